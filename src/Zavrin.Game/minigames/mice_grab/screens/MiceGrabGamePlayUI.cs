/*
 * Puts a level's state on screen and passes button presses to the controller. Callers push in
 * text, numbers and visibility, and a display widget that is not set is skipped. Initialize
 * supplies the controller and binds the buttons, so it has to run before clicks, level hints and
 * the warning sound can work. The sentence exists in several text lines at once, and the hint
 * methods only choose which of them are visible. The well-done text and the car drive run on
 * delayed calls and hand control back through the caller's action.
 */
using System.Globalization;
using MemoryCard;
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.Tweening;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Typography;

namespace Zavrin.MiniGame.MiceGrab;

/// <summary>
/// The playing screen: the sentence line and its hints, score, level and word counters, the countdown and its
/// warning, the hook and back buttons, the point pop-ups, the support icons, the car between levels and the
/// well-done text.
/// </summary>
public class MiceGrabGamePlayUI : MiniGameHud
{
    /// <summary>
    /// The grey of the shuffled-words line; InitAnswer and SetAnswerText repeat the same value
    /// inside their markup, so a change here has to be made there too.
    /// </summary>
    public const string Grey = "C0C0C0";
    public const float WellDoneSeconds = 3.5f;
    public const float WellDoneTail = 1;

    public Text? TxtItemTime;
    public GameObject? TimeStrong;
    public Text? txtQues;
    public Text? txtAnswerBlur;
    public Text? txtAnswer;
    public Text? txtAnswer2;
    public Text? txtAnswerRandom;
    public Button? btnBack, btnHook;
    public MiceGrabPoses? carAnim;
    public MiceGrabBurst? effect;
    public Transform? car, carDefault;
    public Text? txtPoint, txtTime, txtTotalLevel, txtCorrect;
    public Text? txtWellDone, txtWellDoneSub;
    public PointBonus? pointBonusWords, pointBonusTime;
    public GameObject? warningOb;
    public Color warningTextColor = new(1, 0, 0, 1);
    public Color normalTextColor = new(1, 1, 1, 1);
    public GameObject? SupportBG;
    public List<GameObject> ItemSP = [];
    /// <summary>
    /// The last value given to SetTextTime, kept unrounded, unlike the whole number in txtTime.
    /// </summary>
    private float _time;
    /// <summary>
    /// True until OnClickHook first runs; nothing in this class sets it back.
    /// </summary>
    private bool _isFirstClick = true;
    public MiceGrabHook? hook;
    public MiceGrabTutorialPopup? miceGrabTutorialPopup;
    private MiceGrabController? _micegrabController;

    public float ShownTime => _time;

    public bool IsFirstClick => _isFirstClick;

    /// <summary>
    /// Removes its own listeners before adding them, so a second call still leaves one handler per
    /// button. The back button is hidden only when the newbie flag is known to be false; with no
    /// data manager it stays as it was.
    /// </summary>
    public override void Initialize(MiniGameController controller)
    {
        _micegrabController = controller as MiceGrabController;
        ResetTextAnswers();
        Unbind();
        btnBack?.OnClick.AddListener(OnClickBack);
        btnHook?.OnClick.AddListener(OnClickHook);
        if (MasterManager.DataManager?.UserDataVariable.IsCompleteNewbie.Value == false)
            btnBack?.GameObject.SetActive(false);
    }

    public override void Dispose()
    {
        base.Dispose();
        Unbind();
    }

    private void Unbind()
    {
        btnBack?.OnClick.RemoveListener(OnClickBack);
        btnHook?.OnClick.RemoveListener(OnClickHook);
    }

    /// <summary>
    /// Empties the question line along with the answer lines, so a question has to be set after
    /// this call, not before it.
    /// </summary>
    public void ResetTextAnswers()
    {
        foreach (var text in new[] { txtAnswer, txtAnswer2, txtAnswerBlur, txtAnswerRandom, txtQues })
        {
            if (text is not null)
                text.Value = string.Empty;
        }
    }

    /// <summary>
    /// The first-click flag drops on any press, even one made while the controller is not ready;
    /// the press itself is forwarded only while IsRelease is true.
    /// </summary>
    public void OnClickHook()
    {
        _isFirstClick = false;
        if (_micegrabController is { IsRelease: true })
            _micegrabController.OnClickHook();
    }

    public void OnClickBack() => PopupManager.Instance.ShowNotice(TextTerms.COMMON_notification, TextTerms.COMMON_confirm_quit_game,
        TextTerms.COMMON_yes, TextTerms.COMMON_no, ConfirmBack, null, true);

