using Zavrin.Engine.Core;

namespace Zavrin;

/// <summary>The race's endless track with its start line shown once and the finish line placed at the end.</summary>
public sealed class TypingRaceBackground : Behaviour
{
    public TrackCycle track = new();
    public GameObject? finish;
    public float distanceToFinish;
    public TypingRaceController? controller;

    public void Initialize(TypingRaceController raceController)
    {
        controller = raceController;
        if (finish is not null && raceController.MyPlayer is { } mine)
            distanceToFinish = finish.Transform.Position.Z - mine.Transform.Position.Z;
        track.Layout();
    }

    public void DoFrame()
    {
        if (controller?.MyPlayer is { } mine)
            track.DoFrame(mine.Transform.Position.Z);
    }

    public void ResetToDefault()
    {
        finish?.SetActive(false);
        track.ResetToDefault();
    }

    /// <summary>Shows the finish line <see cref="distanceToFinish"/> ahead of the front runner at <paramref name="frontZ"/>.</summary>
    public void ShowFinish(float frontZ)
    {
        if (finish is null)
            return;
        finish.SetActive(true);
        finish.Transform.Position = finish.Transform.Position with { Z = frontZ + distanceToFinish };
    }

    public System.Numerics.Vector3 GetFinishPos() => finish?.Transform.Position ?? default;
}
