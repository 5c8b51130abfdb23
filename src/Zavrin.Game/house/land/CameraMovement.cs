/*
 * A move is one tween sequence tagged with this component as its id, and _moveSequence holds it
 * while it runs. Move clears any running sequence, places the model at the start pose and builds
 * the next one; completion or TryRemove empties the field, which IsMoving reads.
 */
using Zavrin.Engine.Core;
using Zavrin.Engine.Tweening;

namespace Zavrin;

/// <summary>Moves a camera from one pose to another over a time, turning and travelling together; a new move stops the running one where it is.</summary>
public sealed class CameraMovement : Behaviour
{
    public Transform? model;
    private Sequence? _moveSequence;

    public Transform? Model => model;

    public Action? OnStartMove { get; set; }
    public Action? OnMoveDone { get; set; }

    public bool IsMoving => _moveSequence is not null;

    public void Move(Transform from, Transform to, float time, Action? onDone) =>
        Move(from.Position, from.Rotation, to.Position, to.Rotation, time, onDone);

    public void Move(System.Numerics.Vector3 fromPosition, System.Numerics.Quaternion fromRotation, System.Numerics.Vector3 toPosition,
        System.Numerics.Quaternion toRotation, float time, Action? onDone)
    {
        // Runs before the model check, so a call without a model still stops the running move.
        TryRemove();
        if (model is null)
            return;
        model.Position = fromPosition;
        model.Rotation = fromRotation;
        OnStartMove?.Invoke();
        _moveSequence = Tweens.Sequence().SetId(this);
        _moveSequence.Append(model.RotateTo(toRotation, time));
        _moveSequence.Join(model.MoveTo(toPosition, time));
        _moveSequence.OnComplete(() =>
        {
            // Cleared before onDone, because onDone may start another move whose sequence would
            // otherwise be lost from the field.
            _moveSequence = null;
            onDone?.Invoke();
        });
    }

    public void TryRemove()
    {
        if (_moveSequence is null)
            return;
        Tweens.Kill(this);
        _moveSequence = null;
    }
}
