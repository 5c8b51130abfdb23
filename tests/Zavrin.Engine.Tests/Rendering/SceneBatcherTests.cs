/*
 * Checks what the batcher writes into its vertex and index buffers for small scenes. The
 * constructor puts a camera at z = 10, a light and an ambient colour into the world; most tests
 * then place cubes, grids, spheres or impostors, call Build, and read positions, colours, texture
 * coordinates and counts back from the buffers. Build gathers the lights before it fills the
 * buffers. One batcher serves a whole test, so a second Build also exercises what is kept between
 * frames. Single faces are read through Indices, because VertexCount takes in vertices of culled
 * faces too.
 */
using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.Rendering;
using Zavrin.Engine.Rendering.Drawing;
using Zavrin.Engine.Rendering.Impostors;
using Zavrin.Engine.Rendering.Meshes;

namespace Zavrin.Engine.Tests.Rendering;

/// <summary>The CPU half of drawing: culling, ordering, world-space vertices and their lit colours.</summary>
public class SceneBatcherTests : EngineTest
{
    private readonly Camera _camera;
    private readonly SceneBatcher _batcher = new();
    private readonly SceneLighting _lighting = new();

    public SceneBatcherTests()
    {
        // At z = 10 looking along -Z; the light shines the same way, onto the faces turned to the camera.
        _camera = new GameObject("camera").AddComponent<Camera>();
        _camera.Transform.Position = new Vector3(0, 0, 10);
        var light = new GameObject("sun").AddComponent<Light>();
        // With the ambient set below, a white face turned to the light reaches 0.7, under the
        // point where a colour byte saturates, so a missing or doubled term shows in the bytes.
        light.Intensity = 0.5f;
        RenderSettings.AmbientLight = new Color(0.2f, 0.2f, 0.2f);
    }

    /// <summary>
    /// A null scale gives a 1 x 1 x 1 cube, whose front face lies half a unit nearer the camera
    /// than its position: a cube at z = -10 shows its face at -9.5.
    /// </summary>
    private static MeshRenderer Cube(Vector3 position, Color color, Vector3? scale = null)
    {
        var go = Primitive.Create(PrimitiveType.Cube, color: color);
        go.Transform.Position = position;
        go.Transform.LocalScale = scale ?? Vector3.One;
        return go.GetComponent<MeshRenderer>()!;
    }

    /// <summary>
    /// Batches one frame. The lights come first because the batcher colours vertices from the
    /// SceneLighting it is handed; without gathering again, a light turned between two builds would
    /// go unnoticed.
    /// </summary>
    private void Build()
    {
        var world = RenderWorld.For(Host.Runtime);
        _lighting.Gather(world);
        _batcher.Build(world, _camera, _lighting);
    }

    /// <summary>
    /// Four bytes per vertex, red, green, blue and alpha, so vertex 2 starts at byte 8.
    /// </summary>
    private byte[] VertexColor(int buffer, int vertex) => _batcher.Buffers[buffer].Colors.AsSpan(vertex * 4, 4).ToArray();

    /// <summary>
    /// Three floats per vertex in world space, so vertex 2 starts at float 6.
    /// </summary>
    private Vector3 VertexPosition(int buffer, int vertex)
    {
        var p = _batcher.Buffers[buffer].Positions;
        return new Vector3(p[vertex * 3], p[vertex * 3 + 1], p[vertex * 3 + 2]);
    }

    /// <summary>
    /// A negative X scale mirrors the cube and reverses the winding of its triangles. Judged by
    /// winding alone, the back would be kept instead of the front, so both signs must give the same
    /// single face.
    /// </summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(-1f)]
    public void Only_the_face_turned_to_the_camera_is_kept_lit_by_ambient_and_light(float mirror)
    {
        Cube(new Vector3(0, 0, 0), new Color(1f, 0.5f, 0f), new Vector3(2 * mirror, 2, 2));

        Build();

        Assert.Equal(1, _batcher.BufferCount);
        var buffer = _batcher.Buffers[0];
        // Two triangles make one face. The camera sits on the cube's axis, so the four side faces
        // turn away from it just as the back does.
        Assert.Equal(6, buffer.IndexCount);
        for (var i = 0; i < 6; i++)
        {
            var v = buffer.Indices[i];
            Assert.Equal(1f, VertexPosition(0, v).Z, 4);
            // Albedo (1, 0.5, 0) times ambient 0.2 plus the light's 0.5 head-on.
            Assert.Equal(new byte[] { 179, 89, 0, 255 }, VertexColor(0, v));
        }
    }

