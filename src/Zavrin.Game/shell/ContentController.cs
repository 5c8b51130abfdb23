using Zavrin.Common;

namespace Zavrin;

/// <summary>Loads downloadable assets by key.</summary>
public class ContentController : Singleton<ContentController>
{
    /// <summary>The asset with that key, or null when no downloadable asset has it.</summary>
    public virtual Task<T?> Get<T>(string key) where T : class => Task.FromResult<T?>(null);

    // Item pictures and models: whether downloadable content knows a key at all.
    public virtual bool ContentResourceExists(string key) => false;
}
