namespace Zavrin.Engine.Hosting;

/// <summary>
/// A value each engine runtime holds for itself, reached through the runtime current on the calling flow: what
/// would be a process-wide static, kept apart for runtimes side by side in one process. Without a factory, a
/// runtime that has set no value of its own reads the one set outside any runtime (settings applied before the
/// window opens); with one, each runtime, and the flows outside any, get their own value made on first use.
/// </summary>
public sealed class RuntimeLocal<T>
{
    private readonly int _slot = RuntimeSlots.NewSlot();
    private readonly Func<T>? _create;
    private readonly RuntimeSlots.Box<T> _outside;

    /// <summary>A value that is <paramref name="initial"/> until set.</summary>
    public RuntimeLocal(T initial = default!) => _outside = new RuntimeSlots.Box<T>(initial);

    /// <summary>A value made by <paramref name="create"/> for each runtime on its first use.</summary>
    public RuntimeLocal(Func<T> create)
    {
        _create = create;
        _outside = new RuntimeSlots.Box<T>(create());
    }

    /// <summary>The current runtime's value; outside any runtime, the value outside.</summary>
    public T Value
    {
        get
        {
            if (RuntimeSlots.Current is not { } slots)
                return _outside.Value;
            if (_create is not null)
                return slots.GetOrAdd(_slot, _create).Value;
            return slots.Find<T>(_slot) is { } own ? own.Value : _outside.Value;
        }
        set
        {
            if (RuntimeSlots.Current is { } slots)
                slots.GetOrAdd(_slot, () => value).Value = value;
            else
                _outside.Value = value;
        }
    }
}
