/*
 * Builds the whole scene in code and hands back its controller. Register stores Build under the
 * component's name; Build creates the canvas, the controller and the HUD, calls a helper for each
 * screen and wires the results together. Several helpers also fill fields on the controller or the
 * HUD, so their order matters: Play must run before whatever reads the timer or the score label.
 * One config and one set of life, score and level values are shared by reference. The root stays
 * off until the wiring is done.
 */
using System.Numerics;
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.Runtime;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Images;
using Zavrin.Engine.UI.Typography;
using Zavrin.UiKit;

namespace Zavrin.MiniGame.DontFall;

/// <summary>Builds the Don't Fall scene: sky, balloon and bird, the topic, the letter board and the end screens.</summary>
public static partial class DontFallLook
{
    public const string Component = "DontFallGame";
    /// <summary>
    /// Build registers AnswerCell under this name and the answer pool asks for its cells by it, so
    /// both must use this constant.
    /// </summary>
    public const string CellTemplate = "DontFallCellWordAnswer";

    /// <summary>Above the city's head-up display, which stays loaded under the game; popups still come on top.</summary>
    public const int SortingOrder = 100;

    public static void Register(Zavrin.Engine.Content.ContentService content) => content.SceneComponents[Component] = root => Build(root);

    public static DontFallController Build(GameObject root)
    {
        // Kept off while components are added: CellWordTopic, for one, reads its button,
        // background and label in Awake and OnEnable, and those are set only after AddComponent.
        root.SetActive(false);
        var templates = EngineRuntime.Current.Templates;
        // The templates belong to the runtime, not to this scene: a second Build in the same
        // runtime finds the name there and skips it.
        if (!templates.Contains(CellTemplate))
            templates.Register(CellTemplate, AnswerCell);
        var canvas = UiFactory.Canvas("DontFallCanvas", SortingOrder, null);
        canvas.Transform.SetParent(root.Transform, false);
        var screen = canvas.GameObject.RectTransform!;
        var config = new DontFallConfig();
        // Made once here and passed on by reference: points that ScoreManager adds reach the HUD
        // and the result popup through the same score object.
        var (life, score, level, letters) = (new ValueAsset<int>(), new ValueAsset<int>(), new ValueAsset<int>(), new ValueAsset<int>());

        Sky(screen);
        var game = root.AddComponent<DontFallController>();
        (game.config, game.lifeVariable, game.scoreVariable, game.levelVariable, game.countCharAnswerVariable) = (config, life, score, level, letters);
        var hud = screen.GameObject.AddComponent<DontFallHud>();
        (hud.config, hud.lifeVariable, hud.scoreVariable) = (config, life, score);
        game._hud = hud;
        game.uI = hud;

        // Play comes first because it fills game.timer and hud.txtScore. The score manager, the
        // level popup and the end notice copy the timer reference as it stands when they are
        // wired, so wiring them earlier would give them null.
        var play = Play(screen, game, hud);
        var start = Start(screen, hud);
        hud.objStartGame = start;
        hud.objInGame = play;
        hud.btnBack = UiFactory.IconButton(screen, UiIcon.Back, UiTheme.Blue);
        UiFactory.Place(hud.btnBack.GameObject.RectTransform!, new Vector2(0, 0), new Vector2(16, 14), new Vector2(UiTheme.IconButtonSize, UiTheme.IconButtonSize));

        game.scoreManager = root.AddComponent<ScoreManager>();
        (game.scoreManager.config, game.scoreManager.lifeVariable, game.scoreManager.scoreVariable, game.scoreManager.timer) = (config, life, score, game.timer);
        // With txtShowScore set, ScoreManager adds a word's points in the callback of
        // ShowPointMove instead of at once.
        game.scoreManager.txtShowScore = MiniGamePieces.Bonus(screen, "WordPoints", new Vector2(640, 400), hud.txtScore!.Transform.Parent as RectTransform);
        game.scoreManager.txtShowBonus = MiniGamePieces.Bonus(screen, "TimeBonus", new Vector2(640, 300), hud.txtScore.Transform.Parent as RectTransform);

        hud.popShowLevel = LevelPopup(screen, game, hud, config);
        hud.objMask = Blocker(screen, "Mask");
        hud.BlockClick = Blocker(screen, "BlockClick");
        game.handPoint = Picture("Hand", screen, new Vector2(96, 96), "hand", new Color(1, 0.85f, 0.7f, 1)).GameObject;
        game.handPoint.SetActive(false);
        // The fallback colour has alpha 0 because this picture is stretched over the whole screen,
        // where an opaque one would cover the game.
        hud.vfxConfetti = Picture("Confetti", screen, Vector2.Zero, "confetti", new Color(1, 1, 1, 0)).GameObject;
        hud.vfxConfetti.RectTransform!.StretchToParent();
        hud.vfxConfetti.SetActive(false);

        var result = MiniGameLooks.ResultPopup<PopupResult>(screen);
        (result.config, result.scoreVariable, result.levelVariable, result._hud) = (config, score, level, hud);
        // The emoji goes into the popup's last child, so it depends on the order in which
        // ResultPopup adds its children.
        result.emoji = Emoji(result.Transform.Children[^1], new Vector2(-20, -50));
        result.GameObject.SetActive(false);
        game._resultPopup = result;
        hud.dontFallPopup = EndNotice(screen, result, config, life, level, game.timer);
        // The end notice needs the result popup and so is created after it; this puts the popup
        // back above the notice.
        result.Transform.SetAsLastSibling();
        game._ranking = MiniGameLooks.Ranking(screen, GameType.DontFall);
        game._sound = MiniGamePieces.Sound(root, playMusic: false);
        game._sound.SetVolumeBackgroundMain(0.4f);
        game.audioSourceOb = game._sound.GameObject;
        // EndNotice runs before the sound exists, so the notice gets it here.
        hud.dontFallPopup.sound = game._sound;
        DontFallArt.StartLoading(game._sound);
        root.SetActive(true);
        return game;
    }

