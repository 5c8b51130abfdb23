/*
 * Turns lines of text with a gap between "#" signs into sentences and lets the child type into the
 * gaps. CompleteSentenceSO parses the question, and CompleteSentenceManager draws it from pools,
 * so SetData must come before OnStart. A click on a gap makes it the current one and loads its
 * saved text into the shared input field; each change is saved per gap and redrawn over the
 * placeholders. ClickNext joins the saved texts into one answer and reports it through
 * OnClickNext. Two static helpers at the end serve other word kinds as well.
 */
using System.Text.RegularExpressions;
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Typography;

namespace Zavrin.Learning.CompleteSentence;

/// <summary>The parsed question of the complete-sentence kind: one sentence per line, its gap between two "#".</summary>
public sealed partial class CompleteSentenceSO : DataAsset
{
    public LearningQuestionModel QuestionModel = new();
    public int Time;
    public string Sentence = string.Empty;
    public List<SentenceData> Quests = [];

    /// <summary>
    /// Text before the gap, the gap, and text after it. The first two groups are lazy and stop at
    /// the first two "#", so "a#b_#c." gives "a", "b_" and "c.".
    /// </summary>
    [GeneratedRegex("(.*?)#(.*?)#(.*)")]
    private static partial Regex Gap();

    public void SetData(LearningQuestionModel nextQuestion)
    {
        // The trimmed text is written back into the caller's question, so Reload parses the same
        // text again.
        nextQuestion.content = Utils.GetTrimText(nextQuestion.content);
        QuestionModel = nextQuestion;
        Quests.Clear();
        foreach (var line in (nextQuestion.content ?? string.Empty).Split('\n'))
        {
            // An empty line gives no sentence, so sentence numbers can differ from line numbers in
            // the content.
            if (GenerateSentenceDataFromWord(line) is { } sentence)
                Quests.Add(sentence);
        }
    }

    public void Reload() => SetData(QuestionModel);

    public SentenceData? GenerateSentenceDataFromWord(string sentenceText)
    {
        if (string.IsNullOrEmpty(sentenceText))
            return null;
        var pieces = sentenceText.Split(' ');
        var first = Array.FindIndex(pieces, p => p.Contains('#', StringComparison.Ordinal));
        var last = Array.FindLastIndex(pieces, p => p.Contains('#', StringComparison.Ordinal));
        var sentence = new SentenceData();
        // Without any "#" the whole line becomes finished words.
        for (var i = 0; i < (first < 0 ? pieces.Length : first); i++)
            GenerateSingleWords(pieces[i], false, sentence);
        if (first >= 0)
        {
            var match = Gap().Match(string.Join(' ', pieces[first..(last + 1)]));
            if (match.Success)
                sentence.Words.Add(GapWord(match.Groups[1].Value, match.Groups[2].Value, match.Groups[3].Value));
            for (var i = last + 1; i < pieces.Length; i++)
                GenerateSingleWords(pieces[i], false, sentence);
        }
        foreach (var word in sentence.Words)
            word.ValidatePunctuation();
        return sentence;
    }

    /// <summary>
    /// Adds <paramref name="word"/> to <paramref name="Quest"/>: to be completed, one word whose "_" are the letters to
    /// type; otherwise each space-separated piece as a finished word. An empty word adds nothing.
    /// </summary>
    public static void GenerateSingleWords(string word, bool isWordNeedComplete, SentenceData Quest)
    {
        if (string.IsNullOrEmpty(word))
            return;
        if (isWordNeedComplete)
        {
            var gap = new WordsData { IsComplete = false };
            // The false flag, not the text, marks a letter to be typed; GetContentDisplay prints
            // "_" for such a character whatever its text is.
            gap.Characters.AddRange(word.Select(c => c == '_' ? new CharacterData("a", false) : new CharacterData(c.ToString(), true)));
            Quest.Words.Add(gap);
            return;
        }
        foreach (var piece in word.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            Quest.Words.Add(new WordsData { IsComplete = true, Characters = piece.Select(c => new CharacterData(c.ToString(), true)).ToList() });
    }

    private static WordsData GapWord(string before, string gap, string after)
    {
        var word = new WordsData { IsComplete = false };
        word.Characters.AddRange(before.Select(c => new CharacterData(c.ToString(), true)));
        // The "#" signs stay in the word as characters of their own, and GetAnswer finds the gap
        // words by them.
        word.Characters.Add(new CharacterData("#", true));
        word.Characters.AddRange(gap.Select(c => c == '_' ? new CharacterData("a", false) : new CharacterData(c.ToString(), true)));
        word.Characters.Add(new CharacterData("#", true));
        word.Characters.AddRange(after.Select(c => new CharacterData(c.ToString(), true)));
        return word;
    }

    public static bool IsAllPunctuation(string input) => WordsData.IsAllPunctuation(input);
}

/// <summary>
/// The complete-sentence kind: each line's gap is typed into; the typed letters show in the gap, the rest of its
/// placeholders dimmed, and a preview line shows the gap with the typed part in bold. The lines are sent as one answer.
/// </summary>
public sealed class CompleteSentenceManager : Behaviour, IQuizManager
{
    private const float alphaTextNotWriting = 0.4f;
    private const int ExtraInput = 10;

