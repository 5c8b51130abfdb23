/*
 * Parses a drag-letter question and runs the dragging of answer copies into the gaps. SetData must
 * come before OnStart, which draws the sentences and tiles and collects the slots. A drag then
 * runs through BeginDrag, DragTo and EndDrag, with one copy in hand at a time. A map from slot to
 * placed copy holds the state of the answer: it decides whether Next works, and ClickNext reports
 * from it. Each tile's count falls when a copy leaves it and rises again when ReturnWordMoving
 * releases that copy.
 */
using System.Numerics;
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.Tweening;
using Zavrin.Engine.UI.Typography;
using Zavrin.Learning.CompleteSentence;

namespace Zavrin.Learning.QuizDragLetter;

/// <summary>The sentences of a drag-letter question with their gaps, and the answer tiles.</summary>
public sealed class QuizDragLetterData
{
    public List<SentenceData> Sentences = [];
    public List<WordsData> Answers = [];
}

/// <summary>The parsed drag-letter question: "_" marks a word's gap, one gap per word.</summary>
public sealed class QuizDragLetterDataSO : DataAsset
{
    public float Time;
    public LearningQuestionModel QuestionModel = new();
    public QuizDragLetterData Quest = new();

    public void SetData(LearningQuestionModel nextQuestion)
    {
        Quest.Sentences.Clear();
        Quest.Answers.Clear();
        QuestionModel = nextQuestion;
        // Equal answers share one tile with a count: "a", "b", "a" gives a tile "a" with 2 and a
        // tile "b" with 1. The comparison is by exact characters, so "A" and "a" stay apart.
        foreach (var group in (nextQuestion.answers ?? []).Select(a => (a.content ?? string.Empty).Trim()).GroupBy(t => t, StringComparer.Ordinal))
            Quest.Answers.Add(new WordsData { Content = group.Key, IsComplete = true, Count = group.Count() }.Generate().CompleteAll());
        foreach (var line in (nextQuestion.content ?? string.Empty).Split('\n'))
        {
            var sentence = new SentenceData();
            foreach (var piece in line.Split(' '))
            {
                var word = new WordsData { Content = piece };
                // In "c_t" the "c" and "t" are finished characters and "_" is not, so the word as
                // a whole is not complete. A piece without "_" is finished throughout.
                if (piece.Contains('_', StringComparison.Ordinal))
                    word.Characters = piece.Select(c => new CharacterData(c.ToString(), c != '_')).ToList();
                else
                    word.Generate().CompleteAll();
                word.IsComplete = !piece.Contains('_', StringComparison.Ordinal);
                sentence.Words.Add(word);
            }
            Quest.Sentences.Add(sentence);
        }
    }

    public void Reload() => SetData(QuestionModel);

    /// <summary>A text cut into alternating runs of "_" and of other characters.</summary>
    public static List<string> SplitString(string input)
    {
        // For example "c__t" gives "c", "__" and "t"; an empty text gives an empty list.
        var runs = new List<string>();
        foreach (var c in input)
        {
            if (runs.Count > 0 && (runs[^1][0] == '_') == (c == '_'))
                runs[^1] += c;
            else
                runs.Add(c.ToString());
        }
        return runs;
    }
}

/// <summary>
/// The drag-letter kind: sentences with a gap in some words, and a tray of answer tiles. A copy of a tile is dragged
/// onto a gap; a new drop replaces the copy there, a placed copy can move to another gap, and a copy dropped
/// elsewhere glides back. Next works once every gap is filled, and reports per gap the text placed in it.
/// </summary>
public sealed class QuizDragLetterManager : Behaviour, IQuizManager
{
    private const float FadeSeconds = 0.2f;

