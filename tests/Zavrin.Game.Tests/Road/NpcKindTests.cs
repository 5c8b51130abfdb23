/*
 * Taps NPCs of three kinds in the city and checks what each one brings: a talk, an event's scene
 * request or the minigame selection. Each test finds its NPC by type through Npc, raises it as a
 * tap would, and reads the dialog through ShownDialog. The exchange test also swaps the shared
 * event cache, which it empties again at the end.
 */
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.MyHouse;

namespace Zavrin.Game.Tests.Road;

/// <summary>What a tap on an NPC of the city does, by its kind.</summary>
public sealed class NpcKindTests : GameRoadTest
{
    [Fact]
    public void The_butler_idles_and_answers_a_tap_with_his_talk()
    {
        EnterCity();
        var butler = Npc(ENPCType.NPC_5_BUTLER);
        Assert.NotNull(butler.GetComponent<Zavrin.World.NPCAnimation>()?.animator);
        butler.Raise();
        Assert.NotNull(ShownDialog());
        Settle();
    }

    [Fact]
    public void The_exchange_npc_offers_the_running_exchange_event_and_does_nothing_without_one()
    {
        EnterCity();
        // The city's own load of the events (the seed runs an exchange event) is over before the test sets what runs.
        WaitFor(() => Zavrin.Event.CollectLetterEvent.Letter3DManager.Instance!.Starting is { IsCompleted: true }, "the city's first event list");
        // Must come after the wait above, or the city's own load could put the seeded event back
        // into the cache.
        EventApi.Instance.ReplaceCache([]);
        var npc = Npc(ENPCType.NPC_8_EXCHANGE);
        npc.Raise();
        NextFrame();
        Assert.Null(ShownDialog());

        var opened = new List<object?>();
        // A named function, so that the same handler can be given to AddEvent and RemoveEvent.
        void Opened(object? id) => opened.Add(id);
        EventManager.Instance.AddEvent(EventName.REQUEST_LOAD_SCENE_EVENT, Opened);
        EventApi.Instance.ReplaceCache([new BaseEventDto { Id = "swap-week", Type = EventType.ExchangeEvent }]);
        try
        {
            npc.Raise();
            var dialog = ShownDialog()!;
            dialog.Buttons[^1].OnClick.Invoke();
            // Comparing the whole list proves that one click makes exactly one request, carrying
            // the event's id.
            Assert.Equal(["swap-week"], opened);
        }
        finally
        {
            // Runs even when an assertion fails, so neither the test event nor the listener stays
            // behind in the shared instances.
            EventApi.Instance.ReplaceCache([]);
            EventManager.Instance.RemoveEvent(EventName.REQUEST_LOAD_SCENE_EVENT, Opened);
        }
        Settle();
    }

    [Fact]
    public void The_game_masters_button_opens_the_minigame_selection_over_the_city_and_its_close_button_closes_it()
    {
        EnterCity();
        Npc(ENPCType.NPC_6_GAMEMASTER).Raise();
        ShownDialog()!.Buttons[^1].OnClick.Invoke();

        MiniGame.MiniGameSelect? Shown() => EngineObject.FindObjectsByType<MiniGame.MiniGameSelect>().FirstOrDefault(s => s.GameObject.ActiveInHierarchy);
        WaitFor(() => Shown() is not null, "the minigame selection");
        // The selection lies over the city, so the city's scene must still be loaded.
        Assert.True(IsLoaded(SceneNameConfig.MapCityNew));

        // Its close button closes it.
        NextFrame();
        Shown()!.btnBack!.OnClick.Invoke();
        Assert.Null(Shown());
        Settle();
    }

    /// <summary>
    /// Waits until an NPC of the type exists, gives it one more frame, then looks it up afresh.
    /// </summary>
    private BaseNPC Npc(ENPCType type)
    {
        BaseNPC? Found() => EngineObject.FindObjectsByType<BaseNPC>().FirstOrDefault(n => n.NpcType == type);
        WaitFor(() => Found() is not null, "the NPC " + type);
        NextFrame();
        return Found()!;
    }

    private static PopupDialog? ShownDialog() => EngineObject.FindObjectsByType<PopupDialog>().FirstOrDefault(d => d.GameObject.ActiveInHierarchy && !d.IsDestroyed);
}
