using System.Collections;
using Zavrin.Engine.Routines;
using Zavrin.Engine.Tweening;

namespace Zavrin.MiniGame.MemoryCards;

// Between the deal and the end of a level: two turned cards are judged as a pair, a pair scores and is recorded,
// a wrong pair turns back, and a full board wins the level.
public partial class MemoryCardController
{
    public const float MatchDelay = 0.3f;
    public const float WrongDelay = 0.5f;
    public const float RunDownTime = 1.5f;

    public ItemMemoryCard? FirstCard => _itemFirst;

    public ItemMemoryCard? SecondCard => _itemSecond;

    public void ClickItem(ItemMemoryCard card)
    {
        _sound?.PlayEffectRotateCard();
        if (_itemFirst is null)
        {
            _itemFirst = card;
            IsChecking = false;
            return;
        }
        if (_itemSecond is not null)
            return;
        _itemSecond = card;
        if (!IsSecondItem(_itemFirst, _itemSecond))
        {
            OnSelectedFalse();
            return;
        }
        _countCorrectItemTrue++;
        _isCorrect++;
        var bonus = BonusPointNormal(LevelCurrent + 1);
        point += bonus;
        var target = memoryCardHud?.GetPosPoint();
        if (target is { } at)
            card.ShowBonusPoint(bonus, at, () => memoryCardHud?.SetPoint(point));
        else
            memoryCardHud?.SetPoint(point);
        _tween = Tweens.DelayedCall(MatchDelay, OnSelectedTrue, ignoreTimeScale: true);
    }

    /// <summary>Two cards are a pair when they come from one word and show it in two ways.</summary>
    public static bool IsSecondItem(ItemMemoryCard first, ItemMemoryCard second) => first.id == second.id && first.typeItem != second.typeItem;

    private void OnSelectedTrue()
    {
        if (!IsPlaying || _itemFirst is not { } first || _itemSecond is not { } second)
            return;
        var colour = levelController?.GetColorRandom() ?? MemoryCardColors.Pairs[0];
        first.SelectedTrue(colour);
        second.SelectedTrue(colour);
        AddIdWord(first.id);
        AddDataLearningQuiz();
        _sound?.PlayEffectCorrect();
        if (first.typeItem != TypeItem.Audio && second.typeItem != TypeItem.Audio)
        {
            if (first.audioClip is not null)
                PlayingSoundItem(first);
            else
                PlayingSoundItem(second);
        }
        ResetItem();
        CheckNextLevel();
    }

    private void PlayingSoundItem(ItemMemoryCard? card)
    {
        if (card?.audioClip is { } clip)
            _sound?.PlaySoundItem(clip);
    }

    private void AddIdWord(string id) => listIDLevel.Remove(id);

    private void OnSelectedFalse()
    {
        memoryCardHud?.memoryCardAnimControl?.SetAnimSelectedFalseItem(Ease.InOutQuad, Ease.Linear, 0.5f, 1.25f, 0.5f, false);
        _sound?.PlayEffectWrong();
        _itemFirst?.SetColorBorder(MemoryCardColors.Wrong);
        _itemSecond?.SetColorBorder(MemoryCardColors.Wrong);
        var (first, second) = (_itemFirst, _itemSecond);
        _tween = Tweens.DelayedCall(WrongDelay, () =>
        {
            first?.SelectedFalse();
            second?.SelectedFalse();
            ResetItem();
        }, ignoreTimeScale: true);
    }

    public void ResetItem()
    {
        _itemFirst = null;
        _itemSecond = null;
        IsChecking = false;
    }

    /// <summary>Points of a matched pair: the run's template with the level, or 100 + 20 × level without one.</summary>
    public int BonusPointNormal(int level) =>
        string.IsNullOrEmpty(Data.Data?.ScoringFormular) ? 100 + 20 * level : ScoreTemplate.Evaluate(Data.Data.ScoringFormular, level);

    /// <summary>Bonus of a won level: the run's template with the seconds left and the level, or (100 + 20 × level) × seconds / 10.</summary>
    public int BonusEndGame(int seconds, int level) =>
        string.IsNullOrEmpty(Data.Data?.BonusFormular) ? (100 + 20 * level) * seconds / 10 : ScoreTemplate.Evaluate(Data.Data.BonusFormular, seconds, level);

    public void SetPointBonus(int points) => point += points;

    public void SetPointEndGame(int bonus, Action? done) => memoryCardHud?.SetPointEndGame(point, bonus, done);

