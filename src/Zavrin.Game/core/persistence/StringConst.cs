/*
 * Holds the Vietnamese texts shown to the player as compile-time constants, apart from the code
 * that decides when to show them. They perform no checks: limits quoted in a message only describe
 * a rule enforced elsewhere, so the two must be changed together.
 */
namespace Zavrin.Common;

/// <summary>Fixed user messages and labels.</summary>
public static class StringConst
{
    public const string AGE = "Tuổi";
    public const string ACCCOUNT_QUICK = "Chơi nhanh";
    public const string INVALID_DISPLAY_NAME = "Tên phải từ 2 ~ 20 kí tự";
    /// <summary>
    /// {0} takes the rejected display name through string.Format; shown unformatted, the player
    /// would see the braces.
    /// </summary>
    public const string DISPLAY_NAME_EXISTED = "Tên {0} đã được dùng, hãy đặt tên khác!";
    public const string USER_NAME_EXIST = "Tên người dùng đã tồn tại";
    public const string INVALID_USERNAME = "Tên người dùng không hợp lệ";
    public const string USERNAME_LENGTH = "Tên người dùng phải từ 6-20 kí tự";
    public const string USER_NOT_NULL = "Tên người dùng không được để trống";
    public const string PASSWORD_NOT_NULL = "Mật khẩu không được để trống";
    public const string PASSWORD_NOT_MATCH = "Mật khẩu không đúng, vui lòng thử lại";
    public const string CONFIRM_PASSWORD_NOT_MATCH = "Xác nhận mật khẩu không đúng, vui lòng thử lại";
    /// <summary>
    /// Despite the name, this tells the player that the new password must not equal the current
    /// one.
    /// </summary>
    public const string PASSWORD_NOT_SAME = "Mật khẩu không được trùng với mật khẩu hiện tại";
    /// <summary>
    /// Says that the name or the password is wrong without telling which, unlike
    /// PASSWORD_NOT_MATCH, which speaks of the password alone.
    /// </summary>
    public const string LOGIN_FAIL = "Tên đăng nhập hoặc mật khẩu không đúng";
    public const string OLD_PASSWORD_WRONG = "Mật khẩu hiện tại không đúng. Hãy thử lại!";
    public const string CLOSE = "Đóng";
    public const string QUIT = "Thoát";
    public const string NOTICE = "THÔNG BÁO";
    /// <summary>
    /// The \n breaks the message into two lines, and the space after it starts the second.
    /// </summary>
    public const string REGISTER_SUCCESS = "Bạn đã đăng ký thành công.\n Vui lòng đăng nhập lại";
    public const string LINK_ACCOUNT_SUCCESS = "Bạn đã liên kết tài khoản thành công";
    public const string CHANGE_PASS_SUCCESS = "Bạn đã đổi mật khẩu thành công.\n Vui lòng đăng nhập lại";
    public const string CHANGE = "Đổi";
    public const string RECALL = "Thu hồi";
    public const string YEAH = "yeah..";
    public const string OPS = "ops..";
    public const string CHANGE_NAME_SUCCESS = "Đổi tên thành công";
    public const string OTHER_LOGIN = "Tài khoản bị đăng nhập ở nơi khác";
    public const string NO_INTERNET = "Kiểm tra lại kết nối mạng";
    public const string AUTHEN_FAIL = "Đăng nhập thất bại từ server";
    public const string UNAUTHORIZE = "Vui lòng đăng nhập lại";
}
