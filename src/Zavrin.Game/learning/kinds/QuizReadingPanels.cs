/*
 * Shows a question's text, picture or sound. SetDataQuestion is the entry point of the picture and
 * sound panels: the base class takes the question first, then a download starts that does not hold
 * the caller up. For sound, a routine loads the clip, waits for the quiz to be ready and plays it,
 * while Update follows the playback and turns the replay button back on. The routine, Update and
 * the pause handlers share the audio source, and Update relies on the replay count and the pause
 * flag the others set.
 */
using System.Collections;
using System.Globalization;
using Zavrin.Common;
using Zavrin.Engine.Async;
using Zavrin.Engine.Audio;
using Zavrin.Engine.Core;
using Zavrin.Engine.Logging;
using Zavrin.Engine.Routines;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Images;
using Zavrin.Engine.UI.Layout;
using Zavrin.Engine.UI.Typography;

namespace Zavrin.Learning;

/// <summary>The text panel: the question's words only.</summary>
public sealed class QuizReadingText : LearningQuestionChild
{
}

/// <summary>The picture panel: the question's first picture, fitted to the panel.</summary>
public class QuizReadingImage : LearningQuestionChild
{
    public Image? imgQuestion;
    public RectTransform? content;
    public SetSizeImageFromParent? setSizeImageFromParent;

    public override void SetDataQuestion(LearningQuestionModel questionData)
    {
        base.SetDataQuestion(questionData);
        InitImage(questionData).Forget("Question picture");
    }

    /// <summary>
    /// Uses the first address only. The picture is hidden while the download runs, so an earlier
    /// one does not show under the new question.
    /// </summary>
    public async Task InitImage(LearningQuestionModel questionData)
    {
        if (questionData.images is not { Count: > 0 } images || imgQuestion is null)
            return;
        imgQuestion.GameObject.SetActive(false);
        var sprite = await Utils.DownloadPNGImage(images[0], true);
        // The image may have been destroyed during the await, so it is checked again before it is
        // touched.
        if (!imgQuestion.IsAlive())
            return;
        if (sprite is null)
            EngineLog.Error("Error in downloading image : " + images[0]);
        else
            imgQuestion.Sprite = sprite;
        imgQuestion.PreserveAspect = true;
        setSizeImageFromParent?.SetSizeItem(0, 0);
        Rebuild();
        // A failed download leaves the picture hidden.
        imgQuestion.GameObject.SetActive(sprite is not null);
    }

    public void Rebuild()
    {
        if (content is not null)
            LayoutRebuilder.ForceRebuildLayoutImmediate(content);
    }
}

/// <summary>
/// The sound panel: the question's first sound plays once by itself after "START!", then the child may replay it
/// as often as the question allows (a negative allowance never runs out). It pauses with the quiz's pause topics.
/// </summary>
public class QuizReadingAudio : LearningQuestionChild
{
    public AudioSource? audioSource;
    public Text? tmpTimer;
    public Text? tmpNumberReplay;
    public Slider? sliderTime;
    public Button? btnReplay;
    public GameObject? objReplay;
    private int _numberReplay;
    /// <summary>
    /// Tells a paused sound from a finished one: IsPlaying is false for both, and Update must not
    /// offer a replay during a pause.
    /// </summary>
    private bool _isOnPauseAudio;
    private Routine? _coroutine;

    public int ReplaysLeft => _numberReplay;

    protected override void OnEnable()
    {
        base.OnEnable();
        EventManager.Instance.AddEvent(EventName.ON_QUIZ_PAUSE_AUDIO, PauseAudio);
        EventManager.Instance.AddEvent(EventName.ON_QUIZ_UNPAUSE_AUDIO, UnPauseAudio);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        EventManager.Instance.RemoveEvent(EventName.ON_QUIZ_PAUSE_AUDIO, PauseAudio);
        EventManager.Instance.RemoveEvent(EventName.ON_QUIZ_UNPAUSE_AUDIO, UnPauseAudio);
    }

    protected override void Start() => btnReplay?.OnClick.AddListener(ReplayAudioClip);

    public override void SetDataQuestion(LearningQuestionModel questionData)
    {
        base.SetDataQuestion(questionData);
        InitAudio(questionData);
    }

    public void InitAudio(LearningQuestionModel questionData)
    {
        if (questionData.audios is { Count: > 0 } audios)
        {
            Init(audios[0]);
        }
        else
        {
            DisableButtonReplay();
            SetLabel(tmpNumberReplay, "0");
            SetLabel(tmpTimer, "00:00");
        }
        // Set after Init has started the routine, because LoadAudio reads the count only after it
        // has waited for its download. The counter shows for positive counts only, so an unlimited
        // question hides it though its replays work.
        _numberReplay = questionData.replayMediaTimes;
        objReplay?.SetActive(_numberReplay > 0);
    }

    public void Init(string url)
    {
        // An earlier load is stopped first, or its clip could arrive late and replace the new
        // question's sound.
        StopRoutine(_coroutine);
        _coroutine = StartRoutine(LoadAudio(url));
    }

