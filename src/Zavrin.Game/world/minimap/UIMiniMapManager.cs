using System.Numerics;
using Commons.Scripts.DataModels;
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.Rendering;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Images;
using Zavrin.UiKit;

namespace Zavrin;

/// <summary>Opens the minimap screen on "ShowMiniMap"; stays in the scene while the screen is hidden.</summary>
public sealed class MiniMapListenEvent : Behaviour
{
    public GameObject? objMiniMap;

    protected override void Start() => EventManager.Instance.AddEvent(EventName.ShowMiniMap, ShowMiniMap);

    protected override void OnDestroy() => EventManager.Instance.RemoveEvent(EventName.ShowMiniMap, ShowMiniMap);

    public void ShowMiniMap() => objMiniMap?.SetActive(true);
}

/// <summary>
/// The full-screen minimap of the current map: the picture with its markers in a viewport, drag and pinch,
/// the back and list buttons, the list panel of places, NPCs and friends, and the place details with their
/// go-to button. While it is shown the player's local status is "in the minimap".
/// </summary>
public sealed class UIMiniMapManager : Behaviour
{
    public UIMiniMapRender uIMiniMapRender = null!;
    public ScaleMiniMapInput scaleMiniMapInput = null!;
    public DragMiniMapInput dragMiniMapInput = null!;
    public UIMiniMapAreas uiMiniMapAreas = null!;
    public UIMiniMap uiMiniMap = null!;
    public UIDetailArea uiDetailArea = null!;
    public UIDetailNPC uiDetailNpc = null!;
    private bool _started;

    protected override void Start()
    {
        _started = true;
        scaleMiniMapInput.SetMinimunScale(uIMiniMapRender.GetScaleMinimum());
        uiMiniMapAreas.OnSelectItemNPC += OnSelectItemNPC;
        uiMiniMapAreas.OnSelectItemArea += OnSelectItemLocation;
        uiDetailArea.LocationMapView.OnClickButtonGoTo += OnClickButtonGoTo;
        uiDetailNpc.NpcMapView.OnClickButtonGoTo += OnClickButtonGoTo;
        uiMiniMap.OnBack += ClickBack;
        uiMiniMap.OnOpenAreas += uiMiniMapAreas.Initialized;
        uIMiniMapRender.OnSelectItemNPC += OnSelectItemNPCRender;
        uIMiniMapRender.OnSelectItemArea += OnSelectItemLocationRender;
        uIMiniMapRender.GetModel = GetPlayer;
        uIMiniMapRender.Register();
        scaleMiniMapInput.OnScale += ScaleMiniMap;
        dragMiniMapInput.OnDrag += OnDragMiniMap;
        dragMiniMapInput.OnDown += OnDownMiniMap;
        ChangeStatusLocalSO.AddEventWithGameObject(GameObject, UserStatusEnum.IN_MINIMAP);
        Shown();
    }

    protected override void OnEnable()
    {
        if (_started)
            Shown();
    }

    public void OnDownMiniMap(Vector3 position) => uIMiniMapRender.SaveLastMiniMapPosition();

    public void OnDragMiniMap(Vector3 distance) => uIMiniMapRender.DragMiniMap(distance);

    public void ScaleMiniMap(Vector3 data) => uIMiniMapRender.SetScaleMiniMap(data);

    public void OnSelectItemNPCRender(ItemNPCOnMiniMap item) => ShowDetail(item.Data, ShowDetailNPC);

    public void OnSelectItemNPC(ItemMiniMapNPC item) => ShowDetail(item.Data, ShowDetailNPC);

    public void OnSelectItemLocationRender(ItemAreaOnMiniMap item) => ShowDetail(item.Data, ShowDetailArea);

    public void OnSelectItemLocation(ItemMiniMapArea item) => ShowDetail(item.Data, ShowDetailArea);

    private static void ShowDetail<T>(T? data, Action<T> show) where T : class
    {
        if (data is not null)
            show(data);
    }

    private void Shown()
    {
        uiMiniMapAreas.GameObject.SetActive(false);
        HideDetails();
        dragMiniMapInput.RestToDefault();
        scaleMiniMapInput.ResetToDefault();
        uIMiniMapRender.model ??= GetPlayer();
        uIMiniMapRender.ResetToDefault();
    }

    public static Transform? GetPlayer() => MainController.Instance?.myPlayer?.Transform;

    protected override void Update()
    {
        if (scaleMiniMapInput.Condition())
        {
            if (!scaleMiniMapInput.IsDown)
                scaleMiniMapInput.OnEnter();
            scaleMiniMapInput.OnUpdate();
            return;
        }
        if (dragMiniMapInput.Condition())
        {
            uIMiniMapRender.OnUpdate(false);
            dragMiniMapInput.OnUpdate();
            return;
        }
        uIMiniMapRender.OnUpdate(true);
    }

