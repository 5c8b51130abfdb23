using Zavrin.Common;
using Zavrin.Engine.Core;

namespace Zavrin.Game.Tests.House;

/// <summary>
/// The house pet's health against the local world: the server's bands decide its bubble, it loses a point per drain
/// period while online, and when the server's tired deadline passes on the world's clock it is sent home with the
/// notice.
/// </summary>
public sealed class PetHealthRoadTests : HouseTest
{
    private static IEnumerable<ViewPopRecallPet> Notices() => EngineObject.FindObjectsByType<ViewPopRecallPet>().Where(v => !v.IsDestroyed && v.GameObject.ActiveInHierarchy);

    [Fact]
    public void The_pet_shows_its_band_loses_a_point_per_period_and_goes_home_when_the_tired_deadline_passes()
    {
        var house = GoHome();
        var pet = house.Pet!;
        var data = Master.dataManager!;
        WaitFor(() => pet.WatchesTiredness && pet.IsPetHealthStartCountDown, "the pet's health from the server");
        Assert.Equal((60, 30), (data.ValuePetHungry.Value, data.ValuePetTired.Value));
        Assert.Equal(80, data.MyPetHealth.Value, 0.5);

        // The cat loses a point every minute and a half of online play.
        var start = data.MyPetHealth.Value;
        GameTimeUntil(() => data.MyPetHealth.Value <= start - 1, "a point lost", 95);
        Assert.Equal(start - 1, data.MyPetHealth.Value, 0.01);

        foreach (var (health, bubble, hungry) in new[] { (61f, false, false), (60f, true, true), (31f, true, true), (30f, true, false), (0f, true, false) })
        {
            data.MyPetHealth.Value = health;
            pet.StatusPet();
            Assert.Equal(bubble, pet.statusBubble!.ActiveSelf);
            if (bubble)
                Assert.Equal((hungry, !hungry), (pet.statusHungry!.ActiveSelf, pet.statusTired!.ActiveSelf));
        }

        // Two hours on, the server's deadline for its health passes: the pet goes home and the child is told why.
        var reloads = 0;
        EventManager.Instance.AddEvent(EventName.RELOAD_PET_STAMINA, () => reloads++);
        var previous = Pet.Clock;
        Pet.Clock = WorldClock;
        try
        {
            WorldClock.Skip(TimeSpan.FromMinutes(121));
            WaitFor(() => Notices().Any(), "the recall notice");
        }
        finally
        {
            Pet.Clock = previous;
        }
        Assert.Equal(TextTerms.PET_notice_recall_tired_pet, Notices().Single().TxtContent!.Value);
        Assert.True(pet.IsDestroyed);
        Assert.Empty(PetController.Instance!.Pets);
        Assert.Equal((string.Empty, 0f, 1), (User.GetCurrentPetId(), data.MyPetHealth.Value, reloads));
        Assert.True(string.IsNullOrEmpty(ServerHouse().PetId));

        Notices().Single().ClosePopupInteract();
        Host.Step(2);
        Assert.Empty(Notices());
    }
}
