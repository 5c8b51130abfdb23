/*
 * Assembles the claw game's canvas in code and connects it to the game objects. BuildHud is the
 * entry point: it creates the canvas, calls the private helpers for the clock, intro, tutorial and
 * word pop-up, and stores the widgets in the ClawToyUI it returns or directly in the controller.
 * The helpers keep no state between calls, apart from the label list that each LabelPool closure
 * holds. Offsets are measured from an anchor with Y growing downwards, so anchor Y 0 is the top
 * edge and a negative Y offset moves up from the bottom edge.
 */
using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Images;
using Zavrin.Engine.UI.Layout;
using Zavrin.Engine.UI.Typography;
using Zavrin.UiKit;

namespace Zavrin.MiniGame.ClawToy;

/// <summary>Builds the claw machine's screens: the head-up display, the clock, the word pop-up, the result popup and the ranking panel.</summary>
public static class ClawMachineLooks
{
    private static readonly Color Sky = new(0.12f, 0.3f, 0.6f, 0.88f);

    /// <summary>
    /// controller.clawMachine and the scene's Button3D have to exist before the call, because the
    /// 3D anchors are looked up once here and are left null otherwise. Besides returning the
    /// ClawToyUI, the method fills the controller's timer, label pools, result popup, ranking and
    /// HUD fields; a second call would build another canvas and overwrite them.
    /// </summary>
    public static ClawToyUI BuildHud(ClawToyController controller, ClawMachine machine, SpawnToy spawn, Action<int> switchView)
    {
        var canvas = UiFactory.Canvas("ClawMachineHud", 20);
        // Scene loads leave the canvas alive, so without the DestroyWith link below it would
        // outlast the game.
        EngineObject.DontDestroyOnLoad(canvas.GameObject);
        // The screens go with the game's scene.
        controller.GameObject.AddComponent<DestroyWith>().other = canvas.GameObject;
        var root = canvas.Transform;
        var ui = canvas.GameObject.AddComponent<ClawToyUI>();
        ui.spawnToy = spawn;
        ui.switchView = switchView;

        // Play screen: counters across the top, the target on the left.
        var play = UiFactory.Group(root, "PlayScreen");
        ui.uIScreen = play.GameObject;
        var middle = UiFactory.Group(play, "Middle");
        ui.middleUI = middle.GameObject;
        var target = UiFactory.Panel(middle, new Vector2(210, 250), UiTheme.Paper, UiTheme.PaperEdge, "Target");
        UiFactory.Place(target, new Vector2(0, 0), new Vector2(24, 110), new Vector2(210, 250));
        var targetCaption = UiFactory.Label(target, ClawTerms.CLAW_target, UiTheme.SmallText, UiTheme.Title, TextAnchor.MiddleCenter, bold: true);
        UiFactory.Place(targetCaption.RectTransform, new Vector2(0.5f, 0), new Vector2(0, 10), new Vector2(200, 34));
        var picture = GameObject.CreateUI("TargetPicture", target).AddComponent<Image>();
        picture.PreserveAspect = true;
        UiFactory.Place(picture.RectTransform, new Vector2(0.5f, 1), new Vector2(0, -16), new Vector2(170, 170));
        ui.imgToy = picture;

        // Three counters and the clock at 170 each take 680 of the row's 760, which leaves 80 for
        // the gaps; a fifth box would bring the total to 850 and not fit.
        var bar = UiFactory.Row(middle, "Counters", new Vector2(0.5f, 0), new Vector2(0, 14), new Vector2(760, 84), 16);
        ui.txtNumberOfTurns = Counter(bar, ClawTerms.CLAW_turns, UiTheme.Orange.Fill);
        ui.numberclawsuccessText = Counter(bar, ClawTerms.CLAW_caught, UiTheme.Green.Fill);
        ui.scoreText = Counter(bar, ClawTerms.CLAW_score, UiTheme.Purple.Fill);
        var clock = BuildClock(bar);
        controller._timer = clock;

        ui.btnClaw = UiFactory.IconButton(play, UiIcon.Hand, UiTheme.Red, null, 120);
        UiFactory.Place(ui.btnClaw.GameObject.RectTransform!, new Vector2(1, 1), new Vector2(-150, -150), new Vector2(120, 120));

        var inputs = UiFactory.Group(root, "Controls");
        var input = inputs.GameObject.AddComponent<ClawInputManager>();
        var drag = GameObject.CreateUI("DragArea", inputs);
        // Alpha 0 makes the image invisible while it still covers the rectangle in which
        // ClawDragArea notes presses for ClawCamera.
        drag.AddComponent<Image>().Color = new Color(1, 1, 1, 0);
        UiFactory.Place(drag.RectTransform!, new Vector2(0.5f, 0.5f), new Vector2(0, -40), new Vector2(520, 420));
        input.dragArea = drag.AddComponent<ClawDragArea>();
        input.joystick = Joystick.Create(inputs, new Vector2(200, 560), 170, UiSprites.Circle, UiSprites.Circle);
        input.joystick.Radius = 70;
        // With no dead zone, small deflections reach ClawMachine.ReadAxes, whose rounding to three
        // decimals decides what counts as rest.
        input.joystick.DeadZone = 0;
        ui.inputmanager = input;
        // The 3D anchors the on-screen controls are laid over; they are the scene's.
        ui.joyStick3dPos = controller.clawMachine?.controlBar;
        ui.button3dClaw = FindButton(controller);

        // Back, quit and ranking, and the side views.
        ui.btnBack = Corner(root, UiIcon.Back, UiTheme.Blue, new Vector2(0, 0), new Vector2(16, 16));
        ui.btnQuit = Corner(root, UiIcon.Close, UiTheme.Red, new Vector2(1, 0), new Vector2(-16, 16));
        // Sits 90 further in than the quit button, so UiTheme.IconButtonSize has to stay below 90
        // or the two overlap.
        ui.btnRanking = Corner(root, UiIcon.Trophy, UiTheme.Purple, new Vector2(1, 0), new Vector2(-106, 16));
        ui.btnCamLeft = Corner(middle, UiIcon.Camera, UiTheme.Teal, new Vector2(0, 0.5f), new Vector2(16, 150));
        ui.btnCamRight = Corner(middle, UiIcon.Camera, UiTheme.Teal, new Vector2(1, 0.5f), new Vector2(-16, 40));
        var views = UiFactory.Group(root, "ViewButtons");
        ui.btnMainCamUI = views.GameObject;
        ui.btnMainCamLeft = UiFactory.Button(views, ClawTerms.CLAW_back_view, UiTheme.Blue);
        // The offsets of -130 and 130 put the two buttons 260 apart; at 220 wide each, that leaves
        // a gap of 40.
        UiFactory.Place(ui.btnMainCamLeft.GameObject.RectTransform!, new Vector2(0.5f, 1), new Vector2(-130, -24), new Vector2(220, UiTheme.ButtonHeight));
        ui.btnMainCamRight = UiFactory.Button(views, ClawTerms.CLAW_back_view, UiTheme.Blue);
        UiFactory.Place(ui.btnMainCamRight.GameObject.RectTransform!, new Vector2(0.5f, 1), new Vector2(130, -24), new Vector2(220, UiTheme.ButtonHeight));
        ui.camLeft = UiFactory.Group(root, "CamLeft").GameObject;
        ui.camRight = UiFactory.Group(root, "CamRight").GameObject;
        ui.mainCam = UiFactory.Group(root, "MainCam").GameObject;

        BuildIntro(root, ui);
        BuildTutorial(root, ui);
        ui.clawVfx = BuildWordPopup(root);
        // Two separate pools, so catch and time labels are reused only within their own colour.
        controller.toyNamePool = LabelPool(root, "CatchLabels", UiTheme.Gold);
        controller.toyNamePool1 = LabelPool(root, "TimeLabels", new Color(0.55f, 0.95f, 1f));

        var summary = MiniGameLooks.ResultPopup<ClawToySummary>(root);
        Faces(summary);
        summary.handNewbie = Hand(summary.Transform);
        summary.GameObject.SetActive(false);
        ui.popupSummary = summary;
        controller._resultPopup = summary;
        controller._ranking = MiniGameLooks.Ranking(root, GameType.ClawMachine);
        controller._hud = ui;
        return ui;
    }

