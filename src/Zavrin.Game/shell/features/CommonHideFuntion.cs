/*
 * Keeps game objects in groups keyed by feature and toggles them through two filters: the
 * switched-on list in updateConfigSO and an optional display list that Apply selects. Start and
 * the HANDLE_CONFIG_TCP event both end in SetUp, which hides every group and then, if any feature
 * is on, shows those that pass both filters; a running tutorial stops that second path before it
 * touches anything. On an event, FeatureStatus rewrites the switched-on list first, so SetUp has
 * to come after it. Groups must be in functionObjects before SetUp runs to be covered.
 */
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.Runtime;
using Zavrin.UIGlobal;

namespace Zavrin;

/// <summary>
/// On a screen with feature entry points: shows the objects of the switched-on features (narrowed by the
/// screen's display list) and hides the others, again whenever a new feature status arrives.
/// </summary>
public class CommonHideFuntion : Behaviour, IFeatureDisplay
{
    public Dictionary<FeatureEnum, List<GameObject>> functionObjects = new();
    public UpdateConfigSO updateConfigSO = null!;
    public UIGlobalConfigSO uiGlobalConfigSO = null!;
    private FeatureDisplayConfigClientSO? _currentConfigDisplay;

    protected override void Awake()
    {
        // With a DataManager present, unset fields take its own config objects, the same ones
        // FeatureStatus.Apply changes, so later reads see a new status without copying. Without
        // one, empty objects keep the fields usable.
        var data = MasterManager.DataManager;
        updateConfigSO ??= data?.UpdateConfigSO ?? new UpdateConfigSO();
        uiGlobalConfigSO ??= data?.UiGlobalConfigSO ?? new UIGlobalConfigSO();
    }

    protected override void Start() => SetUp();

    protected override void OnEnable() => EventManager.Instance.AddEvent(ShellEvents.HANDLE_CONFIG_TCP, OnStatus);

    protected override void OnDisable() => EventManager.Instance?.RemoveEvent(ShellEvents.HANDLE_CONFIG_TCP, OnStatus);

    /// <summary>
    /// Only stores the filter; nothing on screen changes until SetActiveObject runs. Null lifts the
    /// restriction.
    /// </summary>
    public void SetActiveObjectByConfig(FeatureDisplayConfigClientSO? config) => _currentConfigDisplay = config;

    /// <summary>Takes the place's display list and shows what it allows.</summary>
    public void Apply(FeatureDisplay display)
    {
        if (!this.IsAlive() || MasterManager.DataManager is not { } data)
            return;
        SetActiveObjectByConfig(display switch
        {
            FeatureDisplay.MyHouse => data.FeatureDisplayConfigClientMyhouseSO,
            FeatureDisplay.TutorialMyHouse => data.FeatureDisplayConfigClientTutorialMyhouseSO,
            _ => data.FeatureDisplayConfigClientMainGameSO,
        });
        SetActiveObject();
    }

    /// <summary>
    /// Puts the component on the head-up display with the buttons that the server's feature switches decide, so
    /// that a switch changed during play shows or hides them at once.
    /// </summary>
    public static CommonHideFuntion AttachTo(UIGlobalScreen hud)
    {
        var hide = hud.GameObject.AddComponent<CommonHideFuntion>();
        // A control missing from this screen gets no entry, and the lookups by feature then skip
        // it.
        void Add(FeatureEnum feature, Component? control)
        {
            if (control is not null)
                hide.functionObjects[feature] = [control.GameObject];
        }
        Add(FeatureEnum.CHAT, hud.btnChat);
        Add(FeatureEnum.MAIL, hud.btnMailBox);
        Add(FeatureEnum.MY_HOUSE, hud.btnGoHome);
        Add(FeatureEnum.MINIGAME, hud.btnMiniGame);
        Add(FeatureEnum.ARENA, hud.btnMutiplayer);
        if (hud.groupQuest is not null)
            hide.functionObjects[FeatureEnum.QUEST] = [hud.groupQuest];
        hud.commonHideFuntion = hide;
        return hide;
    }

    /// <summary>Shows the objects of the switched-on features that the display list allows; hides nothing.</summary>
    public void SetActiveObject()
    {
        foreach (var feature in updateConfigSO.ListFeatureEnum)
        {
            if (!functionObjects.TryGetValue(feature, out var objects))
                continue;
            // Both filters must agree: with CHAT and MAIL switched on and a display list holding
            // only MAIL, CHAT is passed over here and MAIL is shown.
            if (_currentConfigDisplay is not null && !_currentConfigDisplay.Features.Contains(feature))
                continue;
            foreach (var go in objects.Where(o => o.IsAlive()))
                go.SetActive(true);
        }
        EventManager.Instance.Notify(EventName.RebuildUIGlobal);
    }

    public void SetActiveAll(bool isShow)
    {
        foreach (var go in functionObjects.Values.SelectMany(o => o).Where(o => o.IsAlive()))
            go.SetActive(isShow);
        EventManager.Instance.Notify(EventName.RebuildUIGlobal);
    }

    public void SetActiveCatagory(FeatureEnum catagory, bool isShow)
    {
        if (functionObjects.TryGetValue(catagory, out var objects))
        {
            // Chat stays hidden while the house scene is active, even when the caller asks to show
            // it; other features follow isShow as given.
            var show = isShow && !(catagory == FeatureEnum.CHAT && EngineRuntime.Current.Scenes.ActiveScene.Name == SceneNameConfig.MY_HOUSE);
            foreach (var go in objects.Where(o => o.IsAlive()))
                go.SetActive(show);
        }
        EventManager.Instance.Notify(EventName.RebuildUIGlobal);
    }

    public static FeatureEnum GetCatagoryEnum(string eCatagory) => UpdateConfigSO.GetCatagoryEnum(eCatagory);

    private void SetUp()
    {
        // An empty list means no feature is on, so the flags are reset and every group is hidden,
        // with no show pass afterwards.
        if (updateConfigSO.ListFeatureEnum.Count > 0)
        {
            SetData();
            return;
        }
        uiGlobalConfigSO.ResetAllButtons();
        SetActiveAll(false);
    }

    /// <summary>The tutorial decides what shows while it runs.</summary>
    private void SetData()
    {
        if (SceneGameManager.Instance.ContainSceneSystem(SceneNameConfig.TUTORIAL))
            return;
        // Hiding comes first because SetActiveObject only shows; without it, a feature just
        // switched off would stay visible.
        SetActiveAll(false);
        SetActiveObject();
    }

    private void OnStatus(FeatureStatusModel? data) => _ = OnStatusAsync(data);

    private async Task OnStatusAsync(FeatureStatusModel? data)
    {
        try
        {
            // A null payload makes Resolve fetch the status. If that throws, the catch logs it and
            // the screen keeps its current state, since SetUp is not reached.
            var status = await FeatureStatus.Resolve(data);
            if (MasterManager.DataManager is { } manager)
                FeatureStatus.Apply(status, manager, uiGlobalConfigSO);
            SetUp();
        }
        catch (Exception e)
        {
            Debugger.Log("Feature status: " + e.Message, LogLevel.ERROR);
        }
    }
}
