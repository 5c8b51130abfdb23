using Zavrin.Engine.Core;
using Zavrin.Engine.Locals;

namespace Zavrin.Common;

/// <summary>
/// The one registered instance of a scene-wide component, one per engine runtime. It counts as none once
/// its object is destroyed.
/// </summary>
public sealed class RegisteredInstance<T> where T : Component
{
    private readonly RuntimeLocal<T?> _instance = new();

    public T? Value => _instance.Value is { } instance && instance.IsAlive() ? instance : null;

    public void Set(T instance) => _instance.Value = instance;
}
