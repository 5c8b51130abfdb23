/*
 * Assembles the whole memory-cards scene in code under one root object, with no layout data of its
 * own. Register files Build under the component name, and Build creates the canvas, controller,
 * HUD, sound and timer, then lets one helper per screen area create its objects and return the
 * component whose fields it has filled. The order matters: sound comes before the timer and the
 * art loading that use it, and the timer before the play panel that hands it the clock. The root
 * stays inactive until everything is wired, and the main screen is shown last.
 */
using System.Numerics;
using Zavrin.Engine.Async;
using Zavrin.Engine.Audio;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Images;
using Zavrin.Engine.UI.Skeletal;
using Zavrin.Engine.UI.Typography;
using Zavrin.UiKit;

namespace Zavrin.MiniGame.MemoryCards;

/// <summary>
/// Builds the memory-cards scene: a sunny playroom, the main screen, the board with its cards, the gameplay
/// panel, the level number, the owl mascot and the result.
/// </summary>
public static partial class MemoryCardLook
{
    public const string Component = "MemoryCardGame";

    /// <summary>Above the city's head-up display, which stays loaded under the game; popups still come on top.</summary>
    public const int SortingOrder = 100;

    /// <summary>
    /// Registering creates no objects; the scene is built when the stored delegate is called with a
    /// root.
    /// </summary>
    public static void Register(Zavrin.Engine.Content.ContentService content) => content.SceneComponents[Component] = root => Build(root);

    /// <summary>
    /// Returns the controller with its HUD, sound, timer, level board, result and ranking already
    /// assigned, and with the main screen showing.
    /// </summary>
    public static MemoryCardController Build(GameObject root)
    {
        // Components are added while the root is off so that their start-up code finds its fields
        // set. The mascot's Awake, for one, hides its two figures through fields that are filled
        // only after the component is added.
        root.SetActive(false);
        var canvas = UiFactory.Canvas("MemoryCardCanvas", SortingOrder, null);
        canvas.Transform.SetParent(root.Transform, false);
        var screen = canvas.GameObject.RectTransform!;
        var backdrop = Picture("Backdrop", screen, Vector2.Zero, "backdrop", new Color(1, 0.9f, 0.75f, 1));
        backdrop.RectTransform.StretchToParent();
        // The backdrop takes the taps that miss every control, so they do not reach interface
        // lying under this canvas.
        backdrop.RaycastTarget = true;

        var game = root.AddComponent<MemoryCardController>();
        var hud = screen.GameObject.AddComponent<MemoryCardHud>();
        // The controller holds the same HUD in two fields; change both together or its users will
        // see different objects.
        game._hud = hud;
        game.memoryCardHud = hud;
        // Needed here already: the timer below and the art loading near the end both receive this
        // sound object.
        game._sound = Sound(root);
        // The engine hears through the window, not a listener object; the game keeps one for a lesson to switch off.
        game.audioListener = new GameObject("AudioListener", root.Transform);
        var timer = root.AddComponent<MemoryCardTimer>();
        timer.sound = game._sound;
        game._timer = timer;

        game.levelController = Board(screen, root, game);
        // Besides filling the panel, this call gives the timer the clock it animates, so the timer
        // must exist by now.
        hud.gamePlayOb = PlayPanel(screen, timer);
        hud.maingameOb = MainScreen(screen);
        hud.memoryCardAnimControl = Mascot(screen);
        hud.transitionPopup = Transition(screen);
        game.handPointer = Picture("Hand", screen, new Vector2(110, 110), "hand", new Color(1, 0.85f, 0.7f, 1)).GameObject;
        game.handPointer.SetActive(false);
        // The fallback colour has alpha 0, so this full-screen picture does not cover the game
        // with a plain colour when its art is absent.
        var confetti = Picture("Confetti", screen, Vector2.Zero, "confetti", new Color(1, 1, 1, 0));
        confetti.RectTransform.StretchToParent();
        confetti.GameObject.SetActive(false);
        hud.confetti = confetti.GameObject;

        var result = ResultPopup(screen);
        // One result pop-up serves both the HUD and the controller.
        hud.winLosePopup = result;
        game._resultPopup = result;
        game._ranking = MiniGameLooks.Ranking(screen, GameType.MemoryCard);
        game._ranking.GameObject.SetActive(false);
        // Nothing here waits for the loading, so the scene can appear before its art does.
        MemoryCardArt.StartLoading(game._sound);
        // From here on components wake up, so every field they read on waking has to be assigned
        // above this line.
        root.SetActive(true);
        // The level bonus was made under the inactive root: its first activation hides it again, so let that happen now.
        hud.gamePlayOb.pointBonus?.GameObject.SetActive(true);
        hud.ShowUIMainGame();
        return game;
    }

