/*
 * Turns the jumper's landings into points, penalties, level changes and the end of the run. A
 * right landing is scored and recorded, then IsLastQuestion either shows the next question or
 * stops the clock and sends the jumper to the bank. Landing on the bank starts the next level, or
 * the finish once _isShowFinish is set. Scoring and recording read _questionId, CurrentLevel and
 * _wrongAnswer, so both must run before IsLastQuestion moves the cursors. The delays here ignore
 * the time scale.
 */
using Zavrin.Common;
using Zavrin.Engine.Tweening;

namespace Zavrin.MiniGame.Jumpy;

// Landings, level ends and the time-out.
public partial class JumpyController
{
    private void OnJumpAction()
    {
        player?.Jump();
        handPointer?.SetActive(false);
    }

    private void OnAnswerCorrectAction(JumpyWood wood)
    {
        // Has to be set before AddDataLearningQuiz, which stores the flag with the question and
        // then clears it.
        _isCorrect = 1;
        wood.WoodRow?.ShowBridge();
        player?.SetIdleAnimation();
        _sound?.PlaySoundShowBridge();
        // Read before the record zeroes _wrongAnswer and before CurrentLevel can advance. After
        // two failed landings in level index 0 this looks up rate 2 and the base points of level
        // 1; a rate of 0.5 on 15 base points gives 7, as the fraction is cut off.
        var points = score?.ScoreTraining(_wrongAnswer, CurrentLevel + 1) ?? 0;
        AddDataLearningQuiz();
        var levelDone = IsLastQuestion();
        _currentScore += points;
        _listScoreInLevel.Add(points);
        if (levelDone && MODE == MiniGameMode.Training)
            AddTimeBonus();
        JumpyHud?.SetTextScore(points, _currentScore, () =>
        {
            if (levelDone)
                Tweens.DelayedCall(0.3f, () => JumpyHud?.SetActiveMainPanel(false), ignoreTimeScale: true);
        });
        _wrongAnswer = 0;
        _totalCorrectQuestion++;
        JumpyHud?.SetTextNumberCorrectAnswer(_totalCorrectQuestion);
        if (wood.WoodRow is { } row)
            player?.SetPosition(row.PlayerPosition);
    }

    private void AddTimeBonus()
    {
        JumpyTimer?.SetTimeDown();
        // The 0.8 seconds end well before the 2.2 second wait for the bank, so _totalquestions and
        // _listScoreInLevel still belong to the finished level; StartLevel clears the list.
        Tweens.DelayedCall(0.8f, () =>
        {
            var bonus = score?.BonusPoinTimeLearning(JumpyTimer?.TimeBonusl ?? 0, _totalquestions, _listScoreInLevel.Sum()) ?? 0;
            _listScoreInLevel.Clear();
            void Arrived()
            {
                _currentScore += bonus;
                JumpyHud?.SetTextPointBonus(_currentScore);
            }
            // The total grows only when the flying bonus arrives. Without a popup Arrived is
            // called directly, so the bonus still counts.
            if (score?.txtShowBonus is { } pop)
                pop.ShowPointMove(bonus, Arrived);
            else
                Arrived();
        }, ignoreTimeScale: true);
    }

    /// <summary>Whether the answered question was its level's last; moves the cursors on either way.</summary>
    private bool IsLastQuestion()
    {
        if (IsTutorial)
        {
            // A tutorial counts the questions of level 0 only and goes straight to the finish
            // after them, leaving CurrentLevel as it is.
            _totalquestions = _data.countQuestionInLevel(0);
            if (_questionId < _totalquestions - 1)
                return NextQuestion();
            if (CurrentLevel != 0)
                return true;
            _isShowFinish = true;
            JumpyTimer?.Stop();
            JumpToGround();
            return true;
        }
        _totalquestions = _data.countQuestionInLevel(CurrentLevel);
        // With three questions, indexes 0 and 1 lead to the next question and index 2 ends the
        // level.
        if (_questionId < _totalquestions - 1)
            return NextQuestion();
        JumpyTimer?.Stop();
        // After the last level the cursor stays put, because PlayConffeti compares it with
        // WinningLevel.
        if (CurrentLevel >= LevelCount - 1)
            _isShowFinish = true;
        else
        {
            _questionId = 0;
            CurrentLevel++;
        }
        JumpToGround();
        return true;
    }

    private bool NextQuestion()
    {
        player?.SetJumpable(true);
        _questionId++;
        StartQuestion();
        return false;
    }

