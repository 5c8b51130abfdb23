/*
 * Runs the content builder on small figure manifests and checks the files it packs. A test writes
 * a manifest into the sources folder, ContentBuilder.Build fills the pack folder and returns a
 * catalog, and Bytes finds an output in that catalog by key so the engine's own loaders can read
 * it back. The manifest must be written before the build. Bad figures are checked by the exception
 * the build throws.
 */
using Zavrin.Engine.Content;
using Zavrin.Engine.Rendering;
using Zavrin.Engine.Rendering.Meshes;
using Zavrin.Engine.Tests.Storage;

namespace Zavrin.ContentBuilding.Tests;

public class FigureGeneratorTests : IDisposable
{
    private readonly TempFolder _sources = new();
    private readonly TempFolder _pack = new();

    /// <summary>
    /// xUnit makes a new instance of the class for a test case, so the folders are not shared
    /// between cases and are disposed after it.
    /// </summary>
    public void Dispose()
    {
        _sources.Dispose();
        _pack.Dispose();
    }

    /// <summary>
    /// A red and white dome with a blue accent cylinder pushed forward to Z 0.2. The tests below
    /// tell the two pieces apart by these positions and colours, so change them together.
    /// </summary>
    private const string Manifest = """
        { "Items": [ { "Key": "figure/hat", "Kind": "figure", "Figure": {
            "Pieces": [ { "Shape": "dome", "Position": [0, 1, 0], "Scale": [0.5, 0.5, 0.5] },
                        { "Shape": "cylinder", "Position": [0, 1, 0.2], "Scale": [0.3, 0.05, 0.2], "Accent": true } ],
            "Occluders": [ { "Shape": "sphere", "Position": [0, 1, 0], "Scale": [0.4, 0.4, 0.4] } ],
            "Pattern": { "Base": "#FF0000", "Second": "#FFFFFF", "Accent": "#0000FF", "Style": "stripes" },
            "Outputs": { "Mesh": "skins/hat", "Texture": "skins/hat_tex", "Icon": "hat", "Badge": "avatar_hat" },
            "BadgeView": { "X": 0, "Y": 1, "Size": 1 } } } ] }
        """;

    [Fact]
    public void A_feature_manifest_makes_every_output_of_a_figure_and_the_mesh_reads_back()
    {
        File.WriteAllText(Path.Combine(_sources.Path, "items.generate.json"), Manifest);

        var catalog = ContentBuilder.Build(_sources.Path, _pack.Path);

        // The expected keys are in sorted order, not the order in which Outputs names them.
        Assert.Equal(["avatar_hat", "hat", "skins/hat", "skins/hat_tex"], catalog.Entries.Select(e => e.Key));
        var mesh = ObjLoader.Load(Bytes(catalog, "skins/hat"));
        Assert.True(mesh.TriangleCount > 20);
        // The dome sits on its position; nothing of the figure lies below its lowest piece.
        Assert.InRange(mesh.Bounds.Min.Y, 0.95f, 1.05f);
        var texture = Texture2D.FromEncoded(Bytes(catalog, "skins/hat_tex"));
        // Near the top the texture holds the base red; two rows above the bottom it holds the
        // accent blue.
        Assert.Equal((255, 0, 0), Pixel(texture, 2, 5));
        Assert.Equal((0, 0, 255), Pixel(texture, 2, texture.Height - 2));
        var icon = Texture2D.FromEncoded(Bytes(catalog, "hat"));
        // Pixels holds four bytes each with alpha last: the corner is transparent and the centre
        // opaque. In a 64 by 64 icon the centre's alpha would be at (32 * 64 + 32) * 4 + 3 = 8323.
        Assert.Equal(0, icon.Pixels[3]);
        Assert.Equal(255, icon.Pixels[(icon.Height / 2 * icon.Width + icon.Width / 2) * 4 + 3]);
    }

    [Fact]
    public void Mesh_texture_coordinates_put_accent_pieces_in_the_lower_half_of_the_texture()
    {
        File.WriteAllText(Path.Combine(_sources.Path, "items.generate.json"), Manifest);
        var catalog = ContentBuilder.Build(_sources.Path, _pack.Path);
        var mesh = ObjLoader.Load(Bytes(catalog, "skins/hat"));

        // Past Z 0.25 only the cylinder is expected, since the dome is centred on Z 0.
        var brim = Enumerable.Range(0, mesh.VertexCount).Where(i => mesh.Vertices[i].Z > 0.25f).ToList();
        Assert.NotEmpty(brim);
        Assert.All(brim, i => Assert.InRange(mesh.Uvs[i].Y, 0.5f, 1f));
        // The cylinder is 0.05 high at Y 1, so vertices above 1.2 belong to the dome.
        var crown = Enumerable.Range(0, mesh.VertexCount).Where(i => mesh.Vertices[i].Y > 1.2f).ToList();
        Assert.All(crown, i => Assert.InRange(mesh.Uvs[i].Y, 0f, 0.5f));
    }

    [Theory]
    [InlineData("""{ "Shape": "pyramid" }""", "unknown shape")]
    [InlineData("""{ "Shape": "box" }""", "names no output")]
    public void A_bad_figure_is_refused_with_its_reason(string piece, string reason)
    {
        // The unknown shape gets a valid output, so the shape is the only reason left for the
        // refusal.
        var outputs = reason == "names no output" ? "{}" : """{ "Icon": "x" }""";
        File.WriteAllText(Path.Combine(_sources.Path, "generate.json"),
            $$"""{ "Items": [ { "Key": "figure/x", "Kind": "figure", "Figure": { "Pieces": [ {{piece}} ], "Outputs": {{outputs}} } } ] }""");

        var error = Assert.Throws<InvalidDataException>(() => ContentBuilder.Build(_sources.Path, _pack.Path));
        Assert.Contains(reason, error.Message);
    }

    private byte[] Bytes(ContentCatalog catalog, string key)
        => File.ReadAllBytes(Path.Combine(_pack.Path, catalog.Entries.Single(e => e.Key == key).File));

    private static (int, int, int) Pixel(Texture2D texture, int x, int y)
    {
        // Rows follow one another, four bytes a pixel: (2, 5) in a texture 64 wide starts at (5 *
        // 64 + 2) * 4 = 1288.
        var i = (y * texture.Width + x) * 4;
        return (texture.Pixels[i], texture.Pixels[i + 1], texture.Pixels[i + 2]);
    }
}
