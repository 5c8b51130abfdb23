using Zavrin.Common;
using Zavrin.Engine.Async;
using Zavrin.Game.Tests.Road;

namespace Zavrin.Game.Tests.Minigames.TypingRace;

/// <summary>The typing race reached as a child reaches it: the arena's entry, the race's room screen, quick play with a ticket bought on the way.</summary>
public abstract class TypingRaceRoadTest : GameRoadTest
{
    protected const string City = "city-zavrin";

    protected static TypingRaceMultiplayerControl Race => TypingRaceMultiplayerControl.Instance!;

    protected static KeyBoard.KeyBoard Board => Race.typingRaceMultiplayerUI!.GamePlayUI!.keyBoard!;

    /// <summary>Taps the key of each character of the sentence, as a finger does; the last letter sends it as final.</summary>
    protected void Type(string sentence)
    {
        foreach (var c in sentence)
        {
            var key = Board.lines.SelectMany(line => line._keys).FirstOrDefault(k => k.GetKey() == char.ToLowerInvariant(c));
            if (key is null)
                Board.EnterKey(c);
            else
            {
                key.PointerDown();
                key.PointerUp();
            }
            NextFrame();
        }
    }

    /// <summary>From the city to the typing race's room screen, through the arena's game select.</summary>
    protected MultiplayerGamesScreen OpenRaceRoom()
    {
        GameServices.Get<IFunctionCommonService>().DoActionByType(NPCFunctionType.OpenDerevUde).Forget("The arena's entry");
        WaitFor(() => MultiplayerGamesControler.Instance is MultiplayerGamesScreen { MutiplayerGameSelect.Entries.Count: > 0 }, "the game select");
        var screen = (MultiplayerGamesScreen)MultiplayerGamesControler.Instance!;
        screen.MutiplayerGameSelect!.ShowMutiplayerLobby(new GameTypeData { GameType = GameType.TypingRace });
        WaitFor(() => screen.RoomGame is { GameObject.ActiveSelf: true }, "the race's room screen");
        return screen;
    }

    /// <summary>
    /// Quick play on the room screen with the world's clock held from then on, so that neither the wait for players nor
    /// a sentence's time runs out on a slow machine; a fresh child has no ticket, so the cart opens and the purchase goes
    /// on to the quick play, up to the waiting places.
    /// </summary>
    protected void QuickPlayWithTicket(MultiplayerGamesScreen screen)
    {
        WorldClock.Hold();
        screen.RoomGame!.btnQuickPlay!.OnClick.Invoke();
        WaitFor(() => screen.RoomGame.cartEquipmentView is { GameObject.ActiveSelf: true, Data.Value: not null }, "the ticket cart");
        // The cart wires its buttons when it first runs, a frame after it opened; no finger is quicker.
        NextFrame();
        screen.RoomGame.cartEquipmentView!.btnBuy!.OnClick.Invoke();
        WaitFor(() => TypingRaceMultiplayerControl.Instance is { typingRaceMultiplayerUI.PopupWaitingOtherPlayer.GameObject.ActiveSelf: true },
            "the waiting places");
    }
}
