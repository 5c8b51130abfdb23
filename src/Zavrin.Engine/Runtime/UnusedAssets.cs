namespace Zavrin.Engine.Runtime;

/// <summary>
/// Frees the device copies (GPU textures, loaded sounds) of pictures, models' textures and sounds that nothing
/// holds any more but the engine's own caches: after a scene change, what only the old scene used. An asset still
/// held anywhere (a live object, a pool, a field of the game) keeps its copy; a freed one is uploaded again if it
/// is ever drawn or played.
/// </summary>
public sealed class UnusedAssets : EngineSystem
{
    private readonly List<IAssetHolder> _holders = new();

    /// <summary>The runtime's own.</summary>
    public static UnusedAssets Current => EngineRuntime.Current.GetOrAddSystem<UnusedAssets>();

    internal void Add(IAssetHolder holder) => _holders.Add(holder);

    internal void Remove(IAssetHolder holder) => _holders.Remove(holder);

    /// <summary>
    /// Every cache lets go of its assets at once, a full collection finds which are still held elsewhere, and the
    /// copies of the others are freed; how many were freed. A full collection takes a moment: call it on the main
    /// thread where a pause is not seen, behind a loading screen once a scene has loaded.
    /// </summary>
    public int Release()
    {
        var took = System.Diagnostics.Stopwatch.StartNew();
        foreach (var holder in _holders)
            holder.Loosen();
        try
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
            GC.Collect();
        }
        finally
        {
            Freed = 0;
            foreach (var holder in _holders)
                Freed += holder.Keep();
        }
        Releases++;
        Logging.EngineLog.Info(string.Create(System.Globalization.CultureInfo.InvariantCulture,
            $"Unused assets: {Freed} device copies freed in {took.Elapsed.TotalMilliseconds:0} ms"));
        return Freed;
    }

    /// <summary>How many times <see cref="Release"/> ran.</summary>
    public int Releases { get; private set; }

    /// <summary>How many copies the latest <see cref="Release"/> freed.</summary>
    public int Freed { get; private set; }
}

/// <summary>A cache of device copies keyed by the assets they copy; see <see cref="UnusedAssets"/>.</summary>
internal interface IAssetHolder
{
    /// <summary>Holds its assets only weakly until <see cref="Keep"/>.</summary>
    void Loosen();

    /// <summary>Holds again the assets still alive and frees the copies of the others; how many it freed.</summary>
    int Keep();
}
