using System.Diagnostics;
using System.Globalization;

namespace Zavrin.LoadTest;

/// <summary>
/// Signed-in GET requests per second at a number of concurrent clients. Several worlds are measured in
/// alternating rounds within one run, so that each sees the same machine load.
/// </summary>
internal static class RestLoad
{
    private const string Path = "/account/users";

    public static async Task Run(IReadOnlyList<WorldProcess> worlds, int clients, TimeSpan round, int rounds)
    {
        var accounts = new Dictionary<WorldProcess, Account[]>();
        foreach (var world in worlds)
        {
            accounts[world] = await Task.WhenAll(Enumerable.Range(0, clients).Select(i => Account.Register(world, "load")));
            await Measure(accounts[world], TimeSpan.FromSeconds(2));
        }

        var totals = worlds.ToDictionary(world => world, _ => new List<double>());
        var counts = worlds.ToDictionary(world => world, _ => 0L);
        var elapsed = worlds.ToDictionary(world => world, _ => TimeSpan.Zero);
        for (var i = 0; i < rounds; i++)
        {
            foreach (var world in worlds)
            {
                var (latencies, time) = await Measure(accounts[world], round);
                totals[world].AddRange(latencies);
                counts[world] += latencies.Count;
                elapsed[world] += time;
            }
        }

        Console.WriteLine($"GET {Path}, {clients} clients, {rounds} rounds of {round.TotalSeconds:0} s each, alternating");
        Console.WriteLine("| world | requests/s | median | 99th percentile | slowest |");
        Console.WriteLine("| --- | --- | --- | --- | --- |");
        foreach (var world in worlds)
        {
            var sorted = totals[world].Order().ToArray();
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"| {world.Name} | {counts[world] / elapsed[world].TotalSeconds:0} | {Percentile(sorted, 0.5):0.0} ms | {Percentile(sorted, 0.99):0.0} ms | {sorted[^1]:0} ms |"));
        }
        foreach (var account in accounts.Values.SelectMany(list => list))
        {
            account.Dispose();
        }
    }

    private static async Task<(List<double> Latencies, TimeSpan Elapsed)> Measure(Account[] accounts, TimeSpan duration)
    {
        var clock = Stopwatch.StartNew();
        var perClient = await Task.WhenAll(accounts.Select(async account =>
        {
            var latencies = new List<double>();
            while (clock.Elapsed < duration)
            {
                var started = clock.Elapsed;
                using var reply = await account.Core.SendAsync(account.Get(Path));
                reply.EnsureSuccessStatusCode();
                latencies.Add((clock.Elapsed - started).TotalMilliseconds);
            }
            return latencies;
        }));
        return (perClient.SelectMany(list => list).ToList(), clock.Elapsed);
    }

    private static double Percentile(double[] sorted, double share) =>
        sorted[Math.Min(sorted.Length - 1, (int)(share * sorted.Length))];
}
