/*
 * Carries one user's achievement with its current and next level side by side. These are public
 * fields, which System.Text.Json skips unless its options include fields.
 */
namespace Zavrin;

/// <summary>One achievement of a user.</summary>
public class AchievementDto
{
    public string? AchievementId;
    public string? LastAchievementId;
    public string? UserAchievementId;
    public string? Name;
    public string? NextAchievementName;
    public string? Description;
    public string? ImageURL;
    public int Type;
    public int Level;
    public int NextLevel;
    public double MileStone;
    public double NextMileStone;
    public double CurrentPoint;
    public bool RedDot;
}
