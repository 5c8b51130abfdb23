namespace Zavrin;

/// <summary>A tool that clears an obstacle.</summary>
public class CleaningTool
{
    public string? ItemId;
    public string? name;
    public bool exist;
    public int require;
    public float DefaultTime;
}
