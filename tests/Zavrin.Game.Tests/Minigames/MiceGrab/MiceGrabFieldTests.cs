/*
 * Checks the mice field on a scene built without a world. Begin installs a hand-made run, resets
 * level and hook, and starts play, so layouts and bag positions have to be set before it. Some
 * tests fire the hook through OnClickHook and let game time carry it; others skip the flight with
 * Pull, which raises OnGrab and then OnPullComplete, or raise OnGrab alone to look at the moment
 * of the catch. Results are read back from the controller, its level controller, the hook and the
 * hud, with GameTimeUntil covering whatever happens after a delay.
 */
using System.Numerics;
using Zavrin.MiniGame;
using Zavrin.MiniGame.MiceGrab;

namespace Zavrin.Game.Tests.Minigames.MiceGrab;

/// <summary>The field: sentences on mice by layout, the hook's shot, what a catch does, and the four helps.</summary>
public sealed class MiceGrabFieldTests : MiceGrabFieldFixture
{
    /// <summary>
    /// Builds a layout whose mice start 3 units apart and each walk 2 units, so their paths do not
    /// overlap: the first goes from -8 to -6, the second from -5 to -3. One rock lies off to the
    /// right and lower down.
    /// </summary>
    private static MiceGrabDataLevel Layout(int mice) => new()
    {
        DataMouse = [.. Enumerable.Range(0, mice).Select(i => new MiceGrabItemDataMouse
        {
            posStart = new Vector2(-8 + i * 3, -8),
            posEnd = new Vector2(-6 + i * 3, -8),
            TimetoEscape = 1,
        })],
        DataRock = [new MiceGrabItemDataRock { Position = new Vector2(9, -12), SpeedPull = 2 }],
    };

    [Fact]
    public void The_sentence_follows_the_answers_order_and_a_layout_with_as_many_mice_is_chosen()
    {
        var levels = Game.LevelController!;
        levels.dataSpawnerItem = new MiceGrabItemDataAllLevel { DataLevel = [Layout(2), Layout(3), Layout(3)] };
        // The words are given out of order (3, 1, 2), so the sentence can only come out right if
        // it is sorted by order.
        Begin(Run(Level("a", 0, ("cat", 3), ("The", 1), ("big", 2))));

        Assert.Equal(["The", "big", "cat"], Game.Words);
        // Three words rule out index 0, which has two mice. Either of the two layouts with three
        // may be picked, so both are accepted.
        Assert.Contains(levels.LayoutIndex, new[] { 1, 2 });
        Assert.Equal(3, levels.ListMice.Count(m => m.GameObject.ActiveSelf));
        // A six-letter word rides on the short body, a seven-letter one on the long body.
        Assert.True(levels.ListMice[0].IsMouseShort);
        var mouse = levels.ListMice[0];
        // The same mouse is set up again with its own path data, so only the length of the word
        // can change its body.
        mouse.InitDataMouse("animals", mouse.dataInit!, false);
        Assert.False(mouse.IsMouseShort);
        mouse.InitDataMouse("bridge", mouse.dataInit!, false);
        Assert.True(mouse.IsMouseShort);
    }

    [Fact]
    public void A_sentence_longer_than_every_layout_brings_its_other_words_in_turn_on_collected_mice()
    {
        var levels = Game.LevelController!;
        levels.dataSpawnerItem = new MiceGrabItemDataAllLevel { DataLevel = [Layout(3)] };
        Begin(Run(Level("a", 0, ("a", 1), ("b", 2), ("c", 3), ("d", 4), ("e", 5))));

        // The first three words must be on the field, but which mouse carries which is not fixed,
        // hence the sorting. The remaining words wait in sentence order.
        Assert.Equal(["a", "b", "c"], levels.DataAnswersRandom.Order());
        Assert.Equal(["d", "e"], levels.dataAnsersRanomNotFill);
        var first = MouseWith("a");
        Pull(first);
        // The mouse object itself is reused: the one that carried "a" is given "d", the next word
        // waiting.
        GameTimeUntil(() => first.word == "d", "the collected mouse to come back with the fourth word", 3);
        Pull(MouseWith("b"));
        GameTimeUntil(() => levels.ListMice.Any(m => m.word == "e" && m.GameObject.ActiveSelf), "the fifth word", 3);
        Assert.Empty(levels.dataAnsersRanomNotFill);
    }

