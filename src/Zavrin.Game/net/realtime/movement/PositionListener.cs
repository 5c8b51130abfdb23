using System.Collections;
using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.Routines;
using Zavrin.Engine.Runtime;

namespace Zavrin;

/// <summary>
/// Samples the local player's position: a move of more than <see cref="MinDistanceChange"/> from the last stored
/// position is stored, and every <see cref="Rate"/> seconds a stored change (or, standing still, the stored
/// position every 20 s) is handed to <see cref="OnChangePosition"/>, which reports whether it went out.
/// </summary>
public sealed class PositionListener : Behaviour
{
    public const double KeepAliveSeconds = 20;

    private bool _hasChangePosition;
    private double _timeLastSendPosition = double.NegativeInfinity;

    public DataEvent<Vector3> Position { get; } = new();

    public float MinDistanceChange { get; set; } = 0.1f;

    public float Rate { get; set; } = 0.5f;

    /// <summary>Sends a position; false when nothing went out (the channel has not started).</summary>
    public Func<Vector3, bool>? OnChangePosition { get; set; }

    protected override void Awake()
    {
        Position.OnValueChange = HandleChangePosition;
        StartRoutine(CheckLoop());
    }

    protected override void OnDestroy() => Position.OnValueChange = null;

    protected override void Update()
    {
        var current = Transform.Position;
        if (Vector3.Distance(current, Position.Value) > MinDistanceChange)
        {
            Position.Value = current;
        }
    }

    public void HandleChangePosition(Vector3 previous, Vector3 current) => _hasChangePosition = true;

    public void CheckChangePosition()
    {
        var now = EngineRuntime.Current.Clock.UnscaledTime;
        if (!_hasChangePosition && now < _timeLastSendPosition + KeepAliveSeconds)
        {
            return;
        }
        // Only a datagram that actually went out counts: a check before the channel started is tried again.
        if (OnChangePosition?.Invoke(Position.Value) == true)
        {
            _hasChangePosition = false;
            _timeLastSendPosition = now;
        }
    }

    private IEnumerator CheckLoop()
    {
        while (true)
        {
            yield return new WaitForSecondsRealtime(Rate);
            CheckChangePosition();
        }
    }
}
