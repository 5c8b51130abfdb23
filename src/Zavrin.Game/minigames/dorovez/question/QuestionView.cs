/*
 * Shows one question on the panel. Initialized first records in the has flags which media the
 * question carries, then calls the Set methods, which read those flags to switch their part on or
 * off; called directly, they act on the flags of the last question. It passes onDone to SetVideo
 * alone and null to the others, so the callback is not repeated for each part. Clear is forwarded
 * to the two players and leaves the text and picture as they are.
 */
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Images;
using Zavrin.Engine.UI.Typography;

namespace Zavrin.MiniGame.Dorovez;

/// <summary>The question panel: whatever the question carries (a title, a picture, a video, a sound), shown together.</summary>
public sealed class QuestionView : Behaviour
{
    public bool hasTxtQuest;
    public Text? txtQuest;
    public bool hasImageQuest;
    public RawImage? imgQuest;
    public bool hasVideoQuest;
    public VideoPlayerController? videoQuest;
    public bool hasVoiceQuest;
    public VoicePlayerController? voiceQuest;

    /// <summary>Shows the question; <paramref name="onDone"/> runs at once, or once a video question's video starts.</summary>
    public void Initialized(MiniGameQuestionDTO questionSO, Action? onDone)
    {
        hasTxtQuest = !string.IsNullOrEmpty(questionSO.title);
        hasImageQuest = questionSO.sprite is not null;
        hasVideoQuest = !string.IsNullOrEmpty(questionSO.video);
        hasVoiceQuest = questionSO.audioClip is not null;
        SetVideo(questionSO, onDone);
        SetVoice(questionSO, null);
        SetImage(questionSO, null);
        SetText(questionSO, null);
        // With a video, SetVideo has already taken charge of onDone; invoking it here too would
        // run it twice.
        if (!hasVideoQuest)
            onDone?.Invoke();
    }

    public void Clear()
    {
        videoQuest?.Clear();
        voiceQuest?.Clear();
    }

    public void SetVideo(MiniGameQuestionDTO question, Action? onDone)
    {
        videoQuest?.GameObject.SetActive(hasVideoQuest);
        if (hasVideoQuest)
        {
            // With no player to report a start, the callback runs now, or the caller would go on
            // waiting.
            if (videoQuest is null)
                onDone?.Invoke();
            else
                videoQuest.Init(question.video!, onDone);
        }
    }

    public void SetVoice(MiniGameQuestionDTO question, Action? onDone)
    {
        voiceQuest?.GameObject.SetActive(hasVoiceQuest);
        if (hasVoiceQuest)
            voiceQuest?.Init(question.audioClip!);
        onDone?.Invoke();
    }

    public void SetImage(MiniGameQuestionDTO question, Action? onDone)
    {
        imgQuest?.GameObject.SetActive(hasImageQuest);
        // Initialized set the flag from this sprite being present, so it is not null on that path.
        if (hasImageQuest && imgQuest is not null)
            imgQuest.Texture = question.sprite!.Texture;
        onDone?.Invoke();
    }

    public void SetText(MiniGameQuestionDTO question, Action? onDone)
    {
        txtQuest?.GameObject.SetActive(hasTxtQuest);
        if (hasTxtQuest && txtQuest is not null)
            txtQuest.Value = Text.Escape(question.title);
        onDone?.Invoke();
    }
}
