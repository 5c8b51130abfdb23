/*
 * Compares today's online minutes with the configured limit shortly after the component is
 * enabled, then either shows the notice or counts down to it. OnEnable creates a cancellation
 * source and passes it to CheckStatusOnline, which hands it on to UpdateTimerAsync; OnDisable
 * cancels it, which ends whichever of the two is waiting. Both ways to the notice end in
 * ShowPopupIfLimited, which has the last say on whether the current scenes allow it.
 */
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.Runtime;
using Zavrin.Engine.Storage;
using Zavrin.UIGlobal;

namespace Zavrin;

/// <summary>
/// The head-up display's general play-time warning: once today's online minutes pass the configured limit, a
/// notice says so, at once at most once per login, or when a countdown to the limit runs out while the game runs.
/// </summary>
public sealed class LimitTimePlayUiGlobal : Behaviour
{
    public const string ShownKey = "HasReceivedPopupLimitTimePlay";
    private const double CheckDelaySeconds = 1;
    private const double MinuteSeconds = 60;

    /// <summary>
    /// Whole minutes left until the limit, set by CheckStatusOnline and lowered by the countdown; 0
    /// means nothing is left to count.
    /// </summary>
    public int _timeDifferenceInMinutes;
    public CancellationTokenSource? cts;

    /// <summary>Today's online minutes; the online-time rewards' count by default.</summary>
    public Func<Task<float?>> OnlineMinutes { get; set; } = async () =>
        (await ParentNotices.OrDefault(APIMasterCall.GetOnlineRewards(), null!))?.Current;

    public static LimitTimePlayUiGlobal Attach(UIGlobalScreen hud) => hud.GameObject.AddComponent<LimitTimePlayUiGlobal>();

    private static LimitTimePlaySO Config => MasterManager.DataManager!.LimitTimePlaySO;

    protected override void OnEnable()
    {
        // Each enabling gets a new source, as a cancelled one cannot be used again. A run keeps
        // the source it was given, so replacing this field does not revive an older run.
        cts = new CancellationTokenSource();
        _ = CheckStatusOnline(cts);
    }

    protected override void OnDisable() => cts?.Cancel();

    public async Task CheckStatusOnline(CancellationTokenSource source)
    {
        try
        {
            await EngineRuntime.Current.Frames.Seconds(CheckDelaySeconds, ignoreTimeScale: true, cancellationToken: source.Token);
            // A null count means the minutes are unknown, so nothing is shown or counted. The
            // request takes no token, so a cancellation during it has to be checked here.
            if (await OnlineMinutes() is not { } online || source.IsCancellationRequested)
                return;
            var limit = Config.LimitTimePlay;
            // With a limit of 60 and 45.5 minutes online, the count is cut to 45 and 15 minutes
            // remain. Past the limit the result is held at 0, so a player already warned starts no
            // countdown.
            _timeDifferenceInMinutes = Math.Max(0, limit - (int)online);
            if (online > limit && !DevicePrefs.HasKey(ShownKey))
            {
                if (Config.Enable)
                    ShowPopupIfLimited();
            }
            else if (_timeDifferenceInMinutes > 0)
            {
                CallUpdateTimer(source);
            }
        }
        catch (OperationCanceledException)
        {
            // The head-up display went away meanwhile.
        }
    }

    public void CallUpdateTimer(CancellationTokenSource source) => _ = UpdateTimerAsync(source);

    public async Task UpdateTimerAsync(CancellationTokenSource source)
    {
        try
        {
            while (_timeDifferenceInMinutes >= 1)
            {
                source.Token.ThrowIfCancellationRequested();
                await EngineRuntime.Current.Frames.Seconds(MinuteSeconds, ignoreTimeScale: true, cancellationToken: source.Token);
                _timeDifferenceInMinutes--;
                // Only the step from 1 to 0 goes on to the notice; earlier minutes return to the
                // loop's test.
                if (_timeDifferenceInMinutes != 0)
                    continue;
                // The switch that silences the warning silences this one too.
                if (Config.Enable)
                    ShowPopupIfLimited();
                // Marks this run as finished; the loop itself ends because the count is 0, and the
                // later cancel in OnDisable then has no effect.
                source.Cancel();
            }
        }
        catch (OperationCanceledException)
        {
            Debugger.Log("The play-time warning's countdown was cancelled", LogLevel.NORMAL);
        }
    }

    public static void ShowPopupIfLimited()
    {
        var scenes = SceneGameManager.Instance;
        // Leaving before the key is written means a warning held back by the tutorial or a missing
        // head-up display does not count as shown.
        if (scenes.ContainSceneSystem(SceneNameConfig.TUTORIAL) || !scenes.ContainSceneSystem(SceneNameConfig.UI_GLOBAL))
            return;
        DevicePrefs.SetString(ShownKey, "true");
        DevicePrefs.Save();
        PopupManager.Instance.ShowNotice(TextTerms.COMMON_notice_title, TextTerms.Format(TextTerms.WARNING_playtime, Config.LimitTimePlay),
            TextTerms.COMMON_button_close, null, false);
    }
}
