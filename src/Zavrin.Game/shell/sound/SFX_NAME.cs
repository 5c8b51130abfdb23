/*
 * Keys that SoundManager turns into sound: FOOTSTEP runs as a loop, the others play as one-shots.
 */
namespace Zavrin;

/// <summary>The named sound effects.</summary>
public enum SFX_NAME
{
    ACHIEVEMENT = 0,
    FOOTSTEP = 1,
    JUMP = 2,
    REWARD = 3,
    BUTTON = 4,
    BUTTON_LOW = 5,
    CLOSE = 6,
    GIFT_BOX_NOT_OPEN = 7,
    GIFT_BOX_OPEN = 8,
    BIRD_SOUND = 9,
    BUTTON_WATER = 10,
    REWARD_GOLD = 11,
}
