/*
 * Routes display calls to the start menu, the playing screen, the result popup and the level
 * banner, and times the strength help itself. Initialize must come first, because it stores the
 * controller that later calls read for score, level data and strength state. Screens are optional:
 * a plain forward to one that is not set does nothing, while ShowPointWord, ShowPointTime,
 * ShowTextWellDone and ShowToturial then run their action at once. The strength help shares
 * TimehandleStrong, CurrentTween and _strengthRoutine: the routine counts seconds, and the tween
 * empties the gauge and ends the strength.
 */
using System.Collections;
using Zavrin.Common;
using Zavrin.Engine.Routines;
using Zavrin.Engine.Tweening;
using Zavrin.Engine.UI.Images;

namespace Zavrin.MiniGame.MiceGrab;

/// <summary>The game's head-up display: it switches the screens and passes most calls on to the playing screen.</summary>
public class MiceGrabHud : MiniGameHud
{
    public Image? GiftImage;
    public MiceGrabGamePlayUI? miceGrabGamePlayUI;
    public MiceGrabMainGameUI? miceGrabMainGameUI;
    public MiceGrabSumaryUI? miceGrabSumaryUI;
    public MiceGrabTutorialPopup? miceGrabTutorialPopup;
    /// <summary>
    /// Read by InitUILevel only while IsSetupHintCMS is false, so InitValueIsShowHint has to run
    /// before the level is set up in that case.
    /// </summary>
    public CaseShowHint caseShowHint;
    public MiceGrabController? miceGrabController;
    public bool IsSetupHintCMS = true;
    /// <summary>
    /// Seconds of strength left. It outlives a single routine, which is how a second help can build
    /// on the first.
    /// </summary>
    public int TimehandleStrong;
    public Tween? CurrentTween;
    private Routine? _strengthRoutine;

    public bool StrengthRunning => _strengthRoutine is { IsRunning: true };

    public override void Initialize(MiniGameController controller)
    {
        // The cast gives null for another kind of controller; the code below then falls back to
        // defaults instead of throwing.
        miceGrabController = controller as MiceGrabController;
        miceGrabMainGameUI?.Initialize(controller);
        miceGrabGamePlayUI?.Initialize(controller);
        miceGrabTutorialPopup?.Initialize(controller);
    }

    public override void Dispose()
    {
        miceGrabMainGameUI?.Dispose();
        miceGrabGamePlayUI?.Dispose();
    }

    public void ShowUiPlayingGame()
    {
        miceGrabGamePlayUI?.GameObject.SetActive(true);
        miceGrabMainGameUI?.GameObject.SetActive(false);
    }

    public void BackMainGame()
    {
        miceGrabGamePlayUI?.GameObject.SetActive(false);
        miceGrabMainGameUI?.GameObject.SetActive(true);
        // The reset comes after the switch, so the playing screen is cleared while it is already
        // hidden.
        miceGrabGamePlayUI?.ResetUI();
        // Comparing with false matters: without a data manager the value is null, which does not
        // match, and the player stays on the menu. Only a known, unfinished newbie is sent back to
        // the tutorial, with SHOW_REWARD raised from the callback.
        if (MasterManager.DataManager?.UserDataVariable.IsCompleteNewbie.Value == false && miceGrabController is not null)
            miceGrabController.Data.BackToTutorial(MiceGrabController.SceneName, () => EventManager.Instance.Notify(EventName.SHOW_REWARD));
    }

    /// <summary>
    /// Level is zero-based: level 0 of a 5-level game is shown as 1 of 5. The correct count starts
    /// at 0 out of the number of answers in the level's first question, and that total is 0 when
    /// the level, its questions or its answers are missing.
    /// </summary>
    public void InitUILevel(int level, GameLevelDTO? levelData, string sentence, string missing, string shuffled)
    {
        var play = miceGrabGamePlayUI;
        if (play is null)
            return;
        // A missing controller yields null, which differs from false, so the full sentence is
        // shown; the text with gaps appears only when IsShow_ is explicitly false.
        play.InitAnswer(miceGrabController?.IsShow_ != false ? sentence : missing);
        var answers = levelData?.questions is { Count: > 0 } questions ? questions[0].answers?.Count ?? 0 : 0;
        play.SetUICorrect(0, answers);
        play.SetCurrentLevelToTotalLevel(level + 1, miceGrabController?.Data.Data?.gameLevels?.Count ?? 0);
        if (IsSetupHintCMS)
            play.HintSetUp(level);
        else
            play.ShowHideHint(caseShowHint);
        play.SetUpScore(miceGrabController?.Score ?? 0);
        play.SetUIAnswerRandom(shuffled);
        play.ShowHideBtnBack(true);
    }

