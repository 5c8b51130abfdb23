using System.Globalization;
using Zavrin.Common;
using Zavrin.Engine.Async;
using Zavrin.Engine.Core;

namespace Zavrin;

/// <summary>
/// Dresses a character from a list of equipment item ids: each id goes to its body part (the first of a part
/// wins), every part left without one gets its default, and the part meshes are swapped at once.
/// </summary>
public class SimpleSkinPlayer : Behaviour
{
    public static readonly IReadOnlyList<string> DefaultEquipment =
    [
        "5c9ac0f5-4b93-4861-a78e-2f65382dec31",
        "4fc60002-8749-439c-9985-b858d887d5e2",
        "3ccf674f-cdcd-459d-ba04-a8a4612106ac",
        "916ef0fc-7194-4a3d-a875-fd48d1086853",
    ];

    /// <summary>The character's part components, by body-part item type, in the order head, upper body, lower body, foot.</summary>
    public SerializableDictionary<ItemTypeEnum, PartChange> partChanges = new();

    /// <summary>The ids the character was last dressed from.</summary>
    public IReadOnlyList<string> CurrentIds { get; private set; } = [];

    /// <summary>The ids asked for while the look catalogue was still loading; worn once it arrives.</summary>
    private List<string>? _waitingIds;

    /// <summary>Whether <see cref="_waitingIds"/> still waits: a dressing after the catalogue came takes over.</summary>
    private bool _pending;

    private bool _waiting;

    public void InitSkin(List<string>? skinIds)
    {
        if (Skins is { IsReady: false } skins)
            WaitForCatalogue(skins, skinIds);
        else
            (_pending, _waitingIds) = (false, null);
        var ids = VerifyDataFromBackend(skinIds);
        var mapped = GenerateItemWithItemTypeAndId(ids);
        foreach (var (type, part) in partChanges.Dictionary)
            part.LoadPart(mapped[type], type);
        CurrentIds = partChanges.Dictionary.Keys.Select(type => mapped[type] ?? string.Empty).ToList();
    }

    /// <summary>
    /// A character dressed before the catalogue arrived would stay bare: the last list it was given is worn as
    /// soon as the catalogue is there.
    /// </summary>
    private void WaitForCatalogue(SkinDataSO skins, List<string>? skinIds)
    {
        (_pending, _waitingIds) = (true, skinIds is null ? null : [.. skinIds]);
        if (_waiting)
            return;
        _waiting = true;
        Redress(skins).Forget("Dressing once the look catalogue is loaded");
    }

    private async Task Redress(SkinDataSO skins)
    {
        await skins.WhenReady();
        _waiting = false;
        if (IsDestroyed || !_pending || !skins.IsReady)
            return;
        InitSkin(_waitingIds);
    }

    public void SetPart(string itemId)
    {
        var type = Skins?.GetEquipmentItemType(itemId) ?? ItemTypeEnum.None;
        if (type != ItemTypeEnum.None && partChanges.Dictionary.TryGetValue(type, out var part))
        {
            part.LoadPart(itemId, type);
            return;
        }
        Debugger.Log(string.Format(CultureInfo.InvariantCulture, type == ItemTypeEnum.None ? "There is no skin with id : {0}" : "Id not skin : {0}", itemId), LogLevel.ERROR);
    }

    public void WearingClothes(IEnumerable<ItemModel?> clothes)
        => InitSkin(clothes.Where(item => item?.ItemId is not null).Select(item => item!.ItemId!).ToList());

    /// <summary>The list when it holds more than three ids, else the default equipment.</summary>
    public static List<string> VerifyDataFromBackend(List<string>? ids) => ids is { Count: > 3 } ? ids : GetEquipmentsDefault();

    /// <summary>Body part to item id: ids in list order, the first of a part kept, the gaps filled with each part's default.</summary>
    public Dictionary<ItemTypeEnum, string?> GenerateItemWithItemTypeAndId(List<string> skinIds)
    {
        var mapped = new Dictionary<ItemTypeEnum, string?>();
        var skins = Skins;
        // A character dressed while the look catalogue is still loading knows none of its ids yet: a wait, not a fault.
        var ready = skins is { IsReady: true };
        foreach (var id in skinIds)
        {
            var type = skins?.GetEquipmentItemType(id) ?? ItemTypeEnum.None;
            if (type == ItemTypeEnum.None)
            {
                if (ready)
                    Debugger.Log(string.Format(CultureInfo.InvariantCulture, "There is no skin with id : {0}", id), LogLevel.ERROR);
                continue;
            }
            if (mapped.ContainsKey(type))
            {
                Debugger.Log(string.Format(CultureInfo.InvariantCulture, "There are more than 2 {0} items: ", type), LogLevel.ERROR);
                continue;
            }
            mapped[type] = id;
        }
        foreach (var type in partChanges.Dictionary.Keys)
        {
            if (mapped.ContainsKey(type))
                continue;
            if (ready)
                Debugger.Log(string.Format(CultureInfo.InvariantCulture, "There is no skin with item type : {0}", type), LogLevel.ERROR);
            mapped[type] = ready ? skins!.GetDefaultIdByItemType(type) : null;
        }
        return mapped;
    }

    public static List<string> GetEquipmentsDefault() => [.. DefaultEquipment];

    private static SkinDataSO? Skins => MasterManager.DataManager?.SkinDataSO;
}
