/*
 * Tests the court's area on the city map by calling its Stay and Leave directly with chosen times,
 * without walking a character onto it. Stay adds up the local player's time and shows the
 * invitation once that passes one second; Leave ends the stay so that the next one can ask again.
 * A separate case checks that the court moves to the position given by the location data.
 */
using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Game.Tests.Net.Rest.Support;

namespace Zavrin.Game.Tests.Minigames.Basketball;

/// <summary>The city's court: where it stands, and when it asks the local player to play.</summary>
public sealed class BasketballCourtAreaTests : LocalWorldClientTest
{
    private static MainPlayer Character(bool mine)
    {
        var player = new GameObject(mine ? "Me" : "Other").AddComponent<MainPlayer>();
        player.isMine = mine;
        return player;
    }

    /// <summary>
    /// Counts invitations by their text, so other popups do not disturb the number.
    /// </summary>
    private static int Asked() => PopupManager.Instance.Shown.Count(p => p.Content == TextTerms.BASKETBALL_popup_join);

    [Fact]
    public void A_stay_longer_than_the_trigger_time_asks_once_and_leaving_starts_a_new_stay()
    {
        var area = new GameObject("Court").AddComponent<ItemAreaBasketballInMap>();
        var me = Character(mine: true);
        // Another player's character and a null one both add no time, however long they stay.
        area.Stay(Character(mine: false), 5);
        area.Stay(null, 5);
        Assert.Equal(0, area.TimeStayPlayer);

        // Two halves make exactly 1 second, which is not enough; the next 0.02 takes it past the
        // limit and the popup appears.
        area.Stay(me, 0.5f);
        area.Stay(me, 0.5f);
        Assert.Equal(0, Asked());
        area.Stay(me, 0.02f);
        Assert.Equal(1, Asked());
        // Declined and still on the court: nothing more.
        area.Stay(me, 3);
        Assert.Equal(1, Asked());
        var ask = PopupManager.Instance.Shown.Single(p => p.Content == TextTerms.BASKETBALL_popup_join);
        Assert.Equal((TextTerms.NOTIFICATION, TextTerms.YES, TextTerms.NO, true), (ask.Title, ask.Confirm, ask.Cancel, ask.OnCancel is null));

        // Someone else leaving must not end the local player's stay, or the next 2 seconds would
        // bring a second popup.
        area.Leave(Character(mine: false));
        area.Stay(me, 2);
        Assert.Equal(1, Asked());
        area.Leave(me);
        Assert.False(area.IsShowPopup);
        // The time starts from zero after leaving, so 1.01 seconds suffice for a second
        // invitation.
        area.Stay(me, 1.01f);
        Assert.Equal(2, Asked());
    }

    /// <summary>
    /// With a place on the map the court moves to x = -49; with an empty list it keeps the 3 it was
    /// given.
    /// </summary>
    [Theory]
    [InlineData(true, -49f)]
    [InlineData(false, 3f)]
    public void The_court_stands_at_the_sport_location_when_the_world_has_one_with_a_place(bool placed, float x)
    {
        // The location data must be in place before the step, in which the court looks up its
        // position.
        Master.dataManager!.LocationDataSO.SetData([new LocationModel
        {
            uniqueName = ItemAreaBasketballInMap.SportLocation,
            npcMaps = placed ? [new LocationMap { mapId = "city", positionX = -49, positionZ = 12 }] : [],
        }]);
        var area = new GameObject("Court").AddComponent<ItemAreaBasketballInMap>();
        area.Transform.Position = new Vector3(3, 0, 4);
        Host.Step();
        Assert.Equal(x, area.Transform.Position.X);
    }
}
