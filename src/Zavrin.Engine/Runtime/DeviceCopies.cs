namespace Zavrin.Engine.Runtime;

/// <summary>
/// Device copies of assets, one per asset (compared by reference), that <see cref="UnusedAssets.Release"/> frees
/// once nothing else holds their asset. A copy that is still busy (a sound whose voices play) is freed at a later
/// release, once it is idle.
/// </summary>
internal sealed class DeviceCopies<TAsset, TCopy> : IAssetHolder where TAsset : class
{
    private readonly Dictionary<TAsset, TCopy> _copies = new(ReferenceEqualityComparer.Instance);
    private readonly List<(WeakReference<TAsset> Asset, TCopy Copy)> _loose = new();
    private readonly List<TCopy> _orphans = new();
    private readonly Action<TCopy> _free;
    private readonly Func<TCopy, bool> _busy;
    private UnusedAssets? _releases;

    /// <param name="free">Frees a copy on the device.</param>
    /// <param name="busy">Whether a copy cannot be freed yet; none, never.</param>
    public DeviceCopies(Action<TCopy> free, Func<TCopy, bool>? busy = null)
    {
        _free = free;
        _busy = busy ?? (static _ => false);
    }

    public int Count => _copies.Count;

    public bool TryGetValue(TAsset asset, out TCopy copy) => _copies.TryGetValue(asset, out copy!);

    public TCopy this[TAsset asset]
    {
        get => _copies[asset];
        set
        {
            Register();
            _copies[asset] = value;
        }
    }

    public bool Remove(TAsset asset) => _copies.Remove(asset);

    /// <summary>The held copies, walked without garbage (the renderer walks them every frame).</summary>
    public Dictionary<TAsset, TCopy>.Enumerator GetEnumerator() => _copies.GetEnumerator();

    /// <summary>Frees every copy, held or orphaned, and forgets them.</summary>
    public void FreeAll()
    {
        foreach (var copy in _copies.Values.Concat(_orphans))
            _free(copy);
        Forget();
    }

    /// <summary>Forgets every copy without freeing it, for an owner that freed them its own way; leaves the releases.</summary>
    public void Forget()
    {
        _copies.Clear();
        _orphans.Clear();
        _releases?.Remove(this);
        _releases = null;
    }

    public void Loosen()
    {
        foreach (var (asset, copy) in _copies)
            _loose.Add((new WeakReference<TAsset>(asset), copy));
        _copies.Clear();
    }

    public int Keep()
    {
        var freed = 0;
        foreach (var (weak, copy) in _loose)
        {
            if (weak.TryGetTarget(out var asset))
                _copies[asset] = copy;
            else
                _orphans.Add(copy);
        }
        _loose.Clear();
        for (var i = _orphans.Count - 1; i >= 0; i--)
        {
            if (_busy(_orphans[i]))
                continue;
            _free(_orphans[i]);
            _orphans.RemoveAt(i);
            freed++;
        }
        return freed;
    }

    // The first copy joins the runtime's releases: the caches are made before a runtime is current.
    private void Register()
    {
        if (_releases is not null || !EngineRuntime.HasCurrent)
            return;
        _releases = UnusedAssets.Current;
        _releases.Add(this);
    }
}