    public FrameActionExecutor frameActionExecutor = null!;
    public RebuildLayouts rebuilderQuest = new();
    public Text? textTitle;
    public QuizManager quizManager = null!;
    public LayoutWords layoutAnswer = null!;
    public QuizDragLetterDataSO quizDragLetterData = new();
    public Pooler<SentenceDisplay> poolSentence = new();
    public Pooler<WordsDisplay> poolAnswer = new();
    public RectTransform rectFollowInput = null!;
    public QuizAudioController? audioPanel;
    /// <summary>
    /// The copy in the child's hand, null between drags; BeginDrag refuses a second drag while it
    /// is set.
    /// </summary>
    private ArrangementWord? _wordFollowing;
    /// <summary>
    /// The tiles of the tray only. Copies come from the same pool but are not listed here, which is
    /// how BeginDrag tells the two apart.
    /// </summary>
    private readonly List<ArrangementWord> _wordAnswers = [];
    /// <summary>
    /// The gaps in reading order; a gap's position in this list is the index sent with its answer.
    /// </summary>
    private readonly List<ArrangementWord> _wordQuests = [];
    /// <summary>
    /// The key is the gap and the value the copy placed in it, so each gap holds at most one copy.
    /// </summary>
    private readonly Dictionary<ArrangementWord, ArrangementWord> _mapperAnswerMovingToQuest = [];
    private bool _endgame;
    private bool _centerAlagin;

    public Action<object>? OnClickNext { get; set; }
    public Action? OnEndQuiz { get; set; }
    public QuizManager QuizManager => quizManager;
    public IReadOnlyList<ArrangementWord> Tiles => _wordAnswers;
    public IReadOnlyList<ArrangementWord> Slots => _wordQuests;

    public void SetData(object data)
    {
        if (data is not LearningQuestionModel question)
            return;
        quizDragLetterData.SetData(question);
        SetAudioPanel(question);
    }

    public void SetAudioPanel(LearningQuestionModel data)
    {
        // Hidden first, so that a question that fails one of the tests below does not keep the
        // panel of an earlier one.
        audioPanel?.GameObject.SetActive(false);
        if (data.questionContentType != QuestionContentType.AUDIO || data.audios is not { Count: > 0 } audios
            || data.questionType == (int)QuestionType.Reading || audioPanel is null)
            return;
        audioPanel.GameObject.SetActive(true);
        audioPanel.replayCount = data.replayMediaTimes;
        audioPanel.LoadAudio(audios[0]);
    }

    public void OnStart()
    {
        if (textTitle is not null)
            textTitle.Value = Text.Escape(quizDragLetterData.QuestionModel.questionTitle ?? string.Empty);
        _endgame = false;
        // The lists and the map refer to pooled objects, so they are emptied before those objects
        // go back to be reused.
        _wordQuests.Clear();
        _wordAnswers.Clear();
        _mapperAnswerMovingToQuest.Clear();
        poolAnswer.ReturnAll();
        poolSentence.ReturnAll();
        var quest = quizDragLetterData.Quest;
        // A question without answers still draws its gaps one letter wide.
        var maxDisplayEmpty = quest.Answers.Count == 0 ? 1 : quest.Answers.Max(a => a.Characters.Count);
        foreach (var sentence in quest.Sentences)
        {
            var row = poolSentence.GetAsLastSibling().SetData(sentence).GenerateWords(maxDisplayEmpty);
            foreach (var word in row.PoolWord.ExternalPool.Where(w => !w.Data.IsComplete && w.Blanks.Count > 0))
            {
                // A word has one gap at most, so its first blank is the slot; complete words are
                // left out above.
                var slot = word.Blanks[0].GameObject.GetComponent<ArrangementWord>()!;
                if (!_wordQuests.Contains(slot))
                    _wordQuests.Add(slot);
            }
        }
        foreach (var answer in quest.Answers)
        {
            var tile = poolAnswer.GetAsLastSibling().InitWordInAnswerInQuizWordArrangement(answer);
            Handle(tile);
            var word = tile.GameObject.GetComponent<ArrangementWord>()!;
            if (!_wordAnswers.Contains(word))
                _wordAnswers.Add(word);
        }
        layoutAnswer.SetWords(_wordAnswers.Select(w => w.rect).ToList());
        frameActionExecutor.SetFrameCount(20).SetAction(RebuildAll).Begin();
        // A single sentence is centred only if each of its words is made of "_" alone: "__ _" is
        // centred, "c_t" is not.
        if (quest.Sentences.Count == 1)
            _centerAlagin = quest.Sentences[0].Words.TrueForAll(w => w.Characters.Count > 0 && w.Characters.TrueForAll(c => c.Word == "_"));
        StartRoutine(Settle());
        SetCanNextButton();
    }

