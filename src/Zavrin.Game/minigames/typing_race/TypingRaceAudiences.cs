using Zavrin.Engine.Core;

namespace Zavrin;

/// <summary>The audience stands beside the track: they cycle with it and cheer once the race starts.</summary>
public sealed class TypingRaceAudiences : Behaviour
{
    public TrackCycle stands = new();
    public List<Behaviour> cheering = [];
    public TypingRaceController? controller;

    public void Initialize(TypingRaceController raceController)
    {
        controller = raceController;
        stands.Layout();
    }

    public void DoFrame()
    {
        if (controller?.MyPlayer is { } mine)
            stands.DoFrame(mine.Transform.Position.Z);
    }

    public void EnableAnimator()
    {
        foreach (var animator in cheering)
            animator.Enabled = true;
    }

    public void ResetToDefault()
    {
        stands.ResetToDefault();
        foreach (var animator in cheering)
            animator.Enabled = false;
    }
}
