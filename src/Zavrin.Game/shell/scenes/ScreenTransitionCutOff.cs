using Zavrin.Engine.Rendering.Transitions;

namespace Zavrin;

/// <summary>
/// What a tween drives to open or close the screen-transition cover: <see cref="current"/> is the cover's cut-off.
/// With no cover attached it reads as fully revealed (1) and writes go nowhere. Values are passed on as they
/// are; the cover keeps its own cut-off within -1 ... 1.
/// </summary>
public sealed class ScreenTransitionCutOff
{
    public ScreenTransitionCutOff(SoftDisplacementTransition? target = null) => this.target = target;

    public SoftDisplacementTransition? target;

    public float current
    {
        get => target?.CutOff ?? 1f;
        set
        {
            if (target is not null)
                target.CutOff = value;
        }
    }
}
