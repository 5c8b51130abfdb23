/*
 * Checks the geometry of the built-in primitives and the reading of OBJ text. The primitive tests
 * walk each mesh's vertices and triangles, comparing normals, winding and bounds with one another,
 * so they hold for any tessellation. The OBJ tests feed small texts to ObjLoader, as bytes through
 * Load or as a string through Parse, and check merged corners, computed normals and the line named
 * in errors.
 */
using System.Numerics;
using Zavrin.Engine.Rendering.Meshes;

namespace Zavrin.Engine.Tests.Rendering;

public class MeshTests : EngineTest
{
    [Theory]
    [InlineData(PrimitiveType.Cube, 0.5f, 0.5f, 0.5f)]
    [InlineData(PrimitiveType.Sphere, 0.5f, 0.5f, 0.5f)]
    [InlineData(PrimitiveType.Cylinder, 0.5f, 1f, 0.5f)]
    [InlineData(PrimitiveType.Capsule, 0.5f, 1f, 0.5f)]
    [InlineData(PrimitiveType.Plane, 5f, 0f, 5f)]
    [InlineData(PrimitiveType.Quad, 0.5f, 0.5f, 0f)]
    public void Primitives_have_unit_outward_normals_front_facing_triangles_and_tight_bounds(PrimitiveType type, float ex, float ey, float ez)
    {
        var mesh = PrimitiveMeshes.Create(type);

        Assert.True(Vector3.Distance(Vector3.Zero, mesh.Bounds.Center) < 1e-4f);
        Assert.True(Vector3.Distance(new Vector3(ex, ey, ez), mesh.Bounds.Extents) < 1e-4f, $"{mesh.Bounds.Extents}");
        for (var i = 0; i < mesh.VertexCount; i++)
        {
            Assert.Equal(1f, mesh.Normals[i].Length(), 4);
            // Outward: away from the centre (flat shapes face their one side).
            var v = mesh.Vertices[i];
            // A vertex at the centre has no outward direction. On the plane and the quad the
            // normals stand at right angles to the positions, so the product is 0 there and those
            // types are let through.
            if (v.LengthSquared() > 1e-8f)
                Assert.True(Vector3.Dot(mesh.Normals[i], v) > 0 || type is PrimitiveType.Plane or PrimitiveType.Quad, $"{type} vertex {i}");
        }
        for (var t = 0; t < mesh.Triangles.Length; t += 3)
        {
            var (a, b, c) = (mesh.Triangles[t], mesh.Triangles[t + 1], mesh.Triangles[t + 2]);
            // The cross product's length is twice the triangle's area, so a length near zero means
            // corners that coincide or lie in a line.
            var face = Vector3.Cross(mesh.Vertices[b] - mesh.Vertices[a], mesh.Vertices[c] - mesh.Vertices[a]);
            Assert.True(face.Length() > 1e-7f, $"{type} triangle {t / 3} is degenerate");
            // Counter-clockwise seen from the side the normals point to.
            Assert.True(Vector3.Dot(face, mesh.Normals[a] + mesh.Normals[b] + mesh.Normals[c]) > 0, $"{type} triangle {t / 3} faces inwards");
        }
    }

    [Fact]
    public void Flat_primitives_face_up_and_towards_plus_z()
    {
        Assert.All(PrimitiveMeshes.Plane().Normals, n => Assert.Equal(Vector3.UnitY, n));
        Assert.All(PrimitiveMeshes.Quad().Normals, n => Assert.Equal(Vector3.UnitZ, n));
    }

    [Fact]
    public void Obj_faces_of_every_corner_form_are_read_and_shared_corners_merged()
    {
        const string obj = """
            # a unit square made of a quad and a triangle fan, plus comments and ignored lines
            o square
            v 0 0 0
            v 1 0 0
            v 1 1 0
            v 0 1 0
            vt 0 0
            vt 1 0
            vt 1 1
            vt 0 1
            vn 0 0 1
            usemtl none
            s off
            f 1/1/1 2/2/1 3/3/1 4/4/1
            f -4/-4/-1 -2/-2/-1 -1/-1/-1
            """;

        var mesh = ObjLoader.Load(System.Text.Encoding.UTF8.GetBytes(obj));

        // The second face repeats corners of the first with the same position, uv and normal, so
        // no vertex is added.
        Assert.Equal(4, mesh.VertexCount);
        // The quad is fanned from its first corner into 0 1 2 and 0 2 3. Negative indices count
        // back from the latest entry: with four vertices -4, -2 and -1 are 1, 3 and 4, which gives
        // 0 2 3 again.
        Assert.Equal(new[] { 0, 1, 2, 0, 2, 3, 0, 2, 3 }, mesh.Triangles);
        Assert.Equal(new Vector3(1, 1, 0), mesh.Vertices[2]);
        // OBJ's v counts from the bottom of the image; meshes count from the top.
        Assert.Equal(new Vector2(1, 0), mesh.Uvs[2]);
        // The first corner has vt 0 0, and v becomes 1 - 0 = 1.
        Assert.Equal(new Vector2(0, 1), mesh.Uvs[0]);
        Assert.All(mesh.Normals, n => Assert.Equal(Vector3.UnitZ, n));
        Assert.Equal(new Vector3(0.5f, 0.5f, 0), mesh.Bounds.Center);
    }

    [Fact]
    public void Obj_without_normals_gets_computed_ones()
    {
        var mesh = ObjLoader.Parse("v 0 0 0\nv 1 0 0\nv 0 0 -1\nf 1 2 3\n");
        // The edges (1, 0, 0) and (0, 0, -1) have the cross product (0, 1, 0), so the
        // counter-clockwise face looks up.
        Assert.All(mesh.Normals, n => Assert.True(Vector3.Distance(Vector3.UnitY, n) < 1e-5f));
    }

    /// <summary>
    /// In turn: a face naming vertices that do not exist, a vertex with two coordinates, a face
    /// with two corners and an index that is not a number. Lines count from 1.
    /// </summary>
    [Theory]
    [InlineData("v 0 0 0\nf 1 2 3\n", "Line 2")]
    [InlineData("v 0 0\n", "Line 1")]
    [InlineData("v 0 0 0\nv 1 0 0\nv 0 1 0\nf 1 2\n", "Line 4")]
    [InlineData("v 0 0 0\nv 1 0 0\nv 0 1 0\nf 1/x 2 3\n", "Line 4")]
    public void Malformed_obj_reports_the_line(string obj, string expected)
    {
        var error = Assert.Throws<FormatException>(() => ObjLoader.Parse(obj));
        Assert.StartsWith(expected, error.Message);
    }
}
