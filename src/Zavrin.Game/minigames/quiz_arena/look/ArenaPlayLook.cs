/*
 * Builds the play screen in code and fills in the fields of DerevUdeGamePlay, which runs it. Build
 * is the entry; each helper makes one part and gives back the component or label that the screen
 * needs. The order of building matters, since later siblings are drawn over earlier ones: the
 * background comes first and the pause and resume boards last. Question, title and answers go
 * under PlayingUI, while the top bar, clock, rankings and boards hang on the layer and so do not
 * depend on that group being shown. The layer is returned switched off.
 */
using System.Numerics;
using Zavrin.DerevUde;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Layout;
using Zavrin.Engine.UI.Typography;
using Zavrin.UiKit;

namespace Zavrin;

/// <summary>
/// The play screen: the top bar (question count, clock, players, viewers), the title on the left, the question in the
/// middle, the live ranking on the right, the answers and confirm below, and the countdowns, pause and result boards
/// over them.
/// </summary>
internal static class ArenaPlayLook
{
    /// <summary>The width kept at the confirm button's right for its check mark and a margin.</summary>
    private const float ConfirmMarkRoom = 56;

    public static DerevUdeGamePlay Build(Transform parent, PlayerPosDerevudeEvent knockOutStage)
    {
        var layer = UiFactory.Group(parent, "Play");
        var play = layer.GameObject.AddComponent<DerevUdeGamePlay>();
        var background = ArenaLook.Fill(layer, "Background", new Color(0.98f, 0.95f, 0.86f), UiSprites.Panel);
        play.bgPlayingUI = background.GameObject;
        play.playerPosDerevudeEvent = knockOutStage;

        TopBar(layer, play);
        var area = UiFactory.Group(layer, "PlayingUI");
        play.playingUI = area.GameObject;
        play.tweenUIStart = area.GameObject;
        var left = ArenaLook.Panel(area, "Title", new Vector2(0, 0), new Vector2(20, 112), new Vector2(280, 330), UiTheme.Mint);
        var question = ArenaLook.Panel(area, "Question", new Vector2(0, 0), new Vector2(316, 112), new Vector2(648, 330), Color.White);
        // The hint comes back as its label only; the object to show or hide is the label's parent,
        // so the label has to stay a direct child of it.
        play.derevUdeGroupQuestionContent = ArenaQuestionLook.Build(question, left, out var hint);
        play.hintObject = hint.Transform.Parent!.GameObject;
        play.txtHint = hint;
        play.derevUdeGroupAnswers = Answers(area, play);
        play.timer = Clock(layer);
        play.rankingPlaying = ArenaRankingLook.Live(layer);
        play.rankingQuestionResult = ArenaRankingLook.QuestionBoard(layer);

        // Lies over the top of the title panel, which starts at nearly the same spot, so it is
        // made after the panel and starts hidden.
        var knockOutCount = ArenaLook.Pill(layer, "StillIn", new Vector2(0, 0), new Vector2(24, 110), new Vector2(240, 56), ArenaLook.Pink);
        knockOutCount.Value = ArenaTerms.ARENA_knockout_left;
        play.objKnockOutCountPlayer = knockOutCount.Transform.Parent!.GameObject;
        play.objKnockOutCountPlayer.SetActive(false);
        play.countDownNextQuestion = Banner(layer);
        play.txtCountDown = StartCountDown(layer);
        (play.pauseGameMessage, play.btnClosePauseGameObj) = Pause(layer);
        (play.resumeGameMessage, play.countDownResume) = Resume(layer);
        layer.GameObject.SetActive(false);
        return play;
    }

    private static void TopBar(Transform layer, DerevUdeGamePlay play)
    {
        var bar = ArenaLook.Box(layer, "Bar", new Vector2(0.5f, 0), Vector2.Zero, new Vector2(1280, 96));
        ArenaLook.Fill(bar, "Shade", UiTheme.HudBar, UiSprites.Pill);
        play.btBack = ArenaLook.IconButton(layer, UiIcon.Back, UiTheme.Blue, new Vector2(0, 0), new Vector2(12, 10));
        // The name ends a little before the question count pill; a long one shrinks to fit.
        play.txtRoomName = ArenaLook.Label(layer, string.Empty, new Vector2(0, 0), new Vector2(104, 24), new Vector2(285, 48), UiTheme.BodyText,
            Color.White, TextAnchor.MiddleLeft, bold: true);
        play.txtRoomName.ResizeTextForBestFit = true;
        play.txtRoomName.ResizeTextMinSize = 16;
        play.txtRoomName.ResizeTextMaxSize = (int)UiTheme.BodyText;
        // On a layer 1280 wide, like the bar, this pill runs from 405 to 575; the room name ends
        // at 389 and the clock starts at 600, so their widths depend on one another.
        play.txtQuestionCount = ArenaLook.Pill(layer, "Count", new Vector2(0.5f, 0), new Vector2(-150, 20), new Vector2(170, 56), UiTheme.Gold, UiTheme.Ink,
            UiTheme.TitleText);
        // The two counters are placed from the right edge: at that width players cover 940 to 1090
        // and viewers 1106 to 1256.
        play.txtPlayerCount = Counter(layer, UiIcon.Profile, UiTheme.Green.Fill, new Vector2(-190, 20));
        play.txtViewerCount = Counter(layer, UiIcon.Friends, UiTheme.Teal.Fill, new Vector2(-24, 20));
    }

