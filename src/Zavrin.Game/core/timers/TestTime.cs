using Zavrin.Common;
using Zavrin.Engine.Core;

namespace Zavrin.TimerUtils;

/// <summary>
/// A loop emitter in use, as a scene object to drop in while checking timers: keyed by its own object, a first
/// cycle of 10 s then one every 20 s, each completion written to the log as an error so it stands out.
/// </summary>
public sealed class TestTime : Behaviour
{
    public const float Cycle = 20f, FirstCycle = 10f;
    public const string CompletionText = "Xong";

    protected override void Start()
    {
        if (TimeManager.Instance is not { } timers)
            return;
        timers.GetTimeEmitterLoop(GameObject, Cycle, FirstCycle, () => Debugger.Log(CompletionText, LogLevel.ERROR)).StartTimer();
    }

    protected override void OnDestroy() => TimeManager.TryReleaseTimeEmitter(GameObject);
}
