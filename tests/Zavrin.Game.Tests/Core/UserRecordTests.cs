/*
 * Checks the user record from the server's JSON through to the game's live user data. UserModel is
 * read with GameJson.Options and carries the relationship rules, which also write to the shared
 * SocketDataManager.Instance directory. The holder taken from LoadMaster publishes the current
 * record: SetData replaces it and raises UserDataEvent, while the realtime update edits the same
 * object without that event.
 */
using System.Text.Json;
using Zavrin.Common;
using Zavrin.Model;

namespace Zavrin.Game.Tests.Core;

public class UserRecordTests : GameTest
{
    private static UserModel Read(string json) => JsonSerializer.Deserialize<UserModel>(json, GameJson.Options)!;

    /// <summary>
    /// Each id falls back when its own field is absent or empty: Id takes userId before friendId,
    /// and UserId takes friendId. With neither present both stay null.
    /// </summary>
    [Theory]
    [InlineData("""{"friendId":"f"}""", "f", "f")]
    [InlineData("""{"id":"a","userId":"b"}""", "a", "b")]
    [InlineData("""{"userId":"b","friendId":"f"}""", "b", "b")]
    [InlineData("""{"id":"","userId":"","friendId":"f"}""", "f", "f")]
    [InlineData("""{}""", null, null)]
    public void The_id_is_whichever_the_server_named(string json, string? id, string? userId)
    {
        var user = Read(json);

        Assert.Equal(id, user.Id);
        Assert.Equal(userId, user.UserId);
    }

    [Fact]
    public void A_new_record_is_a_player_and_reads_enums_as_numbers()
    {
        var user = Read("""{"FriendStatus":2,"TakeStatus":1,"accountType":1,"Equipments":["hat"]}""");

        Assert.Equal(UserRole.PLAYER, new UserModel().UserRole);
        Assert.Empty(new UserModel().FirstTimeUserActivityDone!);
        Assert.True(user.CanReceiveGift());
        Assert.Equal(AccountTypeEnum.QUICK_LOGIN, user.accountType);
    }

    [Fact]
    public void The_log_dump_leaves_out_tokens()
    {
        // Both tokens contain the word "secret", so one search covers them, and the display name
        // proves that the dump was not simply empty.
        var text = Debugger.ConvertObjectToString(new UserModel { Id = "u1", AccessToken = "secret-a", RefreshToken = "secret-r", DisplayName = "Kid" });

        Assert.Contains("Kid", text);
        Assert.DoesNotContain("secret", text);
    }

    /// <summary>
    /// The direction matters for REQUESTED: a request of one's own is SendRequest, the other side's
    /// is ReceiveRequest. REQUEST_AGAIN counts as no friendship even when the request is one's own.
    /// </summary>
    [Theory]
    [InlineData(EFriendStatus.ACCEPTED, false, ERelationshipType.Friend)]
    [InlineData(EFriendStatus.REQUESTED, true, ERelationshipType.SendRequest)]
    [InlineData(EFriendStatus.REQUESTED, false, ERelationshipType.ReceiveRequest)]
    [InlineData(EFriendStatus.DECLINED, false, ERelationshipType.NotFriend)]
    [InlineData(EFriendStatus.REQUEST_AGAIN, true, ERelationshipType.NotFriend)]
    public void Relationship_follows_status_and_direction(EFriendStatus status, bool mine, ERelationshipType expected)
        => Assert.Equal(expected, new UserModel { FriendStatus = status, IsMyRequest = mine }.GetRelationship());

    [Fact]
    public void A_request_to_a_user_the_directory_holds_as_a_friend_changes_nothing()
    {
        var directory = SocketDataManager.Instance;
        // The directory's ACCEPTED decides here, not the NONE on the record the method is called
        // on, so neither of them is written.
        directory.Users["u2"] = new UserModel { Id = "u2", FriendStatus = EFriendStatus.ACCEPTED };
        var mine = new UserModel { Id = "u2", FriendStatus = EFriendStatus.NONE };

        mine.ChangeSendRequest("u2");

        Assert.Equal((EFriendStatus.NONE, false), (mine.FriendStatus, mine.IsMyRequest));
        Assert.Equal(EFriendStatus.ACCEPTED, directory.Users["u2"].FriendStatus);
    }

