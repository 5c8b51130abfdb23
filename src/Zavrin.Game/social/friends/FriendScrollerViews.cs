/*
 * Gives the six friends lists their sort orders and passes table subscriptions, tab changes and
 * hiding on to them. Register has to run before anything can draw, because a list without OnSort
 * skips its redraw. A redraw also needs the list shown and its tab current, so callers do both
 * before updating it.
 */
using Zavrin.Common;

namespace Zavrin;

/// <summary>The six lists of the friends screen and the order each shows its table in.</summary>
public sealed class FriendScrollerViews(FriendScrollerView myFriend, FriendScrollerView addFriend, FriendScrollerView sendRequest,
    FriendScrollerView gift, FriendScrollerView search, FriendScrollerView suggest)
{
    public FriendScrollerView ScrollerMyFriend { get; } = myFriend;
    public FriendScrollerView ScrollerAddFriend { get; } = addFriend;
    public FriendScrollerView ScrollerSendRequestFriend { get; } = sendRequest;
    public FriendScrollerView ScrollerGift { get; } = gift;
    public FriendScrollerView ScrollerSearch { get; } = search;
    public FriendScrollerView ScrollerSuggest { get; } = suggest;

    private IEnumerable<FriendScrollerView> All => [ScrollerMyFriend, ScrollerAddFriend, ScrollerSendRequestFriend, ScrollerGift, ScrollerSearch, ScrollerSuggest];

    /// <summary>Orders and table listeners; the sent-requests and gift lists keep the ordinary order too.</summary>
    public void Register()
    {
        // Pair each call with Unregister: a second subscription would make every table change
        // redraw its list twice.
        foreach (var list in new[] { ScrollerMyFriend, ScrollerAddFriend, ScrollerSearch, ScrollerSendRequestFriend, ScrollerGift })
        {
            list.OnSort = SortFriendNormal;
            list.Register();
        }
        // Only the order is set: this list does not listen to its table, so a caller has to ask
        // for its redraw.
        ScrollerSuggest.OnSort = SortListFriendSuggest;
    }

    public void Unregister()
    {
        foreach (var list in new[] { ScrollerMyFriend, ScrollerAddFriend, ScrollerSendRequestFriend, ScrollerGift, ScrollerSearch })
            list.Unregister();
    }

    public void HideAllScroller()
    {
        foreach (var list in All)
            list.Show(false);
    }

    /// <summary>The sent-requests and gift lists belong to no tab: they redraw whenever shown.</summary>
    public void ChangeCurrentTab(ETabFriend tab)
    {
        // The other two keep the enum's default as their current tab, so UpdateData passes them
        // only if they were built with that value.
        foreach (var list in new[] { ScrollerMyFriend, ScrollerAddFriend, ScrollerSearch, ScrollerSuggest })
            list.ChangeCurrentTab(tab);
    }

    public static List<FriendDataVariable> SortFriendNormal(FriendTableSO table) => table.GetDataAfterSort();

    /// <summary>
    /// The flag is read at each sort; without a data manager the comparison is false and the
    /// ordinary suggestions order applies.
    /// </summary>
    public static List<FriendDataVariable> SortListFriendSuggest(FriendTableSO table) =>
        MasterManager.DataManager?.TutorialFeatureConfigSO.IsAddFriend == true ? table.SortListFriendSuggestTutorial() : table.SortListFriendSuggest();
}
