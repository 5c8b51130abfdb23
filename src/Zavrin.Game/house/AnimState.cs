/*
 * Lists the pet states with fixed numbers and, separately, the trigger strings that start their
 * animations.
 */
namespace Zavrin;

/// <summary>What a pet is doing.</summary>
public enum AnimState
{
    None = 0,
    Sleep = 1,
    Idle = 2,
    Walk = 3,
    Run = 4,
    Sit = 5,
    Happy = 6,
    Jump = 7,
}

/// <summary>The pet animation triggers.</summary>
public static class AnimPetName
{
    public const string Sleep = "Sleep";
    public const string Run = "Run";
    public const string Idle = "Idle";
    /// <summary>
    /// The value differs from the constant's name, so do not use nameof here.
    /// </summary>
    public const string SitStill = "Sit";
    public const string Walk = "Walk";
    public const string Jump = "Jump";
    public const string Happy = "Happy";
}
