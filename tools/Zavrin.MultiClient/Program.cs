using System.Globalization;
using Zavrin.MultiClient;

// Several game processes playing one room together against one local world run in this process, each drawn under its
// own Xvfb screen (build first: dotnet build -c Release):
//   arena [--players 3] [--app tools/Zavrin.Shots/bin/Release/net10.0/Zavrin.Shots.dll] [--out artifacts/arena-clients]
//       a quiz-arena match; prints the time from the world sending each question to its first drawn frame on each
//       client (median, 95th percentile) and the play screen's frame times
//   race [--players 2] [--app ...] [--out artifacts/race-clients]
//       a typing race between the clients; screenshots of each client in its folder, and the race screen's frame times
var mode = args.FirstOrDefault();
if (mode is not ("arena" or "race"))
{
    Console.Error.WriteLine("usage: arena|race [--players N] [--app path/to/Zavrin.Shots.dll] [--out folder]");
    return 2;
}
var players = int.Parse(Option("--players") ?? (mode == "arena" ? "3" : "2"), CultureInfo.InvariantCulture);
var app = Path.GetFullPath(Option("--app") ?? Path.Combine("tools", "Zavrin.Shots", "bin", "Release", "net10.0", "Zavrin.Shots.dll"));
var output = Path.GetFullPath(Option("--out") ?? Path.Combine("artifacts", mode + "-clients"));
if (!File.Exists(app))
{
    Console.Error.WriteLine($"The developer runs are not built at {app}");
    return 2;
}
if (Directory.Exists(output))
    Directory.Delete(output, recursive: true);
Directory.CreateDirectory(output);

await using var world = await SharedWorld.Start(Path.Combine(output, "world"));
var load = LoadAverage.Read();
var clients = await GameClients.Run(app, mode == "arena" ? "--arena-player" : "--race-player", players, output, world);
Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"load average {load} at the start, {LoadAverage.Read()} at the end"));
foreach (var client in clients)
    Console.WriteLine($"{client.Name}: exit {client.ExitCode}, log {client.LogPath}");
if (mode == "arena")
    QuestionLatency.Report(world.QuestionsSent, clients);
FrameTimes.Report(clients);
return clients.All(c => c.ExitCode == 0) ? 0 : 1;

string? Option(string name)
{
    var at = Array.IndexOf(args, name);
    return at >= 0 && at + 1 < args.Length ? args[at + 1] : null;
}
