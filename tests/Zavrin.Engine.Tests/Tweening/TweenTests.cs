/*
 * Checks tween timing by stepping a hosted engine through simulated seconds and comparing the
 * tweened value with hand-computed progress. Most tests build a tween through Linear, which drives
 * the shared _value field, then call Host.StepSeconds and assert on the value, the callback
 * counters and the tween's state flags. Others tween transforms, a colour, an alpha holder or a
 * text, and one awaits tweens inside Host.Run. Nothing moves between steps except through direct
 * calls such as Complete, Kill or Restart, so the order of steps and calls is part of each
 * expectation.
 */
using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.Runtime;
using Zavrin.Engine.Tweening;

namespace Zavrin.Engine.Tests.Tweening;

public class TweenTests : EngineTest
{
    /// <summary>
    /// Starts at 0 in each test because xUnit builds a new instance per test case; the expected
    /// numbers count on that start.
    /// </summary>
    private float _value;

    /// <summary>
    /// With linear easing the value is the start plus the elapsed share of the distance, so from 0
    /// to 10 over 1 second it reads 5 at 0.5 seconds. Another ease would break the mid-flight
    /// numbers below.
    /// </summary>
    private Tweener<float> Linear(float end, float duration)
        => Tweens.To(() => _value, v => _value = v, end, duration).SetEase(Ease.Linear);

    [Theory]
    [InlineData(false, 5f, 0)]
    [InlineData(true, 10f, 1)]
    public void Kill_stops_where_it_is_or_jumps_to_the_end_with_completion(bool complete, float expected, int completions)
    {
        var completed = 0;
        var killed = 0;
        Linear(10f, 1f).SetId("bar").OnComplete(() => completed++).OnKill(() => killed++);
        Host.StepSeconds(0.5);
        Assert.Equal(5f, _value, 2);

        // The return value counts the tweens ended under that id. With complete set to true the
        // value jumps from 5 to 10 and OnComplete runs; without it the value stays at 5. OnKill
        // runs once either way.
        Assert.Equal(1, Tweens.Kill("bar", complete));
        // A further second would carry a surviving tween to 10, so the unchanged 5 in the first
        // case proves it has really stopped.
        Host.StepSeconds(1);

        Assert.Equal(expected, _value, 2);
        Assert.Equal((completions, 1), (completed, killed));
        Assert.False(Tweens.IsTweening("bar"));
        Assert.Equal(0, Tweens.Kill("bar"));
    }

    [Fact]
    public void A_scaled_sequence_holds_under_time_scale_zero_while_an_unscaled_delayed_call_fires()
    {
        var sequenceDone = false;
        var delayedDone = false;
        // The sequence and the second delayed call count scaled time, so at scale 0 their 0.5
        // seconds make no progress, while ignoreTimeScale lets the first call fire.
        Tweens.Sequence().AppendInterval(0.5f).AppendCallback(() => sequenceDone = true);
        Tweens.DelayedCall(0.5f, () => delayedDone = true, ignoreTimeScale: true);
        var scaledCall = false;
        Tweens.DelayedCall(0.5f, () => scaledCall = true);

        Time.TimeScale = 0f;
        Host.StepSeconds(1);
        Assert.True(delayedDone);
        Assert.False(sequenceDone);
        Assert.False(scaledCall);

        Time.TimeScale = 1f;
        // Slightly more than the 0.5 second wait, so the result doesn't hang on the exact frame
        // where the wait runs out. Passing also shows that the held timers resume.
        Host.StepSeconds(0.55);
        Assert.True(sequenceDone);
        Assert.True(scaledCall);
    }

