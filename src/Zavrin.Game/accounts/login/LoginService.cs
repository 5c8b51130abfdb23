using Commons.Scripts.API;
using Zavrin.API;
using Zavrin.Common;
using Zavrin.Model;
using Zavrin.Engine.Async;
using Zavrin.Engine.Storage;

namespace Zavrin.Login;

/// <summary>
/// The account service of the login scene: logs in by user name and password or by the device, runs the
/// login-success sequence, chooses the first scene and keeps the accounts saved on the device.
/// </summary>
public partial class LoginService
{
    public const string AccessTokenKey = "ACCESSTOKEN";
    public const string LoginTimingKey = "TimeGoToMainGameFromLogin";
    private const string LimitPopupKey = "HasReceivedPopupLimitTimePlay";
    private const int Tries = 3;
    private const int FailureMessageLength = 50;

    /// <summary>The saved account chosen on the login screen.</summary>
    public BaseInfoModel? CurrentInfoModel { get; set; }

    public void SetCurrentInfo(BaseInfoModel? model) => CurrentInfoModel = model;

    /// <summary>The device keychain's record, empty: the desktop keeps no keychain of logins.</summary>
    public KeychainModel Keychain { get; } = new();

    private static APIServices Core => ServicesManager.APIServices;

    private static UserDataVariable User => MasterManager.DataManager!.UserDataVariable;

    /// <summary>Logs in by user name and password; the callbacks run on the main thread.</summary>
    public void SendLogin(string userName, string passWord, Action<UserModel>? onDone, Action<string>? onError, bool isShowPopupError = false)
        => SendLoginAsync(userName, passWord, onDone, onError, isShowPopupError).Forget("Login");

    public async Task SendLoginAsync(string userName, string passWord, Action<UserModel>? onDone, Action<string>? onError, bool isShowPopupError = false)
    {
        try
        {
            var body = new UserLoginModel { UserName = userName, Password = passWord };
            var reply = await Core.PostAsync<UserModel>(ZavrinEndPoint.NORMAL_LOGIN, body, ex => HandleLoginErrorPopup(onError, isShowPopupError, ex), null, true, Tries, null);
            if (string.IsNullOrEmpty(reply?.Id))
            {
                // A reply without a user is a failed login, not a silent one: the caller must get its button back.
                onError?.Invoke("LOGIN_FAIL");
                return;
            }
            await SetLoginSuccess(reply, userName, passWord);
            UpdateParentChatPermissions(reply);
            UpdateRemainingTime(reply);
            onDone?.Invoke(reply);
            GetUpComingPopupData();
            AnalyticsManager.Instance.SetUserId(User.Value?.Id);
            MasterManager.DataManager!.TutorialFeatureConfigSO.Init(reply.FirstTimeUserActivityDone);
        }
        catch (Exception e)
        {
            AddLoginFailureAction(onError, e);
        }
    }

    /// <summary>Logs the device in with its own account, made on first use.</summary>
    public void SendQuickLogin(Action<UserModel>? onDone, Action<string>? onFail, bool isShowPopupError = false)
        => SendQuickLoginAsync(onDone, onFail, isShowPopupError).Forget("Quick login");

    public async Task SendQuickLoginAsync(Action<UserModel>? onDone, Action<string>? onFail, bool isShowPopupError = false)
    {
        try
        {
            var body = new LoginInfoModel { ImeiId = DeviceIdentity.UniqueIdentifier, SessionId = DeviceIdentity.Secret };
            var reply = await Core.PostAsync<UserModel>(ZavrinEndPoint.QUICK_LOGIN, body, ex => HandleLoginErrorPopup(onFail, isShowPopupError, ex), null, true, Tries, null);
            var password = GetAccountQuickLogin()?.Password ?? string.Empty;
            await SetLoginSuccess(reply, body.ImeiId, password);
            UpdateParentChatPermissions(reply);
            onDone?.Invoke(reply);
            UpdateRemainingTime(reply);
            GetUpComingPopupData();
            MasterManager.DataManager!.TutorialFeatureConfigSO.Init(reply.FirstTimeUserActivityDone);
        }
        catch (Exception e)
        {
            AddLoginFailureAction(onFail, e);
        }
    }

