using System.Collections.Concurrent;
using System.Numerics;
using System.Runtime.CompilerServices;
using Zavrin.Engine.Animation;
using Zavrin.Engine.Core;
using Zavrin.Engine.Locals;
using Zavrin.Engine.Physics;
using Zavrin.Engine.Rendering;
using Zavrin.Engine.Rendering.Impostors;
using Zavrin.Engine.Rendering.Meshes;

namespace Zavrin.World;

/// <summary>
/// How the items' look sits on a character's bones: the joints, the bare body merged into one mesh per bone,
/// clothes cut at the joints, and the far stand-in. Every character wears the same body and the same few
/// clothes, so each result is made once (what the atlas holds, once in each runtime) and shared.
/// </summary>
public static class BodyFit
{
    /// <summary>The bones, their parents (none: the model node) and their places at rest, in model space.</summary>
    public static readonly (string Bone, string? Parent, Vector3 At)[] Joints =
    [
        (HumanoidBones.Body, null, new Vector3(0, 0.7f, 0)),
        (HumanoidBones.Head, HumanoidBones.Body, new Vector3(0, 0.5f, 0)),
        (HumanoidBones.ArmLeft, HumanoidBones.Body, new Vector3(-0.29f, 0.42f, 0)),
        (HumanoidBones.ArmRight, HumanoidBones.Body, new Vector3(0.29f, 0.42f, 0)),
        (HumanoidBones.LegLeft, null, new Vector3(-0.1f, 0.7f, 0)),
        (HumanoidBones.LegRight, null, new Vector3(0.1f, 0.7f, 0)),
    ];

    /// <summary>Pieces smaller than this in every direction are merged at low detail.</summary>
    private const float SmallPiece = 0.2f;

    /// <summary>
    /// Where a unit covers fewer pixels than this, a middle-distance bone is drawn as a box: from the city's
    /// camera that is beyond some 18 units, where characters are stand-ins anyway, so only views from much
    /// farther (the map's camera high above) show the boxes.
    /// </summary>
    private const float BoxPixelsPerUnit = 35f;

    private static readonly Dictionary<string, Vector3> JointAt = RestPositions();
    private static readonly ConditionalWeakTable<Mesh, List<(string, Mesh)>> Cuts = new();
    private static readonly ConditionalWeakTable<Texture2D, StrongBox<Color>> Averages = new();
    private static readonly ConcurrentDictionary<(Color, Color, Color), Mesh> StandIns = new();
    // Made on first use: the one outside any runtime is seldom used, and an atlas's picture is large.
    private static readonly RuntimeLocal<Lazy<MiddleDistance>> MiddleSlot = new(() => new Lazy<MiddleDistance>(() => new MiddleDistance()));
    private static MiddleDistance Own => MiddleSlot.Value.Value;

    /// <summary>
    /// A runtime's middle-distance bodies: the atlas and what was placed in it or drawn with it, and the bare body
    /// read from the runtime's model, so a runtime's bodies show its own pictures whatever others placed before.
    /// </summary>
    private sealed class MiddleDistance
    {
        public readonly TextureAtlas Atlas = new();
        // The runtime's threads place pieces into the atlas side by side.
        public readonly Lock Gate = new();
        public readonly ConcurrentDictionary<(Mesh, Material), List<(string, Mesh)>> Middles = new();
        public readonly ConcurrentDictionary<(string, Mesh?, Mesh?, Mesh?, Mesh?), Mesh> MiddleBones = new();
        public readonly ConcurrentDictionary<(Mesh?, Mesh?, Mesh?, Mesh?, Mesh?, Mesh?), Impostor> Pictures = new();
        public volatile List<(string, Mesh)>? BareBody;
    }

    private static Dictionary<string, Vector3> RestPositions()
    {
        var at = new Dictionary<string, Vector3>(StringComparer.Ordinal);
        foreach (var (bone, parent, local) in Joints)
            at[bone] = (parent is null ? Vector3.Zero : at[parent]) + local;
        return at;
    }

