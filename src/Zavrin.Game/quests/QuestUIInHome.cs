using System.Collections;
using System.Globalization;
using System.Numerics;
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Images;
using Zavrin.Engine.UI.Layout;
using Zavrin.Engine.UI.Typography;
using Zavrin.UIGlobal;
using Zavrin.UiKit;

namespace Zavrin;

/// <summary>
/// The head-up display's quest panel: the current main quest and the open daily quests, at most
/// <see cref="maxItemMiniQuest"/>, one line each; tapping a line runs that quest. Hidden until the quests have loaded;
/// its toggle folds it to its title, so that nothing in the world stays behind it.
/// </summary>
public sealed class QuestUIInHome : Behaviour
{
    /// <summary>Narrow enough to leave the left third of a 4:3 window to the world, the NPCs there among it.</summary>
    public const float PanelWidth = 400;
    public const float PanelHeight = 200;
    public const float FoldedHeight = 64;
    private const float EntryGap = 6;

    public int maxItemMiniQuest = 2;
    public int currentNumberItemMiniQuest;
    public GameObject? panelQuestMini, redDot;
    public Toggle? tgPanelQuestMini;
    public Image? iconCollap;
    public RedDotCollap? collapQuest;
    public Text? emptyLine;
    public RebuildLayouts rebuilder = new();
    private readonly List<QuestMiniItem> _pool = new();
    private bool _anyOpen;

    public IReadOnlyList<QuestMiniItem> Entries => _pool.Where(e => e.GameObject.ActiveSelf).ToList();

    /// <summary>Whether the panel shows its quests rather than only its title.</summary>
    public bool Expanded => tgPanelQuestMini?.IsOn != false;

    private static QuestDataSO? DataSO => MasterManager.DataManager?.QuestDataSO;

    /// <summary>Gives the display's quest panel its quests and its fold toggle.</summary>
    public static void Attach(UIGlobalScreen hud)
    {
        if (hud.groupQuest is not { } panel || panel.RectTransform is not { } rect)
            return;
        rect.SizeDelta = new Vector2(PanelWidth, PanelHeight);
        var home = panel.AddComponent<QuestUIInHome>();
        home.emptyLine = hud.QuestLine;
        if (home.emptyLine is not null)
            home.emptyLine.RectTransform.SizeDelta = new Vector2(PanelWidth - 40, 80);
        home.redDot = UiFactory.Badge(panel.Transform).GameObject;
        var list = GameObject.CreateUI("Entries", panel.Transform).RectTransform!;
        UiFactory.Place(list, Vector2.Zero, new Vector2(14, 56), new Vector2(PanelWidth - 28, 136));
        home.panelQuestMini = list.GameObject;
        // Entries stack by their own heights: one with a single line takes less room.
        var stack = list.GameObject.AddComponent<VerticalLayoutGroup>();
        (stack.Spacing, stack.ChildAlignment) = (EntryGap, TextAnchor.UpperLeft);
        (stack.ChildControlWidth, stack.ChildControlHeight, stack.ChildForceExpandWidth, stack.ChildForceExpandHeight) = (false, false, false, false);
        for (var i = 0; i < home.maxItemMiniQuest; i++)
            home._pool.Add(QuestMiniItem.Build(list, i * 68));
        var (toggle, arrow) = HudLook.CollapseToggle(panel.Transform, "Fold", new Vector2(1, 0), new Vector2(-30, 4), UiIcon.Up);
        toggle.GameObject.RectTransform!.SizeDelta = new Vector2(48, 48);
        (home.tgPanelQuestMini, home.iconCollap) = (toggle, arrow);
        home.collapQuest = toggle.GameObject.AddComponent<RedDotCollap>();
        home.collapQuest.redDotCollap = UiFactory.Badge(toggle.Transform).GameObject;
        home.collapQuest.redDotCollap.SetActive(false);
        home.collapQuest.redDots = [home.redDot];
        home.rebuilder.rectToRebuilds = [rect, list];
        toggle.OnValueChanged.AddListener(home.OnCollapseExpand);
    }

