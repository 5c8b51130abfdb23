using System.Diagnostics;
using System.Globalization;
using System.Net;
using System.Net.Http.Json;
using System.Net.Security;
using Zavrin.LocalServer.Realtime;

namespace Zavrin.LoadTest;

/// <summary>
/// Signed-in reads beside hostile load, side by side in one run: the reads alone, beside parallel password checks
/// of one account, and beside one realtime client flooding status changes into a map of readers that each read
/// about 100 frames a second. The conditions take turns in rounds, so each sees the same machine.
/// </summary>
internal static class HostileLoad
{
    private const int ReadersInMap = 99;
    private const int FramesPerSecond = 100;

    private enum Condition
    {
        Alone,
        PasswordChecks,
        RealtimeFlood,
        RoomCreator,
    }

    public static async Task Run(WorldProcess world, int clients, TimeSpan round, int rounds, int checkers)
    {
        var readers = await Accounts(world, clients, "load");
        var checkedAccount = await Account.Register(world, "checked");
        var mapPlayers = await Accounts(world, ReadersInMap + 1, "inmap", distinct: true);
        await RestLoad.Measure(readers, TimeSpan.FromSeconds(2));

        var results = Enum.GetValues<Condition>().ToDictionary(c => c, _ => (Latencies: new List<double>(), Elapsed: TimeSpan.Zero));
        var checks = new Dictionary<HttpStatusCode, long>();
        var (readersClosed, flooderClosed, framesRead) = (0, 0, 0L);
        var roomsCreated = 0L;
        for (var i = 0; i < rounds; i++)
        {
            foreach (var condition in Enum.GetValues<Condition>())
            {
                using var stop = new CancellationTokenSource();
                Task beside = Task.CompletedTask;
                Task<(int, int, long)>? flood = null;
                if (condition == Condition.PasswordChecks)
                {
                    beside = Task.WhenAll(Enumerable.Range(0, checkers).Select(_ => Check(world, checkedAccount, checks, stop.Token)));
                }
                else if (condition == Condition.RealtimeFlood)
                {
                    flood = Flood(world, mapPlayers, stop.Token);
                    beside = flood;
                }
                else if (condition == Condition.RoomCreator)
                {
                    beside = EconomyLoad.CreateRooms(checkedAccount, EconomyLoad.FloodMetadata, created => roomsCreated += created, stop.Token);
                }
                var (latencies, elapsed) = await RestLoad.Measure(readers, round);
                await stop.CancelAsync();
                await beside;
                results[condition].Latencies.AddRange(latencies);
                results[condition] = (results[condition].Latencies, results[condition].Elapsed + elapsed);
                if (flood is not null)
                {
                    var (closed, flooder, frames) = await flood;
                    (readersClosed, flooderClosed, framesRead) = (readersClosed + closed, flooderClosed + flooder, framesRead + frames);
                }
            }
        }

        Console.WriteLine($"GET /account/users, {clients} clients, {rounds} rounds of {round.TotalSeconds:0} s per condition, taking turns");
        Console.WriteLine("| beside the reads | requests/s | share of alone | median | 99th percentile | slowest |");
        Console.WriteLine("| --- | --- | --- | --- | --- | --- |");
        var alone = results[Condition.Alone].Latencies.Count / results[Condition.Alone].Elapsed.TotalSeconds;
        foreach (var (condition, (latencies, elapsed)) in results)
        {
            var sorted = latencies.Order().ToArray();
            var rate = latencies.Count / elapsed.TotalSeconds;
            var name = condition switch
            {
                Condition.Alone => "nothing",
                Condition.PasswordChecks => $"{checkers} parallel password checks",
                Condition.RoomCreator => "one client creating rooms",
                _ => $"one realtime flooder in a map of {ReadersInMap + 1}",
            };
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"| {name} | {rate:0} | {100 * rate / alone:0} % | {RestLoad.Percentile(sorted, 0.5):0.0} ms | {RestLoad.Percentile(sorted, 0.99):0.0} ms | {sorted[^1]:0} ms |"));
        }
        Console.WriteLine("Password checks answered: " + string.Join(", ",
            checks.OrderBy(pair => pair.Key).Select(pair => $"{pair.Value} × {(int)pair.Key}")));
        Console.WriteLine($"Rooms created by the room creator: {roomsCreated}");
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"Realtime flood: {readersClosed} readers closed of {ReadersInMap} per round, {framesRead / (rounds * round.TotalSeconds * ReadersInMap):0} frames a second read per reader, flooder closed {flooderClosed} times"));
        foreach (var account in readers.Concat(mapPlayers).Append(checkedAccount))
        {
            account.Dispose();
        }
    }

    /// <summary>
    /// Signed-in accounts, one connection each; with <paramref name="distinct"/> every one its own account, made
    /// from several loopback addresses so that the sign-in limit per address does not hold the run up.
    /// </summary>
    private static async Task<Account[]> Accounts(WorldProcess world, int count, string name, bool distinct = false)
    {
        if (!distinct)
        {
            var signedIn = await Task.WhenAll(Enumerable.Range(0, Math.Min(count, 8)).Select(_ => Account.Register(world, name)));
            var shared = Enumerable.Range(0, count).Select(i => signedIn[i % signedIn.Length].WithOwnConnection(world)).ToArray();
            foreach (var account in signedIn)
            {
                account.Dispose();
            }
            return shared;
        }
        return await Task.WhenAll(Enumerable.Range(0, count).Select(i =>
            Account.Register(world, name, IPAddress.Parse($"127.0.{2 + i / 10}.{1 + i % 10}"))));
    }

    /// <summary>Wrong passwords for one account, one call after another, as a guessing client would send them.</summary>
    private static async Task Check(WorldProcess world, Account account, Dictionary<HttpStatusCode, long> answers, CancellationToken stop)
    {
        using var own = account.WithOwnConnection(world);
        while (!stop.IsCancellationRequested)
        {
            var request = new HttpRequestMessage(HttpMethod.Post, "/Account/users/verify-password")
            {
                Content = JsonContent.Create(new { Password = "guess " + Guid.NewGuid().ToString("N")[..8] }),
            };
            request.Headers.TryAddWithoutValidation("Authorization", "bearer " + account.Token);
            try
            {
                using var reply = await own.Core.SendAsync(request, stop);
                lock (answers)
                {
                    answers[reply.StatusCode] = answers.GetValueOrDefault(reply.StatusCode) + 1;
                }
            }
            catch (OperationCanceledException)
            {
            }
        }
    }

    /// <summary>
    /// The first player floods status changes, reconnecting whenever the world closes it; the others read what
    /// comes about <see cref="FramesPerSecond"/> frames a second. Answers the readers closed, the flooder's closures
    /// and the frames the readers read.
    /// </summary>
    private static async Task<(int, int, long)> Flood(WorldProcess world, Account[] players, CancellationToken stop)
    {
        var readers = await Task.WhenAll(players.Skip(1).Select(player => Realtime.Identify(world, player)));
        long frames = 0;
        var reading = readers.Select(stream => Read(stream, () => Interlocked.Increment(ref frames), stop)).ToArray();
        var burst = Enumerable.Range(0, 1000)
            .SelectMany(i => FrameCodec.Encode(MessageType.ChangeUserStatus, i % 2 == 0 ? "IN_SHOP" : "ON_MAP"))
            .ToArray();
        var flooderClosed = 0;
        while (!stop.IsCancellationRequested)
        {
            await using var flooder = await Realtime.Identify(world, players[0]);
            try
            {
                while (!stop.IsCancellationRequested)
                {
                    await flooder.WriteAsync(burst, stop);
                }
            }
            catch (IOException)
            {
                flooderClosed++;
            }
            catch (OperationCanceledException)
            {
            }
        }
        var open = await Task.WhenAll(reading);
        foreach (var stream in readers)
        {
            await stream.DisposeAsync();
        }
        return (open.Count(stillOpen => !stillOpen), flooderClosed, frames);
    }

    /// <summary>Reads at about <see cref="FramesPerSecond"/> frames a second; true when still open at the end.</summary>
    private static async Task<bool> Read(SslStream stream, Action counted, CancellationToken stop)
    {
        var pace = Stopwatch.StartNew();
        long read = 0;
        try
        {
            while (!stop.IsCancellationRequested)
            {
                if (await FrameCodec.ReadAsync(stream, stop) is null)
                {
                    return false;
                }
                counted();
                var due = TimeSpan.FromSeconds(++read / (double)FramesPerSecond) - pace.Elapsed;
                if (due > TimeSpan.Zero)
                {
                    await Task.Delay(due, stop);
                }
            }
        }
        catch (OperationCanceledException)
        {
        }
        catch (Exception failure) when (failure is IOException or FrameException)
        {
            return false;
        }
        return true;
    }
}
