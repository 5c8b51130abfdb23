/*
 * Makes basketball's whole interface in code on one canvas, with a layer each for the matching,
 * the play and the result. Build runs after the match's components exist, and each screen method
 * stores its finished texts, buttons and images in the fields of the component that runs that
 * screen. Layer ties a layer to that component's object through ShowWith, so activating or
 * deactivating the object is what switches the screen. The small helpers further down make the
 * repeated pieces and hand back what their callers must keep. Places are in canvas units with y
 * growing downward, so an anchor y of 0 is the upper edge and 1 the lower.
 */
using System.Numerics;
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.Locals;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Images;
using Zavrin.Engine.UI.Typography;
using Zavrin.MiniGame;
using Zavrin.UiKit;

namespace Zavrin.MiniGames.Basketball;

/// <summary>Builds basketball's three screens over the court: the matching, the play screen and the result.</summary>
public static class BasketballLooks
{
    public const int SortingOrder = 100;
    private static readonly Color Orange = new(1f, 0.55f, 0.12f);
    private static readonly Color Navy = new(0.13f, 0.19f, 0.36f, 0.92f);

    /// <summary>
    /// Gives face_0 to face_5. The art slot is made with this list and the opponent's reel looks
    /// its pictures up by the same names, so a name added here needs a picture of that name in the
    /// content.
    /// </summary>
    public static readonly string[] Faces = [.. Enumerable.Range(0, 6).Select(i => "face_" + i)];

    // Per runtime: what is loading, and the images waiting for it, belong to one runtime's content.
    private static readonly RuntimeLocal<MiniGameArt> ArtSlot = new(() => new("minigames/basketball/", Faces));
    /// <summary>
    /// Goes through the slot at each use, so a caller gets the art of its own runtime. Don't keep
    /// the result in a static field, which all runtimes would share.
    /// </summary>
    public static MiniGameArt Art => ArtSlot.Value;

    /// <summary>
    /// Expects the owners' objects to be still inactive: the layers then start hidden, and
    /// activating the matching's object afterwards shows the first one. The net is passed in
    /// because the two displays it triggers on a hit belong to the play screen.
    /// </summary>
    public static void Build(BasketballAssembly owner, BasketballGamePlay gameplay, BasketballMatching matching, BasketballEndGame end, BasketballNet net)
    {
        var canvas = UiFactory.Canvas("BasketballCanvas", SortingOrder);
        // A scene change does not take this canvas away, so it would outlive the court by itself.
        // That is why the owner's DestroyWith is given it on the next line; keep the two together.
        EngineObject.DontDestroyOnLoad(canvas.GameObject);
        owner.GameObject.AddComponent<DestroyWith>().other = canvas.GameObject;
        var screen = canvas.GameObject.RectTransform!;
        MatchingScreen(screen, matching);
        PlayScreen(screen, gameplay, net);
        ResultScreen(screen, end);
    }

    /// <summary>The screens follow their owners: a screen's layer is shown and hidden with its component's object.</summary>
    private static RectTransform Layer(RectTransform screen, string name, GameObject owner)
    {
        var layer = UiFactory.Group(screen, name);
        owner.AddComponent<ShowWith>().layer = layer.GameObject;
        // The first state is set by hand because ShowWith reacts only to later changes. On an
        // inactive owner its OnEnable has not run, and on an active one it can run inside
        // AddComponent, before the layer field is filled. ActiveSelf reads the object's own switch
        // and ignores its parents.
        layer.GameObject.SetActive(owner.ActiveSelf);
        return layer;
    }

