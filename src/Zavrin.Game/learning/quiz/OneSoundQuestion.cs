using Zavrin.Common;

namespace Zavrin.Learning;

/// <summary>A question whose answers play sounds: a tap on one stops the one that played before.</summary>
public abstract class OneSoundQuestion : LearningQuestion
{
    private LearningAnswer? _learningAnswerCur;

    protected override void OnEnable() => EventManager.Instance.AddEvent(EventNameLearning.ON_PLAY_AUDIO_SINGLE, OnPlayAudioSingle);

    protected override void OnDisable() => EventManager.Instance.RemoveEvent(EventNameLearning.ON_PLAY_AUDIO_SINGLE, OnPlayAudioSingle);

    public void OnPlayAudioSingle(LearningAnswer playing)
    {
        _learningAnswerCur?.StopAudio();
        _learningAnswerCur = playing;
    }
}
