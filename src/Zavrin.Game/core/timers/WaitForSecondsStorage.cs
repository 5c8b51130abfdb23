using Zavrin.Common;
using Zavrin.Engine.Routines;

namespace Zavrin;

/// <summary>
/// One engine wait object per duration, made on first request and kept. A wait object holds no state of a
/// wait, so routines waiting on the same one at once each wait their own full duration.
/// </summary>
public class WaitForSecondsStorage : Singleton<WaitForSecondsStorage>
{
    private readonly Dictionary<float, WaitForSeconds> _storage = new();

    public WaitForSeconds Get(float seconds)
    {
        if (!_storage.TryGetValue(seconds, out var wait))
        {
            wait = new WaitForSeconds(seconds);
            _storage[seconds] = wait;
        }
        return wait;
    }

    /// <summary>Logs how many wait objects are kept.</summary>
    public void Check() => Debugger.LogJson("WaitForSecondsStorage", _storage.Count);
}
