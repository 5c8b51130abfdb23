/*
 * Builds the learning scene's object tree in code and wires its components together. BuildScene
 * makes an inactive root with a canvas, lets the background and screen builders each add a branch
 * and return the component that drives it, hands the screens to the scope and switches the root on
 * last. The subject and unit screens get their lists from Scroller and re-anchor them with Inset,
 * Column or Band. Y grows downward, so anchor (0, 0) is the top left corner. Later siblings draw
 * over earlier ones, which makes build order layer order too. Animal drawings load on their own
 * and may arrive after the scene is returned.
 */
using System.Numerics;
using Zavrin.Engine.Async;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Images;
using Zavrin.Engine.UI.Layout;
using Zavrin.Engine.UI.Typography;
using Zavrin.UiKit;

namespace Zavrin.Learning;

public static partial class LearningLook
{
    public const int CanvasOrder = 5;
    /// <summary>
    /// Fits the unit column: 436 wide less 12 of padding on each side leaves 412 for a card of 400.
    /// Widening the card past that means widening the column in UnitScreen too.
    /// </summary>
    private static readonly Vector2 UnitItemSize = new(400, 132);
    /// <summary>
    /// Both sizes are tied to the board's layout in UnitScreen. Four activity cards take 4 * 176 +
    /// 3 * 12 = 740 across, 758 with the grid's padding. A game card's 132 fits the 150 high strip,
    /// which keeps 136 after 12 + 2 of padding.
    /// </summary>
    internal static readonly Vector2 ActivityItemSize = new(176, 128), GameItemSize = new(180, 132);

    /// <summary>The learning scene: the background strip, the three screens, the quiz area and the scope over them.</summary>
    public static LearningLifeTimeScope BuildScene(Func<LearningLifeTimeScope, Transform, ILearningTutorial>? tutorial = null)
    {
        var root = new GameObject("Learning");
        // The root stays off while the tree is put together, so the screens added beneath it don't
        // become active before their fields are set.
        root.SetActive(false);
        var canvas = UiFactory.Canvas("CanvasLearning", CanvasOrder);
        canvas.GameObject.Tag = LearningQuizManager.CanvasTag;
        // The canvas goes under the inactive root before any screen is built on it; parented
        // later, the screens would be assembled outside the switched-off tree.
        canvas.Transform.SetParent(root.Transform);
        // Built first so that it lies behind the screens, and because the subject screen needs its
        // control.
        var background = Background(canvas.Transform);
        var subjects = SubjectScreen(canvas.Transform, background);
        var grades = GradeScreen(canvas.Transform);
        var units = UnitScreen(canvas.Transform);
        units.canvasTransform = canvas.Transform;
        // Comes after UnitScreen has added the quiz backdrop and safe area to the canvas, so the
        // video screen lies above them as well as above the units.
        units.learningVideoController = VideoScreen(canvas.Transform);
        // Grades and units are hidden before the root is switched on, so the scene opens on the
        // subjects.
        grades.GameObject.SetActive(false);
        units.GameObject.SetActive(false);
        var quest = new GameObject("QuestLearnAction").AddComponent<QuestLearnAction>();
        quest.Transform.SetParent(root.Transform);
        var scope = root.AddComponent<LearningLifeTimeScope>();
        (scope.learningScreen, scope.learningSubjectScreen, scope.learningUnitScreen, scope.questLearnAction) = (subjects, grades, units, quest);
        // The callback runs once the scope holds its screens but while the root is still inactive,
        // so it can read them from the scope and add its own objects on top of the canvas. Without
        // a callback learningTutorial is null.
        subjects.learningTutorial = tutorial?.Invoke(scope, canvas.Transform);
        // Must stay the last step: it brings the finished tree to life in one go.
        root.SetActive(true);
        return scope;
    }

    private static Button BackButton(Transform parent)
    {
        // The button is a child of the screen's own rectangle, so it is hidden and shown along
        // with that screen.
        var back = UiFactory.IconButton(parent, UiIcon.Back, UiTheme.Orange);
        UiFactory.Place(back.GameObject.RectTransform!, new Vector2(0, 0), new Vector2(24, 20), new Vector2(UiTheme.IconButtonSize, UiTheme.IconButtonSize));
        return back;
    }

