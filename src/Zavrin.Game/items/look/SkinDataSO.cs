using Zavrin.Common;
using Zavrin.Engine.Rendering;
using Zavrin.Engine.Rendering.Meshes;

namespace Zavrin;

/// <summary>One look option: a clothing item id with its part mesh and materials.</summary>
public class MaterialOptionModel
{
    public string? Id;
    public string? Name;
    public Mesh? Mesh;
    public List<Material> Materials = new();
}

/// <summary>
/// The look catalogue: for each body part the options, the first being the part's default. Ids map to a
/// body part exactly; an option is found by its id without regard to letter case or surrounding blanks.
/// </summary>
public partial class SkinDataSO : DataAsset, IClearable
{
    public List<MaterialOptionModel> headOptions = new();
    public List<MaterialOptionModel> upperBodyOptions = new();
    public List<MaterialOptionModel> lowerBodyOptions = new();
    public List<MaterialOptionModel> footOptions = new();

    private readonly List<string> _headIds = new();
    private readonly List<string> _upperBodyIds = new();
    private readonly List<string> _lowerBodyIds = new();
    private readonly List<string> _footIds = new();

    public List<MaterialOptionModel> HeadOptions => headOptions;
    public List<MaterialOptionModel> UpperBodyOptions => upperBodyOptions;
    public List<MaterialOptionModel> LowerBodyOptions => lowerBodyOptions;
    public List<MaterialOptionModel> FootOptions => footOptions;

    public List<string> headIds => Ids(_headIds, headOptions);
    public List<string> upperBodyIds => Ids(_upperBodyIds, upperBodyOptions);
    public List<string> lowerBodyIds => Ids(_lowerBodyIds, lowerBodyOptions);
    public List<string> footIds => Ids(_footIds, footOptions);

    /// <summary>The body part of an item id (exact comparison), head first; None when no part lists it.</summary>
    public ItemTypeEnum GetEquipmentItemType(string? equipmentId)
    {
        if (equipmentId is null)
            return ItemTypeEnum.None;
        if (headIds.Contains(equipmentId, StringComparer.Ordinal))
            return ItemTypeEnum.HEAD;
        if (upperBodyIds.Contains(equipmentId, StringComparer.Ordinal))
            return ItemTypeEnum.UPPER_BODY;
        if (lowerBodyIds.Contains(equipmentId, StringComparer.Ordinal))
            return ItemTypeEnum.LOWER_BODY;
        if (footIds.Contains(equipmentId, StringComparer.Ordinal))
            return ItemTypeEnum.FOOT;
        return ItemTypeEnum.None;
    }

    /// <summary>The option of the id in the part's list (trimmed, letter case ignored), or the part's default with an error line.</summary>
    public MaterialOptionModel GetData(string? id, ItemTypeEnum itemType)
    {
        var wanted = id?.ToLowerInvariant();
        var options = GetOptions(itemType);
        var found = options.Find(option => option.Id?.Trim().ToLowerInvariant() == wanted);
        if (found is not null)
            return found;
        Debugger.Log("Not has skin id: " + id, LogLevel.ERROR);
        return options[0];
    }

    /// <summary>The option of a catalogue item, by its item type.</summary>
    public MaterialOptionModel GetData(string id)
    {
        var type = MasterManager.DataManager?.ItemDataSO.GetItemByItemID(id)?.ItemType ?? ItemTypeEnum.None;
        var wanted = id.ToLowerInvariant();
        var options = GetOptions(type);
        var found = options.Find(option => option.Id?.ToLowerInvariant() == wanted);
        if (found is not null)
            return found;
        Debugger.Log("Not has skin id: " + id, LogLevel.ERROR);
        return options[0];
    }

    public List<MaterialOptionModel> GetOptions(ItemTypeEnum itemType) => itemType switch
    {
        ItemTypeEnum.UPPER_BODY => upperBodyOptions,
        ItemTypeEnum.LOWER_BODY => lowerBodyOptions,
        ItemTypeEnum.FOOT => footOptions,
        _ => headOptions,
    };

    public MaterialOptionModel GetDefaultSkin(ItemTypeEnum itemType) => GetOptions(itemType)[0];

    public string? GetDefaultIdByItemType(ItemTypeEnum partType) => GetOptions(partType)[0].Id;

    /// <summary>Whether every part has at least one option, so that characters can be dressed.</summary>
    public bool IsReady => headOptions.Count > 0 && upperBodyOptions.Count > 0 && lowerBodyOptions.Count > 0 && footOptions.Count > 0;

    private TaskCompletionSource _loaded = new(TaskCreationOptions.RunContinuationsAsynchronously);

    /// <summary>
    /// Completes once every part has its options: characters and badges drawn before the catalogue arrived wait on
    /// it and are drawn again. Continuations run on the caller's context, so they stay on the main thread.
    /// </summary>
    public Task WhenReady() => IsReady ? Task.CompletedTask : _loaded.Task;

    /// <summary>Called by whatever filled the option lists: wakes everything that waits on <see cref="WhenReady"/>.</summary>
    public void NotifyOptionsLoaded()
    {
        if (!IsReady)
            return;
        var loaded = _loaded;
        _loaded = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        loaded.TrySetResult();
    }

    public void Clear()
    {
        _headIds.Clear();
        _upperBodyIds.Clear();
        _lowerBodyIds.Clear();
        _footIds.Clear();
    }

    private static List<string> Ids(List<string> cache, List<MaterialOptionModel> options)
    {
        if (cache.Count == 0)
            cache.AddRange(options.Select(option => option.Id ?? string.Empty));
        return cache;
    }
}
