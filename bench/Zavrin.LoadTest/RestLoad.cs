using System.Diagnostics;
using System.Globalization;
using System.Net.Http.Json;

namespace Zavrin.LoadTest;

/// <summary>
/// Signed-in GET requests per second at a number of concurrent clients. Several worlds are measured in
/// alternating rounds within one run, so that each sees the same machine load.
/// </summary>
internal static class RestLoad
{
    private const string Path = "/account/users";

    // Clients share a few accounts: what is measured is the reads, and the worlds limit how fast one signs in.
    private const int Accounts = 8;

    /// <summary>Measures the worlds; <paramref name="guessers"/> clients send wrong passwords the whole time, as an attack would.</summary>
    public static async Task Run(IReadOnlyList<WorldProcess> worlds, int clients, TimeSpan round, int rounds, int guessers)
    {
        var accounts = new Dictionary<WorldProcess, Account[]>();
        foreach (var world in worlds)
        {
            var signedIn = await Task.WhenAll(Enumerable.Range(0, Math.Min(clients, Accounts)).Select(_ => Account.Register(world, "load")));
            accounts[world] = Enumerable.Range(0, clients).Select(i => signedIn[i % signedIn.Length].WithOwnConnection(world)).ToArray();
            foreach (var account in signedIn)
            {
                account.Dispose();
            }
            await Measure(accounts[world], TimeSpan.FromSeconds(2));
        }

        var totals = worlds.ToDictionary(world => world, _ => new List<double>());
        var counts = worlds.ToDictionary(world => world, _ => 0L);
        var elapsed = worlds.ToDictionary(world => world, _ => TimeSpan.Zero);
        for (var i = 0; i < rounds; i++)
        {
            foreach (var world in worlds)
            {
                using var stopGuessing = new CancellationTokenSource();
                var guessing = Enumerable.Range(0, guessers).Select(_ => Guess(world, stopGuessing.Token)).ToList();
                var (latencies, time) = await Measure(accounts[world], round);
                await stopGuessing.CancelAsync();
                await Task.WhenAll(guessing);
                totals[world].AddRange(latencies);
                counts[world] += latencies.Count;
                elapsed[world] += time;
            }
        }

        Console.WriteLine($"GET {Path}, {clients} clients, {guessers} password guessers, {rounds} rounds of {round.TotalSeconds:0} s each, alternating");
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

    internal static async Task<(List<double> Latencies, TimeSpan Elapsed)> Measure(Account[] accounts, TimeSpan duration)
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

    private static async Task Guess(WorldProcess world, CancellationToken stop)
    {
        using var guesser = await Account.Register(world, "guessed");
        var name = new { UserName = "guessed_" + guesser.UserId[..8], Password = "wrong" };
        while (!stop.IsCancellationRequested)
        {
            try
            {
                using var reply = await guesser.Core.PostAsJsonAsync("/Auth/Login", name, stop);
            }
            catch (OperationCanceledException)
            {
            }
        }
    }

    internal static double Percentile(double[] sorted, double share) =>
        sorted[Math.Min(sorted.Length - 1, (int)(share * sorted.Length))];
}
