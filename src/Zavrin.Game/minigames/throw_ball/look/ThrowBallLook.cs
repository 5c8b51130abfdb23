/*
 * Assembles the throw-ball game in code and returns its controller. Register hands Build to the
 * content service; Build creates the field, the balloon row, the ball pool, the thrower, the
 * effects and the HUD, and wires them through fields on the controller. The parts share the
 * controller's config, trigger and value objects, so a change made by one is seen by the others.
 * The order matters: the thrower must exist before Hud gives it a joystick and a button, and the
 * root stays inactive until all is wired.
 */
using System.Numerics;
using Zavrin.Common;
using Zavrin.Engine.Audio;
using Zavrin.Engine.Core;
using Zavrin.Engine.Locals;
using Zavrin.Engine.Runtime;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Images;
using Zavrin.Engine.UI.Typography;
using Zavrin.UiKit;

namespace Zavrin.MiniGame.ThrowBall;

/// <summary>Builds the throw-ball scene: the field with the thrower and the balloon row, the counters, the start and end screens.</summary>
public static class ThrowBallLook
{
    public const string Component = "ThrowBallGame";
    public const string BallTemplate = "ThrowBallBall";
    public const int SortingOrder = 100;
    /// <summary>
    /// Measured upwards in JumpySpace from the field's origin, where the bottom line lies: the row
    /// starts 8 units above the line, while the thrower stands 1.2 below it.
    /// </summary>
    private static readonly Vector2 RowStart = new(0, 8);

    // Per runtime: what is loading, and the images waiting for it, belong to one runtime's content.
    private static readonly RuntimeLocal<MiniGameArt> ArtSlot = new(() => new("minigames/throw_ball/",
        ["field", "thrower", "ball", "balloon_red", "balloon_blue", "balloon_green", "balloon_yellow", "title", "star"]));
    private static MiniGameArt Art => ArtSlot.Value;

    public static void Register(Zavrin.Engine.Content.ContentService content) => content.SceneComponents[Component] = root => Build(root);

    public static ThrowBallController Build(GameObject root)
    {
        // Switched off while the parts are added, so that none is enabled before its fields are
        // filled; the matching switch-on is the last step.
        root.SetActive(false);
        var canvas = UiFactory.Canvas("ThrowBallCanvas", SortingOrder, null);
        canvas.Transform.SetParent(root.Transform, false);
        var screen = canvas.GameObject.RectTransform!;
        var background = Picture("Background", screen, Vector2.Zero, "field", new Color(0.6f, 0.85f, 1f, 1));
        background.RectTransform.StretchToParent();
        // Picture turns this off for what it makes; the background is the exception and takes
        // pointer hits.
        background.RaycastTarget = true;

        var game = root.AddComponent<ThrowBallController>();
        var config = game.config;
        var field = JumpySpace.Part("Field", screen, Vector2.Zero);
        // Screen y runs downwards here, so an anchor of (0.5, 1) is the bottom centre, and the
        // offset of -150 lifts the field's origin 150 above the bottom edge.
        field.AnchorMin = field.AnchorMax = field.Pivot = new Vector2(0.5f, 1);
        field.AnchoredPosition = new Vector2(0, -150);
        var line = Picture("BottomLine", field, new Vector2(1280, 6), "", new Color(1, 0.35f, 0.3f, 0.8f));
        line.RectTransform.AnchoredPosition = Vector2.Zero;

        var row = JumpySpace.Part("BalloonRow", field, Vector2.Zero);
        JumpySpace.Set(row, RowStart);
        var spawn = row.GameObject.AddComponent<BalloonSpawn>();
        (spawn.config, spawn.collisionTrigger, spawn.controller) = (config, game.collisionTrigger, game);
        // One object goes to both the balloons and the effect, so a place stored through one is
        // the place the other reads.
        var posCol = new ValueAsset<Vector2>();
        spawn.balloonTemplate = parent => Balloon(parent, game, posCol);
        game.balloonSpawn = spawn;

        var templates = EngineRuntime.Current.Templates;
        // The templates belong to the running engine and outlast one Build, so a second Build must
        // not register the same name again.
        if (!templates.Contains(BallTemplate))
            templates.Register(BallTemplate, Ball);
        // Balls are parented to the field like the thrower, so a launch position worked out from
        // the thrower holds for the ball too.
        game.ballSpawn = new Pooler<BallThrow> { parent = field, itemPrefab = BallTemplate, maxPoolSize = 20, collectionChecks = false };
        // Has to come before Hud, which reads game.player without a null check.
        game.player = Thrower(field, game);
        game.effect = Effects(screen, posCol, game.bonusScore);
        var hud = Hud(screen, game);
        game._hud = hud;
        game.hud = hud;
        var result = MiniGameLooks.ResultPopup<MiniGameResultPopup>(screen);
        // Stays hidden until ThrowBallHud.ShowUiEndGame has given it a result.
        result.GameObject.SetActive(false);
        game._resultPopup = result;
        hud.uiEndGameResultPopup = result;
        game._ranking = MiniGameLooks.Ranking(screen, GameType.ThrowBall);
        game.voice = root.AddComponent<ThrowBallVoice>();
        // The voice has a source of its own, so stopping the question leaves the sounds played
        // through _sound alone.
        game.voice._audioSource = new GameObject("Voice", root.Transform).AddComponent<AudioSource>();
        game._sound = MiniGamePieces.Sound(root, playMusic: false);
        Art.StartLoading(game._sound, ["win", "lose"], null, "music", null);
        root.SetActive(true);
        return game;
    }

