namespace Zavrin.ContentBuilding.Figures;

/// <summary>
/// A low-poly figure made of shaped pieces and one patterned texture: the generator writes its mesh (OBJ),
/// its texture (PNG) and pictures of it seen from the front, each under the key its output names.
/// </summary>
public sealed record FigureDescription
{
    /// <summary>The shaped pieces the figure is made of.</summary>
    public IReadOnlyList<FigurePiece> Pieces { get; init; } = [];

    /// <summary>Pieces that only hide what lies behind them in the pictures (a head inside a wig); never drawn or exported.</summary>
    public IReadOnlyList<FigurePiece> Occluders { get; init; } = [];

    /// <summary>The colours and the pattern of the texture.</summary>
    public FigurePattern Pattern { get; init; } = new();

    /// <summary>The keys of the outputs to make.</summary>
    public FigureOutputs Outputs { get; init; } = new();

    /// <summary>The part of the figure an icon shows, centred; null frames the whole figure.</summary>
    public FigureView? IconView { get; init; }

    /// <summary>The fixed window of badge pictures, so that badges of different figures line up when layered.</summary>
    public FigureView? BadgeView { get; init; }

    /// <summary>The side of the icon and badge pictures, in pixels.</summary>
    public int IconSize { get; init; } = 128;

    /// <summary>Turn of the pictures about the vertical axis, in degrees (0 looks at the figure's front, +Z).</summary>
    public float IconYaw { get; init; } = -25f;

    /// <summary>Tilt of the pictures, in degrees, looking down from above.</summary>
    public float IconPitch { get; init; } = 15f;
}

/// <summary>The keys under which the figure's outputs are stored; an absent key is not made.</summary>
public sealed record FigureOutputs
{
    /// <summary>The mesh, as Wavefront OBJ.</summary>
    public string? Mesh { get; init; }
    /// <summary>The texture, as PNG.</summary>
    public string? Texture { get; init; }
    /// <summary>A picture of the figure, turned and tilted a little, framed to fit.</summary>
    public string? Icon { get; init; }
    /// <summary>A picture from the front through the fixed badge window.</summary>
    public string? Badge { get; init; }
}

/// <summary>A square window onto the figure: its centre (x, y) and its side, in figure units.</summary>
public sealed record FigureView(float X, float Y, float Size);

/// <summary>
/// The texture: the upper half is the base colour with a pattern in the second colour ("plain", "stripes",
/// "dots", "checks", "stars", "hearts"); the lower half is the accent colour, for pieces marked as accent.
/// </summary>
public sealed record FigurePattern
{
    /// <summary>The base colour, "#RRGGBB".</summary>
    public string Base { get; init; } = "#808080";
    /// <summary>The pattern's colour.</summary>
    public string Second { get; init; } = "#FFFFFF";
    /// <summary>The colour of accent pieces.</summary>
    public string Accent { get; init; } = "#404040";
    /// <summary>The pattern: "plain", "stripes", "dots", "checks", "stars" or "hearts".</summary>
    public string Style { get; init; } = "plain";
}

/// <summary>
/// One piece: "box", "cylinder" (a frustum when <see cref="Taper"/> is not 1), "sphere", "dome" (the upper
/// half of a sphere), "disc" or "cone"; placed by position, Euler rotation in degrees and scale (the unit
/// piece is 1 across and 1 high, centred on its position).
/// </summary>
public sealed record FigurePiece
{
    /// <summary>"box", "cylinder", "cone", "sphere", "dome" or "disc".</summary>
    public string Shape { get; init; } = "box";
    /// <summary>The piece's centre.</summary>
    public float[]? Position { get; init; }
    /// <summary>Euler angles in degrees.</summary>
    public float[]? Rotation { get; init; }
    /// <summary>The size along each axis (the unit piece is 1 across).</summary>
    public float[]? Scale { get; init; }

    /// <summary>The top's radius as a share of the bottom's, for cylinders.</summary>
    public float Taper { get; init; } = 1f;

    /// <summary>Segments around round pieces (3 to 32).</summary>
    public int Segments { get; init; } = 10;

    /// <summary>Coloured with the accent colour instead of the pattern.</summary>
    public bool Accent { get; init; }

    /// <summary>Left open at the ends (cylinders) so that a sleeve or a skirt shows nothing inside.</summary>
    public bool Open { get; init; }
}
