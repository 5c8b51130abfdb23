/*
 * Builds the quiz screen and its choice and reading questions, together with the answer cards,
 * content panels and sound or video controls they share. RegisterQuizTemplates is the entry point
 * and also registers the other question kinds. BuildQuiz makes the outer frame and gives its
 * factory the template names from which questions are created. A question splits its area with
 * Halves, fills the left side through BuildPanels and puts answers on the right. Behaviour lives
 * in the attached components, whose fields must be filled here because the builders are what
 * connects them to the visuals.
 */
using System.Numerics;
using Zavrin.Engine.Audio;
using Zavrin.Engine.Core;
using Zavrin.Login;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Images;
using Zavrin.Engine.UI.Layout;
using Zavrin.Engine.UI.Typography;
using Zavrin.Engine.Video;
using Zavrin.UiKit;

namespace Zavrin.Learning;

public static partial class LearningLook
{
    /// <summary>
    /// Question templates, answer templates and the tab are looked up by these names. The answer
    /// names are also passed into the question builders, which store them for spawning.
    /// </summary>
    public const string SingleChoiceQuestionTemplate = "Learning/Q/SingleChoice";
    public const string MultipleChoiceQuestionTemplate = "Learning/Q/MultipleChoice";
    public const string ReadingQuestionTemplate = "Learning/Q/Reading";
    public const string SingleAnswer = "Learning/A/Single";
    public const string MultiAnswer = "Learning/A/Multi";
    public const string SingleAnswerReading = "Learning/A/SingleReading";
    public const string MultiAnswerReading = "Learning/A/MultiReading";
    public const string TabFlower = "Learning/TabFlower";

    /// <summary>The share of a question's width that its content panel takes; the answers take the rest.</summary>
    private const float PanelShare = 0.44f;

    /// <summary>
    /// Registers this screen's templates and then calls the two other groups, so one call covers
    /// the whole quiz.
    /// </summary>
    private static void RegisterQuizTemplates(TemplateLibrary templates)
    {
        Register(templates, Quiz, BuildQuiz);
        // The four answer types share one builder and differ in the component attached, so a
        // visual change to BuildAnswer affects them all, and the matching cards too.
        Register(templates, SingleAnswer, root => BuildAnswer<SingleChoiceAnswer>(root));
        Register(templates, MultiAnswer, root => BuildAnswer<MultipleChoiceAnswer>(root));
        Register(templates, SingleAnswerReading, root => BuildAnswer<SingleChoiceAnswerReading>(root));
        Register(templates, MultiAnswerReading, root => BuildAnswer<MultipleChoiceAnswerReading>(root));
        Register(templates, TabFlower, BuildTabFlower);
        Register(templates, SingleChoiceQuestionTemplate, root => BuildChoiceQuestion<SingleChoiceQuestion>(root, SingleAnswer));
        Register(templates, MultipleChoiceQuestionTemplate, root => BuildChoiceQuestion<MultipleChoiceQuestion>(root, MultiAnswer));
        Register(templates, ReadingQuestionTemplate, BuildReadingQuestion);
        RegisterKindTemplates(templates);
        RegisterSpeakingTemplates(templates);
    }

