/*
 * Shows the current sentence and carries the player's typing to the race control. A changed text
 * goes through CheckAnswer, which colours the strip and sends it, while a submitted text goes
 * straight to SendAnswerSubmit; a completed sentence joins the two paths by raising the keyboard's
 * submit event itself. The keyboard's interactable flag is the gate, as CheckAnswer ignores any
 * text while it is off. The clock, its warning and the countdown before the race are driven from
 * outside through SetTime and ShowReady.
 */
using System.Collections;
using Zavrin.Engine.Core;
using Zavrin.Engine.Routines;
using Zavrin.MiniGame;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Typography;

namespace Zavrin;

/// <summary>
/// The race screen over the network: the sentence and its strip above the keyboard, time, level and points, the
/// ready countdown, the notice that the others are still typing, and the leave button. Every keystroke goes to the race.
/// </summary>
public sealed class TypingRaceMultiplayerGamePlayUI : Behaviour
{
    public GameObject? gameplayObj, warning, vfxCorrect, noticeOb;
    public Text? txtQuestionTitle, txtcountdown, txtPoint, txtLevel, txtTime, txtWaitOtherReply;
    public Button? btnBack;
    public TypingRaceStrip? strip;
    public Color colorTextDefault = Color.White;
    public TypingRaceQuestion? question;
    public KeyBoard.KeyBoard? keyBoard;
    /// <summary>
    /// True from the moment the warning sound is started until it is stopped, so that SetTime does
    /// each of them once per warning.
    /// </summary>
    private bool _warningSound;
    /// <summary>
    /// The countdown in progress, kept so that the next ShowReady can stop it.
    /// </summary>
    private Routine? _ready;

    public const int WarningSeconds = 10;

    protected override void Start() => Init();

    /// <summary>
    /// Adds listeners on each call, so it should run once per object, which Start does. The
    /// handlers look up the control's Instance when an event comes and do not hold on to one.
    /// </summary>
    public void Init()
    {
        keyBoard?.onSubmit.AddListener(text => TypingRaceMultiplayerControl.Instance?.SendAnswerSubmit(text));
        keyBoard?.onValueChanged.AddListener(text => CheckAnswer(text, true));
        btnBack?.OnClick.AddListener(OnClickBack);
        if (txtWaitOtherReply is not null)
            txtWaitOtherReply.Value = TextTerms.ARENA_typingrace_wait_others_respond;
    }

    public void InitBeforeShowQuestion() => TypingRaceSentence.Clear(question, strip, keyBoard);

    public void CreateQuestionContent(MiniGameQuestionDTO dto, int currentLevel, int maxLevel, int limitWords, int limitCharacter)
    {
        SetLevelText(currentLevel, maxLevel);
        // SetTime may have left the clock red at the end of the previous sentence.
        if (txtTime is not null)
            txtTime.Color = colorTextDefault;
        var content = TypingRaceSentence.Show(question, keyBoard, dto);
        strip?.Build(content, TypingRaceHud.CreateHint(content, dto.answers, limitWords, limitCharacter), this);
        // Comes last because it switches the keyboard's input on, and from then on CheckAnswer
        // accepts text, which needs the strip already built.
        FocusInput();
    }

    /// <summary>Colours the strip; a complete right text submits itself first, then the keystroke goes out as a non-final answer.</summary>
    public void CheckAnswer(string answer, bool sendTcp)
    {
        // Covers a missing keyboard as well as a locked one, so a text change arriving after the
        // input was closed is neither coloured nor sent.
        if (keyBoard is not { interactable: true } || strip is null)
            return;
        if (strip.Check(answer, null))
        {
            TypingRaceMultiplayerControl.Instance?.Sound?.Correct();
            vfxCorrect?.SetActive(true);
            Engine.Tweening.Tweens.DelayedCall(1, () => vfxCorrect?.SetActive(false));
            // Goes through the submit event, so a finished sentence takes the same route as one
            // the player submits. The sendTcp flag does not hold this back; it governs only the
            // non-final answer below.
            ForceSubmitAnswer(answer);
        }
        if (sendTcp)
            TypingRaceMultiplayerControl.Instance?.SendAnswer(answer, false);
    }

    /// <summary>Submits <paramref name="content"/>: the text being checked, never whatever the keyboard held before.</summary>
    public void ForceSubmitAnswer(string content) => keyBoard?.onSubmit.Invoke(content);

    /// <summary>A rejoin: the typed text comes back, coloured, without being sent again.</summary>
    public void SetContentReconnect(string answers)
    {
        keyBoard?.SetContent(answers);
        CheckAnswer(answers, false);
    }

