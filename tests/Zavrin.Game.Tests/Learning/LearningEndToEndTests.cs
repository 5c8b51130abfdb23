/*
 * Plays each kind of learning quiz on its screen and compares the score, pass mark and result
 * faces with what is expected. Small helpers answer a question the way its screen allows, and the
 * Plays table names each way of answering together with its subject, unit and activity. The theory
 * looks up a play by name, opens the activity, runs the answers and reads the result. Two further
 * tests cover the progress tree with its gift, and the quit popup with the time limit. The helpers
 * look up the current question when called, so a question must be on screen first.
 */
using Zavrin.Learning;
using Zavrin.Learning.CompleteSentence;
using Zavrin.Learning.QuizDragLetter;
using Zavrin.Learning.Speaking;

namespace Zavrin.Game.Tests.Learning;

/// <summary>The learning area against a local world on a fresh data folder, played as a child would.</summary>
public sealed class LearningEndToEndTests : LearningWorldTest
{
    /// <summary>
    /// Looked up again on each use, because the current question changes as the quiz goes on.
    /// </summary>
    private static QuizReadingQuestion Reading => Quiz.CurrentQuestion!.GetComponent<QuizReadingQuestion>()!;

    /// <summary>
    /// The index counts within the panel shown now, so the same index means another answer after
    /// Next.
    /// </summary>
    private static void TapPart(int index) => Reading.CurrentPanel!.Answers[index].GetComponent<LearningAnswer>()!.btnAnswer!.OnClick.Invoke();

    /// <summary>
    /// A question of another kind gives null here, and the failure then shows where the caller uses
    /// it.
    /// </summary>
    private static T Kind<T>() where T : class => Quiz.CurrentQuestion!.GetComponent<T>()!;

    /// <summary>Draws a line between each pair of cards, then finishes.</summary>
    private static void Join(params (string From, string To)[] pairs)
    {
        // Pairs are drawn in the order given, so a later pair may reuse a card that is already
        // joined. The plays for a replaced line rely on this.
        var layout = Kind<MatchingQuizQuestion>().Shown!;
        foreach (var (from, to) in pairs)
            layout.Join(layout.Cards.First(c => c.Answer.content == from), layout.Cards.First(c => c.Answer.content == to));
        Quiz.btnFinish!.OnClick.Invoke();
    }

    /// <summary>Drops each movable answer beside a fixed one, then finishes.</summary>
    private static void Drop(params (string Fixed, string Movable)[] pairs)
    {
        var question = Kind<DragQuizQuestion>();
        foreach (var (fixedText, movable) in pairs)
        {
            // The slot belongs to the fixed answer, so a movable answer is dropped on the slot of
            // its partner. Naming a movable answer twice moves it from one slot to another.
            var hold = question.answerStatics.First(a => a.Answer.content == fixedText).holdObject;
            question.answerDynamics.First(a => a.Answer.content == movable).DropOn(hold);
        }
        Quiz.btnFinish!.OnClick.Invoke();
    }

    private static void Type(CompleteSentenceManager kind, params string[] lines)
    {
        // Copied once, so that gap i stays the same gap while text is entered. There must be at
        // least as many gaps as lines.
        var gaps = kind.Gaps.ToList();
        for (var i = 0; i < lines.Length; i++)
        {
            // The click comes before the text because the gaps share one input, and the click
            // chooses which of them it fills.
            kind.OnClickWords(gaps[i]);
            kind.input.Text = lines[i];
        }
        kind.QuizManager.ButtonNext.Button!.OnClick.Invoke();
    }

    private static QuizSpeakingManager Speaking => Kind<QuizSpeakingManager>();

