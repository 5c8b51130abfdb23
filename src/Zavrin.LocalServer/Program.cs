using System.Runtime.InteropServices;
using Zavrin.LocalServer.Hosting;

// Runs the local world alone, e.g. `dotnet run --project src/Zavrin.LocalServer -- --CorePort=5001`.
// Settings come from the command line or from ZAVRIN_-prefixed environment variables, the names the app uses.
var settings = new ConfigurationBuilder()
    .AddEnvironmentVariables("ZAVRIN_")
    .AddCommandLine(args)
    .Build();

// The game's data folder as the app finds it: DATA_DIR, else $XDG_DATA_HOME/Zavrin (when absolute), else the
// platform's local application data folder with a "Zavrin" subfolder.
var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
var gameDataFolder = settings["DATA_DIR"] is { Length: > 0 } dataDir
    ? dataDir
    : Path.Combine(OperatingSystem.IsLinux() && Path.IsPathRooted(xdg ?? "")
        ? xdg!
        : Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create), "Zavrin");

using var loggers = StandaloneLogging.Create(settings.GetValue("LogLevel", LogLevel.Information));

var options = LocalWorldSettings.Read(settings, gameDataFolder);
await using var world = new LocalWorld(options, loggers);
LocalWorldEndpoints endpoints;
try
{
    endpoints = await world.StartAsync();
}
catch (DataFolderUnusableException unusable)
{
    await Console.Error.WriteLineAsync(unusable.Message);
    return 1;
}

Console.WriteLine($"Core REST:    {endpoints.CoreBaseUrl}");
Console.WriteLine($"Master REST:  {endpoints.MasterBaseUrl}");
Console.WriteLine($"Content:      {endpoints.ContentBaseUrl}");
Console.WriteLine($"Realtime:     {endpoints.RealtimeHost}:{endpoints.RealtimePort}");
Console.WriteLine($"Game:         {endpoints.GameHost}:{endpoints.GamePort}");
Console.WriteLine($"Movement UDP: 127.0.0.1:{endpoints.UdpPort}");
Console.WriteLine($"Pages:        {endpoints.HelpPageUrl} {endpoints.StorePageUrl} {endpoints.UpdatePageUrl}");
Console.WriteLine($"Trust:        {options.AuthorityFile}");

var stop = new TaskCompletionSource();
void Stop(PosixSignalContext signal)
{
    // Let Main dispose the world instead of the runtime ending the process mid-write.
    signal.Cancel = true;
    stop.TrySetResult();
}
using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);
await stop.Task;
return 0;
