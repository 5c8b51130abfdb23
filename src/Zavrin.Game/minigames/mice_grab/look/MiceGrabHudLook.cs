/*
 * Builds the game's screens in code and wires their parts into the HUD and the game controller.
 * Build is the entry: it makes the playing screen, start menu, level banner and result popup, then
 * the confetti and smoke. The crane must exist first, because the playing screen takes its hook
 * from the controller. UiFactory.Place measures from an anchor with y growing downwards, so (0, 0)
 * is the top left, whereas JumpySpace positions are field units with y upwards. Elements shown
 * only at certain moments are created hidden.
 */
using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Images;
using Zavrin.Engine.UI.Typography;
using Zavrin.UiKit;

namespace Zavrin.MiniGame.MiceGrab;

/// <summary>The screens of the scene: start menu, playing screen, level banner and the result.</summary>
public static class MiceGrabHudLook
{
    /// <summary>
    /// The HUD objects go under one layer inside the screen, and screenOf relies on that depth. The
    /// result popup and the confetti hang directly on the screen instead.
    /// </summary>
    public static MiceGrabHud Build(RectTransform screen, RectTransform field, MiceGrabController game)
    {
        var layer = UiFactory.Group(screen, "Hud");
        var hud = layer.GameObject.AddComponent<MiceGrabHud>();
        hud.miceGrabGamePlayUI = Playing(layer, field, game, hud);
        hud.miceGrabMainGameUI = Main(layer);
        // One banner is shared: the HUD and the playing screen hold the same object.
        var banner = Banner(layer);
        hud.miceGrabTutorialPopup = banner;
        hud.miceGrabGamePlayUI.miceGrabTutorialPopup = banner;
        var summary = Summary(screen);
        hud.miceGrabSumaryUI = summary;
        // The controller gets the same popup as the HUD, so a change made through either is seen
        // by both.
        game._resultPopup = summary;
        game.fxConfetti = Burst(screen, "Confetti", new Vector2(900, 600), "confetti", 2.5f);
        game.fxSmoke = Burst(field, "Smoke", new Vector2(700, 300), "smoke", 1);
        // Burst leaves the picture at its holder's origin, so the smoke is moved down to the
        // meadow here.
        JumpySpace.Set(game.fxSmoke.content!.Transform, new Vector2(0, -9));
        return hud;
    }

    /// <summary>
    /// Makes a hidden picture and a MiceGrabBurst that owns it, with the given number of seconds.
    /// The caller may move the content afterwards, as is done for the smoke and the car's dust.
    /// </summary>
    private static MiceGrabBurst Burst(RectTransform parent, string name, Vector2 size, string art, float seconds)
    {
        var holder = UiFactory.Group(parent, name, stretch: false);
        var burst = holder.GameObject.AddComponent<MiceGrabBurst>();
        var picture = MiceGrabFieldLook.Picture(name + "Look", holder, Vector2.Zero, size, art, new Color(1, 1, 1, 0.8f));
        // Only the confetti is centred on a holder stretched over its parent; the other bursts
        // keep their place in field units.
        if (parent == holder.Parent && name == "Confetti")
        {
            picture.RectTransform.AnchorMin = picture.RectTransform.AnchorMax = picture.RectTransform.Pivot = new Vector2(0.5f, 0.5f);
            holder.StretchToParent();
        }
        burst.content = picture.GameObject;
        burst.seconds = seconds;
        // Starts hidden, so nothing shows before the burst is used.
        picture.GameObject.SetActive(false);
        return burst;
    }

