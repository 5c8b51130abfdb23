using Zavrin.Engine.Locals;

namespace Zavrin.Common;

/// <summary>The loaded data assets of this run, in load order.</summary>
public static class DataAssets
{
    private static readonly RuntimeLocal<List<DataAsset>> LoadedSlot = new(() => new());
    private static List<DataAsset> Loaded => LoadedSlot.Value;

    public static void Add(DataAsset asset)
    {
        ArgumentNullException.ThrowIfNull(asset);
        if (!Loaded.Contains(asset))
            Loaded.Add(asset);
    }

    public static bool Contains(DataAsset asset) => Loaded.Contains(asset);

    /// <summary>Every loaded asset that is a T.</summary>
    public static List<T> FindAll<T>() where T : class => Loaded.OfType<T>().ToList();
}
