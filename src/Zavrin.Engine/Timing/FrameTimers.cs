using System.Diagnostics;

namespace Zavrin.Engine.Timing;

/// <summary>
/// Where each frame's time goes: named stages of the frame loop (the update, each render pass, the
/// presentation, and finer stages their code marks) timed per frame while <see cref="Enabled"/>. Off, a
/// measure costs one check; the benchmark turns it on and reads the frames back.
/// </summary>
public sealed class FrameTimers
{
    private readonly Dictionary<string, int> _ids = new(StringComparer.Ordinal);
    private readonly List<string> _names = new();
    private readonly List<double[]> _frames = new();
    private long[] _current = new long[8];

    /// <summary>Whether stages are timed and frames recorded.</summary>
    public bool Enabled { get; set; }

    /// <summary>
    /// While enabled, whether each behaviour type's updates are a stage of their own too. Off by default:
    /// timing thousands of small calls a frame adds to the frame it measures.
    /// </summary>
    public bool ByBehaviour { get; set; }

    /// <summary>The stages met so far, in the order they were first timed; a frame's times use these indices.</summary>
    public IReadOnlyList<string> Names => _names;

    /// <summary>The recorded frames: milliseconds per stage (indices of <see cref="Names"/>; shorter for frames before a stage was first met).</summary>
    public IReadOnlyList<double[]> Frames => _frames;

    /// <summary>Times the stage from now until the scope is disposed; nested and repeated scopes of one stage add up.</summary>
    public Scope Measure(string stage) => Enabled ? new Scope(this, IdOf(stage), Stopwatch.GetTimestamp()) : default;

    /// <summary>Closes the frame's record and starts the next; the host calls it once a frame.</summary>
    public void EndFrame()
    {
        if (!Enabled)
            return;
        var frame = new double[_names.Count];
        for (var i = 0; i < frame.Length; i++)
            frame[i] = _current[i] * 1000.0 / Stopwatch.Frequency;
        _frames.Add(frame);
        Array.Clear(_current);
    }

    /// <summary>The stage's time in a recorded frame, zero where it was not timed.</summary>
    public double TimeOf(int frame, string stage)
    {
        var times = _frames[frame];
        return _ids.TryGetValue(stage, out var id) && id < times.Length ? times[id] : 0;
    }

    private int IdOf(string stage)
    {
        if (_ids.TryGetValue(stage, out var id))
            return id;
        id = _names.Count;
        _ids[stage] = id;
        _names.Add(stage);
        if (id >= _current.Length)
            Array.Resize(ref _current, _current.Length * 2);
        return id;
    }

    private void Stop(int id, long started) => _current[id] += Stopwatch.GetTimestamp() - started;

    /// <summary>An open measure; the default one (timers off) does nothing.</summary>
    public readonly struct Scope : IDisposable
    {
        private readonly FrameTimers? _owner;
        private readonly int _id;
        private readonly long _started;

        internal Scope(FrameTimers owner, int id, long started)
        {
            _owner = owner;
            _id = id;
            _started = started;
        }

        /// <summary>Adds the time since the scope opened to its stage.</summary>
        public void Dispose() => _owner?.Stop(_id, _started);
    }
}
