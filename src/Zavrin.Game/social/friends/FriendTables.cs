namespace Zavrin;

/// <summary>The friends screen's tables, one per list; the gift list shows the friends table.</summary>
public sealed class FriendTables
{
    public FriendTableSO MyFriendTableSO { get; } = new();
    public FriendTableSO AddFriendTableSO { get; } = new();
    public FriendTableSO SendRequestTableSO { get; } = new();
    public FriendTableSO SearchTableSO { get; } = new();
    public FriendTableSO SuggestFriendTableSo { get; } = new();
    public FriendTableSO ReceivedGiftTableSO { get; } = new();
    public FriendTableSO GaveGiftTableSO { get; } = new();

    public FriendTableSO GiftTableSO => MyFriendTableSO;
}
