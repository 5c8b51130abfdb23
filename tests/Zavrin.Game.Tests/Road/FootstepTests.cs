using System.Numerics;

namespace Zavrin.Game.Tests.Road;

/// <summary>The child hears their own steps while running, silence when standing, and a hop when jumping.</summary>
public sealed class FootstepTests : GameRoadTest
{
    [Fact]
    public void Running_loops_the_footsteps_standing_stops_them_and_a_jump_hops()
    {
        var city = EnterCity();
        var sound = SoundManager.Instance;
        var movement = city.Player.GetComponent<MainPlayerMovement>()!;
        bool Steps() => sound.SfxSource.IsPlaying && sound.SfxSource.Loop && sound.SfxSource.Clip is not null;
        // The clips come from the content in real time; the steps below count game time.
        FramesUntil(() => sound.ClipsLoaded.IsCompleted, "the sound clips");

        GameTimeUntil(() =>
        {
            movement.Move(new Vector3(0, 0, 1), false, false);
            return Steps();
        }, "the footsteps", 3);
        GameTimeUntil(() =>
        {
            movement.Move(Vector3.Zero, false, false);
            return !Steps();
        }, "the footsteps to stop", 3);

        movement.Move(Vector3.Zero, false, true);
        Host.Step();
        Assert.NotNull(sound.SfxSource.LastOneShot);
        Assert.Contains("jump", sound.SfxSource.LastOneShot!.Name, StringComparison.OrdinalIgnoreCase);
        Settle();
    }
}
