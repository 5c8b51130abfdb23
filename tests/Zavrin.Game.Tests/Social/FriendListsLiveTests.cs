/*
 * Drives the friends screen in the running game while a second player acts on the same local world
 * from outside it. That player is an account that speaks HTTP through a client from Core and,
 * where presence matters, also joins the realtime server with a ProtocolClient. Tests begin by
 * entering the city, because the child's id, the map and the directory they read next come with
 * that session. What the outsider does reaches the screen later, so steps are joined by WaitFor on
 * the directory, the shared tables or the views, and rows are looked up afresh by user id through
 * FriendRow.
 */
using System.Net.Http.Headers;
using System.Net.Http.Json;
using Zavrin.Chat;
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Game.Tests.Net.Realtime.Support;
using Zavrin.Game.Tests.Road;
using Zavrin.LocalServer.Security;
using Zavrin.UIGlobal;

namespace Zavrin.Game.Tests.Social;

/// <summary>The friends screen's lists while they are open, as other players come online, answer and write.</summary>
public sealed class FriendListsLiveTests : GameRoadTest
{
    /// <summary>
    /// The friendship is made while the other account has no realtime connection, so the row starts
    /// offline and the later switch can be put down to the friend entering the map.
    /// </summary>
    [Fact]
    public void A_friend_coming_online_after_the_screen_opened_shows_online_in_the_open_list()
    {
        EnterCity();
        var me = User.Value!.Id!;
        var mapId = User.GetCurrentMapId();
        var other = Await(LocalWorldAccount.Create(Endpoints, "latecomer"));
        // A refused request throws here, at its cause, instead of surfacing later as a popup that
        // did not come.
        using (var core = Core(other))
            Await(core.PostAsJsonAsync("/friend/friend-request", new { friendId = me, content = "" })).EnsureSuccessStatusCode();
        // The id is compared as well as the popup's presence, so a popup about somebody else does
        // not end the wait. A missing popup or empty data simply fails the pattern and the wait
        // goes on.
        WaitFor(() => Shown<PopupConfrimAddFriend>() is { Data.Value.UserId: var id } && id == other.UserId, "the request's popup");
        NextFrame();
        Shown<PopupConfrimAddFriend>()!.btnAccept!.OnClick.Invoke();
        // The accept takes effect some time after the press. The screen is opened once the
        // directory holds the friend, so the list has a friend to show.
        WaitFor(() => SocketDataManager.Instance.GetImmediately(other.UserId) is { FriendStatus: EFriendStatus.ACCEPTED }, "the new friend in the directory");

        EngineObject.FindFirstObjectByType<ButtonFuntionUIGlobal>()!.ClickFriend();
        // Seeing the offline mark first gives the test its starting point; a row already online
        // would make the later wait prove nothing.
        WaitFor(() => FriendRow(other.UserId) is { } row && row.objOffline!.ActiveSelf, "the new friend listed offline");
        var screen = Shown<FriendMainScreen>()!;
        // Kept as text from before the friend connects and compared for a difference afterwards,
        // so the test does not depend on how the title words its count.
        var titleBefore = screen.txtFriendNumber.Value;

        // The friend comes online: the list the child is looking at follows, its title's count too.
        using var client = new ProtocolClient();
        // The client is disposed when the method ends, so the friend's connection lasts through
        // the checks on the row and the title.
        Await(client.Connect("127.0.0.1", Endpoints.RealtimePort, Endpoints.CertificateAuthority));
        client.EnterMap(other, mapId, Endpoints.UdpPort);
        // Both marks are read, since a row that lit the online one without putting out the offline
        // one would show the two together.
        WaitFor(() => FriendRow(other.UserId) is { } row && row.objOnline!.ActiveSelf && !row.objOffline!.ActiveSelf, "the friend shown online");
        Assert.NotEqual(titleBefore, screen.txtFriendNumber.Value);
        // FriendRow takes the first match and would hide a duplicate. Counting the listed rows
        // catches an update that adds a second row for the friend instead of changing the first.
        Assert.Single(EngineObject.FindObjectsByType<ItemFriendView>(), row => Listed(row) && row.Data?.Value.UserId == other.UserId);

        // Looking at the requests tab, presence changes leave that list alone.
        screen.btnTabAddFriend.OnClick.Invoke();
        WaitFor(() => FriendRow(other.UserId) is null, "the requests tab");
        // Raises the directory's change by hand with the requests tab open. There is nothing to
        // wait for when a row should stay away, so Settle gives a mistaken redraw time to appear
        // before the check.
        SocketDataManager.Instance.RaiseChanged();
        Settle();
        Assert.Null(FriendRow(other.UserId));
    }