    /// <summary>
    /// Fills the matching's fields from two cards. The opponent's card holds two groups in the same
    /// place, the spinning reel and the found avatar, each kept as its own object so that one can
    /// take the other's place.
    /// </summary>
    private static void MatchingScreen(RectTransform screen, BasketballMatching matching)
    {
        var layer = Layer(screen, "MatchingScreen", matching.GameObject);
        var title = Pill(layer, new Vector2(0.5f, 0), new Vector2(0, 24), new Vector2(420, 70), Orange);
        Label(title, BasketballTerms.BASKETBALL_title, UiTheme.HeroText, Color.White);
        // The card centres lie 330 either side of the middle. At 260 wide they reach in to 200,
        // which leaves a gap of 400 for the VS between them.
        var mine = Card(layer, new Vector2(-330, 130));
        matching.avatarPlayer = AvatarBadge.Create(mine, 150, withName: true);
        // This badge carries its own name, so it is 184 high for a picture of 150; the opponent's
        // badge has no name and stays at 150 by 150.
        UiFactory.Place(matching.avatarPlayer.GameObject.RectTransform!, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(150, 184));
        var vs = UiFactory.Label(layer, "VS", 72, Orange, TextAnchor.MiddleCenter, bold: true);
        vs.OutlineColor = Color.White;
        vs.OutlineWidth = 5;
        UiFactory.Place(vs.RectTransform, new Vector2(0.5f, 0), new Vector2(0, 200), new Vector2(200, 100));

        var theirs = Card(layer, new Vector2(330, 130));
        var finding = UiFactory.Group(theirs, "Finding");
        matching.otherPlayerFinding = finding.GameObject;
        var reel = GameObject.CreateUI("Reel", finding).RectTransform!;
        UiFactory.Place(reel, new Vector2(0.5f, 0.5f), new Vector2(0, -10), new Vector2(136, 136));
        // Clips the cells to the reel's window of 136 by 136; without it all three would show,
        // running down over the card.
        reel.GameObject.AddComponent<RectMask2D>();
        var cells = new List<Image>();
        // The cells stand one window height apart, at 0, 136 and 272. At rest the first fills the
        // window and the other two wait below it, out of sight.
        for (var i = 0; i < 3; i++)
        {
            var cell = GameObject.CreateUI("Cell_" + i, reel).AddComponent<Image>();
            UiFactory.Place(cell.RectTransform, new Vector2(0.5f, 0), new Vector2(0, i * 136), new Vector2(120, 136));
            cell.PreserveAspect = true;
            cell.RaycastTarget = false;
            cells.Add(cell);
        }
        // The picture list is worked out anew at each call of the delegate. A face without a
        // sprite yet is left out, so the reel can be handed fewer than six pictures, or none at
        // all.
        var finder = reel.GameObject.AddComponent<BasketballFinding>();
        finder.displayImages = [.. cells];
        // The reel draws its pictures as it spins, so it takes them once they have loaded.
        finder.pictures = () => [.. Faces.Select(Art.Get).Where(sprite => sprite is not null)];
        matching.basketballFinding = finder;
        var real = UiFactory.Group(theirs, "Found");
        matching.otherPlayerReal = real.GameObject;
        matching.avatarOtherPlayer = AvatarBadge.Create(real, 150, withName: false);
        UiFactory.Place(matching.avatarOtherPlayer.GameObject.RectTransform!, new Vector2(0.5f, 0.5f), new Vector2(0, -10), new Vector2(150, 150));
        // The name belongs to the card and not to either group, so it stays in view when the reel
        // gives way to the avatar. The dashes stand there until a name is set.
        matching.txtNameBot = UiFactory.Label(theirs, "--", UiTheme.TitleText, UiTheme.Ink, TextAnchor.MiddleCenter, bold: true);
        UiFactory.Place(matching.txtNameBot.RectTransform, new Vector2(0.5f, 1), new Vector2(0, -10), new Vector2(240, 40));
        matching.txtNameBot.ResizeTextForBestFit = true;
        matching.txtNameBot.ResizeTextMinSize = 16;
        var hint = Pill(layer, new Vector2(0.5f, 1), new Vector2(0, -30), new Vector2(560, 60), Navy);
        Label(hint, BasketballTerms.BASKETBALL_finding, UiTheme.TitleText, Color.White);
        // The search line goes once the opponent is found.
        finding.GameObject.AddComponent<ShowWith>().layer = hint.GameObject;
    }