    /// <summary>Folds (false) or unfolds (true) the panel; the toggle's own handler does the rest.</summary>
    public void SetCollapseExpand(bool collapseExpand)
    {
        if (tgPanelQuestMini is not null)
            tgPanelQuestMini.IsOn = collapseExpand;
    }

    public void RebuildAll() => rebuilder.RebuildAllRect();

    protected override void OnEnable()
    {
        if (DataSO is not { } data)
            return;
        data.MainQuestVariables.OnChange += Refresh;
        data.DailyQuestVariables.OnChange += Refresh;
        EventManager.Instance.AddEvent(EventName.UI_GLOBAL_HINT_QUEST, OnQuestHint);
        if (MasterManager.DataManager?.UserDataVariable.IsCompleteNewbie.Value == true)
            QuestManager.Instance.RefreshDataFromServer();
        Refresh();
        currentNumberItemMiniQuest = 0;
    }

    protected override void OnDisable()
    {
        if (DataSO is not { } data)
            return;
        data.MainQuestVariables.OnChange -= Refresh;
        data.DailyQuestVariables.OnChange -= Refresh;
        EventManager.Instance.RemoveEvent(EventName.UI_GLOBAL_HINT_QUEST, OnQuestHint);
    }

    // The display's idle hint points at the quests: a folded panel opens for it.
    private void OnQuestHint()
    {
        if (!Expanded)
            SetCollapseExpand(true);
    }

    private void Refresh()
    {
        if (DataSO is not { } data)
            return;
        if (!data.IsInit)
        {
            panelQuestMini?.SetActive(false);
            tgPanelQuestMini?.GameObject.SetActive(false);
            redDot?.SetActive(false);
            return;
        }
        currentNumberItemMiniQuest = 0;
        foreach (var entry in _pool)
            entry.Clear();
        var main = data.MainQuestVariables.GetCurrentMainQuestVariable();
        if (main.Value is { } quest && quest.status != UserQuestStatus2.DONE)
            _pool[currentNumberItemMiniQuest++].InitUIMainQuestMini(main);
        foreach (var daily in data.DailyQuestVariables.DailyQuestItemVariables)
        {
            if (daily.Value is not { } open || open.status == UserQuestStatus2.DONE)
                continue;
            if (currentNumberItemMiniQuest >= maxItemMiniQuest)
                break;
            _pool[currentNumberItemMiniQuest++].InitUIDailyQuestMini(daily);
        }
        _anyOpen = currentNumberItemMiniQuest > 0;
        tgPanelQuestMini?.GameObject.SetActive(_anyOpen);
        // The dot stays lit while anything is left to do today: it goes out once every quest is done.
        redDot?.SetActive(_anyOpen);
        ShowBody();
    }

    private void OnCollapseExpand(bool value)
    {
        if (iconCollap is not null)
        {
            var scale = iconCollap.Transform.LocalScale;
            iconCollap.Transform.LocalScale = new Vector3(-scale.X, -scale.Y, scale.Z);
        }
        ShowBody();
        if (value)
            collapQuest?.HideRedDot();
        else
            collapQuest?.SetActiveRedDotCollap();
        UIGlobalScreen.HintOff();
    }

    // Folded, the panel keeps its title and toggle only; with nothing open, it says so instead of listing.
    private void ShowBody()
    {
        var expanded = Expanded || !_anyOpen;
        panelQuestMini?.SetActive(DataSO?.IsInit == true && expanded);
        emptyLine?.GameObject.SetActive(!_anyOpen);
        if (GameObject.RectTransform is { } rect)
            rect.SizeDelta = new Vector2(PanelWidth, expanded ? PanelHeight : FoldedHeight);
        RebuildAll();
    }
}

/// <summary>One line of the quest panel: the quest's name with its progress, and what its step asks.</summary>
public sealed class QuestMiniItem : Behaviour
{
    public const float LineGap = 2, Top = 4, Bottom = 2;

