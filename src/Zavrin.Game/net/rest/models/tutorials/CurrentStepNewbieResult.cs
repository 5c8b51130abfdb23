/*
 * Carries the newbie step and its completion flag, each set independently.
 */
namespace Zavrin;

/// <summary>The newbie-step reply.</summary>
public class CurrentStepNewbieResult
{
    public int CurrentStepNewbie { get; set; }
    public bool IsCompleteNewbie { get; set; }
}