    private static MiceGrabMainGameUI Main(RectTransform layer)
    {
        var group = UiFactory.Group(layer, "Main");
        var main = group.GameObject.AddComponent<MiceGrabMainGameUI>();
        var card = UiFactory.Panel(group, new Vector2(760, 540));
        var title = MiceGrabFieldLook.Picture("Title", card, Vector2.Zero, new Vector2(520, 130), "title", UiTheme.Gold);
        // Replaces the zero position that Picture gave: from here on the title is laid out from
        // the card's upper edge, in pixels.
        UiFactory.Place(title.RectTransform, new Vector2(0.5f, 0), new Vector2(0, 20), new Vector2(520, 130));
        MiniGamePieces.TitleName(title.Transform, GameType.MiceGrab, UiTheme.Title);
        var mascot = MiceGrabFieldLook.Picture("Mascot", card, Vector2.Zero, new Vector2(150, 110), "mouse_run_r", new Color(0.6f, 0.6f, 0.65f, 1));
        UiFactory.Place(mascot.RectTransform, new Vector2(0.5f, 0), new Vector2(-230, 170), new Vector2(150, 110));
        var text = UiFactory.Label(card, "Chạm nút móc để thả móc. Gắp những chú chuột mang chữ theo đúng thứ tự của câu nhé!",
            UiTheme.BodyText, UiTheme.Ink, TextAnchor.MiddleLeft);
        UiFactory.Place(text.RectTransform, new Vector2(0.5f, 0), new Vector2(80, 170), new Vector2(480, 150));
        // The instruction is longer than its box is wide, so it has to wrap.
        text.HorizontalOverflow = HorizontalWrapMode.Wrap;
        // The row sits on the card's lower edge and holds the three buttons in the order they are
        // created.
        var buttons = UiFactory.Row(card, "Buttons", new Vector2(0.5f, 1), new Vector2(0, -28), new Vector2(680, UiTheme.ButtonHeight), 24);
        main.btnRanking = UiFactory.Button(buttons, MiniGameTerms.MINIGAME_result_ranking, UiTheme.Purple);
        main.btnPlay = UiFactory.Button(buttons, "Chơi", UiTheme.Green);
        main.btnBack = UiFactory.Button(buttons, MiniGameTerms.MINIGAME_result_quit, UiTheme.Orange);
        return main;
    }

