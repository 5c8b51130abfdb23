using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.Logging;
using Zavrin.Engine.Navigation;
using Zavrin.Engine.Physics;
using Zavrin.Engine.Rendering;
using Zavrin.Engine.Rendering.Meshes;
using Zavrin.Engine.Scenes;
using Zavrin.Engine.Rendering.Detail;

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

    /// <summary>The scene's name, under which it is registered.</summary>
    public required string Name { get; init; }

    /// <summary>The objects the scene starts with, parents before children.</summary>
    public IReadOnlyList<SceneObjectDescription> Objects { get; init; } = [];

    /// <summary>Sky, ambient light, fog and sun of the scene; null leaves the current settings.</summary>
    public SceneEnvironment? Environment { get; init; }

    /// <summary>The walkable ground and what blocks it; becomes the active navigation mesh when the scene loads.</summary>
    public SceneNavigation? Navigation { get; init; }

    /// <summary>Registers the scene so that loading it builds its objects; component names are looked up in <paramref name="components"/>.</summary>
    public void Register(SceneManager scenes, IReadOnlyDictionary<string, Action<GameObject>> components)
    {
        var objects = Objects;
        var name = Name;
        var environment = Environment;
        var navigation = Navigation;
        scenes.Register(name, _ =>
        {
            environment?.Apply();
            if (navigation is not null)
                NavigationSystem.Current.Active = navigation.Build();
            var made = new Dictionary<string, GameObject>(StringComparer.Ordinal);
            var statics = new List<MeshRenderer>();
            foreach (var description in objects)
            {
                var parent = description.Parent is { } p && made.TryGetValue(p, out var found) ? found.Transform : null;
                var go = new GameObject(description.Name, parent);
                go.Transform.LocalPosition = description.Position.ToVector3(Vector3.Zero);
                go.Transform.LocalRotation = MathUtil.FromEulerDegrees(description.Rotation.ToVector3(Vector3.Zero));
                go.Transform.LocalScale = description.Scale.ToVector3(Vector3.One);
                made.TryAdd(description.Name, go);
                if (description.Layer is { } layer)
                    go.Layer = layer;
                description.AddLook(go, name, statics);
                if (description.Properties is { Count: > 0 } properties)
                    go.AddComponent<SceneObjectProperties>().Values = properties;
                foreach (var component in description.Components)
                {
                    if (components.TryGetValue(component, out var add))
                        add(go);
                    else
                        EngineLog.Warning($"Scene '{name}': object '{description.Name}' names an unknown component '{component}'.");
                }
            }
            AddDetailLevels(objects, made, statics);
            if (statics.Count > 0)
                StaticBatching.Combine(statics, new GameObject("Static batches").Transform);
        });
    }

    /// <summary>
    /// Gives each object with <see cref="SceneObjectDescription.DetailLevels"/> a level-of-detail group over the shapes
    /// under it, each shape in the levels its <see cref="SceneObjectDescription.DetailOf"/> names. Those shapes stay out
    /// of the static batches: a merged shape would be drawn whichever level is on.
    /// </summary>
    private static void AddDetailLevels(IReadOnlyList<SceneObjectDescription> objects, Dictionary<string, GameObject> made, List<MeshRenderer> statics)
    {
        var levelsOf = objects.Where(o => o.DetailOf is not null).ToDictionary(o => o.Name, o => o.DetailOf!, StringComparer.Ordinal);
        foreach (var description in objects)
        {
            if (description.DetailLevels is not { Length: > 0 } thresholds || !made.TryGetValue(description.Name, out var root))
                continue;
            var parts = root.GetComponentsInChildren<MeshRenderer>(includeInactive: true);
            statics.RemoveAll(parts.Contains);
            var lods = thresholds.Select((threshold, level) => new LOD(threshold,
                parts.Where(r => !levelsOf.TryGetValue(r.GameObject.Name, out var levels) || levels.Contains(level)).ToList())).ToList();
            var group = root.AddComponent<LODGroup>();
            group.SetLODs(lods);
            group.RecalculateBounds();
        }
    }
}

/// <summary>One object of a <see cref="SceneDescription"/>; a parent is named by an object listed before it.</summary>
public sealed record SceneObjectDescription
{
    /// <summary>The object's name, unique in its scene.</summary>
    public required string Name { get; init; }

    /// <summary>The name of the object it hangs under; none puts it at the root.</summary>
    public string? Parent { get; init; }

    /// <summary>Local position [x, y, z].</summary>
    public float[]? Position { get; init; }

    /// <summary>Local Euler angles in degrees [x, y, z].</summary>
    public float[]? Rotation { get; init; }

    /// <summary>Local scale [x, y, z].</summary>
    public float[]? Scale { get; init; }

    /// <summary>Names of the components to add, looked up when the scene is registered.</summary>
    public IReadOnlyList<string> Components { get; init; } = [];

    /// <summary>A primitive shape drawn at the object (a <see cref="PrimitiveType"/> name); none draws nothing.</summary>
    public string? Shape { get; init; }

    /// <summary>"#RRGGBB" or "#RRGGBBAA" of the shape.</summary>
    public string? Color { get; init; }

    /// <summary>"solid" blocks rays and taps, "trigger" reports overlaps; a box the size of the shape's unit cube.</summary>
    public string? Collider { get; init; }

    /// <summary>Never moves: its shape is merged with its neighbours' for drawing.</summary>
    public bool Static { get; init; }

