using Zavrin.Common;
using Zavrin.Engine.Async;
using Zavrin.Engine.Core;

namespace Zavrin;

/// <summary>
/// A red dot over a set of features: shown while any of them has unseen news. It follows the red-dot store while
/// enabled. A chat dot also tells its owner when it shows, so the chat notice can animate.
/// </summary>
public sealed class DotCatagory : Behaviour
{
    public List<FeatureEnum> features = new();
    public GameObject? objNotify;
    public bool hasSpine;

    /// <summary>Run when the dot shows over the chat features.</summary>
    public Action? OnNotice { get; set; }

    /// <summary>Run whenever the dot is found hidden.</summary>
    public Action? OnWithoutNotice { get; set; }

    private RedDotSO? _store;

    protected override void OnEnable()
    {
        _store = MasterManager.DataManager?.RedDotSo;
        if (_store is not null)
            _store.OnChange += OnChange;
        OnChange();
    }

    protected override void OnDisable()
    {
        if (_store is not null)
            _store.OnChange -= OnChange;
        _store = null;
    }

    public void OnChange()
    {
        var shown = MasterManager.DataManager?.RedDotSo.GetStatusCatagories(features) == true;
        objNotify?.SetActive(shown);
        if (!shown)
            OnWithoutNotice?.Invoke();
        else if (features.Contains(FeatureEnum.CHAT) || features.Contains(FeatureEnum.FRIEND_CHAT))
            OnNotice?.Invoke();
    }

    /// <summary>The player has seen these features: every item is marked read, then all badges refresh.</summary>
    public void Seen() => SeenAsync().Forget(nameof(DotCatagory) + "." + nameof(Seen));

    public async Task SeenAsync()
    {
        if (MasterManager.DataManager?.RedDotSo is not { } store)
            return;
        foreach (var feature in features)
            await store.RemoveCatagory(feature);
        store.Raise();
    }

    /// <summary>While the features' screen is open, their notices are not kept.</summary>
    public void Ignore() => MasterManager.DataManager?.RedDotSo.IgnoreFeatures(features);

    public void RemoveIgnore() => MasterManager.DataManager?.RedDotSo.RemoveIgnoreFeatures(features);
}
