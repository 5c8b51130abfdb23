/*
 * Builds the on-screen templates of the quiz kinds beyond plain choice and reading, such as
 * sentence completion, word arrangement, drag-and-drop and matching, along with their tiles, cards
 * and lines. RegisterKindTemplates ties a template name to a builder, and ConfigureKinds hands the
 * question names to a LearningQuestionFactory. A builder receives a root object, creates the
 * visuals under it and stores them in the fields of the behaviour component it adds. Poolers refer
 * to further templates by name: a sentence row names word tiles, which name letter cells and blank
 * tiles. Vertical positions grow downwards, so anchor y 0 is the top edge and 1 the bottom.
 */
using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Images;
using Zavrin.Engine.UI.Layout;
using Zavrin.Engine.UI.Typography;
using Zavrin.Learning.CompleteSentence;
using Zavrin.Learning.QuizDragLetter;
using Zavrin.UiKit;

namespace Zavrin.Learning;

public static partial class LearningLook
{
    /// <summary>
    /// These names are the keys that link registration, the factory and the poolers. A builder and
    /// its users must go through the same constant, because a mismatch shows up when the template
    /// is looked up and not at compile time.
    /// </summary>
    public const string LetterCell = "Learning/Letter";
    public const string WordTile = "Learning/WordTile";
    public const string BlankTile = "Learning/BlankTile";
    public const string SentenceRow = "Learning/Sentence";
    public const string CompleteSentenceTemplate = "Learning/Q/CompleteSentence";
    public const string WordArrangementTemplate = "Learning/Q/WordArrangement";
    public const string DragLetterTemplate = "Learning/Q/DragLetter";
    public const string WritingTemplate = "Learning/Q/Writing";
    public const string DragDropTemplate = "Learning/Q/DragAndDrop";
    public const string MatchingTemplate = "Learning/Q/Matching";
    public const string MatchCard = "Learning/A/Match";
    public const string MatchLine = "Learning/MatchLine";
    public const string LineDot = "Learning/Dot";

    /// <summary>The most answers a drag-and-drop question shows in each list.</summary>
    private const int DragRows = 5;

    /// <summary>
    /// Shared by the tile and the letter cell: BuildLetter subtracts the tile's vertical padding
    /// from it, so changing one without the other makes the fitted tile height drift from this
    /// value.
    /// </summary>
    private const float TileHeight = 64;

    /// <summary>The templates of the kinds that bring their own frame, and of their tiles.</summary>
    private static void RegisterKindTemplates(TemplateLibrary templates)
    {
        // Registration stores builders under names, so the order of these calls does not have to
        // follow which template uses which.
        Register(templates, LetterCell, BuildLetter);
        // WordTile and BlankTile share one builder and differ in plate colour, so a change to
        // BuildWordTile reaches both.
        Register(templates, WordTile, root => BuildWordTile(root, Color.White));
        Register(templates, BlankTile, root => BuildWordTile(root, BlankPlate));
        Register(templates, SentenceRow, BuildSentence);
        Register(templates, CompleteSentenceTemplate, BuildCompleteSentence);
        Register(templates, WordArrangementTemplate, BuildWordArrangement);
        Register(templates, DragLetterTemplate, BuildDragLetter);
        Register(templates, WritingTemplate, BuildWriting);
        Register(templates, DragDropTemplate, BuildDragAndDrop);
        Register(templates, MatchingTemplate, BuildMatching);
        Register(templates, MatchCard, root =>
        {
            // Starts from the common answer card and then adapts it. BuildAnswer must run first,
            // since the next step fetches the MatchingQuizAnswer component it adds.
            BuildAnswer<MatchingQuizAnswer>(root);
            var card = root.GetComponent<MatchingQuizAnswer>()!;
            card.border = UiFactory.Sliced(root.Transform, "Border", UiSprites.Panel, Color.White);
            card.border.RectTransform.StretchToParent();
            // On a stretched rectangle SizeDelta is the difference from the parent's size, so 10
            // by 10 lets the border stick out 5 units on each side of the card.
            card.border.RectTransform.SizeDelta = new Vector2(10, 10);
            // The border was created last and would cover the face and the text. As first sibling
            // it draws behind them, and just its 5-unit rim shows.
            card.border.RectTransform.SetAsFirstSibling();
            // Replaces the 600 by 100 size set by BuildAnswer. The face and the border follow
            // because they are stretched to the root.
            root.RectTransform!.SizeDelta = new Vector2(200, 84);
        });
        Register(templates, LineDot, root =>
        {
            root.RectTransform!.SizeDelta = new Vector2(12, 12);
            // The dots are decoration, so they are taken out of pointer hits and cannot block the
            // cards they pass over.
            var dot = root.AddComponent<Image>();
            (dot.Sprite, dot.RaycastTarget) = (UiSprites.Circle, false);
        });
        Register(templates, MatchLine, root =>
        {
            // The line covers its whole parent, so its dots are placed in the same area as the
            // rows instead of in a small box of their own.
            root.RectTransform!.StretchToParent();
            var line = root.AddComponent<LineUIs>();
            // A line is drawn as a chain of pooled dots, with maxPoolSize set to 60 for one line.
            line.dots = new Pooler<Image> { itemPrefab = LineDot, parent = root.Transform, maxPoolSize = 60 };
            root.AddComponent<MatchingQuizLine>()._line = line;
        });
    }

