/*
 * Builds the screen shown during play. Play makes one group and passes it to a helper for each
 * area; these helpers return nothing and instead fill fields on the controller and the HUD, which
 * reach the labels, buttons and pictures that way. TopBar also creates the timer that Build later
 * hands to the score manager and the popups. Patches, crack, smoke, sound buttons and letter
 * buttons are made once and start switched off. Answer cells are not made here up front: a pool
 * draws them from the AnswerCell template.
 */
using System.Numerics;
using Zavrin.Engine.Audio;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Images;
using Zavrin.Engine.UI.Layout;
using Zavrin.Engine.UI.Typography;
using Zavrin.UiKit;

namespace Zavrin.MiniGame.DontFall;

// The play screen: the top bar, the balloon with the bird, the topic card, the answer rows and the letter grid.
public static partial class DontFallLook
{
    private const int LetterButtons = 16;
    /// <summary>
    /// Places both the marker and the balloon, so the spot to return to is the spot the balloon
    /// starts from.
    /// </summary>
    private static readonly Vector2 BalloonHome = new(230, 250);

    private static GameObject Play(RectTransform screen, DontFallController game, DontFallHud hud)
    {
        var play = UiFactory.Group(screen, "Play");
        // The same object that Build stores as objInGame: switching either off hides the whole
        // play screen.
        hud.bgPlayGame = play.GameObject;
        TopBar(play, game, hud);
        Balloon(play, hud);
        Topic(play, hud);
        Answer(play, game);
        Letters(play, game);
        game.emoji = Emoji(play, new Vector2(300, 96));
        play.GameObject.SetActive(false);
        return play.GameObject;
    }

    private static void TopBar(RectTransform play, DontFallController game, DontFallHud hud)
    {
        var clock = MiniGamePieces.Counter(play, "Clock", UiIcon.Clock, UiTheme.Orange.Fill, Vector2.Zero, new Vector2(110, 18));
        // Alpha 0.35, since this is added after the counter's own parts and the digits must stay
        // readable.
        var warning = UiFactory.Sliced(clock.Box, "Warning", UiSprites.Pill, new Color(1, 0.3f, 0.25f, 0.35f));
        warning.RectTransform.StretchToParent();
        warning.GameObject.SetActive(false);
        // animTimeup is not set here; while it is null, the timer's tick only recolours the
        // digits.
        game.timer = clock.Box.GameObject.AddComponent<DontFallGameTimer>();
        (game.timer.txtTime, game.timer.bgWarning, game.timer._color, game.timer._colorWarning) = (clock.Value, warning.GameObject, UiTheme.Ink, UiTheme.Red.Fill);
        hud.timer = game.timer;
        hud.txtLife = MiniGamePieces.Counter(play, "Lives", UiIcon.Heart, UiTheme.Red.Fill, Vector2.Zero, new Vector2(280, 18)).Value;
        var level = MiniGamePieces.Counter(play, "Level", UiIcon.Trophy, UiTheme.Purple.Fill, Vector2.Zero, new Vector2(540, 18), 220);
        var correct = MiniGamePieces.Counter(play, "Correct", UiIcon.Check, UiTheme.Green.Fill, Vector2.Zero, new Vector2(780, 18));
        game.itemController = play.GameObject.AddComponent<ItemController>();
        (game.itemController.txtTotalLevel, game.itemController.txtCorrectAnswer) = (level.Value, correct.Value);
        hud.txtScore = MiniGamePieces.Counter(play, "Score", UiIcon.Star, UiTheme.Gold, Vector2.Zero, new Vector2(1090, 18)).Value;
    }

