/*
 * Drives one networked race from joining to the finish, with a scripted peer standing in for the
 * game server. The test sends the peer's notices and reads back the requests the device makes,
 * while race objects are touched through OnMain and Pump waits for traffic. The order matters: the
 * room's players must be known before the connection, the authentication must arrive before the
 * player list is sent, and that list brings the sentence without which no key can be answered.
 */
using System.Security.Authentication;
using Zavrin.API;
using Zavrin.Engine.Core;
using Zavrin.Engine.Security;
using Zavrin.Game.Tests.Net.Realtime.Support;
using Zavrin.MiniGame;
using Zavrin.SslSocket;
using Zavrin.SslSocket.Common;
using Zavrin.SslSocket.Request;
using Zavrin.UiKit;

namespace Zavrin.Game.Tests.Minigames.TypingRace;

/// <summary>The race over the network against a scripted game server: what the device sends, and what it makes of the world's results.</summary>
public sealed class TypingRaceNetworkTests : RealtimeTest
{
    private const string Sentence = "We run";

    /// <summary>
    /// Gives the level as a JSON string, because the question notice carries it as text inside its
    /// Question field.
    /// </summary>
    private static string Level() => RestJson.Write(new GameLevelDTO
    {
        level = 1, limitValue = 60, questions = [new MiniGameQuestionDTO { id = "s1", content = Sentence, answers = [] }],
    });

    /// <summary>
    /// Builds a two-runner race without the scene. The holder stays inactive while its parts are
    /// wired, so that nothing on it starts with fields still unset, and is activated last.
    /// </summary>
    private static TypingRaceMultiplayerControl NewRace(out TypingRaceMultiplayerPlayer other)
    {
        var holder = new GameObject("race");
        holder.SetActive(false);
        var race = holder.AddComponent<TypingRaceMultiplayerControl>();
        race.MyPlayer = new GameObject("mine", holder.Transform).AddComponent<TypingRaceMultiplayerPlayer>();
        other = new GameObject("other", holder.Transform).AddComponent<TypingRaceMultiplayerPlayer>();
        race.players.Add(other);
        // The runners face down the track, as the lanes of the scene turn them.
        race.MyPlayer.Transform.Rotation = other.Transform.Rotation = MathUtil.FromEulerDegrees(0, 180, 0);
        race.timer = holder.AddComponent<TypingRaceMultiplayerTimer>();
        var canvas = UiFactory.Canvas("race-ui");
        race.typingRaceMultiplayerUI = canvas.GameObject.AddComponent<TypingRaceMultiplayerMainUI>();
        race.typingRaceMultiplayerUI.GamePlayUI = TypingRaceMultiplayerSetup.BuildGamePlay(canvas.Transform, race);
        race.MyPlayer.pointEffectObject = null;
        holder.SetActive(true);
        return race;
    }

    /// <summary>
    /// Waits for the answers to arrive, then takes them from the peer in order of arrival; a later
    /// call goes on after those already taken.
    /// </summary>
    private List<AnswerQuestionRequest> Answers(ScriptedRealtimePeer peer, int count)
    {
        Pump(() => peer.Received.Count(r => r.Message.Type == MessageType.R_ANSWER_QUESTION) >= count, what: count + " answers");
        return [.. Enumerable.Range(0, count).Select(_ => SocketCommon.ParseObjectSocket<AnswerQuestionRequest>(peer.Next(MessageType.R_ANSWER_QUESTION).Message.Data)!)];
    }

