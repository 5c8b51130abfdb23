/*
 * Shows one entrusted quest in a panel of its own and reports presses on its action buttons as
 * events. Build creates the panel hidden. SetData both fills it and opens it, and the first
 * opening also attaches the button listeners in OnEnable. Hide only deactivates the panel, so it
 * can be filled and opened again.
 */
using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Typography;
using Zavrin.UiKit;

namespace Zavrin;

/// <summary>What the entrusted quests' presenter sees of a quest's detail.</summary>
public interface IEntrustDetailScreen
{
    void Hide();

    void SetData(QuestModel quest);

    /// <summary>
    /// None of the three events names the quest, so a listener has to keep the one it passed to
    /// SetData.
    /// </summary>
    event Action? onClickCancelProgress;

    event Action? onClickQuickComplete;

    event Action? onClickReceive;
}

/// <summary>An entrusted quest's detail over the ring: its name and step, description, first four rewards and its actions.</summary>
public sealed class EntrustDetailScreen : RebuildLayoutComponent, IEntrustDetailScreen
{
    public const int SortingOrder = 420;
    /// <summary>
    /// Sets both the number of cards built and the number of rewards taken, so the two cannot drift
    /// apart.
    /// </summary>
    public const int RewardSlots = 4;
    private static readonly Vector2 PanelSize = new(860, 600);

    public Button btnClose = null!, btnCancelProgress = null!, btnQuickComplete = null!, btnReceive = null!;
    public Text tmpName = null!, tmpDescribe = null!;
    public GroupItem<ItemReward, RewardItemModel> groupItemRewards = new();
    private bool _wired;

    public event Action? onClickCancelProgress;

    public event Action? onClickQuickComplete;

    public event Action? onClickReceive;

    protected override void OnEnable()
    {
        // Each SetData after a Hide activates the panel again and brings control back here;
        // without the check, a press would raise its event once per opening.
        if (_wired)
            return;
        _wired = true;
        btnClose.OnClick.AddListener(Hide);
        btnCancelProgress.OnClick.AddListener(() => onClickCancelProgress?.Invoke());
        btnQuickComplete.OnClick.AddListener(() => onClickQuickComplete?.Invoke());
        btnReceive.OnClick.AddListener(() => onClickReceive?.Invoke());
    }

    public void Hide() => GameObject.SetActive(false);

    public void SetData(QuestModel quest)
    {
        tmpName.Value = EntrustTerms.DetailName(quest);
        tmpDescribe.Value = quest.Description ?? string.Empty;
        groupItemRewards.SetDisableEnable();
        // Six rewards are cut to the first four, two stay two, and a missing reward list is passed
        // on as null.
        groupItemRewards.SetData(quest.Reward?.Take(RewardSlots).ToList());
        // Activated after the texts and rewards are set, so the panel does not appear with the
        // former quest's data.
        GameObject.SetActive(true);
        var received = quest.CheckReceivedEntrust();
        // Cancel and receive exclude each other: a quest already received can be cancelled, any
        // other can be received. Quick complete is not switched here and stays visible in both
        // cases.
        btnCancelProgress.GameObject.SetActive(received);
        btnReceive.GameObject.SetActive(!received);
        RebuildLayout(null);
    }

    public static EntrustDetailScreen Build(Transform root)
    {
        var canvas = UiFactory.Canvas("EntrustDetailCanvas", SortingOrder, root);
        // Hidden before the component is added, so that OnEnable does not run while the button
        // fields are still null.
        canvas.GameObject.SetActive(false);
        var screen = canvas.GameObject.AddComponent<EntrustDetailScreen>();
        UiFactory.ModalBackdrop(canvas.Transform);
        var panel = UiFactory.Panel(canvas.Transform, PanelSize, UiTheme.Paper, UiTheme.PaperEdge, "EntrustDetailPanel");
        screen.tmpName = UiFactory.Label(panel, string.Empty, UiTheme.TitleText, UiTheme.Title, bold: true);
        UiFactory.Place(screen.tmpName.RectTransform, new Vector2(0.5f, 0), new Vector2(0, 18), new Vector2(PanelSize.X - 180, 56));
        screen.btnClose = UiFactory.IconButton(panel, UiIcon.Close, UiTheme.Red, null, 64);
        UiFactory.Place(screen.btnClose.GameObject.RectTransform!, new Vector2(1, 0), new Vector2(-14, 14), new Vector2(64, 64));
        screen.tmpDescribe = UiFactory.Label(panel, string.Empty, UiTheme.BodyText, UiTheme.Ink, TextAnchor.UpperLeft);
        // The blocks are stacked by hand: this one ends at 90 + 110 = 200, the heading runs from
        // 206 to 240 and the cards start at 246. A taller description means moving those below it.
        UiFactory.Place(screen.tmpDescribe.RectTransform, new Vector2(0.5f, 0), new Vector2(0, 90), new Vector2(PanelSize.X - 80, 110));
        var heading = UiFactory.Label(panel, EntrustTerms.Rewards, UiTheme.BodyText, UiTheme.Orange.Fill, TextAnchor.MiddleLeft, bold: true);
        UiFactory.Place(heading.RectTransform, new Vector2(0.5f, 0), new Vector2(0, 206), new Vector2(PanelSize.X - 80, 34));
        var rewards = UiFactory.Row(panel, "Rewards", new Vector2(0.5f, 0), new Vector2(0, 246), new Vector2(PanelSize.X - 80, ItemReward.Size), 16);
        for (var i = 0; i < RewardSlots; i++)
            screen.groupItemRewards.items.Add(ItemReward.Create(rewards));
        // The row is 780 wide. Receive or cancel beside quick complete takes 240 + 20 + 310 = 570,
        // while all three would need 830, so the row depends on SetData hiding one of them.
        var actions = UiFactory.Row(panel, "Actions", new Vector2(0.5f, 1), new Vector2(0, -24), new Vector2(PanelSize.X - 80, 70), 20);
        screen.btnReceive = UiFactory.Button(actions, EntrustTerms.Receive, UiTheme.Green, null, new Vector2(240, 70));
        screen.btnCancelProgress = UiFactory.Button(actions, EntrustTerms.CancelProgress, UiTheme.Red, null, new Vector2(240, 70));
        // Wide enough for its two words on one line, at the size of its neighbour's caption.
        screen.btnQuickComplete = UiFactory.Button(actions, EntrustTerms.QuickComplete, UiTheme.Orange, null, new Vector2(310, 70));
        screen.rectToRebuilds = [actions, rewards];
        return screen;
    }
}
