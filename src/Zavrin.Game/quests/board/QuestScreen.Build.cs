/*
 * Creates the quest board's objects in code and fills the fields that the other half of
 * QuestScreen reads. Build makes the canvas and the panel, then calls Tabs for the category row,
 * Left for the two folding lists and Right for the detail pane. Left and Right work inside a
 * common body whose size is derived from PanelSize. The finished screen is returned hidden and
 * without data; Show opens it and LoadQuestContent fills it.
 */
using System.Numerics;
using Commons.Scripts.Utilities;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Layout;
using Zavrin.Engine.UI.Typography;
using Zavrin.UiKit;

namespace Zavrin;

/// <summary>The look of the quest board: tabs along the top, the two folding lists on the left and the detail on the right.</summary>
public sealed partial class QuestScreen
{
    public const int SortingOrder = 400;
    private const int RewardSlots = 3;
    /// <summary>
    /// The body, the lists and the detail pane are all sized from this. The body gets 1220 - 48 =
    /// 1172 by 690 - 164 = 526.
    /// </summary>
    private static readonly Vector2 PanelSize = new(1220, 690);
    private const float LeftWidth = 400;

    public static QuestScreen Build(Transform root)
    {
        var canvas = UiFactory.Canvas("QuestBoardCanvas", SortingOrder, root);
        // The canvas is switched off before the component is added, because OnEnable attaches
        // listeners to buttons that do not exist yet. It should first run when Show activates the
        // finished screen.
        canvas.GameObject.SetActive(false);
        var screen = canvas.GameObject.AddComponent<QuestScreen>();
        UiFactory.ModalBackdrop(canvas.Transform);
        var panel = UiFactory.Panel(canvas.Transform, PanelSize, UiTheme.Paper, UiTheme.PaperEdge, "QuestBoardPanel");
        var title = UiFactory.Label(panel, QuestBoardTerms.Title, UiTheme.TitleText, UiTheme.Title, bold: true);
        // Offsets are counted from the top left: anchor (0.5, 0) is the middle of the top edge and
        // y grows downwards. Whatever hangs on the bottom edge therefore takes anchor y 1 and a
        // negative offset.
        UiFactory.Place(title.RectTransform, new Vector2(0.5f, 0), new Vector2(0, 10), new Vector2(600, 50));
        screen.btnClose = UiFactory.IconButton(panel, UiIcon.Close, UiTheme.Red, null, 64);
        UiFactory.Place(screen.btnClose.GameObject.RectTransform!, new Vector2(1, 0), new Vector2(-14, 10), new Vector2(64, 64));
        screen.btnGotoEntrust = UiFactory.Button(panel, EntrustTerms.Open, UiTheme.Purple, null, new Vector2(180, 56));
        UiFactory.Place(screen.btnGotoEntrust.GameObject.RectTransform!, Vector2.Zero, new Vector2(20, 14), new Vector2(180, 56));
        screen.Tabs(panel);
        var body = UiFactory.Group(panel, "Body", stretch: false);
        // The body starts 140 down, below the title and the tab row (70 + 56 = 126), and ends at
        // 140 + 526 = 666, which leaves a margin of 24 at the bottom.
        UiFactory.Place(body, Vector2.Zero, new Vector2(24, 140), new Vector2(PanelSize.X - 48, PanelSize.Y - 164));
        screen.objNoDataTabMain = Placeholder(body, QuestBoardTerms.NoDataMain);
        screen.objNoDataTabTime = Placeholder(body, QuestBoardTerms.NoDataTime);
        screen.Left(body);
        // The detail pane gets what the lists leave over: 1220 - 48 - 400 - 20 = 752 wide and 526
        // high.
        screen.Right(body, PanelSize.X - 48 - LeftWidth - 20, PanelSize.Y - 164);
        // This has to come after Left, since Fold is what gives each scroller its pool and the
        // pool its parent list.
        screen.rectToRebuilds = [screen.scrollerProgress.poolItem.Parent as RectTransform, screen.scrollerDone.poolItem.Parent as RectTransform];
        return screen;
    }