    /// <summary>
    /// Builds what the player sees during a match and hands it to the gameplay, apart from the
    /// score displays, which the net needs too. What is switched on and off by itself during play
    /// gets its own object: the countdown, the controls, the combo and the bonus.
    /// </summary>
    private static void PlayScreen(RectTransform screen, BasketballGamePlay gameplay, BasketballNet net)
    {
        var layer = Layer(screen, "PlayScreen", gameplay.GameObject);
        gameplay.btnBack = UiFactory.IconButton(layer, UiIcon.Back, UiTheme.Blue);
        UiFactory.Place(gameplay.btnBack.GameObject.RectTransform!, Vector2.Zero, new Vector2(16, 14), new Vector2(UiTheme.IconButtonSize, UiTheme.IconButtonSize));

        // One builder serves both corners: anchor x 0 counts from the left edge, 1 from the right.
        // The local player's box starts at 110 to clear the back button, which starts at 16 and so
        // may be up to 94 wide before they touch.
        var (myName, myScore, myMarks, myAvatar) = Side(layer, new Vector2(0, 0), new Vector2(110, 12), UiTheme.Orange.Fill);
        var (otherName, otherScore, otherMarks, otherAvatar) = Side(layer, new Vector2(1, 0), new Vector2(-16, 12), UiTheme.Blue.Fill);
        (gameplay.txtNameMyPlayer, gameplay.txtScoreMyPlayer, gameplay.tfLevelStatusItemMyPlayer, gameplay.avatarMyPlayer) = (myName, myScore, myMarks, myAvatar);
        (gameplay.txtNameOtherPlayer, gameplay.txtScoreOtherPlayer, gameplay.tfLevelStatusItemOtherPlayer, gameplay.avatarOtherPlayer) =
            (otherName, otherScore, otherMarks, otherAvatar);
        // Passes the method itself, without calling it. Both rows of marks are therefore empty
        // after Build, and the gameplay makes a mark by calling this with the row as parent.
        gameplay.levelStatusItem = LevelMark;

        var clock = UiFactory.Sliced(layer, "Clock", UiSprites.Circle, Color.White);
        UiFactory.Place(clock.RectTransform, new Vector2(0.5f, 0), new Vector2(0, 14), new Vector2(96, 96));
        // The starting text agrees with the 10 that the court's default data gives each level as
        // timePlayGame.
        gameplay.txtTimePlay = UiFactory.Label(clock.Transform, "10", UiTheme.HeroText, UiTheme.Ink, TextAnchor.MiddleCenter, bold: true);
        gameplay.txtTimePlay.RectTransform.StretchToParent();

        gameplay.txtTimeCountDown = UiFactory.Label(layer, "3", 160, Color.White, TextAnchor.MiddleCenter, bold: true);
        gameplay.txtTimeCountDown.OutlineColor = Orange;
        gameplay.txtTimeCountDown.OutlineWidth = 8;
        UiFactory.Place(gameplay.txtTimeCountDown.RectTransform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(300, 240));
        gameplay.txtTimeCountDown.GameObject.SetActive(false);

        // The power bar and the hold button share one object, so the gameplay can take both away
        // at once while names, scores and clock stay.
        var controls = UiFactory.Group(layer, "Controls");
        gameplay.gamePlayOb = controls.GameObject;
        gameplay.slider = PowerBar(controls);
        gameplay.btnHold = HoldButton(controls);

        var combo = UiFactory.Group(layer, "Combo", stretch: false);
        UiFactory.Place(combo, new Vector2(0.5f, 0.5f), new Vector2(0, -150), new Vector2(360, 150));
        var comboBack = UiFactory.Sliced(combo, "Back", UiSprites.Pill, new Color(1f, 0.35f, 0.45f, 0.95f));
        comboBack.RectTransform.StretchToParent();
        // The display sits on the same object that is hidden a few lines below, so that object has
        // to be activated before the combo can be seen.
        var display = combo.GameObject.AddComponent<BasketballShowComboScore>();
        display.comboText = UiFactory.Label(combo, "2", 70, Color.White, TextAnchor.MiddleCenter, bold: true);
        UiFactory.Place(display.comboText.RectTransform, new Vector2(0, 0.5f), new Vector2(20, 0), new Vector2(110, 120));
        var comboWord = UiFactory.Label(combo, "COMBO", UiTheme.TitleText, UiTheme.Gold, TextAnchor.MiddleCenter, bold: true);
        UiFactory.Place(comboWord.RectTransform, new Vector2(0.5f, 0), new Vector2(40, 18), new Vector2(200, 44));
        display.scoreText = UiFactory.Label(combo, "+0", UiTheme.HeroText, Color.White, TextAnchor.MiddleCenter, bold: true);
        UiFactory.Place(display.scoreText.RectTransform, new Vector2(0.5f, 1), new Vector2(40, -18), new Vector2(200, 60));
        combo.GameObject.SetActive(false);
        gameplay.comboScore = display;
        // The gameplay and the net hold the same display. The net uses it for a local hit with a
        // combo of 1 or more, and the bonus text below for a combo under 1.
        net.showCombo = display;

        // Unlike the combo, this component sits on the layer and only its text is hidden, so it
        // stays active for as long as the play screen is shown.
        var bonus = layer.GameObject.AddComponent<BasketballShowBonusScore>();
        // An empty marker with the same centre as the bonus text, 120 above the middle. Move the
        // two together, or the marker no longer matches the place where the text is laid out.
        var start = GameObject.CreateUI("BonusStart", layer).RectTransform!;
        UiFactory.Place(start, new Vector2(0.5f, 0.5f), new Vector2(0, -120), new Vector2(10, 10));
        bonus.targetPostion = start;
        bonus.txtScore = UiFactory.Label(layer, string.Empty, 56, UiTheme.Gold, TextAnchor.MiddleCenter, bold: true);
        bonus.txtScore.OutlineColor = UiTheme.Title;
        bonus.txtScore.OutlineWidth = 4;
        UiFactory.Place(bonus.txtScore.RectTransform, new Vector2(0.5f, 0.5f), new Vector2(0, -120), new Vector2(420, 80));
        bonus.txtScore.GameObject.SetActive(false);
        // The layout's y grows downward: rising is a negative move.
        bonus.moveDistance = -60;
        net.showScore = bonus;
    }

