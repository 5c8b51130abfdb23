using Zavrin.Engine.Core;

namespace Zavrin;

/// <summary>Relays the end of an animation to code: the callback without arguments, then the one given <see cref="Data"/>.</summary>
public sealed class EventAnimationTrigger : Behaviour
{
    public Action<object?>? OnExcuteWithParameter { get; set; }

    public object? Data { get; set; }

    public Action? OnExcuteWithNonParameter { get; set; }

    public void OnEndAnimation()
    {
        OnExcuteWithNonParameter?.Invoke();
        OnExcuteWithParameter?.Invoke(Data);
    }
}