    [Fact]
    public void Strength_pulls_mice_and_bags_at_thirteen_and_rocks_at_eleven_then_four_and_two()
    {
        Begin(Run(Level("a", 0, ("one", 1), ("two", 2), ("three", 3))));
        var levels = Game.LevelController!;
        // One value sets both kinds: mice take 13 as given and rocks are pulled 2 slower, at 11.
        levels.Streng(13);
        Assert.All(levels.ListMice, m => Assert.Equal(13, m.SpeedPull));
        Assert.All(levels.listRock, r => Assert.Equal(11, r.SpeedPull));
        Game.resetThunder();
        Assert.All(levels.ListMice, m => Assert.Equal(4, m.SpeedPull));
        Assert.All(levels.listRock, r => Assert.Equal(2, r.SpeedPull));
        // These are the hook's ordinary speeds, 10 going out and 18 coming back, which the other
        // tests here rely on.
        Assert.Equal((10f, 18f), (Game.hook!.SpeedRelease, Game.hook.SpeedPull));
    }

    [Fact]
    public void An_empty_shot_goes_its_speed_times_its_longest_time_along_its_line_then_comes_back_at_the_pull_speed()
    {
        Begin(Run(Level("a", 0, ("one", 1))));
        var hook = Game.hook!;
        // The scene's own shot is short; the defaults give a 5 s shot.
        hook.timeReleaseMax = 5;
        // The shot must meet nothing on its way, so the field is reset after Begin has filled it.
        Game.LevelController!.ResetLevel();
        Play().OnClickHook();
        var angle = hook.CurrentAngle;
        var farthest = 0f;
        // The condition also does the measuring: each time it is asked it keeps the largest
        // distance seen. A speed of 10 for 5 s gives 50 units, with one unit of slack either way
        // for the frame steps.
        GameTimeUntil(() =>
        {
            farthest = Math.Max(farthest, Vector2.Distance(hook.Position, hook.StartPosition));
            return hook.IsPulling;
        }, "the hook to turn back", 6);
        Assert.InRange(farthest, 49, 51);
        var direction = Vector2.Normalize(hook.Position - hook.StartPosition);
        // Angle 0 is straight down, so the line of the shot is (sin a, -cos a); at 30 degrees that
        // is about (0.5, -0.87).
        var radians = angle * MathF.PI / 180;
        Assert.Equal(new Vector2(MathF.Sin(radians), -MathF.Cos(radians)).X, direction.X, 2);
        var back = 0f;
        // The frame time is added before readiness is tested, so the last frame counts too. 50
        // units at 18 a second take about 2.78 s.
        GameTimeUntil(() => (back += Zavrin.Engine.Runtime.Time.DeltaTime) > 0 && hook.IsReadyForRelease, "the hook to come back", 4);
        Assert.InRange(back, 50 / 18f - 0.1f, 50 / 18f + 0.1f);
    }