    /// <summary>
    /// Builds one player's box and returns the four parts the gameplay updates, in the order in
    /// which PlayScreen unpacks them. Two of the four are texts, so swapping name and score would
    /// still compile.
    /// </summary>
    private static (Text Name, Text Score, Transform Marks, AvatarDisplay Avatar) Side(RectTransform layer, Vector2 anchor, Vector2 at, Color tint)
    {
        var box = UiFactory.Sliced(layer, "Side", UiSprites.Panel, new Color(1, 1, 1, 0.94f));
        UiFactory.Place(box.RectTransform, anchor, at, new Vector2(380, 120));
        var avatar = AvatarBadge.Create(box.Transform, 84, withName: false);
        UiFactory.Place(avatar.GameObject.RectTransform!, new Vector2(0, 0.5f), new Vector2(10, 0), new Vector2(84, 84));
        var name = UiFactory.Label(box.Transform, string.Empty, UiTheme.BodyText, UiTheme.Ink, TextAnchor.MiddleLeft, bold: true);
        // The name starts at 104, after the avatar's 10 to 94, and ends at 274. The score pill
        // takes 276 to 368 of the box's 380, so a wider name would run under it.
        UiFactory.Place(name.RectTransform, new Vector2(0, 0), new Vector2(104, 10), new Vector2(170, 36));
        name.ResizeTextForBestFit = true;
        name.ResizeTextMinSize = 14;
        name.ResizeTextMaxSize = 24;
        var pill = UiFactory.Sliced(box.Transform, "Score", UiSprites.Pill, tint);
        UiFactory.Place(pill.RectTransform, new Vector2(1, 0), new Vector2(-12, 10), new Vector2(92, 48));
        var score = UiFactory.Label(pill.Transform, "0", UiTheme.TitleText, Color.White, TextAnchor.MiddleCenter, bold: true);
        score.RectTransform.StretchToParent();
        // Room for the court's five levels: five marks of 38 with gaps of 8 take 222 of the 260. A
        // sixth would need 268 and no longer fit.
        var marks = UiFactory.Row(box.Transform, "Marks", new Vector2(0, 1), new Vector2(104, -12), new Vector2(260, 40), 8);
        return (name, score, marks, avatar);
    }

    /// <summary>
    /// Makes one level's mark with three pictures stacked in the same square: a grey disc, a tick
    /// and a cross. All three are left active here, so it is up to the item to choose which one
    /// shows.
    /// </summary>
    private static BasketballLevelStatusItem LevelMark(Transform parent)
    {
        var root = GameObject.CreateUI("Mark", parent).RectTransform!;
        root.SizeDelta = new Vector2(38, 38);
        var item = root.GameObject.AddComponent<BasketballLevelStatusItem>();
        var empty = UiFactory.Sliced(root, "None", UiSprites.Circle, new Color(0.82f, 0.85f, 0.9f));
        empty.RectTransform.StretchToParent();
        item.itemNullOb = empty.GameObject;
        var hit = UiFactory.Icon(root, UiIcon.Check, 38, UiTheme.Green.Fill);
        hit.RectTransform.StretchToParent();
        item.itemCorrectOb = hit.GameObject;
        var miss = UiFactory.Icon(root, UiIcon.Close, 38, UiTheme.Red.Fill);
        miss.RectTransform.StretchToParent();
        item.itemCancelOb = miss.GameObject;
        return item;
    }

