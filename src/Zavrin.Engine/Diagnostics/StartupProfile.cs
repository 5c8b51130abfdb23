using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace Zavrin.Engine.Diagnostics;

/// <summary>A moment of the start-up: what was reached, on which track (a thread of work), and when.</summary>
/// <param name="Track">The line of work the moment belongs to, for example the window or a server starting beside it.</param>
/// <param name="Name">What was reached.</param>
/// <param name="At">Time since the process started.</param>
public readonly record struct StartupMark(string Track, string Name, TimeSpan At);

/// <summary>
/// The moments of the start-up, counted from the process's start (not from the first managed line, so the
/// runtime's own start shows), recorded from any thread. Each moment is cheap to record; <see cref="Format()"/>
/// prints them in order with the time each track spent since its previous moment.
/// </summary>
public static class StartupProfile
{
    /// <summary>The main thread's track: the window and its frames.</summary>
    public const string MainTrack = "main";

    private static readonly ConcurrentQueue<StartupMark> Recorded = new();
    private static readonly long Origin = ProcessStartTimestamp();

    /// <summary>Time since the process started.</summary>
    public static TimeSpan SinceProcessStart => Stopwatch.GetElapsedTime(Origin);

    /// <summary>Records that <paramref name="name"/> was reached on <paramref name="track"/> now.</summary>
    public static void Mark(string track, string name) => Recorded.Enqueue(new StartupMark(track, name, SinceProcessStart));

    /// <summary>Every moment recorded so far, earliest first.</summary>
    public static IReadOnlyList<StartupMark> Marks => [.. Recorded.OrderBy(m => m.At)];

    /// <summary>The moments as a table: time since start, the track, the time the track spent getting there, the moment.</summary>
    public static string Format() => Format(Marks);

    /// <summary>The given moments as a table (see <see cref="Format()"/>); a track's first step counts from the process's start.</summary>
    public static string Format(IEnumerable<StartupMark> marks)
    {
        var previous = new Dictionary<string, TimeSpan>(StringComparer.Ordinal);
        var ordered = marks.OrderBy(m => m.At).ToList();
        var width = ordered.Count == 0 ? 0 : ordered.Max(m => m.Track.Length);
        var text = new StringBuilder();
        foreach (var mark in ordered)
        {
            var step = mark.At - previous.GetValueOrDefault(mark.Track);
            previous[mark.Track] = mark.At;
            text.Append(CultureInfo.InvariantCulture, $"{mark.At.TotalMilliseconds,7:0} ms  {mark.Track.PadRight(width)}  +{step.TotalMilliseconds,5:0}  {mark.Name}\n");
        }
        return text.ToString();
    }

    private static long ProcessStartTimestamp()
    {
        try
        {
            using var process = Process.GetCurrentProcess();
            var age = TimeProvider.System.GetUtcNow().UtcDateTime - process.StartTime.ToUniversalTime();
            return Stopwatch.GetTimestamp() - (long)(age.TotalSeconds * Stopwatch.Frequency);
        }
        catch (Exception e) when (e is InvalidOperationException or NotSupportedException or System.ComponentModel.Win32Exception)
        {
            // Without the process's start time the profile counts from its first use.
            return Stopwatch.GetTimestamp();
        }
    }
}
