using Zavrin.Common;

namespace Zavrin.UIGlobal;

/// <summary>Opens the feature scenes the head-up display's buttons lead to and walks the player to a feature's NPC.</summary>
public sealed partial class UIGlobalService
{
    /// <summary>The scene a player leaves for the city map.</summary>
    public enum Scenes
    {
        MyHouse = 0,
        Learning = 1,
        DerevUde = 2,
        Tutorial = 3,
        TutorialUpgradeHouse = 4,
        CityMap = 5,
        Basketball = 6,
    }

    /// <summary>Finds the id of an NPC of the current map by its unique name.</summary>
    public string? FindNpcId(string uniqueName) => UiApp.Current.FindNpcId(uniqueName);

    /// <summary>The player's own profile, once its record and summary are filled in.</summary>
    public async void OnClickProfile()
    {
        UIGlobalScreen.HintOff();
        if (!await UiApp.Current.PrepareProfile(MasterManager.DataManager?.UserDataVariable.Value?.Id))
            return;
        if (!FeatureScene.Open(SceneNameConfig.PROFILEUPDATE))
            return;
        CoverHud();
        PopupManager.Instance.ClearAllPopupNew();
        Seen(FeatureEnum.PROFILE);
    }

    public void OnClickGoHome() => WalkTo("NPC_4_GUARD");

    public void OnClickGoGameMaster() => WalkTo("NPC_6_GAMEMASTER");

    public void OnClickGoArena() => WalkTo("NPC_7_CHAMPION");

    public void OnclickLearn()
    {
        UiApp.Current.LogEventClick("Learn");
        WalkTo("NPC_6_THO");
        Seen(FeatureEnum.LEARNING);
    }

    public void OnclickPlay() => EventManager.Instance.Notify(EventName.ON_PLAYER_MOVE_TO_NPC, FindNpcId("NPC_5_PLAY"));

    public void OnClickSetting()
    {
        UIGlobalScreen.HintOff();
        FeatureScene.Open(SceneNameConfig.SETTING);
        Seen(FeatureEnum.SETTING);
    }

    public void OnClickShop()
    {
        PopupManager.Instance.ShowShop();
        CoverHud();
    }

    public void OnClickButtonQuest()
    {
        if (FeatureScene.Open(SceneNameConfig.QUEST_NEW))
            CoverHud();
        UIGlobalScreen.HintOff();
        Seen(FeatureEnum.QUEST);
        UiApp.Current.LogEvent("ClickQuest");
    }

    private void WalkTo(string npc)
    {
        EventManager.Instance.Notify(EventName.ON_PLAYER_MOVE_TO_NPC, FindNpcId(npc));
        EventManager.Instance.Notify(EventName.ON_HIDE_UI_MYHOUSE);
        UIGlobalScreen.HintOff();
    }

    private static void CoverHud()
    {
        EventManager.Instance.Notify(EventName.LockCamera);
        EventManager.Instance.Notify(EventName.HideUIMyHouse);
        EventManager.Instance.Notify(EventName.HideUIGlobal);
    }

    private static void Seen(FeatureEnum feature) => MasterManager.DataManager?.RedDotSo.ClickFeature(feature);
}
