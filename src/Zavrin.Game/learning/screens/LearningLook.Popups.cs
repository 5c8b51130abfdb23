/*
 * Builds the two modal popups of a quiz: the confirmation shown on leaving and the win-or-lose
 * result. Both builders stretch the root over its parent, lay down a backdrop and put a panel on
 * top of it, in that order so the panel draws over the backdrop. The buttons and labels are then
 * stored in the popup component, and no click behaviour is attached here. Texts created empty have
 * to be filled through those fields.
 */
using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Images;
using Zavrin.UiKit;

namespace Zavrin.Learning;

public static partial class LearningLook
{
    /// <summary>
    /// Offers staying, submitting and leaving, plus a close button. The three captions start empty
    /// and are handed over next to their buttons, so the popup can word them itself.
    /// </summary>
    private static void BuildConfirmQuit(GameObject root)
    {
        root.RectTransform!.StretchToParent();
        UiFactory.ModalBackdrop(root.Transform);
        var card = UiFactory.Panel(root.Transform, new Vector2(640, 360));
        var title = Label(card, string.Empty, UiTheme.TitleText, UiTheme.Title, new Vector2(0.5f, 0), new Vector2(0, 28), new Vector2(560, 50));
        var warning = Label(card, string.Empty, UiTheme.BodyText, UiTheme.Ink, new Vector2(0.5f, 0), new Vector2(0, 96), new Vector2(560, 90), bold: false);
        var close = UiFactory.IconButton(card, UiIcon.Close, UiTheme.Red, null, 60);
        // The offset of 20 right and 20 up makes the close button overhang the top right corner of
        // the card.
        UiFactory.Place(close.GameObject.RectTransform!, new Vector2(1, 0), new Vector2(20, -20), new Vector2(60, 60));
        // Three buttons of 180 with two gaps of 16 take 572 units, which fits the row's 600; a
        // wider button would need a wider row.
        var row = UiFactory.Row(card, "Buttons", new Vector2(0.5f, 1), new Vector2(0, -32), new Vector2(600, 70), 16);
        var stay = UiFactory.Button(row, string.Empty, UiTheme.Green, null, new Vector2(180, 64));
        var submit = UiFactory.Button(row, string.Empty, UiTheme.Blue, null, new Vector2(180, 64));
        var leave = UiFactory.Button(row, string.Empty, UiTheme.Orange, null, new Vector2(180, 64));
        var popup = root.AddComponent<LearningPopupConfirmQuit>();
        (popup.btnClose, popup.btnStay, popup.btnSubmit, popup.btnLeave) = (close, stay, submit, leave);
        (popup.tmpPopupTitle, popup.tmpWarning) = (title, warning);
        (popup.tmpStay, popup.tmpSubmit, popup.tmpLeave) = (Caption(stay), Caption(submit), Caption(leave));
    }

    /// <summary>
    /// Stacks the result from the top of a 600-unit card: face down to 130, title at 150, text at
    /// 214, score at 286 and rewards at 350 to 446, with the buttons at 506 to 576.
    /// </summary>
    private static void BuildWinLose(GameObject root)
    {
        root.RectTransform!.StretchToParent();
        UiFactory.ModalBackdrop(root.Transform);
        var card = UiFactory.Panel(root.Transform, new Vector2(680, 600));
        // Both faces occupy the same spot and are still active when the builder ends; the popup
        // receives them as emojiWin and emojiLose.
        var win = Face(card, UiTheme.Gold, UiIcon.Trophy);
        var lose = Face(card, UiTheme.Cloud, UiIcon.Heart);
        var title = Label(card, string.Empty, UiTheme.HeroText, UiTheme.Title, new Vector2(0.5f, 0), new Vector2(0, 150), new Vector2(600, 60));
        var content = Label(card, string.Empty, UiTheme.BodyText, UiTheme.Ink, new Vector2(0.5f, 0), new Vector2(0, 214), new Vector2(600, 64), bold: false);
        var scorePanel = UiFactory.Sliced(card, "Score", UiSprites.Pill, UiTheme.Cloud);
        UiFactory.Place(scorePanel.RectTransform, new Vector2(0.5f, 0), new Vector2(0, 286), new Vector2(300, 56));
        // The full name is needed because this file does not import the namespace that holds
        // TextAnchor.
        var score = UiFactory.Label(scorePanel.Transform, string.Empty, UiTheme.TitleText, UiTheme.Title, Zavrin.Engine.UI.Core.TextAnchor.MiddleCenter, bold: true);
        var rewards = UiFactory.Row(card, "Rewards", new Vector2(0.5f, 0), new Vector2(0, 350), new Vector2(400, 96), 40);
        var (gold, goldText) = RewardLine(rewards, UiIcon.Coin, UiTheme.Gold);
        var (exp, expText) = RewardLine(rewards, UiIcon.Star, UiTheme.Gold);
        var row = UiFactory.Row(card, "Buttons", new Vector2(0.5f, 1), new Vector2(0, -24), new Vector2(600, 70), 24);
        var replay = UiFactory.Button(row, TextTerms.LEARN_popup_replay, UiTheme.Orange, null, new Vector2(230, 64));
        var back = UiFactory.Button(row, TextTerms.LEARN_popup_back, UiTheme.Green, null, new Vector2(230, 64));
        var popup = root.AddComponent<LearningPopupWinLose>();
        (popup.tmpTitle, popup.tmpContent, popup.tmpScore, popup.tmpGold, popup.tmpExp) = (title, content, score, goldText, expText);
        (popup.panelReward, popup.panelScore, popup.rewardGold, popup.rewardExp) = (rewards.GameObject, scorePanel.GameObject, gold, exp);
        (popup.emojiWin, popup.emojiLose, popup.btnReplayQuiz, popup.btnQuit) = (win, lose, replay, back);
        // Rewards are hidden on two levels. To show an amount, its own line and the surrounding
        // panel both have to be activated.
        gold.SetActive(false);
        exp.SetActive(false);
        rewards.GameObject.SetActive(false);
    }

    /// <summary>The result's face: a big round badge with an icon.</summary>
    private static GameObject Face(RectTransform card, Color color, UiIcon icon)
    {
        var disc = UiFactory.Sliced(card, "Face " + icon, UiSprites.Circle, color);
        // A simple image scales the circle as a whole instead of slicing it into borders and a
        // middle.
        disc.Type = ImageType.Simple;
        // The negative offset lifts the disc 40 units above the card's top edge, leaving 130 of
        // its 170 units inside.
        UiFactory.Place(disc.RectTransform, new Vector2(0.5f, 0), new Vector2(0, -40), new Vector2(170, 170));
        UiFactory.Icon(disc.Transform, icon, 110, icon == UiIcon.Heart ? UiTheme.Pink.Fill : null).RectTransform.AnchoredPosition = Vector2.Zero;
        return disc.GameObject;
    }
}