    /// <summary>The game's sounds: music, the warning loop, the card sounds and four effect sources.</summary>
    private static MiniGameSound Sound(GameObject root)
    {
        // The music does not start with the scene. The general and the main background fields are
        // then pointed at one source, so stopping or changing either affects both.
        var sound = MiniGamePieces.Sound(root, playMusic: false);
        sound.soundBG = sound.soundBGMain;
        sound.soundItem = new GameObject("CardSound", sound.Transform).AddComponent<AudioSource>();
        // The warning repeats until it is stopped, as happens when the player leaves the game.
        if (sound.soundWarning is not null)
            sound.soundWarning.Loop = true;
        sound.SetVolumeBackgroundMain(0.35f);
        return sound;
    }

    /// <summary>
    /// Makes an empty rectangle with no graphic, used where only a position or a common parent is
    /// needed, such as the clock and the mascot's stage.
    /// </summary>
    public static RectTransform Part(string name, Transform parent, Vector2 anchor, Vector2 at, Vector2 size) =>
        UiFactory.Place(GameObject.CreateUI(name, parent).RectTransform!, anchor, at, size);

    public static Image Picture(string name, Transform parent, Vector2 size, string art, Color fallback, Color? tint = null) =>
        MemoryCardArt.Picture(name, parent, size, art, fallback, tint);

    /// <summary>
    /// Builds the start screen on a 760 by 520 card and returns it with its three buttons assigned.
    /// Unlike the play panel it does not hide itself; Build settles what is visible at the end.
    /// </summary>
    private static MemoryCardMainGame MainScreen(RectTransform screen)
    {
        var holder = UiFactory.Group(screen, "MainScreen");
        var main = holder.GameObject.AddComponent<MemoryCardMainGame>();
        var card = UiFactory.Panel(holder, new Vector2(760, 520));
        var title = Picture("Title", card, new Vector2(460, 116), "title", UiTheme.Purple.Fill);
        // Offsets run down from the card's top edge: the title takes 24 to 140, the sample cards
        // 158 to 288 and the text 300 to 396. The buttons hang from the bottom edge, so a taller
        // text needs a taller card.
        UiFactory.Place(title.RectTransform, new Vector2(0.5f, 0), new Vector2(0, 24), new Vector2(460, 116));
        MiniGamePieces.TitleName(title.Transform, GameType.MemoryCard, Color.White);
        var row = UiFactory.Row(card, "Cards", new Vector2(0.5f, 0), new Vector2(0, 158), new Vector2(420, 130), 18);
        // Three cards of 110 with two gaps of 18 need 366 of the row's 420 width; a fourth would
        // need 494 and not fit.
        foreach (var (art, tint) in new[] { ("back", new Color(1, 0.55f, 0.4f, 1)), ("face", new Color(0.56f, 0.91f, 0.6f, 1)), ("back", new Color(0.4f, 0.75f, 1, 1)) })
        {
            // The tint is also the fallback colour, so a sample keeps its colour with or without
            // its art.
            var sample = Picture("Sample", row, new Vector2(110, 110), art, tint, tint);
            // The turned card shows what a card holds: here a word's sound.
            if (art == "face")
                Picture("Sound", sample.Transform, new Vector2(76, 76), "sound", Color.Clear);
            // Tells the row the size to lay the sample out with, matching the size the picture was
            // made with.
            var size = sample.GameObject.AddComponent<Zavrin.Engine.UI.Layout.LayoutElement>();
            (size.PreferredWidth, size.PreferredHeight) = (110, 110);
        }
        var text = UiFactory.Label(card, MemoryCardTerms.MEMORYCARD_intro, UiTheme.BodyText, UiTheme.Ink, TextAnchor.MiddleCenter);
        UiFactory.Place(text.RectTransform, new Vector2(0.5f, 0), new Vector2(0, 300), new Vector2(680, 96));
        text.HorizontalOverflow = HorizontalWrapMode.Wrap;
        var buttons = UiFactory.Row(card, "Buttons", new Vector2(0.5f, 1), new Vector2(0, -28), new Vector2(640, UiTheme.ButtonHeight), 24);
        main.btnRanking = UiFactory.Button(buttons, MiniGameTerms.MINIGAME_result_ranking, UiTheme.Purple);
        main.btnPlay = UiFactory.Button(buttons, MemoryCardTerms.MEMORYCARD_play, UiTheme.Green);
        // Parented to the full-screen holder and not to the card, so it sits in the screen's
        // corner.
        main.btnBack = UiFactory.IconButton(holder, UiIcon.Back, UiTheme.Blue);
        UiFactory.Place(main.btnBack.GameObject.RectTransform!, new Vector2(0, 0), new Vector2(16, 14), new Vector2(UiTheme.IconButtonSize, UiTheme.IconButtonSize));
        return main;
    }

