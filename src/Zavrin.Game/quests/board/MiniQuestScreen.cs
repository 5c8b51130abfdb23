using System.Numerics;
using Commons.Scripts.Utilities;
using Microsoft.Extensions.DependencyInjection;
using Zavrin.Engine.Core;
using Zavrin.Engine.DependencyInjection;
using Zavrin.Engine.Scenes;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Layout;
using Zavrin.Engine.UI.Typography;
using Zavrin.UIGlobal;
using Zavrin.UiKit;

namespace Zavrin;

/// <summary>
/// The head-up display's mini quest list: a folding panel of the board's quests in progress, one summary each (a tap
/// performs that quest), and the buttons that open the quest board and the entrusted quests.
/// </summary>
public sealed class MiniQuestScreen : RebuildLayoutComponent
{
    public const float Width = 320;
    public const float BarHeight = 52;
    public const float ListHeight = 220;
    public const float MinListHeight = 120;

    // The chat button's caption is wider than the button itself.
    private const float ChatCaptionHalfWidth = 92;

    public Button btnOpenQuest = null!, btnOpenEntrust = null!, btnExpand = null!, btnCollapse = null!;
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
        btnOpenEntrust.OnClick.AddListener(() => openQuestScene?.Invoke(false));
    }

    public void ChangeState(bool state)
    {
        btnExpand.GameObject.SetActive(!state);
        btnCollapse.GameObject.SetActive(state);
        // The bar lays its buttons out again now: one left where the other stood would lie under the board's button.
        if (btnOpenQuest.Transform.Parent is RectTransform bar)
            LayoutRebuilder.ForceRebuildLayoutImmediate(bar);
        content.SetActive(state);
        if (state)
            FitList();
    }

    private RectTransform? _questPanel, _list;
    private float _above;

    // Unfolded, the list reaches up to the quest panel's top, however tall the window is, so the panel does not show
    // half under it nor the list reach over the gold above it.
    private void FitList()
    {
        if (_questPanel is null || _list is null || content.RectTransform is not { } card || GameObject.RectTransform is not { } bar)
            return;
        var scale = bar.WorldRect.Height / BarHeight;
        if (scale <= 0)
            return;
        var height = MathF.Max(MinListHeight, (bar.WorldRect.Y - _questPanel.WorldRect.Y) / scale - _above);
        UiFactory.Place(card, Vector2.Zero, new Vector2(card.AnchoredPosition.X, -height - _above), new Vector2(card.SizeDelta.X, height));
        _list.SizeDelta = new Vector2(_list.SizeDelta.X, height - 16);
    }

    public void LoadDataToUI(List<QuestModel> quests, QuestSubType category)
    {
        scroller.Load(quests.Where(q => !q.CheckComplete()).ToList(), (cell, _) => cell.SetClick(onClickPerformQuest));
        RebuildLayout(null);
    }

    /// <summary>
    /// Puts the panel on the chat button's row, right of its caption, folded, and gives it its own scope under the
    /// display's. Held to the same corner as the chat button, the bar keeps clear of it at every window shape; the list
    /// unfolds upwards, over the quest panel, and leaves the movement pad free.
    /// </summary>
    public static MiniQuestScreen Attach(UIGlobalScreen hud)
    {
        if (hud.groupQuest?.Transform.Parent is not RectTransform root || hud.groupQuest.RectTransform is not { } quests
            || hud.btnChat?.GameObject.RectTransform is not { } chat)
            throw new InvalidOperationException("The head-up display has no quest panel and chat button to put the mini quest list by.");
        var panel = UiFactory.Group(root, nameof(MiniQuestScreen), stretch: false);
        var left = chat.AnchoredPosition.X + chat.SizeDelta.X / 2 + ChatCaptionHalfWidth;
        UiFactory.Place(panel, chat.AnchorMin, new Vector2(left, chat.AnchoredPosition.Y - (chat.SizeDelta.Y - BarHeight) / 2), new Vector2(Width, BarHeight));
        panel.GameObject.SetActive(false);
        // The scope comes first, so its presenter listens before the panel asks for its first load.
        var scope = panel.GameObject.AddComponent<MiniQuestLifetimeScope>();
        var screen = panel.GameObject.AddComponent<MiniQuestScreen>();
        var bar = UiFactory.Row(panel, "Bar", Vector2.Zero, Vector2.Zero, new Vector2(Width, BarHeight), 8);
        screen.btnOpenQuest = UiFactory.Button(bar, QuestBoardTerms.OpenBoard, UiTheme.Orange, null, new Vector2(Width - 2 * (BarHeight + 8), BarHeight));
        screen.btnOpenEntrust = UiFactory.IconButton(bar, UiIcon.Hand, UiTheme.Purple, null, BarHeight);
        // Beside the entrust button the caption shrinks to one line rather than wrapping over the button's edges.
        var caption = QuestLook.CaptionOf(screen.btnOpenQuest);
        (caption.HorizontalOverflow, caption.ResizeTextForBestFit, caption.ResizeTextMinSize, caption.ResizeTextMaxSize) =
            (HorizontalWrapMode.Overflow, true, 14, (int)caption.FontSize);
        screen.btnExpand = UiFactory.IconButton(bar, UiIcon.Plus, UiTheme.Blue, null, BarHeight);
        screen.btnCollapse = UiFactory.IconButton(bar, UiIcon.Close, UiTheme.Blue, null, BarHeight);
        // Above the bar and the chat button beside it, as wide as the quest panel and from its left edge, on a card of
        // its own so that the quest panel under it does not show between its quests.
        var above = (chat.SizeDelta.Y - BarHeight) / 2 + 6;
        var card = UiFactory.Panel(panel, new Vector2(QuestUIInHome.PanelWidth, ListHeight), name: "List");
        UiFactory.Place(card, Vector2.Zero, new Vector2(quests.AnchoredPosition.X - left, -ListHeight - above), new Vector2(QuestUIInHome.PanelWidth, ListHeight));
        var (scroll, list) = UiScroll.Vertical(card, "Quests", Vector2.Zero, new Vector2(8, 8), new Vector2(QuestUIInHome.PanelWidth - 16, ListHeight - 16), 6);
        screen.content = card.GameObject;
        (screen._questPanel, screen._list, screen._above) = (quests, scroll.GameObject.RectTransform, above);
        screen.scroller.poolItem = new Pooler<QuestMiniCellView> { itemPrefab = QuestMiniCellView.Template, parent = list, maxPoolSize = 8 };
        screen.rectToRebuilds = [list];
        screen.ChangeState(false);
        if (hud.GetComponentInChildren<UIGlobalLifeTimeScope>(includeInactive: true) is { } hudScope)
            hudScope.miniQuestScreen = screen;
        scope.miniQuestScreen = screen;
        panel.GameObject.SetActive(true);
        hud.groupQuest.AddComponent<ShownWithQuestPanel>().companion = panel.GameObject;
        panel.GameObject.SetActive(hud.groupQuest.ActiveInHierarchy);
        return screen;
    }
}

/// <summary>
/// Shows the mini quest list exactly while the display's quest panel shows: every layout that puts the quests away (a
/// tutorial step, the house, a locked feature) puts the board's button away with them.
/// </summary>
public sealed class ShownWithQuestPanel : Behaviour
{
    public GameObject? companion;

    protected override void OnEnable() => Follow(true);

    protected override void OnDisable() => Follow(false);

    private void Follow(bool shown)
    {
        if (companion.IsAlive() && !companion.IsPendingDestroy)
            companion.SetActive(shown);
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
