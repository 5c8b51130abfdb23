using System.Numerics;
using Zavrin.Engine.Core;

namespace Zavrin;

/// <summary>Keeps a piece of a stage's overlay over a point of the stage, every frame it is shown.</summary>
public sealed class StagePin : Behaviour
{
    public ArenaStageView? view;
    public Transform? target;
    public Vector3 offset;

    protected override void LateUpdate()
    {
        if (target is null || GameObject.RectTransform is not { } rect || view?.Project(target.Position + offset) is not { } at)
            return;
        rect.AnchoredPosition = at;
    }
}