    /// <summary>The child confirmed leaving the run.</summary>
    public void ConfirmBack()
    {
        var controller = _micegrabController;
        if (controller is null)
            return;
        // The controller leaves the run first, then the leftovers of play are put away here: time
        // display, hook, point pop-ups and pointing hand.
        controller.BackMainGame();
        TimeStrong?.SetActive(false);
        hook?.HookDefaul();
        pointBonusWords?.GameObject.SetActive(false);
        pointBonusTime?.GameObject.SetActive(false);
        controller.handPointer?.SetActive(false);
        controller.FirstGrabTutorial = false;
        var learning = MasterManager.DataManager?.LearningDataSO;
        // Only Training and Study log an exit, each under its own event name; for any other mode
        // nothing is sent. Missing grade or unit data goes out as null.
        if (controller.GameMode == MiniGameMode.Training)
            AnalyticsManager.Instance.LogEventWithParameter("LeaveGame", new Dictionary<string, object?> { ["GameName"] = MiceGrabController.SceneName });
        else if (controller.GameMode == MiniGameMode.Study)
            AnalyticsManager.Instance.LogEventWithParameter("LeaveActivity", new Dictionary<string, object?>
            {
                ["Activity"] = MiceGrabController.SceneName,
                ["Grade"] = learning?.currentGrade?.name,
                ["Unit"] = learning?.currentUnit?.name,
            });
    }

    /// <summary>The sentence line in grey at a level's start; the words are escaped before the colour markup.</summary>
    public void InitAnswer(string text)
    {
        // The reset also clears the question, so InitQuestion or HintSetUp belongs after
        // InitAnswer.
        ResetTextAnswers();
        if (txtAnswerBlur is not null)
            txtAnswerBlur.Value = string.Format(CultureInfo.InvariantCulture, "<color=#C0C0C0>{0}</color>", Text.Escape(text));
    }

    public void InitQuestion(string text)
    {
        if (txtQues is not null)
            txtQues.Value = Text.Escape(text);
    }

    public void SetAnswerText(string collected, string missing)
    {
        if (txtAnswerBlur is not null)
            txtAnswerBlur.Value = string.Format(CultureInfo.InvariantCulture, "<color=#000000>{0}</color><color=#C0C0C0>{1}</color>",
                Text.Escape(collected), Text.Escape(missing));
        if (txtAnswer2 is not null)
            txtAnswer2.Value = Text.Escape(collected);
    }

    public void SetUICorrect(int correct, int total)
    {
        if (txtCorrect is not null)
            txtCorrect.Value = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", correct, total);
    }

    public void SetCurrentLevelToTotalLevel(int current, int total)
    {
        if (txtTotalLevel is not null)
            txtTotalLevel.Value = TextTerms.Format(TextTerms.MINIGAME_level, string.Format(CultureInfo.InvariantCulture, "{0}/{1}", current, total));
    }

    public void SetUIAnswerRandom(string text)
    {
        if (txtAnswerRandom is not null)
            txtAnswerRandom.Value = Text.Escape(text);
    }

    public void SetUpScore(int score)
    {
        if (txtPoint is not null)
            txtPoint.Value = score.ToString(CultureInfo.InvariantCulture);
    }

    public void ShowAnswer(bool show) => txtAnswerBlur?.GameObject.SetActive(show);

    public void ShowAnswer2(bool show) => txtAnswer2?.GameObject.SetActive(show);

    public void ShowAnswerRandom(bool show) => txtAnswerRandom?.GameObject.SetActive(show);

    public void ShowHideQuest(bool show) => txtQues?.GameObject.SetActive(show);

    /// <summary>The hint display chosen by the server's hint type.</summary>
    public void GetHint(int hintType)
    {
        // Type 0 shows only the collected words. Types 1 and 2 show the same black and grey line
        // and differ in the controller's IsShow_ flag. Any other number adds the shuffled words to
        // type 2.
        switch (hintType)
        {
            case 0:
                ShowAnswer2(true);
                ShowAnswer(false);
                ShowAnswerRandom(false);
                break;
            case 1:
                BlurAnswer();
                break;
            case 2:
                LACKANSWER();
                break;
            default:
                // The order matters: LACKANSWER hides the shuffled line, which WRONGORDERANSWER
                // then shows again.
                LACKANSWER();
                WRONGORDERANSWER();
                break;
        }
    }

