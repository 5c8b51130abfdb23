/*
 * Tests sequences, which place tweens, pauses and callbacks on one shared timeline. Each test
 * builds a sequence, moves the host's clock forward, and compares values and callback counts with
 * what the timeline should have reached. Changes are allowed only until the sequence first runs,
 * and a tween added to one belongs to it from then on.
 */
using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.Tweening;

namespace Zavrin.Engine.Tests.Tweening;

public class SequenceTests : EngineTest
{
    [Fact]
    public void Append_join_insert_and_callbacks_run_on_one_timeline()
    {
        var t = new GameObject("box").Transform;
        var log = new List<string>();
        // The first move runs from 0 to 1 s with the scaling beside it until 0.5 s. The pause
        // lasts until 1.5 s, where the callback fires, and the second move ends at 2.5 s. The
        // inserted callback sits at 0.25 s and does not lengthen anything.
        var sequence = Tweens.Sequence()
            .Append(t.MoveTo(new Vector3(1, 0, 0), 1f).SetEase(Ease.Linear))
            .Join(t.ScaleTo(2f, 0.5f).SetEase(Ease.Linear))
            .AppendInterval(0.5f)
            .AppendCallback(() => log.Add("after-interval"))
            // Starts where the first move ended.
            .Append(t.MoveTo(new Vector3(1, 2, 0), 1f).SetEase(Ease.Linear).OnComplete(() => log.Add("second-move")))
            .InsertCallback(0.25f, () => log.Add("early"))
            .SetId("intro");
        Assert.Equal(2.5f, sequence.Duration);
        Assert.Empty(Tweens.System.Find(t)); // its tweens belong to the sequence now

        Host.StepSeconds(0.5);
        // Time advances in whole frames, so a position in mid-move is compared with a tolerance.
        // The final position is compared exactly.
        Assert.Equal(new Vector3(0.5f, 0, 0), t.Position, new Tolerance(0.02f));
        Assert.Equal(2f, t.LocalScale.X, 2);
        Assert.Equal(["early"], log);

        Host.StepSeconds(1.5);
        Assert.Equal(["early", "after-interval"], log);
        // At 2 s the second move is half done, so Y is 1 on its way to 2.
        Assert.Equal(new Vector3(1, 1, 0), t.Position, new Tolerance(0.02f));

        Host.StepSeconds(1);
        Assert.Equal(new Vector3(1, 2, 0), t.Position);
        Assert.Equal(["early", "after-interval", "second-move"], log);
        Assert.False(sequence.IsActive);
    }

    [Fact]
    public void Restart_loops_replay_each_tween_and_fire_callbacks_once_per_cycle()
    {
        var value = 0f;
        var calls = 0;
        var completed = 0;
        Tweens.Sequence()
            .Append(Tweens.To(() => value, v => value = v, 1f, 1f).SetEase(Ease.Linear))
            .AppendCallback(() => calls++)
            .SetLoops(3)
            .OnComplete(() => completed++);

        // One full cycle and half of the second: the value has started again from 0, and the
        // callback at the end of the cycle has fired once.
        Host.StepSeconds(1.5);
        Assert.Equal(0.5f, value, 2);
        Assert.Equal(1, calls);

        // 3.5 s is past the three cycles, so the value rests at 1 and completion is reported once
        // for the whole sequence, not per cycle.
        Host.StepSeconds(2);
        Assert.Equal(1f, value);
        Assert.Equal((3, 1), (calls, completed));
    }

    [Fact]
    public void A_yoyo_sequence_plays_back_down_in_reverse_order()
    {
        var a = 0f;
        var b = 0f;
        Tweens.Sequence()
            .Append(Tweens.To(() => a, v => a = v, 1f, 1f).SetEase(Ease.Linear))
            .Append(Tweens.To(() => b, v => b = v, 1f, 1f).SetEase(Ease.Linear))
            .SetLoops(2, LoopType.Yoyo);

        // The way up takes 2 s, so at 2.5 s the sequence is half a second into the way back: b has
        // dropped to 0.5 while a still waits at 1. A second later b is back at 0 and a is halfway.
        Host.StepSeconds(2.5);
        Assert.Equal((1f, 0.5f), (a, MathF.Round(b, 2)));
        Host.StepSeconds(1);
        Assert.Equal((0.5f, 0f), (MathF.Round(a, 2), b));
        Host.StepSeconds(1);
        Assert.Equal((0f, 0f), (a, b));
    }

    [Fact]
    public void Killing_a_sequence_with_completion_finishes_its_tweens_and_callbacks()
    {
        var value = 0f;
        var called = false;
        var sequence = Tweens.Sequence()
            .Append(Tweens.To(() => value, v => value = v, 4f, 1f))
            .AppendCallback(() => called = true);
        Host.Step();

        // Only one frame has run, so the end value and the callback can come only from the
        // completing kill.
        sequence.Kill(complete: true);

        Assert.Equal(4f, value);
        Assert.True(called);
        Assert.True(sequence.IsComplete);
    }

    [Fact]
    public void A_started_sequence_or_a_used_tween_cannot_be_changed()
    {
        var value = 0f;
        var inner = Tweens.To(() => value, v => value = v, 1f, 1f);
        var sequence = Tweens.Sequence().Append(inner);
        // The tween already belongs to the first sequence, and two owners would both drive it.
        Assert.Throws<InvalidOperationException>(() => Tweens.Sequence().Append(inner));
        // An endless tween has no length, so nothing could be placed after it.
        Assert.Throws<InvalidOperationException>(() => sequence.Append(Tweens.To(() => 0f, _ => { }, 1f, 1f).SetLoops(-1)));
        Assert.Throws<NotSupportedException>(() => Tweens.Sequence().SetLoops(2, LoopType.Incremental));
        // The first step starts the sequence, after which its timeline is fixed.
        Host.Step();

        Assert.Throws<InvalidOperationException>(() => sequence.AppendInterval(1f));
    }
}

/// <summary>
/// Treats vectors at most epsilon apart as equal, for positions reached by stepping frames.
/// </summary>
internal sealed class Tolerance(float epsilon) : IEqualityComparer<Vector3>
{
    public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= epsilon;

    /// <summary>
    /// Vectors that count as equal may differ in every component, so only a constant hash keeps
    /// equal values on equal hashes.
    /// </summary>
    public int GetHashCode(Vector3 obj) => 0;
}
