using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Game.Tests.Road;

namespace Zavrin.Game.Tests.Social;

/// <summary>The friends screen's dialogs against the local world: a friend on their own, the gift choice, the add-friend question.</summary>
public sealed class FriendDialogsTests : GameRoadTest
{
    private FriendMainScreen OpenFriends()
    {
        EnterCity();
        // The friends tab lists the realtime directory's friends, which the world sends a moment after the login.
        WaitFor(() => SocketDataManager.IsActive && SocketDataManager.Instance.Users.Values.Any(user => user.FriendStatus == EFriendStatus.ACCEPTED),
            "the friends in the realtime directory");
        EngineObject.FindFirstObjectByType<ButtonFuntionUIGlobal>()!.ClickFriend();
        WaitFor(() => Shown<FriendMainScreen>() is not null && Row(row => row.btnFriend) is not null, "the friends list");
        return Shown<FriendMainScreen>()!;
    }

    private (FriendMainScreen Screen, PopupFriendSearch Search) OpenFindTab()
    {
        var screen = OpenFriends();
        screen.btnTabSearch.OnClick.Invoke();
        WaitFor(() => Shown<PopupFriendSearch>() is not null, "the search bar");
        NextFrame();
        return (screen, Shown<PopupFriendSearch>()!);
    }

    private static T? Shown<T>() where T : Behaviour =>
        EngineObject.FindObjectsByType<T>().FirstOrDefault(view => !view.IsDestroyed && view.GameObject.ActiveInHierarchy);

    // A row of the open list (not the information popup's) whose button is there to tap.
    private static ItemFriendView? Row(Func<ItemFriendView, Engine.UI.Controls.Button?> button) => EngineObject.FindObjectsByType<ItemFriendView>()
        .FirstOrDefault(row => !row.IsDestroyed && row.GameObject.ActiveInHierarchy && button(row) is { Interactable: true } b && b.GameObject.ActiveInHierarchy
            && row.GetComponentInParent<PopupFriendInfomation>() is null);

    [Fact]
    public void A_tap_on_a_friends_face_shows_them_alone_and_removing_them_there_closes_the_popup()
    {
        var screen = OpenFriends();
        var row = Row(r => r.btnFriend)!;
        row.btnFriend!.OnClick.Invoke();
        var info = screen.popupFriendInfomation;
        Assert.True(info.IsShown);
        NextFrame();
        Assert.Same(row.Data, info.Data);
        Assert.Equal(row.txtName!.Value, info.ItemFriendView.txtName!.Value);
        // A friend's own buttons: chat, visit, remove; no request buttons.
        Assert.True(info.ItemFriendView.btnChat!.GameObject.ActiveSelf);
        Assert.False(info.ItemFriendView.btnSendRequest!.GameObject.ActiveSelf);

        var id = info.Data!.Value.UserId!;
        info.ItemFriendView.btnRemove!.OnClick.Invoke();
        WaitFor(() => Shown<ConfirmUnFriendScreen>() is not null, "the unfriend question");
        NextFrame();
        Shown<ConfirmUnFriendScreen>()!.btnAccept!.OnClick.Invoke();
        WaitFor(() => !info.IsShown, "the popup to close once the friend is gone");
        Assert.False(screen.popupFriendInfomation.ItemFriendView.btnChat!.GameObject.ActiveSelf);
        WaitFor(() => EngineObject.FindObjectsByType<ItemFriendView>().All(r => r.IsDestroyed || !r.GameObject.ActiveInHierarchy || r.Data?.Value.UserId != id
            || r.GetComponentInParent<PopupFriendInfomation>() is not null), "the friend to leave the list");
        Settle();
    }

    [Fact]
    public void The_chosen_tab_keeps_its_colours_and_wears_its_ring_while_the_others_stay_pressable()
    {
        var screen = OpenFriends();
        var gift = screen.btnTabGiftFriend;
        // Tapped once the screen has settled and nothing covers the tab, as a child would.
        TapOnScreen(gift, "the gift tab");
        WaitFor(() => !gift.Interactable, "the gift tab chosen");
        Settle();
        // A chosen tab is not pressable again, but it must not read as one that cannot be opened.
        Assert.True(ShowsChosen(gift));
        Assert.True(screen.btnTabFriend.Interactable);
        Assert.False(RingOn(screen.btnTabFriend));
    }

