/*
 * Builds a scene object description in one call, so callers give name, parent, shape and position
 * and only those extras they need.
 */
namespace Zavrin.ContentBuilding;

/// <summary>The description of one object of a generated scene.</summary>
internal static class SceneObjects
{
    /// <summary>
    /// Omitted components become an empty array, while other omitted references stay null.
    /// </summary>
    public static SceneObjectDescription Describe(string name, string? parent, string? shape, float[] at, float[]? size = null, string? color = null,
        float[]? turn = null, Dictionary<string, string>? properties = null, string[]? components = null, bool isStatic = false) => new()
    {
        Name = name,
        Parent = parent,
        Shape = shape,
        Position = at,
        Scale = size,
        Color = color,
        Rotation = turn,
        Properties = properties,
        Components = components ?? [],
        Static = isStatic,
    };
}
