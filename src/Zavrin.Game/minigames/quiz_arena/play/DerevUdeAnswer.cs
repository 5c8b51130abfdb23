/*
 * Shows one answer button and reports clicks on it to the group of answers it belongs to. SetData
 * fills the button and remembers the group; a click then goes to the group's Select, and SetStatus
 * changes the looks. The colours come from the running controller, with built-in ones when there
 * is none.
 */
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Typography;

namespace Zavrin.DerevUde;

/// <summary>The state of one answer button.</summary>
public enum StatusAns
{
    NORMAL = 0,
    SELECT = 1,
    CONFIRMED = 2,
    CORRECT = 3,
    WRONG = 4,
}

/// <summary>One answer of a question: its letter, its text and its looks (picked, right, wrong).</summary>
public sealed class DerevUdeAnswer : Behaviour
{
    public Text? txtAnswer;
    public Text? txtIndexAnswer;
    public Button? btn;
    public GameObject? bgSelect;
    public GameObject? bgCorrect;
    public GameObject? bgWrong;

    private DerevUdeGroupAnswers? _derevUdeGroupAnswers;
    private AnswerDTO? _answerDto;

    public StatusAns Status { get; private set; }

    protected override void Awake()
    {
        // Clearing first leaves the click handler registered once, so a click selects once.
        btn?.OnClick.RemoveAllListeners();
        btn?.OnClick.AddListener(OnClickBtnAnswer);
    }

    public void SetData(int index, AnswerDTO answer, DerevUdeGroupAnswers panel, bool isLock)
    {
        _derevUdeGroupAnswers = panel;
        SetDefault();
        // The index is zero-based and counts on from 'A': 0 gives A, 2 gives C.
        SetText(txtIndexAnswer, ((char)('A' + index)).ToString());
        SetText(txtAnswer, string.IsNullOrEmpty(answer.Content) ? "No data" : answer.Content);
        SetInteractable(!isLock);
        _answerDto = answer;
    }

    public void SetDefault()
    {
        Status = StatusAns.NORMAL;
        bgSelect?.SetActive(false);
        bgCorrect?.SetActive(false);
        bgWrong?.SetActive(false);
        SetTextColor(txtAnswer, AnswerColour(answered: false));
    }

    public void SetStatus(StatusAns status)
    {
        // Resetting first means that at most one background is on, whatever the previous status
        // was. It also sets Status to NORMAL, so the new value is stored at the end.
        SetDefault();
        switch (status)
        {
            // A confirmed answer looks the same as a selected one; only Status tells them apart.
            case StatusAns.SELECT or StatusAns.CONFIRMED:
                bgSelect?.SetActive(true);
                break;
            case StatusAns.CORRECT:
                bgCorrect?.SetActive(true);
                break;
            case StatusAns.WRONG:
                bgWrong?.SetActive(true);
                break;
        }
        if (status != StatusAns.NORMAL)
            SetTextColor(txtAnswer, AnswerColour(answered: true));
        Status = status;
    }

    public void SetViewer() => SetInteractable(false);

    /// <summary>
    /// Empty until SetData has supplied an answer.
    /// </summary>
    public string GetUniqueId() => _answerDto?.UniqueId ?? string.Empty;

    public void SetInteractable(bool interactable)
    {
        if (btn is not null)
            btn.Interactable = interactable;
    }

    public bool IsInteractable => btn?.Interactable ?? false;

    public void SetText(Text? text, string content)
    {
        if (text is not null)
            text.Value = content;
    }

    public void SetTextColor(Text? text, Color colour)
    {
        if (text is not null)
            text.Color = colour;
    }

    public void OnClickBtnAnswer()
    {
        // Viewers are turned away here too, so a click has no effect even if the button is
        // interactable.
        if (DerevUdeController.Instance?.IsViewer() == true)
            return;
        _derevUdeGroupAnswers?.Select(this);
        SoundManager.Instance.PlaySFX(SFX_NAME.BUTTON_LOW);
    }

    private static Color AnswerColour(bool answered) => DerevUdeController.Instance is { } arena
        ? answered ? arena.GetColorAnswerAnswer() : arena.GetColorAnswerNormal()
        : answered ? Color.White : new Color(0.12f, 0.18f, 0.24f);
}