    private static MiceGrabGamePlayUI Playing(RectTransform layer, RectTransform field, MiceGrabController game, MiceGrabHud hud)
    {
        var group = UiFactory.Group(layer, "Playing");
        var play = group.GameObject.AddComponent<MiceGrabGamePlayUI>();
        // Copied once, at build time: a hook given to the controller later would not reach this
        // screen.
        play.hook = game.hook;
        play.btnBack = UiFactory.IconButton(group, UiIcon.Back, UiTheme.Blue);
        UiFactory.Place(play.btnBack.GameObject.RectTransform!, Vector2.Zero, new Vector2(16, 12), new Vector2(UiTheme.IconButtonSize, UiTheme.IconButtonSize));
        // Only the counter's text is kept here; for score and time the whole counter is kept,
        // since their boxes are needed further down.
        play.txtTotalLevel = MiniGamePieces.Counter(group, "Level", UiIcon.Trophy, UiTheme.Purple.Fill, Vector2.Zero, new Vector2(110, 18), 200).Value;
        play.txtCorrect = MiniGamePieces.Counter(group, "Words", UiIcon.Check, UiTheme.Green.Fill, Vector2.Zero, new Vector2(326, 18), 150).Value;
        var score = MiniGamePieces.Counter(group, "Score", UiIcon.Star, UiTheme.Gold, new Vector2(1, 0), new Vector2(-200, 18), 170);
        play.txtPoint = score.Value;
        var time = MiniGamePieces.Counter(group, "Time", UiIcon.Calendar, UiTheme.Orange.Fill, new Vector2(1, 0), new Vector2(-16, 18), 170);
        play.txtTime = time.Value;
        play.normalTextColor = UiTheme.Ink;
        // A translucent red layer laid over the whole time counter and hidden until needed. It
        // ignores raycasts.
        var warning = UiFactory.Sliced(time.Box, "Warning", UiSprites.Pill, new Color(1, 0.3f, 0.3f, 0.35f));
        warning.RectTransform.StretchToParent();
        warning.RaycastTarget = false;
        play.warningOb = warning.GameObject;
        warning.GameObject.SetActive(false);
        var timer = game.GetComponent<MiceGrabTimer>();
        // Sits under the time counter at the right edge and stays hidden until time is added.
        play.TxtItemTime = Label(group, "+10", UiTheme.HeroText, UiTheme.Green.Fill, new Vector2(1, 0), new Vector2(-40, 84), new Vector2(120, 56));
        play.TxtItemTime.GameObject.SetActive(false);

        // The sentence card under the counters.
        var card = UiFactory.Panel(group, new Vector2(780, 96), UiTheme.Paper, UiTheme.PaperEdge, "Sentence");
        // In the field's band, so it stays just over the crane whatever the window's height.
        UiFactory.Place(card, new Vector2(0.5f, 0.5f), new Vector2(0, 86 - MiceGrabFieldLook.BandHeight / 2), new Vector2(780, 96));
        // The pivot is the card's top edge, so the offset 86 - 720 / 2 = -274 from the centre puts
        // that edge 86 pixels below the top of the 720-pixel band, under the counters. In a taller
        // window the card stays with the field rather than with the window's edge.
        card.Pivot = new Vector2(0.5f, 0);
        play.txtQues = Label(card, string.Empty, UiTheme.SmallText, UiTheme.InkSoft, new Vector2(0.5f, 0), new Vector2(0, 4), new Vector2(740, 30));
        // This label and the next two share one box, so their texts lie exactly over each other;
        // moving one means moving all three.
        play.txtAnswerBlur = Label(card, string.Empty, UiTheme.TitleText, UiTheme.Ink, new Vector2(0.5f, 0), new Vector2(0, 34), new Vector2(740, 50));
        play.txtAnswer2 = Label(card, string.Empty, UiTheme.TitleText, UiTheme.Ink, new Vector2(0.5f, 0), new Vector2(0, 34), new Vector2(740, 50));
        play.txtAnswer = Label(card, string.Empty, UiTheme.SmallText, UiTheme.Ink, new Vector2(0.5f, 0), new Vector2(0, 34), new Vector2(740, 50));
        // Anchored to the card's lower edge and pushed 30 pixels past it, so this line appears
        // beneath the card.
        play.txtAnswerRandom = Label(card, string.Empty, UiTheme.SmallText, UiTheme.InkSoft, new Vector2(0.5f, 1), new Vector2(0, 30), new Vector2(740, 30));

        // The hook button.
        play.btnHook = UiFactory.Button(group, string.Empty, UiTheme.Orange, null, new Vector2(180, 180));
        // Pinned to the bottom right corner, 30 pixels in from both edges.
        UiFactory.Place(play.btnHook.GameObject.RectTransform!, new Vector2(1, 1), new Vector2(-30, -30), new Vector2(180, 180));
        if (play.btnHook.GameObject.GetComponent<Image>() is { } face)
            face.Sprite = UiSprites.CircleButton;
        // The button's own caption is hidden because an icon and a separate caption are laid out
        // inside the circle below.
        UiFactory.CaptionOf(play.btnHook)?.GameObject.SetActive(false);
        var hookIcon = MiceGrabFieldLook.Picture("HookIcon", play.btnHook.GameObject.Transform, Vector2.Zero, new Vector2(76, 76), "hook", Color.White);
        UiFactory.Place(hookIcon.RectTransform, new Vector2(0.5f, 0), new Vector2(0, 22), new Vector2(76, 76));
        var caption = UiFactory.Label(play.btnHook.GameObject.Transform, "Thả móc", UiTheme.ButtonText, Color.White, TextAnchor.MiddleCenter, bold: true);
        UiFactory.Place(caption.RectTransform, new Vector2(0.5f, 1), new Vector2(0, -26), new Vector2(170, 40));

        // The strength gauge, beside the time.
        var gauge = UiFactory.Sliced(group, "Strength", UiSprites.Pill, Color.White);
        UiFactory.Place(gauge.RectTransform, new Vector2(1, 0), new Vector2(-16, 150), new Vector2(240, 52));
        var bolt = MiceGrabFieldLook.Picture("Bolt", gauge.Transform, Vector2.Zero, new Vector2(44, 44), "sp_strong", UiTheme.Gold);
        UiFactory.Place(bolt.RectTransform, new Vector2(0, 0.5f), new Vector2(8, 0), new Vector2(44, 44));
        var bar = UiFactory.Sliced(gauge.Transform, "Bar", UiSprites.Pill, new Color(0.9f, 0.9f, 0.9f, 1));
        UiFactory.Place(bar.RectTransform, new Vector2(1, 0.5f), new Vector2(-12, 0), new Vector2(170, 24));
        var fill = UiFactory.Sliced(bar.Transform, "Fill", UiSprites.Pill, UiTheme.Gold);
        fill.RectTransform.StretchToParent();
        // Filled horizontally, the bar shortens by lowering FillAmount between 1 and 0 without
        // changing its size. It starts full.
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 1;
        // The HUD holds the fill while the playing screen holds the whole gauge, so showing the
        // gauge and draining it go through different objects.
        hud.GiftImage = fill;
        play.TimeStrong = gauge.GameObject;
        gauge.GameObject.SetActive(false);

        // The support panel: the bag's help, shown for a moment before it is applied.
        var support = UiFactory.Panel(group, new Vector2(260, 240), UiTheme.Cream, UiTheme.PaperEdge, "Support");
        UiFactory.Place(support, new Vector2(0.5f, 0.5f), new Vector2(0, 40), new Vector2(260, 240));
        play.SupportBG = support.GameObject;
        // The order fixes the index in ItemSP: 0 time, 1 strong, 2 collect, 3 swap. Code that
        // picks an icon by index depends on it. All four share one place and start hidden, so only
        // the chosen one should be switched on.
        foreach (var art in new[] { "sp_time", "sp_strong", "sp_collect", "sp_swap" })
        {
            var icon = MiceGrabFieldLook.Picture(art, support, Vector2.Zero, new Vector2(180, 180), art, UiTheme.Gold);
            UiFactory.Place(icon.RectTransform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(180, 180));
            icon.GameObject.SetActive(false);
            play.ItemSP.Add(icon.GameObject);
        }
        support.GameObject.SetActive(false);

        // The flying support icon and its two targets, in one frame at the screen's centre.
        var flights = UiFactory.Group(group, "Flights");
        // The rest point and both targets are siblings of the flying icon, because MoveItem copies
        // positions between them and these agree only within the same parent.
        var rest = JumpySpace.Part("Rest", flights, Vector2.Zero);
        JumpySpace.Set(rest, new Vector2(0, -0.8f));
        var toTime = JumpySpace.Part("ToTime", flights, Vector2.Zero);
        JumpySpace.Set(toTime, new Vector2(11, 6.5f));
        var toStrong = JumpySpace.Part("ToStrong", flights, Vector2.Zero);
        JumpySpace.Set(toStrong, new Vector2(10, 4.9f));
        var flying = MiceGrabFieldLook.Picture("FlyingItem", flights, new Vector2(0, -0.8f), new Vector2(120, 120), "support_bag", UiTheme.Gold);
        // MoveItem returns the icon to the rest point after each flight, which is why the icon is
        // created at the same coordinates, (0, -0.8).
        var move = flying.GameObject.AddComponent<MoveItem>();
        (move.defaultPosition, move.targetPositionTime, move.targetPositionStrong) = (rest, toTime, toStrong);
        // Hidden until MoveItem.Move switches it on; the end of its shrinking hides it again.
        flying.GameObject.SetActive(false);
        game.moveItem = move;

        // The well-done text, the point pop-ups and the car between levels.
        play.txtWellDoneSub = Label(group, string.Empty, 72, UiTheme.Title, new Vector2(0.5f, 0.5f), new Vector2(4, 4), new Vector2(900, 110));
        play.txtWellDoneSub.GameObject.SetActive(false);
        play.txtWellDone = Label(group, string.Empty, 72, UiTheme.Gold, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(900, 110));
        play.txtWellDone.OutlineColor = UiTheme.Title;
        play.txtWellDone.OutlineWidth = 4;
        play.txtWellDone.GameObject.SetActive(false);
        // The two pop-ups start 80 pixels apart in height, so word and time points do not cover
        // each other, and both are given the score counter's box.
        play.pointBonusWords = MiniGamePieces.Bonus(screenOf(group), "WordPoints", new Vector2(640, 300), score.Box);
        play.pointBonusTime = MiniGamePieces.Bonus(screenOf(group), "TimePoints", new Vector2(640, 380), score.Box);
        // Waits at x -16, beyond the left end of the tracks at -11. The rest marker below has the
        // same coordinates, so the car's start is still known after it has moved.
        var car = MiceGrabFieldLook.Picture("Car", field, new Vector2(-16, -6.0f), new Vector2(220, 130), "car", UiTheme.Red.Fill);
        play.car = car.Transform;
        play.carDefault = MiceGrabFieldLook.Part("CarRest", field, new Vector2(-16, -6.0f), Vector2.Zero);
        // Has no image or pictures, so it records the car's poses without changing what is drawn.
        play.carAnim = car.GameObject.AddComponent<MiceGrabPoses>();
        play.effect = Burst(field, "CarDust", new Vector2(200, 90), "smoke", 1.5f);
        JumpySpace.Set(play.effect.content!.Transform, new Vector2(-9, -6.2f));

        // A pointing hand by the hook button, owned by the controller and hidden until it is
        // wanted.
        var hand = UiFactory.Icon(group, UiIcon.Hand, 90, Color.White);
        UiFactory.Place(hand.RectTransform, new Vector2(1, 1), new Vector2(-150, -190), new Vector2(90, 90));
        game.handPointer = hand.GameObject;
        hand.GameObject.SetActive(false);
        _ = timer;
        // The playing screen starts hidden, whatever the state of the parts inside it.
        group.GameObject.SetActive(false);
        return play;
    }

