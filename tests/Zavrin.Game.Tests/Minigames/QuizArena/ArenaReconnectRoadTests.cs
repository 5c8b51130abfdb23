using Zavrin.DerevUde;
using Zavrin.Login;
using Zavrin.TestKit.TimeLimits;

namespace Zavrin.Game.Tests.Minigames.QuizArena;

/// <summary>A child's tablet put aside mid-match: back in front, the arena connects again and goes on with the world's match.</summary>
[TimeLimit(240)]
public sealed class ArenaReconnectRoadTests : ArenaRoadTest
{
    private static DerevUdeGroupAnswers Answers => Arena.Gameplay!.derevUdeGroupAnswers!;

    [Fact]
    public void Back_in_front_the_app_reconnects_and_the_worlds_new_snapshot_keeps_the_question_and_the_childs_answer()
    {
        var arena = OpenNewRoom(players: 4);
        using var an = Await(ArenaProtocolPlayer.Enter(Endpoints, "an", City));
        var snapshot = StartWith(arena, an);
        var first = snapshot.CurrentQuestion!;
        WaitFor(() => Answers.GetQuestionId() == first.Id && Answers.NumberOfAnswers > 0, "the first question");
        var rightId = ArenaAnswers.Right(first);
        TapOnScreen(Answers.answers.First(a => a.GetUniqueId() == rightId).btn!, "the right answer");
        TapOnScreen(Answers.btnConfirm!, "the confirm button");
        WaitFor(() => Answers.objConfirmed!.ActiveSelf, "the world's echo of the answer");
        an.Answer(first, ArenaAnswers.Wrong(first));
        an.AnswerTaken();

        // The app goes to the back and comes to the front again: a new game connection, and the world's snapshot over it.
        Host.SetFocus(false);
        Host.Step(2);
        Host.SetFocus(true);
        // The frames go on while An waits: the new connection authenticates from the main thread.
        var me = arena.GetMyId()!;
        Await(Task.Run(() => an.NextConnected(me)));
        DerevUdeAnswer Right() => Answers.answers.First(a => a.GetUniqueId() == rightId);
        WaitFor(() => Answers.GetQuestionId() == first.Id, "the same question from the new snapshot");
        WaitFor(() => Right().Status == StatusAns.CONFIRMED, "the child's answer, from the new snapshot");
        WaitFor(() => Answers.objConfirmed!.ActiveSelf, "the confirm button confirmed, from the new snapshot");
        Assert.Null(ShownNotice());

        // The match goes on over the new connection: the question's result reaches the screen.
        WorldClock.Skip(ArenaTimings.Fast.Answer);
        an.NextResult();
        WaitFor(() => Right().Status == StatusAns.CORRECT, "the result over the new connection");
        Settle();
    }