    /// <summary>The run's result; a run ended by its clock shows the time-up panel first.</summary>
    public void ShowPopupSummary(MiniGameResultResponseDTO? reply)
    {
        if (reply is null)
        {
            Debugger.Log("Data popup summary is null", LogLevel.ERROR);
            return;
        }
        var summary = miceGrabSumaryUI;
        if (summary is null)
            return;
        // Activation comes before either branch because SetActive also binds the replay and quit
        // buttons.
        summary.SetActive(true);
        // The time-up branch hands over the reply only, since the popup fills in its data itself
        // after its delay. The other branch has to set the data and open the result panel here.
        if (miceGrabController?.CheckShowEndTime() ?? false)
            summary.ShowUIEndTime(reply);
        else
        {
            summary.SetData(reply);
            summary.ShowPopupWinLose(true);
        }
    }

    public void ShowItemSupport(int kind)
    {
        miceGrabGamePlayUI?.SupportBG?.SetActive(true);
        miceGrabGamePlayUI?.ShowItemSP(kind, true);
    }

    public void HideItemSupport()
    {
        miceGrabGamePlayUI?.SupportBG?.SetActive(false);
        // Without a playing screen the count is 0 and the body never runs, which is what makes the
        // null-forgiving call inside it valid.
        for (var i = 0; i < (miceGrabGamePlayUI?.ItemSP.Count ?? 0); i++)
            miceGrabGamePlayUI!.ShowItemSP(i, false);
    }

    public void BonusTimer()
    {
        var text = miceGrabGamePlayUI?.TxtItemTime;
        if (text is null)
            return;
        text.Value = "+" + MiceGrabController.MoreTimeSeconds;
        text.GameObject.SetActive(true);
        Tweens.DelayedCall(1, () => text.GameObject.SetActive(false)).SetTarget(this);
    }

    /// <summary>
    /// Strength for <paramref name="seconds"/> more. One routine runs the gauge: a second help adds its seconds to
    /// the count and restarts that routine, so the count still drains one per second.
    /// </summary>
    public void HandleTimeStrong(int seconds)
    {
        // Two running routines would both decrement the shared count and drain it twice as fast,
        // so the old one is stopped first.
        StopRoutine(_strengthRoutine);
        _strengthRoutine = StartRoutine(TimeStrong(seconds));
    }

    public IEnumerator TimeStrong(int seconds)
    {
        // Adds to what is left: 12 seconds remaining plus a help of 15 gives 27. The Math.Max
        // keeps a negative remainder from eating into the new seconds.
        TimehandleStrong = Math.Max(TimehandleStrong, 0) + seconds;
        miceGrabGamePlayUI?.TimeStrong?.SetActive(true);
        if (GiftImage is not null)
            GiftImage.FillAmount = 1;
        // The gauge was just refilled, so a tween still emptying it from the previous help has to
        // go, or it would go on pulling the fill down.
        CurrentTween?.Kill();
        while (TimehandleStrong >= 1)
        {
            yield return new WaitForSeconds(1);
            TimehandleStrong -= 1;
            // Checked after each second, so switching the item off ends the count within about a
            // second. A null controller does not match the pattern, and the count runs on.
            if (miceGrabController is { IsHandleItemStreng: false })
                yield break;
            // With a help of 15 the gauge stays full for 6 seconds, then the count reaches 9 and
            // the tween starts. The loop goes on counting beside it; the strength is ended by the
            // tween's completion, not by the loop.
            if (TimehandleStrong == 9)
                StartEmptying(9);
        }
    }

