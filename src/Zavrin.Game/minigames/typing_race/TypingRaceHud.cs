/*
 * Runs the screen of the solo race and passes the player's actions to the race controller.
 * Initialize has to come first, because it stores the controller and connects the keyboard and the
 * buttons. ResetToDefault then shows the start panel, ShowUiPlayingGame starts the countdown, and
 * the end of the countdown calls the controller's StartRace. ShowQuestion builds the strip and
 * unlocks the keyboard; each edit then goes through CheckAnswer, and a submitted text goes through
 * Submit to the controller. The keyboard's interactable flag is shared state: it gates both the
 * checking of typed text and the low-time warning.
 */
using System.Collections;
using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.Routines;
using Zavrin.Engine.Tweening;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Typography;
using Zavrin.MiniGame;

namespace Zavrin;

/// <summary>
/// The screen of the race alone: the start panel, the ready countdown, the answer strip checked at every
/// keystroke, the time with its low-time warning, score and level, the tutorial hand and the quit confirmation.
/// The on-screen keyboard's text is the answer.
/// </summary>
public sealed partial class TypingRaceHud : MiniGameHud
{
    public Text? tmpTextScore, tmpLevel, txtTime, txtQuestionTitle, textStartCountDown;
    public GameObject? warning, tutorialPopup, uiPlayIngGame, handPointer, vfxCorrect, vfxConfetti;
    public TypingRaceQuestion? question;
    public KeyBoard.KeyBoard? keyBoard;
    /// <summary>
    /// ShowQuestion copies these three into the strip before building it, so a change made later
    /// shows from the next question on.
    /// </summary>
    public Color colorDefault = UiKit.UiTheme.Ink, colorCorrect = new(0.09f, 0.6f, 0.22f), colorWrong = new(0.86f, 0.12f, 0.12f);
    public Color colorTextDefault = UiKit.UiTheme.Ink;
    public Button? btnPlayGame, btnBackToMainGame, btnBackTutorial, btnShowRankingInTutorial;
    public TypingRaceStrip? strip;
    private TypingRaceController? _controller;
    /// <summary>
    /// Seconds gathered towards the next pop. It starts at the full PopInterval, so the first
    /// warning frame pops at once instead of a second late.
    /// </summary>
    private float _timeTmp = 1;
    private bool _warningShown;
    /// <summary>
    /// Kept so that a reset or a new start can stop a countdown that is still running; null once it
    /// has finished.
    /// </summary>
    private Routine? _countdown;

    /// <summary>The pop interval of the low-time warning.</summary>
    public const float PopInterval = 1f;

    public TypingRaceController? Controller => _controller;

    public bool WarningShown => _warningShown;

    public override void Initialize(MiniGameController controller)
    {
        // A controller of another type leaves this null, and the handlers below then do nothing.
        _controller = controller as TypingRaceController;
        question?.Initialize(controller);
        keyBoard?.onSubmit.AddListener(Submit);
        keyBoard?.onValueChanged.AddListener(CheckAnswer);
        btnPlayGame?.OnClick.AddListener(() => _controller?.StartGame());
        btnBackToMainGame?.OnClick.AddListener(() => _controller?.BackMainGame());
        btnBackTutorial?.OnClick.AddListener(ClickGoToTutorial);
        btnShowRankingInTutorial?.OnClick.AddListener(() => _controller?.ShowRanking());
    }

    public override void Dispose()
    {
        base.Dispose();
        keyBoard?.onSubmit.RemoveListener(Submit);
        keyBoard?.onValueChanged.RemoveListener(CheckAnswer);
    }

    private void Submit(string text) => _controller?.OnCheckResult(text);

    /// <summary>
    /// Returns the screen to the start panel from any state, including after ShowUIEndGame has
    /// hidden it. The keyboard stays locked until ShowQuestion.
    /// </summary>
    public void ResetToDefault()
    {
        if (txtTime is not null)
        {
            txtTime.Color = colorTextDefault;
            txtTime.Transform.LocalScale = Vector3.One;
        }
        StopWarning();
        btnShowRankingInTutorial?.GameObject.SetActive(MiniGameController.MODE == MiniGameMode.Training);
        GameObject.SetActive(true);
        LockKeyboard(true);
        tutorialPopup?.SetActive(true);
        uiPlayIngGame?.SetActive(false);
        question?.SetActive(false);
        keyBoard?.Hide();
        btnBackTutorial?.GameObject.SetActive(false);
        // A countdown left running would still reach its last step and start a race behind the
        // start panel.
        StopRoutine(_countdown);
        _countdown = null;
        strip?.SetCursor(null);
        InitBeforeShowQuestion();
        SetScoreText(0);
        SetLevelText(0, 0);
    }