    /// <summary>
    /// The request goes out from the suggestions and the other side accepts it over HTTP, so the
    /// row has to leave because of news from the world and not because of a tap here.
    /// </summary>
    [Fact]
    public void A_suggested_player_who_accepts_the_childs_request_leaves_the_open_suggestions()
    {
        EnterCity();
        var me = User.Value!.Id!;
        var other = Await(LocalWorldAccount.Create(Endpoints, "suggested"));
        using var client = new ProtocolClient();
        Await(client.Connect("127.0.0.1", Endpoints.RealtimePort, Endpoints.CertificateAuthority));
        client.EnterMap(other, User.GetCurrentMapId(), Endpoints.UdpPort);
        WaitFor(() => SocketDataManager.Instance.GetImmediately(other.UserId) is { IsOnline: true }, "the other player online in the directory");

        EngineObject.FindFirstObjectByType<ButtonFuntionUIGlobal>()!.ClickFriend();
        WaitFor(() => Shown<FriendMainScreen>() is not null, "the friends screen");
        Shown<FriendMainScreen>()!.btnTabSearch.OnClick.Invoke();
        // The pattern also fails on a missing row or button, so once the wait ends the press on
        // the next line has both to work with.
        WaitFor(() => FriendRow(other.UserId) is { btnSendRequest.Interactable: true }, "the other player among the suggestions");
        FriendRow(other.UserId)!.btnSendRequest!.OnClick.Invoke();
        WaitFor(() => Shown<AddFriendScreen>() is not null, "the add-friend question");
        NextFrame();
        Shown<AddFriendScreen>()!.btnAccept.OnClick.Invoke();
        // The cancel button's appearance is the sign that the request went out. The reply below
        // answers that request, so it must not be sent sooner.
        WaitFor(() => FriendRow(other.UserId) is { btnCancelSendRequest.GameObject.ActiveSelf: true }, "the request shown as sent");

        using (var core = Core(other))
            Await(core.PutAsJsonAsync("/friend/friend-reply", new { friendId = me, accepted = true })).EnsureSuccessStatusCode();
        WaitFor(() => FriendRow(other.UserId) is null, "the new friend gone from the suggestions");
        // Still the suggestions, with the search bar: the child was not moved to another tab.
        Assert.NotNull(Shown<PopupFriendSearch>());
        Settle();
    }

