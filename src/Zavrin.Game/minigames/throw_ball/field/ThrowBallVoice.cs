/*
 * Talk is a routine that plays the question's clip the given number of times, each time waiting
 * the clip's length plus timeDelay. Without a clip or a source it ends at once. StopTalk only
 * stops the source, so whoever runs Talk must also stop the routine to prevent the next repeat.
 */
using System.Collections;
using Zavrin.Engine.Audio;
using Zavrin.Engine.Core;
using Zavrin.Engine.Routines;

/// <summary>Says the question's sound a few times, with a pause after each.</summary>
public class ThrowBallVoice : Behaviour
{
    public AudioSource? _audioSource;

    public IEnumerator Talk(Zavrin.MiniGame.MiniGameQuestionDTO questionDto, float timeDelay, int number)
    {
        if (questionDto.audioClip is not { } clip || _audioSource is null)
            yield break;
        for (var i = 0; i < number; i++)
        {
            _audioSource.Clip = clip;
            _audioSource.Play();
            yield return new WaitForSeconds(clip.Length + timeDelay);
        }
    }

    public void StopTalk() => _audioSource?.Stop();
}