    /// <summary>
    /// Sets the fallback colour before binding the art, so the image already has a look while its
    /// art is still loading.
    /// </summary>
    private static Image Picture(string name, Transform parent, Vector2 size, string art, Color fallback)
    {
        var image = JumpySpace.Part(name, parent, size).GameObject.AddComponent<Image>();
        image.Color = fallback;
        image.RaycastTarget = false;
        Art.Bind(image, art);
        return image;
    }

    /// <summary>
    /// Builds one balloon for the row. The row calls this through balloonTemplate, and each balloon
    /// gets the same posCol and bonusScore objects that the effect reads.
    /// </summary>
    private static Balloon Balloon(Transform parent, ThrowBallController game, ValueAsset<Vector2> posCol)
    {
        var holder = JumpySpace.Part("Balloon", parent, new Vector2(120, 150));
        var balloon = holder.GameObject.AddComponent<Balloon>();
        var colours = new[] { "balloon_red", "balloon_blue", "balloon_green", "balloon_yellow" };
        // Next(4) gives 0 to 3, so each colour is equally likely; 2, for example, picks
        // balloon_green.
        var picture = Picture("Picture", holder, new Vector2(120, 150), colours[Random.Shared.Next(colours.Length)], UiTheme.Pink.Fill);
        balloon.iconBalloon = picture;
        balloon.iconBalloons = [];
        foreach (var colour in colours)
        {
            // Only sprites that can be had at this moment are added, so the list holds between
            // none and four and its indexes need not match those of colours.
            if (ArtSprite(colour) is { } sprite)
                balloon.iconBalloons.Add(sprite);
        }
        balloon.wordText = UiFactory.Label(picture.Transform, string.Empty, UiTheme.TitleText, Color.White, TextAnchor.MiddleCenter, bold: true);
        // The anchor is the picture's top centre, so the word starts 30 below the top edge.
        UiFactory.Place(balloon.wordText.RectTransform, new Vector2(0.5f, 0), new Vector2(0, 30), new Vector2(150, 60));
        balloon.wordText.OutlineColor = UiTheme.Title;
        balloon.wordText.OutlineWidth = 3;
        // A long word shrinks from size 30 down to 14 at the least to fit its 150 by 60 box.
        balloon.wordText.ResizeTextForBestFit = true;
        balloon.wordText.ResizeTextMinSize = 14;
        balloon.wordText.ResizeTextMaxSize = 30;
        (balloon.posCol, balloon.bonusScore) = (posCol, game.bonusScore);
        return balloon;
    }

    private static Sprite? ArtSprite(string name) => Art.Get(name);

    /// <summary>
    /// Turns a bare object into a ball for the pool. It sets no config or controller on BallThrow;
    /// ThrowBallPlayerController.Throw does that for each ball it takes.
    /// </summary>
    private static void Ball(GameObject go)
    {
        var rect = go.RectTransform!;
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.SizeDelta = new Vector2(44, 44);
        var image = go.AddComponent<Image>();
        image.Color = UiTheme.Orange.Fill;
        image.RaycastTarget = false;
        Art.Bind(image, "ball");
        go.AddComponent<BallThrow>();
    }

