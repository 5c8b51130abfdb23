/*
 * Builds the speaking quiz's interface in code and registers it under three template names.
 * BuildSpeaking lays out the picture and chat halves, adds the quiz components to the root and
 * hands them the parts they drive. Its two chat pools refer to the cell templates by name, and
 * BuildSpeakCell makes those cells from two SpeakLine calls, each of which gets its three buttons
 * from PressButton. The builders keep no state of their own: what must be reached later is stored
 * in a component's field.
 */
using System.Numerics;
using Zavrin.Engine.Audio;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Images;
using Zavrin.Engine.UI.Layout;
using Zavrin.Engine.UI.Typography;
using Zavrin.Learning.CompleteSentence;
using Zavrin.Learning.Speaking;
using Zavrin.UiKit;

namespace Zavrin.Learning;

/// <summary>The speaking quiz's look: a picture on the left, the chat on the right with its part tabs and Next.</summary>
public static partial class LearningLook
{
    /// <summary>
    /// These names are the link between registration and use: the chat pools look their cells up by
    /// the same constants that RegisterSpeakingTemplates passes.
    /// </summary>
    public const string SpeakingTemplate = "Learning/Q/Speaking";
    public const string SpeakCellShown = "Learning/SpeakCell/Shown";
    public const string SpeakCellAction = "Learning/SpeakCell/Action";

    /// <summary>
    /// Sets the cell's size, the height it asks of the chat's layout and, less 12, the height of a
    /// bubble, so the three change together.
    /// </summary>
    private const float SpeakRowHeight = 96;
    private static readonly Color Bubble = new(1f, 0.97f, 0.88f);
    private static readonly Color MineBubble = new(0.86f, 0.95f, 1f);

    private static void RegisterSpeakingTemplates(TemplateLibrary templates)
    {
        Register(templates, SpeakingTemplate, BuildSpeaking);
        // Both cell names share one builder, so cells from either pool have the same structure and
        // a change to BuildSpeakCell reaches both.
        Register(templates, SpeakCellShown, BuildSpeakCell);
        Register(templates, SpeakCellAction, BuildSpeakCell);
    }

