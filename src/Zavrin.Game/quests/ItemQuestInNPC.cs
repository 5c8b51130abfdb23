/*
 * Provides the tappable rows that show an NPC's main and daily quests. QuestInNPCRow makes the
 * common card and formats the caption, while the two row classes keep the quest, fill the labels
 * and report taps. A row is created with Build, then given its quest through SetData and its
 * handler through OnClickSelect, both of which should be in place before the player can tap.
 */
using System.Globalization;
using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Layout;
using Zavrin.Engine.UI.Typography;
using Zavrin.UiKit;

namespace Zavrin;

/// <summary>The look shared by an NPC's quest rows: a tappable card with the quest's kind, step and progress.</summary>
internal static class QuestInNPCRow
{
    public const float Width = 560;

    public static (Button Button, Text Name) Build(RectTransform parent, float height, ButtonStyle style)
    {
        var button = UiFactory.Button(parent, string.Empty, style, null, new Vector2(Width, height));
        var element = button.GameObject.AddComponent<LayoutElement>();
        // The preferred size repeats the button's own size, so a layout group that reads it keeps
        // the card at the same dimensions.
        element.PreferredWidth = Width;
        element.PreferredHeight = height;
        // The button's own caption is hidden because the left-aligned name label below takes its
        // place.
        QuestLook.CaptionOf(button).GameObject.SetActive(false);
        var name = UiFactory.Label(button.Transform, string.Empty, UiTheme.BodyText, style.Text, TextAnchor.MiddleLeft, bold: true);
        // An inset of 20 on both sides leaves 560 - 40 = 520 for the text.
        UiFactory.Place(name.RectTransform, new Vector2(0, 1), new Vector2(20, -8), new Vector2(Width - 40, 40));
        return (button, name);
    }

    /// <summary>"[kind] step (current/target)", the kind in its colour.</summary>
    public static string Caption(string colour, string kind, QuestStepResponse? step) =>
        string.Format(CultureInfo.CurrentCulture, "<color=#{0}>[{1}]</color> {2} ({3}/{4})", colour, kind, step?.name ?? string.Empty,
            step?.currentValue ?? 0, step?.targetValue ?? 0);
}

/// <summary>An NPC's main-quest row: the current step and its progress; a tap hands the quest to the list.</summary>
public sealed class ItemMainQuestInNPC : Behaviour
{
    public Text? txtName;
    public Button? btn;
    public Action<MainQuestItemVariable>? OnClickSelect;
    private MainQuestItemVariable? _data;

    public static ItemMainQuestInNPC Build(RectTransform parent)
    {
        var (button, name) = QuestInNPCRow.Build(parent, 64, UiTheme.Yellow);
        var row = button.GameObject.AddComponent<ItemMainQuestInNPC>();
        (row.btn, row.txtName) = (button, name);
        // The handler and the quest are read at tap time, so either may be set or replaced after
        // Build; with no handler a tap does nothing.
        button.OnClick.AddListener(() => row.OnClickSelect?.Invoke(row._data!));
        return row;
    }

    /// <summary>
    /// Copies the step's text once and does not follow later changes, so call it again to refresh
    /// the row. A quest without a current step still gets its kind, with an empty name and (0/0).
    /// </summary>
    public void SetData(MainQuestItemVariable quest)
    {
        _data = quest;
        if (txtName is not null)
            txtName.Value = QuestInNPCRow.Caption("F68938", TextTerms.QUEST_main, quest.Value?.currentStep);
    }
}

/// <summary>An NPC's daily-quest row: the step with its progress and what it asks; a tap hands the quest to the list.</summary>
public sealed class ItemDailyQuestInNPC : Behaviour
{
    public Text? txtName, txtDescription;
    public Button? btn;
    public Action<DailyQuestItemVariable>? OnClickSelect;
    private DailyQuestItemVariable? _data;

    public static ItemDailyQuestInNPC Build(RectTransform parent)
    {
        var (button, name) = QuestInNPCRow.Build(parent, 92, UiTheme.Blue);
        var row = button.GameObject.AddComponent<ItemDailyQuestInNPC>();
        (row.btn, row.txtName) = (button, name);
        row.txtDescription = UiFactory.Label(button.Transform, string.Empty, UiTheme.SmallText, UiTheme.Blue.Text, TextAnchor.UpperLeft);
        // The name takes 8 to 48 from the top and the description 50 to 84, which is why this card
        // is 92 high rather than 64.
        UiFactory.Place(row.txtDescription.RectTransform, new Vector2(0, 1), new Vector2(20, -50), new Vector2(QuestInNPCRow.Width - 40, 34));
        button.OnClick.AddListener(() => row.OnClickSelect?.Invoke(row._data!));
        return row;
    }

    /// <summary>
    /// Both labels come from the same step, so without one the description is emptied too and no
    /// text from an earlier quest remains.
    /// </summary>
    public void SetData(DailyQuestItemVariable quest)
    {
        _data = quest;
        var step = quest.Value?.currentStep;
        if (txtName is not null)
            txtName.Value = QuestInNPCRow.Caption("145EA2", TextTerms.DAILY, step);
        if (txtDescription is not null)
            txtDescription.Value = step?.description ?? string.Empty;
    }
}
