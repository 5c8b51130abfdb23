using System.Text.Json;
using Zavrin.Engine.Logging;

namespace Zavrin.Engine.Device;

/// <summary>
/// Analytics events as JSON lines in a local file. Events logged before <see cref="Initialize"/> wait in
/// memory and are written, in order, once the sink is ready.
/// </summary>
public sealed class AnalyticsSink
{
    /// <summary>The file's name in the data folder.</summary>
    public const string DefaultFileName = "analytics.jsonl";

    private readonly object _gate = new();
    private readonly List<string> _pending = new();
    private readonly TimeProvider _time;

    /// <summary>A sink writing to <paramref name="filePath"/>; <paramref name="time"/> stamps the events.</summary>
    public AnalyticsSink(string filePath, TimeProvider? time = null)
    {
        FilePath = Path.GetFullPath(filePath);
        _time = time ?? TimeProvider.System;
    }

    /// <summary>The file the events are appended to, one JSON object a line.</summary>
    public string FilePath { get; }

    /// <summary>The user the events are about from now on; none before a login.</summary>
    public string? UserId { get; set; }

    /// <summary>Whether events are written at once rather than held back.</summary>
    public bool IsReady { get; private set; }

    /// <summary>Events waiting for the sink to be ready.</summary>
    public int PendingCount
    {
        get
        {
            lock (_gate)
                return _pending.Count;
        }
    }

    /// <summary>Parameter values are written as JSON (text, numbers, booleans).</summary>
    public void LogEvent(string name, IReadOnlyDictionary<string, object?>? parameters = null)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        var line = JsonSerializer.Serialize(new
        {
            time = _time.GetUtcNow(),
            user = UserId,
            name,
            parameters = parameters ?? new Dictionary<string, object?>(),
        });
        lock (_gate)
        {
            if (IsReady)
                Append([line]);
            else
                _pending.Add(line);
        }
    }

    /// <summary>Marks the sink ready and writes what waited.</summary>
    public void Initialize()
    {
        lock (_gate)
        {
            if (IsReady)
                return;
            Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
            IsReady = true;
            Append(_pending);
            _pending.Clear();
        }
    }

    private void Append(IEnumerable<string> lines)
    {
        try
        {
            File.AppendAllLines(FilePath, lines);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineLog.Error(e, "Writing analytics events failed");
        }
    }
}
