using System.Globalization;

namespace Zavrin.MultiClient;

/// <summary>Each client's frame times on its play screen.</summary>
internal static class FrameTimes
{
    private const string FrameTimesFile = "frame-times.txt";

    public static void Report(IReadOnlyList<GameClient> clients)
    {
        foreach (var client in clients)
        {
            var path = Path.Combine(client.Folder, FrameTimesFile);
            // A client that never reached its play screen writes its whole run's summary line there instead of times.
            var times = File.Exists(path)
                ? File.ReadAllLines(path).Select(l => double.TryParse(l, NumberStyles.Float, CultureInfo.InvariantCulture, out var ms) ? ms : (double?)null)
                    .OfType<double>().ToList()
                : [];
            Console.WriteLine($"client {client.Name} frame times: {Stats.Describe(times)}");
        }
    }
}
