using System.Globalization;
using System.Text.RegularExpressions;
using Zavrin.Common;

namespace Zavrin;

// The version check against the minimum version of the game configuration.
public partial class GameManager
{
    /// <summary>The app's own version; the REST client sends the same.</summary>
    public Func<string> CurrentVersion { get; set; } = API.DeviceInfo.AppVersion;

    private void CheckingVersion() => GetVersion();

    public void GetVersion()
    {
        var server = MasterManager.DataManager?.VersionSO.CurrentServerAndroidVersion;
        var current = CurrentVersion();
        if (string.IsNullOrEmpty(server) || string.IsNullOrEmpty(current))
            return;
        if (IsNewer(server, current))
            PopupManager.Instance.ShowVersionPopup();
    }

    /// <summary>Whether <paramref name="server"/> is a later version than <paramref name="current"/> (1.2 &lt; 1.2.1; 1.2.0 is not newer than 1.2).</summary>
    public static bool IsNewer(string server, string current)
    {
        var a = VersionNumbers(server);
        var b = VersionNumbers(current);
        for (var i = 0; i < Math.Min(a.Count, b.Count); i++)
        {
            if (a[i] != b[i])
                return a[i] > b[i];
        }
        // Past the shorter one, only a number above zero makes a version later (1.2.1 > 1.2, but 1.2.0 = 1.2).
        return a.Skip(b.Count).Any(n => n > 0);
    }

    /// <summary>The numbers of a version text: everything but digits, '-', '.' and blanks removed, split at those.</summary>
    public static List<int> VersionNumbers(string version)
    {
        var kept = Regex.Replace(version, @"[^0-9\-.\s]", string.Empty);
        var numbers = new List<int>();
        foreach (var piece in kept.Split(['.', '-', ' ']))
        {
            if (int.TryParse(piece, NumberStyles.None, CultureInfo.InvariantCulture, out var n))
                numbers.Add(n);
        }
        return numbers;
    }
}