    /// <summary>
    /// Looks in two passes: first for Button3D beneath each root object, stopping at the first hit,
    /// then for a root object that has that name itself. The result is null when neither exists.
    /// </summary>
    private static Transform? FindButton(ClawToyController controller) =>
        controller.GameObject.Scene.RootObjects.Select(go => go.Transform.Find("Button3D")).FirstOrDefault(found => found is not null)
        ?? controller.GameObject.Scene.RootObjects.FirstOrDefault(go => go.Name == "Button3D")?.Transform;

    /// <summary>
    /// Returns only the number's Text, which the caller stores to update the value; the caption is
    /// set once here. The caption also serves as the name of the box object.
    /// </summary>
    private static Text Counter(RectTransform row, string caption, Color colour)
    {
        var box = UiFactory.Sliced(row, caption, UiSprites.Pill, Sky);
        box.RectTransform.SizeDelta = new Vector2(170, 84);
        box.GameObject.AddComponent<LayoutElement>().PreferredWidth = 170;
        var label = UiFactory.Label(box.Transform, caption, UiTheme.SmallText, UiTheme.OnDark, TextAnchor.MiddleCenter, bold: true);
        UiFactory.Place(label.RectTransform, new Vector2(0.5f, 0), new Vector2(0, 4), new Vector2(160, 30));
        var value = UiFactory.Label(box.Transform, "0", UiTheme.TitleText, colour == default ? UiTheme.Gold : UiTheme.Gold, TextAnchor.MiddleCenter, bold: true);
        UiFactory.Place(value.RectTransform, new Vector2(0.5f, 1), new Vector2(0, -6), new Vector2(160, 44));
        return value;
    }

