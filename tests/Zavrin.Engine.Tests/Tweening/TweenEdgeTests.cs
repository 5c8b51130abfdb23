/*
 * Covers tween timing at its limits: zero length, delays, frames longer than the tween, kills from
 * inside a callback, stopped game time, nesting, and control by id. The tests mostly animate the
 * _value field through the Linear helper, so the expected numbers follow directly from elapsed
 * time.
 */
using Zavrin.Engine.Runtime;
using Zavrin.Engine.Tweening;

namespace Zavrin.Engine.Tests.Tweening;

public class TweenEdgeTests : EngineTest
{
    private float _value;

    private Tweener<float> Linear(float end, float duration)
        => Tweens.To(() => _value, v => _value = v, end, duration).SetEase(Ease.Linear);

    [Fact]
    public void A_zero_length_tween_lands_on_its_end_at_the_first_update()
    {
        var completed = 0;
        Linear(7f, 0f).OnComplete(() => completed++);
        Host.Step();
        // The second step shows that completion is not reported again.
        Host.Step();
        Assert.Equal((7f, 1), (_value, completed));
    }

    [Fact]
    public void Completing_during_the_delay_reads_the_start_and_lands_on_the_end()
    {
        _value = 3f;
        var tween = Linear(9f, 1f).SetDelay(5f);
        Host.StepSeconds(1);
        Assert.Equal(3f, _value);

        // The delay has four seconds left and the getter has not been used for a start yet.
        // Completing has to read 3 first, or StartValue would be wrong.
        tween.Kill(complete: true);

        Assert.Equal(9f, _value);
        Assert.Equal(3f, tween.StartValue);
    }

    [Fact]
    public void A_long_frame_skips_whole_cycles_but_completes_once_at_the_exact_end()
    {
        var completed = 0;
        var updates = 0;
        // Five cycles of 0.1 s fit well inside the single 2 s frame. Each incremental cycle adds
        // 1, so the value is exactly 5, and there is one update call rather than one per skipped
        // cycle.
        Linear(1f, 0.1f).SetLoops(5, LoopType.Incremental).OnComplete(() => completed++).OnUpdate(() => updates++);
        Host.FixedDeltaTime = 2f;

        Host.Step();

        Assert.Equal((5f, 1, 1), (_value, completed, updates));
    }

    [Fact]
    public void Killing_from_its_own_update_stops_the_tween_there()
    {
        Tweener<float>? tween = null;
        // Declared before it is assigned so that the callback can refer to the tween it belongs
        // to.
        tween = Linear(10f, 1f).OnUpdate(() =>
        {
            if (_value >= 5f)
                tween!.Kill();
        });
        Host.StepSeconds(2);
        // The kill comes in the first frame that reaches 5, so the value may overshoot by that
        // frame's step but no more.
        Assert.InRange(_value, 5f, 5.2f);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void An_unscaled_tween_runs_under_time_scale_zero_and_a_scaled_one_holds()
    {
        var scaled = 0f;
        Tweens.To(() => scaled, v => scaled = v, 1f, 1f);
        Linear(1f, 1f).SetUpdate(ignoreTimeScale: true);
        Time.TimeScale = 0f;

        Host.StepSeconds(1.1);

        Assert.Equal((0f, 1f), (scaled, _value));
    }

    [Fact]
    public void Sequences_nest_and_join_places_beside_an_interval()
    {
        var a = 0f;
        var b = 0f;
        // Join starts beside the interval, at 0, so the inner sequence lasts 0.5 s and not 1 s.
        // With the 1 s tween before it, the outer one lasts 1.5 s, and at 1.25 s the inner tween
        // is halfway.
        var inner = Tweens.Sequence()
            .AppendInterval(0.5f)
            .Join(Tweens.To(() => a, v => a = v, 1f, 0.5f).SetEase(Ease.Linear));
        var outer = Tweens.Sequence()
            .Append(Tweens.To(() => b, v => b = v, 1f, 1f).SetEase(Ease.Linear))
            .Append(inner);
        Assert.Equal(1.5f, outer.Duration);

        Host.StepSeconds(1.25);
        Assert.Equal((1f, 0.5f), (b, MathF.Round(a, 2)));
        Host.StepSeconds(0.5);
        Assert.Equal((1f, 1f), (a, b));
        Assert.True(outer.IsComplete);
    }

    [Fact]
    public void Pause_and_play_by_id_and_kill_all()
    {
        Linear(1f, 1f).SetId(42);
        var other = 0f;
        Tweens.To(() => other, v => other = v, 1f, 1f).SetId("other");

        // Pause returns how many tweens matched. Ids may be of different types, here a number and
        // a string, and only the matching tween stops.
        Assert.Equal(1, Tweens.Pause(42));
        Host.StepSeconds(0.5);
        Assert.Equal(0f, _value);
        Assert.True(other > 0f);

        Tweens.Play(42);
        Host.Step();
        Assert.True(_value > 0f);

        // Both tweens are still unfinished at this point, so both are counted and none stays
        // active.
        Assert.Equal(2, Tweens.KillAll());
        Assert.Empty(Tweens.System.Active);
    }
}
