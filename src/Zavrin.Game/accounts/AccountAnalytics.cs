namespace Zavrin.Login;

/// <summary>Analytics events of the account screens, with text parameters.</summary>
public static class AccountAnalytics
{
    public static void Log(string name, params (string Name, string Value)[] parameters)
    {
        if (parameters.Length == 0)
            AnalyticsManager.Instance.LogEvent(name);
        else
            AnalyticsManager.Instance.LogEventWithParameter(name, parameters.ToDictionary(p => p.Name, p => (object?)p.Value));
    }

    /// <summary>A click is sent as "Click" followed by the name.</summary>
    public static void Click(string name) => AnalyticsManager.Instance.LogEventClick(name);

    /// <summary>A failed user action with its reason.</summary>
    public static void Fail(string name, string reason) => AnalyticsManager.Instance.LogEventFail(name, reason);
}

/// <summary>Entries of the user-activity log written by the account screens (an action and a metadata text).</summary>
public static class AccountActivity
{
    public static void Add(string action, string metadata) => SaveDataUserActivity.Instance.AddActionCommon(action, metadata);
}
