using System.Numerics;
using Zavrin.Engine.Animation;
using Zavrin.Engine.Core;
using Zavrin.Engine.Physics;
using Zavrin.Engine.Rendering;
using Zavrin.Engine.Rendering.Impostors;
using Zavrin.Engine.Rendering.Meshes;
using Zavrin.Engine.Runtime;

namespace Zavrin.World;

/// <summary>How much of a character's look is drawn, by its distance from the camera.</summary>
public enum BodyDetail
{
    /// <summary>The bare body and the textured clothes as they are.</summary>
    Near,

    /// <summary>One mesh per bone, the body coarser, drawn with one picture for all clothes.</summary>
    Middle,

    /// <summary>A picture of the outfit on a quad facing the camera (three boxes in its colours until it is drawn), standing or in a running stride.</summary>
    Far,
}

/// <summary>
/// The body every character of the city wears: the items' dressable look (<see cref="CharacterDresser"/>),
/// fitted onto bones that the animations move. Near the camera the look is drawn as it is; at a middle
/// distance each bone draws one mesh of the coarser body and the clothes, all with one atlas picture, so that
/// every character there joins one batch with about half the vertices; far away a picture of the outfit, taken once
/// from several sides standing and in a running stride, is drawn on one quad (<see cref="ImpostorRenderer"/>), and
/// the bones are not posed, nor are they off screen. Whatever dresses the look (the player's record, a bot's, an
/// outfit change) shows at the next frame: the worn clothes are cut along the joints and follow the bones.
/// </summary>
public sealed class CharacterBody : Behaviour
{
    /// <summary>Beyond this distance from the camera the character is drawn at middle detail.</summary>
    public const float MiddleDistance = 6f;

    /// <summary>
    /// Beyond this distance from the camera the character is drawn as its picture. The city's camera (55 degrees of
    /// view) shows a character 10 units away some 18% of the view's height, about 97 pixels of a view drawn 530
    /// tall; its picture (each side's quad fitted to the pose) holds the body in some 80 to 90, so it is barely
    /// magnified at the switch and smaller beyond, and running it shows the stride. Nearer, a middle body costs some 400 triangles a frame where a picture costs 2.
    /// </summary>
    public const float FarDistance = 10f;

    /// <summary>
    /// Another character whose chest is nearer than this to the city's follow camera is not drawn: passing right in front of the
    /// lens it would hide the child's own character behind a wall of head.
    /// </summary>
    public const float NearCameraHide = 1.8f;

    /// <summary>The radius of a sphere around the standing character, for the view test.</summary>
    private const float ViewRadius = 1.2f;

    /// <summary>
    /// A far character's other behaviours (its walk, its animation's blend) run one frame in this many: a
    /// small picture moving at half the frame rate still walks smoothly, and its place is kept exactly.
    /// </summary>
    public const int FarUpdateEvery = 2;

    /// <summary>Out of view, one frame in this many: nothing of it is seen until it comes back into view.</summary>
    public const int UnseenUpdateEvery = 4;

    private int _updateEvery = 1;

    private static readonly ItemTypeEnum[] PartOrder = [ItemTypeEnum.HEAD, ItemTypeEnum.UPPER_BODY, ItemTypeEnum.LOWER_BODY, ItemTypeEnum.FOOT];

    private readonly Dictionary<ItemTypeEnum, WornPart> _worn = new();
    private readonly List<MeshRenderer> _near = new();
    private readonly Dictionary<string, Transform> _bones = new(StringComparer.Ordinal);
    private readonly List<(string Bone, MeshRenderer Renderer)> _middle = new();
    private readonly List<Mesh> _middleClothes = new();
    private MeshRenderer _far = null!;
    private ImpostorRenderer _picture = null!;
    private bool _pictured;
    private bool _farDirty = true;
    private bool _middleDirty = true;
    private bool _clothesChanged = true;
    private BodyDetail _detail;
    private bool _hidden;
    private float _strides;

    /// <summary>The node carrying the body model; raised when riding a vehicle.</summary>
    public Transform Model { get; private set; } = null!;

    public ProceduralCharacterRig Rig { get; private set; } = null!;

    public Animator Animator { get; private set; } = null!;

    /// <summary>The items' look that dresses this body from equipment ids.</summary>
    public SimpleSkinPlayer Look { get; private set; } = null!;

    /// <summary>The head bone: name plates ride on it.</summary>
    public Transform Head => _bones[HumanoidBones.Head];

    /// <summary>The point over the head where the name and title float.</summary>
    public Transform HeadPlate { get; private set; } = null!;

