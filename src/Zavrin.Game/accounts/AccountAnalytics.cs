namespace Zavrin.Login;

/// <summary>Analytics events of the account screens, with text parameters.</summary>
public static class AccountAnalytics
{
    public static void Log(string name, params (string Name, string Value)[] parameters)
        => AnalyticsManager.Instance.Logged.Add((name, parameters.ToDictionary(p => p.Name, p => p.Value)));

    /// <summary>A click is sent as "Click" followed by the name.</summary>
    public static void Click(string name) => Log("Click" + name);

    /// <summary>A failed user action with its reason.</summary>
    public static void Fail(string name, string reason) => Log(name, ("Reason", reason));
}

/// <summary>Entries of the user-activity log written by the account screens (an action and a metadata text).</summary>
public static class AccountActivity
{
    /// <summary>The entries written in this run, oldest first.</summary>
    public static List<(string Action, string Metadata, DateTime At)> Entries { get; } = new();

    public static void Add(string action, string metadata) => Entries.Add((action, metadata, DateTime.UtcNow));
}
