/*
 * Shows one quest as a single button whose caption is a rich-text summary. Register hands Build to
 * the template library, and Build makes the button, its label and the category captions. After
 * that, SetData stores the quest's id and writes the summary, and SetClick stores the callback.
 * Start wires the tap, which passes the stored id to that callback.
 */
using System.Globalization;
using System.Numerics;
using Commons.Scripts.Utilities;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Layout;
using Zavrin.Engine.UI.Typography;
using Zavrin.UiKit;

namespace Zavrin;

/// <summary>One quest of the mini quest list as a one-cell summary: its category, name and step, and its progress; a tap performs it.</summary>
public sealed class QuestMiniCellView : RebuildLayoutComponent, ISetDatable, IResetComponent
{
    public const string Template = "QuestMiniCell";

    public Text txtContent = null!;
    public Button btnQuestMini = null!;
    public DictionaryEnum<QuestSubType, string> textCatagories = new();
    private string? _questId;
    private Action<string>? _onClick;

    public string? QuestId => _questId;

    public static void Register(TemplateLibrary templates) => templates.Register(Template, Build);

    protected override void Start() => btnQuestMini.OnClick.AddListener(() =>
    {
        // The id is read at the moment of the tap, so one listener serves whichever quest the cell
        // shows by then. Before the first SetData there is no id and a tap does nothing.
        if (_questId is not null)
            _onClick?.Invoke(_questId);
    });

    public void SetClick(Action<string>? onClick) => _onClick = onClick;

    public void SetData(object?[] args)
    {
        // Only the first argument counts, and only if it is a quest. With an empty array, a null
        // or another type in front, the cell keeps its former quest and text.
        if (args is not [QuestModel quest, ..])
            return;
        _questId = quest.Id;
        txtContent.Value = Summary(quest, textCatagories);
        RebuildLayout(null);
    }

    public void ResetToDefault()
    {
    }

    /// <summary>The summary: the category in brackets, then (with a step) the name and step, the step's text and its progress.</summary>
    public static string Summary(QuestModel quest, DictionaryEnum<QuestSubType, string> categories)
    {
        var text = F("<color=#FFA400>[{0}]</color>", categories.Get(quest.SubType));
        // A quest without a current step shows the bracketed category alone, without even its
        // name.
        if (quest.CurrentStep is not { } step)
            return text;
        // Name "Errand", step index 2 and five steps give "Errand (2/5)" straight after the
        // bracket. The index is printed as it stands, with no 1 added.
        text += F("{0} (<color=#2AF6FF>{1}</color>/{2})", quest.Name, step.Index, quest.StepCount);
        // The step's text is joined on outside any format string, so braces in it cannot upset the
        // formatting.
        if (!string.IsNullOrEmpty(step.InputData))
            text += "\n" + step.InputData;
        return text + F("\n<color=#F9D28D>{0}:</color> <color=#FFEA00>{1}/{2}</color>", ActionWord(step.ActionType), step.CurrentValue, step.TargetValue);
    }

    public static string ActionWord(ActionQuestType action) => action switch
    {
        ActionQuestType.PLAY_GAME => QuestBoardTerms.Played,
        ActionQuestType.LOGIN => QuestBoardTerms.Completed,
        ActionQuestType.SEND_GIFT_FRIEND => QuestBoardTerms.Sent,
        ActionQuestType.FIND_NPC => QuestBoardTerms.WentTo,
        _ => string.Empty,
    };

    private static string F(string format, params object?[] values) => string.Format(CultureInfo.InvariantCulture, format, values);

    private static void Build(GameObject root)
    {
        var cell = root.AddComponent<QuestMiniCellView>();
        // The summary's own colours (orange category, cyan step, yellow progress) are bright: they read on the display's dark blue.
        cell.btnQuestMini = UiFactory.Button(root.RectTransform!, string.Empty, new ButtonStyle(UiTheme.HudBar, UiTheme.OnDark));
        cell.btnQuestMini.GameObject.RectTransform!.StretchToParent();
        cell.txtContent = UiFactory.Label(cell.btnQuestMini.Transform, string.Empty, UiTheme.SmallText - 6, UiTheme.OnDark, TextAnchor.MiddleLeft);
        cell.txtContent.RectTransform.SizeDelta = new Vector2(-20, -8);
        root.AddComponent<LayoutElement>().PreferredHeight = 150;
        cell.rectToRebuilds = [root.RectTransform];
        cell.textCatagories.ValueDefault = QuestBoardTerms.MiniTitle;
        // These are the captions of the board's tabs, so a category reads the same in both places.
        // A new category needs an entry here as well as a tab.
        foreach (var (key, label) in new[]
        {
            (QuestSubType.MAIN, QuestBoardTerms.TabMain), (QuestSubType.SECONDARY, QuestBoardTerms.TabExtra), (QuestSubType.EVENT, QuestBoardTerms.TabEvent),
            (QuestSubType.INSTRUCTION, QuestBoardTerms.TabInstruction), (QuestSubType.DAILY, QuestBoardTerms.TabDay), (QuestSubType.WEEKLY, QuestBoardTerms.TabWeek),
            (QuestSubType.MONTHLY, QuestBoardTerms.TabMonth),
        })
            cell.textCatagories.Data.Add(new DictionaryEnumItem<QuestSubType, string> { Key = key, Value = label });
    }
}
