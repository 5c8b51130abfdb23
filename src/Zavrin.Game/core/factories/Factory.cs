using Zavrin.Engine.Core;

namespace Zavrin.Common;

/// <summary>A component that builds products asynchronously from data.</summary>
public abstract class Factory<T> : Behaviour
{
    public abstract Task<IProduct<T>> GetProductAsync(T productData, CancellationToken cancellationToken);
}
