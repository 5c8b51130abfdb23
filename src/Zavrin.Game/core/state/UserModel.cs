/*
 * Holds what the client knows about a user and keeps friendship and gift state in step between two
 * records. Each Change method takes a user id, looks that user up in the directory of the running
 * CoreApp, and writes the matching state to the record found and to the record it was called on.
 * GetRelationship and CanReceiveGift then derive their answers from those fields at each call. The
 * remaining fields are plain data that no method here reads or updates.
 */
namespace Zavrin.Model;

public enum AccountTypeEnum
{
    NORMAL = 0,
    QUICK_LOGIN = 1,
    GOOGLE = 2,
    FACEBOOK = 3,
}

public enum UserRole
{
    NONE = 0,
    PLAYER = 1,
    TESTER = 2,
    BOT = 3,
    ADMIN = 4,
    EventCreator = 5,
    Editor = 6,
    BotOffline = 7,
}

/// <summary>
/// Computed by GetRelationship from FriendStatus and IsMyRequest; the two request values differ
/// only in which side IsMyRequest points to.
/// </summary>
public enum ERelationshipType
{
    NotFriend = 0,
    SendRequest = 1,
    ReceiveRequest = 2,
    Friend = 3,
}

/// <summary>
/// The record of any user the client shows: the logged-in user, other players, friends and bots.
/// The server names the user's id "id", "userId" or "friendId"; <see cref="Id"/> answers with
/// whichever is set, so code that compares users uses <see cref="Id"/>.
/// </summary>
public class UserModel
{
    private string? _id;
    private string? _userId;

    public string? Id
    {
        // An empty string counts as unset, like null: with _id "" and _userId "u7" the result is
        // "u7". The last choice, friendId, is returned as it stands, so the result can still be
        // null or empty. The setter writes _id alone, so clearing Id uncovers the next id instead
        // of giving null.
        get => !string.IsNullOrEmpty(_id) ? _id : !string.IsNullOrEmpty(_userId) ? _userId : friendId;
        set => _id = value;
    }

    public string? RefreshToken;
    public string? AccessToken;
    public string? Username;
    public string? AvatarFrameId;
    public string? AvatarFrameUniqueName;
    public int Role;
    public string? DisplayName;
    public string? LastSelectedMapId;
    public int PlayerPositionX;
    public int PlayerPositionY;
    public int PlayerPositionZ;
    public int Rotate;
    public int TotalGold;
    public long TotalExp;
    public long TotalStar;
    public long ExpToNextLevel;
    public bool IsCreatedNewAccount;
    /// <summary>
    /// Three states: null means no value has been set, which differs from false.
    /// </summary>
    public bool? IsCheckIn;
    public List<string>? Equipments;
    public int Level;
    public int Age;
    public AccountTypeEnum accountType;
    public string? PetId;
    public string? ImeiId;
    public string? Email;
    public string? Email2;
    public bool IsSetPin;
    public TimeSpan? RemainingTime;
    public int CurrentStepNewbie;
    public bool IsCompleteNewbie;
    public int CurrentStepHouse;
    public bool HouseCompleted;
    public Dictionary<FeatureLimitationForChild, bool>? LimitationFeature;
    public bool IsLinkedAccount;
    public string? TitleId;
    public string? Title;
    public Dictionary<int, int>? GamePlayedCount;
    /// <summary>
    /// Starts as an empty list, unlike the other collections of this record, which stay null until
    /// assigned.
    /// </summary>
    public List<FirstTimeUserActivityTrackingEnum>? FirstTimeUserActivityDone = new();

    public string? UserId
    {
        // Does not fall back to _id: a record that has only Id set gives friendId here, which may
        // be null.
        get => !string.IsNullOrEmpty(_userId) ? _userId : friendId;
        set => _userId = value;
    }

    public UserStatusEnum Status;
    public string? ChannelId;
    public string? MapId;
    public string? friendId;
    public EFriendStatus FriendStatus;
    public bool IsMyRequest;
    public bool IsLiked;
    public int LikeCount;
    public int FriendCount;
    public bool HasNotifyNew;
    public bool IsOnline;
    public string? sentRequestAddFriendMessage;
    public bool IsSent;
    public FriendGiftTakeEnum TakeStatus;
    /// <summary>
    /// Set explicitly because the enum's zero value is NONE, which a new record would otherwise
    /// hold. The integer Role is a separate field, and nothing in this class carries one over to
    /// the other.
    /// </summary>
    public UserRole UserRole = UserRole.PLAYER;
    public int lastSelectedCharacterIndex;
    public string? nickName;
    /// <summary>
    /// Not touched by the Change methods and not read by GetRelationship, which works from
    /// FriendStatus.
    /// </summary>
    public int relationship;
    public bool isNewFriend;
    public bool isNewRequest;
    public RewardItemModel? giftReceived;
    public RewardItemModel? giftSent;
    public bool hasGiftDoNotReceived;
    public bool canSendGift;
    public int indexAvatarFrame;
    public DateTime? UpdatedAt;
    public string? vehicleId;

