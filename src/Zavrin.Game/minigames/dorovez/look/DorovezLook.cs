/*
 * Builds the canvas and hands its pieces to the controller, the HUD and the tutorial by setting
 * their fields. Build adds the layers in drawing order, because later siblings cover earlier ones:
 * door plates lie lowest, then question, counters, tutorial, wipe, confetti and popups. The
 * counter, tutorial and wipe animations are TweenPlayer factories that reset their target before
 * they start. The two end popups are stored as functions and built when called. In the Place calls
 * an anchor y of 0 is the top edge, so a negative offset at y 1 moves inwards.
 */
using System.Numerics;
using Zavrin.Engine.Audio;
using Zavrin.Engine.Core;
using Zavrin.Engine.Rendering;
using Zavrin.Engine.Tweening;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Images;
using Zavrin.Engine.UI.Typography;
using Zavrin.Engine.Video;
using Zavrin.UiKit;

namespace Zavrin.MiniGame.Dorovez;

/// <summary>Builds the game's screen over the 3D set: the question panel, the counters, the tutorial, the wipe and the end popups.</summary>
public static class DorovezLook
{
    public const int SortingOrder = 100;
    public const string TutorialText = "Chạm vào cánh cửa có đáp án đúng nhé!";

    public static void Build(DorovezController game, Transform doorRow, CamMovement camAnswer, Camera camAnim)
    {
        var canvas = UiFactory.Canvas("DorovezCanvas", SortingOrder, null);
        // A canvas made at run time is not in the game's scene: it lives and dies with the controller.
        EngineObject.DontDestroyOnLoad(canvas.GameObject);
        game.GameObject.AddComponent<DestroyWith>().other = canvas.GameObject;
        var screen = canvas.GameObject.RectTransform!;

        var plates = UiFactory.Group(screen, "DoorPlates");
        // The controller and the doors hold the same _answer and _answerIndex, which is how a
        // tapped door reports to the game. The two fresh values carry the press state between
        // doors. Registration comes before the pool is used, since the pool refers to doors by
        // this template name.
        DorovezDoorLook.Register(new DorovezDoorLook.Shared(game._answer, game._answerIndex, new(), new(), plates));
        game.poolerBtns = new Pooler<ButtonAnswer> { parent = doorRow, itemPrefab = DorovezDoorLook.Template, maxPoolSize = 8, collectionChecks = false };

        var hud = screen.GameObject.AddComponent<DorovezHud>();
        (hud._score, hud.camAnswer, hud.camAnim) = (game._score, camAnswer, camAnim);
        game.hud = hud;
        game._hud = hud;
        var questionScreen = UiFactory.Group(screen, "QuestionScreen");
        hud.screen = questionScreen.GameObject;
        game.questionView = QuestionPanel(questionScreen);
        Counters(screen, game, hud);
        game.tutorial = Tutorial(screen, hud);
        // Added after the tutorial layer, so the button stays on top while the tutorial shows.
        hud.btnBack = UiFactory.IconButton(screen, UiIcon.Back, UiTheme.Blue);
        UiFactory.Place(hud.btnBack.GameObject.RectTransform!, Vector2.Zero, new Vector2(16, 14), new Vector2(UiTheme.IconButtonSize, UiTheme.IconButtonSize));
        Wipe(screen, hud);
        // The confetti falls behind the win popup's card, so it never crosses the title.
        hud.effect = Confetti(screen);
        var popups = UiFactory.Group(screen, "Popups");
        hud.parentPopup = popups;
        // Stored as a function: the popup is built when this is called with a parent, and a later
        // call builds another one. Win and lose differ here in component type, colour and name.
        hud.popupsVariable.popupWinTemplate = parent => Popup<PopupDorovezWin>(parent, game, UiTheme.Green, "dorovez_win");
        hud.popupsVariable.popupLoseTemplate = parent => Popup<PopupDorovezLose>(parent, game, UiTheme.Orange, "dorovez_lose");
    }

