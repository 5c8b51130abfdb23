using Zavrin.Engine.Core;
using Zavrin.Engine.Rendering;

namespace Zavrin;

/// <summary>Each frame hides every wall that stands between a camera and the inside of the house: a wall is drawn only while the camera is on the inside's side of it.</summary>
public sealed class DisableWallCoverCamera : Behaviour
{
    public Transform? pointInSide;
    public List<PlaneSideChecker> planeSideCheckers = [];
    private readonly Dictionary<PlaneSideChecker, MeshRenderer?> renderers = [];

    public Transform? Target { get; set; }

    protected override void Start()
    {
        foreach (var checker in planeSideCheckers)
            renderers.TryAdd(checker, checker.GetComponent<MeshRenderer>());
    }

    protected override void LateUpdate()
    {
        if (Target is null || pointInSide is null)
            return;
        foreach (var checker in planeSideCheckers)
        {
            if (renderers.GetValueOrDefault(checker) is { } renderer)
                renderer.Enabled = checker.Check(pointInSide, Target);
        }
    }
}
