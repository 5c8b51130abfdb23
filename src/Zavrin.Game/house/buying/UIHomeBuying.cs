using System.Numerics;
using Zavrin.Common;
using Zavrin.Engine.Async;
using Zavrin.Engine.Core;
using Zavrin.Engine.Rendering;
using Zavrin.Engine.Rendering.Meshes;
using Zavrin.Engine.Scenes;
using Zavrin.Engine.UI.Controls;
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
    public Transform? rotationObject;
    public ItemHomeBuyingView? view;

    private GameObject? _shown;
    private int _load;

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
        var ground = Primitive.Create(PrimitiveType.Cylinder, "Ground", root.Transform, new Color(0.55f, 0.8f, 0.45f));
        ground.Transform.LocalScale = new Vector3(4.5f, 0.05f, 4.5f);
        screen.rotationObject = new GameObject("House", root.Transform).Transform;
        var turn = root.AddComponent<RotateFromInput>();
        turn.model = screen.rotationObject;

        var canvas = UiFactory.Canvas("UIHomeBuying", 8, edgeAnchored: true);
        canvas.Transform.SetParent(root.Transform);
        var title = UiFactory.Sliced(canvas.Transform, "Title", UiSprites.Button, UiTheme.Orange.Fill);
        UiFactory.Place(title.RectTransform, new Vector2(0, 0), new Vector2(40, 30), new Vector2(420, 70));
        UiFactory.Label(title.Transform, HouseTerms.HOUSE_buying_title, UiTheme.TitleText, UiTheme.Orange.Text, bold: true);
        screen.buttonClose = UiFactory.IconButton(canvas.Transform, UiIcon.Close, UiTheme.Red, size: 72);
        UiFactory.Place(screen.buttonClose.GameObject.RectTransform!, new Vector2(0, 0), new Vector2(480, 30), new Vector2(72, 72));
        screen.view = ItemHomeBuyingView.Build(canvas.Transform);
        screen.loopItemDisplay = LoopItemDisplay.Build(canvas.Transform, screen.view);
    }

    protected override void Start()
    {
        var data = MasterManager.DataManager!;
        if (!data.UserDataVariable.HouseCompleted.Value && buttonClose is not null)
            buttonClose.Interactable = false;
        buttonClose?.OnClick.AddListener(ClickClose);
        if (loopItemDisplay is not null)
        {
            loopItemDisplay.OnSelectHouse = house => OnSelectHouse(house).Forget("House preview");
            loopItemDisplay.OnStart();
        }
        AnalyticsManager.Instance.LogEvent("ChangeHouse");
    }

    public void EnableClose()
    {
        if (buttonClose is not null)
            buttonClose.Interactable = true;
    }

    /// <summary>Shows the house's model; a model that arrives after another house was chosen is dropped.</summary>
    public async Task OnSelectHouse(HomeItemVariable house)
    {
        ArgumentNullException.ThrowIfNull(house);
        var load = ++_load;
        if (_shown is not null)
            Destroy(_shown);
        _shown = null;
        if (rotationObject is null || house.Value.HouseId is not { } id)
            return;
        rotationObject.LocalEulerAngles = Vector3.Zero;
        rotationObject.LocalScale = Vector3.One;
        if (await FurnitureModels.Get(id) is not { } model)
        {
            Debugger.Log("No model for the house " + id, LogLevel.ERROR);
            return;
        }
        if (load != _load || IsDestroyed)
            return;
        var shown = new GameObject("Model " + id, rotationObject);
        var renderer = shown.AddComponent<MeshRenderer>();
        renderer.Mesh = model.Mesh;
        renderer.Material = new Material { Texture = model.Texture };
        shown.Transform.LocalScale = Vector3.One * 1.4f;
        _shown = shown;
    }

    public void ClickClose()
    {
        if (!GameManager.Instance.HasInternet(true))
            return;
        if (buttonClose is not null)
            buttonClose.Interactable = false;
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