    /// <summary>
    /// Creates the lasting parts of the quiz: top bar, question area, buttons, factory and
    /// LearningQuizManager. The question area itself stays empty and is given to the manager as
    /// questionPanel.
    /// </summary>
    private static void BuildQuiz(GameObject root)
    {
        root.RectTransform!.StretchToParent();
        var bar = UiFactory.Sliced(root.Transform, "TopBar", UiSprites.Pill, UiTheme.HudBar.WithAlpha(0.9f));
        // Band provides margins of 16 and a height of 84. The anchors below then fix the bar to
        // the top edge, 12 units down, so it ends at 96.
        Band(bar.RectTransform, 16, 16, 0, 84);
        (bar.RectTransform.AnchorMin, bar.RectTransform.AnchorMax, bar.RectTransform.Pivot) = (Vector2.Zero, new Vector2(1, 0), new Vector2(0.5f, 0));
        bar.RectTransform.AnchoredPosition = new Vector2(0, 12);
        var back = UiFactory.IconButton(bar.Transform, UiIcon.Back, UiTheme.Orange, null, 64);
        UiFactory.Place(back.GameObject.RectTransform!, new Vector2(0, 0.5f), new Vector2(12, 0), new Vector2(64, 64));
        var counter = UiFactory.Sliced(bar.Transform, "Counter", UiSprites.Pill, Color.White);
        UiFactory.Place(counter.RectTransform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(160, 56));
        var counterText = UiFactory.Label(counter.Transform, "1 / 1", UiTheme.TitleText, UiTheme.Title, TextAnchor.MiddleCenter, bold: true);
        var timer = UiFactory.Sliced(bar.Transform, "Timer", UiSprites.Pill, UiTheme.Gold);
        UiFactory.Place(timer.RectTransform, new Vector2(1, 0.5f), new Vector2(-16, 0), new Vector2(170, 56));
        var clock = UiFactory.Icon(timer.Transform, UiIcon.Clock, 36, UiTheme.Ink);
        UiFactory.Place(clock.RectTransform, new Vector2(0, 0.5f), new Vector2(12, 0), new Vector2(36, 36));
        // Added before the timer text, so the digits stay readable on top of the red plate when
        // the warning is shown.
        var warning = UiFactory.Sliced(timer.Transform, "Warning", UiSprites.Pill, UiTheme.Red.Fill);
        warning.RectTransform.StretchToParent();
        var timerText = UiFactory.Label(timer.Transform, "00:00", UiTheme.TitleText, UiTheme.Ink, TextAnchor.MiddleCenter, bold: true);
        // Shifts the time to the right to make room for the clock icon, which takes up 12 to 48
        // units from the left.
        timerText.RectTransform.AnchoredPosition = new Vector2(18, 0);
        warning.GameObject.SetActive(false);

        // The margins clear the neighbours by 12 units: the bar ends at 96 and the area starts at
        // 108; the button row reaches up 92 from the bottom and the area stops at 104.
        var questions = Inset(UiFactory.Group(root.Transform, "Questions"), 24, 108, 24, 104);
        var buttons = UiFactory.Row(root.Transform, "Buttons", new Vector2(1, 1), new Vector2(-24, -20), new Vector2(520, 72), 16);
        // Right alignment keeps the remaining button at the screen's right edge when the other one
        // is hidden.
        buttons.GetComponent<HorizontalLayoutGroup>()!.ChildAlignment = TextAnchor.MiddleRight;
        var next = UiFactory.Button(buttons, TextTerms.COMMON_next, UiTheme.Blue, null, new Vector2(240, 68));
        var finish = UiFactory.Button(buttons, TextTerms.QUIZ_popup_end_title, UiTheme.Green, null, new Vector2(260, 68));

        var factory = root.AddComponent<LearningQuestionFactory>();
        (factory.singleChoiceQuestionPrefab, factory.multipleChoiceQuestionPrefab, factory.readingQuizQuestionPrefab) =
            (SingleChoiceQuestionTemplate, MultipleChoiceQuestionTemplate, ReadingQuestionTemplate);
        // Fills in the remaining kinds. Without this call the factory would know just the three
        // templates assigned above.
        ConfigureKinds(factory);
        var run = root.AddComponent<LearningQuizManager>();
        (run.btnBack, run.btnNext, run.btnFinish, run.factory, run.questionPanel) = (back, next, finish, factory, questions);
        (run.objectCurrentQuestion, run.tmpCurrentQuestion, run.gameObjectTimer, run.tmpTimer) = (counter.GameObject, counterText, timer.GameObject, timerText);
        (run.groupButton, run.topBar, run.gameObjectWarming) = (buttons.GameObject, bar.GameObject, warning.GameObject);
    }