    /// <summary>
    /// Called by BuildQuiz after it has set the choice and reading templates itself. Field and
    /// template names do not match word for word: quizFillInBlanksWithWords, for example, receives
    /// the drag-letter template. A new kind needs a registration in RegisterKindTemplates as well
    /// as an assignment here.
    /// </summary>
    private static void ConfigureKinds(LearningQuestionFactory factory)
    {
        factory.quizWritingCompleteSentenceManager = CompleteSentenceTemplate;
        factory.quizWordArrangement = WordArrangementTemplate;
        factory.quizFillInBlanksWithWords = DragLetterTemplate;
        factory.quizWritingManager = WritingTemplate;
        factory.dragQuizQuestionPrefab = DragDropTemplate;
        factory.matchingQuizQuestionPrefab = MatchingTemplate;
        factory.quizSpeaking = SpeakingTemplate;
    }

    /// <summary>
    /// Builds one letter cell: a centred character with a bar under it. The cell sets no preferred
    /// width; its LayoutElement is handed to CharacterDisplay as size.
    /// </summary>
    private static void BuildLetter(GameObject root)
    {
        var size = root.AddComponent<LayoutElement>();
        // The 12 units taken off are the 6 above and 6 below in the padding of the tile's row. The
        // row then asks for 52 + 12 = 64, which is TileHeight again.
        size.PreferredHeight = TileHeight - 12;
        var text = UiFactory.Label(root.Transform, string.Empty, UiTheme.TitleText, UiTheme.Ink, TextAnchor.MiddleCenter, bold: true);
        // A character wider than its cell spills over the sides instead of wrapping onto a second
        // line.
        text.HorizontalOverflow = HorizontalWrapMode.Overflow;
        // The bar is anchored to the bottom edge of the cell: 4 units narrower than the cell, 5
        // high and raised by 4.
        var line = UiFactory.Sliced(root.Transform, "Line", UiSprites.Pill, UiTheme.Title);
        (line.RectTransform.AnchorMin, line.RectTransform.AnchorMax, line.RectTransform.Pivot) = (new Vector2(0, 1), Vector2.One, new Vector2(0.5f, 1));
        (line.RectTransform.SizeDelta, line.RectTransform.AnchoredPosition) = (new Vector2(-4, 5), new Vector2(0, -4));
        var cell = root.AddComponent<CharacterDisplay>();
        (cell.textWord, cell.objectLine, cell.size, cell.canvasGroup) = (text, line.GameObject, size, root.AddComponent<CanvasGroup>());
    }

