using System.Text.RegularExpressions;
using Commons.Scripts.API;
using Zavrin.API;
using Zavrin.Common;
using Zavrin.Login.Creation;

namespace Zavrin.Login.Profile;

/// <summary>
/// The display-name change of the player's own profile: the name is trimmed and checked on the device, then the
/// server changes it; a refusal shows in the toast and the field goes back to the current name.
/// </summary>
public sealed partial class DisplayNameChange(LoginService loginService)
{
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
        if (name.Length == 0)
        {
            Refuse(TextTerms.Localize("COMMON_message_username_cannot_be_blank"));
            return;
        }
        if (MasterManager.DataManager!.ReplaceBlockWordsName(name))
        {
            Refuse(TextTerms.Localize("NAME_notice_word_not_allow"));
            return;
        }
        if (Braces().IsMatch(name))
        {
            Refuse(TextTerms.Localize("PROFILE_display_name_invalid"));
            return;
        }
        bool changed;
        try
        {
            changed = await ServicesManager.APIServices.PutAsync<bool>(ZavrinEndPoint.UPDATE_DISPLAY_NAME, new UpdateDisplayNameModel { DisplayName = name }, ex =>
            {
                if (AccountErrors.IsRefusal(ex))
                    Refuse(CreateUserService.NameErrorText(AccountErrors.Body(ex)?.Message, name));
                else
                    AccountErrors.ShowNotice(TextTerms.Localize(ex.Message));
            }, null, true, 3, null);
        }
        catch (RestCallException)
        {
            return;
        }
        if (!changed)
            return;
        User.SetDisplayName(name);
        if (User.Value is { } record)
            loginService.SaveLoginInfo(record);
        EventManager.Instance.Notify(EventName.ChangeName, this);
        PopupManager.Instance.ShowNotice(TextTerms.COMMON_notification, TextTerms.Localize("PROFILE_notice_change_name_success"), true,
            TextTerms.Localize("COMMON_yeah"), TextTerms.COMMON_button_close, null, true);
        EventManager.Instance.Notify(EventName.ChangeUserInfo, User.Value?.Id);
    }

    private void Refuse(string text)
    {
        Toast = text;
        FieldText = User.GetDisplayName();
    }

    [GeneratedRegex(@"[\{\}]")]
    private static partial Regex Braces();
}
