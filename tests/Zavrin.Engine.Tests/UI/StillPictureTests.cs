/*
 * Compares two routes from the same StillPiece list to the screen: the places and layouts the
 * picture works out by itself, and the components StillPicture.Build makes under a canvas. The
 * first test turns each piece's place into pixels with the picture's own scale and holds it
 * against the built WorldRect at several window sizes. The second lays a text out by hand from the
 * piece's settings and compares it glyph by glyph with the built Text.
 */
using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Still;
using Zavrin.Engine.UI.Typography;

namespace Zavrin.Engine.Tests.UI;

/// <summary>
/// A still picture is drawn in the window's first frame and then replaced by interface objects built from it:
/// both must put every piece in the same place and lay every text out the same, or the hand-over shows.
/// </summary>
public sealed class StillPictureTests : UITest
{
    /// <summary>
    /// The picture and the canvas scaler must be given the same reference size, or their scales
    /// could not agree.
    /// </summary>
    private static readonly Vector2 Reference = new(1280, 720);

    /// <summary>
    /// Each piece anchors in another way: over the whole area, at a point with a centred pivot,
    /// across the width with a fixed height, between fractional anchors with an uneven pivot, and
    /// as a text. The test pairs built objects with this list by index, so Build must keep the
    /// order.
    /// </summary>
    private static readonly StillPiece[] Pieces =
    [
        new StillShape("Whole", StillPlace.Stretched, Color.White),
        new StillShape("Centred", StillPlace.At(new Vector2(0.84f, 0.2f), new Vector2(-70, 6), new Vector2(100, 70), new Vector2(0.5f, 0.5f)), Color.White),
        new StillShape("Bar", StillPlace.At(new Vector2(0, 1), new Vector2(0, -210), new Vector2(0, 24)) with { AnchorMax = new Vector2(1, 1) }, Color.White),
        new StillShape("Inset", new StillPlace(new Vector2(0.1f, 0.2f), new Vector2(0.9f, 0.6f), new Vector2(0.25f, 1), new Vector2(12, -8), new Vector2(-40, 30)), Color.White),
        new StillText("Title", StillPlace.At(new Vector2(0.5f, 0.38f), new Vector2(5, 6), new Vector2(900, 140)), "Zavrin", 96, Color.White) { Style = FontStyle.Bold },
    ];

    /// <summary>
    /// Against 1280 x 720 the sizes give equal ratios, nearly equal ones, and ones that disagree
    /// both ways: 1024 x 768 is 0.8 by width but about 1.07 by height, 2560 x 1080 is 2 by width
    /// but 1.5 by height. Both routes must settle on the same one.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1177, 662)]
    [InlineData(1024, 768)]
    [InlineData(2560, 1080)]
    public void Built_pieces_sit_where_the_picture_draws_them(int width, int height)
    {
        Host.Runtime.Screen.Resize(width, height);
        var canvas = MakeCanvas();
        var scaler = canvas.GameObject.AddComponent<CanvasScaler>();
        scaler.ReferenceResolution = Reference;
        scaler.ScreenMatchMode = ScreenMatchMode.Expand;
        var picture = new StillPicture(Reference, Pieces);

        var built = StillPicture.Build(canvas.Transform, picture.Pieces);

        var scale = picture.ScaleFor(width, height);
        Assert.Equal(canvas.ScaleFactor, scale);
        // Places are worked out in reference units, so the window is divided by the scale here and
        // each result is multiplied by it again below.
        var units = new Vector2(width, height) / scale;
        for (var i = 0; i < Pieces.Length; i++)
        {
            var drawn = Pieces[i].Place.In(units);
            var world = built[i].RectTransform.WorldRect;
            Assert.Equal(Pieces[i].Name, built[i].GameObject.Name);
            Assert.Equal(drawn.X * scale, world.X, 2);
            Assert.Equal(drawn.Y * scale, world.Y, 2);
            Assert.Equal(drawn.Width * scale, world.Width, 2);
            Assert.Equal(drawn.Height * scale, world.Height, 2);
        }
    }

    /// <summary>
    /// The cases cover what could make two layouts differ: letters with stacked marks and a line
    /// spacing of 1.1, wrapping with truncation in a small box, and tags that change weight and
    /// size inside an italic text.
    /// </summary>
    public static TheoryData<StillText> Texts => new()
    {
        new StillText("Plain", StillPlace.At(new Vector2(0.5f, 0.55f), Vector2.Zero, new Vector2(1000, 60)), "Vừa học vừa chơi, vui mỗi ngày!", 34, Color.White)
        {
            LineSpacing = 1.1f,
        },
        new StillText("Wrapped", StillPlace.At(Vector2.Zero, Vector2.Zero, new Vector2(160, 40)), "a text too long for its narrow place wraps", 22, Color.White)
        {
            Alignment = TextAnchor.UpperLeft,
            VerticalOverflow = VerticalWrapMode.Truncate,
        },
        new StillText("Rich", StillPlace.At(new Vector2(1, 1), Vector2.Zero, new Vector2(400, 80)), "Zav<b>rin</b> <size=40>big</size>", 30, Color.White)
        {
            Alignment = TextAnchor.LowerRight,
            Style = FontStyle.Italic,
        },
    };

    [Theory]
    [MemberData(nameof(Texts))]
    public void A_built_text_lays_out_as_the_picture_does(StillText piece)
    {
        var canvas = MakeCanvas();
        var text = (Text)StillPicture.Build(canvas.Transform, [piece])[0];
        var runs = new List<TextRun>();
        var layout = new TextLayout();

        // Parse fills runs and returns the text without its tags; as arguments are evaluated left
        // to right, the list is full before Build starts. The box is the built text's own size, so
        // only the settings and runs can make the layouts differ.
        layout.Build(piece.Parse(runs), runs, piece.Settings, Events.FontMetrics, text.RectTransform.Size);

        var expected = layout.Glyphs.Select(g => (g.Codepoint, g.X, g.Y, g.Size, g.Style)).ToList();
        var actual = text.Layout.Glyphs.Select(g => (g.Codepoint, g.X, g.Y, g.Size, g.Style)).ToList();
        // Two empty lists would be equal, so this keeps the comparison from passing on nothing.
        Assert.NotEmpty(expected);
        Assert.Equal(expected, actual);
        Assert.False(text.RaycastTarget);
    }
}
