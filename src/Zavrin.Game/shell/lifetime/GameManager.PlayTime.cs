using System.Globalization;
using Zavrin.API;
using Zavrin.Common;
using Zavrin.Engine.Async;
using Zavrin.Engine.Runtime;
namespace Zavrin;

// The parents' play-time limit: a poll of the remaining time and a countdown in whole minutes.
public partial class GameManager
{
    public const string RemainingTimeUrl = "/account/users/get-remaining-time";
    public const double PollSeconds = 60;
    public const int PollRetries = 3;

    /// <summary>Cancels the running countdown.</summary>
    public CancellationTokenSource? cts;

    // The one poll chain that may wait for its next poll; a new poll replaces it.
    private CancellationTokenSource? _pollChain;

    private static FrameAwaiter Frames => EngineRuntime.Current.Frames;

    /// <summary>The remaining minutes: -1 no limit, 0 used up.</summary>
    private static ValueAsset<int> Remain => MasterManager.DataManager!.RemainTime;

    /// <summary>One poll: nothing for no limit, the out-of-time popup for a time that is up, another poll in 60 s while time is left.</summary>
    public void GetRemainingTime(Action<APIException>? onError, APIOptions? options) => _ = PollAsync(onError, options);

    private async Task PollAsync(Action<APIException>? onError, APIOptions? options)
    {
        _pollChain?.Cancel();
        var chain = _pollChain = new CancellationTokenSource();
        try
        {
            var seconds = await AskRemainingTime(onError, options);
            if (seconds is null)
                return;
            if (seconds < 0 && seconds != -1)
            {
                if (!SceneGameManager.Instance.ContainSceneSystem(SceneNameConfig.PARENT) && !SceneGameManager.Instance.ContainSceneSystem(SceneNameConfig.LOGIN))
                    PopupManager.Instance.ShowPopupOutOfTime();
                return;
            }
            if (seconds > 0)
            {
                await Frames.Seconds(PollSeconds, ignoreTimeScale: true, cancellationToken: chain.Token);
                GetRemainingTime(null, null);
            }
        }
        catch (OperationCanceledException)
        {
            // A newer poll took over.
        }
        catch (Exception e)
        {
            Debugger.Log(string.Format(CultureInfo.InvariantCulture, "Error GetRemainingTime {0}", e.Message), LogLevel.ERROR);
        }
    }

    /// <summary>Asks the remaining time once and restarts the countdown from it.</summary>
    public void SetRemainTimeFromAPI(Action<APIException>? onError, APIOptions? options) => _ = AskAndApplyAsync(onError, options);

    private async Task AskAndApplyAsync(Action<APIException>? onError, APIOptions? options)
    {
        try
        {
            ApplyRemainingTime(await AskRemainingTime(onError, options));
        }
        catch (Exception e)
        {
            Debugger.Log(string.Format(CultureInfo.InvariantCulture, "Error GetRemainingTime {0}", e.Message), LogLevel.ERROR);
        }
    }

    /// <summary>Starts the countdown from <paramref name="time"/> minutes; a running one is replaced.</summary>
    public void CallUpdateTimer(int time)
    {
        StopTimerAsync();
        var source = cts = new CancellationTokenSource();
        Remain.Value = time;
        _ = CountDown(source.Token);
    }

    /// <summary>Ends the poll chain that waits for its next poll.</summary>
    public void StopPolls()
    {
        _pollChain?.Cancel();
        _pollChain = null;
    }

    public void StopTimerAsync()
    {
        cts?.Cancel();
        cts?.Dispose();
        cts = null;
    }

    private async Task CountDown(CancellationToken token)
    {
        try
        {
            while (Remain.Value >= 0)
            {
                token.ThrowIfCancellationRequested();
                await Frames.Seconds(PollSeconds, ignoreTimeScale: true, cancellationToken: token);
                // The parents removed today's limit meanwhile: nothing is left to count.
                if (Remain.Value < 0)
                    return;
                Remain.Value -= 1;
                if (Remain.Value >= 1)
                    continue;
                Remain.Value = 0;
                if (SceneGameManager.Instance.ContainSceneSystem(SceneNameConfig.PARENT))
                    continue;
                // The poll at zero: a time that is up shows the popup; new time from the parents restarts the countdown.
                var seconds = await AskRemainingTime(ShowPollError, null);
                token.ThrowIfCancellationRequested();
                if (seconds > 0)
                {
                    ApplyRemainingTime(seconds);
                    return;
                }
                if (seconds is < 0 and not -1 && !SceneGameManager.Instance.ContainSceneSystem(SceneNameConfig.LOGIN))
                    PopupManager.Instance.ShowPopupOutOfTime();
            }
        }
        catch (OperationCanceledException)
        {
            Debugger.Log("Task was canceled.", LogLevel.NORMAL);
        }
        catch (Exception e)
        {
            Debugger.Log(string.Format(CultureInfo.InvariantCulture, "Error GetRemainingTime {0}", e.Message), LogLevel.ERROR);
        }
    }

    /// <summary>null: no limit (-1); positive seconds: whole minutes and a new countdown; anything else: used up.</summary>
    private void ApplyRemainingTime(long? seconds)
    {
        if (seconds is null)
        {
            Remain.Value = -1;
            return;
        }
        if (seconds > 0)
        {
            CallUpdateTimer((int)(seconds.Value / 60));
            return;
        }
        Remain.Value = 0;
    }

    private static Task<long?> AskRemainingTime(Action<APIException>? onError, APIOptions? options)
        => ServicesManager.APIServices.GetAsync<long?>(RemainingTimeUrl, onError, options, true, PollRetries, null);

    private static void ShowPollError(APIException error)
        => PopupManager.Instance.ShowNotice(TextTerms.COMMON_notification, TextTerms.Localize(error.Message), TextTerms.COMMON_button_close, null, true);
}
