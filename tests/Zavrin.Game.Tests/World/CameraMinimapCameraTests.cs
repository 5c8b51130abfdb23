/*
 * Checks the camera behind the minimap and the panel that shows it. MapCamera builds a
 * CameraRegisterPresenter over a hand-filled view, and the first class drives it through drags,
 * following and the extended view, reading the result from the camera's Transform. The second
 * class raises topics on EventManager and watches the panel's canvas and its minimapShowing value.
 * Bounds matter throughout: the presenter holds either the preview's or the extended range, and
 * both panning and following are clamped to the one in force.
 */
using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Common;
using Zavrin.Engine.Rendering;

namespace Zavrin.Game.Tests.World;

public sealed class CameraMinimapCameraTests : WorldTest
{
    /// <summary>A map camera 50 units up at (5, 5); the preview may range over [0, 20] and the extended view over [-40, 40].</summary>
    internal static (CameraRegisterPresenter Presenter, Transform Camera) MapCamera()
    {
        // The start at (5, 5) lies inside both ranges, so a short drag shows the plain pan and
        // only a long one meets a bound. The last call selects the preview's range, which a test
        // has to widen itself if it wants the extended one.
        var camera = new GameObject("map camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(5, 50, 5);
        var view = camera.GameObject.AddComponent<CameraRegisterView>();
        view.camera = camera;
        view.lstPosCamDfMin = [Vector2.Zero];
        view.lstPosCamDfMax = [new Vector2(20, 20)];
        view.lstPosCamZoomMin = [new Vector2(-40, -40)];
        view.lstPosCamZoomMax = [new Vector2(40, 40)];
        var presenter = new CameraRegisterPresenter(view);
        presenter.SetPosCamMinMax(false);
        return (presenter, camera.Transform);
    }

    /// <summary>
    /// These buttons stand on no canvas, so tests fire them with OnClick.Invoke() instead of a
    /// pointer. The list tests borrow this helper too.
    /// </summary>
    internal static Zavrin.Engine.UI.Controls.Button Button(string name) => new GameObject(name).AddComponent<Zavrin.Engine.UI.Controls.Button>();

    /// <summary>
    /// The camera moves 0.1 units against each unit of drag. Dragging by (100, -300) from (5, 5)
    /// aims at (-5, 35): the preview's range clamps that to (0, 20), while the extended range lets
    /// it through.
    /// </summary>
    [Theory]
    [InlineData(false, 0f, 0f, 10f, 0f, 4f, 5f)]
    [InlineData(false, 0f, 0f, 0f, 20f, 5f, 3f)]
    [InlineData(false, 0f, 0f, 100f, -300f, 0f, 20f)]
    [InlineData(true, 0f, 0f, 100f, -300f, -5f, 35f)]
    public void A_drag_pans_against_the_pointer_within_the_bounds_keeping_the_height(bool extended, float fromX, float fromY, float toX, float toY, float x, float z)
    {
        var (presenter, camera) = MapCamera();
        presenter.SetPosCamMinMax(extended);

        presenter.DragCamera(new Vector3(fromX, fromY, 0), new Vector3(toX, toY, 0));

        Assert.Equal(new Vector3(x, 50, z), camera.Position);
    }

    [Fact]
    public void The_camera_waits_for_the_players_character_then_goes_over_it_within_the_bounds()
    {
        var (presenter, camera) = MapCamera();
        presenter.Start();
        Host.Step(3);
        Assert.Null(presenter.TargetFollow);
        Assert.Equal(new Vector3(5, 50, 5), camera.Position);

        var player = Mine();
        Host.Step();
        Assert.Same(player.Transform, presenter.TargetFollow);
        Assert.Equal(new Vector3(0, 50, 0), camera.Position);

        // Only x is out of range here: 30 is cut to the preview's limit of 20, while 12 is kept
        // for z and the camera's own height of 50 stays.
        player.PlaceAt(new Vector3(30, 0, 12));
        presenter.SetHardPosition();
        Assert.Equal(new Vector3(20, 50, 12), camera.Position);
    }

    [Fact]
    public void The_extended_view_pans_in_wider_bounds_and_closing_it_brings_the_camera_back_over_the_player()
    {
        var (presenter, camera) = MapCamera();
        var target = new GameObject("player").Transform;
        target.Position = new Vector3(30, 0, 12);
        presenter.TargetFollow = target;
        var view = new GameObject("extended").AddComponent<Minimap.ExtendMapView>();
        (view.btnClose, view.btnOpenSelectMap) = (Button("close"), Button("maps"));
        var extended = new Minimap.ExtendMapPresenter(view, presenter);
        extended.Start();
        var maps = Record(EventName.ON_OPEN_SELECT_MAP);

        extended.Show();
        // Following is switched off before the drag, as the target would otherwise compete with
        // the pan. The drag then takes x from 5 to 35, beyond the preview's 20, which proves that
        // Show() widened the range.
        presenter.SetFollow(false);
        presenter.DragCamera(Vector3.Zero, new Vector3(-300, 0, 0));
        Assert.Equal(new Vector3(35, 50, 5), camera.Position);

        view.btnClose.OnClick.Invoke();
        Assert.True(presenter.IsFollow);
        Assert.False(view.GameObject.ActiveSelf);
        // The target is at x = 30, which the extended range would allow. Ending at 20 shows that
        // closing restored the preview's range as well as the following.
        Assert.Equal(new Vector3(20, 50, 12), camera.Position);
        view.btnOpenSelectMap.OnClick.Invoke();
        Assert.Single(maps);
    }
}


public sealed class CameraMinimapPanelTests : WorldTest
{
    /// <summary>
    /// Attribute arguments must be constants, so the rows name topics as strings and this table
    /// turns each name into its notification. UnlockCamera is the one sent with an argument.
    /// </summary>
    private static readonly Dictionary<string, Action> Raise = new()
    {
        ["LockCamera"] = () => EventManager.Instance.Notify(EventName.LockCamera),
        ["UnlockCamera"] = () => EventManager.Instance.Notify(EventName.UnlockCamera, true),
        ["ON_OPEN_SELECT_MAP"] = () => EventManager.Instance.Notify(EventName.ON_OPEN_SELECT_MAP),
        ["ON_CLOSE_SELECT_MAP"] = () => EventManager.Instance.Notify(EventName.ON_CLOSE_SELECT_MAP),
    };

    [Theory]
    [InlineData(new[] { "LockCamera" }, false)]
    [InlineData(new[] { "LockCamera", "UnlockCamera" }, true)]
    [InlineData(new[] { "ON_OPEN_SELECT_MAP" }, false)]
    [InlineData(new[] { "ON_OPEN_SELECT_MAP", "ON_CLOSE_SELECT_MAP" }, true)]
    public void The_panel_hides_while_the_camera_is_locked_or_the_map_selection_is_open(string[] topics, bool shown)
    {
        var canvas = new GameObject("canvas");
        var panel = new GameObject("panel").AddComponent<Minimap.Minimap>();
        panel.canvas = canvas;
        Host.Step();

        foreach (var topic in topics)
            Raise[topic]();

        Assert.Equal(shown, canvas.ActiveSelf);
        Assert.Equal(shown, panel.minimapShowing.Value);
        // Once destroyed, the panel must no longer react to topics. The rows that end shown are
        // the telling ones: a listener left behind would hide their canvas on this last
        // notification.
        EngineObject.Destroy(panel.GameObject);
        Host.Step();
        EventManager.Instance.Notify(EventName.ON_OPEN_SELECT_MAP);
        Assert.Equal(shown, canvas.ActiveSelf);
    }
}