    /// <summary>
    /// The unlit cube must show its own colour, 0.4, 0.6 and 0.8 times 255, with neither ambient
    /// nor light in it. The white one must show ambient alone, 0.2 x 255 = 51, on its front and on
    /// the side face the camera also sees.
    /// </summary>
    [Fact]
    public void Unlit_surfaces_keep_their_colour_and_faces_away_from_the_light_get_only_ambient()
    {
        var unlit = Cube(new Vector3(-2, 0, 0), new Color(0.4f, 0.6f, 0.8f));
        unlit.Material.Unlit = true;
        var turned = Cube(new Vector3(2, 0, 0), Color.White);
        turned.Transform.EulerAngles = new Vector3(0, 90, 0);
        // With the light turned to shine at the camera, the lit faces point away from it.
        EngineObject.FindFirstObjectByType<Light>()!.Transform.EulerAngles = new Vector3(0, 180, 0);

        Build();

        var buffer = _batcher.Buffers[0];
        // The cubes stand on either side of x = 0, so the sign of X tells whose vertex it is. Just
        // two distinct pairs remain if each cube has one colour over all its kept faces.
        var colors = Enumerable.Range(0, buffer.IndexCount).Select(i => buffer.Indices[i])
            .Select(v => (VertexPosition(0, v).X < 0, Color: string.Join(",", VertexColor(0, v)))).Distinct().ToList();
        Assert.Contains((true, "102,153,204,255"), colors);
        Assert.Contains((false, "51,51,51,255"), colors);
        Assert.Equal(2, colors.Count);
    }

    /// <summary>A flat grid of <paramref name="side"/> x <paramref name="side"/> vertices facing +Z, big enough that its lit vertices are kept.</summary>
    private static MeshRenderer Grid(int side, Vector3 position)
    {
        var vertices = new Vector3[side * side];
        for (var y = 0; y < side; y++)
        {
            // Coordinates run from -0.5 to 0.5 - 1 / side, 0.48 for a side of 50, so the grid
            // stays within half a unit of its position.
            for (var x = 0; x < side; x++)
                vertices[y * side + x] = new Vector3(x / (float)side - 0.5f, y / (float)side - 0.5f, 0);
        }
        var triangles = new List<int>();
        // Stops one row short, as each cell reaches up to the next row; the columns do the same.
        for (var y = 0; y + 1 < side; y++)
        {
            for (var x = 0; x + 1 < side; x++)
            {
                var i = y * side + x;
                // Both triangles of a cell run counter-clockwise seen from +Z, in agreement with
                // the normals, so the grid faces the test camera.
                triangles.AddRange([i, i + 1, i + side + 1, i, i + side + 1, i + side]);
            }
        }
        var normals = Enumerable.Repeat(Vector3.UnitZ, vertices.Length).ToArray();
        var go = new GameObject("grid");
        go.Transform.Position = position;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = new Mesh(vertices, [.. triangles], normals);
        return renderer;
    }

    private (Vector3 Position, uint Color)[] Drawn() => Drawn(_batcher);

    /// <summary>
    /// Takes the vertices out as values, with the four colour bytes packed into one uint so that
    /// tuples compare by content. The array is a copy and still holds the old frame after another
    /// Build, which the comparisons of two drawings rely on.
    /// </summary>
    private static (Vector3 Position, uint Color)[] Drawn(SceneBatcher batcher) => Enumerable.Range(0, batcher.Buffers[0].VertexCount)
        .Select(v =>
        {
            var p = batcher.Buffers[0].Positions;
            return (new Vector3(p[v * 3], p[v * 3 + 1], p[v * 3 + 2]), BitConverter.ToUInt32(batcher.Buffers[0].Colors, v * 4));
        }).ToArray();

