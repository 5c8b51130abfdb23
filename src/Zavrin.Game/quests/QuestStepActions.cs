using System.Text.Json;
using Zavrin.Common;
using Zavrin.Engine.Async;
using Zavrin.Engine.Scenes;
using Zavrin.UIGlobal;

namespace Zavrin;

/// <summary>
/// Where a quest's button takes the player: for a quest in progress, the place its current step happens (an NPC,
/// the shop, the bag, the friends screen, home, a minigame played as a lesson, the minigame selection, the
/// multiplayer games or a lesson); for a finished quest, its claim. The server counts what happens there.
/// </summary>
internal static class QuestStepActions
{
    /// <summary>The minigame scene of a game type; none (empty) for a type without a scene of its own.</summary>
    public static string SetSceneGame(int gameType, string? actionMetadata)
    {
        switch (gameType)
        {
            case 1: return SceneNameConfig.DONTFALL;
            case 2: return SceneNameConfig.THROWBALL;
            case 3: return SceneNameConfig.MEMORYCARD;
            case 4: return SceneNameConfig.JUMPY;
            case 5: return SceneNameConfig.MICEGRAB;
            case 10: return SceneNameConfig.TYPINGRACE;
            case 110: return SceneNameConfig.CLAWMACHINE;
            case 200:
                var lesson = Read(actionMetadata);
                GameServices.Get<IFunctionCommonService>().PrepareStickLesson(lesson?.ActivityId);
                return SceneNameConfig.STICK_NINJA;
            default: return string.Empty;
        }
    }

    /// <summary>The step's learning target; none for a missing or null text. Text that is not such JSON throws.</summary>
    public static LearningQuestMetadata? Read(string? actionMetadata) =>
        actionMetadata is null ? null : JsonSerializer.Deserialize<LearningQuestMetadata>(actionMetadata, GameJson.Options);

    public static bool QuestScreenOpen => SceneGameManager.Instance.IsSceneOpen(SceneNameConfig.QUEST_NEW, null);

    /// <summary>Leaves the quest screen so that the feature opened next brings the player back to it.</summary>
    public static void LeaveQuestScreen()
    {
        if (!QuestScreenOpen)
            return;
        GameManager.Instance.isOpenFromQuest = true;
        EventManager.Instance.Notify(EventName.BackSceneQuest);
    }

    public static void Suggest(string? description, bool spaced)
    {
        var term = TextTerms.QUEST_popup_suggest_go_to;
        var text = term.Contains("{0}", StringComparison.Ordinal)
            ? string.Format(System.Globalization.CultureInfo.CurrentCulture, term, description)
            : term + (spaced ? " " : string.Empty) + description;
        PopupManager.Instance.ShowNotice(TextTerms.COMMON_notification, text, TextTerms.COMMON_button_close, null, true);
    }

    /// <summary>Opens the minigame of a learning-minigame step in study mode; a type without a scene says so and loads nothing.</summary>
    public static void PlayLearningGame(LearningQuestMetadata lesson, string? actionMetadata)
    {
        var scene = SetSceneGame(lesson.Type ?? 0, actionMetadata);
        if (scene.Length == 0)
        {
            PopupManager.Instance.ShowNotice(TextTerms.COMMON_notification, TextTerms.HUD_feature_coming, TextTerms.COMMON_button_close, null, true);
            return;
        }
        GameManager.Instance.isOpenMiniGameFromQuest = true;
        SceneGameManager.Instance.LoadSceneWithLoading(scene, LoadSceneMode.Single, () =>
        {
            PopupManager.Instance.HideLoading("CallGetData");
            EventManager.Instance.Notify(EventName.ON_OPEN_LEARNING_GAME, lesson.ActivityId);
            SoundManager.Instance.MuteMusic();
        }, true, true).Forget("Open the quest's minigame");
    }

    /// <summary>Opens the lesson of a lesson step; the learning scene then runs it.</summary>
    public static void OpenLesson(LearningQuestMetadata lesson)
    {
        GameManager.Instance.isOpenLearnFromQuest = true;
        if (MasterManager.DataManager is { } data)
            data.LearningDataSO.currentActivity.id = lesson.ActivityId;
        SceneGameManager.Instance.LoadSceneWithLoading(FunctionCommonService.LearningScene, LoadSceneMode.Single, null, true, false).Forget("Open the quest's lesson");
    }

    /// <summary>The trips both quest kinds take alike; false for an action that is not one of them.</summary>
    public static bool TryShared(ActionQuestType2 action)
    {
        var quests = QuestManager.Instance;
        switch (action)
        {
            case ActionQuestType2.SEND_GIFT_FRIEND or ActionQuestType2.RECEIVE_GIFT_FRIEND or ActionQuestType2.SEND_FRIEND_REQUEST or ActionQuestType2.ADD_FRIEND:
                quests.OpenFriend();
                return true;
            case ActionQuestType2.BUY_ITEM or ActionQuestType2.SELL_ITEM:
                quests.OpenShop();
                return true;
            case ActionQuestType2.PICK_AMOUNT_ITEM:
                GameManager.Instance.isOpenFromQuest = false;
                Hud.OnClickGoHome();
                return true;
            case ActionQuestType2.PLAY_MINI_GAME_RELAX:
                GameServices.Get<IFunctionCommonService>().ShowMiniGame();
                return true;
            case ActionQuestType2.PLAY_GAME_DEREVUDE:
                GameServices.Get<IFunctionCommonService>().OpenDerevUdeGame().Forget("Open the multiplayer games");
                return true;
            default:
                return false;
        }
    }

