/*
 * Checks the speaking rules as plain functions on strings and models, with no screen, microphone
 * or recognizer. The first tests cover splitting a sentence, comparing it with the heard words
 * place by place, and the score and colour tags that follow. The next ones cover choosing among
 * several accepted answers and deciding when enough has been heard. The last two build a
 * QuizSpeakingDataSO from a question and check the kind of each line, its text and its accepted
 * answers.
 */
using Zavrin.Learning.Speaking;

namespace Zavrin.Game.Tests.Learning;

/// <summary>How heard words are split, judged, scored and coloured, and how a speaking question becomes chat lines.</summary>
public sealed class SpeakingRulesTests
{
    /// <summary>
    /// Format patterns: {0} takes the word, so expected texts below hold complete tags.
    /// </summary>
    private const string Right = "<color=#0DB53C>{0}</color>", Wrong = "<color=red>{0}</color>";

    /// <summary>
    /// Columns are heard text, sentence, coloured result and score. The score is right words over
    /// the sentence's words, marks not counted: "hello word" gets one of two, 0.5. Case is ignored
    /// but an apostrophe is not, so "dont" misses "Don't". In the first row each mark takes the
    /// colour of the word before it.
    /// </summary>
    public static TheoryData<string, string, string, float> Readings => new()
    {
        { "hello word", "Hello, world!", "<color=#0DB53C>Hello</color><color=#0DB53C>,</color> <color=red>world</color><color=red>!</color>", 0.5f },
        // The heard comma takes the third place, so "cats" is compared with it.
        { "I like, cats", "I like cats", "<color=#0DB53C>I</color> <color=#0DB53C>like</color> <color=red>cats</color>", 2f / 3 },
        { "HELLO", "hello", "<color=#0DB53C>hello</color>", 1 },
        { "dont go", "Don't go", "<color=red>Don't</color> <color=#0DB53C>go</color>", 0.5f },
        { "don't go", "Don't go", "<color=#0DB53C>Don't</color> <color=#0DB53C>go</color>", 1 },
        { "", "I like cats", "<color=red>I</color> <color=red>like</color> <color=red>cats</color>", 0 },
    };

    [Theory]
    [MemberData(nameof(Readings))]
    public void A_reading_is_judged_word_for_word_in_order_and_scored_by_its_words(string heard, string sentence, string shown, float score)
    {
        // The heard text comes first here, while QuizSpeakingVoice.CheckReading takes the sentence
        // first; both are strings, so a swap would compile.
        StickPopupQuest.CheckReading(heard, sentence, Right, Wrong, out var result, out var got);

        Assert.Equal(shown, result);
        Assert.Equal(score, got, 3);
    }

    [Fact]
    public void The_tokenizer_keeps_joined_words_whole_in_any_script_and_escapes_its_joining_characters()
    {
        // A hyphen or apostrophe inside a word keeps it whole, while a comma or exclamation mark
        // becomes a token of its own. The colon in the next example gives no token at all.
        Assert.Equal(["Well-known", ",", "don't", "!"], StickPopupQuest.SplitSentenceIntoWordsAndPunctuation("Well-known, don't!"));
        Assert.Equal(["Con", "mèo", "kêu", "."], StickPopupQuest.SplitSentenceIntoWordsAndPunctuation("Con mèo: kêu."));
        // Characters that mean something in a character class stay characters.
        Assert.Equal(["a]b", "c^d"], StickPopupQuest.SplitSentenceIntoWordsAndPunctuation("a]b c^d", "]^"));
        Assert.Empty(StickPopupQuest.SplitSentenceIntoWordsAndPunctuation(null));
    }

    /// <summary>
    /// Columns are heard text, accepted answer, displayed text and expected words. Places beyond
    /// the heard words come from the display and stay Normal. Once something is heard the closing
    /// full stop is dropped, but with nothing heard the display is only split at spaces, so
    /// "apples." keeps it.
    /// </summary>
    public static TheoryData<string, string, string, (string, CheckingType)[]> Lines => new()
    {
        { "I like", "I like apples.", "I like apples.", [("I", CheckingType.Correct), ("like", CheckingType.Correct), ("apples", CheckingType.Normal)] },
        // A missed blank stays a blank; a wrong word is shown corrected.
        { "I love apples", "I like apples.", "I ___ apples.", [("I", CheckingType.Correct), ("___", CheckingType.Wrong), ("apples", CheckingType.Correct)] },
        { "you like apples", "I like apples.", "I like apples.", [("I", CheckingType.Wrong), ("like", CheckingType.Correct), ("apples", CheckingType.Correct)] },
        { "", "I like apples.", "I like apples.", [("I", CheckingType.Normal), ("like", CheckingType.Normal), ("apples.", CheckingType.Normal)] },
    };

    [Theory]
    [MemberData(nameof(Lines))]
    public void A_line_shows_the_expected_word_at_each_heard_place_and_the_display_where_nothing_was_heard(string heard, string answer, string display, (string, CheckingType)[] words) =>
        Assert.Equal(words.Select(w => new WordAnswer(w.Item1, w.Item2)), QuizSpeakingManager.Check(heard, answer, display));

