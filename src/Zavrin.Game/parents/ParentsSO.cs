using Zavrin.Common;

namespace Zavrin;

/// <summary>The parents' area data: chat permissions, the child's age, today's minutes left, the parent e-mail and the weekday limits.</summary>
public class ParentsSO : DataAsset
{
    /// <summary>The parents let the child use the global and the private chat (from the user record at login).</summary>
    public bool allowGlobalChat;
    public bool allowPrivateChat;

    /// <summary>The last address that matched the e-mail pattern on an e-mail form.</summary>
    public string currentEmail = string.Empty;

    public ParentDaysItemSO parentDaysItemSO = new();

    /// <summary>A date text read by the stepper editor when it opens; written only through <see cref="SetCurrentDay"/>.</summary>
    public string CurrentDay = string.Empty;

    /// <summary>The child's age as the service last confirmed it.</summary>
    public int CurrentAge;

    /// <summary>Today's remaining minutes as the manage tab last read them.</summary>
    public int TimeLeft;

    public void SetCurrentDay(string text) => CurrentDay = text;

    public string GetCurrentDay() => CurrentDay;

    public void SetCurrentTime(int minutes) => TimeLeft = minutes;

    public int GetCurrentTime() => TimeLeft;
}
