/*
 * Shows the state of a Jumpy run on screen and passes button presses to JumpyController.
 * Initialize has to run first, because it stores the controller the handlers use and the resting
 * place of the flying score text. During play the Set methods write levels, questions and totals
 * into optional controls, skipping those that are not assigned. SetTextScore is the one timed
 * step: it hands control back through a callback once its tweens end. Leaving a run goes through
 * ShowIntro, which stops the controller and brings the intro panel back.
 */
using System.Globalization;
using System.Numerics;
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.Tweening;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Typography;

namespace Zavrin.MiniGame.Jumpy;

/// <summary>Jumpy's head-up display: the intro, the question panel, score and correct counters, the jump and back buttons.</summary>
public class JumpyHud : MiniGameHud
{
    public GameObject? popupIntro;
    public Button? btnStart;
    public Button? btnQuit;
    public Button? btnRanking;
    public JumpySummary? PopupSummary;
    public GameObject? mainPanel;
    public Text? txtNumberCorrectAnswer;
    public Text? txtScore;
    public Text? txtQuestion;
    public Text? txtScoreFx;
    public Text? txtQuestionTitle;
    public Text? txtTotalLevel;
    public RectTransform? targetScoreTrans;
    public Text? txtLevel;
    public Text? txtLevelOutline;
    public Button? btnJump;
    public Button? btnBack;
    /// <summary>
    /// Where the score effect rests, read once in Initialize before a flight has moved it.
    /// </summary>
    private Vector2 _startScoreFxPosition;
    private JumpyController? _controller;

    public override void Initialize(MiniGameController controller)
    {
        // A controller of another type leaves the field null, and the handlers that go through it
        // then do nothing.
        _controller = controller as JumpyController;
        if (txtScoreFx?.RectTransform is { } fx)
            _startScoreFxPosition = fx.AnchoredPosition;
        SetActiveMainPanel(false);
        btnStart?.OnClick.AddListener(OnClickStart);
        btnQuit?.OnClick.AddListener(OnClickQuit);
        btnRanking?.OnClick.AddListener(OnClickRanking);
        btnBack?.OnClick.AddListener(OnClickBack);
        btnJump?.OnClick.AddListener(OnClickJump);
    }

    public override void Dispose()
    {
        // The removals mirror the listeners added in Initialize; a button added there needs its
        // pair here, or it keeps calling this display after disposal.
        base.Dispose();
        btnStart?.OnClick.RemoveListener(OnClickStart);
        btnQuit?.OnClick.RemoveListener(OnClickQuit);
        btnRanking?.OnClick.RemoveListener(OnClickRanking);
        btnBack?.OnClick.RemoveListener(OnClickBack);
        btnJump?.OnClick.RemoveListener(OnClickJump);
    }

    public void ShowQuestion(int level, GameLevelDTO? dataGameLevel, int questionId)
    {
        // Levels count from zero here, so level 0 is labelled 1.
        var label = TextTerms.Format(TextTerms.MINIGAME_level, level + 1);
        if (txtLevel is not null)
            txtLevel.Value = label;
        if (txtLevelOutline is not null)
            txtLevelOutline.Value = label;
        SetActiveMainPanel(true);
        var questions = dataGameLevel?.questions;
        // An index outside the list gives null, which SetTextQuestion ignores, so the previous
        // question text stays.
        SetTextQuestion(questions is not null && questionId >= 0 && questionId < questions.Count ? questions[questionId].content : null);
        // A tutorial question starts with the jump button locked; nothing in this class unlocks
        // it, so the caller does that through SetJumpInteractable.
        if (_controller?.IsTutorial == true)
            SetJumpInteractable(false);
    }

    public void SetTextQuestion(string? ques)
    {
        if (!string.IsNullOrEmpty(ques) && txtQuestion is not null)
            txtQuestion.Value = Text.Escape(ques);
    }

    /// <summary>
    /// Looks the title up in the controller's loaded data by zero-based level and question. Both
    /// indexes are checked against their lists, and a missing title is written as a single space,
    /// so the old one does not linger as it would in SetTextQuestion.
    /// </summary>
    public void SetValueQuestionTitle(int level, int currenQuestion)
    {
        var levels = _controller?.Data.Data?.gameLevels;
        var questions = levels is not null && level >= 0 && level < levels.Count ? levels[level].questions : null;
        var title = questions is not null && currenQuestion >= 0 && currenQuestion < questions.Count ? questions[currenQuestion].QuestionTitle : null;
        if (txtQuestionTitle is not null)
            txtQuestionTitle.Value = string.IsNullOrEmpty(title) ? " " : Text.Escape(title);
    }

    /// <summary>
    /// Builds the fraction first and puts it into the level term, so 2 and 5 give "2/5" inside the
    /// label. The numbers are shown as passed, without the added one of ShowQuestion.
    /// </summary>
    public void SetCurrentLevelToTotalLevel(int currentLevel, int totalLevel)
    {
        if (txtTotalLevel is not null)
            txtTotalLevel.Value = TextTerms.Format(TextTerms.MINIGAME_level, TextTerms.Format("{0}/{1}", currentLevel, totalLevel));
    }

    public void SetTextNumberCorrectAnswer(int number)
    {
        if (txtNumberCorrectAnswer is not null)
            txtNumberCorrectAnswer.Value = number.ToString(CultureInfo.InvariantCulture);
    }

