using Zavrin.Common;
using Zavrin.Engine.Storage;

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

    /// <summary>Whether any of the features has unseen news; never for an empty list.</summary>
    public bool GetStatusCatagories(IEnumerable<FeatureEnum> checkFeatures) => checkFeatures.Any(HasRedDot);

    /// <summary>The features that show their dot at each login until they are opened.</summary>
    public static readonly IReadOnlyList<FeatureEnum> DefaultFeatures =
    [
        FeatureEnum.CHAT_GLOBAL, FeatureEnum.INVENTORY, FeatureEnum.SHOP, FeatureEnum.HOME, FeatureEnum.PROFILE, FeatureEnum.RELAX,
        FeatureEnum.FRIEND_GIFT, FeatureEnum.MAP, FeatureEnum.MY_HOUSE, FeatureEnum.ARENA, FeatureEnum.MINIGAME, FeatureEnum.LEARNING,
        FeatureEnum.QUEST, FeatureEnum.DIRECTION, FeatureEnum.MAIL, FeatureEnum.EVENT,
    ];

    /// <summary>Starts the login's notices afresh: every default feature has news until it is opened.</summary>
    public void GetData()
    {
        LoadCount++;
        _unseen.Clear();
        Init();
    }

    public void Init()
    {
        foreach (var feature in DefaultFeatures)
            TryAddCatagory(feature);
    }

    /// <summary>Gives the feature a dot; the caller raises the change.</summary>
    public void TryAddCatagory(FeatureEnum catagory) => _unseen.Add(catagory);

    public void Raise() => Changed?.Invoke();

    /// <summary>Marks a feature's red dot seen.</summary>
    public void ClickFeature(FeatureEnum feature)
    {
        if (_unseen.Remove(feature))
            Raise();
    }

    // New items per feature (the shop's and the inventory's red dots of single items).
    private readonly Dictionary<FeatureEnum, HashSet<string>> _newItems = new();

    /// <summary>Whether the feature lists the item among its new items.</summary>
    public bool HasNewItem(FeatureEnum feature, string? itemId) =>
        itemId is not null && _newItems.TryGetValue(feature, out var ids) && ids.Contains(itemId);

    /// <summary>Sets the new items of a feature.</summary>
    public void SetNewItems(FeatureEnum feature, IEnumerable<string> itemIds)
    {
        _newItems[feature] = new HashSet<string>(itemIds, StringComparer.Ordinal);
        Raise();
    }

    /// <summary>
    /// Marks an item seen: the shop keeps the mark on the device, other features tell the server. The item
    /// leaves the feature's new items either way.
    /// </summary>
    public async Task RemoveItem(FeatureEnum feature, string itemId)
    {
        if (feature == FeatureEnum.SHOP)
            DevicePrefs.SetString(SeenKey(feature, itemId), "a");
        else
            await APIMasterCall.DotNoticeReadRedDot(feature, itemId);
        if (_newItems.TryGetValue(feature, out var ids) && ids.Remove(itemId))
            Raise();
    }

    /// <summary>Whether the item's seen mark is on the device.</summary>
    public bool CheckSeen(FeatureEnum feature, string itemId) => DevicePrefs.HasKey(SeenKey(feature, itemId));

    private static string SeenKey(FeatureEnum feature, string itemId) =>
        $"{MasterManager.DataManager?.UserDataVariable.Value?.UserId}_{feature}_{itemId}";
}
