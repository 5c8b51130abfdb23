using System.Globalization;
using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Images;
using Zavrin.Engine.UI.Typography;
using Zavrin.UiKit;

namespace Zavrin;

/// <summary>
/// Today's daily quests, one row each in the order the quest service keeps them, in a list that scrolls when they
/// outgrow the page; rows are reused between fills.
/// </summary>
public sealed class DailyQuestSceen : Behaviour
{
    private const float RowHeight = DailyQuestItem.Height;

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
            _rows[i].Initialized(list[i]);
        }
        for (var i = list.Count; i < _rows.Count; i++)
        {
            _rows[i].Initialized(null);
            _rows[i].GameObject.SetActive(false);
        }
        _content!.SizeDelta = new Vector2(0, list.Count * (RowHeight + 6));
        _empty?.GameObject.SetActive(list.Count == 0);
    }
}

/// <summary>One daily quest: its icon, name with progress, its step, at most two rewards and its go, claim or done button.</summary>
public sealed class DailyQuestItem : Behaviour
{
    public const float Height = 100;
    private const int MaxRewards = 2;

    public Text? txtName, txtContent;
    public RectTransform? tfGroupItemBonus;
    public Button? btnItem;
    public Image? icon;
    public SOIconDailyQuest iconDailyQuestSO = SOIconDailyQuest.Shared;
    private readonly List<DailyQuestBonusItem> _rewards = new();
    private DailyQuestItemVariable? _quest;

    public static DailyQuestItem Build(RectTransform parent, float top)
    {
        var row = UiFactory.Panel(parent, new Vector2(1100, Height), UiTheme.Paper, name: "DailyQuest");
        UiFactory.Place(row, new Vector2(0.5f, 0), new Vector2(0, top), new Vector2(1100, Height));
        var item = row.GameObject.AddComponent<DailyQuestItem>();
        item.icon = UiFactory.Icon(row, UiIcon.Quest, 56, UiTheme.Orange.Fill);
        UiFactory.Place(item.icon.RectTransform, new Vector2(0, 0.5f), new Vector2(20, 0), new Vector2(56, 56));
        item.txtName = UiFactory.Label(row, string.Empty, UiTheme.BodyText, UiTheme.Title, TextAnchor.UpperLeft, bold: true);
        UiFactory.Place(item.txtName.RectTransform, Vector2.Zero, new Vector2(92, 12), new Vector2(520, 36));
        item.txtContent = UiFactory.Label(row, string.Empty, UiTheme.SmallText, UiTheme.InkSoft, TextAnchor.UpperLeft);
        UiFactory.Place(item.txtContent.RectTransform, Vector2.Zero, new Vector2(92, 50), new Vector2(520, 32));
        item.tfGroupItemBonus = QuestLook.RewardRow(row, new Vector2(0, 0.5f), new Vector2(620, 0), new Vector2(420, 150));
        item.tfGroupItemBonus.LocalScale = new Vector3(DailyQuestBonusItem.Scale, DailyQuestBonusItem.Scale, 1);
        item.btnItem = UiFactory.Button(row, TextTerms.QUEST_button_go, UiTheme.Green, item.OnClickItem, new Vector2(190, 60));
        UiFactory.Place(item.btnItem.GameObject.RectTransform!, new Vector2(1, 0.5f), new Vector2(-20, 0), new Vector2(190, 60));
        return item;
    }

    public DailyQuestItemVariable? Quest => _quest;

    public IReadOnlyList<DailyQuestBonusItem> Rewards => _rewards;

    /// <summary>Shows another quest: a reused row first drops the previous quest's listener and reward icons.</summary>
    public void Initialized(DailyQuestItemVariable? quest)
    {
        _quest?.Changed.RemoveListener(UpdateData);
        _quest = quest;
        if (tfGroupItemBonus is not null)
            QuestLook.Clear(tfGroupItemBonus);
        _rewards.Clear();
        if (_quest?.Value is not { } value || tfGroupItemBonus is null)
            return;
        if (icon is not null)
            icon.Sprite = (value.currentStep?.Icon is { Length: > 0 } key ? iconDailyQuestSO.Get(key)?.Icon : null) ?? UiIcons.Get(UiIcon.Quest);
        foreach (var reward in (value.reward ?? []).Take(MaxRewards))
        {
            var bonus = DailyQuestBonusItem.Create(tfGroupItemBonus);
            bonus.InitData(reward);
            _rewards.Add(bonus);
        }
        _quest.Changed.AddListener(UpdateData);
        UpdateData(value);
    }

    protected override void OnDestroy() => Initialized(null);

    public void OnClickItem() => _quest?.DoQuest();

    /// <summary>A claim marks the quest done and raises it: the row turns complete without a reload.</summary>
    public void UpdateData(DailyQuestResponse? quest)
    {
        if (quest is null || txtName is null || txtContent is null)
            return;
        var step = quest.currentStep;
        var progress = step is null ? string.Empty
            : " (" + step.currentValue.ToString(CultureInfo.CurrentCulture) + "/" + step.targetValue.ToString(CultureInfo.CurrentCulture) + ")";
        txtName.Value = (quest.name ?? string.Empty) + progress;
        txtContent.Value = quest.status == UserQuestStatus2.COMPLETED ? TextTerms.COMMON_complete : step?.description ?? quest.description ?? string.Empty;
        SetStatusButon(quest);
    }

    /// <summary>The button by the quest's status; a quest whose rewards were received shows them ticked.</summary>
    public void SetStatusButon(DailyQuestResponse quest)
    {
        if (btnItem is null)
            return;
        QuestLook.ShowStatus(btnItem, quest.status);
        if (quest.status == UserQuestStatus2.DONE)
            SetCheckMarkItem();
    }

    public void SetCheckMarkItem()
    {
        foreach (var reward in _rewards)
            reward.SetCheckMark();
    }
}
