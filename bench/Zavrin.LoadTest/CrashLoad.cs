/*
 * Measures what a world loses or applies twice when its process is killed under traffic. In each
 * round of Run, the Play loops fill every player's Calls until the kill, the world restarts on the
 * same data, and Send repeats calls under their old keys. Replies are kept only as status codes;
 * at the end the stocks that Read takes from the SQLite file are compared with the calls answered
 * 200. Calls and Account are shared without locks, so the Play tasks must have ended before Run
 * reads or replaces them.
 */
using System.Diagnostics;
using System.Globalization;
using System.Net.Http.Json;
using System.Net.Security;
using Microsoft.Data.Sqlite;

namespace Zavrin.LoadTest;

/// <summary>
/// A world killed (SIGKILL) at a random moment while its players buy food, feed their pets and gather, each call with
/// a key of its own, and connected over realtime so that their online and play clocks run. After each restart every
/// call is sent again with its key, as a client does whose reply never came; the run counts the calls acknowledged,
/// the effects lost and doubled, the repeats' answers, and the clocks the restarted world holds.
/// </summary>
internal static class CrashLoad
{
    /// <summary>
    /// Kept whole so that a repeat carries the same path, body and key; Surface is the group under
    /// which the call's effect is counted at the end.
    /// </summary>
    private sealed record Call(string Surface, HttpMethod Method, string Path, object? Body, string Key)
    {
        /// <summary>
        /// Status of the first reply, set by Play or, if none came, by a repeat in Run; null while
        /// no reply has arrived.
        /// </summary>
        public int? First { get; set; }
    }

    private sealed class Player(Account account)
    {
        /// <summary>
        /// Replaced after each restart, because the old connections lead to the killed process.
        /// </summary>
        public Account Account { get; set; } = account;
        public List<Call> Calls { get; } = [];
        /// <summary>
        /// Summed over the rounds, as the stored clocks it is compared with are totals too.
        /// </summary>
        public TimeSpan Connected { get; set; }
    }