    private static Text Title(Transform parent, Vector2 position)
    {
        var pill = UiFactory.Sliced(parent, "TitlePill", UiSprites.Pill, UiTheme.HudBar.WithAlpha(0.85f));
        UiFactory.Place(pill.RectTransform, new Vector2(0.5f, 0), position, new Vector2(520, 64));
        var label = UiFactory.Label(pill.Transform, string.Empty, UiTheme.TitleText, Color.White, TextAnchor.MiddleCenter, bold: true);
        // A long title shrinks to fit, down to SmallText, instead of running out of the pill.
        label.ResizeTextForBestFit = true;
        label.ResizeTextMinSize = (int)UiTheme.SmallText;
        label.ResizeTextMaxSize = (int)UiTheme.TitleText;
        // The label spans the pill, so a negative width is a margin: 520 - 28 leaves 492 for the
        // text, clear of the rounded ends.
        label.RectTransform.SizeDelta = new Vector2(-28, 0);
        return label;
    }

    private static LearningScreen SubjectScreen(Transform canvas, AnimBackGroundControl background)
    {
        var rect = UiFactory.Group(canvas, "LearningScreen");
        var screen = rect.GameObject.AddComponent<LearningScreen>();
        screen.btnBack = BackButton(rect);
        screen.tmpSubject = Title(rect, new Vector2(0, 26));
        var (scroll, content) = Scroller(rect, new Vector2(0.5f, 0.5f), new Vector2(0, 10), new Vector2(1200, 340), horizontal: true);
        // Band overwrites the anchor, position and size just given to Scroller, so this line
        // decides the layout: 40 free at each side and a width that follows the screen. Change the
        // numbers here to move the row.
        Band(scroll.GameObject.RectTransform!, 40, 40, 10, 340);
        var row = content.GameObject.AddComponent<HorizontalLayoutGroup>();
        (row.Spacing, row.ChildAlignment, row.Padding) = (32, TextAnchor.MiddleCenter, new RectOffset(20, 20, 16, 16));
        (row.ChildControlWidth, row.ChildControlHeight, row.ChildForceExpandWidth, row.ChildForceExpandHeight) = (false, false, false, false);
        // Scroller leaves the content with no width, and the fitter sets it from the cards, which
        // keep their own sizes. The content is pinned by its middle, so a short row sits centred
        // and a long one grows to both sides.
        content.GameObject.AddComponent<ContentSizeFitter>().HorizontalFit = FitMode.PreferredSize;
        (screen.content, screen.ScrollRect, screen.backGroundControl) = (content, scroll, background);
        return screen;
    }

    /// <summary>
    /// Despite its type's name this screen offers the grades within a subject; the subjects
    /// themselves are on the one from SubjectScreen.
    /// </summary>
    private static LearningSubjectScreen GradeScreen(Transform canvas)
    {
        var rect = UiFactory.Group(canvas, "LearningSubjectScreen");
        var screen = rect.GameObject.AddComponent<LearningSubjectScreen>();
        screen.btnBack = BackButton(rect);
        screen.tmpSubjectTitle = Title(rect, new Vector2(0, 26));
        Label(rect, TextTerms.LEARN_title_grades, UiTheme.TitleText, UiTheme.Title, new Vector2(0.5f, 0), new Vector2(0, 104), new Vector2(600, 48));
        // The lower grades form the upper row. The two rows are 190 - (-40) = 230 apart and 200
        // high, which leaves a gap of 30 between them.
        screen.contentGrade1_3 = UiFactory.Row(rect, "Grades 1-3", new Vector2(0.5f, 0.5f), new Vector2(0, -40), new Vector2(1100, 200), 40);
        screen.contentGrade4_6 = UiFactory.Row(rect, "Grades 4-6", new Vector2(0.5f, 0.5f), new Vector2(0, 190), new Vector2(1100, 200), 40);
        return screen;
    }