    /// <summary>
    /// Builds the bar upright in a dark frame and returns the component that drives it, with the
    /// slider, the target band and the band's glow already connected.
    /// </summary>
    private static BasketballSliderBar PowerBar(RectTransform controls)
    {
        var frame = UiFactory.Sliced(controls, "PowerFrame", UiSprites.Pill, Navy);
        UiFactory.Place(frame.RectTransform, new Vector2(1, 0.5f), new Vector2(-60, 30), new Vector2(90, 440));
        var bar = GameObject.CreateUI("Power", frame.Transform).RectTransform!;
        // Moved 20 down from the frame's centre, the bar covers 50 to 430 of the frame's 440. That
        // leaves the top 50 free for the star, which takes 4 to 44.
        UiFactory.Place(bar, new Vector2(0.5f, 0.5f), new Vector2(0, 20), new Vector2(50, 380));
        var back = UiFactory.Sliced(bar, "Back", UiSprites.Pill, new Color(1, 1, 1, 0.25f));
        back.RectTransform.StretchToParent();
        var fillArea = GameObject.CreateUI("FillArea", bar).RectTransform!;
        fillArea.StretchToParent();
        var fill = UiFactory.Sliced(fillArea, "Fill", UiSprites.Pill, new Color(1f, 0.42f, 0.2f));
        var slider = bar.GameObject.AddComponent<Slider>();
        slider.Direction = SliderDirection.BottomToTop;
        slider.FillRect = fill.RectTransform;
        // The bar is a display only: a drag on it must not change the power, which is set from
        // code.
        slider.Interactable = false;
        var band = UiFactory.Sliced(bar, "Band", UiSprites.Panel, new Color(1f, 0.85f, 0.2f, 0.75f));
        // Both anchors at the bar's lower end and a centred pivot make the band's position the
        // offset of its middle from the end where the fill starts. As y grows downward, a place
        // higher up the bar is a negative y.
        band.RectTransform.AnchorMin = band.RectTransform.AnchorMax = new Vector2(0.5f, 1);
        band.RectTransform.Pivot = new Vector2(0.5f, 0.5f);
        band.RectTransform.SizeDelta = new Vector2(70, 40);
        band.RaycastTarget = false;
        var power = bar.GameObject.AddComponent<BasketballSliderBar>();
        power.slider = slider;
        power.imgCorrect = band;
        var glow = bar.GameObject.AddComponent<BasketballBandGlow>();
        glow.band = band;
        power.animatorCorrect = glow;
        var star = UiFactory.Icon(frame.Transform, UiIcon.Star, 40, UiTheme.Gold);
        UiFactory.Place(star.RectTransform, new Vector2(0.5f, 0), new Vector2(0, 4), new Vector2(40, 40));
        return power;
    }

    /// <summary>
    /// Builds the round button in the lower right corner. Its right edge is 170 from the screen's
    /// edge and the power frame reaches in to 150, so 20 stay free between them.
    /// </summary>
    private static BasketballButtonHold HoldButton(RectTransform controls)
    {
        var face = UiFactory.Sliced(controls, "Hold", UiSprites.CircleButton, UiTheme.Orange.Fill);
        UiFactory.Place(face.RectTransform, new Vector2(1, 1), new Vector2(-170, -40), new Vector2(190, 190));
        // The face takes the press, and the component returned below sits on this same object. The
        // ball drawn on top is taken out of the hit test so that it does not catch a press meant
        // for the face.
        face.RaycastTarget = true;
        var ball = UiFactory.Sliced(face.Transform, "Ball", UiSprites.Circle, new Color(1f, 0.6f, 0.2f));
        UiFactory.Place(ball.RectTransform, new Vector2(0.5f, 0), new Vector2(0, 22), new Vector2(84, 84));
        ball.RaycastTarget = false;
        var caption = UiFactory.Label(face.Transform, BasketballTerms.BASKETBALL_hold, UiTheme.BodyText, Color.White, TextAnchor.MiddleCenter, bold: true);
        UiFactory.Place(caption.RectTransform, new Vector2(0.5f, 1), new Vector2(0, -24), new Vector2(170, 60));
        caption.ResizeTextForBestFit = true;
        caption.ResizeTextMinSize = 14;
        caption.ResizeTextMaxSize = 24;
        return face.GameObject.AddComponent<BasketballButtonHold>();
    }

