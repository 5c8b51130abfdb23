using System.Numerics;
using Zavrin.Common;
using Zavrin.Engine.Async;
using Zavrin.Engine.Core;
using Zavrin.Engine.Physics;
using Zavrin.Engine.Rendering;
using Zavrin.Engine.Rendering.Meshes;
using Zavrin.Engine.Runtime;
using Zavrin.Engine.Scenes;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Images;
using Zavrin.UiKit;

namespace Zavrin;

/// <summary>
/// The house buying scene: the houses one at a time as a 3D model to turn by dragging, browsed in a ring with the
/// arrows, each with its panel; closing goes back home. In the house tutorial only the tutorial house is listed and
/// the way out opens once it is bought.
/// </summary>
public sealed class UIHomeBuying : Behaviour
{
    public Button? buttonClose;
    public LoopItemDisplay? loopItemDisplay;
    public InputRotationElementUI? inputRotationElementUI;
    public ScaleMiniMapInput? scaleMiniMapInput;
    public RotationObject? rotationObject;
    public ObjectPreviewContent? preview;
    public ItemHomeBuyingView? view;
    public PopupNoticeHomeBuying? noticeNoHouse;
    /// <summary>Where the house stands in the world, and the part of the screen it should stand under.</summary>
    public Transform? rootHouse3D;
    public RectTransform? positionHouseCanvas;
    public int layerMask = Physics.DefaultRaycastLayers;
    private const float WidePreviewScale = 1.4f, WideFreeShare = 0.45f;

    public static void Register(SceneManager scenes)
    {
        ArgumentNullException.ThrowIfNull(scenes);
        scenes.Register(SceneNameConfig.HOME_BUILDING, _ => Build());
    }

