using System.Diagnostics;
using System.Globalization;

namespace Zavrin.MultiClient;

/// <summary>
/// Matches each question the world sent with the first frame each client drew showing it: both times are read from the
/// machine's monotonic clock, so they compare across processes.
/// </summary>
internal static class QuestionLatency
{
    private const string QuestionFramesFile = "question-frames.tsv";

    public static void Report(IReadOnlyCollection<(string QuestionId, long SentAt)> sent, IReadOnlyList<GameClient> clients)
    {
        var sentAt = sent.GroupBy(s => s.QuestionId).ToDictionary(g => g.Key, g => g.Min(s => s.SentAt), StringComparer.Ordinal);
        var all = new List<double>();
        foreach (var client in clients)
        {
            var path = Path.Combine(client.Folder, QuestionFramesFile);
            var mine = new List<double>();
            foreach (var line in File.Exists(path) ? File.ReadAllLines(path) : [])
            {
                var parts = line.Split('\t');
                // The first question comes with the match's start, after its countdown, not as a question sent.
                if (parts.Length == 2 && sentAt.TryGetValue(parts[0], out var at) && long.TryParse(parts[1], CultureInfo.InvariantCulture, out var drawn))
                    mine.Add((drawn - at) * 1000.0 / Stopwatch.Frequency);
            }
            Console.WriteLine($"client {client.Name}: {Stats.Describe(mine)}");
            all.AddRange(mine);
        }
        Console.WriteLine($"question sent to first drawn frame, all clients: {Stats.Describe(all)} ({sentAt.Count} questions sent)");
    }
}
