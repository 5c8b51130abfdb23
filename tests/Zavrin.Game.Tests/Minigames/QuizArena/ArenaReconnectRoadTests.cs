using Zavrin.DerevUde;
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
}
