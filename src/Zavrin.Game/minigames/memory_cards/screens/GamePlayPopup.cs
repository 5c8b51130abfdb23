/*
 * Shows the state of a running game and handles leaving it. Initialize must come first, as it
 * stores the controller that leaving and the level counter depend on. ShowUiPlayingGame resets and
 * opens the panel, after which SetLevel, SetPoint and SetTime update it. SetTime also switches to
 * the red clock and the warning near the end. The bonus methods report back through a callback so
 * that the end of the game can go on.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using MemoryCard;
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.Routines;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Typography;

namespace Zavrin.MiniGame.MemoryCards;

/// <summary>The gameplay panel: level, score and clock, the red clock and warning of the last seconds, the back button and the bonus pop-up.</summary>
public sealed class GamePlayPopup : MiniGameHud
{
    /// <summary>
    /// Inclusive: the red clock and warning come on at 10 seconds, not at 9.
    /// </summary>
    public const int WarningAt = 10;

    public Button? btnBack;
    public AnswerMemoryCard? answer;
    public Text? txtLevel;
    public Text? txtPoint;
    public Text? txtTime;
    public Text? txtTimeOut;
    public GameObject? timeDfOb;
    public GameObject? timeOutOb;
    public GameObject? levelOb;
    public PointBonus? pointBonus;
    public GameObject? warningOb;
    public Transform? posMoveBonusPoint;
    private MemoryCardController? _controller;
    /// <summary>
    /// The last time written; -1 means none, so that a first time of 0 is written too.
    /// </summary>
    private int _timeCurrent = -1;
    private Routine? _setPointCoroutine;

    /// <summary>
    /// The score counter's position, or the panel's own if no counter is set.
    /// </summary>
    public Vector3 PosPoint => posMoveBonusPoint?.Position ?? Transform.Position;

    /// <summary>How often the clock texts were written (they are not rewritten while the value stays).</summary>
    public int TimeWrites { get; private set; }

    public override void Initialize(MiniGameController controller)
    {
        _controller = controller as MemoryCardController;
        // Removed before being added, so repeated initializing leaves one listener and one
        // question per tap.
        btnBack?.OnClick.RemoveListener(OnBack);
        btnBack?.OnClick.AddListener(OnBack);
    }

    public override void Dispose()
    {
        base.Dispose();
        btnBack?.OnClick.RemoveListener(OnBack);
        StopRoutine(_setPointCoroutine);
    }

    public void ResetUI()
    {
        if (txtLevel is not null)
            txtLevel.Value = "1";
        SetPoint(0);
        // Forgetting the last time makes SetTime write 0 even if 0 already stood there; passing
        // false keeps that 0 from turning the clock red.
        _timeCurrent = -1;
        SetTime(0, false);
        ShowReadyTimeOut(false);
        ShowHideWarning(false);
    }

    public void ShowUiPlayingGame()
    {
        ResetUI();
        GameObject.SetActive(true);
        // Without a controller the comparison is false and the level counter is hidden.
        levelOb?.SetActive(_controller?.LevelCount >= 1);
    }

    public void SetLevel(int current, int total)
    {
        // The level comes in counted from zero: SetLevel(1, 3) shows 2/3. The red clock and
        // warning of the level before are cleared as well.
        SetTextLevel(current + 1, total);
        ShowHideWarning(false);
        ShowReadyTimeOut(false);
    }

    /// <summary>"Màn 2/3": the localized level word with the level out of the total.</summary>
    public void SetTextLevel(int level, int total)
    {
        if (txtLevel is not null)
            txtLevel.Value = TextTerms.Format(TextTerms.MINIGAME_level, TextTerms.Format("{0}/{1}", level, total));
    }

    public void SetPoint(int points)
    {
        if (txtPoint is not null)
            txtPoint.Value = TextTerms.COMMON_score + ": " + points.ToString(CultureInfo.InvariantCulture);
    }

    public void SetTime(int seconds, bool check)
    {
        if (seconds == _timeCurrent)
            return;
        _timeCurrent = seconds;
        TimeWrites++;
        var text = seconds.ToString(CultureInfo.InvariantCulture);
        if (txtTime is not null)
            txtTime.Value = text;
        if (txtTimeOut is not null)
            txtTimeOut.Value = text;
        // With checking on, 11 stops here, while 10 turns on the red clock and the warning. The
        // active checks below avoid switching them on again each second.
        if (!check || seconds > WarningAt)
            return;
        if (timeDfOb?.ActiveSelf == true && timeOutOb?.ActiveSelf == false)
            ShowReadyTimeOut(true);
        if (warningOb?.ActiveSelf == false)
            ShowHideWarning(true);
        // Comes after the switch-on above, so a jump straight to 0 still ends with the warning
        // off.
        if (seconds == 0)
            ShowHideWarning(false);
    }

    public bool IsRedClock => timeOutOb?.ActiveSelf == true;

    public void ShowReadyTimeOut(bool red)
    {
        timeDfOb?.SetActive(!red);
        timeOutOb?.SetActive(red);
    }

    public void ShowHideWarning(bool show) => warningOb?.SetActive(show);

    public void EnableBtnBack(bool enabled)
    {
        if (btnBack is not null)
            btnBack.Interactable = enabled;
    }

    public void ShowAnswer(string text) => answer?.Show(text);

    public void ShowBonusEndGame(int points, Action? done)
    {
        // With no bonus pop-up the callback runs at once, or the caller would wait for good.
        if (pointBonus is null)
            done?.Invoke();
        else
            pointBonus.ShowBonusPointMove(points, PosPoint, done);
    }

    public void ShowBonusEndGame(int points, float seconds, Action? done)
    {
        if (pointBonus is null)
        {
            done?.Invoke();
            return;
        }
        pointBonus.posMove = posMoveBonusPoint;
        pointBonus.SetPointUp(points, seconds, done);
    }

    /// <summary>Confirms leaving, then goes back to the main screen; a lesson is told it was left.</summary>
    private void OnBack() => PopupManager.Instance.ShowNotice(TextTerms.COMMON_notification, TextTerms.COMMON_confirm_quit_game,
        TextTerms.COMMON_yes, TextTerms.COMMON_no, ConfirmLeave, null, true);

    /// <summary>
    /// Play is stopped first, which also halts the mascot's idle wait, and then the main screen
    /// returns. Training and study log different events; other modes log none.
    /// </summary>
    public void ConfirmLeave()
    {
        if (_controller is not { } controller)
            return;
        controller.IsPlaying = false;
        GameObject.SetActive(false);
        controller.GoMainUI();
        controller.LeaveStudy();
        controller.handPointer?.SetActive(false);
        controller.Sound?.StopSoundWarning();
        if (controller.GameMode == MiniGameMode.Training)
            AnalyticsManager.Instance.LogEventWithParameter(AnalyticsNameEvent.LEAVE_GAME, new Dictionary<string, object?> { ["GameName"] = MemoryCardController.SceneName });
        else if (controller.GameMode == MiniGameMode.Study)
        {
            // Grade and unit are logged as null when no learning data is loaded.
            var learning = MasterManager.DataManager?.LearningDataSO;
            AnalyticsManager.Instance.LogEventWithParameter(AnalyticsNameEvent.LEAVE_ACTIVITY, new Dictionary<string, object?>
            {
                ["Activity"] = MemoryCardController.SceneName,
                ["Grade"] = learning?.currentGrade?.name,
                ["Unit"] = learning?.currentUnit?.name,
            });
        }
    }

    /// <summary>How a bonus is counted into the score: steps of 10 above 200, else of 15, and what is left added at the end.</summary>
    public static (int Step, int Steps, int Left) CountUpSteps(int bonus)
    {
        // A bonus of 200 gives 13 steps of 15 and leaves 5; 250 gives 25 steps of 10 and leaves
        // nothing. Zero or less gives no steps and nothing left.
        var step = bonus > 200 ? 10 : 15;
        var steps = Math.Max(0, bonus) / step;
        return (step, steps, Math.Max(0, bonus) - steps * step);
    }

    public void SetPointEndGame(int points, int bonus, Action? done)
    {
        // Ends a count still running, so two do not write the score in turn.
        StopRoutine(_setPointCoroutine);
        _setPointCoroutine = StartRoutine(CountUp(points, bonus, done));
    }

    public void SetPointEndGame(int bonus, Action? done)
    {
    }

    private IEnumerator CountUp(int points, int bonus, Action? done)
    {
        // From 100 points with a bonus of 40, the score shows 115, 130 and then 140, with 0.045 s
        // before each full step.
        var (step, steps, rest) = CountUpSteps(bonus);
        for (var i = 0; i < steps; i++)
        {
            yield return new WaitForSeconds(0.045f);
            points += step;
            SetPoint(points);
        }
        if (rest > 0)
            SetPoint(points + rest);
        // Cleared before the callback, so that a new count started from it keeps its own handle.
        _setPointCoroutine = null;
        done?.Invoke();
    }
}
