using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI;
using Zavrin.Engine.UI.Controls;

namespace Zavrin;

/// <summary>
/// What every feature tutorial shares: a mask over the screen it explains, the press gate and the poll gate, and a
/// fresh queue of steps per run. A step ends through <see cref="Next"/>, from a gate's action or from itself.
/// </summary>
public abstract class FeatureTutorial : Behaviour
{
    public PopupMasking? popupMasking;
    public RaycastButtonTutorial? raycastButtonTutorial;
    public UpdateUntilDoneProgress? updateUntilDoneProgress;
    protected Progresses _progress = new();

    public PopupMasking? PopupMasking => popupMasking;

    public RaycastButtonTutorial? RaycastButtonTutorial => raycastButtonTutorial;

    public UpdateUntilDoneProgress? UpdateUntilDoneProgress => updateUntilDoneProgress;

    public abstract void OnStart();

    /// <summary>Records that the feature's tutorial is done.</summary>
    public abstract void SuccessTutorial();

    /// <summary>Hides the mask and disarms both gates, so no later press or poll acts.</summary>
    public virtual void StopTutorial()
    {
        popupMasking?.GameObject.SetActive(false);
        DisarmGates();
    }

    public virtual void ExitTutorial()
    {
        StopTutorial();
        SuccessTutorial();
    }

    protected void DisarmGates()
    {
        raycastButtonTutorial?.GameObject.SetActive(false);
        updateUntilDoneProgress?.GameObject.SetActive(false);
    }

    /// <summary>A new run: the mask back with nothing of it shown, idle gates, and the steps started.</summary>
    protected void Run(params Action[] steps)
    {
        if (popupMasking is { } mask)
        {
            mask.GameObject.SetActive(true);
            mask.HideAll();
            mask.SetDeactiveEffectFocus();
        }
        if (raycastButtonTutorial is { } press)
        {
            press.Init(null, null, null);
            press.GameObject.SetActive(true);
        }
        if (updateUntilDoneProgress is { } poll)
        {
            poll.Clear();
            poll.OnClickScreen = null;
            poll.GameObject.SetActive(true);
        }
        _progress = new Progresses();
        foreach (var step in steps)
            _progress.Add(new ProgressStep { OnStart = _ => step() });
        _progress.Start();
    }

    /// <summary>Ends the current step and starts the next.</summary>
    protected void Next() => _progress.EndCurrentAndNext();

    /// <summary>Arms the press gate: a press on the button runs it and then <paramref name="onCorrect"/> (the next step when none).</summary>
    protected void Arm(Button button, Action? onCorrect, Action? onOutside) => raycastButtonTutorial?.Init(button, onCorrect ?? Next, onOutside);

    /// <summary>The poll gate tests <paramref name="test"/> each frame and runs <paramref name="onDone"/> once it holds.</summary>
    protected void WaitUntil(Func<bool> test, Action? onDone) => updateUntilDoneProgress?.Init(test, onDone);

    /// <summary>The mask's hand placed on a target and shown.</summary>
    protected static void PointAt(PopupMasking mask, Transform target)
    {
        mask.SetPositionAtTransform(target);
        mask.SetActiveHand();
    }

    /// <summary>The spotlight closes in on the hand's target until its opening just holds the target.</summary>
    protected static void Spotlight(PopupMasking mask, Transform target)
    {
        mask.SetActiveMasking();
        if (mask.rectMasking?.Parent is not { } follower || target is not RectTransform rect)
            return;
        var unit = Math.Max(follower.LossyScale.X, 0.01f);
        var reach = Math.Max(rect.WorldRect.Width, rect.WorldRect.Height) + 2 * SpotlightMargin;
        var scale = reach / (PopupMasking.HoleShare * PopupMasking.SpotSize * unit);
        mask.Animation_ZoomIn(new Vector3(scale), null);
    }

    /// <summary>Screen pixels of light left around a target's longer side.</summary>
    private const float SpotlightMargin = 14;
}