    /// <summary>
    /// Each case changes one thing the lit vertices depend on and compares the next build with one
    /// made after the mesh's cache is dropped. A kept vertex that missed the change shows as a
    /// difference. "nothing" matches no case of the switch and checks plain reuse.
    /// </summary>
    [Theory]
    [InlineData("nothing")]
    [InlineData("moved")]
    [InlineData("recoloured")]
    [InlineData("light turned")]
    [InlineData("ambient")]
    [InlineData("fog")]
    [InlineData("eye moved in fog")]
    public void A_big_mesh_drawn_again_matches_a_first_drawing_whatever_changed(string change)
    {
        // 50 x 50 vertices: kept lit between frames and filled in several slices.
        var grid = Grid(50, new Vector3(0, 0, 0));
        // Fog is on from the start only for the eye case. There the grid's plane is 10 units from
        // the camera and then 11, both between 9 and 12, so the camera's move must change the
        // colours although mesh, material and light stay as they were.
        RenderSettings.Fog = new FogSettings(change == "eye moved in fog", new Color(0.5f, 0.7f, 1f), 9f, 12f);
        Build();
        // The second build meets an unchanged scene, so vertices kept from the first are in play
        // before the change.
        Build();
        switch (change)
        {
            case "moved":
                grid.Transform.Position = new Vector3(0.3f, 0, -1);
                break;
            case "recoloured":
                grid.Material.Color = new Color(0.2f, 0.9f, 0.4f);
                break;
            case "light turned":
                EngineObject.FindFirstObjectByType<Light>()!.Transform.EulerAngles = new Vector3(30, 20, 0);
                break;
            case "ambient":
                RenderSettings.AmbientLight = new Color(0.6f, 0.1f, 0.1f);
                break;
            case "fog":
                RenderSettings.Fog = new FogSettings(true, new Color(0.5f, 0.7f, 1f), 9f, 11f);
                break;
            case "eye moved in fog":
                _camera.Transform.Position = new Vector3(0, 0, 11);
                break;
        }

        Build();
        var drawn = Drawn();
        // The mesh prepared anew keeps nothing from before: the drawing of the scene as it is now.
        grid.Mesh!.RenderCache = null;
        Build();

        // 50 x 50 vertices; without the count, two empty drawings would pass as equal.
        Assert.Equal(2500, drawn.Length);
        Assert.Equal(Drawn(), drawn);
    }

    [Theory]
    [InlineData(10, false)]
    [InlineData(10, true)]
    [InlineData(30, true)]
    public void A_mesh_placed_several_times_keeps_each_placement_drawn_where_it_is(int side, bool oneMoves)
    {
        // Three placements of one small mesh, as three chairs of a kind: each keeps its own lit vertices.
        var first = Grid(side, new Vector3(-1.5f, 0, 0));
        var others = new[] { Grid(side, new Vector3(0, 0, 0)), Grid(side, new Vector3(1.5f, 0, 0)) };
        // One mesh in three renderers means one RenderCache between them, so vertices kept there
        // must be told apart by placement, not by mesh alone.
        foreach (var other in others)
            other.Mesh = first.Mesh;
        Build();
        Build();
        // Only the middle placement moves: its vertices must follow while those of its neighbours
        // stay right.
        if (oneMoves)
            others[0].Transform.Position = new Vector3(0, 1, -1);
        Build();
        var drawn = Drawn();
        first.Mesh!.RenderCache = null;
        Build();

        Assert.Equal(3 * side * side, drawn.Length);
        Assert.Equal(Drawn(), drawn);
        foreach (var placed in others.Prepend(first).Select(r => r.Transform.Position))
        {
            // Placements start 1.5 apart and a grid is less than 1 wide, so the half-unit window
            // around one holds no vertex of another, and Z shows whether the moved grid went to
            // -1. This catches a wrong place that the fresh build would share.
            Assert.Equal(side * side, drawn.Count(d => MathF.Abs(d.Position.X - placed.X) <= 0.5f && MathF.Abs(d.Position.Y - placed.Y) <= 0.5f
                && MathF.Abs(d.Position.Z - placed.Z) < 0.01f));
        }
    }

