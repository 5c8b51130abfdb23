using System.Numerics;
using Zavrin.Engine.Locals;
using Zavrin.Engine.Rendering.Impostors;

namespace Zavrin.Engine.Rendering.Drawing;

/// <summary>
/// The pages impostor pictures are drawn into: each impostor takes one slot, a row of <see cref="Impostor.Views"/>
/// cells. Every cell has one size, so one quad mesh with the cell's texture coordinates serves all of them and a
/// texture offset picks the cell. All far models on a page are drawn in one batch.
/// </summary>
internal static class ImpostorAtlas
{
    public const int CellWidth = 48;
    public const int CellHeight = 96;
    private const int SlotsAcross = 5;
    private const int SlotsDown = 21;
    public const int PageWidth = SlotsAcross * Impostor.Views * CellWidth;
    public const int PageHeight = SlotsDown * CellHeight;

    // A runtime's impostors go on its own pages, as its waiting impostors are its own.
    private static readonly RuntimeLocal<Pages> OwnPages = new(() => new Pages());

    private sealed class Pages
    {
        public readonly List<Texture2D> Drawn = new();
        public int Used = SlotsAcross * SlotsDown;
    }

    /// <summary>A cell's size in texture coordinates.</summary>
    public static Vector2 CellSize { get; } = new(CellWidth / (float)PageWidth, CellHeight / (float)PageHeight);

    /// <summary>A free slot, on a new page when the last one is full.</summary>
    public static Slot Take()
    {
        var pages = OwnPages.Value;
        if (pages.Used == SlotsAcross * SlotsDown)
        {
            pages.Drawn.Add(new Texture2D(PageWidth, PageHeight));
            pages.Used = 0;
        }
        var index = pages.Used++;
        return new Slot(pages.Drawn[^1], index % SlotsAcross * Impostor.Views * CellWidth, index / SlotsAcross * CellHeight);
    }

    /// <summary>A slot: its page and the top-left pixel of its first cell.</summary>
    internal sealed record Slot(Texture2D Page, int X, int Y)
    {
        /// <summary>The texture offset of a view's cell.</summary>
        public Vector2 Offset(int view) => new((X + view * CellWidth) / (float)PageWidth, Y / (float)PageHeight);
    }
}
