using System.Numerics;
using Zavrin.Engine.Core;

namespace Zavrin.Engine.Animation;

/// <summary>The bone names the procedural motions pose.</summary>
public static class HumanoidBones
{
    /// <summary>The trunk: bobs and leans.</summary>
    public const string Body = "Body";
    /// <summary>The head bone.</summary>
    public const string Head = "Head";
    /// <summary>The left arm bone.</summary>
    public const string ArmLeft = "ArmLeft";
    /// <summary>The right arm bone.</summary>
    public const string ArmRight = "ArmRight";
    /// <summary>The left leg bone.</summary>
    public const string LegLeft = "LegLeft";
    /// <summary>The right leg bone.</summary>
    public const string LegRight = "LegRight";
}

/// <summary>
/// Idle, walk, run and jump motions for a character of primitives, as pure functions of normalized time.
/// Limbs swing about their X axis (a positive pitch lifts a limb forward); the body bobs on Y.
/// </summary>
public static class ProceduralMotions
{
    /// <summary>The standing motion's name.</summary>
    public const string IdleName = "Idle";
    /// <summary>The walking motion's name.</summary>
    public const string WalkName = "Walk";
    /// <summary>The running motion's name.</summary>
    public const string RunName = "Run";
    /// <summary>The jumping motion's name.</summary>
    public const string JumpName = "Jump";

    /// <summary>Standing: a slow breath that lifts the body and sways the arms a little.</summary>
    public static Motion Idle(float length = 2f) => new(IdleName, length, loop: true, (t, pose) =>
    {
        var breath = MathF.Sin(2f * MathF.PI * t);
        pose.Move(HumanoidBones.Body, new Vector3(0f, 0.015f * breath, 0f));
        pose.Rotate(HumanoidBones.ArmLeft, 0f, 0f, 3f + 2f * breath);
        pose.Rotate(HumanoidBones.ArmRight, 0f, 0f, -3f - 2f * breath);
    });

    /// <summary>One stride of each leg per cycle, arms against legs, the body bobbing twice.</summary>
    public static Motion Walk(float length = 1f) => Stride(WalkName, length, legSwing: 25f, armSwing: 20f, bob: 0.03f, lean: 2f);

    /// <summary>A faster, wider stride with a forward lean.</summary>
    public static Motion Run(float length = 0.6f) => Stride(RunName, length, legSwing: 45f, armSwing: 40f, bob: 0.07f, lean: 10f);

    /// <summary>Crouch, spring with arms up and legs tucked, then land; played once.</summary>
    public static Motion Jump(float length = 1f) => new(JumpName, length, loop: false, (t, pose) =>
    {
        var crouch = t < 0.15f ? MathF.Sin(t / 0.15f * MathF.PI) : t > 0.85f ? MathF.Sin((t - 0.85f) / 0.15f * MathF.PI) : 0f;
        var air = t is > 0.15f and < 0.85f ? MathF.Sin((t - 0.15f) / 0.7f * MathF.PI) : 0f;
        pose.Move(HumanoidBones.Body, new Vector3(0f, -0.12f * crouch, 0f));
        pose.Rotate(HumanoidBones.ArmLeft, 150f * air);
        pose.Rotate(HumanoidBones.ArmRight, 150f * air);
        pose.Rotate(HumanoidBones.LegLeft, 35f * air + 20f * crouch);
        pose.Rotate(HumanoidBones.LegRight, 25f * air + 20f * crouch);
    });

    /// <summary>Idle at 0, walk at half of <paramref name="runAt"/>, run at <paramref name="runAt"/>, blended by a float parameter.</summary>
    public static BlendMotion Locomotion(string parameter, float runAt = 1f)
        => new("Locomotion", parameter, (0f, Idle()), (runAt / 2f, Walk()), (runAt, Run()));

    private static Motion Stride(string name, float length, float legSwing, float armSwing, float bob, float lean) => new(name, length, loop: true, (t, pose) =>
    {
        var swing = MathF.Sin(2f * MathF.PI * t);
        pose.Set(HumanoidBones.Body, new Vector3(0f, bob * (1f - MathF.Cos(4f * MathF.PI * t)) / 2f, 0f), MathUtil.FromEulerDegrees(-lean, 0f, 0f));
        pose.Rotate(HumanoidBones.LegLeft, legSwing * swing);
        pose.Rotate(HumanoidBones.LegRight, -legSwing * swing);
        pose.Rotate(HumanoidBones.ArmLeft, -armSwing * swing);
        pose.Rotate(HumanoidBones.ArmRight, armSwing * swing);
    });
}
