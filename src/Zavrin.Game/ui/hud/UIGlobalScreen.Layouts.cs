/*
 * Switches the head-up display between its layouts and answers its buttons. A layout method turns
 * parts on and off, some of them by the config's flags, and calls the rebuilder last, when the set
 * of visible parts is final. The city and house layouts let commonHideFuntion have its say between
 * those two steps. The click handlers do little themselves: they log, then pass the request on
 * through the service, an event or FeatureScene. Ending idle hints and marking a feature's red dot
 * as seen are shared steps that many of them add.
 */
using Zavrin.Common;
using Zavrin.Engine.Core;

namespace Zavrin.UIGlobal;

public partial class UIGlobalScreen
{
    /// <summary>
    /// Read afresh at each access; without a data manager or a config a new object with its default
    /// flags stands in. A method that needs several flags keeps it in a local, so that all come
    /// from the same object.
    /// </summary>
    private static UIGlobalConfigSO Flags => MasterManager.DataManager?.UiGlobalConfigSO ?? new UIGlobalConfigSO();

    /// <summary>
    /// Takes game objects and components mixed; for a component its whole game object is switched.
    /// A null matches neither case and is skipped, so callers may pass parts that were never built.
    /// </summary>
    private static void Set(bool active, params object?[] elements)
    {
        foreach (var element in elements)
        {
            switch (element)
            {
                case GameObject go:
                    go.SetActive(active);
                    break;
                case Component component:
                    component.GameObject.SetActive(active);
                    break;
            }
        }
    }

    /// <summary>
    /// For parts that each have their own state, usually a flag; a null element is skipped as in
    /// Set.
    /// </summary>
    private static void SetEach(params (object? Element, bool Active)[] elements)
    {
        foreach (var (element, active) in elements)
            Set(active, element);
    }

    /// <summary>
    /// The display's parts hang under this root, so a layout wakes it first: a part made active
    /// under a sleeping root would still not be seen.
    /// </summary>
    private void ShowHud() => _hud?.SetActive(true);

    /// <summary>The layout at start: the main feature buttons, with the menus folded away until a place is set.</summary>
    public void ShowMainUi()
    {
        ShowHud();
        // The minigame and arena buttons sit in the bottom row, which is switched off below, so
        // their own state shows only once a later layout brings the row back.
        Set(true, btnGoHome, btnMiniGame, btnMutiplayer, tgCollapseExpand, tgCollapseExpandSub, btnChat);
        SetEach((btnMailBox, Flags.btnMAIL));
        Set(false, btnMapcity, mapSelection, groupButton, groupButtonBot, groupQuest);
        rebuilder.Rebuild();
    }

    /// <summary>The city layout.</summary>
    public void SetUpUIInMainGame()
    {
        ShowHud();
        var flags = Flags;
        SetEach((btnGoHome, flags.btnMYHOUSE), (btnMiniGame, flags.btnMINIGAME), (btnMutiplayer, flags.btnARENA),
            (groupQuest, flags.btnQUEST), (btnChat, flags.btnCHAT), (btnMailBox, flags.btnMAIL));
        Set(true, tgCollapseExpand, tgCollapseExpandSub, btnLearn, btnMiniMap, groupButton, groupButtonBot, userInfo, objMobileInput);
        Set(false, btnMapcity, btnExitHouse);
        // Applied after the flags, so its choice stands wherever both touch the same button.
        commonHideFuntion?.Apply(FeatureDisplay.MainGame);
        rebuilder.Rebuild();
    }

    /// <summary>The house layout.</summary>
    public void SetUpUIInMyHouse()
    {
        ShowHud();
        var flags = Flags;
        Set(true, btnMapcity, groupButton, groupButtonBot, tgCollapseExpand, tgCollapseExpandSub, userInfo, objMobileInput);
        SetEach((btnChat, flags.btnCHAT), (btnMailBox, flags.btnMAIL));
        // The ways in and out trade places: the house shows the city button and hides the home
        // one, the city layout does the reverse.
        Set(false, btnGoHome, btnMiniGame, btnLearn, btnMutiplayer, btnMiniMap, btnExitHouse, groupQuest);
        commonHideFuntion?.Apply(FeatureDisplay.MyHouse);
        rebuilder.Rebuild();
    }

    /// <summary>The direction mode: everything but the world is put away.</summary>
    public void OnClickVazibot()
    {
        UiApp.Current.LogEventClick("Direction");
        Set(false, userInfo, objMobileInput, groupButton, groupButtonBot, groupQuest, tgCollapseExpand, tgCollapseExpandSub, btnChat, btnMailBox);
        rebuilder.Rebuild();
    }

    // Menus
    private static void CollapseExpandGroup(MenuTween? tween, GameObject? icon, bool isHint)
    {
        tween?.ForcePlayBackReserveRuntime();
        if (icon is not null)
        {
            // Negating X and Y is a half turn: (1, 1, 1) becomes (-1, -1, 1) and the next call
            // turns it back. The arrow knows nothing of open or folded, so there must be one call
            // for each change of the toggle.
            var scale = icon.Transform.LocalScale;
            icon.Transform.LocalScale = new System.Numerics.Vector3(-scale.X, -scale.Y, scale.Z);
        }
        if (isHint)
            HintOff();
    }

    /// <summary>
    /// True means open. The toggle drives two rows but has one arrow, so the bottom row's tween is
    /// played directly; a second pass through CollapseExpandGroup with the icon would turn the
    /// arrow back.
    /// </summary>
    private void OnCollapseExpand(bool value)
    {
        CollapseExpandGroup(tweenGroupButton, iconCollap, true);
        tweenGroupButtonBot?.ForcePlayBackReserveRuntime();
        ShowCollapseDot(redDotCollapMainMenu, !value);
        HintOff();
    }

