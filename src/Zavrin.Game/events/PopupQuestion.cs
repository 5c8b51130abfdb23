/*
 * Runs one quiz question from display to submission. Build lays out the popup once; Init then
 * loads a question, rebuilds the answer slots and makes the close button available. Tapping a slot
 * only marks it and reports it to the callback given to Init; Select is what commits the choice,
 * locks the popup and raises the day's count. SendAnswerForSessionEvent uses the ids stored by
 * Init, so Init has to come before both. ResetToDefault clears the answer flags when the question
 * is skipped or sending fails.
 */
using System.Globalization;
using Commons.Scripts.Utilities;
using System.Numerics;
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Images;
using Zavrin.Engine.UI.Layout;
using Zavrin.Engine.UI.Typography;
using Zavrin.UiKit;

namespace Zavrin.SessionalEvent;

/// <summary>
/// The question of a sessional event item: its text (and picture), the answers two per row, and today's count
/// against the daily limit. Closing skips the question after a confirmation.
/// </summary>
public sealed class PopupQuestion : Behaviour
{
    public Text? txtCurrentAnswer, txtTittle, txtContent;
    public LoadImageFromUrl? rawImageQuestion;
    public Button? btnClose;
    public Transform? answersParent;
    public GameObject? objBlockUserAnswers;
    private readonly List<ItemAnswer> _answers = new();
    /// <summary>
    /// The caller's own object, not a copy: Select raises its NumberQuestionInDay, so whoever else
    /// holds the question sees the new count.
    /// </summary>
    private QuestionSessionalEvent? _data;
    private string _eventId = string.Empty;
    private string _sessionalHistoryId = string.Empty;
    private bool _isAnswerSelected;

    public Action? OnClose { get; set; }

    public bool IsAnswerSelected => _isAnswerSelected;

    /// <summary>
    /// Copied from the chosen answer by Select, and false when that answer carries no data. It has
    /// meaning only while IsAnswerSelected is true.
    /// </summary>
    public bool IsCorrect { get; private set; }

    public IReadOnlyList<ItemAnswer> Answers => _answers;

    public static void Build(GameObject root)
    {
        var frame = PopupFrame.Build(root, new Vector2(860, 540), UiTheme.Blue, closeButton: true);
        frame.Title.Value = EventTerms.EVENT_question_title;
        var view = root.AddComponent<PopupQuestion>();
        view.btnClose = frame.Close;
        var counter = UiFactory.Sliced(frame.Card, "Counter", UiSprites.Pill, UiTheme.Yellow.Fill);
        UiFactory.Place(counter.RectTransform, new Vector2(0, 0), new Vector2(24, 18), new Vector2(110, 44));
        view.txtCurrentAnswer = UiFactory.Label(counter.Transform, string.Empty, UiTheme.BodyText, UiTheme.Yellow.Text, TextAnchor.MiddleCenter, bold: true);
        view.txtTittle = UiFactory.Label(frame.Card, string.Empty, UiTheme.BodyText, UiTheme.InkSoft, TextAnchor.MiddleCenter);
        UiFactory.Place(view.txtTittle.RectTransform, new Vector2(0.5f, 0), new Vector2(0, PopupFrame.ContentTop + 4), new Vector2(780, 34));
        view.txtContent = UiFactory.Label(frame.Card, string.Empty, UiTheme.TitleText, UiTheme.Ink, TextAnchor.MiddleCenter, bold: true);
        // The question fills the room above the answers.
        UiFactory.Place(view.txtContent.RectTransform, new Vector2(0.5f, 0), new Vector2(0, PopupFrame.ContentTop + 44), new Vector2(780, 180));
        var picture = GameObject.CreateUI("Picture", frame.Card).RectTransform!;
        UiFactory.Place(picture, new Vector2(0.5f, 0), new Vector2(0, PopupFrame.ContentTop + 44), new Vector2(300, 150));
        var raw = picture.GameObject.AddComponent<RawImage>();
        raw.RaycastTarget = false;
        view.rawImageQuestion = picture.GameObject.AddComponent<LoadImageFromUrl>();
        view.rawImageQuestion.imageTexture = raw;
        picture.GameObject.SetActive(false);
        var answers = GameObject.CreateUI("Answers", frame.Card).RectTransform!;
        // The height holds two rows: two answer heights plus the 18 units of row spacing set on
        // the grid below. With two columns that makes room for four answers.
        UiFactory.Place(answers, new Vector2(0.5f, 1), new Vector2(0, -30), new Vector2(770, ItemAnswer.Size.Y * 2 + 18));
        var grid = answers.GameObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = ItemAnswer.Size;
        grid.Spacing = new Vector2(24, 18);
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = 2;
        grid.ChildAlignment = TextAnchor.UpperCenter;
        view.answersParent = answers;
        // A fully transparent image over the same rectangle as the answers. While it is active it
        // takes the taps meant for them, so the slots need not be disabled one by one.
        var blocker = GameObject.CreateUI("Blocker", frame.Card).AddComponent<Image>();
        UiFactory.Place(blocker.RectTransform, new Vector2(0.5f, 1), new Vector2(0, -30), answers.SizeDelta);
        blocker.Color = Color.Clear;
        view.objBlockUserAnswers = blocker.GameObject;
        blocker.GameObject.SetActive(false);
    }

    protected override void Start() => btnClose?.OnClick.AddListener(ClickClose);