    /// <summary>
    /// Three one-second cycles from 0 to 1. At 1.25 seconds the second cycle is a quarter through:
    /// Restart reads 0.25, Yoyo runs backwards and reads 1 - 0.25 = 0.75, Incremental adds the
    /// finished cycle and reads 1.25. Yoyo ends at 1 because its third cycle runs forwards;
    /// Incremental ends at 3.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 1.25, 0.25f, 1f)]
    [InlineData(LoopType.Yoyo, 1.25, 0.75f, 1f)]
    [InlineData(LoopType.Yoyo, 2.25, 0.25f, 1f)]
    [InlineData(LoopType.Incremental, 1.25, 1.25f, 3f)]
    [InlineData(LoopType.Incremental, 2.5, 2.5f, 3f)]
    public void Loops_restart_go_back_and_forth_or_continue(LoopType type, double at, float expectedThen, float expectedEnd)
    {
        var completed = 0;
        Linear(1f, 1f).SetLoops(3, type).OnComplete(() => completed++);

        Host.StepSeconds(at);
        Assert.Equal(expectedThen, _value, 2);
        Assert.Equal(0, completed);

        Host.StepSeconds(3);
        Assert.Equal(expectedEnd, _value, 4);
        Assert.Equal(1, completed);
    }

    [Fact]
    public void Infinite_yoyo_keeps_going_and_completing_it_ends_its_current_cycle()
    {
        var tween = Linear(1f, 1f).SetLoops(-1, LoopType.Yoyo);
        // Five cycles are done and the sixth runs backwards, so 0.25 into it the value is 0.75.
        // Completing then lands on that cycle's end, which is 0 and not the tween's end value of
        // 1.
        Host.StepSeconds(5.25);
        Assert.True(tween.IsPlaying);
        Assert.Equal(0.75f, _value, 2);

        tween.Complete();

        Assert.Equal(0f, _value, 4);
        Assert.True(tween.IsComplete);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void Delay_pause_play_and_restart()
    {
        var starts = 0;
        // Without SetAutoKill(false) the finished tween would not stay active, and the Restart
        // below relies on it.
        var tween = Linear(10f, 1f).SetDelay(0.5f).SetAutoKill(false).OnStart(() => starts++);
        Host.StepSeconds(0.25);
        Assert.Equal((0f, 0), (_value, starts));

        // One second has now passed in total; less the 0.5 delay, the tween is halfway and reads
        // 5.
        Host.StepSeconds(0.75);
        Assert.Equal(5f, _value, 2);
        tween.Pause();
        Host.StepSeconds(1);
        Assert.Equal(5f, _value, 2);
        Assert.False(Tweens.IsTweening(tween));

        tween.Play();
        Host.StepSeconds(1);
        Assert.Equal(10f, _value);
        Assert.True(tween.IsComplete);
        Assert.True(tween.IsActive); // kept for a restart
        Assert.False(tween.IsPlaying);

        // Puts the value back to the start at once, before any frame is stepped. OnStart does not
        // run a second time, so starts stays at 1.
        tween.Restart();
        Assert.Equal(0f, _value);
        Host.StepSeconds(1);
        Assert.Equal(5f, _value, 2); // the delay counts again
        Assert.Equal(1, starts);
    }

    [Fact]
    public void A_tween_on_a_destroyed_object_is_killed_without_errors_or_completion()
    {
        var go = new GameObject("cube");
        var completed = false;
        go.Transform.MoveTo(new Vector3(10, 0, 0), 1f).OnComplete(() => completed = true);
        go.Transform.ScaleTo(2f, 1f);
        // Opened before the first step so that errors logged while the tweens run, during the
        // destruction and afterwards are all captured.
        using var log = new CapturedLog();
        Host.StepSeconds(0.5);

        EngineObject.Destroy(go);
        Host.StepSeconds(1);

        Assert.False(completed);
        Assert.Empty(Tweens.System.Active);
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void Kill_by_target_ends_every_tween_of_that_target_only()
    {
        var a = new GameObject("a").Transform;
        var b = new GameObject("b").Transform;
        a.MoveTo(Vector3.One, 1f);
        a.LocalRotateBy(new Vector3(0, 90, 0), 1f);
        b.ScaleTo(3f, 1f).SetEase(Ease.Linear);

        // Completing sets the end values immediately, which is why the position can be compared
        // exactly. The count of 2 leaves out b's tween, which runs on from scale 1 towards 3 and
        // reads 2 at half time.
        Assert.Equal(2, a.KillTweens(complete: true));
        Host.StepSeconds(0.5);

        Assert.Equal(Vector3.One, a.Position);
        Assert.Equal(90f, a.EulerAngles.Y, 3);
        Assert.Equal(2f, b.LocalScale.X, 2);
    }

    [Fact]
    public void Rotate_by_spins_a_full_turn_and_continues_incrementally()
    {
        var t = new GameObject("spinner").Transform;
        // A full turn ends in the orientation it began with, so the tween has to follow the angle:
        // blending the two end rotations would not move at all. After 1.25 seconds the angle is
        // 450 degrees, read back as 90.
        t.LocalRotateBy(new Vector3(0, 360, 0), 1f).SetEase(Ease.Linear).SetLoops(2, LoopType.Incremental);

        Host.StepSeconds(0.25);
        Assert.Equal(90f, t.EulerAngles.Y, 2);
        Host.StepSeconds(1);
        Assert.Equal(90f, t.EulerAngles.Y, 2);
        Host.StepSeconds(1);
        // A quaternion and its negative describe the same rotation, so after two turns a dot
        // product near 1 or near -1 both mean identity.
        Assert.True(Quaternion.Dot(Quaternion.Identity, t.LocalRotation) is > 0.9999f or < -0.9999f);
    }

    [Fact]
    public void Colour_and_alpha_tweens_move_every_channel()
    {
        var colour = Color.Black;
        // Each channel has its own distance to cover: at half time red goes from 0 to 0.5, green
        // from 0 to 0.25 and alpha from 1 to 0.5.
        Tweens.To(() => colour, c => colour = c, new Color(1f, 0.5f, 0f, 0f), 1f).SetEase(Ease.Linear);
        var fader = new Fader { Alpha = 1f };
        fader.FadeTo(0f, 1f).SetEase(Ease.Linear);

        Host.StepSeconds(0.5);

        Assert.Equal(0.5f, colour.R, 2);
        Assert.Equal(0.25f, colour.G, 2);
        Assert.Equal(0.5f, colour.A, 2);
        Assert.Equal(0.5f, fader.Alpha, 2);
    }

    /// <summary>
    /// Only carries the Alpha property that FadeTo reads and writes through IHasAlpha.
    /// </summary>
    private sealed class Fader : IHasAlpha
    {
        public float Alpha { get; set; }
    }

    [Fact]
    public void Reveal_shows_each_longer_prefix_once_without_splitting_surrogates()
    {
        var shown = new List<string>();
        const string text = "Chào 😀!";
        Tweens.Reveal(text, shown.Add, text.Length * 0.1f);

        Host.StepSeconds(2);

        Assert.Equal(text, shown[^1]);
        // Frames that reveal no new character must not call the setter again, so the list holds no
        // duplicates.
        Assert.Equal(shown.Distinct().Count(), shown.Count);
        Assert.DoesNotContain("Chào \ud83d", shown);
        Assert.Equal(text.Length, shown.Count); // "" then every prefix but the half pair
    }

    [Fact]
    public void Awaiting_a_tween_ends_when_it_completes_or_is_killed()
    {
        Host.Run(async () =>
        {
            await Linear(1f, 0.2f).WaitForCompletion();
            Assert.Equal(1f, _value);

            // Heads from 1 back to 0 over 5 seconds and is killed after 0.1, so the await returns
            // through the kill, with IsComplete still false.
            var killed = Linear(0f, 5f);
            Tweens.DelayedCall(0.1f, () => killed.Kill());
            await killed.WaitForCompletion();
            Assert.False(killed.IsComplete);
        }, maxFrames: 100);
    }

    [Fact]
    public void A_failing_setter_is_logged_and_kills_only_its_tween()
    {
        using var log = new CapturedLog();
        // The setter throws whenever it is called. One logged error over a whole second shows the
        // tween is dropped at its first failure, while the healthy tween beside it still reaches
        // 1.
        var broken = Tweens.To(() => 0f, _ => throw new InvalidOperationException("boom"), 1f, 1f);
        Linear(1f, 0.5f);

        Host.StepSeconds(1);

        Assert.False(broken.IsActive);
        Assert.Single(log.Errors);
        Assert.Equal(1f, _value);
    }
}
