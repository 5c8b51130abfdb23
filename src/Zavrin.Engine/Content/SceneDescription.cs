using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.Logging;
using Zavrin.Engine.Scenes;

namespace Zavrin.Engine.Content;

/// <summary>
/// A scene as data: objects with names, parents, transforms and the names of their components.
/// <see cref="Register"/> makes it a scene the scene manager can load; components are added by name
/// through the caller's table, so the data can name only what the game allows.
/// </summary>
public sealed record SceneDescription
{
    /// <summary>Ends the content key of a scene ("MapCityNew.scene"); its file is that key plus ".json".</summary>
    public const string FileExtension = ".scene";

    public required string Name { get; init; }

    public IReadOnlyList<SceneObjectDescription> Objects { get; init; } = [];

    public void Register(SceneManager scenes, IReadOnlyDictionary<string, Action<GameObject>> components)
    {
        var objects = Objects;
        var name = Name;
        scenes.Register(name, _ =>
        {
            var made = new Dictionary<string, GameObject>(StringComparer.Ordinal);
            foreach (var description in objects)
            {
                var parent = description.Parent is { } p && made.TryGetValue(p, out var found) ? found.Transform : null;
                var go = new GameObject(description.Name, parent);
                go.Transform.LocalPosition = description.Position.ToVector3(Vector3.Zero);
                go.Transform.LocalRotation = MathUtil.FromEulerDegrees(description.Rotation.ToVector3(Vector3.Zero));
                go.Transform.LocalScale = description.Scale.ToVector3(Vector3.One);
                made.TryAdd(description.Name, go);
                foreach (var component in description.Components)
                {
                    if (components.TryGetValue(component, out var add))
                        add(go);
                    else
                        EngineLog.Warning($"Scene '{name}': object '{description.Name}' names an unknown component '{component}'.");
                }
            }
        });
    }
}

/// <summary>One object of a <see cref="SceneDescription"/>; a parent is named by an object listed before it.</summary>
public sealed record SceneObjectDescription
{
    public required string Name { get; init; }

    public string? Parent { get; init; }

    public float[]? Position { get; init; }

    public float[]? Rotation { get; init; }

    public float[]? Scale { get; init; }

    public IReadOnlyList<string> Components { get; init; } = [];
}
