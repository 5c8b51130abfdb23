using System.Collections;
using Zavrin.Common;
using Zavrin.Engine.Core;

namespace Zavrin.ExchangeEvent;

/// <summary>Fills a row the moment the list is generated.</summary>
public delegate void OnInitialized<TItem, TData>(TItem item, TData data);

/// <summary>Starts a row's entrance.</summary>
public delegate void OnAnimation<TItem, TData>(TItem item, TData data);

/// <summary>The settings of one staggered generation: the pause between two rows' entrances and the two callbacks.</summary>
public sealed class ConfigAnimation<TItem, TData>
{
    public float step;
    public OnInitialized<TItem, TData>? onInitialized;
    public OnAnimation<TItem, TData>? onAnimation;
}

/// <summary>Staggered list generation: every row is made and filled at once, then the rows come in one by one.</summary>
public static class ExchangeEventUtils
{
    public static IEnumerator Generate<TItem, TData>(Pooler<TItem> pooler, List<TData> data, OnInitialized<TItem, TData>? onInitialized, float step,
        OnAnimation<TItem, TData>? onAnimation) where TItem : Component =>
        Utils.GeneratePool(pooler, data, onInitialized is null ? null : (item, element) => onInitialized(item, element), step,
            onAnimation is null ? null : (item, element) => onAnimation(item, element));
}

/// <summary>A list embedded in a view whose rows grow in one after another.</summary>
public sealed class GroupItemView<TItem, TData> where TItem : Component
{
    public Pooler<TItem> poolerRewards = new();
    private GroupItemViewDataInit? _data;

    public GroupItemViewDataInit? Data => _data;

    public void SetData(GroupItemViewDataInit data)
    {
        _data = data;
        Generate();
    }

    public void Generate()
    {
        if (_data is { routineRunner: { } runner } data)
            runner.StartRoutine(ExchangeEventUtils.Generate(poolerRewards, data.rewardItems, data.configAnimation.onInitialized, data.configAnimation.step,
                data.configAnimation.onAnimation));
    }

    /// <summary>The rows' data, the entrance settings and the component that runs the generation.</summary>
    public sealed class GroupItemViewDataInit
    {
        public List<TData> rewardItems = [];
        public ConfigAnimation<TItem, TData> configAnimation = new();
        public Behaviour? routineRunner;
    }
}

/// <summary>The default staggered list of a group view: rows filled through their data interface and growing from nothing, 0.3 s apart.</summary>
public static class GroupItemViewDefaults
{
    public static GroupItemView<TItem, TData>.GroupItemViewDataInit CreateDefault<TItem, TData>() where TItem : Component => new()
    {
        configAnimation = new ConfigAnimation<TItem, TData> { step = 0.3f, onInitialized = Utils.OnInitializedItemPool, onAnimation = Utils.OnAnimationItemPool },
    };
}
