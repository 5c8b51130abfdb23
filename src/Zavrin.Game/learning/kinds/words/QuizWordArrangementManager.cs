/*
 * Runs a question in which the learner builds a sentence by tapping word tiles. SetData parses the
 * question into slots and tiles and has to come before OnStart, which fills both pools from it and
 * starts the layout. From then on taps drive everything: TapTile sends a copy to a slot, TapCopy
 * takes it back. Both keep one dictionary from slot to copy up to date, and the free-slot search,
 * the Next button and the answers that are sent all read it.
 */
using System.Numerics;
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.Tweening;
using Zavrin.Learning.CompleteSentence;

namespace Zavrin.Learning.WordArrangement
{
    /// <summary>The words of the sentence to build, one per slot, and the tiles to build it from.</summary>
    public sealed class QuizWordArrangementData
    {
        public List<WordsData> Quests = [];
        public List<WordsData> Answers = [];
    }

    /// <summary>The parsed word-arrangement question.</summary>
    public sealed class QuizWordArrangementDataSO : DataAsset
    {
        /// <summary>
        /// Kept whole beside the parsed words, because the reading text and the answer id are taken
        /// from it later.
        /// </summary>
        public LearningQuestionModel QuestionModel = new();
        public QuizWordArrangementData Quest = new();

        public void SetData(LearningQuestionModel nextQuestion)
        {
            QuestionModel = nextQuestion;
            // The same two lists are refilled for each question, so without clearing them the
            // words of the last one would stay in front.
            Quest.Quests.Clear();
            Quest.Answers.Clear();
            // Each piece between single spaces becomes a slot. Two spaces in a row give an empty
            // piece and so a slot of its own, and null or empty content gives one empty piece, not
            // zero.
            foreach (var piece in (nextQuestion.content ?? string.Empty).Split(' '))
                Quest.Quests.Add(new WordsData { Content = piece }.Generate().UnCompleteAll());
            // Equal words share one tile with a count: "the", "cat", "the" gives a tile "the" with
            // Count 2 and a tile "cat" with Count 1. The comparison is ordinal, so "The" and "the"
            // stay apart.
            foreach (var group in (nextQuestion.answers ?? []).Select(a => a.content ?? string.Empty).GroupBy(t => t, StringComparer.Ordinal))
                Quest.Answers.Add(new WordsData { Content = group.Key, IsComplete = true, Count = group.Count() }.Generate().CompleteAll());
        }
    }
}

namespace Zavrin
{
    using Zavrin.Learning;
    using Zavrin.Learning.WordArrangement;

    /// <summary>
    /// The word-arrangement kind: a row of equally wide slots, one per word of the sentence, and a tray of word
    /// tiles. Tapping a tile sends a copy into the first free slot; tapping a placed copy sends it back.
    /// </summary>
    public sealed class QuizWordArrangementManager : Behaviour, IQuizManager
    {
        private const float ScaleSeconds = 0.2f;

        public QuizManager quizManager = null!;
        public LayoutWords layerQuest = null!;
        public LayoutWords layerAnswer = null!;
        public QuizWordArrangementDataSO quizWordArrangementData = new();
        public Pooler<WordsDisplay> poolWordQuest = new();
        /// <summary>
        /// Supplies both the tray tiles and the flying copies, so whoever takes a tile from it must
        /// set OnClickWords anew: TapTile for the tray, TapCopy for a copy.
        /// </summary>
        public Pooler<WordsDisplay> poolAnswerQuest = new();
        public QuizReadingText? quizReadingText;
        private readonly List<ArrangementWord> _wordAnswers = [];
        private readonly List<ArrangementWord> _wordAnswersMoving = [];
        private readonly List<ArrangementWord> _wordQuests = [];
        /// <summary>
        /// Key is the slot, value the copy placed in it. A slot without an entry counts as free, so
        /// an entry has to be added or removed together with the copy.
        /// </summary>
        private readonly Dictionary<ArrangementWord, ArrangementWord> _mapperAnswerMovingToQuest = [];

        public Action<object>? OnClickNext { get; set; }
        public QuizManager QuizManager => quizManager;
        public IReadOnlyList<ArrangementWord> Tiles => _wordAnswers;
        public IReadOnlyList<ArrangementWord> Slots => _wordQuests;