    /// <summary>
    /// Physics runs only while _isPlaying, so a run that was reset or timed out during the wait is
    /// left alone.
    /// </summary>
    private void JumpToGround() => Tweens.DelayedCall(2.2f, () =>
    {
        if (!_isPlaying)
            return;
        player?.SetJumpable(true);
        player?.JumpToGround();
    }, ignoreTimeScale: true);

    private void OnGroundAction(JumpyGround ground)
    {
        player?.SetPosition(ground.PlayerPosition);
        ground.IsStanded = true;
        player?.SetSearchAnimation();
        if (_isShowFinish)
            PlayConffeti();
        else
            StartLevel();
    }

    private void PlayConffeti()
    {
        JumpyHud?.SetActiveMainPanel(false);
        if (!IsShowEndGame)
            return;
        if (confetti is not null)
        {
            if (JumpyTimer?.Time <= 0)
                AddDataLearningQuiz();
            // CurrentLevel is zero-based: with WinningLevel at 2, index 1 celebrates and index 0
            // does so only in a tutorial. The result follows in either case.
            if (CurrentLevel + 1 >= WinningLevel || (IsTutorial && CurrentLevel == 0))
            {
                confetti.SetActive(true);
                _sound?.PlaySoundFireWork();
            }
        }
        Tweens.DelayedCall(1f, ShowResult, ignoreTimeScale: true);
    }

    private void OnAnswerWrongAction(JumpyWood wood)
    {
        PlayWrongAnimationPlayerAndRollback(null);
        _sound?.PlaySoundSFXWrong();
        _wrongAnswer++;
        wood.SetWrongSprite();
    }

    private void OnJumpFailAction(JumpyWaveRow waveRow)
    {
        // The row keeps order 6 while the jumper blinks and returns to 0 after the rollback.
        waveRow.SetOrderLayer(6);
        PlayWrongAnimationPlayerAndRollback(() => waveRow.SetOrderLayer(0));
        _sound?.PlayEffectFall();
        _wrongAnswer++;
    }

    /// <summary>
    /// Holds _isPause for one second, then puts the jumper back on its last footing and lets it
    /// jump again; the callback runs last, once the jumper has left the spot.
    /// </summary>
    private void PlayWrongAnimationPlayerAndRollback(Action? callback)
    {
        player?.SetBlinkAnimation();
        _isPause = true;
        Tweens.DelayedCall(1f, () =>
        {
            player?.RollbackLastPosition();
            player?.SetJumpable(true);
            player?.SetIdleAnimation();
            _isPause = false;
            callback?.Invoke();
        }, ignoreTimeScale: true);
    }

    private void OnTimeOutAction()
    {
        // Stops Update from stepping the river and cancels the effect of a pending jump to the
        // bank. The open question is then recorded with _isCorrect at 0 before the result is
        // shown.
        _isPlaying = false;
        player?.Stop();
        JumpyHud?.SetDefault();
        JumpyTimer?.Stop();
        AddDataLearningQuiz();
        ShowResult();
    }

    /// <summary>Records the question on screen: its failed landings and whether it was answered.</summary>
    protected override void AddDataLearningQuiz()
    {
        // An index outside the level gives a null question; the entry is still added, with a null
        // id.
        var question = Level(CurrentLevel)?.questions is { } questions && _questionId < questions.Count ? questions[_questionId] : null;
        _data.Results.Add(new LearningQuizModel { questionId = question?.id, wrongCount = _wrongAnswer, correctCount = _isCorrect });
        _wrongAnswer = 0;
        _isCorrect = 0;
    }

    public void StopPlayer() => player?.Stop();

    public void BackToMainGame() => prepare?.hidenTextPrepare();

    public void PLaySoundJump() => _sound?.PlayEffectJump();

    public void PLaySoundJumpToGround() => _sound?.PlaySoundSFXJumpToGround();

    public void EnableBtnJump() => JumpyHud?.SetJumpInteractable(true);

    public void ShowHandPointer() => handPointer?.SetActive(true);

    public void LeaveStudy()
    {
        if (MODE == MiniGameMode.Study)
            _data.BackToMainGameLearning(_activitiesId);
    }

    /// <summary>
    /// The flag means the tutorial is still due: SuccessTutorial clears it, and without a data
    /// manager the answer is false.
    /// </summary>
    public bool IsReadyTutorial() => MasterManager.DataManager?.TutorialFeatureConfigSO.IsJumpy ?? false;

    public void SuccessTutorial()
    {
        if (MasterManager.DataManager?.TutorialFeatureConfigSO is { } flags)
            flags.IsJumpy = false;
    }
}