    /// <summary>
    /// Builds the card used for an answer that may be text, picture or sound. All three visuals are
    /// created at once and stored in the answer, with the picture starting hidden. The size set
    /// here is a default that a grid or a caller can replace.
    /// </summary>
    private static void BuildAnswer<T>(GameObject root) where T : LearningAnswer, new()
    {
        var rect = root.RectTransform!;
        rect.SizeDelta = new Vector2(600, 100);
        UiFactory.Shadow(rect, 5);
        var face = UiFactory.Sliced(rect, "Face", UiSprites.Panel, Color.White);
        face.RectTransform.StretchToParent();
        // The face covers the whole card and takes the pointer, while the picture is excluded
        // below so that it does not get in the way of a click.
        face.RaycastTarget = true;
        var button = root.AddComponent<Button>();
        button.TargetGraphic = face;
        root.AddComponent<ZaviButtonEffect>();
        var text = UiFactory.Label(rect, string.Empty, UiTheme.TitleText, LearningAnswer.NormalText, TextAnchor.MiddleCenter, bold: true);
        // On a stretched label this leaves 48 units free at each side, keeping text away from the
        // icons at the left.
        text.RectTransform.SizeDelta = new Vector2(-96, -8);
        text.ResizeTextForBestFit = true;
        text.ResizeTextMinSize = (int)UiTheme.SmallText;
        text.ResizeTextMaxSize = (int)UiTheme.TitleText;
        var picture = GameObject.CreateUI("Picture", rect).AddComponent<Image>();
        picture.RectTransform.StretchToParent();
        picture.RectTransform.SizeDelta = new Vector2(-24, -24);
        picture.PreserveAspect = true;
        picture.RaycastTarget = false;
        picture.GameObject.SetActive(false);
        var common = UiFactory.Icon(rect, UiIcon.Star, 36, UiTheme.Gold);
        UiFactory.Place(common.RectTransform, new Vector2(0, 0.5f), new Vector2(22, 0), new Vector2(36, 36));
        var sound = UiFactory.Icon(rect, UiIcon.Sound, 44, UiTheme.Title);
        UiFactory.Place(sound.RectTransform, new Vector2(0, 0.5f), new Vector2(18, 0), new Vector2(44, 44));
        var answer = root.AddComponent<T>();
        (answer.btnAnswer, answer.imgAnswer, answer.txtAnswer, answer.imgAnswerContent) = (button, face, text, picture);
        (answer.sprtAnswerImage, answer.sprtAnswerImageSelected, answer.sprtAnswerText, answer.sprtAnswerTextSelected) = (UiSprites.Panel, UiSprites.Panel, UiSprites.Panel, UiSprites.Panel);
        (answer.iconCommon, answer.iconSoundOB, answer.contentParent) = (common.GameObject, sound.GameObject, rect);
        answer.iconAudio = [sound];
        answer.audioSource = root.AddComponent<AudioSource>();
        // The handler captures this card's face and tints it pink when selected and white
        // otherwise, so it resets whatever colour the face had before.
        answer.IsSelectedChanged += selected => face.Color = selected ? new Color(1f, 0.9f, 0.95f) : Color.White;
    }

    /// <summary>
    /// Builds a tab marker with two stacked looks, a plain disc and a flower made of petals and a
    /// heart.
    /// </summary>
    private static void BuildTabFlower(GameObject root)
    {
        root.RectTransform!.SizeDelta = new Vector2(52, 52);
        var off = UiFactory.Sliced(root.Transform, "Off", UiSprites.Circle, UiTheme.Cloud);
        // Simple drawing scales the circle evenly; the two other circles here are set the same
        // way.
        off.Type = ImageType.Simple;
        off.RectTransform.StretchToParent();
        var flower = GameObject.CreateUI("Flower", root.Transform).RectTransform!;
        flower.StretchToParent();
        var petals = UiFactory.Sliced(flower, "Petals", UiSprites.Circle, UiTheme.Pink.Fill);
        petals.Type = ImageType.Simple;
        petals.RectTransform.StretchToParent();
        var heart = UiFactory.Sliced(flower, "Heart", UiSprites.Circle, UiTheme.Gold);
        heart.Type = ImageType.Simple;
        UiFactory.Place(heart.RectTransform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(22, 22));
        flower.GameObject.AddComponent<SkeletalFigure>();
        var tab = root.AddComponent<QuizTabFlower>();
        (tab.flower, tab.flowerOff) = (flower.GameObject, off.GameObject);
        // Comes last because both looks must be assigned to the tab before its state is set.
        tab.SetAnimOff();
    }

