using System.Globalization;
using System.Numerics;
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Typography;
using Zavrin.UIGlobal;
using Zavrin.UiKit;

namespace Zavrin;

/// <summary>
/// The head-up display's quest panel: the current main quest and the open daily quests, at most
/// <see cref="maxItemMiniQuest"/>, one line each; tapping a line runs that quest. Hidden until the quests have loaded.
/// </summary>
public sealed class QuestUIInHome : Behaviour
{
    public int maxItemMiniQuest = 2;
    public int currentNumberItemMiniQuest;
    public GameObject? panelQuestMini, redDot;
    public Text? emptyLine;
    private readonly List<QuestMiniItem> _pool = new();

    public IReadOnlyList<QuestMiniItem> Entries => _pool.Where(e => e.GameObject.ActiveSelf).ToList();

    private static QuestDataSO? DataSO => MasterManager.DataManager?.QuestDataSO;

    /// <summary>Gives the display's quest panel its quests.</summary>
    public static void Attach(UIGlobalScreen hud)
    {
        if (hud.groupQuest is not { } panel || panel.RectTransform is not { } rect)
            return;
        rect.SizeDelta = new Vector2(460, 200);
        var home = panel.AddComponent<QuestUIInHome>();
        home.emptyLine = hud.QuestLine;
        home.redDot = UiFactory.Badge(panel.Transform).GameObject;
        var list = GameObject.CreateUI("Entries", panel.Transform).RectTransform!;
        UiFactory.Place(list, Vector2.Zero, new Vector2(14, 56), new Vector2(432, 136));
        home.panelQuestMini = list.GameObject;
        for (var i = 0; i < home.maxItemMiniQuest; i++)
            home._pool.Add(QuestMiniItem.Build(list, i * 68));
    }

    protected override void OnEnable()
    {
        if (DataSO is not { } data)
            return;
        data.MainQuestVariables.OnChange += Refresh;
        data.DailyQuestVariables.OnChange += Refresh;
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
    }

    private void Refresh()
    {
        if (DataSO is not { } data)
            return;
        if (!data.IsInit)
        {
            panelQuestMini?.SetActive(false);
            redDot?.SetActive(false);
            return;
        }
        currentNumberItemMiniQuest = 0;
        foreach (var entry in _pool)
            entry.Clear();
        panelQuestMini?.SetActive(true);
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
        var anyOpen = currentNumberItemMiniQuest > 0;
        emptyLine?.GameObject.SetActive(!anyOpen);
        redDot?.SetActive(main.Value?.status == UserQuestStatus2.COMPLETED
            || data.DailyQuestVariables.DailyQuestItemVariables.Exists(q => q.Value?.status == UserQuestStatus2.COMPLETED));
    }
}

/// <summary>One line of the quest panel: the quest's name with its progress, and what its step asks.</summary>
public sealed class QuestMiniItem : Behaviour
{
    public Text? txtName, txtContent;
    public Button? btnQuestMini;
    public GameObject? vfxComplete;
    public QuestType2 QuestType = QuestType2.ALL;
    private MainQuestItemVariable? _main;
    private DailyQuestItemVariable? _daily;

    public static QuestMiniItem Build(RectTransform parent, float top)
    {
        var button = UiFactory.Button(parent, string.Empty, new ButtonStyle(UiTheme.Cloud, UiTheme.Ink), null, new Vector2(432, 62));
        UiFactory.Place(button.GameObject.RectTransform!, new Vector2(0, 0), new Vector2(0, top), new Vector2(432, 62));
        var item = button.GameObject.AddComponent<QuestMiniItem>();
        item.btnQuestMini = button;
        button.OnClick.AddListener(item.OnClick);
        item.txtName = UiFactory.Label(button.Transform, string.Empty, UiTheme.SmallText, UiTheme.Title, TextAnchor.UpperLeft, bold: true);
        UiFactory.Place(item.txtName.RectTransform, Vector2.Zero, new Vector2(12, 4), new Vector2(380, 28));
        item.txtName.ResizeTextForBestFit = true;
        item.txtName.ResizeTextMinSize = 14;
        item.txtName.ResizeTextMaxSize = (int)UiTheme.SmallText;
        item.txtContent = UiFactory.Label(button.Transform, string.Empty, UiTheme.SmallText, UiTheme.InkSoft, TextAnchor.UpperLeft);
        UiFactory.Place(item.txtContent.RectTransform, Vector2.Zero, new Vector2(12, 32), new Vector2(380, 26));
        var star = UiFactory.Icon(button.Transform, UiIcon.Star, 30, UiTheme.Gold);
        UiFactory.Place(star.RectTransform, new Vector2(1, 0.5f), new Vector2(-10, 0), new Vector2(30, 30));
        item.vfxComplete = star.GameObject;
        button.GameObject.SetActive(false);
        return item;
    }

    public void InitUIMainQuestMini(MainQuestItemVariable quest)
    {
        Clear();
        _main = quest;
        quest.OnChange += UpdateMainQuestSO;
        QuestType = QuestType2.MAIN;
        GameObject.SetActive(true);
        UpdateMainQuestSO();
    }

    public void InitUIDailyQuestMini(DailyQuestItemVariable quest)
    {
        Clear();
        _daily = quest;
        quest.OnChange += UpdateDailyQuestSO;
        QuestType = QuestType2.DAILY;
        GameObject.SetActive(true);
        UpdateDailyQuestSO();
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
        var label = "[" + TextTerms.Main + "] ";
        txtName.Value = step is { targetValue: >= 1 }
            ? label + quest.name + " (" + Number(step.questStepIndex) + "/" + Number(quest.stepCount) + ")"
            : label + quest.name;
        Content(step?.name is null ? null : quest.status == UserQuestStatus2.COMPLETED ? TextTerms.COMMON_complete
            : step.name + ": " + Number(step.currentValue) + "/" + Number(step.targetValue), quest.status);
    }

    public void UpdateDailyQuestSO()
    {
        if (QuestType != QuestType2.DAILY || _daily?.Value is not { } quest || txtName is null)
            return;
        var step = quest.currentStep;
        txtName.Value = "[" + TextTerms.DAILY + "] " + quest.name + " (" + Number(step?.currentValue ?? 0) + "/" + Number(step?.targetValue ?? 0) + ")";
        Content(step?.description is null ? null : quest.status == UserQuestStatus2.COMPLETED ? TextTerms.COMMON_complete : step.description, quest.status);
    }

    public void OnClick()
    {
        EventManager.Instance.Notify("UI_GLOBAL_HINT_OFF_CANVAS");
        EventManager.Instance.Notify("RESET_TIME_HINT");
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