    public Text? txtName, txtContent;
    public Button? btnQuestMini;

    /// <summary>The two lines, stacked; the entry takes their height (one line when the step says nothing more).</summary>
    public RectTransform? content;
    public GameObject? vfxComplete;
    public RebuildLayouts rebuildLayouts = new();

    /// <summary>Gives the entry the height of its lines.</summary>
    public MapperSizeRectTransform? mapperSizeRectTransform;
    public QuestType2 QuestType = QuestType2.ALL;
    // The labels in the language current when the entry is made.
    private readonly string _labelMainQuest = "<color=#03EDFE>[" + TextTerms.Main + "]</color>";
    private readonly string _labelDailyQuest = "<color=#AEED28>[" + TextTerms.DAILY + "]</color>";
    private MainQuestItemVariable? _main;
    private DailyQuestItemVariable? _daily;

    public static QuestMiniItem Build(RectTransform parent, float top)
    {
        const float width = QuestUIInHome.PanelWidth - 28;
        // A dark entry, so the lines' coloured labels, names and counters read on it.
        var button = UiFactory.Button(parent, string.Empty, new ButtonStyle(UiTheme.HudBar, UiTheme.OnDark), null, new Vector2(width, 62));
        UiFactory.Place(button.GameObject.RectTransform!, new Vector2(0, 0), new Vector2(0, top), new Vector2(width, 62));
        var item = button.GameObject.AddComponent<QuestMiniItem>();
        item.btnQuestMini = button;
        button.OnClick.AddListener(item.OnClick);
        var lines = UiFactory.Group(button.Transform, "Content", stretch: false);
        UiFactory.Place(lines, Vector2.Zero, new Vector2(12, Top), new Vector2(width - 52, 56));
        var stack = lines.GameObject.AddComponent<VerticalLayoutGroup>();
        (stack.Spacing, stack.ChildAlignment) = (LineGap, TextAnchor.UpperLeft);
        (stack.ChildControlWidth, stack.ChildControlHeight, stack.ChildForceExpandWidth, stack.ChildForceExpandHeight) = (false, false, false, false);
        lines.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        item.content = lines;
        item.txtName = Line(lines, UiTheme.OnDark, 28, bold: true);
        item.txtContent = Line(lines, UiTheme.Cloud, 26, bold: false);
        item.rebuildLayouts.rectToRebuilds = [lines];
        item.mapperSizeRectTransform = button.GameObject.AddComponent<MapperSizeRectTransform>();
        item.mapperSizeRectTransform.content = lines;
        item.mapperSizeRectTransform.panels.Add(button.GameObject.RectTransform!);
        item.mapperSizeRectTransform.mapperY = true;
        item.mapperSizeRectTransform.bonusY = Top + Bottom;
        var star = UiFactory.Icon(button.Transform, UiIcon.Star, 30, UiTheme.Gold);
        UiFactory.Place(star.RectTransform, new Vector2(1, 0.5f), new Vector2(-10, 0), new Vector2(30, 30));
        item.vfxComplete = star.GameObject;
        button.GameObject.SetActive(false);
        return item;
    }

    private static Text Line(RectTransform lines, Color colour, float height, bool bold)
    {
        var line = UiFactory.Label(lines, string.Empty, UiTheme.SmallText, colour, TextAnchor.UpperLeft, bold: bold);
        UiFactory.Place(line.RectTransform, Vector2.Zero, Vector2.Zero, new Vector2(lines.SizeDelta.X, height));
        line.ResizeTextForBestFit = true;
        line.ResizeTextMinSize = 14;
        line.ResizeTextMaxSize = (int)UiTheme.SmallText;
        return line;
    }

    public void InitUIMainQuestMini(MainQuestItemVariable quest)
    {
        Clear();
        _main = quest;
        quest.OnChange += UpdateMainQuestSO;
        QuestType = QuestType2.MAIN;
        GameObject.SetActive(true);
        UpdateMainQuestSO();
        Fit();
    }

