using System.Numerics;
using Zavrin.Engine.Core;

namespace Zavrin.Engine.Rendering;

/// <summary>A line through points in world space (a path on the ground, a pointer), hidden where the scene stands in front of it.</summary>
public sealed class LineRenderer : Component
{
    private readonly List<Vector3> _positions = new();

    /// <summary>False hides the line.</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>The line's colour.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>How many points the line runs through; growing it adds points at the origin, shrinking drops the last ones.</summary>
    public int positionCount
    {
        get => _positions.Count;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            if (value < _positions.Count)
                _positions.RemoveRange(value, _positions.Count - value);
            while (_positions.Count < value)
                _positions.Add(Vector3.Zero);
        }
    }

    /// <summary>The points in order.</summary>
    public IReadOnlyList<Vector3> Positions => _positions;

    /// <summary>True when the line is drawn: enabled, not destroyed and its object active.</summary>
    public bool IsActiveAndEnabled => Enabled && !IsDestroyed && GameObject.ActiveInHierarchy;

    /// <summary>The point at <paramref name="index"/>.</summary>
    public Vector3 GetPosition(int index) => _positions[index];

    /// <summary>Moves the point at <paramref name="index"/>.</summary>
    public void SetPosition(int index, Vector3 position) => _positions[index] = position;

    /// <summary>Sets the first points; the count stays.</summary>
    public void SetPositions(IReadOnlyList<Vector3> positions)
    {
        for (var i = 0; i < Math.Min(positions.Count, _positions.Count); i++)
            _positions[i] = positions[i];
    }

    internal override void OnAttached() => RenderWorld.Current.Lines.Add(this);

    internal override void RunDestroyHooks() => RenderWorld.Current.Lines.Remove(this);
}