    /// <summary>
    /// Two requests from two fresh accounts: the first lands while the editor is open and must stay
    /// silent, the second after it closes and must pop up. The second shows that the silence
    /// belonged to the editor.
    /// </summary>
    [Fact]
    public void A_request_arriving_over_the_profile_editor_waits_in_the_requests_without_its_popup()
    {
        EnterCity();
        var me = User.Value!.Id!;
        Assert.True(Host.Run(() => Zavrin.Login.Profile.ProfileOpener.Open(me)));
        WaitFor(() => SceneGameManager.Instance.IsSceneOpen(Zavrin.Login.Profile.ProfileMainPresenter.SceneName, null), "the profile editor");
        var other = Await(LocalWorldAccount.Create(Endpoints, "overprofile"));
        using (var core = Core(other))
            Await(core.PostAsJsonAsync("/friend/friend-request", new { friendId = me, content = "" })).EnsureSuccessStatusCode();
        // The record in the shared table proves the request arrived; without this wait the check
        // for no popup could pass merely by running too early. IsMyRequest false marks it as
        // received, where true marks one the child sent.
        WaitFor(() => MasterManager.DataManager!.RealtimeFriendTableSO.TryGetValue(other.UserId, out var record)
            && record is { Value: { FriendStatus: EFriendStatus.REQUESTED, IsMyRequest: false } }, "the request in the shared table");
        Settle();
        Assert.Null(Shown<PopupConfrimAddFriend>());

        // Away from the editor, the next request is offered at once.
        var next = Await(LocalWorldAccount.Create(Endpoints, "afterprofile"));
        UiApp.Current.CloseScene(Zavrin.Login.Profile.ProfileMainPresenter.SceneName);
        // The next request is posted after the editor is gone, or it could still count as arriving
        // over it.
        WaitFor(() => !SceneGameManager.Instance.IsSceneOpen(Zavrin.Login.Profile.ProfileMainPresenter.SceneName, null), "the profile editor closed");
        using (var core = Core(next))
            Await(core.PostAsJsonAsync("/friend/friend-request", new { friendId = me, content = "" })).EnsureSuccessStatusCode();
        WaitFor(() => Shown<PopupConfrimAddFriend>() is { Data.Value.UserId: var id } && id == next.UserId, "the next request's popup");
    }

    /// <summary>
    /// One HTTP client serves the whole test, as the same player asks, reads back the friends list
    /// and finally unfriends the child.
    /// </summary>
    [Fact]
    public void A_request_accepted_in_its_popup_makes_a_friend_on_both_sides_and_their_unfriending_closes_the_open_chat()
    {
        EnterCity();
        var me = User.Value!.Id!;
        var other = Await(LocalWorldAccount.Create(Endpoints, "chatfriend"));
        using var core = Core(other);
        Await(core.PostAsJsonAsync("/friend/friend-request", new { friendId = me, content = "" })).EnsureSuccessStatusCode();
        WaitFor(() => Shown<PopupConfrimAddFriend>() is { Data.Value.UserId: var id } && id == other.UserId, "the request's popup");
        NextFrame();
        Shown<PopupConfrimAddFriend>()!.btnAccept!.OnClick.Invoke();
        WaitFor(() => SocketDataManager.Instance.GetImmediately(other.UserId) is { FriendStatus: EFriendStatus.ACCEPTED }, "the new friend in the directory");
        // The other side's list holds the child too: the accept went to the world, not only to this screen.
        Assert.Contains(me, Await(core.GetStringAsync("/friend/friends-v2")), StringComparison.Ordinal);

        EngineObject.FindFirstObjectByType<ButtonFuntionUIGlobal>()!.ClickFriend();
        // The press below is raised straight on the button's event, so this wait is where the
        // button is checked to be visible and usable.
        WaitFor(() => FriendRow(other.UserId) is { btnChat: { Interactable: true, GameObject.ActiveInHierarchy: true } }, "the new friend's chat button");
        FriendRow(other.UserId)!.btnChat!.OnClick.Invoke();
        var screen = Shown<FriendMainScreen>()!;
        WaitFor(() => screen.messageChatScreen.IsShown && screen.BtnCloseChat.GameObject.ActiveSelf, "the friend's conversation");

        Await(core.PutAsJsonAsync("/friend/unfriend", new { friendId = me, accepted = true })).EnsureSuccessStatusCode();
        // The test does not press the close button, so the conversation and its button can go only
        // in answer to the other player's unfriending.
        WaitFor(() => !screen.messageChatScreen.IsShown && !screen.BtnCloseChat.GameObject.ActiveSelf, "the conversation closed by the unfriending");
        WaitFor(() => FriendRow(other.UserId) is null, "the friend gone from the list");
        // The directory may have dropped the player or kept them with another status. A missing
        // record gives null, which also differs from ACCEPTED, so both outcomes pass.
        Assert.NotEqual(EFriendStatus.ACCEPTED, SocketDataManager.Instance.GetImmediately(other.UserId)?.FriendStatus);
    }

