/*
 * Plays the learning area's quizzes through the game's own buttons and photographs them along the
 * way. PlayQuizzes is the sequence: OpenSubject moves to another subject's unit, OpenActivity
 * starts a quiz there, Answer, Kind and TypeInto act on the question on screen, and Result
 * photographs the outcome and goes back to the unit. Each activity therefore starts from a unit
 * screen with its activities listed. Screens and questions are looked up again at each use, so a
 * step acts on what is there when it runs.
 */
using Zavrin.Learning;

namespace Zavrin.Shots;

internal sealed partial class LearningShotDirector
{
    /// <summary>
    /// May be null before a quiz has opened, so waits test it with a pattern such as Run is {
    /// isQuizReady: true }, which is false for null instead of throwing.
    /// </summary>
    private static LearningQuizManager? Run => LearningQuizManager.Current;

    private static LearningQuestion? Question => Run?.CurrentQuestion?.GetComponent<LearningQuestion>();

    /// <summary>
    /// Presses the button of the answer at a zero-based index. It needs a current question that
    /// carries a LearningQuestion; readings keep their answers on a panel and go through the
    /// overload below.
    /// </summary>
    private static void Answer(int index) => Question!.Answers[index].GetComponent<LearningAnswer>()!.btnAnswer!.OnClick.Invoke();

    /// <summary>
    /// For use only once the unit screen is known to exist. Waits that run while it may still be
    /// missing search for it themselves and test the result.
    /// </summary>
    private static LearningUnitScreen Units => FindFirstObjectByType<LearningUnitScreen>()!;

    private void OpenActivity(int index)
    {
        // Restarted inside the pressing step, so the figure counts from the press and not from
        // when this method was called.
        var pressed = new System.Diagnostics.Stopwatch();
        Do(() =>
        {
            pressed.Restart();
            Items<LearningActivityItem>(Units.activityContent).ElementAt(index).btnItem!.OnClick.Invoke();
        });
        // The time is logged as soon as a current question exists. The wait for isQuizReady comes
        // after it and is left out of the figure.
        Until(() => Run?.CurrentQuestion is not null);
        Do(() => Zavrin.Common.Debugger.Log($"Learning figure: activity {index} pressed to its first question drawn in {pressed.ElapsedMilliseconds} ms", Zavrin.Common.LogLevel.NORMAL));
        Until(() => Run is { isQuizReady: true });
        Wait(20);
    }

    private void Result(string name)
    {
        // The result popup has to exist before it can be photographed and quit. The last wait then
        // holds until the unit screen lists activities again, which the next OpenActivity or
        // OpenSubject relies on.
        Until(() => FindFirstObjectByType<LearningPopupWinLose>() is not null);
        Wait(30);
        // A passed lesson may earn the event's resources, whose notice comes over the result: the child closes it first.
        CloseEventNotice(2);
        Wait(20);
        Shot(name);
        Do(() => FindFirstObjectByType<LearningPopupWinLose>()!.btnQuit!.OnClick.Invoke());
        Until(() => FindFirstObjectByType<LearningUnitScreen>() is { } units && Items<LearningActivityItem>(units.activityContent).Any());
    }

