/*
 * Gives scenes and one render layer their shared string names, and turns a small index into a
 * scene name. SceneGameManager compares scene names by exact ordinal match, so a change of
 * spelling or case in a value makes it a different scene. The index lookup runs from GetName
 * through GetSceneName to a private table, which repeats its names as literals and does not read
 * the constants.
 */
namespace Zavrin;

/// <summary>The names of the game's scenes.</summary>
public static class SceneNameConfig
{
    /// <summary>
    /// ContentLoadingScene registers its builder under this value, so loading the start-up scene
    /// depends on it.
    /// </summary>
    public const string CONTENT = "ContentLoading";
    public const string MAIN_GAME = "MainGame";
    public const string CityMap = "CityMap";
    public const string MapCityNew = "MapCityNew";
    public const string LOGIN = "Login";
    public const string UI_GLOBAL = "UIGlobal";
    public const string SETTING = "Setting";
    public const string MY_HOUSE = "MyHouse";
    public const string PROFILE = "Profile";
    public const string PROFILEUPDATE = "ProfileUpdate";
    public const string SHOP = "Shop";
    public const string INVENTORY = "Inventory";
    public const string FRIEND = "Friend";
    public const string QUEST = "Quest";
    public const string CHAT = "Chat";
    public const string QUEST_NEW = "QuestNew";
    public const string MEMORYCARD = "MemoryCard";
    public const string DONTFALL = "DontFall";
    public const string JUMPY = "Jumpy";
    public const string THROWBALL = "ThrowBall";
    /// <summary>
    /// The value differs from the constant's name; loading and the open-scene records go by the
    /// value.
    /// </summary>
    public const string MEOBOT = "Dorovez";
    public const string CLAWMACHINE = "ClawMachine";
    public const string LEARNING = "Learning";
    public const string BRAIN_WAR = "DerevUdeNew";
    public const string MultiplayerGames = "MultiplayerGames";
    public const string MICEGRAB = "MiceGrab";
    public const string PARENT = "Parent";
    public const string TYPINGRACE = "TypingRace";
    public const string MAIL_BOX = "MailBox";
    public const string TUTORIAL = "Tutorial";
    public const string TUTORIALUPGRADEHOUSE = "TutorialUpgradeHouse";
    public const string HOME_BUILDING = "HomeBuyingInterface";
    public const string EVENT = "Event";
    public const string STICK_NINJA = "StickNinja";
    public const string MULTIPLAYER_TYPINGRACE = "MultiPlayerGameTypingRace";
    public const string BASKETBALL = "Basketball";
}

/// <summary>The render layer of 3D objects shown inside the interface.</summary>
public static class LayerNameConfig
{
    public const string UI3D = "UI3D";
}

/// <summary>A fixed index-to-name table of three scenes.</summary>
public static class SceneNames
{
    public const string INVALID_SCENE = "InvalidScene";

    /// <summary>
    /// Position is the index: 1 gives "Login" and 2 gives "MainGame". Entry 0 only holds its place,
    /// since GetSceneName answers 0 with INVALID_SCENE. A name appended here stays unreachable
    /// until the range check there is widened too.
    /// </summary>
    private static readonly string[] Names = ["Loading", "Login", "MainGame"];

    /// <summary>"Login" for 1, "MainGame" for 2, "InvalidScene" for anything else (0 included).</summary>
    public static string GetSceneName(int index) => index is >= 1 and < 3 ? Names[index] : INVALID_SCENE;
}

public static class ExtentionHelpers
{
    /// <summary>The scene name of an index of the fixed table.</summary>
    public static string GetName(int index) => SceneNames.GetSceneName(index);
}
