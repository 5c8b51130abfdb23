/*
 * Builds the display, the intro card and the level banner in code and stores the pieces in the
 * fields of JumpyHud, JumpyTimer and JumpyPrepare. Build makes the display and calls Intro to fill
 * the rest of the same JumpyHud, while Banner stands apart and returns its own component.
 * Positions are offsets from an anchor with y pointing down: (0, 0) is the top left corner and (1,
 * 1) the bottom right, where offsets are negative to stay on screen. No click handlers are
 * attached here.
 */
using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Images;
using Zavrin.Engine.UI.Typography;
using Zavrin.UiKit;

namespace Zavrin.MiniGame.Jumpy;

/// <summary>The display over the river: question, clock, score, correct count, jump and back; the intro and the level banner.</summary>
public static class JumpyHudLook
{
    /// <summary>
    /// Returns the display and its timer together because the controller keeps them in separate
    /// fields. The caller needs the result before it makes the time bonus, which flies to
    /// targetScoreTrans.
    /// </summary>
    public static (JumpyHud Hud, JumpyTimer Timer) Build(RectTransform screen)
    {
        var layer = UiFactory.Group(screen, "Hud");
        var hud = layer.GameObject.AddComponent<JumpyHud>();

        hud.btnBack = UiFactory.IconButton(layer, UiIcon.Back, UiTheme.Blue);
        UiFactory.Place(hud.btnBack.GameObject.RectTransform!, new Vector2(0, 0), new Vector2(16, 16), new Vector2(UiTheme.IconButtonSize, UiTheme.IconButtonSize));

        var clock = UiFactory.Sliced(layer, "Clock", UiSprites.Pill, Color.White);
        UiFactory.Place(clock.RectTransform, new Vector2(0, 0), new Vector2(108, 22), new Vector2(150, 64));
        var clockIcon = UiFactory.Icon(clock.Transform, UiIcon.Clock, 40, UiTheme.Orange.Fill);
        UiFactory.Place(clockIcon.RectTransform, new Vector2(0, 0.5f), new Vector2(14, 0), new Vector2(40, 40));
        var time = UiFactory.Label(clock.Transform, "0", UiTheme.TitleText, UiTheme.Ink, TextAnchor.MiddleCenter, bold: true);
        UiFactory.Place(time.RectTransform, new Vector2(1, 0.5f), new Vector2(-14, 0), new Vector2(86, 56));
        // A red tint at 0.35 opacity stretched over the whole clock. It starts inactive, and the
        // timer receives its GameObject as warningImage.
        var warning = UiFactory.Sliced(clock.Transform, "Warning", UiSprites.Pill, new Color(1, 0.3f, 0.25f, 0.35f));
        warning.RectTransform.StretchToParent();
        warning.GameObject.SetActive(false);
        // The timer sits on the clock pill itself, so switching the pill off would take the timer
        // with it.
        var timer = clock.GameObject.AddComponent<JumpyTimer>();
        timer.txtTime = time;
        timer.warningImage = warning.GameObject;
        timer.colorNormal = UiTheme.Ink;
        timer.colorWarning = UiTheme.Red.Fill;

        // The title, question and level labels are children of this panel, so they disappear with
        // mainPanel at the end of a level. The clock, counters and jump button hang on the layer
        // and stay.
        var panel = UiFactory.Sliced(layer, "Question", UiSprites.Panel, UiTheme.Paper);
        UiFactory.Place(panel.RectTransform, new Vector2(0.5f, 0), new Vector2(0, 14), new Vector2(640, 140));
        hud.mainPanel = panel.GameObject;
        hud.txtQuestionTitle = Line(panel.Transform, UiTheme.SmallText, UiTheme.InkSoft, new Vector2(0, 8), 34);
        hud.txtQuestion = Line(panel.Transform, UiTheme.TitleText, UiTheme.Title, new Vector2(0, 40), 60);
        // A long question shrinks from size 36 down to 18 to fit its line of 600 by 60.
        hud.txtQuestion.ResizeTextForBestFit = true;
        hud.txtQuestion.ResizeTextMinSize = 18;
        hud.txtQuestion.ResizeTextMaxSize = 36;
        var level = UiFactory.Sliced(panel.Transform, "Level", UiSprites.Pill, UiTheme.Gold);
        // Anchored to the panel's bottom edge; as y points down, the offset of 20 makes the pill
        // hang over that edge.
        UiFactory.Place(level.RectTransform, new Vector2(0.5f, 1), new Vector2(0, 20), new Vector2(220, 40));
        hud.txtTotalLevel = UiFactory.Label(level.Transform, string.Empty, UiTheme.SmallText, UiTheme.Ink, TextAnchor.MiddleCenter, bold: true);
        hud.txtTotalLevel.RectTransform.StretchToParent();
        hud.txtLevel = UiFactory.Label(panel.Transform, string.Empty, UiTheme.SmallText, UiTheme.Orange.Fill, TextAnchor.MiddleLeft, bold: true);
        UiFactory.Place(hud.txtLevel.RectTransform, new Vector2(0, 0), new Vector2(20, 8), new Vector2(140, 30));
        // Both fields hold the same label, so a change through either one shows in the other, and
        // the last write wins.
        hud.txtLevelOutline = hud.txtLevel;

        var score = MiniGamePieces.Counter(layer, "Score", UiIcon.Star, UiTheme.Gold, new Vector2(1, 0), new Vector2(-16, 18), 170);
        hud.txtScore = score.Value;
        // The box of the score counter is kept as the place where the time bonus lands.
        hud.targetScoreTrans = score.Box;
        // Same edge and width as the score counter, 72 pixels lower (90 against 18).
        hud.txtNumberCorrectAnswer = MiniGamePieces.Counter(layer, "Correct", UiIcon.Check, UiTheme.Green.Fill, new Vector2(1, 0), new Vector2(-16, 90), 170).Value;

        var fx = UiFactory.Label(layer, string.Empty, UiTheme.HeroText, UiTheme.Gold, TextAnchor.MiddleCenter, bold: true);
        UiFactory.Place(fx.RectTransform, new Vector2(0.5f, 0.5f), new Vector2(0, -60), new Vector2(200, 70));
        fx.OutlineColor = UiTheme.Title;
        fx.OutlineWidth = 3;
        // Scaled to zero, the label is active but invisible until something scales it up.
        fx.Transform.LocalScale = Vector3.Zero;
        hud.txtScoreFx = fx;

        hud.btnJump = UiFactory.Button(layer, string.Empty, UiTheme.Green, null, new Vector2(190, 190));
        UiFactory.Place(hud.btnJump.GameObject.RectTransform!, new Vector2(1, 1), new Vector2(-30, -30), new Vector2(190, 190));
        // Swaps the button's sprite for a round one, which suits its equal sides of 190. A button
        // without an Image keeps its look.
        if (hud.btnJump.GameObject.GetComponent<Image>() is { } face)
            face.Sprite = UiSprites.CircleButton;
        // The built-in caption is switched off because the arrow and the separate label below take
        // its place.
        UiFactory.CaptionOf(hud.btnJump)?.GameObject.SetActive(false);
        var up = UiFactory.Icon(hud.btnJump.GameObject.Transform, UiIcon.Up, 84, Color.White);
        UiFactory.Place(up.RectTransform, new Vector2(0.5f, 0), new Vector2(0, 22), new Vector2(84, 84));
        var jump = UiFactory.Label(hud.btnJump.GameObject.Transform, JumpyTerms.JUMPY_jump, UiTheme.TitleText, Color.White, TextAnchor.MiddleCenter, bold: true);
        UiFactory.Place(jump.RectTransform, new Vector2(0.5f, 1), new Vector2(0, -34), new Vector2(170, 44));

        Intro(layer, hud);
        return (hud, timer);
    }

