/*
 * Carries the parents' area over REST: PIN checks and changes, e-mail codes, play settings, extra
 * time and reports. The methods are thin: each passes a path constant and at most one body object
 * to Core, with null options and the caller's error action wrapped by Forward. They keep no state
 * between calls, so the screens must hold whatever links one step to the next, such as the
 * lifetime returned when a code is sent.
 */
using Zavrin;
using Zavrin.API;
using Zavrin.Model;

// The parents' area: PIN, parent e-mail codes, settings, today's extension and the reports. No overlay keys: the
// screens hold their own; a failure reaches onError and fails the task.
public static partial class APIMasterCall
{
    /// <summary>
    /// The paths of this area are held here as constants and not in ZavrinEndPoint, and they are
    /// passed to Core as they stand, without going through Path.
    /// </summary>
    public const string PARENT_VERIFY_PIN = "/parent/verify-pin";
    public const string PARENT_FORGOT_PIN = "/parent/forgot-pin";
    public const string PARENT_CREATE_PIN = "/parent/create-pin";
    public const string PARENT_UPDATE_PIN = "/parent/update-pin";
    public const string PARENT_SEND_EMAIL_VERIFY = "/parent/send-email-verify";
    public const string PARENT_VERIFY_OTP = "/parent/verify-otp";
    public const string PARENT_SEND_EMAIL_CHANGE_EMAIL = "/parent/send-email-change-email";
    public const string PARENT_GET_MANAGE_SETTING = "/parent/get-manage-setting";
    public const string PARENT_UPDATE_MANAGE_SETTING = "/parent/update-manage-setting";
    public const string PARENT_EXTEND_TIME_PLAY = "/parent/extend-time-play";
    public const string PARENT_GET_SKILL_REPORT = "/parent/get-skill-report";
    public const string PARENT_GET_PLAY_TIME_REPORT = "parent/get-play-time-report";
    public const string ACCOUNT_USERS = "/account/users";

    /// <summary>
    /// Reads the account path, not one under the parent prefix. No user id is given, and null
    /// options are passed.
    /// </summary>
    public static Task<UserModel> GetParentUser(Action<APIException>? onError = null)
        => Core.GetAsync<UserModel>(ACCOUNT_USERS, Forward(onError), null, true, Tries, null);

    /// <summary>
    /// There are two outcomes to handle: a false result arrives as a normally completed task, while
    /// a failed request reaches onError and fails the task. The other calls here that return a bool
    /// work the same way.
    /// </summary>
    public static Task<bool> ParentVerifyPin(VerifyPINModel body, Action<APIException>? onError = null)
        => Core.PostAsync<bool>(PARENT_VERIFY_PIN, body, Forward(onError), null, true, Tries, null);

    /// <summary>Sends no body at all.</summary>
    public static Task<bool> ParentForgotPin(Action<APIException>? onError = null)
        => Core.PostAsync<bool>(PARENT_FORGOT_PIN, null, Forward(onError), null, true, Tries, null);

    public static Task<bool> ParentCreatePin(CreatePINModel body, Action<APIException>? onError = null)
        => Core.PostAsync<bool>(PARENT_CREATE_PIN, body, Forward(onError), null, true, Tries, null);

    /// <summary>
    /// Takes its own model, distinct from the one for creating a PIN, so the two bodies are not
    /// interchangeable.
    /// </summary>
    public static Task<bool> ParentUpdatePin(ChangePINModel body, Action<APIException>? onError = null)
        => Core.PostAsync<bool>(PARENT_UPDATE_PIN, body, Forward(onError), null, true, Tries, null);

    /// <summary>The seconds the code sent stays valid; 0 or less when none was sent.</summary>
    public static Task<int> ParentSendEmailVerify(SendEmailModel body, Action<APIException>? onError = null)
        => Core.PostAsync<int>(PARENT_SEND_EMAIL_VERIFY, body, Forward(onError), null, true, Tries, null);

    /// <summary>
    /// Returns only a bool; the lifetime of a code comes from the call that sent it, so a countdown
    /// has to be started from that earlier result.
    /// </summary>
    public static Task<bool> ParentVerifyOtp(VerifyOTPModel body, Action<APIException>? onError = null)
        => Core.PostAsync<bool>(PARENT_VERIFY_OTP, body, Forward(onError), null, true, Tries, null);

    /// <summary>A code to the current parent e-mail; sends no body at all.</summary>
    public static Task<int> ParentSendEmailChangeEmail(Action<APIException>? onError = null)
        => Core.PostAsync<int>(PARENT_SEND_EMAIL_CHANGE_EMAIL, null, Forward(onError), null, true, Tries, null);

    public static Task<SettingManageDto> ParentGetManageSetting(Action<APIException>? onError = null)
        => Core.GetAsync<SettingManageDto>(PARENT_GET_MANAGE_SETTING, Forward(onError), null, true, Tries, null);

    /// <summary>
    /// The body is a different type from the SettingManageDto that ParentGetManageSetting returns,
    /// so a caller has to copy the settings across before saving. The reply is only a bool and does
    /// not carry the saved settings back.
    /// </summary>
    public static Task<bool> ParentUpdateManageSetting(UpdateParentManageSettingCommand body, Action<APIException>? onError = null)
        => Core.PostAsync<bool>(PARENT_UPDATE_MANAGE_SETTING, body, Forward(onError), null, true, Tries, null);

    /// <summary>
    /// Wraps the number in the body's extentTime field unchanged, so 30 minutes is sent as 30, with
    /// no conversion to seconds.
    /// </summary>
    public static Task<bool> ParentExtendTimePlay(int minutes, Action<APIException>? onError = null)
        => Core.PostAsync<bool>(PARENT_EXTEND_TIME_PLAY, new ExtendTimeModel { extentTime = minutes }, Forward(onError), null, true, Tries, null);

    /// <summary>
    /// Returns a list of skill entries, whereas the play time report below is a single object.
    /// </summary>
    public static Task<List<SkillReportDto>> ParentGetSkillReport(Action<APIException>? onError = null)
        => Core.GetAsync<List<SkillReportDto>>(PARENT_GET_SKILL_REPORT, Forward(onError), null, true, Tries, null);

    public static Task<PlayTimeReportDto> ParentGetPlayTimeReport(Action<APIException>? onError = null)
        => Core.GetAsync<PlayTimeReportDto>(PARENT_GET_PLAY_TIME_REPORT, Forward(onError), null, true, Tries, null);
}
