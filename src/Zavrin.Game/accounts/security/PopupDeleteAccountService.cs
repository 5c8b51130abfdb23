using Commons.Scripts.API;
using Zavrin.API;

namespace Zavrin.Login.Security;

/// <summary>
/// The password check that guards a password change and a deletion, and the deletion itself. Each call tells the
/// form whether it went through, so a failure of any kind gives the form back.
/// </summary>
public sealed class PopupDeleteAccountService
{
    /// <summary>
    /// Has the server check the password: <paramref name="onDone"/> when right, <paramref name="onFail"/> when the
    /// server refuses it; another failure shows the standard notice. True when the password was right.
    /// </summary>
    public async Task<bool> SendAPIVerifyPassword(string pass, Action? onDone, Action? onFail)
    {
        var refused = false;
        try
        {
            await ServicesManager.APIServices.PostAsync<bool>(ZavrinEndPoint.POST_VERIFY_PASSWORD, new DeleteUserModel { Password = pass }, ex =>
            {
                refused = AccountErrors.IsRefusal(ex);
                if (!refused)
                    AccountErrors.ShowNotice(TextTerms.Localize(ex.Message));
            }, null, true, 3, null);
        }
        catch (RestCallException)
        {
            if (refused)
                onFail?.Invoke();
            return false;
        }
        onDone?.Invoke();
        return true;
    }

    /// <summary>Deletes the account; a failure shows one notice with the server's message. True when it was deleted.</summary>
    public async Task<bool> SendAPIDeleteAccount(string pass, Action? onDone)
    {
        try
        {
            await ServicesManager.APIServices.PostAsync<bool>(ZavrinEndPoint.POST_DELETE_ACCOUNT, new DeleteUserModel { Password = pass }, ex =>
                AccountErrors.ShowNotice(TextTerms.Localize(AccountErrors.IsRefusal(ex) ? AccountErrors.Body(ex)?.Message : ex.Message)), null, true, 3, null);
        }
        catch (RestCallException)
        {
            return false;
        }
        onDone?.Invoke();
        return true;
    }

    /// <summary>Starts the deletion; <paramref name="onDone"/> runs once the account is gone.</summary>
    public Task<bool> SendConfirm(string pass, Action? onDone) => SendAPIDeleteAccount(pass, onDone);
}