    /// <summary>
    /// Only folding ends an idle hint. Opening leaves it alone, as SetUpUIHint itself opens this
    /// menu before it points at a button.
    /// </summary>
    private void OnCollapseExpandSub(bool value)
    {
        CollapseExpandGroup(tweenGroupButtonSub, iconCollapSub, !value);
        ShowCollapseDot(redDotCollapSubMenu, !value);
    }

    /// <summary>A folded menu sums up its buttons' red dots on its toggle; an open one shows them itself.</summary>
    private static void ShowCollapseDot(RedDotCollap? dot, bool folded)
    {
        if (folded)
            dot?.SetActiveRedDotCollap();
        else
            dot?.HideRedDot();
    }

    /// <summary>A tap ends an idle hint and restarts the idle timer.</summary>
    public static void HintOff()
    {
        // Sent as events because the method is static and has no display at hand; that also lets
        // OpenChat hand it on as a plain callback.
        EventManager.Instance.Notify(EventName.UI_GLOBAL_HINT_OFF_CANVAS);
        EventManager.Instance.Notify(EventName.RESET_TIME_HINT);
        PopupManager.Instance.HideHintPopup();
    }

    // Buttons
    private static void Seen(FeatureEnum feature) => MasterManager.DataManager?.RedDotSo.ClickFeature(feature);

    private void OnClickGoHome()
    {
        UiApp.Current.LogEventClick("House");
        uIGlobalService.OnClickGoHome();
        Seen(FeatureEnum.HOME);
    }

    /// <summary>The way to the city: inside the house the child steps out first and goes on in the same press.</summary>
    private void OnClickMapCity()
    {
        // False while the child is still inside, so only then do the two stepping-out events go
        // first. Both cases go on to OnClickExitHouse.
        if (!_inOutSide)
        {
            EventManager.Instance.Notify(EventName.ON_CLICK_GOOUTSIDE);
            EventManager.Instance.Notify(EventName.ON_PLAYER_OUT_HOME_VEHICLE);
        }
        OnClickExitHouse();
    }

    private void ClickBtnMiniGame()
    {
        UiApp.Current.LogEventClick("Game");
        uIGlobalService.OnClickGoGameMaster();
        Seen(FeatureEnum.MINIGAME);
    }

    private void OnCLickButtonEvent()
    {
        OpenEvent(string.Empty);
        UiApp.Current.LogEvent("ClickEvent");
        Seen(FeatureEnum.EVENT);
    }

    private void ClickBtnMutiplayer()
    {
        uIGlobalService.OnClickGoArena();
        Seen(FeatureEnum.ARENA);
        UiApp.Current.LogEvent("ClickArena");
    }

    private void OpenChat() => FeatureScene.Open(SceneNameConfig.CHAT, HintOff);

    private void ClickMiniMap()
    {
        // The gift look and the plain map icon are alternatives on one button, so they are swapped
        // together.
        blinkGiftBox?.SetActive(false);
        iconMiniMapDefault?.SetActive(true);
        UiApp.Current.LogEventClick("Map");
        EventManager.Instance.Notify(EventName.ShowMiniMap);
        HintOff();
        Seen(FeatureEnum.MAP);
    }

    private void ClickTurOffNavigationLine()
    {
        EventManager.Instance.Notify(EventName.DISABLE_LINE_NAVIGATION);
        EventManager.Instance.Notify(EventName.StopMoveByInputUser);
    }

    private void OpenMailBox()
    {
        // The check comes before HintOff, so a press without internet leaves a running hint and
        // its timer as they were.
        if (!UiApp.Current.HasInternet(true))
            return;
        HintOff();
        FeatureScene.Open(SceneNameConfig.MAIL_BOX);
    }

    /// <summary>
    /// Public so that the code ending the timing can name the same key that OnClickExitHouse starts
    /// it with.
    /// </summary>
    public const string TimeLoadingCityFromMyHouse = "TIME_LOADING_CITY_FROM_MYHOUSE";

    /// <summary>Leaving the house: the player walks to the house guard, who takes them out.</summary>
    private void OnClickExitHouse()
    {
        // The city's arrival ends this timing.
        UiApp.Current.StartTiming(TimeLoadingCityFromMyHouse);
        UiApp.Current.LogEvent("HomeExit");
        // A null or empty id fails the pattern; with no guard to walk to, the player is sent
        // outside directly.
        if (uIGlobalService.FindNpcId("NPC_4_GUARD_HOUSE") is { Length: > 0 } guard)
            EventManager.Instance.Notify(EventName.ON_PLAYER_MOVE_TO_NPC, guard);
        else
            EventManager.Instance.Notify(EventName.ON_CLICK_GOOUTSIDE);
    }

    private void PrepareProfileData()
    {
        if (!UiApp.Current.HasInternet(true))
            return;
        UiApp.Current.LogEventClick("Profile");
        uIGlobalService.OnClickProfile();
    }

    /// <summary>Opens the events scene on the event of that id (empty: the first); the events feature reloads the list first.</summary>
    private void OpenEvent(string eventId)
    {
        if (!UiApp.Current.HasInternet(true))
            return;
        HintOff();
        // The opener is optional. Without one the scene opens plainly and the event id is not
        // passed on.
        if (GameServices.Find<IEventScreenOpener>() is { } events)
            _ = events.Open(eventId);
        else
            FeatureScene.Open(SceneNameConfig.EVENT);
    }
}
