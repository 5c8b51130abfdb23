/*
 * Shows a run's result in a popup that is hidden rather than destroyed, so one instance can be
 * shown again. Init fills the texts, then On binds the handlers and plays the opening;
 * AnimationFinish sets canTouch, which lets Close and Replay act. Both go through Off, which
 * undoes what On bound and hides the object after CloseTime, and then run the matching shared
 * action. The win and lose types supply the logged Outcome.
 */
using System.Collections;
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.Routines;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Typography;

namespace Zavrin.MiniGame.Dorovez;

/// <summary>The opening and closing motions of an end popup, played by state name.</summary>
public sealed class DorovezPopupAnimator : Behaviour
{
    public const string Open = "Open";
    public const string Close = "Close";

    public TweenPlayer? open;
    public TweenPlayer? close;

    public string? CurrentState { get; private set; }

    /// <summary>
    /// A state other than Open plays the closing motion; the opposite motion is stopped first so
    /// the two do not run together.
    /// </summary>
    public void Play(string state)
    {
        CurrentState = state;
        (state == Open ? close : open)?.Stop();
        (state == Open ? open : close)?.Play();
    }
}

/// <summary>
/// An end popup: the run's score with a title and a message. Its buttons wait for the opening animation, then close
/// the popup and run the replay or close action the run put in the shared actions.
/// </summary>
public abstract class PopupDorovez : Behaviour
{
    public const float CloseTime = 0.5f;

    public Text? titleText;
    public Text? contentText;
    public Text? scoreText;
    public Button? closeBtn;
    public Button? replayBtn;
    public PopupActionsVariable? popupActionsVariable;
    public DorovezPopupAnimator? animator;
    public AnimationFinishTrigger? finishTrigger;
    public bool canTouch;

    /// <summary>The log line when the popup accepts its buttons.</summary>
    protected abstract string Outcome { get; }

    public void Init(int val, string title, string content)
    {
        if (titleText is not null)
            titleText.Value = title;
        if (contentText is not null)
            contentText.Value = content;
        if (scoreText is not null)
            scoreText.Value = "x" + val.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Pair each On with an Off before the next On, since the handlers are added anew on every
    /// call.
    /// </summary>
    public void On()
    {
        if (finishTrigger is not null)
            finishTrigger.OnAnimationFinish += AnimationFinish;
        closeBtn?.OnClick.AddListener(Close);
        replayBtn?.OnClick.AddListener(Replay);
        GameObject.SetActive(true);
        animator?.Play(DorovezPopupAnimator.Open);
    }

    public void Off()
    {
        // Locks the buttons first, so a second press during the closing motion does nothing; with
        // the finish handler detached below, an end reported while closing cannot unlock them
        // again.
        canTouch = false;
        if (finishTrigger is not null)
            finishTrigger.OnAnimationFinish -= AnimationFinish;
        closeBtn?.OnClick.RemoveListener(Close);
        replayBtn?.OnClick.RemoveListener(Replay);
        // Closing plays only from Open, so a repeated Off does not restart it.
        if (animator?.CurrentState == DorovezPopupAnimator.Open)
            animator.Play(DorovezPopupAnimator.Close);
        StartRoutine(RunPopupDestroy());
    }

    public void AnimationFinish()
    {
        canTouch = true;
        Debugger.Log(Outcome, LogLevel.NORMAL);
    }

    public void Close()
    {
        if (!canTouch)
            return;
        Off();
        popupActionsVariable?.Value.close?.Invoke();
    }

    public void Replay()
    {
        if (!canTouch)
            return;
        Off();
        popupActionsVariable?.Value.replay?.Invoke();
    }

    /// <summary>
    /// Hides after a fixed time, not at the animation's end, so a closing motion longer than 0.5
    /// seconds would be cut short.
    /// </summary>
    public IEnumerator RunPopupDestroy()
    {
        yield return new WaitForSeconds(CloseTime);
        GameObject.SetActive(false);
    }
}

public sealed class PopupDorovezWin : PopupDorovez
{
    protected override string Outcome => "Win";

    /// <summary>
    /// Switches visibility at once, without motions, handlers or a change to canTouch.
    /// </summary>
    public void SetShow(bool isActive) => GameObject.SetActive(isActive);
}

public sealed class PopupDorovezLose : PopupDorovez
{
    protected override string Outcome => "Lose";
}
