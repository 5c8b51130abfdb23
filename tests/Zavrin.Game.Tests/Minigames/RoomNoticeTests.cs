/*
 * These tests hand room notices straight to their handlers and watch what comes out: calls on a
 * live game, log lines, popups or cached leaderboards. Deliver runs a handler on the host and
 * steps two frames; FramesUntil waits for results that take longer. ProbeRoom stands in for the
 * live game and records the calls it gets, so a handler's effect shows as words in its list. The
 * leaderboard test logs in first, because its boards are fetched from the local world.
 */
using Zavrin.Engine.Core;
using Zavrin.Game.Tests.Core;
using Zavrin.Game.Tests.Net.Rest.Support;
using Zavrin.MiniGame;
using Zavrin.SslSocket;
using Zavrin.SslSocket.Common;
using Zavrin.SslSocket.Handler;
using Zavrin.SslSocket.Request;

namespace Zavrin.Game.Tests.Minigames;

/// <summary>The room notices of the realtime connection, handed to a live game and to the real local world's leaderboards.</summary>
public sealed class RoomNoticeTests : LocalWorldClientTest
{
    /// <summary>A live game that records what the notices hand it; its game connection always fails to open.</summary>
    private sealed class ProbeRoom : MultiplayerGameBase
    {
        public List<string> Calls { get; } = new();

        public RoomInfoResponse? Room { get; private set; }

        /// <summary>
        /// The failure comes back as a faulted task instead of a direct throw, as a refused
        /// connection would. The attempt is recorded first, so a test can tell that it was made.
        /// </summary>
        public override Task ConnectSocketAsync(object? data)
        {
            Calls.Add("connect");
            return Task.FromException(new InvalidOperationException("refused"));
        }

        /// <summary>
        /// A body of another type would fail on the cast before "room" is recorded, so that word
        /// also proves the handler passed a RoomInfoResponse or null.
        /// </summary>
        public override void UpdateRoomInfo(object? data, GameType gameType)
        {
            Room = (RoomInfoResponse?)data;
            Calls.Add("room");
        }

        public override void EndGame(object? data) => Calls.Add("end");

        public override void StartGame(object? data) => Calls.Add("players");

        public override bool PlayerBeKick()
        {
            Calls.Add("kicked");
            return true;
        }
    }

    /// <summary>
    /// A null body leaves Data itself null instead of serializing a null, which is how the tests
    /// make a notice without a body.
    /// </summary>
    private static NotifyMessage Notice(NotifyType type, object? body) =>
        new() { Type = type, Data = body is null ? null : MessageConverter.Serialize(body) };

    /// <summary>
    /// The bytes open a JSON object and then break its syntax, so Data is present but parsing it
    /// must fail. This is a different path from a null Data.
    /// </summary>
    private static NotifyMessage Unreadable(NotifyType type) => new() { Type = type, Data = "{not json"u8.ToArray() };

    /// <summary>
    /// The two steps let work queued for the next frames run. Results that need the network or a
    /// longer wait must still be polled with FramesUntil.
    /// </summary>
    private void Deliver(BaseHandler handler, NotifyMessage notice)
    {
        Host.Run(() => handler.MainHandle(notice, null));
        Host.Step(2);
    }

    private static string[] TcpLines(LogCapture log) =>
        log.Snapshot().Select(l => l.Message).Where(m => m.Contains("LogTCP_", StringComparison.Ordinal)).ToArray();

    /// <summary>
    /// The list handler writes "null" in lower case and the others "Null"; the comparison is
    /// ordinal, so the expected lines must keep that difference.
    /// </summary>
    [Theory]
    [InlineData(typeof(GameEndHandler), NotifyType.N_GAME_END, "N_GAME_END: Null")]
    [InlineData(typeof(PlayerGetRoomInfoHandler), NotifyType.N_GAME_ROOM_INFO, "N_GAME_ROOM_INFO: Null")]
    [InlineData(typeof(PlayerStartGameHandler), NotifyType.N_GAME_START_SUCCESS, "N_GAME_START_SUCCESS: Null")]
    [InlineData(typeof(GameListPlayerHandler), NotifyType.N_GAME_LIST_PLAYER, "N_GAME_LIST_PLAYER: null")]
    public void A_notice_without_a_body_is_logged_by_its_key_and_reaches_no_game(Type kind, NotifyType type, string line)
    {
        var game = new GameObject("room").AddComponent<ProbeRoom>();
        using var log = new LogCapture();

        Deliver((BaseHandler)Activator.CreateInstance(kind)!, Notice(type, null));

        // The closing tag is part of the match, so nothing may follow the null on the logged line.
        Assert.Contains(TcpLines(log), l => l.Contains("_" + line + "</color>", StringComparison.Ordinal));
        Assert.Empty(game.Calls);
        Assert.Equal(RoomStatus.Open, game.GetRoomStatus());
    }