    private static Text Counter(Transform layer, UiIcon icon, Color fill, Vector2 at)
    {
        var text = ArenaLook.Pill(layer, icon + "Count", new Vector2(1, 0), at, new Vector2(150, 56), fill);
        ArenaLook.Picture(text.Transform.Parent!, "Icon", UiIcons.Get(icon), new Vector2(0, 0.5f), new Vector2(10, 0), new Vector2(38, 38));
        // Makes room for the icon. The label is 64 narrower than the 150 pill, so 86, and its
        // centre moves 22 to the right, so it runs from 54 to 140 and clears the icon, which ends
        // at 48.
        text.RectTransform.SizeDelta = new Vector2(-64, 0);
        text.RectTransform.AnchoredPosition = new Vector2(22, 0);
        return text;
    }

    private static DerevUdeClock Clock(Transform layer)
    {
        var text = ArenaLook.Pill(layer, "Clock", new Vector2(0.5f, 0), new Vector2(60, 14), new Vector2(200, 68), Color.White, UiTheme.Ink, UiTheme.HeroText);
        var holder = text.Transform.Parent!.GameObject;
        var warning = UiFactory.Sliced(holder.Transform, "Warning", UiSprites.Pill, new Color(1f, 0.4f, 0.3f, 0.35f));
        warning.RectTransform.StretchToParent();
        // The see-through warning colour is made after the label, so it is moved to the start of
        // the order to be drawn behind the digits.
        warning.RectTransform.SetAsFirstSibling();
        var clock = holder.AddComponent<DerevUdeClock>();
        clock.txtTime = text;
        clock.warning = warning.GameObject;
        return clock;
    }

    private static DerevUdeGroupAnswers Answers(Transform area, DerevUdeGamePlay play)
    {
        var box = ArenaLook.Box(area, "Answers", new Vector2(0, 0), new Vector2(20, 456), new Vector2(944, 252));
        var grid = ArenaLook.Box(box, "Grid", new Vector2(0, 0), Vector2.Zero, new Vector2(944, 252));
        var layout = grid.GameObject.AddComponent<GridLayoutGroup>();
        // Two cells of 466 and a gap of 12 fill the width of 944 exactly. Three rows need 248 of
        // the 252 height, so six answers fit and a seventh would run over.
        layout.CellSize = new Vector2(466, 76);
        layout.Spacing = new Vector2(12, 10);
        layout.Constraint = GridConstraint.FixedColumnCount;
        layout.ConstraintCount = 2;
        layout.ChildAlignment = TextAnchor.MiddleCenter;
        var panel = box.GameObject.AddComponent<DerevUdeGroupAnswers>();
        panel.derevUdeGamePlay = play;
        // Four buttons are ready from the start; this function lets the panel make more of the
        // same kind in the same grid.
        panel.makeAnswer = () => AnswerButton(grid);
        for (var i = 0; i < 4; i++)
            panel.answers.Add(AnswerButton(grid));
        var confirmArea = ArenaLook.Box(area, "ConfirmArea", new Vector2(1, 0), new Vector2(-20, 622), new Vector2(284, 86));
        var confirm = ArenaLook.Button(confirmArea, ArenaTerms.ARENA_start, UiTheme.Pink, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(284, 80));
        panel.btnConfirm = confirm;
        panel.txtConfirm = ArenaLook.Caption(confirm);
        // The caption keeps clear of the check mark that joins it once the answer is confirmed.
        panel.txtConfirm.RectTransform.SizeDelta = new Vector2(-10 - ConfirmMarkRoom, -6);
        // With a room of 56 the caption is 66 narrower than the 284 button and centred 23 to the
        // left, so it runs from 10 to 228. The mark, 40 wide and 10 from the right, starts at 234.
        panel.txtConfirm.RectTransform.AnchoredPosition = new Vector2((10 - ConfirmMarkRoom) / 2f, -3);
        var confirmed = ArenaLook.Picture(confirm.Transform, "Confirmed", UiIcons.Get(UiIcon.Check), new Vector2(1, 0.5f), new Vector2(-10, 0),
            new Vector2(ConfirmMarkRoom - 16, ConfirmMarkRoom - 16));
        panel.objConfirmed = confirmed.GameObject;
        // Stands over the confirm button's place; being a Picture it takes no clicks, so the
        // button under it can still get them.
        var mascot = ArenaLook.Picture(area, "Zavibot", ArenaSprites.Zavibot, new Vector2(1, 0), new Vector2(-90, 612), new Vector2(100, 100));
        panel.objZavibot = mascot.GameObject.AddComponent<ZavibotFigure>();
        panel.objZavibot.skeletonGraphic = mascot.GameObject;
        mascot.GameObject.SetActive(false);
        return panel;
    }

