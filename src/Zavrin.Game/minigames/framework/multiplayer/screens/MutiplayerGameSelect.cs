using System.Numerics;
using Zavrin.Common;
using Zavrin.Engine.Async;
using Zavrin.Engine.Core;
using Zavrin.UiKit;

namespace Zavrin;

/// <summary>The multiplayer games the master service offers, one big card each; a card opens its game's lobby.</summary>
public sealed class MutiplayerGameSelect : Behaviour
{
    private readonly List<GameObject> _entries = [];

    public Transform? ItemParent { get; set; }

    public Action? OnShowGameItem { get; set; }

    public MutiplayerLobby? Lobby { get; set; }

    public MutilplayerRoomGame? RoomGame { get; set; }

    public IReadOnlyList<GameObject> Entries => _entries;

    public void Show()
    {
        GameObject.SetActive(true);
        Load().Forget("Listing the multiplayer games");
    }

    public void Hide()
    {
        Clear();
        GameObject.SetActive(false);
    }

    private async Task Load()
    {
        var reply = await APIMasterCall.MultiplayerGetListGame(1, 20);
        if (IsDestroyed)
            return;
        Clear();
        var styles = new[] { UiTheme.Purple, UiTheme.Teal, UiTheme.Orange };
        var i = 0;
        foreach (var game in reply.Data ?? [])
            _entries.Add(Card(game, styles[i++ % styles.Length]));
        OnShowGameItem?.Invoke();
    }

    private GameObject Card(GameTypeData game, ButtonStyle style)
    {
        var button = UiFactory.Button(ItemParent!, string.Empty, game.IsLock ? UiTheme.Gray : style, () => ShowMutiplayerLobby(game), new Vector2(330, 380));
        UiFactory.CaptionOf(button)?.GameObject.SetActive(false);
        var go = button.GameObject;
        var icon = UiFactory.Icon(go.Transform, game.GameType == GameType.TypingRace ? UiIcon.Pencil : UiIcon.Trophy, 140, Color.White);
        UiFactory.Place(icon.RectTransform, new Vector2(0.5f, 0), new Vector2(0, 40), new Vector2(140, 140));
        LobbyLook.Caption(go.Transform, Utils.GetLocalize(game.Name ?? game.GameType.ToString()), new Vector2(0.5f, 0), new Vector2(0, 200),
            new Vector2(300, 60), UiTheme.TitleText, Color.White, Engine.UI.Core.TextAnchor.MiddleCenter, bold: true);
        var count = game.IsLock ? LobbyTerms.ROOM_locked : TextTerms.Format(LobbyTerms.ROOM_players_online, game.PlayerCount);
        LobbyLook.Caption(go.Transform, count, new Vector2(0.5f, 1), new Vector2(0, -40), new Vector2(300, 40), UiTheme.BodyText, Color.White,
            Engine.UI.Core.TextAnchor.MiddleCenter);
        if (game.IsLock)
        {
            button.Interactable = false;
            var lockMark = UiFactory.Icon(go.Transform, UiIcon.Settings, 48, Color.White);
            UiFactory.Place(lockMark.RectTransform, new Vector2(1, 0), new Vector2(-16, 16), new Vector2(48, 48));
        }
        return go;
    }

    /// <summary>A game's card was chosen: the quiz arena opens its lobby, the typing race its room screen over the select.</summary>
    public void ShowMutiplayerLobby(GameTypeData info)
    {
        if (info.IsLock)
            return;
        AnalyticsManager.Instance.LogEvent("ClickGameArena");
        if (info.GameType == GameType.TypingRace)
        {
            RoomGame?.InitRoomGame(info.GameType);
            return;
        }
        if (info.GameType is GameType.DerevUde or GameType.DEREVUDE_KNOCKOUT)
        {
            Hide();
            Lobby?.Show(info.GameType, info.EventId, info.IsViewer);
        }
    }

    /// <summary>The typing race's room screen; the lobby goes.</summary>
    public void ShowRoomGame(GameType gameType)
    {
        Lobby?.Hide();
        if (!GameObject.ActiveSelf)
            Show();
        RoomGame?.InitRoomGame(gameType);
    }

    private void Clear()
    {
        foreach (var entry in _entries)
            Destroy(entry);
        _entries.Clear();
    }
}
