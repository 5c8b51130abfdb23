/*
 * Decides what happens when the hook touches an item and when it returns to the top. OnGrabHandle
 * attaches the item and starts the pull, then OnPullCompleteHandle sorts the catch into mouse,
 * rock or bag and lets the hook swing again. A correct mouse advances _currentWordId, and the last
 * word leads to FinishLevel and on to NextLevel. A bag pauses the clock and draws one of four
 * helps, whose methods start the clock again. The flags IsCheckCorrectword, IshandleHint, IsStrong
 * and _setHintTxt carry a help's effect from its start to a later catch.
 */
using System.Collections;
using Zavrin.Common;
using Zavrin.Engine.Routines;
using Zavrin.Engine.Tweening;

namespace Zavrin.MiniGame.MiceGrab;

// The game's rules: what a touch and a return of the hook do, the sentence, and the four support helps.
public partial class MiceGrabController
{
    /// <summary>Seconds a grabbed mouse keeps the hook button blocked.</summary>
    public const float GrabHandleSeconds = 0.5f;
    /// <summary>Seconds a drawn support item waits before it is applied.</summary>
    public const float SupportDelay = 1;
    /// <summary>
    /// Added to the clock by MoreTime, so 4 seconds left become 14.
    /// </summary>
    public const int MoreTimeSeconds = 10;
    public const int StrengthSeconds = 10;
    public const int NormalPull = 4;
    public const int StrongPull = 13;
    /// <summary>
    /// Given to the needed mouse when the hook is aimed for the child, in place of the level's
    /// ordinary pull value.
    /// </summary>
    public const int AimedMousePull = 17;
    public const int CollectWordSpeed = 30;

    /// <summary>The hook touched an item (once per shot).</summary>
    private void OnGrabHandle(MiceGrabItem item)
    {
        Debugger.Log("OnGrabHandle", LogLevel.NORMAL);
        // Set while the hook is aimed for the child. Rocks, bags and mice with another wordCurrent
        // are then passed over, and PulledMouse clears the flag after the right catch.
        if (IsCheckCorrectword && (item is not MiceGrabMouse wanted || wanted.wordCurrent != NeededWord))
        {
            // Only the needed mouse may be caught: the hook flies on.
            if (hook is not null)
                hook.IsGrabbing = false;
            return;
        }
        if (item is MiceGrabMouse mouse)
        {
            mouse.SetAnimGrab();
            mouse.StopPatrol();
            if (mouse.wordCurrent == NeededWord)
            {
                // Catching the needed mouse also cancels a help that is still waiting, because its
                // delayed call tests this flag.
                _isShowHint = false;
                mouse.ShowHideHightLight(false);
            }
        }
        if (hook is null)
            return;
        // The speed and the item are set before OnPull, so the return starts with this catch's own
        // values.
        hook.SetSpeedWire(item.SpeedPull);
        hook.SetItemGrab(item);
        hook.SetItemOnHook(item);
        hook.OnPull();
        manAnimator?.SetTrigger("pull");
    }

    /// <summary>The hook is back at the top with what it caught, or empty.</summary>
    private void OnPullCompleteHandle(MiceGrabItem? item)
    {
        Debugger.Log("OnPullCompleteHandle", LogLevel.NORMAL);
        _sound?.StopSoundEffect();
        _sound?.StopSoundEffect("drag");
        manAnimator?.SetTrigger("idle");
        // An empty hook gives null, which matches no case, so it goes straight on to Resume.
        switch (item)
        {
            case MiceGrabMouse mouse:
                PulledMouse(mouse);
                break;
            case MiceGrabRock rock:
                _sound?.PlaySoundGrabFail();
                rock.GameObject.SetActive(false);
                break;
            case MiceGrabBag bag:
                PulledBag(bag);
                break;
        }
        hook?.Resume();
    }