    [Fact]
    public void A_shot_reports_one_catch_though_both_sides_touch_and_catches_nothing_on_its_way_back()
    {
        Begin(Run(Level("a", 0, ("one", 1))));
        var hook = Game.hook!;
        var levels = Game.LevelController!;
        levels.ResetLevel();
        var near = MiceGrabFieldLook.Rock(levels.tfParentMice!, "rock1");
        var far = MiceGrabFieldLook.Rock(levels.tfParentMice!, "rock2");
        // Rocks made by hand are unknown to the level until they are listed here and initialized
        // with the game.
        levels.listRock.AddRange([near, far]);
        foreach (var rock in levels.listRock)
            rock.Initialize(Game);
        var grabs = new List<MiceGrabItem>();
        Game.OnGrab += grabs.Add;
        // One rock lies 3 units straight below the hook, in the line of fire; the other is 6 units
        // to the side, where the shot going out misses it.
        near.SetPosition(hook.StartPosition + new Vector2(0, -3));
        near.SetSpeedPull(2);
        far.SetPosition(hook.StartPosition + new Vector2(6, -3));
        GameTimeUntil(() => hook.IsReadyForRelease, "ready", 1);
        // The swing is stopped before the angle is set, otherwise it would move the hook off
        // straight down again.
        hook.RotateHook(false);
        hook.Angle = 0;
        Play().OnClickHook();
        GameTimeUntil(() => hook.IsPulling, "the catch", 2);
        // A rock moved onto the way back, out of reach of the hook at rest, is passed by.
        far.SetPosition(hook.StartPosition + new Vector2(0, -2.2f));
        GameTimeUntil(() => hook.IsReadyForRelease, "the return", 5);

        // A single entry proves both points: the near rock was reported once, and the far one not
        // at all on the way back.
        Assert.Equal([near], grabs);
        Assert.False(near.GameObject.ActiveSelf);
        Assert.True(far.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_hook_is_drawn_turned_by_its_swing_and_its_rope_and_its_touch_follow_the_turn()
    {
        Begin(Run(Level("a", 0, ("one", 1))));
        var hook = Game.hook!;
        // A large angle is needed for the check to mean anything: near 0 a picture that never
        // turned would pass as well.
        GameTimeUntil(() => MathF.Abs(hook.Angle) > 40, "the swing to move off straight down", 3);
        hook.RotateHook(false);
        var angle = hook.Angle;

        // The picture's top edge on screen (y down) is turned by the hook's angle.
        Span<Vector3> corners = stackalloc Vector3[4];
        hook.hook!.RectTransform.GetWorldCorners(corners);
        var edge = corners[1] - corners[0];
        // With y pointing down the sign flips, so a hook angle of 40 shows as an edge at -40.
        Assert.Equal(-angle, MathF.Atan2(edge.Y, edge.X) * 180 / MathF.PI, 1);
        // What touches, and the rope's lower end, lie on the hook's line, where a shot will go.
        var reach = hook.CatchPoint - hook.Position;
        // A catch point lying on the hook's own position would have no direction to compare, so
        // some distance is required first.
        Assert.True(reach.Length() > 0.5f);
        Assert.Equal(hook.Down.X, Vector2.Normalize(reach).X, 3);
        hook.UpdatePositionRope();
        Assert.Equal(Vector2.Distance(hook.StartPosition, hook.FieldPoint(hook.posRope!)), hook.wire!.Length, 3);
        Assert.Equal(hook.Down.X, Vector2.Normalize(hook.FieldPoint(hook.posRope!) - hook.StartPosition).X, 3);
    }

    [Theory]
    [InlineData(-3f, true)]
    [InlineData(4f, false)]
    public void A_help_aims_the_hook_clockwise_at_a_point_on_the_left_and_counter_clockwise_on_the_right(float x, bool clockwise)
    {
        var hook = Game.hook!;
        hook.AimAt(hook.Position + new Vector2(x, -5));
        Assert.Equal(clockwise, hook.Angle < 0);
        // Zero is straight down and the right side is positive: x = -3 over a depth of 5 gives
        // about -31 degrees, x = 4 about 38.7.
        Assert.Equal(MathF.Atan2(x, 5) * 180 / MathF.PI, hook.Angle, 3);
    }

    [Fact]
    public void A_wrong_mouse_cries_back_to_its_path_start_with_its_word_and_a_rock_only_goes_away()
    {
        Begin(Run(Level("a", 0, ("one", 1), ("two", 2), ("three", 3))));
        // The sentence starts with "one", so "three" is wrong at this point although it belongs to
        // the sentence.
        var wrong = MouseWith("three");
        var start = wrong.dataInit!.posStart;
        Pull(wrong);
        Assert.Equal("cry", wrong.animator!.Pose);
        GameTimeUntil(() => wrong.IsPatrolling, "the mouse to come back", 8);
        Assert.Equal("three", wrong.word);
        Assert.InRange(Vector2.Distance(JumpySpace.Get(wrong.Transform), start), 0, 0.5f);
        var rock = Game.LevelController!.listRock.First(r => r.GameObject.ActiveSelf);
        Pull(rock);
        Assert.False(rock.GameObject.ActiveSelf);
        // Neither the wrong mouse nor the rock moves the sentence on, counts as an answer or
        // changes the score.
        Assert.Equal((0, 0, 0), (Game.CurrentWordId, Game.CorrectAnswer, Game.Score));
    }

    [Fact]
    public void The_last_word_ends_the_level_with_the_time_bonus_in_training_and_well_done_before_the_next_level()
    {
        Begin(Run(Level("a", 0, ("one", 1), ("two", 2)), Level("b", 0, ("three", 1))));
        Pull(MouseWith("one"));
        Assert.Equal("one", Game.ContentCollected);
        // A catch is followed by a short pause, and the second word is pulled only once the hook
        // may be released again.
        GameTimeUntil(() => Game.IsRelease, "the grab's pause", 1);
        // The fraction is dropped: 12.9 s counts as 12, and the bonus formula "{0}" passes that on
        // unchanged, for 10 + 10 + 12 = 32 points.
        Game.SetTime(12.9f);
        Pull(MouseWith("two"));
        Assert.False(Game.IsPlaying);
        Assert.True(Hud.miceGrabGamePlayUI!.txtWellDone!.GameObject.ActiveSelf);
        // Two words at 10 points once they fly in, and the bonus for 12 whole seconds left.
        GameTimeUntil(() => Game.Score == 10 + 10 + 12, "the points", 3);
        GameTimeUntil(() => Game.IsPlaying, "the next level", 10);
        Assert.Equal(["three"], Game.Words);
        // Only the finished sentence has a record; the level just begun has none yet.
        Assert.Equal((1, 0), (Game.Data.Results.Single().correctCount, Game.Data.Results.Single().wrongCount));
    }

    [Fact]
    public void A_bag_caught_while_a_help_is_pending_gives_nothing()
    {
        Game.LevelController!.positionsBag = [new Vector2(-5, -9), new Vector2(5, -9)];
        var level = Level("a", 0, ("one", 1), ("two", 2));
        level.SupportPackageCount = 2;
        Begin(Run(level));
        var (first, second) = (Game.LevelController.listBag[0], Game.LevelController.listBag[1]);
        Pull(first);
        Assert.True(Game.IsShowHint);
        // The level's clock stands still while the help is pending and runs again once it has been
        // applied.
        Assert.False(Game.MiceTimer!.IsCoundown);
        Assert.Equal(1, Hud.miceGrabGamePlayUI!.ItemSP.Count(i => i.ActiveSelf));
        Pull(second);
        Assert.False(second.GameObject.ActiveSelf);
        // The second bag disappears like any catch, but the count of shown helps stays at one.
        Assert.Equal(1, Hud.miceGrabGamePlayUI.ItemSP.Count(i => i.ActiveSelf));
        GameTimeUntil(() => !Game.IsShowHint && Game.IsRelease && Game.MiceTimer.IsCoundown, "the help to be applied", 3);
    }

    [Fact]
    public void During_the_word_swap_any_mouse_is_right_and_the_real_carrier_then_carries_the_caught_mouses_word()
    {
        Begin(Run(Level("a", 0, ("one", 1), ("two", 2), ("three", 3))));
        Game.ApplySupport(3);
        var levels = Game.LevelController!;
        // During the swap each mouse shows the needed word in wordCurrent but keeps its own in
        // word, which is why MouseWith can still tell them apart.
        Assert.All(levels.ListMice, m => Assert.Equal("one", m.wordCurrent));
        var carrier = MouseWith("one");
        var caught = MouseWith("three");
        Pull(caught);

        Assert.Equal((1, "one"), (Game.CurrentWordId, Game.ContentCollected));
        // The caught mouse counted as "one", so its own word "three" would be lost from the field;
        // the real carrier of "one" takes it over. The third mouse simply shows its own word
        // again.
        Assert.Equal("three", carrier.word);
        Assert.Equal("three", carrier.wordCurrent);
        Assert.Equal("two", MouseWith("two").wordCurrent);
        Assert.False(Game.IsWordSwap);
    }

    [Fact]
    public void Collect_word_shoots_at_the_needed_mouse_and_refuses_every_other_catch_until_it_is_caught()
    {
        Begin(Run(Level("a", 0, ("one", 1), ("two", 2), ("three", 3))));
        Game.ApplySupport(2);
        var hook = Game.hook!;
        Assert.True(hook.IsShooting);
        Assert.Equal((30f, 30f), (hook.SpeedRelease, hook.SpeedPull));
        var other = MouseWith("two");
        // OnGrab is raised alone here, as Pull would also complete the pull and hide whether the
        // hook took the item.
        Game.OnGrab!.Invoke(other);
        // A refused catch must not stop the shot, or the hook would never reach the mouse it was
        // aimed at.
        Assert.True(hook.IsShooting);
        Assert.Null(hook.ItemOnHook);
        Game.OnGrab.Invoke(Game.LevelController!.listRock.First(r => r.GameObject.ActiveSelf));
        Assert.Null(hook.ItemOnHook);
        var needed = MouseWith("one");
        Game.OnGrab.Invoke(needed);
        Assert.Same(needed, hook.ItemOnHook);
        // The pull speed of the needed mouse is replaced by the one kept for aimed shots.
        Assert.Equal(MiceGrabController.AimedMousePull, needed.SpeedPull);
    }

    [Fact]
    public void More_time_adds_ten_seconds_and_lifts_the_warning()
    {
        Begin(Run(Level("a", 0, ("one", 1))));
        Game.SetTime(4);
        Assert.True(Hud.miceGrabGamePlayUI!.warningOb!.ActiveSelf);
        Game.MoreTime();
        Assert.Equal(14, Game.MiceTimer!.Time, 3);
        Assert.False(Hud.miceGrabGamePlayUI.warningOb.ActiveSelf);
    }

    [Fact]
    public void A_second_strength_help_adds_its_seconds_to_one_gauge_that_still_drains_one_second_a_second()
    {
        Begin(Run(Level("a", 0, ("one", 1))));
        Game.IsHandleItemStreng = true;
        Game.WiresSeedUp();
        Hud.HandleTimeStrong(10);
        // The extra 0.05 s makes sure the third whole second has been counted: 10 - 3 = 7.
        Host.StepSeconds(3.05);
        Assert.Equal(7, Hud.TimehandleStrong);
        Hud.HandleTimeStrong(10);
        Assert.Equal(17, Hud.TimehandleStrong);
        // Five seconds take 17 down to 12. If each help ran its own countdown, ten would go and 7
        // would be left.
        Host.StepSeconds(5.05);
        Assert.Equal(12, Hud.TimehandleStrong);
        Assert.True(Game.IsStrong);
        Assert.Equal((20f, 33f), (Game.hook!.SpeedRelease, Game.hook.SpeedPull));
        // Full for a second after the count passes 10, then nine seconds of emptying; then the strength ends.
        Host.StepSeconds(3.1 + 9.2);
        Assert.False(Game.IsStrong);
        Assert.False(Hud.miceGrabGamePlayUI!.TimeStrong!.ActiveSelf);
        Assert.Equal((10f, 18f), (Game.hook.SpeedRelease, Game.hook.SpeedPull));
    }

    [Fact]
    public void A_level_without_a_question_is_passed_and_a_level_without_speeds_keeps_walking_mice()
    {
        // This level has no questions at all, so there is no sentence to collect and the run must
        // move on by itself.
        var empty = new GameLevelDTO { limitValue = 60 };
        var still = Level("b", 0, ("one", 1), ("two", 2));
        (still.MinSpeed, still.MaxSpeed) = (0, 0);
        Begin(Run(empty, still));
        GameTimeUntil(() => Game.IsPlaying && Game.Words.Count == 2, "the second level", 10);
        // Speeds of zero would leave the mice standing, so values within the default range are
        // used in their place.
        Assert.All(Game.LevelController!.ListMice, m => Assert.InRange(m.TimeToMoveInLine, MiceGrabLevelController.DefaultMinSpeed, MiceGrabLevelController.DefaultMaxSpeed));
        // The level that was passed over leaves no record, and the second one is still being
        // played.
        Assert.Empty(Game.Data.Results);
    }

    private MiceGrabGamePlayUI Play() => Hud.miceGrabGamePlayUI!;
}
