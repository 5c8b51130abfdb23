using System.Numerics;
using Zavrin.Engine.Animation;
using Zavrin.Engine.Core;
using Zavrin.Engine.Physics;
using Zavrin.Engine.Rendering;
using Zavrin.Engine.Rendering.Meshes;

namespace Zavrin.World;

/// <summary>
/// The low-poly body every character wears: named parts that the dressing colours ("Skin", "Hair", "Shirt",
/// "Pants", "Shoes"), bones the animations move, and a one-mesh stand-in drawn instead of the parts when the
/// character is far from the camera (then the pose is not applied either).
/// </summary>
public sealed class CharacterBody : Behaviour
{
    public const string Skin = "Skin";
    public const string Hair = "Hair";
    public const string Shirt = "Shirt";
    public const string Pants = "Pants";
    public const string Shoes = "Shoes";

    /// <summary>Beyond this distance from the camera the character is drawn as its stand-in.</summary>
    public const float FarDistance = 15f;

    private static readonly string[] PartNames = [Skin, Hair, Shirt, Pants, Shoes];

    private readonly Dictionary<string, List<MeshRenderer>> _parts = new(StringComparer.Ordinal);
    private readonly List<MeshRenderer> _near = new();
    private MeshRenderer _far = null!;
    private bool _farDirty = true;
    private bool _isFar;

    /// <summary>The node carrying the body model; raised when riding a vehicle.</summary>
    public Transform Model { get; private set; } = null!;

    public ProceduralCharacterRig Rig { get; private set; } = null!;

    public Animator Animator { get; private set; } = null!;

    /// <summary>The point over the head where the name and title float.</summary>
    public Transform HeadPlate { get; private set; } = null!;

    public bool IsFar => _isFar;

    /// <summary>Builds the body under a new character object, in default colours.</summary>
    public static CharacterBody Create(string name, Transform? parent = null)
    {
        var root = new GameObject(name, parent);
        var body = root.AddComponent<CharacterBody>();
        body.Build();
        return body;
    }

    public IReadOnlyCollection<string> Parts => PartNames;

    /// <summary>Colours every piece of a named part; unknown parts are ignored.</summary>
    public void SetColor(string part, Color color)
    {
        if (!_parts.TryGetValue(part, out var renderers))
            return;
        foreach (var r in renderers)
            r.Material.Color = color;
        _farDirty = true;
    }

    public Color GetColor(string part) => _parts.TryGetValue(part, out var r) && r.Count > 0 ? r[0].Material.Color : Color.White;

    private void Build()
    {
        Model = new GameObject("Model", Transform).Transform;
        var rig = GameObject.AddComponent<ProceduralCharacterRig>();
        var hips = Bone(HumanoidBones.Body, Model, new Vector3(0, 0.72f, 0));
        Piece(Shirt, PrimitiveType.Cube, hips, new Vector3(0, 0.3f, 0), new Vector3(0.56f, 0.6f, 0.34f));
        var head = Bone(HumanoidBones.Head, hips, new Vector3(0, 0.62f, 0));
        Piece(Skin, PrimitiveType.Cube, head, new Vector3(0, 0.24f, 0), new Vector3(0.5f, 0.48f, 0.46f));
        Piece(Hair, PrimitiveType.Cube, head, new Vector3(0, 0.5f, 0.04f), new Vector3(0.56f, 0.14f, 0.52f));
        Piece(Hair, PrimitiveType.Cube, head, new Vector3(0, 0.3f, 0.24f), new Vector3(0.56f, 0.4f, 0.08f));
        // Eyes on the face, which looks along -Z.
        Piece(null, PrimitiveType.Cube, head, new Vector3(-0.11f, 0.26f, -0.235f), new Vector3(0.08f, 0.1f, 0.02f), new Color(0.15f, 0.15f, 0.2f));
        Piece(null, PrimitiveType.Cube, head, new Vector3(0.11f, 0.26f, -0.235f), new Vector3(0.08f, 0.1f, 0.02f), new Color(0.15f, 0.15f, 0.2f));
        foreach (var (bone, x) in new[] { (HumanoidBones.ArmLeft, -0.37f), (HumanoidBones.ArmRight, 0.37f) })
        {
            var arm = Bone(bone, hips, new Vector3(x, 0.56f, 0));
            Piece(Shirt, PrimitiveType.Cube, arm, new Vector3(0, -0.22f, 0), new Vector3(0.17f, 0.46f, 0.18f));
            Piece(Skin, PrimitiveType.Cube, arm, new Vector3(0, -0.5f, 0), new Vector3(0.15f, 0.13f, 0.15f));
        }
        foreach (var (bone, x) in new[] { (HumanoidBones.LegLeft, -0.14f), (HumanoidBones.LegRight, 0.14f) })
        {
            var leg = Bone(bone, Model, new Vector3(x, 0.72f, 0));
            Piece(Pants, PrimitiveType.Cube, leg, new Vector3(0, -0.32f, 0), new Vector3(0.22f, 0.64f, 0.24f));
            Piece(Shoes, PrimitiveType.Cube, leg, new Vector3(0, -0.66f, -0.04f), new Vector3(0.24f, 0.12f, 0.32f));
        }
        HeadPlate = new GameObject("HeadPlate", Transform).Transform;
        HeadPlate.LocalPosition = new Vector3(0, 2.1f, 0);

        var farObject = new GameObject("Far", Model);
        _far = farObject.AddComponent<MeshRenderer>();
        _far.Material = new Material(Color.White);
        _far.Enabled = false;

        Rig = rig;
        Animator = GameObject.AddComponent<Animator>();
        Animator.Rig = rig;
        Animator.Controller = PlayerAnimation.CreateController();
        var capsule = GameObject.AddComponent<CapsuleCollider>();
        capsule.Center = new Vector3(0, 0.9f, 0);
        capsule.Radius = 0.35f;
        capsule.Height = 1.8f;
        SetColor(Skin, new Color(1f, 0.84f, 0.7f));
        SetColor(Hair, new Color(0.3f, 0.2f, 0.15f));
        SetColor(Shirt, new Color(0.3f, 0.6f, 0.95f));
        SetColor(Pants, new Color(0.25f, 0.3f, 0.5f));
        SetColor(Shoes, new Color(0.95f, 0.95f, 0.95f));

        Transform Bone(string boneName, Transform parent, Vector3 at)
        {
            var t = new GameObject(boneName, parent).Transform;
            t.LocalPosition = at;
            rig.Bind(boneName, t);
            return t;
        }
    }