    [Fact]
    public void A_requests_words_show_on_its_row_whether_the_requester_was_online_before_or_not()
    {
        EnterCity();
        var me = User.Value!.Id!;
        var online = Await(LocalWorldAccount.Create(Endpoints, "wordsonline"));
        using var client = new ProtocolClient();
        Await(client.Connect("127.0.0.1", Endpoints.RealtimePort, Endpoints.CertificateAuthority));
        client.EnterMap(online, User.GetCurrentMapId(), Endpoints.UdpPort);
        // Waiting here puts this player's record in the directory before the request is sent; the
        // second account gets no realtime connection, which gives the test its other case.
        WaitFor(() => SocketDataManager.Instance.GetImmediately(online.UserId) is { IsOnline: true }, "the online player in the directory");
        var offline = Await(LocalWorldAccount.Create(Endpoints, "wordsoffline"));

        // The online player's record was known before the request; the other one's is fetched with it.
        const string LongWords = "Chào cậu, mình là bạn mới ở thành phố, mình thích vẽ. Chơi cùng mình nhé!";
        foreach (var (sender, words) in new[] { (online, LongWords), (offline, "Cậu là đồ ngu") })
        {
            using (var core = Core(sender))
                Await(core.PostAsJsonAsync("/friend/friend-request", new { friendId = me, content = words })).EnsureSuccessStatusCode();
            WaitFor(() => Shown<PopupConfrimAddFriend>() is { Data.Value.UserId: var id } && id == sender.UserId, "the request's popup");
            Settle();
            // Closing the popup leaves the request unanswered, so it is still there to be listed
            // on the requests tab. It also clears the way for the next sender's popup.
            Tap(Shown<PopupConfrimAddFriend>()!.btnsClose[0]);
            WaitFor(() => Shown<PopupConfrimAddFriend>() is null, "the popup closed");
        }

        EngineObject.FindFirstObjectByType<ButtonFuntionUIGlobal>()!.ClickFriend();
        WaitFor(() => Shown<FriendMainScreen>() is not null, "the friends screen");
        Settle();
        Tap(Shown<FriendMainScreen>()!.btnTabAddFriend);
        WaitFor(() => FriendRow(offline.UserId) is not null && FriendRow(online.UserId) is not null, "both requests listed");
        // The long words must come back whole. The other sender's last two words come back starred
        // letter for letter, two stars and then three, as the expected text below has it.
        Assert.Equal(LongWords, FriendRow(online.UserId)!.textSentRequestAddFriendMessage!.Value);
        // The row shows what the world let through, not what was typed.
        Assert.Equal("Cậu là ** ***", FriendRow(offline.UserId)!.textSentRequestAddFriendMessage!.Value);
        // A hidden label can hold the right text, so its visibility is checked apart from its
        // value.
        Assert.True(FriendRow(offline.UserId)!.textSentRequestAddFriendMessage!.GameObject.ActiveInHierarchy);

        // Long or short, the words read at the size of the row's other small text, clear of the name and the mark.
        Settle();
        foreach (var row in new[] { FriendRow(online.UserId)!, FriendRow(offline.UserId)! })
        {
            var words = row.textSentRequestAddFriendMessage!;
            // The sender who is online carries one mark and the other sender the other, so the
            // label is taken from whichever is lit in this row.
            var mark = (row.objOnline!.ActiveSelf ? row.objOnline : row.objOffline!).GetComponentInChildren<Zavrin.Engine.UI.Typography.Text>()!;
            // The size compared is the resolved one, so shrinking long words to fit would be
            // caught: beside a mark of 20 they must be drawn at 16 or more.
            Assert.True(words.ResolvedFontSize >= 0.8f * mark.ResolvedFontSize, "words drawn at " + words.ResolvedFontSize + " beside a mark of " + mark.ResolvedFontSize);
            var wordsRect = words.RectTransform.WorldRect;
            Assert.False(wordsRect.Overlaps(row.txtName!.RectTransform.WorldRect), "the words over the name");
            Assert.False(wordsRect.Overlaps(mark.Transform.Parent!.GameObject.RectTransform!.WorldRect), "the words over the mark");
            // With both the least and the greatest corner inside the row, the whole rectangle of
            // the words is inside it.
            Assert.True(row.GameObject.RectTransform!.WorldRect.Contains(wordsRect.Min) && row.GameObject.RectTransform.WorldRect.Contains(wordsRect.Max), "the words outside the row");
        }
    }

