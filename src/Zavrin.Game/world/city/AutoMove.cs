using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.Runtime;

/// <summary>Moves a decorative object steadily (clouds, boats), in the world's axes or its own.</summary>
public sealed class AutoMove : Behaviour
{
    public enum MoveSpace
    {
        World = 0,
        Self = 1,
    }

    public MoveSpace space = MoveSpace.Self;
    public Vector3 translationSpeed;

    protected override void Update()
    {
        var step = translationSpeed * Time.DeltaTime;
        Transform.Translate(space == MoveSpace.Self ? Vector3.Transform(step, Transform.Rotation) : step);
    }
}
