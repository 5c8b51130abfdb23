using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.Input;
using Zavrin.Engine.Physics;
using Zavrin.Engine.Rendering;
using Zavrin.Engine.Runtime;

namespace Zavrin.World;

/// <summary>
/// The third-person camera on the main camera: follows its target from behind and above, and while its
/// orbit switch is on a drag of the primary pointer turns it around the target (sideways) and tilts it (up
/// and down, within limits). The follow rig can be switched off as a whole (a screen has the camera).
/// It keeps a clear line to its target: a wall or the ground between them pulls it in at once, and it eases
/// back out once the line is clear again, as a third-person camera does, though never closer than
/// <see cref="MinDistance"/>. Where pulling in would bring it up against the child's head (a house right behind), it
/// rises over what is behind instead, and comes back down to the player's own tilt once there is room. Whatever still
/// stands between it and the child (a tree, a lamp post, a wall it is kept back behind) fades while it does, and a small
/// piece of the town right at the lens (a traffic light's head at the camera's height) is not drawn.
/// </summary>
public sealed class FollowCamera : Behaviour
{
    public const float DegreesPerPixel = 0.25f;

    /// <summary>How far in front of an obstacle the camera stops, so the near plane does not cut into it.</summary>
    public const float ObstaclePadding = 0.3f;

    /// <summary>The closest the camera comes to the target when an obstacle is right behind it: nearer, the child's head fills the view.</summary>
    public const float MinDistance = 2.5f;

    /// <summary>The height on the target, besides the focus, that the camera keeps in sight: the child's body.</summary>
    public const float BodyHeight = 0.6f;

    /// <summary>How fast the camera moves back out once its line is clear, units per second.</summary>
    public const float EaseOutSpeed = 6f;

    /// <summary>Closer than this the child's head fills the view: the camera rises to keep at least this far back.</summary>
    public const float ComfortDistance = 3.5f;

    /// <summary>The steps, in degrees, by which the camera tries a steeper tilt over an obstacle, up to <see cref="RisePitch"/>.</summary>
    public const float RiseStep = 6f;

    /// <summary>The steepest the camera rises to over an obstacle, looking down on the child.</summary>
    public const float RisePitch = 75f;

    /// <summary>How fast the camera rises and settles back, degrees per second.</summary>
    public const float RiseSpeed = 120f;

    public const float SettleSpeed = 40f;

    /// <summary>What blocks the camera: the town's buildings and ground, never characters, pets or triggers.</summary>
    public const int ObstacleMask = 1 << Layers.Default;

    /// <summary>Closer to the camera than this a small piece of the town (a traffic light's head, a lamp) is not drawn: it would fill the view.</summary>
    public const float NearHide = 2f;

    private readonly OccluderFade _fade = new() { LayerMask = ObstacleMask, NearDistance = NearHide };
    private bool _dragging;
    private float? _shownDistance;
    private float? _shownPitch;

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
            _fade.Release();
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

    /// <summary>The tilt the camera shows now: <see cref="Pitch"/>, or steeper while it rises over an obstacle.</summary>
    public float ShownPitch => _shownPitch ?? Pitch;

    /// <summary>Puts the camera at its orbit point, or in front of what blocks the line to it, and looks at the target.</summary>
    public void Place()
    {
        if (Target is null)
            return;
        var focus = Target.Position + new Vector3(0, Height, 0);
        // Rise quickly when an obstacle would crowd the child, settle back slowly.
        var wanted = RiseOver(focus, Yaw, Pitch, Distance);
        var pitch = _shownPitch is { } was
            ? wanted > was ? Math.Min(wanted, was + RiseSpeed * Time.DeltaTime) : Math.Max(wanted, was - SettleSpeed * Time.DeltaTime)
            : wanted;
        _shownPitch = pitch;
        var back = Back(Yaw, pitch);
        var clear = ClearDistance(focus, back, Distance);
        // Pull in at once (the target must never vanish), ease back out so that passing a post does not jolt the view.
        var shown = _shownDistance is { } last && clear > last ? Math.Min(clear, last + EaseOutSpeed * Time.DeltaTime) : clear;
        _shownDistance = shown;
        Transform.Position = focus + back * shown;
        Transform.LookAt(focus);
        _fade.Update(Transform.Position, [focus, Target.Position + new Vector3(0, BodyHeight, 0)], Time.DeltaTime, Target);
    }

    /// <summary>The renderers faded now because they stand, or stood a moment ago, between the camera and the target.</summary>
    public IReadOnlyList<MeshRenderer> Faded => _fade.Faded;

    protected override void OnDestroy() => _fade.Release();

    /// <summary>How far either side of the line to the camera a thing must reach to block it: a post or a lamp is thinner.</summary>
    public const float ThinObstacle = 0.45f;

    private static Vector3 Back(float yaw, float pitch) => Vector3.Transform(Vector3.UnitZ, MathUtil.FromEulerDegrees(-pitch, yaw, 0));

    /// <summary>
    /// The tilt at which the camera stands at least <see cref="ComfortDistance"/> back (or as far back as it can get):
    /// <paramref name="pitch"/> itself when nothing is that close behind, else the first steeper tilt that clears it.
    /// </summary>
    public static float RiseOver(Vector3 focus, float yaw, float pitch, float distance)
    {
        var comfort = Math.Min(ComfortDistance, distance);
        var (best, bestClear) = (pitch, ClearDistance(focus, Back(yaw, pitch), distance));
        for (var tilt = pitch + RiseStep; bestClear < comfort && tilt <= Math.Max(pitch, RisePitch); tilt += RiseStep)
        {
            var clear = ClearDistance(focus, Back(yaw, tilt), distance);
            if (clear > bestClear + 0.01f)
                (best, bestClear) = (tilt, clear);
        }
        return best;
    }

    /// <summary>
    /// How far from <paramref name="focus"/> along <paramref name="back"/> the camera can stand, at most <paramref name="wanted"/>.
    /// A thing the lines beside the middle one pass (a lamp post just behind the child) does not pull the camera into
    /// the child's head: the camera stays back, and the child stays in view beside it.
    /// </summary>
    public static float ClearDistance(Vector3 focus, Vector3 back, float wanted)
    {
        var middle = Clear(focus, back, wanted);
        if (middle >= wanted)
            return wanted;
        var side = Vector3.Cross(back, Vector3.UnitY);
        side = (side.LengthSquared() < 1e-6f ? Vector3.UnitX : Vector3.Normalize(side)) * ThinObstacle;
        var beside = Math.Min(Clear(focus + side, back, wanted), Clear(focus - side, back, wanted));
        // Past a thin thing only when the spot beyond it is free: a traffic light's head on its thin pole would
        // otherwise take the camera inside it.
        if (beside > middle && Physics.OverlapSphere(focus + back * beside, ObstaclePadding, ObstacleMask).Length > 0)
            return middle;
        return Math.Max(middle, beside);
    }

    private static float Clear(Vector3 from, Vector3 back, float wanted) =>
        !Physics.Raycast(new Ray(from, back), out var hit, wanted + ObstaclePadding, ObstacleMask)
            ? wanted
            : Math.Clamp(hit.Distance - ObstaclePadding, Math.Min(MinDistance, wanted), wanted);

    /// <summary>Forgets the eased distance, so the next placement jumps straight to where the camera belongs (a teleport, a new map).</summary>
    public void Snap()
    {
        _shownDistance = null;
        _shownPitch = null;
    }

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