    [Fact]
    public void The_best_answer_wins_ties_go_to_the_first_and_a_finished_line_marks_the_unheard_words_wrong()
    {
        // Two of three words fit both answers, a tie at 2/3, so the first answer stays and its
        // "it" fills the unheard third place.
        QuizSpeakingManager.GetBestAnswer("I like", "I like it", ["I like it", "I like cats"], out var tie, out var first);
        Assert.Equal(2f / 3, tie, 3);
        Assert.Equal("it", first[2].Word);

        // The second answer now scores 3 of 3, and its word is shown although the display text
        // says "it".
        QuizSpeakingManager.GetBestAnswer("I like cats", "I like it", ["I like it", "I like cats"], out var best, out var words);
        Assert.Equal(1, best);
        Assert.Equal("cats", words[2].Word);

        // With no answers the score is -1, which sets "nothing to compare" apart from 0, "nothing
        // right".
        QuizSpeakingManager.GetBestAnswer("anything", "x", [], out var none, out var empty);
        Assert.Equal(-1, none);
        Assert.Empty(empty);

        // The "<" is wrapped in noparse so the text renderer shows it as a character instead of
        // reading "<b>" as a tag. During the check unheard words are blue; afterwards the same
        // Normal words turn red and bold.
        var unheard = WordAnswer.CreateAllCheckingTypeOfContent("I <b>", CheckingType.Normal);
        Assert.Equal("<color=#145EA2>I</color> <color=#145EA2><noparse><</noparse>b></color>", QuizSpeakingManager.GetContentDisplayDuringCheck(unheard));
        Assert.Equal("<color=red><b>I</b></color> <color=red><b><noparse><</noparse>b></b></color>", QuizSpeakingManager.GetContentDisplayAfterCheck(unheard));
    }

    [Fact]
    public void The_cut_and_the_stop_follow_the_number_of_expected_words()
    {
        // Heard text is cut to the answer's three words, and shorter text comes back unchanged.
        Assert.Equal("I like apples", QuizSpeakingManager.GetResultSimmilarLenghtAnswer("I like apples and more", "I like apples"));
        Assert.Equal("I like", QuizSpeakingManager.GetResultSimmilarLenghtAnswer("I like", "I like apples"));
        Assert.True(QuizSpeakingManager.IsEnoughWord("I like apples and more", "I like apples."));
        // Three pieces were heard, but the lone full stop is no word, so two of three is not
        // enough.
        Assert.False(QuizSpeakingManager.IsEnoughWord("I like .", "I like apples."));
    }

    [Fact]
    public void The_single_sentence_check_colours_words_by_position_and_leaves_marks_as_they_are()
    {
        // Sentence first, heard text second. Each piece is followed by a space, including the
        // last, which is why the expected texts end in one.
        QuizSpeakingVoice.CheckReading("Hello, world", "hello world", Right, Wrong, out var both, out var full);
        QuizSpeakingVoice.CheckReading("I like cats", "I like", Right, Wrong, out var part, out var twoThirds);

        Assert.Equal(("<color=#0DB53C>Hello</color> , <color=#0DB53C>world</color> ", 1f), (both, full));
        Assert.Equal("<color=#0DB53C>I</color> <color=#0DB53C>like</color> <color=red>cats</color> ", part);
        Assert.Equal(2f / 3, twoThirds, 3);
    }

    /// <summary>
    /// Builds one line of a talk. The content doubles as the id, and each text in "right" becomes a
    /// correct answer; without any, the answer list is empty, not null.
    /// </summary>
    private static LearningQuestionModel Part(QuestionType type, string content, int replay = 0, bool mine = false, params string[] right) => new()
    {
        id = content,
        questionType = (int)type,
        content = content,
        replayMediaTimes = replay,
        isMe = mine,
        answers = right.Select(r => new LearningAnswerModel { content = r, isCorrect = true }).ToList(),
    };

    [Fact]
    public void A_conversation_becomes_shown_heard_and_said_lines_with_avatars()
    {
        var data = new QuizSpeakingDataSO();
        data.SetData(new LearningQuestionModel
        {
            questionType = (int)QuestionType.Speaking,
            ListSubQuestion =
            [
                Part(QuestionType.SpeakConversation, "Hi, #Lan#!", replay: -1),
                Part(QuestionType.SpeakConversation, "Do you like cats?", replay: 2),
                Part(QuestionType.SpeakConversation, "I like cats.", 2, true, "I like cats.", "Yes, I do."),
            ],
        });

        // The kind follows from two fields: isMe makes a line to say even with replays set,
        // otherwise -1 replays gives a shown line and 2 a heard one.
        Assert.Equal([SpeakTextType.None, SpeakTextType.Listen, SpeakTextType.Record], data.talks.Select(t => t.TextType));
        // The # signs around the name are markers and must not reach the screen.
        Assert.Equal("Hi, Lan!", data.talks[0].Text);
        Assert.Equal(["I like cats.", "Yes, I do."], data.talks[2].Answers);
        Assert.True(data.talks.TrueForAll(t => t.HasAvatar));
        Assert.Equal("Do you like cats?", data.talks[1].GetContentSpeak());
        Assert.Equal("I like cats.", data.talks[2].GetContentSpeak());
        Assert.Equal("I like cats.", data.talks[2].GetAnswersLongest());
    }

    [Fact]
    public void A_sentence_question_makes_every_line_one_to_say_and_a_line_without_answers_accepts_its_own_text()
    {
        var data = new QuizSpeakingDataSO();
        data.SetData(new LearningQuestionModel
        {
            questionType = (int)QuestionType.Speaking,
            ListSubQuestion = [Part(QuestionType.SpeakSentence, "apple", 0, true, "apple"), Part(QuestionType.SpeakSentenceAll, "I love my mother.")],
        });

        Assert.True(data.IsSingle());
        // The first part is built with isMe true, yet IsMine comes out false: the sentence types
        // override the speaker and show no avatar.
        Assert.All(data.talks, t => Assert.Equal((SpeakTextType.Record, false, false), (t.TextType, t.IsMine, t.HasAvatar)));
        Assert.Equal(["I love my mother."], data.talks[1].Answers);
    }
}
