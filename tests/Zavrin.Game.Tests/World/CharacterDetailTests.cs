using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.Navigation;
using Zavrin.Engine.Rendering;
using Zavrin.Engine.Rendering.Impostors;
using Zavrin.Engine.Rendering.Meshes;
using Zavrin.Model;

namespace Zavrin.Game.Tests.World;

/// <summary>How much of a character is drawn and posed, by its distance from the camera and whether it is in view.</summary>
public class CharacterDetailTests : WorldTest
{
    private static readonly Color Red = new(1, 0, 0);
    private static readonly Color Green = new(0, 1, 0);
    private static readonly string[] Outfit = ["cap", "striped", "jeans", "boots"];

    private readonly Camera _camera;

    public CharacterDetailTests()
    {
        var skins = Data.SkinDataSO;
        skins.headOptions = [Option("cap", PrimitiveMeshes.Cube(), Halves(Red, Green), Color.White)];
        skins.upperBodyOptions = [Option("striped", Shirt(), Halves(Green, Red), new Color(0.5f, 0.5f, 1f))];
        skins.lowerBodyOptions = [Option("jeans", Pair("Jeans", 0.4f), Halves(Red, Red), Color.White)];
        skins.footOptions = [Option("boots", Pair("Boots", 0.05f), null, Color.Blue)];
        skins.Clear();
        _camera = new GameObject("camera").AddComponent<Camera>();
    }

    private static MaterialOptionModel Option(string id, Mesh mesh, Texture2D? picture, Color color) =>
        new() { Id = id, Mesh = mesh, Materials = [new Material(color) { Texture = picture }] };

    /// <summary>One colour over another, so that a coordinate that lands in the wrong half or tile shows.</summary>
    private static Texture2D Halves(Color top, Color bottom)
    {
        var picture = new Texture2D(8, 8);
        for (var y = 0; y < 8; y++)
        {
            for (var x = 0; x < 8; x++)
                picture.SetPixel(x, y, y < 4 ? top : bottom);
        }
        return picture;
    }

    /// <summary>A trunk box and two sleeve boxes a shoulder's width out.</summary>
    private static Mesh Shirt()
    {
        var combiner = new MeshCombiner();
        combiner.Add(PrimitiveMeshes.Cube(), Matrix4x4.CreateScale(0.4f, 0.4f, 0.25f) * Matrix4x4.CreateTranslation(0, 1f, 0), Color.White);
        foreach (var side in new[] { -1f, 1f })
            combiner.Add(PrimitiveMeshes.Cube(), Matrix4x4.CreateScale(0.12f, 0.3f, 0.12f) * Matrix4x4.CreateTranslation(side * 0.29f, 0.95f, 0), Color.White);
        return combiner.ToMesh("Shirt");
    }

    /// <summary>Two boxes a hip's width apart at a height, as trousers and shoes are made.</summary>
    private static Mesh Pair(string name, float y)
    {
        var combiner = new MeshCombiner();
        foreach (var side in new[] { -1f, 1f })
            combiner.Add(PrimitiveMeshes.Cube(), Matrix4x4.CreateScale(0.15f, 0.3f, 0.15f) * Matrix4x4.CreateTranslation(side * 0.1f, y, 0), Color.White);
        return combiner.ToMesh(name);
    }

    private static CharacterBody Friend(Vector3 at)
    {
        var friend = PlayerCharacter.CreateOther();
        friend.Init(new UserModel { UserId = "u1", DisplayName = "Lan", Equipments = [.. Outfit] }, false);
        friend.PlaceAt(at);
        return friend.GetComponent<CharacterBody>()!;
    }

    /// <summary>The camera at the origin looking along -Z, as every camera starts.</summary>
    private void LookFromOrigin() => _camera.Transform.Position = Vector3.Zero;