    /// <summary>Drawn in full at any distance: the local player, whom the camera follows and the child watches.</summary>
    public bool KeepNear { get; set; }

    /// <summary>How the body is drawn now.</summary>
    public BodyDetail Detail => _detail;

    /// <summary>Renderers of the near body: the bare body and the pieces of the worn clothes.</summary>
    public IReadOnlyList<MeshRenderer> NearRenderers => _near;

    /// <summary>Renderers of the middle-distance body, one per bone.</summary>
    public IEnumerable<MeshRenderer> MiddleRenderers => _middle.Select(m => m.Renderer);

    /// <summary>The level of detail for a character at <paramref name="distance"/> units from the camera.</summary>
    public static BodyDetail DetailAt(float distance) =>
        distance > FarDistance ? BodyDetail.Far : distance > MiddleDistance ? BodyDetail.Middle : BodyDetail.Near;

    /// <summary>
    /// Builds the body under a new character object, in the default clothes once it is dressed. Given a
    /// <paramref name="layer"/>, the object takes it before its parts are made, so that every part stands on it too.
    /// </summary>
    public static CharacterBody Create(string name, Transform? parent = null, int? layer = null)
    {
        var root = new GameObject(name, parent);
        if (layer is { } on)
            root.Layer = on;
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
        foreach (var (bone, _, _) in BodyFit.Joints)
            _middle.Add((bone, Piece(bone, "Middle " + bone, null, BodyFit.Atlas.Material, BodyDetail.Middle)));
        HeadPlate = new GameObject("HeadPlate", Transform).Transform;
        HeadPlate.LocalPosition = new Vector3(0, 2.0f, 0);

        Look = CharacterDresser.Ensure(GameObject);
        // The look faces +Z; characters here look along -Z. It stays a child of the root, where the dressing finds it.
        Look.Transform.LocalRotation = MathUtil.FromEulerDegrees(0, 180, 0);
        FitBareBody();
        foreach (var (type, part) in Look.partChanges.Dictionary)
        {
            part.Renderer.Enabled = false;
            part.Renderer.LookChanged += _ => _clothesChanged = true;
            _worn[type] = new WornPart(part.Renderer);
        }

        var farObject = new GameObject("Far", Model);
        _far = farObject.AddComponent<MeshRenderer>();
        _far.Material = new Material(Color.White);
        _far.Enabled = false;
        _picture = new GameObject("Picture", Model).AddComponent<ImpostorRenderer>();
        _picture.OverheadMaterial = _far.Material;
        _picture.Enabled = false;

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
            _near.Add(Piece(bone, "Bare " + bone, mesh, new Material(Color.White), BodyDetail.Near));
        // Its primitives are not needed any more; gone, they cost the renderer's pass nothing.
        bareBody.GameObject.SetActive(false);
        Destroy(bareBody.GameObject);
    }

    private Matrix4x4 ModelSpace(Transform t) => t.LocalToWorldMatrix * Inverse(Model.LocalToWorldMatrix);

    private static Matrix4x4 Inverse(Matrix4x4 m) => Matrix4x4.Invert(m, out var inverse) ? inverse : Matrix4x4.Identity;

    private MeshRenderer Piece(string bone, string name, Mesh? mesh, Material material, BodyDetail shownAt)
    {
        var go = new GameObject(name, _bones[bone]);
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
        renderer.Enabled = _detail == shownAt;
        return renderer;
    }