    /// <summary>
    /// Builds the gameplay panel and returns it hidden; GamePlayPopup.ShowUiPlayingGame turns it
    /// on.
    /// </summary>
    private static GamePlayPopup PlayPanel(RectTransform screen, MemoryCardTimer timer)
    {
        var holder = UiFactory.Group(screen, "GamePlay");
        var panel = holder.GameObject.AddComponent<GamePlayPopup>();
        var warning = UiFactory.Sliced(holder, "Warning", UiSprites.Panel, new Color(1, 0.24f, 0.24f, 0.22f));
        warning.RectTransform.StretchToParent();
        // The red tint covers the whole screen while time runs out, so it must let taps through to
        // the cards.
        warning.RaycastTarget = false;
        panel.warningOb = warning.GameObject;
        panel.btnBack = UiFactory.IconButton(holder, UiIcon.Back, UiTheme.Blue);
        UiFactory.Place(panel.btnBack.GameObject.RectTransform!, new Vector2(0, 0), new Vector2(16, 14), new Vector2(UiTheme.IconButtonSize, UiTheme.IconButtonSize));

        // The three counters are centred at -250, 0 and 250 with widths 220, 240 and 200. They
        // cover -360 to -140, -120 to 120 and 150 to 350, which leaves gaps of 20 and 30.
        var level = Pill(holder, "Level", new Vector2(0.5f, 0), new Vector2(-250, 20), 220, UiTheme.Purple.Fill);
        panel.levelOb = level.Box.GameObject;
        panel.txtLevel = level.Text;
        var score = Pill(holder, "Score", new Vector2(0.5f, 0), new Vector2(0, 20), 240, UiTheme.Orange.Fill);
        panel.txtPoint = score.Text;
        // The score counter doubles as the place a bonus flies to.
        panel.posMoveBonusPoint = score.Box;
        var clock = Part("Clock", holder, new Vector2(0.5f, 0), new Vector2(250, 20), new Vector2(200, 64));
        // The green and the red clock lie on the same spot, and the panel shows one of them at a
        // time. Both get every new time, so switching needs no rewrite.
        var normal = Pill(clock, "Normal", new Vector2(0.5f, 0.5f), Vector2.Zero, 200, UiTheme.Green.Fill);
        var red = Pill(clock, "Red", new Vector2(0.5f, 0.5f), Vector2.Zero, 200, UiTheme.Red.Fill);
        foreach (var pill in new[] { normal, red })
        {
            var icon = Picture("ClockIcon", pill.Box, new Vector2(52, 52), "clock", Color.White);
            UiFactory.Place(icon.RectTransform, new Vector2(0, 0.5f), new Vector2(8, 0), new Vector2(52, 52));
        }
        (panel.timeDfOb, panel.txtTime) = (normal.Box.GameObject, normal.Text);
        (panel.timeOutOb, panel.txtTimeOut) = (red.Box.GameObject, red.Text);
        // The timer animates the shared parent, so the effect shows whichever clock is on.
        timer.animTimeup = clock;

        // The bonus hangs under the screen and not under this panel, so hiding the panel does not
        // hide it and Build activates it separately.
        panel.pointBonus = MiniGamePieces.Bonus(screen, "LevelBonus", new Vector2(640, 380), score.Box);
        panel.answer = AnswerBubble(holder);
        holder.GameObject.SetActive(false);
        return panel;
    }