    private void Piece(string? part, PrimitiveType shape, Transform bone, Vector3 at, Vector3 size, Color? color = null)
    {
        var go = new GameObject(part ?? "Detail", bone);
        go.Transform.LocalPosition = at;
        go.Transform.LocalScale = size;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = PrimitiveMeshes.Shared(shape);
        renderer.Material = new Material(color ?? Color.White);
        _near.Add(renderer);
        if (part is null)
            return;
        if (!_parts.TryGetValue(part, out var list))
            _parts[part] = list = new List<MeshRenderer>();
        list.Add(renderer);
    }

    protected override void LateUpdate()
    {
        var camera = Camera.Main;
        var far = false;
        var behind = false;
        if (camera is not null)
        {
            var eye = camera.Transform.Position;
            var offset = Transform.Position - eye;
            far = offset.LengthSquared() > FarDistance * FarDistance;
            behind = Vector3.Dot(offset, camera.Transform.Forward) < -2f;
        }
        if (far && _farDirty)
            RebuildFar();
        // A character far away or behind the camera keeps its place but skips posing its bones.
        var animate = !far && !behind;
        if (Animator.Enabled != animate)
            Animator.Enabled = animate;
        if (far == _isFar)
            return;
        _isFar = far;
        foreach (var r in _near)
            r.Enabled = !far;
        _far.Enabled = far;
    }

    /// <summary>Three boxes in the part colours: legs, trunk and head, 36 vertices in all.</summary>
    private void RebuildFar()
    {
        _farDirty = false;
        var boxes = new (Vector3 Center, Vector3 Size, Color Color)[]
        {
            (new Vector3(0, 0.36f, 0), new Vector3(0.5f, 0.72f, 0.26f), GetColor(Pants)),
            (new Vector3(0, 1.02f, 0), new Vector3(0.7f, 0.62f, 0.34f), GetColor(Shirt)),
            (new Vector3(0, 1.6f, 0), new Vector3(0.5f, 0.52f, 0.46f), GetColor(Hair)),
        };
        var cube = PrimitiveMeshes.Shared(PrimitiveType.Cube);
        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        var colors = new List<Color>();
        var indices = new List<int>();
        foreach (var (center, size, color) in boxes)
        {
            var first = positions.Count;
            for (var i = 0; i < cube.VertexCount; i++)
            {
                positions.Add(cube.Vertices[i] * size + center);
                normals.Add(cube.Normals[i]);
                colors.Add(color);
            }
            foreach (var index in cube.Triangles)
                indices.Add(first + index);
        }
        _far.Mesh = new Mesh(positions.ToArray(), indices.ToArray(), normals.ToArray(), colors: colors.ToArray(), name: "Far character");
    }
}
