/*
 * Handles the taps and submits of the lobby. Actions that need the server first play a sound and
 * check the connection, then reload the list from page 1 through GetListRoom or send a request
 * through TcpInitialized. Quick play and ordinary room creation pass through ValidateTicket, which
 * hands the same action to the ticket purchase as its callback. Popups and the cart are optional
 * references, set while the lobby is built.
 */
using Zavrin.API;
using Zavrin.Common;
using Zavrin.Model;
using Zavrin.Engine.Async;
using Zavrin.Engine.Tweening;

namespace Zavrin;

// What the lobby's buttons do: search, refresh, quick play, a new room and tickets.
public sealed partial class MutiplayerLobby
{
    public void SearchRoom(string value)
    {
        SoundManager.Instance.PlaySFX(SFX_NAME.BUTTON);
        if (!GameManager.Instance.HasInternet(true))
            return;
        objNotFound?.SetActive(false);
        SetText(txtNotFound, string.Empty);
        btnClearSearch?.GameObject.SetActive(!string.IsNullOrEmpty(value));
        // The filter travels with the request, so the server's reply decides which rooms match.
        // GetListRoom empties the old rows first and shows the given text when nothing is found.
        GetListRoom(gameType, 1, currentPageSize, eventId, TextTerms.DEREVUDE_message_no_room_found, value).Forget("Searching the rooms");
    }

    public void ClearSearch()
    {
        SoundManager.Instance.PlaySFX(SFX_NAME.BUTTON);
        if (!GameManager.Instance.HasInternet(true))
            return;
        if (inputSearch is not null)
            inputSearch.Text = string.Empty;
        btnClearSearch?.GameObject.SetActive(false);
        GetListRoom(gameType, 1, currentPageSize, eventId, TextTerms.DEREVUDE_no_room, string.Empty).Forget("Listing the rooms");
    }

    public void RefreshPage()
    {
        SoundManager.Instance.PlaySFX(SFX_NAME.BUTTON);
        if (!GameManager.Instance.HasInternet(true))
            return;
        // Locked after the connection check, so an offline tap leaves the button usable. The delay
        // ignores time scale and thus also ends while the game is paused.
        SetRefreshUsable(false);
        Tweens.DelayedCall(timeLockClickRefresh, () => { if (!IsDestroyed) SetRefreshUsable(true); }, ignoreTimeScale: true);
        if (inputSearch is not null)
            inputSearch.Text = string.Empty;
        GetListRoom(gameType, 1, currentPageSize, eventId, TextTerms.DEREVUDE_no_room, string.Empty).Forget("Listing the rooms");
    }

    private void SetRefreshUsable(bool usable)
    {
        if (btnRefresh is not null)
            btnRefresh.Interactable = usable;
    }

    /// <summary>Whether the player may enter a room now; without a ticket the purchase opens and runs <paramref name="buySuccessCallBack"/> after it.</summary>
    public bool ValidateTicket(Action? buySuccessCallBack)
    {
        // No configured ticket id, or a number below 1, means entry costs nothing and no purchase
        // is needed.
        if (RoomTicket.Config(gameType) is not { TicketId.Length: > 0, TicketNumber: >= 1 })
            return true;
        if (!RoomTicket.Holds(ticketSO))
        {
            // Until the ticket item has loaded there is nothing to sell: entry is still refused,
            // but no cart opens.
            if (ticketSO?.Value is not null)
                OpenTicketPurchase(buySuccessCallBack);
            return false;
        }
        return true;
    }

    /// <summary>Only an administrator creates knock-out rooms.</summary>
    public bool ValidatePlayerTypeCreateRoom(GameType type) => type != GameType.DEREVUDE_KNOCKOUT || userRole == UserRole.ADMIN;

    private void OpenTicketPurchase(Action? buySuccessCallBack) => RoomTicket.OpenCart(cartEquipmentView, ticketSO, buySuccessCallBack);

    public void AddTicket()
    {
        SoundManager.Instance.PlaySFX(SFX_NAME.BUTTON);
        OpenTicketPurchase(null);
    }

    public void QuickPlay()
    {
        SoundManager.Instance.PlaySFX(SFX_NAME.BUTTON);
        if (!GameManager.Instance.HasInternet(true))
            return;
        // With a ticket the request goes out now; without one it is the callback of the purchase,
        // so the user need not tap again.
        if (ValidateTicket(SendQuickJoin))
            SendQuickJoin();
    }

    private void SendQuickJoin() => TcpInitialized.Instance.OnPlayerQuickJoinRoom(gameType, eventId);

    public void CreateRoom()
    {
        SoundManager.Instance.PlaySFX(SFX_NAME.BUTTON);
        if (!ValidatePlayerTypeCreateRoom(gameType) || !GameManager.Instance.HasInternet(true))
            return;
        // Knock-out rooms skip the ticket check; the role check above has already stopped users
        // who are not administrators.
        if (gameType == GameType.DEREVUDE_KNOCKOUT)
        {
            createPopup?.Show(gameType);
            return;
        }
        if (ValidateTicket(OpenCreatePopup))
            OpenCreatePopup();
    }

    private void OpenCreatePopup() => createPopup?.Show(gameType);

    public void SelectRoomCallBack(RoomModel room) => joinPopup?.Show(room, eventId, isViewer);

    public void OnPlayerJoinRoomPasswordFail()
    {
        // The answer arrives on its own time, so it is passed on just while the popup is still
        // open.
        if (joinPopup is { GameObject.ActiveSelf: true })
            joinPopup.OnPlayerJoinRoomPasswordFail();
    }

    public void GetListRoomError(APIException e)
    {
        // Other errors get no notice here; GetListRoom then treats the missing reply like an empty
        // list.
        if (e.StatusCode == HttpCode.NoInternet)
            PopupManager.Instance.ShowNotice(TextTerms.COMMON_notification, TextTerms.ERROR_network_connection, TextTerms.COMMON_button_close, null, true);
    }

    public void Back()
    {
        SoundManager.Instance.PlaySFX(SFX_NAME.CLOSE);
        Hide();
        gameSelect?.Show();
    }
}