        /// <summary>The copy in a slot, or none.</summary>
        public ArrangementWord? InSlot(int index) => _mapperAnswerMovingToQuest.GetValueOrDefault(_wordQuests[index]);

        public void SetData(object data)
        {
            if (data is LearningQuestionModel question)
                quizWordArrangementData.SetData(question);
        }

        public void OnStart()
        {
            // Returns the tiles of the question before, so that OnStart can run again on the same
            // object.
            ResetToDefault();
            quizReadingText?.SetDataQuestion(quizWordArrangementData.QuestionModel);
            var quest = quizWordArrangementData.Quest;
            // The longest word sets the number of blanks for all slots: words of 3, 5 and 2
            // characters give n = 5 and three slots five blanks wide. Max throws on an empty list,
            // hence the zero case.
            var n = quest.Quests.Count == 0 ? 0 : quest.Quests.Max(w => w.Characters.Count);
            for (var k = 0; k < quest.Quests.Count; k++)
            {
                var slot = poolWordQuest.GetAsLastSibling().InitWordInQuestInQuizWordArrangement(quest.Quests[k], n);
                var word = slot.GameObject.GetComponent<ArrangementWord>()!;
                // Place of the word in the sentence; GetAnswerUser sends it as the index of the
                // answer.
                word.Index = k;
                _wordQuests.Add(word);
            }
            foreach (var answer in quest.Answers)
            {
                var tile = poolAnswerQuest.GetAsLastSibling().InitWordInAnswerInQuizWordArrangement(answer);
                tile.OnClickWords = TapTile;
                _wordAnswers.Add(tile.GameObject.GetComponent<ArrangementWord>()!);
            }
            layerQuest.SetWords(_wordQuests.Select(w => w.rect).ToList());
            layerAnswer.SetWords(_wordAnswers.Select(w => w.rect).ToList());
            // Runs over several frames, so tiles have no final place yet when OnStart returns.
            StartRoutine(LayOut());
            UpdateNext();
        }

        // Nothing placed is nothing to send: the button waits for a first word.
        private void UpdateNext() => quizManager.ButtonNext.SetInteractable(_mapperAnswerMovingToQuest.Count > 0);

        private System.Collections.IEnumerator LayOut()
        {
            // Three frames pass before anything is measured. Then the order counts: tiles get
            // their own widths first, because both layouts read those widths to break rows.
            for (var i = 0; i < 3; i++)
                yield return null;
            foreach (var word in _wordQuests.Concat(_wordAnswers))
                word.WordsDisplay.RebuildAll();
            layerQuest.Rebuild();
            layerAnswer.RebuildCenter();
            yield return null;
            // The tray tile's home is stored only after the rows are placed and one more frame has
            // passed; before that the position would be the one from the pool.
            foreach (var tile in _wordAnswers)
                tile.SmoothFollower.SavePosition().SetTargetPosition(tile.Transform.Position);
        }

        public void ResetToDefault()
        {
            // Tiles and slots are forgotten before the pools take them back, so no list points at
            // a tile that is no longer in use.
            _wordAnswers.Clear();
            _wordQuests.Clear();
            _mapperAnswerMovingToQuest.Clear();
            poolAnswerQuest.ReturnAll();
            poolWordQuest.ReturnAll();
        }

        /// <summary>
        /// Searches in sentence order, so a gap is filled before the end: with slots 0 and 2 taken
        /// and 1 freed by TapCopy, the next word goes to 1. Gives null when all are taken.
        /// </summary>
        public ArrangementWord? GetTargetWords() => _wordQuests.FirstOrDefault(slot => !_mapperAnswerMovingToQuest.ContainsKey(slot));