    /// <summary>
    /// A centred line hung from the top middle of its parent. Its width of 600 leaves 20 pixels on
    /// each side of the 640 wide question panel, so widening one calls for a look at the other.
    /// </summary>
    private static Text Line(Transform parent, float size, Color color, Vector2 at, float height)
    {
        var text = UiFactory.Label(parent, string.Empty, size, color, TextAnchor.MiddleCenter, bold: true);
        UiFactory.Place(text.RectTransform, new Vector2(0.5f, 0), at, new Vector2(600, height));
        return text;
    }

    /// <summary>
    /// The backdrop and the card share one holder, which becomes popupIntro; switching that off
    /// removes both, and the river can be reached again.
    /// </summary>
    private static void Intro(RectTransform layer, JumpyHud hud)
    {
        var holder = UiFactory.Group(layer, "Intro");
        UiFactory.ModalBackdrop(holder);
        var card = UiFactory.Panel(holder, new Vector2(760, 520));
        var title = JumpyRiverLook.Picture("Title", card, new Vector2(420, 130), "title", new Color(1, 1, 1, 0));
        UiFactory.Place(title.RectTransform, new Vector2(0.5f, 0), new Vector2(0, 24), new Vector2(420, 130));
        MiniGamePieces.TitleName(title.Transform, GameType.Jumpy, UiTheme.Title);
        var jumper = JumpyRiverLook.Picture("Jumper", card, new Vector2(150, 150), "jumper_search", UiTheme.Green.Fill);
        UiFactory.Place(jumper.RectTransform, new Vector2(0.5f, 0), new Vector2(0, 160), new Vector2(150, 150));
        var text = UiFactory.Label(card, JumpyTerms.JUMPY_intro, UiTheme.BodyText, UiTheme.Ink, TextAnchor.MiddleCenter);
        UiFactory.Place(text.RectTransform, new Vector2(0.5f, 0), new Vector2(0, 320), new Vector2(680, 70));
        // Lets the introduction break into several lines within its 680 pixels, as translations
        // differ in length.
        text.HorizontalOverflow = HorizontalWrapMode.Wrap;
        var buttons = UiFactory.Row(card, "Buttons", new Vector2(0.5f, 1), new Vector2(0, -28), new Vector2(700, UiTheme.ButtonHeight), 20);
        hud.btnRanking = UiFactory.Button(buttons, MiniGameTerms.MINIGAME_result_ranking, UiTheme.Purple);
        hud.btnStart = UiFactory.Button(buttons, JumpyTerms.JUMPY_start, UiTheme.Green);
        hud.btnQuit = UiFactory.Button(buttons, MiniGameTerms.MINIGAME_result_quit, UiTheme.Orange);
        hud.popupIntro = holder.GameObject;
    }

