using System.Numerics;
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.Rendering;
using Zavrin.Engine.Rendering.Meshes;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Images;
using Zavrin.Engine.UI.Typography;
using Zavrin.Engine.UI.Core;
using Zavrin.UiKit;

namespace Zavrin.Minimap;

/// <summary>
/// Builds the camera minimap of a city: a map camera high above the player drawing into a picture, the small
/// preview under the top menu (a tap on it opens the extended map), and the extended map with the
/// fixed area and NPC lists beside a picture that walks the player to a tapped spot and pans by dragging.
/// </summary>
public static class CameraMinimapPanel
{
    /// <summary>The picture's size in pixels, also the extended map's size on screen; the preview shows it smaller.</summary>
    public static readonly Vector2 PictureSize = new(690, 460);

    private static readonly Vector2 PreviewSize = new(210, 140);
    private static readonly Vector2 PreviewOffset = new(-160, 142);
    private static readonly Vector2 ExtendedSize = new(1060, 620);

    /// <summary>High above the ground with a narrow view, so that the town looks nearly flat, as on a map.</summary>
    private const float CameraHeight = 70f;
    private const float CameraFieldOfView = 20f;

    /// <summary>How far the camera's centre may go from the town's middle: following the player, and while the extended map is open.</summary>
    private const float FollowBound = 40f;
    private const float ExtendedBound = 52f;

    public static MinimapLifetimeScope Create(Transform parent)
    {
        var root = new GameObject("CameraMinimap", parent);
        root.SetActive(false);
        var texture = new RenderTexture((int)PictureSize.X, (int)PictureSize.Y);
        var camera = MapCamera(root.Transform, texture);

        // The preview sits under the head-up display, so that a tutorial's veil over the display covers it
        // too; the extended map, a modal, sits over the display.
        var canvas = UiFactory.Canvas("CameraMinimapCanvas", UIGlobal.UIGlobalScreen.CanvasOrder - 1, edgeAnchored: true);
        canvas.Transform.SetParent(root.Transform);
        var preview = Preview(canvas.Transform, texture);
        var modal = UiFactory.Canvas("CameraMinimapExtended", UIGlobal.UIGlobalScreen.CanvasOrder + 1, canvas.Transform);
        var (extended, interactive, areas, npcs) = Extended(modal.Transform, texture, camera.camera);
        var drawing = camera.GameObject.AddComponent<MapCameraSwitch>();
        (drawing.Preview, drawing.Extended) = (preview.GameObject, extended.GameObject);
        PlayerMarker(root.Transform);

        var panel = root.AddComponent<Minimap>();
        panel.canvas = canvas.GameObject;
        var scope = root.AddComponent<MinimapLifetimeScope>();
        (scope.previewView, scope.extendMapView, scope.interactiveMapView) = (preview, extended, interactive);
        (scope.selectAreaView, scope.selectNpcView, scope.cameraRegisterView) = (areas, npcs, camera);
        root.SetActive(true);
        return scope;
    }

    /// <summary>Straight down, the top of its picture towards -z, so that a drag moves the town with the finger.</summary>
    private static CameraRegisterView MapCamera(Transform parent, RenderTexture texture)
    {
        var go = new GameObject("MapCamera", parent);
        var camera = go.AddComponent<Camera>();
        camera.FieldOfView = CameraFieldOfView;
        // Also the interface layer, where the player's marker stands for the map alone.
        camera.CullingMask = ~0;
        camera.FarClipPlane = CameraHeight + 20;
        camera.TargetTexture = texture;
        go.Transform.Position = new Vector3(0, CameraHeight, 0);
        go.Transform.Rotation = MathUtil.FromEulerDegrees(-90, 0, 0);
        var view = go.AddComponent<CameraRegisterView>();
        view.camera = camera;
        view.lstPosCamDfMin = [new Vector2(-FollowBound, -FollowBound)];
        view.lstPosCamDfMax = [new Vector2(FollowBound, FollowBound)];
        view.lstPosCamZoomMin = [new Vector2(-ExtendedBound, -ExtendedBound)];
        view.lstPosCamZoomMax = [new Vector2(ExtendedBound, ExtendedBound)];
        return view;
    }