    private static ClawTime BuildClock(RectTransform row)
    {
        var box = UiFactory.Sliced(row, "Clock", UiSprites.Pill, Sky);
        box.RectTransform.SizeDelta = new Vector2(170, 84);
        box.GameObject.AddComponent<LayoutElement>().PreferredWidth = 170;
        var clock = box.GameObject.AddComponent<ClawTime>();
        var track = UiFactory.Sliced(box.Transform, "Track", UiSprites.Pill, new Color(1, 1, 1, 0.25f));
        // Track and fill share one rectangle, so the track shows exactly where the fill has run
        // down; change the two placements together.
        UiFactory.Place(track.RectTransform, new Vector2(0.5f, 1), new Vector2(0, -10), new Vector2(140, 14));
        var fill = GameObject.CreateUI("Fill", box.Transform).AddComponent<Image>();
        fill.Sprite = UiSprites.Pill;
        fill.Color = UiTheme.Gold;
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        UiFactory.Place(fill.RectTransform, new Vector2(0.5f, 1), new Vector2(0, -10), new Vector2(140, 14));
        clock.material.bar = fill;
        clock.txtClock = UiFactory.Label(box.Transform, "00", UiTheme.HeroText, UiTheme.OnDark, TextAnchor.MiddleCenter, bold: true);
        UiFactory.Place(clock.txtClock.RectTransform, new Vector2(0.5f, 0), new Vector2(0, 2), new Vector2(160, 52));
        // Comes after the bar and label are assigned, so the reset acts on a complete clock.
        clock.ResetFillPercent();
        return clock;
    }

    private static Button Corner(Transform parent, UiIcon icon, ButtonStyle style, Vector2 anchor, Vector2 at)
    {
        var button = UiFactory.IconButton(parent, icon, style);
        UiFactory.Place(button.GameObject.RectTransform!, anchor, at, new Vector2(UiTheme.IconButtonSize, UiTheme.IconButtonSize));
        return button;
    }

