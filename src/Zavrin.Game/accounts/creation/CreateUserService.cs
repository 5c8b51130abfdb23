using Commons.Scripts.API;
using Zavrin.API;
using Zavrin.Common;
using Zavrin.Model;

namespace Zavrin.Login.Creation;

/// <summary>Body of the display-name check and change.</summary>
public class UpdateDisplayNameModel
{
    public string DisplayName { get; set; } = string.Empty;
}

/// <summary>Reply of "/Account/users/get-random-name".</summary>
public class DisplayNameGeneratedModel
{
    public string DisplayName { get; set; } = string.Empty;
}

/// <summary>The choices of character creation (age, outfit) and its three calls.</summary>
public class CreateUserService
{
    /// <summary>The name errors the screens show as their own texts, formatted with the name.</summary>
    public static readonly IReadOnlyCollection<string> NameErrorTerms =
        ["INVALID_DISPLAY_NAME", "DISPLAY_NAME_EXISTED", "NAME_notice_word_not_allow", "NAME_notice_change_limit", "NAME_notice_chat_banned"];

    private const int Tries = 3;
    private int _ageUser = 4;
    private List<ItemModel>? _itemsDefault;
    private List<ItemModel>? _skinDefault;

    /// <summary>The chosen item per body part, in the order the parts were first chosen.</summary>
    public Dictionary<ItemTypeEnum, string> DicSkinPlayer { get; } = new();

    public int AgeUser => _ageUser;

    public void SetAgeUser(int age) => _ageUser = age;

    public bool IsItemSelected(string itemId) => DicSkinPlayer.ContainsValue(itemId);

    /// <summary>The catalogue's starter clothes; read again while the catalogue has none (it may still be loading).</summary>
    public List<ItemModel> GetItemsDefault()
    {
        if (_itemsDefault is not { Count: > 0 })
            _itemsDefault = Catalogue.Where(item => item.IsInitCharacterItem).ToList();
        return _itemsDefault;
    }

    /// <summary>The part defaults: the starter clothes of index 0.</summary>
    public List<ItemModel> GetSkinDefault()
    {
        if (_skinDefault is not { Count: > 0 })
            _skinDefault = Catalogue.Where(item => item.IsInitCharacterItem && item.Index == 0).ToList();
        return _skinDefault;
    }

    private static List<ItemModel> Catalogue => MasterManager.DataManager?.ItemDataSO.ListItemData ?? [];

    /// <summary>A known name error turned into its term text; any other code is shown as it came.</summary>
    public static string GetTextWaring(string? text) => text is not null && NameErrorTerms.Contains(text) ? TextTerms.Localize(text) : text ?? string.Empty;

    /// <summary>The name error as shown, with the name filled in; only known term texts are used as formats.</summary>
    public static string NameErrorText(string? code, string name) => AccountErrors.FormatKnown(code, NameErrorTerms, name);

    /// <summary>True when the name may be used. A name error goes to onNameExist; other failures to a notice.</summary>
    public async Task<bool> CheckDisplayNameExist(string displayName, Action<BaseApiErrorModel>? onNameExist, Action? onOtherError)
        => await ServicesManager.APIServices.PostAsync<bool>(ZavrinEndPoint.VALIDATE_DISPLAY_NAME, new UpdateDisplayNameModel { DisplayName = displayName },
            ex => OnNameError(ex, onNameExist, onOtherError), null, true, Tries, null);

    public async Task<DisplayNameGeneratedModel> GetRandomName(Action? onError)
        => await ServicesManager.APIServices.GetAsync<DisplayNameGeneratedModel>(ZavrinEndPoint.GET_RANDOM_NAME, ex =>
        {
            onError?.Invoke();
            AccountErrors.ShowNotice(TextTerms.Localize(ex.Message));
        }, null, true, Tries, null);

    /// <summary>Saves the outfit with the age and the user record's display name.</summary>
    public async Task<bool> SendEquipment(Action? onFail)
    {
        var model = new ItemSelectModel
        {
            ListItem = DicSkinPlayer.Values.ToList(),
            Age = _ageUser,
            DisplayName = MasterManager.DataManager!.UserDataVariable.GetDisplayName(),
        };
        var saved = await ServicesManager.APIServices.PostAsync<bool>(ZavrinEndPoint.EQUIPMENT, model, ex =>
        {
            onFail?.Invoke();
            AccountErrors.ShowNotice(ex.Message);
        }, null, true, Tries, null);
        if (saved)
        {
            var user = MasterManager.DataManager!.UserDataVariable;
            user.UpdateSkinPlayer(model.ListItem);
            user.SetAge(model.Age);
        }
        return saved;
    }

    internal static void OnNameError(APIException ex, Action<BaseApiErrorModel>? onNameExist, Action? onOtherError)
    {
        if (AccountErrors.IsRefusal(ex))
        {
            onNameExist?.Invoke(AccountErrors.Body(ex) ?? new BaseApiErrorModel { Message = ex.Message });
            return;
        }
        onOtherError?.Invoke();
        AccountErrors.ShowNotice(TextTerms.Localize(ex.Message));
    }
}
