using Commons.Scripts.API;
using Zavrin.API;
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin;
using Zavrin.Login.Creation;

namespace Games.Essentials.SelectCharater;

/// <summary>The choice of the character-choice screen: one item id per body part.</summary>
public sealed class SelectCharacterService
{
    private static readonly ItemTypeEnum[] Parts = [ItemTypeEnum.HEAD, ItemTypeEnum.UPPER_BODY, ItemTypeEnum.LOWER_BODY, ItemTypeEnum.FOOT];

    public Dictionary<ItemTypeEnum, string> DicSkinPlayer { get; } = new();

    /// <summary>The catalogue's body-part items of index 0.</summary>
    public List<ItemModel> GetDefaultSkin()
        => Catalogue.Where(item => Parts.Contains(item.ItemType) && item.Index == 0).ToList();

    /// <summary>The defaults' ids once the catalogue has items, else the preset ids.</summary>
    public List<string> GetListSkinId()
        => Catalogue.Count > 0 ? GetDefaultSkin().Select(item => item.ItemId!).Where(id => id is not null).ToList() : [.. LoginSelectCharacter.PresetIds];

    private static List<ItemModel> Catalogue => MasterManager.DataManager?.ItemDataSO.ListItemData ?? [];
}

/// <summary>A part button of the character-choice screen.</summary>
public sealed class SelectCharacterItem : Behaviour
{
    public Button? btnSelect;
    public string itemId = string.Empty;

    protected override void OnEnable() => btnSelect?.OnClick.AddListener(OnClickSelect);

    protected override void OnDisable() => btnSelect?.OnClick.RemoveListener(OnClickSelect);

    public void OnClickSelect()
    {
    }
}

/// <summary>Records one item id per body part and sends them as the player's equipment with Continue.</summary>
public sealed class SelectCharacterScreen : BaseSkin
{
    public Button? btnContinue;
    public List<SelectCharacterItem> listItem = new();

    private SelectCharacterService _selectCharacterService = new();

    public SelectCharacterService Service => _selectCharacterService;

    /// <summary>The last Continue's request, for whoever waits on it.</summary>
    public Task? Sending { get; private set; }

    public void Construct(SelectCharacterService serviceSelectCharacter) => _selectCharacterService = serviceSelectCharacter;

    protected override void OnEnable() => btnContinue?.OnClick.AddListener(OnClickContinue);

    protected override void OnDisable() => btnContinue?.OnClick.RemoveListener(OnClickContinue);

    /// <summary>Records each id under its catalogue item's part.</summary>
    public override void InitSkin(List<string>? skinIds)
    {
        foreach (var id in skinIds ?? [])
            LoadItemSkin(id);
    }

    public void LoadItemSkin(object itemId)
    {
        if (itemId is not string id || MasterManager.DataManager?.ItemDataSO.GetItemByItemID(id) is not { } item)
            return;
        _selectCharacterService.DicSkinPlayer[item.ItemType] = id;
        _ = LoadSkin(id, item.ItemType);
    }

    public void OnClickContinue() => Sending = SendChoice();

    public void SetActive(bool isActive) => GameObject.SetActive(isActive);

    /// <summary>Sends the recorded ids; a failure shows only the REST client's own notice and leaves the user record as it was.</summary>
    private async Task SendChoice()
    {
        var model = new ItemSelectModel { ListItem = [.. _selectCharacterService.DicSkinPlayer.Values] };
        try
        {
            if (await ServicesManager.APIServices.PostAsync<bool>(ZavrinEndPoint.EQUIPMENT, model, null, null, true, 3, null))
                MasterManager.DataManager?.UserDataVariable.UpdateSkinPlayer(model.ListItem);
        }
        catch (Exception e) when (e is RestCallException or System.Text.Json.JsonException)
        {
            Debugger.Log("Saving the chosen character failed: " + e.Message, LogLevel.WARNING);
        }
    }
}