    public static UIGlobalService Hud => UIGlobalScreen.Instance?.uIGlobalService ?? new UIGlobalService();
}

public partial class MainQuestItemVariable
{
    public static string SetSceneGame(int gameType, string? actionMetadata = null) => QuestStepActions.SetSceneGame(gameType, actionMetadata);

    /// <summary>Runs the quest's action: its claim when finished, else the trip to where its current step happens.</summary>
    public void DoQuest()
    {
        if (!UiApp.Current.HasInternet(true) || Value is not { } quest)
            return;
        if (quest.status == UserQuestStatus2.COMPLETED)
        {
            QuestManager.Instance.RewardItem(this).Forget("Claim the main quest");
            return;
        }
        if (quest.status != UserQuestStatus2.INPROGRESS || quest.currentStep is not { } step)
            return;
        QuestStepActions.LeaveQuestScreen();
        if (!string.IsNullOrEmpty(step.NpcId))
        {
            GameManager.Instance.isOpenFromQuest = false;
            QuestManager.Instance.GoToNPC(step.NpcId);
            return;
        }
        if (QuestStepActions.TryShared(step.action))
            return;
        var quests = QuestManager.Instance;
        switch (step.action)
        {
            case ActionQuestType2.CLICK_BTN or ActionQuestType2.OPEN_SCREEN or ActionQuestType2.VIEW_ITEM:
                break;
            case ActionQuestType2.FIND_NPC:
                GameManager.Instance.isOpenFromQuest = false;
                quests.GoToNPC(step.NpcId);
                break;
            case ActionQuestType2.HAS_ITEM:
                quests.OpenShop();
                break;
            case ActionQuestType2.EQUIP_ITEM:
                quests.OpenInventory();
                break;
            case ActionQuestType2.PLAY_MINI_GAME_LEARNING:
                if (step.actionMetadata is null)
                    QuestStepActions.Hud.OnclickLearn();
                else if (QuestStepActions.Read(step.actionMetadata) is { } game)
                    QuestStepActions.PlayLearningGame(game, step.actionMetadata);
                break;
            case ActionQuestType2.LEARNING:
                if (step.actionMetadata is null)
                    QuestStepActions.Hud.OnclickLearn();
                else if (QuestStepActions.Read(step.actionMetadata) is { } lesson)
                    QuestStepActions.OpenLesson(lesson);
                break;
            default:
                QuestStepActions.Suggest(step.description, spaced: true);
                break;
        }
    }
}

public partial class DailyQuestItemVariable
{
    public static string SetSceneGame(int gameType, string? actionMetadata = null) => QuestStepActions.SetSceneGame(gameType, actionMetadata);

    /// <summary>Runs the quest's action: its claim when finished, else <see cref="ClickItemInprogress"/>.</summary>
    public void DoQuest()
    {
        if (!UiApp.Current.HasInternet(true) || Value is not { } quest)
            return;
        if (quest.status == UserQuestStatus2.COMPLETED)
            QuestManager.Instance.RewardItem(this).Forget("Claim the daily quest");
        else if (quest.status == UserQuestStatus2.INPROGRESS)
            ClickItemInprogress();
    }

    /// <summary>The trip to where the daily quest's current step happens.</summary>
    public void ClickItemInprogress()
    {
        if (Value?.currentStep is not { } step)
            return;
        var quests = QuestManager.Instance;
        if (!string.IsNullOrEmpty(step.NpcId))
        {
            quests.GoToNPC(step.NpcId);
            return;
        }
        QuestStepActions.LeaveQuestScreen();
        if (QuestStepActions.TryShared(step.action))
            return;
        switch (step.action)
        {
            case ActionQuestType2.FIND_NPC:
                if (step.NpcId is null)
                {
                    GameManager.Instance.isOpenFromQuest = false;
                    quests.GoToNPC(step.NpcId);
                }
                break;
            case ActionQuestType2.PLAY_MINI_GAME_LEARNING:
                if (step.actionMetadata is null)
                    Debugger.Log("DailyQuest-MiniGame-ActionMetadata___Null", LogLevel.ERROR);
                else if (QuestStepActions.Read(step.actionMetadata) is { } game)
                    QuestStepActions.PlayLearningGame(game, step.actionMetadata);
                else
                    Debugger.Log("DailyQuest-MimiGame-Parse___Fail", LogLevel.ERROR);
                break;
            case ActionQuestType2.LEARNING:
                if (step.actionMetadata is null)
                    Debugger.Log("DailyQuest-Learn-ActionMetadata___Null", LogLevel.ERROR);
                else if (QuestStepActions.Read(step.actionMetadata) is { } lesson)
                    QuestStepActions.OpenLesson(lesson);
                else
                    Debugger.Log("DailyQuest-Learn-Parse___Fail", LogLevel.ERROR);
                break;
            default:
                QuestStepActions.Suggest(step.description, spaced: false);
                break;
        }
    }
}
