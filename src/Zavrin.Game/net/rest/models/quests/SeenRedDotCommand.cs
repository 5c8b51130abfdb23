namespace Zavrin;

/// <summary>The red dot of one thing, seen.</summary>
public class SeenRedDotCommand
{
    public string? ReferId;
    public FeatureEnum Type;
}
