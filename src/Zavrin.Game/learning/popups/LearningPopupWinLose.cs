/*
 * Shows how a quiz or lesson video ended, credits its rewards and leads on to a replay or back
 * out. One of the two SetData overloads fills the popup: the quiz one branches on isPass, the
 * video one hides the score and the replay button. Both hand rewards to ShowReward, which changes
 * the player's gold and exp as well as the labels. A replay or a normal return destroys the popup
 * and the quiz object and goes on through events; a lesson opened from a quest returns by the city
 * map event instead.
 */
using Zavrin.Engine.Async;
using System.Globalization;
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Typography;

namespace Zavrin.Learning;

/// <summary>The result of a quiz or of a finished lesson video: the face, the score, the rewards, replay and back.</summary>
public sealed class LearningPopupWinLose : Behaviour
{
    public Text? tmpTitle;
    public Text? tmpContent;
    public Text? tmpScore;
    public Text? tmpScoreText;
    public Text? tmpGold;
    public Text? tmpExp;
    public GameObject? panelReward;
    public GameObject? panelScore;
    public GameObject? rewardGold;
    public GameObject? rewardExp;
    public GameObject? emojiWin;
    public GameObject? emojiLose;
    public Button? btnReplayQuiz;
    public Button? btnQuit;
    public LearningQuizSubmitModelResponse learningQuizSubmit = new();
    public GameObject? _learningQuizManager;
    public List<RewardItemModel>? _rewardItems;

    public Button? BtnQuit => btnQuit;

    /// <summary>The title the world gives a passed lesson, also the title of a watched video.</summary>
    public const string PassTitle = "LEARN_popup_end_title_pass";

    private static LearningDataSO Learning => MasterManager.DataManager!.LearningDataSO;

    protected override void OnEnable()
    {
        btnReplayQuiz?.OnClick.AddListener(ReplayQuiz);
        btnQuit?.OnClick.AddListener(BackToUnitScreen);
    }

    protected override void OnDisable()
    {
        btnReplayQuiz?.OnClick.RemoveListener(ReplayQuiz);
        btnQuit?.OnClick.RemoveListener(BackToUnitScreen);
    }

    public void SetData(LearningQuizSubmitModelResponse learningQuizSubmitData, GameObject? learningQuizManager)
    {
        learningQuizSubmit = learningQuizSubmitData;
        _learningQuizManager = learningQuizManager;
        Set(tmpTitle, TextTerms.Localize(learningQuizSubmitData.congratulationContent));
        _rewardItems = learningQuizSubmitData.listReward;
        emojiWin?.SetActive(learningQuizSubmitData.isPass);
        emojiLose?.SetActive(!learningQuizSubmitData.isPass);
        SetTextScore(learningQuizSubmitData.score);
        if (learningQuizSubmitData.isPass)
        {
            Set(tmpContent, TextTerms.LEARN_popup_end_complete_lesson);
            // Rewards are credited on a pass alone; a failed result hides the panel even if it
            // carries a list.
            ShowReward(_rewardItems);
        }
        else
        {
            panelReward?.SetActive(false);
            Set(tmpContent, Utils.LocalizeWithFormat(TextTerms.LEARN_popup_end_not_enough_point,
                learningQuizSubmitData.scoreToPass.ToString("G", CultureInfo.InvariantCulture)));
        }
    }

    /// <summary>A finished lesson video: the happy face and its rewards, no score and no replay.</summary>
    public void SetData(List<RewardItemModel> rewardItems)
    {
        Set(tmpTitle, TextTerms.Localize(PassTitle));
        emojiWin?.SetActive(true);
        emojiLose?.SetActive(false);
        panelScore?.SetActive(false);
        btnReplayQuiz?.GameObject.SetActive(false);
        Set(tmpContent, TextTerms.LEARN_popup_end_complete_lesson);
        _rewardItems = rewardItems;
        // An empty list hides the panel here, because ShowReward returns early without touching
        // it.
        if (rewardItems.Count > 0)
            ShowReward(rewardItems);
        else
            panelReward?.SetActive(false);
    }

    /// <summary>
    /// The invariant culture keeps the point as decimal mark, so 7.5 goes into the text as "7.5"
    /// whatever the device's region.
    /// </summary>
    public void SetTextScore(double score) =>
        Set(tmpScore, Utils.LocalizeWithFormat(TextTerms.LEARN_popup_end_parameter_score, score.ToString("G", CultureInfo.InvariantCulture)));

