using System.Globalization;
using Zavrin.Common;

namespace Zavrin;

/// <summary>The timed hints: for which players, when they show, how long they stay, and when the count starts over.</summary>
public class HintSO : DataAsset
{
    /// <summary>Hints are for players up to and including this level.</summary>
    public int AppliedLevel { get; set; }

    /// <summary>Seconds of idling after which the successive hints show.</summary>
    public List<int> TimeShow { get; private set; } = new();

    public int AutoCloseHintTime { get; private set; }

    public int FirstTimeOpenHintTime { get; private set; }

    /// <summary>The configuration's reset moment, kept as its text.</summary>
    public string ResetTime { get; private set; } = string.Empty;

    /// <summary>Step → idle seconds before the next hint once that step's hint is confirmed; -1 ends the day's hints.</summary>
    public Dictionary<int, int> HintTimeShowAgain { get; private set; } = new();

    /// <summary>The same table as (step, delay) pairs, in the table's order.</summary>
    public List<(int Step, int Delay)> HintTimeShowAgainList { get; private set; } = new();

    /// <summary>The pair the next confirmed hint takes; kept in memory only.</summary>
    public int CurrentShowCount { get; set; }

    /// <summary>A negative closing time stands for five seconds, and is stored as such.</summary>
    public int TakeAutoCloseHintTime()
    {
        if (AutoCloseHintTime < 0)
            AutoCloseHintTime = 5;
        return AutoCloseHintTime;
    }

    /// <summary>The hint part of the game configuration.</summary>
    public sealed class HintConfigModel
    {
        public int AppliedLevel { get; set; }

        public List<int>? TimeShow { get; set; }

        public int AutoCloseHintTime { get; set; }

        public int FirstTimeOpenHintTime { get; set; }

        public Dictionary<int, int>? HintTimeShowAgain { get; set; }

        public DateTime ResetTime { get; set; }
    }

    public void SetDataHint(HintConfigModel data)
    {
        ArgumentNullException.ThrowIfNull(data);
        AppliedLevel = data.AppliedLevel;
        TimeShow = [.. data.TimeShow ?? []];
        AutoCloseHintTime = data.AutoCloseHintTime;
        FirstTimeOpenHintTime = data.FirstTimeOpenHintTime;
        ResetTime = data.ResetTime.ToString("O", CultureInfo.InvariantCulture);
        HintTimeShowAgain = new Dictionary<int, int>(data.HintTimeShowAgain ?? []);
        HintTimeShowAgainList = [.. HintTimeShowAgain.Select(p => (p.Key, p.Value))];
    }
}
