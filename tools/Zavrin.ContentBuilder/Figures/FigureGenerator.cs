/*
 * Turns an item's figure description into finished files: its pieces become a mesh, its pattern a
 * texture, and both feed the pictures. Generate checks the item, builds these shared inputs once,
 * then yields an output for each key that is set. Picture renders to pixels and encodes them as
 * PNG.
 */
namespace Zavrin.ContentBuilding.Figures;

/// <summary>Makes the outputs of a "figure" item: its mesh, its texture and its pictures.</summary>
internal static class FigureGenerator
{
    /// <summary>
    /// An iterator: nothing runs, and no exception for a bad item appears, until the caller
    /// enumerates the result.
    /// </summary>
    public static IEnumerable<(string Key, byte[] Bytes, string Extension, ContentType Type)> Generate(GenerateItem item)
    {
        var figure = item.Figure ?? throw new InvalidDataException($"Figure '{item.Key}' has no description.");
        if (figure.Pieces.Count == 0)
            throw new InvalidDataException($"Figure '{item.Key}' has no pieces.");
        var outputs = figure.Outputs;
        if (outputs.Mesh is null && outputs.Texture is null && outputs.Icon is null && outputs.Badge is null)
            throw new InvalidDataException($"Figure '{item.Key}' names no output.");
        // Built whichever outputs are named, so an unknown shape fails even an item that asks only
        // for a texture.
        var mesh = FigureMesh.Build(figure.Pieces);
        var texture = FigureTexture.Pixels(figure.Pattern);
        var occluders = figure.Occluders.Count > 0 ? FigureMesh.Build(figure.Occluders) : null;
        if (outputs.Mesh is { } meshKey)
            yield return (meshKey, System.Text.Encoding.UTF8.GetBytes(mesh.ToObj()), ".obj", ContentType.Binary);
        if (outputs.Texture is { } textureKey)
            yield return (textureKey, PngWriter.Encode(FigureTexture.Size, FigureTexture.Size, texture), ".png", ContentType.Picture);
        var size = Math.Clamp(figure.IconSize, 16, 1024);
        if (outputs.Icon is { } iconKey)
            yield return (iconKey, Picture(mesh, occluders, texture, size, figure.IconYaw, figure.IconPitch, figure.IconView), ".png", ContentType.Picture);
        // Yaw and pitch are 0, so the badge looks straight at the front; with a null BadgeView,
        // Render frames the whole figure instead.
        if (outputs.Badge is { } badgeKey)
            yield return (badgeKey, Picture(mesh, occluders, texture, size, 0, 0, figure.BadgeView), ".png", ContentType.Picture);
    }

    private static byte[] Picture(FigureMesh mesh, FigureMesh? occluders, byte[] texture, int size, float yaw, float pitch, FigureView? view)
        => PngWriter.Encode(size, size, FigureRasterizer.Render(mesh, occluders, texture, size, yaw, pitch, view));
}