    public void ShowDetailNPC(NPCMap data)
    {
        HideDetails();
        uiDetailNpc.Popup?.SetActive(true);
        uiDetailNpc.SetData(data);
    }

    public void ShowDetailArea(LocationMap data)
    {
        HideDetails();
        uiDetailArea.Popup?.SetActive(true);
        uiDetailArea.SetData(data);
    }

    private void HideDetails()
    {
        uiDetailArea.Popup?.SetActive(false);
        uiDetailNpc.Popup?.SetActive(false);
    }

    /// <summary>A go-to closes the minimap: the player walks there in the city.</summary>
    public void OnClickButtonGoTo()
    {
        HideDetails();
        GameObject.SetActive(false);
    }

    public void ClickBack()
    {
        GameObject.SetActive(false);
        EventManager.Instance.Notify(EventName.ShowUIMyHouse);
    }

    /// <summary>The screen, hidden, with its opener listening for "ShowMiniMap".</summary>
    public static UIMiniMapManager Create(Transform parent, MinimapCaculator corners, Sprite? picture)
    {
        // Full screen, over the head-up display.
        var canvas = UiFactory.Canvas("MiniMap", sortingOrder: UIGlobal.UIGlobalScreen.CanvasOrder + 10);
        canvas.Transform.SetParent(parent);
        canvas.GameObject.AddComponent<UIRequestCursor>();
        canvas.GameObject.AddComponent<InputManagerAffecter>();
        // The map picture fills the screen from edge to edge at every allowed scale: the city and the
        // head-up display behind it need not be drawn.
        canvas.GameObject.AddComponent<WorldCover>();
        var viewport = UiFactory.Group(canvas.Transform, "Viewport");
        viewport.GameObject.AddComponent<RectMask2D>();
        var drag = viewport.GameObject.AddComponent<DragMiniMapInput>();
        // Catches the drag over the whole viewport without drawing anything.
        viewport.GameObject.AddComponent<Image>().Color = Color.Clear;
        var map = MapMarkers.Block(viewport, "Picture", Color.White, new Vector2(1280, 1280));
        map.GameObject.GetComponent<Image>()!.Sprite = picture;
        map.GameObject.GetComponent<Image>()!.RaycastTarget = false;
        var arrow = MapMarkers.Block(map, "Player", UiTheme.Yellow.Fill, new Vector2(36, 36), UiSprites.Circle);
        UiFactory.Place(MapMarkers.Block(arrow, "Nose", UiTheme.Red.Fill, new Vector2(14, 16)), new Vector2(0.5f, 0f), new Vector2(0, -8), new Vector2(14, 16));
        var render = canvas.GameObject.AddComponent<UIMiniMapRender>();
        render.rect = viewport;
        render.miniMapDisplay = map;
        render.playerDisplay = arrow;
        render.minimapCaculator = corners;
        render.poolerLetterInMiniMap.pooler = new Pooler<LetterInMiniMap> { itemPrefab = LetterInMiniMap.Template, parent = map };

        var bar = UiFactory.Panel(canvas.Transform, new Vector2(520, 70), name: "Bar");
        UiFactory.Place(bar, new Vector2(0.5f, 0f), new Vector2(0, 16), new Vector2(520, 70));
        UiFactory.Label(bar, Utils.GetLocalize("MINIMAP_title"), UiTheme.TitleText, UiTheme.Title, bold: true);
        var manager = canvas.GameObject.AddComponent<UIMiniMapManager>();
        manager.uiMiniMap = UIMiniMap.Create(canvas.Transform);
        var areas = UIMiniMapAreas.Create(canvas.Transform);
        manager.uIMiniMapRender = render;
        manager.dragMiniMapInput = drag;
        manager.scaleMiniMapInput = canvas.GameObject.AddComponent<ScaleMiniMapInput>();
        manager.uiMiniMapAreas = areas;
        manager.uiDetailArea = UIDetailArea.Create(canvas.Transform);
        manager.uiDetailNpc = UIDetailNPC.Create(canvas.Transform);
        var listener = new GameObject("MiniMapListenEvent", parent).AddComponent<MiniMapListenEvent>();
        listener.objMiniMap = canvas.GameObject;
        canvas.GameObject.SetActive(false);
        return manager;
    }
}

/// <summary>The plain shapes of the map: the picture, the player's arrow and the place markers.</summary>
public static class MapMarkers
{
    /// <summary>A centred, tinted block under <paramref name="parent"/>, round when given the circle.</summary>
    public static RectTransform Block(Transform parent, string name, Color color, Vector2 size, Sprite? sprite = null)
    {
        var rect = UiFactory.Place(UiFactory.Group(parent, name, stretch: false), new Vector2(0.5f, 0.5f), Vector2.Zero, size);
        var image = rect.GameObject.AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = color;
        return rect;
    }
}
