using System.Numerics;
using Commons.Scripts.Utilities;
using Microsoft.Extensions.DependencyInjection;
using Zavrin.Engine.Core;
using Zavrin.Engine.DependencyInjection;
using Zavrin.Engine.Scenes;
using Zavrin.Engine.UI;
using Zavrin.Engine.UI.Controls;
using Zavrin.UIGlobal;
using Zavrin.UiKit;

namespace Zavrin;

/// <summary>
/// The head-up display's mini quest list: a folding panel of the board's quests in progress, one summary each (a tap
/// performs that quest), and the button that opens the quest board.
/// </summary>
public sealed class MiniQuestScreen : RebuildLayoutComponent
{
    public const float Width = 460;
    public const float ListHeight = 262;

    public Button btnOpenQuest = null!, btnExpand = null!, btnCollapse = null!;
    public GameObject content = null!;
    public ScrollerWithData<QuestMiniCellView, QuestModel> scroller = new();

    public event Action<bool>? openQuestScene;
    public event Action? loadData;
    public event Action<string>? onClickPerformQuest;

    public bool Expanded => content.ActiveSelf;

    protected override void Start()
    {
        btnExpand.OnClick.AddListener(() => ChangeState(true));
        btnCollapse.OnClick.AddListener(() => ChangeState(false));
        loadData?.Invoke();
        btnOpenQuest.OnClick.AddListener(() => openQuestScene?.Invoke(true));
    }

    public void ChangeState(bool state)
    {
        btnExpand.GameObject.SetActive(!state);
        btnCollapse.GameObject.SetActive(state);
        content.SetActive(state);
    }

    public void LoadDataToUI(List<QuestModel> quests, QuestSubType category)
    {
        scroller.Load(quests.Where(q => !q.CheckComplete()).ToList(), (cell, _) => cell.SetClick(onClickPerformQuest));
        RebuildLayout(null);
    }

    /// <summary>Puts the panel under the display's quest panel, folded, and gives it its own scope under the display's.</summary>
    public static MiniQuestScreen Attach(UIGlobalScreen hud)
    {
        if (hud.groupQuest?.Transform.Parent is not RectTransform root)
            throw new InvalidOperationException("The head-up display has no quest panel to put the mini quest list under.");
        var panel = UiFactory.Group(root, nameof(MiniQuestScreen), stretch: false);
        UiFactory.Place(panel, Vector2.Zero, new Vector2(24, 394), new Vector2(Width, 56 + ListHeight));
        panel.GameObject.SetActive(false);
        // The scope comes first, so its presenter listens before the panel asks for its first load.
        var scope = panel.GameObject.AddComponent<MiniQuestLifetimeScope>();
        var screen = panel.GameObject.AddComponent<MiniQuestScreen>();
        var bar = UiFactory.Row(panel, "Bar", Vector2.Zero, Vector2.Zero, new Vector2(Width, 52), 8);
        screen.btnOpenQuest = UiFactory.Button(bar, QuestBoardTerms.OpenBoard, UiTheme.Orange, null, new Vector2(Width - 60, 52));
        screen.btnExpand = UiFactory.IconButton(bar, UiIcon.Plus, UiTheme.Blue, null, 52);
        screen.btnCollapse = UiFactory.IconButton(bar, UiIcon.Up, UiTheme.Blue, null, 52);
        var (_, list) = UiScroll.Vertical(panel, "Quests", Vector2.Zero, new Vector2(0, 58), new Vector2(Width, ListHeight - 4), 6);
        screen.content = list.Parent!.Parent!.GameObject;
        screen.scroller.poolItem = new Pooler<QuestMiniCellView> { itemPrefab = QuestMiniCellView.Template, parent = list, maxPoolSize = 8 };
        screen.rectToRebuilds = [list];
        screen.ChangeState(false);
        if (hud.GetComponentInChildren<UIGlobalLifeTimeScope>(includeInactive: true) is { } hudScope)
            hudScope.miniQuestScreen = screen;
        scope.miniQuestScreen = screen;
        panel.GameObject.SetActive(true);
        return screen;
    }
}

/// <summary>The mini quest list's scope, under the display's: the panel and its presenter; the board's service comes from above.</summary>
public sealed class MiniQuestLifetimeScope : LifetimeScope
{
    public MiniQuestScreen miniQuestScreen = null!;

    protected override Type? ParentScopeType => typeof(UIGlobalLifeTimeScope);

    protected override void Configure(IServiceCollection services)
    {
        services.AddSingleton(miniQuestScreen);
        services.AddEntryPoint<MiniQuestPresenter>();
    }
}

/// <summary>Wires the mini quest list to the board's service while the display lives, and opens the board's scene on request.</summary>
public sealed class MiniQuestPresenter(MiniQuestScreen miniQuestScreen, IQuestService questService) : IStartable, IDisposable
{
    private readonly MiniQuestScreen _miniQuestScreen = miniQuestScreen;
    private readonly IQuestService _questService = questService;

    public void Start()
    {
        _miniQuestScreen.loadData += _questService.GetAllQuestsFromApi;
        _miniQuestScreen.openQuestScene += LoadQuestScene;
        _miniQuestScreen.onClickPerformQuest += _questService.PerformQuest;
        _questService.onLoadDataDone += _miniQuestScreen.LoadDataToUI;
    }

    public void Dispose()
    {
        _miniQuestScreen.loadData -= _questService.GetAllQuestsFromApi;
        _miniQuestScreen.openQuestScene -= LoadQuestScene;
        _miniQuestScreen.onClickPerformQuest -= _questService.PerformQuest;
        _questService.onLoadDataDone -= _miniQuestScreen.LoadDataToUI;
    }

    public void LoadQuestScene(bool openQuestDetail)
    {
        _questService.SetCurrentScreen(openQuestDetail);
        SceneGameManager.Instance.LoadScene(SceneNameConfig.QUEST, LoadSceneMode.Additive, null, false);
    }
}
