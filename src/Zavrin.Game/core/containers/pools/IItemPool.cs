using Zavrin.Engine.Core;

namespace Zavrin;

/// <summary>A pooled item that knows its pool.</summary>
public interface IItemPool<T> where T : Component
{
    Pooler<T>? Pooler { get; set; }

    static void TryInitialized(Component component, Pooler<T> pooler)
    {
        if (component is IItemPool<T> item)
            item.Pooler = pooler;
    }
}
