using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.Physics;
using Zavrin.Engine.Runtime;

namespace Zavrin.Engine.Rendering;

/// <summary>
/// A perspective view from its transform, looking along <see cref="Transform.Forward"/> (-Z). Screen points are
/// pixels of the whole window with the origin at the top left and Y down; viewport points run from (0, 0)
/// top left to (1, 1) bottom right. A point's Z is its distance in front of the camera along the forward
/// axis, negative behind it. Pure math: works without a window.
/// </summary>
public sealed class Camera : Behaviour
{
    /// <summary>The tag of the camera <see cref="Main"/> prefers.</summary>
    public const string MainCameraTag = "MainCamera";

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    /// <summary>Draws without perspective: parallel lines stay parallel and size does not shrink with distance.</summary>
    public bool Orthographic { get; set; }

    /// <summary>Half the height of an orthographic view, in world units.</summary>
    public float OrthographicSize { get; set; } = 5f;

    /// <summary>The nearest distance drawn.</summary>
    public float NearClipPlane { get; set; } = 0.1f;

    /// <summary>The farthest distance drawn.</summary>
    public float FarClipPlane { get; set; } = 1000f;

    /// <summary>What the 3D view is cleared to before drawing.</summary>
    public Color BackgroundColor { get; set; } = new(0.45f, 0.65f, 0.9f);

    /// <summary>The layers this camera draws, one bit per layer; by default every layer but <see cref="Layers.UI3D"/>.</summary>
    public int CullingMask { get; set; } = ~(1 << Layers.UI3D);

    /// <summary>When set, the camera draws into this texture (before the main view) instead of the window.</summary>
    public RenderTexture? TargetTexture { get; set; }

    /// <summary>
    /// Where on the screen what the camera draws is shown, in pixels from the top left; none for the whole screen.
    /// A camera drawing into a picture on the interface gives the picture's rectangle, so screen points map to
    /// what the picture shows there.
    /// </summary>
    public RectF? ScreenRect { get; set; }

    private CameraView _view;
    private (Matrix4x4 Placement, Vector4 Lens) _viewMadeFor;
    private bool _hasView;

    /// <summary>
    /// The camera's view now. Made again only when the camera was moved or turned, or its lens or the window's
    /// shape changed since it was last asked for: a crowd's characters each ask every frame.
    /// </summary>
    public CameraView View
    {
        get
        {
            // A negative first lens value stands for the orthographic size.
            var key = (Transform.LocalToWorldMatrix, new Vector4(Orthographic ? -OrthographicSize : FieldOfView, NearClipPlane, FarClipPlane, Aspect));
            if (!_hasView || key != _viewMadeFor)
            {
                _view = new CameraView(this);
                _viewMadeFor = key;
                _hasView = true;
            }
            return _view;
        }
    }

    /// <summary>Whether the camera draws objects of the layer.</summary>
    public bool Draws(int layer) => (CullingMask & (1 << layer)) != 0;

    /// <summary>
    /// Among active window cameras tagged "MainCamera", the one of the highest <see cref="Depth"/> wins (the first
    /// made on a tie); a view opened over a scene can thus take over the window without touching the scene's camera.
    /// </summary>
    public int Depth { get; set; }

    /// <summary>The active window camera tagged "MainCamera" of the highest depth, else the first active window camera, else null.</summary>
    public static Camera? Main
    {
        get
        {
            var cameras = RenderWorld.Current.Cameras;
            Camera? first = null;
            Camera? tagged = null;
            foreach (var camera in cameras)
            {
                if (!camera.IsActiveAndEnabled || camera.TargetTexture is not null)
                    continue;
                if (camera.CompareTag(MainCameraTag))
                {
                    if (tagged is null || camera.Depth > tagged.Depth)
                        tagged = camera;
                }
                first ??= camera;
            }
            return tagged ?? first;
        }
    }

    /// <summary>The width over the height of what the camera draws into: its render texture, or the screen.</summary>
    public float Aspect => TargetTexture is { } target
        ? target.Width / (float)target.Height
        : Screen.Height > 0 ? Screen.Width / (float)Screen.Height : 1f;