    public void InitUIDailyQuestMini(DailyQuestItemVariable quest)
    {
        Clear();
        _daily = quest;
        quest.OnChange += UpdateDailyQuestSO;
        QuestType = QuestType2.DAILY;
        GameObject.SetActive(true);
        UpdateDailyQuestSO();
        Fit();
    }

    // The lines settle in this frame; the entry takes their height in the next, and the list stacks it again.
    private void Fit()
    {
        rebuildLayouts.Rebuild();
        StartRoutine(MapNextFrame());
    }

    private IEnumerator MapNextFrame()
    {
        yield return null;
        mapperSizeRectTransform?.Map();
        if (Transform.Parent is RectTransform list)
            LayoutRebuilder.MarkLayoutForRebuild(list);
    }

    /// <summary>Back to the pool: no quest, no listener.</summary>
    public void Clear()
    {
        if (_main is not null)
            _main.OnChange -= UpdateMainQuestSO;
        if (_daily is not null)
            _daily.OnChange -= UpdateDailyQuestSO;
        (_main, _daily, QuestType) = (null, null, QuestType2.ALL);
        GameObject.SetActive(false);
    }

    public void UpdateMainQuestSO()
    {
        if (QuestType != QuestType2.MAIN || _main?.Value is not { } quest || txtName is null || txtContent is null)
            return;
        var step = quest.currentStep;
        // The content line counts the step's progress; the name line tells which step only when there are several,
        // so a one-step quest never shows two counts that disagree ("(1/1)" over "0/1").
        txtName.Value = step is { targetValue: >= 1 }
            ? _labelMainQuest + " " + Named(quest.name)
                + (quest.stepCount > 1 ? " <color=#FA6D1D>(" + QuestTerms.Step(step.questStepIndex, quest.stepCount) + ")</color>" : string.Empty)
            : _labelMainQuest + " " + Text.Escape(quest.name);
        Content(step?.name is null ? null : quest.status == UserQuestStatus2.COMPLETED ? TextTerms.COMMON_complete
            : Text.Escape(step.name) + ": " + Number(step.currentValue) + "/" + Number(step.targetValue), quest.status);
    }

    public void UpdateDailyQuestSO()
    {
        if (QuestType != QuestType2.DAILY || _daily?.Value is not { } quest || txtName is null)
            return;
        var step = quest.currentStep;
        txtName.Value = _labelDailyQuest + " " + Named(quest.name)
            + " <color=#77FF25>(" + Number(step?.currentValue ?? 0) + "/" + Number(step?.targetValue ?? 0) + ")</color>";
        Content(step?.description is null ? null : quest.status == UserQuestStatus2.COMPLETED ? TextTerms.COMMON_complete : Text.Escape(step.description), quest.status);
    }

    // A name is the world's text: its own angle brackets show as they are, inside the line's colour.
    private static string Named(string? name) => "<color=#F8D313>" + Text.Escape(name) + "</color>";

    public void OnClick()
    {
        EventManager.Instance.Notify(EventName.UI_GLOBAL_HINT_OFF_CANVAS);
        EventManager.Instance.Notify(EventName.RESET_TIME_HINT);
        PopupManager.Instance.HideHintPopup();
        if (QuestType == QuestType2.MAIN)
            _main?.DoQuest();
        else if (QuestType == QuestType2.DAILY)
            _daily?.DoQuest();
    }

    protected override void OnDestroy()
    {
        btnQuestMini?.OnClick.RemoveListener(OnClick);
        if (_main is not null)
            _main.OnChange -= UpdateMainQuestSO;
        if (_daily is not null)
            _daily.OnChange -= UpdateDailyQuestSO;
    }

    private void Content(string? text, UserQuestStatus2 status)
    {
        txtContent?.GameObject.SetActive(text is not null);
        if (txtContent is not null)
            txtContent.Value = text ?? string.Empty;
        vfxComplete?.SetActive(status == UserQuestStatus2.COMPLETED);
    }

    private static string Number(int value) => value.ToString(CultureInfo.CurrentCulture);
}
