/*
 * Holds an achievement definition in public fields; its texts may be null.
 */
namespace Zavrin;

/// <summary>One achievement definition.</summary>
public class Achievement
{
    public string? Id;
    public int Type;
    public string? Name;
    public int Level;
}
