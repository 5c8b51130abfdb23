using Zavrin.Engine.Async;
using Zavrin.API;
using Zavrin.Common;
using Zavrin.Engine.Scenes;
using Zavrin.UIGlobal;

namespace Zavrin;

/// <summary>
/// Sends the player between the main scenes (the own house, the city map, the learning area, the
/// multiplayer games, a minigame, an event) with the loading screen, head-up display topics and analytics
/// each move needs, so NPCs, dialogs, quest steps and tutorials all move the player the same way.
/// Holds no state: create one where it is needed.
/// </summary>
public sealed class FunctionCommonService : IFunctionCommonService
{
    public const string FIRST_LOADING_HOUSE_START = "FIRST_LOADING_HOUSE_START";
    public const string FIRST_LOADING_HOUSE_END = "FIRST_LOADING_HOUSE_END";
    public const string MultiplayerGamesScene = "MultiplayerGames";
    public const string LearningScene = "Learning";
    public const int NewbieMiniGameStep = 9;

    /// <summary>The default function of an NPC kind's button.</summary>
    public static NPCFunctionType GetDefaultAction(ENPCType npcType) => NPCDefaultFunctions.For(npcType);

    /// <summary>Replaces the open scenes with the minigame's scene, keeping their record so the game can return to them.</summary>
    public FunctionCommonService JoinMiniGame(GameType gameType)
    {
        SceneGameManager.Instance.LoadSceneWithLoading(gameType.ToString(), LoadSceneMode.Single, null, true, true).Forget("Open minigame");
        return this;
    }

    public FunctionCommonService HideUIGlobal()
    {
        EventManager.Instance.Notify(EventName.HideUIGlobal);
        return this;
    }

    public FunctionCommonService HideUIMyHouse()
    {
        EventManager.Instance.Notify(EventName.HideUIMyHouse);
        return this;
    }

    public FunctionCommonService MuteMusic()
    {
        SoundManager.Instance.MuteMusic();
        return this;
    }

    public void GoCityMapFrom(UIGlobalService.Scenes scene, Action? callback) => new CityTrip().GoCityMapFrom(scene, callback);

    public void OpenMiniGameSelect() => EventManager.Instance.Notify(EventName.ShowMiniGame);

    /// <summary>The multiplayer games scene alone, then its game selection.</summary>
    public Task OpenDerevUdeGame() => SceneGameManager.Instance.LoadSceneWithLoading(MultiplayerGamesScene, LoadSceneMode.Single,
        () => MultiplayerGamesControler.Instance?.OpenMutiplayerGameSelect(), true, false);

    /// <summary>The learning area with its subjects fresh; offline, the no-internet notice and nothing else.</summary>
    public async Task LoadLearning()
    {
        if (!GameManager.Instance.HasInternet(true))
            return;
        var reply = await APIMasterCall.GetLearningSubject();
        var learning = MasterManager.DataManager?.LearningDataSO;
        if (reply?.subjects is { } subjects && learning is not null)
            learning.learningSubjects = subjects;
        await SceneGameManager.Instance.LoadSceneWithLoading(LearningScene, LoadSceneMode.Single, null, true, false);
        AnalyticsManager.Instance.LogEvent("SubjectList");
    }

    /// <summary>Loads the own house's data before the player enters it; call failures go to <paramref name="onError"/>.</summary>
    public async Task<FunctionCommonService> SetDataHouseInitForMine(Action<APIException>? onError, APIOptions? options)
    {
        var house = MyHouseData.Instance;
        house.IdUser = MasterManager.DataManager?.UserDataVariable.Value?.Id;
        house.CurrentHouseData = null;
        await house.GetMyHouse(onError, options);
        MasterManager.DataManager?.PickUpSpwanConfigSO.SetData(house.CurrentHouseData?.ResponseItemConfig);
        if (MasterManager.DataManager is { } data)
            await data.MyHouseInitSO.SetDataMine(onError, options);
        return this;
    }

    Task IFunctionCommonService.SetDataHouseInitForMine(Action<APIException>? onError, APIOptions? options) => SetDataHouseInitForMine(onError, options);