    [Fact]
    public void A_big_mesh_placed_twice_in_one_view_is_drawn_at_both_places()
    {
        var left = Grid(30, new Vector3(-1, 0, 0));
        Grid(30, new Vector3(1, 0, 0)).Mesh = left.Mesh;
        Build();
        Build();

        var xs = Drawn().Select(d => d.Position.X).ToArray();

        Assert.Equal(1800, xs.Length);
        // A grid of 30 at x = -1 spans -1.5 to about -0.53, and the one at x = 1 spans 0.5 to
        // about 1.47. With 900 vertices on each side, neither placement was drawn over the other.
        Assert.Equal(900, xs.Count(x => x < -0.4f));
        Assert.Equal(900, xs.Count(x => x > 0.4f));
    }

    /// <summary>
    /// Only the first cube counts. The others fail for one reason each: behind the camera at z =
    /// 10, far off to the side, straight ahead but 2010 units away, and in view but disabled.
    /// </summary>
    [Fact]
    public void Renderers_outside_the_view_are_culled()
    {
        Cube(new Vector3(0, 0, 0), Color.White);
        Cube(new Vector3(0, 0, 20), Color.White);
        Cube(new Vector3(100, 0, 0), Color.White);
        Cube(new Vector3(0, 0, -2000), Color.White);
        Cube(new Vector3(0, 0, -5), Color.White).Enabled = false;

        Build();

        Assert.Equal(1, _batcher.VisibleParts);
    }

    /// <summary>
    /// The cubes are created nearest first, so creation order would give the wrong result in both
    /// respects: opaque before transparent, and farthest first among the transparent.
    /// </summary>
    [Fact]
    public void Transparent_surfaces_come_after_the_opaque_ones_farthest_first()
    {
        Cube(new Vector3(0, 0, -1), new Color(1, 1, 1, 0.5f));
        Cube(new Vector3(0, 0, -6), new Color(1, 1, 1, 0.5f));
        Cube(new Vector3(0, 0, -10), Color.White);

        Build();

        Assert.Equal(2, _batcher.BufferCount);
        Assert.Equal(1, _batcher.FirstTransparentBuffer);
        Assert.Equal(-9.5f, VertexPosition(0, _batcher.Buffers[0].Indices[0]).Z, 4);
        // Follows the index order, which is the order of drawing. Each cube on the axis shows its
        // front face alone, so it contributes one Z: the cube at -6 gives -5.5 and must come
        // before the -0.5 of the one at -1.
        var order = Enumerable.Range(0, _batcher.Buffers[1].IndexCount)
            .Select(i => MathF.Round(VertexPosition(1, _batcher.Buffers[1].Indices[i]).Z, 1)).Distinct();
        Assert.Equal(new[] { -5.5f, -0.5f }, order);
    }

    [Theory]
    [InlineData(5f, false)]
    [InlineData(150f, true)]
    public void A_shared_sphere_far_away_is_drawn_with_its_low_detail_version(float distance, bool lowDetail)
    {
        // The camera is at z = 10, so subtracting the distance puts the sphere that far straight
        // ahead.
        Primitive.Create(PrimitiveType.Sphere).Transform.Position = new Vector3(0, 0, 10 - distance);

        Build();

        var shared = PrimitiveMeshes.Shared(PrimitiveType.Sphere);
        // The buffer's vertex count covers the whole mesh, with faces turned away included, so it
        // can be compared with the sum over the parts of the mesh that should have been chosen.
        var expected = MeshRenderData.For(lowDetail ? shared.LowDetail! : shared).Parts.Sum(p => p.VertexCount);
        Assert.Equal(expected, _batcher.Buffers[0].VertexCount);
    }

