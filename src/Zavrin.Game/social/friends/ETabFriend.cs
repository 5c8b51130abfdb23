namespace Zavrin;

/// <summary>The tab whose data the friends lists take.</summary>
public enum ETabFriend
{
    None = 0,
    MyFriend = 1,
    AddFriend = 2,
    Search = 3,
    Suggest = 4,
}

/// <summary>The titles of the sent-requests, search and gift lists, and how many friends a child may hold.</summary>
public static class DataFriendConstants
{
    public const string SendFrFormat = "Đã gửi: <color=#86DF18>{0}</color>/{1}";
    public const string SearchFrFormat = "Kết quả: <i><color=#7160F1>{0} bạn</color></i>";
    public const string GiftFrFormat = "Bạn bè: <color=#00C5FF>{0}/{1}</color>";
    public const int MaxFriends = 50;
}
