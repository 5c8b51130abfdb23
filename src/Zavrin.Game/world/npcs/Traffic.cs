using System.Collections;
using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.Routines;
using Zavrin.Engine.Tweening;

namespace Zavrin
{
    /// <summary>A traffic light: green for 30 s, yellow for 3 s, red for 30 s, for ever.</summary>
    public sealed class TrafficLight : Behaviour
    {
        public const float GreenSeconds = 30f;
        public const float YellowSeconds = 3f;
        public const float RedSeconds = 30f;

        public List<GameObject> redObjects = new();
        public List<GameObject> greenObjects = new();
        public List<GameObject> yellowObjects = new();

        protected override void Start()
        {
            HideAll();
            StartRoutine(IERun());
        }

        public IEnumerator IERun()
        {
            while (true)
            {
                SelectGreen();
                yield return new WaitForSeconds(GreenSeconds);
                SelectYellow();
                yield return new WaitForSeconds(YellowSeconds);
                SelectRed();
                yield return new WaitForSeconds(RedSeconds);
            }
        }

        public void SelectRed() => Select(redObjects);

        public void SelectGreen() => Select(greenObjects);

        public void SelectYellow() => Select(yellowObjects);

        public void HideAll()
        {
            foreach (var lamp in redObjects.Concat(greenObjects).Concat(yellowObjects))
                lamp.SetActive(false);
        }

        private void Select(List<GameObject> lamps)
        {
            HideAll();
            foreach (var lamp in lamps)
                lamp.SetActive(true);
        }
    }

    /// <summary>A plain speed limit, set on the scene's object.</summary>
    public sealed class MaximumSpeed : Behaviour, IMaximumAllowableSpeed
    {
        public float MaxSpeed { get; set; }
    }
}

/// <summary>One point of the road network, crossed somewhere across its lane's width.</summary>
public sealed class Waypoint : Behaviour
{
    public List<Waypoint> previousWaypoints = new();
    public List<Waypoint> nextWaypoints = new();
    public float width = 1f;
    public bool isReset;

    public Waypoint? GetNextWaypoint() => nextWaypoints.Count == 0 ? null : GetRandomElement(nextWaypoints);

    public Waypoint? GetPreviousWaypoint() => previousWaypoints.Count == 0 ? null : GetRandomElement(previousWaypoints);

    public Vector3 GetPosition()
    {
        var p = Transform.Position;
        var r = Transform.Right;
        var a = p + r * width / 2;
        var b = p - r * width / 2;
        return a + (b - a) * (float)Random.Shared.NextDouble();
    }

    public static T GetRandomElement<T>(IEnumerable<T> list) => GetRandomElements(list, 1).First();

    /// <summary>Up to <paramref name="elementsCount"/> elements in a fresh random order (none for a negative count).</summary>
    public static List<T> GetRandomElements<T>(IEnumerable<T> list, int elementsCount) =>
        elementsCount < 0 ? [] : list.OrderBy(_ => Guid.NewGuid()).Take(elementsCount).ToList();
}

/// <summary>A speed limit holder; nothing reads it.</summary>
public interface IMaximumAllowableSpeed
{
    float MaxSpeed { get; set; }
}

/// <summary>A road's speed limit, set on the scene's object.</summary>
public sealed class MaximumAllowableSpeed : Behaviour, IMaximumAllowableSpeed
{
    public float maximumAllowableSpeed;

    public float MaxSpeed
    {
        get => maximumAllowableSpeed;
        set => maximumAllowableSpeed = value;
    }
}

/// <summary>
/// A car that drives for ever along the waypoints: a route of 30 waypoints at a time, at constant speed,
/// facing where it goes, picking a random branch and a random point across each lane.
/// </summary>
public sealed class Car : Behaviour, IMaximumAllowableSpeed
{
    public const int RoutePoints = 30;

    public Waypoint? startWaypoint;
    public float speed = 6f;
    private Waypoint? _currentWaypoint;

    public float MaxSpeed
    {
        get => speed;
        set => speed = value;
    }

    protected override void Start()
    {
        _currentWaypoint = startWaypoint?.GetNextWaypoint();
        StartRun();
    }

    /// <summary>Plans the next 30 points from where the car is and drives them; a dead end or no speed leaves it parked.</summary>
    public void StartRun()
    {
        if (_currentWaypoint is null || speed <= 0)
            return;
        var route = new List<Vector3> { Transform.Position };
        for (var i = 0; i < RoutePoints && _currentWaypoint is not null; i++)
        {
            route.Add(_currentWaypoint.GetPosition());
            _currentWaypoint = _currentWaypoint.GetNextWaypoint();
        }
        var length = 0f;
        for (var i = 1; i < route.Count; i++)
            length += Vector3.Distance(route[i - 1], route[i]);
        if (length <= 0)
            return;
        var travelled = 0f;
        Tweens.To(() => travelled, value =>
            {
                travelled = value;
                Place(route, value);
            }, length, length / speed)
            .SetEase(Ease.Linear)
            .SetTarget(this)
            .OnComplete(StartRun);
    }

    private void Place(List<Vector3> route, float distance)
    {
        for (var i = 1; i < route.Count; i++)
        {
            var segment = Vector3.Distance(route[i - 1], route[i]);
            if (distance <= segment || i == route.Count - 1)
            {
                var t = segment <= 0 ? 1f : Math.Clamp(distance / segment, 0f, 1f);
                var position = Vector3.Lerp(route[i - 1], route[i], t);
                var ahead = route[i] - route[i - 1];
                Transform.Position = position;
                if (ahead.LengthSquared() > 1e-6f)
                    Transform.LookAt(position + ahead);
                return;
            }
            distance -= segment;
        }
    }

    protected override void OnDestroy() => Tweens.Kill(this);
}
