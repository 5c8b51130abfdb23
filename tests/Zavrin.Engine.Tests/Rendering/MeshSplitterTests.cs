/*
 * Covers building one mesh out of several with MeshCombiner and taking it apart again with
 * MeshSplitter. The split tests combine three tinted boxes, then pass Split a function that maps a
 * part's centre to a region number, and tell the resulting pieces apart by colour, vertex count
 * and bounds. The last test looks at the combiner alone, including a mirrored part.
 */
using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.Rendering.Meshes;

namespace Zavrin.Engine.Tests.Rendering;

public class MeshSplitterTests
{
    /// <summary>Three flat-shaded boxes side by side (each face its own corners), as a clothing generator writes them.</summary>
    private static Mesh ThreeBoxes(float spacing)
    {
        var combiner = new MeshCombiner();
        var cube = PrimitiveMeshes.Cube();
        // The tint marks each box, so a piece's colours later tell which box it came from.
        foreach (var (x, tint) in new[] { (-spacing, Color.Red), (0f, Color.Green), (spacing, Color.Blue) })
            combiner.Add(cube, Matrix4x4.CreateScale(0.2f) * Matrix4x4.CreateTranslation(x, 1, 0), tint);
        return combiner.ToMesh("Boxes");
    }

    /// <summary>
    /// Region 0 is the middle, 1 the left and 2 the right. With centres at -0.15, 0 and 0.15, the
    /// 0.1 limit separates them.
    /// </summary>
    private static int Side(Vector3 centre) => MathF.Abs(centre.X) < 0.1f ? 0 : centre.X < 0 ? 1 : 2;

    [Fact]
    public void Each_box_goes_whole_to_the_region_of_its_centre_even_where_its_faces_cross_the_line()
    {
        // Boxes 0.2 wide, 0.15 apart: the middle box's faces reach x = 0.1, so splitting by triangle centres
        // would tear it; whole parts never are.
        var mesh = ThreeBoxes(0.15f);
        var cube = PrimitiveMeshes.Cube();

        var pieces = MeshSplitter.Split(mesh, 3, Side);

        // A piece with exactly one cube's vertices has neither lost a face nor gained one from a
        // neighbour.
        Assert.All(pieces, p => Assert.Equal(cube.VertexCount, p!.VertexCount));
        Assert.All(pieces, p => Assert.Equal(cube.Triangles.Length, p!.Triangles.Length));
        Assert.Equal(Color.Green, Assert.Single(pieces[0]!.Colors!.Distinct()));
        Assert.Equal(Color.Red, Assert.Single(pieces[1]!.Colors!.Distinct()));
        // The right box spans x 0.05 to 0.25, while the middle one starts at -0.1 and would fail
        // this.
        Assert.True(pieces[2]!.Bounds.Min.X > 0.04f);
        Assert.Equal(cube.Uvs, pieces[2]!.Uvs);
    }

    [Fact]
    public void Regions_without_parts_are_empty_and_parts_outside_every_region_are_dropped()
    {
        var mesh = ThreeBoxes(1f);

        // The centres at -1, 0 and 1 map to -1, 0 and 3. The red box's -1 is no region, so it is
        // dropped without an error, and regions 1 and 2 stay null.
        var pieces = MeshSplitter.Split(mesh, 4, c => c.X > 0.5f ? 3 : c.X < -0.5f ? -1 : 0);

        Assert.NotNull(pieces[0]);
        Assert.Null(pieces[1]);
        Assert.Null(pieces[2]);
        Assert.Equal(Color.Blue, Assert.Single(pieces[3]!.Colors!.Distinct()));
        Assert.Throws<ArgumentOutOfRangeException>(() => MeshSplitter.Split(mesh, 0, _ => 0));
    }

    [Fact]
    public void Combining_bakes_placement_and_tint_and_keeps_mirrored_parts_facing_out()
    {
        var cube = PrimitiveMeshes.Cube();
        var combiner = new MeshCombiner();
        combiner.Add(cube, Matrix4x4.CreateTranslation(2, 0, 0), new Color(1, 0.5f, 0));
        // Scaling by -1 on one axis turns the winding round, so the combiner has to reverse these
        // triangles to keep them facing out.
        combiner.Add(cube, Matrix4x4.CreateScale(-1, 1, 1) * Matrix4x4.CreateTranslation(-2, 0, 0), Color.White);

        var mesh = combiner.ToMesh("Pair");

        Assert.Equal(2 * cube.VertexCount, mesh.VertexCount);
        // The mirrored box is centred on x = -2 and is 1 wide, so it starts at -2.5.
        Assert.Equal(new Vector3(-2.5f, -0.5f, -0.5f), mesh.Bounds.Min);
        Assert.Equal(new Color(1, 0.5f, 0), mesh.Colors![0]);
        // Every triangle of both boxes winds outwards: its normal points away from its box's centre.
        for (var i = 0; i < mesh.Triangles.Length; i += 3)
        {
            var a = mesh.Vertices[mesh.Triangles[i]];
            var b = mesh.Vertices[mesh.Triangles[i + 1]];
            var c = mesh.Vertices[mesh.Triangles[i + 2]];
            // The boxes span 1.5 to 2.5 and -2.5 to -1.5, so the sign of one corner's x tells
            // which box a triangle belongs to.
            var centre = new Vector3(a.X > 0 ? 2 : -2, 0, 0);
            Assert.True(Vector3.Dot(Vector3.Cross(b - a, c - a), (a + b + c) / 3 - centre) > 0);
        }
    }
}
