using System.Globalization;
using Zavrin.DerevUde;
using Zavrin.TestKit.TimeLimits;

namespace Zavrin.Game.Tests.Minigames.QuizArena;

/// <summary>
/// A match the child watches while both players' tablets sleep: the world holds the match, the child's screen says so
/// and holds the clock, and when a player is back it counts down and goes on.
/// </summary>
[TimeLimit(240)]
public sealed class ArenaPauseRoadTests : ArenaRoadTest
{
    private const string RoomName = "Lớp của An";

    private static DerevUdeGamePlay Play => Arena.Gameplay!;

    private static DerevUdeGroupAnswers Answers => Play.derevUdeGroupAnswers!;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_watched_match_pauses_while_no_player_is_connected_holds_the_clock_and_resumes_after_its_countdown(bool comesInDuringPause)
    {
        var lobby = OpenLobby();
        using var an = Await(ArenaProtocolPlayer.Enter(Endpoints, "an", City));
        using var binh = Await(ArenaProtocolPlayer.Enter(Endpoints, "binh", City));
        var roomId = Await(an.CreateRoom(GameType.DerevUde, RoomName, 4));
        binh.Join(roomId);
        WorldClock.Hold();
        an.Start();
        var anStart = an.Play();
        var binhStart = binh.Play();
        var snapshot = Await(anStart);
        Await(binhStart);
        WorldClock.Skip(TimeSpan.FromMilliseconds(snapshot.TimeWaitStart));
        var first = snapshot.CurrentQuestion!;

        if (comesInDuringPause)
        {
            an.LeaveGame();
            binh.LeaveGame();
            WaitFor(() => Await(an.ListedStatus(GameType.DerevUde, RoomName)) == (int)RoomStatus.Pause, "the world holding the match");
        }
        Watch(lobby, first);
        var clock = Play.Timer!;
        var pauseNotice = Play.pauseGameMessage!;
        var resumeNotice = Play.resumeGameMessage!;
        if (comesInDuringPause)
        {
            // Shown paused at once: the notice up and the clock held at the question's full time.
            WaitFor(() => pauseNotice.ActiveSelf, "the pause notice");
            Assert.Equal(clock.totalTime, clock.TimeLeft);
        }
        else
        {
            WaitFor(() => clock.TimeLeft < clock.totalTime, "the clock running");
            Assert.False(pauseNotice.ActiveSelf);

            // One player gone leaves the match running; the last one gone holds it.
            an.LeaveGame();
            Await(Task.Run(() => binh.NextConnection(an.Id, connected: false)));
            Host.StepSeconds(1);
            Assert.Equal(RoomStatus.Playing, Arena.GetRoomStatus());
            Assert.False(pauseNotice.ActiveSelf);
            binh.LeaveGame();
            WaitFor(() => pauseNotice.ActiveSelf, "the pause notice");
        }
        Assert.Equal(RoomStatus.Pause, Arena.GetRoomStatus());
        Assert.True(clock.IsPaused);
        var held = clock.TimeLeft;
        Host.StepSeconds(2);
        Assert.Equal(held, clock.TimeLeft);
        Assert.False(resumeNotice.ActiveSelf);

        // An's tablet wakes: the world says when the match goes on, and the child's screen counts it down.
        var back = Await(an.ReturnToGame());
        Assert.Equal(RoomStatus.Pause, back.Status);
        WaitFor(() => resumeNotice.ActiveSelf, "the resume notice");
        Assert.False(pauseNotice.ActiveSelf);
        Assert.Equal(string.Format(CultureInfo.InvariantCulture, DerevUdeGamePlay.ResumeText, 1), Play.countDownResume!.Value);
        Assert.Equal(RoomStatus.Playing, Arena.GetRoomStatus());
        Assert.Equal(held, clock.TimeLeft);
        WaitFor(() => !resumeNotice.ActiveSelf, "the end of the resume countdown");
        Assert.False(clock.IsPaused);
        WaitFor(() => clock.TimeLeft < held, "the clock running again");

        // The world goes on with the same question for the time it had left, and its result reaches the child.
        WorldClock.Skip(ArenaTimings.Fast.ResumeWait);
        WorldClock.Skip(ArenaTimings.Fast.Answer);
        an.NextResult();
        var rightId = ArenaAnswers.Right(first);
        WaitFor(() => Answers.answers.First(a => a.GetUniqueId() == rightId).Status == StatusAns.CORRECT, "the question's result");
        Assert.Null(ShownNotice());
        Settle();
    }

    /// <summary>The child finds the running room in the lobby and comes in to watch, as the join popup offers.</summary>
    private void Watch(MutiplayerLobby lobby, SingleQuestionResponse question)
    {
        lobby.SearchRoom(RoomName);
        WaitFor(() => lobby.Rows.Any(row => row.info?.RoomInfo?.RoomName == RoomName), "the running room in the list");
        TapOnScreen(lobby.Rows.First(row => row.info?.RoomInfo?.RoomName == RoomName).btnSelect!, "the room's row");
        var popup = lobby.joinPopup!;
        WaitFor(() => popup.GameObject.ActiveSelf, "the join popup");
        Assert.False(popup.btnJoin!.GameObject.ActiveSelf);
        TapOnScreen(popup.btnViewer!, "the viewer button");
        WaitFor(() => DerevUdeController.Instance?.IsViewer() == true && Answers.GetQuestionId() == question.Id && Answers.NumberOfAnswers > 0,
            "the running question on the watching child's screen");
    }
}