    /// <summary>
    /// The child says <paramref name="sentence"/> into the microphone (espeak-ng's voice, from a WAV file in its
    /// place), the recognizer hears it, and Next goes on once the line has been heard. A recording stops itself
    /// after some seconds; on a starved machine that can come before the recognizer reached the line, and nothing
    /// is heard: the child says it again, as a child would.
    /// </summary>
    private static void Say(string sentence, Action<Func<bool>, string> wait)
    {
        var wav = SpokenWav.Say(sentence, Path.Combine(Path.GetTempPath(), "zavrin-said-" + Guid.NewGuid().ToString("N") + ".wav"));
        // The capture file must be set before recording starts below, as it takes the microphone's
        // place.
        Zavrin.Engine.Speech.SpeechDevice.Configure(new Zavrin.Engine.Speech.SpeechOptions { CaptureFile = wav });
        var manager = Speaking;
        var view = manager.GetLastRecordView()!.GetSpeakTextViewActive();
        // Some text alone is not enough: Next must also be enabled, since this method ends by
        // pressing it.
        bool Heard() => manager.LastHeard is { Length: > 0 } && manager.QuizManager.ButtonNext.Button!.Interactable;
        for (var recordings = 1; ; recordings++)
        {
            manager.OnDownRecordAction(view);
            // Ends on success, or once both the manager and its listener have stopped recording.
            // While the listener is still null the pattern fails and the wait goes on.
            wait(() => Heard() || (!manager.IsRecording && manager.listener is { IsRecording: false }), "\"" + sentence + "\" to be heard");
            // What the recognizer posted as it ended comes with the next frames.
            var frames = 0;
            // Allows a few more checks for late results: the counter makes the condition true on
            // the sixth check if nothing is heard by then.
            wait(() => Heard() || ++frames > 5, "the recording's last results");
            if (Heard())
                break;
            // Fails when the third recording also ends unheard, so a line gets three tries at
            // most.
            Assert.True(recordings < 3, "\"" + sentence + "\" was heard in none of " + recordings + " recordings");
        }
        // Kept until the loop is over, as a repeated recording needs the same file.
        File.Delete(wav);
        manager.QuizManager.ButtonNext.Button!.OnClick.Invoke();
    }

