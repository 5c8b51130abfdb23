using System.Diagnostics;
using System.Globalization;

namespace Zavrin.LoadTest;

/// <summary>
/// Players' writes while many clients poll the quest, friends and mailbox reads, the way open game screens do. Several
/// worlds are measured in alternating rounds within one run, so that each sees the same machine load.
/// </summary>
internal static class PollerLoad
{
    public static readonly string[] GamePolls = ["/quest/processing", "/friend/friends-v2", "/mailbox"];

    private const int Writers = 4;

    public static async Task Run(IReadOnlyList<WorldProcess> worlds, IReadOnlyList<string> polled, int pollers, TimeSpan round, int rounds, int pollsPerSecond)
    {
        var accounts = new Dictionary<WorldProcess, (Account[] Pollers, Account[] Writers)>();
        foreach (var world in worlds)
        {
            var signedIn = await Task.WhenAll(Enumerable.Range(0, 8 + Writers).Select(_ => Account.Register(world, "poll")));
            // Each account's first visit makes its rows; what is measured is the polls after it.
            foreach (var account in signedIn)
                foreach (var path in polled)
                    (await account.Core.SendAsync(account.Get(path))).EnsureSuccessStatusCode();
            accounts[world] = (Enumerable.Range(0, pollers).Select(i => signedIn[i % 8].WithOwnConnection(world)).ToArray(), signedIn[8..]);
        }

        var polls = worlds.ToDictionary(world => world, _ => 0L);
        var writes = worlds.ToDictionary(world => world, _ => new List<double>());
        var elapsed = worlds.ToDictionary(world => world, _ => TimeSpan.Zero);
        for (var i = 0; i < rounds; i++)
        {
            foreach (var world in worlds)
            {
                var clock = Stopwatch.StartNew();
                var polling = accounts[world].Pollers.Select((account, index) => Poll(account, polled, index, clock, round, pollsPerSecond == 0 ? TimeSpan.Zero : TimeSpan.FromSeconds((double)pollers / pollsPerSecond))).ToList();
                var writing = accounts[world].Writers.Select(account => Write(account, clock, round)).ToList();
                polls[world] += (await Task.WhenAll(polling)).Sum();
                writes[world].AddRange((await Task.WhenAll(writing)).SelectMany(list => list));
                elapsed[world] += clock.Elapsed;
            }
        }

        var pace = pollsPerSecond == 0 ? "as fast as answered" : $"{pollsPerSecond} polls/s in all at most";
        Console.WriteLine($"{pollers} clients polling {string.Join(", ", polled)} ({pace}) beside {Writers} players writing, {rounds} rounds of {round.TotalSeconds:0} s each, alternating");
        Console.WriteLine("| world | polls/s | writes | write median | write 95th percentile | slowest write |");
        Console.WriteLine("| --- | --- | --- | --- | --- | --- |");
        foreach (var world in worlds)
        {
            var sorted = writes[world].Order().ToArray();
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"| {world.Name} | {polls[world] / elapsed[world].TotalSeconds:0} | {sorted.Length} | {RestLoad.Percentile(sorted, 0.5):0.0} ms | {RestLoad.Percentile(sorted, 0.95):0.0} ms | {sorted[^1]:0} ms |"));
        }
        foreach (var account in accounts.Values.SelectMany(pair => pair.Pollers.Concat(pair.Writers)))
            account.Dispose();
    }

    /// <summary>Polls until the round ends, one poll per <paramref name="every"/> at most (zero: as fast as answered).</summary>
    private static async Task<long> Poll(Account account, IReadOnlyList<string> polled, int index, Stopwatch clock, TimeSpan round, TimeSpan every)
    {
        var count = 0L;
        while (clock.Elapsed < round)
        {
            if (every * count - clock.Elapsed is { Ticks: > 0 } early)
                await Task.Delay(early);
            using var reply = await account.Core.SendAsync(account.Get(polled[(int)((index + count) % polled.Count)]));
            reply.EnsureSuccessStatusCode();
            count++;
        }
        return count;
    }

    /// <summary>
    /// A player's write as the game sends it, with its own key, so that the world stores its reply with its effect: the
    /// day's check-in (taken by the first, refused after it, a stored reply each time, in every build measured).
    /// </summary>
    private static async Task<List<double>> Write(Account account, Stopwatch clock, TimeSpan round)
    {
        var latencies = new List<double>();
        while (clock.Elapsed < round)
        {
            using var request = account.Get("/quest/users/checkin");
            request.Method = HttpMethod.Post;
            request.Headers.TryAddWithoutValidation("Idempotency-Key", Guid.NewGuid().ToString("D"));
            var started = clock.Elapsed;
            using var reply = await account.Core.SendAsync(request);
            if ((int)reply.StatusCode >= 500)
                throw new InvalidOperationException($"The check-in failed: {reply.StatusCode}");
            latencies.Add((clock.Elapsed - started).TotalMilliseconds);
        }
        return latencies;
    }
}
