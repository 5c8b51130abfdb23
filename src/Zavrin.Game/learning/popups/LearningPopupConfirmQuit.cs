/*
 * Asks whether to leave a running quiz and turns the choice into events for the rest of the game.
 * Being enabled pauses the quiz's audio and video and being disabled resumes them, so hiding the
 * popup also lifts the pause. While enabled it listens for the end of the countdown and then
 * closes itself. SetData hands over the quiz object, which a normal leave destroys.
 */
using Zavrin.Common;
using Zavrin.Engine.Async;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Typography;

namespace Zavrin.Learning;

/// <summary>Asked when the child wants to leave a running quiz: stay, submit now, or leave. The quiz pauses its media meanwhile.</summary>
public sealed class LearningPopupConfirmQuit : Behaviour
{
    public Button? btnClose;
    public Button? btnStay;
    public Button? btnSubmit;
    public Button? btnLeave;
    public Text? tmpPopupTitle;
    public Text? tmpWarning;
    public Text? tmpStay;
    public Text? tmpSubmit;
    public Text? tmpLeave;
    public GameObject? _learningQuizManager;

    protected override void Awake()
    {
        btnClose?.OnClick.AddListener(Hide);
        btnStay?.OnClick.AddListener(OnStayClick);
        btnSubmit?.OnClick.AddListener(OnSubmitClick);
        btnLeave?.OnClick.AddListener(OnLeaveClick);
    }

    protected override void Start()
    {
        SetText(tmpPopupTitle, TextTerms.COMMON_quit_);
        SetText(tmpWarning, TextTerms.LEARN_popup_quit);
        SetText(tmpStay, TextTerms.COMMON_stay);
        SetText(tmpSubmit, TextTerms.COMMON_submit);
        SetText(tmpLeave, TextTerms.COMMON_leave);
    }

    protected override void OnEnable()
    {
        EventManager.Instance.Notify(EventName.ON_QUIZ_PAUSE_AUDIO);
        EventManager.Instance.Notify(EventName.ON_QUIZ_PAUSE_VIDEO);
        // Added here and removed in OnDisable, so a hidden popup does not react to the countdown
        // and showing it again does not add a second listener.
        EventManager.Instance.AddEvent(EventName.ON_COUNT_DOWN_DONE, OnCountDownDone);
    }

    protected override void OnDisable()
    {
        EventManager.Instance.Notify(EventName.ON_QUIZ_UNPAUSE_AUDIO);
        EventManager.Instance.Notify(EventName.ON_QUIZ_UNPAUSE_VIDEO);
        EventManager.Instance.RemoveEvent(EventName.ON_COUNT_DOWN_DONE, OnCountDownDone);
    }

    /// <summary>Remembers the quiz object the popup belongs to.</summary>
    public void SetData(GameObject quiz) => _learningQuizManager = quiz;

    public void OnStayClick() => Hide();

    public void OnSubmitClick()
    {
        // Hiding comes first, so the unpause events are sent and the countdown listener is dropped
        // before the submit event goes out.
        Hide();
        EventManager.Instance.Notify(EventName.ON_QUIZ_LEAVE_SUBMIT);
    }

    public void OnLeaveClick()
    {
        // A lesson opened from a quest returns to the city map: the language event goes out before
        // the map event, and the steps below are skipped.
        if (GameManager.Instance.isOpenLearnFromQuest)
        {
            EventManager.Instance.Notify(EventName.SET_LANGUAGE_BACK_SPEAKING);
            EventManager.Instance.Notify(EventName.BACK_CITY_MAP_FROM_LEARNG);
            return;
        }
        var activityId = MasterManager.DataManager!.LearningDataSO.currentActivityDetail.id;
        // Without an id there is no activity to report. The call is not awaited, so the unit
        // screen opens without waiting for the server.
        if (!string.IsNullOrEmpty(activityId))
            APIMasterCall.PutLeaveActivity(activityId).Forget("Leave activity");
        // The quiz object may be unset or already destroyed.
        if (_learningQuizManager.IsAlive())
            EngineObject.Destroy(_learningQuizManager);
        EventManager.Instance.Notify(EventNameLearning.ON_OPEN_UNIT, null);
        AnalyticsManager.Instance.LogEventLeaveActivity();
    }

    public void OnCountDownDone() => Hide();

    private void Hide() => GameObject.SetActive(false);

    private static void SetText(Text? label, string text)
    {
        if (label is not null)
            label.Value = text;
    }
}
