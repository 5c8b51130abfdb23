/*
 * Checks the minimap's two lists of places, areas and NPCs: which rows they hold, in what order,
 * and what choosing one does. CurrentMap fills the shared location, NPC and user data, then Lists
 * wires the whole minimap presenter tree by hand and starts it. That order is kept in each test,
 * because the rows are expected as soon as Lists returns. Both lists are reached through the
 * returned MinimapPresenter, which the tests dispose of at the end.
 */
using System.Numerics;
using Zavrin.Engine.Core;
using Commons.Scripts.DataModels;
using Zavrin.Minimap;

namespace Zavrin.Game.Tests.World;

public sealed class CameraMinimapListTests : WorldTest
{
    /// <summary>
    /// The area and NPC lists are the subject; the preview, extended view, map and camera are there
    /// because MinimapPresenter takes them all. One camera presenter is shared by the extended
    /// view, the map and the root, so they act on the same camera and bounds.
    /// </summary>
    private static MinimapPresenter Lists()
    {
        var screen = new GameObject("screen").Transform;
        var areas = new SelectAreaPresenter(SelectPlaceView.Create<SelectAreaView>(screen, "areas", UiKit.UiTheme.Blue, new Vector2(20, 20)), new());
        var npcs = new SelectNpcPresenter(SelectPlaceView.Create<SelectNpcView>(screen, "npcs", UiKit.UiTheme.Pink, new Vector2(340, 20)), new());
        var preview = new GameObject("preview").AddComponent<MinimapPreviewView>();
        (preview.btnOpenMap, preview.btnSelectMap) = (CameraMinimapCameraTests.Button("open"), CameraMinimapCameraTests.Button("maps"));
        var extended = new GameObject("extended").AddComponent<ExtendMapView>();
        (extended.btnClose, extended.btnOpenSelectMap) = (CameraMinimapCameraTests.Button("close"), CameraMinimapCameraTests.Button("maps"));
        var camera = CameraMinimapCameraTests.MapCamera().Presenter;
        var map = new GameObject("map").AddComponent<InteractiveMapView>();
        (map.inputTracker, map.miniMapPointer) = (map.GameObject.AddComponent<Zavrin.World.InputUIElementTracker>(), map.GameObject.AddComponent<MiniMapPointer>());
        var presenter = new MinimapPresenter(new MinimapPreviewPresenter(preview), new ExtendMapPresenter(extended, camera), new InteractiveMapPresenter(map, camera), areas, npcs, camera);
        // Starting is the last step, after every view has its buttons and trackers assigned.
        presenter.Start();
        return presenter;
    }

    /// <summary>The current map "m1" holds the three fixed areas and two of the three fixed NPCs.</summary>
    private static void CurrentMap()
    {
        // Coordinates left out stay 0, so on the ground the stadium is at (10, 0), the maths arena
        // at (3, 0), the teacher at (0, 9) and the professor at (6, 0).
        Data.LocationDataSO.SetData(
        [
            new LocationModel { uniqueName = "STADIUM", npcMaps = [new LocationMap { mapId = "m1", positionX = 10 }] },
            new LocationModel { uniqueName = "BRAIN_WAR", npcMaps = [new LocationMap { mapId = "m1", positionX = -8, positionZ = 4 }] },
            new LocationModel { uniqueName = "MATH_ARENA", npcMaps = [new LocationMap { mapId = "m1", positionX = 3 }] },
        ]);
        Data.NpcDataSo.SetData(
        [
            new NPCsModel { uniqueName = "NPC_1_TEACHER", npcMaps = [new NPCMap { npcId = "t1", mapId = "m1", positionZ = 9 }] },
            new NPCsModel { uniqueName = "NPC_10_PROFESSOR", npcMaps = [new NPCMap { npcId = "p10", mapId = "m1", positionX = 6 }] },
        ]);
        Data.UserDataVariable.SetCurrentMapId("m1");
    }

    [Fact]
    public void The_lists_start_open_with_the_current_maps_places_sorted_by_display_name_and_make_their_rows_once()
    {
        CurrentMap();
        var presenter = Lists();
        var areas = presenter.SelectAreaPresenter;

        Assert.True(areas.IsOpen);
        // Neither the fixed order nor the keys' order: "Đấu trường toán học" < "Đấu trường trí tuệ" < "Khu ...".
        Assert.Equal(["MATH_ARENA", "BRAIN_WAR", "STADIUM"], areas.LstAreaInfo.Select(r => r.Name));
        Assert.Equal(["Đấu trường toán học", "Đấu trường trí tuệ", "Khu liên hợp thể thao"], areas.Items.Select(i => i.txtNameArea.Value));
        // The first fixed NPC is not in this map: with nowhere to walk to it gets no row.
        Assert.Equal(["Giáo sư Khoa", "Thầy Minh"], presenter.SelectNpcPresenter.LstNpcInfo.Select(r => r.localName));

        // A copy taken before toggling, so the later comparison is not the list against itself.
        // Closing and reopening must only hide and show: rows made again would differ from these
        // or raise the child count above 3.
        var rows = areas.Items.ToList();
        areas.view.btnArea.OnClick.Invoke();
        Assert.False(areas.view.lstArea.GameObject.ActiveSelf);
        areas.view.btnArea.OnClick.Invoke();
        Assert.True(areas.view.lstArea.GameObject.ActiveSelf);
        Assert.Equal(rows, areas.Items);
        Assert.Equal(3, areas.view.lstArea.ChildCount);
        presenter.Dispose();
    }

    /// <summary>
    /// Row numbers follow the sorted order, not the order of the data. Area row 2 is the stadium at
    /// (10, 0) and NPC row 1 is the teacher at (0, 9).
    /// </summary>
    [Theory]
    [InlineData(true, 2, 0, 10f, 0f)]
    [InlineData(false, 1, 0, 0f, 9f)]
    public void Choosing_a_row_walks_the_player_there_and_selects_it_alone(bool areaList, int row, int other, float x, float z)
    {
        CurrentMap();
        Yard();
        var player = Mine();
        var presenter = Lists();
        List<Zavrin.Engine.UI.Controls.Button> buttons = areaList
            ? presenter.SelectAreaPresenter.Items.Select(i => i.btnItem).ToList()
            : presenter.SelectNpcPresenter.Items.Select(i => i.btnItem).ToList();

        // Another row is chosen first, so the second choice has to replace both the walk and the
        // selection. The chosen row is the one that is not interactable, and the earlier one must
        // become interactable again.
        buttons[other].OnClick.Invoke();
        buttons[row].OnClick.Invoke();
        Steps(4);

        Assert.False(buttons[row].Interactable);
        Assert.True(buttons[other].Interactable);
        // Height is dropped to measure on the ground. The two targets of each case lie at least 7
        // units apart, so the 1.5 allowed cannot mistake one for the other.
        Assert.InRange(Vector3.Distance(player.Transform.Position with { Y = 0 }, new Vector3(x, 0, z)), 0f, 1.5f);
        presenter.Dispose();
    }
}
