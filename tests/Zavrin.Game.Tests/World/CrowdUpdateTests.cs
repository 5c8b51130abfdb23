using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.Physics;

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
}