    private static void Build()
    {
        var root = new GameObject(SceneNameConfig.HOME_BUILDING);
        var screen = root.AddComponent<UIHomeBuying>();
        RenderSettings.SkyColor = new Color(0.74f, 0.88f, 0.98f);
        RenderSettings.AmbientLight = new Color(0.6f, 0.6f, 0.65f);
        RenderSettings.Fog = FogSettings.Off;
        var sun = new GameObject("Sun", root.Transform).AddComponent<Light>();
        sun.Transform.EulerAngles = new Vector3(45, -35, 0);
        var camera = new GameObject("Main Camera", root.Transform) { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.FieldOfView = 40;
        camera.Transform.Position = new Vector3(2.4f, 2.8f, 10.5f);
        camera.Transform.LookAt(new Vector3(2.4f, 1.1f, 0));
        // A wide lawn the house's stand is set on, under the free part of the screen.
        var lawn = new GameObject("Lawn", root.Transform).AddComponent<BoxCollider>();
        lawn.Size = new Vector3(40, 0.1f, 40);
        lawn.Center = new Vector3(0, -0.05f, 0);
        screen.layerMask = 1 << lawn.GameObject.Layer;
        screen.rootHouse3D = new GameObject("Stand", root.Transform).Transform;
        screen.rootHouse3D.Position = new Vector3(2.4f, 0, 0);
        var ground = Primitive.Create(PrimitiveType.Cylinder, "Ground", screen.rootHouse3D, new Color(0.55f, 0.8f, 0.45f));
        ground.Transform.LocalScale = new Vector3(4.5f, 0.05f, 4.5f);
        screen.rotationObject = new GameObject("House", screen.rootHouse3D).AddComponent<RotationObject>();
        screen.preview = screen.rotationObject.GameObject.AddComponent<ObjectPreviewContent>();
        screen.scaleMiniMapInput = root.AddComponent<ScaleMiniMapInput>();
        (screen.scaleMiniMapInput._minScale, screen.scaleMiniMapInput._maxScale) = (0.6f, 1.6f);

        var canvas = UiFactory.Canvas("UIHomeBuying", 8, edgeAnchored: true);
        canvas.Transform.SetParent(root.Transform);
        // The house is turned by dragging anywhere left of its panel.
        var drag = GameObject.CreateUI("HouseArea", canvas.Transform).RectTransform!;
        drag.AnchorMin = Vector2.Zero;
        drag.AnchorMax = Vector2.One;
        drag.SizeDelta = new Vector2(-700, -220);
        drag.AnchoredPosition = new Vector2(-350, 20);
        drag.GameObject.AddComponent<Image>().Color = Color.Clear;
        screen.positionHouseCanvas = drag;
        screen.inputRotationElementUI = drag.GameObject.AddComponent<InputRotationElementUI>();
        var title = UiFactory.Sliced(canvas.Transform, "Title", UiSprites.Button, UiTheme.Orange.Fill);
        UiFactory.Place(title.RectTransform, new Vector2(0, 0), new Vector2(40, 30), new Vector2(420, 70));
        UiFactory.Label(title.Transform, HouseTerms.HOUSE_buying_title, UiTheme.TitleText, UiTheme.Orange.Text, bold: true);
        screen.buttonClose = UiFactory.IconButton(canvas.Transform, UiIcon.Close, UiTheme.Red, size: 72);
        UiFactory.Place(screen.buttonClose.GameObject.RectTransform!, new Vector2(0, 0), new Vector2(480, 30), new Vector2(72, 72));
        screen.view = ItemHomeBuyingView.Build(canvas.Transform);
        screen.view.handAnimBackBuyHouse = HandMovement.Build(canvas.Transform, "HandBackBuyHouse");
        screen.loopItemDisplay = LoopItemDisplay.Build(canvas.Transform, screen.view);
        var notice = UiFactory.Sliced(canvas.Transform, "NoHouse", UiSprites.Panel, UiTheme.Paper);
        UiFactory.Place(notice.RectTransform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(620, 160));
        UiFactory.Label(notice.Transform, HouseTerms.HOUSE_buying_empty, UiTheme.BodyText, UiTheme.Ink, bold: true);
        screen.noticeNoHouse = notice.GameObject.AddComponent<PopupNoticeHomeBuying>();
        notice.GameObject.SetActive(false);
    }

    protected override void Start()
    {
        var data = MasterManager.DataManager!;
        if (!data.UserDataVariable.HouseCompleted.Value && buttonClose is not null)
            buttonClose.Interactable = false;
        buttonClose?.OnClick.AddListener(ClickClose);
        if (inputRotationElementUI is not null && rotationObject is not null)
        {
            inputRotationElementUI.OnPointerDownEvent += rotationObject.SaveRotation;
            inputRotationElementUI.OndistanceInputRotation += rotationObject.Change;
        }
        if (scaleMiniMapInput is not null)
            scaleMiniMapInput.OnScale += ScaleModel;
        EventManager.Instance.AddEvent(EventName.TUTORIAL_HAND_BACK_BUY_HOUSE, HideHandBack);
        RaycastToSetRootHousePosition();
        FitPreview();
        // With no house listed there is nothing to browse or buy: the notice says so and the way back stays open.
        if (data.HomesDataSO.Data.Count == 0)
        {
            view?.GameObject.SetActive(false);
            loopItemDisplay?.buttonPrevious?.GameObject.SetActive(false);
            loopItemDisplay?.buttonNext?.GameObject.SetActive(false);
            noticeNoHouse?.GameObject.SetActive(true);
            EnableClose();
        }
        else if (loopItemDisplay is not null)
        {
            loopItemDisplay.OnSelectHouse = house => OnSelectHouse(house).Forget("House preview");
            loopItemDisplay.OnStart();
        }
        AnalyticsManager.Instance.LogEvent("ChangeHouse");
    }

    protected override void OnDestroy() => EventManager.Instance.RemoveEvent(EventName.TUTORIAL_HAND_BACK_BUY_HOUSE, HideHandBack);

    private void HideHandBack() => SetUIBackHouse(view?.Data);

    /// <summary>The tutorial has moved past the way back: its hand goes.</summary>
    public void SetUIBackHouse(HomeItemVariable? data) => ItemHomeBuyingView.ShowHand(view?.handAnimBackBuyHouse, null, false);

    public void EnableClose()
    {
        if (buttonClose is not null)
            buttonClose.Interactable = true;
    }

    // A pinch scales the house; otherwise a drag on the free part of the screen turns it.
    protected override void Update()
    {
        if (scaleMiniMapInput is not null && scaleMiniMapInput.Condition())
        {
            scaleMiniMapInput.OnEnter();
            scaleMiniMapInput.OnUpdate();
            return;
        }
        inputRotationElementUI?.CheckAndExcute();
    }

    /// <summary>Shows the house's model, standing straight at its own size.</summary>
    public async Task OnSelectHouse(HomeItemVariable house)
    {
        ArgumentNullException.ThrowIfNull(house);
        if (preview is null || house.Value.HouseId is not { } id)
            return;
        await preview.LoadById(id);
        if (IsDestroyed)
            return;
        scaleMiniMapInput?.ResetToDefault();
        rotationObject?.ResetRotation();
        ScaleModel(Vector3.One);
    }

    public void ScaleModel(Vector3 scale)
    {
        if (rotationObject is not null)
            rotationObject.Transform.LocalScale = scale;
    }

    // The house is sized for the free part of a wide screen; a narrower one (4:3) shows it smaller so it stays whole.
    private void FitPreview()
    {
        if (preview is null || positionHouseCanvas is null || Screen.Width <= 0)
            return;
        var free = positionHouseCanvas.WorldRect.Width / Screen.Width;
        preview.multiplicationScale = WidePreviewScale * Math.Clamp(free / WideFreeShare, 0.5f, 1f);
    }

    /// <summary>
    /// Sets the house's stand where the ray from the camera through the middle of the house's part of the screen
    /// meets the ground; without a direction or a hit the stand stays.
    /// </summary>
    public void RaycastToSetRootHousePosition()
    {
        if (positionHouseCanvas is null || rootHouse3D is null || Camera.Main is not { } camera)
            return;
        var centre = positionHouseCanvas.WorldRect.Center;
        var through = camera.ScreenToWorldPoint(new Vector3(centre, 1f));
        var direction = through - camera.Transform.Position;
        if (direction.Length() <= 1e-5f)
            return;
        if (Physics.Raycast(new Ray(camera.Transform.Position, Vector3.Normalize(direction)), out var hit, float.PositiveInfinity, layerMask))
            rootHouse3D.Position = hit.Point;
    }

    public void ClickClose()
    {
        if (!GameManager.Instance.HasInternet(true))
            return;
        if (buttonClose is not null)
            buttonClose.Interactable = false;
        SetUIBackHouse(view?.Data);
        CloseAsync().Forget("Leaving the house buying");
    }

    // The house tutorial's step is saved before the house opens again, so that it resumes past the purchase.
    private static async Task CloseAsync()
    {
        if (MasterManager.DataManager?.UserDataVariable.CurrentStepHouse.Value == 3)
            await UpdateStepHouse();
        PopupManager.Instance.HideHomeBuying();
    }

    private static async Task UpdateStepHouse()
    {
        try
        {
            if (await APIMasterCall.PostUpdateStepHouse() is { } result && MasterManager.DataManager is { } data)
            {
                data.UserDataVariable.CurrentStepHouse.Value = result.CurrentStepHouse;
                data.UserDataVariable.HouseCompleted.Value = result.HouseCompleted;
            }
        }
        finally
        {
            EventManager.Instance.Notify(EventName.BACK_BUYHOUSE);
            AnalyticsManager.Instance.LogEvent("HouseTut4Back");
        }
    }
}
