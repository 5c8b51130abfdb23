using Microsoft.Extensions.Logging;

namespace Zavrin.Engine.Diagnostics.LogViewer;

/// <summary>One line of the in-game log viewer.</summary>
public readonly record struct LogLine(DateTimeOffset Time, LogLevel Level, string Category, string Text);

/// <summary>The last lines logged, oldest first; older lines drop out. Safe to fill from any thread.</summary>
public sealed class LogBuffer
{
    private readonly LogLine[] _lines;
    private readonly object _gate = new();
    private int _start;
    private int _count;

    /// <summary>A buffer that keeps the last <paramref name="capacity"/> lines.</summary>
    public LogBuffer(int capacity = 500)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(capacity);
        _lines = new LogLine[capacity];
    }

    /// <summary>How many lines it keeps.</summary>
    public int Capacity => _lines.Length;

    /// <summary>Counts every line ever added, so that a viewer can tell it has new ones.</summary>
    public long Version { get; private set; }

    /// <summary>Adds a line, dropping the oldest when full; safe from any thread.</summary>
    public void Add(LogLine line)
    {
        lock (_gate)
        {
            _lines[(_start + _count) % _lines.Length] = line;
            if (_count < _lines.Length)
                _count++;
            else
                _start = (_start + 1) % _lines.Length;
            Version++;
        }
    }

    /// <summary>The kept lines, oldest first.</summary>
    public IReadOnlyList<LogLine> Snapshot()
    {
        lock (_gate)
        {
            var copy = new LogLine[_count];
            for (var i = 0; i < _count; i++)
                copy[i] = _lines[(_start + i) % _lines.Length];
            return copy;
        }
    }

    /// <summary>Drops every line.</summary>
    public void Clear()
    {
        lock (_gate)
        {
            _start = 0;
            _count = 0;
            Version++;
        }
    }
}
