/*
 * Declares data holders for friends, gifts and chat, nested in APIDataType beside the account
 * shapes. Chat lists are wrapped: ObjectChat holds conversations directly, while ChatContents
 * reaches its messages through listData and then results, and each step can be null. Apart from a
 * few constructors that copy their arguments, there is no behaviour or checking here.
 */
using Zavrin.Model;

namespace Tessaly;

// Reserved shapes of friends, gifts and chat: no call of the client sends or reads them.
public partial class APIDataType
{
    /// <summary>
    /// Keeps the daily limits beside the current counts, but nothing ties the two Can flags to
    /// them: changing a count does not update a flag.
    /// </summary>
    public class FriendWithGiftDTO
    {
        public List<UserModel>? ListFriendGift;
        public int MaxReceivedGiftPerDay, MaxSentGiftPerDay, CurrentReceivedGift, CurrentSentGift;
        public bool CanReceiveGift, CanSendGift;
    }

    public class SendFriendRequestDTO
    {
        public string? UserId, Message;
    }

    /// <summary>
    /// The primary constructor is the only one, so both ids must be supplied at creation; the
    /// fields stay writable afterwards.
    /// </summary>
    public class SendGiftRequestDTO(string friendId, string giftId)
    {
        public string friendId = friendId;
        public string giftId = giftId;
    }

    public class ReceiveGiftResponseDTO
    {
        public string? senderId, senderName;
        public int amount;
    }

    /// <summary>
    /// Extends the sender and amount of ReceiveGiftResponseDTO with what is needed to draw the
    /// sender: frame, character and level.
    /// </summary>
    public class GiftInfoDTO
    {
        public string? senderId, senderName, avatarFrame;
        public int amount, characterIndex, level;
    }

    public class GiftDTO
    {
        public string? id;
        public int amount, index, requireLevel, closeness;
    }

    public class ObjectChat
    {
        public List<ObjectChatResult>? results;
    }

    public class ObjectChatResult
    {
        public string? userId, userName, lastUpdate, avatarFrame;
        public int unreadCount, characterIndex, level;

        /// <summary>
        /// Must be written out because the constructor below removes the implicit one, which object
        /// initializers and deserializers rely on.
        /// </summary>
        public ObjectChatResult()
        {
        }

        /// <summary>
        /// Sets three fields only; unreadCount and level stay 0, and lastUpdate and avatarFrame
        /// stay null until assigned.
        /// </summary>
        public ObjectChatResult(string userId, string userName, int characterIndex)
        {
            this.userId = userId;
            this.userName = userName;
            this.characterIndex = characterIndex;
        }
    }

    public class ChatContents
    {
        public ChatUnitResultListData? listData;
    }

    public class ChatUnitResultListData
    {
        public List<ChatUnitResult>? results;
    }

    public class ChatUnitResult
    {
        public string? senderId, friendId, messageId, content, senderName, time, avatarFrame;
        public bool isMine;
        public int index, characterIndex, level;

        public ChatUnitResult()
        {
        }

        /// <summary>
        /// Leaves both ids, messageId and time null, so a message made this way cannot be matched
        /// by id until they are set.
        /// </summary>
        public ChatUnitResult(string content, string senderName, bool isMine = false)
        {
            this.content = content;
            this.senderName = senderName;
            this.isMine = isMine;
        }
    }
}
