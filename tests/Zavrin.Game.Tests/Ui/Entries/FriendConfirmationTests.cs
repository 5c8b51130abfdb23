/*
 * Follows the friend request and unfriend popups from being asked for, through the popup queue, to
 * being answered or cleared. Requests do not appear in the call that makes them, so each test
 * steps the host before it looks, with more steps where one popup has to give way to another.
 * Alive finds what the player would see, and the popup's CacheObject shows whether the manager
 * still holds it.
 */
using Zavrin.Engine.Core;
using Zavrin.Game.Tests.Core;
using Zavrin.Model;

namespace Zavrin.Game.Tests.Ui.Entries;

public class FriendConfirmationTests : GameTest
{
    public FriendConfirmationTests() => TextTerms.SetTranslations(new Dictionary<string, string>
    {
        ["FRIEND_popup_friend_request"] = "{0} muốn làm bạn với em!",
        ["FRIEND_popup_remove_friend_confirm_text"] = "Bạn muốn xóa {0} khỏi danh sách bạn bè à?",
    });

    public override void Dispose()
    {
        // Takes the test's sentences out of the static table, so that later tests do not read
        // them.
        TextTerms.SetTranslations(null);
        base.Dispose();
    }

    private static PopupManager Popups => PopupManager.Instance;

    /// <summary>
    /// Leaves out popups that are hidden or about to be destroyed, because a closed popup can still
    /// be found by type for a while.
    /// </summary>
    private static List<T> Alive<T>() where T : Behaviour =>
        EngineObject.FindObjectsByType<T>().Where(p => !p.GameObject.IsPendingDestroy && p.GameObject.ActiveInHierarchy).ToList();

    /// <summary>
    /// The id is derived from the name, so "An" gives "id-An" and a test can tell whose request a
    /// popup holds.
    /// </summary>
    private static FriendDataVariable Record(string name) => FriendDataVariable.Create(new UserModel { UserId = "id-" + name, DisplayName = name });

    [Fact]
    public void Friend_requests_wait_in_the_queue_and_each_shows_its_own_sender()
    {
        // An open notice holds the queue, so neither request may show until it is confirmed.
        Popups.ShowNotice("t", "busy", "ok", null, false);
        Popups.ShowConfirmAddFriend(Record("An"));
        Popups.ShowConfirmAddFriend(Record("Bình"));
        Host.Step(3);
        Assert.Empty(Alive<PopupConfrimAddFriend>());

        EngineObject.FindObjectsByType<NoticePopup>().Single().ClickConfirm();
        Host.Step(3);
        var first = Alive<PopupConfrimAddFriend>().Single();
        Assert.Equal("id-An", first.Data!.Value.UserId);
        Assert.Equal("An muốn làm bạn với em!", first.txtContent!.Value);

        // Closing hides it; the queue then replaces it with the second request.
        first.Close();
        // Far more steps than a plain show needs, as the closed popup must go away before the
        // queue brings the next one.
        Host.Step(40);
        var second = Alive<PopupConfrimAddFriend>().Single();
        Assert.Equal("id-Bình", second.Data!.Value.UserId);
    }

    [Fact]
    public void A_sender_name_cannot_restyle_the_popup()
    {
        // The name carries a rich text tag, which must not reach the popup's text in a form that
        // would change its size.
        Popups.ShowConfirmAddFriend(Record("<size=200>Kẻ xấu</size>"));
        Host.Step(3);

        var text = Alive<PopupConfrimAddFriend>().Single().txtContent!.Value;
        Assert.DoesNotContain("<size=200>", text);
    }

    [Fact]
    public void The_unfriend_question_names_the_friend_and_only_its_accept_button_removes()
    {
        var removed = 0;
        Popups.ShowConfirmUnFriend(Record("Chi"), () => removed++);
        Host.Step(3);
        var screen = Alive<ConfirmUnFriendScreen>().Single();
        Assert.Equal("Bạn muốn xóa Chi khỏi danh sách bạn bè à?", screen.txtContent!.Value);

        // Presses each of the close buttons in turn; none may run the removal callback.
        foreach (var close in screen.btnCloses)
            close.OnClick.Invoke();
        Assert.Equal(0, removed);

        // The question has just been closed, so it is asked again to get a fresh accept button.
        Popups.ShowConfirmUnFriend(Record("Chi"), () => removed++);
        Host.Step(40);
        Alive<ConfirmUnFriendScreen>().Single().btnAccept!.OnClick.Invoke();
        Assert.Equal(1, removed);
    }

    [Fact]
    public void A_clean_screen_drops_both_friend_confirmations()
    {
        Popups.ShowConfirmUnFriend(Record("Dũng"), null);
        Host.Step(3);
        Assert.NotNull(Popups.popupConfrimUnFriend.CacheObject);

        // Both the cached object and the visible screen must go: a cache still holding the old
        // object would not be null after the step.
        Popups.ClearAllPopupNew();
        Host.Step();

        Assert.Null(Popups.popupConfrimUnFriend.CacheObject);
        Assert.Empty(Alive<ConfirmUnFriendScreen>());
    }

    [Fact]
    public void Clearing_the_queue_drops_the_offer_of_a_request_on_screen()
    {
        Popups.ShowConfirmAddFriend(Record("Lan"));
        Host.Step(3);
        Assert.Single(Alive<PopupConfrimAddFriend>());

        // The request is already on screen here, no longer waiting, and clearing the queue must
        // take it down too.
        Popups.ClearAllPopup();
        Host.Step();

        Assert.Empty(Alive<PopupConfrimAddFriend>());
        Assert.Null(Popups.popupConfrimAddFriend.CacheObject);
    }
}