    /// <summary>How each kind is answered, right or wrong: (subject, unit, activity, answering).</summary>
    private static readonly Dictionary<string, (int Subject, int Unit, int Activity, Action<Action<Func<bool>, string>> Answer)> Plays = new()
    {
        ["single and multiple choice, right"] = (Maths, 1, 5, wait =>
        {
            // Three questions: the first two take one answer each, the third needs both of its
            // answers. The first two go on with Next, the last ends with Finish.
            Tap(1);
            Quiz.btnNext!.OnClick.Invoke();
            Tap(0);
            Quiz.btnNext!.OnClick.Invoke();
            Tap(0);
            Tap(1);
            Quiz.btnFinish!.OnClick.Invoke();
        }),
        ["single choice wrong, multiple choice short"] = (Maths, 1, 5, wait =>
        {
            // Wrong on the first, right on the second and only one of two answers on the third:
            // one question of three gives 10 / 3, shown as 3.3, which is no pass.
            Tap(0);
            Quiz.btnNext!.OnClick.Invoke();
            Tap(0);
            Quiz.btnNext!.OnClick.Invoke();
            Tap(0);
            Quiz.btnFinish!.OnClick.Invoke();
        }),
        ["word arrangement, right"] = (English, 0, 3, wait =>
        {
            var kind = Kind<QuizWordArrangementManager>();
            // Each tapped word goes to the next free slot, so the order of the taps is the order
            // of the sentence.
            foreach (var word in new[] { "I", "am", "a", "student" })
                kind.TapTile(kind.Tiles.First(t => t.WordsDisplay.Data.Content == word).WordsDisplay);
            kind.QuizManager.ButtonNext.Button!.OnClick.Invoke();
        }),
        ["word arrangement, out of order, a word taken back and put again"] = (English, 0, 3, wait =>
        {
            var kind = Kind<QuizWordArrangementManager>();
            foreach (var word in new[] { "am", "I", "a", "student" })
                kind.TapTile(kind.Tiles.First(t => t.WordsDisplay.Data.Content == word).WordsDisplay);
            // Taken back, "am" goes to the first free slot again: the order stays wrong.
            kind.TapCopy(kind.InSlot(0)!.WordsDisplay);
            // The tile must have its word back before it can be tapped again, and that may take
            // some frames.
            wait(() => kind.Tiles.First(t => t.WordsDisplay.Data.Content == "am").WordsDisplay.IsExistCount(), "the word back on its tile");
            kind.TapTile(kind.Tiles.First(t => t.WordsDisplay.Data.Content == "am").WordsDisplay);
            kind.QuizManager.ButtonNext.Button!.OnClick.Invoke();
        }),
        ["matching, right"] = (English, 0, 1, wait => Join(("cat", "con mèo"), ("dog", "con chó"), ("bird", "con chim"))),
        ["matching, the line follows the pointer and a pair is drawn as a curve"] = (English, 0, 1, wait =>
        {
            var layout = Kind<MatchingQuizQuestion>().Shown!;
            MatchingQuizAnswer Card(string content) => layout.Cards.First(c => c.Answer.content == content);
            layout.SetStartMatchingAnswer(Card("cat"), 0);
            // Single also proves that starting a match draws exactly one unfinished line.
            var drawing = layout.linePool.ExternalPool.Single(line => !line.IsFinished);
            Assert.True(drawing.line is { Enabled: true, GameObject.ActiveSelf: true });
            var cat = new System.Numerics.Vector2(Card("cat").Transform.Position.X, Card("cat").Transform.Position.Y);
            // The band runs from the card to the pointer, wherever that is.
            var pointer = Zavrin.Engine.Runtime.GameInput.PointerPosition;
            // The expected width is the distance between card and pointer plus the line's
            // thickness less 2, compared to two decimals.
            Assert.Equal(System.Numerics.Vector2.Distance(cat, pointer) + LineUIs.Thickness - 2, drawing.line!.RectTransform.SizeDelta.X, 2);
            layout.SetEndMatchingAnswer(Card("con mèo"), 0);
            layout.FinishMatching(0);
            Assert.True(drawing.IsFinished);
            // Once the pair is made, the straight band is hidden and the curve is what remains to
            // check.
            Assert.False(drawing.line.GameObject.ActiveSelf);
            var curve = drawing._line;
            var end = new System.Numerics.Vector2(Card("con mèo").Transform.Position.X, Card("con mèo").Transform.Position.Y);
            Assert.True(curve.LinePoints.Count > 900);
            // The curve must begin at one card's position and end at the other's exactly, not
            // merely near them.
            Assert.Equal((cat, end), (curve.LinePoints[0], curve.LinePoints[^1]));
            Assert.Equal(LineUIs.Pieces, curve.Points.Count);
            // Only the two pairs still open are joined here. Join also presses Finish, so the
            // hand-drawn pair is scored with them.
            Join(("dog", "con chó"), ("bird", "con chim"));
        }),
        ["matching, a line drawn again replaces the old pair"] = (English, 0, 1, wait => Join(("cat", "con mèo"), ("dog", "con chó"), ("bird", "con chim"), ("cat", "con chó"))),
        ["drag and drop, right"] = (English, 0, 2, wait => Drop(("cat", "meow"), ("dog", "woof"), ("cow", "moo"))),
        ["drag and drop, a pair moved to another slot"] = (English, 0, 2, wait => Drop(("cat", "meow"), ("dog", "woof"), ("cow", "moo"), ("dog", "meow"))),
        ["drag letter, right"] = (English, 0, 4, wait =>
        {
            var kind = Kind<QuizDragLetterManager>();
            // Slots are filled by position: "a" belongs in the first and "o" in the second.
            kind.Place(kind.Tiles.First(t => t.WordsDisplay.Data.Content == "a"), kind.Slots[0]);
            kind.Place(kind.Tiles.First(t => t.WordsDisplay.Data.Content == "o"), kind.Slots[1]);
            kind.QuizManager.ButtonNext.Button!.OnClick.Invoke();
        }),
        ["drag letter, a second drop replaces the first"] = (English, 0, 4, wait =>
        {
            var kind = Kind<QuizDragLetterManager>();
            kind.Place(kind.Tiles.First(t => t.WordsDisplay.Data.Content == "a"), kind.Slots[0]);
            kind.Place(kind.Tiles.First(t => t.WordsDisplay.Data.Content == "o"), kind.Slots[1]);
            // The second slot already holds "o". Dropping "e" there takes its place, so the word
            // is wrong and scores 0.
            kind.Place(kind.Tiles.First(t => t.WordsDisplay.Data.Content == "e"), kind.Slots[1]);
            kind.QuizManager.ButtonNext.Button!.OnClick.Invoke();
        }),
        ["complete sentence, right with other case and spaces"] = (English, 0, 5, wait => Type(Kind<CompleteSentenceManager>(), " AM ", "is")),
        ["complete sentence, swapped"] = (English, 0, 5, wait => Type(Kind<CompleteSentenceManager>(), "is", "am")),
        ["listening, right"] = (English, 0, 0, wait =>
        {
            // Two parts, each answered by its first option. The Next of the last part also ends
            // the quiz.
            TapPart(0);
            Reading.btnNext!.OnClick.Invoke();
            TapPart(0);
            Reading.btnNext!.OnClick.Invoke();
        }),
        ["reading, one part of three wrong"] = (Vietnamese, 0, 0, wait =>
        {
            // Three parts, the last of which takes two taps. One wrong part leaves 2 of 3, so 20 /
            // 3 is shown as 6.7.
            TapPart(0);
            Reading.btnNext!.OnClick.Invoke();
            TapPart(1);
            Reading.btnNext!.OnClick.Invoke();
            TapPart(0);
            TapPart(1);
            Reading.btnNext!.OnClick.Invoke();
        }),
        ["speaking, every line said as expected"] = (English, 0, 7, wait =>
        {
            Say("I like apples", wait);
            Say("I like bananas", wait);
            // The next call to Say takes the current question's manager when it starts, so the
            // read-aloud question has to be there first.
            wait(() => Speaking.data.IsSingle(), "the read-aloud question");
            Say("apple", wait);
            Say("I love my mother", wait);
        }),
        ["speaking, two lines said wrong"] = (English, 0, 7, wait =>
        {
            // This line and "banana" below differ from the expected ones, so 2 of 4 lines are
            // right: a score of 5, which still passes.
            Say("the dog is small", wait);
            Say("I like bananas", wait);
            wait(() => Speaking.data.IsSingle(), "the read-aloud question");
            Say("banana", wait);
            Say("I love my mother", wait);
        }),
        ["writing, both parts right"] = (Vietnamese, 0, 3, wait =>
        {
            var writing = Kind<QuizWritingQuestion>();
            Type(writing.CurrentPart!.GetComponent<CompleteSentenceManager>()!, "gâu");
            // Waits until the second part has gaps, since Type would otherwise index an empty
            // list. Comparing with true also covers the moment when there is no current part.
            wait(() => writing.CurrentPart?.GetComponent<CompleteSentenceManager>()?.Gaps.Any() == true, "the second part");
            Type(writing.CurrentPart!.GetComponent<CompleteSentenceManager>()!, "cạp");
        }),
    };