    [Fact]
    public void The_gift_dialog_offers_two_gifts_sends_only_once_one_is_picked_and_then_tells_the_child()
    {
        var screen = OpenFriends();
        screen.btnTabGiftFriend.OnClick.Invoke();
        WaitFor(() => Row(r => r.btnSendGift) is not null, "a friend to give to");
        var row = Row(r => r.btnSendGift)!;
        var dialog = screen.chooseGiftScreen;

        // Opening twice keeps two gifts, none picked, and the send button off.
        // The list redraws its reused rows when the directory changes, so the friend is read as the dialog opens.
        Zavrin.Model.UserModel friend = default!;
        for (var opening = 0; opening < 2; opening++)
        {
            friend = row.Data!.Value;
            row.btnSendGift!.OnClick.Invoke();
            WaitFor(() => Shown<ChooseGiftScreen>() is not null, "the gift dialog");
            NextFrame();
            Assert.Equal(2, dialog.Items.Count);
            Assert.Equal([GameTypeEnum.Gold, GameTypeEnum.Exp], dialog.Items.Select(item => item.ItemModel!.GameType));
            Assert.All(dialog.Items, item => Assert.False(item.selectedOb.ActiveSelf));
            Assert.False(dialog.btnSendGift.Interactable);
            // The dialog stands in the gift list's place; let go, it gives the list back.
            Assert.False(screen.giftFrPanel.ActiveSelf);
            if (opening == 0)
            {
                TapOnScreen(dialog.btnCancels[1], "the gift dialog's cancel");
                WaitFor(() => !dialog.GameObject.ActiveSelf, "the dialog to close");
                Assert.True(screen.giftFrPanel.ActiveSelf);
                Assert.True(row.btnSendGift.GameObject.ActiveSelf);
            }
        }

        // While the dialog stands over the list the friends are reloaded (someone came online): the list's rows are
        // drawn afresh once it is back, so the gift shows on the record the reload made.
        var shared = MasterManager.DataManager!.RealtimeFriendTableSO;
        var before = shared.Data[friend.UserId!];
        SocketDataManager.Instance.RaiseChanged();
        WaitFor(() => shared.Data.TryGetValue(friend.UserId!, out var now) && !ReferenceEquals(before, now), "the friends reloaded");
        dialog.Items[0].btnItem.OnClick.Invoke();
        dialog.Items[1].btnItem.OnClick.Invoke();
        Assert.False(dialog.Items[0].selectedOb.ActiveSelf);
        Assert.True(dialog.Items[1].selectedOb.ActiveSelf);
        Assert.Same(dialog.Items[1], dialog.Selected);
        Assert.True(dialog.btnSendGift.Interactable);

        dialog.btnSendGift.OnClick.Invoke();
        WaitFor(() => screen.sendGiftSuccessScreen.GameObject.ActiveSelf, "the gift to be sent");
        Assert.Contains(friend.DisplayName!, screen.sendGiftSuccessScreen.txtContent.Value, StringComparison.Ordinal);
        // The friend's row shows the gift as sent, whichever record of the friend the list holds by now.
        ItemFriendView? Given() => EngineObject.FindObjectsByType<ItemFriendView>().SingleOrDefault(r => !r.IsDestroyed && r.GameObject.ActiveInHierarchy
            && r.Data?.Value.UserId == friend.UserId && r.GetComponentInParent<PopupFriendInfomation>() is null);
        WaitFor(() => Given() is { } given && given.btnDisableSendGift!.GameObject.ActiveSelf && !given.btnSendGift!.GameObject.ActiveSelf,
            "the friend's row to show the gift sent");
        screen.sendGiftSuccessScreen.btnClose.OnClick.Invoke();
        WaitFor(() => !screen.sendGiftSuccessScreen.GameObject.ActiveSelf, "the success panel to close");
        Settle();
    }

