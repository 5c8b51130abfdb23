using System.Numerics;
using Zavrin.Engine.Core;

namespace Zavrin;

/// <summary>Follows the player's own runner at a fixed offset, after every frame's moves.</summary>
public sealed class TypingRaceCamera : Behaviour
{
    public Vector3 offset;
    public TypingRaceController? controller;

    public void Initialize(TypingRaceController raceController) => controller = raceController;

    protected override void LateUpdate()
    {
        if (controller?.MyPlayer is { } mine)
            Transform.Position = mine.Transform.Position - offset;
    }
}