    /// <summary>The gauge empties over the rest of the count; when it is empty the strength ends.</summary>
    private void StartEmptying(float seconds)
    {
        CurrentTween?.Kill();
        if (GiftImage is null)
            return;
        var gauge = GiftImage;
        // Linear easing keeps the gauge in step with the count: 3 seconds into a 9-second run it
        // stands at about 0.67. The completion callback hides the strength display, resets the
        // thunder and clears IsStrong.
        CurrentTween = Tweens.To(() => gauge.FillAmount, v => gauge.FillAmount = v, 0, seconds).SetEase(Ease.Linear).OnComplete(() =>
        {
            miceGrabGamePlayUI?.TimeStrong?.SetActive(false);
            miceGrabController?.resetThunder();
            if (miceGrabController is not null)
                miceGrabController.IsStrong = false;
        });
    }

    public void InitValueIsShowHint(CaseShowHint value) => caseShowHint = value;

    public void SetAnswerText(string collected, string missing) => miceGrabGamePlayUI?.SetAnswerText(collected, missing);

    public void InitQuest(string text) => miceGrabGamePlayUI?.InitQuestion(text);

    public void InitAnswers(string text) => miceGrabGamePlayUI?.InitAnswer(text);

    public void SetCarMove(Action? action) => miceGrabGamePlayUI?.SetCarMove(action);

    public void SetAnimCar(string name, bool value) => miceGrabGamePlayUI?.SetAnimCar(name, value);

    public void ResetCar() => miceGrabGamePlayUI?.ResetCar();

    public void SetCurrentLevelToTotalLevel(int current, int total) => miceGrabGamePlayUI?.SetCurrentLevelToTotalLevel(current, total);

    public void SetTextCorrect(int correct, int total) => miceGrabGamePlayUI?.SetUICorrect(correct, total);

    public void SetTextAnswerRandom(string text) => miceGrabGamePlayUI?.SetUIAnswerRandom(text);

    /// <summary>
    /// The action is the caller's next step. Without a playing screen nothing would ever call it
    /// back, so it is run here at once and the game does not stall.
    /// </summary>
    public void ShowPointWord(int points, Action? action)
    {
        if (miceGrabGamePlayUI is null)
            action?.Invoke();
        else
            miceGrabGamePlayUI.ShowPointBonusWords(points, action);
    }

    public void ShowPointTime(int points, float seconds, Action? action)
    {
        if (miceGrabGamePlayUI is null)
            action?.Invoke();
        else
            miceGrabGamePlayUI.ShowPointBonusTime(points, seconds, action);
    }

    public void SetUpScore(int score) => miceGrabGamePlayUI?.SetUpScore(score);

    public void SetScoreUI(int score) => miceGrabGamePlayUI?.SetUpScore(score);

    public void SetUpHint(int level) => miceGrabGamePlayUI?.HintSetUp(level);

    public void SetupHint(CaseShowHint value) => miceGrabGamePlayUI?.ShowHideHint(value);

    public void ShowHideQuest(bool show) => miceGrabGamePlayUI?.ShowHideQuest(show);

    public void SetTimeUI(float seconds) => miceGrabGamePlayUI?.SetTextTime(seconds);

    public void ShowTextWellDone(int level, Action? action)
    {
        if (miceGrabGamePlayUI is null)
            action?.Invoke();
        else
            miceGrabGamePlayUI.ShowTextWellDone(level, action);
    }

    public void ResetUIGamePlay() => miceGrabGamePlayUI?.ResetUIGamePlay();

    public void ShowHideWarning(bool show) => miceGrabGamePlayUI?.ShowHideWarning(show);

    public void HidenBtnBack() => miceGrabGamePlayUI?.ShowHideBtnBack(false);

    public void ShowHideButtonRanking(bool show) => miceGrabMainGameUI?.ShowHideButtonRanking(show);

    public void ShowHideButtonBackMainGame(bool show) => miceGrabMainGameUI?.ShowHideButtonBack(show);

    public void ShowToturial(int level, Action? action)
    {
        if (miceGrabTutorialPopup is null)
            action?.Invoke();
        else
            miceGrabTutorialPopup.Show(level, action);
    }
}
