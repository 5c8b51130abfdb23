/*
 * Checks where the local player and the camera stand once the city set-up has run. EnterMap lays
 * out the spawn points, adds the set-up and steps the host, so a test that wants a saved position
 * writes it to DevicePrefs before that call. With nothing saved, the start is the spot
 * FirstEntrySpot works out from the first spawn point and the user's id, which the last test
 * checks directly.
 */
using System.Numerics;
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.Storage;

namespace Zavrin.Game.Tests.World;

public sealed class CitySpawnTests : WorldTest
{
    /// <summary>A map with two spawn points, the first turned to face +X, and its set-up.</summary>
    private CitySetup EnterMap()
    {
        // Forward is -Z without rotation, so a yaw of -90 turns it to +X.
        new GameObject("SpawnPoint_0").Transform.SetPositionAndRotation(new Vector3(-16, 0, 0), MathUtil.FromEulerDegrees(0, -90, 0));
        new GameObject("SpawnPoint_1").Transform.Position = new Vector3(0, 0, 16);
        var city = new GameObject("Map").AddComponent<CitySetup>();
        Host.Step(2);
        return city;
    }

    [Fact]
    public void A_first_entry_starts_beside_the_first_spawn_point_facing_its_way_with_the_camera_behind()
    {
        var city = EnterMap();

        Assert.Equal(FirstEntrySpot.For(new Vector3(-16, 0, 0), "me"), city.Player.Transform.Position);
        var facing = city.Player.Transform.Forward;
        Assert.Equal(1f, Vector3.Dot(facing, Vector3.UnitX), 3);
        Assert.True(Vector3.Dot(city.Camera.FlatForward, facing) > 0.999f, $"the camera looks along {city.Camera.FlatForward}");
        // The player faces +X, so behind is towards smaller X.
        Assert.True(city.Camera.Transform.Position.X < -16, "the camera stands behind the player");
    }

    [Fact]
    public void A_later_entry_starts_where_the_player_left_with_the_camera_behind_that_facing()
    {
        DevicePrefs.SetString(PlayerPrefsConst.SET_POS, "True");
        DevicePrefs.SetFloat(MainPlayerPosition.KeyX, 5);
        DevicePrefs.SetFloat(MainPlayerPosition.KeyZ, -3);
        DevicePrefs.SetFloat(MainPlayerPosition.KeyRotation, 180);

        var city = EnterMap();

        Assert.Equal(new Vector3(5, 0, -3), city.Player.Transform.Position);
        // The yaw may come back as -180; adding 360 and taking the remainder gives 180 either way.
        Assert.Equal(180f, (MathUtil.ToEulerDegrees(city.Player.Transform.Rotation).Y + 360) % 360, 2);
        Assert.True(Vector3.Dot(city.Camera.FlatForward, Vector3.UnitZ) > 0.999f, $"the camera looks along {city.Camera.FlatForward}");
    }

    [Fact]
    public void New_children_start_apart_around_the_first_spawn_point_each_always_at_its_own_spot()
    {
        var spawn = new Vector3(-16, 0, 0);
        var spots = Enumerable.Range(0, 40).Select(i => FirstEntrySpot.For(spawn, $"user-{i}")).ToList();

        Assert.All(spots, spot => Assert.InRange(Vector3.Distance(spot, spawn), FirstEntrySpot.MinRadius - 0.01f, FirstEntrySpot.MaxRadius + 0.01f));
        Assert.All(spots, spot => Assert.Equal(0, spot.Y));
        // Most pairs of new children stand a body's width apart or more.
        var close = spots.SelectMany((a, i) => spots.Skip(i + 1).Where(b => Vector3.Distance(a, b) < 0.6f)).Count();
        // Each pair is counted once, 40 * 39 / 2 = 780, and about one in twenty may be closer than
        // 0.6.
        Assert.True(close <= 40, $"{close} of 780 pairs stand inside each other");
        Assert.Equal(spots[7], FirstEntrySpot.For(spawn, "user-7"));
        // Without a user id there is no offset: the spot is the spawn point itself.
        Assert.Equal(spawn, FirstEntrySpot.For(spawn, null));
    }
}
