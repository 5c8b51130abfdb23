using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.Logging;
using Zavrin.Engine.Rendering.Meshes;

namespace Zavrin.Engine.Content;

/// <summary>
/// A model made of primitive parts (a stand-in where there is no art); <see cref="Register"/> makes it a
/// named template whose instances carry one primitive child per part.
/// </summary>
public sealed record ModelDescription
{
    /// <summary>The model's name.</summary>
    public string Name { get; init; } = "";

    /// <summary>The primitives the model is made of.</summary>
    public IReadOnlyList<ModelPart> Parts { get; init; } = [];

    /// <summary>Registers a template that makes one primitive child per part, placed by the part's transform.</summary>
    public void Register(TemplateLibrary templates, string templateName) => templates.Register(templateName, BuildParts);

    /// <summary>A new object with one primitive child per part.</summary>
    public GameObject Instantiate(string name, Transform? parent = null)
    {
        var root = new GameObject(name, parent);
        BuildParts(root);
        return root;
    }

    private void BuildParts(GameObject root)
    {
        foreach (var part in Parts)
        {
            if (!Enum.TryParse<PrimitiveType>(part.Shape, ignoreCase: true, out var shape) || !Enum.IsDefined(shape))
            {
                EngineLog.Warning($"Model '{Name}' has a part of unknown shape '{part.Shape}'.");
                continue;
            }
            var color = Color.TryParse(part.Color, out var parsed) ? parsed : Color.White;
            var child = Primitive.Create(shape, part.Name, root.Transform, color);
            child.Transform.LocalPosition = part.Position.ToVector3(Vector3.Zero);
            child.Transform.LocalRotation = MathUtil.FromEulerDegrees(part.Rotation.ToVector3(Vector3.Zero));
            child.Transform.LocalScale = part.Scale.ToVector3(Vector3.One);
        }
    }
}

/// <summary>One primitive of a model: "cube", "sphere", "cylinder", "capsule", "plane" or "quad", with a colour "#RRGGBB".</summary>
public sealed record ModelPart
{
    /// <summary>The primitive's shape.</summary>
    public string Shape { get; init; } = "cube";

    /// <summary>The part's object name; the shape's when left out.</summary>
    public string? Name { get; init; }

    /// <summary>Local position [x, y, z].</summary>
    public float[]? Position { get; init; }

    /// <summary>Euler angles in degrees.</summary>
    public float[]? Rotation { get; init; }

    /// <summary>Local scale [x, y, z].</summary>
    public float[]? Scale { get; init; }

    /// <summary>The part's colour.</summary>
    public string Color { get; init; } = "#FFFFFF";
}

internal static class VectorArrays
{
    public static Vector3 ToVector3(this float[]? values, Vector3 fallback) =>
        values is { Length: 3 } ? new Vector3(values[0], values[1], values[2]) : fallback;
}