    private void PlayQuizzes()
    {
        // The timed quiz: single choice twice, then multiple choice.
        Do(() => Items<LearningActivityItem>(Units.activityContent).ElementAt(5).btnItem!.OnClick.Invoke());
        // OpenActivity is not used here because it waits until the quiz is ready, by which time
        // the countdown could no longer be photographed. Waiting for Run alone leaves that moment
        // open.
        Until(() => Run is not null);
        Wait(30);
        Shot("06-countdown");
        Until(() => Run is { isQuizReady: true });
        Wait(10);
        Shot("07-single-choice");
        Do(() => Answer(1));
        Shot("08-single-choice-answered");
        Do(() => Run!.btnNext!.OnClick.Invoke());
        Do(() => Answer(0));
        Do(() => Run!.btnNext!.OnClick.Invoke());
        // Both choices are pressed in one step, so the picture shows two answers selected on the
        // same question.
        Do(() =>
        {
            Answer(0);
            Answer(1);
        });
        Shot("09-multiple-choice-answered");
        // This quiz is left by its back button, not btnFinish: submitting the quit popup is what
        // brings up the result that Result waits for.
        Do(() => Run!.btnBack!.OnClick.Invoke());
        Shot("10-quit-popup");
        Do(() => FindFirstObjectByType<LearningPopupConfirmQuit>()!.btnSubmit!.OnClick.Invoke());
        Result("11-result-pass");

        // A wrong answer fails.
        OpenActivity(4);
        Do(() => Answer(1));
        Do(() => Run!.btnFinish!.OnClick.Invoke());
        Result("12-result-fail");

        // English: listening, word arrangement, drag letter and typed sentences.
        OpenSubject(2);
        OpenActivity(0);
        Shot("13-listening");
        // The listening question is built as a reading, so its answers sit on the current panel.
        // ReadingPanel is read again after btnNext and so gives the second part; the second press
        // of btnNext leads to the result.
        Do(() => Answer(ReadingPanel, 0));
        Do(() => Reading.btnNext!.OnClick.Invoke());
        Do(() => Answer(ReadingPanel, 0));
        Shot("14-listening-answered");
        Do(() => Reading.btnNext!.OnClick.Invoke());
        Result("15-listening-result");

        // The world's welcome news may come up over the lesson by now: the child closes it.
        Do(() =>
        {
            foreach (var news in FindObjectsByType<NewsPopup>().Where(news => news.GameObject.ActiveInHierarchy))
                news.OnClickClose();
        });
        OpenActivity(1);
        Shot("15e-matching");
        // Cards are found by their text, not their position, so their order on the board does not
        // matter. First throws if a word is missing from the lesson.
        Do(() =>
        {
            var layout = Kind<MatchingQuizQuestion>().Shown!;
            foreach (var (from, to) in new[] { ("cat", "con mèo"), ("dog", "con chó"), ("bird", "con chim") })
                layout.Join(layout.Cards.First(c => c.Answer.content == from), layout.Cards.First(c => c.Answer.content == to));
        });
        Wait(20);
        Shot("15f-matching-joined");
        // Measured before btnFinish is pressed, while the three joined pairs are still on screen.
        Measure("matching with three curves", 300);
        Do(() => Run!.btnFinish!.OnClick.Invoke());
        Result("15g-matching-result");

        OpenActivity(2);
        Shot("15b-drag-and-drop");
        // Two of the three pairs are placed first so that a half-filled board can be photographed;
        // "moo" goes onto "cow" in the later step that also finishes the quiz.
        Do(() =>
        {
            var question = Kind<DragQuizQuestion>();
            foreach (var (fixedText, movable) in new[] { ("cat", "meow"), ("dog", "woof") })
                question.answerDynamics.First(a => a.Answer.content == movable).DropOn(question.answerStatics.First(a => a.Answer.content == fixedText).holdObject);
        });
        Wait(40);
        Shot("15c-drag-and-drop-two-placed");
        Do(() =>
        {
            var question = Kind<DragQuizQuestion>();
            question.answerDynamics.First(a => a.Answer.content == "moo").DropOn(question.answerStatics.First(a => a.Answer.content == "cow").holdObject);
            Run!.btnFinish!.OnClick.Invoke();
        });
        Result("15d-drag-and-drop-result");

        OpenActivity(3);
        Shot("16-word-arrangement");
        // The tiles are tapped in sentence order, each found by its text. A sentence using the
        // same word twice would need another lookup, as First would return the same tile both
        // times.
        Do(() =>
        {
            var kind = Kind<QuizWordArrangementManager>();
            foreach (var word in new[] { "I", "am", "a", "student" })
                kind.TapTile(kind.Tiles.First(t => t.WordsDisplay.Data.Content == word).WordsDisplay);
        });
        Wait(40);
        Shot("17-word-arrangement-answered");
        Do(() => Kind<QuizWordArrangementManager>().QuizManager.ButtonNext.Button!.OnClick.Invoke());
        Result("18-word-arrangement-result");

        OpenActivity(4);
        Shot("19-drag-letter");
        Do(() =>
        {
            var kind = Kind<Zavrin.Learning.QuizDragLetter.QuizDragLetterManager>();
            kind.Place(kind.Tiles.First(t => t.WordsDisplay.Data.Content == "a"), kind.Slots[0]);
            kind.Place(kind.Tiles.First(t => t.WordsDisplay.Data.Content == "e"), kind.Slots[1]);
        });
        Wait(40);
        Shot("20-drag-letter-answered-wrong");
        Measure("drag letter with its tiles", 300);
        Do(() => Kind<Zavrin.Learning.QuizDragLetter.QuizDragLetterManager>().QuizManager.ButtonNext.Button!.OnClick.Invoke());
        Result("21-drag-letter-result");

        OpenActivity(5);
        Shot("22-complete-sentence");
        // OnClickWords picks the gap that the shared input writes to, so each click must come
        // before its text. The second gap gets "i" for the picture and stays picked, which lets
        // the later step complete it to "is" without another click.
        Do(() =>
        {
            var kind = Kind<Zavrin.Learning.CompleteSentence.CompleteSentenceManager>();
            var gaps = kind.Gaps.ToList();
            kind.OnClickWords(gaps[0]);
            kind.input.Text = "am";
            kind.OnClickWords(gaps[1]);
            kind.input.Text = "i";
        });
        Wait(20);
        Shot("23-complete-sentence-typing");
        Do(() =>
        {
            Kind<Zavrin.Learning.CompleteSentence.CompleteSentenceManager>().input.Text = "is";
            Kind<Zavrin.Learning.CompleteSentence.CompleteSentenceManager>().QuizManager.ButtonNext.Button!.OnClick.Invoke();
        });
        Result("24-complete-sentence-result");
        // Opens its activity from the English unit that is still on screen, so it has to run
        // before OpenSubject(1) leaves it.
        PlaySpeaking();

        // Vietnamese: a reading with its parts, and writing.
        OpenSubject(1);
        OpenActivity(0);
        Shot("25-reading");
        Do(() => Answer(ReadingPanel, 1));
        Do(() => Reading.btnNext!.OnClick.Invoke());
        Do(() => Answer(ReadingPanel, 1));
        Do(() => Reading.btnNext!.OnClick.Invoke());
        // The last part takes two answers, both pressed before its btnNext.
        Do(() =>
        {
            Answer(ReadingPanel, 0);
            Answer(ReadingPanel, 1);
        });
        Shot("26-reading-last-part");
        Do(() => Reading.btnNext!.OnClick.Invoke());
        Result("27-reading-result");

        OpenActivity(3);
        Shot("28-writing");
        // Each call fills one part and presses that part's next button. CurrentPart is read
        // afresh, so the second call types into the part that the first one led to.
        Do(() => TypeInto(Kind<QuizWritingQuestion>(), "gâu"));
        Wait(10);
        Do(() => TypeInto(Kind<QuizWritingQuestion>(), "cạp"));
        Shot("29-writing-second-part");
        Result("30-writing-result");
    }