    /// <summary>
    /// Builds the card with a title, a picture, a video and a voice block that share its area.
    /// QuestionView switches them on per question, so the positions here may overlap.
    /// </summary>
    private static QuestionView QuestionPanel(RectTransform parent)
    {
        // Narrow enough to leave the score and the clock at the top right uncovered in a 4:3 window too.
        var card = UiFactory.Panel(parent, new Vector2(560, 262), UiTheme.Paper, UiTheme.PaperEdge, "QuestionPanel");
        UiFactory.Place(card, new Vector2(0.5f, 0), new Vector2(0, 12), new Vector2(560, 262));
        var view = card.GameObject.AddComponent<QuestionView>();
        view.txtQuest = UiFactory.Label(card, string.Empty, UiTheme.HeroText, UiTheme.Title, TextAnchor.MiddleCenter, bold: true);
        UiFactory.Place(view.txtQuest.RectTransform, new Vector2(0.5f, 0), new Vector2(0, 10), new Vector2(520, 52));
        // Best fit shrinks a long question from 40 down to 18 to stay inside the 520 by 52 box.
        view.txtQuest.ResizeTextForBestFit = true;
        view.txtQuest.ResizeTextMinSize = 18;
        view.txtQuest.ResizeTextMaxSize = 40;

        view.imgQuest = GameObject.CreateUI("Picture", card).AddComponent<RawImage>();
        // At 188 high and 14 from the card's lower edge, the picture starts 60 down (262 - 14 -
        // 188), about where the title's box ends at 62.
        UiFactory.Place(view.imgQuest.RectTransform, new Vector2(0.5f, 1), new Vector2(0, -14), new Vector2(282, 188));
        view.imgQuest.RaycastTarget = false;

        var video = UiFactory.Group(card, "Video", stretch: false);
        UiFactory.Place(video, new Vector2(0.5f, 1), new Vector2(0, -12), new Vector2(400, 238));
        var videoPart = video.GameObject.AddComponent<VideoPlayerController>();
        var surface = GameObject.CreateUI("Surface", video).AddComponent<RawImage>();
        // 400 by 225 is 16:9; the group is 13 higher, which leaves a strip below for the progress
        // bar.
        UiFactory.Place(surface.RectTransform, new Vector2(0.5f, 0), Vector2.Zero, new Vector2(400, 225));
        surface.RaycastTarget = false;
        videoPart.rawImage = surface;
        videoPart.videoPlayer = video.GameObject.AddComponent<VideoPlayer>();
        // Puts the video's sound under the mixer's SFX group, so that group's volume governs it
        // too.
        videoPart.videoPlayer.OutputAudioMixerGroup = AudioSystem.Current.Mixer.FindGroup("SFX");
        videoPart.sliderTime = Engine_Bar(video, new Vector2(0.5f, 1), new Vector2(0, 4), new Vector2(400, 12));
        videoPart.btnReplay = UiFactory.Button(video, "Xem lại", UiTheme.Orange, null, new Vector2(180, 64));
        UiFactory.Place(videoPart.btnReplay.GameObject.RectTransform!, new Vector2(0.5f, 0.5f), new Vector2(0, 0), new Vector2(180, 64));
        view.videoQuest = videoPart;

        var voice = UiFactory.Group(card, "Voice", stretch: false);
        UiFactory.Place(voice, new Vector2(0.5f, 1), new Vector2(0, -30), new Vector2(420, 170));
        var voicePart = voice.GameObject.AddComponent<VoicePlayerController>();
        voicePart.audioSource = voice.GameObject.AddComponent<AudioSource>();
        voicePart.btnReplay = UiFactory.IconButton(voice, UiIcon.Sound, UiTheme.Purple, null, 120);
        UiFactory.Place(voicePart.btnReplay.GameObject.RectTransform!, new Vector2(0.5f, 0), Vector2.Zero, new Vector2(120, 120));
        voicePart.sliderTime = Engine_Bar(voice, new Vector2(0.5f, 1), new Vector2(0, -10), new Vector2(380, 14));
        view.voiceQuest = voicePart;
        return view;
    }

    private static Slider Engine_Bar(RectTransform parent, Vector2 anchor, Vector2 at, Vector2 size) =>
        ShellBars.Bar(parent, "Progress", anchor, at, size, UiTheme.Gold, false, UiTheme.Cloud);

    private static void Counters(RectTransform screen, DorovezController game, DorovezHud hud)
    {
        var score = MiniGamePieces.Counter(screen, "Score", UiIcon.Star, UiTheme.Gold, new Vector2(1, 0), new Vector2(-190, 18), 150);
        hud.tweenScore = new TweenPlayer(() =>
        {
            // Back to full size first, as a pulse cut short would leave the box enlarged. One
            // pulse grows to 1.25 and returns, 0.15 s each way.
            score.Box.Transform.LocalScale = Vector3.One;
            return score.Box.Transform.ScaleTo(1.25f, 0.15f).SetLoops(2, LoopType.Yoyo);
        });
        // The label is rewritten when the score changes, not polled; invariant culture keeps the
        // number's form the same whatever the system language.
        game._score.OnChanged.AddListener(v => score.Value.Value = v.ToString(System.Globalization.CultureInfo.InvariantCulture));

        var clock = UiFactory.Sliced(screen, "Clock", UiSprites.Circle, UiTheme.Red.Fill);
        UiFactory.Place(clock.RectTransform, new Vector2(1, 0), new Vector2(-96, 12), new Vector2(84, 84));
        // A 68 wide face on an 84 wide disc leaves a red rim of 8 all round.
        var ring = UiFactory.Sliced(clock.Transform, "Face", UiSprites.Circle, Color.White);
        UiFactory.Place(ring.RectTransform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(68, 68));
        var seconds = UiFactory.Label(clock.Transform, "20", UiTheme.HeroText, UiTheme.Red.Fill, TextAnchor.MiddleCenter, bold: true);
        seconds.RectTransform.StretchToParent();
        var timer = clock.GameObject.AddComponent<DorovezTimer>();
        timer.txtClock = seconds;
        game.questionTime = timer;
        game._timer = timer;
        hud.animatorTime = new TweenPlayer(() =>
        {
            clock.Transform.LocalScale = Vector3.One;
            return clock.Transform.ScaleTo(1.3f, 0.12f).SetLoops(2, LoopType.Yoyo);
        });
    }

