using System.Net.Http.Headers;
using System.Net.Http.Json;
using System.Text.Json;
using Zavrin.Game.Tests.Net.Realtime.Support;
using Zavrin.LocalServer.Hosting;
using Zavrin.LocalServer.Security;
using Zavrin.SslSocket;
using Zavrin.SslSocket.Common;
using Zavrin.SslSocket.Request;

namespace Zavrin.Game.Tests.Minigames.QuizArena;

/// <summary>Another child in the arena or the typing race, speaking the protocol itself: its realtime link, its game connection and the answers it gives.</summary>
internal sealed class ArenaProtocolPlayer : IDisposable
{
    private readonly LocalWorldEndpoints _endpoints;
    private readonly ProtocolClient _link = new();
    private ProtocolClient? _game;
    private string? _ticket;

    private ArenaProtocolPlayer(LocalWorldEndpoints endpoints, LocalWorldAccount account)
    {
        _endpoints = endpoints;
        Account = account;
    }

    public LocalWorldAccount Account { get; }

    public string Id => Account.UserId;

    public static async Task<ArenaProtocolPlayer> Enter(LocalWorldEndpoints endpoints, string name, string map) =>
        await Enter(endpoints, await LocalWorldAccount.Create(endpoints, name), map);

    /// <summary>Another device logged in to an account the world already has.</summary>
    public static async Task<ArenaProtocolPlayer> EnterAs(LocalWorldEndpoints endpoints, string username, string password, string map) =>
        await Enter(endpoints, await LocalWorldAccount.LogIn(endpoints, username, password), map);

    private static async Task<ArenaProtocolPlayer> Enter(LocalWorldEndpoints endpoints, LocalWorldAccount account, string map)
    {
        var player = new ArenaProtocolPlayer(endpoints, account);
        await EntryTickets.ForAccount(endpoints, player.Account.AccessToken);
        await player._link.Connect("127.0.0.1", endpoints.RealtimePort, endpoints.CertificateAuthority);
        player._link.EnterMap(player.Account, map, endpoints.UdpPort);
        return player;
    }

    public RoomInfoResponse Join(string roomId)
    {
        _link.Send(MessageType.R_GAME_JOIN_ROOM_BRAIN, new JoinRoomRequest { RoomId = roomId, Password = string.Empty });
        return Read<RoomInfoResponse>(_link.Next(n => n.Type == NotifyType.N_GAME_ROOM_USERS));
    }

    /// <summary>Asks to join <paramref name="roomId"/> with a password and gives the world's error code when it refuses.</summary>
    public ErrorCode Refused(string roomId, string password)
    {
        _link.Send(MessageType.R_GAME_JOIN_ROOM_BRAIN, new JoinRoomRequest { RoomId = roomId, Password = password });
        return Read<SslSocket.Response.ErrorMessage>(_link.Next(n => n.Type == NotifyType.N_ERROR)).Code;
    }

    /// <summary>Opens a new room of <paramref name="game"/> through the world's REST call, as the lobby's create popup does, and takes its first place.</summary>
    public async Task<string> CreateRoom(GameType game, string name, int maxPlayer)
    {
        using var core = Core();
        var request = new { RoomName = name, GameType = (int)game, Password = string.Empty, Grade = 1, NumberQuestion = 3, MaxPlayer = maxPlayer, Subject = 1 };
        var response = await core.PostAsJsonAsync("/game/create-rooms", request);
        response.EnsureSuccessStatusCode();
        var body = await response.Content.ReadFromJsonAsync<JsonElement>();
        var room = body.TryGetProperty("Data", out var data) ? data : body;
        var id = room.GetProperty("Id").GetString()!;
        Join(id);
        return id;
    }

    /// <summary>Asks <paramref name="userId"/> to be this player's friend, through the world's REST call.</summary>
    public async Task AskFriend(string userId)
    {
        using var core = Core();
        (await core.PostAsJsonAsync("/friend/friend-request", new { friendId = userId, content = "" })).EnsureSuccessStatusCode();
    }