    /// <summary>What an NPC's function does; the asynchronous ones end with the task.</summary>
    public Task DoActionByType(NPCFunctionType type)
    {
        switch (type)
        {
            case NPCFunctionType.BackToHome:
                return BackToHome();
            case NPCFunctionType.JoinCityMap:
                GoCityMapFrom(UIGlobalService.Scenes.MyHouse, null);
                break;
            case NPCFunctionType.Learning:
                return LoadLearning();
            case NPCFunctionType.OpenMiniGameSelect:
                OpenMiniGameSelect();
                break;
            case NPCFunctionType.OpenDerevUde:
                return OpenDerevUdeGame();
            case NPCFunctionType.OpenHomeBuying:
                PopupManager.Instance.ShowHomeBuying();
                break;
            case NPCFunctionType.DoneTalkNPC:
                if (MasterManager.DataManager?.QuestDataSO.MainQuestVariables is { } quests)
                    return QuestManager.Instance.RewardItem(quests.GetCurrentMainQuestVariable());
                break;
        }
        return Task.CompletedTask;
    }

    private async Task BackToHome()
    {
        await SetDataHouseInitForMine(null, null);
        GoHome();
    }

    /// <summary>The own house behind the loading screen; from the city, the map is unloaded and the head-up display stays.</summary>
    public FunctionCommonService GoHome()
    {
        _ = GoMyHouse();
        return this;
    }

    /// <summary>As <see cref="GoHome"/>; the task ends when the house scene's load ends.</summary>
    public Task GoMyHouse()
    {
        var started = DateTime.UtcNow;
        LoadingProcess.Instance.SetActive(true);
        var analytics = AnalyticsManager.Instance;
        analytics.LogEventWithFirstTime("LoadingHouseStart", "FirstLoadingHouseStart", FIRST_LOADING_HOUSE_START);
        var data = MasterManager.DataManager;
        var mapKey = data?.MapDataSo.GetURLMap(data.UserDataVariable.GetCurrentMapId());
        EventManager.Instance.Notify(EventName.ReceiveInputChange, false);
        SceneGameManager.Instance.LoadScene(SceneNameConfig.UI_GLOBAL, LoadSceneMode.Single, () =>
        {
            if (!string.IsNullOrEmpty(mapKey))
                SceneGameManager.Instance.RemoveScene(SceneGameManager.CutExtension(mapKey));
        }, false);
        return MyHouseData.Instance.LoadSceneMyHouse(LoadSceneMode.Additive, () =>
        {
            analytics.LogEvent("GoHome");
            analytics.LogEventWithFirstTime("LoadingHouseEnd", "FirstLoadingHouseEnd", FIRST_LOADING_HOUSE_END,
                new Dictionary<string, object?> { ["time"] = (DateTime.UtcNow - started).TotalSeconds });
            if (data?.UserDataVariable.HouseCompleted.Value == true)
                EventManager.Instance.Notify(EventName.UI_GLOBAL_MY_HOUSE);
            EventManager.Instance.Notify(EventName.UnlockCamera, true);
            EventManager.Instance.Notify(EventName.INIT_PLAYER_AND_CAMERA);
        });
    }

    /// <summary>The minigame panel; before the newbie flow is done, its newbie step too.</summary>
    public void ShowMiniGame()
    {
        EventManager.Instance.Notify(EventName.ShowMiniGame);
        if (MasterManager.DataManager?.UserDataVariable.IsCompleteNewbie.Value != false)
            return;
        EventManager.Instance.Notify(EventName.UI_SELECT_MINIGAME);
        AnalyticsManager.Instance.LogEventWithParameter("NewbieStep", new Dictionary<string, object?> { ["Step"] = NewbieMiniGameStep });
        SaveDataUserActivity.Instance.AddActionCommon(KeyAction.PLAY_STEP_NEWBIE, NewbieMiniGameStep.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>Opens the first running event of a kind; none running, nothing happens.</summary>
    public void OpenFirstEvent(EventType eventType) => EventApi.OpenFirstEvent(eventType);

    /// <summary>Into a minigame from outside the selection: the displays go and the music is muted.</summary>
    public void PrepareStickLesson(string? activityId) => MasterManager.DataManager?.StickLevelConfigSO.SetConfigMiniGame(MiniGameMode.Study, activityId);

    public void PlayMiniGame(GameType gameType) => JoinMiniGame(gameType).HideUIGlobal().HideUIMyHouse().MuteMusic();
}