    /// <summary>
    /// The plate of a blank inside a word (a gap to write or a slot to drop a letter in): tinted, so on the white
    /// sentence card it reads as a place to fill, and the letters typed into it stand out.
    /// </summary>
    public static readonly Color BlankPlate = new(0.73f, 0.87f, 0.98f);

    /// <summary>
    /// Builds a word as a row of pooled letter cells on a tinted plate. The layout group places the
    /// letters and the fitter sizes the root around them, so the plate, badge and disabled cover
    /// must opt out of the layout. The same object also carries ArrangementWord, which lets one
    /// template serve in sentences as well as in the word trays.
    /// </summary>
    private static void BuildWordTile(GameObject root, Color plateColour)
    {
        // A starting size; the ContentSizeFitter added below takes over both axes.
        root.RectTransform!.SizeDelta = new Vector2(60, TileHeight);
        var plate = UiFactory.Sliced(root.Transform, "Plate", UiSprites.Panel, plateColour);
        plate.RectTransform.StretchToParent();
        // The plate receives the pointer for the whole tile and is also the button's target
        // graphic.
        plate.RaycastTarget = true;
        // Without IgnoreLayout the row would treat the plate as another letter and give it a slot
        // beside the real ones.
        plate.GameObject.AddComponent<LayoutElement>().IgnoreLayout = true;
        var row = root.AddComponent<HorizontalLayoutGroup>();
        (row.Spacing, row.ChildAlignment, row.Padding) = (2, TextAnchor.MiddleCenter, new RectOffset(14, 14, 6, 6));
        (row.ChildControlWidth, row.ChildControlHeight, row.ChildForceExpandWidth, row.ChildForceExpandHeight) = (true, true, false, false);
        // The tile's width follows its contents: 28 units of side padding, plus the letter widths,
        // plus 2 units between neighbours.
        var fitter = root.AddComponent<ContentSizeFitter>();
        (fitter.HorizontalFit, fitter.VerticalFit) = (FitMode.PreferredSize, FitMode.PreferredSize);
        var button = root.AddComponent<Button>();
        button.TargetGraphic = plate;
        var badge = UiFactory.Badge(root.Transform, "2");
        badge.GameObject.AddComponent<LayoutElement>().IgnoreLayout = true;
        var disabled = UiFactory.Sliced(root.Transform, "Disabled", UiSprites.Panel, UiTheme.Backdrop.WithAlpha(0.45f));
        disabled.RectTransform.StretchToParent();
        disabled.GameObject.AddComponent<LayoutElement>().IgnoreLayout = true;
        var tile = root.AddComponent<WordsDisplay>();
        (tile.horizontalLayoutGroup, tile.button, tile.canvasGroup) = (row, button, root.AddComponent<CanvasGroup>());
        // A second canvas group on the plate lets the background be faded on its own, while the
        // one on the root covers the letters too.
        tile.canvasGroupBackground = plate.GameObject.AddComponent<CanvasGroup>();
        (tile.objectDisable, tile.objectTextCount, tile.textCount) = (disabled.GameObject, badge.GameObject, badge.GameObject.GetComponentInChildren<Text>(true)!);
        // Letters are spawned directly under the root, because that is where the
        // HorizontalLayoutGroup arranges its children.
        tile.poolerCharacter = new Pooler<CharacterDisplay> { itemPrefab = LetterCell, parent = root.Transform, maxPoolSize = 40 };
        // A tile can hold blank tiles inside it. The pool keeps the template's name, so BlankTile
        // can name itself here without its builder calling itself.
        tile.poolWords = new Pooler<WordsDisplay> { itemPrefab = BlankTile, parent = root.Transform };
        // Hidden last, after the fields are filled. The badge's Text was looked up with inactive
        // objects included, so that lookup does not depend on this order.
        badge.GameObject.SetActive(false);
        disabled.GameObject.SetActive(false);
        var follower = root.AddComponent<SmoothFollower>();
        follower.model = root.Transform;
        var word = root.AddComponent<ArrangementWord>();
        (word.wordsDisplay, word.smoothFollower, word.rectTransform) = (tile, follower, root.RectTransform);
    }