    private static void Balloon(RectTransform play, DontFallHud hud)
    {
        var home = Part("BalloonHome", play, Vector2.Zero, BalloonHome, Vector2.Zero);
        hud.posResetHotAirBalloon = home;
        var balloon = Part("Balloon", play, Vector2.Zero, BalloonHome, Vector2.Zero);
        hud.imgHotAirBalloon = balloon;
        // The HUD gets the outer Balloon and Bobbing gets this inner Look, so bobbing and travel
        // need not write the same position. Patches, crack and smoke hang on Look and move along
        // with it.
        var look = Part("Look", balloon, Vector2.Zero, Vector2.Zero, Vector2.Zero);
        var body = Picture("Body", look, new Vector2(200, 260), "balloon", UiTheme.Red.Fill);
        body.RectTransform.AnchoredPosition = Vector2.Zero;
        // The patches enter listSticker in this order, so reordering the pairs changes which spot
        // each index stands for.
        foreach (var (x, y) in new[] { (-40f, -60f), (35f, -30f), (-20f, 10f), (45f, -80f) })
        {
            var patch = Picture("Patch", look, new Vector2(48, 40), "patch", new Color(0.95f, 0.85f, 0.5f, 1));
            patch.RectTransform.AnchoredPosition = new Vector2(x, y);
            patch.GameObject.SetActive(false);
            hud.listSticker.Add(patch.GameObject);
        }
        var crack = Picture("Crack", look, new Vector2(70, 70), "crack", new Color(0.3f, 0.2f, 0.2f, 1));
        crack.RectTransform.AnchoredPosition = new Vector2(60, -40);
        crack.GameObject.SetActive(false);
        hud.imgCrack = crack.RectTransform;
        hud.vfxSmoke = Smoke(look, 110);
        hud.vfxSmokebig = Smoke(look, 200);
        hud.floatingHotAirBalloon = balloon.GameObject.AddComponent<Bobbing>();
        hud.floatingHotAirBalloon.look = look;

        var bird = Part("Bird", play, Vector2.Zero, Vector2.Zero, Vector2.Zero);
        var birdLook = Part("Look", bird, Vector2.Zero, Vector2.Zero, Vector2.Zero);
        Picture("Body", birdLook, new Vector2(110, 90), "bird", UiTheme.Blue.Fill).RectTransform.AnchoredPosition = Vector2.Zero;
        hud.imgBird = bird;
        hud.birdFly = bird.GameObject.AddComponent<Bobbing>();
        (hud.birdFly.look, hud.birdFly.height, hud.birdFly.speed) = (birdLook, 14, 3);
        // The bird was created at zero; RestBird comes last, once imgBird and birdFly are set.
        hud.RestBird();
    }

    private static GameObject Smoke(RectTransform look, float size)
    {
        var smoke = Picture("Smoke", look, new Vector2(size, size), "smoke", new Color(1, 1, 1, 0.7f));
        smoke.RectTransform.AnchoredPosition = new Vector2(0, 120);
        smoke.GameObject.SetActive(false);
        return smoke.GameObject;
    }

    private static void Topic(RectTransform play, DontFallHud hud)
    {
        var card = UiFactory.Sliced(play, "Topic", UiSprites.Panel, UiTheme.Paper);
        UiFactory.Place(card.RectTransform, Vector2.Zero, new Vector2(720, 96), new Vector2(530, 300));
        hud.txtQuestionTitle = UiFactory.Label(card.Transform, " ", UiTheme.SmallText, UiTheme.InkSoft, TextAnchor.MiddleCenter, bold: true);
        UiFactory.Place(hud.txtQuestionTitle.RectTransform, new Vector2(0.5f, 0), new Vector2(0, 10), new Vector2(500, 30));
        hud.imgTopic = Picture("Picture", card.Transform, new Vector2(180, 150), "", Color.White);
        UiFactory.Place(hud.imgTopic.RectTransform, new Vector2(0.5f, 0), new Vector2(0, 44), new Vector2(180, 150));
        // Fits a picture of another shape inside 180 by 150 instead of stretching it.
        hud.imgTopic.PreserveAspect = true;
        hud.txtQuestion = UiFactory.Label(card.Transform, string.Empty, UiTheme.TitleText, UiTheme.Title, TextAnchor.MiddleCenter, bold: true);
        UiFactory.Place(hud.txtQuestion.RectTransform, new Vector2(0.5f, 1), new Vector2(0, -20), new Vector2(500, 90));
        hud.txtQuestion.HorizontalOverflow = HorizontalWrapMode.Wrap;
        // A long question wraps at 500 wide, then shrinks from 34 to no less than 18 to fit the 90
        // of height.
        hud.txtQuestion.ResizeTextForBestFit = true;
        hud.txtQuestion.ResizeTextMinSize = 18;
        hud.txtQuestion.ResizeTextMaxSize = 34;
        hud.btnSound = UiFactory.IconButton(card.Transform, UiIcon.Sound, UiTheme.Teal, null, 64);
        UiFactory.Place(hud.btnSound.GameObject.RectTransform!, new Vector2(1, 0), new Vector2(-14, 44), new Vector2(64, 64));
        hud.soundTopic = hud.btnSound.GameObject.AddComponent<AudioSource>();
        hud.btnSoundBig = UiFactory.IconButton(card.Transform, UiIcon.Sound, UiTheme.Teal, null, 130);
        // The big button covers 50 to 180 from the card's top, inside the picture's 44 to 194, so
        // only one of the two should be on.
        UiFactory.Place(hud.btnSoundBig.GameObject.RectTransform!, new Vector2(0.5f, 0), new Vector2(0, 50), new Vector2(130, 130));
        hud.soundTopicbig = hud.btnSoundBig.GameObject.AddComponent<AudioSource>();
        hud.btnSound.GameObject.SetActive(false);
        hud.btnSoundBig.GameObject.SetActive(false);
    }

