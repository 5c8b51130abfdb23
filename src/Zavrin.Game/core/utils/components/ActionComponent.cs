using Zavrin.Engine.Core;

namespace Zavrin;

/// <summary>Holds one callback and runs it on request.</summary>
public class ActionComponent : Behaviour
{
    public Action? Action { get; set; }

    public void Raise() => Action?.Invoke();
}