    /// <summary>World to camera space (row vectors, v * M); the camera looks along its local -Z.</summary>
    public Matrix4x4 WorldToCameraMatrix
        => Matrix4x4.CreateTranslation(-Transform.Position) * Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(Transform.Rotation));

    /// <summary>Camera to clip space with OpenGL depth (-1 at the near plane, 1 at the far plane), row vectors.</summary>
    public Matrix4x4 ProjectionMatrix
    {
        get
        {
            var n = NearClipPlane;
            var far = FarClipPlane;
            if (Orthographic)
            {
                return new Matrix4x4(
                    1f / (OrthographicSize * Aspect), 0, 0, 0,
                    0, 1f / OrthographicSize, 0, 0,
                    0, 0, 2 / (n - far), 0,
                    0, 0, (far + n) / (n - far), 1);
            }
            var f = 1f / MathF.Tan(FieldOfView * MathUtil.Deg2Rad * 0.5f);
            return new Matrix4x4(
                f / Aspect, 0, 0, 0,
                0, f, 0, 0,
                0, 0, (far + n) / (n - far), -1,
                0, 0, 2 * far * n / (n - far), 0);
        }
    }

    /// <summary>The world point in viewport space: (0, 0) top left to (1, 1) bottom right; Z is the distance in front.</summary>
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var v = Vector3.Transform(world, WorldToCameraMatrix);
        var depth = -v.Z;
        if (Orthographic)
            return new Vector3((v.X / (OrthographicSize * Aspect) + 1f) * 0.5f, (1f - v.Y / OrthographicSize) * 0.5f, depth);
        var tan = MathF.Tan(FieldOfView * MathUtil.Deg2Rad * 0.5f);
        // A point on the camera plane has no projection; keep it finite (and far off screen).
        var d = MathF.Abs(depth) < 1e-6f ? MathF.CopySign(1e-6f, depth == 0 ? 1 : depth) : depth;
        var ndcX = v.X / (d * tan * Aspect);
        var ndcY = v.Y / (d * tan);
        return new Vector3((ndcX + 1f) * 0.5f, (1f - ndcY) * 0.5f, depth);
    }

    /// <summary>Pixels from the top left of the window; Z is the distance in front (negative: behind the camera).</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var p = WorldToViewportPoint(world);
        var (x, y, width, height) = ScreenArea;
        return new Vector3(x + p.X * width, y + p.Y * height, p.Z);
    }

    /// <summary>The world point at viewport (X, Y) and the distance Z in front of the camera.</summary>
    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        var local = Orthographic
            ? ViewportOffset(new Vector2(viewport.X, viewport.Y)) - new Vector3(0, 0, viewport.Z)
            : ViewportDirection(new Vector2(viewport.X, viewport.Y)) * viewport.Z;
        return Transform.Position + Vector3.Transform(local, Transform.Rotation);
    }

    /// <summary>The world point at screen pixel (X, Y) and the distance Z in front of the camera.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen) => ViewportToWorldPoint(ToViewport(screen));

    /// <summary>A ray from the camera's position through the screen point.</summary>
    public Ray ScreenPointToRay(Vector2 screen)
    {
        var viewport = ToViewport(new Vector3(screen, 1f));
        return ViewportPointToRay(new Vector2(viewport.X, viewport.Y));
    }

    /// <summary>
    /// A ray through the viewport point ((0, 0) top left to (1, 1) bottom right): from the camera's position, or for an
    /// orthographic camera from the point on its plane, straight ahead.
    /// </summary>
    public Ray ViewportPointToRay(Vector2 viewport)
    {
        if (Orthographic)
            return new(Transform.Position + Vector3.Transform(ViewportOffset(viewport), Transform.Rotation), Vector3.Transform(-Vector3.UnitZ, Transform.Rotation));
        return new(Transform.Position, Vector3.Transform(ViewportDirection(viewport), Transform.Rotation));
    }

    private Vector3 ToViewport(Vector3 screen)
    {
        var (x, y, width, height) = ScreenArea;
        return new(width > 0 ? (screen.X - x) / width : 0f, height > 0 ? (screen.Y - y) / height : 0f, screen.Z);
    }

    private (float X, float Y, float Width, float Height) ScreenArea
        => ScreenRect is { } rect ? (rect.X, rect.Y, rect.Width, rect.Height) : (0f, 0f, Screen.Width, Screen.Height);

    /// <summary>Camera-space offset on an orthographic camera's plane to the viewport point.</summary>
    private Vector3 ViewportOffset(Vector2 viewport)
        => new((viewport.X * 2f - 1f) * OrthographicSize * Aspect, (1f - viewport.Y * 2f) * OrthographicSize, 0f);

    /// <summary>Camera-space offset to the viewport point at one unit of depth.</summary>
    private Vector3 ViewportDirection(Vector2 viewport)
    {
        var tan = MathF.Tan(FieldOfView * MathUtil.Deg2Rad * 0.5f);
        var ndcX = viewport.X * 2f - 1f;
        var ndcY = 1f - viewport.Y * 2f;
        return new Vector3(ndcX * tan * Aspect, ndcY * tan, -1f);
    }

    internal override void OnAttached()
    {
        RenderWorld.Current.Cameras.Add(this);
        base.OnAttached();
    }

    internal override void RunDestroyHooks()
    {
        base.RunDestroyHooks();
        RenderWorld.Current.Cameras.Remove(this);
    }
}