    private void Tabs(RectTransform panel)
    {
        // As wide as the row allows, so that the longest caption keeps to one line at the others' size.
        var row = UiFactory.Row(panel, "Tabs", new Vector2(0.5f, 0), new Vector2(0, 70), new Vector2(PanelSize.X - 48, 56), 8);
        Button Tab(string caption)
        {
            // Seven tabs of 160 with six gaps of 8 take 1168 of the row's 1172, so another tab
            // would need narrower ones.
            var tab = UiFactory.Button(row, caption, UiTheme.Blue, null, new Vector2(160, 56));
            // The open tab takes no press, yet it reads as the chosen one, in its own colour, not as a greyed-out button.
            tab.Colors = tab.Colors with { Disabled = Color.White };
            return tab;
        }
        // The order of these calls is the order in the row. The category behind each tab is set in
        // TabValues, so a caption here must agree with the pair there.
        btnTabMain = Tab(QuestBoardTerms.TabMain);
        btnTabExtra = Tab(QuestBoardTerms.TabExtra);
        btnTabEvent = Tab(QuestBoardTerms.TabEvent);
        btnTabInstruction = Tab(QuestBoardTerms.TabInstruction);
        btnTabDay = Tab(QuestBoardTerms.TabDay);
        btnTabWeek = Tab(QuestBoardTerms.TabWeek);
        btnTabMonth = Tab(QuestBoardTerms.TabMonth);
    }

    private static GameObject Placeholder(RectTransform body, string text)
    {
        var label = UiFactory.Label(body, text, UiTheme.TitleText, UiTheme.InkSoft, TextAnchor.MiddleCenter, bold: true);
        // Both placeholders start hidden; LoadQuestContent decides which of them is shown.
        label.GameObject.SetActive(false);
        return label.GameObject;
    }

    private void Left(RectTransform body)
    {
        // The height is read back from the body, so the body must have been placed before this
        // runs.
        var (_, content) = UiScroll.Vertical(body, "Lists", Vector2.Zero, Vector2.Zero, new Vector2(LeftWidth, body.SizeDelta.Y), 8);
        // Climbs two levels from the content so that hiding the lists hides the whole scroll area.
        // It relies on how deep UiScroll.Vertical nests the content; a change there would make
        // this switch the wrong object.
        objContentLeft = content.Parent!.Parent!.GameObject;
        (expandProgressContent, tmpNumberProgress) = Fold(content, "Progress", scrollerProgress);
        (expandDoneContent, tmpNumberDone) = Fold(content, "Done", scrollerDone);
    }

    private static (ToggleButton, Text) Fold(RectTransform content, string name, ScrollerWithData<ButtonQuest, QuestModel> scroller)
    {
        var header = UiFactory.Button(content, string.Empty, new ButtonStyle(UiTheme.Cloud, UiTheme.Ink), null, new Vector2(LeftWidth, 52));
        header.GameObject.AddComponent<LayoutElement>().PreferredHeight = 52;
        var count = UiFactory.Label(header.Transform, string.Empty, UiTheme.BodyText, UiTheme.Title, TextAnchor.MiddleLeft);
        count.RectTransform.SizeDelta = new Vector2(-32, 0);
        // The list is a sibling created right after its header, so it lies directly beneath it in
        // the scrolled column.
        var list = GameObject.CreateUI(name + "List", content).RectTransform!;
        var layout = list.GameObject.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = 6;
        layout.ChildControlWidth = true;
        layout.ChildControlHeight = true;
        layout.ChildForceExpandWidth = true;
        // Rows are stretched to the full width but keep their own height, so a short list does not
        // spread its rows out.
        layout.ChildForceExpandHeight = false;
        // The scroller arrives without a pool and gets it here; Load cannot make rows before this.
        // The rows are built from the ButtonQuest template, under the list.
        scroller.poolItem = new Pooler<ButtonQuest> { itemPrefab = ButtonQuest.Template, parent = list, maxPoolSize = 10 };
        var toggle = header.GameObject.AddComponent<ToggleButton>();
        toggle.btn = header;
        // Only the list is switched by the toggle. The header and its count stay outside it, so a
        // folded list can be opened again.
        toggle.objOns.Add(list.GameObject);
        return (toggle, count);
    }