    private static QuizReadingQuestion Reading => Run!.CurrentQuestion!.GetComponent<QuizReadingQuestion>()!;

    private static LearningQuestionChild ReadingPanel => Reading.CurrentPanel!;

    private static void Answer(LearningQuestionChild panel, int index) => panel.Answers[index].GetComponent<LearningAnswer>()!.btnAnswer!.OnClick.Invoke();

    /// <summary>
    /// The question's component of the wanted kind. The ! checks nothing at run time, so the caller
    /// must have opened an activity of that kind.
    /// </summary>
    private static T Kind<T>() where T : class => Run!.CurrentQuestion!.GetComponent<T>()!;

    /// <summary>Types into the writing question's part on screen and presses its next button.</summary>
    private static void TypeInto(QuizWritingQuestion writing, string text)
    {
        // Each part has its own CompleteSentenceManager, with its own gaps, input and next button.
        var part = writing.CurrentPart!.GetComponent<Zavrin.Learning.CompleteSentence.CompleteSentenceManager>()!;
        part.OnClickWords(part.Gaps.First());
        part.input.Text = text;
        part.QuizManager.ButtonNext.Button!.OnClick.Invoke();
    }

    /// <summary>Back from the unit to the subjects, then into another subject's first grade.</summary>
    private void OpenSubject(int index)
    {
        // Must start on a unit screen. The way leads up through the grades to the subjects and
        // down again, and each wait asks for listed items as well as the screen, because First and
        // ElementAt throw on a list that is still empty.
        Do(() => Units.btnBack!.OnClick.Invoke());
        Until(() => FindFirstObjectByType<LearningSubjectScreen>() is { } grades && Items<LearningGradeItem>(grades.contentGrade1_3).Any());
        Wait(60);
        Do(() => FindFirstObjectByType<LearningSubjectScreen>()!.btnBack!.OnClick.Invoke());
        // The index is zero-based, so index 2 needs at least three subjects listed before
        // ElementAt can reach it.
        Until(() => FindFirstObjectByType<LearningScreen>() is { } screen && Items<LearningSubjectItem>(screen.content).Count() > index);
        Wait(60);
        Do(() => Items<LearningSubjectItem>(FindFirstObjectByType<LearningScreen>()!.content).ElementAt(index).btnItem!.OnClick.Invoke());
        Until(() => FindFirstObjectByType<LearningSubjectScreen>() is { } grades && Items<LearningGradeItem>(grades.contentGrade1_3).Any());
        Wait(60);
        Do(() => Items<LearningGradeItem>(FindFirstObjectByType<LearningSubjectScreen>()!.contentGrade1_3).First().btnItem!.OnClick.Invoke());
        Until(() => FindFirstObjectByType<LearningUnitScreen>() is { } units && Items<LearningActivityItem>(units.activityContent).Any());
        Wait(60);
    }
}
