using System.Collections.Concurrent;
using Microsoft.Extensions.Logging;
using Zavrin.ContentBuilding;
using Zavrin.LocalServer.Hosting;

namespace Zavrin.MultiClient;

/// <summary>
/// The local world the clients share, with the content pack of the content sources, on free loopback ports. It keeps
/// the questions its game server logs as sent, with their send times.
/// </summary>
internal sealed class SharedWorld : IAsyncDisposable
{
    private readonly ILoggerFactory _loggers;
    private readonly LocalWorld _world;
    private readonly SentQuestions _sent;

    private SharedWorld(ILoggerFactory loggers, LocalWorld world, SentQuestions sent, LocalWorldEndpoints endpoints, string authorityPath)
    {
        (_loggers, _world, _sent, Endpoints, AuthorityPath) = (loggers, world, sent, endpoints, authorityPath);
    }

    public LocalWorldEndpoints Endpoints { get; }

    /// <summary>The world's certificate authority as a file, for the clients to trust.</summary>
    public string AuthorityPath { get; }

    /// <summary>Each question sent: its id and the send time on the machine's monotonic clock.</summary>
    public IReadOnlyCollection<(string QuestionId, long SentAt)> QuestionsSent => _sent.All;

    public static async Task<SharedWorld> Start(string folder)
    {
        var sent = new SentQuestions();
        var loggers = LoggerFactory.Create(logging => logging
            .AddSimpleConsole(console => console.SingleLine = true)
            .AddFilter<Microsoft.Extensions.Logging.Console.ConsoleLoggerProvider>(level => level >= LogLevel.Warning)
            .AddProvider(sent)
            .SetMinimumLevel(LogLevel.Information));
        var options = new LocalWorldOptions { DataFolder = folder, NewAccountTutorials = false };
        var (catalog, _) = ContentPack.Ensure(Path.Combine(AppContext.BaseDirectory, "content"), Path.Combine(folder, "content"));
        Console.WriteLine($"Content pack: {catalog.Entries.Count} entries");
        var world = new LocalWorld(options, loggers);
        var endpoints = await world.StartAsync();
        var authority = Path.Combine(folder, "trusted-ca.pem");
        await File.WriteAllTextAsync(authority, endpoints.CertificateAuthority.ExportCertificatePem());
        Console.WriteLine($"World: core {endpoints.CoreBaseUrl}, game {endpoints.GameHost}:{endpoints.GamePort}");
        return new SharedWorld(loggers, world, sent, endpoints, authority);
    }

    public async ValueTask DisposeAsync()
    {
        await _world.DisposeAsync();
        _loggers.Dispose();
    }

    /// <summary>Picks the game server's "question sent" lines out of the world's log by their named values.</summary>
    private sealed class SentQuestions : ILoggerProvider
    {
        private readonly ConcurrentQueue<(string, long)> _all = new();

        public IReadOnlyCollection<(string QuestionId, long SentAt)> All => _all.ToArray();

        public ILogger CreateLogger(string categoryName) => new Reader(_all);

        public void Dispose()
        {
        }

        private sealed class Reader(ConcurrentQueue<(string, long)> all) : ILogger
        {
            public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

            public bool IsEnabled(LogLevel logLevel) => logLevel >= LogLevel.Information;

            public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
            {
                if (state is not IReadOnlyList<KeyValuePair<string, object?>> values)
                    return;
                string? question = null;
                long? sentAt = null;
                foreach (var (key, value) in values)
                {
                    if (key == "QuestionId")
                        question = value as string;
                    else if (key == "SentAt" && value is long at)
                        sentAt = at;
                }
                if (question is not null && sentAt is { } time)
                    all.Enqueue((question, time));
            }
        }
    }
}
