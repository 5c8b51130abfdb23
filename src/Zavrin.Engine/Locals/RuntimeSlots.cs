
namespace Zavrin.Engine.Locals;

/// <summary>
/// The boxes one runtime keeps for its runtime-local values, by slot, and which runtime's are current on this flow
/// of control. Read without a lock (every frame, from any of the runtime's threads); growing and adding take one.
/// </summary>
internal sealed class RuntimeSlots(object? owner)
{
    private static readonly AsyncLocal<RuntimeSlots?> InFlow = new();
    private static int _lastSlot = -1;

    private readonly Lock _adding = new();
    private volatile object?[] _boxes = [];

    /// <summary>The slots of the runtime current on this flow of control, or null; threads, tasks and timers started in the flow see them.</summary>
    public static RuntimeSlots? Current
    {
        get => InFlow.Value;
        set => InFlow.Value = value;
    }

    private object? _owner = owner;

    /// <summary>The runtime these slots belong to; null while they are kept for a runtime not made yet.</summary>
    public object? Owner => Volatile.Read(ref _owner);

    /// <summary>Gives slots kept for a runtime not made yet to <paramref name="runtime"/>; false when another took them first.</summary>
    public bool Claim(object runtime) => Interlocked.CompareExchange(ref _owner, runtime, null) is null;

    /// <summary>A slot no other runtime-local value uses.</summary>
    public static int NewSlot() => Interlocked.Increment(ref _lastSlot);

    /// <summary>The slot's box, or null when this runtime has none yet.</summary>
    public Box<T>? Find<T>(int slot)
    {
        var boxes = _boxes;
        return slot < boxes.Length ? (Box<T>?)boxes[slot] : null;
    }

    /// <summary>The slot's box, made with <paramref name="value"/> when there is none.</summary>
    public Box<T> GetOrAdd<T>(int slot, Func<T> value)
    {
        if (Find<T>(slot) is { } found)
            return found;
        lock (_adding)
        {
            if (Find<T>(slot) is { } added)
                return added;
            var box = new Box<T>(value());
            var boxes = _boxes;
            if (slot >= boxes.Length)
                Array.Resize(ref boxes, Math.Max(slot + 1, boxes.Length * 2));
            else
                boxes = (object?[])boxes.Clone();
            boxes[slot] = box;
            _boxes = boxes;
            return box;
        }
    }

    /// <summary>A slot's value, boxed so that a set value, null too, is told from none.</summary>
    public sealed class Box<T>(T value)
    {
        public T Value { get; set; } = value;
    }
}
