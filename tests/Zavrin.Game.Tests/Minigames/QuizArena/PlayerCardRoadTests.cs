/*
 * Drives the player card of the arena's waiting room by taps on the screen and checks it against
 * the friend status the client holds. Each test opens a room for four, brings in a protocol player
 * through Joined, opens that player's card with OpenCard and then checks which buttons show. Card
 * and Row look the popup up through Arena at each use, so they need an arena whose waiting UI
 * exists. The helpers wait for the state they cause, so the assertions after them read a bound
 * card and not one still loading.
 */
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.TestKit.TimeLimits;

namespace Zavrin.Game.Tests.Minigames.QuizArena;

/// <summary>The card a tap on a figure of the waiting room opens: the player's avatar, presence and the friend actions that fit.</summary>
[TimeLimit(240)]
public sealed class PlayerCardRoadTests : ArenaRoadTest
{
    private static PopupDetailPlayer Card => Arena.derevUdeWaitingUI!.popupDetailPlayer!;

    private static ItemFriendView Row => Card.itemFriendView!;

    /// <summary>Taps the figure of that player on the stage and waits for the card to have bound its friend row (or left it out).</summary>
    private void OpenCard(string userId, bool withRow)
    {
        // Single throws when no live figure, or more than one, carries the id, so the figure must
        // already stand on the stage; Joined waits for that.
        var plate = EngineObject.FindObjectsByType<ButtonShowPlayerInfo>()
            .Single(tap => !tap.IsDestroyed && tap.playerWaitingRoom?.GetPlayerId() == userId).GetComponent<Button>()!;
        TapOnScreen(plate, "the figure of " + userId);
        // The match total reads "…" until it is filled in, so that text going away is part of
        // being bound. The two id checks keep a card or row still holding another player from
        // ending the wait.
        WaitFor(() => Card.IsShown && Card.FriendId == userId && Card.txtTotalMatch!.Value != "…"
            && (!withRow || Row.Data?.Value.UserId == userId), "the card of " + userId);
        // With withRow false the wait above says nothing about the row, so this line is what
        // proves it was left out.
        Assert.Equal(withRow, Row.GameObject.ActiveInHierarchy);
    }

    /// <summary>Another player entered the city and joined the child's room, their figure on the stage.</summary>
    private ArenaProtocolPlayer Joined(DerevUdeController arena, string name)
    {
        var player = Await(ArenaProtocolPlayer.Enter(Endpoints, name, City));
        player.Join(arena.GetRoomInfo()!.RoomId!);
        // Join returns on the joining player's own room notice. The child's client builds the
        // figure separately, so it needs a wait of its own.
        WaitFor(() => arena.playerPositionNormal!.Figures.ContainsKey(player.Id), name + "'s figure");
        return player;
    }

    private void CloseCard()
    {
        TapOnScreen(Card.btClose!, "the card's close button");
        WaitFor(() => !Card.IsShown, "the card closed");
    }

    /// <summary>
    /// The pattern is false for null too, so an absent button and a hidden one both count as not
    /// shown.
    /// </summary>
    private static bool Shown(Button? button) => button is { GameObject.ActiveInHierarchy: true };

    /// <summary>
    /// A hidden toast gives no text, so words left in its label from an earlier toast cannot end a
    /// wait.
    /// </summary>
    private static string ToastText() => Card.toastNotify is { GameObject.ActiveInHierarchy: true } toast ? toast.txtContent!.Value : string.Empty;

    // A fresh account has chosen no outfit: its badges, like its figure, wear the default one.
    private static bool Dressed(AvatarDisplay avatar) =>
        avatar.GameObject.ActiveInHierarchy && avatar.imgHeadAvatar!.Sprite is not null && avatar.imgBodyAvatar!.Sprite is not null;

