using System.Numerics;
using Zavrin.Engine.Animation;
using Zavrin.Engine.Core;

namespace Zavrin.World;

/// <summary>
/// The idle moves of the city's NPCs: a breathing stand, and a wave, a nod and a look around that their
/// <see cref="NPCAnimation"/> fires now and then. NPC models are flat sets of named blocks, so the head, arms and
/// trunk get pivots (neck, shoulders) that the blocks hang from before the rig binds them.
/// </summary>
public static class NpcIdles
{
    public const string Wave = "Wave";
    public const string Nod = "Nod";
    public const string LookAround = "LookAround";

    /// <summary>Seconds between two idle moves of one NPC.</summary>
    public const float TimeReload = 7f;

    public static readonly IReadOnlyList<string> Triggers = [Wave, Nod, LookAround];

    /// <summary>The idle moves on a standing NPC, with their triggers; each move ends back in the stand.</summary>
    public static AnimatorController CreateController()
    {
        var controller = new AnimatorController();
        var stand = controller.AddState(ProceduralMotions.IdleName, ProceduralMotions.Idle(2.4f));
        foreach (var motion in new[] { Waving(), Nodding(), LookingAround() })
        {
            controller.AddParameter(motion.Name, AnimatorParameterType.Trigger);
            var state = controller.AddState(motion.Name, motion);
            controller.AddAnyStateTransition(state).When(motion.Name, ConditionMode.If).WithDuration(0.2f);
            state.AddTransition(stand).WithExitTime(1f).WithDuration(0.3f);
        }
        return controller;
    }

    /// <summary>
    /// Rigs an NPC's model and gives <paramref name="npc"/> its animator and idles; a model without a head or
    /// arms keeps still and gets none.
    /// </summary>
    public static NPCAnimation? Attach(GameObject npc, GameObject model)
    {
        var head = model.Transform.Find("Head");
        var armLeft = model.Transform.Find("ArmL");
        var armRight = model.Transform.Find("ArmR");
        if (head is null || armLeft is null || armRight is null)
            return null;
        var rig = npc.AddComponent<ProceduralCharacterRig>();
        var neck = head.LocalPosition.Y - head.LocalScale.Y / 2f;
        var headPivot = Pivot(model.Transform, HumanoidBones.Head, new Vector3(head.LocalPosition.X, neck, head.LocalPosition.Z));
        // Everything above the neck (hair, eyes, hats, glasses) turns with the head.
        foreach (var part in model.Transform.Children.ToList())
        {
            if (part != armLeft && part != armRight && part != headPivot && part.LocalPosition.Y > neck)
                part.SetParent(headPivot);
        }
        rig.Bind(HumanoidBones.Head, headPivot);
        rig.Bind(HumanoidBones.ArmLeft, Shoulder(model.Transform, HumanoidBones.ArmLeft, armLeft));
        rig.Bind(HumanoidBones.ArmRight, Shoulder(model.Transform, HumanoidBones.ArmRight, armRight));
        rig.Bind(HumanoidBones.Body, model.Transform);
        var animator = npc.AddComponent<Animator>();
        animator.Rig = rig;
        animator.Controller = CreateController();
        var idles = npc.AddComponent<NPCAnimation>();
        idles.animator = animator;
        idles.animationBegins.AddRange(Triggers);
        idles.timeReload = TimeReload;
        return idles;
    }

    private static Transform Shoulder(Transform model, string name, Transform arm)
    {
        var shoulder = Pivot(model, name, arm.LocalPosition + new Vector3(0, arm.LocalScale.Y / 2f, 0));
        arm.SetParent(shoulder);
        return shoulder;
    }

    private static Transform Pivot(Transform model, string name, Vector3 at)
    {
        var pivot = new GameObject(name, model).Transform;
        pivot.LocalPosition = at;
        return pivot;
    }

    /// <summary>0 at the ends of a move and 1 in its middle, easing in and out over the first and last fifth.</summary>
    private static float Envelope(float t)
    {
        var e = Math.Clamp(MathF.Min(t, 1f - t) / 0.2f, 0f, 1f);
        return e * e * (3f - 2f * e);
    }

    private static Motion Waving() => new(Wave, 2.2f, loop: false, (t, pose) =>
    {
        var up = Envelope(t);
        pose.Rotate(HumanoidBones.ArmRight, 0f, 0f, -(150f + 20f * MathF.Sin(6f * MathF.PI * t)) * up);
        pose.Rotate(HumanoidBones.Head, 0f, 0f, -6f * up);
    });

    private static Motion Nodding() => new(Nod, 1.4f, loop: false, (t, pose) =>
        pose.Rotate(HumanoidBones.Head, 14f * MathF.Sin(4f * MathF.PI * t) * Envelope(t)));

    private static Motion LookingAround() => new(LookAround, 3f, loop: false, (t, pose) =>
    {
        pose.Rotate(HumanoidBones.Head, 0f, 35f * MathF.Sin(2f * MathF.PI * t) * Envelope(t));
        pose.Rotate(HumanoidBones.ArmLeft, 0f, 0f, 6f * Envelope(t));
    });
}