    /// <summary>
    /// Climbs from a group to the HUD layer and then to the screen. It works only for groups placed
    /// directly under the layer; with fewer parents above it the call would throw.
    /// </summary>
    private static RectTransform screenOf(RectTransform group) => (RectTransform)group.Parent!.Parent!;

    /// <summary>
    /// Makes a bold, centred label whose size is also its upper limit: a text too long for the box
    /// shrinks, down to 14. The cast cuts off any fraction of the size. Raycasts are off, so a
    /// label over a button does not take its presses.
    /// </summary>
    private static Text Label(Transform parent, string text, float size, Color colour, Vector2 anchor, Vector2 at, Vector2 box)
    {
        var label = UiFactory.Label(parent, text, size, colour, TextAnchor.MiddleCenter, bold: true);
        UiFactory.Place(label.RectTransform, anchor, at, box);
        label.ResizeTextForBestFit = true;
        label.ResizeTextMinSize = 14;
        label.ResizeTextMaxSize = (int)size;
        label.RaycastTarget = false;
        return label;
    }

    private static MiceGrabTutorialPopup Banner(RectTransform layer)
    {
        var holder = UiFactory.Group(layer, "LevelBanner");
        var popup = holder.GameObject.AddComponent<MiceGrabTutorialPopup>();
        var card = UiFactory.Panel(holder, new Vector2(520, 220), UiTheme.Cream, UiTheme.PaperEdge, "Banner");
        popup.slideChangeLevel = card;
        var stars = UiFactory.Group(card, "Stars", stretch: false);
        // The negative offset lifts the stars above the card's upper edge, so that they overlap
        // it.
        UiFactory.Place(stars, new Vector2(0.5f, 0), new Vector2(0, -50), new Vector2(300, 100));
        for (var i = 0; i < 3; i++)
        {
            var star = MiceGrabFieldLook.Picture("Star" + i, stars, Vector2.Zero, new Vector2(80, 80), "star", UiTheme.Gold);
            // Gives x offsets of -95, 0 and 95. The middle star is at y -12 and the outer ones at
            // 6, so it stands 18 pixels higher and the three form an arch.
            UiFactory.Place(star.RectTransform, new Vector2(0.5f, 0.5f), new Vector2((i - 1) * 95, i == 1 ? -12 : 6), new Vector2(80, 80));
        }
        // The group is handed over rather than the single stars, so the three move as one.
        popup.tweenStar = stars;
        popup.image = MiceGrabFieldLook.Picture("Mouse", card, Vector2.Zero, new Vector2(120, 90), "mouse_run_r", UiTheme.Gold);
        UiFactory.Place(popup.image.RectTransform, new Vector2(0, 1), new Vector2(24, -24), new Vector2(120, 90));
        popup.txtPrepare = Label(card, string.Empty, 64, UiTheme.Title, new Vector2(0.5f, 0.5f), new Vector2(50, 10), new Vector2(340, 90));
        // The banner is the full-screen holder, while slideChangeLevel above is only the card in
        // it.
        popup.banner = holder.GameObject;
        return popup;
    }

