namespace Zavrin.World;

/// <summary>
/// What the city asks of the features that live in it: the detectors of their tappable things. The composition
/// root gives it (<see cref="WorldApp"/>).
/// </summary>
public interface IWorldApp
{
    /// <summary>The tap chain's detector of pets.</summary>
    IDetectObjectByRaycast PetDetector();

    /// <summary>The tap chain's detector of the letter event's letters.</summary>
    IDetectObjectByRaycast LetterPickUpDetector();

    /// <summary>The tap chain's detector of the minigames' leaderboard boards.</summary>
    IDetectObjectByRaycast LeaderBoardDetector();

    /// <summary>The tap chain's detector of the seasonal event's items.</summary>
    IDetectObjectByRaycast SessionalItemDetector();
}
