using Zavrin.Common;
using Zavrin.Engine.Async;
using Zavrin.Engine.Core;

namespace Zavrin.Learning;

/// <summary>
/// A quest step's way into a lesson: the step has set the current activity and opened the learning scene, and this
/// starts that activity at once, without the subject, grade and unit screens. A start that fails says so and leads
/// back to the city.
/// </summary>
public sealed class QuestLearnAction : Behaviour
{
    private static LearningDataSO Learning => MasterManager.DataManager!.LearningDataSO;

    public void PrepareDataLearn() => StartQuestActivity().Forget("Quest lesson");

    private static async Task StartQuestActivity()
    {
        if (!GameManager.Instance.isOpenLearnFromQuest || Learning.currentActivity.id is not { Length: > 0 } id || !GameManager.Instance.HasInternet(true))
            return;
        // The lesson's own menus are hidden behind it, so every way this start can fail ends in a notice that leads
        // back to the city.
        var refused = false;
        LearningActivityDetailModel reply;
        try
        {
            reply = await APIMasterCall.PostStartActivity(id, e =>
            {
                refused = true;
                Tell(APIMasterCall.LocalizedMessage(e));
            });
        }
        catch (Exception e)
        {
            Debugger.Log("An error occurred in PrepareDataLearn: " + e.Message, LogLevel.NORMAL);
            if (!refused)
                Tell(TextTerms.NO_INTERNET);
            return;
        }
        if (reply?.activity is not { } detail)
        {
            Tell(TextTerms.LEARN_error_question_load_fail);
            return;
        }
        Learning.SetCurrentActivityDetail(detail);
        EventManager.Instance.Notify(EventName.ON_OPEN_ACTIVITY);
    }

    private static void Tell(string text) =>
        PopupManager.Instance.ShowNotice(TextTerms.COMMON_notification, text, TextTerms.COMMON_button_close, BackCityMap, true);

    /// <summary>Leaves the lesson for the city the way the learning area itself goes back, which reloads the quests.</summary>
    public static void BackCityMap() => EventManager.Instance.Notify(EventName.BACK_CITY_MAP_FROM_LEARNG);
}
