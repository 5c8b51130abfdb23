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
            var times = File.Exists(path) ? File.ReadAllLines(path).Select(l => double.Parse(l, CultureInfo.InvariantCulture)).ToList() : [];
            Console.WriteLine($"client {client.Name} frame times: {Stats.Describe(times)}");
        }
    }
}