    /// <summary>
    /// Builds a sentence line that spawns word tiles under its own rectangle. LayoutWords works on
    /// that same rectangle, so the tiles and the layout share one coordinate space.
    /// </summary>
    private static void BuildSentence(GameObject root)
    {
        var rect = root.RectTransform!;
        rect.SizeDelta = new Vector2(600, 90);
        var layout = root.AddComponent<LayoutWords>();
        (layout.rect, layout.sizeY, layout.spaceX, layout.paddingLeft, layout.paddingRight) = (rect, 80, 12, 10, 10);
        var sentence = root.AddComponent<SentenceDisplay>();
        sentence.layoutWords = layout;
        sentence.poolWord = new Pooler<WordsDisplay> { itemPrefab = WordTile, parent = rect, maxPoolSize = 30 };
    }

    /// <summary>A kind's frame: the content panels on the left (when it shows them) and its own next button.</summary>
    private static (QuizManager Frame, RectTransform Right) Frame(GameObject root, bool panels)
    {
        // Halves creates both areas whether or not the panels are wanted, so the case without
        // panels has to undo the split afterwards.
        var (left, right) = Halves(root);
        if (!panels)
        {
            // The answers area takes the full width and the empty content half is hidden. In this
            // case frame.panels is left unassigned here, so callers that pass false get a frame
            // without content panels.
            right.StretchToParent();
            left.GameObject.SetActive(false);
        }
        var frame = root.AddComponent<QuizManager>();
        if (panels)
            frame.panels = BuildPanels(left);
        var next = UiFactory.Button(right, TextTerms.COMMON_next, UiTheme.Blue, null, new Vector2(260, 68));
        // Sits in the bottom right corner of the answers area and is 68 high, which is why the
        // kinds that use this frame keep their own controls above that strip.
        UiFactory.Place(next.GameObject.RectTransform!, new Vector2(1, 1), Vector2.Zero, new Vector2(260, 68));
        // The button and its caption are wrapped separately, each with its own flag saying that it
        // is present.
        frame.buttonNext = new ShowIfButton { HasButton = true, Button = next, Text = new ShowIfTMP_Text { HasText = true, Text = Caption(next) } };
        return (frame, right);
    }

    /// <summary>
    /// Makes a vertical list that fills its parent apart from the given top and bottom margins.
    /// </summary>
    private static RectTransform Stack(RectTransform parent, string name, float top, float bottom)
    {
        var area = Inset(UiFactory.Group(parent, name), 0, top, 0, bottom);
        // The column sets the width of its rows but leaves their height alone, so a sentence row
        // keeps the height it has itself.
        var column = area.GameObject.AddComponent<VerticalLayoutGroup>();
        (column.Spacing, column.ChildAlignment) = (8, TextAnchor.UpperCenter);
        (column.ChildControlWidth, column.ChildControlHeight, column.ChildForceExpandWidth, column.ChildForceExpandHeight) = (true, false, true, false);
        return area;
    }

