/*
 * Shows one answer of a question and turns it into the model that is submitted for it. Make copies
 * a template and fills it through SetDataAnswer, which picks the picture, sound or text path from
 * the medium and the extension of the first picture entry, then SetQuestionId supplies the prefix
 * GetSubmitModel needs. Pictures and sounds arrive later, through ShowImage and LoadAudio, and
 * both fall back to the written text when the download gives nothing. IsSelected holds the choice
 * and raises an event but does not repaint: ChangeColor has to be called for that.
 */
using System.Collections;
using Zavrin.Common;
using Zavrin.Engine.Async;
using Zavrin.Engine.Audio;
using Zavrin.Engine.Core;
using Zavrin.Engine.Logging;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Images;
using Zavrin.Engine.UI.Layout;
using Zavrin.Engine.UI.Typography;

namespace Zavrin.Learning;

public delegate void IsSelectedChangedHandler(bool isSelected);

/// <summary>
/// The base of one answer button: it shows its answer as text, a picture or a sound, colours itself by selection,
/// plays its sound when tapped, and builds the model the quiz run keeps for it (question id followed by answer id).
/// </summary>
public abstract class LearningAnswer : Behaviour
{
    public static readonly Color SelectedText = new(239 / 255f, 93 / 255f, 168 / 255f);
    public static readonly Color NormalText = new(20 / 255f, 94 / 255f, 162 / 255f);

    public Button? btnAnswer;
    public Image? imgAnswer;
    public Sprite? sprtAnswerImage;
    public Sprite? sprtAnswerImageSelected;
    public Sprite? sprtAnswerText;
    public Sprite? sprtAnswerTextSelected;
    public RectMask2D? imageMaskSeletedImage;
    public Image? imgAnswerContent;
    public Text? txtAnswer;
    public AudioSource? audioSource;
    public List<Image> iconAudio = [];
    public GameObject? iconCommon;
    public GameObject? iconSoundOB;
    public RectTransform? contentParent;
    public RectTransform? contentMaxImage;
    public SetSizeImageFromParent? setSizeImageFromParent;
    public LearningAnswerModel Answer = new();

    private string? _questionId;
    private bool _isSelected;
    /// <summary>
    /// Not fixed by SetDataAnswer: ShowImage switches it to IMAGE, so a TEXT answer whose first
    /// picture entry is a .png is coloured and laid out as a picture.
    /// </summary>
    private AnswersContentType _answersContentType;
    private Sprite? _answersSprite;

    public event IsSelectedChangedHandler? IsSelectedChanged;

    public LearningAnswerModel AnswerData => Answer;

    /// <summary>The medium the answer shows.</summary>
    public AnswersContentType ContentType => _answersContentType;

    public bool IsSelected
    {
        get => _isSelected;
        set
        {
            // Setting the value it already has raises nothing, so listeners hear real changes and
            // a panel may assign the state to all its answers on each tap.
            if (_isSelected == value)
                return;
            // Stored before the event, so a handler that reads IsSelected sees the new state.
            _isSelected = value;
            IsSelectedChanged?.Invoke(value);
        }
    }

    protected override void OnDestroy() => _answersSprite = null;

    /// <summary>A copy of an answer template under the parent, showing the answer as a part of the question.</summary>
    public static GameObject? Make(string template, Transform parent, LearningAnswerModel answer, AnswersContentType medium, string? questionId)
    {
        var made = Zavrin.Engine.Runtime.EngineRuntime.Current.Templates.Instantiate(template, parent, ui: true);
        // Null when the template cannot be made and also when it carries no LearningAnswer;
        // callers must check before listing the result.
        if (made?.GetComponent<LearningAnswer>() is not { } view)
            return null;
        view.SetDataAnswer(answer, medium);
        // Without the id, GetSubmitModel would use an empty prefix, and equal answer ids in two
        // questions would share one key in the run's dictionary.
        view.SetQuestionId(questionId);
        return made;
    }