    private static DerevUdeAnswer AnswerButton(Transform grid)
    {
        var button = UiFactory.Button(grid, string.Empty, new ButtonStyle(Color.White, UiTheme.Ink), null, new Vector2(466, 76));
        var go = button.GameObject;
        // Asleep while its parts are made, so that DerevUdeAnswer has its fields when it wakes.
        go.SetActive(false);
        var label = ArenaLook.Caption(button);
        // Answers lock once one is confirmed: the picked, right and wrong faces carry white text a disabled fade would grey.
        button.FadedWhenDisabled.Remove(label);
        label.Alignment = TextAnchor.MiddleLeft;
        // Leaves the letter's space free: 110 narrower and moved 30 to the right, the text runs
        // from 85 to 441, past the letter pill that ends at 68.
        label.RectTransform.SizeDelta = new Vector2(-110, -6);
        label.RectTransform.AnchoredPosition = new Vector2(30, -3);
        // The three faces cover the whole button and are drawn in this order, so if more than one
        // is on, the wrong face hides the others.
        var select = Look(go.Transform, "Select", ArenaLook.Picked);
        var right = Look(go.Transform, "Right", ArenaLook.Right);
        var wrong = Look(go.Transform, "Wrong", ArenaLook.Wrong);
        var letter = ArenaLook.Pill(go.Transform, "Letter", new Vector2(0, 0.5f), new Vector2(12, -3), new Vector2(56, 56), UiTheme.Title,
            fontSize: UiTheme.TitleText);
        // The caption came with the button and is older than the faces, which would cover it; as
        // last sibling it is drawn over them.
        label.Transform.SetAsLastSibling();
        var answer = go.AddComponent<DerevUdeAnswer>();
        answer.btn = button;
        answer.txtAnswer = label;
        answer.txtIndexAnswer = letter;
        answer.bgSelect = select;
        answer.bgCorrect = right;
        answer.bgWrong = wrong;
        go.SetActive(true);
        return answer;
    }

    private static GameObject Look(Transform button, string name, Color colour)
    {
        var image = UiFactory.Sliced(button, name, UiSprites.Button, colour);
        image.RectTransform.StretchToParent();
        image.GameObject.SetActive(false);
        return image.GameObject;
    }

    private static CountDownNextQuestion Banner(Transform layer)
    {
        var text = ArenaLook.Pill(layer, "NextQuestion", new Vector2(0.5f, 0), new Vector2(0, 120), new Vector2(520, 72), ArenaLook.Pink,
            fontSize: UiTheme.TitleText);
        // The component goes on the pill, the parent of the text, so that hiding its object takes
        // both away.
        var banner = text.Transform.Parent!.GameObject.AddComponent<CountDownNextQuestion>();
        banner.txtContentCountDown = text;
        banner.GameObject.SetActive(false);
        return banner;
    }

    private static Text StartCountDown(Transform layer)
    {
        var holder = UiFactory.Group(layer, "StartCountDown");
        UiFactory.ModalBackdrop(holder);
        // Made after the backdrop and before the number, so it lies between the two.
        var circle = UiFactory.Sliced(holder, "Circle", UiSprites.Circle, UiTheme.Gold);
        UiFactory.Place(circle.RectTransform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(240, 240));
        // The number's parent is the panel the countdown shows and hides, so it sits on the holder over the circle.
        var number = UiFactory.Label(holder, string.Empty, 120, UiTheme.Ink, TextAnchor.MiddleCenter, bold: true);
        UiFactory.Place(number.RectTransform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(240, 240));
        holder.GameObject.SetActive(false);
        return number;
    }

    private static (GameObject, Button) Pause(Transform layer)
    {
        var (holder, card) = ArenaLook.Modal(layer, "Pause", new Vector2(640, 300));
        ArenaLook.Picture(card, "Zavibot", ArenaSprites.Zavibot, new Vector2(0.5f, 0), new Vector2(0, 24), new Vector2(110, 110));
        ArenaLook.Label(card, ArenaTerms.ARENA_pause, new Vector2(0.5f, 0), new Vector2(0, 150), new Vector2(560, 110), UiTheme.TitleText, UiTheme.Title,
            bold: true).HorizontalOverflow = HorizontalWrapMode.Wrap;
        var close = ArenaLook.IconButton(card, UiIcon.Close, UiTheme.Red, new Vector2(1, 0), new Vector2(-12, 12));
        return (holder, close);
    }

    private static (GameObject, Text) Resume(Transform layer)
    {
        var (holder, card) = ArenaLook.Modal(layer, "Resume", new Vector2(640, 220));
        var text = ArenaLook.Label(card, string.Empty, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(600, 160), UiTheme.TitleText, UiTheme.Title, bold: true);
        // Lets markup tags in the resume text style it instead of being printed as letters.
        text.RichText = true;
        return (holder, text);
    }
}