    /// <summary>
    /// Displays and credits in one pass, so calling it twice for the same result would add the gold
    /// and exp twice. A reward of 50 gold sets the label to "50" and adds 50 to RewardSO; other
    /// reward types are passed over.
    /// </summary>
    public void ShowReward(List<RewardItemModel>? rewardItems)
    {
        if (rewardItems is not { Count: > 0 })
            return;
        panelReward?.SetActive(true);
        var rewards = MasterManager.DataManager!.RewardSO;
        foreach (var reward in rewardItems)
        {
            var amount = reward.Amount.ToString(CultureInfo.InvariantCulture);
            switch ((RewardTypeEnum)reward.RewardType)
            {
                case RewardTypeEnum.GOLD:
                    rewardGold?.SetActive(true);
                    Set(tmpGold, amount);
                    rewards.AddGold(reward.Amount);
                    break;
                case RewardTypeEnum.EXP:
                    rewardExp?.SetActive(true);
                    Set(tmpExp, amount);
                    rewards.AddExp(reward.Amount);
                    break;
            }
        }
        // Called once after the loop, when the additions are done.
        MasterManager.DataManager.UserDataVariable.UpdateUserInfo();
    }

    public void ReplayQuiz()
    {
        if (!GameManager.Instance.HasInternet(true))
            return;
        // The popup can go before the restart because Replay is static and uses none of its
        // fields.
        EngineObject.Destroy(GameObject);
        if (_learningQuizManager.IsAlive())
            EngineObject.Destroy(_learningQuizManager);
        StartActivity();
    }

    /// <summary>Starts the activity again; when the server gives no quiz back the unit screen returns instead of an empty screen.</summary>
    public void StartActivity() => Replay().Forget("Activity replay");

    private static async Task Replay()
    {
        var reply = await APIMasterCall.PostStartActivity(Learning.currentActivity.id ?? string.Empty);
        // Covers both a null reply and a reply without an activity.
        if (reply?.activity is not { } detail)
        {
            EventManager.Instance.Notify(EventNameLearning.ON_OPEN_UNIT, null);
            return;
        }
        // The new detail is stored before the event, so that a listener opening the quiz finds
        // this activity and not the previous one.
        Learning.SetCurrentActivityDetail(detail);
        EventManager.Instance.Notify(EventName.ON_OPEN_QUIZ);
        AnalyticsManager.Instance.LogEventActivity(true);
    }

    public void BackToUnitScreen()
    {
        if (!GameManager.Instance.HasInternet(true))
            return;
        // On the way back to a quest the map event is sent and the method ends, without Close and
        // without opening the unit screen.
        if (GameManager.Instance.isOpenLearnFromQuest)
        {
            EventManager.Instance.Notify(EventName.BACK_CITY_MAP_FROM_LEARNG);
            return;
        }
        Close();
        EventManager.Instance.Notify(EventNameLearning.ON_OPEN_UNIT, null);
    }

    /// <summary>
    /// Differs from BackToUnitScreen in three ways: it does not check the connection, it sends the
    /// language event before the map event, and outside a quest it stops after Close without
    /// opening the unit screen.
    /// </summary>
    public void ClickBackTutorial()
    {
        if (GameManager.Instance.isOpenLearnFromQuest)
        {
            EventManager.Instance.Notify(EventName.SET_LANGUAGE_BACK_SPEAKING);
            EventManager.Instance.Notify(EventName.BACK_CITY_MAP_FROM_LEARNG);
            return;
        }
        Close();
    }

    private void Close()
    {
        EngineObject.Destroy(GameObject);
        if (_learningQuizManager.IsAlive())
            EngineObject.Destroy(_learningQuizManager);
        // The first callback shows the message it receives as a localized notice. It goes through
        // PopupManager and uses nothing of this popup, which is already being destroyed.
        GameManager.Instance.GetRemainingTime(e => PopupManager.Instance.ShowNotice(TextTerms.COMMON_notification, TextTerms.Localize(e.Message),
            TextTerms.COMMON_button_close, null, true), null);
    }

    private static void Set(Text? label, string text)
    {
        if (label is not null)
            label.Value = text;
    }
}