    /// <summary>
    /// A yellow disc with a red nose over the player's head, on the layer only the map camera of this panel
    /// and interface previews draw: the player finds themself at once and sees which way they face.
    /// </summary>
    private static void PlayerMarker(Transform parent)
    {
        var marker = new GameObject("MapPlayerMarker", parent) { Layer = Layers.UI3D };
        Shape(marker.Transform, PrimitiveType.Pillar, Vector3.Zero, new Vector3(2.2f, 0.1f, 2.2f), new Color(0.16f, 0.16f, 0.2f));
        Shape(marker.Transform, PrimitiveType.Pillar, new Vector3(0, 0.05f, 0), new Vector3(1.8f, 0.1f, 1.8f), UiTheme.Yellow.Fill);
        Shape(marker.Transform, PrimitiveType.Cube, new Vector3(0, 0.1f, -1.25f), new Vector3(0.7f, 0.1f, 0.7f), UiTheme.Red.Fill, yaw: 45);
        var storage = GameManager.Instance.DataStorage;
        GameManager.Instance.StartRoutine(storage.IEWaitValueHas<MainPlayer>(DataStorage.MyPlayer, player =>
        {
            if (!marker.IsAlive() || !player.IsAlive())
                return;
            marker.Transform.SetParent(player.Transform, worldPositionStays: false);
            marker.Transform.LocalPosition = new Vector3(0, 3.4f, 0);
        }));
    }

    private static void Shape(Transform parent, PrimitiveType type, Vector3 at, Vector3 size, Color color, float yaw = 0)
    {
        var part = Primitive.Create(type, type.ToString(), parent, color);
        part.Layer = Layers.UI3D;
        part.Transform.LocalPosition = at;
        part.Transform.LocalRotation = MathUtil.FromEulerDegrees(0, yaw, 0);
        part.Transform.LocalScale = size;
        part.GetComponent<MeshRenderer>()!.Material.Unlit = true;
    }

    private static MinimapPreviewView Preview(Transform parent, RenderTexture texture)
    {
        var size = PreviewSize + new Vector2(16, 56);
        var card = UiFactory.Panel(parent, size, name: "Preview");
        // Under the top menu, beside the right-hand column: the player's card, the quest panel and the chat
        // keep the left side, and the top menu grows leftwards as features open.
        UiFactory.Place(card, new Vector2(1, 0), PreviewOffset, size);
        // The city's names keep off it: an NPC's plate would lie on the map, the child's own goes under it.
        World.PlateClearArea.Mark(card);
        var view = card.GameObject.AddComponent<MinimapPreviewView>();
        var name = UiFactory.Place(UiFactory.Group(card, "Name", stretch: false), Vector2.Zero, new Vector2(14, 8), new Vector2(PreviewSize.X - 12, 36));
        view.tmpMapName = UiFactory.Label(name, CurrentMapName(), UiTheme.SmallText, UiTheme.Title, TextAnchor.MiddleLeft, bold: true);
        // A long name shrinks a little instead of running under the button or over the picture.
        view.tmpMapName.VerticalOverflow = VerticalWrapMode.Truncate;
        view.tmpMapName.ResizeTextForBestFit = true;
        view.tmpMapName.ResizeTextMinSize = 16;
        view.tmpMapName.ResizeTextMaxSize = (int)UiTheme.SmallText;
        view.btnOpenMap = Picture(card, "Picture", texture, new Vector2(8, 48), PreviewSize).GameObject.AddComponent<Button>();
        view.btnSelectMap = UiFactory.IconButton(card, UiIcon.Map, UiTheme.Green, size: UiTheme.MinTarget);
        // Over the picture's corner, clear of the map's name.
        UiFactory.Place(view.btnSelectMap.GameObject.RectTransform!, new Vector2(1, 0), new Vector2(-12, 54), new Vector2(UiTheme.MinTarget, UiTheme.MinTarget));
        return view;
    }

