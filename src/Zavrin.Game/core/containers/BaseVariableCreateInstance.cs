using Zavrin.Common;

namespace Zavrin;

/// <summary>
/// An observable value asset whose typed change event is created on demand. The event's listeners
/// run before the value is stored, so they still read the old value.
/// </summary>
public abstract class BaseVariableCreateInstance<T, TEvent> : ValueAsset<T> where TEvent : TypedEvent<T>, new()
{
    public TEvent? _event;

    public void InitEvent() => _event ??= new TEvent();

    protected override T SetValue(T value)
    {
        InitEvent();
        var old = Value;
        var next = base.SetValue(value);
        var differ = next is null ? old is not null : !next.Equals(old);
        if (differ)
            _event!.Invoke(next);
        return next;
    }

    public void AddListener(Action<T> callback) => Event.AddListener(callback);

    public void RemoveListener(Action<T> callback) => Event.RemoveListener(callback);

    public override void RemoveAll()
    {
        base.RemoveAll();
        Event.RemoveAllListeners();
    }

    private TEvent Event => _event ?? throw new InvalidOperationException("The change event does not exist yet; call InitEvent first.");
}