    public void Init(QuestionSessionalEvent question, string eventId, string sessionalHistoryId, Action<ItemAnswer>? onAnswerSelected)
    {
        _isAnswerSelected = false;
        _eventId = eventId;
        _sessionalHistoryId = sessionalHistoryId;
        // Has to be stored before SetTextCurrentAnswer runs, because the counter is written from
        // this field and stays as it was while the field is null.
        _data = question;
        ShowQuestion(question.QuestionDTO);
        GenerateAnswers(question.QuestionDTO?.answers ?? [], onAnswerSelected);
        SetTextCurrentAnswer();
        SetEnableButtonClose(true);
    }

    private void ShowQuestion(LearningQuestionModel? question)
    {
        if (txtTittle is not null)
            txtTittle.Value = question?.questionTitle ?? string.Empty;
        if (txtContent is not null)
            txtContent.Value = question?.content ?? string.Empty;
        // A null question matches neither kind and gives false, so the code past the return below
        // can rely on question being present.
        var withPicture = question?.questionContentType is QuestionContentType.IMAGE or QuestionContentType.TEXT_IMAGE;
        rawImageQuestion?.GameObject.SetActive(false);
        if (!withPicture || rawImageQuestion is null)
            return;
        // Only the first picture is used. With a null or empty list the question stays text only,
        // and the text keeps its full height because the shrinking comes later.
        if (question!.images is not [var url, ..])
        {
            Debugger.Log("Images list is empty!", LogLevel.ERROR);
            return;
        }
        // The text moves up to leave the picture its room.
        if (txtContent is not null)
            txtContent.RectTransform.SizeDelta = new Vector2(780, 40);
        // The text begins 44 units below ContentTop and is now 40 high, so it ends at 84; the
        // offset of 88 leaves a gap of 4 above the picture.
        rawImageQuestion.GameObject.RectTransform!.AnchoredPosition = new Vector2(0, PopupFrame.ContentTop + 88);
        StartRoutine(rawImageQuestion.LoadImage(url, null));
    }

    private void GenerateAnswers(List<LearningAnswerModel> answers, Action<ItemAnswer>? onAnswerSelected)
    {
        // Slots are not reused between questions: the old objects are destroyed and the list
        // emptied, so the click handlers below loop over the current answers only.
        foreach (var slot in _answers)
            Destroy(slot.GameObject);
        _answers.Clear();
        if (answersParent is null)
            return;
        foreach (var answer in answers)
        {
            var slot = ItemAnswer.Create(answersParent);
            slot.Init(answer);
            // The tapped slot becomes uninteractable and the others interactable again, so the
            // same answer can't be reported twice in a row, yet the player may still switch to
            // another until Select is called.
            slot.OnClickItem = chosen =>
            {
                foreach (var other in _answers)
                {
                    if (other.btn is not null)
                        other.btn.Interactable = other != chosen;
                }
                onAnswerSelected?.Invoke(chosen);
            };
            _answers.Add(slot);
        }
        // Lifts the block left by the previous question's Select. The blocker is then moved to the
        // end of its siblings so that it lies above the answers when it is next activated.
        objBlockUserAnswers?.SetActive(false);
        objBlockUserAnswers?.Transform.SetAsLastSibling();
    }

    /// <summary>Accepts the chosen answer: no more taps on the answers, no skipping, and the count goes up.</summary>
    public void Select(ItemAnswer answer)
    {
        // Each call counts one more answer, so call this once per question: with 3 answers of 10
        // so far, the counter goes to "04/10".
        if (_data is not null)
            _data.NumberQuestionInDay++;
        objBlockUserAnswers?.SetActive(true);
        _isAnswerSelected = true;
        IsCorrect = answer.Data?.isCorrect ?? false;
        SetEnableButtonClose(false);
        SetTextCurrentAnswer();
    }

    /// <summary>Sends the answer with the client's verdict; the rewards on success, none when the call failed.</summary>
    public async Task<List<RewardItemModel>?> SendAnswerForSessionEvent(bool isCorrect)
    {
        try
        {
            // An empty reply becomes an empty list, which keeps "answered, no rewards" apart from
            // the null that stands for a failed call.
            return await APIMasterCall.SendAnswerForSessionEvent(_eventId, _data?.QuestionDTO?.id ?? string.Empty, _sessionalHistoryId, isCorrect,
                APIMasterCall.OnErrorCallAPIDefault) ?? [];
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            // Cancellation is not caught and reaches the caller. Any other exception ends here:
            // the flags are cleared, the popup is hidden and the null result tells the caller to
            // show no rewards.
            Debugger.Log("Answer failed: " + e.Message, LogLevel.WARNING);
            ResetToDefault();
            GameObject.SetActive(false);
            return null;
        }
    }

    public void SetEnableButtonClose(bool isActive) => btnClose?.GameObject.SetActive(isActive);

    /// <summary>"03/10": today's answers against the daily limit.</summary>
    public void SetTextCurrentAnswer()
    {
        if (txtCurrentAnswer is not null && _data is not null)
            txtCurrentAnswer.Value = string.Format(CultureInfo.InvariantCulture, "{0:D2}/{1:D2}", _data.NumberQuestionInDay, _data.MaxQuestionsPerDay);
    }

    public void ResetToDefault()
    {
        _isAnswerSelected = false;
        IsCorrect = false;
    }

    // Skipping asks first; only the confirmation's own confirm button skips.
    private void ClickClose() => PopupManager.Instance.SessionalEventShowConfrimSkipQuestionPopup(() =>
    {
        // OnClose runs last, so its handler finds the popup already hidden and the answer flags
        // cleared.
        GameObject.SetActive(false);
        ResetToDefault();
        OnClose?.Invoke();
    });
}