    [Fact]
    public void The_childs_own_card_offers_nothing_and_a_strangers_card_shows_presence_and_sends_a_request_once()
    {
        // The look catalogue, so that the players' outfits have pictures.
        UseStarterClothes();
        var arena = OpenNewRoom(players: 4);
        using var binh = Joined(arena, "binh");

        OpenCard(arena.GetMyId()!, withRow: false);
        Assert.False(Shown(Card.btAddFriend));
        Assert.False(Shown(Card.btKick));
        CloseCard();

        OpenCard(binh.Id, withRow: true);
        // OpenCard waits for texts and data but not for pictures, so the sprites of both avatars
        // are waited for here.
        WaitFor(() => Dressed(Card.avatarDisplay!) && Dressed(Row.AvatarDisplay!), "Binh's avatar on the card and in the row");
        Assert.Equal(Card.txtDisplayName!.Value, Row.txtName!.Value);
        Assert.True(Row.objOnline!.ActiveInHierarchy, "Binh is in the room, so online");
        Assert.False(Row.objOffline!.ActiveInHierarchy);
        Assert.True(Shown(Card.btKick));
        Assert.False(Shown(Row.BtnRemove));
        Assert.False(Shown(Row.BtnAcceptAddFriend));

        TapOnScreen(Card.btAddFriend!, "add friend");
        WaitFor(() => ToastText() == TextTerms.FRIEND_notice_send_request_success, "the request's toast");
        // A request waits: the row offers to withdraw it, and a second request cannot be sent.
        Assert.False(Shown(Card.btAddFriend));
        Assert.True(Shown(Row.btnCancelSendRequest));
        // REQUESTED is the status whichever side asked, so IsMyRequest below is what shows that
        // the child sent it.
        Assert.Equal(EFriendStatus.REQUESTED, SocketDataManager.Instance.GetImmediately(binh.Id)?.FriendStatus);
        Assert.True(SocketDataManager.Instance.GetImmediately(binh.Id)?.IsMyRequest);
        Settle();
    }

    [Fact]
    public void A_request_is_accepted_on_the_card_a_friend_is_offered_no_request_and_unfriending_offers_it_again()
    {
        var arena = OpenNewRoom(players: 4);
        using var an = Joined(arena, "an");
        Await(an.AskFriend(User.Value!.Id!));
        WaitFor(() => Offer() is { Data.Value.UserId: var id } && id == an.Id, "the request's popup");
        // Closing the popup leaves the request unanswered, and the accept button on the card
        // depends on that.
        Offer()!.btnsClose[0].OnClick.Invoke();
        WaitFor(() => Offer() is null, "the request's popup put aside");

        OpenCard(an.Id, withRow: true);
        Assert.False(Shown(Card.btAddFriend));
        Assert.True(Shown(Row.BtnAcceptAddFriend));
        TapOnScreen(Row.BtnAcceptAddFriend!, "accept");
        // The name is taken from the card, so the expected toast does not depend on how the world
        // names the account.
        var displayName = Card.txtDisplayName!.Value;
        WaitFor(() => ToastText() == TextTerms.Format(FriendTerms.FRIEND_now_friends, displayName), "the new friends' toast");
        Assert.Equal(EFriendStatus.ACCEPTED, SocketDataManager.Instance.GetImmediately(an.Id)?.FriendStatus);
        Assert.True(Shown(Row.BtnRemove));
        Assert.False(Shown(Row.BtnAcceptAddFriend));
        Assert.False(Shown(Card.btAddFriend));
        CloseCard();

        // Opened again on a friend: no request to offer, the unfriend instead.
        OpenCard(an.Id, withRow: true);
        Assert.False(Shown(Card.btAddFriend));
        TapOnScreen(Row.BtnRemove!, "unfriend");
        WaitFor(() => ToastText() == TextTerms.FRIEND_notice_unfriend_success, "the unfriend toast");
        // The status left after unfriending is not pinned: another status, or no cached user at
        // all (null), passes as long as it is not ACCEPTED.
        Assert.NotEqual(EFriendStatus.ACCEPTED, SocketDataManager.Instance.GetImmediately(an.Id)?.FriendStatus);
        Assert.True(Shown(Card.btAddFriend));
        Assert.False(Shown(Row.BtnRemove));
        Settle();
    }

    [Fact]
    public void The_cards_profile_button_opens_that_players_profile_and_its_back_button_returns_to_the_waiting_room()
    {
        var arena = OpenNewRoom(players: 4);
        using var chi = Joined(arena, "chi");
        OpenCard(chi.Id, withRow: true);

        TapOnScreen(Card.btnProfile!, "the card's profile button");
        var sceneName = Zavrin.Login.Profile.ProfileMainPresenter.SceneName;
        // The screen object is waited for along with the scene, because it is looked up again
        // below and used without a null check.
        WaitFor(() => SceneGameManager.Instance.IsSceneOpen(sceneName, null)
            && EngineObject.FindFirstObjectByType<Zavrin.Login.Profile.ProfileMainScreen>() is not null, "the profile");
        Assert.False(Card.IsShown);
        Assert.Equal(chi.Id, Zavrin.Login.Profile.ProfileDataInitSO.Shared.ProfileModel?.UserId);

        var profile = EngineObject.FindFirstObjectByType<Zavrin.Login.Profile.ProfileMainScreen>()!;
        TapOnScreen(profile.BtnBack, "the profile's back button");
        WaitFor(() => !SceneGameManager.Instance.IsSceneOpen(sceneName, null), "the profile closed");
        Assert.True(arena.derevUdeWaitingUI!.GameObject.ActiveInHierarchy, "the waiting room is still there");
        Settle();
    }
}
