/*
 * Drives PlayEffectByFrame through a simulated clip and checks when its effects appear, where they
 * are placed and how they go away. Build wires a hero with an animator, a two-second Attack clip
 * and the given frames, and records each spawned object in _spawned through On_Spawn. A test then
 * calls Play and advances time with Host, since nothing is expected to happen until the host
 * steps. The indexes into _spawned rely on effects of the same frame spawning in the order they
 * were listed.
 */
using System.Numerics;
using Zavrin.Engine.Animation;
using Zavrin.Engine.Core;

namespace Zavrin.Game.Tests.Core;

public class PlayEffectByFrameTests : GameTest
{
    private readonly List<GameObject> _spawned = new();

    private PlayEffectByFrame Build(params PlayEffectByFrame.FrameData[] frames)
    {
        Host.Runtime.Templates.Register("Spark", _ => { });
        var controller = new AnimatorController();
        controller.AddState("Attack", new Motion("Attack", 2f, false, (_, _) => { }));
        var go = new GameObject("hero");
        go.AddComponent<Animator>().Controller = controller;
        var player = go.AddComponent<PlayEffectByFrame>();
        player.effects.Add(new PlayEffectByFrame.EffectData { clip = "Attack", frames = frames });
        player.On_Spawn += _spawned.Add;
        return player;
    }

    [Fact]
    public void Effects_spawn_when_the_clip_reaches_their_frame()
    {
        // The frame 15 entry names no effect, so it must add nothing to the count. Frame 30 is
        // still pending after about 0.9 s and has fired by about 1.1 s.
        var player = Build(new() { frame = 0, fxObj = "Spark" }, new() { frame = 30, fxObj = "Spark" }, new() { frame = 15 });

        player.Play();
        Host.Step();
        Assert.Single(_spawned);
        Host.StepSeconds(0.9);
        Assert.Single(_spawned);
        Host.StepSeconds(0.2);

        Assert.Equal(2, _spawned.Count);
    }

    [Fact]
    public void Placement_texts_set_position_rotation_and_scale_or_follow_the_anchor()
    {
        var anchor = new GameObject("anchor").Transform;
        anchor.Position = new Vector3(5, 0, 0);
        // The text holds position, rotation and scale, separated by semicolons, and an empty part
        // keeps its default. The third text has no semicolons and is ignored as a whole, leaving
        // zero position and unit scale.
        var player = Build(
            new() { frame = 0, fxObj = "Spark", pos = "0,1,0;;2,2,2" },
            new() { frame = 0, fxObj = "Spark", pos = ";90,0,0;" },
            new() { frame = 0, fxObj = "Spark", pos = "1,2,3" },
            new() { frame = 0, fxObj = "Spark", parent = anchor });

        player.Play();
        Host.Step();
        // Moving the anchor after the spawn tells following from a position copied once.
        anchor.Position = new Vector3(7, 0, 0);
        Host.Step();

        Assert.Equal((new Vector3(0, 1, 0), new Vector3(2, 2, 2)), (_spawned[0].Transform.LocalPosition, _spawned[0].Transform.LocalScale));
        // A dot product near 1 means equal rotations while allowing for rounding.
        Assert.True(Quaternion.Dot(_spawned[1].Transform.LocalRotation, Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2)) > 0.999f);
        Assert.Equal((Vector3.Zero, Vector3.One), (_spawned[2].Transform.LocalPosition, _spawned[2].Transform.LocalScale));
        Assert.Equal(new Vector3(7, 0, 0), _spawned[3].Transform.Position);
    }

    [Fact]
    public void An_effect_tied_to_its_clip_hides_when_the_clip_ends_and_Stop_destroys_the_tracked_ones()
    {
        var player = Build(new() { frame = 0, fxObj = "Spark", removeOnFinishClip = true }, new() { frame = 0, fxObj = "Spark" });

        player.Play();
        // 2.2 s runs past the end of the two-second clip.
        Host.StepSeconds(2.2);

        Assert.False(_spawned[0].ActiveSelf);
        player.Stop();
        Host.Step();
        // The effect tied to the clip was only deactivated, and Stop leaves it undestroyed; the
        // untied one is destroyed.
        Assert.False(_spawned[0].IsDestroyed);
        Assert.True(_spawned[1].IsDestroyed);
    }
}
