using Microsoft.Extensions.Time.Testing;
using Zavrin.Engine.Runtime;

namespace Zavrin.Game.Tests.Net.Realtime.Support;

/// <summary>
/// A scripted clock that moves with the frames: each frame moves it on by the frame's own time, so that timers on it
/// (a connection's polls and waits) run in game time, and a wait for something that must not happen is a number of
/// frames, not a stretch of real time.
/// </summary>
internal sealed class FrameClock : EngineSystem
{
    public FakeTimeProvider Time { get; } = new();

    public override void EarlyUpdate() => Time.Advance(TimeSpan.FromSeconds(EngineRuntime.Current.Clock.UnscaledDeltaTime));
}