    /// <summary>The bone a piece at this model-space centre follows when it belongs to a limb or the head.</summary>
    private static string Limb(string kind, Vector3 centre) => kind switch
    {
        "Head" or "Eye" or "Cheek" or "Mouth" => HumanoidBones.Head,
        "Arm" or "Hand" => centre.X < 0 ? HumanoidBones.ArmLeft : HumanoidBones.ArmRight,
        "Leg" => centre.X < 0 ? HumanoidBones.LegLeft : HumanoidBones.LegRight,
        _ => HumanoidBones.Body,
    };

    /// <summary>
    /// The bare body under <paramref name="bareBody"/> as one vertex-coloured mesh per bone, in the bone's
    /// space, with a coarse version for far views; <paramref name="modelSpace"/> places a piece in model space.
    /// </summary>
    public static IReadOnlyList<(string Bone, Mesh Mesh)> BareBody(Transform bareBody, Func<Transform, Matrix4x4> modelSpace)
    {
        var own = Own;
        if (own.BareBody is { } known)
            return known;
        var fine = new Dictionary<string, MeshCombiner>(StringComparer.Ordinal);
        var coarse = new Dictionary<string, MeshCombiner>(StringComparer.Ordinal);
        foreach (var renderer in bareBody.GameObject.GetComponentsInChildren<MeshRenderer>())
        {
            if (renderer.Mesh is not { } mesh)
                continue;
            var placement = modelSpace(renderer.Transform);
            var bone = Limb(renderer.GameObject.Name, placement.Translation);
            var inBone = placement * Matrix4x4.CreateTranslation(-JointAt[bone]);
            // Small round pieces (eyes, cheeks, hands, arms) lose nothing visible at low detail, and a crowd
            // of bodies would otherwise spend most of its triangles on them.
            var scale = renderer.Transform.LossyScale;
            var size = MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z));
            Combiner(fine, bone).Add(size < SmallPiece ? mesh.LowDetail ?? mesh : mesh, inBone, renderer.Material.Color);
            Combiner(coarse, bone).Add(MiddleShape(mesh, size), inBone, renderer.Material.Color);
        }
        // Published whole: the runtime's other threads read it.
        var made = new List<(string, Mesh)>();
        foreach (var (bone, combiner) in fine)
        {
            var mesh = combiner.ToMesh("Body " + bone);
            mesh.LowDetail = coarse[bone].ToMesh("Body " + bone + " coarse");
            made.Add((bone, mesh));
        }
        own.BareBody = made;
        return made;

        static MeshCombiner Combiner(Dictionary<string, MeshCombiner> all, string bone) =>
            all.TryGetValue(bone, out var c) ? c : all[bone] = new MeshCombiner();
    }

    /// <summary>
    /// The shape a piece of the bare body takes on the coarse body of the middle distance, by its largest size.
    /// From 6 units on, a unit is at most some 160 pixels of the view's height: the head keeps its coarse sphere,
    /// while the eyes, cheeks and mouth (under 10 pixels) are a few facets, hands and arms (under 30) a few more,
    /// and the legs and neck lose rings that mostly sit under the clothes. A crowd at that distance spends most of
    /// the rasteriser's set-up on its triangles, so these are about half the bare body's.
    /// </summary>
    private static Mesh MiddleShape(Mesh mesh, float size)
    {
        if (ReferenceEquals(mesh, PrimitiveMeshes.Shared(PrimitiveType.Sphere)))
            return size < TinyPiece ? MiddleShapes.Tiny : size < SmallPiece ? MiddleShapes.SmallSphere : mesh.LowDetail ?? mesh;
        if (ReferenceEquals(mesh, PrimitiveMeshes.Shared(PrimitiveType.Capsule)))
            return size < SmallPiece ? MiddleShapes.SmallCapsule : MiddleShapes.Capsule;
        if (ReferenceEquals(mesh, PrimitiveMeshes.Shared(PrimitiveType.Cylinder)) && size < SmallPiece)
            return MiddleShapes.SmallCylinder;
        return mesh.LowDetail ?? mesh;
    }

    /// <summary>Pieces smaller than this in every direction (the face's features) are a few facets at middle distance.</summary>
    private const float TinyPiece = 0.1f;

    private static class MiddleShapes
    {
        public static readonly Mesh Tiny = PrimitiveMeshes.Sphere(segments: 4, rings: 2);
        public static readonly Mesh SmallSphere = PrimitiveMeshes.Sphere(segments: 5, rings: 3);
        public static readonly Mesh SmallCapsule = PrimitiveMeshes.Capsule(segments: 5, rings: 2);
        public static readonly Mesh Capsule = PrimitiveMeshes.Capsule(segments: 6, rings: 2);
        public static readonly Mesh SmallCylinder = PrimitiveMeshes.Cylinder(segments: 4);
    }

    /// <summary>
    /// A clothing mesh of a body part cut into pieces per bone, each in its bone's space: sleeves follow the
    /// arms, trouser legs and shoes the legs, what sits in the middle (a waist, a skirt) the body.
    /// </summary>
    public static IReadOnlyList<(string Bone, Mesh Mesh)> Cut(ItemTypeEnum part, Mesh clothing, Matrix4x4 placement)
    {
        if (Cuts.TryGetValue(clothing, out var known))
            return known;
        var inModel = new MeshCombiner();
        inModel.Add(clothing, placement, Color.White);
        var whole = inModel.ToMesh(clothing.Name);
        string[] bones = part switch
        {
            ItemTypeEnum.HEAD => [HumanoidBones.Head],
            ItemTypeEnum.UPPER_BODY => [HumanoidBones.Body, HumanoidBones.ArmLeft, HumanoidBones.ArmRight],
            _ => [HumanoidBones.Body, HumanoidBones.LegLeft, HumanoidBones.LegRight],
        };
        // Sleeves sit a shoulder's width out (0.29); legs and shoes a hip's width (0.1).
        var side = part == ItemTypeEnum.UPPER_BODY ? 0.2f : 0.05f;
        var pieces = MeshSplitter.Split(whole, bones.Length, centre =>
            bones.Length == 1 || MathF.Abs(centre.X) < side ? 0 : centre.X < 0 ? 1 : 2);
        var cut = new List<(string, Mesh)>();
        for (var i = 0; i < pieces.Length; i++)
        {
            if (pieces[i] is not { } piece)
                continue;
            var inBone = new MeshCombiner();
            inBone.Add(piece, Matrix4x4.CreateTranslation(-JointAt[bones[i]]), Color.White);
            cut.Add((bones[i], inBone.ToMesh(piece.Name)));
        }
        Cuts.AddOrUpdate(clothing, cut);
        return cut;
    }

    /// <summary>The one picture every middle-distance body of this runtime is drawn with: the clothes' pictures side by side.</summary>
    public static TextureAtlas Atlas => Own.Atlas;

    /// <summary>
    /// The middle-distance version of a worn clothing's pieces: each piece of <see cref="Cut"/> as it is,
    /// with its texture coordinates moved into the clothing's tile of <see cref="Atlas"/> and the material's
    /// colour in its vertex colours. A picture the atlas has no room for gives its average colour instead.
    /// Made once per clothing and material.
    /// </summary>
    public static IReadOnlyList<(string Bone, Mesh Mesh)> MiddleCut(ItemTypeEnum part, Mesh clothing, Material material, Matrix4x4 placement)
    {
        var own = Own;
        if (own.Middles.TryGetValue((clothing, material), out var known))
            return known;
        lock (own.Gate)
        {
            if (own.Middles.TryGetValue((clothing, material), out var placedMeanwhile))
                return placedMeanwhile;
            var placed = material.Texture is { } picture && own.Atlas.CanPlace(picture);
            var middle = new List<(string, Mesh)>();
            foreach (var (bone, piece) in Cut(part, clothing, placement))
                middle.Add((bone, own.Atlas.Place(piece, placed ? material.Texture : null, placed ? material.Color : AverageColor(material))));
            return own.Middles[(clothing, material)] = middle;
        }
    }

    /// <summary>
    /// One bone's whole middle-distance mesh, drawn with the atlas: the bare body's coarse piece on it and
    /// the middle pieces of the clothes on it, in that order. Shared by every character dressed the same.
    /// </summary>
    public static Mesh MiddleBone(string bone, IReadOnlyList<Mesh> clothes)
    {
        var key = (bone, At(clothes, 0), At(clothes, 1), At(clothes, 2), At(clothes, 3));
        var own = Own;
        if (own.MiddleBones.TryGetValue(key, out var known))
            return known;
        lock (own.Gate)
            return own.MiddleBones.TryGetValue(key, out var madeMeanwhile) ? madeMeanwhile : MakeMiddleBone(own, bone, clothes, key);
    }

    private static Mesh MakeMiddleBone(MiddleDistance own, string bone, IReadOnlyList<Mesh> clothes, (string, Mesh?, Mesh?, Mesh?, Mesh?) key)
    {
        var combiner = new MeshCombiner();
        foreach (var (bareBone, bare) in own.BareBody ?? [])
        {
            if (bareBone == bone)
                combiner.Add(own.Atlas.Place(bare.LowDetail ?? bare, null, Color.White), Matrix4x4.Identity, Color.White);
        }
        foreach (var piece in clothes)
            combiner.Add(piece, Matrix4x4.Identity, Color.White);
        var mesh = combiner.ToMesh("Middle " + bone);
        // Seen only a few pixels wide, as from the map's camera high above, the bone is a box in its colour.
        // Its colour is the clothes' where it wears any: they cover the skin under them.
        mesh.LowDetail = own.Atlas.Place(Box(mesh.Bounds), null, DrawnColor(own.Atlas, clothes.Count > 0 ? clothes : [mesh]));
        mesh.LowDetailPixels = BoxPixelsPerUnit * mesh.Bounds.Extents.Length();
        return own.MiddleBones[key] = mesh;
    }

    private static Mesh? At(IReadOnlyList<Mesh> list, int i) => i < list.Count ? list[i] : null;

    /// <summary>
    /// The mean colour atlas meshes show from above, where the map looks from: their upward-facing vertices'
    /// colours times the atlas under them (all vertices when none faces up).
    /// </summary>
    private static Color DrawnColor(TextureAtlas drawnWith, IReadOnlyList<Mesh> meshes)
    {
        Vector4 sum = default;
        var count = 0;
        var atlas = drawnWith.Texture;
        for (var pass = 0; pass < 2 && count == 0; pass++)
        {
            foreach (var mesh in meshes)
            {
                for (var i = 0; i < mesh.VertexCount; i++)
                {
                    if (pass == 0 && mesh.Normals[i].Y < 0.5f)
                        continue;
                    var uv = mesh.Uvs[i];
                    var c = (mesh.Colors?[i] ?? Color.White) * atlas.GetPixel(Math.Clamp((int)(uv.X * atlas.Width), 0, atlas.Width - 1), Math.Clamp((int)(uv.Y * atlas.Height), 0, atlas.Height - 1));
                    sum += new Vector4(c.R, c.G, c.B, c.A);
                    count++;
                }
            }
        }
        sum /= Math.Max(1, count);
        return new Color(sum.X, sum.Y, sum.Z, 1f);
    }

    private static Mesh Box(Bounds bounds)
    {
        var combiner = new MeshCombiner();
        combiner.Add(PrimitiveMeshes.Shared(PrimitiveType.Cube), Matrix4x4.CreateScale(bounds.Size) * Matrix4x4.CreateTranslation(bounds.Center), Color.White);
        return combiner.ToMesh("Box");
    }

    /// <summary>The colour a material shows from afar: its colour times the average of its picture.</summary>
    public static Color AverageColor(Material material)
    {
        if (material.Texture is not { } texture)
            return material.Color;
        if (!Averages.TryGetValue(texture, out var box))
        {
            Vector4 sum = default;
            var pixels = texture.Pixels;
            for (var i = 0; i + 3 < pixels.Length; i += 4)
                sum += new Vector4(pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]);
            var n = Math.Max(1, pixels.Length / 4) * 255f;
            box = new StrongBox<Color>(new Color(sum.X / n, sum.Y / n, sum.Z / n, 1f));
            Averages.AddOrUpdate(texture, box);
        }
        return box.Value * material.Color;
    }

    /// <summary>The far picture's standing pose; after it come a running stride at its widest, one leg forward, then the other.</summary>
    public const int StandingPose = 0;

    /// <summary>The seconds of one running stride, as the running animation takes them.</summary>
    public static readonly float StrideSeconds = ProceduralMotions.Run().Length;

    /// <summary>The picture's pose a running character shows at <paramref name="strides"/> strides into its run: the nearest of standing (legs passing), one leg forward, standing, the other leg forward.</summary>
    public static int StridePose(float strides)
    {
        var quarter = (int)MathF.Round((strides - MathF.Floor(strides)) * 4f) % 4;
        return quarter switch { 1 => 1, 3 => 2, _ => StandingPose };
    }

    /// <summary>
    /// The far picture of a body whose bones wear these middle-distance meshes, standing at rest and at the two
    /// widest points of a running stride (<paramref name="parameters"/>: any animator's, which the stride ignores):
    /// drawn once per outfit and shared by everyone wearing it.
    /// </summary>
    public static Impostor Picture(IReadOnlyList<(string Bone, Mesh Mesh)> middleBones, AnimatorParameters parameters)
    {
        var key = (At(0), At(1), At(2), At(3), At(4), At(5));
        var own = Own;
        if (own.Pictures.TryGetValue(key, out var known))
            return known;
        var run = ProceduralMotions.Run();
        var stride = new Pose();
        var poses = new List<IReadOnlyList<ImpostorPart>> { Posed(own.Atlas, middleBones, null) };
        foreach (var at in new[] { 0.25, 0.75 })
        {
            run.Sample(at, parameters, stride);
            poses.Add(Posed(own.Atlas, middleBones, stride));
        }
        return own.Pictures[key] = Impostor.OfPoses(poses);

        Mesh? At(int i) => i < middleBones.Count ? middleBones[i].Mesh : null;
    }

    /// <summary>The bones' meshes placed in model space with the bones turned and moved by <paramref name="pose"/> (none: at rest).</summary>
    private static List<ImpostorPart> Posed(TextureAtlas atlas, IReadOnlyList<(string Bone, Mesh Mesh)> middleBones, Pose? pose)
    {
        var placed = new Dictionary<string, Matrix4x4>(StringComparer.Ordinal);
        foreach (var (bone, parent, at) in Joints)
        {
            var posed = pose?[bone] ?? BonePose.Identity;
            var local = Matrix4x4.CreateFromQuaternion(posed.Rotation) * Matrix4x4.CreateTranslation(at + posed.Offset);
            placed[bone] = parent is null ? local : local * placed[parent];
        }
        return middleBones.Select(b => new ImpostorPart(b.Mesh, atlas.Material, placed[b.Bone])).ToList();
    }

    /// <summary>Three boxes in the outfit's colours, legs, trunk and head, 72 vertices in all; one per outfit.</summary>
    public static Mesh StandIn(Color legs, Color trunk, Color head)
    {
        if (StandIns.TryGetValue((legs, trunk, head), out var known))
            return known;
        var cube = PrimitiveMeshes.Shared(PrimitiveType.Cube);
        var combiner = new MeshCombiner();
        combiner.Add(cube, Matrix4x4.CreateScale(0.36f, 0.7f, 0.26f) * Matrix4x4.CreateTranslation(0, 0.35f, 0), legs);
        combiner.Add(cube, Matrix4x4.CreateScale(0.56f, 0.5f, 0.3f) * Matrix4x4.CreateTranslation(0, 0.95f, 0), trunk);
        combiner.Add(cube, Matrix4x4.CreateScale(0.44f, 0.44f, 0.44f) * Matrix4x4.CreateTranslation(0, 1.42f, 0), head);
        return StandIns[(legs, trunk, head)] = combiner.ToMesh("Far character");
    }
}
