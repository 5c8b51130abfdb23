using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.Navigation;
using Zavrin.Engine.Physics;
using Zavrin.Engine.Rendering;

namespace Zavrin.Game.Tests.World;

/// <summary>What the city keeps doing for the local player while a crowd walks around it.</summary>
public sealed class CrowdUpdateTests : WorldTest
{
    /// <summary>A status area as the city's content makes one: a trigger box, then its component.</summary>
    private static AreaDetectChangeUserStatus Area(Vector3 at)
    {
        var go = new GameObject("Area_SCHOOL") { Layer = Layers.IgnoreRaycast };
        go.Transform.Position = at;
        var box = go.AddComponent<BoxCollider>();
        box.Size = new Vector3(6, 4, 6);
        box.IsTrigger = true;
        var area = go.AddComponent<AreaDetectChangeUserStatus>();
        area.status = UserStatusEnum.AREA_SCHOOL;
        return area;
    }

    [Fact]
    public void A_status_area_tells_the_local_player_s_entry_and_exit_on_the_first_frame_while_other_players_inside_change_nothing()
    {
        Area(Vector3.Zero);
        foreach (var x in new[] { -1f, 0f, 1f })
            PlayerCharacter.CreateOther().PlaceAt(new Vector3(x, 0, 1));
        var me = PlayerCharacter.CreateMine();
        me.PlaceAt(new Vector3(12, 0, 0));
        Host.Step(3);
        Assert.False(Data.ChangeStatusUserSO.IsContains(UserStatusEnum.AREA_SCHOOL));

        me.PlaceAt(new Vector3(2, 0, 0));
        Host.Step();
        Assert.Equal(UserStatusEnum.AREA_SCHOOL, Data.ChangeStatusUserSO.GetLastStatus());
        Assert.Equal(UserStatusEnum.AREA_SCHOOL, Data.ChangeStatusLocalSO.GetLastStatus());

        me.PlaceAt(new Vector3(12, 0, 0));
        Host.Step();
        Assert.False(Data.ChangeStatusUserSO.IsContains(UserStatusEnum.AREA_SCHOOL));
        Assert.False(Data.ChangeStatusLocalSO.IsContains(UserStatusEnum.AREA_SCHOOL));
    }

    /// <summary>
    /// Two other players sent across the yard, one in front of the camera and one far down it (its walk runs at a
    /// lower rate there) or behind the camera (lower still): both stop as close to where they were sent, within the
    /// agent's stopping distance.
    /// </summary>
    [Theory]
    [InlineData(-16f, CharacterBody.FarUpdateEvery)]
    [InlineData(4f, CharacterBody.UnseenUpdateEvery)]
    public void A_character_walking_far_or_unseen_at_a_lower_rate_stops_where_a_near_one_does(float z, int every)
    {
        Yard();
        new GameObject("camera").AddComponent<Camera>();
        MainPlayer Walker(Vector3 at)
        {
            var walker = PlayerCharacter.CreateOther();
            walker.PlaceAt(at);
            return walker;
        }
        var near = Walker(new Vector3(-2, 0, -5));
        var other = Walker(new Vector3(-6, 0, z));
        Host.Step(2);
        near.MoveByNavmeshToPosition(new Vector3(2, 0, -5));
        other.MoveByNavmeshToPosition(new Vector3(6, 0, z));
        Host.Step();
        Assert.Equal(1, near.GetComponent<NavMeshAgent>()!.UpdateEvery);
        Assert.Equal(every, other.GetComponent<NavMeshAgent>()!.UpdateEvery);

        // Twelve units at 3.5 a second: long enough at full speed, too short if the skipped frames were lost.
        Steps(5f);

        foreach (var (walker, goal) in new[] { (near, new Vector3(2, 0, -5)), (other, new Vector3(6, 0, z)) })
        {
            var stop = walker.GetComponent<NavMeshAgent>()!.StoppingDistance;
            Assert.True(Vector3.Distance(walker.Transform.Position, goal) <= stop + 0.01f, $"{walker.GameObject.Name} ended at {walker.Transform.Position}");
        }
    }

    /// <summary>Other players' plates just inside and just outside the far limit, standing and riding (the body and the plate raised).</summary>
    [Theory]
    [InlineData(NamePlateLayer.MaxDistance - 0.2f, false, true)]
    [InlineData(NamePlateLayer.MaxDistance + 0.2f, false, false)]
    [InlineData(NamePlateLayer.MaxDistance - 0.2f, true, true)]
    [InlineData(NamePlateLayer.MaxDistance + 0.2f, true, false)]
    public void A_plate_is_shown_up_to_the_far_limit_whether_its_character_stands_or_rides(float distance, bool riding, bool shown)
    {
        new GameObject("camera").AddComponent<Camera>();
        var layer = NamePlateLayer.Create();
        var other = PlayerCharacter.CreateOther();
        other.objName!.SetName("Lan");
        var body = other.GetComponent<CharacterBody>()!;
        if (riding)
        {
            body.Model.LocalPosition = new Vector3(0, 0.55f, 0.3f);
            body.HeadPlate.LocalPosition = new Vector3(0, 2.7f, 0);
        }
        // The camera at the origin looks along -Z: the plate's point straight ahead at the given distance.
        var height = other.objName.WorldPoint.Y;
        other.PlaceAt(new Vector3(0, 0, -MathF.Sqrt(distance * distance - height * height) - 0.3f * (riding ? 1 : 0)));
        Host.Step(2);

        Assert.Equal(distance, other.objName.WorldPoint.Length(), 2);
        Assert.Equal(shown, layer.Shown.Any(s => s.Plate == other.objName));
    }
}