    /// <summary>A question's left and right areas: its content panel and its answers.</summary>
    private static (RectTransform Left, RectTransform Right) Halves(GameObject root)
    {
        // The root must fill its parent first, since both halves are measured as shares of its
        // width.
        root.RectTransform!.StretchToParent();
        var left = UiFactory.Group(root.Transform, "Content");
        (left.AnchorMin, left.AnchorMax) = (Vector2.Zero, new Vector2(PanelShare, 1));
        // With a centred pivot, shrinking by 16 and moving 8 left keeps the outer edge in place
        // and draws the inner edge back by 16. The right half mirrors this, which gives a 32-unit
        // gap. At a width of 1200 the halves span 0 to 512 and 544 to 1200.
        left.SizeDelta = new Vector2(-16, 0);
        left.AnchoredPosition = new Vector2(-8, 0);
        var right = UiFactory.Group(root.Transform, "Answers");
        (right.AnchorMin, right.AnchorMax) = (new Vector2(PanelShare, 0), Vector2.One);
        right.SizeDelta = new Vector2(-16, 0);
        right.AnchoredPosition = new Vector2(8, 0);
        return (left, right);
    }

    /// <summary>
    /// Arranges answers in one centred column. The grid dictates a cell of 600 by 100, so four
    /// answers with gaps of 10 need 430 units of height.
    /// </summary>
    private static GridLayoutGroup AnswerGrid(RectTransform parent)
    {
        var grid = parent.GameObject.AddComponent<GridLayoutGroup>();
        (grid.CellSize, grid.Spacing, grid.Constraint, grid.ConstraintCount, grid.ChildAlignment) =
            (new Vector2(600, 100), new Vector2(10, 10), GridConstraint.FixedColumnCount, 1, TextAnchor.MiddleCenter);
        return grid;
    }

    /// <summary>
    /// Serves single and multiple choice: the type parameter selects the behaviour and the string
    /// names the answer template to spawn.
    /// </summary>
    private static void BuildChoiceQuestion<T>(GameObject root, string answer) where T : PanelChoiceQuestion, new()
    {
        var (left, right) = Halves(root);
        var question = root.AddComponent<T>();
        question.panels = BuildPanels(left);
        var answers = Inset(UiFactory.Group(right, "Grid"), 0, 8, 0, 8);
        (question.answerPrefab, question.answerPanel, question.gridContentAnswer) = (answer, answers, AnswerGrid(answers));
        // Created after the content panels in the same half, so the bar draws over them once it is
        // shown.
        question.audioPanel = AudioBar(left);
    }

