/*
 * Names the activities that TutorialFeatureConfigSO.Init matches to switch off tutorial flags;
 * LIKE_PROFILE and PLAY_GAME_BRAIN_WAR have no case there and change nothing.
 */
namespace Zavrin;

/// <summary>The one-time activities of a user.</summary>
public enum FirstTimeUserActivityTrackingEnum
{
    LEARNING = 0,
    SEND_ADD_FRIEND_REQUEST = 1,
    SEND_GIFT_FRIEND = 2,
    LIKE_PROFILE = 3,
    LIKE_HOUSE = 4,
    PET_OWNER = 5,
    PLAY_GAME_MEMORY_CARD = 6,
    PLAY_GAME_JUMPY = 7,
    PLAY_GAME_DONT_FALL = 8,
    PLAY_GAME_GRAB_MICE = 9,
    PLAY_GAME_CLAW_MACHINE = 10,
    PLAY_GAME_TYPING_RACE = 11,
    PLAY_GAME_BRAIN_WAR = 12,
}