    /// <summary>
    /// The record of the pair just matched (one right answer for its word). When the clock ran out while a matched
    /// pair was still being shown, that pair is recorded here too, as the match it was.
    /// </summary>
    protected override void AddDataLearningQuiz()
    {
        if (_itemSecond is { } second && _isCorrect > 0)
        {
            Data.Results.Add(new LearningQuizModel { questionId = second.id, correctCount = _isCorrect, wrongCount = 0 });
            AddIdWord(second.id);
        }
        _isCorrect = 0;
    }

    /// <summary>The words of the level the child did not match, each recorded as a wrong answer.</summary>
    private void AddDataUnmatched()
    {
        foreach (var id in listIDLevel)
            Data.Results.Add(new LearningQuizModel { questionId = id, correctCount = 0, wrongCount = 1 });
        listIDLevel.Clear();
    }

    public void GetListIdWordInLevel()
    {
        listIDLevel.Clear();
        listIDLevel.AddRange(levelController?.GetIDLevelCurrent() ?? []);
    }

    /// <summary>After a pair: a full board wins the level (the mascot's jumps, then the time bonus), else the mascot hops.</summary>
    public void CheckNextLevel()
    {
        var mascot = memoryCardHud?.memoryCardAnimControl;
        if (levelController?.IsWinLevel() != true)
        {
            mascot?.SetAnimSelectedTrueItem(Ease.InOutQuad, Ease.Linear, 0.5f, 1.85f, 0.5f);
            return;
        }
        IsPlaying = false;
        memoryCardHud?.EnableBtnBack(false);
        if (mascot is null)
            LevelWon();
        else
            mascot.SetAnimNextLevel(0, 0, 0.5f, Ease.Linear, 2.25f, 1.25f, LevelWon);
    }

    private void LevelWon()
    {
        PopupManager.Instance.ClearAllPopup();
        var secondsLeft = (int)(_memoryCardTime?.CountTime ?? 0);
        var bonus = _gameMode == MiniGameMode.Training ? BonusEndGame(secondsLeft, LevelCurrent + 1) : 0;
        _memoryCardTime?.SetTimeEndGame(RunDownTime);
        Data.TimePlay += (levelController?.GetTimeLevelCurrent() ?? 0) - secondsLeft;
        if (_gameMode == MiniGameMode.Training)
        {
            if (memoryCardHud is null)
                AfterBonus(bonus);
            else
                memoryCardHud.ShowBonusEndGame(bonus, RunDownTime, () => AfterBonus(bonus));
        }
        else
            _tween = Tweens.DelayedCall(RunDownTime, () =>
            {
                memoryCardHud?.SetPoint(point);
                NextLevel();
            }, ignoreTimeScale: true);
    }

    private void AfterBonus(int bonus)
    {
        point += bonus;
        memoryCardHud?.SetPoint(point);
        NextLevel();
    }

    public void NextLevel()
    {
        if (levelController?.MaxLevel() != false)
            EndGame(true);
        else
            AnimNextLevel(true, 2);
    }

    /// <summary>The clock reached zero: the run is lost, with the level's unmatched words recorded.</summary>
    public void LoseLevel()
    {
        IsPlaying = false;
        AddDataLearningQuiz();
        AddDataUnmatched();
        Data.TimePlay += levelController?.GetTimeLevelCurrent() ?? 0;
        EndGame(false);
    }

    /// <summary>The tutorial hint: the hand points at the two cards of one pair in turn.</summary>
    public void MatchingCard()
    {
        var pairs = FindMatchingCard();
        if (pairs.Count > 0)
            StartRoutine(AnimHandToMatchingCard(pairs));
    }

    public List<ItemMemoryCard> FindMatchingCard()
    {
        var cards = levelController?.ShownCards.ToList() ?? [];
        var found = new List<ItemMemoryCard>();
        for (var i = 0; i < cards.Count; i++)
        {
            for (var j = i + 1; j < cards.Count; j++)
            {
                if (cards[i].id == cards[j].id)
                    found.AddRange([cards[i], cards[j]]);
            }
        }
        return found;
    }

    private IEnumerator AnimHandToMatchingCard(List<ItemMemoryCard> list)
    {
        if (handPointer is null)
            yield break;
        var pair = Random.Shared.Next(list.Count / 2);
        foreach (var card in new[] { list[2 * pair], list[2 * pair + 1] })
        {
            handPointer.Transform.Position = card.Transform.Position;
            handPointer.SetActive(true);
            yield return new WaitUntil(() => card.IsSelected || !IsPlaying);
            handPointer.SetActive(false);
            if (!IsPlaying)
                yield break;
            yield return new WaitForSeconds(0.5f);
        }
    }
}
