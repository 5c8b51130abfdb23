using Zavrin.Engine.Core;
using Zavrin.UIGlobal;

namespace Zavrin.Game.Tests.Road;

/// <summary>The minimap opened from the head-up display in the city: the child's avatar, the place rows and a place's detail with its pictures.</summary>
public sealed class MiniMapScreenTests : GameRoadTest
{
    [Fact]
    public void The_minimap_shows_the_childs_avatar_the_npc_markers_and_each_place_with_its_icon_and_its_detail_with_its_picture()
    {
        // The item and look catalogues, as start-up loads them, so that the new character is dressed.
        UseStarterClothes();
        EnterCity();
        UIGlobalScreen.Instance!.btnMiniMap!.OnClick.Invoke();
        NextFrame();
        var screen = EngineObject.FindFirstObjectByType<UIMiniMapManager>()!;
        Assert.True(screen.GameObject.ActiveInHierarchy);
        // The child's own look: the outfit's pictures of the logged-in record.
        WaitFor(() => screen.uiMiniMap.avatarDisplay!.imgBodyAvatar!.Sprite is not null, "the child's avatar");

        // A tap on an NPC's marker on the picture opens that NPC's detail.
        var marker = EngineObject.FindObjectsByType<ItemNPCOnMiniMap>().First(m => m.GameObject.ActiveInHierarchy);
        Assert.False(string.IsNullOrEmpty(marker.npcMapView.txtName!.Value));
        marker.btn!.OnClick.Invoke();
        Assert.True(screen.uiDetailNpc.Popup!.ActiveSelf);
        Assert.Equal(marker.Data!.name, screen.uiDetailNpc.NpcMapView.txtName!.Value);
        NextFrame();
        Assert.Contains(AnalyticsManager.Instance.Sent, e => e.EventName == "ClickOnMap" && Equals(e.Parameters!["NPCName"], marker.Data.name));

        screen.uiMiniMap.btnOpenAreas!.OnClick.Invoke();
        NextFrame();
        var rows = EngineObject.FindObjectsByType<ItemMiniMapArea>().Where(r => r.GameObject.ActiveInHierarchy).ToList();
        Assert.NotEmpty(rows);
        var school = rows.First(r => r.Data!.uniqueName == "SCHOOL");
        WaitFor(() => school.locationMapView.imageIcon!.Sprite is not null, "the school's icon");
        Assert.All(rows, r => Assert.False(string.IsNullOrEmpty(r.locationMapView.txtName!.Value)));

        school.btn!.OnClick.Invoke();
        var detail = screen.uiDetailArea;
        Assert.True(detail.Popup!.ActiveSelf);
        Assert.Equal(school.Data!.name, detail.LocationMapView.txtName!.Value);
        WaitFor(() => detail.LocationMapView.imagePreview!.Sprite is not null, "the school's picture");

        detail.LocationMapView.btnGoTo!.OnClick.Invoke();
        Assert.False(screen.GameObject.ActiveSelf);
        Settle();
    }
}
