using System.Numerics;

namespace Zavrin.Engine.Content;

/// <summary>
/// A model made of primitive parts (a stand-in where there is no art). The drawing code turns parts into
/// meshes; <see cref="Register"/> makes the model a named template whose parts it builds.
/// </summary>
public sealed record ModelDescription
{
    public string Name { get; init; } = "";

    public IReadOnlyList<ModelPart> Parts { get; init; } = [];

    /// <summary>Registers a template that makes one child object per part, placed by the part's transform, then lets <paramref name="buildPart"/> give it a look.</summary>
    public void Register(TemplateLibrary templates, string templateName, Action<GameObject, ModelPart> buildPart)
    {
        var parts = Parts;
        templates.Register(templateName, root =>
        {
            foreach (var part in parts)
            {
                var child = new GameObject(part.Name ?? part.Shape, root.Transform);
                child.Transform.LocalPosition = part.Position.ToVector3(Vector3.Zero);
                child.Transform.LocalRotation = MathUtil.FromEulerDegrees(part.Rotation.ToVector3(Vector3.Zero));
                child.Transform.LocalScale = part.Scale.ToVector3(Vector3.One);
                buildPart(child, part);
            }
        });
    }
}

/// <summary>One primitive of a model: "cube", "sphere", "cylinder", "capsule" or "plane", with a colour "#RRGGBB".</summary>
public sealed record ModelPart
{
    public string Shape { get; init; } = "cube";

    public string? Name { get; init; }

    public float[]? Position { get; init; }

    /// <summary>Euler angles in degrees.</summary>
    public float[]? Rotation { get; init; }

    public float[]? Scale { get; init; }

    public string Color { get; init; } = "#FFFFFF";
}

internal static class VectorArrays
{
    public static Vector3 ToVector3(this float[]? values, Vector3 fallback) =>
        values is { Length: 3 } ? new Vector3(values[0], values[1], values[2]) : fallback;
}
