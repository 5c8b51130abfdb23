using System.Numerics;
using Zavrin.Engine.Content;
using Zavrin.Engine.Core;
using Zavrin.Engine.Rendering;
using Zavrin.Engine.Rendering.Meshes;

namespace Zavrin;

/// <summary>What both races build on the generated track: finding its pieces, the runners, the cameras and the marks.</summary>
public static class RaceScenery
{
    /// <summary>The camera behind and above the player's runner, looking down the track.</summary>
    public static readonly Vector3 CameraOffset = new(-0.4f, -3.3f, 7.2f);

    /// <summary>
    /// Where the camera looks, from the player's runner: below and ahead of it, so that the runners stand in the upper
    /// part of the screen, above the sentence and the keyboard.
    /// </summary>
    public static readonly Vector3 CameraAim = new(0, -2.5f, 3f);

    public static GameObject? Find(IReadOnlyList<GameObject> roots, string name) => roots.FirstOrDefault(root => root.Name == name);

    /// <summary>The objects named prefix + 0, 1, ... (or from <paramref name="first"/>) in order, while they exist.</summary>
    public static List<GameObject> Numbered(IReadOnlyList<GameObject> roots, string prefix, int first = 0)
    {
        var found = new List<GameObject>();
        for (var i = first; Find(roots, prefix + i) is { } next; i++)
            found.Add(next);
        return found;
    }

    /// <summary>A dressed character standing at <paramref name="at"/>, with its animation driver and name plate.</summary>
    public static (CharacterBody Body, PlayerAnimation Animation, NamePlate Plate) Character(string name, Transform at, Transform parent)
    {
        var body = CharacterBody.Create(name, parent);
        body.Transform.Position = at.Position;
        body.Transform.Rotation = at.Rotation;
        var animation = body.GameObject.AddComponent<PlayerAnimation>();
        animation.animator = body.Animator;
        animation.playerBody = body.Model;
        var plate = body.HeadPlate.GameObject.AddComponent<NamePlate>();
        plate.head = body.Head;
        return (body, animation, plate);
    }

    /// <summary>
    /// A dressed runner of type <typeparamref name="T"/> at its lane's start, which it keeps as the place a reset puts it
    /// back (a runner hidden until a player takes it never ran its own start); the player's own is marked in gold.
    /// </summary>
    public static (T Runner, CharacterBody Body, NamePlate Plate) Runner<T>(string name, Transform lane, Transform parent, bool mine)
        where T : TypingRaceRunner, new()
    {
        var (body, animation, plate) = Character(name, lane, parent);
        var runner = body.GameObject.AddComponent<T>();
        runner.defaultPos = body.Transform.Position;
        runner.playerAnimation = animation;
        runner.skin = body.Look;
        runner.speedUpEffect = SpeedTrail(body.Transform);
        if (mine)
        {
            plate.IsMine = true;
            body.KeepNear = true;
            OwnMark(body);
        }
        return (runner, body, plate);
    }

    /// <summary>A runner's speed-up: white puffs behind its feet.</summary>
    public static GameObject SpeedTrail(Transform runner)
    {
        var trail = new GameObject("SpeedUp", runner);
        for (var i = 0; i < 3; i++)
            Shape(trail.Transform, PrimitiveType.Sphere, new Vector3(0.25f * (i - 1), 0.25f + 0.1f * i, 0.6f + 0.35f * i), new Vector3(0.35f - 0.07f * i),
                new Color(1, 1, 0.85f, 0.8f));
        trail.SetActive(false);
        return trail;
    }

    /// <summary>The mark that makes the player's own runner plain: a gold ring at its feet and a gold gem over its head.</summary>
    public static void OwnMark(CharacterBody body)
    {
        Shape(body.Transform, PrimitiveType.Cylinder, new Vector3(0, 0.03f, 0), new Vector3(1.2f, 0.02f, 1.2f), new Color(1, 0.82f, 0.18f));
        var gem = Shape(body.Transform, PrimitiveType.Cube, new Vector3(0, 2.45f, 0), new Vector3(0.3f), new Color(1, 0.78f, 0.1f));
        gem.Transform.LocalRotation = MathUtil.FromEulerDegrees(45, 0, 45);
        gem.AddComponent<GemSpin>();
    }

    public static GameObject Shape(Transform parent, PrimitiveType type, Vector3 at, Vector3 size, Color colour)
    {
        var go = new GameObject(type.ToString(), parent);
        go.Transform.LocalPosition = at;
        go.Transform.LocalScale = size;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = PrimitiveMeshes.Shared(type);
        renderer.Material = new Material(colour);
        return go;
    }

    /// <summary>A camera at <paramref name="at"/> looking at <paramref name="target"/>.</summary>
    public static Camera MakeCamera(string name, Transform parent, Vector3 at, Vector3 target, bool main)
    {
        var go = new GameObject(name, parent);
        if (main)
            go.Tag = Camera.MainCameraTag;
        go.Transform.Position = at;
        go.Transform.LookAt(target);
        var camera = go.AddComponent<Camera>();
        camera.FieldOfView = 50;
        camera.FarClipPlane = 200;
        camera.BackgroundColor = new Color(0.5f, 0.83f, 1f);
        return camera;
    }

    /// <summary>Hides the pieces the track keeps in reserve ("hidden" in their settings).</summary>
    public static void HideReserved(IEnumerable<GameObject> roots)
    {
        foreach (var root in roots)
        {
            if (root.GetComponent<SceneObjectProperties>()?.Get("hidden") == "true")
                root.SetActive(false);
        }
    }
}

/// <summary>Turns and bobs the gem over the player's runner.</summary>
public sealed class GemSpin : Behaviour
{
    private float _time;
    private float _baseY;

    protected override void Start() => _baseY = Transform.LocalPosition.Y;

    protected override void Update()
    {
        _time += Engine.Runtime.Time.DeltaTime;
        Transform.LocalRotation = MathUtil.FromEulerDegrees(45, _time * 120, 45);
        Transform.LocalPosition = Transform.LocalPosition with { Y = _baseY + MathF.Sin(_time * 3) * 0.08f };
    }
}
