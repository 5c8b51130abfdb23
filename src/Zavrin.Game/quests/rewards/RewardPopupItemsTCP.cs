/*
 * Shows the rewards of a server notice and passes them to RewardCredit as their cells are made.
 * Build lays out the popup once; SetData then fills it, and must come after Build because it uses
 * the button, texts and row made there. RewardScaleIn.Play runs as a routine on this popup to
 * reveal the cells and texts. ClickClose ends it by destroying the popup and running the caller's
 * claim action.
 */
using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Layout;
using Zavrin.Engine.UI.Typography;
using Zavrin.UiKit;

namespace Zavrin;

/// <summary>
/// The popup of a reward the server announced in a notice: claimable at once, its cells growing in after a second.
/// It fills only from a notice that reads as a reward record; any other is shown empty and can still be closed, so
/// the queue goes on. Arguments by position: the rewards, the claim action, the notice.
/// </summary>
public sealed class RewardPopupItemsTCP : Behaviour, ISetDatable
{
    public Button btnClose = null!;
    public Text txtTitle = null!, txtClaim = null!;
    public Popups.TweenPlayer? txtTweenClaim;
    public RectTransform rewardRow = null!;
    /// <summary>
    /// The caller's own list, not a copy; an argument of another type, such as an array, leaves an
    /// empty list here.
    /// </summary>
    private List<RewardItemModel> _dataRewardItem = new();
    private PlayerNotification? _dataPlayerNotification;
    /// <summary>
    /// The cells now in the row, kept so that the next SetData can destroy them and the reveal can
    /// grow them in order.
    /// </summary>
    private readonly List<RewardItemView> _cells = new();

    public Action? OnClaimAchiement { get; set; }

    public IReadOnlyList<RewardItemModel> Rewards => _dataRewardItem;

    public IReadOnlyList<RewardItemView> Cells => _cells;

    public PlayerNotification? Notification => _dataPlayerNotification;

    public static void Build(GameObject root)
    {
        var frame = PopupFrame.Build(root, new Vector2(760, 420), UiTheme.Orange, closeButton: false);
        var popup = root.AddComponent<RewardPopupItemsTCP>();
        popup.txtTitle = frame.Title;
        var card = frame.Card;
        var glow = UiFactory.Sliced(card, "Glow", UiSprites.Circle, UiTheme.Gold.WithAlpha(0.55f));
        UiFactory.Place(glow.RectTransform, new Vector2(0.5f, 0.5f), new Vector2(0, -20), new Vector2(600, 220));
        popup.rewardRow = UiFactory.Row(card, "Rewards", new Vector2(0.5f, 0.5f), new Vector2(0, -24), new Vector2(720, RewardItemView.Size + 20), 16);
        (popup.txtClaim, popup.txtTweenClaim, popup.btnClose) = RewardPopupLook.ClaimFoot(card);
    }

    public void SetData(object?[] args)
    {
        _dataRewardItem = args.Length > 0 && args[0] is List<RewardItemModel> rewards ? rewards : new();
        OnClaimAchiement = args.Length > 1 && args[1]?.GetType() == typeof(Action) ? (Action)args[1]! : null;
        _dataPlayerNotification = args.Length > 2 ? args[2] as PlayerNotification : null;
        // Removed before it is added, so filling the popup again still leaves one ClickClose on
        // the button.
        btnClose.OnClick.RemoveListener(ClickClose);
        btnClose.OnClick.AddListener(ClickClose);
        foreach (var cell in _cells)
            Destroy(cell.GameObject);
        _cells.Clear();
        txtTitle.Value = TextTerms.REWARD_popup_just_received;
        txtClaim.Value = TextTerms.REWARD_popup_tap_to_continue;
        // Both texts are set before this check, so a popup that stops here still has its title and
        // its tap-to-continue line.
        if (!ReadsAsReward(_dataPlayerNotification))
            return;
        // Hidden until the reveal routine, which gets both objects, switches them on after its
        // first wait.
        txtTitle.GameObject.SetActive(false);
        txtClaim.GameObject.SetActive(false);
        foreach (var reward in _dataRewardItem)
        {
            var cell = RewardItemView.Create(rewardRow);
            cell.SetData([reward]);
            // Runs once per reward on each SetData that gets this far, so filling the popup twice
            // from the same notice would pass the same rewards twice.
            RewardCredit.Credit(reward, countsArenaTicket: false);
            _cells.Add(cell);
        }
        LayoutRebuilder.ForceRebuildLayoutImmediate(rewardRow);
        StopAllRoutines();
        // Any earlier reveal is stopped first, since it would go on working with the old cells.
        // With three cells, the last starts about 1.1 to 1.3 seconds in, and the claim text
        // follows 0.05 to 0.15 seconds later.
        StartRoutine(RewardScaleIn.Play(_cells, [txtTitle.GameObject, txtClaim.GameObject], txtTweenClaim));
    }

    /// <summary>
    /// False for no notice, for one without a record, and for data that fails with
    /// ArgumentException or JsonException; any other exception goes on to the caller of SetData.
    /// </summary>
    private static bool ReadsAsReward(PlayerNotification? notice)
    {
        try
        {
            return notice?.GetAchievementDTO() is not null;
        }
        catch (Exception e) when (e is ArgumentException or System.Text.Json.JsonException)
        {
            return false;
        }
    }

    public void ClickClose()
    {
        // Destroy does not remove the object at once, so a second tap can still arrive; the
        // pending check turns it away and the claim action runs once.
        if (IsDestroyed || GameObject.IsPendingDestroy)
            return;
        Destroy(GameObject);
        OnClaimAchiement?.Invoke();
    }
}
