using Zavrin.Common;
using Zavrin.Engine.Core;

namespace Zavrin;

/// <summary>Durations between two named moments, in whole seconds.</summary>
public class TrackingTime : Behaviour
{
    private readonly Dictionary<string, DateTime> _data = new(StringComparer.Ordinal);

    public void SetStartAtUTCNow(string key) => SetStart(key, DateTime.UtcNow);

    public void SetStart(string key, DateTime dateTime)
    {
        Debugger.LogActivity("Tracking ", key, " start at ", dateTime.ToString("O"));
        _data[key] = dateTime;
    }

    /// <summary>The seconds since the key's start (0 and no call when it has none); the start stays.</summary>
    public float GetEnd(string key, DateTime dateTime, Action<float>? onPassed) => End(key, dateTime, onPassed, clear: false);

    /// <summary>As <see cref="GetEnd"/>, and the start is forgotten before <paramref name="onPassed"/> runs.</summary>
    public float GetEndAndClear(string key, DateTime dateTime, Action<float>? onPassed) => End(key, dateTime, onPassed, clear: true);

    private float End(string key, DateTime dateTime, Action<float>? onPassed, bool clear)
    {
        if (!_data.TryGetValue(key, out var start))
            return 0;
        var seconds = (float)(Utils.ConvertTimeToSecond(dateTime) - Utils.ConvertTimeToSecond(start));
        Debugger.LogActivity("Tracking ", key, " end at ", dateTime.ToString("O"), ", ", seconds);
        if (clear)
            _data.Remove(key);
        onPassed?.Invoke(seconds);
        return seconds;
    }
}

/// <summary>Named counters kept across restarts.</summary>
public class TrackingCounter : Behaviour
{
    public int Get(string key) => Engine.Storage.DevicePrefs.GetInt(key);

    public float Set(string key, int countBonus)
    {
        var count = Get(key) + countBonus;
        Engine.Storage.DevicePrefs.SetInt(key, count);
        Engine.Storage.DevicePrefs.Save();
        Debugger.LogActivity(key, ":", count);
        return count;
    }
}