    /// <summary>
    /// Follows one unread message through the places that show it: the display's chat dot, the
    /// friend's entry in the red-dot table and the mark on the row. Each is seen lit before the
    /// chat is opened, so that its clearing means something.
    /// </summary>
    [Fact]
    public void A_friends_message_read_on_the_friends_screen_names_the_friend_clears_every_dot_and_goes_back_to_the_list()
    {
        EnterCity();
        var me = User.Value!.Id!;
        var friend = Await(LocalWorldAccount.Create(Endpoints, "penpal"));
        using var core = Core(friend);
        Await(core.PostAsJsonAsync("/friend/friend-request", new { friendId = me, content = "" })).EnsureSuccessStatusCode();
        WaitFor(() => Shown<PopupConfrimAddFriend>() is { Data.Value.UserId: var id } && id == friend.UserId, "the request's popup");
        PointerTap(Shown<PopupConfrimAddFriend>()!.btnAccept!);
        WaitFor(() => SocketDataManager.Instance.GetImmediately(friend.UserId) is { FriendStatus: EFriendStatus.ACCEPTED }, "the new friend");
        var name = SocketDataManager.Instance.GetImmediately(friend.UserId)!.DisplayName!;
        // The fifth friend, after the starting circle's four, reaches the friends' next achievement: its popup comes
        // over the display, and the child closes it.
        WaitFor(() => Achievement is not null, "the friends' new achievement");
        PointerTap(Achievement!.btnClose);
        WaitFor(() => Achievement is null, "the achievement's popup to close");

        Await(core.PostAsJsonAsync("/chat/chat", new { message = "Chào cậu, đi học cùng nhé!", friendId = me })).EnsureSuccessStatusCode();
        var hud = UIGlobalScreen.Instance!;
        // The display's dot can be lit by another friend's message, so the entry under this
        // friend's id is required too.
        WaitFor(() => HudChatDot() && MasterManager.DataManager!.RedDotSo.GetStatusItem(FeatureEnum.FRIEND_CHAT, friend.UserId), "the chat's red dot for the friend");

        PointerTap(hud.buttonFuntionUI!.btnFriend!);
        WaitFor(() => FriendRow(friend.UserId) is { btnChat: { Interactable: true, GameObject.ActiveInHierarchy: true } }, "the friend's chat button");
        var screen = Shown<FriendMainScreen>()!;
        WaitFor(() => ChatMark(friend.UserId), "the unread mark on the friend's chat button");
        PointerTap(FriendRow(friend.UserId)!.btnChat!);

        // The friend's words under the friend's name, and the friend's name over the conversation.
        WaitFor(() => OtherCell("Chào cậu, đi học cùng nhé!") is { txtName.Value: var shown } && shown == name, "the message under its sender's name");
        Assert.True(screen.txtFriendNameInChat.GameObject.ActiveInHierarchy);
        Assert.Contains(name, screen.txtFriendNameInChat.Value, StringComparison.Ordinal);
        // Above the conversation, not under it.
        Assert.False(screen.txtFriendNameInChat.RectTransform.WorldRect.Overlaps(screen.messageChatScreen.GameObject.RectTransform!.WorldRect));

        // Read: the friend's mark goes here and from the chat's dot, which stays only for the other friends' unread words.
        WaitFor(() => !ChatMark(friend.UserId), "the row's mark to go");
        var dots = MasterManager.DataManager!.RedDotSo;
        WaitFor(() => !dots.GetStatusItem(FeatureEnum.FRIEND_CHAT, friend.UserId), "the friend's unread mark to go from the chat's dot");
        // The dot is compared with what the directory says instead of with false: if another
        // friend still has unread words it must stay lit, and if nobody has it must be out.
        Assert.Equal(SocketDataManager.Instance.Users.Values.Any(user => user.HasNotifyNew), HudChatDot());

        // Back: the friends list as the child left it, the screen still open.
        PointerTap(screen.BtnCloseChat);
        WaitFor(() => !screen.messageChatScreen.IsShown && FriendRow(friend.UserId) is not null, "the friends list again");
        Assert.True(screen.friendNumberOb.ActiveInHierarchy);

        // A message that comes while the child is back on the list marks the friend again.
        Await(core.PostAsJsonAsync("/chat/chat", new { message = "Cậu ơi?", friendId = me })).EnsureSuccessStatusCode();
        WaitFor(() => ChatMark(friend.UserId), "the unread mark for the next message");
    }