    /// <summary>
    /// The first value of each row is a key of Plays and must match it letter for letter; an
    /// unknown name throws at the lookup.
    /// </summary>
    [Theory]
    [InlineData("single and multiple choice, right", 10, true)]
    [InlineData("single choice wrong, multiple choice short", 3.3, false)]
    [InlineData("word arrangement, right", 10, true)]
    [InlineData("word arrangement, out of order, a word taken back and put again", 0, false)]
    [InlineData("matching, right", 10, true)]
    [InlineData("matching, a line drawn again replaces the old pair", 0, false)]
    [InlineData("matching, the line follows the pointer and a pair is drawn as a curve", 10, true)]
    [InlineData("drag and drop, right", 10, true)]
    [InlineData("drag and drop, a pair moved to another slot", 0, false)]
    [InlineData("drag letter, right", 10, true)]
    [InlineData("drag letter, a second drop replaces the first", 0, false)]
    [InlineData("complete sentence, right with other case and spaces", 10, true)]
    [InlineData("complete sentence, swapped", 0, false)]
    [InlineData("listening, right", 10, true)]
    [InlineData("reading, one part of three wrong", 6.7, true)]
    [InlineData("writing, both parts right", 10, true)]
    [InlineData("speaking, every line said as expected", 10, true)]
    [InlineData("speaking, two lines said wrong", 5, true)]
    public void Every_kind_is_answered_on_its_screen_and_scored_by_the_world(string play, double score, bool pass)
    {
        var (subject, unit, activity, answer) = Plays[play];
        OpenLearning();
        OpenUnit(subject, unit);
        // The quiz's time limit runs on game time, the world's clock on real time too: on a starved machine the
        // frames of the countdown alone take longer than the limit, and the world would score answers the game took
        // in time as late. From the start on the world's clock stands still; the game's own timer is what runs out.
        WorldClock.Hold();
        OpenActivity(activity);

        // Real time: a recording stops itself after some seconds of game time, while the recognizer hears the
        // spoken line at its own pace, so frames stepped ahead of real time would cut the line short.
        answer((condition, what) => RealTimeFramesUntil(condition, what));

        var result = Result();
        // Some kinds give part marks and some do not. Two of three reading parts earn 6.7, but
        // when a matching line is drawn again the untouched "bird" pair is still right and the
        // score is 0.
        Assert.Equal(score, result.learningQuizSubmit.score);
        Assert.Equal(pass, result.learningQuizSubmit.isPass);
        // Exactly one of the two faces may show, and it must agree with the pass mark.
        Assert.Equal(pass, result.emojiWin!.ActiveSelf);
        Assert.Equal(!pass, result.emojiLose!.ActiveSelf);
        result.btnQuit!.OnClick.Invoke();
        WaitFor(() => ActivitiesShown(), "the unit again");
        Settle();
    }