    public virtual void SetDataAnswer(LearningAnswerModel answer, AnswersContentType answersContentType)
    {
        Answer = answer;
        _answersContentType = answersContentType;
        // Back to the common icon first, because SoundStep swaps this pair and an answer object
        // may be given new data.
        iconSoundOB?.SetActive(false);
        iconCommon?.SetActive(true);
        var first = answer.pictures is { Count: > 0 } pictures ? pictures[0] : null;
        switch (answersContentType)
        {
            // No clip is loaded and no text is written for this medium here; only the icons are
            // reset.
            case AnswersContentType.AUDIO:
                return;
            case AnswersContentType.IMAGE:
                if (first is null)
                    return;
                // The medium alone does not decide: an IMAGE answer whose first entry ends in .mp3
                // is shown as a sound.
                if (IsPicture(first))
                    ShowPicture();
                else if (first.EndsWith(".mp3", StringComparison.OrdinalIgnoreCase))
                    SoundStep();
                return;
            case AnswersContentType.TEXT:
                // A TEXT answer is written as text only when its first picture entry is absent or
                // is neither a picture nor a sound file.
                if (first is not null && IsPicture(first))
                {
                    ShowPicture();
                }
                else if (first is not null && (first.EndsWith(".mp3", StringComparison.OrdinalIgnoreCase) || first.EndsWith(".wav", StringComparison.OrdinalIgnoreCase)
                    || first.EndsWith(".ogg", StringComparison.OrdinalIgnoreCase)))
                {
                    // The text gives way only in a template with a picture holder; in one without,
                    // it stays beside the sound icon.
                    if (imgAnswerContent is not null)
                        txtAnswer?.GameObject.SetActive(false);
                    SoundStep();
                }
                else
                {
                    imgAnswerContent?.GameObject.SetActive(false);
                    WriteText();
                }
                return;
            default:
                throw new ArgumentOutOfRangeException(nameof(answersContentType), answersContentType, "Answers are text, pictures or sounds.");
        }
    }

    /// <summary>
    /// The extension must be the very end of the address and its case is ignored: "a.PNG" passes,
    /// "a.png?v=1" does not.
    /// </summary>
    private static bool IsPicture(string url) =>
        url.EndsWith(".png", StringComparison.OrdinalIgnoreCase) || url.EndsWith(".jpg", StringComparison.OrdinalIgnoreCase) || url.EndsWith(".jpeg", StringComparison.OrdinalIgnoreCase);

    private void ShowPicture()
    {
        if (imgAnswerContent is null)
            return;
        txtAnswer?.GameObject.SetActive(false);
        // Not awaited, so SetDataAnswer returns before the picture is there. The part of ShowImage
        // before its first await has run by then, so ContentType already reads IMAGE when the
        // caller sizes the grid.
        ShowImage().Forget("Answer picture");
    }

    private void SoundStep()
    {
        iconSoundOB?.SetActive(true);
        iconCommon?.SetActive(false);
        // The clip comes from the audios list, not from the picture entry whose extension led
        // here; with no audios only the icon changes.
        if (audioSource is not null && Answer.audios is { Count: > 0 } audios)
            StartRoutine(LoadAudio(audios[0]));
    }

    private void WriteText()
    {
        if (txtAnswer is null)
            return;
        txtAnswer.GameObject.SetActive(true);
        txtAnswer.Value = Text.Escape(Answer.content ?? string.Empty);
    }

    /// <summary>A tap: the answer's sound, when it has one.</summary>
    public virtual void OnAnswerClick()
    {
        if (audioSource is null)
            return;
        // Raised even when no clip has been loaded yet; PlayAudio then returns without playing.
        EventManager.Instance.Notify(EventNameLearning.ON_PLAY_AUDIO_SINGLE, this);
        PlayAudio();
    }

    public virtual void SetQuestionId(string? id) => _questionId = id;

    public virtual LearningAnswerModel GetAnswerModel() => Answer;

    /// <summary>
    /// Question "12" and answer "5" give the id "125", the question id "12" and one entry with
    /// answer "5" and its matching id. The same answer yields the same id each time, which is how
    /// the run finds the entry again when the answer is deselected.
    /// </summary>
    public virtual LearningQuizModel GetSubmitModel() =>
        new((_questionId ?? string.Empty) + Answer.id, _questionId ?? string.Empty, [new LearningQuizSubmitAnswerModel(Answer.id, Answer.matchingId)]);

