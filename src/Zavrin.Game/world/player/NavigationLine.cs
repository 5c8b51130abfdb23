using System.Numerics;
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.Navigation;
using Zavrin.Engine.Rendering;
using Zavrin.Engine.Rendering.Meshes;

namespace Zavrin.World;

/// <summary>
/// The guide line on the ground from the player to where a navigation walk goes, recomputed along the
/// navigation mesh's path every frame while shown; without a path it is the straight segment.
/// </summary>
public sealed class NavigationLine : Behaviour
{
    private const float Width = 0.35f;
    private const float Lift = 0.09f;

    public Transform? fromPosition;
    public Transform? toPosition;
    public MeshRenderer? line;
    public float pathHeightOffset;
    private NavMeshPath _path = new();
    private List<Vector3> _points = new();

    public IReadOnlyList<Vector3> Points => _points;

    protected override void OnEnable() => _path = new NavMeshPath();

    public NavigationLine SetToPosition(Vector3 position)
    {
        toPosition ??= new GameObject("Line target", Transform).Transform;
        toPosition.Position = position;
        return this;
    }

    protected override void Update()
    {
        if (fromPosition is null || toPosition is null)
            return;
        var from = fromPosition.Position;
        var to = toPosition.Position;
        if (NavigationSystem.Current.Active is { } mesh && mesh.CalculatePath(from, to, _path) && _path.Status != NavMeshPathStatus.PathInvalid)
            _points = GenerateBezierCurve(_path.Corners, 20);
        else
            _points = [from, to];
        Draw();
    }

    /// <summary>
    /// Each pair of neighbouring control points gives <paramref name="segmentCount"/> + 1 points of a cubic
    /// curve whose inner handles sit at the pair's midpoint (a straight segment); inner corners appear twice.
    /// </summary>
    public static List<Vector3> GenerateBezierCurve(IReadOnlyList<Vector3>? controlPoints, int segmentCount)
    {
        var result = new List<Vector3>();
        if (controlPoints is null || controlPoints.Count < 2)
            return result;
        for (var i = 0; i < controlPoints.Count - 1; i++)
        {
            var p0 = controlPoints[i];
            var p3 = controlPoints[i + 1];
            var mid = (p0 + p3) * 0.5f;
            for (var k = 0; k <= segmentCount; k++)
                result.Add(CalculateCubicBezierPoint(k / (float)segmentCount, p0, mid, mid, p3));
        }
        return result;
    }

    public static Vector3 CalculateCubicBezierPoint(float t, Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3)
    {
        var u = 1 - t;
        return u * u * u * p0 + 3 * u * u * t * p1 + 3 * u * t * t * p2 + t * t * t * p3;
    }

    /// <summary>A flat ribbon through the points, lifted just above the ground.</summary>
    private void Draw()
    {
        if (line is null || _points.Count < 2)
            return;
        var vertices = new Vector3[_points.Count * 2];
        var normals = new Vector3[vertices.Length];
        var triangles = new List<int>((_points.Count - 1) * 6);
        for (var i = 0; i < _points.Count; i++)
        {
            var a = _points[Math.Max(0, i - 1)];
            var b = _points[Math.Min(_points.Count - 1, i + 1)];
            var along = new Vector3(b.X - a.X, 0, b.Z - a.Z);
            var side = along.LengthSquared() > 1e-8f ? Vector3.Normalize(Vector3.Cross(Vector3.UnitY, along)) * (Width / 2) : Vector3.UnitX * (Width / 2);
            var p = _points[i] + new Vector3(0, Lift, 0);
            vertices[i * 2] = p - side;
            vertices[i * 2 + 1] = p + side;
            normals[i * 2] = normals[i * 2 + 1] = Vector3.UnitY;
            if (i == 0)
                continue;
            var v = i * 2;
            // Both windings, so the ribbon shows from any side.
            triangles.AddRange([v - 2, v - 1, v + 1, v - 2, v + 1, v, v - 2, v + 1, v - 1, v - 2, v, v + 1]);
        }
        line.Mesh = new Mesh(vertices, triangles.ToArray(), normals, name: "Guide line");
    }

    /// <summary>A guide line drawn in a bright unlit colour, following <paramref name="from"/>.</summary>
    public static NavigationLine Create(Transform from)
    {
        var go = new GameObject("Navigation line");
        var navigation = go.AddComponent<NavigationLine>();
        navigation.fromPosition = from;
        navigation.line = go.AddComponent<MeshRenderer>();
        navigation.line.Material = new Material(new Color(1f, 0.85f, 0.2f), unlit: true);
        navigation.SetToPosition(from.Position);
        return navigation;
    }
}

/// <summary>Shows the guide line on "SHOW_LINE_NAVIGATION" and hides it on "DISABLE_LINE_NAVIGATION", with the head-up display's turn-off button.</summary>
public sealed class NavigationLineManager : Behaviour
{
    public NavigationLine? navigationLine;

    protected override void Start()
    {
        EventManager.Instance.AddEvent(EventName.ENABLE_LINE_NAVIGATION, Show);
        EventManager.Instance.AddEvent(EventName.DISABLE_LINE_NAVIGATION, Hide);
        Hide();
    }

    protected override void OnDestroy()
    {
        EventManager.Instance.RemoveEvent(EventName.ENABLE_LINE_NAVIGATION, Show);
        EventManager.Instance.RemoveEvent(EventName.DISABLE_LINE_NAVIGATION, Hide);
    }

    public bool IsShown => navigationLine?.GameObject.ActiveSelf == true;

    private void Show(Vector3 target)
    {
        if (navigationLine is null)
            return;
        navigationLine.GameObject.SetActive(true);
        navigationLine.SetToPosition(target);
        EventManager.Instance.Notify(EventName.EnableButtonTurnOffNavigationLine);
    }

    private void Hide()
    {
        navigationLine?.GameObject.SetActive(false);
        EventManager.Instance.Notify(EventName.DisableButtonTurnOffNavigationLine);
    }
}

/// <summary>Glides an object straight towards a point at a set speed and reports arrival while it stays close.</summary>
public class MoveToTarget : Behaviour
{
    public GameObject? model;
    public Vector3 target;
    public float speed = 5f;
    public float distanceComplete = 0.1f;
    protected Action? _onMovedEnd;
    protected bool _isMoving;

    public MoveToTarget SetOnMoveEnd(Action onMoveEnd)
    {
        _onMovedEnd = onMoveEnd;
        return this;
    }

    public MoveToTarget SetTarget(Vector3 point)
    {
        target = point;
        return this;
    }

    public void Run() => _isMoving = true;

    protected virtual Vector3? Goal => target.LengthSquared() < 1e-10f ? null : target;

    protected override void Update()
    {
        if (Goal is not { } goal)
            return;
        var mover = (model ?? GameObject).Transform;
        var position = mover.Position;
        var step = speed * Engine.Runtime.Time.DeltaTime;
        var remaining = goal - position;
        mover.Position = remaining.Length() <= step ? goal : position + Vector3.Normalize(remaining) * step;
        if (Vector3.Distance(mover.Position, goal) < distanceComplete)
            _onMovedEnd?.Invoke();
    }
}

/// <summary>Glides an object after a moving node.</summary>
public sealed class MoveToTargetTransform : MoveToTarget
{
    private Transform? _targetNode;

    public MoveToTargetTransform SetTarget(Transform node)
    {
        _targetNode = node;
        return this;
    }

    protected override Vector3? Goal => _targetNode is null ? null : _targetNode.Position;
}
