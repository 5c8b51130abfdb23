using System.Numerics;
using MemoryCard;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Typography;
using Zavrin.UiKit;

namespace Zavrin;

/// <summary>
/// The race's screen pieces in the kit's look: the top bar, the sentence and its strip above a smaller keyboard
/// (the track stays in view above them), the countdown, the effects, the start panel and the result card.
/// </summary>
public static class TypingRaceLook
{
    // Tops of the sentence card and of its strip, from the screen's middle (see ByTheCard).
    public static readonly Vector2 SentenceAt = new(0, -66);
    public static readonly Vector2 StripAt = new(0, -10);
    private const float StripHeight = 70;

    /// <summary>Top of a notice that takes the keyboard's place under the strip while the keyboard is away.</summary>
    public static float UnderStrip => StripAt.Y + StripHeight + 16;
    public const float KeyboardScale = 0.8f;

    /// <summary>
    /// Places a piece of the race's middle band: centred, its top <paramref name="top"/> below the screen's middle. The
    /// race camera frames the runners by the window's height, so pieces held to the middle (rather than the top) stay
    /// under the own runner's feet at every window shape, 4:3 as at 16:9.
    /// </summary>
    public static void ByTheCard(RectTransform rect, float top, Vector2 size)
    {
        UiFactory.Place(rect, new Vector2(0.5f, 0.5f), new Vector2(0, top), size);
        rect.Pivot = new Vector2(0.5f, 0);
    }

    /// <summary>The top bar: back, level, title, time and score.</summary>
    public static (Button Back, Text Level, Text Title, Text Time, GameObject Warning, Text Score, RectTransform ScorePill) TopBar(Transform parent)
    {
        var bar = UiFactory.Group(parent, "TopBar", stretch: false);
        UiFactory.Place(bar, new Vector2(0.5f, 0), new Vector2(0, 8), new Vector2(1248, 64));
        World.PlateClearArea.Mark(bar);
        var back = UiFactory.IconButton(bar, UiIcon.Back, UiTheme.Red, null, 60);
        UiFactory.Place(back.GameObject.RectTransform!, new Vector2(0, 0.5f), Vector2.Zero, new Vector2(60, 60));
        var level = Pill(bar, "Level", new Vector2(0, 0.5f), new Vector2(72, 0), new Vector2(140, 52), UiTheme.Purple.Fill, UiIcon.Book);
        var titleCard = UiFactory.Sliced(bar, "TitleCard", UiSprites.Pill, UiTheme.Paper.WithAlpha(0.92f));
        UiFactory.Place(titleCard.RectTransform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(520, 52));
        var title = UiFactory.Label(titleCard.Transform, " ", UiTheme.ButtonText, UiTheme.Title, TextAnchor.MiddleCenter, bold: true);
        title.RectTransform.StretchToParent();
        var warning = UiFactory.Sliced(bar, "Warning", UiSprites.Pill, new Color(1, 0.25f, 0.25f, 0.55f));
        UiFactory.Place(warning.RectTransform, new Vector2(1, 0.5f), new Vector2(-176, 0), new Vector2(160, 62));
        warning.GameObject.SetActive(false);
        var time = Pill(bar, "Time", new Vector2(1, 0.5f), new Vector2(-182, 0), new Vector2(148, 52), UiTheme.Blue.Fill, UiIcon.Calendar);
        var score = Pill(bar, "Score", new Vector2(1, 0.5f), new Vector2(0, 0), new Vector2(168, 52), UiTheme.Orange.Fill, UiIcon.Star);
        return (back, level, title, time, warning.GameObject, score, score.Transform.Parent as RectTransform ?? bar);
    }

    private static Text Pill(Transform parent, string name, Vector2 anchor, Vector2 at, Vector2 size, Color fill, UiIcon icon)
    {
        var pill = UiFactory.Sliced(parent, name, UiSprites.Pill, fill);
        UiFactory.Place(pill.RectTransform, anchor, at, size);
        var mark = UiFactory.Icon(pill.Transform, icon, 34, Color.White);
        UiFactory.Place(mark.RectTransform, new Vector2(0, 0.5f), new Vector2(12, 0), new Vector2(34, 34));
        var text = UiFactory.Label(pill.Transform, "0", UiTheme.TitleText, Color.White, TextAnchor.MiddleCenter, bold: true);
        UiFactory.Place(text.RectTransform, new Vector2(1, 0.5f), new Vector2(-10, 0), new Vector2(size.X - 56, size.Y));
        return text;
    }