    private static (ExtendMapView, InteractiveMapView, SelectAreaView, SelectNpcView) Extended(Transform parent, RenderTexture texture, Camera camera)
    {
        var root = UiFactory.Group(parent, "ExtendMap");
        // The extended map holds the pointer: the joystick and the camera orbit wait until it closes.
        root.GameObject.AddComponent<UIRequestCursor>();
        root.GameObject.AddComponent<InputManagerAffecter>();
        var view = root.GameObject.AddComponent<ExtendMapView>();
        UiFactory.ModalBackdrop(root);
        var card = UiFactory.Panel(root, ExtendedSize, name: "Card");
        var title = UiFactory.Place(UiFactory.Group(card, "Title", stretch: false), Vector2.Zero, new Vector2(28, 14), new Vector2(400, 56));
        UiFactory.Label(title, Utils.GetLocalize("WORLD_map"), UiTheme.TitleText, UiTheme.Title, TextAnchor.MiddleLeft, bold: true);
        view.btnClose = UiFactory.Button(card, Utils.GetLocalize("WORLD_button_close"), UiTheme.Red, size: new Vector2(170, UiTheme.MinTarget));
        UiFactory.Place(view.btnClose.GameObject.RectTransform!, new Vector2(1, 0), new Vector2(-22, 16), new Vector2(170, UiTheme.MinTarget));
        view.btnOpenSelectMap = UiFactory.Button(card, Utils.GetLocalize("MAP_SELECT_title"), UiTheme.Green, size: new Vector2(220, UiTheme.MinTarget));
        UiFactory.Place(view.btnOpenSelectMap.GameObject.RectTransform!, new Vector2(1, 0), new Vector2(-206, 16), new Vector2(220, UiTheme.MinTarget));

        var areas = SelectPlaceView.Create<SelectAreaView>(card, Utils.GetLocalize("MINIMAP_fixed_areas"), UiTheme.Blue, new Vector2(24, 84));
        var npcs = SelectPlaceView.Create<SelectNpcView>(card, Utils.GetLocalize("MINIMAP_fixed_npcs"), UiTheme.Pink, new Vector2(24, 344));

        var picture = Picture(card, "Picture", texture, new Vector2(348, 84), PictureSize);
        var interactive = picture.GameObject.AddComponent<InteractiveMapView>();
        interactive.inputTracker = picture.GameObject.AddComponent<InputUIElementTracker>();
        interactive.miniMapPointer = picture.GameObject.AddComponent<MiniMapPointer>();
        interactive.miniMapPointer.miniMapCam = camera;
        interactive.miniMapPointer.rawImageMapView = picture;
        var hint = UiFactory.Place(UiFactory.Group(card, "Hint", stretch: false), Vector2.Zero, new Vector2(348, 552), new Vector2(PictureSize.X, 48));
        UiFactory.Label(hint, Utils.GetLocalize("MINIMAP_camera_hint"), UiTheme.BodyText, UiTheme.InkSoft);
        root.GameObject.SetActive(false);
        return (view, interactive, areas, npcs);
    }

    /// <summary>The camera's picture in a rectangle placed from the top left of its parent.</summary>
    private static RawImage Picture(Transform parent, string name, RenderTexture texture, Vector2 position, Vector2 size)
    {
        var rect = UiFactory.Place(UiFactory.Group(parent, name, stretch: false), Vector2.Zero, position, size);
        var image = rect.GameObject.AddComponent<RawImage>();
        image.RenderTexture = texture;
        return image;
    }

    private static string CurrentMapName()
    {
        var data = MasterManager.DataManager;
        var mapId = data?.UserDataVariable.GetCurrentMapId();
        return data?.MapDataSo?.ListMapData.FirstOrDefault(m => m.Id == mapId)?.Name ?? Utils.GetLocalize("WORLD_map");
    }
}

/// <summary>
/// The map camera draws only while one of its pictures shows and the city itself is not covered: every frame
/// for the extended map, and one frame in <see cref="PreviewInterval"/> (two pictures a second) for the small
/// preview alone. Drawing the town a second time costs about as much as the city's own view with a crowd in
/// it; at this rate the preview still follows the player and the city's frames keep their pace, the slow
/// ones included. The picture goes with the city.
/// </summary>
public sealed class MapCameraSwitch : Behaviour
{
    public const int PreviewInterval = 30;

    private Camera _camera = null!;
    private int _frame;

    public GameObject Preview { get; set; } = null!;

    public GameObject Extended { get; set; } = null!;

    protected override void Awake() => _camera = GetComponent<Camera>()!;

    protected override void OnDestroy() => _camera.TargetTexture?.Dispose();

    protected override void LateUpdate()
    {
        var draws = !WorldCover.AnyShown
            && (Extended.ActiveInHierarchy || (Preview.ActiveInHierarchy && _frame++ % PreviewInterval == 0));
        if (_camera.Enabled != draws)
            _camera.Enabled = draws;
    }
}
