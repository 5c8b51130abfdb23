namespace Zavrin;

/// <summary>The endless track of the race alone, cycling with the controller's own runner.</summary>
public sealed class TypingRaceBackground : RaceTrack
{
    public TypingRaceController? controller;

    protected override Engine.Core.Transform? OwnRunner => controller?.MyPlayer?.Transform;

    public void Initialize(TypingRaceController raceController)
    {
        controller = raceController;
        Layout();
    }
}