    /// <summary>
    /// Builds the thrower with the game's own config and collisionTrigger, so that StartThrow and
    /// the balloon row look at the same pending state.
    /// </summary>
    private static ThrowBallPlayerController Thrower(RectTransform field, ThrowBallController game)
    {
        var rect = JumpySpace.Part("Thrower", field, Vector2.Zero);
        JumpySpace.Set(rect, new Vector2(0, -1.2f));
        var look = Picture("Look", rect, new Vector2(120, 120), "thrower", UiTheme.Green.Fill);
        look.RectTransform.AnchoredPosition = Vector2.Zero;
        var player = rect.GameObject.AddComponent<ThrowBallPlayerController>();
        (player.config, player.collisionTrigger) = (game.config, game.collisionTrigger);
        // An empty part that only marks where balls start, one unit above the thrower; being its
        // child, it moves along with it.
        var hand = JumpySpace.Part("BallStart", rect, Vector2.Zero);
        JumpySpace.Set(hand, new Vector2(0, 1));
        player.posSpawnBall = hand;
        // Switching on the root does not change this flag, so the thrower stays hidden until it is
        // activated itself, which also runs its OnEnable.
        rect.GameObject.SetActive(false);
        return player;
    }

    /// <summary>
    /// Both pictures are direct children of the screen, so a miss, which has no place of its own,
    /// pops at the screen's position.
    /// </summary>
    private static ThrowBallEffect Effects(RectTransform screen, ValueAsset<Vector2> posCol, ValueAsset<int> bonus)
    {
        var effect = screen.GameObject.AddComponent<ThrowBallEffect>();
        (effect.posCol, effect.bonusScore) = (posCol, bonus);
        var right = Picture("Correct", screen, new Vector2(150, 150), "star", UiTheme.Gold);
        effect.correctContent = UiFactory.Label(right.Transform, string.Empty, UiTheme.HeroText, Color.White, TextAnchor.MiddleCenter, bold: true);
        effect.correctContent.RectTransform.StretchToParent();
        effect.correctContent.OutlineColor = UiTheme.Title;
        effect.correctContent.OutlineWidth = 3;
        // Zero scale hides the picture while its object stays active, so Pop has only to scale it
        // up.
        right.Transform.LocalScale = Vector3.Zero;
        effect.effectCorrect = right.GameObject;
        var wrong = UiFactory.Icon(screen, UiIcon.Close, 130, UiTheme.Red.Fill);
        UiFactory.Place(wrong.RectTransform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(130, 130));
        wrong.Transform.LocalScale = Vector3.Zero;
        effect.effectInCorrect = wrong.GameObject;
        return effect;
    }