    [Fact]
    public void Relationship_changes_write_the_directory_then_the_record_and_tolerate_unknown_users()
    {
        var directory = SocketDataManager.Instance;
        var theirs = new UserModel { Id = "u3" };
        directory.Users["u3"] = theirs;
        var mine = new UserModel { Id = "u3" };

        mine.ChangeReceiveRequest("u3");
        // The two records see the request from opposite sides: the directory's entry gets
        // IsMyRequest true and the record the call is made on gets false.
        Assert.Equal((EFriendStatus.REQUESTED, true), (theirs.FriendStatus, theirs.IsMyRequest));
        Assert.Equal((EFriendStatus.REQUESTED, false), (mine.FriendStatus, mine.IsMyRequest));

        // The same record on both sides: the later write, to this record, decides.
        theirs.ChangeReceiveRequest("u3");
        Assert.False(theirs.IsMyRequest);

        // No directory entry exists for this id, so the directory part is skipped and only the
        // record itself changes.
        var stranger = new UserModel();
        stranger.ChangeToFriend("nobody");
        Assert.Equal(EFriendStatus.ACCEPTED, stranger.FriendStatus);
    }

    [Fact]
    public void SetData_copies_the_shown_fields_and_the_login_only_ones_only_at_login()
    {
        var holder = LoadMaster().dataManager!.UserDataVariable;
        var replaced = 0;
        holder.UserDataEvent += _ => replaced++;
        holder.SetData(new UserModel { Username = "first", TotalGold = 50, DisplayName = "A" }, true);

        var reload = new UserModel { Username = "second", TotalGold = 70, DisplayName = null, Email = null };
        holder.SetData(reload, false);

        // Both calls raise the event, yet the username stays "first" because the second call is
        // not a login. Gold is taken over from either call.
        Assert.Equal(2, replaced);
        Assert.Equal("first", holder.UserName.Value);
        Assert.Equal(70, holder.GetCurrentGold());
        Assert.Equal(string.Empty, holder.DisplayName.Value);
        // The null name and equipment are turned into empty values only in what the holder
        // exposes; the record passed in keeps its nulls.
        Assert.Null(reload.DisplayName);
        Assert.Empty(holder.Equipments.Value);
        Assert.Null(reload.Equipments);
    }

    [Fact]
    public void The_realtime_update_changes_the_record_in_place_and_leaves_gold_alone()
    {
        var holder = LoadMaster().dataManager!.UserDataVariable;
        var record = new UserModel { Id = "me", TotalGold = 10, Level = 1 };
        holder.SetData(record, true);
        var replaced = 0;
        holder.UserDataEvent += _ => replaced++;

        // The update carries gold on purpose: 999 must not replace the 10 on the record, while
        // level, name and equipment are taken over.
        holder.UpdateUserInformationFromTCP(new UserModel { Level = 4, TotalGold = 999, DisplayName = "New", Equipments = ["hat"] });

        Assert.Same(record, holder.Value);
        Assert.Equal(0, replaced);
        Assert.Equal((4, 10, "New"), (record.Level, record.TotalGold, record.DisplayName));
        Assert.Equal(4, holder.Level.Value);
        Assert.Equal(["hat"], holder.Equipments.Value);
    }

    [Fact]
    public void Without_a_stored_or_loaded_map_the_first_map_of_the_list_is_stored()
    {
        var holder = LoadMaster().dataManager!.UserDataVariable;
        var record = new UserModel();
        holder.SetData(record, true);

        // The record has no selected map, so the first one in the list is returned, and afterwards
        // the record holds it too.
        Assert.Equal("city-zavrin", holder.GetCurrentMapId());
        Assert.Equal("city-zavrin", record.LastSelectedMapId);
    }
}
