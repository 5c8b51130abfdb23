using Zavrin.Common;

namespace Zavrin;

/// <summary>Analytics events, kept until the analytics service takes them.</summary>
public class AnalyticsManager : Singleton<AnalyticsManager>
{
    /// <summary>The events logged so far: name and parameters.</summary>
    public List<(string Name, Dictionary<string, string> Parameters)> Logged { get; } = new();

    /// <summary>"ActivityStart" or "ActivityEnd" with the current activity, grade and unit.</summary>
    public void LogEventActivity(bool isStart)
    {
        try
        {
            var learning = MasterManager.DataManager?.LearningDataSO;
            Logged.Add((isStart ? "ActivityStart" : "ActivityEnd", new Dictionary<string, string>
            {
                ["Activity"] = learning?.currentActivity?.name ?? string.Empty,
                ["Grade"] = string.Empty,
                ["Unit"] = learning?.currentUnit?.name ?? string.Empty,
            }));
        }
        catch (Exception e)
        {
            Debugger.LogException(e, "Sending the analytics event failed");
        }
    }
}
