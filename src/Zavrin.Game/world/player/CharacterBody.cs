using System.Numerics;
using Zavrin.Engine.Animation;
using Zavrin.Engine.Core;
using Zavrin.Engine.Physics;
using Zavrin.Engine.Rendering;
using Zavrin.Engine.Rendering.Meshes;

namespace Zavrin.World;

/// <summary>
/// The body every character of the city wears: the items' dressable look (<see cref="CharacterDresser"/>),
/// fitted onto bones that the animations move, and a one-mesh stand-in drawn instead when the character is
/// far from the camera (then the pose is not applied either). Whatever dresses the look (the player's record,
/// a bot's, an outfit change) shows at the next frame: the worn clothes are cut along the joints and follow
/// the bones.
/// </summary>
public sealed class CharacterBody : Behaviour
{
    /// <summary>Beyond this distance from the camera the character is drawn as its stand-in.</summary>
    public const float FarDistance = 15f;

    private readonly Dictionary<ItemTypeEnum, WornPart> _worn = new();
    private readonly List<MeshRenderer> _near = new();
    private readonly Dictionary<string, Transform> _bones = new(StringComparer.Ordinal);
    private MeshRenderer _far = null!;
    private bool _farDirty = true;
    private bool _isFar;

    /// <summary>The node carrying the body model; raised when riding a vehicle.</summary>
    public Transform Model { get; private set; } = null!;

    public ProceduralCharacterRig Rig { get; private set; } = null!;

    public Animator Animator { get; private set; } = null!;

    /// <summary>The items' look that dresses this body from equipment ids.</summary>
    public SimpleSkinPlayer Look { get; private set; } = null!;

    /// <summary>The point over the head where the name and title float.</summary>
    public Transform HeadPlate { get; private set; } = null!;

    public bool IsFar => _isFar;

    /// <summary>Renderers of the near body: the bare body and the pieces of the worn clothes.</summary>
    public IReadOnlyList<MeshRenderer> NearRenderers => _near;

    /// <summary>Builds the body under a new character object, in the default clothes once it is dressed.</summary>
    public static CharacterBody Create(string name, Transform? parent = null)
    {
        var root = new GameObject(name, parent);
        var body = root.AddComponent<CharacterBody>();
        body.Build();
        return body;
    }

    private void Build()
    {
        Model = new GameObject("Model", Transform).Transform;
        var rig = GameObject.AddComponent<ProceduralCharacterRig>();
        foreach (var (bone, parent, at) in BodyFit.Joints)
        {
            var t = new GameObject(bone, parent is null ? Model : _bones[parent]).Transform;
            t.LocalPosition = at;
            rig.Bind(bone, t);
            _bones[bone] = t;
        }
        HeadPlate = new GameObject("HeadPlate", Transform).Transform;
        HeadPlate.LocalPosition = new Vector3(0, 2.0f, 0);

        Look = CharacterDresser.Ensure(GameObject);
        // The look faces +Z; characters here look along -Z. It stays a child of the root, where the dressing finds it.
        Look.Transform.LocalRotation = MathUtil.FromEulerDegrees(0, 180, 0);
        FitBareBody();
        foreach (var (type, part) in Look.partChanges.Dictionary)
        {
            part.Renderer.Enabled = false;
            _worn[type] = new WornPart(part.Renderer);
        }

        var farObject = new GameObject("Far", Model);
        _far = farObject.AddComponent<MeshRenderer>();
        _far.Material = new Material(Color.White);
        _far.Enabled = false;

        Rig = rig;
        Animator = GameObject.AddComponent<Animator>();
        Animator.Rig = rig;
        Animator.Controller = PlayerAnimation.CreateController();
        var capsule = GameObject.AddComponent<CapsuleCollider>();
        capsule.Center = new Vector3(0, 0.85f, 0);
        capsule.Radius = 0.35f;
        capsule.Height = 1.7f;
    }

    /// <summary>The look's bare body as one shared mesh per bone, in place of its many primitives.</summary>
    private void FitBareBody()
    {
        var bareBody = Look.Transform.Find("Body");
        if (bareBody is null)
            return;
        foreach (var (bone, mesh) in BodyFit.BareBody(bareBody, ModelSpace))
            _near.Add(Piece(bone, "Bare " + bone, mesh, new Material(Color.White)));
        bareBody.GameObject.SetActive(false);
    }

    private Matrix4x4 ModelSpace(Transform t) => t.LocalToWorldMatrix * Inverse(Model.LocalToWorldMatrix);

    private static Matrix4x4 Inverse(Matrix4x4 m) => Matrix4x4.Invert(m, out var inverse) ? inverse : Matrix4x4.Identity;

    private MeshRenderer Piece(string bone, string name, Mesh mesh, Material material)
    {
        var go = new GameObject(name, _bones[bone]);
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
        renderer.Enabled = !_isFar;
        return renderer;
    }

    /// <summary>Cuts each newly worn clothing mesh along the joints onto the bones; unchanged parts stay.</summary>
    private void FitClothes()
    {
        foreach (var (type, worn) in _worn)
        {
            var source = worn.Source;
            if (ReferenceEquals(source.Mesh, worn.Mesh) && ReferenceEquals(source.Material, worn.Material))
                continue;
            foreach (var piece in worn.Pieces)
            {
                _near.Remove(piece);
                Destroy(piece.GameObject);
            }
            worn.Pieces.Clear();
            worn.Mesh = source.Mesh;
            worn.Material = source.Material;
            _farDirty = true;
            if (source.Mesh is null)
                continue;
            var placement = ModelSpace(source.Transform);
            foreach (var (bone, mesh) in BodyFit.Cut(type, source.Mesh, placement))
            {
                var piece = Piece(bone, type + " " + bone, mesh, source.Material);
                worn.Pieces.Add(piece);
                _near.Add(piece);
            }
        }
    }

    protected override void LateUpdate()
    {
        FitClothes();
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
        {
            _farDirty = false;
            _far.Mesh = BodyFit.StandIn(Tint(ItemTypeEnum.LOWER_BODY), Tint(ItemTypeEnum.UPPER_BODY), Tint(ItemTypeEnum.HEAD));
        }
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

    /// <summary>The colour a worn part shows from afar: its material's colour times its picture's average.</summary>
    private Color Tint(ItemTypeEnum type) =>
        _worn.TryGetValue(type, out var worn) && worn.Material is { } material ? BodyFit.AverageColor(material) : CharacterDresser.SkinTone;

    private sealed class WornPart(MeshRenderer source)
    {
        public MeshRenderer Source { get; } = source;

        public Mesh? Mesh { get; set; }

        public Material? Material { get; set; }

        public List<MeshRenderer> Pieces { get; } = new();
    }
}