    private static void BuildSpeaking(GameObject root)
    {
        var (left, right) = Halves(root);
        var card = UiFactory.Sliced(left, "Picture", UiSprites.Panel, UiTheme.Paper);
        card.RectTransform.StretchToParent();
        var title = Label(card.Transform, string.Empty, UiTheme.TitleText, UiTheme.Title, new Vector2(0.5f, 0), new Vector2(0, 18), new Vector2(480, 90));
        title.HorizontalOverflow = HorizontalWrapMode.Wrap;
        // The insets of 120 and 70 keep the picture clear of the title, which reaches 18 + 90 =
        // 108 into the card, and of the hint, which reaches 20 + 44 = 64.
        var picture = Inset(UiFactory.Group(card.Transform, "Frame"), 30, 120, 30, 70);
        var fallback = UiFactory.Icon(picture, UiIcon.Chat, 200, UiTheme.Teal.Fill);
        var raw = GameObject.CreateUI("Photo", picture).AddComponent<RawImage>();
        raw.RectTransform.StretchToParent();
        // The photo starts switched off with the chat icon showing, so the frame is not empty
        // before a picture is set. The manager receives both, as imageIcon and imageDefault.
        raw.GameObject.SetActive(false);
        var hint = Label(card.Transform, TextTerms.LEARN_speaking_tap_to_speak, UiTheme.BodyText, UiTheme.Ink, new Vector2(0.5f, 1), new Vector2(0, -20), new Vector2(480, 44), bold: false);
        hint.HorizontalOverflow = HorizontalWrapMode.Wrap;
        var sizer = picture.GameObject.AddComponent<SetSizeImageFromParent>();
        (sizer.rectTransformParent, sizer.scaleByDirection) = (picture, ScaleByDirection.Ratio);

        var frame = root.AddComponent<QuizManager>();
        var tabs = UiFactory.Row(right, "Tabs", new Vector2(0.5f, 0), new Vector2(0, 0), new Vector2(600, 56), 12);
        var tabPanel = tabs.GameObject.AddComponent<QuizReadingTabPanel>();
        // The tab row is both the panel and the parent of its pooled tabs, so the row's spacing of
        // 12 applies to them.
        tabPanel.pool = new Pooler<QuizTabFlower> { itemPrefab = TabFlower, parent = tabs };
        frame.progress = new ShowIfQuizReadingTabPanel { HasProgress = true, Progress = tabPanel };
        var next = UiFactory.Button(right, TextTerms.COMMON_next, UiTheme.Blue, null, new Vector2(260, 68));
        UiFactory.Place(next.GameObject.RectTransform!, new Vector2(1, 1), Vector2.Zero, new Vector2(260, 68));
        // The caption is passed along with the button because QuizSpeakingManager reads its
        // current text to name the button in its notices.
        frame.buttonNext = new ShowIfButton { HasButton = true, Button = next, Text = new ShowIfTMP_Text { HasText = true, Text = Caption(next) } };

        var chatCard = UiFactory.Sliced(right, "Chat", UiSprites.Panel, UiTheme.Paper);
        // 66 clears the 56-high tab row by 10, and 84 clears the 68-high Next button by 16.
        // Changing either height means changing these insets too.
        Inset(chatCard.RectTransform, 0, 66, 0, 84);
        var (scroll, content) = UiScroll.Vertical(chatCard.Transform, "Lines", Vector2.Zero, Vector2.Zero, Vector2.Zero, 10);
        // The scroll view is created with zero sizes; this inset is what gives it its area inside
        // the card.
        Inset(scroll.GameObject.RectTransform!, 16, 16, 16, 16);
        content.GameObject.GetComponent<VerticalLayoutGroup>()!.Padding = new RectOffset(0, 0, 4, 4);

        // The bubbles are sized from the lines' own width, so a line's buttons, words and avatar stay inside the card.
        var kind = root.AddComponent<QuizSpeakingManager>();
        (kind.quizManager, kind.frameActionExecutor, kind.scrollRect, kind.rectGetWidth) = (frame, root.AddComponent<FrameActionExecutor>(), scroll, scroll.Viewport);
        (kind.textTittle, kind.imageDefault, kind.imageIcon, kind.setSizeImageFromParent) = (title, fallback, raw, sizer);
        // Both pools place their cells under the same content, so the two kinds form one
        // conversation. The manager goes through both pools when it locks or frees the buttons
        // around a recording.
        kind.poolEmpty = new Pooler<SpeakChatTextView> { itemPrefab = SpeakCellShown, parent = content, maxPoolSize = 20 };
        kind.poolAction = new Pooler<SpeakChatTextView> { itemPrefab = SpeakCellAction, parent = content, maxPoolSize = 20 };
        kind.rebuilder.rectToRebuilds = [content];
        root.AddComponent<QuizSpeakingQuestion>();
        root.AddComponent<QuizSpeakingUI>();
    }

    /// <summary>A chat cell: the other speaker's line on the left, the child's on the right, one shown at a time.</summary>
    private static void BuildSpeakCell(GameObject root)
    {
        root.RectTransform!.SizeDelta = new Vector2(700, SpeakRowHeight);
        // The chat content has a vertical layout group, which takes a row's height from this
        // element.
        root.AddComponent<LayoutElement>().PreferredHeight = SpeakRowHeight;
        var cell = root.AddComponent<SpeakChatTextView>();
        // Each cell holds both lines, stretched over the same area, so a reused cell can serve
        // either speaker without being rebuilt.
        var (other, otherBubble) = SpeakLine(root.Transform, mine: false);
        var (mine, mineBubble) = SpeakLine(root.Transform, mine: true);
        (cell.speakTextOtherView, cell.speakTextMineView) = (other, mine);
        // The bubbles are listed so that their widths can be set later; the width given in
        // SpeakLine is a starting value.
        cell.rectsSetWidth = [otherBubble, mineBubble];
    }