    public FrameActionExecutor executor = null!;
    public QuizManager quizManager = null!;
    public RebuildLayouts rebuilder = new();
    public InputField input = null!;
    public Pooler<SentenceDisplay> poolerSentence = new();
    public CompleteSentenceSO completeSentenceSO = new();
    public GameObject? textInputDemoOb;
    public Text? txtInputDemo;
    private WordsDisplay? _currentWords;
    /// <summary>
    /// The typed text per gap display. A gap that has not been typed into has no entry and reads as
    /// an empty string.
    /// </summary>
    private readonly Dictionary<WordsDisplay, string> _currentAnswers = [];

    public string? LearningQuestionId { get; set; }
    public Action<object>? OnClickNext { get; set; }
    public Action? OnEndQuiz { get; set; }
    public QuizManager QuizManager => quizManager;

    /// <summary>The gap being typed into.</summary>
    public WordsDisplay? CurrentGap => _currentWords;

    /// <summary>Every gap of the question, line by line.</summary>
    public IEnumerable<WordsDisplay> Gaps => poolerSentence.ExternalPool.SelectMany(s => s.PoolWord.ExternalPool).SelectMany(w => w.Blanks);

    public void SetData(object data)
    {
        if (data is LearningQuestionModel question)
            completeSentenceSO.SetData(question);
    }

    public void OnStart()
    {
        executor.SetFrameCount(40).SetAction(Rebuild);
        // The listeners are removed before they are added, so a second OnStart does not make each
        // keystroke count twice.
        input.OnValueChanged.RemoveListener(OnValueChange);
        input.OnEndEdit.RemoveListener(OnEndEdit);
        input.OnValueChanged.AddListener(OnValueChange);
        input.OnEndEdit.AddListener(OnEndEdit);
        poolerSentence.ReturnAll();
        foreach (var sentence in completeSentenceSO.Quests)
            poolerSentence.GetAsLastSibling().SetData(sentence).GenerateWordsInWriting(OnClickWords);
        executor.Begin();
        quizManager.ButtonNext.SetInteractable(false);
        // The displays come from a pool and are the keys here, so an old entry could otherwise
        // turn up as the answer to a new question.
        _currentAnswers.Clear();
        textInputDemoOb?.SetActive(false);
    }

    public void OnClickWords(WordsDisplay words)
    {
        // The current gap is set before the input's text, so that a change coming from the next
        // line is saved under this gap and not the previous one.
        _currentWords = words;
        input.Text = GetCurrentAnswers(words);
        // A question without answers gives no length: the gap then takes up to ten letters.
        var longest = (completeSentenceSO.QuestionModel.answers ?? []).Select(a => a.content?.Length ?? 0).DefaultIfEmpty(0).Max();
        // If the longest answer is one letter, only one letter can be typed. Otherwise there is
        // room for mistakes: a longest answer of 5 letters allows 15.
        input.CharacterLimit = longest == 1 ? 1 : longest + ExtraInput;
        input.ActivateInputField();
        SetActiveInputDemo(words.Data);
    }

    public void OnValueChange(string text)
    {
        if (_currentWords is not { } gap)
            return;
        SaveCurrentAnswers(gap, text);
        // Next follows the text of the gap being typed into and goes off again when that text is
        // emptied.
        quizManager.ButtonNext.SetInteractable(!string.IsNullOrEmpty(text));
        var correct = gap.CorrectAnswer;
        if (string.IsNullOrEmpty(text))
        {
            SetActiveInputDemo(correct);
            // With nothing typed, the gap goes back to its parsed characters, all dimmed.
            gap.SetData(correct).SetPaddingIfComplete().SetPaddingIfNonComplete().SetComplete().GenerateCharaters().SetColorTextsWhenComplete().SetAlphaTexts(alphaTextNotWriting);
            executor.Begin();
            return;
        }
        var typed = new WordsData { IsComplete = false };
        // The typed letters replace as many places from the left, and the rest of the gap follows.
        // Two letters typed into a gap of four leave places 3 and 4 as they were; text longer than
        // the gap leaves no placeholders and makes the word longer.
        typed.Characters.AddRange(text.Select(c => new CharacterData(c.ToString(), true)));
        typed.Characters.AddRange(correct.Characters.Skip(text.Length));
        gap.SetData(typed).SetPaddingIfComplete().SetPaddingIfNonComplete().SetComplete().GenerateCharaters().SetColorTextsWhenComplete();
        var cells = gap.PoolerCharacter.ExternalPool;
        // Typed places are shown in full and the remaining ones dimmed, after the characters have
        // been generated anew for this text.
        for (var i = 0; i < cells.Count; i++)
            cells[i].SetAlpha(i < text.Length ? 1 : alphaTextNotWriting);
        executor.Begin();
        SetActiveInputDemo(typed);
    }