    /// <summary>
    /// Stacks the answers half from the bottom up: next button at 0 to 68, input at 88 to 152,
    /// preview at 152 to 204, and the sentence card above 214. These offsets depend on one another,
    /// so changing one height means moving what lies above it.
    /// </summary>
    private static void BuildCompleteSentence(GameObject root)
    {
        var (frame, right) = Frame(root, panels: true);
        var card = UiFactory.Sliced(right, "Sentences", UiSprites.Panel, UiTheme.Paper);
        Inset(card.RectTransform, 0, 0, 0, 214);
        var sentences = Stack(card.RectTransform, "Rows", 24, 24);
        var preview = UiFactory.Sliced(right, "Preview", UiSprites.Pill, UiTheme.Cloud);
        // Band supplies the side margins and the height of 52; the anchors set next move the strip
        // from Band's edge to the bottom of the area.
        Band(preview.RectTransform, 0, 0, 0, 52);
        (preview.RectTransform.AnchorMin, preview.RectTransform.AnchorMax, preview.RectTransform.Pivot) = (new Vector2(0, 1), Vector2.One, new Vector2(0.5f, 1));
        preview.RectTransform.AnchoredPosition = new Vector2(0, -152);
        var previewText = UiFactory.Label(preview.Transform, string.Empty, UiTheme.TitleText, UiTheme.Title, TextAnchor.MiddleCenter);
        // Rich text lets the preview mark parts of its text with tags.
        previewText.RichText = true;
        var input = UiFactory.InputField(right, TextTerms.LEARN_type_here, new Vector2(360, 64));
        UiFactory.Place(input.GameObject.RectTransform!, new Vector2(0, 1), new Vector2(0, -88), new Vector2(360, 64));
        var kind = root.AddComponent<CompleteSentenceManager>();
        (kind.executor, kind.quizManager, kind.input) = (root.AddComponent<FrameActionExecutor>(), frame, input);
        (kind.textInputDemoOb, kind.txtInputDemo) = (preview.GameObject, previewText);
        kind.poolerSentence = new Pooler<SentenceDisplay> { itemPrefab = SentenceRow, parent = sentences };
        // The row list is registered for a layout rebuild, since its rows are spawned later and
        // change its content.
        kind.rebuilder.rectToRebuilds = [sentences];
    }

    /// <summary>
    /// Two strips of word tiles share the full width: slots at 70 to 230 and the tray at 250 to
    /// 410, both below the 56-unit title. Both pools use WordTile, so a word looks the same in
    /// either place.
    /// </summary>
    private static void BuildWordArrangement(GameObject root)
    {
        var (frame, right) = Frame(root, panels: false);
        var title = Label(right, string.Empty, UiTheme.TitleText, UiTheme.Title, new Vector2(0.5f, 0), new Vector2(0, 0), new Vector2(1000, 56));
        var slots = WordArea(right, "Slots", 70, 160, UiTheme.Paper);
        var tray = WordArea(right, "Tray", 250, 160, UiTheme.Mint);
        var kind = root.AddComponent<QuizWordArrangementManager>();
        kind.quizManager = frame;
        (kind.layerQuest, kind.layerAnswer) = (Layout(slots), Layout(tray));
        kind.poolWordQuest = new Pooler<WordsDisplay> { itemPrefab = WordTile, parent = slots };
        kind.poolAnswerQuest = new Pooler<WordsDisplay> { itemPrefab = WordTile, parent = tray };
        kind.quizReadingText = title.GameObject.AddComponent<QuizReadingText>();
        kind.quizReadingText.tmpQuestionTitle = title;
        title.Value = TextTerms.LEARN_quiz_tap_words;
    }

    /// <summary>
    /// Places the sentences at 66 to 276 and the letter tray at 290 to 400. The sentence rows lie
    /// one level deeper than the tray's tiles, in a vertical list inside the card.
    /// </summary>
    private static void BuildDragLetter(GameObject root)
    {
        var (frame, right) = Frame(root, panels: false);
        var title = Label(right, string.Empty, UiTheme.TitleText, UiTheme.Title, new Vector2(0.5f, 0), new Vector2(0, 0), new Vector2(1000, 56));
        var card = WordArea(right, "Sentences", 66, 210, UiTheme.Paper);
        var sentences = Stack(card, "Rows", 12, 12);
        var tray = WordArea(right, "Tray", 290, 110, UiTheme.Mint);
        // A small rectangle directly under the root, outside both strips, handed to the manager as
        // rectFollowInput.
        var follow = GameObject.CreateUI("Follow", root.Transform).RectTransform!;
        UiFactory.Place(follow, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(4, 4));
        var kind = root.AddComponent<QuizDragLetterManager>();
        (kind.frameActionExecutor, kind.quizManager, kind.textTitle, kind.rectFollowInput) = (root.AddComponent<FrameActionExecutor>(), frame, title, follow);
        kind.layoutAnswer = Layout(tray);
        kind.poolSentence = new Pooler<SentenceDisplay> { itemPrefab = SentenceRow, parent = sentences };
        kind.poolAnswer = new Pooler<WordsDisplay> { itemPrefab = WordTile, parent = tray, maxPoolSize = 30 };
        kind.rebuilderQuest.rectToRebuilds = [sentences];
        // AudioBar returns its bar hidden, so the question opens without it until something
        // activates it.
        kind.audioPanel = AudioBar(right);
    }