    /// <summary>
    /// Builds the hint layer and returns it hidden. The start button is a child of the layer, so it
    /// appears and goes with it, though the HUD holds the reference.
    /// </summary>
    private static DorovezTutorial Tutorial(RectTransform screen, DorovezHud hud)
    {
        var layer = UiFactory.Group(screen, "Tutorial");
        var tutorial = layer.GameObject.AddComponent<DorovezTutorial>();
        tutorial.rectTransform = layer;
        var hint = UiFactory.Sliced(layer, "Hint", UiSprites.Pill, UiTheme.Paper);
        UiFactory.Place(hint.RectTransform, new Vector2(0.5f, 0), new Vector2(0, 110), new Vector2(760, 70));
        tutorial.textTuto = UiFactory.Label(hint.Transform, TutorialText, UiTheme.TitleText, UiTheme.Title, TextAnchor.MiddleCenter, bold: true);
        tutorial.textTuto.RectTransform.StretchToParent();
        var handHolder = UiFactory.Group(layer, "HandHolder", stretch: false);
        // Both anchors at the zero corner make the holder's anchored position a plain canvas
        // coordinate, so it can be put straight onto a point of the screen.
        handHolder.AnchorMin = handHolder.AnchorMax = Vector2.Zero;
        handHolder.SizeDelta = new Vector2(90, 90);
        tutorial.handParent = handHolder;
        tutorial.hand = UiFactory.Icon(handHolder, UiIcon.Hand, 90, UiTheme.Gold);
        UiFactory.Place(tutorial.hand.RectTransform, new Vector2(0.5f, 0.5f), new Vector2(20, 40), new Vector2(90, 90));
        tutorial.tweenPlayer = new TweenPlayer(() =>
        {
            // The scale is applied to the hand and not to its holder, which stays free to move.
            // Four loops of 0.2 s make two taps and end at full size.
            tutorial.hand.Transform.LocalScale = Vector3.One;
            return tutorial.hand.Transform.ScaleTo(0.8f, 0.2f).SetLoops(4, LoopType.Yoyo);
        });
        hud.btnEndTuto = UiFactory.Button(layer, "Bắt đầu", UiTheme.Green, null, new Vector2(260, 84));
        UiFactory.Place(hud.btnEndTuto.GameObject.RectTransform!, new Vector2(1, 1), new Vector2(-24, -24), new Vector2(260, 84));
        layer.GameObject.SetActive(false);
        return tutorial;
    }

    /// <summary>The screen change: a bright disc that grows over the whole screen while the child walks through the door.</summary>
    private static void Wipe(RectTransform screen, DorovezHud hud)
    {
        var disc = UiFactory.Sliced(screen, "ScreenChange", UiSprites.Circle, new Color(1f, 0.97f, 0.75f));
        UiFactory.Place(disc.RectTransform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(120, 120));
        // While the disc is shown, a pointer over it counts as over the interface, so the doors
        // beneath ignore presses.
        disc.RaycastTarget = true;
        var star = UiFactory.Icon(disc.Transform, UiIcon.Star, 80, UiTheme.Gold);
        UiFactory.Place(star.RectTransform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(80, 80));
        hud.popupChangeScreen = disc.GameObject;
        hud.popupChangeTween = new TweenPlayer(() =>
        {
            // From 0.05 to 16 times the 120 unit disc is 6 to 1920 units across. InQuint starts
            // slowly and covers most of that near the end of the 1.6 s.
            disc.Transform.LocalScale = Vector3.One * 0.05f;
            return disc.Transform.ScaleTo(16f, 1.6f).SetEase(Ease.InQuint);
        });
        disc.GameObject.SetActive(false);
    }