    public void SetTime(int value)
    {
        if (txtTime is not null)
            txtTime.Value = value + "s";
        // Covers 1 to 10 inclusive, so 0 and anything from 11 up show no warning.
        var warn = value is >= 1 and <= WarningSeconds;
        warning?.SetActive(warn);
        if (txtTime is not null)
            txtTime.Color = warn ? Color.Red : colorTextDefault;
        var sound = TypingRaceMultiplayerControl.Instance?.Sound;
        // The sound starts at exactly 10. From 9 down to 1 neither branch applies and it plays on;
        // at 0, or when a new sentence sets the clock above 10, the other branch stops it.
        if (value == WarningSeconds && !_warningSound)
        {
            _warningSound = true;
            sound?.PlaySoundWarning();
        }
        else if (!warn && _warningSound)
        {
            _warningSound = false;
            sound?.StopSoundWarning();
        }
    }

    public void SetPoint(int value)
    {
        if (txtPoint is not null)
            txtPoint.Value = value.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public void SetLevelText(int currentLevel, int maxLevel)
    {
        if (txtLevel is not null)
            txtLevel.Value = currentLevel + "/" + maxLevel;
    }

    public void SetLevel(int value)
    {
        if (txtLevel is not null)
            txtLevel.Value = value.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>"3", "2", "1", "Go", a second each, then the race; no wait at all runs it at once.</summary>
    public void ShowReady(int time, Action action)
    {
        // Stops an earlier countdown first, since its action would otherwise run as well as the
        // new one.
        StopRoutine(_ready);
        // The time only decides whether there is a countdown at all. Its length is fixed by the
        // four steps, so 1 and 5 both take four seconds.
        if (time <= 0)
        {
            txtcountdown?.GameObject.SetActive(false);
            action();
            return;
        }
        _ready = StartRoutine(Ready(action));
    }

    /// <summary>
    /// The action runs only after the last step, so stopping the routine early means that it is not
    /// called. The sound is started once for all the steps.
    /// </summary>
    private IEnumerator Ready(Action action)
    {
        TypingRaceMultiplayerControl.Instance?.Sound?.countdown();
        foreach (var step in new[] { "3", "2", "1", "Go" })
        {
            if (txtcountdown is not null)
            {
                txtcountdown.GameObject.SetActive(true);
                txtcountdown.Value = step;
            }
            yield return new WaitForSeconds(1);
        }
        txtcountdown?.GameObject.SetActive(false);
        action();
    }

    public void ShowHideQuestion(bool isShow) => question?.SetActive(isShow);

    public void HideQuestionAndKeyBoard()
    {
        question?.SetActive(false);
        keyBoard?.Hide();
    }

    /// <summary>
    /// Sets visibility and the interactable flag together, so hiding the keyboard this way also
    /// makes CheckAnswer ignore further text.
    /// </summary>
    public void ShowHideKeyboard(bool isShow)
    {
        keyBoard?.ShowHideKeyBoard(isShow);
        if (keyBoard is not null)
            keyBoard.interactable = isShow;
    }

    public void ShowHideNotice(bool isShow) => noticeOb?.SetActive(isShow);

    public void SetTextNotice(string value)
    {
        if (txtWaitOtherReply is not null)
            txtWaitOtherReply.Value = value;
    }

    public void SetTitleQuestion(string value)
    {
        // The text is escaped so that it is shown as written and not read as markup like the tags
        // in the leave notice.
        if (txtQuestionTitle is not null)
            txtQuestionTitle.Value = Text.Escape(value);
    }

    /// <summary>
    /// Gives an empty string without a keyboard, so FocusInput can take its length and focus
    /// position 0.
    /// </summary>
    public string GetContent() => keyBoard?.GetContent() ?? string.Empty;

    public void FocusInput()
    {
        if (keyBoard is not null)
            keyBoard.interactable = true;
        // Focuses the position right after the text already typed: three characters put it at 3.
        strip?.FocusAt(GetContent().Length);
    }

    public void UpdateLayoutAnswer(int indexCharacterBlink) => strip?.UpdateLayoutAnswer(indexCharacterBlink);

    /// <summary>Leaving asks first.</summary>
    public void OnClickBack() => PopupManager.Instance.ShowNotice(TextTerms.COMMON_confirm,
        TextTerms.Format("<color=#EF5DA8> <size=36> {0}?</size></color><br><color=#145EA2> <size=32> {1}?</size></color> ", TextTerms.COMMON_quit,
            TextTerms.COMMON_popup_confirm_exit_game),
        TextTerms.COMMON_leave, TextTerms.COMMON_stay, () => TypingRaceMultiplayerControl.Instance?.Back(), null, false);
}