    /// <summary>The sentence card, and below it the strip's card with its masked viewport.</summary>
    public static (TypingRaceQuestion Question, TypingRaceStrip Strip) SentenceAndStrip(Transform parent)
    {
        var sentence = UiFactory.Panel(parent, new Vector2(1000, 52), UiTheme.Paper.WithAlpha(0.95f), UiTheme.PaperEdge, "Sentence");
        ByTheCard(sentence, SentenceAt.Y, new Vector2(1000, 52));
        World.PlateClearArea.Mark(sentence);
        var question = sentence.GameObject.AddComponent<TypingRaceQuestion>();
        question.txtQues = UiFactory.Label(sentence, string.Empty, UiTheme.TitleText, UiTheme.Title, TextAnchor.MiddleCenter, bold: true);
        question.txtQues.RectTransform.StretchToParent();
        // The strip hangs under the sentence, so that the question panel shows and hides both.
        var card = UiFactory.Panel(sentence, new Vector2(1120, StripHeight), Color.White, UiTheme.Blue.Fill, "StripCard");
        UiFactory.Place(card, new Vector2(0.5f, 0), new Vector2(0, StripAt.Y - SentenceAt.Y), new Vector2(1120, StripHeight));
        World.PlateClearArea.Mark(card);
        var viewport = UiFactory.Group(card, "Viewport", stretch: false);
        UiFactory.Place(viewport, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1090, 66));
        viewport.GameObject.AddComponent<RectMask2D>();
        var strip = UiFactory.Group(viewport, "Cells", stretch: false);
        UiFactory.Place(strip, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(10, 62));
        return (question, new TypingRaceStrip(strip, viewport, Cell));
    }

    /// <summary>One cell: the character, the bar that stands for a space, and the cursor under it.</summary>
    public static TypingRaceCell Cell(RectTransform strip, char c)
    {
        var go = GameObject.CreateUI("Cell", strip);
        var rect = go.RectTransform!;
        rect.SizeDelta = new Vector2(TypingRaceStrip.CellWidth(c), 62);
        var cell = go.AddComponent<TypingRaceCell>();
        cell.rectTransform = rect;
        cell.txtCell = UiFactory.Label(rect, string.Empty, 40, UiTheme.Ink, TextAnchor.MiddleCenter, bold: true);
        cell.txtCell.RectTransform.StretchToParent();
        var space = UiFactory.Sliced(rect, "Space", UiSprites.Pill, Color.Red);
        UiFactory.Place(space.RectTransform, new Vector2(0.5f, 0.5f), new Vector2(0, 12), new Vector2(18, 8));
        cell.space = space;
        cell.highlightNormal = Cursor(rect, 30);
        cell.highlightSpace = Cursor(rect, 16);
        return cell;
    }

    private static GameObject Cursor(RectTransform cell, float width)
    {
        var bar = UiFactory.Sliced(cell, "Cursor", UiSprites.Pill, UiTheme.Blue.Fill);
        UiFactory.Place(bar.RectTransform, new Vector2(0.5f, 1), new Vector2(0, -2), new Vector2(width, 6));
        bar.GameObject.AddComponent<CursorBlink>();
        bar.GameObject.SetActive(false);
        return bar.GameObject;
    }

    /// <summary>
    /// One standings row of an end card, <paramref name="place"/> from the top (0 is the winner's, in gold): the rank and
    /// name on the left, shrinking and then taking two lines for a long name, the points on the right.
    /// </summary>
    public static (Text Name, Text Score) StandingsRow(Transform card, int place)
    {
        var row = UiFactory.Sliced(card, "Row" + place, UiSprites.Pill, place == 0 ? UiTheme.Gold : UiTheme.Cloud);
        UiFactory.Place(row.RectTransform, new Vector2(0.5f, 0), new Vector2(0, 100 + place * 66), new Vector2(420, 56));
        var name = UiFactory.Label(row.Transform, string.Empty, UiTheme.ButtonText, UiTheme.Ink, TextAnchor.MiddleLeft, bold: true);
        UiFactory.Place(name.RectTransform, new Vector2(0, 0.5f), new Vector2(20, 0), new Vector2(290, 54));
        name.HorizontalOverflow = HorizontalWrapMode.Wrap;
        name.ResizeTextForBestFit = true;
        name.ResizeTextMinSize = 17;
        name.ResizeTextMaxSize = (int)UiTheme.ButtonText;
        name.LineSpacing = 0.9f;
        var points = UiFactory.Label(row.Transform, string.Empty, UiTheme.ButtonText, UiTheme.Title, TextAnchor.MiddleRight, bold: true);
        UiFactory.Place(points.RectTransform, new Vector2(1, 0.5f), new Vector2(-18, 0), new Vector2(96, 50));
        points.ResizeTextForBestFit = true;
        points.ResizeTextMinSize = 18;
        points.ResizeTextMaxSize = (int)UiTheme.ButtonText;
        return (name, points);
    }

    /// <summary>The keyboard along the bottom, a little smaller so that the track shows above it.</summary>
    public static KeyBoard.KeyBoard Keyboard(Transform parent)
    {
        var board = KeyBoard.KeyBoard.Create(parent);
        if (board.rectTransform is { } rect)
        {
            rect.Pivot = new Vector2(0.5f, 1);
            rect.LocalScale = new Vector3(KeyboardScale, KeyboardScale, 1);
        }
        return board;
    }

    public static Text Countdown(Transform parent)
    {
        var text = UiFactory.Label(parent, string.Empty, 110, UiTheme.Gold, TextAnchor.MiddleCenter, bold: true);
        ByTheCard(text.RectTransform, -110, new Vector2(700, 150));
        text.OutlineColor = UiTheme.Title;
        text.OutlineWidth = 5;
        text.GameObject.SetActive(false);
        return text;
    }

    /// <summary>A big tick that pops up by the strip after a right answer.</summary>
    public static GameObject CorrectMark(Transform parent)
    {
        var holder = UiFactory.Sliced(parent, "Correct", UiSprites.CircleButton, UiTheme.Green.Fill);
        ByTheCard(holder.RectTransform, -160, new Vector2(96, 96));
        UiFactory.Icon(holder.Transform, UiIcon.Check, 64, Color.White);
        holder.GameObject.SetActive(false);
        return holder.GameObject;
    }

    /// <summary>Confetti over the whole screen.</summary>
    public static GameObject Confetti(Transform parent)
    {
        var group = UiFactory.Group(parent, "Confetti");
        var random = new Random(7);
        Color[] colours = [UiTheme.Gold, UiTheme.Pink.Fill, UiTheme.Teal.Fill, UiTheme.Purple.Fill, UiTheme.Orange.Fill, UiTheme.Blue.Fill];
        for (var i = 0; i < 70; i++)
        {
            var bit = UiFactory.Sliced(group, "Bit", UiSprites.Pill, colours[i % colours.Length]);
            UiFactory.Place(bit.RectTransform, Vector2.Zero, new Vector2(random.Next(0, 1280), random.Next(0, 420)), new Vector2(random.Next(10, 22), random.Next(8, 14)));
            bit.Transform.LocalRotation = Engine.Core.MathUtil.FromEulerDegrees(0, 0, random.Next(0, 180));
        }
        group.GameObject.SetActive(false);
        return group.GameObject;
    }

    public static GameObject Hand(Transform parent)
    {
        var hand = UiFactory.Icon(parent, UiIcon.Hand, 72, UiTheme.Gold);
        hand.GameObject.SetActive(false);
        return hand.GameObject;
    }

    /// <summary>The two pop-ups of an answer's points, flying from the middle of the screen to the score.</summary>
    public static TypingRacePointEffect PointEffect(Transform parent, Transform target)
    {
        var effect = GameObject.CreateUI("PointEffect", parent).AddComponent<TypingRacePointEffect>();
        // Far enough apart that both, grown to half as big again, stand clear of each other.
        effect.normal = Pop(effect.Transform, target, new Vector2(-140, 230), UiTheme.Gold);
        effect.bonus = Pop(effect.Transform, target, new Vector2(140, 230), UiTheme.Teal.Fill);
        return effect;
    }

    private static PointBonus Pop(Transform parent, Transform target, Vector2 at, Color colour)
    {
        var home = GameObject.CreateUI("Home", parent).RectTransform!;
        UiFactory.Place(home, new Vector2(0.5f, 0), at, new Vector2(10, 10));
        var go = GameObject.CreateUI("Points", parent);
        UiFactory.Place(go.RectTransform!, new Vector2(0.5f, 0), at, new Vector2(180, 60));
        var text = UiFactory.Label(go.Transform, string.Empty, 44, colour, TextAnchor.MiddleCenter, bold: true);
        text.RectTransform.StretchToParent();
        text.OutlineColor = UiTheme.Title;
        text.OutlineWidth = 3;
        var pop = go.AddComponent<PointBonus>();
        pop.txtPoin = text;
        pop.posDf = home;
        pop.posMove = target;
        pop.duration = 0.8f;
        return pop;
    }

    /// <summary>A card with a title, a body line and buttons, centred: the start panel and the waiting popups use it.</summary>
    public static (RectTransform Card, Text Title, RectTransform Buttons) Card(Transform parent, string name, Vector2 size, string title)
    {
        var holder = UiFactory.Group(parent, name);
        var card = UiFactory.Panel(holder, size, UiTheme.Paper, UiTheme.PaperEdge, name + "Card");
        var heading = UiFactory.Label(card, title, UiTheme.HeroText, UiTheme.Title, TextAnchor.MiddleCenter, bold: true);
        UiFactory.Place(heading.RectTransform, new Vector2(0.5f, 0), new Vector2(0, 22), new Vector2(size.X - 160, 60));
        var buttons = UiFactory.Row(card, "Buttons", new Vector2(0.5f, 1), new Vector2(0, -28), new Vector2(size.X - 40, UiTheme.ButtonHeight), 24);
        return (card, heading, buttons);
    }
}
