using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.Locals;
using Zavrin.Engine.Tweening;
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

    /// <summary>The step the run is on, counted from 1; 0 before it starts and once it has stopped.</summary>
    public int CurrentStep { get; private set; }

    /// <summary>The masks a run shows and a stop hides; most tutorials have the one.</summary>
    protected virtual IEnumerable<PopupMasking?> Masks => [popupMasking];

    // Runs started and not stopped; a destroyed or stopped one is dropped when next asked.
    private static readonly RuntimeLocal<List<FeatureTutorial>> RunsSlot = new(() => new());
    private static List<FeatureTutorial> Runs => RunsSlot.Value;

    /// <summary>Whether a feature tutorial is on a step with its mask on screen (the idle hints wait meanwhile).</summary>
    public static bool AnyStepShown
    {
        get
        {
            Runs.RemoveAll(run => !run.IsAlive() || run.CurrentStep == 0);
            return Runs.Exists(run => run.Masks.Any(mask => mask.IsAlive() && mask.GameObject.ActiveInHierarchy));
        }
    }

    public abstract void OnStart();

    /// <summary>Records that the feature's tutorial is done.</summary>
    public abstract void SuccessTutorial();

    /// <summary>Hides every mask of the tutorial and disarms both gates, so no later press or poll acts.</summary>
    public virtual void StopTutorial()
    {
        foreach (var mask in Masks)
        {
            if (!mask.IsAlive())
                continue;
            mask.HideAll();
            mask.GameObject.SetActive(false);
        }
        DisarmGates();
        CurrentStep = 0;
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
        foreach (var mask in Masks)
        {
            if (mask is null)
                continue;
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
        if (!Runs.Contains(this))
            Runs.Add(this);
        // Kept before it starts: a step may end itself at once.
        _progress = new Progresses();
        for (var i = 0; i < steps.Length; i++)
        {
            var (number, step) = (i + 1, steps[i]);
            _progress.Add(new ProgressStep { OnStart = _ => { CurrentStep = number; step(); } });
        }
        _progress.Start();
    }

    /// <summary>Ends the current step and starts the next.</summary>
    public void Next() => _progress.EndCurrentAndNext();

    /// <summary>Arms the press gate: a press on the button runs it and then <paramref name="onCorrect"/> (the next step when none).</summary>
    protected void Arm(Button? button, Action? onCorrect, Action? onOutside) => raycastButtonTutorial?.Init(button, onCorrect ?? Next, onOutside);

    /// <summary>The poll gate tests <paramref name="test"/> each frame and runs <paramref name="onDone"/> once it holds.</summary>
    protected void WaitUntil(Func<bool> test, Action? onDone) => updateUntilDoneProgress?.Init(test, onDone);

    /// <summary>The mask's hand placed on a target and shown.</summary>
    protected static void PointAt(PopupMasking mask, Transform target)
    {
        mask.SetPositionAtTransform(target);
        mask.SetActiveHand();
    }

    /// <summary>
    /// The spotlight closes in on the hand's target until its opening just holds the target, then runs
    /// <paramref name="onZoomed"/>. A target still growing with its opening popup is measured again once the zoom ends.
    /// </summary>
    protected static void Spotlight(PopupMasking mask, Transform target, Action? onZoomed = null)
    {
        mask.SetActiveMasking();
        if (mask.rectMasking is not { } spot || FitScale(spot, target) is not { } scale)
        {
            onZoomed?.Invoke();
            return;
        }
        mask.Animation_ZoomIn(new Vector3(scale), () =>
        {
            if (spot.IsAlive() && FitScale(spot, target) is { } grown && grown > spot.LocalScale.X * RefitShare)
                spot.ScaleTo(new Vector3(grown), RefitSeconds).SetUpdate(true);
            onZoomed?.Invoke();
        });
    }

    /// <summary>The spotlight's scale at which its opening holds the target's longer side with a margin.</summary>
    private static float? FitScale(RectTransform spot, Transform target)
    {
        if (spot.Parent is not { } follower || target is not RectTransform rect || target.IsDestroyed)
            return null;
        var unit = Math.Max(follower.LossyScale.X, 0.01f);
        var reach = Math.Max(rect.WorldRect.Width, rect.WorldRect.Height) + 2 * SpotlightMargin;
        return reach / (PopupMasking.HoleShare * PopupMasking.SpotSize * unit);
    }

    // A target that grew by more than this share after the first measure gets the spotlight opened to it.
    private const float RefitShare = 1.05f;
    private const float RefitSeconds = 0.2f;

    /// <summary>Screen pixels of light left around a target's longer side.</summary>
    private const float SpotlightMargin = 14;
}
