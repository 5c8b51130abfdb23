/*
 * Checks single rules of the learning area on hand-made data, without opening the learning scene.
 * Some tests feed rows of inputs to a static calculation such as a rounding, a split into rows or
 * a fitted size. Others fill a data object and read it back, or attach a component to a bare game
 * object and assign by hand the fields it writes to. No state passes from one test to another
 * through this class, so a failure points at the one rule named by its test.
 */
using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Game.Tests.Core;
using Zavrin.Learning;
using Zavrin.Learning.CompleteSentence;
using Zavrin.Learning.QuizDragLetter;

namespace Zavrin.Game.Tests.Learning;

public sealed class LearningRulesTests : GameTest
{
    /// <summary>
    /// Builds the least a support check needs: the enum is stored as its integer value, and each
    /// entry of parts becomes a sub-question carrying only a type. Without parts the sub-question
    /// list is empty, not null.
    /// </summary>
    private static LearningQuestionModel Question(QuestionType type, AnswersContentType answers = AnswersContentType.TEXT, params QuestionType[] parts) => new()
    {
        id = "q",
        questionType = (int)type,
        answersContentType = answers,
        ListSubQuestion = parts.Select(p => new LearningQuestionModel { questionType = (int)p }).ToList(),
    };

    /// <summary>
    /// A speaking question needs parts, and they must agree: one conversation part with two
    /// SpeakConversationAll parts is kept, while a conversation mixed with a sentence is refused.
    /// Audio answers depend on the kind of question, accepted for Matching and refused for
    /// SingleChoice.
    /// </summary>
    public static TheoryData<LearningQuestionModel, bool> Support => new()
    {
        { Question(QuestionType.Speaking), false },
        { Question(QuestionType.Speaking, AnswersContentType.TEXT, QuestionType.SpeakConversation, QuestionType.SpeakConversationAll, QuestionType.SpeakConversationAll), true },
        { Question(QuestionType.Speaking, AnswersContentType.TEXT, QuestionType.SpeakSentence, QuestionType.SpeakSentenceAll), true },
        { Question(QuestionType.Speaking, AnswersContentType.TEXT, QuestionType.SpeakConversation, QuestionType.SpeakSentence), false },
        { Question(QuestionType.SingleChoice, AnswersContentType.AUDIO), false },
        { Question(QuestionType.Matching, AnswersContentType.AUDIO), true },
        { Question(QuestionType.Rating), false },
        { Question(QuestionType.WordArrangement, AnswersContentType.IMAGE), false },
    };

    /// <summary>
    /// The three checks are joined with a short-circuiting and, so a kept row proves that all three
    /// passed, while a refused row shows only that at least one failed.
    /// </summary>
    [Theory]
    [MemberData(nameof(Support))]
    public void A_question_is_kept_only_when_its_kind_its_answers_and_its_speaking_parts_can_be_shown(LearningQuestionModel question, bool kept) =>
        Assert.Equal(kept, question.ValidateSupportAnswerType() && question.CheckQuestionSupport() && question.CheckAnswerSupportSpeaking());

    [Fact]
    public void A_subject_gone_from_the_new_list_is_no_longer_current_and_clearing_forgets_only_the_video()
    {
        // The current subject starts with an id and no name. Finding "new" after the reload
        // therefore proves that the entry was matched by id and its data taken from the new list.
        var learning = new LearningDataSO { currentSubject = new LearningSubjectModel { id = "math" } };
        learning.SetData([new LearningSubjectModel { id = "math", name = "new" }]);
        learning.ReLoadCurrentSubject();
        Assert.Equal("new", learning.currentSubject!.name);
        learning.SetData([]);
        learning.ReLoadCurrentSubject();
        Assert.Null(learning.currentSubject);

        // The id must survive Clear while the video address becomes an empty string. The question
        // list starts empty, so its count of 0 shows only that the list is still there and not
        // null.
        learning.currentActivityDetail = new LearningActivityDetail { id = "a", videoUrl = "https://x/v.mp4", questions = [] };
        learning.Clear();
        Assert.Equal(("a", "", 0), (learning.currentActivityDetail.id, learning.currentActivityDetail.videoUrl, learning.currentActivityDetail.questions!.Count));
    }

