using Commons.Scripts.API;
using Zavrin.API;

namespace Zavrin.Login.Security;

/// <summary>Sends a password change for the logged-in player.</summary>
public sealed class PopupChangePWService
{
    /// <summary>
    /// <paramref name="onDone"/> gets the change that went through; <paramref name="onFail"/> gets the server's refusal
    /// (a new password it does not take); another failure shows the standard notice. True when the password changed.
    /// </summary>
    public async Task<bool> SendAPIChangePassword(string oldpassword, string password, Action<ChangePasswordModel>? onDone, Action<string?>? onFail)
    {
        var body = new ChangePasswordModel { OldPassword = oldpassword, NewPassword = password };
        string? refusal = null;
        var refused = false;
        try
        {
            await ServicesManager.APIServices.PutAsync<bool>(ZavrinEndPoint.CHANGE_PASSWORD, body, ex =>
            {
                refused = AccountErrors.IsRefusal(ex);
                if (refused)
                    refusal = AccountErrors.Body(ex)?.Message;
                else
                    AccountErrors.ShowNotice(TextTerms.Localize(ex.Message));
            }, null, true, 3, null);
        }
        catch (RestCallException)
        {
            if (refused)
                onFail?.Invoke(refusal);
            return false;
        }
        onDone?.Invoke(body);
        return true;
    }
}
