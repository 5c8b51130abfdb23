/*
 * Turns its own transform about the Z axis each frame and, on each enabling, restarts the angle
 * and grows up to two texts from nothing to full size.
 */
using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.Runtime;
using Zavrin.Engine.Tweening;
using Zavrin.Engine.UI.Typography;

namespace Zavrin.MiniGame;

/// <summary>A spinning decoration (clockwise for a positive speed) whose texts pop in each time it is shown.</summary>
public class RotateItem : Behaviour
{
    public const float PopSeconds = 0.75f;

    public float speed;
    public Text? txtContent, txtContent2;
    public float rotateZ;

    protected override void OnEnable()
    {
        rotateZ = 0;
        foreach (var text in new[] { txtContent, txtContent2 })
        {
            if (text is null)
                continue;
            text.Transform.LocalScale = Vector3.Zero;
            text.Transform.ScaleTo(Vector3.One, PopSeconds).SetEase(Ease.InOutBack);
        }
    }

    protected override void Update()
    {
        // The angle is in degrees and speed in degrees per second: at speed 90, half a second
        // gives -45, which is clockwise.
        rotateZ -= speed * Time.DeltaTime;
        Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, rotateZ * MathF.PI / 180);
    }
}
