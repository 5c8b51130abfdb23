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

    /// <summary>Ignored while a move is under way (that move's callback stays its own).</summary>
    public void Run(Vector3 endPosition, float duration, Action? onDone)
    {
        if (_isMovingSince)
            return;
        _isMovingSince = true;
        startPosition = Transform.Position;
        var y = startPosition.Y;
        Tweens.To(() => Transform.Position, p =>
            {
                Transform.Position = p with { Y = y + amplitude * MathF.Sin((float)Time.TimeSinceStart * frequency * 2 * MathF.PI) };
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