    private System.Collections.IEnumerator Settle()
    {
        // Waits seven frames and lays everything out once more before the positions are saved,
        // because the followers would otherwise hold the tiles at places the layout has since
        // changed.
        for (var i = 0; i < 7; i++)
            yield return null;
        RebuildAll();
        foreach (var tile in _wordAnswers)
            tile.SmoothFollower.SavePosition().SetTargetPosition(tile.Transform.Position);
    }

    public void RebuildAll()
    {
        rebuilderQuest.Rebuild();
        foreach (var sentence in poolSentence.ExternalPool)
        {
            if (_centerAlagin)
                sentence.RebuildCenterAll();
            else
                sentence.RebuildAll();
        }
        // This pool holds the copies as well as the tray tiles, so both are laid out again.
        foreach (var tile in poolAnswer.ExternalPool)
            tile.RebuildAll();
        layoutAnswer.RebuildCenter();
    }

    /// <summary>A drag starts on a tray tile (a new copy) or on a placed copy (picked up again).</summary>
    public void BeginDrag(ArrangementWord word, Vector2 pointer)
    {
        // After Next the answer is closed, and while one copy is in hand another drag does not
        // start.
        if (_endgame || _wordFollowing is not null)
            return;
        if (_wordAnswers.Contains(word))
        {
            if (!word.WordsDisplay.IsExistCount())
                return;
            _wordFollowing = CreateNewWordFollowing(word);
            // The tile gives up one copy now; ReturnWordMoving puts it back if the copy ends up in
            // no gap.
            word.WordsDisplay.SetCountArea(CountOf(word) - 1);
        }
        else if (_mapperAnswerMovingToQuest.ContainsValue(word))
        {
            // A placed copy was already taken off its tile's count, so the count stays. Its place
            // in the map is kept until EndDrag; the world position is kept so that it does not
            // jump when its parent changes.
            word.Transform.SetParent(poolAnswer.Parent, worldPositionStays: true);
            _wordFollowing = word;
            word.SmoothFollower.SetTargetTransform(rectFollowInput).SetMoving();
        }
        else
        {
            return;
        }
        // The follow point starts where the copy is, so the copy does not leap before the first
        // DragTo.
        rectFollowInput.Position = _wordFollowing.Transform.Position;
        StartBlinkAll();
        frameActionExecutor.Begin();
    }

    /// <summary>The dragged copy follows the pointer, given in screen pixels; the follow point sits centred in its area.</summary>
    public void DragTo(Vector2 screen)
    {
        if (_wordFollowing is null || rectFollowInput.Parent is not RectTransform area)
            return;
        var world = area.WorldRect;
        // World units per local unit of the area, with the divisor held to at least 1 so that an
        // area without width does not divide by zero.
        var scale = world.Width / Math.Max(1, area.Rect.Width);
        // Shifts to the area's corner, scales to local units and then measures from its centre.
        // With an area 1000 × 500 drawn at twice its size from (0, 0), the screen point (1500,
        // 500) becomes (750, 250) and then (250, 0).
        rectFollowInput.AnchoredPosition = (screen - new Vector2(world.X, world.Y)) / scale - area.Rect.Size * 0.5f;
    }

