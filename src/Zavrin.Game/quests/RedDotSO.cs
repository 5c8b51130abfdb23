using Zavrin.Common;

namespace Zavrin;

/// <summary>Red-dot notices per feature.</summary>
public class RedDotSO : DataAsset
{
    private readonly HashSet<FeatureEnum> _unseen = new();

    /// <summary>Raised when the red dots changed.</summary>
    public event Action? Changed;

    /// <summary>How many times the store was loaded (once per login, at the first head-up display start).</summary>
    public int LoadCount { get; private set; }

    public bool HasRedDot(FeatureEnum feature) => _unseen.Contains(feature);

    /// <summary>Loads the features with unseen news.</summary>
    public void GetData(IEnumerable<FeatureEnum>? unseen = null)
    {
        LoadCount++;
        _unseen.Clear();
        if (unseen is not null)
            _unseen.UnionWith(unseen);
    }

    public void Raise() => Changed?.Invoke();

    /// <summary>Marks a feature's red dot seen.</summary>
    public void ClickFeature(FeatureEnum feature)
    {
        if (_unseen.Remove(feature))
            Raise();
    }
}