    /// <summary>The question line takes the level's title (a blank when it has none) and the hint follows its type.</summary>
    public void HintSetUp(int level)
    {
        // The level counts from 0. An index outside the list is treated as a level without data:
        // with three levels, index 3 gives a blank question and hint type 0.
        var levels = _micegrabController?.Data.Data?.gameLevels;
        var data = levels is not null && level >= 0 && level < levels.Count ? levels[level] : null;
        var title = data?.questions is { Count: > 0 } questions ? questions[0].QuestionTitle : null;
        InitQuestion(string.IsNullOrEmpty(title) ? " " : title);
        GetHint(data?.hintType ?? 0);
    }

    /// <summary>
    /// Shows the same lines as LACKANSWER but sets IsShow_ to true, which is the only difference
    /// between the two.
    /// </summary>
    public void BlurAnswer()
    {
        if (_micegrabController is not null)
            _micegrabController.IsShow_ = true;
        ShowAnswer(true);
        ShowAnswer2(false);
        ShowAnswerRandom(false);
    }

    public void LACKANSWER()
    {
        if (_micegrabController is not null)
            _micegrabController.IsShow_ = false;
        ShowAnswer(true);
        ShowAnswer2(false);
        ShowAnswerRandom(false);
    }

    /// <summary>
    /// Shows the shuffled line without touching the others, so the caller decides what stands
    /// beside it. The colour is set on the widget because SetUIAnswerRandom writes its text without
    /// colour markup.
    /// </summary>
    public void WRONGORDERANSWER()
    {
        ShowAnswerRandom(true);
        if (txtAnswerRandom is not null)
            txtAnswerRandom.Color = Utils.HexToColor(Grey);
    }

    /// <summary>
    /// Leaves the shuffled line as it is, unlike the other hint switches.
    /// </summary>
    public void HideAnswer()
    {
        ShowAnswer2(true);
        ShowAnswer(false);
    }

    /// <summary>The hint display chosen by the scene's list for this level.</summary>
    public void ShowHideHint(CaseShowHint caseShowHint)
    {
        // Hide shows the question with the collected words, None the collected words alone, and
        // Show the black and grey line. IsShow_ is not changed here, whereas hint types 1 and
        // above do set it.
        ShowHideQuest(caseShowHint == CaseShowHint.Hide);
        ShowAnswer2(caseShowHint is CaseShowHint.None or CaseShowHint.Hide);
        ShowAnswer(caseShowHint == CaseShowHint.Show);
        ShowAnswerRandom(false);
    }

    public void SetTextTime(float value)
    {
        // Stored ahead of the check for txtTime, so ShownTime stays current even without a time
        // text.
        _time = value;
        // The warning sound is requested only inside this narrow band as the count falls through
        // it: 10.95 asks for it, while 10.5 or a fresh 60 does not.
        if ((double)value > 10.9 && value < 11)
            _micegrabController?.Sound?.PlaySoundWarning();
        if (txtTime is null)
            return;
        // Halves round to the even number, so 11.5 shows 12, while 10.5 and 9.5 both show 10. From
        // 0.5 down the text already reads 0 although the count is still running.
        txtTime.Value = Math.Round(value, MidpointRounding.ToEven).ToString(CultureInfo.InvariantCulture);
        // Going back above 10 restores only the text colour; warningOb stays on until the value is
        // exactly 0 or ShowHideWarning or ResetUI turns it off.
        if (value > 10)
        {
            txtTime.Color = normalTextColor;
        }
        else
        {
            warningOb?.SetActive(true);
            txtTime.Color = warningTextColor;
            txtTime.Transform.LocalScale = System.Numerics.Vector3.One;
        }
        // Zero has just passed through the warning branch above, so this undoes it. The exact
        // comparison works because MiceGrabTimer clamps its end value to 0 and ResetUIGamePlay
        // passes 0 itself.
        if (value == 0)
        {
            _micegrabController?.Sound?.StopSoundWarning();
            warningOb?.SetActive(false);
            txtTime.Color = normalTextColor;
            txtTime.Transform.LocalScale = System.Numerics.Vector3.One;
        }
    }

    public void ShowHideWarning(bool show) => warningOb?.SetActive(show);

    public void ShowHideBtnBack(bool show) => btnBack?.GameObject.SetActive(show);

    public void ResetUIGamePlay()
    {
        ShowAnswer(false);
        ShowAnswer2(false);
        ShowAnswerRandom(false);
        TimeStrong?.SetActive(false);
        InitQuestion(string.Empty);
        // Passing 0 does more than change the number: it takes the zero branch, which stops the
        // warning sound and hides the warning. The countdown itself is not touched.
        SetTextTime(0);
    }

