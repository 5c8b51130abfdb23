/*
 * Plays the start of a match with two children in one room, at two screen sizes. The client opens
 * the room, a second scripted player joins by its id, and the tap on the start button brings the
 * play screen up. The snapshot the second player receives supplies the expected countdown and
 * first question, so the screen is checked against what the world sent. The number is then sampled
 * frame by frame until that question's id appears.
 */
using System.Globalization;
using Zavrin.TestKit.TimeLimits;

namespace Zavrin.Game.Tests.Minigames.QuizArena;

/// <summary>The countdown a match starts with, as the child sees it before the first question.</summary>
[TimeLimit(240)]
public sealed class ArenaStartCountdownRoadTests : ArenaRoadTest
{
    private static DerevUdeGamePlay Play => Arena.Gameplay!;

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void The_start_counts_down_in_the_middle_of_the_screen_over_the_question_count_and_then_shows_the_first_question(int width, int height)
    {
        Host.Resize(width, height);
        var arena = OpenNewRoom(players: 4);
        using var an = Await(ArenaProtocolPlayer.Enter(Endpoints, "an", City));
        an.Join(arena.GetRoomInfo()!.RoomId!);
        var waiting = arena.derevUdeWaitingUI!;
        WaitFor(() => arena.GetPlayerCount() == 2 && waiting.btStart!.Interactable, "the other child in the room");
        WorldClock.Hold();
        TapOnScreen(waiting.btStart!, "the start button");
        var snapshot = Await(an.Play());
        WaitFor(() => Play.GameObject.ActiveInHierarchy, "the play screen");

        var number = Play.txtCountDown!;
        Assert.True(number.GameObject.ActiveInHierarchy, "the countdown's number is not on screen");
        var shown = number.RectTransform.WorldRect;
        Assert.InRange(shown.Center.X, width / 2f - 1, width / 2f + 1);
        Assert.InRange(shown.Center.Y, height / 2f - 1, height / 2f + 1);
        Assert.Equal("1 / 3", Play.txtQuestionCount!.Value);
        // Nothing empty waits under it: the question's frame, answers and clock come with the question.
        Assert.False(Play.playingUI!.ActiveInHierarchy);
        Assert.False(Play.Timer!.GameObject.ActiveInHierarchy);

        var seen = new List<string>();
        FramesUntil(() =>
        {
            // Keeps a number once however many frames it stays, and skips frames in which it is
            // hidden.
            if (number.GameObject.ActiveInHierarchy && (seen.Count == 0 || seen[^1] != number.Value))
                seen.Add(number.Value);
            return Play.derevUdeGroupAnswers!.GetQuestionId() == snapshot.CurrentQuestion!.Id;
        }, "the first question");
        // Whole seconds: 3500 ms would count from 3.
        var from = snapshot.TimeWaitStart / 1000;
        // The first number may have passed before sampling began, so the expected run starts at
        // the first one seen: from 3, a first sample of 2 expects 2, 1, 0. A later gap or repeat
        // still fails.
        Assert.Equal(Enumerable.Range(0, from + 1).Reverse().Select(n => n.ToString(CultureInfo.InvariantCulture)).SkipWhile(n => n != seen[0]), seen);
        Assert.False(number.GameObject.ActiveInHierarchy);
        Assert.True(Play.playingUI.ActiveInHierarchy);
        Assert.True(Play.Timer.GameObject.ActiveInHierarchy);
        WorldClock.Skip(TimeSpan.FromMilliseconds(snapshot.TimeWaitStart));
        Settle();
    }
}
