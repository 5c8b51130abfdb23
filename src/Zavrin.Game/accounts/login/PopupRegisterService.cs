/*
 * Posts a user name and password to the registration or the link address and reports the outcome
 * through callbacks. Both public methods return at once and share SendAsync, which differs only in
 * the path it is given. On success onDone gets the request model itself, which lets the sign-up
 * form log in with the same values.
 */
using Commons.Scripts.API;
using Zavrin.Common;
using Zavrin.Model;
using Zavrin.Engine.Async;

namespace Zavrin.Login;

/// <summary>Body of "/Auth/Register" and "/Auth/Link-account".</summary>
public class RegisterModel
{
    public string Username { get; set; } = string.Empty;
    public string Password { get; set; } = string.Empty;
}

/// <summary>Sends a registration, or the link of the device account to a user name.</summary>
public class PopupRegisterService
{
    public void SendAPIRegister(string username, string password, Action<RegisterModel>? onDone, Action<BaseApiErrorModel>? onError)
        => Send(ZavrinEndPoint.REGISTER, username, password, onDone, onError);

    public void SendAPILinkAccount(string username, string password, Action<RegisterModel>? onDone, Action<BaseApiErrorModel>? onError)
        => Send(ZavrinEndPoint.LINK_ACCOUNT, username, password, onDone, onError);

    /// <summary>A refusal reaches onError once, with the server's code; other failures once, with their message.</summary>
    private static void Send(string path, string username, string password, Action<RegisterModel>? onDone, Action<BaseApiErrorModel>? onError)
        => SendAsync(path, username, password, onDone, onError).Forget("Registration");

    private static async Task SendAsync(string path, string username, string password, Action<RegisterModel>? onDone, Action<BaseApiErrorModel>? onError)
    {
        var model = new RegisterModel { Username = username, Password = password };
        // Set once the error callback has reported a refusal. If the post then throws as well, the
        // catch block sees the flag and does not call onError a second time.
        var reported = false;
        try
        {
            await ServicesManager.APIServices.PostAsync<bool>(path, model, ex =>
            {
                // Other failures are left to the catch block, which passes on the exception's
                // message.
                if (!AccountErrors.IsRefusal(ex))
                    return;
                Debugger.Log("Refused: " + AccountErrors.Body(ex)?.Message, LogLevel.NORMAL);
                reported = true;
                // When the reply has no readable body, the exception's own message takes the place
                // of the server's code.
                onError?.Invoke(AccountErrors.Body(ex) ?? new BaseApiErrorModel { Message = ex.Message });
            }, null, true, 3, null);
            // Still inside the try, so an exception thrown by onDone also ends in onError.
            onDone?.Invoke(model);
        }
        catch (Exception e)
        {
            if (!reported)
                onError?.Invoke(new BaseApiErrorModel { Message = e.Message });
        }
    }
}