    /// <summary>A sphere's bounding radius (0.87) covers 27 pixels at 20 units and 13.5 at 40 in a 720-pixel-high window.</summary>
    [Theory]
    [InlineData(20f, 20f, false)]
    [InlineData(20f, 30f, true)]
    [InlineData(40f, 20f, true)]
    [InlineData(40f, 10f, false)]
    public void A_mesh_can_ask_for_its_low_detail_version_at_its_own_size_on_screen(float distance, float pixels, bool lowDetail)
    {
        var mesh = PrimitiveMeshes.Sphere();
        // A cube standing in for the sphere has a different vertex count, which tells the two
        // apart in the buffer.
        mesh.LowDetail = PrimitiveMeshes.Cube();
        // The low-detail mesh takes over below this size: 27 pixels are enough for a limit of 20
        // but not for 30, and 13.5 are enough for 10 but not for 20.
        mesh.LowDetailPixels = pixels;
        var go = new GameObject("ball");
        go.AddComponent<MeshRenderer>().Mesh = mesh;
        go.Transform.Position = new Vector3(0, 0, 10 - distance);

        Build();

        Assert.Equal(MeshRenderData.For(lowDetail ? mesh.LowDetail : mesh).Parts.Sum(p => p.VertexCount), _batcher.Buffers[0].VertexCount);
    }

    /// <summary>
    /// Textures alternate with depth (a, b, a, none), so batching in order of distance alone would
    /// split the cubes with texture a into two buffers.
    /// </summary>
    [Fact]
    public void Opaque_surfaces_are_batched_per_texture_with_their_texture_coordinates()
    {
        var a = Texture2D.Solid(2, 2, Color.Red);
        var b = Texture2D.Solid(2, 2, Color.Blue);
        Cube(new Vector3(-2, 0, -1), Color.White).Material.Texture = a;
        Cube(new Vector3(0, 0, -2), Color.White).Material.Texture = b;
        Cube(new Vector3(2, 0, -3), Color.White).Material.Texture = a;
        Cube(new Vector3(0, 2, -4), Color.White);

        Build();

        Assert.Equal(3, _batcher.BufferCount);
        var textures = Enumerable.Range(0, 3).Select(i => _batcher.Buffers[i].Texture).ToList();
        // Sorted by texture before comparing, so the test does not fix the order of the opaque
        // buffers.
        Assert.Equal(new[] { null, a, b }, textures.OrderBy(t => t == null ? 0 : t == a ? 1 : 2));
        var withA = _batcher.Buffers[textures.IndexOf(a)];
        // Two cubes off to the sides: each shows its front and one side face.
        Assert.Equal(24, withA.IndexCount);
        // The faces' corners carry the quad texture coordinates.
        var uvs = Enumerable.Range(0, withA.IndexCount).Select(i => withA.Indices[i])
            .Select(v => (withA.TexCoords[v * 2], withA.TexCoords[v * 2 + 1])).Distinct().OrderBy(p => p).ToArray();
        Assert.Equal(new[] { (0f, 0f), (0f, 1f), (1f, 0f), (1f, 1f) }, uvs);
    }

    /// <summary>
    /// Cutout is part of what separates buffers, so one picture gives two of them. The third cube
    /// asks for a cutout but has no texture, and its buffer must come out as not cut out.
    /// </summary>
    [Fact]
    public void A_cut_out_picture_is_batched_apart_from_the_same_picture_blended_and_a_plain_colour_is_never_cut_out()
    {
        var picture = Texture2D.Solid(2, 2, Color.Red);
        Cube(new Vector3(-2, 0, -1), Color.White).Material.Texture = picture;
        var cut = Cube(new Vector3(2, 0, -1), Color.White).Material;
        cut.Texture = picture;
        cut.Cutout = true;
        Cube(new Vector3(0, 2, -2), Color.White).Material.Cutout = true;

        Build();

        var buffers = Enumerable.Range(0, _batcher.BufferCount).Select(i => _batcher.Buffers[i]).ToList();
        Assert.Equal(3, buffers.Count);
        Assert.Equal([(true, false), (true, true), (false, false)],
            buffers.Select(b => (b.Texture == picture, b.Cutout)).OrderByDescending(b => b.Item1).ThenBy(b => b.Item2));
    }

    /// <summary>
    /// The offset is added to the coordinates as it is, with no wrapping back into 0 to 1: corners
    /// at 0 and 1 become 0.25 and 1.25 across, 3 and 4 down.
    /// </summary>
    [Fact]
    public void A_texture_offset_moves_the_texture_coordinates()
    {
        var cube = Cube(Vector3.Zero, Color.White);
        cube.Material.Texture = Texture2D.Solid(2, 2, Color.Red);
        cube.Material.TextureOffset = new Vector2(0.25f, 3);

        Build();

        var buffer = _batcher.Buffers[0];
        var uvs = Enumerable.Range(0, buffer.IndexCount).Select(i => buffer.Indices[i])
            .Select(v => (buffer.TexCoords[v * 2], buffer.TexCoords[v * 2 + 1])).Distinct().OrderBy(p => p).ToArray();
        Assert.Equal(new[] { (0.25f, 3f), (0.25f, 4f), (1.25f, 3f), (1.25f, 4f) }, uvs);
    }