    [Fact]
    public void Every_keystroke_goes_to_the_world_a_right_text_submits_first_and_the_results_speed_the_runners()
    {
        // The TLS context accepts the test authority's certificate, which lets the device connect
        // to the peer on localhost.
        OnMain(() => TcpInitialized.Instance.Init(new TcpCollaborators(() => Task.FromResult<ConnectMasterResponseModel?>(null), () => true,
            () => new TlsContext(null, SslProtocols.Tls12 | SslProtocols.Tls13, new PinnedAuthority(TestCertificates.Localhost).Callback))));
        var peer = new ScriptedRealtimePeer();
        TypingRaceMultiplayerControl? race = null;
        try
        {
            TypingRaceMultiplayerPlayer other = null!;
            OnMain(() => race = NewRace(out other));
            Step();
            // Seats the player and one other user, which is how the second runner comes to carry
            // the id "user-2" checked below.
            OnMain(() => race!.UpdateRoomInfo(new RoomInfoResponse
            {
                RoomId = "room", RoomOwnerId = UserId, MaxPlayer = 3, Status = RoomStatus.Open,
                Users = [new RoomUser { UserId = UserId, Index = 0 }, new RoomUser { UserId = "user-2", Index = 1 }],
            }, GameType.TypingRace));
            Run(() => race!.ConnectSocketAsync(new StartGameRespone { Host = "localhost", Port = peer.Port, GameId = "ticket", GameType = GameType.TypingRace }));
            Pump(() => peer.Received.Any(r => r.Message.Type == MessageType.R_GAME_AUTHEN), what: "the authentication");

            // A wait under a second starts the race at once with the snapshot's sentence.
            peer.Latest.Send(NotifyType.N_GAME_LIST_PLAYER, new GamePlayersReponse
            {
                NumberOfQuestion = 1, TimeWaitStart = 500, UserRooms = [new RoomUser { UserId = UserId }, new RoomUser { UserId = "user-2" }],
                CurrentQuestion = new SingleQuestionResponse { Id = "q1", Question = Level(), TimeExpire = 60_000 },
            });
            Pump(() => race!.Question is not null, what: "the first sentence");
            // The race screen wires its keyboard when it first runs.
            Step(2);
            Assert.Equal("user-2", other.UserId);
            var board = race!.typingRaceMultiplayerUI!.GamePlayUI!.keyBoard!;
            OnMain(() =>
            {
                // Five of the sentence's six characters, in lower case: the text is not yet
                // complete, so each key sends the text so far and none submits.
                foreach (var c in "we ru")
                    board.EnterKey(c);
            });
            var typed = Answers(peer, 5);
            Assert.All(typed, answer => Assert.Equal(("q1", false), (answer.QuestionId, answer.IsSubmit)));
            Assert.Equal("we ru", typed[^1].Answer);

            // The last key makes the text right: the final answer goes first, with the text itself, then the keystroke.
            OnMain(() => board.EnterKey('n'));
            var last = Answers(peer, 2);
            // Lower-case "we run" counts as right for "We run", so case does not matter, but it is
            // sent as typed.
            Assert.Equal([("we run", true), ("we run", false)], last.Select(a => (a.Answer, a.IsSubmit)));
            // A submitted answer locks the keyboard until the race opens it again.
            Assert.False(board.interactable);

            // The world's result: 150 points speed the player's runner by 8 and show its effect; 30 give the other runner 2.
            var before = race.MyPlayer!.speed;
            // The gains match five per hundred points with halves rounded to even: 150 gives 7.5
            // and so 8, 30 gives 1.5 and so 2. The metadata splits the player's 150 into 100
            // points and a bonus of 50.
            peer.Latest.Send(NotifyType.N_GAME_QUESTION_RESULT, new ResultQuestionResponse
            {
                ScoreBoardCurrentState =
                [
                    new PlayerScoreBoardResponse { UserId = UserId, InvidualScore = 150, Metadata = "{\"LastScore\":100,\"LastScoreBonus\":50}" },
                    new PlayerScoreBoardResponse { UserId = "user-2", InvidualScore = 30, Metadata = "{\"LastScore\":30,\"LastScoreBonus\":0}" },
                ],
            });
            Pump(() => race.MyPlayer.speed > before, what: "the speed-up");
            Assert.Equal(before + 8, race.MyPlayer.speed);
            Assert.Equal(150, race.MyPlayer.Score);
            Assert.Equal(TypingRaceController.DefaultConfig.playerDefaultSpeed + 2, other.speed);
            // The other runner takes only the speed from this result; its score stays at 0.
            Assert.Equal(0, other.Score);

            // The game end: everyone sprints to the line and the race is over.
            OnMain(() => race.EndGame(new ScoreBoardResponse
            {
                ScoreBoard = [new PlayerScoreBoardResponse { UserId = UserId, InvidualScore = 150, Rank = 1 }, new PlayerScoreBoardResponse { UserId = "user-2", InvidualScore = 30, Rank = 2 }],
            }));
            // The runners still have to cover the rest of the track after the end is announced, so
            // the finish is awaited in game time; the player's speed is back to 0 once it is
            // reached.
            GameTimeUntil(() => race.IsFinished, "the finish", 30);
            Assert.Equal(0, race.MyPlayer.speed);
        }
        finally
        {
            // Runs even when a check failed, perhaps before the race was built, hence the null
            // test. The race is destroyed before its peer is stopped.
            OnMain(() =>
            {
                if (race is not null)
                    EngineObject.DestroyImmediate(race.GameObject);
            });
            Stop(peer);
        }
    }
}