    /// <summary>
    /// Lays the result out for both outcomes at once: the two icons share one place and the end
    /// screen holds each as its own object, so it can show the one that fits.
    /// </summary>
    private static void ResultScreen(RectTransform screen, BasketballEndGame end)
    {
        var layer = Layer(screen, "ResultScreen", end.GameObject);
        var card = UiFactory.Panel(layer, new Vector2(640, 300));
        // Under the two players' cards, which stay on screen with their marks.
        UiFactory.Place(card, new Vector2(0.5f, 0), new Vector2(0, 150), new Vector2(640, 300));
        var win = UiFactory.Icon(card, UiIcon.Trophy, 96, UiTheme.Gold);
        // The negative y lifts the icon 40 above the card's upper edge. At 110 high it ends at 70,
        // just before the title, which starts at 72.
        UiFactory.Place(win.RectTransform, new Vector2(0.5f, 0), new Vector2(0, -40), new Vector2(110, 110));
        end.titleWinOb = win.GameObject;
        var lose = UiFactory.Icon(card, UiIcon.Heart, 96, UiTheme.Blue.Fill);
        UiFactory.Place(lose.RectTransform, new Vector2(0.5f, 0), new Vector2(0, -40), new Vector2(110, 110));
        end.titleLoseOb = lose.GameObject;
        end.txtTile = UiFactory.Label(card, string.Empty, UiTheme.HeroText, UiTheme.Title, TextAnchor.MiddleCenter, bold: true);
        UiFactory.Place(end.txtTile.RectTransform, new Vector2(0.5f, 0), new Vector2(0, 72), new Vector2(560, 60));
        (end.txtNameMyPlayer, end.txtScoreMyPlayer) = Column(card, -160, UiTheme.Orange.Fill);
        (end.txtNameOtherPlayer, end.txtScoreOtherPlayer) = Column(card, 160, UiTheme.Blue.Fill);
        // Fills the gap between the columns: with centres at -160 and 160 and names 260 wide, they
        // leave -30 to 30 free, the dash's width of 60.
        var dash = UiFactory.Label(card, "-", UiTheme.HeroText, UiTheme.Ink, TextAnchor.MiddleCenter, bold: true);
        UiFactory.Place(dash.RectTransform, new Vector2(0.5f, 0), new Vector2(0, 190), new Vector2(60, 60));
        // What the match earned, under the scores.
        var rewards = UiFactory.Row(card, "Rewards", new Vector2(0.5f, 1), new Vector2(0, -10), new Vector2(400, 48), 20);
        (end.goldRewardOb, end.txtGoldReward) = Reward(rewards, UiIcon.Coin, UiTheme.Gold);
        (end.expRewardOb, end.txtExpReward) = Reward(rewards, UiIcon.Star, UiTheme.Purple.Fill);

        // The buttons hang on the layer and not on the card, so they keep to the screen's lower
        // edge wherever the card is placed.
        var buttons = UiFactory.Row(layer, "Buttons", new Vector2(0.5f, 1), new Vector2(0, -28), new Vector2(640, UiTheme.ButtonHeight), 24);
        end.btnBack = UiFactory.Button(buttons, BasketballTerms.BASKETBALL_leave, UiTheme.Blue, null, new Vector2(260, UiTheme.ButtonHeight));
        end.btnNextMatch = UiFactory.Button(buttons, TextTerms.BASKETBALL_button_next_match, UiTheme.Green, null, new Vector2(260, UiTheme.ButtonHeight));
        // The caption is looked up from the finished button, so the button must be made first.
        // Keeping it lets the end screen change the words later.
        end.txtNextMatch = UiFactory.CaptionOf(end.btnNextMatch);
    }