    /// <summary>
    /// A reading question has several parts, reached through tabs. The right half holds the tabs,
    /// the part's title and text, the answers and a separate next button, while the left half shows
    /// the content panels.
    /// </summary>
    private static void BuildReadingQuestion(GameObject root)
    {
        var (left, right) = Halves(root);
        var question = root.AddComponent<QuizReadingQuestion>();
        question.panels = BuildPanels(left);
        var tabs = UiFactory.Row(right, "Tabs", new Vector2(0.5f, 0), new Vector2(0, 0), new Vector2(600, 56), 12);
        var tabPanel = tabs.GameObject.AddComponent<QuizReadingTabPanel>();
        tabPanel.pool = new Pooler<QuizTabFlower> { itemPrefab = TabFlower, parent = tabs };
        var partTitle = Label(right, string.Empty, UiTheme.TitleText, UiTheme.Title, new Vector2(0.5f, 0), new Vector2(0, 64), new Vector2(640, 56));
        var partContent = Label(right, string.Empty, UiTheme.BodyText, UiTheme.Ink, new Vector2(0.5f, 0), new Vector2(0, 120), new Vector2(640, 40), bold: false);
        // The top margin starts the grid just below the part text, which ends at 160; the bottom
        // margin of 84 leaves 16 units above the 68-unit next button.
        var answers = Inset(UiFactory.Group(right, "Grid"), 0, 166, 0, 84);
        var grid = AnswerGrid(answers);
        var next = UiFactory.Button(right, TextTerms.COMMON_next, UiTheme.Blue, null, new Vector2(260, 68));
        UiFactory.Place(next.GameObject.RectTransform!, new Vector2(1, 1), new Vector2(0, 0), new Vector2(260, 68));
        (question.tabPanel, question.btnNext, question.btnNextTitle, question.gridContentAnswer, question.answerPanel) = (tabPanel, next, Caption(next), grid, answers);
        // Whichever content panel is in use writes to the same title, text and answer area on the
        // right, so all panels receive the same references.
        foreach (var panel in question.panels.All)
        {
            (panel.tmpQuestionTitleAnswer, panel.tmpQuestionContentAnswer, panel.answerPanel) = (partTitle, partContent, answers);
            (panel.answerPrefabSingle, panel.answerPrefabMulti) = (SingleAnswerReading, MultiAnswerReading);
        }
    }

    /// <summary>The sound bar a question shows when its content is a sound.</summary>
    private static QuizAudioController AudioBar(RectTransform parent)
    {
        var bar = UiFactory.Sliced(parent, "AudioBar", UiSprites.Pill, UiTheme.HudBar.WithAlpha(0.9f));
        UiFactory.Place(bar.RectTransform, new Vector2(0.5f, 1), new Vector2(0, -12), new Vector2(420, 76));
        var (replay, slider, time, badge, badgeText) = SoundControls(bar.RectTransform);
        var audio = bar.GameObject.AddComponent<QuizAudioController>();
        (audio.audioSource, audio.btnReplay, audio.audioSlider, audio.tmpAudio) = (bar.GameObject.AddComponent<AudioSource>(), replay, slider, time);
        (audio.objectAudioReplay, audio.tmpAudioReplay) = (badge, badgeText);
        // Hidden after everything is attached; the caller keeps the returned controller as its
        // handle to the bar.
        bar.GameObject.SetActive(false);
        return audio;
    }

    /// <summary>
    /// Lays out the shared controls for a bar 420 wide: button at 8 to 72, position slider at 84 to
    /// 254 and time at 258 to 408. There are just 4 units between slider and time, so widening
    /// either needs a wider bar. The caller assigns the returned parts to its own component.
    /// </summary>
    private static (Button Replay, Slider Slider, Text Time, GameObject Badge, Text BadgeText) SoundControls(RectTransform bar)
    {
        var replay = UiFactory.IconButton(bar, UiIcon.Sound, UiTheme.Orange, null, 64);
        UiFactory.Place(replay.GameObject.RectTransform!, new Vector2(0, 0.5f), new Vector2(8, 0), new Vector2(64, 64));
        var badge = UiFactory.Badge(replay.Transform, "0");
        var badgeText = badge.GameObject.GetComponentInChildren<Text>(true)!;
        // The slider is placed by its centre, so its x is the left edge of 84 plus 85, half of its
        // width of 170.
        var slider = ShellBars.Bar(bar, "Position", new Vector2(0, 0.5f), new Vector2(84 + 85, 0), new Vector2(170, 18), UiTheme.Gold, false, Color.White.WithAlpha(0.4f));
        var time = Label(bar, "0:00", UiTheme.SmallText, Color.White, new Vector2(1, 0.5f), new Vector2(-12, 0), new Vector2(150, 40), TextAnchor.MiddleRight);
        // Lets a long time text run past its box on one line instead of wrapping inside the bar.
        time.HorizontalOverflow = HorizontalWrapMode.Overflow;
        return (replay, slider, time, badge.GameObject, badgeText);
    }

