namespace Zavrin;

/// <summary>The world's view of the features: the pets', the events' and the minigames' tappable things.</summary>
public sealed class GameWorldApp : IWorldApp
{
    public IDetectObjectByRaycast PetDetector() => new World.PetDetector();

    public IDetectObjectByRaycast LetterPickUpDetector() => new Zavrin.LetterPickUpDetector();

    public IDetectObjectByRaycast LeaderBoardDetector() => new World.LeaderBoardDetector();

    public IDetectObjectByRaycast SessionalItemDetector() => new SessionalEvent.SessionalItemDetector();
}
