using System.Numerics;
using Zavrin.Engine.Core;

namespace Zavrin.MiniGame.DontFall;

/// <summary>An idle sway of a picture (the balloon's float, the bird's flight): an offset of its child look, on or off.</summary>
public class Bobbing : Behaviour
{
    public Transform? look;
    public float height = 10;
    public float speed = 1.6f;
    private float _phase;

    public bool Playing { get; set; } = true;

    protected override void Update()
    {
        if (!Playing || look is null)
            return;
        _phase += Zavrin.Engine.Runtime.Time.DeltaTime * speed;
        look.LocalPosition = new Vector3(0, MathF.Sin(_phase) * height, 0);
    }
}