    [Theory]
    [InlineData(0f, BodyDetail.Near)]
    [InlineData(5.99f, BodyDetail.Near)]
    [InlineData(CharacterBody.MiddleDistance, BodyDetail.Near)]
    [InlineData(6.01f, BodyDetail.Middle)]
    [InlineData(CharacterBody.FarDistance, BodyDetail.Middle)]
    [InlineData(CharacterBody.FarDistance + 0.01f, BodyDetail.Far)]
    public void The_detail_steps_down_just_past_each_distance(float distance, BodyDetail expected) =>
        Assert.Equal(expected, CharacterBody.DetailAt(distance));

    [Theory]
    [InlineData(4f, false, BodyDetail.Near)]
    [InlineData(8f, false, BodyDetail.Middle)]
    [InlineData(20f, false, BodyDetail.Far)]
    [InlineData(8f, true, BodyDetail.Near)]
    [InlineData(20f, true, BodyDetail.Near)]
    public void Only_the_renderers_of_the_chosen_detail_are_drawn_and_the_local_player_is_always_drawn_in_full(float distance, bool mine, BodyDetail expected)
    {
        LookFromOrigin();
        CharacterBody body;
        if (mine)
        {
            var me = PlayerCharacter.CreateMine();
            me.Init(new UserModel { Id = "me", DisplayName = "Minh", Equipments = [.. Outfit] });
            me.PlaceAt(new Vector3(0, 0, -distance));
            body = me.GetComponent<CharacterBody>()!;
        }
        else
        {
            body = Friend(new Vector3(0, 0, -distance));
        }
        Host.Step();
        Host.Step();

        Assert.Equal(expected, body.Detail);
        Assert.All(body.NearRenderers, r => Assert.Equal(expected == BodyDetail.Near, r.IsActiveAndEnabled));
        Assert.All(body.MiddleRenderers, r => Assert.Equal(expected == BodyDetail.Middle, r.IsActiveAndEnabled));
        var far = body.Model.Find("Far")!.GameObject.GetComponent<MeshRenderer>()!;
        Assert.Equal(expected == BodyDetail.Far, far.IsActiveAndEnabled);
        // Posed unless far: a far character stands still as its stand-in, and walks at half the frame rate.
        Assert.Equal(expected != BodyDetail.Far, body.Animator.Enabled);
        Assert.Equal(expected == BodyDetail.Far ? CharacterBody.FarUpdateEvery : 1, body.GetComponent<NavMeshAgent>()!.UpdateEvery);
        Assert.Equal(1, body.UpdateEvery);
    }

    /// <summary>
    /// A far character's picture runs while it runs: standing, one leg forward, standing, the other leg forward, in
    /// that order and at the running animation's pace; stopped or riding, it shows the standing picture again at once.
    /// </summary>
    [Theory]
    [InlineData("stops")]
    [InlineData("rides")]
    public void A_far_running_character_steps_through_the_stride_pictures_and_stands_when_it_stops(string then)
    {
        LookFromOrigin();
        var body = Friend(new Vector3(0, 0, -20));
        var picture = body.Model.Find("Picture")!.GameObject.GetComponent<ImpostorRenderer>()!;
        var animation = body.GetComponent<PlayerAnimation>()!;
        Host.Step();
        Assert.Equal(BodyDetail.Far, body.Detail);
        Assert.Equal(BodyFit.StandingPose, picture.Pose);

        animation.RunImmediate();
        var shown = new List<int>();
        // Two strides and a quarter: it stops mid-stride, one leg forward.
        var frames = (int)Math.Round(2.25 * BodyFit.StrideSeconds / Host.FixedDeltaTime);
        for (var i = 0; i < frames; i++)
        {
            Host.Step();
            if (shown.Count == 0 || shown[^1] != picture.Pose)
                shown.Add(picture.Pose);
        }
        Assert.Equal([0, 1, 0, 2, 0, 1, 0, 2, 0, 1], shown);

        if (then == "stops")
        {
            animation.IdleImmediate();
            Host.Step();
        }
        else
        {
            animation.VehicleIdle(null);
            Steps(1f);
        }
        Assert.Equal(BodyFit.StandingPose, picture.Pose);
    }

