using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.Runtime;

namespace Zavrin;

/// <summary>Creates items by their configuration from the templates of the running engine, one after another, under its own object.</summary>
public sealed class GenerateItem : Behaviour
{
    /// <summary>Makes one item from the template its configuration names; none when there is no such template.</summary>
    public Task<T?> Create<T>(ItemConfig itemData, Action<T, ItemConfig>? onInit) where T : Component
    {
        Debugger.LogInventory(itemData);
        var templates = EngineRuntime.Current.Templates;
        var copy = templates.Contains(itemData.Id ?? string.Empty) ? templates.Instantiate(itemData.Id!, Transform) : null;
        Debugger.LogInventory(itemData);
        if (copy is null)
            return Task.FromResult<T?>(null);
        var component = copy.GetComponent<T>();
        if (component is not null)
            onInit?.Invoke(component, itemData);
        return Task.FromResult(component);
    }

    /// <summary>Creates every item of the list in order; a later item with an id already made keeps the first.</summary>
    public async Task<Dictionary<string, T>> CreateList<T>(List<ItemConfig> itemDatas, Action<T, ItemConfig>? onInit) where T : Component
    {
        var made = new Dictionary<string, T>(StringComparer.Ordinal);
        foreach (var itemData in itemDatas)
        {
            if (await Create(itemData, onInit) is { } item)
                made.TryAdd(itemData.Id ?? string.Empty, item);
        }
        return made;
    }
}