    /// <summary>
    /// Offsets read downwards: anchor y 0 with a positive offset moves in from the top, anchor y 1
    /// with a negative one moves in from the bottom, as the start card's title (22) and buttons
    /// (-26) do.
    /// </summary>
    public static RectTransform Part(string name, Transform parent, Vector2 anchor, Vector2 at, Vector2 size) =>
        UiFactory.Place(GameObject.CreateUI(name, parent).RectTransform!, anchor, at, size);

    public static Image Picture(string name, Transform parent, Vector2 size, string art, Color fallback) => DontFallArt.Picture(name, parent, size, art, fallback);

    /// <summary>The sky fills the whole window (a 4:3 window is taller than the layout) and takes the taps the game does not.</summary>
    private static void Sky(RectTransform screen)
    {
        var ground = UiFactory.Group(screen, "Backdrop").GameObject.AddComponent<Image>();
        ground.Color = new Color(0.5f, 0.8f, 0.4f, 1);
        var view = UiFactory.Group(screen, "SkyView");
        // Two 1280 tiles side by side make a 2560 strip, which can slide by up to one tile and
        // still cover 1280. The anchors span the view's height, so the height delta is 0 and the
        // sky grows with a taller window.
        var strip = GameObject.CreateUI("Sky", view).RectTransform!;
        (strip.AnchorMin, strip.AnchorMax, strip.Pivot, strip.SizeDelta) = (Vector2.Zero, new Vector2(0, 1), Vector2.Zero, new Vector2(2 * 1280, 0));
        foreach (var x in new[] { 0f, 1280f })
        {
            var tile = Picture("Tile", strip, Vector2.Zero, "sky", new Color(0.55f, 0.8f, 1f, 1));
            (tile.RectTransform.AnchorMin, tile.RectTransform.AnchorMax, tile.RectTransform.Pivot) = (Vector2.Zero, new Vector2(0, 1), Vector2.Zero);
            (tile.RectTransform.AnchoredPosition, tile.RectTransform.SizeDelta) = (new Vector2(x, 0), new Vector2(1280, 0));
        }
        var scroller = view.GameObject.AddComponent<ScrollerBG>();
        scroller.img = strip;
        scroller.X = 0.015f;
    }

    private static GameObject Start(RectTransform screen, DontFallHud hud)
    {
        // Unlike Play's group, this holder is left on, so the start menu shows when Build turns
        // the root on.
        var holder = UiFactory.Group(screen, "StartMenu");
        var card = UiFactory.Panel(holder, new Vector2(720, 540));
        var title = Picture("Title", card, new Vector2(460, 120), "title", UiTheme.Gold);
        // Measured from the card's top, the title takes 22 to 142, the balloon 150 to 340 and the
        // text 348 to 418; the buttons hang from the bottom edge.
        UiFactory.Place(title.RectTransform, new Vector2(0.5f, 0), new Vector2(0, 22), new Vector2(460, 120));
        MiniGamePieces.TitleName(title.Transform, GameType.DontFall, UiTheme.Title);
        var balloon = Picture("Balloon", card, new Vector2(150, 190), "balloon", UiTheme.Red.Fill);
        UiFactory.Place(balloon.RectTransform, new Vector2(0.5f, 0), new Vector2(0, 150), new Vector2(150, 190));
        var text = UiFactory.Label(card, DontFallTerms.DONTFALL_intro, UiTheme.BodyText, UiTheme.Ink, TextAnchor.MiddleCenter);
        UiFactory.Place(text.RectTransform, new Vector2(0.5f, 0), new Vector2(0, 348), new Vector2(660, 70));
        text.HorizontalOverflow = HorizontalWrapMode.Wrap;
        var buttons = UiFactory.Row(card, "Buttons", new Vector2(0.5f, 1), new Vector2(0, -26), new Vector2(640, UiTheme.ButtonHeight), 24);
        hud.btnRanking = UiFactory.Button(buttons, MiniGameTerms.MINIGAME_result_ranking, UiTheme.Purple);
        hud.btnJoinGame = UiFactory.Button(buttons, DontFallTerms.DONTFALL_play, UiTheme.Green);
        return holder.GameObject;
    }

