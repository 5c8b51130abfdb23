using System.Collections;
using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.Runtime;

namespace Zavrin;

/// <summary>
/// The stick: it grows upright from its base while the screen is held, then falls over to the right as a
/// bridge (a quarter turn) or on past it into the water (a half turn). It is drawn as a row of short pieces
/// laid along its line, which can lie at any angle.
/// </summary>
public sealed class StickBridge : Behaviour
{
    /// <summary>The angles of the two falls, in degrees clockwise from upright.</summary>
    public const float RotationFall = 90, RotationFail = 180;

    public List<RectTransform> segments = [];
    public float paddingBottom;
    public float speedScale = 4.5f;
    public float minScale = 0.2f;
    public float maxScale = 14;
    public float thickness = 0.22f;
    public List<GameObject> objTutorials = [];
    private float _length;
    private float _angle;

    public float PaddingBottom => paddingBottom;

    public bool IsFalling { get; private set; }

    /// <summary>The stick's length in world units.</summary>
    public float Length => _length;

    /// <summary>Degrees clockwise from upright.</summary>
    public float Angle => _angle;

    /// <summary>Where the stick stands: the bottom of its drawing.</summary>
    public Vector3 Base
    {
        get => StickSpace.Of(RectTransform);
        set => StickSpace.Place(RectTransform, value);
    }

    private RectTransform RectTransform => GameObject.RectTransform!;

    public void SetActiveTutorial(bool active) => objTutorials.ForEach(o => o.SetActive(active));

    public void ShowTutorial() => SetActiveTutorial(true);

    public void HideTutorial() => SetActiveTutorial(false);

    public void ScaleY(float y)
    {
        _length = MathF.Min(y, maxScale);
        Redraw();
    }

    public void ScaleMinSize() => ScaleY(minScale);

    public void ScaleYFrame() => ScaleY(_length + Time.DeltaTime * speedScale);

    public IEnumerator Fall(Action? onDone) => Turn(RotationFall, onDone, fail: false);

    public IEnumerator Fail(Action? onDone) => Turn(RotationFail, onDone, fail: true);

    private IEnumerator Turn(float target, Action? onDone, bool fail)
    {
        IsFalling = fail;
        var from = _angle;
        for (var t = 0f; t < 0.2f; t += Time.DeltaTime)
        {
            SetAngle(from + (target - from) * MathF.Min(1, t / 0.2f));
            yield return null;
        }
        SetAngle(target);
        onDone?.Invoke();
        IsFalling = false;
    }

    private void SetAngle(float degrees)
    {
        _angle = degrees;
        Redraw();
    }

    /// <summary>Spreads the pieces from the base to the tip, each one step long, the rest hidden.</summary>
    private void Redraw()
    {
        var step = thickness * 1.6f;
        var shown = Math.Clamp((int)MathF.Ceiling(_length / step), 1, segments.Count);
        for (var i = 0; i < segments.Count; i++)
        {
            var piece = segments[i];
            piece.GameObject.SetActive(i < shown);
            if (i >= shown)
                continue;
            var along = shown == 1 ? _length / 2 : (i + 0.5f) * _length / shown;
            var local = Point(0, along) - Base;
            piece.AnchoredPosition = StickSpace.ToPixels(local);
            var size = MathF.Max(thickness, _length / shown * 1.1f) * StickSpace.PixelsPerUnit;
            var across = thickness * StickSpace.PixelsPerUnit;
            // Upright pieces are tall, fallen ones wide; in between they are square enough to read as a line.
            var a = MathF.Abs(MathF.Sin(_angle * MathF.PI / 180));
            piece.SizeDelta = new Vector2(across + (size - across) * a, size + (across - size) * a);
        }
    }

    /// <summary>A point of the stick's own space (x across, y along it from the base) in the world.</summary>
    private Vector3 Point(float across, float along)
    {
        var a = _angle * MathF.PI / 180;
        // Clockwise from upright: "along" turns from up towards the right.
        return Base + new Vector3(across * MathF.Cos(a) + along * MathF.Sin(a), -across * MathF.Sin(a) + along * MathF.Cos(a), 0);
    }

    public Vector3 GetTopPosition() => Point(0, _length - paddingBottom);

    public Vector3 GetPositionPlayerStart() => Point(-thickness / 2, 0.5f - paddingBottom);

    public Vector3 GetPositionPlayerEnd() => Point(-thickness / 2, _length - 0.5f - paddingBottom);

    public void ResetRotation() => SetAngle(0);

    public void SetPosition(Vector3 position) => Base = position;

    /// <summary>The stick's body: kinematic while the play turns it, physical when let go.</summary>
    public StickRigidbody? rb;

    public void DisableRigidbodyEffect() => rb?.SetKinematic(true);

    public void EnableRigidbodyEffect() => rb?.SetKinematic(false);
}