    [Fact]
    public void Both_connections_dropping_mid_match_bring_the_child_back_into_the_same_match_where_the_questions_go_on()
    {
        var arena = OpenNewRoom(players: 4);
        using var an = Await(ArenaProtocolPlayer.Enter(Endpoints, "an", City));
        var roomId = arena.GetRoomInfo()!.RoomId;
        var snapshot = StartWith(arena, an);
        var first = snapshot.CurrentQuestion!;
        WaitFor(() => Answers.GetQuestionId() == first.Id && Answers.NumberOfAnswers > 0, "the first question");
        var me = arena.GetMyId()!;
        var rightId = ArenaAnswers.Right(first);
        DerevUdeAnswer Right() => Answers.answers.First(a => a.GetUniqueId() == rightId);
        string[] Places() => [.. Answers.answers.Take(Answers.NumberOfAnswers).Select(a => a.GetUniqueId())];
        // The child has picked the right answer and not confirmed it yet.
        TapOnScreen(Right().btn!, "the right answer");
        Assert.Equal(StatusAns.SELECT, Right().Status);
        var places = Places();

        // The network goes away under the child: the realtime and the game connection end at once.
        var main = TcpInitialized.Instance.MainTcp!;
        main.DisconnectAsync();
        arena.GameConnection!.DisconnectAsync();
        Await(Task.Run(() => an.NextConnection(me, connected: false)));

        // Back: the same login connects again, the world sends it into its match, and the child's game connection is in it again.
        WaitFor(() => TcpInitialized.Instance is { IsIdentifySuccess: true, MainTcp: { } again } && again != main, "the realtime connection again");
        Await(Task.Run(() => an.NextConnected(me)));
        WaitFor(() => !NetworkLostShown(), "the lost-network notice to go");
        Assert.Same(arena, DerevUdeController.Instance);
        Assert.Equal(roomId, arena.GetRoomInfo()!.RoomId);
        Assert.False(SceneGameManager.Instance.ContainSceneSystem(SceneNameConfig.MultiplayerGames), "the child was sent to the lobby");
        Assert.Null(ShownNotice());
        // The same question, its answers where the child saw them and the child's pick still on it.
        WaitFor(() => Answers.GetQuestionId() == first.Id && Answers.NumberOfAnswers > 0, "the same question after the drop");
        Assert.Equal(places, Places());
        Assert.Equal(StatusAns.SELECT, Right().Status);

        // The match goes on for the child: the answer confirmed and counted, its result, the next question.
        TapOnScreen(Answers.btnConfirm!, "the confirm button");
        WaitFor(() => Answers.objConfirmed!.ActiveSelf, "the world's echo of the answer");
        Assert.Equal(places, Places());
        WorldClock.Skip(ArenaTimings.Fast.Answer);
        Assert.Contains(me, an.NextResult().AnswerCorrectUserIds!);
        WaitFor(() => Right().Status == StatusAns.CORRECT, "the result on the child's screen");
        WorldClock.Skip(ArenaTimings.Fast.ShowAnswer);
        var second = an.NextQuestion();
        WaitFor(() => Answers.GetQuestionId() == second.Id && Answers.NumberOfAnswers > 0, "the second question");
        Assert.Equal("2 / 3", Arena.Gameplay!.txtQuestionCount!.Value);
        Settle();
    }

    [Fact]
    public void A_new_login_of_an_account_whose_match_runs_on_elsewhere_reaches_the_city_and_not_the_reconnect_wait()
    {
        // Bé plays on a tablet with Bình; the game on the tablet closes mid-match.
        var tablet = Await(ArenaProtocolPlayer.EnterAs(Endpoints, "demo_be", "demo123", City));
        using var binh = Await(ArenaProtocolPlayer.Enter(Endpoints, "binh", City));
        var roomId = Await(tablet.CreateRoom(GameType.DerevUde, "Lớp của Bé", 4));
        binh.Join(roomId);
        tablet.Start();
        Await(tablet.Play());
        Await(binh.Play());
        tablet.Dispose();
        Await(Task.Run(() => binh.NextConnection(tablet.Id, connected: false)));
        // The world keeps the match for the tablet's login, which would be taken back into it.
        WaitFor(() => Await(tablet.IsReconnect()), "the tablet's login to be one that reconnects");

        // Bé logs in on this device instead, while the match runs on.
        LogInWithForm("demo_be", "demo123");
        WaitFor(() => CitySetup.Current is { } city && city.GameObject.Scene.Name == SceneNameConfig.MapCityNew, "the city");
        WaitFor(() => !LoadingProcess.Instance.GameObject.ActiveSelf, "the loading screen to go");
        Assert.False(GameManager.Instance.IsReconnect);
        Assert.False(PopupManager.Instance.IsLoading(LoginService.WaitReconnectKey));
        Assert.NotEqual(LoginService.ReconnectHint, LoadingProcess.Instance.HintText);
        Assert.Null(MultiplayerGameBase.instance);
        Settle();
    }

    private static bool NetworkLostShown() =>
        Zavrin.Engine.Core.EngineObject.FindObjectsByType<PopupNoticeNetworkLost>().Any(n => !n.IsDestroyed && n.GameObject.ActiveInHierarchy);
}