    private static GameObject Blocker(RectTransform screen, string name)
    {
        var blocker = UiFactory.Group(screen, name);
        // Alpha 0 keeps the blocker unseen; the Image is there to catch the taps.
        blocker.GameObject.AddComponent<Image>().Color = new Color(1, 1, 1, 0);
        blocker.GameObject.SetActive(false);
        return blocker.GameObject;
    }

    private static GameObject LevelPopup(RectTransform screen, DontFallController game, DontFallHud hud, DontFallConfig config)
    {
        var holder = Part("LevelPopup", screen, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(460, 240));
        var card = UiFactory.Sliced(holder, "Card", UiSprites.Panel, UiTheme.Paper);
        card.RectTransform.StretchToParent();
        var star = UiFactory.Icon(holder, UiIcon.Star, 90, UiTheme.Gold);
        // The star stands 40 above the card's top edge, with its other 60 over the card.
        UiFactory.Place(star.RectTransform, new Vector2(0.5f, 0), new Vector2(0, -40), new Vector2(100, 100));
        hud.txtLevel = UiFactory.Label(holder, string.Empty, 72, UiTheme.Title, TextAnchor.MiddleCenter, bold: true);
        UiFactory.Place(hud.txtLevel.RectTransform, new Vector2(0.5f, 1), new Vector2(0, -40), new Vector2(420, 110));
        var popup = holder.GameObject.AddComponent<ShowPopupLevel>();
        (popup.controller, popup.hud, popup.config, popup.gameTimer) = (game, hud, config, game.timer);
        holder.GameObject.SetActive(false);
        return holder.GameObject;
    }

    private static EmojiPopup Emoji(Transform parent, Vector2 at)
    {
        var bubble = Part("Emoji", parent, new Vector2(0, 0), at, new Vector2(200, 90));
        var back = UiFactory.Sliced(bubble, "Bubble", UiSprites.Pill, Color.White);
        back.RectTransform.StretchToParent();
        var emoji = bubble.GameObject.AddComponent<EmojiPopup>();
        emoji.txtNotice = UiFactory.Label(bubble, string.Empty, UiTheme.TitleText, UiTheme.Title, TextAnchor.MiddleRight, bold: true);
        UiFactory.Place(emoji.txtNotice.RectTransform, new Vector2(1, 0.5f), new Vector2(-18, 0), new Vector2(120, 60));
        // The three icons share one spot and Look leaves them on, so they cover one another until
        // all but one are switched off.
        emoji.objSuccess = Look(bubble, UiIcon.Star, UiTheme.Gold);
        emoji.objFail = Look(bubble, UiIcon.Close, UiTheme.Red.Fill);
        emoji.objDrop = Look(bubble, UiIcon.Back, UiTheme.Orange.Fill);
        bubble.GameObject.SetActive(false);
        return emoji;

        static GameObject Look(RectTransform bubble, UiIcon icon, Color tint)
        {
            var look = UiFactory.Icon(bubble, icon, 56, tint);
            UiFactory.Place(look.RectTransform, new Vector2(0, 0.5f), new Vector2(14, 0), new Vector2(56, 56));
            return look.GameObject;
        }
    }

    private static DontFallPopup EndNotice(RectTransform screen, PopupResult result, DontFallConfig config, ValueAsset<int> life, ValueAsset<int> level, DontFallGameTimer? timer)
    {
        var holder = UiFactory.Group(screen, "EndNotice");
        var notice = holder.GameObject.AddComponent<DontFallPopup>();
        var ribbon = UiFactory.Sliced(holder, "Ribbon", UiSprites.Pill, UiTheme.Orange.Fill);
        UiFactory.Place(ribbon.RectTransform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(760, 130));
        notice.txtNotice = UiFactory.Label(ribbon.Transform, string.Empty, UiTheme.HeroText, Color.White, TextAnchor.MiddleCenter, bold: true);
        notice.txtNotice.RectTransform.StretchToParent();
        // Best fit shrinks a long or translated notice from 48 down to 20 to keep it within the
        // 760 by 130 ribbon.
        notice.txtNotice.ResizeTextForBestFit = true;
        notice.txtNotice.ResizeTextMinSize = 20;
        notice.txtNotice.ResizeTextMaxSize = 48;
        (notice.popupResult, notice.config, notice.lifeVariable, notice.levelVariable, notice.gameTimer) = (result, config, life, level, timer);
        notice.ribbon = ribbon.GameObject;
        holder.GameObject.SetActive(false);
        return notice;
    }
}