    /// <summary>
    /// A container kind: it shows the content panels on the left and offers an empty Parts area on
    /// the right for spawned question parts. It does not go through Frame, so it creates no next
    /// button and leaves buttonNext unset here.
    /// </summary>
    private static void BuildWriting(GameObject root)
    {
        var (left, right) = Halves(root);
        var frame = root.AddComponent<QuizManager>();
        frame.panels = BuildPanels(left);
        var spawn = UiFactory.Group(right, "Parts");
        // This factory is separate from the one on the quiz screen and gets one template. A
        // further kind of part has to be assigned here too, because ConfigureKinds does not touch
        // it.
        var factory = root.AddComponent<LearningQuestionFactory>();
        factory.quizWritingCompleteSentenceManager = CompleteSentenceTemplate;
        var writing = root.AddComponent<QuizWritingQuestion>();
        (writing.quizManager, writing.transformSpawnQuiz, writing.factory) = (frame, spawn, factory);
    }

    /// <summary>
    /// Lays out five rows in advance, each with a fixed card, the slot beside it and a home slot at
    /// the right edge. The movable cards follow in a second pass. Lists are filled by row, so index
    /// i refers to the same row in answerStatics, answerHolds and answerDynamics.
    /// </summary>
    private static void BuildDragAndDrop(GameObject root)
    {
        root.RectTransform!.StretchToParent();
        var title = Label(root.Transform, string.Empty, UiTheme.TitleText, UiTheme.Title, new Vector2(0.5f, 0), Vector2.Zero, new Vector2(1100, 56));
        var question = root.AddComponent<DragQuizQuestion>();
        question.tmpQuestionTitle = title;
        question.frameActionExecutor = root.AddComponent<FrameActionExecutor>();
        question.colors = [UiTheme.Pink.Fill, UiTheme.Blue.Fill, UiTheme.Orange.Fill];
        for (var i = 0; i < DragRows; i++)
        {
            // Rows start at 70, 156, 242, 328 and 414. With cards 72 high the gap is 14, and the
            // last row ends at 486.
            var y = 70 + i * 86;
            var fixedAnswer = DragCard<DragQuizAnswerStatic>(root.Transform, new Vector2(0, 0), new Vector2(40, y), UiTheme.Cream);
            // The fixed card spans 40 to 300 horizontally, so a slot starting at 320 leaves 20
            // units between them.
            fixedAnswer.holdObject = Slot(root.Transform, new Vector2(0, 0), new Vector2(320, y));
            // originObject links a slot to the card it belongs to: the fixed card here, and the
            // movable card for a home slot in the second loop.
            fixedAnswer.holdObject.originObject = fixedAnswer;
            var home = Slot(root.Transform, new Vector2(1, 0), new Vector2(-40, y));
            question.answerStatics.Add(fixedAnswer);
            question.answerHolds.Add(home);
        }
        // Movable answers draw over every slot, so they come last.
        for (var i = 0; i < DragRows; i++)
        {
            // The cards are created at the centre of the screen and not over their home slots; the
            // link to the slot is made through originObject.
            var movable = DragCard<DragQuizAnswerDynamic>(root.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, Color.White);
            // A movable card has no separate border image, so its face doubles as the border.
            movable.border = movable.imgAnswer;
            question.answerHolds[i].originObject = movable;
            question.answerDynamics.Add(movable);
        }
    }

    /// <summary>
    /// Shared by cards and slots, so a card whose centre meets a slot's centre covers it exactly.
    /// </summary>
    private static readonly Vector2 DragCardSize = new(260, 72);

    /// <summary>A movable card alone, as the learning tutorial carries it along its drag demonstration.</summary>
    public static DragQuizAnswerDynamic DemoDragCard(Transform parent) => DragCard<DragQuizAnswerDynamic>(parent, new Vector2(0.5f, 0.5f), Vector2.Zero, Color.White);

