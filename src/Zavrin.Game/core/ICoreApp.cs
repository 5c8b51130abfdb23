using System.Collections;
using Zavrin.Engine.Routines;
using Zavrin.Model;

namespace Zavrin;

/// <summary>
/// What the core asks of the app above it: the app-lifetime object that runs its timed routines, the map of now
/// and the realtime directory's copy of a user. The composition root gives it (<see cref="CoreApp"/>).
/// </summary>
public interface ICoreApp
{
    /// <summary>Runs a routine on the app-lifetime object, which outlives the scenes.</summary>
    Routine StartRoutine(IEnumerator routine);

    /// <summary>Stops a routine of the app-lifetime object, when that object is still up.</summary>
    void StopRoutine(Routine routine);

    /// <summary>The map the world has loaded, else the first map of the map list; null when there is neither.</summary>
    string? MapIdOfNow();

    /// <summary>The realtime directory's record of a user, or null when the directory is not up or lacks the user.</summary>
    UserModel? DirectoryUser(string userId);
}