    /// <summary>
    /// Builds the HUD's layers and hands it the controller's own value objects. This must happen
    /// before ThrowBallHud.Initialize, which subscribes to whichever objects it holds by then. It
    /// also completes the thrower with its joystick and throw button.
    /// </summary>
    private static ThrowBallHud Hud(RectTransform screen, ThrowBallController game)
    {
        var layer = UiFactory.Group(screen, "Hud");
        var hud = layer.GameObject.AddComponent<ThrowBallHud>();
        (hud.level, hud.correctBalloon, hud.heart, hud.score, hud.config) = (game.level, game.balloonCorrect, game.heart, game.score, game.config);
        // Sits on the layer itself, outside InGame and Start, so switching between those two
        // leaves it as it is.
        hud.btnBack = UiFactory.IconButton(layer, UiIcon.Back, UiTheme.Blue);
        UiFactory.Place(hud.btnBack.GameObject.RectTransform!, Vector2.Zero, new Vector2(16, 14), new Vector2(UiTheme.IconButtonSize, UiTheme.IconButtonSize));

        var inGame = UiFactory.Group(layer, "InGame");
        hud.uiInGame = inGame.GameObject;
        // Level and Score take the same place because ThrowBallHud.Initialize shows the text of
        // only one of them. Their 230 width ends at 340, which leaves a gap of 20 before the
        // hearts at 360.
        hud.levelText = MiniGamePieces.Counter(inGame, "Level", UiIcon.Trophy, UiTheme.Purple.Fill, Vector2.Zero, new Vector2(110, 18), 230).Value;
        hud.scoreText = MiniGamePieces.Counter(inGame, "Score", UiIcon.Star, UiTheme.Gold, Vector2.Zero, new Vector2(110, 18), 230).Value;
        var hearts = MiniGamePieces.Counter(inGame, "Hearts", UiIcon.Heart, UiTheme.Red.Fill, Vector2.Zero, new Vector2(360, 18), 150);
        hud.heartText = hearts.Value;
        // The whole box is kept besides the number, so that study mode hides the icon with it.
        hud.heartObject = hearts.Box.GameObject;
        hud.correctBalloonText = MiniGamePieces.Counter(inGame, "Correct", UiIcon.Check, UiTheme.Green.Fill, Vector2.Zero, new Vector2(530, 18), 150).Value;
        // The row's question, top right beside the counters and above the highest balloons.
        var card = UiFactory.Panel(inGame, new Vector2(560, 62), UiTheme.Paper, UiTheme.PaperEdge, "Question");
        UiFactory.Place(card, new Vector2(1, 0), new Vector2(-16, 12), new Vector2(560, 62));
        hud.questionText = UiFactory.Label(card, string.Empty, UiTheme.TitleText, UiTheme.Ink, TextAnchor.MiddleCenter, bold: true);
        UiFactory.Place(hud.questionText.RectTransform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(530, 54));
        hud.questionText.ResizeTextForBestFit = true;
        hud.questionText.ResizeTextMinSize = 16;
        hud.questionText.ResizeTextMaxSize = 30;
        var stick = Joystick.Create(inGame, new Vector2(160, 150), 220, UiSprites.Circle, UiSprites.Circle);
        game.player!.joystick = stick;
        var throwButton = UiFactory.Button(inGame, string.Empty, UiTheme.Orange, null, new Vector2(180, 180));
        // (1, 1) is the bottom right corner, so negative offsets move the button inwards.
        UiFactory.Place(throwButton.GameObject.RectTransform!, new Vector2(1, 1), new Vector2(-40, -40), new Vector2(180, 180));
        if (throwButton.GameObject.GetComponent<Image>() is { } face)
            face.Sprite = UiSprites.CircleButton;
        // The button's own caption gives way to the arrow and the separate label below it.
        UiFactory.CaptionOf(throwButton)?.GameObject.SetActive(false);
        var up = UiFactory.Icon(throwButton.GameObject.Transform, UiIcon.Up, 80, Color.White);
        UiFactory.Place(up.RectTransform, new Vector2(0.5f, 0), new Vector2(0, 22), new Vector2(80, 80));
        var caption = UiFactory.Label(throwButton.GameObject.Transform, "Ném", UiTheme.TitleText, Color.White, TextAnchor.MiddleCenter, bold: true);
        UiFactory.Place(caption.RectTransform, new Vector2(0.5f, 1), new Vector2(0, -30), new Vector2(160, 44));
        game.player.btnThrow = throwButton;
        // Play controls start hidden and the start panel visible; ThrowBallHud.Join swaps them.
        inGame.GameObject.SetActive(false);

        var start = UiFactory.Group(layer, "Start");
        hud.tutorial = start.GameObject;
        var board = UiFactory.Panel(start, new Vector2(720, 500));
        var title = Picture("Title", board, new Vector2(460, 120), "title", UiTheme.Gold);
        UiFactory.Place(title.RectTransform, new Vector2(0.5f, 0), new Vector2(0, 24), new Vector2(460, 120));
        MiniGamePieces.TitleName(title.Transform, GameType.ThrowBall, UiTheme.Title);
        var text = UiFactory.Label(board, "Di chuyển sang trái, phải và ném bóng lên trúng bóng bay có đáp án đúng. Bóng bay càng cao, điểm càng nhiều!",
            UiTheme.BodyText, UiTheme.Ink, TextAnchor.MiddleCenter);
        UiFactory.Place(text.RectTransform, new Vector2(0.5f, 0), new Vector2(0, 180), new Vector2(660, 140));
        text.HorizontalOverflow = HorizontalWrapMode.Wrap;
        var buttons = UiFactory.Row(board, "Buttons", new Vector2(0.5f, 1), new Vector2(0, -26), new Vector2(640, UiTheme.ButtonHeight), 24);
        hud.btnRanking = UiFactory.Button(buttons, "Xếp hạng", UiTheme.Purple);
        hud.btnJoinGame = UiFactory.Button(buttons, "Chơi", UiTheme.Green);
        return hud;
    }

}
