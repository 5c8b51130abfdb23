namespace Zavrin.Model;

/// <summary>One map of the game configuration; <see cref="UniqueName"/> is the content key of its scene.</summary>
public class MapModel
{
    public string? Id;
    public string? Name;
    public string? Description;
    public bool Enabled;
    public string? UniqueName;
    public string? ThumbnailUrl;
    public int Order;
}