    [Fact]
    public void Unreadable_and_failing_notices_take_their_own_ways_to_the_live_game()
    {
        var game = new GameObject("room").AddComponent<ProbeRoom>();
        using var log = new LogCapture();

        // An unreadable room info still reaches the game, as a room of no subject or grade.
        Deliver(new PlayerGetRoomInfoHandler(), Unreadable(NotifyType.N_GAME_ROOM_INFO));
        // Subject and grade are -1 and the type is None, so a game must be ready for a room info
        // that carries no usable values.
        Assert.Equal((-1, -1, GameType.None), (game.Room!.Subject, game.Room.Grade, game.Room.GameType));

        // An unreadable list of players is only logged; a readable one starts the match.
        Deliver(new GameListPlayerHandler(), Unreadable(NotifyType.N_GAME_LIST_PLAYER));
        Assert.Contains(TcpLines(log), l => l.Contains("N_GAME_LIST_PLAYER: Parse data fail", StringComparison.Ordinal));
        Assert.DoesNotContain("players", game.Calls);
        // An empty GamePlayersReponse is enough: what starts the match is that the body can be
        // read, not that it names players.
        Deliver(new GameListPlayerHandler(), Notice(NotifyType.N_GAME_LIST_PLAYER, new GamePlayersReponse()));
        Assert.Contains("players", game.Calls);

        // The start plays the room even though its game connection could not be opened.
        Deliver(new PlayerStartGameHandler(), Notice(NotifyType.N_GAME_START_SUCCESS, new StartGameRespone { Host = "localhost", GameId = "g" }));
        // The status is polled because the failed connection and the start may take more frames
        // than Deliver steps.
        FramesUntil(() => game.GetRoomStatus() == RoomStatus.Playing, "the room to play");
        Assert.Contains("connect", game.Calls);

        // A finished room's reconnect notice changes nothing; a kick quits the game behind its notice.
        Deliver(new ReconnectRoomHandler(), Notice(NotifyType.N_GAME_RECONNECT_ROOM, new RoomInfoResponse { Status = RoomStatus.Finish, GameType = GameType.DerevUde }));
        // The single "room" is the one left by the unreadable room info above, so the reconnect
        // notice for a finished room added none.
        Assert.Equal(1, game.Calls.Count(c => c == "room"));
        Deliver(new PlayerBeKickHandler(), new NotifyMessage { Type = NotifyType.N_GAME_BE_KICK });
        FramesUntil(() => game.Calls.Contains("kicked"), "the kick to reach the game");
        Assert.Contains(PopupManager.Instance.Shown, p => p.Content == TextTerms.ARENA_popup_be_kicked);
        EngineObject.DestroyImmediate(game.GameObject);
    }

    [Fact]
    public void A_kick_with_no_live_game_still_shows_its_notice_and_a_question_with_no_match_is_only_logged()
    {
        using var log = new LogCapture();

        // No ProbeRoom is built in this test, so the question has no game to go to and its log
        // line, which must still carry the id, is the only trace.
        Deliver(new GameQuestionHandler(), Notice(NotifyType.N_GAME_QUESTION, new SingleQuestionResponse { Id = "q1" }));
        Deliver(new PlayerBeKickHandler(), new NotifyMessage { Type = NotifyType.N_GAME_BE_KICK });

        Assert.Contains(TcpLines(log), l => l.Contains("N_GAME_QUESTION: ", StringComparison.Ordinal) && l.Contains("q1", StringComparison.Ordinal));
        FramesUntil(() => PopupManager.Instance.Shown.Any(p => p.Content == TextTerms.ARENA_popup_be_kicked), "the kicked notice");
    }

    [Fact]
    public void A_leaderboard_notice_adds_the_games_week_from_the_world_or_replaces_the_one_kept()
    {
        LogIn("board");
        var cache = LeaderBoardMiniGameDataManager.Instance;
        // The cache is a shared instance. Emptying it first means that the key awaited below can
        // come only from this notice.
        cache.ResetDataLeaderBoardMiniGame();
        var handler = new UpdateDataRankingHandler();

        // The notice names just the game type, so the board's content has to be fetched from the
        // world.
        Deliver(handler, Notice(NotifyType.N_COMMON_LEADERBOARD_UPDATED, new UpdateLeaderboardNotificationDto { GameType = (int)GameType.ClawMachine }));
        FramesUntil(() => cache.CurrentWeekLeaderBoardDatas.ContainsKey(GameType.ClawMachine), "this week's claw machine board");
        Assert.Single(cache.CurrentWeekLeaderBoardDatas);

        // An empty board is planted as a marker. Comparing by reference then shows a replacement
        // even if the fetched values were equal to the old ones.
        var stale = new MiniGameLeaderBoardDTO();
        cache.CurrentWeekLeaderBoardDatas[GameType.ClawMachine] = stale;
        Deliver(handler, Notice(NotifyType.N_COMMON_LEADERBOARD_UPDATED, new UpdateLeaderboardNotificationDto { GameType = (int)GameType.ClawMachine }));
        FramesUntil(() => !ReferenceEquals(cache.CurrentWeekLeaderBoardDatas[GameType.ClawMachine], stale), "the kept board to be replaced");
        Assert.NotNull(cache.CurrentWeekLeaderBoardDatas[GameType.ClawMachine].currentInfo);
    }
}
