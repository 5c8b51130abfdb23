namespace Zavrin;

/// <summary>A tool that clears an obstacle: how many the user owns and how many the cleaning needs.</summary>
public class CleaningTool
{
    public string? ItemId;
    public string? name;
    public int exist;
    public int require;
    public float DefaultTime;

    public bool IsEnough() => exist >= require;
}
