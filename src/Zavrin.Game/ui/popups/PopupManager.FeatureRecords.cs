namespace Zavrin.Popups;

// The features' own popup records, one of each kind per manager, so that each run's popups are its own.
public partial class PopupManager
{
    private readonly Dictionary<Type, FeaturePopups> _featurePopups = [];

    /// <summary>The feature's popup records on this manager, made on first use.</summary>
    public T Feature<T>() where T : FeaturePopups, new()
    {
        if (!_featurePopups.TryGetValue(typeof(T), out var records))
            _featurePopups[typeof(T)] = records = new T();
        return (T)records;
    }

    // Snapshots: dropping a popup may run code that asks for a feature's records.
    private IEnumerable<FeaturePopups> FeatureRecords => _featurePopups.Values.ToList();
}