    [Fact]
    public void The_tree_shows_progress_a_complete_unit_gives_its_gift_once_and_a_grade_opens_its_first_open_unit()
    {
        OpenLearning();
        var subjects = Items<LearningSubjectItem>(Scope.learningScreen.content).ToList();
        Assert.Equal(["Maths", "Vietnamese", "English", "Science", "First lesson"], subjects.Select(s => s.tmpTitle!.Value));
        Assert.True(subjects[3].upcoming!.ActiveSelf);

        OpenUnit(Maths);
        var units = Items<LearningUnitItem>(Units.content).ToList();
        Assert.Equal(["100 %", "62 %", "0 %", "0 %"], units.Select(u => u.tmpUnitProgress!.Value));
        Assert.True(units[0].selected!.ActiveSelf);
        Assert.True(units[2].upcoming!.ActiveSelf);
        Assert.Equal(2, Items<LearningActivityItem>(Units.activityContent).Count());

        // Read before the claim, so the check below measures the gift itself and does not depend
        // on the starting balance.
        var gold = Gold();
        units[0].btnGiftEnable!.OnClick.Invoke();
        // Waits for the items as well as the screen, because the screen may be active before its
        // list is filled and First would then throw.
        WaitFor(() => Scope.learningSubjectScreen.GameObject.ActiveInHierarchy && Items<LearningGradeItem>(Scope.learningSubjectScreen.contentGrade1_3).Any(),
            "the grades again after the claim");
        Assert.Equal(gold + 100, Gold());
        Items<LearningGradeItem>(Scope.learningSubjectScreen.contentGrade1_3).First().btnItem!.OnClick.Invoke();
        WaitFor(() => ActivitiesShown(), "the unit again");
        // With the gift button gone after reopening the unit, the same gift cannot be claimed from
        // here a second time.
        Assert.False(Items<LearningUnitItem>(Units.content).First().btnGiftEnable!.GameObject.ActiveSelf);

        // The second grade's first two units are still to come: its third opens by itself.
        Units.btnBack!.OnClick.Invoke();
        WaitFor(() => Scope.learningSubjectScreen.GameObject.ActiveInHierarchy && Items<LearningGradeItem>(Scope.learningSubjectScreen.contentGrade1_3).Count() == 2,
            "the grades");
        // The lower list was awaited with two grades, so in the joined list index 1 is the second
        // grade and index 2 the first of the upper ones.
        var gradeItems = Items<LearningGradeItem>(Scope.learningSubjectScreen.contentGrade1_3).Concat(Items<LearningGradeItem>(Scope.learningSubjectScreen.contentGrade4_6)).ToList();
        Assert.True(gradeItems[2].commingSoonOb!.ActiveSelf);
        gradeItems[1].btnItem!.OnClick.Invoke();
        // No unit is tapped here: opening the grade alone must lead to the activities of its third
        // unit.
        WaitFor(() => ActivitiesShown("m2u3"), "the third unit");
        Settle();
    }

    [Fact]
    public void The_quit_popup_stays_submits_or_leaves_and_the_time_limit_submits_by_itself()
    {
        OpenLearning();
        OpenUnit(Maths, 1);
        OpenActivity(5);

        Quiz.btnBack!.OnClick.Invoke();
        // The popup found here is used again after it has been closed and reopened, so the second
        // Back must show this same object.
        var quit = Find<LearningPopupConfirmQuit>();
        quit.btnStay!.OnClick.Invoke();
        Assert.False(quit.GameObject.ActiveSelf);
        Quiz.btnBack!.OnClick.Invoke();
        quit.btnLeave!.OnClick.Invoke();
        // Leaving must end the quiz as well as show the unit; either alone would not prove that it
        // was left.
        WaitFor(() => LearningQuizManager.Current is null && ActivitiesShown(), "the unit after leaving");

        // Unanswered, the quiz submits by itself when its time is up.
        Items<LearningActivityItem>(Units.activityContent).ElementAt(5).btnItem!.OnClick.Invoke();
        // The limit has to change after the quiz exists and before its countdown is over, so the
        // two moments are awaited separately.
        WaitFor(() => LearningQuizManager.Current is not null, "the quiz");
        // A limit of 2 lets the time run out quickly. Nothing is tapped from here on, so a result
        // can only come from the timer.
        Learning.currentActivityDetail.quizTimeLimit = 2;
        WaitFor(() => LearningQuizManager.Current is { isQuizReady: true }, "the countdown");
        var result = Result();
        Assert.Equal("00:00", Quiz.tmpTimer!.Value);
        // No answer was given, so the submitted quiz scores 0 and does not pass.
        Assert.Equal((0.0, false), (result.learningQuizSubmit.score, result.learningQuizSubmit.isPass));
        Settle();
    }
}
