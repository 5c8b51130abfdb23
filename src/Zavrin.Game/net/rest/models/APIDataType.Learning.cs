/*
 * Groups plain data holders for books, stars, mini games, attendance and action history inside the
 * partial class APIDataType. List shapes wrap row shapes, as BookListData does with BookData. Enum
 * members have fixed numbers, which is how System.Text.Json writes them by default, so renumbering
 * changes the meaning of data already exchanged.
 */
namespace Tessaly;

// Reserved shapes of learning, games and rewards: no call of the client sends or reads them.
public partial class APIDataType
{
    public class BookData
    {
        public string? id, title, categoryId, imageUrl;
        public int pageCount;
    }

    public class BookCategoryData
    {
        public string? id, name;
    }

    public class BookListData
    {
        public List<BookData>? results;
        /// <summary>
        /// Belongs to the list as a whole and is separate from the pageCount inside each BookData.
        /// </summary>
        public int pageCount;
    }

    public class ReadingPage
    {
        public string? bookId;
        public int lastPage;
    }

    public class Star
    {
        public int star;
    }

    public class DataStar
    {
        public string? userId, displayName;
        public int star;
    }

    public class DataTotalStar
    {
        public string? userId, displayName;
        public int totalStar, rank;
    }

    public class DataTotalStarList
    {
        public List<DataTotalStar>? results;
    }

    public class LeaderBoardInMiniGame
    {
        public string? UserId;
        public int Score, Rank;
        public string? DisplayName;
        public float Percentage;
    }

    /// <summary>
    /// The nullable metrics keep "not reported" apart from zero: a Combo of null was never set,
    /// while 0 is a real result. Score is not nullable, so leaving it unset gives 0.
    /// </summary>
    public class EndMiniGameRequestDTO
    {
        public string? RoomId;
        public double Score;
        public int? Combo, SlideCount, JumpCount;
        public float? MaxSpeed, AverageSpeed;
        public int? ExactPoint, StepCount;
        public float? GoodSelectedPercent, UsedWoodPercent, TimePlay;
    }

    /// <summary>
    /// Mirrors the sign of a comparison. CompareTo may return other magnitudes, so reduce its
    /// result with Math.Sign before casting: a raw 5 matches no member, while its sign 1 gives
    /// Greater.
    /// </summary>
    public enum CheckResult
    {
        Lower = -1,
        Equal = 0,
        Greater = 1,
    }

    public class UserDailyAttendanceCheckResponseDTO
    {
        public List<UserAccumulationDailyAttendanceCheckDTO>? listDataAccumulation;
        public List<UserDailyAttendanceCheckDTO>? listDataDailyAttendanceCheck;
    }

    public class UserAccumulationDailyAttendanceCheckDTO
    {
        public string? id, itemId;
        public int amount, target;
        public bool isReceived;
    }

    public class UserDailyAttendanceCheckDTO
    {
        public string? id, itemId;
        public int amount;
        public bool isReceived, isCurrentDate, isPassed;
        public DailyAttendanceCheckRewardTypeEnum type;
    }

    /// <summary>
    /// GOLD is 0, so an entry whose type was never set reads as GOLD.
    /// </summary>
    public enum DailyAttendanceCheckRewardTypeEnum
    {
        GOLD = 0,
        EXP = 1,
        ITEM = 2,
    }

    public class WheelInfo
    {
        public int TimesOfSpinned, TimesOfArchived, NumberOfWheelTicket;
        public string? SpinRules;
    }

    /// <summary>
    /// The lists start empty instead of null, so a fresh instance can be enumerated at once.
    /// Current is an int here but a float in OnlineRewardResponse.
    /// </summary>
    public class LevelRewardResponse
    {
        public List<string> DoneQuestIds = [];
        public List<string> WaitQuestIds = [];
        public int Current;
    }

    public class EventMainDTO
    {
        public string? Id, Title, Description, StartDate, EndDate, ImageUrl, BannerUrl, IconUrl, NPCId;
        public bool IsOutStanding;
    }

    public class ActionHistoryPost
    {
        public DateTime? createdAt, updatedAt, deletedAt;
        public ActionReportTypeEnum type;
        public string? data, description, userId, action;
        public int goldReceived, expReceived, likeCount, commentCount, shareCount;
    }

    /// <summary>
    /// LOGIN is 0 and therefore the default of an unset type. Give a new action the next free
    /// number, 16, and leave the existing ones alone.
    /// </summary>
    public enum ActionReportTypeEnum
    {
        LOGIN = 0,
        LOGOUT = 1,
        RECEIVEGOLD = 2,
        RECEIVEEXP = 3,
        RECEIVEACHIVEMENT = 4,
        LEVELUP = 5,
        PLAYGAME = 6,
        ADDFRIEND = 7,
        REACTFRIEND = 8,
        RECEIVEGIFT = 9,
        CHATFRIEND = 10,
        SENDGIFT = 11,
        PRACTICE = 12,
        PLAY_TYPING = 13,
        PLAY_MATH = 14,
        PLAY_DEREVUDE = 15,
    }
}