    public void HandleLoginErrorPopup(Action<string>? onError, bool isShowPopupError, APIException ex)
    {
        switch (ex.StatusCode)
        {
            case HttpCode.ExpectationFailed or HttpCode.InternalServerError:
            {
                var message = AccountErrors.Body(ex)?.Message ?? string.Empty;
                onError?.Invoke(message);
                if (isShowPopupError)
                    AccountErrors.ShowNotice(message == "LOGIN_FAIL" ? TextTerms.Localize("LOGIN_FAIL") : TextTerms.Localize(message));
                break;
            }
            case HttpCode.HttpVersionNotSupported:
            {
                var message = AccountErrors.Body(ex)?.Message ?? string.Empty;
                PopupManager.Instance.ShowNotice(TextTerms.COMMON_notification, TextTerms.Localize(message), TextTerms.Localize("COMMON_update"),
                    () =>
                    {
                        ExternalPage.Open(PageAddresses.Current.Update);
                        onError?.Invoke(ex.Message);
                    }, true);
                break;
            }
            default:
                PopupManager.Instance.ShowNotice(TextTerms.COMMON_notification, TextTerms.Localize(ex.Message), TextTerms.COMMON_button_close,
                    () => onError?.Invoke(ex.Message), true);
                break;
        }
    }

    /// <summary>
    /// A failed call was already reported by its error callback, so only its record is kept; a failure without
    /// such a record (a network failure, an exception of the success sequence) goes to the caller.
    /// </summary>
    public void AddLoginFailureAction(Action<string>? onFail, Exception e)
    {
        var record = APIException.TryParse(e.Message);
        var body = record is null ? null : AccountErrors.Body(record);
        if (record is not null && body is not null)
        {
            var metadata = ((int)record.StatusCode).ToString(System.Globalization.CultureInfo.InvariantCulture) + "##" + body.Message;
            AccountActivity.Add("LoginMasterFail", metadata.Length > FailureMessageLength ? metadata[..FailureMessageLength] : metadata);
            return;
        }
        if (record is not null)
            return;
        onFail?.Invoke(e.Message);
    }

    /// <summary>The login-success sequence, strictly in this order.</summary>
    public async Task SetLoginSuccess(UserModel data, string userName, string password)
    {
        ParseJwtFromAccessToken(data);
        ServicesManager.SetBearerToken(data.AccessToken ?? string.Empty);
        SaveSystem.Instance.SetString(AccessTokenKey, data.AccessToken ?? string.Empty);
        User.SetData(data, isFromLoginFunction: true);
        User.SetIsCheckIn(data.IsCheckIn ?? false);
        User.SetNewbie(data);
        User.SetUpgradeHouse(data);
        if (MasterManager.AppInfo is { } app)
            app.isLogin = true;
        InviteFriendRoomManager.Instance.ClearAllInvite();
        SaveLoginInfo(data, userName, password);
        SocketDataManager.Instance.ClearCache();
        EventManager.Instance.Notify(EventName.ClearCacheChat);
        DevicePrefs.DeleteKey(LimitPopupKey);
        SocketManager.IsPreventReconnect = false;
        // Emptied before the realtime connection starts: its red dots can come before the head-up display does.
        MasterManager.DataManager?.RedDotSo.Clear();
        MainThreadQueue.Instance?.StartAnAction(() => EventManager.Instance.Notify(EventName.HANDLE_CONNECT_TCP));
        await OnGetLoginData(data);
    }

    public void ParseJwtFromAccessToken(UserModel data)
    {
        try
        {
            if (SessionToken.ReadSessionId(data.AccessToken) is { } sid)
                TcpInitialized.Instance.SessionId = sid;
        }
        catch (Exception e) when (e is FormatException or System.Text.Json.JsonException or KeyNotFoundException or InvalidOperationException or ArgumentException)
        {
            Debugger.Log("Can't not parse JWT from access token!", LogLevel.ERROR);
        }
    }
}