    [Fact]
    public void A_request_from_a_search_goes_out_only_through_the_question_and_cancelling_sends_nothing()
    {
        var (screen, search) = OpenFindTab();
        search.ipfName.Text = "Bé";
        search.btnSearch.OnClick.Invoke();
        WaitFor(() => Row(r => r.btnSendRequest) is not null, "players found");
        var row = Row(r => r.btnSendRequest)!;
        var name = row.Data!.Value.DisplayName!;

        row.btnSendRequest!.OnClick.Invoke();
        var dialog = screen.addFriendScreen;
        Assert.True(dialog.GameObject.ActiveSelf);
        NextFrame();
        Assert.Contains(name, dialog.txtName.Value, StringComparison.Ordinal);
        dialog.inputField.Text = "Chơi cùng nhé";
        dialog.btnCancel.OnClick.Invoke();
        WaitFor(() => !dialog.GameObject.ActiveSelf, "the question to close");
        Assert.Equal(EFriendStatus.NONE, row.Data.Value.FriendStatus);

        // Reopened, the words are gone; accepting sends the request.
        row.btnSendRequest.OnClick.Invoke();
        WaitFor(() => dialog.GameObject.ActiveSelf, "the question again");
        Assert.Equal(string.Empty, dialog.inputField.Text);
        dialog.inputField.Text = "Chơi cùng nhé";
        dialog.btnAccept.OnClick.Invoke();
        WaitFor(() => row.Data.Value.FriendStatus == EFriendStatus.REQUESTED, "the request to go out");
        Assert.True(row.Data.Value.IsMyRequest);
        Assert.True(row.btnCancelSendRequest!.GameObject.ActiveSelf);
        Settle();
    }

    [Fact]
    public void The_find_tabs_hint_shows_until_the_child_searches_and_leaves_its_place_to_the_results_count_and_the_way_back()
    {
        var (screen, search) = OpenFindTab();
        var hint = search.objBeforeSearch;
        Assert.True(hint.ActiveInHierarchy, "the hint before a search");
        Assert.False(hint.RectTransform!.WorldRect.Overlaps(search.GameObject.RectTransform!.WorldRect), "the hint lies on the search bar");

        // Blanks search for nothing, so the hint stays.
        search.ipfName.Text = "   ";
        search.btnSearch.OnClick.Invoke();
        NextFrame();
        Assert.True(hint.ActiveInHierarchy, "the hint after a search for blanks");

        search.ipfName.Text = "Bé";
        search.btnSearch.OnClick.Invoke();
        // The suggestions' rows show already: the results' count, beside the way back, tells the search's reply in.
        WaitFor(() => screen.returnOb.ActiveInHierarchy, "the results' count");
        NextFrame();
        Assert.Contains("Kết quả", screen.txtSearch.Value, StringComparison.Ordinal);
        Assert.True(search.GameObject.ActiveInHierarchy, "the search bar over the results");
        Assert.False(hint.ActiveInHierarchy, "the hint over the results");
        Assert.False(screen.friendNumberOb.ActiveInHierarchy, "the list title over the results' count");

        // "Quay lại" leads from the results back to the suggestions, hint and all, on the same tab.
        TapOnScreen(screen.btnReturn, "the way back from the results");
        WaitFor(() => hint.ActiveInHierarchy && !screen.returnOb.ActiveInHierarchy, "the suggestions again");
        Assert.True(search.GameObject.ActiveInHierarchy);
        Assert.False(screen.btnTabSearch.Interactable);

        // The tab opened again starts over, hint and all.
        screen.btnTabFriend.OnClick.Invoke();
        WaitFor(() => !search.GameObject.ActiveInHierarchy, "the friends tab");
        Assert.False(hint.ActiveInHierarchy, "the hint on the friends tab");
        screen.btnTabSearch.OnClick.Invoke();
        WaitFor(() => hint.ActiveInHierarchy, "the hint on the find tab again");
        Assert.False(screen.friendNumberOb.ActiveInHierarchy);
    }
}
