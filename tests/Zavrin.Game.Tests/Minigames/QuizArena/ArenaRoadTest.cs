using Zavrin.Common;
using Zavrin.Engine.Async;
using Zavrin.Engine.Core;
using Zavrin.Game.Tests.Road;

namespace Zavrin.Game.Tests.Minigames.QuizArena;

/// <summary>The way into the quiz arena's waiting room for the road tests, and the friend request they make there.</summary>
public abstract class ArenaRoadTest : GameRoadTest
{
    protected const string City = "city-zavrin";

    protected static DerevUdeController Arena => DerevUdeController.Instance!;

    /// <summary>From the city through the lobby into a new room of the given size, waiting for its players.</summary>
    protected DerevUdeController OpenNewRoom(int players, string password = "", int questions = 3, int? subject = null)
    {
        var lobby = OpenLobby();
        lobby.CreateRoom();
        var create = lobby.createPopup!;
        WaitFor(() => create.config is not null, "the room conditions");
        create.inputName!.Text = "Lớp của Na";
        create.inputPassword!.Text = password;
        create.maxPlayer = players;
        create.numberQuestion = questions;
        if (subject is { } chosen)
            create.subject = chosen;
        create.CreateRoom();
        WaitFor(() => DerevUdeController.Instance is { } arena && arena.derevUdeWaitingUI!.IsShown && arena.GetRoomInfo() is not null, "the waiting room");
        return Arena;
    }

    /// <summary>From the city into the normal rooms' lobby, with the child's tickets known.</summary>
    protected MutiplayerLobby OpenLobby()
    {
        EnterCity();
        Run(() => EntryTickets.ForClient());
        WaitFor(() => TcpInitialized.Instance.IsIdentifySuccess, "the realtime connection");
        GameServices.Get<IFunctionCommonService>().DoActionByType(NPCFunctionType.OpenDerevUde).Forget("Opening the arena");
        WaitFor(() => MultiplayerGamesControler.Instance is MultiplayerGamesScreen { MutiplayerGameSelect.Entries.Count: > 0 }, "the game select");
        var screen = (MultiplayerGamesScreen)MultiplayerGamesControler.Instance!;
        screen.OpenMutiplayerLobby(GameType.DerevUde, null, false);
        var lobby = screen.MutiplayerLobby!;
        WaitFor(() => lobby.ticketSO?.Value is not null, "the child's tickets");
        return lobby;
    }

    /// <summary>
    /// The other child joins the room, the child taps start, and the match's time then moves only when the test moves
    /// it; gives the other's snapshot, with the start countdown already over.
    /// </summary>
    private protected GamePlayersReponse StartWith(DerevUdeController arena, ArenaProtocolPlayer other)
    {
        other.Join(arena.GetRoomInfo()!.RoomId!);
        var waiting = arena.derevUdeWaitingUI!;
        WaitFor(() => arena.GetPlayerCount() == 2 && waiting.btStart!.Interactable, "the other child in the room");
        WorldClock.Hold();
        TapOnScreen(waiting.btStart!, "the start button");
        var snapshot = Await(other.Play());
        WorldClock.Skip(TimeSpan.FromMilliseconds(snapshot.TimeWaitStart));
        return snapshot;
    }

    /// <summary>Another child asks the child to be friends and the child accepts in the request's popup: invitations go to friends only.</summary>
    private protected void BecomeFriends(ArenaProtocolPlayer other)
    {
        var steps = FriendsSteps();
        Await(other.AskFriend(User.Value!.Id!));
        WaitFor(() => Offer() is { Data.Value.UserId: var id } && id == other.Id, "the request's popup");
        NextFrame();
        Offer()!.btnAccept!.OnClick.Invoke();
        WaitFor(() => SocketDataManager.Instance.GetImmediately(other.Id) is { FriendStatus: EFriendStatus.ACCEPTED }, "the new friend in the directory");
        // A friend that reaches the friends' next achievement is announced with a popup ahead of what comes next: claimed
        // where the display shows it (elsewhere, as in a room, it waits for the display).
        if (FriendsSteps() > steps && UIGlobal.UIGlobalScreen.Instance is { IsDestroyed: false } hud && hud.GameObject.ActiveInHierarchy)
        {
            WaitFor(() => Achievement is not null, "the friends' new achievement");
            Achievement!.ClickClose();
        }
    }

    private int FriendsSteps() =>
        Await(APIMasterCall.GetAchievements(User.Value!.Id!)).Single(a => a.Type == (int)Zavrin.Login.Profile.AchievementType.NUMBER_ADD_FRIEND).Level;

    protected static PopupConfrimAddFriend? Offer() =>
        EngineObject.FindObjectsByType<PopupConfrimAddFriend>().FirstOrDefault(view => !view.IsDestroyed && view.GameObject.ActiveInHierarchy);
}