    /// <summary>
    /// Returns the whole pill next to its amount, because showing a reward takes both: the text to
    /// fill and the object to activate.
    /// </summary>
    private static (GameObject Holder, Text Amount) Reward(RectTransform row, UiIcon icon, Color tint)
    {
        var pill = UiFactory.Sliced(row, "Reward", UiSprites.Pill, UiTheme.Cream);
        pill.RectTransform.SizeDelta = new Vector2(170, 48);
        var picture = UiFactory.Icon(pill.Transform, icon, 36, tint);
        UiFactory.Place(picture.RectTransform, new Vector2(0, 0.5f), new Vector2(10, 0), new Vector2(36, 36));
        var amount = UiFactory.Label(pill.Transform, string.Empty, UiTheme.TitleText, UiTheme.Ink, TextAnchor.MiddleCenter, bold: true);
        UiFactory.Place(amount.RectTransform, new Vector2(1, 0.5f), new Vector2(-10, 0), new Vector2(110, 44));
        // Hidden with an empty amount, so a reward that is never filled in leaves no bare icon on
        // the card.
        pill.GameObject.SetActive(false);
        return (pill.GameObject, amount);
    }

    /// <summary>
    /// Builds one player's name over their score. The x is the offset of the column's centre from
    /// the card's centre, so opposite values mirror the two columns.
    /// </summary>
    private static (Text Name, Text Score) Column(RectTransform card, float x, Color tint)
    {
        var name = UiFactory.Label(card, string.Empty, UiTheme.BodyText, UiTheme.Ink, TextAnchor.MiddleCenter, bold: true);
        UiFactory.Place(name.RectTransform, new Vector2(0.5f, 0), new Vector2(x, 140), new Vector2(260, 36));
        name.ResizeTextForBestFit = true;
        name.ResizeTextMinSize = 14;
        var pill = UiFactory.Sliced(card, "Score", UiSprites.Pill, tint);
        UiFactory.Place(pill.RectTransform, new Vector2(0.5f, 0), new Vector2(x, 184), new Vector2(150, 76));
        var score = UiFactory.Label(pill.Transform, "0", UiTheme.HeroText, Color.White, TextAnchor.MiddleCenter, bold: true);
        score.RectTransform.StretchToParent();
        return (name, score);
    }

    private static RectTransform Card(RectTransform layer, Vector2 at)
    {
        var card = UiFactory.Panel(layer, new Vector2(260, 250));
        UiFactory.Place(card, new Vector2(0.5f, 0), at, new Vector2(260, 250));
        return card;
    }

    /// <summary>
    /// Returns the pill's rectangle so that the caller can use it as the parent of its text, or
    /// switch pill and text together, as is done with the search line.
    /// </summary>
    private static RectTransform Pill(RectTransform parent, Vector2 anchor, Vector2 at, Vector2 size, Color colour)
    {
        var pill = UiFactory.Sliced(parent, "Pill", UiSprites.Pill, colour);
        UiFactory.Place(pill.RectTransform, anchor, at, size);
        return pill.RectTransform;
    }

    /// <summary>
    /// Fills the parent with one centred line. The size given is the upper limit: best fit shrinks
    /// a longer translation down to 16 at the least, so the text adapts to the pill and not the
    /// pill to the text.
    /// </summary>
    private static void Label(RectTransform parent, string text, float size, Color colour)
    {
        var label = UiFactory.Label(parent, text, size, colour, TextAnchor.MiddleCenter, bold: true);
        label.RectTransform.StretchToParent();
        label.ResizeTextForBestFit = true;
        label.ResizeTextMinSize = 16;
        // The limit is a whole number, so the cast drops any fraction of the size.
        label.ResizeTextMaxSize = (int)size;
    }
}

/// <summary>Shows a screen's layer while its owner's object is active.</summary>
public sealed class ShowWith : Behaviour
{
    /// <summary>
    /// Set right after the component is added, so it can still be null when OnEnable first runs;
    /// both methods allow for that.
    /// </summary>
    public GameObject? layer;

    protected override void OnEnable() => layer?.SetActive(true);

    protected override void OnDisable()
    {
        // When the court is torn down the layer may be destroyed before its owner is disabled. The
        // pattern covers that case and a null layer in one test.
        if (layer is { IsDestroyed: false })
            layer.SetActive(false);
    }
}
