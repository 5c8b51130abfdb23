/*
 * Declares plain data holders for accounts, login results, start-up configuration and version
 * information, nested in APIDataType and therefore named through it, as in APIDataType.Data.
 * Several are reply envelopes with the same success, code and message fields around a data field
 * whose type differs. ConfigLogin and GameVersion are the roots of larger trees built from the
 * smaller classes. Nothing here validates: references start as null, numbers as 0 and flags as
 * false. The members are public fields, which System.Text.Json skips unless told to include
 * fields, and their names serve as JSON names, so renaming one changes the format.
 */
namespace Tessaly;

// Reserved shapes of accounts, login and configuration: no call of the client sends or reads them.
public partial class APIDataType
{
    /// <summary>
    /// The envelope whose payload is the account with its tokens; data can be null, so check it
    /// before reading a token.
    /// </summary>
    public class MessageDetails
    {
        public bool success;
        public string? message;
        public int code;
        public Data? data;
    }

    /// <summary>
    /// Mixes naming styles, such as refresh_token beside userName; a naming policy applied to all
    /// fields would alter some of these names.
    /// </summary>
    public class Data
    {
        public string? id, refresh_token, access_token, email, address, userName, firstname, lastname, school_name, displayName;
    }

    public class DataApiMaster
    {
        public int code;
        public string? error, message;
    }

    public class LoginInfo
    {
        public string? imeiId, sessionId;
    }

    /// <summary>
    /// Dates and phone numbers are free text, so nothing here enforces a format. errorMessage sits
    /// beside the input fields and would be serialized with them if set.
    /// </summary>
    public class RegisterRequest
    {
        public string? userName, password, firstName, lastName, email, address;
        public int grade;
        public string? schoolName, displayName, description, dateOfBirth, phoneNumber, orgId, imeiId, sessionId, errorMessage;
    }

    public class ChangePasswordRequestDTO
    {
        public string? OldPassword, Password;
    }

    /// <summary>
    /// data is the answer itself, while success describes the call. A missing data field also reads
    /// as false, so look at success first.
    /// </summary>
    public class UserCheck
    {
        public bool success;
        public int code;
        public string? message;
        public bool data;
    }

    public class ItemLogin
    {
        public bool success;
        public int code;
        public string? message;
        public bool data;
        public string? metaData;
    }

    /// <summary>
    /// data is the number asked for; 0 can also mean that the field was missing.
    /// </summary>
    public class MaxUserPerLobbyRoom
    {
        public bool success;
        public int code;
        public string? message;
        public int data;
    }

    /// <summary>An older shape of the user record.</summary>
    public class UserInfo
    {
        public string? id, userName, displayName, firstName, lastName, email, phoneNumber, address, schoolName;
        public int star, exp, level, tutorialStep, matchCount, bestScore;
        /// <summary>
        /// A position that was never filled in reads as (0, 0, 0) and cannot be told from a real
        /// one at the origin.
        /// </summary>
        public float positionX, positionY, positionZ, rotationY;
        public int likes;
        public string? avatarFrame, lastMapId;
        public bool isVerified;
        public int changeNameCount;
        public float moveSpeed;
        public string? facebookId, facebookName, googleId, googleName, pickedTitle, petId;
    }

    public class Character
    {
        public string? id;
    }

    public class Characters
    {
        public string? id;
        public int characterIndex;
        public string? name;
    }

    /// <summary>
    /// Each list and nested object may be null independently, so a reader must check the one it
    /// uses even when others are filled.
    /// </summary>
    public class ConfigLogin
    {
        public bool isCompetitive, isLobby;
        public List<LevelMapping>? LevelMappings;
        public List<Item>? ShoppingItems;
        public List<DomainConfigDTO>? subjectConfigs, gradeConfigs;
        public UserSetting? userSettings;
        public bool HasNewEvent;
        public List<TutorialConfigDTO>? tutorialConfig;
        public List<string>? MenuList;
        public LevelRewardConfig? LevelRewardConfig;
        public OnlineRewardConfig? OnlineRewardConfig;
    }

    /// <summary>
    /// One row of the level table, pairing a level with an experience value; the rows carry no
    /// order of their own.
    /// </summary>
    public class LevelMapping
    {
        public string? id;
        public int level, exp;
    }

    public class LevelTarget
    {
        public string? Id, Text;
        public long Target;
    }

    /// <summary>
    /// Has LevelTarget's fields plus a local time. JsonIgnore works both ways: TargetTime is
    /// neither written nor read, so it stays at DateTime's default until code sets it.
    /// </summary>
    public class OnlineTarget
    {
        public string? Id, Text;
        public long Target;

        /// <summary>When the milestone is reached on this device's clock: worked out at each synchronisation, never sent.</summary>
        [System.Text.Json.Serialization.JsonIgnore]
        public DateTime TargetTime;
    }

    public class LevelRewardConfig
    {
        public List<LevelTarget>? Rewards;
    }

    public class OnlineRewardConfig
    {
        public List<OnlineTarget>? Rewards;
    }

    public class UserSetting
    {
        public float volume;
        public bool isMute;
    }

    public class TutorialConfigDTO
    {
        public string? ImageUrl, Message;
    }

    /// <summary>
    /// QuestRepeatConfig may lack a key, and its indexer would then throw; TryGetValue tells
    /// "absent" from false.
    /// </summary>
    public class UserConfigResponse
    {
        public List<string>? MenuList;
        public Dictionary<string, bool>? QuestRepeatConfig;
    }

    public class GameVersion
    {
        public bool success;
        public int code;
        public string? message;
        public VersionAndTip? data;
    }

    /// <summary>
    /// The flags default to false, so a reply without them reads as both logins disabled and
    /// neither review flag set.
    /// </summary>
    public class VersionAndTip
    {
        public string? version;
        public List<string>? tipsAndTricks;
        public bool enableLoginFaceBook, enableLoginGoogle, isReviewIOS, isReviewAndroid;
        public GlobalSetting? globalSetting;
    }

    public class GlobalSetting
    {
        public List<BackgroundMusic>? worldMusics, houseMusics;
    }

    public class BackgroundMusic
    {
        public string? title, url;
    }

    public class Notification
    {
        public string? id, title, description;
    }

    public class LogKibana
    {
        public string? tittle, content;
    }
}