    private static MiceGrabSumaryUI Summary(RectTransform screen)
    {
        var popup = MiniGameLooks.ResultPopup<MiceGrabSumaryUI>(screen);
        // The card is found by going two parents up from the score text, so this depends on how
        // deep ResultPopup nests that text.
        var card = (RectTransform)popup.scoreText!.Transform.Parent!.Parent!;
        // Both fields point to the same card, so hiding it through one hides it for the other.
        popup.objContentPopup = card.GameObject;
        popup.popupWinLoseOb = card.GameObject;
        // Inside the card's top corner: outside it, the face covered the level counter of a wide window.
        var happy = MiceGrabFieldLook.Picture("Happy", card, Vector2.Zero, new Vector2(96, 96), "happy", UiTheme.Gold);
        UiFactory.Place(happy.RectTransform, new Vector2(0, 0), new Vector2(18, 14), new Vector2(96, 96));
        var sad = MiceGrabFieldLook.Picture("Sad", card, Vector2.Zero, new Vector2(96, 96), "sad", UiTheme.Cloud);
        UiFactory.Place(sad.RectTransform, new Vector2(0, 0), new Vector2(18, 14), new Vector2(96, 96));
        (popup.happyEmoji, popup.sadEmoji) = (happy.GameObject, sad.GameObject);
        // The two faces share one place, so one of them has to be hidden; the happy one is the
        // starting state.
        sad.GameObject.SetActive(false);
        // A child of the popup and not of the card, so the time-up panel can show while the card
        // is hidden.
        var ended = UiFactory.Panel(popup.GameObject.RectTransform!, new Vector2(620, 260), UiTheme.Cream, UiTheme.PaperEdge, "TimeUp");
        var clock = UiFactory.Icon(ended, UiIcon.Clock, 90, UiTheme.Red.Fill);
        UiFactory.Place(clock.RectTransform, new Vector2(0.5f, 0), new Vector2(0, 24), new Vector2(90, 90));
        // The shadow of the label below: the same box shifted by 3 pixels right and down, made
        // first and in another colour.
        popup.txtEndTimesub = Label(ended, string.Empty, UiTheme.HeroText, UiTheme.Gold, new Vector2(0.5f, 1), new Vector2(3, -37), new Vector2(560, 70));
        popup.txtEndTime = Label(ended, string.Empty, UiTheme.HeroText, UiTheme.Red.Fill, new Vector2(0.5f, 1), new Vector2(0, -40), new Vector2(560, 70));
        popup.endTimeOb = ended.GameObject;
        ended.GameObject.SetActive(false);
        // The popup as a whole starts hidden, along with the time-up panel in it, so showing the
        // popup alone does not bring up that panel.
        popup.GameObject.SetActive(false);
        return popup;
    }
}