    /// <summary>The object's layer; none keeps the default.</summary>
    public int? Layer { get; init; }

    /// <summary>
    /// Makes the object a level-of-detail group: the screen heights (fractions of the screen's height) from which
    /// each level of the shapes under it is drawn, most detailed first; below the last nothing is.
    /// </summary>
    public float[]? DetailLevels { get; init; }

    /// <summary>For a shape under a level-of-detail group: the levels it belongs to; none puts it in every level.</summary>
    public int[]? DetailOf { get; init; }

    /// <summary>Settings the named components read (<see cref="SceneObjectProperties"/>).</summary>
    public IReadOnlyDictionary<string, string>? Properties { get; init; }

    internal void AddLook(GameObject go, string sceneName, List<MeshRenderer> statics)
    {
        if (Shape is { } shapeName)
        {
            if (Enum.TryParse<PrimitiveType>(shapeName, ignoreCase: true, out var shape) && Enum.IsDefined(shape))
            {
                var renderer = go.AddComponent<MeshRenderer>();
                renderer.Mesh = PrimitiveMeshes.Shared(shape);
                renderer.Material = new Material(Engine.Core.Color.TryParse(Color ?? "", out var c) ? c : Engine.Core.Color.White);
                if (Static)
                    statics.Add(renderer);
            }
            else
                EngineLog.Warning($"Scene '{sceneName}': object '{Name}' has an unknown shape '{shapeName}'.");
        }
        switch (Collider)
        {
            case null:
                break;
            case "solid":
            case "trigger":
                go.AddComponent<BoxCollider>().IsTrigger = Collider == "trigger";
                break;
            default:
                EngineLog.Warning($"Scene '{sceneName}': object '{Name}' has an unknown collider '{Collider}'.");
                break;
        }
    }
}

/// <summary>The look of a scene's surroundings.</summary>
public sealed record SceneEnvironment
{
    /// <summary>The background colour "#RRGGBB".</summary>
    public string? Sky { get; init; }

    /// <summary>The ambient light's colour "#RRGGBB".</summary>
    public string? Ambient { get; init; }

    /// <summary>The fog's colour "#RRGGBB"; none means no fog.</summary>
    public string? Fog { get; init; }

    /// <summary>Distance from the eye where the fog begins.</summary>
    public float FogStart { get; init; } = 40f;

    /// <summary>Distance from the eye where the fog hides everything.</summary>
    public float FogEnd { get; init; } = 120f;

    /// <summary>Euler angles in degrees of a directional sun; none adds no light.</summary>
    public float[]? Sun { get; init; }

    /// <summary>The sun's colour "#RRGGBB".</summary>
    public string? SunColor { get; init; }

    /// <summary>The sun's strength.</summary>
    public float SunIntensity { get; init; } = 1f;

    internal void Apply()
    {
        if (Color.TryParse(Sky ?? "", out var sky))
            RenderSettings.SkyColor = sky;
        if (Color.TryParse(Ambient ?? "", out var ambient))
            RenderSettings.AmbientLight = ambient;
        RenderSettings.Fog = Color.TryParse(Fog ?? "", out var fog) ? new FogSettings(true, fog, FogStart, FogEnd) : FogSettings.Off;
        if (Sun is { Length: 3 } sun)
        {
            var light = new GameObject("Sun").AddComponent<Light>();
            light.Transform.EulerAngles = new Vector3(sun[0], sun[1], sun[2]);
            light.Color = Color.TryParse(SunColor ?? "", out var c) ? c : Color.White;
            light.Intensity = SunIntensity;
        }
    }
}

/// <summary>The walkable ground of a scene: rectangles to walk on and boxes that block them.</summary>
public sealed record SceneNavigation
{
    /// <summary>The side of a navigation cell.</summary>
    public float CellSize { get; init; } = 0.5f;

    /// <summary>How far walkers keep from obstacles.</summary>
    public float AgentRadius { get; init; } = 0.3f;

    /// <summary>The areas to walk on.</summary>
    public IReadOnlyList<SceneArea> Walkable { get; init; } = [];

    /// <summary>The boxes that block them.</summary>
    public IReadOnlyList<SceneArea> Obstacles { get; init; } = [];

    /// <summary>The navigation mesh of these areas.</summary>
    public NavMesh Build()
    {
        var source = new NavMeshSource();
        foreach (var area in Walkable)
        {
            var c = area.Center.ToVector3(Vector3.Zero);
            var size = area.Size.ToVector3(Vector3.One);
            source.AddQuad(c, new Vector2(size.X, size.Z));
        }
        foreach (var obstacle in Obstacles)
            source.AddObstacle(obstacle.Center.ToVector3(Vector3.Zero), obstacle.Size.ToVector3(Vector3.One), obstacle.Yaw);
        return NavMesh.Build(source, new NavMeshBuildSettings { CellSize = CellSize, AgentRadius = AgentRadius });
    }
}

/// <summary>A box of a <see cref="SceneNavigation"/>: centre, size and turn about the vertical axis in degrees.</summary>
public sealed record SceneArea
{
    /// <summary>The box's centre [x, y, z].</summary>
    public float[]? Center { get; init; }

    /// <summary>The box's size [x, y, z].</summary>
    public float[]? Size { get; init; }

    /// <summary>The box's turn about the vertical axis in degrees.</summary>
    public float Yaw { get; init; }
}
