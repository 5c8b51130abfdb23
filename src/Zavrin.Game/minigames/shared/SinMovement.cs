using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.Runtime;
using Zavrin.Engine.Tweening;

namespace Zavrin;

/// <summary>A move to a point with a gentle up-and-down sine bob on the way.</summary>
public sealed class SinMovement : Behaviour
{
    public float amplitude = 2f;
    public float frequency = 1f;
    public Vector3 startPosition;
    private bool _isMovingSince;

    public bool IsMovingSince => _isMovingSince;

    /// <summary>Where the object stands: its world position unless the scene measures it otherwise.</summary>
    public Func<Transform, Vector3> GetPosition { get; set; } = transform => transform.Position;

    /// <summary>How the object is put at a position, in the same measure as <see cref="GetPosition"/>.</summary>
    public Action<Transform, Vector3> SetPosition { get; set; } = (transform, position) => transform.Position = position;

    /// <summary>Ignored while a move is under way (that move's callback stays its own).</summary>
    public void Run(Vector3 endPosition, float duration, Action? onDone)
    {
        if (_isMovingSince)
            return;
        _isMovingSince = true;
        startPosition = GetPosition(Transform);
        var y = startPosition.Y;
        // The move runs on its own position: the bob replaces the object's height, never the move's.
        var along = startPosition;
        Tweens.To(() => along, p =>
            {
                along = p;
                SetPosition(Transform, p with { Y = y + amplitude * MathF.Sin((float)Time.TimeSinceStart * frequency * 2 * MathF.PI) });
            }, endPosition, duration)
            .SetEase(Ease.Linear)
            .SetTarget(this)
            .OnComplete(() =>
            {
                _isMovingSince = false;
                onDone?.Invoke();
            });
    }

    public void Kill()
    {
        Tweens.Kill(this);
        _isMovingSince = false;
    }
}