    /// <summary>The status the world's room list gives the room named <paramref name="roomName"/>, as any lobby reads it.</summary>
    public async Task<int> ListedStatus(GameType game, string roomName)
    {
        using var master = Signed(_endpoints.MasterBaseUrl);
        var body = await master.GetFromJsonAsync<JsonElement>(
            $"/api/nurbo/getrooms?GameType={(int)game}&pageIndex=1&pageSize=30&filter={Uri.EscapeDataString(roomName)}");
        var page = body.TryGetProperty("Data", out var data) ? data : body;
        return page.GetProperty("RoomInfo").EnumerateArray()
            .Single(entry => entry.GetProperty("RoomInfo").GetProperty("RoomName").GetString() == roomName).GetProperty("Status").GetInt32();
    }

    /// <summary>Whether the master service would take this login's next connection for a reconnection into its match.</summary>
    public async Task<bool> IsReconnect()
    {
        using var master = Signed(_endpoints.MasterBaseUrl);
        var servers = await master.GetFromJsonAsync<JsonElement>("/api/Nurbo/GetServers?PlatformId=ANDROID");
        return servers.GetProperty("IsReconnect").GetBoolean();
    }

    /// <summary>The world's core REST service, signed in as this player.</summary>
    private HttpClient Core() => Signed(_endpoints.CoreBaseUrl);

    private HttpClient Signed(Uri baseUrl)
    {
        var core = new HttpClient(LocalAuthority.CreateHttpHandler(_endpoints.CertificateAuthority)) { BaseAddress = baseUrl };
        core.DefaultRequestHeaders.Authorization = new AuthenticationHeaderValue("Bearer", Account.AccessToken);
        return core;
    }

    /// <summary>Invites <paramref name="userIds"/> into this player's room.</summary>
    public void Invite(GameType game, params string[] userIds) =>
        _link.Send(MessageType.R_GAME_INVITE_JOIN_ROOM, new InviteRoomRequest { UserIds = [.. userIds], GameType = game });

    /// <summary>Waits for an invitation to a room, as a child's realtime link receives it.</summary>
    public InviteRoomResponse NextInvitation(int timeoutMs = 20_000) =>
        Read<InviteRoomResponse>(_link.Next(n => n.Type == NotifyType.N_GAME_INVITE_JOIN_ROOM, timeoutMs));

    /// <summary>Takes up an invitation: joins its room without the password, as the invitation card's join button does.</summary>
    public RoomInfoResponse JoinFromInvite(string roomId)
    {
        _link.Send(MessageType.R_GAME_JOIN_ROOM_BRAIN, new JoinRoomRequest { RoomId = roomId, Password = string.Empty, FromInvite = true });
        return Read<RoomInfoResponse>(_link.Next(n => n.Type == NotifyType.N_GAME_ROOM_USERS));
    }

    /// <summary>Asks the world for a quick match of <paramref name="game"/> and gives the waiting room it was put in.</summary>
    public RoomInfoResponse QuickPlay(GameType game)
    {
        _link.Send(MessageType.R_GAME_QUICK_JOIN_TIMEOUT, new QuickJoinRequest { GameType = game });
        return Read<RoomInfoResponse>(_link.Next(n => n.Type == NotifyType.N_GAME_ROOM_USERS));
    }

    /// <summary>Waits for the start notice, opens the game connection with this member's ticket and gives the snapshot.</summary>
    public async Task<GamePlayersReponse> Play()
    {
        _ticket = Read<StartGameRespone>(_link.Next(n => n.Type == NotifyType.N_GAME_START_SUCCESS, 20_000)).GameId;
        return await ReturnToGame();
    }

    /// <summary>The room owner's start request, as the waiting room's start button sends it.</summary>
    public void Start() => _link.Send(MessageType.R_GAME_START, null);

    /// <summary>The game connection drops, as a tablet's does when it sleeps; the realtime link stays.</summary>
    public void LeaveGame()
    {
        _game?.Dispose();
        _game = null;
    }

    /// <summary>A game connection with the match's ticket, first or after a drop; gives the world's snapshot over it.</summary>
    public async Task<GamePlayersReponse> ReturnToGame()
    {
        _game = new ProtocolClient();
        await _game.Connect("127.0.0.1", _endpoints.GamePort, _endpoints.CertificateAuthority);
        _game.Send(MessageType.R_GAME_AUTHEN, new GameAuthenRequest { UserId = Id, GameId = _ticket });
        return Read<GamePlayersReponse>(_game.Next(n => n.Type == NotifyType.N_GAME_LIST_PLAYER));
    }