    private static LearningUnitScreen UnitScreen(Transform canvas)
    {
        var rect = UiFactory.Group(canvas, "LearningUnitScreen");
        var screen = rect.GameObject.AddComponent<LearningUnitScreen>();
        screen.frameActionExecutor = rect.GameObject.AddComponent<FrameActionExecutor>();
        screen.btnBack = BackButton(rect);
        // Title isn't used here because subject and grade share one pill as two labels. Their
        // widths and margins add up to 24 + 300 + 200 + 24 = 548 of 560, so widening either one
        // makes them meet.
        var heading = UiFactory.Sliced(rect, "Heading", UiSprites.Pill, UiTheme.HudBar.WithAlpha(0.85f));
        UiFactory.Place(heading.RectTransform, new Vector2(0.5f, 0), new Vector2(0, 26), new Vector2(560, 64));
        screen.txtSubject = Label(heading.Transform, string.Empty, UiTheme.TitleText, Color.White, new Vector2(0, 0.5f), new Vector2(24, 0), new Vector2(300, 56), TextAnchor.MiddleLeft);
        screen.txtGrade = Label(heading.Transform, string.Empty, UiTheme.TitleText, UiTheme.Gold, new Vector2(1, 0.5f), new Vector2(-24, 0), new Vector2(200, 56), TextAnchor.MiddleRight);

        // The units on the left.
        var (unitScroll, units) = Scroller(rect, new Vector2(0, 0), new Vector2(24, 110), new Vector2(436, 590), horizontal: false);
        // Replaces the placement given to Scroller: the column runs from x 24 to 460 and its
        // height follows the screen. The board starts at 476, so changing the width here means
        // changing the board's left inset as well.
        Column(unitScroll.GameObject.RectTransform!, 24, 436, 110, 20);
        var column = units.GameObject.AddComponent<VerticalLayoutGroup>();
        (column.Spacing, column.Padding, column.ChildAlignment) = (14, new RectOffset(12, 12, 10, 10), TextAnchor.UpperCenter);
        (column.ChildControlWidth, column.ChildControlHeight, column.ChildForceExpandWidth, column.ChildForceExpandHeight) = (false, false, false, false);
        // The fitter gives the content the height of its cards, and that height is what there is
        // to scroll.
        units.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var sizing = unitScroll.GameObject.AddComponent<SetSizeItemFollowSizeParent>();
        (sizing.scrollview, sizing.content, sizing.verticalLayoutGroup, sizing.viewport, sizing.sizeItem) = (unitScroll.GameObject.RectTransform!, units, column, unitScroll.Viewport!, UnitItemSize);
        (screen.content, screen.setSizeItem) = (units, sizing);

        // The selected unit's activities and games on the right.
        var board = UiFactory.Sliced(rect, "Board", UiSprites.Panel, UiTheme.Paper.WithAlpha(0.94f));
        Inset(board.RectTransform, 476, 110, 24, 20);
        // The screen gets the board's image together with a sprite for each of its three states.
        // All three are the same panel, so swapping between them leaves the picture as it is.
        screen.imgBackGround = board;
        (screen.spriteBackgroundLearning, screen.spriteBackgroundQuiz, screen.spriteBackgroungUnit) = (UiSprites.Panel, UiSprites.Panel, UiSprites.Panel);
        // The board is stacked in fixed bands. From the top, this title takes 12 to 60 and the
        // activity title 62 to 98; from the bottom, the games take 6 to 156 and their title 158 to
        // 194. The activities get what is left between 100 and 196, so a change to one band has to
        // be carried through to the others.
        screen.txtTitle = BoardLabel(board.RectTransform, UiTheme.TitleText, UiTheme.Title, 12, 48);
        screen.txtTitleActivityItem = BoardLabel(board.RectTransform, UiTheme.BodyText, UiTheme.Ink, 62, 36);
        var (activityScroll, activities) = Scroller(board.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(760, 300), horizontal: false);
        // Replaces the placement given to Scroller, so the list takes up the changes in the
        // board's height while the bands above and below keep theirs.
        Inset(activityScroll.GameObject.RectTransform!, 8, 100, 8, 196);
        // Two whole rows of four fit a 16:9 board, so a unit's eight activities show without scrolling; the padding
        // leaves room for the gifts standing out of the cards' corners. A unit with more shows its scroll bar: the
        // rows below the view are there to be found.
        UiScroll.VerticalBar(activityScroll);
        // The number of columns isn't fixed but follows from the width. Two rows need 2 * 128 + 12
        // + 18 = 286 in height, padding included.
        var grid = activities.GameObject.AddComponent<GridLayoutGroup>();
        (grid.CellSize, grid.Spacing, grid.Constraint, grid.ChildAlignment) = (ActivityItemSize, new Vector2(12, 12), GridConstraint.Flexible, TextAnchor.UpperCenter);
        grid.Padding = new RectOffset(6, 12, 12, 6);
        activities.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        screen.activityContent = activities;
        // BoardLabel hangs its label from the top edge, so the zero passed as top is a filler: the
        // anchors and position are set again below to measure from the bottom edge.
        var gameTitle = BoardLabel(board.RectTransform, UiTheme.BodyText, UiTheme.Ink, 0, 36);
        (gameTitle.RectTransform.AnchorMin, gameTitle.RectTransform.AnchorMax, gameTitle.RectTransform.Pivot) = (new Vector2(0, 1), Vector2.One, new Vector2(0.5f, 1));
        gameTitle.RectTransform.AnchoredPosition = new Vector2(0, -158);
        (screen.titleGameOb, screen.txtTitleMiniGameItem) = (gameTitle.GameObject, gameTitle);
        // The games in a row that scrolls sideways inside the board, however many the unit has.
        var (gameScroll, games) = Scroller(board.Transform, new Vector2(0.5f, 1), Vector2.Zero, new Vector2(0, 150), horizontal: true);
        // The strip is re-anchored along the board's bottom edge, 16 in from each side, and its
        // content is pinned to the left instead of the middle. The games therefore start at the
        // left edge and a growing row extends to the right.
        var strip = gameScroll.GameObject.RectTransform!;
        (strip.AnchorMin, strip.AnchorMax, strip.Pivot) = (new Vector2(0, 1), Vector2.One, new Vector2(0.5f, 1));
        (strip.SizeDelta, strip.AnchoredPosition) = (new Vector2(-32, 150), new Vector2(0, -6));
        (games.AnchorMin, games.AnchorMax, games.Pivot) = (Vector2.Zero, new Vector2(0, 1), new Vector2(0, 0.5f));
        var row = games.GameObject.AddComponent<HorizontalLayoutGroup>();
        (row.Spacing, row.ChildAlignment, row.Padding) = (16, TextAnchor.MiddleLeft, new RectOffset(4, 14, 12, 2));
        (row.ChildControlWidth, row.ChildControlHeight, row.ChildForceExpandWidth, row.ChildForceExpandHeight) = (false, false, false, false);
        games.GameObject.AddComponent<ContentSizeFitter>().HorizontalFit = FitMode.PreferredSize;
        screen.gamesContent = games;
        screen.rebuilder.rectToRebuilds = [units, activities];

        // Where a quiz opens, over a backdrop of its own.
        var bgQuiz = Flat(canvas, "BgQuiz", Sky);
        bgQuiz.RectTransform.StretchToParent();
        // On a stretched rectangle this adds to the parent's size, so the backdrop is 400 wider
        // and taller than the canvas and covers beyond its edges.
        bgQuiz.RectTransform.SizeDelta = new Vector2(400, 400);
        bgQuiz.GameObject.SetActive(false);
        screen.bgQuiz = bgQuiz.GameObject;
        screen.safeArea = UiFactory.Group(canvas, "SafeArea");
        return screen;
    }

