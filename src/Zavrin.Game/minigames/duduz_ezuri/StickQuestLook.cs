/*
 * Builds the speaking question's card in code and hands back the StickPopupQuest that runs it.
 * Build creates the widgets under one holder, then assigns them to the popup's public fields,
 * through which the popup fills, shows and hides them. The two hand callbacks are closures over
 * the hand created here: the popup's SetData starts the pulse, and the first press of the record
 * button ends it. Click handlers are attached in the popup's Start, so the button fields must be
 * assigned before that runs.
 */
using System.Numerics;
using Zavrin.Engine.Audio;
using Zavrin.Engine.Core;
using Zavrin.Engine.Tweening;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Images;
using Zavrin.Engine.UI.Typography;
using Zavrin.UiKit;

namespace Zavrin;

/// <summary>The speaking question's card: the sentence, its picture and sound, the record button and the score bar.</summary>
public static class StickQuestLook
{
    /// <summary>The score bar's width.</summary>
    public const float SliderWidth = 600;

    /// <summary>
    /// Shared by the card and its labels: the title and the heard text take Width - 80, so 620
    /// units.
    /// </summary>
    private const float Width = 700;

    public static StickPopupQuest Build(RectTransform screen)
    {
        var holder = UiFactory.Group(screen, "SpeakingQuestion");
        var card = UiFactory.Panel(holder, new Vector2(Width, 400));
        // On the left of the view: the next pillar, drawn over the card while it is up, grows at the right.
        UiFactory.Place(card, new Vector2(0, 0.5f), new Vector2(24, 70), card.SizeDelta);
        var popup = holder.GameObject.AddComponent<StickPopupQuest>();
        var title = UiFactory.Label(card, StickTerms.STICK_read_aloud, UiTheme.TitleText, UiTheme.Title, TextAnchor.MiddleCenter, bold: true);
        UiFactory.Place(title.RectTransform, new Vector2(0.5f, 0), new Vector2(0, 20), new Vector2(Width - 80, 44));

        // Hidden until SetData gets a question with a sprite. AdjustImageSize then keeps the
        // height of 120 and derives the width, so a 200 by 100 sprite becomes 240 wide.
        var picture = GameObject.CreateUI("Picture", card).AddComponent<Image>();
        UiFactory.Place(picture.RectTransform, new Vector2(0, 0), new Vector2(40, 80), new Vector2(120, 120));
        picture.PreserveAspect = true;
        picture.GameObject.SetActive(false);

        var sentence = UiFactory.Label(card, string.Empty, UiTheme.HeroText, UiTheme.Ink, TextAnchor.MiddleCenter, bold: true);
        (sentence.HorizontalOverflow, sentence.RichText) = (HorizontalWrapMode.Wrap, true);
        UiFactory.Place(sentence.RectTransform, new Vector2(0.5f, 0), new Vector2(0, 76), new Vector2(560, 70));
        // Rich text is needed here because CheckReading wraps each word in a colour tag, which
        // would otherwise appear as plain characters.
        var heard = UiFactory.Label(card, string.Empty, UiTheme.HeroText, UiTheme.Ink, TextAnchor.MiddleCenter, bold: true);
        (heard.HorizontalOverflow, heard.RichText) = (HorizontalWrapMode.Wrap, true);
        UiFactory.Place(heard.RectTransform, new Vector2(0.5f, 0), new Vector2(0, 150), new Vector2(Width - 80, 60));

        // This one object is both the slider and the popup's rectRootSlider, so SetData replaces
        // the width given here with its sizeSlider.
        var root = UiFactory.Sliced(card, "ScoreBar", UiSprites.Pill, UiTheme.Cloud);
        UiFactory.Place(root.RectTransform, new Vector2(0.5f, 0), new Vector2(0, 224), new Vector2(SliderWidth, 26));
        var fill = UiFactory.Sliced(root.Transform, "Fill", UiSprites.Pill, new Color(0.2f, 0.78f, 0.35f));
        fill.RectTransform.StretchToParent();
        // Not interactable, because the bar only reports the score: the popup tweens it to the
        // share of words read right, 0.75 for three of four.
        var slider = root.GameObject.AddComponent<Slider>();
        (slider.Interactable, slider.FillRect) = (false, fill.RectTransform);

        var record = UiFactory.IconButton(card, UiIcon.Microphone, UiTheme.Red, null, 96);
        UiFactory.Place(record.GameObject.RectTransform!, new Vector2(0.5f, 1), new Vector2(0, -28), new Vector2(96, 96));
        var preview = UiFactory.IconButton(card, UiIcon.Sound, UiTheme.Blue, null, 72);
        UiFactory.Place(preview.GameObject.RectTransform!, new Vector2(0.5f, 1), new Vector2(-150, -36), new Vector2(72, 72));
        preview.GameObject.SetActive(false);
        var attempts = UiFactory.Label(card, string.Empty, UiTheme.BodyText, UiTheme.InkSoft, TextAnchor.MiddleRight, bold: true);
        UiFactory.Place(attempts.RectTransform, new Vector2(1, 1), new Vector2(-30, -44), new Vector2(240, 40));

        // The hand points at the record button until the first press; then it rests beside it.
        var hand = UiFactory.Icon(card, UiIcon.Hand, 64, new Color(1f, 0.85f, 0.7f));
        UiFactory.Place(hand.RectTransform, new Vector2(0.5f, 1), new Vector2(86, -10), new Vector2(64, 64));
        var resting = UiFactory.Icon(card, UiIcon.Hand, 48, new Color(1f, 0.85f, 0.7f, 0.6f));
        UiFactory.Place(resting.RectTransform, new Vector2(0.5f, 1), new Vector2(96, -20), new Vector2(48, 48));
        resting.GameObject.SetActive(false);

        (popup.textContent, popup.resultText, popup.sliderScore, popup.rectRootSlider) = (sentence, heard, slider, root.RectTransform);
        (popup.startRecordingButton, popup.btnPreviewAudio, popup.textRemaining, popup.imagePreview) = (record, preview, attempts, picture);
        popup.audioSourcePreviewAudio = holder.GameObject.AddComponent<AudioSource>();
        (popup.handRightAnimation, popup.handRightNonAnimation) = (hand.RectTransform, resting.RectTransform);
        // SetData invokes this for each question, so the earlier loop is killed and the scale
        // reset first; otherwise a new pulse would start from a half-grown hand.
        popup.tweenTutorialClick = () =>
        {
            hand.RectTransform.KillTweens();
            hand.RectTransform.LocalScale = Vector3.One;
            hand.RectTransform.ScaleTo(1.2f, 0.4f).SetLoops(-1, LoopType.Yoyo);
        };
        // The pulse loops without end, so it is killed here before the hand is hidden.
        popup.tweenClicked = () =>
        {
            hand.RectTransform.KillTweens();
            hand.GameObject.SetActive(false);
        };
        return popup;
    }
}