    /// <summary>
    /// Builds two groups for the opening: the intro card, left active, and the tap-to-start button,
    /// hidden until its group is activated. The tutorial text lies inside the card but is switched
    /// off by itself, so showing the card does not reveal it.
    /// </summary>
    private static void BuildIntro(Transform root, ClawToyUI ui)
    {
        var intro = UiFactory.Group(root, "Intro");
        ui.startGame = intro.GameObject;
        var card = UiFactory.Panel(intro, new Vector2(620, 300), UiTheme.Paper, UiTheme.PaperEdge, "IntroCard");
        UiFactory.Place(card, new Vector2(0.5f, 1), new Vector2(0, -60), new Vector2(620, 300));
        var title = UiFactory.Label(card, ClawTerms.CLAW_title, UiTheme.HeroText, UiTheme.Title, TextAnchor.MiddleCenter, bold: true);
        UiFactory.Place(title.RectTransform, new Vector2(0.5f, 0), new Vector2(0, 26), new Vector2(580, 64));
        ui.btnStart = UiFactory.Button(card, ClawTerms.CLAW_start, UiTheme.Green, null, new Vector2(300, 84));
        UiFactory.Place(ui.btnStart.GameObject.RectTransform!, new Vector2(0.5f, 1), new Vector2(0, -40), new Vector2(300, 84));
        var tutorial = UiFactory.Label(card, ClawTerms.CLAW_tutorial_intro, UiTheme.BodyText, UiTheme.InkSoft, TextAnchor.MiddleCenter);
        UiFactory.Place(tutorial.RectTransform, new Vector2(0.5f, 0), new Vector2(0, 100), new Vector2(560, 80));
        ui.tutorialStartGame = tutorial.GameObject;
        tutorial.GameObject.SetActive(false);

        var tap = UiFactory.Group(root, "TapToStart");
        ui.tapToStart = tap.GameObject;
        ui.btnStartGame = UiFactory.Button(tap, ClawTerms.CLAW_tap_to_start, UiTheme.Yellow, null, new Vector2(420, 96));
        UiFactory.Place(ui.btnStartGame.GameObject.RectTransform!, new Vector2(0.5f, 1), new Vector2(0, -70), new Vector2(420, 96));
        ui.animTapToStart = ui.btnStartGame.GameObject;
        // The pulse is started once here, before the group is hidden; code that kills this tween
        // has to start it again.
        ClawToyController.Pulse(ui.btnStartGame.Transform);
        tap.GameObject.SetActive(false);
    }

    /// <summary>
    /// The captions and hands are switched off one by one as well as the screen around them, so
    /// showing a tutorial step means activating the screen and then the parts wanted. The claw hand
    /// uses the same inset of 150 from the right as the claw button, which keeps it lined up with
    /// it.
    /// </summary>
    private static void BuildTutorial(Transform root, ClawToyUI ui)
    {
        var screen = UiFactory.Group(root, "Tutorial");
        ui.tutorialUIScreen = screen.GameObject;
        ui.tmpControl = Caption(screen, ClawTerms.CLAW_tutorial_control, new Vector2(0, 1), new Vector2(60, -300));
        ui.tmpClaw = Caption(screen, ClawTerms.CLAW_tutorial_claw, new Vector2(1, 1), new Vector2(-60, -300));
        ui.handControl = Hand(screen.Transform).GameObject;
        UiFactory.Place(ui.handControl.RectTransform!, new Vector2(0, 1), new Vector2(230, -120), new Vector2(90, 90));
        ui.handClaw = Hand(screen.Transform).GameObject;
        UiFactory.Place(ui.handClaw.RectTransform!, new Vector2(1, 1), new Vector2(-150, -110), new Vector2(90, 90));
        foreach (var part in new[] { ui.tmpControl, ui.tmpClaw, ui.handControl, ui.handClaw, screen.GameObject })
            part.SetActive(false);
    }

    private static GameObject Caption(RectTransform parent, string text, Vector2 anchor, Vector2 at)
    {
        var box = UiFactory.Panel(parent, new Vector2(420, 90), UiTheme.Paper, UiTheme.PaperEdge, "Caption");
        UiFactory.Place(box, anchor, at, new Vector2(420, 90));
        var label = UiFactory.Label(box, text, UiTheme.BodyText, UiTheme.Ink, TextAnchor.MiddleCenter, bold: true);
        label.RectTransform.StretchToParent();
        return box.GameObject;
    }

