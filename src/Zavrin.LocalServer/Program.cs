using System.Runtime.InteropServices;
using Zavrin.LocalServer.Hosting;

// Runs the local world alone, e.g. `dotnet run --project src/Zavrin.LocalServer -- --CorePort=5001`.
// Settings come from the command line or from ZAVRIN_-prefixed environment variables.
var settings = new ConfigurationBuilder()
    .AddEnvironmentVariables("ZAVRIN_")
    .AddCommandLine(args)
    .Build();

using var loggers = LoggerFactory.Create(logging => logging
    .AddSimpleConsole(console => console.SingleLine = true)
    .SetMinimumLevel(settings.GetValue("LogLevel", LogLevel.Information)));

var options = LocalWorldSettings.Read(settings);
await using var world = new LocalWorld(options, loggers);
var endpoints = await world.StartAsync();

Console.WriteLine($"Core REST:    {endpoints.CoreBaseUrl}");
Console.WriteLine($"Master REST:  {endpoints.MasterBaseUrl}");
Console.WriteLine($"Content:      {endpoints.ContentBaseUrl}");
Console.WriteLine($"Realtime:     {endpoints.RealtimeHost}:{endpoints.RealtimePort}");
Console.WriteLine($"Game:         {endpoints.GameHost}:{endpoints.GamePort}");
Console.WriteLine($"Movement UDP: 127.0.0.1:{endpoints.UdpPort}");
Console.WriteLine($"Trust:        {Path.Combine(options.DataFolder, "certificates", "ca.crt")}");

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
