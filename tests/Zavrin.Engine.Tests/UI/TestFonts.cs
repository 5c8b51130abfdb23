using Font = Zavrin.Engine.UI.Typography.Font;

namespace Zavrin.Engine.Tests.UI;

/// <summary>A real font with a bold file, for tests that rasterise glyphs on the processor.</summary>
internal static class TestFonts
{
    private const string Folder = "/usr/share/fonts/truetype/dejavu/";

    public static readonly Font DejaVu = new(Folder + "DejaVuSans.ttf", Folder + "DejaVuSans-Bold.ttf");
}