    public IEnumerator LoadAudio(string url)
    {
        DisableButtonReplay();
        var download = Utils.DownloadAudioAsync(url);
        yield return download;
        // A sound that does not load costs no replay: the replay button stays off.
        if (download.ResultOrDefault() is not { } clip || audioSource is null)
        {
            EngineLog.Error("Error loading audio: " + url);
            yield break;
        }
        audioSource.Clip = clip;
        if (sliderTime is not null)
            sliderTime.MaxValue = clip.Length;
        SetTimeAudioClip();
        SetNumberReplay();
        // Polls until the quiz is ready; with no current quiz manager the pattern does not match
        // and the sound starts without waiting.
        while (LearningQuizManager.Current is { isQuizReady: false })
            yield return null;
        PlayAudio();
    }

    /// <summary>
    /// Stops before playing so that a replay starts from the beginning. The button goes off here
    /// and comes back through Update once the sound is no longer playing and replays remain.
    /// </summary>
    public void PlayAudio()
    {
        if (audioSource?.Clip is null)
            return;
        SoundManager.Instance.SetVolumeSFXQuiz();
        audioSource.Stop();
        audioSource.Play();
        DisableButtonReplay();
    }

    protected override void Update()
    {
        if (audioSource?.Clip is not { } clip)
            return;
        if (audioSource.IsPlaying)
        {
            SetLabel(tmpTimer, FormatTime(audioSource.Time) + "/" + FormatTime(clip.Length));
            if (sliderTime is not null)
                sliderTime.Value = audioSource.Time;
        }
        else if (_numberReplay != 0 && !_isOnPauseAudio)
        {
            // Neither playing nor paused is treated as finished, so the label shows the full
            // length twice, such as 1:15/1:15.
            SetLabel(tmpTimer, FormatTime(clip.Length) + "/" + FormatTime(clip.Length));
            EnableButtonReplay();
        }
    }

    /// <summary>
    /// Plays first and charges after: an allowance of 2 goes to 1, then to 0, and a further call
    /// returns at the guard. At 0 Update no longer turns the button on.
    /// </summary>
    public virtual void ReplayAudioClip()
    {
        if (_numberReplay == 0 || audioSource?.Clip is null)
            return;
        PlayAudio();
        if (_numberReplay > 0)
            _numberReplay--;
        SetNumberReplay();
    }

    public void SetNumberReplay()
    {
        objReplay?.SetActive(_numberReplay > 0);
        SetLabel(tmpNumberReplay, _numberReplay.ToString(CultureInfo.InvariantCulture));
    }

    public void EnableButtonReplay()
    {
        if (_numberReplay != 0 && btnReplay is not null)
            btnReplay.Interactable = true;
    }

    public void DisableButtonReplay()
    {
        if (btnReplay is not null)
            btnReplay.Interactable = false;
    }

    public void SetTimeAudioClip()
    {
        if (audioSource?.Clip is { } clip)
            SetLabel(tmpTimer, FormatTime(0) + "/" + FormatTime(clip.Length));
    }

    /// <summary>
    /// Floors both parts and pads the seconds to two digits: 75.4 gives 1:15 and 5 gives 0:05.
    /// </summary>
    public static string FormatTime(float timeInSeconds) =>
        string.Format(CultureInfo.InvariantCulture, "{0}:{1:00}", (int)MathF.Floor(timeInSeconds / 60), (int)MathF.Floor(timeInSeconds % 60));

    /// <summary>
    /// Only a sound that is playing sets the flag, so one that has already ended stays open for
    /// replay.
    /// </summary>
    public void PauseAudio()
    {
        if (!GameObject.ActiveInHierarchy || audioSource is not { IsPlaying: true })
            return;
        _isOnPauseAudio = true;
        StopAudio();
    }

    public void UnPauseAudio()
    {
        if (!GameObject.ActiveInHierarchy || audioSource is null || audioSource.IsPlaying)
            return;
        _isOnPauseAudio = false;
        UnStopAudio();
    }

    public void StopAudio() => audioSource?.Pause();

    /// <summary>
    /// Resumes only a paused source, so the end of a pause does not restart a sound that had
    /// finished.
    /// </summary>
    public void UnStopAudio()
    {
        if (audioSource is { IsPaused: true })
            audioSource.UnPause();
    }
}

/// <summary>The sound panel with the question's text beside it.</summary>
public sealed class QuizReadingTextAudio : QuizReadingAudio
{
    public Text? tmpContent;

    public override void SetDataQuestion(LearningQuestionModel questionData)
    {
        base.SetDataQuestion(questionData);
        // Null content leaves the label as it was.
        if (questionData.content is not null)
            SetLabel(tmpContent, Text.Escape(questionData.content));
    }
}

/// <summary>The sound panel with the question's picture.</summary>
public sealed class QuizReadingImageAudio : QuizReadingAudio
{
    public Image? imgQuestion;

    public override void SetDataQuestion(LearningQuestionModel questionData)
    {
        base.SetDataQuestion(questionData);
        InitImage(questionData).Forget("Question picture");
    }

    /// <summary>
    /// Unlike the plain picture panel, this one does not hide the image during the download, and a
    /// failure keeps whatever sprite it has.
    /// </summary>
    public async Task InitImage(LearningQuestionModel questionData)
    {
        if (questionData.images is not { Count: > 0 } images || imgQuestion is null)
            return;
        var sprite = await Utils.DownloadPNGImage(images[0], true);
        if (sprite is not null && imgQuestion.IsAlive())
        {
            imgQuestion.Sprite = sprite;
            imgQuestion.PreserveAspect = true;
        }
    }
}
