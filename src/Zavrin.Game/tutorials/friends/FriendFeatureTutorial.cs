using Zavrin.Common;
using Zavrin.Engine.Async;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;

namespace Zavrin;

/// <summary>
/// What the friends screen's three tutorials share: the screen's presenter, their flag, and success recorded on the
/// world before the flag clears. A press beside the armed button ends the run for good.
/// </summary>
public abstract class FriendFeatureTutorial : FeatureTutorial, IReadyTutorial, ISuccessTutorial
{
    public FriendMainPresenter? FriendMainPresenter { get; set; }

    protected static TutorialFeatureConfigSO? Flags => MasterManager.DataManager?.TutorialFeatureConfigSO;

    protected abstract FirstTimeUserActivityTrackingEnum Activity { get; }

    public abstract bool IsReadyTutorial();

    /// <summary>Clears this tutorial's flag.</summary>
    protected abstract void ClearFlag(TutorialFeatureConfigSO flags);

    /// <summary>Posts the activity, then clears the flag whatever the call's outcome (its failure shows the server's message).</summary>
    public override void SuccessTutorial() => Record().Forget("Feature tutorial " + Activity);

    private async Task Record()
    {
        try
        {
            await APIMasterCall.FeatureTutorial_SkipTutorial(Activity, APIMasterCall.OnErrorCallAPIDefault);
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            Debugger.Log("The tutorial's activity was not recorded: " + e.Message, LogLevel.WARNING);
        }
        finally
        {
            if (Flags is { } flags)
                ClearFlag(flags);
        }
    }

    /// <summary>The outside action of every step: stop, then success.</summary>
    public void ClickOutsideButtonTarget()
    {
        StopTutorial();
        SuccessTutorial();
    }

    /// <summary>What a press beside the armed button does.</summary>
    protected virtual Action Outside => ClickOutsideButtonTarget;

    /// <summary>The spotlight and the hand on a button of the screen, and only that button takes the press.</summary>
    protected void Guide(PopupMasking mask, Button button, Action? onCorrect = null)
    {
        Spotlight(mask, button.Transform);
        PointAt(mask, button.Transform);
        Arm(button, onCorrect, Outside);
    }

    protected static bool Shown(Behaviour? part) => part is { IsDestroyed: false } && part.GameObject.ActiveInHierarchy;

    /// <summary>Scrolls a list so that row <paramref name="index"/> of <paramref name="count"/> comes to the middle, as near as the list's ends allow.</summary>
    protected static void JumpTo(ScrollRect scroller, int index, int count) =>
        scroller.VerticalNormalizedPosition = count <= 1 ? 1 : 1 - index / (float)(count - 1);
}