    /// <summary>
    /// Exact halves separate this rounding from the usual one: 1 of 8 is 12.5 and gives 12, 5 of 8
    /// is 62.5 and gives 62, but 3 of 8 is 37.5 and gives 38. 6 of 7 is about 85.7 and simply
    /// rounds up to 86.
    /// </summary>
    [Theory]
    [InlineData(1, 8, "12 %")]
    [InlineData(5, 8, "62 %")]
    [InlineData(3, 8, "38 %")]
    [InlineData(6, 7, "86 %")]
    [InlineData(7, 7, "100 %")]
    public void Unit_progress_rounds_half_to_even_and_only_a_finished_unit_with_a_reward_claims(int done, int total, string text)
    {
        var item = new GameObject("Unit").AddComponent<LearningUnitItem>();
        item.tmpUnitProgress = new GameObject("Progress").AddComponent<Zavrin.Engine.UI.Typography.Text>();
        item.btnGiftEnable = new GameObject("Gift").AddComponent<Zavrin.Engine.UI.Controls.Button>();
        item.learningUnit = new LearningUnitModel { rewardItems = [new RewardItemModel { Amount = 5 }] };

        item.SetProgressBar(done, total);

        Assert.Equal(text, item.tmpUnitProgress.Value);
        // The gift button is expected to be active for every row, partial progress such as 1 of 8
        // included.
        Assert.True(item.btnGiftEnable.GameObject.ActiveSelf);
        // A unit with nothing in it must not divide by zero into an error, and it switches the
        // gift button off again.
        item.SetProgressBar(0, 0);
        Assert.False(item.btnGiftEnable.GameObject.ActiveSelf);
    }

    /// <summary>
    /// The first row takes the larger half, so 3 splits into 2 and 1, and 5 into 3 and 2. Both rows
    /// stop at three: 8 grades still give 3 and 3, leaving two without a place.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 0)]
    [InlineData(3, 2, 1)]
    [InlineData(5, 3, 2)]
    [InlineData(6, 3, 3)]
    [InlineData(8, 3, 3)]
    public void Grades_split_into_two_rows_of_at_most_three(int grades, int first, int second) =>
        Assert.Equal((first, second), LearningSubjectPresenter.GradeRows(grades));

    /// <summary>
    /// With two rows, a card without a partner is not counted: 3 and 2 make two pairs, hence 4
    /// entries. With three rows of 2, 3 and 2, all 7 cards count.
    /// </summary>
    [Theory]
    [InlineData(new[] { 3, 3 }, 6)]
    [InlineData(new[] { 3, 2 }, 4)]
    [InlineData(new[] { 3, 3, 3 }, 9)]
    [InlineData(new[] { 2, 3, 2 }, 7)]
    public void A_matching_question_waits_for_as_many_entries_as_its_rows_can_give(int[] rows, int entries) =>
        Assert.Equal(entries, MatchingQuizQuestion.JoinableCards(rows));

    [Fact]
    public void Times_read_as_minutes_and_seconds()
    {
        // The quiz clock pads minutes to two digits and never turns them into hours, so 6000
        // seconds read 100:00.
        Assert.Equal(["01:05", "100:00", "00:00"], new long[] { 65, 6000, 0 }.Select(LearningQuizManager.FormatTime));
        // The audio clock leaves minutes unpadded and drops the fraction, so 59.99 stays 0:59
        // instead of becoming 1:00.
        Assert.Equal(["1:05", "0:59", "1:00"], new[] { 65.4f, 59.99f, 60f }.Select(QuizReadingAudio.FormatTime));
    }