    // What the chat button's dot on the head-up display shows.
    private static bool HudChatDot() => MasterManager.DataManager!.RedDotSo.GetStatusCatagories([FeatureEnum.CHAT, FeatureEnum.FRIEND_CHAT]);

    // The unread mark on the chat button of the friend's row in the list, whichever cell draws the row now.
    private static bool ChatMark(string userId) => EngineObject.FindObjectsByType<ItemMyFriend>()
        .Any(cell => !cell.IsDestroyed && cell.GameObject.ActiveInHierarchy && cell.ItemFriendView.Data?.Value.UserId == userId && cell.dotItemChat.objNotify!.ActiveSelf);

    /// <summary>
    /// Cells without a name label are passed over, so the caller can read the sender's name from
    /// the cell it gets. Null until such a cell shows the message.
    /// </summary>
    private static UIChatCellView? OtherCell(string message) => EngineObject.FindObjectsByType<UIChatCellView>()
        .FirstOrDefault(cell => !cell.IsDestroyed && cell.GameObject.ActiveInHierarchy && cell.Row?.chatData.Message == message && cell.txtName is not null);

    /// <summary>
    /// Clicks at the button's centre through the host's input instead of raising its event, so the
    /// position must be final; callers let the screen settle first.
    /// </summary>
    private void Tap(Engine.UI.Controls.Button button) => Host.Input.Click(button.GameObject.RectTransform!.WorldRect.Center);

    /// <summary>
    /// The token decides who acts, so the friendId in the request bodies names the child, the other
    /// party. The caller owns the client and disposes it.
    /// </summary>
    private HttpClient Core(LocalWorldAccount account)
    {
        var core = new HttpClient(LocalAuthority.CreateHttpHandler(Endpoints.CertificateAuthority)) { BaseAddress = Endpoints.CoreBaseUrl };
        core.DefaultRequestHeaders.Authorization = new AuthenticationHeaderValue("Bearer", account.AccessToken);
        return core;
    }

    /// <summary>
    /// The information popup shows its friend with the same row type, so a row inside it is left
    /// out; otherwise a friend could seem listed when only the popup shows them.
    /// </summary>
    private static bool Listed(ItemFriendView row) => !row.IsDestroyed && row.GameObject.ActiveInHierarchy && row.GetComponentInParent<PopupFriendInfomation>() is null;

    /// <summary>
    /// Gives null when no listed row holds the player, which the tests use to tell that someone has
    /// left the list. Call it again after a change instead of keeping the row, as a row may be
    /// redrawn for another friend.
    /// </summary>
    private static ItemFriendView? FriendRow(string userId) =>
        EngineObject.FindObjectsByType<ItemFriendView>().FirstOrDefault(row => Listed(row) && row.Data?.Value.UserId == userId);

    private static T? Shown<T>() where T : Behaviour =>
        EngineObject.FindObjectsByType<T>().FirstOrDefault(view => !view.IsDestroyed && view.GameObject.ActiveInHierarchy);
}