    /// <summary>The drop: onto the nearest gap the copy overlaps, or back to its tile.</summary>
    public void EndDrag()
    {
        if (_wordFollowing is not { } copy)
            return;
        StopBlinkAll();
        // A copy can overlap several gaps at once; the one whose position is nearest wins, and
        // with no overlap the target is null.
        var target = _wordQuests.Where(slot => Utils.AreRectTransformsOverlappingOverlay(slot.rect, copy.rect))
            .OrderBy(slot => Vector3.Distance(slot.Transform.Position, copy.Transform.Position)).FirstOrDefault();
        // The copy leaves its old gap before the target is looked up. Dropped back on the same
        // gap, it therefore finds it empty instead of being sent away as its own predecessor.
        RemoveAnswerMovingInMapper(copy);
        if (target is not null)
        {
            if (_mapperAnswerMovingToQuest.TryGetValue(target, out var earlier))
            {
                _mapperAnswerMovingToQuest.Remove(target);
                earlier.SmoothFollower.MoveLastPosition().SetMoving();
                // The replaced copy goes back to the pool, and its tile gets the count back, only
                // when the fade has ended.
                earlier.WordsDisplay.Fade(0, FadeSeconds, () => ReturnWordMoving(earlier));
            }
            AddAnswerMovingInMapper(copy, target);
        }
        else
        {
            copy.SmoothFollower.MoveLastPosition();
            copy.WordsDisplay.Fade(0, FadeSeconds, () => ReturnWordMoving(copy));
        }
        _wordFollowing = null;
        // Picking up a placed copy does not change the button; it is checked here, after the map
        // has changed.
        SetCanNextButton();
    }

    /// <summary>Drags a copy of <paramref name="tile"/>, or the placed copy, onto <paramref name="slot"/> at once.</summary>
    public void Place(ArrangementWord tile, ArrangementWord slot)
    {
        BeginDrag(tile, Vector2.Zero);
        // The drag was refused, for instance because the tile has no copies left, so there is
        // nothing to drop.
        if (_wordFollowing is null)
            return;
        // Moved exactly onto the slot, the copy is at distance 0 from it, which makes this slot
        // the nearest for EndDrag.
        _wordFollowing.Transform.Position = slot.Transform.Position;
        EndDrag();
    }

    public ArrangementWord CreateNewWordFollowing(ArrangementWord wordPattern)
    {
        var copy = poolAnswer.GetAsLastSibling();
        // A pooled display may still carry a running tween or a scale from its last use, which
        // would show on the new copy.
        copy.Transform.KillTweens();
        copy.Transform.LocalScale = Vector3.One;
        copy.InitWordInAnswerMovementInQuizWordArrangement(wordPattern.WordsDisplay.Data);
        copy.SetCountArea(1);
        Handle(copy);
        var word = copy.GameObject.GetComponent<ArrangementWord>()!;
        word.Transform.Position = wordPattern.Transform.Position;
        // The position is saved while the copy still lies on its tile, so that a drop outside the
        // gaps can send it back there.
        word.SmoothFollower.SavePosition().SetMoving().SetTargetTransform(rectFollowInput);
        return word;
    }

    /// <summary>
    /// Pooled displays may already have a handle from earlier use; a second one would pass on each
    /// drag twice.
    /// </summary>
    private void Handle(WordsDisplay tile) => (tile.GameObject.GetComponent<DragLetterHandle>() ?? tile.GameObject.AddComponent<DragLetterHandle>()).manager = this;

