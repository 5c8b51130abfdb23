using System.Collections;
using Zavrin.Engine.Routines;
using Zavrin.Engine.Video;

namespace Zavrin.Common;

// Waiting for a video to open.
public static partial class Utils
{
    /// <summary>
    /// Checks every 0.02 s whether the player is prepared, adding the frame time to a total at each check; calls
    /// <paramref name="prepared"/> once it is, or once the total reaches <paramref name="maxSeconds"/> (a video that
    /// never opens must not hold up what waits for it).
    /// </summary>
    public static IEnumerator IEWaitVideoPlayerPrepared(VideoPlayer player, Action prepared, float maxSeconds)
    {
        var waited = 0f;
        while (!player.IsDestroyed && !player.IsPrepared && waited < maxSeconds)
        {
            yield return new WaitForSeconds(0.02f);
            waited += Zavrin.Engine.Runtime.Time.DeltaTime;
        }
        prepared();
    }
}