    public void ShowUiPlayingGame()
    {
        tutorialPopup?.SetActive(false);
        uiPlayIngGame?.SetActive(true);
        // Stopping the earlier routine first keeps two countdowns from running together and
        // starting the race twice.
        StopRoutine(_countdown);
        _countdown = StartRoutine(ReadyCountdown());
    }

    /// <summary>"Ready?", the numbers down to 1, "Start", one a second; then the race begins.</summary>
    private IEnumerator ReadyCountdown()
    {
        // With timeCountDownAtStart at 3 the steps are ready, 3, 2, 1 and start, five seconds in
        // all; at 0 the loop is skipped and two seconds remain.
        var config = _controller?.Config ?? TypingRaceController.DefaultConfig;
        ShowCountdown(config.textReady);
        Tweens.DelayedCall(1, () => _controller?.Sound?.countdown(), ignoreTimeScale: true);
        yield return new WaitForSeconds(1);
        for (var n = config.timeCountDownAtStart; n >= 1; n--)
        {
            ShowCountdown(n.ToString(System.Globalization.CultureInfo.InvariantCulture));
            yield return new WaitForSeconds(1);
        }
        ShowCountdown(config.textStart);
        yield return new WaitForSeconds(1);
        textStartCountDown?.GameObject.SetActive(false);
        // The question panel is shown before StartRace, so it is already active when the
        // controller begins the race.
        question?.SetActive(true);
        _controller?.StartRace();
        btnBackTutorial?.GameObject.SetActive(true);
        _countdown = null;
    }

    private void ShowCountdown(string text)
    {
        if (textStartCountDown is null)
            return;
        textStartCountDown.GameObject.SetActive(true);
        textStartCountDown.Value = text;
        // The text starts at 1.6 times its size and shrinks to normal in 0.35 seconds; OutBack
        // carries it slightly past the target before it settles.
        textStartCountDown.Transform.LocalScale = new Vector3(1.6f, 1.6f, 1);
        textStartCountDown.Transform.ScaleTo(Vector3.One, 0.35f).SetEase(Ease.OutBack);
    }

    public void InitBeforeShowQuestion() => TypingRaceSentence.Clear(question, strip, keyBoard);

    /// <summary>
    /// Show returns the sentence to type, and both the hint and the strip are made from that same
    /// text so that they match. The controller must be set by now, as the strip receives it.
    /// </summary>
    public void ShowQuestion(MiniGameQuestionDTO dto, int current, int total, int limitWords, int limitCharacters)
    {
        SetLevelText(current, total);
        if (txtTime is not null)
            txtTime.Color = colorTextDefault;
        var content = TypingRaceSentence.Show(question, keyBoard, dto);
        keyBoard?.Show();
        var hint = CreateHint(content, dto.answers, limitWords, limitCharacters);
        if (strip is not null)
        {
            strip.colorDefault = colorDefault;
            strip.colorCorrect = colorCorrect;
            strip.colorWrong = colorWrong;
            strip.Build(content, hint, _controller!);
        }
        // Comes last because it places the cursor on the strip just built and opens the keyboard
        // for typing.
        FocusInput();
    }

    public static string CreateHint(string content, List<MiniGameAnswerDTO>? answers, int limitWords, int limitCharacters) =>
        TypingRaceRules.CreateHint(content, (answers ?? []).Select(a => a.content).ToList(), limitWords, limitCharacters, Random.Shared);

    public void SetLevelText(int current, int total)
    {
        if (tmpLevel is not null)
            tmpLevel.Value = current + "/" + total;
    }

    /// <summary>
    /// Uses the title of the level's first question. Missing data, an index out of range or an
    /// empty title gives a single space.
    /// </summary>
    public void SetValueQuestionTitle(int levelIndex)
    {
        if (txtQuestionTitle is null)
            return;
        var levels = _controller?.Data.Data?.gameLevels;
        var title = levels is not null && levelIndex >= 0 && levelIndex < levels.Count ? levels[levelIndex].questions?.FirstOrDefault()?.QuestionTitle : null;
        txtQuestionTitle.Value = string.IsNullOrEmpty(title) ? " " : Text.Escape(title);
    }

