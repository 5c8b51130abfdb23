namespace Zavrin.Login.Profile;

/// <summary>The history action codes the client knows by name, with the Vietnamese sentence each stands for.</summary>
public static class UserHistoryActionConst
{
    public const string LEVEL_UP = "LEVEL_UP";
    public const string LOGIN_ACTION = "LOGIN_ACTION";
    public const string TEST_CONTENT = "TEST_CONTENT";

    /// <summary>The sentences as the term tables hold them; "[author]" stands for the user's name.</summary>
    public static readonly IReadOnlyDictionary<string, string> ContentFormat = new Dictionary<string, string>
    {
        [LEVEL_UP] = "[author] vừa đạt cấp độ mới {0}",
        [LOGIN_ACTION] = "[author] vừa tham gia vào thế giới Zavrin",
        [TEST_CONTENT] = "[author] {0}",
    };
}

/// <summary>The profile's fixed Vietnamese texts and its number of items in view.</summary>
public static class DataProfileConstants
{
    public const string DesDefault = "Xin chào mọi người!!!";
    public const string FormatAchievement = "Danh hiệu ({0}/{1})";
    public const string FormatItem = "Vật phẩm ({0}/{1})";
    public const string FormatAvatar = "Sở hữu ({0}/{1})";
    public const int NumberItemView = 5;
}