    /// <summary>The content panels of a question, one per medium; all but the one a question picks stay hidden.</summary>
    private static QuestionPanels BuildPanels(RectTransform area)
    {
        // The panels lie on top of one another in the same area, so they are told apart by which
        // one is active. The name passed to ContentPanel is more than a label, because it also
        // selects layout details there.
        var panels = new QuestionPanels
        {
            layoutText = ContentPanel<QuizReadingText>(area, "Text", picture: false, sound: false),
            layoutImage = ContentPanel<QuizReadingImage>(area, "Image", picture: true, sound: false),
            layoutTextImage = ContentPanel<QuizReadingImage>(area, "TextImage", picture: true, sound: false),
            layoutAudio = ContentPanel<QuizReadingAudio>(area, "Audio", picture: false, sound: true),
            layoutTextAudio = ContentPanel<QuizReadingTextAudio>(area, "TextAudio", picture: false, sound: true),
            layoutImageAudio = ContentPanel<QuizReadingImageAudio>(area, "ImageAudio", picture: true, sound: true),
            layoutImageTextAudio = ContentPanel<QuizReadingImageAudio>(area, "ImageTextAudio", picture: true, sound: true),
            layoutVideo = ContentPanel<QuizReadingVideo>(area, "Video", picture: false, sound: true),
            layoutTextVideo = ContentPanel<QuizReadingTextVideo>(area, "TextVideo", picture: false, sound: true),
        };
        // Hiding goes through panels.All, so a newly added panel has to be part of that collection
        // to start hidden.
        foreach (var panel in panels.All)
            panel.GameObject.SetActive(false);
        return panels;
    }

    /// <summary>
    /// Builds one medium's card. The picture flag creates an image, and the sound flag reserves
    /// space at the bottom; the sound or video controls themselves depend on the type T. Flags and
    /// type must therefore agree, or a bar could cover the content or the image field stay null.
    /// </summary>
    private static T ContentPanel<T>(RectTransform area, string name, bool picture, bool sound) where T : LearningQuestionChild, new()
    {
        var card = UiFactory.Sliced(area, "Panel " + name, UiSprites.Panel, UiTheme.Paper);
        card.RectTransform.StretchToParent();
        card.GameObject.AddComponent<QuizReadingPanel>();
        // The comparisons with name decide real differences between panels that share a type, so
        // renaming a panel in BuildPanels changes its build.
        if (name == "TextImage")
            card.GameObject.AddComponent<QuizReadingTextImage>();
        var panel = card.GameObject.AddComponent<T>();
        panel.tmpQuestionTitle = Label(card.Transform, string.Empty, UiTheme.TitleText, UiTheme.Title, new Vector2(0.5f, 0), new Vector2(0, 18), new Vector2(480, 90));
        panel.tmpQuestionTitle.HorizontalOverflow = HorizontalWrapMode.Wrap;
        // Text is aligned to the top when a picture shares the card, which keeps it in the strip
        // above the picture, and centred when it has the card to itself.
        var content = UiFactory.Label(card.Transform, string.Empty, UiTheme.BodyText, UiTheme.Ink, picture ? TextAnchor.UpperCenter : TextAnchor.MiddleCenter, bold: false);
        // A bottom margin of 110 clears the control bar, which reaches 16 + 76 = 92 units up from
        // the edge.
        Inset(content.RectTransform, 28, 112, 28, sound ? 110 : 24);
        content.ResizeTextForBestFit = true;
        content.ResizeTextMinSize = (int)UiTheme.SmallText;
        content.ResizeTextMaxSize = (int)UiTheme.TitleText;
        panel.tmpQuestionContent = content;
        Image? image = null;
        if (picture)
        {
            image = GameObject.CreateUI("Picture", card.Transform).AddComponent<Image>();
            // The picture-only panel starts right under the title at 110. The others start at 160,
            // leaving about 48 units for the text that begins at 112.
            Inset(image.RectTransform, 28, name == "Image" ? 110 : 160, 28, sound ? 110 : 24);
            image.PreserveAspect = true;
            image.RaycastTarget = false;
        }
        // Separate type checks, not a chain of else branches, attach the extras a panel needs. The
        // image is null here if picture was false.
        if (panel is QuizReadingImage pictured)
            (pictured.imgQuestion, pictured.content) = (image, card.RectTransform);
        if (panel is QuizReadingVideo video)
            VideoControls(card.RectTransform, video, content, name == "TextVideo");
        // Text and image variants of the sound panel are subclasses of it, so they get the common
        // controls first and their own field afterwards.
        if (panel is QuizReadingAudio audio)
        {
            var bar = UiFactory.Sliced(card.Transform, "Sound", UiSprites.Pill, UiTheme.HudBar.WithAlpha(0.9f));
            UiFactory.Place(bar.RectTransform, new Vector2(0.5f, 1), new Vector2(0, -16), new Vector2(420, 76));
            var (replay, slider, time, badge, badgeText) = SoundControls(bar.RectTransform);
            (audio.audioSource, audio.btnReplay, audio.sliderTime, audio.tmpTimer, audio.objReplay, audio.tmpNumberReplay) =
                (card.GameObject.AddComponent<AudioSource>(), replay, slider, time, badge, badgeText);
            if (audio is QuizReadingTextAudio spoken)
                spoken.tmpContent = content;
            if (audio is QuizReadingImageAudio shown)
                shown.imgQuestion = image;
        }
        return panel;
    }