    /// <summary>The level banner: a big "Level n" (and "Go") over a soft backdrop before the first level.</summary>
    public static JumpyPrepare Banner(RectTransform screen)
    {
        var holder = UiFactory.Group(screen, "Banner");
        var prepare = holder.GameObject.AddComponent<JumpyPrepare>();
        var backdrop = holder.GameObject.AddComponent<Image>();
        // Fully transparent and no raycast target, so this image neither shows nor takes pointer
        // input. The visible darkening comes from the separate child below.
        backdrop.Color = new Color(1, 1, 1, 0);
        backdrop.RaycastTarget = false;
        var dim = JumpySpace.Part("Backdrop", holder, Vector2.Zero);
        dim.StretchToParent();
        dim.GameObject.AddComponent<Image>().Color = new Color(0.05f, 0.1f, 0.3f, 0.45f);
        // Only the dark layer is handed over as the image, so it can be switched without touching
        // the captions beside it.
        prepare.image = dim.GameObject;
        (prepare.lable1, prepare.txtPrepare, prepare.txtOutline) = Caption(holder, "First", UiTheme.Gold);
        (prepare.lable2, prepare.txtPrepare1, prepare.txtOutline1) = Caption(holder, "Next", Color.White);
        return prepare;
    }

    /// <summary>
    /// Makes one caption from two labels of the same size: a shadow moved 5 pixels right and down,
    /// and the coloured text. Both start empty and need the same string, or the shadow will not
    /// match.
    /// </summary>
    private static (GameObject, Text, Text) Caption(RectTransform holder, string name, Color color)
    {
        var group = UiFactory.Group(holder, name);
        var shadow = UiFactory.Label(group, string.Empty, 96, UiTheme.Title, TextAnchor.MiddleCenter, bold: true);
        UiFactory.Place(shadow.RectTransform, new Vector2(0.5f, 0.5f), new Vector2(5, 5), new Vector2(900, 160));
        var text = UiFactory.Label(group, string.Empty, 96, color, TextAnchor.MiddleCenter, bold: true);
        UiFactory.Place(text.RectTransform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(900, 160));
        text.OutlineColor = UiTheme.Title;
        text.OutlineWidth = 4;
        // The text comes before the shadow here, although the shadow is created first; the
        // assignments in Banner rely on this order.
        return (group.GameObject, text, shadow);
    }
}