    /// <summary>
    /// Prepares a two-row and a three-row layout side by side, both inactive. The matrices say
    /// which rows may be joined: with two rows, the first with the second; with three, the middle
    /// row with either outer one, but not the outer rows with each other.
    /// </summary>
    private static void BuildMatching(GameObject root)
    {
        root.RectTransform!.StretchToParent();
        var title = Label(root.Transform, string.Empty, UiTheme.TitleText, UiTheme.Title, new Vector2(0.5f, 0), Vector2.Zero, new Vector2(1100, 56));
        var question = root.AddComponent<MatchingQuizQuestion>();
        question.tmpQuestionTitle = title;
        question.questionContentTwoRow = MatchLayout(root.Transform, [90, 380], [[false, true], [true, false]]);
        question.questionContentThreeRow = MatchLayout(root.Transform, [80, 230, 380], [[false, true, false], [true, false, true], [false, true, false]]);
    }

    /// <summary>
    /// Builds one hidden arrangement of answer rows. The matrix must be square with one line per
    /// entry in rowTops, and rowTops must not be empty, since its first and last entries are read.
    /// </summary>
    private static MatchingQuizQuestionContent MatchLayout(Transform parent, float[] rowTops, List<List<bool>> matrix)
    {
        var area = UiFactory.Group(parent, "Rows " + rowTops.Length);
        // Created before the rows, so the lines between cards draw behind the cards.
        var lines = UiFactory.Group(area, "Lines");
        var layout = area.GameObject.AddComponent<MatchingQuizQuestionContent>();
        foreach (var top in rowTops)
        {
            var row = UiFactory.Row(area, "Row", new Vector2(0.5f, 0), new Vector2(0, top), new Vector2(1150, 90), 24);
            layout.answerRow.Add(row);
        }
        // Cell [r][c] tells whether row r may be joined with row c. Both matrices passed in are
        // symmetric, so the direction of a match makes no difference.
        layout.matchingConditionMatrix = matrix.Select(row => new SerializableList<bool> { Data = row }).ToList();
        layout.colors = [UiTheme.Pink.Fill, UiTheme.Blue.Fill, UiTheme.Orange.Fill, UiTheme.Teal.Fill, UiTheme.Purple.Fill];
        // Cards are spawned under the area and not under a row, so the rows are available
        // separately through answerRow.
        layout.answerPool = new Pooler<MatchingQuizAnswer> { itemPrefab = MatchCard, parent = area, maxPoolSize = 15 };
        layout.linePool = new Pooler<MatchingQuizLine> { itemPrefab = MatchLine, parent = lines, maxPoolSize = 10 };
        (layout.posRow0NoAudio, layout.posRow2NoAudio) = (RowMark(area, rowTops[0]), RowMark(area, rowTops[^1]));
        (layout.posRow0HasAudio, layout.posRow2HasAudio) = (RowMark(area, rowTops[0] + AudioBarRoom), RowMark(area, rowTops[^1] + AudioBarRoom));
        area.GameObject.SetActive(false);
        return layout;
    }

    // How far the rows step down to leave the sound bar room above them.
    private const float AudioBarRoom = 60;

    /// <summary>
    /// Creates an empty rectangle of zero size that serves purely as a position to read.
    /// </summary>
    private static RectTransform RowMark(Transform area, float top) =>
        UiFactory.Place(GameObject.CreateUI("Row mark", area).RectTransform!, new Vector2(0.5f, 0), new Vector2(0, top), Vector2.Zero);