    /// <summary>
    /// A ready impostor of a 1 x 2 x 1 box standing on the ground, pictured in two poses (as it stands, then
    /// twice as wide, as with arms spread), its quad on an object turned by <paramref name="yaw"/> and showing <paramref name="pose"/>.
    /// </summary>
    private static ImpostorRenderer Pictured(float yaw, int pose = 0)
    {
        // The left matrix applies first: the unit cube is stretched to a height of 2, then raised
        // by 1, so it reaches from y = 0 to 2.
        var upright = new ImpostorPart(PrimitiveMeshes.Cube(), new Material(), Matrix4x4.CreateScale(1, 2, 1) * Matrix4x4.CreateTranslation(0, 1, 0));
        // Widening comes before the upright placement and leaves height and footing unchanged.
        var wide = upright with { Placement = Matrix4x4.CreateScale(2, 1, 1) * upright.Placement };
        var impostor = Impostor.OfPoses([[upright], [wide]]);
        // One cell for each pose. An impostor whose Cells are not set draws nothing, so this is
        // what makes it ready.
        impostor.Cells = [ImpostorAtlas.Take(), ImpostorAtlas.Take()];
        var renderer = new GameObject("far one").AddComponent<ImpostorRenderer>();
        renderer.Impostor = impostor;
        renderer.Pose = pose;
        renderer.Transform.EulerAngles = new Vector3(0, yaw, 0);
        return renderer;
    }

    /// <summary>
    /// Each view of each pose gets a quad just around the model as that view sees it: the 1 x 2 x 1 box is 1 wide
    /// from the front and from the side and 1.41 from a corner; spread to 2 wide, 2 from the front, still 1 from
    /// the side. Its height is the box's seen from 20 degrees above, its top and bottom faces adding to it.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1f, 2.2214f)]
    [InlineData(0, 2, 1f, 2.2214f)]
    [InlineData(0, 1, 1.41421f, 2.36306f)]
    [InlineData(1, 0, 2f, 2.2214f)]
    [InlineData(1, 2, 1f, 2.56342f)]
    [InlineData(1, 1, 2.12132f, 2.6049f)]
    public void Each_view_of_each_pose_has_a_quad_just_around_what_it_sees(int pose, int view, float width, float height)
    {
        // Seen from 20 degrees above, the height is 2 x cos 20 + depth x sin 20, depth being the
        // box's extent along the view. From the front that is 1.8794 + 0.3420 = 2.2214; the wide
        // pose from the side has depth 2 and gives 2.5634.
        var half = Pictured(0).Impostor!.HalfSizeOf(pose, view);

        // The quad is 2 percent larger than the outline, and HalfSizeOf returns half of each side.
        Assert.Equal(width * 1.02f, 2 * half.X, 3);
        Assert.Equal(height * 1.02f, 2 * half.Y, 3);
    }