    private void PulledMouse(MiceGrabMouse m)
    {
        // The flag stays false for half a second after a mouse arrives, whether its word was right
        // or wrong.
        IsRelease = false;
        Tweens.DelayedCall(GrabHandleSeconds, () => IsRelease = true);
        _sound?.PlaySoundMouseRun();
        // The test uses wordCurrent, not word. A wrong mouse runs off and comes back, and the
        // sentence stays where it was. The null tests also guarantee the objects that the rest of
        // the method uses.
        if (m.wordCurrent != NeededWord || NeededWord is null || LevelController is null || escapeBegin is null || escapeTarget is null)
        {
            _sound?.PlaySoundGrabFail();
            if (escapeBegin is not null && escapeTarget is not null)
                m.EscapeAndRespawn(escapeBegin, escapeTarget);
            return;
        }
        _sound?.PlaySoundGrabCorrect();
        // In the tutorial the first correct catch starts the sequences of the mice;
        // FirstGrabTutorial keeps later catches from starting them again.
        if (Data.Data?.isTutorial == true && !FirstGrabTutorial)
        {
            foreach (var mouse in LevelController.ListMice)
                mouse.PlaySequence();
            FirstGrabTutorial = true;
        }
        IsCheckCorrectword = false;
        // NeededWord is computed from _currentWordId, so the word is copied before the index moves
        // on.
        var needed = NeededWord;
        // The first word gets no leading space: "Let's" at index 0, then "Let's play" at index 1.
        _currentContentCollected += (_currentWordId == 0 ? string.Empty : " ") + needed;
        _currentWordId += 1;
        _correctAnswer += 1;
        SetContentMissing();
        // Both counts are copied because the bag's callback can run after the level's fields have
        // been cleared. With 2 of 4 words collected the cabin receives 0.5.
        var wordCount = _words.Count;
        var collected = _currentWordId;
        m.OnCorrectAnswers(escapeBegin, escapeTarget, posMoveWord ?? escapeTarget, posMoveBag ?? escapeTarget,
            () => LevelController.CheckDataNotFill(m),
            () =>
            {
                Debugger.Log("MoveBagToTarget_done", LogLevel.NORMAL);
                _sound?.PlaySoundBagMoveDone();
                miceGrabCabin?.SetActiveBag((double)collected / wordCount);
            });
        miceGrabHud?.SetAnswerText(_currentContentCollected, _contentMissing);
        miceGrabHud?.SetTextCorrect(_currentWordId, wordCount);
        var points = scoreControl?.ScoreStudy(0) ?? 0;
        // The points join _score when the HUD calls back, not at the catch itself, so the
        // displayed total changes together with the score.
        miceGrabHud?.ShowPointWord(points, () =>
        {
            _score += points;
            miceGrabHud?.SetUpScore(_score);
        });
        // The aimed shot has done its work, so the hook gets its default centre back.
        if (IshandleHint)
        {
            hook?.SetCenterHookDefault();
            IshandleHint = false;
        }
        if (_setHintTxt)
        {
            fxSmoke?.Play();
            LevelController.DoneHintBagTransforation(m.word);
            _setHintTxt = false;
        }
        // While strength is on, the hook keeps its raised speeds; otherwise this drops the speed
        // that CollectWord set.
        if (!IsStrong)
            hook?.HookDefaul();
        if (CheckLastAnswers())
            FinishLevel();
    }

    private void FinishLevel()
    {
        // Cleared first, so Update stops running the clock and the hook during the closing
        // animations.
        IsPlaying = false;
        miceGrabHud?.HidenBtnBack();
        manAnimator?.SetTrigger("happy");
        CabinAnimator?.SetTrigger("happy");
        _sound?.StopSoundWarning();
        miceGrabHud?.ShowHideWarning(false);
        if (MODE != MiniGameMode.Study)
        {
            // The bonus comes from whole seconds left: 12.9 counts as 12. It is added to _score at
            // once, and the callback only refreshes the display.
            var bonus = scoreControl?.BonusPoinTime((int)(_miceGrabTimer?.Time ?? 0)) ?? 0;
            _score += bonus;
            miceGrabHud?.ShowPointTime(bonus, 1, () => miceGrabHud?.SetUpScore(_score));
        }
        miceGrabHud?.ShowTextWellDone(LevelController?.LevelCurrent ?? 0, () =>
        {
            // BackMainGame clears isNextlevel, so a text that finishes after the child has left
            // does not start another level.
            if (isNextlevel)
                NextLevel();
        });
    }

    private void PulledBag(MiceGrabBag bag)
    {
        IsRelease = false;
        bag.GameObject.SetActive(false);
        _sound?.PlaySoundGrabCorrect();
        // A bag that arrives while a help is pending is used up without a second draw.
        if (_isShowHint)
            return;
        _isShowHint = true;
        _miceGrabTimer?.PauseTime();
        // Next(4) gives 0 to 3, the four kinds that ApplySupport tells apart.
        var kind = Random.Shared.Next(4);
        miceGrabHud?.ShowItemSupport(kind);
        _highlightCoroutine = StartRoutine(HighlightMouseCarryNeedWord());
        Tweens.DelayedCall(SupportDelay, () =>
        {
            // Leaving the game or clearing the level during the delay resets the flag, and the
            // drawn help is then dropped.
            if (!_isShowHint)
                return;
            ApplySupport(kind);
            _isShowHint = false;
        });
    }

