
namespace Zavrin.Engine.Locals;

/// <summary>
/// A value each engine runtime holds for itself, reached through the runtime current on the calling flow: what
/// would be a process-wide static, kept apart for runtimes side by side in one process. A runtime starts with the
/// initial value, or with its own made by the factory; a <see cref="RuntimeLocal.Setting{T}"/> instead reads, until the runtime sets
/// its own, the value set outside any runtime (what the app applies before its window opens). Flows outside any
/// runtime share one value.
/// </summary>
public sealed class RuntimeLocal<T>
{
    private readonly int _slot = RuntimeSlots.NewSlot();
    private readonly Func<T>? _create;
    private readonly RuntimeSlots.Box<T> _outside;
    private readonly T _initial;
    private readonly bool _setting;

    /// <summary>A value that is <paramref name="initial"/> in each runtime until the runtime sets it.</summary>
    public RuntimeLocal(T initial = default!)
        : this(initial, setting: false)
    {
    }

    internal RuntimeLocal(T initial, bool setting)
    {
        _initial = initial;
        _setting = setting;
        _outside = new RuntimeSlots.Box<T>(initial);
    }

    /// <summary>A value made by <paramref name="create"/> for each runtime on its first use.</summary>
    public RuntimeLocal(Func<T> create)
    {
        _create = create;
        _initial = default!;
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
            if (slots.Find<T>(_slot) is { } own)
                return own.Value;
            return _setting ? _outside.Value : _initial;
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

/// <summary>Makes runtime-local settings.</summary>
public static class RuntimeLocal
{
    /// <summary>A setting: a runtime that has set none of its own reads the one set outside any runtime.</summary>
    public static RuntimeLocal<T> Setting<T>(T initial = default!) => new(initial, setting: true);
}
