using Zavrin.Engine.Hosting;
using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.Input;
using Zavrin.Engine.Physics;
using Zavrin.Engine.Rendering;
using Zavrin.Engine.Timing;

namespace Zavrin.World;

/// <summary>
/// The third-person camera on the main camera: follows its target from behind and above, and while its
/// orbit switch is on a drag of the primary pointer turns it around the target (sideways) and tilts it (up
/// and down, within limits). The follow rig can be switched off as a whole (a screen has the camera).
/// It keeps a clear line to its target: a wall or the ground between them pulls it in at once, and it eases
/// back out once the line is clear again, as a third-person camera does.
/// </summary>
public sealed class FollowCamera : Behaviour
{
    public const float DegreesPerPixel = 0.25f;

    /// <summary>How far in front of an obstacle the camera stops, so the near plane does not cut into it.</summary>
    public const float ObstaclePadding = 0.3f;

    /// <summary>The closest the camera comes to the target when an obstacle is right behind it.</summary>
    public const float MinDistance = 0.5f;

    /// <summary>How fast the camera moves back out once its line is clear, units per second.</summary>
    public const float EaseOutSpeed = 6f;

    /// <summary>What blocks the camera: the town's buildings and ground, never characters, pets or triggers.</summary>
    public const int ObstacleMask = 1 << Layers.Default;

    private bool _dragging;
    private float? _shownDistance;

    public Transform? Target { get; set; }

    public float Distance { get; set; } = 9f;

    public float Height { get; set; } = 1.4f;

    /// <summary>Turn about the target, degrees; 0 looks along -Z from behind.</summary>
    public float Yaw { get; set; }

    /// <summary>Tilt down towards the target, degrees.</summary>
    public float Pitch { get; set; } = 18f;

    public float MinPitch { get; set; } = 8f;

    public float MaxPitch { get; set; } = 60f;

    /// <summary>Dragging orbits only while this is on; the input manager sets it from where the pointer is.</summary>
    public bool OrbitEnabled { get; set; } = true;

    /// <summary>Off: the camera stays where it is and ignores drags.</summary>
    public bool FollowEnabled { get; set; } = true;

    /// <summary>The camera's forward on the ground, for camera-relative movement.</summary>
    public Vector3 FlatForward
    {
        get
        {
            var forward = Transform.Forward with { Y = 0 };
            return forward.Length() <= 1e-5f ? Vector3.Zero : Vector3.Normalize(forward);
        }
    }

    public Vector3 Right => Transform.Right;

    protected override void LateUpdate()
    {
        if (!FollowEnabled || Target is null)
        {
            _dragging = false;
            return;
        }
        var input = EngineRuntime.Current.Input;
        if (input.GetButtonDown(0))
            _dragging = OrbitEnabled && !input.GetKey(Key.LeftControl) && !input.GetKey(Key.RightControl);
        if (!input.GetButton(0))
            _dragging = false;
        if (_dragging && OrbitEnabled)
        {
            var delta = input.PointerDelta;
            Yaw -= delta.X * DegreesPerPixel;
            Pitch = Math.Clamp(Pitch + delta.Y * DegreesPerPixel * 0.6f, MinPitch, MaxPitch);
        }
        Place();
    }

    /// <summary>The camera's distance from the focus now: <see cref="Distance"/>, or less while something is in the way.</summary>
    public float ShownDistance => _shownDistance ?? Distance;

    /// <summary>Puts the camera at its orbit point, or in front of what blocks the line to it, and looks at the target.</summary>
    public void Place()
    {
        if (Target is null)
            return;
        var focus = Target.Position + new Vector3(0, Height, 0);
        var rotation = MathUtil.FromEulerDegrees(-Pitch, Yaw, 0);
        var back = Vector3.Transform(Vector3.UnitZ, rotation);
        var clear = ClearDistance(focus, back, Distance);
        // Pull in at once (the target must never vanish), ease back out so that passing a post does not jolt the view.
        var shown = _shownDistance is { } last && clear > last ? Math.Min(clear, last + EaseOutSpeed * Time.DeltaTime) : clear;
        _shownDistance = shown;
        Transform.Position = focus + back * shown;
        Transform.LookAt(focus);
    }

    /// <summary>How far from <paramref name="focus"/> along <paramref name="back"/> the camera can stand, at most <paramref name="wanted"/>.</summary>
    public static float ClearDistance(Vector3 focus, Vector3 back, float wanted)
    {
        if (!Physics.Raycast(new Ray(focus, back), out var hit, wanted + ObstaclePadding, ObstacleMask))
            return wanted;
        return Math.Clamp(hit.Distance - ObstaclePadding, Math.Min(MinDistance, wanted), wanted);
    }

    /// <summary>Forgets the eased distance, so the next placement jumps straight to where the camera belongs (a teleport, a new map).</summary>
    public void Snap() => _shownDistance = null;

    /// <summary>Turns the camera to look the way the target faces.</summary>
    public void BehindTarget()
    {
        if (Target is null)
            return;
        Yaw = MathUtil.ToEulerDegrees(Target.Rotation).Y;
        Snap();
        Place();
    }

    /// <summary>A main camera with the follow rig, looking at the sky colour of the scene.</summary>
    public static FollowCamera Create()
    {
        var go = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        var camera = go.AddComponent<Camera>();
        camera.FieldOfView = 55;
        camera.FarClipPlane = 220;
        return go.AddComponent<FollowCamera>();
    }
}
