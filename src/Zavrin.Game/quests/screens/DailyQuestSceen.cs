using System.Globalization;
using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Images;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Typography;
using Zavrin.UiKit;

namespace Zavrin;

/// <summary>
/// Today's daily quests, one row each in the order the quest service keeps them, in a list that scrolls when they
/// outgrow the page; rows are reused between fills.
/// </summary>
public sealed class DailyQuestSceen : Behaviour
{
    private const float RowHeight = 92;

    private readonly List<DailyQuestItem> _rows = new();
    private RectTransform? _content;
    private Text? _empty;

    public IReadOnlyList<DailyQuestItem> Rows => _rows.Where(r => r.GameObject.ActiveSelf).ToList();

    public static DailyQuestSceen Build(RectTransform page)
    {
        var screen = page.GameObject.AddComponent<DailyQuestSceen>();
        (_, screen._content) = UiScroll.Frame(page, "Rows", new Vector2(0.5f, 0), Vector2.Zero, new Vector2(1140, 490));
        screen._empty = UiFactory.Label(page, QuestTerms.QUEST_daily_none, UiTheme.BodyText, UiTheme.InkSoft);
        return screen;
    }

    public void InitUI(DailyQuestVariables quests)
    {
        var list = quests.DailyQuestItemVariables;
        for (var i = 0; i < list.Count; i++)
        {
            if (i == _rows.Count)
                _rows.Add(DailyQuestItem.Build(_content!, i * (RowHeight + 6)));
            _rows[i].GameObject.SetActive(true);
            _rows[i].SetData(list[i]);
        }
        for (var i = list.Count; i < _rows.Count; i++)
        {
            _rows[i].SetData(null);
            _rows[i].GameObject.SetActive(false);
        }
        _content!.SizeDelta = new Vector2(0, list.Count * (RowHeight + 6));
        _empty?.GameObject.SetActive(list.Count == 0);
    }
}

/// <summary>One daily quest: its name with progress, its step, its rewards and its go, claim or done button.</summary>
public sealed class DailyQuestItem : Behaviour
{
    public Text? txtName, txtContent;
    public RectTransform? rewards;
    public Button? btnAction;
    public Image? icon;
    private DailyQuestItemVariable? _quest;

    public static DailyQuestItem Build(RectTransform parent, float top)
    {
        var row = UiFactory.Panel(parent, new Vector2(1100, 92), UiTheme.Paper, name: "DailyQuest");
        UiFactory.Place(row, new Vector2(0.5f, 0), new Vector2(0, top), new Vector2(1100, 92));
        var item = row.GameObject.AddComponent<DailyQuestItem>();
        item.icon = UiFactory.Icon(row, UiIcon.Quest, 56, UiTheme.Orange.Fill);
        UiFactory.Place(item.icon.RectTransform, new Vector2(0, 0.5f), new Vector2(20, 0), new Vector2(56, 56));
        item.txtName = UiFactory.Label(row, string.Empty, UiTheme.BodyText, UiTheme.Title, TextAnchor.UpperLeft, bold: true);
        UiFactory.Place(item.txtName.RectTransform, Vector2.Zero, new Vector2(92, 12), new Vector2(520, 36));
        item.txtContent = UiFactory.Label(row, string.Empty, UiTheme.SmallText, UiTheme.InkSoft, TextAnchor.UpperLeft);
        UiFactory.Place(item.txtContent.RectTransform, Vector2.Zero, new Vector2(92, 50), new Vector2(520, 32));
        item.rewards = QuestLook.RewardRow(row, new Vector2(0, 0.5f), new Vector2(620, 0), new Vector2(420, 150));
        item.btnAction = UiFactory.Button(row, TextTerms.QUEST_button_go, UiTheme.Green, item.OnClick, new Vector2(190, 60));
        UiFactory.Place(item.btnAction.GameObject.RectTransform!, new Vector2(1, 0.5f), new Vector2(-20, 0), new Vector2(190, 60));
        return item;
    }

    public DailyQuestItemVariable? Quest => _quest;

    /// <summary>Shows another quest: the previous quest's listener and reward cards go first.</summary>
    public void SetData(DailyQuestItemVariable? quest)
    {
        if (_quest is not null)
            _quest.OnChange -= Redraw;
        _quest = quest;
        if (rewards is not null)
            QuestLook.FillRewards(rewards, [], 0.45f);
        if (_quest is null)
            return;
        _quest.OnChange += Redraw;
        Redraw();
    }

    protected override void OnDestroy() => SetData(null);

    private void OnClick() => _quest?.DoQuest();

    private void Redraw()
    {
        if (_quest?.Value is not { } quest || txtName is null || txtContent is null || btnAction is null || rewards is null)
            return;
        var step = quest.currentStep;
        var progress = step is null ? string.Empty
            : " (" + step.currentValue.ToString(CultureInfo.CurrentCulture) + "/" + step.targetValue.ToString(CultureInfo.CurrentCulture) + ")";
        txtName.Value = (quest.name ?? string.Empty) + progress;
        txtContent.Value = quest.status == UserQuestStatus2.COMPLETED ? TextTerms.COMMON_complete : step?.description ?? quest.description ?? string.Empty;
        QuestLook.FillRewards(rewards, quest.reward, 0.45f);
        QuestLook.ShowStatus(btnAction, quest.status);
    }
}