    public static async Task Run(string server, int players, int rounds, (int From, int To) aliveSeconds, Random random)
    {
        var world = await WorldProcess.Start(server);
        var team = new List<Player>();
        for (var i = 0; i < players; i++)
        {
            var account = await Account.Register(world, "crash");
            (await account.Core.SendAsync(account.Get("/housebuilding/get-house"))).EnsureSuccessStatusCode();
            team.Add(new Player(account));
        }
        // The first player's stock is the starting point for the whole team, so it is read before
        // play begins and fits only if all accounts start alike.
        var (gold0, food0, wood0) = team.Select(p => Stock(world, p.Account.UserId)).First();

        var repeats = new Dictionary<string, int>(StringComparer.Ordinal);
        var onlineBehind = new List<double>();
        var playBehind = new List<double>();
        for (var round = 0; round < rounds; round++)
        {
            var sessions = new List<SslStream>();
            foreach (var player in team)
                sessions.Add(await Realtime.Identify(world, player.Account));
            // Starts only when the last player is identified, so earlier ones are connected
            // slightly longer than counted.
            var connected = Stopwatch.StartNew();
            using var stop = new CancellationTokenSource();
            var playing = team.Select(player => Play(player, stop.Token)).ToList();
            // The upper bound is exclusive: a range of 2 to 5 seconds gives 2000 to 4999 ms.
            await Task.Delay(TimeSpan.FromMilliseconds(random.Next(aliveSeconds.From * 1000, aliveSeconds.To * 1000)));
            // The kill comes before the stop signal so that calls can still be in flight when the
            // world dies.
            var data = await world.Kill();
            var lived = connected.Elapsed;
            await stop.CancelAsync();
            // Play looks at the token only between calls, so this wait lets each last call store
            // its status or fail before Calls is read.
            await Task.WhenAll(playing);
            foreach (var session in sessions)
                session.Dispose();
            foreach (var player in team)
            {
                player.Connected += lived;
                player.Account.Dispose();
            }

            world = await WorldProcess.Start(server, data);
            foreach (var player in team)
            {
                player.Account = player.Account.WithOwnConnection(world);
                var (online, played) = Clocks(world, player.Account.UserId);
                // Positive when the world stored less than was lived: 30 s connected against 27 s
                // stored is 3 s behind.
                onlineBehind.Add(player.Connected.TotalSeconds - online);
                playBehind.Add(player.Connected.TotalSeconds - played);
                // Calls without a reply are repeated after each kill; the last round also repeats
                // the answered ones, to compare the two answers.
                foreach (var call in player.Calls.Where(c => c.First is null || round == rounds - 1))
                {
                    var again = await Send(player.Account, call);
                    // A call first answered 200 counts as "200 as first" if the repeat gives 200,
                    // or "409 after 200" if it gives 409; one never answered gives "200 after
                    // none".
                    var answer = call.First is { } first ? (again == first ? $"{again} as first" : $"{again} after {first}") : $"{again} after none";
                    repeats[answer] = repeats.GetValueOrDefault(answer) + 1;
                    // Keeps an earlier status, so a repeat's answer counts only for a call that
                    // had none.
                    call.First ??= again;
                }
            }
        }

        // Each player's effects against its calls answered 200 (first time or on a repeat).
        int acknowledged = 0, lost = 0, doubled = 0;
        foreach (var player in team)
        {
            var (gold, food, wood) = Stock(world, player.Account.UserId);
            // A surface without any 200 yields an empty group from the lookup, so its count below
            // is 0.
            var paid = player.Calls.Where(c => c.First == 200).ToLookup(c => c.Surface);
            acknowledged += paid.Sum(group => group.Count());
            // Purchases are derived from gold spent at 40 each, and feeds from food that was owned
            // or bought but is gone: starting with 5, buying 10 and holding 8 means 7 feeds. This
            // holds only while nothing else changes these stocks.
            var bought = (gold0 - gold) / 40;
            var applied = new Dictionary<string, long>
            {
                ["buy"] = bought,
                ["feed"] = food0 + bought - food,
                ["gather"] = wood - wood0,
            };
            foreach (var (surface, count) in applied)
            {
                // With 12 calls answered 200, 11 effects count as one lost and 13 as one doubled;
                // Math.Max keeps the opposite difference from being subtracted.
                var answered = paid[surface].Count();
                lost += (int)Math.Max(0, answered - count);
                doubled += (int)Math.Max(0, count - answered);
            }
        }
        Console.WriteLine($"{world.Name}: {players} players, {rounds} kills, {team.Sum(p => p.Calls.Count)} calls, {acknowledged} acknowledged, {lost} lost, {doubled} doubled");
        Console.WriteLine("repeats' answers: " + string.Join(", ", repeats.OrderByDescending(pair => pair.Value).Select(pair => $"{pair.Key}: {pair.Value}")));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"after the kills, of {team[0].Connected.TotalSeconds:0} s connected: online time behind by {onlineBehind.Average():0.0} s on average (at most {onlineBehind.Max():0.0}), play time behind by {playBehind.Average():0.0} s (at most {playBehind.Max():0.0}; negative is counted ahead)"));
        await world.DisposeAsync();
    }

    /// <summary>Buys, feeds and gathers in turn until the world dies under it; a call without a reply stays unanswered.</summary>
    private static async Task Play(Player player, CancellationToken stop)
    {
        for (var turn = 0; !stop.IsCancellationRequested; turn++)
        {
            var key = Guid.NewGuid().ToString("D");
            var call = (turn % 3) switch
            {
                0 => new Call("buy", HttpMethod.Post, "/item/buy", new { ListItem = new[] { new { MarketPlaceId = "offer-food-fish", Amount = 1 } } }, key),
                1 => new Call("feed", HttpMethod.Post, "/pet/use-item-of-pet?ItemId=food-fish&PetId=pet-cat-orange&Quantity=1", null, key),
                _ => new Call("gather", HttpMethod.Post, "/landitem/gather-item", new { listItems = new[] { new { ItemId = "wood-plank", Amount = 1 } } }, key),
            };
            // Added before sending, so that a call cut off by the kill is still in the list to be
            // repeated.
            player.Calls.Add(call);
            try
            {
                call.First = await Send(player.Account, call);
            }
            catch (HttpRequestException)
            {
                // The connection failed, so the loop ends and First stays null, which marks the
                // call for a repeat.
                return;
            }
        }
    }

    /// <summary>
    /// Serves both the first attempt and the repeats. Error statuses are returned as numbers; only
    /// a failed request throws, which Play relies on to notice the kill.
    /// </summary>
    private static async Task<int> Send(Account account, Call call)
    {
        using var request = account.Get(call.Path);
        request.Method = call.Method;
        request.Headers.TryAddWithoutValidation("Idempotency-Key", call.Key);
        if (call.Body is not null)
            request.Content = JsonContent.Create(call.Body);
        using var reply = await account.Core.SendAsync(request);
        return (int)reply.StatusCode;
    }

    /// <summary>
    /// The query order must match the tuple's order, since the values are taken by position.
    /// </summary>
    private static (long Gold, long Food, long Wood) Stock(WorldProcess world, string userId) =>
        Read(world, userId, "SELECT gold FROM accounts WHERE id = $id",
            "SELECT COALESCE(SUM(amount), 0) FROM inventory WHERE user_id = $id AND item_id = 'food-fish'",
            "SELECT COALESCE(SUM(amount), 0) FROM inventory WHERE user_id = $id AND item_id = 'wood-plank'") is [var gold, var food, var wood]
            ? (gold, food, wood) : default;

    /// <summary>Today's online and play seconds the world holds for the player.</summary>
    private static (long Online, long Played) Clocks(WorldProcess world, string userId) =>
        Read(world, userId, "SELECT COALESCE(SUM(seconds), 0) FROM online_time WHERE user_id = $id",
            "SELECT COALESCE(SUM(played_seconds), 0) FROM parent_days WHERE user_id = $id") is [var online, var played]
            ? (online, played) : default;

    /// <summary>Numbers read straight from the world's file, each query naming the player as $id.</summary>
    private static long[] Read(WorldProcess world, string userId, params string[] queries)
    {
        // Opened read-only beside the running world, and without pooling so that disposal really
        // closes the file.
        using var db = new SqliteConnection($"Data Source={world.DatabaseFile};Mode=ReadOnly;Pooling=False");
        db.Open();
        // ToArray runs the queries here; left lazy, they would run after the connection is
        // disposed.
        return queries.Select(sql =>
        {
            using var command = db.CreateCommand();
            command.CommandText = sql;
            command.Parameters.AddWithValue("$id", userId);
            // ExecuteScalar gives null when no row matches, which counts as 0.
            return Convert.ToInt64(command.ExecuteScalar() ?? 0L, CultureInfo.InvariantCulture);
        }).ToArray();
    }
}
