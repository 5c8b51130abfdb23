namespace Zavrin;

/// <summary>The stands of the race alone, beside the controller's own runner.</summary>
public sealed class TypingRaceAudiences : RaceStands
{
    public TypingRaceController? controller;

    protected override Engine.Core.Transform? OwnRunner => controller?.MyPlayer?.Transform;

    public void Initialize(TypingRaceController raceController)
    {
        controller = raceController;
        stands.Layout();
    }
}