    /// <summary>The city's follow camera hides another character whose chest is right at the lens; other cameras (a game's stage) do not.</summary>
    [Theory]
    [InlineData(1.2f, true, false)]
    [InlineData(1.2f, false, true)]
    [InlineData(2.6f, true, true)]
    public void A_character_right_at_the_follow_camera_is_not_drawn(float distance, bool followCamera, bool drawn)
    {
        LookFromOrigin();
        if (followCamera)
            _camera.GameObject.AddComponent<FollowCamera>();
        var body = Friend(new Vector3(0, -0.85f, -distance));
        Host.Step();
        Host.Step();

        Assert.Equal(drawn, body.NearRenderers.Any(r => r.IsActiveAndEnabled));
    }

    /// <summary>A character 5.5 units in front, its centre moved sideways to the view's right edge and then past it: at middle distance all along.</summary>
    [Theory]
    [InlineData(0f, true)]
    [InlineData(1f, true)]
    [InlineData(2.5f, false)]
    public void A_character_just_inside_the_view_is_posed_and_drawn_and_one_just_outside_is_neither(float past, bool inView)
    {
        LookFromOrigin();
        var edge = _camera.ViewportToWorldPoint(new Vector3(1, 0.5f, 5.5f));
        var body = Friend(new Vector3(edge.X + past, -0.85f, edge.Z));
        Host.Step();
        Host.Step();

        Assert.Equal(BodyDetail.Middle, body.Detail);
        Assert.Equal(inView, body.Animator.Enabled);
        Assert.Equal(inView, body.MiddleRenderers.Any(r => new CameraView(_camera).Sees(r.Bounds.Center, r.Bounds.Extents.Length())));
        Assert.All(body.GameObject.GetComponents<Behaviour>().Where(b => b != body),
            b => Assert.Equal(inView ? 1 : CharacterBody.UnseenUpdateEvery, b.UpdateEvery));
    }

    [Fact]
    public void A_middle_distance_character_keeps_every_worn_part_in_its_colours_on_its_bones()
    {
        LookFromOrigin();
        var body = Friend(new Vector3(0, 0, -8));
        Host.Step();
        Host.Step();
        Assert.Equal(BodyDetail.Middle, body.Detail);

        foreach (var (bone, _, _) in BodyFit.Joints)
        {
            var boneTransform = body.Rig.GetBone(bone)!;
            var middle = body.MiddleRenderers.Single(r => r.Transform.Parent == boneTransform);
            Assert.Same(BodyFit.Atlas.Material, middle.Material);
            // What the near body shows on the bone: the bare body's coarse piece and each worn piece in its picture.
            var near = body.NearRenderers.Where(r => r.Transform.Parent == boneTransform).ToList();
            var expected = near.SelectMany(r => Shown(r.Mesh!.LowDetail is { } coarse && r.Material.Texture is null ? coarse : r.Mesh!, r.Material)).Order().ToList();
            var actual = Shown(middle.Mesh!, BodyFit.Atlas.Material).Order().ToList();

            Assert.Contains(near, r => r.Material.Texture is not null || r.Material.Color != Color.White);
            Assert.Equal(expected, actual);
            // Seen from very far (the map), a box in a colour the bone shows.
            var box = middle.Mesh!.LowDetail!;
            Assert.Equal(24, box.VertexCount);
            Assert.Single(Shown(box, BodyFit.Atlas.Material).Distinct());
        }
    }

    /// <summary>Each vertex's colour as drawn: its own colour times the material's times its picture's pixel, rounded.</summary>
    private static IEnumerable<string> Shown(Mesh mesh, Material material)
    {
        for (var i = 0; i < mesh.VertexCount; i++)
        {
            var color = (mesh.Colors is { } own ? own[i] : Color.White) * material.Color;
            if (material.Texture is { } picture)
            {
                var uv = Vector2.Clamp(mesh.Uvs[i], Vector2.Zero, new Vector2(0.999f));
                color *= picture.GetPixel((int)(uv.X * picture.Width), (int)(uv.Y * picture.Height));
            }
            yield return $"{color.R:0.00} {color.G:0.00} {color.B:0.00}";
        }
    }
}