    /// <summary>
    /// Callers place the holder and switch it on, while HandMovement is given the icon inside it,
    /// so where the hand sits and what the component works on stay separate. It starts hidden.
    /// </summary>
    private static HandMovement Hand(Transform parent)
    {
        var holder = GameObject.CreateUI("Hand", parent);
        var hand = holder.AddComponent<HandMovement>();
        var icon = UiFactory.Icon(holder.Transform, UiIcon.Hand, 80, UiTheme.Gold);
        hand.hand = icon.RectTransform;
        holder.SetActive(false);
        return hand;
    }

    private static ClawVfx BuildWordPopup(Transform root)
    {
        var panel = UiFactory.Group(root, "WordPopup");
        var vfx = panel.GameObject.AddComponent<ClawVfx>();
        vfx.tfParent = panel;
        // A factory takes the place of a prefab: each call builds a new card under the given
        // parent and keeps no reference to it. The picture and name start empty, so the caller has
        // to fill them in.
        vfx.itemPrefab = parent =>
        {
            var card = UiFactory.Panel(parent, new Vector2(420, 380), UiTheme.Paper, UiTheme.PaperEdge, "WordCard");
            UiFactory.Place(card, new Vector2(0.5f, 0.5f), new Vector2(0, -20), new Vector2(420, 380));
            var item = card.GameObject.AddComponent<VfxItem>();
            item.imgIconToy = GameObject.CreateUI("Picture", card).AddComponent<Image>();
            item.imgIconToy.PreserveAspect = true;
            UiFactory.Place(item.imgIconToy.RectTransform, new Vector2(0.5f, 0), new Vector2(0, 24), new Vector2(240, 240));
            item.txtName = UiFactory.Label(card, string.Empty, UiTheme.HeroText, UiTheme.Title, TextAnchor.MiddleCenter, bold: true);
            UiFactory.Place(item.txtName.RectTransform, new Vector2(0.5f, 1), new Vector2(0, -24), new Vector2(400, 70));
            return item;
        };
        panel.GameObject.SetActive(false);
        return vfx;
    }

    /// <summary>Floating score labels, reused once they have risen and gone.</summary>
    private static Func<Text> LabelPool(Transform root, string name, Color colour)
    {
        var holder = UiFactory.Group(root, name);
        var labels = new List<Text>();
        // A label counts as free while it is inactive, and new ones are handed out inactive, so
        // the caller must activate a label before asking for the next or it gets the same one
        // again. With three labels showing, the next call makes a fourth; once one of them is
        // hidden, the call after that returns it. The list grows to the largest number in use at
        // once and does not shrink.
        return () =>
        {
            var free = labels.FirstOrDefault(label => !label.GameObject.ActiveSelf);
            if (free is not null)
                return free;
            var made = UiFactory.Label(holder, string.Empty, UiTheme.HeroText, colour, TextAnchor.MiddleCenter, bold: true);
            made.RectTransform.SizeDelta = new Vector2(200, 60);
            made.RectTransform.Pivot = new Vector2(0.5f, 0.5f);
            made.GameObject.SetActive(false);
            labels.Add(made);
            return made;
        };
    }

    private static void Faces(ClawToySummary summary)
    {
        // Falls back to the popup's root when it has no child named Panel, so the faces are
        // created either way.
        var card = summary.Transform.Find("Panel") ?? summary.Transform;
        summary.happyEmoji = Face(card, UiIcon.Star, UiTheme.Gold);
        summary.sadEmoji = Face(card, UiIcon.Heart, UiTheme.Pink.Fill);
    }

    /// <summary>
    /// Both faces get the same spot at the card's top centre, raised by 40, so they would cover
    /// each other if active together; each starts hidden.
    /// </summary>
    private static GameObject Face(Transform card, UiIcon icon, Color tint)
    {
        var face = UiFactory.Icon(card, icon, 72, tint);
        UiFactory.Place(face.RectTransform, new Vector2(0.5f, 0), new Vector2(0, -40), new Vector2(72, 72));
        face.GameObject.SetActive(false);
        return face.GameObject;
    }
}