    public virtual void ChangeColor(bool isSelected)
    {
        // Pictures and text have their own pair of background sprites; an AUDIO answer changes
        // only its text colour.
        if (_answersContentType == AnswersContentType.IMAGE)
        {
            if (imageMaskSeletedImage is not null)
                imageMaskSeletedImage.Enabled = isSelected;
            if (imgAnswer is not null)
                imgAnswer.Sprite = isSelected ? sprtAnswerImageSelected : sprtAnswerImage;
        }
        else if (_answersContentType == AnswersContentType.TEXT && imgAnswer is not null)
        {
            imgAnswer.Sprite = isSelected ? sprtAnswerTextSelected : sprtAnswerText;
        }
        if (txtAnswer is not null)
            txtAnswer.Color = isSelected ? SelectedText : NormalText;
    }

    public void SetMatchingId(string? matchingId) => Answer.matchingId = matchingId;

    public string? GetId() => Answer.id;

    public void Rebuild()
    {
        if (GameObject.RectTransform is not { } rect)
            return;
        LayoutRebuilder.ForceRebuildLayoutImmediate(rect);
        // A second pass one frame later catches changes made after the first, such as ShowImage
        // switching its picture on right after calling Rebuild.
        StartRoutine(RebuildNextFrame(rect));
    }

    private static IEnumerator RebuildNextFrame(RectTransform rect)
    {
        yield return null;
        // The answer can be destroyed during the frame waited, for example when the next question
        // is opened.
        if (rect.IsAlive())
            LayoutRebuilder.ForceRebuildLayoutImmediate(rect);
    }

    public async Task ShowImage()
    {
        // Text and picture are both hidden while the download runs, so neither the old picture nor
        // the text shows in the meantime.
        txtAnswer?.GameObject.SetActive(false);
        imgAnswerContent?.GameObject.SetActive(false);
        _answersContentType = AnswersContentType.IMAGE;
        if (Answer.pictures is not { Count: > 0 } pictures)
            return;
        if (imgAnswer is not null)
            imgAnswer.Sprite = sprtAnswerImage;
        var sprite = await Utils.DownloadPNGImage(pictures[0], true);
        // The question may have been closed during the download; touching its labels and images
        // after that would act on destroyed objects.
        if (!this.IsAlive())
            return;
        // A failed download shows the written answer instead, but the medium stays IMAGE, so
        // colouring still uses the picture sprites.
        if (sprite is null)
        {
            EngineLog.Error("Error in downloading image : " + pictures[0]);
            imgAnswerContent?.GameObject.SetActive(false);
            if (txtAnswer is not null)
            {
                txtAnswer.Value = Text.Escape(Answer.content ?? string.Empty);
                txtAnswer.GameObject.SetActive(true);
            }
            return;
        }
        _answersSprite = sprite;
        if (imgAnswerContent is null)
            return;
        imgAnswerContent.Sprite = sprite;
        imgAnswerContent.PreserveAspect = true;
        setSizeImageFromParent?.SetSizeItem(0, 0);
        Rebuild();
        imgAnswerContent.GameObject.SetActive(true);
    }

    public IEnumerator LoadAudio(string url)
    {
        var download = Utils.DownloadAudioAsync(url);
        yield return download;
        // A download that yields no clip ends in the written answer, so the player still has
        // something to choose.
        if (download.ResultOrDefault() is { } clip)
        {
            if (audioSource is not null)
                audioSource.Clip = clip;
            yield break;
        }
        EngineLog.Error("Error loading audio: " + url);
        WriteText();
    }

    public IEnumerator WaitPlayAudio()
    {
        // Checked once a frame, so the button opens again whether the clip ran to its end or
        // StopAudio cut it short.
        while (audioSource is { IsPlaying: true })
            yield return null;
        if (btnAnswer is not null)
            btnAnswer.Interactable = true;
    }

    public void PlayAudio()
    {
        // Covers both a missing audio source and a clip that is still loading or failed; the
        // button is then left usable.
        if (audioSource?.Clip is null)
            return;
        SoundManager.Instance.SetVolumeSFXQuiz();
        audioSource.Play();
        // Locked while the clip plays, so a second tap cannot restart it; WaitPlayAudio unlocks
        // it.
        if (btnAnswer is not null)
            btnAnswer.Interactable = false;
        StartRoutine(WaitPlayAudio());
    }

    public void StopAudio() => audioSource?.Stop();

    public void SetColorAudio(Color? color)
    {
        // Null means leave the icons as they are.
        if (color is not { } tint)
            return;
        foreach (var icon in iconAudio)
            icon.Color = tint;
    }
}
