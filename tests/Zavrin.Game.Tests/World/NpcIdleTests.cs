/*
 * Plays single idle moves on a model made of named blocks and compares block positions before and
 * during the move. BlockNpc builds the figure and NpcIdles.Attach gives it an animator and a list
 * of moves to begin by itself. Each test empties that list first, then either triggers a move by
 * hand or leaves one in it, so which move runs is never left to chance. A last case checks that a
 * model lacking arms is refused.
 */
using System.Numerics;
using Zavrin.Engine.Animation;
using Zavrin.Engine.Core;

namespace Zavrin.Game.Tests.World;

/// <summary>A city NPC's idle moves on its block model: the head carries what sits on it, and every move ends in the stand.</summary>
public sealed class NpcIdleTests : WorldTest
{
    [Fact]
    public void A_look_around_turns_the_head_with_its_hair_and_leaves_the_trunk_then_ends_in_the_stand()
    {
        var (npc, model) = BlockNpc();
        var idles = NpcIdles.Attach(npc, model)!;
        // With no moves to begin by itself, the figure stays at rest until the trigger below.
        idles.animationBegins.Clear();
        Host.Step();
        // The hair is searched under whatever parent the head has after Attach, since the blocks
        // may have been regrouped around joints.
        var hair = model.Transform.Find("Head")!.Parent!.Find("Hair")!;
        var trunk = model.Transform.Find("Body")!;
        var hairAtRest = hair.Position;
        var trunkAtRest = trunk.Position;

        idles.animator!.SetTrigger(NpcIdles.LookAround);
        // After 0.7 seconds the move is still playing; the 3 seconds further down are enough for
        // it to end.
        Steps(0.7f);
        Assert.Equal(NpcIdles.LookAround, idles.animator.CurrentState?.Name);
        Assert.True(Vector3.Distance(hair.Position, hairAtRest) > 0.02f, "the hair stayed while the head turned");
        Assert.True(Vector3.Distance(trunk.Position, trunkAtRest) < 0.02f, "the trunk turned with the head");

        Steps(3f);
        Assert.Equal(ProceduralMotions.IdleName, idles.animator.CurrentState?.Name);
    }

    [Fact]
    public void An_npc_starts_an_idle_move_of_its_own_at_once_and_its_arm_swings_from_the_shoulder()
    {
        var (npc, model) = BlockNpc();
        var idles = NpcIdles.Attach(npc, model)!;
        idles.animationBegins.Clear();
        // With the wave as the only entry it is the one picked, and no trigger is sent.
        idles.animationBegins.Add(NpcIdles.Wave);
        var hand = model.Transform.Find(HumanoidBones.ArmRight)!.Find("ArmR")!;
        var shoulder = hand.Parent!.Position;
        var handAtRest = hand.Position;

        Steps(1.1f);

        Assert.Equal(NpcIdles.Wave, idles.animator!.CurrentState?.Name);
        Assert.True(hand.Position.Y > handAtRest.Y + 0.2f, "the waving arm is not raised");
        // The arm block hangs from a joint. That joint staying put while the block rises shows a
        // swing about the shoulder rather than a lift of the whole arm.
        Assert.Equal(shoulder, hand.Parent.Position);
    }

    [Fact]
    public void A_model_without_arms_gets_no_idles()
    {
        var npc = new GameObject("Gift");
        var model = new GameObject("Model", npc.Transform);
        Block(model, "Head", new Vector3(0, 1.6f, 0), new Vector3(0.5f, 0.5f, 0.5f));

        // The refusal must come before anything is added, so the NPC is left without an Animator.
        Assert.Null(NpcIdles.Attach(npc, model));
        Assert.Null(npc.GetComponent<Animator>());
    }

    private static (GameObject Npc, GameObject Model) BlockNpc()
    {
        var npc = new GameObject("Teacher");
        var model = new GameObject("Model", npc.Transform);
        Block(model, "Body", new Vector3(0, 1.05f, 0), new Vector3(0.62f, 0.68f, 0.38f));
        Block(model, "ArmL", new Vector3(-0.42f, 1.05f, 0), new Vector3(0.18f, 0.6f, 0.2f));
        Block(model, "ArmR", new Vector3(0.42f, 1.05f, 0), new Vector3(0.18f, 0.6f, 0.2f));
        Block(model, "Head", new Vector3(0, 1.65f, 0), new Vector3(0.54f, 0.52f, 0.5f));
        // The hair sits off the head's vertical axis, at x 0.1 and z 0.2; centred on it, a turn of
        // the head would not move its position.
        Block(model, "Hair", new Vector3(0.1f, 1.93f, 0.2f), new Vector3(0.6f, 0.14f, 0.56f));
        return (npc, model);
    }

    private static void Block(GameObject model, string name, Vector3 at, Vector3 size)
    {
        var block = new GameObject(name, model.Transform).Transform;
        block.LocalPosition = at;
        block.LocalScale = size;
    }
}