    private static DorovezConfetti Confetti(RectTransform screen)
    {
        var layer = UiFactory.Group(screen, "Confetti");
        var confetti = layer.GameObject.AddComponent<DorovezConfetti>();
        Color[] colours = [UiTheme.Gold, UiTheme.Pink.Fill, UiTheme.Blue.Fill, UiTheme.Green.Fill, UiTheme.Orange.Fill, UiTheme.Purple.Fill];
        for (var i = 0; i < 48; i++)
        {
            var piece = GameObject.CreateUI("Piece", layer).AddComponent<Image>();
            // Six colours over 48 pieces give eight of each.
            piece.Color = colours[i % colours.Length];
            piece.RaycastTarget = false;
            // Multiples of 3 become 14 unit circles, 16 in all; the rest stay 10 by 22 strips. As
            // 6 divides by 3, the circles take colours 0 and 3, gold and green.
            piece.RectTransform.SizeDelta = i % 3 == 0 ? new Vector2(14, 14) : new Vector2(10, 22);
            if (i % 3 == 0)
                piece.Sprite = UiSprites.Circle;
            confetti.pieces.Add(piece);
        }
        layer.GameObject.SetActive(false);
        return confetti;
    }

    /// <summary>
    /// Builds a popup of type T and returns it inactive, so the caller decides when it opens. The
    /// title, score and content labels are left empty here and handed to the popup to be filled.
    /// </summary>
    private static T Popup<T>(Transform parent, DorovezController game, ButtonStyle style, string name) where T : PopupDorovez, new()
    {
        var layer = UiFactory.Group(parent, name);
        UiFactory.ModalBackdrop(layer);
        var card = UiFactory.Panel(layer, new Vector2(620, 440), UiTheme.Paper, UiTheme.PaperEdge);
        var popup = layer.GameObject.AddComponent<T>();
        var ribbon = UiFactory.Sliced(card, "Ribbon", UiSprites.Pill, style.Fill);
        // The -30 offset lifts the ribbon 30 above the card's top edge.
        UiFactory.Place(ribbon.RectTransform, new Vector2(0.5f, 0), new Vector2(0, -30), new Vector2(440, 84));
        popup.titleText = UiFactory.Label(ribbon.Transform, string.Empty, UiTheme.HeroText, Color.White, TextAnchor.MiddleCenter, bold: true);
        popup.titleText.RectTransform.StretchToParent();
        var badge = UiFactory.Sliced(card, "Badge", UiSprites.Pill, UiTheme.Cream);
        UiFactory.Place(badge.RectTransform, new Vector2(0.5f, 0), new Vector2(0, 90), new Vector2(240, 100));
        var star = UiFactory.Icon(badge.Transform, UiIcon.Star, 72, UiTheme.Gold);
        UiFactory.Place(star.RectTransform, new Vector2(0, 0.5f), new Vector2(24, 0), new Vector2(72, 72));
        popup.scoreText = UiFactory.Label(badge.Transform, string.Empty, UiTheme.HeroText, UiTheme.Ink, TextAnchor.MiddleCenter, bold: true);
        UiFactory.Place(popup.scoreText.RectTransform, new Vector2(1, 0.5f), new Vector2(-20, 0), new Vector2(130, 80));
        popup.contentText = UiFactory.Label(card, string.Empty, UiTheme.TitleText, UiTheme.Ink, TextAnchor.MiddleCenter);
        UiFactory.Place(popup.contentText.RectTransform, new Vector2(0.5f, 0.5f), new Vector2(0, 30), new Vector2(560, 90));
        popup.contentText.HorizontalOverflow = HorizontalWrapMode.Wrap;
        var buttons = UiFactory.Row(card, "Buttons", new Vector2(0.5f, 1), new Vector2(0, -30), new Vector2(520, UiTheme.ButtonHeight), 24);
        popup.closeBtn = UiFactory.Button(buttons, "Thoát", UiTheme.Red);
        popup.replayBtn = UiFactory.Button(buttons, "Chơi lại", UiTheme.Green);
        // The popup gets the controller's own popupActionsSO, so both sides work on one object.
        popup.popupActionsVariable = game.popupActionsSO;
        var animator = layer.GameObject.AddComponent<DorovezPopupAnimator>();
        var trigger = layer.GameObject.AddComponent<AnimationFinishTrigger>();
        var group = layer.GameObject.AddComponent<CanvasGroup>();
        animator.open = new TweenPlayer(() => PopupTweens.Show(card, group));
        // Ties the end of the opening animation to the trigger, which the popup holds as
        // finishTrigger, so it can learn that the opening is over.
        animator.open.EndReached += trigger.AnimationFinish;
        animator.close = new TweenPlayer(() => PopupTweens.Hide(card, group));
        (popup.animator, popup.finishTrigger) = (animator, trigger);
        layer.GameObject.SetActive(false);
        return popup;
    }
}
