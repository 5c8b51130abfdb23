/*
 * Groups plain data holders for maps, rooms, game settings and connection endpoints inside the
 * partial class APIDataType, along with constant tag strings. RoomGame wraps a RoomInfo, which
 * takes its bookkeeping members from CommonEntity and lists RequireItemJoinRoom entries. Room
 * settings appear as text in the configJson fields, while the ConfigJson classes describe settings
 * as typed objects.
 */
using Commons.Scripts.DataModels;

namespace Tessaly;

// Reserved shapes of the world, rooms and multiplayer configuration: no call of the client sends or reads them.
public partial class APIDataType
{
    public class DomainInfo
    {
        public string? domain, port;
        public double x, y, z;
    }

    public class MapId
    {
        public string? id, name, description;
        public int index;
        public List<PostionDefault>? defaultPositions;
        public int connectedCount;
    }

    public class PostionDefault
    {
        public float x, y, z;
    }

    /// <summary>
    /// Player and viewer counts sit here, beside the room; RoomInfo has its own currentPlayer, and
    /// nothing keeps the two in step.
    /// </summary>
    public class RoomGame
    {
        public bool hasPassword;
        public int playerCount, viewerCount, fixedPlayerCount;
        public RoomInfo? roomInfo;
        public List<string>? playerIds;
    }

    /// <summary>
    /// Inherits a Guid Id from CommonEntity in addition to the string roomId, so take care which of
    /// the two identifies the room.
    /// </summary>
    public class RoomInfo : CommonEntity
    {
        public string? regionId, roomId, ownerId, ownerName, roomName;
        public string password = "";
        public string? image, imageLeaderBoard, label, gameType, configJson;
        public int currentPlayer, roomSize, maxPlayer;
        public List<RequireItemJoinRoom>? listRewardItem;
        public string? requiredItem, shortId;
        public int status, questionCount;
        public string? eventId;
        public int maxGrade;
    }

    public class RequireItemJoinRoom
    {
        public string? Id;
        public int Index;
        public string? Name;
    }

    /// <summary>
    /// ConfigJson is a string, so a settings object must be serialized to text before it is placed
    /// here, giving JSON inside JSON.
    /// </summary>
    public class CreateRoomDto
    {
        public string? RegionId, RoomName, GameType, Password, ConfigJson;
        public int PlayerIndex, RoomSize;
        public string? RequiredItem;
        public int NumOfReward;
    }

    public class ConfigJsonSailingGame
    {
        public int PlayersPerTeam;
        public List<int>? Team;
    }

    public class ConfigJsonTypingGame
    {
        public int PlayersPerTeam;
        public List<int>? Team;
        public bool IsOnlyViewer;
    }

    /// <summary>
    /// Has the members of the sailing and typing settings plus the question options; there is no
    /// shared base class, so a change to a common member must be made in all three.
    /// </summary>
    public class ConfigJsonGame
    {
        public int PlayersPerTeam;
        public List<int>? Team;
        public bool IsShuffle, IsOnlyViewer;
        public int NumberOfQuestion;
        public bool ManualNextQuestion;
        public List<string>? ListDomainTags, ListClassTags;
    }

    public class DomainConfigDTO
    {
        public string? Name, TagDomain;
        public int Index, Order;
        /// <summary>
        /// Starts true while IsVisible starts false, so an entry that leaves out both is enabled
        /// but not visible.
        /// </summary>
        public bool IsEnabled = true;
        public string? ImageURL;
        public bool IsVisible;
        public string? ImageInListRoom, ImageLeaderBoard, Label;
    }

    public static class DomainTagConstant
    {
        public const string MATH = "math";
        public const string LITERATURE = "literature";
        public const string English = "english";
    }

    /// <summary>
    /// The number has no leading zero, so sorting these as text puts class_10 before class_2; parse
    /// the number to get class order.
    /// </summary>
    public static class ClassTagConstant
    {
        public const string Class1 = "class_1";
        public const string Class2 = "class_2";
        public const string Class3 = "class_3";
        public const string Class4 = "class_4";
        public const string Class5 = "class_5";
        public const string Class6 = "class_6";
        public const string Class7 = "class_7";
        public const string Class8 = "class_8";
        public const string Class9 = "class_9";
        public const string Class10 = "class_10";
        public const string Class11 = "class_11";
        public const string Class12 = "class_12";
    }

    public static class GameTypeTagConstant
    {
        public const string MathArena = "matharena";
        public const string TypingGame = "typinggame";
        public const string DerevUde = "derevude";
    }

    public class SettingPlayContestDTO
    {
        public string? startTime, endTime;
        public int numberOfTestSetting, numberOfTestActual;
    }

    /// <summary>An older shape of the master service's connect reply.</summary>
    public class ConnectMasterResponse
    {
        public string? secretKey;
        public SocketConfig? tcp, udp;
    }

    /// <summary>
    /// One endpoint; ConnectMasterResponse holds one for tcp and one for udp, either of which may
    /// be null. An unset port is 0.
    /// </summary>
    public class SocketConfig
    {
        public string? id, host;
        public int port;
    }
}
