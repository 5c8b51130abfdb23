using Zavrin.Engine.Core;
using Zavrin.Event.CollectLetterEvent;
using Zavrin.Game.Tests.Road;
using Zavrin.UIGlobal;

namespace Zavrin.Game.Tests.Events;

/// <summary>The event's own picture falling over the event screen while that event is shown.</summary>
public sealed class EventImageDropTests : GameRoadTest
{
    protected override bool WorldFollowsFrames => true;

    private static EventController? Screen => EngineObject.FindObjectsByType<EventController>().FirstOrDefault(s => s.IsAlive() && s.GameObject.ActiveInHierarchy);

    private static void Select(EventController screen, string id) => screen.Rows.Single(r => r.GetId() == id).btn!.OnClick.Invoke();

    [Fact]
    public void The_sessional_events_picture_falls_across_the_screen_while_it_is_shown_and_stops_for_another_event()
    {
        EnterCity();
        UIGlobalScreen.Instance!.BtnEvent!.OnClick.Invoke();
        WaitFor(() => Screen is { Rows.Count: > 0 } s && s.CurrentEventDetail is not null, "the event screen with its first event shown");
        var screen = Screen!;
        var drop = screen.particleImageDrop!;
        // The first event, collecting letters, has no picture to drop.
        Assert.Null(drop.Picture);
        drop.Particles.Seed(7);

        WaitFor(() => screen.Rows.Any(r => r.GetId() == "event-sessional-spring"), "the sessional event's row");
        Select(screen, "event-sessional-spring");
        WaitFor(() => screen.CurrentEventDetail is PopupSessionalEvent && drop.Picture is not null, "the falling pictures");
        // The world's picture itself, fetched as the banner is.
        Assert.Equal((128, 128), (drop.Picture!.Texture.Width, drop.Picture.Texture.Height));
        var url = screen.CurrentEventDetail!.Dto!.SessionalEvent!.backgroundImage!;

        // Born along the whole top edge, they fall down the screen.
        var width = drop.GameObject.RectTransform!.Size.X;
        GameTimeUntil(() => drop.Particles.ParticleCount >= 24, "two dozen pictures out", 6);
        var born = drop.Particles.Particles.ToArray();
        Assert.Contains(born, p => p.Position.X < -width / 4);
        Assert.Contains(born, p => p.Position.X > width / 4);
        Assert.All(born, p => Assert.True(p.Velocity.Y < 0, "a picture rises"));

        Select(screen, "ev-letters-spring");
        WaitFor(() => screen.CurrentEventDetail is CollectLetterEventDetail, "the letters' panel");
        Assert.Null(drop.Picture);
        Assert.Equal(0, drop.Particles.ParticleCount);

        // A picture that arrives after the effect was stopped meanwhile stays away.
        var late = screen.ShowEffectDrop(url);
        screen.HideEffectDrop();
        WaitFor(() => late.IsCompleted, "the picture's fetch");
        Assert.Null(drop.Picture);
        Settle();
    }
}
