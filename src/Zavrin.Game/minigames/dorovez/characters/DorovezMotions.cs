/*
 * Builds the animator controllers for the figures and the dog from procedural motions, and
 * attaches them to a figure's named parts. Figures have a single state blended by a float, which
 * DorovezPlayer sets; the dog has two states entered by triggers. Animate joins a controller to a
 * rig whose bones it finds by name.
 */
using Zavrin.Engine.Animation;
using Zavrin.Engine.Core;

namespace Zavrin.MiniGame.Dorovez;

/// <summary>The poses of the figures: "xVelocity" 0 stands, 1 walks, 2 runs, 3 waves; the dog sleeps and runs on triggers.</summary>
public static class DorovezMotions
{
    public const string Velocity = "xVelocity";
    public const float Stand = 0;
    public const float Walk = 1;
    public const float Run = 2;
    public const float Wave = 3;

    public static AnimatorController Figure()
    {
        var controller = new AnimatorController().AddParameter(Velocity, AnimatorParameterType.Float);
        // The numbers are the blend positions of the four poses, so DorovezPlayer must set the
        // same constants to get a pure pose.
        controller.AddState("Move", new BlendMotion("Move", Velocity,
            (Stand, ProceduralMotions.Idle()), (Walk, ProceduralMotions.Walk()), (Run, ProceduralMotions.Run(0.45f)), (Wave, Waving())));
        return controller;
    }

    /// <summary>The dog: asleep (lying low, head down, breathing) until its run trigger.</summary>
    public static AnimatorController Dog()
    {
        var controller = new AnimatorController()
            .AddParameter(AnimPetName.Sleep, AnimatorParameterType.Trigger)
            .AddParameter(AnimPetName.Run, AnimatorParameterType.Trigger);
        var sleep = controller.AddState(AnimPetName.Sleep, Sleeping());
        var run = controller.AddState(AnimPetName.Run, ProceduralMotions.Run(0.4f));
        // Transitions from any state let either trigger work whatever the dog is doing, so a new
        // round can put it back to sleep after a run.
        controller.AddAnyStateTransition(sleep).When(AnimPetName.Sleep, ConditionMode.If).WithDuration(0.1f);
        controller.AddAnyStateTransition(run).When(AnimPetName.Run, ConditionMode.If).WithDuration(0.1f);
        return controller;
    }

    private static Motion Waving() => new("Wave", 0.8f, loop: true, (t, pose) =>
    {
        // The sine repeats when t grows by 1, so the loop closes without a jump. The right arm
        // swings between 125 and 175 degrees.
        var swing = MathF.Sin(2f * MathF.PI * t);
        pose.Rotate(HumanoidBones.ArmRight, 0f, 0f, 150f + 25f * swing);
        pose.Rotate(HumanoidBones.ArmLeft, 0f, 0f, -10f);
        // The absolute value lifts the body twice in each swing cycle and never drops it below its
        // rest height.
        pose.Set(HumanoidBones.Body, new System.Numerics.Vector3(0, 0.04f * MathF.Abs(swing), 0), System.Numerics.Quaternion.Identity);
    });

    private static Motion Sleeping() => new("Sleep", 3f, loop: true, (t, pose) =>
    {
        var breath = MathF.Sin(2f * MathF.PI * t);
        // Breathing moves the body between 0.38 and 0.32 below its rest height; the limbs below
        // take a constant drop.
        pose.Set(HumanoidBones.Body, new System.Numerics.Vector3(0, -0.35f + 0.03f * breath, 0), System.Numerics.Quaternion.Identity);
        pose.Rotate(HumanoidBones.Head, 25f);
        foreach (var leg in new[] { HumanoidBones.ArmLeft, HumanoidBones.ArmRight, HumanoidBones.LegLeft, HumanoidBones.LegRight })
            pose.Move(leg, new System.Numerics.Vector3(0, -0.35f, 0));
    });

    /// <summary>Binds the figure's bones (children named "{figure}_{bone}") and gives it an animator.</summary>
    public static Animator Animate(GameObject figure, AnimatorController controller)
    {
        var rig = figure.AddComponent<ProceduralCharacterRig>();
        foreach (var bone in new[] { HumanoidBones.Body, HumanoidBones.Head, HumanoidBones.ArmLeft, HumanoidBones.ArmRight, HumanoidBones.LegLeft, HumanoidBones.LegRight })
        {
            // A part that is not found is left unbound and the others are still bound.
            if (Find(figure.Transform, figure.Name + "_" + bone) is { } found)
                rig.Bind(bone, found);
        }
        var animator = figure.AddComponent<Animator>();
        animator.Controller = controller;
        animator.Rig = rig;
        return animator;
    }

    /// <summary>
    /// Searches depth first: a child's whole subtree is tried before its next sibling, and the
    /// first match wins. The parent itself is not tested, and null means no match.
    /// </summary>
    private static Transform? Find(Transform parent, string name)
    {
        foreach (var child in parent.Children)
        {
            if (child.GameObject.Name == name)
                return child;
            if (Find(child, name) is { } deeper)
                return deeper;
        }
        return null;
    }
}