    /// <summary>Stretches a rectangle over its parent less the given margins.</summary>
    internal static RectTransform Inset(RectTransform rect, float left, float top, float right, float bottom)
    {
        (rect.AnchorMin, rect.AnchorMax, rect.Pivot) = (Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f));
        // With the anchors on the parent's corners the size is relative to the parent. For the
        // board, margins of 476, 110, 24 and 20 give (-500, -130).
        rect.SizeDelta = new Vector2(-(left + right), -(top + bottom));
        // Unequal margins shift the centre by half their difference. The board moves (476 - 24) /
        // 2 = 226 right, so its left edge is 226 + 250 = 476 in and its right edge 250 - 226 = 24.
        rect.AnchoredPosition = new Vector2((left - right) / 2, (top - bottom) / 2);
        return rect;
    }

    /// <summary>A column of fixed width at the parent's left, as tall as the parent less the margins.</summary>
    internal static RectTransform Column(RectTransform rect, float left, float width, float top, float bottom)
    {
        (rect.AnchorMin, rect.AnchorMax, rect.Pivot) = (Vector2.Zero, new Vector2(0, 1), new Vector2(0, 0.5f));
        // Width is absolute because both anchors share one x, while height is relative to the
        // parent. The units' 110 and 20 take 130 off it and move the centre 45 down.
        rect.SizeDelta = new Vector2(width, -(top + bottom));
        rect.AnchoredPosition = new Vector2(left, (top - bottom) / 2);
        return rect;
    }

    /// <summary>A band of fixed height across the parent less the side margins, its centre <paramref name="y"/> below the middle.</summary>
    internal static RectTransform Band(RectTransform rect, float left, float right, float y, float height)
    {
        (rect.AnchorMin, rect.AnchorMax, rect.Pivot) = (new Vector2(0, 0.5f), new Vector2(1, 0.5f), new Vector2(0.5f, 0.5f));
        // Here the width is relative and the height absolute: the subjects' margins of 40 and 40
        // give (-80, 340), and being equal they leave the band centred.
        rect.SizeDelta = new Vector2(-(left + right), height);
        rect.AnchoredPosition = new Vector2((left - right) / 2, y);
        return rect;
    }

    /// <summary>A one-line title across the board, <paramref name="top"/> below its top edge.</summary>
    private static Text BoardLabel(RectTransform board, float size, Color color, float top, float height)
    {
        // Starts out empty; its text is set through the field the label is stored in. The width of
        // -48 below leaves 24 free at each side of the board.
        var label = UiFactory.Label(board, string.Empty, size, color, TextAnchor.MiddleLeft, bold: true);
        (label.RectTransform.AnchorMin, label.RectTransform.AnchorMax, label.RectTransform.Pivot) = (Vector2.Zero, new Vector2(1, 0), new Vector2(0.5f, 0));
        (label.RectTransform.SizeDelta, label.RectTransform.AnchoredPosition) = (new Vector2(-48, height), new Vector2(0, top));
        label.ResizeTextForBestFit = true;
        label.ResizeTextMinSize = (int)UiTheme.SmallText;
        label.ResizeTextMaxSize = (int)size;
        label.HorizontalOverflow = HorizontalWrapMode.Overflow;
        return label;
    }

    /// <summary>A scrolling area with a masked viewport; returns the scroll view and its content.</summary>
    internal static (ScrollRect Scroll, RectTransform Content) Scroller(Transform parent, Vector2 anchor, Vector2 position, Vector2 size, bool horizontal)
    {
        var frame = GameObject.CreateUI("Scroll", parent).RectTransform!;
        UiFactory.Place(frame, anchor, position, size);
        // An invisible picture gives the whole frame something for the pointer to hit, so a drag
        // can also start in the gaps between items.
        frame.GameObject.AddComponent<Image>().Color = Color.Clear;
        var scroll = frame.GameObject.AddComponent<ScrollRect>();
        (scroll.Horizontal, scroll.Vertical) = (horizontal, !horizontal);
        var viewport = GameObject.CreateUI("Viewport", frame).RectTransform!;
        viewport.StretchToParent();
        viewport.GameObject.AddComponent<RectMask2D>();
        var content = GameObject.CreateUI("Content", viewport).RectTransform!;
        if (horizontal)
        {
            // Pinned to the middle across and stretched from top to bottom, so the content takes
            // the viewport's height and grows sideways from its centre.
            content.AnchorMin = new Vector2(0.5f, 0);
            content.AnchorMax = new Vector2(0.5f, 1);
            content.Pivot = new Vector2(0.5f, 0.5f);
        }
        else
        {
            // Pinned to the top edge and stretched across, so the content takes the viewport's
            // width and grows downward, with the first item at the top.
            content.AnchorMin = new Vector2(0, 0);
            content.AnchorMax = new Vector2(1, 0);
            content.Pivot = new Vector2(0.5f, 0);
        }
        // Zero means exactly the viewport's size across the scrolling direction and no length
        // along it. The caller has to add a layout group and a size fitter to give it one.
        content.SizeDelta = Vector2.Zero;
        (scroll.Viewport, scroll.Content) = (viewport, content);
        return (scroll, content);
    }

    /// <summary>The background's animals, drawn by the content builder.</summary>
    public const string DeerDrawing = "learning/pictures/background-deer", BirdDrawing = "learning/pictures/background-bird";

    private static AnimBackGroundControl Background(Transform canvas)
    {
        var strip = UiFactory.Group(canvas, "Background");
        var control = strip.GameObject.AddComponent<AnimBackGroundControl>();
        var subject = Panel(strip, 0, Sky, new Color(1f, 0.85f, 0.35f));
        var grade = Panel(strip, 1, new Color(0.99f, 0.8f, 0.62f), new Color(1f, 0.62f, 0.4f));
        var unit = Panel(strip, 2, new Color(0.66f, 0.9f, 0.82f), new Color(1f, 0.9f, 0.5f));
        // Each panel carries its own animation component, and the control holds all three, so the
        // screens need just the control to reach them.
        control.AnimBackGroundSubject = subject.GameObject.AddComponent<AnimBackGroundSubject>();
        // Low on the meadow, its feet in the grass and under the subject cards' row.
        control.AnimBackGroundSubject.skeletonDeer = Animal(subject, new Vector2(0.82f, 1), new Color(0.72f, 0.45f, 0.25f), 120, DeerDrawing, new Vector2(0, -MeadowFeet));
        control.AnimBackGroundGrade = grade.GameObject.AddComponent<AnimBackGroundGrade>();
        // Perches are fractions of the panel measured from the top: these, at 0.84 to 0.9, are
        // down on the meadow, while the unit panel's, at 0.12 and 0.14, are up in the sky.
        control.AnimBackGroundGrade.skeletonAnimations = Birds(grade, [new(0.12f, 0.86f), new(0.88f, 0.84f), new(0.5f, 0.9f)]);
        control.AnimBackGroundUnit = unit.GameObject.AddComponent<AnimBackGroundUnit>();
        control.AnimBackGroundUnit.skeletonAnimations = Birds(unit, [new(0.9f, 0.14f), new(0.62f, 0.12f)]);
        // The unit panel's birds start out hidden. The component sits on each bird's outermost
        // object, so switching that off hides its picture too.
        foreach (var bird in control.AnimBackGroundUnit.skeletonAnimations)
            bird.GameObject.SetActive(false);
        return control;
    }

    /// <summary>The meadow's height, how far above the screen's bottom edge the deer's feet stand, and how far each meadow end reaches past its panel.</summary>
    private const float MeadowHeight = 260, MeadowFeet = 60, MeadowEnds = 48;

    /// <summary>One panel of the strip: sky, a sun, clouds and a meadow, as wide as the screen.</summary>
    private static RectTransform Panel(RectTransform strip, int index, Color sky, Color sun)
    {
        // The index goes into the name and the sun's place but doesn't position the panel along
        // the strip.
        var panel = UiFactory.Group(strip, "Panel " + index);
        (panel.AnchorMin, panel.AnchorMax, panel.Pivot) = (Vector2.Zero, new Vector2(0, 1), new Vector2(0, 0.5f));
        var fill = Flat(panel, "Sky", sky);
        fill.RectTransform.StretchToParent();
        // Slightly larger than the panel, by 4 across and 200 in height, so that no gap shows at
        // the seams between panels or at the top and bottom.
        fill.RectTransform.SizeDelta = new Vector2(4, 200);
        var disc = UiFactory.Sliced(panel, "Sun", UiSprites.Circle, sun);
        // Drawn as one scaled picture, because slicing would keep the corners at a fixed size and
        // distort the circle.
        disc.Type = ImageType.Simple;
        // The sun moves right from panel to panel: 0.08, 0.48 and 0.88 of the width for indexes 0,
        // 1 and 2.
        UiFactory.Place(disc.RectTransform, new Vector2(0.08f + 0.4f * index, 0.12f), Vector2.Zero, new Vector2(140, 140));
        // Each entry is a cloud's x and y as fractions of the panel and its width; the height is
        // 0.32 of the width, so 220 gives about 70.
        foreach (var (x, y, w) in new[] { (0.3f, 0.1f, 220f), (0.7f, 0.2f, 180f), (0.55f, 0.06f, 140f) })
        {
            var cloud = UiFactory.Sliced(panel, "Cloud", UiSprites.Pill, Color.White.WithAlpha(0.85f));
            UiFactory.Place(cloud.RectTransform, new Vector2(x, y), Vector2.Zero, new Vector2(w, w * 0.32f));
        }
        // Its lower edge lies 60 below the panel's, which hides the rounded bottom corners and
        // leaves 260 - 60 = 200 of grass in view. The deer's feet, 60 above the edge, are well
        // inside that.
        var meadow = UiFactory.Sliced(panel, "Meadow", UiSprites.Panel, Grass);
        // Its own panel's width and its rounded ends past the edges: any wider, it would be drawn over the animals of the panel before.
        (meadow.RectTransform.AnchorMin, meadow.RectTransform.AnchorMax, meadow.RectTransform.Pivot) = (new Vector2(0, 1), Vector2.One, new Vector2(0.5f, 1));
        (meadow.RectTransform.SizeDelta, meadow.RectTransform.AnchoredPosition) = (new Vector2(2 * MeadowEnds, MeadowHeight), new Vector2(0, 60));
        return panel;
    }

    /// <summary>
    /// A plain fill with square corners: a rounded card's picture stretched over the whole screen rounds its corners
    /// by a share of its size, and leaves the screen's corners bare.
    /// </summary>
    private static Image Flat(Transform parent, string name, Color colour)
    {
        var image = GameObject.CreateUI(name, parent).AddComponent<Image>();
        image.Color = colour;
        // Fills are scenery and let the pointer pass through to whatever lies behind them.
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>An animal drawn from the content (<paramref name="drawing"/>), posed by its figure; a disc of its colour until the drawing has loaded.</summary>
    private static SkeletalFigure Animal(RectTransform parent, Vector2 anchor, Color body, float size, string drawing, Vector2 offset = default)
    {
        // Three nested objects keep movements apart: the holder has the place on the panel, the
        // body inside it is posed by the figure, and the picture just shows the drawing. A bird's
        // flight component goes on the holder, so it doesn't overwrite the pose.
        var holder = GameObject.CreateUI("Animal", parent).RectTransform!;
        UiFactory.Place(holder, anchor, offset, new Vector2(size, size));
        var figure = GameObject.CreateUI("Body", holder).RectTransform!;
        figure.StretchToParent();
        var picture = UiFactory.Sliced(figure, "Picture", UiSprites.Circle, body);
        picture.Type = ImageType.Simple;
        UiFactory.Place(picture.RectTransform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(size, size));
        // Not awaited, so the scene is built without waiting for content; the text passed along
        // says which drawing the task was for.
        ShowDrawing(picture, drawing).Forget("The learning background's " + drawing);
        return figure.GameObject.AddComponent<SkeletalFigure>();
    }

    private static async Task ShowDrawing(Image picture, string key)
    {
        // The order matters. Without a catalogue the controller isn't asked at all, a missing
        // image leaves the coloured disc in place, and the picture is checked last because it may
        // have been destroyed during the wait.
        if (ContentController.Catalogue is null || await ContentController.Instance.GetImageById(key) is not { } texture || !picture.IsAlive())
            return;
        picture.Sprite = new Sprite(texture);
        // The sprite is multiplied by this colour, so the disc's tint has to go for the drawing to
        // show in its own colours.
        picture.Color = Color.White;
    }

    /// <summary>
    /// Makes one bird per perch, in the same order; no perches give an empty list.
    /// </summary>
    private static List<AnimRandomBird> Birds(RectTransform panel, Vector2[] perches)
    {
        var birds = new List<AnimRandomBird>();
        var colors = new[] { UiTheme.Pink.Fill, UiTheme.Blue.Fill, UiTheme.Orange.Fill };
        for (var i = 0; i < perches.Length; i++)
        {
            var perch = GameObject.CreateUI("Perch", panel).RectTransform!;
            UiFactory.Place(perch, perches[i], Vector2.Zero, Vector2.One);
            // The way out is straight up: the same x as the perch, at -0.2, a fifth of the panel's
            // height above its top edge.
            var away = GameObject.CreateUI("Away", panel).RectTransform!;
            UiFactory.Place(away, new Vector2(perches[i].X, -0.2f), Vector2.Zero, Vector2.One);
            // Colours repeat after three, so a fourth perch would be pink again. They show until
            // the drawing has loaded.
            var animal = Animal(panel, perches[i], colors[i % colors.Length], 64, BirdDrawing);
            // Animal returns the figure on the inner body, so the parent is the holder. Moving
            // that one carries the whole bird.
            var bird = animal.Transform.Parent!.GameObject.AddComponent<AnimRandomBird>();
            (bird.posCome, bird.posBack) = (perch, away);
            // A transparent picture makes the holder's full 64 by 64 square answer to the pointer
            // without being seen.
            animal.Transform.Parent.GameObject.AddComponent<Image>().Color = Color.Clear;
            birds.Add(bird);
        }
        return birds;
    }
}