    /// <summary>Cuts each newly worn clothing mesh along the joints onto the bones; unchanged parts stay. Run when a worn part's look was set.</summary>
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
            _middleDirty = true;
            if (source.Mesh is null)
                continue;
            var placement = ModelSpace(source.Transform);
            foreach (var (bone, mesh) in BodyFit.Cut(type, source.Mesh, placement))
            {
                var piece = Piece(bone, type + " " + bone, mesh, source.Material, BodyDetail.Near);
                worn.Pieces.Add(piece);
                _near.Add(piece);
            }
        }
    }

    protected override void LateUpdate()
    {
        if (_clothesChanged)
        {
            _clothesChanged = false;
            FitClothes();
        }
        var camera = Camera.Main;
        var detail = BodyDetail.Near;
        var seen = true;
        var hidden = false;
        if (camera is not null)
        {
            if (!KeepNear)
            {
                var eye = camera.Transform.Position;
                var distance = Vector3.Distance(Transform.Position, eye);
                detail = DetailAt(distance);
                hidden = distance < NearCameraHide + 1f && Vector3.Distance(Transform.Position + new Vector3(0, 0.85f, 0), eye) < NearCameraHide
                    && camera.GetComponent<FollowCamera>() is not null;
            }
            seen = camera.View.Sees(Transform.Position + new Vector3(0, 0.85f, 0), ViewRadius);
        }
        if (detail == BodyDetail.Far && _farDirty)
        {
            _farDirty = false;
            _far.Mesh = BodyFit.StandIn(Tint(ItemTypeEnum.LOWER_BODY), Tint(ItemTypeEnum.UPPER_BODY), Tint(ItemTypeEnum.HEAD));
            if (_middleDirty)
                FitMiddle();
            _picture.Impostor = BodyFit.Picture(_middle.Select(m => (m.Bone, m.Renderer.Mesh!)).ToList(), Animator.Parameters);
            // From high above, as on the camera map, the boxes read better than pictures taken from the side.
            _picture.OverheadMesh = _far.Mesh;
        }
        if (detail == BodyDetail.Middle && _middleDirty)
            FitMiddle();
        // A character far away or out of view keeps its place but skips posing its bones, and walks at a lower rate.
        var animate = detail != BodyDetail.Far && seen;
        if (Animator.Enabled != animate)
            Animator.Enabled = animate;
        SetUpdateRate(KeepNear || animate ? 1 : seen ? FarUpdateEvery : UnseenUpdateEvery);
        // Out of view the picture is not drawn, so its stride waits until it is seen again.
        if (detail == BodyDetail.Far && seen)
            PoseThePicture();
        // The picture is drawn by the window a frame or more after it is asked for; the boxes stand in until then,
        // and the nearest stand-ins in view are pictured first.
        var pictured = detail == BodyDetail.Far && _picture.Impostor is { IsReady: true };
        if (detail == BodyDetail.Far && !pictured && seen && camera is not null && _picture.Impostor is { } waiting)
            waiting.Want(Time.FrameCount, Vector3.Distance(Transform.Position, camera.Transform.Position));
        if (detail == _detail && pictured == _pictured && hidden == _hidden)
            return;
        _detail = detail;
        _pictured = pictured;
        _hidden = hidden;
        foreach (var r in _near)
            r.Enabled = !hidden && detail == BodyDetail.Near;
        foreach (var (_, r) in _middle)
            r.Enabled = !hidden && detail == BodyDetail.Middle;
        _far.Enabled = !hidden && detail == BodyDetail.Far && !pictured;
        _picture.Enabled = !hidden && pictured;
    }

    /// <summary>
    /// A far character on foot that is moving shows the picture's stride poses in turn at the running animation's
    /// pace, so that it keeps running instead of gliding; standing, or riding, it stands.
    /// </summary>
    private void PoseThePicture()
    {
        var locomotion = Animator.Parameters.GetFloat(PlayerAnimation.AxisXTriggerBool);
        if (locomotion is < MovingLocomotion or > RidingLocomotion)
        {
            _strides = 0;
            _picture.Pose = BodyFit.StandingPose;
            return;
        }
        _strides += Time.DeltaTime / BodyFit.StrideSeconds;
        _picture.Pose = BodyFit.StridePose(_strides);
    }

    /// <summary>From this blend of the locomotion on (idle 0, walk 0.5, run 1, riding 2) the character is on its way...</summary>
    private const float MovingLocomotion = 0.25f;

    /// <summary>...and beyond this one it sits on a vehicle.</summary>
    private const float RidingLocomotion = 1.5f;

    /// <summary>How often the character's other behaviours run; the body itself decides every frame.</summary>
    private void SetUpdateRate(int every)
    {
        if (every == _updateEvery)
            return;
        _updateEvery = every;
        var components = GameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Behaviour behaviour && behaviour != this)
                behaviour.UpdateEvery = every;
        }
    }

    /// <summary>Gives each bone its middle-distance mesh for the clothes worn now.</summary>
    private void FitMiddle()
    {
        _middleDirty = false;
        foreach (var (bone, renderer) in _middle)
        {
            _middleClothes.Clear();
            foreach (var type in PartOrder)
            {
                if (!_worn.TryGetValue(type, out var worn) || worn.Mesh is not { } mesh || worn.Material is not { } material)
                    continue;
                foreach (var (pieceBone, piece) in BodyFit.MiddleCut(type, mesh, material, ModelSpace(worn.Source.Transform)))
                {
                    if (pieceBone == bone)
                        _middleClothes.Add(piece);
                }
            }
            renderer.Mesh = BodyFit.MiddleBone(bone, _middleClothes);
        }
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