    /// <summary>Back to the main screen.</summary>
    public void ResetUI()
    {
        ResetTextAnswers();
        SetUpScore(0);
        _micegrabController?.Sound?.StopSoundWarning();
        // Sets the time through the controller, whereas ResetUIGamePlay changes only the display.
        _micegrabController?.SetTime(0);
        warningOb?.SetActive(false);
        InitQuestion(string.Empty);
    }

    /// <summary>The level's last word: "well done", then the next level's banner, then the action 4.5 s after the word.</summary>
    public void ShowTextWellDone(int level, Action? action)
    {
        var text = TextTerms.MINIGAME_end_popup_title_well_done;
        if (txtWellDone is not null)
        {
            txtWellDone.Value = text;
            txtWellDone.GameObject.SetActive(true);
        }
        if (txtWellDoneSub is not null)
            txtWellDoneSub.Value = text;
        // Read now rather than in the callback, so a level change during the wait cannot alter the
        // choice. Without a controller the level counts as the last and no banner is shown.
        var last = _micegrabController?.CheckLastLevel() ?? true;
        Tweens.DelayedCall(WellDoneSeconds, () =>
        {
            // After the last level the text stays up for the full 4.5 s; otherwise it gives way to
            // the banner at 3.5 s.
            if (!last)
            {
                txtWellDone?.GameObject.SetActive(false);
                miceGrabTutorialPopup?.Show(level + 1, null);
            }
            Tweens.DelayedCall(WellDoneTail, () =>
            {
                if (txtWellDone is not null)
                {
                    txtWellDone.GameObject.SetActive(false);
                    txtWellDone.Value = text;
                }
                action?.Invoke();
            });
        }).SetTarget(this);
    }

    /// <summary>The car carries the child across the screen to the next level.</summary>
    public void SetCarMove(Action? action)
    {
        carAnim?.SetBool("Run", true);
        effect?.Play();
        if (car is not null && carDefault is not null)
        {
            // The end point is measured from carDefault, not from the car, so repeated drives do
            // not drift. The tween belongs to the car, which lets ResetCar stop it.
            var from = JumpySpace.Get(carDefault);
            Tweens.To(() => JumpySpace.Get(car), v => JumpySpace.Set(car, v), from + new System.Numerics.Vector2(34, 0), 2.5f)
                .SetEase(Ease.InOutQuad).SetTarget(car);
        }
        // The run animation and the sentence end while the car is still moving: at 1.5 of 2.5 s
        // the easing has covered 68 percent, about 23 of the 34 units.
        Tweens.DelayedCall(1.5f, () =>
        {
            carAnim?.SetBool("Run", false);
            ResetTextAnswers();
        }).SetTarget(this);
        Tweens.DelayedCall(2.5f, () =>
        {
            // The car is back at its start before the action runs, so the next level can begin
            // from there.
            ResetCar();
            action?.Invoke();
        }).SetTarget(this);
    }

    public void SetAnimCar(string name, bool value) => carAnim?.SetBool(name, value);

    public void ResetCar()
    {
        if (car is null || carDefault is null)
            return;
        // The drive has to be stopped before the car is placed, or its next step would move the
        // car away again.
        car.KillTweens();
        JumpySpace.Set(car, JumpySpace.Get(carDefault));
    }

    /// <summary>
    /// A missing pop-up runs the action at once, so whatever waits for the points still goes on.
    /// </summary>
    public void ShowPointBonusWords(int points, Action? action)
    {
        if (pointBonusWords is null)
            action?.Invoke();
        else
            pointBonusWords.ShowBonusPointMove(points, action);
    }

    public void ShowPointBonusTime(int points, float seconds, Action? action)
    {
        if (pointBonusTime is null)
            action?.Invoke();
        else
            pointBonusTime.SetPointUp(points, seconds, action);
    }

    /// <summary>
    /// An index outside the list is ignored.
    /// </summary>
    public void ShowItemSP(int index, bool show)
    {
        if (index >= 0 && index < ItemSP.Count)
            ItemSP[index].SetActive(show);
    }

    /// <summary>
    /// Shows a fixed "10" for half a second; it changes only this label, not the countdown.
    /// </summary>
    public void BonusTimer()
    {
        if (TxtItemTime is null)
            return;
        TxtItemTime.Value = "10";
        TxtItemTime.GameObject.SetActive(true);
        Tweens.DelayedCall(0.5f, () => TxtItemTime.GameObject.SetActive(false)).SetTarget(this);
    }
}