    private void Right(RectTransform body, float width, float height)
    {
        var right = UiFactory.Group(body, "Detail", stretch: false);
        UiFactory.Place(right, Vector2.Zero, new Vector2(LeftWidth + 20, 0), new Vector2(width, height));
        // The card is made before the other children, so it is drawn behind them.
        UiFactory.Sliced(right, "Card", UiSprites.Panel, UiTheme.Cream).RectTransform.StretchToParent();
        objContentRight = right.GameObject;
        tmpTitleContent = UiFactory.Label(right, string.Empty, UiTheme.TitleText, UiTheme.Title, TextAnchor.MiddleLeft, bold: true);
        UiFactory.Place(tmpTitleContent.RectTransform, Vector2.Zero, new Vector2(24, 10), new Vector2(width - 48, 48));
        // The actions stand in a column right of the reward cards, so the lines above get the height of a second row.
        const float actionWidth = 180, actionHeight = 64, gap = 16, headingHeight = 34;
        // What remains after the title (64), the gap, the reward cards, the space of 4, the
        // rewards heading (34) and a last space of 8. With a pane 526 high that is 400 less the
        // size of a card.
        var linesHeight = height - 64 - gap - ItemReward.Size - 4 - headingHeight - 8;
        var (scroll, content) = UiScroll.Vertical(right, "Lines", Vector2.Zero, new Vector2(24, 64), new Vector2(width - 48, linesHeight), 6);
        scrollbarContent = scroll;
        (objTitleTarget, tmpTarget) = Line(content, QuestBoardTerms.Target);
        (objTitleUnlock, tmpUnlock) = Line(content, QuestBoardTerms.Unlock);
        (objTitleCondition, tmpCondition) = Line(content, QuestBoardTerms.Condition);
        (objTitleTimeProgress, tmpTimeProgress) = Line(content, QuestBoardTerms.TimeProgress);
        (objTitleDetail, tmpDetail) = Line(content, QuestBoardTerms.Detail);
        // The rewards stay in sight under the lines, however long those are.
        var rewardsWidth = width - 48 - actionWidth - gap;
        var heading = Heading(right, QuestBoardTerms.Rewards).RectTransform!;
        // Counted up from the bottom edge with the same gap, card size and 4 as linesHeight;
        // change them together or the heading runs into the lines. The width is 752 - 48 - 180 -
        // 16 = 508.
        UiFactory.Place(heading, new Vector2(0, 1), new Vector2(24, -gap - ItemReward.Size - 4), new Vector2(rewardsWidth, headingHeight));
        var rewards = UiFactory.Row(right, "Rewards", new Vector2(0, 1), new Vector2(24, -gap), new Vector2(rewardsWidth, ItemReward.Size), 12);
        for (var i = 0; i < RewardSlots; i++)
            groupItemsRewards.items.Add(ItemReward.Create(rewards));
        // Go to, with cancel above it, or claim alone in its place: the quest's status shows one or the other.
        Button Action(string caption, ButtonStyle style, float above)
        {
            var button = UiFactory.Button(right, caption, style, null, new Vector2(actionWidth, actionHeight));
            // "above" lifts a button from the bottom row. Cancel gets 64 + 12 = 76, one button
            // height and a space of 12, so it clears the go-to button.
            UiFactory.Place(button.GameObject.RectTransform!, Vector2.One, new Vector2(-24, -gap - above), new Vector2(actionWidth, actionHeight));
            return button;
        }
        btnCancelQuest = Action(QuestBoardTerms.Cancel, UiTheme.Red, actionHeight + 12);
        btnGoTo = Action(QuestBoardTerms.GoTo, UiTheme.Blue, 0);
        btnClaim = Action(QuestBoardTerms.Claim, UiTheme.Green, 0);
    }

    /// <summary>
    /// Heading and text are returned separately because the screen hides both when a quest has
    /// nothing to say under that heading.
    /// </summary>
    private static (GameObject, Text) Line(RectTransform content, string title)
    {
        var heading = Heading(content, title);
        var text = UiFactory.Label(content, string.Empty, UiTheme.SmallText, UiTheme.Ink, TextAnchor.UpperLeft);
        return (heading, text);
    }

    private static GameObject Heading(RectTransform content, string title) =>
        UiFactory.Label(content, title, UiTheme.BodyText, UiTheme.Orange.Fill, TextAnchor.MiddleLeft, bold: true).GameObject;
}