    /// <summary>
    /// Eight views lie 45 degrees apart, and turning the object one way moves the camera the other
    /// way around it: the view is -yaw / 45, rounded, modulo 8. So 22 stays at 0, 23 gives -1 and
    /// thus 7, and -157 gives 3.49 and thus 3. A pose outside the two there are is held to the
    /// nearest, 5 to 1 and -1 to 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 0, 0, 0)]
    [InlineData(22f, 0, 0, 0)]
    [InlineData(23f, 7, 0, 0)]
    [InlineData(90f, 6, 0, 0)]
    [InlineData(180f, 4, 0, 0)]
    [InlineData(-90f, 2, 0, 0)]
    [InlineData(-157f, 3, 0, 0)]
    [InlineData(90f, 6, 1, 1)]
    [InlineData(-157f, 3, 1, 1)]
    [InlineData(0f, 0, 5, 1)]
    [InlineData(0f, 0, -1, 0)]
    public void An_impostor_is_one_quad_facing_the_camera_with_the_picture_of_its_pose_taken_nearest_its_direction(float yaw, int view, int pose, int shownPose)
    {
        var renderer = Pictured(yaw, pose);

        Build();

        Assert.Equal(1, _batcher.BufferCount);
        var buffer = _batcher.Buffers[0];
        Assert.True(buffer.Cutout);
        var slot = renderer.Impostor!.Cells![shownPose];
        Assert.Same(slot.Page, buffer.Texture);
        // One triangle of each two-sided pair faces the camera.
        Assert.Equal(4, buffer.VertexCount);
        Assert.Equal(6, buffer.IndexCount);
        var corners = Enumerable.Range(0, 4).Select(VertexPosition).ToArray();
        // The quad stands upright in the plane through the object's position and squarely faces
        // the camera, whatever the yaw; only the picture changes.
        Assert.All(corners, c => Assert.Equal(0f, c.Z, 4));
        var half = renderer.Impostor.HalfSizeOf(shownPose, view);
        Assert.Equal(2 * half.X, corners.Max(c => c.X) - corners.Min(c => c.X), 4);
        // The middle of the quad is the middle of the box, one unit above the ground, not the
        // object's origin.
        Assert.Equal(1f, (corners.Max(c => c.Y) + corners.Min(c => c.Y)) / 2, 4);
        Assert.True(half.Y * 2 >= 2f, "the quad holds the box's height");
        var offset = slot.Offset(view);
        var uvs = Enumerable.Range(0, 4).Select(v => new Vector2(buffer.TexCoords[v * 2], buffer.TexCoords[v * 2 + 1])).ToArray();
        // The smallest coordinates are where this view's picture begins within the page, so a
        // wrong view or cell would show here.
        Assert.Equal(offset.X, uvs.Min(u => u.X), 5);
        Assert.Equal(offset.Y, uvs.Min(u => u.Y), 5);
        // The top of the picture is at the top of the quad.
        var top = Array.IndexOf(corners, corners.MaxBy(c => c.Y + c.X));
        // The largest Y + X picks the upper right corner. V grows downwards, so the top of the
        // quad must carry the smallest V, or the picture would be upside down.
        Assert.Equal(offset.Y, uvs[top].Y, 5);

        // Fixes the buffer to 0 so that it can be passed to Select. It hides the method of the
        // same name, hence the explicit this.
        Vector3 VertexPosition(int v) => this.VertexPosition(0, v);
    }

    [Fact]
    public void An_impostor_without_its_pictures_or_out_of_view_draws_nothing()
    {
        // This one is in view but has no Cells; the one below has them but stands behind the
        // camera.
        var waiting = new GameObject("waiting").AddComponent<ImpostorRenderer>();
        waiting.Impostor = Impostor.Of([new ImpostorPart(PrimitiveMeshes.Cube(), new Material(), Matrix4x4.Identity)]);
        Pictured(0).Transform.Position = new Vector3(0, 0, 20);

        Build();

        Assert.Equal(0, _batcher.BufferCount);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_camera_high_above_sees_the_overhead_mesh_instead_of_the_pictures(bool withOverhead)
    {
        var renderer = Pictured(0);
        if (withOverhead)
            renderer.OverheadMesh = PrimitiveMeshes.Cube();
        // At Z = 0.3 the camera looks down almost vertically yet not along the up axis, and it
        // stays within the cube's half width of 0.5. Beyond that the front face would turn to the
        // camera too, and the six indices expected below would be twelve.
        _camera.Transform.Position = new Vector3(0, 10, 0.3f);
        _camera.Transform.LookAt(Vector3.Zero);

        Build();

        // Without an overhead mesh nothing is drawn from up here, not even the pictures.
        Assert.Equal(withOverhead ? 1 : 0, _batcher.BufferCount);
        if (withOverhead)
        {
            Assert.False(_batcher.Buffers[0].Cutout);
            // The cube's top face alone turns to the camera.
            Assert.Equal(6, _batcher.Buffers[0].IndexCount);
        }
    }
}