    public void SetScoreText(int score)
    {
        if (tmpTextScore is not null)
            tmpTextScore.Value = score.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>The seconds left; from the warning time on, while typing is possible, in red with a pop each second.</summary>
    public void SetTimeText(int seconds)
    {
        if (txtTime is not null)
            txtTime.Value = seconds + "s";
        // The limit itself counts: with a warning time of 10, the warning begins at 10 seconds and
        // not at 11.
        var warningTime = _controller?.Config.timeWarning ?? 10;
        // Locking the keyboard after a submit makes this false, so the next call takes the other
        // branch and ends a warning still showing.
        if (seconds <= warningTime && keyBoard is { interactable: true })
        {
            // The flag is set only further down, so the sound starts once per warning and not on
            // each call.
            if (!_warningShown)
                _controller?.Sound?.PlaySoundWarning();
            if (txtTime is not null)
                txtTime.Color = Color.Red;
            // Adds one frame's time per call, so the pops keep to PopInterval only if this method
            // is called once a frame.
            _timeTmp += Engine.Runtime.Time.DeltaTime;
            if (_timeTmp >= PopInterval)
            {
                _timeTmp = 0;
                Poppy();
            }
            _warningShown = true;
            warning?.SetActive(true);
        }
        else if (_warningShown)
            StopWarning();
    }

    private void Poppy()
    {
        if (txtTime is null)
            return;
        txtTime.Transform.LocalScale = new Vector3(1.35f, 1.35f, 1);
        txtTime.Transform.ScaleTo(Vector3.One, 0.4f);
    }

    /// <summary>
    /// Works whether or not a warning is showing; the time's colour and the warning object are
    /// reset either way.
    /// </summary>
    private void StopWarning()
    {
        // The sound is stopped before the flag is cleared, since the flag tells whether it was
        // started.
        if (_warningShown)
            _controller?.Sound?.StopSoundWarning();
        _warningShown = false;
        // Back to a full interval, so that the next warning also pops at once.
        _timeTmp = 1;
        if (txtTime is not null)
            txtTime.Color = colorTextDefault;
        warning?.SetActive(false);
    }

    /// <summary>Colours the strip for the typed text; a complete, right text submits itself.</summary>
    public void CheckAnswer(string typed)
    {
        // Text changes made while the keyboard is locked, such as after a submit, are not checked
        // and cannot submit again.
        if (keyBoard is not { interactable: true } || strip is null)
            return;
        // The strip decides when to run the callback that hides the tutorial hand.
        var allRight = strip.Check(typed, () => handPointer?.SetActive(false));
        if (allRight)
            ForceSubmitAnswer();
    }

    /// <summary>Submits the keyboard's text whether or not the keyboard takes input.</summary>
    public void ForceSubmitAnswer() => keyBoard?.onSubmit.Invoke(keyBoard.GetContent());

    public void SetUiAfterSubmit()
    {
        StopWarning();
        strip?.SetCursor(null);
        LockKeyboard(true);
    }

    public void FocusInput()
    {
        LockKeyboard(false);
        // The cursor goes to the cell after the typed text: with 3 characters typed it stands at
        // index 3, the fourth cell.
        strip?.FocusAt(keyBoard?.GetContent().Length ?? 0);
    }

    /// <summary>
    /// Removes only the cursor; the keyboard stays locked or unlocked as it was.
    /// </summary>
    public void UnfocusInput() => strip?.SetCursor(null);

    /// <summary>
    /// Besides typing, this switches the low-time warning, which SetTimeText shows only while the
    /// keyboard is interactable.
    /// </summary>
    private void LockKeyboard(bool locked)
    {
        if (keyBoard is not null)
            keyBoard.interactable = !locked;
    }

    public void PlayvfxCorrect()
    {
        vfxCorrect?.SetActive(true);
        Tweens.DelayedCall(1, () => vfxCorrect?.SetActive(false));
    }

    public void PlayConfetti()
    {
        vfxConfetti?.SetActive(true);
        _controller?.Sound?.PlaySoundConffeti();
    }

    public void HideQuestionAndKeyBoard()
    {
        question?.SetActive(false);
        keyBoard?.Hide();
    }

    /// <summary>
    /// Hides the whole HUD until ResetToDefault shows it again, and clears popups so that an open
    /// quit question does not stay over the result.
    /// </summary>
    public void ShowUIEndGame()
    {
        GameObject.SetActive(false);
        PopupManager.Instance.ClearAllPopup();
    }

    public void InActiveButtonRanking() => btnShowRankingInTutorial?.GameObject.SetActive(false);

    /// <summary>The quit button during a race: after a yes, back to the start panel.</summary>
    public void ClickGoToTutorial() => PopupManager.Instance.ShowNotice(TextTerms.COMMON_notification, TextTerms.COMMON_confirm_quit_game,
        TextTerms.COMMON_yes, TextTerms.COMMON_no, () =>
        {
            // Runs only after a yes; the no button has no action of its own.
            _controller?.Sound?.StopSoundsEffect();
            _controller?.ResetToDefaultBeforeStart();
            _controller?.LogLeave();
        }, null, true);
}
