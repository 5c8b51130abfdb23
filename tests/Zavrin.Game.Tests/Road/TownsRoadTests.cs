/*
 * Travels through the seeded towns by the map selection and makes the same checks in each. Every
 * round pages to the town's slot, taps it, and waits for a new city setup, the loading screen's
 * end and the NPCs before touching the display. It then counts the entries of the opened map and
 * taps the learn and home buttons, measuring whether the player nears the matching NPC. Objects
 * are looked up again in each round, because the city setup is replaced on every trip.
 */
using System.Numerics;
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.UIGlobal;
using Zavrin.MyHouse;

namespace Zavrin.Game.Tests.Road;

/// <summary>Every seeded town is built as the first one: its NPCs, its map's places and people, and the display's buttons that walk to them.</summary>
public sealed class TownsRoadTests : GameRoadTest
{
    [Fact]
    public void In_every_town_the_map_lists_its_places_and_people_and_learn_and_home_walk_to_their_npcs()
    {
        var city = EnterCity();
        var towns = Master.dataManager!.MapDataSo.ListMapData.Select(m => m.Id!).ToList();
        Assert.True(towns.Count >= 5, "the world seeds " + towns.Count + " towns");
        // The first town goes last, so it too is reached by travelling from another one: A, B, C
        // are visited as B, C, A.
        foreach (var town in towns.Skip(1).Append(towns[0]))
        {
            EventManager.Instance.Notify(EventName.ON_OPEN_SELECT_MAP);
            // The selection opens with a short animation.
            Host.StepSeconds(1);
            var name = Master.dataManager.MapDataSo.ListMapData.Single(m => m.Id == town).Name;
            var selection = CitySetup.Current!.MapSelection!;
            // Rewinds to the first page, then pages forward until the slot shows, so the search
            // works from whichever page the selection opens on. If the pages run out, Single below
            // throws.
            while (selection.PrevInteractable)
                PointerTap(selection.prevButton);
            while (!selection.Slots.Any(s => s.GameObject.ActiveSelf && s.MapName == name) && selection.NextInteractable)
                PointerTap(selection.nextButton);
            var slot = selection.Slots.Single(s => s.GameObject.ActiveSelf && s.MapName == name);
            // Kept from before the tap, so the wait cannot be met by the setup of the town being
            // left.
            var left = CitySetup.Current;
            PointerTap(slot.btnSelectMap);
            WaitFor(() => CitySetup.Current is { IsDestroyed: false } now && now != left && User.GetCurrentMapId() == town, "the town " + name);
            WaitFor(() => !LoadingProcess.Instance.GameObject.ActiveSelf, "the loading screen to go in " + name);
            WaitFor(() => EngineObject.FindObjectsByType<BaseNPC>().Count(n => !n.IsDestroyed) > 5, "the NPCs of " + name);

            var map = CitySetup.Current!.CameraMinimap;
            PointerTap(map.previewView.btnOpenMap);
            Host.Step(10);
            Assert.True(map.extendMapView.GameObject.ActiveInHierarchy, "the map of " + name + " opens");
            // Shown counts active objects only, so the map must be open when these are read.
            Assert.True(Shown<NPCInMapItem>().Count == 3 && Shown<AreaItem>().Count == 3,
                $"the map of {name} lists {Shown<NPCInMapItem>().Count} people and {Shown<AreaItem>().Count} places");
            PointerTap(map.extendMapView.btnClose);
            Host.Step(4);

            var hud = EngineObject.FindFirstObjectByType<UIGlobalScreen>()!;
            foreach (var (button, npc) in new[] { (hud.btnLearn!, "NPC_6_THO"), (hud.btnGoHome!, "NPC_4_GUARD") })
            {
                // The button can sit in the collapsed part of the display; the toggle is tapped
                // only when it is hidden, as a tap on an open part would collapse it.
                if (!button.GameObject.ActiveInHierarchy)
                {
                    PointerTap(hud.tgCollapseExpandSub!);
                    Host.StepSeconds(0.5);
                }
                // First throws when the town has no such NPC, so both must exist in every town.
                var target = Master.dataManager.NpcDataSo.GetNPCInCurrentMap().First(p => p.uniqueName == npc).GetPosition();
                var player = CitySetup.Current.Player.Transform;
                var before = Vector3.Distance(player.Position, target);
                PointerTap(button);
                // Coming more than 2 units nearer is enough: from 10 away, the wait ends once the
                // distance drops below 8. Arrival is not required.
                GameTimeUntil(() => Vector3.Distance(player.Position, target) < before - 2, $"\"{button.GameObject.Name}\" in {name} to walk to {npc}", 5);
                CitySetup.Current.Player.PlaceAt(CitySetup.Current.Player.Transform.Position);
            }
        }
        // The last trip ends in the first town, yet its setup must be a new object, not the one
        // entered at the start.
        Assert.NotSame(city, CitySetup.Current);
    }

    private static List<T> Shown<T>() where T : Behaviour => EngineObject.FindObjectsByType<T>().Where(v => v.GameObject.ActiveInHierarchy).ToList();
}
