using System.Text.RegularExpressions;
using Commons.Scripts.API;
using Zavrin.API;
using Zavrin.Common;
using Zavrin.Login.Creation;

namespace Zavrin.Login.Profile;

/// <summary>
/// The display-name change of the player's own profile and of the account tab: the name is trimmed and checked on
/// the device, then the server changes it; a refusal shows in the toast and the field goes back to the current name.
/// </summary>
public sealed partial class DisplayNameChange(LoginService loginService)
{
    /// <summary>A name holding a brace is refused: names are used inside formatted texts.</summary>
    public const string PATTERN_CHANGENAME = @"[\{\}]";

    private static UserDataVariable User => MasterManager.DataManager!.UserDataVariable;

    /// <summary>The toast text, set by a refusal.</summary>
    public string? Toast { get; private set; }

    /// <summary>What the name field shows after the change or its refusal.</summary>
    public string FieldText { get; private set; } = string.Empty;

    /// <summary>The player left the field with <paramref name="text"/>: an unchanged name sends nothing.</summary>
    public async Task OnChangeName(string text)
    {
        Toast = null;
        FieldText = text;
        if (text == User.GetDisplayName())
            return;
        var name = Utils.GetTrimText(text) ?? string.Empty;
        FieldText = name;
        await OnClickChangeName(name);
    }

    /// <summary>Checks the name on the device, then has the server change it.</summary>
    public async Task OnClickChangeName(string name)
    {
        if (name.Length == 0)
        {
            OnNameEmpty();
            return;
        }
        if (CheckBlockedWords(name))
        {
            Refuse(TextTerms.Localize("NAME_notice_word_not_allow"));
            return;
        }
        if (RegexCheckSpecialCharacter(name))
        {
            Refuse(TextTerms.Localize("PROFILE_display_name_invalid"));
            return;
        }
        if (!await CheckDisplayNameUpdate(name, OnNameExist, ex => AccountErrors.ShowNotice(TextTerms.Localize(ex.Message))))
            return;
        User.SetDisplayName(name);
        if (User.Value is { } record)
            loginService.SaveLoginInfo(record);
        EventManager.Instance.Notify(EventName.ChangeName);
        PopupManager.Instance.ShowNotice(TextTerms.COMMON_notification, TextTerms.Localize("PROFILE_notice_change_name_success"), true,
            TextTerms.Localize("COMMON_yeah"), TextTerms.COMMON_button_close, null, true);
        EventManager.Instance.Notify(EventName.ChangeUserInfo, User.Value?.Id);
    }

    /// <summary>The change call: the server's refusal goes to <paramref name="onNameExist"/>, another failure to <paramref name="onOtherError"/>.</summary>
    public static async Task<bool> CheckDisplayNameUpdate(string displayName, Action<APIException, string> onNameExist, Action<APIException> onOtherError)
    {
        try
        {
            return await ServicesManager.APIServices.PutAsync<bool>(ZavrinEndPoint.UPDATE_DISPLAY_NAME, new UpdateDisplayNameModel { DisplayName = displayName }, ex =>
            {
                if (AccountErrors.IsRefusal(ex))
                    onNameExist(ex, displayName);
                else
                    onOtherError(ex);
            }, null, true, 3, null);
        }
        catch (RestCallException)
        {
            return false;
        }
    }

    /// <summary>A taken, invalid or blocked name: the server's reason with the name in it.</summary>
    public void OnNameExist(APIException ex, string displayName) => Refuse(CreateUserService.NameErrorText(AccountErrors.Body(ex)?.Message, displayName));

    public void OnNameEmpty() => Refuse(TextTerms.Localize("COMMON_message_username_cannot_be_blank"));

    /// <summary>Whether the name holds a word children may not use.</summary>
    public static bool CheckBlockedWords(string name) => MasterManager.DataManager!.ReplaceBlockWordsName(name);

    /// <summary>Whether the name holds a character names may not hold.</summary>
    public static bool RegexCheckSpecialCharacter(string name) => ChangeNamePattern().IsMatch(name);

    private void Refuse(string text)
    {
        Toast = text;
        FieldText = User.GetDisplayName();
    }

    [GeneratedRegex(PATTERN_CHANGENAME)]
    private static partial Regex ChangeNamePattern();
}