    /// <summary>
    /// Both records end up ACCEPTED with IsMyRequest cleared, so GetRelationship gives Friend on
    /// either of them. The id only selects the directory record; it is not compared with the id of
    /// this one.
    /// </summary>
    public void ChangeToFriend(string userId) => Apply(userId, other =>
    {
        other.IsMyRequest = false;
        other.FriendStatus = EFriendStatus.ACCEPTED;
    }, () =>
    {
        FriendStatus = EFriendStatus.ACCEPTED;
        IsMyRequest = false;
    });

    public void ChangeRemoveFriend(string userId) => Apply(userId, other =>
    {
        other.FriendStatus = EFriendStatus.NONE;
        other.IsMyRequest = false;
    }, () =>
    {
        FriendStatus = EFriendStatus.NONE;
        IsMyRequest = false;
    });

    /// <summary>Does nothing at all when the directory already holds the user as a friend.</summary>
    public void ChangeSendRequest(string userId)
    {
        // Written out instead of going through Apply, because Apply always runs its second action,
        // while here an accepted friend must leave this record untouched too.
        var other = Directory(userId);
        if (other is not null)
        {
            if (other.FriendStatus == EFriendStatus.ACCEPTED)
                return;
            other.IsMyRequest = false;
            other.FriendStatus = EFriendStatus.REQUESTED;
        }
        // This record now reads as SendRequest and the directory's as ReceiveRequest, since the
        // two get opposite IsMyRequest values. A user missing from the directory skips the friend
        // check, so this record changes whatever its earlier status.
        FriendStatus = EFriendStatus.REQUESTED;
        IsMyRequest = true;
    }

    /// <summary>
    /// The mirror image of ChangeSendRequest: the directory's record reads as SendRequest and this
    /// one as ReceiveRequest. There is no check for an existing friendship, so an ACCEPTED status
    /// is overwritten by REQUESTED.
    /// </summary>
    public void ChangeReceiveRequest(string userId) => Apply(userId, other =>
    {
        other.FriendStatus = EFriendStatus.REQUESTED;
        other.IsMyRequest = true;
    }, () =>
    {
        FriendStatus = EFriendStatus.REQUESTED;
        IsMyRequest = false;
    });

    public void ChangeSentGift(string userId) => Apply(userId, other => other.IsSent = true, () => IsSent = true);

    public void ChangeReceivedGift(string userId)
        => Apply(userId, other => other.TakeStatus = FriendGiftTakeEnum.RECEIVED, () => TakeStatus = FriendGiftTakeEnum.RECEIVED);

    /// <summary>
    /// Opens the gift for taking: NOT_RECEIVED is the state CanReceiveGift looks for, and
    /// ChangeReceivedGift closes it again by writing RECEIVED.
    /// </summary>
    public void ChangeReceiveGiftFromOther(string userId)
        => Apply(userId, other => other.TakeStatus = FriendGiftTakeEnum.NOT_RECEIVED, () => TakeStatus = FriendGiftTakeEnum.NOT_RECEIVED);

    /// <summary>
    /// IsMyRequest matters only while the status is REQUESTED; any status other than that and
    /// ACCEPTED counts as NotFriend.
    /// </summary>
    public ERelationshipType GetRelationship() => FriendStatus switch
    {
        EFriendStatus.ACCEPTED => ERelationshipType.Friend,
        EFriendStatus.REQUESTED => IsMyRequest ? ERelationshipType.SendRequest : ERelationshipType.ReceiveRequest,
        _ => ERelationshipType.NotFriend,
    };

    /// <summary>
    /// Both conditions are needed: a gift still waiting cannot be taken once ChangeRemoveFriend has
    /// set the status to NONE, although TakeStatus itself is left as it was.
    /// </summary>
    public bool CanReceiveGift() => FriendStatus == EFriendStatus.ACCEPTED && TakeStatus == FriendGiftTakeEnum.NOT_RECEIVED;

    // The directory's copy is written first, then this one; a user the directory lacks only changes this record.
    private static void Apply(string userId, Action<UserModel> onDirectory, Action onThis)
    {
        var other = Directory(userId);
        if (other is not null)
            onDirectory(other);
        // Runs whether or not the lookup found a record. Should the directory hand back this very
        // object, these later writes are the ones that remain.
        onThis();
    }

    private static UserModel? Directory(string userId) => CoreApp.Current.DirectoryUser(userId);
}
