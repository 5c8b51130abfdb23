/*
 * Loads the list of multiplayer games and shows a card for each, then sends a chosen game to the
 * right screen. Show starts an asynchronous Load that replaces the cards, and Hide destroys them,
 * so each showing fetches the list anew. A tapped card calls back into ShowMutiplayerLobby, which
 * picks the lobby or the room screen by game type. ItemParent must be set before Load builds a
 * card.
 */
using Zavrin.API;
using Zavrin.Common;
using Zavrin.Engine.Async;
using Zavrin.Engine.Core;
using Zavrin.UiKit;

namespace Zavrin;

/// <summary>The multiplayer games the master service offers, one big card each; a card opens its game's lobby.</summary>
public sealed class MutiplayerGameSelect : Behaviour
{
    private readonly List<MutiplayerGameItem> _entries = [];

    public Transform? ItemParent { get; set; }

    public Action? OnShowGameItem { get; set; }

    public MutiplayerLobby? Lobby { get; set; }

    public MutilplayerRoomGame? RoomGame { get; set; }

    public IReadOnlyList<MutiplayerGameItem> Entries => _entries;

    protected override void Awake() => ChangeStatusLocalSO.AddEventWithSceneObject(GameObject, UserStatusEnum.IN_SELECT_ARENA);

    /// <summary>
    /// Returns before the list has arrived; OnShowGameItem signals when the cards are in place.
    /// </summary>
    public void Show() => Load().Forget("Listing the multiplayer games");

    public void Hide()
    {
        Clear();
        GameObject.SetActive(false);
    }

    private async Task Load()
    {
        // Without an active TcpInitialized the user gets a notice and the select is not activated.
        if (!TcpInitialized.IsActive)
        {
            PopupManager.Instance.ShowNotice(TextTerms.COMMON_notification, "TcpInitialized.Instance == null", TextTerms.COMMON_button_close, null, false);
            return;
        }
        GameObject.SetActive(true);
        Clear();
        var reply = await APIMasterCall.MultiplayerGetListGame(1, 100, GetListGameError);
        // The object may have been destroyed during the wait, and a reply without data leaves the
        // list empty.
        if (IsDestroyed || reply.Data is not { } games)
            return;
        Debugger.Log("MultiplayerGetListGame " + SslSocket.Common.WireJson.Describe(reply), LogLevel.NORMAL);
        // Clears again after the wait, because a second Show may have filled the list meanwhile
        // and its cards would otherwise appear twice.
        Clear();
        var styles = new[] { UiTheme.Purple, UiTheme.Teal, UiTheme.Orange };
        var i = 0;
        // Open games first; the server's order holds within each group.
        foreach (var game in games.OrderBy(game => game.IsLock))
        {
            // The counter advances only for open games, so locked grey cards do not use up a
            // colour: the fourth open game gets 3 % 3 = 0, purple again.
            var entry = MutiplayerGameItem.Build(ItemParent!, game.IsLock ? UiTheme.Gray : styles[i++ % styles.Length]);
            entry.Show(game, ShowMutiplayerLobby);
            _entries.Add(entry);
        }
        OnShowGameItem?.Invoke();
    }

    /// <summary>
    /// Only a missing connection is reported to the user here; other status codes pass without a
    /// notice.
    /// </summary>
    public static void GetListGameError(APIException e)
    {
        if (e.StatusCode == HttpCode.NoInternet)
            PopupManager.Instance.ShowNotice(TextTerms.COMMON_notification, TextTerms.ERROR_network_connection, TextTerms.COMMON_button_close, null, true);
    }

    /// <summary>A game's card was chosen: the quiz arena opens its lobby, the typing race its room screen over the select.</summary>
    public void ShowMutiplayerLobby(GameTypeData info)
    {
        // The card already stops locked games, but this method is public and checks for itself.
        if (info.IsLock)
            return;
        if (info.GameType == GameType.TypingRace)
        {
            RoomGame?.InitRoomGame(info.GameType);
            return;
        }
        // The select closes before the lobby opens, whereas the typing race above leaves it open.
        // A game type outside these branches does nothing.
        if (info.GameType is GameType.DerevUde or GameType.DEREVUDE_KNOCKOUT)
        {
            Hide();
            Lobby?.ShowAsync(info.GameType, info.EventId, info.IsViewer);
        }
    }

    /// <summary>The typing race's room screen; the lobby goes.</summary>
    public void ShowRoomGame(GameType gameType)
    {
        Lobby?.Hide();
        // An already open select keeps its cards instead of loading them again.
        if (!GameObject.ActiveSelf)
            Show();
        RoomGame?.InitRoomGame(gameType);
    }

    private void Clear()
    {
        // Destroys the card objects and empties the list together, so Entries does not hold on to
        // destroyed cards.
        foreach (var entry in _entries)
            Destroy(entry.GameObject);
        _entries.Clear();
    }
}