    /// <summary>Applies a drawn support item: 0 more time, 1 strength, 2 collect word, 3 word swap.</summary>
    public void ApplySupport(int kind)
    {
        // Each branch ends in a method that sets IsRelease and restarts the clock paused by
        // PulledBag. A new kind must do the same or the level stays frozen.
        switch (kind)
        {
            case 0:
                moveItem?.Move(true, () =>
                {
                    miceGrabHud?.HideItemSupport();
                    miceGrabHud?.BonusTimer();
                    MoreTime();
                });
                if (moveItem is null)
                    MoreTime();
                break;
            case 1:
                IsHandleItemStreng = true;
                manAnimator?.SetTrigger("strong");
                _sound?.PlaySoundStrength();
                // Shared by both paths below: run at once without a moveItem, or when its move is
                // done.
                void Strong()
                {
                    miceGrabHud?.HideItemSupport();
                    miceGrabHud?.HandleTimeStrong(StrengthSeconds);
                    manAnimator?.SetTrigger("idle");
                    WiresSeedUp();
                }
                if (moveItem is null)
                    Strong();
                else
                    moveItem.Move(false, Strong);
                break;
            case 2:
                miceGrabHud?.HideItemSupport();
                CollectWord();
                break;
            default:
                miceGrabHud?.HideItemSupport();
                _sound?.PlaySoundSmoke();
                fxSmoke?.Play();
                BagTransforation();
                break;
        }
    }

    public bool CheckLastAnswers() => _currentWordId >= _words.Count;

    public MiceGrabMouse? GetMouseCarryNeedWord()
    {
        // The search goes by word, while a catch is judged by wordCurrent. A mouse whose two
        // values differ can therefore be found here and still be refused, which is why the aiming
        // methods test wordCurrent too.
        var mouse = LevelController?.ListMice.FirstOrDefault(m => m.GameObject.ActiveSelf && m.word == NeededWord);
        if (mouse is not null)
            c = mouse.wordCurrent;
        return mouse;
    }

    /// <summary>The tutorial's start: the hook stands aimed at the mouse with the first word.</summary>
    public void CollectFirstWordTutorial()
    {
        IsCheckCorrectword = true;
        IshandleHint = true;
        if (GetMouseCarryNeedWord() is { } m && m.wordCurrent == NeededWord)
        {
            m.SetlayerMouse();
            var p = m.PredictPosition(0.01f);
            m.ChangeMousePullSpeed(AimedMousePull);
            hook?.OnReleaseFirstItemTutorial(p);
        }
    }

    public void MoreTime()
    {
        _sound?.PlaySoundTimeBonus();
        if (_miceGrabTimer is not null)
        {
            _miceGrabTimer.Time += MoreTimeSeconds;
            // Above 10 seconds the low-time warning no longer applies; from 0 to exactly 10 it
            // stays.
            if (_miceGrabTimer.Time > 10)
            {
                _sound?.StopSoundWarning();
                miceGrabHud?.ShowHideWarning(false);
            }
        }
        IsRelease = true;
        _miceGrabTimer?.StartTime();
    }

    public void WiresSeedUp()
    {
        if (hook is not null)
        {
            // The defaults come before the additions, because the boosts are added to whatever
            // speeds the hook has at that moment.
            hook.HookDefaul();
            hook.SpeedRelease += 10;
            hook.SpeedPull += 15;
        }
        LevelController?.Streng(StrongPull);
        IsStrong = true;
        IsRelease = true;
        _miceGrabTimer?.StartTime();
    }

    /// <summary>The strength period is over (or a level starts): normal speeds again.</summary>
    public void resetThunder()
    {
        hook?.HookDefaul();
        LevelController?.Streng(NormalPull);
    }

    public void CollectWord()
    {
        if (hook is not null)
        {
            // Both speeds are set outright here, not added as in WiresSeedUp, so an earlier boost
            // does not raise them further.
            hook.SpeedRelease = CollectWordSpeed;
            hook.SpeedPull = CollectWordSpeed;
        }
        IsCheckCorrectword = true;
        IshandleHint = true;
        _miceGrabTimer?.StartTime();
        if (GetMouseCarryNeedWord() is { } m && m.wordCurrent == NeededWord)
        {
            m.SetlayerMouse();
            var p = m.PredictPosition(0.01f);
            m.ChangeMousePullSpeed(AimedMousePull);
            hook?.OnReleaseItemSP(p);
        }
        IsRelease = true;
    }

    public void BagTransforation()
    {
        // Called for its side effect: it stores the found mouse's wordCurrent in c, which the next
        // line hands to the level. With no match, c keeps its earlier value.
        GetMouseCarryNeedWord();
        LevelController?.SetTextHintMouse(c);
        _setHintTxt = true;
        IsRelease = true;
        _miceGrabTimer?.StartTime();
    }

    public void HighlightWordNeedGrab()
    {
        if (GetMouseCarryNeedWord() is { } m)
            m.ShowHideHightLight(true);
    }

    /// <summary>While a support item waits, the needed mouse's word blinks green and white; then it turns black.</summary>
    public IEnumerator HighlightMouseCarryNeedWord()
    {
        // The mouse is looked up once, so the blink stays on it even if the needed word changes
        // meanwhile.
        var m = GetMouseCarryNeedWord();
        if (m is null)
            yield break;
        // The condition is tested once per one-second cycle, so the blink can outlast the help by
        // up to a second before Default runs.
        while (_isShowHint && IsPlaying)
        {
            yield return new WaitForSeconds(0.5f);
            m.Highlight();
            yield return new WaitForSeconds(0.5f);
            m.Normal();
        }
        m.Default();
    }
}
