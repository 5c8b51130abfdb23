using Zavrin.Engine.Core;

namespace Zavrin;

/// <summary>
/// Tells a tutorial, once, that the child dragged across its area farther than <see cref="distanceAction"/> pixels
/// (to turn the camera); a shorter drag is taken for a tap.
/// </summary>
public sealed class AreaDetectMoveCamera : Behaviour
{
    public Zavrin.World.DetectDragInput? input;
    public float distanceAction = 30;
    private Action? _onDone;

    protected override void Start() => input?.OnDistance(OnDistance);

    /// <summary>What the next long enough drag runs; it runs once.</summary>
    public void SetAction(Action? onDone) => _onDone = onDone;

    public void Show() => GameObject.SetActive(true);

    public void Hide() => GameObject.SetActive(false);

    private void OnDistance(float distance)
    {
        if (distance <= distanceAction || _onDone is not { } done)
            return;
        _onDone = null;
        done();
    }
}
