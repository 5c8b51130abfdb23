using Zavrin.Common;
using Zavrin.Engine.Async;
using Zavrin.Engine.Core;

namespace Zavrin;

/// <summary>The red dot of one item inside a feature: shown while the feature's entry lists the item as new.</summary>
public sealed class DotItem : Behaviour
{
    public Component? item;
    public FeatureEnum feature;
    public GameObject? objNotify;
    private bool _hasNotify;
    private string? _id;

    private static RedDotSO? Store => MasterManager.DataManager?.RedDotSo;

    public bool HasNotify => _hasNotify;

    /// <summary>Binds the badge to an item; an empty id keeps the last dot.</summary>
    public void SetData(string? id)
    {
        _id = id;
        HandleOnChange();
    }

    public void HandleOnChange()
    {
        if (string.IsNullOrEmpty(_id))
            return;
        _hasNotify = Store?.GetStatusItem(feature, _id) == true;
        objNotify?.SetActive(_hasNotify);
    }

    /// <summary>Marks the item seen when its dot was shown, then hides the dot.</summary>
    public void Seen() => SeenAsync().Forget(nameof(DotItem) + "." + nameof(Seen));

    public async Task SeenAsync()
    {
        if (!_hasNotify || _id is null || Store is not { } store)
            return;
        await store.RemoveItem(feature, _id);
        objNotify?.SetActive(false);
    }

    protected override void OnEnable()
    {
        if (Store is { } store)
            store.OnChange += HandleOnChange;
        HandleOnChange();
    }

    protected override void OnDisable()
    {
        if (Store is { } store)
            store.OnChange -= HandleOnChange;
    }
}
