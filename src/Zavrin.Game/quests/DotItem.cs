using Zavrin.Common;
using Zavrin.Engine.Core;

namespace Zavrin;

/// <summary>The red dot of one item inside a feature: shown while the feature lists the item as new.</summary>
public sealed class DotItem : Behaviour
{
    public FeatureEnum feature;
    public GameObject? objDot;
    private string? _id;

    private static RedDotSO? Store => MasterManager.DataManager?.RedDotSo;

    public void SetData(string? id)
    {
        _id = id;
        Refresh();
    }

    /// <summary>Marks the item seen when its dot shows.</summary>
    public async Task Seen()
    {
        if (_id is null || Store is not { } store || !store.HasNewItem(feature, _id))
            return;
        objDot?.SetActive(false);
        await store.RemoveItem(feature, _id);
    }

    protected override void OnEnable()
    {
        if (Store is { } store)
            store.Changed += Refresh;
        Refresh();
    }

    protected override void OnDisable()
    {
        if (Store is { } store)
            store.Changed -= Refresh;
    }

    private void Refresh() => objDot?.SetActive(Store?.HasNewItem(feature, _id) == true);
}