    private static (SpeakTextView View, RectTransform Bubble) SpeakLine(Transform parent, bool mine)
    {
        var line = GameObject.CreateUI(mine ? "Mine" : "Other", parent).RectTransform!;
        line.StretchToParent();
        // The group only positions its children and leaves their sizes alone. With all three
        // buttons shown, a line needs 256 beside its bubble: 60 for the avatar, 3 * 56 for the
        // buttons, 4 gaps of 6 and 4 of padding. Changing one of these changes the room left for
        // the words.
        var row = line.GameObject.AddComponent<HorizontalLayoutGroup>();
        (row.Spacing, row.ChildAlignment, row.Padding) = (6, mine ? TextAnchor.MiddleRight : TextAnchor.MiddleLeft, new RectOffset(2, 2, 4, 4));
        (row.ChildControlWidth, row.ChildControlHeight, row.ChildForceExpandWidth, row.ChildForceExpandHeight) = (false, false, false, false);
        var view = line.GameObject.AddComponent<SpeakTextView>();
        view.audioSource = line.GameObject.AddComponent<AudioSource>();

        // One slot holds whichever face the line shows, so the layout counts a single 60-wide
        // avatar even on the child's lines, which have both the bot's face and the badge.
        var avatarSlot = GameObject.CreateUI("AvatarSlot", line).RectTransform!;
        avatarSlot.SizeDelta = new Vector2(60, 60);
        var bot = UiFactory.Sliced(avatarSlot, "Mai", UiSprites.Circle, UiTheme.Pink.Fill);
        bot.Type = ImageType.Simple;
        bot.RectTransform.StretchToParent();
        UiFactory.Label(bot.Transform, "Mai", UiTheme.SmallText, Color.White, TextAnchor.MiddleCenter, bold: true);
        view.objectBotAvatar = bot.GameObject;
        if (mine)
            view.avatarDisplay = AvatarBadge.Create(avatarSlot, 60, withName: false);
        view.objectAvatarParent = avatarSlot.GameObject;

        var bubble = UiFactory.Sliced(line, "Bubble", UiSprites.Panel, mine ? MineBubble : Bubble);
        // The height comes to 84, which fits within the 88 that the row's padding leaves of 96.
        bubble.RectTransform.SizeDelta = new Vector2(460, SpeakRowHeight - 12);
        // Rich text must stay on for this label, because the manager writes the judged words with
        // colour and bold tags.
        var text = UiFactory.Label(bubble.Transform, string.Empty, UiTheme.TitleText, UiTheme.Ink, mine ? TextAnchor.MiddleRight : TextAnchor.MiddleLeft, bold: true);
        (text.RichText, text.HorizontalOverflow) = (true, HorizontalWrapMode.Wrap);
        // A long sentence wraps and then shrinks, down to size 20, to stay inside the bubble.
        text.ResizeTextForBestFit = true;
        (text.ResizeTextMinSize, text.ResizeTextMaxSize) = (20, (int)UiTheme.TitleText);
        Inset(text.RectTransform, 18, 6, 18, 6);
        view.textContent = text;

        var listen = PressButton(line, UiIcon.Sound, UiTheme.Blue.Fill, "Listen");
        var demo = PressButton(line, UiIcon.Sound, UiTheme.Purple.Fill, "Demo");
        var record = PressButton(line, UiIcon.Microphone, UiTheme.Red.Fill, "Record");
        (view.buttonListen, view.buttonListenDemo, view.buttonRecord) = (listen, demo, record);
        // The child's lines read from the right: buttons, then the words, then the child.
        if (mine)
        {
            // Each call puts its button in front of the ones before, so the loop runs in reverse:
            // record, demo, listen ends as listen, demo, record. With the avatar moved last, the
            // child's line reads listen, demo, record, bubble, avatar.
            foreach (var button in new[] { record, demo, listen })
                button.Transform.SetAsFirstSibling();
            avatarSlot.SetAsLastSibling();
        }
        return (view, bubble.RectTransform);
    }

    /// <summary>A round press button with a look per state: its colour, grey when it cannot be used, gold while it plays or records.</summary>
    private static PlayButton PressButton(Transform parent, UiIcon icon, Color fill, string name)
    {
        var root = GameObject.CreateUI(name, parent).RectTransform!;
        root.SizeDelta = new Vector2(56, 56);
        // This transparent image alone takes the pointer for the whole button; the faces ignore
        // it, so swapping them during a press does not change what is being pressed.
        var hit = root.GameObject.AddComponent<Image>();
        (hit.Sprite, hit.Color, hit.RaycastTarget) = (UiSprites.Circle, Color.Clear, true);
        var button = root.GameObject.AddComponent<PlayButton>();
        ButtonStateConfig Look(string state, Color colour)
        {
            var face = UiFactory.Sliced(root, state, UiSprites.Circle, colour);
            face.Type = ImageType.Simple;
            face.RaycastTarget = false;
            face.RectTransform.StretchToParent();
            UiFactory.Icon(face.Transform, icon, 34, Color.White);
            // Every face starts hidden, so that after ShowNormal just one of the three is visible.
            face.GameObject.SetActive(false);
            return new ButtonStateConfig { objectDisplay = face.GameObject };
        }
        button.stateNormal = Look("Normal", fill);
        button.stateDisable = Look("Disabled", UiTheme.Cloud);
        button.statePressed = Look("Pressed", UiTheme.Gold);
        // Must come after the states are assigned, since it shows the face stored in stateNormal.
        button.ShowNormal();
        return button;
    }
}
