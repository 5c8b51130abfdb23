using System.Globalization;
using System.Numerics;
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Typography;
using Zavrin.UiKit;

namespace Zavrin.SessionalEvent;

/// <summary>
/// The question of a sessional event item: its text (and picture), the answers two per row, and today's count
/// against the daily limit. Closing skips the question after a confirmation.
/// </summary>
public sealed class PopupQuestion : Behaviour
{
    public Text? txtCurrentAnswer;
    public Button? btnClose;
    public QuestionLearningLayout? questionLearningLayout;
    public SingleChooseAnswersView? singleChooseAnswersView;
    private QuestionSessionalEvent? _data;
    private string _eventId = string.Empty;
    private string _sessionalHistoryId = string.Empty;
    private bool _isAnswerSelected;

    public Action? OnClose { get; set; }

    public bool IsAnswerSelected => _isAnswerSelected;

    public bool IsCorrect { get; private set; }

    public IReadOnlyList<ItemAnswer> Answers => singleChooseAnswersView?.Answers ?? [];

    /// <summary>The cover over the answers once one is accepted.</summary>
    public GameObject? objBlockUserAnswers => singleChooseAnswersView?.objBlockUserAnswers;

    public static void Build(GameObject root)
    {
        var frame = PopupFrame.Build(root, new Vector2(860, 540), UiTheme.Blue, closeButton: true);
        frame.Title.Value = EventTerms.EVENT_question_title;
        var view = root.AddComponent<PopupQuestion>();
        view.btnClose = frame.Close;
        var counter = UiFactory.Sliced(frame.Card, "Counter", UiSprites.Pill, UiTheme.Yellow.Fill);
        UiFactory.Place(counter.RectTransform, new Vector2(0, 0), new Vector2(24, 18), new Vector2(110, 44));
        view.txtCurrentAnswer = UiFactory.Label(counter.Transform, string.Empty, UiTheme.BodyText, UiTheme.Yellow.Text, TextAnchor.MiddleCenter, bold: true);
        var question = GameObject.CreateUI("QuestionArea", frame.Card).RectTransform!;
        UiFactory.Place(question, new Vector2(0.5f, 0), new Vector2(0, PopupFrame.ContentTop), new Vector2(800, 230));
        view.questionLearningLayout = QuestionLearningLayout.Build(question);
        view.singleChooseAnswersView = SingleChooseAnswersView.Build(frame.Card, new Vector2(0, -30), new Vector2(770, ItemAnswer.Size.Y * 2 + 18));
    }

    protected override void Start() => btnClose?.OnClick.AddListener(ClickClose);

    public void Init(QuestionSessionalEvent question, string eventId, string sessionalHistoryId, Action<ItemAnswer>? onAnswerSelected)
    {
        _isAnswerSelected = false;
        _eventId = eventId;
        _sessionalHistoryId = sessionalHistoryId;
        _data = question;
        if (question.QuestionDTO is { } dto)
        {
            questionLearningLayout?.Init(dto);
            singleChooseAnswersView?.Init(dto, onAnswerSelected);
        }
        SetTextCurrentAnswer();
        SetEnableButtonClose(true);
    }

    /// <summary>Accepts the chosen answer: no more taps on the answers, no skipping, and the count goes up.</summary>
    public void Select(ItemAnswer answer)
    {
        if (_data is not null)
            _data.NumberQuestionInDay++;
        singleChooseAnswersView?.BlockUserAnswersQuestion();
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
            return await APIMasterCall.SendAnswerForSessionEvent(_eventId, _data?.QuestionDTO?.id ?? string.Empty, _sessionalHistoryId, isCorrect,
                APIMasterCall.OnErrorCallAPIDefault) ?? [];
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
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
        GameObject.SetActive(false);
        ResetToDefault();
        OnClose?.Invoke();
    });
}