    /// <summary>A video panel's picture (with its placeholder while the video loads) and its replay bar.</summary>
    private static void VideoControls(RectTransform card, QuizReadingVideo video, Text content, bool withText)
    {
        // With text, the video area starts at 200 instead of 110 to leave room for the text strip
        // above. The bottom margin of 110 clears the replay bar.
        var area = Inset(UiFactory.Group(card, "VideoArea"), 20, withText ? 200 : 110, 20, 110);
        var placeholder = UiFactory.Sliced(area, "NoData", UiSprites.Panel, UiTheme.Cloud);
        placeholder.RectTransform.StretchToParent();
        var wait = UiFactory.Label(placeholder.Transform, "…", UiTheme.TitleText, UiTheme.Title, TextAnchor.MiddleCenter, bold: true);
        wait.RectTransform.StretchToParent();
        // Created after the placeholder, so the video picture draws over it.
        var picture = GameObject.CreateUI("Video", area).AddComponent<RawImage>();
        // A fixed 16 by 9 size, centred in the area; it does not stretch with the card.
        UiFactory.Place(picture.RectTransform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(480, 270));
        picture.RaycastTarget = false;
        var bar = UiFactory.Sliced(card, "VideoBar", UiSprites.Pill, UiTheme.HudBar.WithAlpha(0.9f));
        UiFactory.Place(bar.RectTransform, new Vector2(0.5f, 1), new Vector2(0, -16), new Vector2(420, 76));
        var (replay, slider, time, _, badgeText) = SoundControls(bar.RectTransform);
        // Makes the position slider of a video react to the pointer. SoundControls does not do
        // this itself, so the sound bars are left as built.
        slider.GameObject.GetComponent<Image>()!.RaycastTarget = true;
        (video.videoPlayer, video.rawImage, video.noData) = (card.GameObject.AddComponent<VideoPlayer>(), picture, placeholder.GameObject);
        (video.btnReplay, video.sliderTime, video.tmpTimer, video.tmpNumberReplay) = (replay, slider, time, badgeText);
        // Reshapes the label made by ContentPanel into a strip below the title: 28 units in from
        // each side and 104 to 194 from the top, ending just above the video area at 200.
        if (video is QuizReadingTextVideo spoken)
        {
            spoken.tmpContent = content;
            Inset(content.RectTransform, 28, 100, 28, 0);
            (content.RectTransform.AnchorMin, content.RectTransform.AnchorMax, content.RectTransform.Pivot) = (Vector2.Zero, new Vector2(1, 0), new Vector2(0.5f, 0));
            (content.RectTransform.SizeDelta, content.RectTransform.AnchoredPosition) = (new Vector2(-56, 90), new Vector2(0, 104));
        }
    }
}