    /// <summary>
    /// Builds a card used by the fixed, movable and tutorial answers alike. The pivot is centred so
    /// that a card can be put on a slot by copying a position, whatever corner either was placed
    /// from.
    /// </summary>
    private static T DragCard<T>(Transform parent, Vector2 anchor, Vector2 position, Color fill) where T : LearningAnswer, new()
    {
        var root = GameObject.CreateUI(typeof(T).Name, parent);
        CentredPivot(UiFactory.Place(root.RectTransform!, anchor, position, DragCardSize));
        var face = UiFactory.Sliced(root.Transform, "Face", UiSprites.Panel, fill);
        face.RectTransform.StretchToParent();
        // The face catches the pointer for the card; it is also the button's target graphic.
        face.RaycastTarget = true;
        var text = UiFactory.Label(root.Transform, string.Empty, UiTheme.TitleText, LearningAnswer.NormalText, TextAnchor.MiddleCenter, bold: true);
        // Long answers shrink from the title size down to the small size to stay inside the fixed
        // card.
        text.ResizeTextForBestFit = true;
        text.ResizeTextMinSize = (int)UiTheme.SmallText;
        text.ResizeTextMaxSize = (int)UiTheme.TitleText;
        var answer = root.AddComponent<T>();
        (answer.imgAnswer, answer.txtAnswer, answer.btnAnswer) = (face, text, root.AddComponent<Button>());
        answer.btnAnswer.TargetGraphic = face;
        return answer;
    }

    /// <summary>
    /// Builds a drop target of the same size as a card. Its highlight lies over the normal
    /// background and starts hidden; ui and bgNormal both point to that one background object.
    /// </summary>
    private static DragAnswerHold Slot(Transform parent, Vector2 anchor, Vector2 position)
    {
        var root = GameObject.CreateUI("Slot", parent);
        CentredPivot(UiFactory.Place(root.RectTransform!, anchor, position, DragCardSize));
        var normal = UiFactory.Sliced(root.Transform, "Normal", UiSprites.Panel, Color.White.WithAlpha(0.5f));
        normal.RectTransform.StretchToParent();
        var lit = UiFactory.Sliced(root.Transform, "Highlight", UiSprites.Panel, UiTheme.Gold.WithAlpha(0.8f));
        lit.RectTransform.StretchToParent();
        lit.GameObject.SetActive(false);
        var hold = root.AddComponent<DragAnswerHold>();
        (hold.ui, hold.highlight, hold.bgNormal) = (normal.GameObject, lit.GameObject, normal.GameObject);
        return hold;
    }

    /// <summary>Moves a placed rectangle's pivot to its centre without moving it, so that cards and slots line up by position.</summary>
    private static void CentredPivot(RectTransform rect)
    {
        // Needs a rectangle whose anchors meet in one point, since SizeDelta is its real size only
        // then. Example: pivot (1, 0) and size 260 by 72 give a shift of (-130, 36), so a position
        // of (-40, 70) becomes (-170, 106) while the rectangle stays in place.
        var shift = (new Vector2(0.5f, 0.5f) - rect.Pivot) * rect.SizeDelta;
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.AnchoredPosition += shift;
    }

    /// <summary>
    /// Makes a strip across the full width of its parent, hanging from the top edge: top is the
    /// distance from that edge and height extends downwards from there.
    /// </summary>
    private static RectTransform WordArea(RectTransform parent, string name, float top, float height, Color fill)
    {
        var area = UiFactory.Sliced(parent, name, UiSprites.Panel, fill);
        (area.RectTransform.AnchorMin, area.RectTransform.AnchorMax, area.RectTransform.Pivot) = (Vector2.Zero, new Vector2(1, 0), new Vector2(0.5f, 0));
        (area.RectTransform.SizeDelta, area.RectTransform.AnchoredPosition) = (new Vector2(0, height), new Vector2(0, top));
        return area.RectTransform;
    }

    /// <summary>
    /// Attaches the word layout to a strip. isResetSizeRect is turned off because WordArea has
    /// already fixed the strip's size.
    /// </summary>
    private static LayoutWords Layout(RectTransform area)
    {
        var layout = area.GameObject.AddComponent<LayoutWords>();
        (layout.rect, layout.isResetSizeRect, layout.sizeY, layout.spaceX, layout.paddingLeft, layout.paddingRight, layout.paddingTop) = (area, false, 76, 14, 16, 16, 6);
        return layout;
    }
}