        /// <summary>A tap on a tray tile: a copy of it flies into the first free slot, which stretches to fit it.</summary>
        public void TapTile(WordsDisplay tile)
        {
            var from = tile.GameObject.GetComponent<ArrangementWord>()!;
            // Does nothing when the tile has no copies left or no slot is free; past this line
            // both are certain, so the count can't drop below zero.
            if (!tile.IsExistCount() || GetTargetWords() is not { } slot)
                return;
            var copy = poolAnswerQuest.GetAsLastSibling();
            // The copy gets the very WordsData object of the tile, not an equal one. TapCopy finds
            // the tile again by that reference.
            copy.InitWordInAnswerMovementInQuizWordArrangement(tile.CorrectAnswer);
            copy.OnClickWords = TapCopy;
            var moving = copy.GameObject.GetComponent<ArrangementWord>()!;
            // The pool can hand out a copy that has flown before, which is then in the list
            // already.
            if (!_wordAnswersMoving.Contains(moving))
                _wordAnswersMoving.Add(moving);
            // The copy must stand on its tile before SavePosition runs, since that stores the
            // place it flies back to.
            copy.Transform.Position = from.Transform.Position;
            // Follows the slot itself and not a fixed point, so the copy keeps up when the rows
            // shift under it.
            moving.SmoothFollower.SavePosition().SetTargetTransform(slot.Transform).SetMoving();
            slot.WordsDisplay.SetActiveLine(false);
            copy.FadeBackground(0, ScaleSeconds, null);
            // Brings the copy's width up to date before the next line measures it.
            copy.RebuildAll();
            // Stretches the slot to the copy's width: a copy of 120 over a slot of 80 gives 1.5. A
            // slot without width keeps scale 1, which avoids a division by zero.
            var scale = slot.rect.Rect.Width <= 0 ? 1 : copy.GameObject.RectTransform!.Rect.Width / slot.rect.Rect.Width;
            // Stops a scale tween still running from an earlier TapCopy on this slot, which would
            // pull against the new one.
            slot.Transform.KillTweens();
            // Rows are laid out again at each step of the tween, so the neighbours make room while
            // the slot grows.
            slot.Transform.ScaleTo(new Vector3(scale, 1, 1), ScaleSeconds).SetTarget(slot.Transform).OnUpdate(layerQuest.Rebuild);
            slot.WordsDisplay.FadeBackground(0, 0.01f, null);
            tile.SetCountDown();
            _mapperAnswerMovingToQuest[slot] = moving;
            UpdateNext();
        }

        /// <summary>A tap on a placed copy: it goes back to its tile, and its slot is free again.</summary>
        public void TapCopy(WordsDisplay copy)
        {
            var moving = copy.GameObject.GetComponent<ArrangementWord>()!;
            // Looks the slot up by its copy. When none is found the default pair has a null key,
            // which also stops a second tap during the fade from raising the count twice.
            var slot = _mapperAnswerMovingToQuest.FirstOrDefault(p => p.Value == moving).Key;
            if (slot is null)
                return;
            // Frees the slot at once, before the copy has faded, so another tile can take it
            // straight away.
            _mapperAnswerMovingToQuest.Remove(slot);
            UpdateNext();
            slot.Transform.KillTweens();
            slot.Transform.ScaleTo(Vector3.One, ScaleSeconds).SetTarget(slot.Transform).OnUpdate(layerQuest.Rebuild)
                .OnComplete(() => slot.WordsDisplay.SetActiveLine(true));
            // Only changes the goal; the follower has been moving since TapTile and turns back by
            // itself.
            moving.SmoothFollower.MoveLastPosition();
            // The copy is released and the tile's count raised only when the fade ends, so for
            // those 0.2 seconds the tile still shows the lower number.
            copy.Fade(0, ScaleSeconds, () =>
            {
                moving.SmoothFollower.SetPauseMoving();
                poolAnswerQuest.Release(copy);
                foreach (var tile in _wordAnswers.Where(t => ReferenceEquals(t.WordsDisplay.Data, copy.Data)))
                    tile.WordsDisplay.SetCountUp();
            });
        }

        /// <summary>
        /// Without a handler the answer isn't even built, as the null check skips the argument too.
        /// </summary>
        public void ClickNext() => OnClickNext?.Invoke(CompleteSentenceManager.GetAnswerUser(quizWordArrangementData.QuestionModel, _wordQuests, _mapperAnswerMovingToQuest));

        public LearningQuizModel GetAnswerUser()
        {
            var id = quizWordArrangementData.QuestionModel.id ?? string.Empty;
            // One entry per filled slot, and empty slots are left out: with words in slots 0 and 2
            // there are two entries, with index 0 and 2. The index, not the place in the list,
            // tells where a word belongs.
            return new LearningQuizModel(id, id, _mapperAnswerMovingToQuest.Select(p => new LearningQuizSubmitAnswerModel
            {
                id = id,
                questionId = id,
                index = p.Key.Index,
                content = p.Value.WordsDisplay.Data.GetContent(),
            }).ToList());
        }
    }
}