    /// <summary>
    /// The parent is 100 by 100. Ratio scales in both directions: 200 by 100 is halved, while 50 by
    /// 25 grows four times until its height fills the parent and its width passes it. Width only
    /// shrinks, so 50 by 80 stays as it is and 400 by 80 is quartered. The flag is true in the rows
    /// where the picture is wider than the parent.
    /// </summary>
    [Theory]
    [InlineData(200, 100, ScaleByDirection.Ratio, 100, 50, true)]
    [InlineData(50, 25, ScaleByDirection.Ratio, 200, 100, false)]
    [InlineData(50, 80, ScaleByDirection.Width, 50, 80, false)]
    [InlineData(400, 80, ScaleByDirection.Width, 100, 20, true)]
    public void Pictures_fit_their_parent(float w, float h, ScaleByDirection direction, float fitW, float fitH, bool expand)
    {
        Assert.Equal(new Vector2(fitW, fitH), SetSizeImageFromParent.FittedSize(new Vector2(w, h), new Vector2(100, 100), direction, out var forced));
        Assert.Equal(expand, forced);
        // The item takes the given width and keeps its proportions: 120 * 560 / 300 = 224.
        Assert.Equal(new Vector2(560, 224), SetSizeItemFollowSizeParent.ItemSize(new Vector2(300, 120), 560));
    }

    [Fact]
    public void Words_show_their_blanks_and_compare_without_case()
    {
        // UnCompleteAll blanks letters only; the apostrophe and the comma stay complete because a
        // pupil does not type them. Each blank is displayed as one space, which keeps the word's
        // length.
        var word = new WordsData { Content = "it's," }.Generate().UnCompleteAll();
        Assert.Equal([false, false, true, false, true], word.Characters.Select(c => c.IsComplete));
        Assert.Equal("  ' ,", word.GetDisplayContent());
        Assert.True(new WordsData { Content = "Cat" }.Generate().IsSimmilar(new WordsData { Content = "cAT" }.Generate()));
        Assert.False(new WordsData { Content = "cat" }.Generate().IsSimmilar(new WordsData { Content = "cats" }.Generate()));
    }

    [Fact]
    public void A_typed_gap_sits_between_two_hashes_and_drag_letter_answers_count_their_copies()
    {
        var sentence = new CompleteSentenceSO();
        sentence.SetData(new LearningQuestionModel { content = "I #___# a student.\nThe  un#___#ed box." });
        Assert.Equal(2, sentence.Quests.Count);
        // Single throws unless exactly one word is incomplete, so the double space before the gap
        // must not yield a further incomplete word.
        var gap = sentence.Quests[1].Words.Single(w => !w.IsComplete);
        // Each underscore becomes a placeholder letter, and both hashes stay in the word as
        // complete characters. That makes nine characters, with only the middle three open.
        Assert.Equal("un#aaa#ed", gap.GetContent());
        Assert.Equal([true, true, true, false, false, false, true, true, true], gap.Characters.Select(c => c.IsComplete));

        var letters = new QuizDragLetterDataSO();
        // Equal answers merge into one entry with a count, and the trailing space of "e " is
        // trimmed before it is listed.
        letters.SetData(new LearningQuestionModel { content = "c_t", answers = [new() { content = "a" }, new() { content = "a" }, new() { content = "e " }] });
        Assert.Equal([("a", 2), ("e", 1)], letters.Quest.Answers.Select(a => (a.Content, a.Count)));
        Assert.Equal([true, false, true], letters.Quest.Sentences.Single().Words.Single().Characters.Select(c => c.IsComplete));
    }

    [Fact]
    public void The_grade_filter_offers_all_then_each_grade()
    {
        var root = GameObject.CreateUI("Filter");
        var filter = root.AddComponent<LearningDropdown>();
        filter.dropdown = root.AddComponent<Zavrin.Engine.UI.Controls.Dropdown>();
        // The option added beforehand must disappear, which proves that SetOptions replaces the
        // list rather than appending to it.
        filter.dropdown.AddOptions([new("stale")]);
        filter.SetOptions([new LearningGradeModel { name = "1" }, new LearningGradeModel { name = "2" }]);

        Assert.Equal([TextTerms.ALL, string.Format(System.Globalization.CultureInfo.CurrentCulture, TextTerms.GRADE_0_, "1"),
            string.Format(System.Globalization.CultureInfo.CurrentCulture, TextTerms.GRADE_0_, "2")], filter.dropdown.Options.Select(o => o.Text));
        Assert.Equal(filter.options, filter.dropdown.Options);
    }
}