    private static void Answer(RectTransform play, DontFallController game)
    {
        var first = Row(play, "AnswerRow", 424);
        // The pool finds its cells by template name, which Build registers before Play runs. It is
        // given the first row as parent; a cell meant for the second row has to be moved to
        // parent2.
        game.listCellAnswer = new Pooler<CellWordAnswer> { parent = first, itemPrefab = CellTemplate, maxPoolSize = 40, collectionChecks = false };
        game.parent2 = Row(play, "AnswerRow2", 496);
    }

    private static RectTransform Row(RectTransform play, string name, float y)
    {
        // Cells are 58 wide with 8 between: 18 of them take 1180 of the 1200, and a 19th would
        // need 1246. The two rows start 72 apart and are 66 high, which leaves a gap of 6.
        var row = Part(name, play, new Vector2(0.5f, 0), new Vector2(0, y), new Vector2(1200, 66));
        // With child control and expansion off, cells keep their own size and gather in the
        // middle.
        var layout = row.GameObject.AddComponent<HorizontalLayoutGroup>();
        (layout.Spacing, layout.ChildAlignment, layout.ChildControlWidth, layout.ChildControlHeight, layout.ChildForceExpandWidth) =
            (8, TextAnchor.MiddleCenter, false, false, false);
        return row;
    }

    /// <summary>An answer cell: a soft box with a line for the missing letter.</summary>
    private static void AnswerCell(GameObject go)
    {
        var rect = go.RectTransform!;
        rect.SizeDelta = new Vector2(58, 66);
        // Sits on the cell's root, which InitSpace leaves on: a gap hides only the box and still
        // takes its 58 of the row.
        go.AddComponent<LayoutElement>().PreferredWidth = 58;
        var cell = go.AddComponent<CellWordAnswer>();
        cell.background = Picture("Box", rect, new Vector2(58, 66), "cell", Color.White);
        cell.objNormal = cell.background.GameObject;
        var spark = Picture("Spark", rect, new Vector2(80, 80), "", Color.White);
        spark.Sprite = UiIcons.Get(UiIcon.Star);
        spark.Color = UiTheme.Gold;
        spark.GameObject.SetActive(false);
        cell.particleNextlevel = spark.GameObject;
        // Added last, so the letter lies above the box and the spark.
        cell.txtChar = UiFactory.Label(rect, string.Empty, 40, UiTheme.Title, TextAnchor.MiddleCenter, bold: true);
        cell.txtChar.RectTransform.StretchToParent();
    }

    private static void Letters(RectTransform play, DontFallController game)
    {
        var grid = Part("Letters", play, new Vector2(0.5f, 1), new Vector2(0, -10), new Vector2(1100, 148));
        // The area has room for two rows (2 x 68 + 10 = 146 of 148) but starts with one. A single
        // row holds 14 buttons in its 1100 (1082); a 15th would need 1160.
        game.gridLayout = grid.GameObject.AddComponent<GridLayoutGroup>();
        (game.gridLayout.CellSize, game.gridLayout.Spacing, game.gridLayout.Constraint, game.gridLayout.ConstraintCount, game.gridLayout.ChildAlignment) =
            (new Vector2(68, 68), new Vector2(10, 10), GridConstraint.FixedRowCount, 1, TextAnchor.MiddleCenter);
        for (var i = 0; i < LetterButtons; i++)
        {
            var button = UiFactory.Button(grid, string.Empty, UiTheme.Yellow, null, new Vector2(68, 68));
            // CellWordTopic writes its letter to the label made below, so the button's built-in
            // caption goes off.
            UiFactory.CaptionOf(button)?.GameObject.SetActive(false);
            var key = button.GameObject.AddComponent<CellWordTopic>();
            key.btnSelect = button;
            key.background = button.GameObject.GetComponent<Image>();
            key.txtChar = UiFactory.Label(button.GameObject.Transform, string.Empty, 38, UiTheme.Ink, TextAnchor.MiddleCenter, bold: true);
            key.txtChar.RectTransform.StretchToParent();
            // CellWordTopic uses selectTextColor before the pick and the label's colour, read in
            // Awake, after it; both are Ink here, so the letter keeps its colour and the tint
            // shows the verdict.
            key.selectTextColor = UiTheme.Ink;
            button.GameObject.SetActive(false);
            game.listCellTopic.Add(key);
        }
    }
}