    /// <summary>An answer to the question; <paramref name="submit"/> makes it final, as the typing race's last text is.</summary>
    public void Answer(SingleQuestionResponse question, string answer, bool submit = false) =>
        _game!.Send(MessageType.R_ANSWER_QUESTION, new AnswerQuestionRequest { QuestionId = question.Id, Answer = answer, IsSubmit = submit });

    /// <summary>Waits for the arena's echo of this player's own answer, which says the world took it.</summary>
    public void AnswerTaken(int timeoutMs = 20_000) =>
        _game!.Next(n => n.Type == NotifyType.N_ANSWER_QUESTION && Read<SingleAnswerQuestionResponse>(n).UserId == Id, timeoutMs);

    /// <summary>Waits for the match's notice that <paramref name="userId"/>'s game connection is up (again).</summary>
    public void NextConnected(string userId, int timeoutMs = 20_000) => NextConnection(userId, true, timeoutMs);

    /// <summary>Waits for the match's notice that <paramref name="userId"/>'s game connection is up or, with false, gone.</summary>
    public void NextConnection(string userId, bool connected, int timeoutMs = 20_000) =>
        _game!.Next(n => n.Type == NotifyType.N_GAME_USER_CONNECT && Read<GameUserDisconnect>(n) is var connect
            && connect.IsConnected == connected && connect.UserId == userId, timeoutMs);

    public SingleQuestionResponse NextQuestion(int timeoutMs = 20_000) => Read<SingleQuestionResponse>(_game!.Next(n => n.Type == NotifyType.N_GAME_QUESTION, timeoutMs));

    public ResultQuestionResponse NextResult(int timeoutMs = 20_000) =>
        Read<ResultQuestionResponse>(_game!.Next(n => n.Type == NotifyType.N_GAME_QUESTION_RESULT, timeoutMs));

    public ScoreBoardResponse End(int timeoutMs = 60_000) => Read<ScoreBoardResponse>(_link.Next(n => n.Type == NotifyType.N_GAME_END, timeoutMs));

    /// <summary>Says something in the room the player is in, as the room tab of the chat does.</summary>
    public void SayInRoom(string message) => _link.Send(MessageType.R_CHAT_ROOM, new ChatInGameRequest { Message = message });

    /// <summary>The next room message the world delivers to this player.</summary>
    public Chat.MessageModel NextRoomMessage(int timeoutMs = 20_000) => Read<Chat.MessageModel>(_link.Next(n => n.Type == NotifyType.N_CHAT_ROOM, timeoutMs));

    private static T Read<T>(NotifyMessage notice) => SocketCommon.ParseObjectSocket<T>(notice.Data)!;

    public void Dispose()
    {
        _game?.Dispose();
        _link.Dispose();
    }
}

/// <summary>The right and a wrong answer of a question, found in the world's own seed by the question's text and answers.</summary>
internal static class ArenaAnswers
{
    private static readonly JsonElement Seed = JsonDocument.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Seed", "quiz_arena.json"))).RootElement;

    public static QuestionWrapDTO Body(SingleQuestionResponse question) => JsonSerializer.Deserialize<QuestionWrapDTO>(question.Question!)!;

    public static string Right(SingleQuestionResponse question) => Pick(question, true);

    public static string Wrong(SingleQuestionResponse question) => Pick(question, false);

    public static bool IsRight(QuestionWrapDTO body, string? content) => RightContent(body) == content;

    private static string RightContent(QuestionWrapDTO body)
    {
        var contents = body.Answers!.Select(a => a.Content).Order().ToList();
        var seed = Seed.GetProperty("Questions").EnumerateArray().Single(q => q.GetProperty("Content").GetString() == body.Content
            && q.GetProperty("Answers").EnumerateArray().Select(a => a.GetProperty("Content").GetString()).Order().SequenceEqual(contents));
        return seed.GetProperty("Answers").EnumerateArray().First(a => a.GetProperty("IsCorrect").GetBoolean()).GetProperty("Content").GetString()!;
    }

    private static string Pick(SingleQuestionResponse question, bool right)
    {
        var body = Body(question);
        var wanted = RightContent(body);
        return body.Answers!.First(a => (a.Content == wanted) == right).UniqueId!;
    }
}
