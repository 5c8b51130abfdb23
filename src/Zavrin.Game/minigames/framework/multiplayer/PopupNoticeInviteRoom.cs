/*
 * Lists the invitations held by InviteFriendRoomManager as rows keyed by room id. Build assembles
 * the popup and its ticket cart, and Show activates it, subscribes to the store and loads the
 * rows. From then on the store's add callback leads to LoadData and its remove callback to
 * RemoveInvite. The subscription outlives the hiding done by RemoveInvite and ends only through
 * Close or OnDestroy.
 */
using System.Numerics;
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.UiKit;

namespace Zavrin;

/// <summary>
/// The pending room invitations, one row each. It rebuilds its rows on every new invitation, drops a row
/// when its invitation goes, and closes itself when none is left; closing it dismisses them all.
/// </summary>
public sealed class PopupNoticeInviteRoom : Behaviour
{
    public Transform? itemNoticeInviteRoomParent;
    public Button? btClose;
    public CartEquipmentView? cartEquipmentView;
    private readonly Dictionary<string, ItemNoticeInviteRoom> listItemNoticeInviteRoom = new(StringComparer.Ordinal);
    /// <summary>
    /// Keeps repeated Show calls from adding the handlers twice, which would run LoadData twice for
    /// each new invitation.
    /// </summary>
    private bool _subscribed;

    /// <summary>
    /// A live view of the private dictionary, not a snapshot: LoadData, RemoveInvite and Clear
    /// change what a holder sees.
    /// </summary>
    public IReadOnlyDictionary<string, ItemNoticeInviteRoom> Rows => listItemNoticeInviteRoom;

    public static void Build(GameObject root)
    {
        var frame = PopupFrame.Build(root, new Vector2(760, 600), UiTheme.Blue, closeButton: true);
        frame.Title.Value = TextTerms.ARENA_invitation;
        var view = root.AddComponent<PopupNoticeInviteRoom>();
        view.btClose = frame.Close;
        var rows = ItemsUi.Grid(frame.Card, new Vector2(0.5f, 0), new Vector2(0, PopupFrame.ContentTop + 10), new Vector2(700, 490),
            ItemNoticeInviteRoom.Size, columns: 1);
        view.itemNoticeInviteRoomParent = rows;
        // Without a DataManager the cart gets a fresh value object instead of null, one not tied
        // to the player's gold.
        var gold = MasterManager.DataManager?.UserDataVariable.TotalGold ?? new ValueAsset<long>();
        view.cartEquipmentView = ShopPopups.EquipmentCart(frame.Root, gold, withAmount: true);
    }

    protected override void Start() => btClose?.OnClick.AddListener(Close);

    public void Show()
    {
        Debugger.Log("PopupNoticeInviteRoom Show", LogLevel.NORMAL);
        GameObject.SetActive(true);
        if (!_subscribed)
        {
            var store = InviteFriendRoomManager.Instance;
            store.AddInviteCallback += LoadData;
            store.RemoveInviteCallback += RemoveInvite;
            _subscribed = true;
        }
        LoadData();
    }

    /// <summary>Rebuilds every row from the store, in its order.</summary>
    public void LoadData()
    {
        // Clearing comes first, so the old rows go even when there is no parent to build new ones
        // under.
        Clear();
        if (itemNoticeInviteRoomParent is null)
            return;
        foreach (var (roomId, invitation) in InviteFriendRoomManager.Instance.GetListInviteRoom())
        {
            var row = ItemNoticeInviteRoom.Create(itemNoticeInviteRoomParent);
            row.Show(invitation, this);
            listItemNoticeInviteRoom[roomId] = row;
        }
    }

    public void RemoveInvite(string roomId, bool isEmptyInvite)
    {
        if (listItemNoticeInviteRoom.Remove(roomId, out var row))
            Destroy(row.GameObject);
        // The rows left decide, not isEmptyInvite: with two rows the first removal leaves one and
        // the popup stays, the second leaves none and hides it. An unknown room id removes nothing
        // but still reaches this check.
        if (listItemNoticeInviteRoom.Count == 0)
        {
            GameObject.SetActive(false);
            PopupManager.Instance.HidePopupNoticeInviteRoom();
        }
    }

    /// <summary>Closing dismisses every pending invitation, not just the popup.</summary>
    public void Close()
    {
        // The store is emptied while the handlers are still attached, so RemoveInvite may run
        // during this call; the steps below can safely repeat its hiding.
        InviteFriendRoomManager.Instance.ClearAllInvite();
        Unsubscribe();
        Clear();
        GameObject.SetActive(false);
        PopupManager.Instance.HidePopupNoticeInviteRoom();
    }

    public void Clear()
    {
        listItemNoticeInviteRoom.Clear();
        if (itemNoticeInviteRoomParent is null)
            return;
        // Counting down keeps the remaining indexes valid even if a destroyed child leaves the
        // parent at once.
        for (var i = itemNoticeInviteRoomParent.ChildCount - 1; i >= 0; i--)
            Destroy(itemNoticeInviteRoomParent.GetChild(i).GameObject);
    }

    /// <summary>Offers the entry ticket in the cart; a purchase runs <paramref name="buySuccessCallBack"/> (joining the room).</summary>
    public void ShowPopupBuyTicket(InventoryItemVariable? ticketSO, Action? buySuccessCallBack)
    {
        if (ticketSO is null || cartEquipmentView is null)
            return;
        cartEquipmentView.SetSuySuccessCallBack(buySuccessCallBack);
        cartEquipmentView.SetData(ticketSO);
    }

    protected override void OnDestroy() => Unsubscribe();

    private void Unsubscribe()
    {
        // IsActive is tested before Instance is touched, since OnDestroy may run when the store is
        // no longer active.
        if (!_subscribed || !InviteFriendRoomManager.IsActive)
            return;
        var store = InviteFriendRoomManager.Instance;
        store.AddInviteCallback -= LoadData;
        store.RemoveInviteCallback -= RemoveInvite;
        _subscribed = false;
    }
}