    public void SetTextPointBonus(int totalScore)
    {
        if (txtScore is not null)
            txtScore.Value = totalScore.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The answer's points grow, fly into the score and the total is rewritten; the callback follows half a second later.</summary>
    public void SetTextScore(int scoreAdd, int totalScore, Action? callback)
    {
        // With no effect text to animate, the total is written and the callback runs at once, so a
        // caller waiting for it still goes on.
        if (txtScoreFx?.RectTransform is not { } fx)
        {
            SetTextPointBonus(totalScore);
            callback?.Invoke();
            return;
        }
        // The last flight left the text at the target, so it is put back before it grows again.
        fx.AnchoredPosition = _startScoreFxPosition;
        txtScoreFx.Value = "+" + scoreAdd.ToString(CultureInfo.InvariantCulture);
        // Without a target the text flies to its own start: it stays in place, but the one-second
        // step still passes and the timing holds.
        var target = targetScoreTrans?.AnchoredPosition ?? _startScoreFxPosition;
        // The steps are chained: 0.5 s of growth, 1 s of flight, then the total, then 0.5 s more.
        // At normal speed the total changes after 1.5 s and the callback comes after 2 s.
        fx.ScaleTo(Vector3.One, 0.5f).OnComplete(() =>
            Tweens.To(() => fx.AnchoredPosition, v => fx.AnchoredPosition = v, target, 1f).SetEase(Ease.Linear).OnComplete(() =>
            {
                // Zero scale hides the text and is also the size the next growth starts from.
                fx.LocalScale = Vector3.Zero;
                SetTextPointBonus(totalScore);
                Tweens.DelayedCall(0.5f, () => callback?.Invoke(), ignoreTimeScale: true);
            }));
    }

    /// <summary>
    /// Clears what the last run wrote. The score effect is shrunk to zero, not deactivated, because
    /// SetTextScore only scales it up and never activates it.
    /// </summary>
    public void SetDefault()
    {
        SetActiveMainPanel(false);
        if (txtScore is not null)
        {
            txtScore.Value = "0";
            txtScore.Transform.LocalScale = Vector3.One;
        }
        if (txtNumberCorrectAnswer is not null)
            txtNumberCorrectAnswer.Value = "0";
        if (txtQuestion is not null)
            txtQuestion.Value = string.Empty;
        if (txtScoreFx is not null)
            txtScoreFx.Transform.LocalScale = Vector3.Zero;
    }

    public void SetActiveMainPanel(bool isActive) => mainPanel?.SetActive(isActive);

    public void SetActivePopupIntro(bool isActive) => popupIntro?.SetActive(isActive);

    public void HideButtonRanking() => btnRanking?.GameObject.SetActive(false);

    public void SetJumpInteractable(bool interactable)
    {
        if (btnJump is not null)
            btnJump.Interactable = interactable;
    }

    /// <summary>
    /// Without data an error is logged and the popup stays as it was. Otherwise it is switched on
    /// before SetData, which picks the face, the title and the sound.
    /// </summary>
    public void ShowPopupSummary(MiniGameResultResponseDTO? data)
    {
        if (data is null)
        {
            Debugger.Log("Data popup summary is null", LogLevel.ERROR);
            return;
        }
        PopupSummary?.SetActive(true);
        PopupSummary?.SetData(data);
    }

    public void HidePopupSummary() => PopupSummary?.SetActive(false);

    /// <summary>Back to the intro: the run winds down without a result.</summary>
    public void ShowIntro()
    {
        if (_controller is not { } game)
            return;
        // JumpyPrepare.Show returns early while this flag is false, so no new level banner starts
        // once the intro is coming back.
        game.IsShowEndGame = false;
        game.StopPlayer();
        game.BackToMainGame();
        game.IsPlaying = false;
        game.Sound?.PlaySoundBGMain();
        game.Sound?.PauseSoundBGSUB();
        game.Sound?.StopSoundWarning();
        SetActivePopupIntro(true);
        game.LeaveStudy();
        game.handPointer?.SetActive(false);
    }

    private void OnClickStart()
    {
        _controller?.StartGame();
        _controller?.Sound?.PlaySoundBGSUB();
    }

    private void OnClickQuit()
    {
        if (_controller is null)
            return;
        // The run is marked as over before the scene is left.
        _controller.IsPlaying = false;
        _controller.Data.BackToCityMap(JumpyController.SceneName);
    }

    private void OnClickJump() => _controller?.OnJump?.Invoke();

    private void OnClickRanking() => _controller?.ShowRanking();

    /// <summary>
    /// Asks before leaving; the intro and the analytics event come only from the confirming
    /// callback. Training logs the game's name, Study adds the current grade and unit, which may be
    /// null, and another mode logs nothing.
    /// </summary>
    private void OnClickBack() => PopupManager.Instance.ShowNotice(TextTerms.COMMON_notification, TextTerms.COMMON_confirm_quit_game,
        TextTerms.COMMON_yes, TextTerms.COMMON_no, () =>
        {
            ShowIntro();
            var learning = MasterManager.DataManager?.LearningDataSO;
            if (_controller?.GameMode == MiniGameMode.Training)
                AnalyticsManager.Instance.LogEventWithParameter(AnalyticsNameEvent.LEAVE_GAME, new Dictionary<string, object?> { ["GameName"] = JumpyController.SceneName });
            else if (_controller?.GameMode == MiniGameMode.Study)
                AnalyticsManager.Instance.LogEventWithParameter(AnalyticsNameEvent.LEAVE_ACTIVITY, new Dictionary<string, object?>
                {
                    ["Activity"] = JumpyController.SceneName,
                    ["Grade"] = learning?.currentGrade?.name,
                    ["Unit"] = learning?.currentUnit?.name,
                });
        }, null, true);
}