    public void AddAnswerMovingInMapper(ArrangementWord wordMoving, ArrangementWord targetWordQuest)
    {
        wordMoving.SmoothFollower.SetTargetTransform(targetWordQuest.Transform).SetMoving();
        _mapperAnswerMovingToQuest[targetWordQuest] = wordMoving;
        var scaled = GetObjectScale(targetWordQuest);
        // A shrinking started by RemoveAnswerMovingInMapper may still be running on this object
        // and would work against the new scale.
        scaled.KillTweens();
        var width = targetWordQuest.rect.Rect.Width;
        // Stretches the gap to the width of the copy: a copy 120 wide on a gap 80 wide gives 1.5.
        // A gap without width keeps the scale 1.
        var scale = width <= 0 ? 1 : wordMoving.rect.Rect.Width / width;
        // The layout is run again on each step of the tween, so the neighbouring words move along
        // with the gap.
        scaled.ScaleTo(new Vector3(scale, 1, 1), 0.1f).SetTarget(scaled).OnUpdate(() => frameActionExecutor.Begin());
    }

    public void RemoveAnswerMovingInMapper(ArrangementWord wordMoving)
    {
        // A copy fresh from the tray is in no gap; the search then gives an empty pair with a null
        // key and nothing needs undoing.
        var slot = _mapperAnswerMovingToQuest.FirstOrDefault(p => p.Value == wordMoving).Key;
        if (slot is null)
            return;
        var scaled = GetObjectScale(slot);
        scaled.KillTweens();
        scaled.ScaleTo(Vector3.One, FadeSeconds).SetTarget(scaled).OnUpdate(() => frameActionExecutor.Begin())
            .OnComplete(() => slot.WordsDisplay.SetActiveLine(true));
        _mapperAnswerMovingToQuest.Remove(slot);
    }

    /// <summary>A gap inside a word stretches alone; a word that is all gap stretches whole.</summary>
    public Transform GetObjectScale(ArrangementWord word)
    {
        var holder = word.Transform.Parent?.GameObject.GetComponentInParent<WordsDisplay>();
        // In "c_t" the word has finished letters, so only the gap is scaled and they keep their
        // shape; for "___" the whole word is. Without an enclosing word the gap itself is used.
        return holder is not null && holder != word.WordsDisplay && holder.Data.Characters.Any(c => c.IsComplete) ? word.Transform : holder?.Transform ?? word.Transform;
    }

    public void ReturnWordMoving(ArrangementWord wordMoving)
    {
        // The tile is found by comparing the data, and its count goes up by one, so this must run
        // once for each copy taken.
        if (_wordAnswers.FirstOrDefault(t => t.WordsDisplay.Data.IsSimmilar(wordMoving.WordsDisplay.Data)) is { } tile)
            tile.WordsDisplay.SetCountArea(CountOf(tile) + 1);
        wordMoving.SmoothFollower.SetPauseMoving();
        poolAnswer.Release(wordMoving.WordsDisplay);
    }

    /// <summary>
    /// Looks for the very same data object, so an equal but separate one finds nothing.
    /// </summary>
    public ArrangementWord? GetAnswer(WordsData data) => _wordAnswers.FirstOrDefault(t => ReferenceEquals(t.WordsDisplay.Data, data));

    private static int CountOf(ArrangementWord tile) => tile.WordsDisplay.Count;

    public void StartBlinkAll()
    {
        foreach (var slot in _wordQuests)
            slot.WordsDisplay.StartBlink();
    }

    public void StopBlinkAll()
    {
        foreach (var slot in _wordQuests)
            slot.WordsDisplay.StopBlink();
    }

    /// <summary>
    /// Keys enter the map only from the slot list, so equal counts mean that every gap is filled. A
    /// question without gaps compares 0 with 0 and can go on at once.
    /// </summary>
    public void SetCanNextButton() => quizManager.ButtonNext.SetInteractable(_mapperAnswerMovingToQuest.Count == _wordQuests.Count);

    public void ClickNext()
    {
        // Set before reporting, so that no new drag can start once the answer is handed over.
        _endgame = true;
        OnClickNext?.Invoke(CompleteSentenceManager.GetAnswerUser(quizDragLetterData.QuestionModel, _wordQuests, _mapperAnswerMovingToQuest));
    }
}