    private static AnswerMemoryCard AnswerBubble(RectTransform holder)
    {
        var bubble = UiFactory.Sliced(holder, "Answer", UiSprites.Pill, Color.White);
        UiFactory.Place(bubble.RectTransform, new Vector2(0.5f, 0), new Vector2(0, 96), new Vector2(420, 70));
        // With the pivot in the middle, the scaling in AnswerMemoryCard.Show grows the bubble from
        // its centre.
        bubble.RectTransform.Pivot = new Vector2(0.5f, 0.5f);
        var answer = bubble.GameObject.AddComponent<AnswerMemoryCard>();
        // This label is fully transparent; it receives the same text as the visible one when an
        // answer is shown.
        answer.txtFake = UiFactory.Label(bubble.Transform, string.Empty, UiTheme.TitleText, new Color(0, 0, 0, 0), TextAnchor.MiddleCenter, bold: true);
        answer.txtFake.RectTransform.StretchToParent();
        answer.txtAnswer = UiFactory.Label(bubble.Transform, string.Empty, UiTheme.TitleText, UiTheme.Title, TextAnchor.MiddleCenter, bold: true);
        answer.txtAnswer.RectTransform.StretchToParent();
        // The bubble starts at scale zero and so stays invisible, though active, until Show scales
        // it up.
        bubble.Transform.LocalScale = System.Numerics.Vector3.Zero;
        return answer;
    }

    /// <summary>A white rounded counter with a coloured edge and a bold text.</summary>
    private static (RectTransform Box, Text Text) Pill(Transform parent, string name, Vector2 anchor, Vector2 at, float width, Color edge)
    {
        // The edge is the coloured box showing round a white one that is 8 smaller each way. A
        // width of 220 gives an inner box of 212 by 56 and a rim of 4.
        var box = UiFactory.Sliced(parent, name, UiSprites.Pill, edge);
        UiFactory.Place(box.RectTransform, anchor, at, new Vector2(width, 64));
        var inner = UiFactory.Sliced(box.Transform, "Inner", UiSprites.Pill, Color.White);
        UiFactory.Place(inner.RectTransform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(width - 8, 56));
        var text = UiFactory.Label(box.Transform, string.Empty, UiTheme.TitleText, UiTheme.Ink, TextAnchor.MiddleCenter, bold: true);
        // The text sits 14 right of the middle, which moves it away from the icon that the clocks
        // carry on their left. Longer texts shrink from size 30 down to 16.
        UiFactory.Place(text.RectTransform, new Vector2(0.5f, 0.5f), new Vector2(14, 0), new Vector2(width - 40, 56));
        text.ResizeTextForBestFit = true;
        text.ResizeTextMinSize = 16;
        text.ResizeTextMaxSize = 30;
        return (box.RectTransform, text);
    }

    private static MemoryCardAnimControl Mascot(RectTransform screen)
    {
        // The stage is a point of zero size at the screen's centre, so a figure's anchored
        // position converts directly to MascotSpace units.
        var stage = Part("MascotStage", screen, new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        var control = stage.GameObject.AddComponent<MemoryCardAnimControl>();
        SkeletonGraphic Figure(string name)
        {
            var rect = Part(name, stage, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(180, 198));
            rect.Pivot = new Vector2(0.5f, 0.5f);
            var graphic = rect.GameObject.AddComponent<SkeletonGraphic>();
            graphic.RaycastTarget = false;
            return graphic;
        }
        control.sklIdel = Figure("Owl");
        control.sklRun = Figure("RunningOwl");
        // The running figure keeps this one place: -7.6 and -3.6 units become -547.2 and 259.2 in
        // the layout, left of and below the centre.
        MascotSpace.Set(control.sklRun.GameObject.RectTransform!, new System.Numerics.Vector3(-7.6f, -3.6f, 0));
        // Loading goes on after this method returns, so the figures can be asked to play before
        // they have a skeleton; SetAnimIdel checks for that.
        MemoryCardArt.LoadMascot(control.sklIdel, control.sklRun).Forget("Loading the memory-cards mascot");
        return control;
    }
}
