using System.Globalization;
using Zavrin.LoadTest;

// Load figures of the local world run alone, from built assemblies:
//   rest --server before=old/Zavrin.LocalServer.dll --server after=new/Zavrin.LocalServer.dll [--clients 32] [--seconds 5]
//        [--rounds 4] [--guessers 0]
//   udp --server path/Zavrin.LocalServer.dll [--rates 10000,20000,40000] [--seconds 3]
//   hostile --server path/Zavrin.LocalServer.dll [--clients 32] [--seconds 5] [--rounds 3] [--checkers 64]
//   economy --server before=old/Zavrin.LocalServer.dll --server after=new/Zavrin.LocalServer.dll [--seconds 10] [--wait 30]
//   pollers --server before=old/Zavrin.LocalServer.dll --server after=new/Zavrin.LocalServer.dll [--clients 32] [--seconds 5] [--rounds 3]
//        [--paths /quest/processing,/friend/friends-v2,/mailbox] [--rate 0 (polls/s in all; 0: as fast as answered)]
//   crash --server before=old/Zavrin.LocalServer.dll --server after=new/Zavrin.LocalServer.dll [--players 20] [--rounds 5] [--alive 3-8] [--seed 1]
//   game [--rooms 100] [--players 8] [--questions 20]   (the world runs in this process)
var mode = args.FirstOrDefault();
if (mode == "game")
{
    await GameLoad.Run(Number("--rooms", 100), Number("--players", 8), Number("--questions", 20));
    return 0;
}
var servers = Values("--server").ToList();
if (mode == "crash")
{
    // Each world is started, killed and started again by the run itself.
    foreach (var server in servers)
    {
        var alive = (Values("--alive").LastOrDefault() ?? "3-8").Split('-').Select(n => int.Parse(n, CultureInfo.InvariantCulture)).ToArray();
        await CrashLoad.Run(server, Number("--players", 20), Number("--rounds", 5), (alive[0], alive[^1]), new Random(Number("--seed", 1)));
    }
    return 0;
}
if (mode is not ("rest" or "udp" or "hostile" or "economy" or "pollers") || servers.Count == 0)
{
    Console.Error.WriteLine("usage: rest|udp|hostile|economy|pollers|crash --server [name=]path/to/Zavrin.LocalServer.dll [--server ...] [options]");
    return 2;
}
var worlds = new List<WorldProcess>();
try
{
    foreach (var server in servers)
    {
        worlds.Add(await WorldProcess.Start(server));
    }
    if (mode == "rest")
    {
        await RestLoad.Run(worlds, Number("--clients", 32), TimeSpan.FromSeconds(Number("--seconds", 5)), Number("--rounds", 4),
            Number("--guessers", 0));
    }
    else if (mode == "pollers")
    {
        var paths = Values("--paths").SingleOrDefault()?.Split(',') ?? PollerLoad.GamePolls;
        await PollerLoad.Run(worlds, paths, Number("--clients", 32), TimeSpan.FromSeconds(Number("--seconds", 5)), Number("--rounds", 3),
            Number("--rate", 0));
    }
    else if (mode == "economy")
    {
        foreach (var world in worlds)
        {
            await EconomyLoad.Run(world, TimeSpan.FromSeconds(Number("--seconds", 10)), TimeSpan.FromSeconds(Number("--wait", 30)));
        }
    }
    else if (mode == "hostile")
    {
        foreach (var world in worlds)
        {
            Console.WriteLine(world.Name);
            await HostileLoad.Run(world, Number("--clients", 32), TimeSpan.FromSeconds(Number("--seconds", 5)), Number("--rounds", 3),
                Number("--checkers", 64));
        }
    }
    else
    {
        var rates = Values("--rates").SingleOrDefault() ?? "10000,20000,30000,40000,50000,60000";
        foreach (var world in worlds)
        {
            await UdpLoad.Run(world, rates.Split(',').Select(rate => int.Parse(rate, CultureInfo.InvariantCulture)).ToList(),
                TimeSpan.FromSeconds(Number("--seconds", 3)));
        }
    }
    return 0;
}
finally
{
    foreach (var world in worlds)
    {
        await world.DisposeAsync();
    }
}

IEnumerable<string> Values(string name) =>
    args.Select((arg, index) => (arg, index)).Where(pair => pair.arg == name && pair.index + 1 < args.Length)
        .Select(pair => args[pair.index + 1]);

int Number(string name, int fallback) =>
    Values(name).LastOrDefault() is { } text ? int.Parse(text, CultureInfo.InvariantCulture) : fallback;