    public void OnEndEdit(string value)
    {
        var trimmed = Utils.GetTrimText(value) ?? string.Empty;
        input.Text = trimmed;
        // Escaped because the label reads markup, as GetContentDisplay shows, and typed signs must
        // appear as they are.
        if (txtInputDemo is not null)
            txtInputDemo.Value = Text.Escape(trimmed);
        textInputDemoOb?.SetActive(false);
    }

    public void SaveCurrentAnswers(WordsDisplay word, string value) => _currentAnswers[word] = value;

    public string GetCurrentAnswers(WordsDisplay word) => _currentAnswers.GetValueOrDefault(word, string.Empty);

    public void SetActiveInputDemo(WordsData wordsDataInput)
    {
        if (txtInputDemo is not null)
            txtInputDemo.Value = GetContentDisplay(wordsDataInput);
        textInputDemoOb?.SetActive(true);
    }

    public string GetContentDisplay(WordsData wordsDataInput)
    {
        var shown = string.Concat(wordsDataInput.Characters.Select(c => c.IsComplete ? c.Word : "_"));
        // The input may be longer than the shown word, and cutting past its end would throw. With
        // "ca" typed over three places, "ca" is bold and "_" follows in the paler colour.
        var n = Math.Min(input.Text.Length, shown.Length);
        // Each half is escaped after the cut, so the cut cannot fall inside an escaped character.
        return "<color=#145EA2><b>" + Text.Escape(shown[..n]) + "</b></color><color=#145EA280>" + Text.Escape(shown[n..]) + "</color>";
    }

    public void Rebuild()
    {
        foreach (var sentence in poolerSentence.ExternalPool)
            sentence.RebuildAll();
        rebuilder.Rebuild();
    }

    /// <summary>The typed text of each line's gap, one line each.</summary>
    public string GetAnswer()
    {
        // One entry per drawn sentence: the typed texts of its "#" words joined together. A
        // sentence without a gap, or with nothing typed, gives an empty line, which keeps the
        // entries between other lines in place; "cat" and "dog" in two sentences give "cat", a
        // line break and "dog".
        var lines = poolerSentence.ExternalPool.Select(sentence => string.Concat(sentence.PoolWord.ExternalPool
            .Where(word => word.CorrectAnswer.GetDisplayContent().Contains('#', StringComparison.Ordinal))
            .SelectMany(word => word.Blanks).Select(gap => _currentAnswers.GetValueOrDefault(gap, string.Empty))));
        return Utils.GetTrimText(string.Join('\n', lines)) ?? string.Empty;
    }

    public void ClickNext()
    {
        var id = completeSentenceSO.QuestionModel.id ?? string.Empty;
        var answer = new LearningQuizSubmitAnswerModel { id = id, questionId = id, content = GetAnswer() };
        // Inside a writing question the parent's id is sent as the result's first id and the
        // part's own as the second; a question standing alone uses its own id for both.
        OnClickNext?.Invoke(new LearningQuizModel(string.IsNullOrEmpty(LearningQuestionId) ? id : LearningQuestionId, id, [answer]));
    }

    /// <summary>A finished word beginning with <paramref name="compare"/>, then the letters of <paramref name="data"/> past as many places.</summary>
    public static WordsData GenerateDataInit(List<string> compare, WordsData data)
    {
        // With "c" and "a" to compare and four letters of data, the word is "c", "a" and then the
        // third and fourth letters of the data, whose flags are kept.
        var word = new WordsData { IsComplete = true };
        word.Characters.AddRange(compare.Select(c => new CharacterData(c, true)));
        word.Characters.AddRange(data.Characters.Skip(compare.Count));
        return word;
    }

    /// <summary>The answer of the slot kinds: per filled slot, its place from 0 and the text placed in it.</summary>
    public static LearningQuizModel GetAnswerUser(LearningQuestionModel learningQuestion, List<ArrangementWord> wordQuests,
        Dictionary<ArrangementWord, ArrangementWord> mapperAnswerAndQuest)
    {
        var id = learningQuestion.id ?? string.Empty;
        // Slots are numbered before the empty ones are dropped, so a lone answer in the second
        // slot is sent with index 1, not 0.
        var answers = wordQuests.Select((slot, i) => (slot, i)).Where(p => mapperAnswerAndQuest.ContainsKey(p.slot))
            .Select(p => new LearningQuizSubmitAnswerModel { id = id, questionId = id, index = p.i, content = mapperAnswerAndQuest[p.slot].WordsDisplay.Data.GetContent() })
            .ToList();
        return new LearningQuizModel(id, id, answers);
    }
}
