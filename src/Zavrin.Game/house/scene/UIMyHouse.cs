using System.Numerics;
using Zavrin.Common;
using Zavrin.Engine.Async;
using Zavrin.Engine.Core;
using Zavrin.Engine.Rendering;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Typography;
using Zavrin.UiKit;

namespace Zavrin.MyHouse;

/// <summary>
/// The house screen: whose house it is and its likes, the like button for a visitor, the way back to the city (the
/// display's city button), and
/// for the owner decoration: the builder camera over the room, the furniture panel, the floor and wall views and the
/// end of decoration, after which the house's walking area is rebuilt.
/// </summary>
public sealed class UIMyHouse : Behaviour
{
    private static readonly SemaphoreSlim Entry = new(1, 1);

    public BuildHouseSystem? buildHouseSystem;
    public UIBuildHouse? panel;
    public FollowCamera? followCamera;
    public global::MyHouse.CameraMyhouse? cameraMyhouse;
    public Button? btnDecorate, btnDone, btnLike, btnViewFloor, btnViewWall, btnBuyHouse, btnOpenPet, btnGoOutSide;
    /// <summary>The door between the house and the land in front of it.</summary>
    public Button? btnLandDoor;
    public UIChangePet? uIChangePet;
    public LikeHouseButtons? likeHouse;
    public InfomationLikeHouse? infomationLikeHouse;
    public Text? txtOwner, txtLikes;
    public GameObject? decorationBar, ownerTitle;

    /// <summary>What stands in the builder camera's way while decorating (the player and the pet); the house scene fills it.</summary>
    public Func<IEnumerable<GameObject>> inTheWay = () => [];
    private float _followFieldOfView = 60f;

    /// <summary>Raised when decoration ends, with the furniture as it now stands.</summary>
    public event Action? DecorationEnded;

    public static UIMyHouse Create(Transform parent)
    {
        var canvas = UiFactory.Canvas("UIMyHouse", 8, edgeAnchored: true);
        canvas.Transform.SetParent(parent);
        var screen = canvas.GameObject.AddComponent<UIMyHouse>();
        var title = UiFactory.Sliced(canvas.Transform, "Owner", UiSprites.Pill, UiTheme.Paper);
        screen.ownerTitle = title.GameObject;
        UiFactory.Place(title.RectTransform, new Vector2(0.5f, 0), new Vector2(0, 150), new Vector2(520, 60));
        screen.txtOwner = UiFactory.Label(title.Transform, string.Empty, UiTheme.BodyText, UiTheme.Title, bold: true);
        screen.txtOwner.RectTransform.SizeDelta = new Vector2(-150, 0);
        screen.txtOwner.RectTransform.AnchoredPosition = new Vector2(-50, 0);
        var heart = UiFactory.Icon(title.Transform, UiIcon.Heart, 34, UiTheme.Pink.Fill);
        UiFactory.Place(heart.RectTransform, new Vector2(1, 0.5f), new Vector2(-96, 0), new Vector2(34, 34));
        screen.txtLikes = UiFactory.Label(title.Transform, "0", UiTheme.BodyText, UiTheme.Ink, TextAnchor.MiddleLeft, bold: true);
        UiFactory.Place(screen.txtLikes.RectTransform, new Vector2(1, 0.5f), new Vector2(-14, 0), new Vector2(76, 40));

        screen.btnDecorate = UiFactory.IconButton(canvas.Transform, UiIcon.Pencil, UiTheme.Orange, screen.OnClickBuildHouse, caption: HouseTerms.HOUSE_decorate);
        UiFactory.Place(screen.btnDecorate.GameObject.RectTransform!, new Vector2(1, 0.5f), new Vector2(-36, 80), new Vector2(UiTheme.IconButtonSize, UiTheme.IconButtonSize));
        // The house butler's errand: the houses to buy or move into.
        screen.btnBuyHouse = UiFactory.IconButton(canvas.Transform, UiIcon.House, UiTheme.Green,
            () => NpcTalk.DoActionByType(NPCFunctionType.OpenHomeBuying).Forget("House buying"), caption: HouseTerms.HOUSE_buying_title);
        UiFactory.Place(screen.btnBuyHouse.GameObject.RectTransform!, new Vector2(1, 0.5f), new Vector2(-36, 230), new Vector2(UiTheme.IconButtonSize, UiTheme.IconButtonSize));
        screen.btnOpenPet = UiFactory.IconButton(canvas.Transform, UiIcon.Pet, UiTheme.Teal, () => screen.OnClickOpenPet().Forget("Pets"), caption: HouseTerms.HOUSE_tab_pet);
        UiFactory.Place(screen.btnOpenPet.GameObject.RectTransform!, new Vector2(1, 0.5f), new Vector2(-36, -70), new Vector2(UiTheme.IconButtonSize, UiTheme.IconButtonSize));
        screen.btnGoOutSide = UiFactory.IconButton(canvas.Transform, UiIcon.Map, UiTheme.Blue, null, caption: HouseTerms.HOUSE_button_go_outside);
        UiFactory.Place(screen.btnGoOutSide.GameObject.RectTransform!, new Vector2(0, 0.5f), new Vector2(36, -130), new Vector2(UiTheme.IconButtonSize, UiTheme.IconButtonSize));
        screen.btnLike = UiFactory.IconButton(canvas.Transform, UiIcon.Heart, UiTheme.Pink, null, caption: HouseTerms.HOUSE_like);
        UiFactory.Place(screen.btnLike.GameObject.RectTransform!, new Vector2(1, 0.5f), new Vector2(-36, 80), new Vector2(UiTheme.IconButtonSize, UiTheme.IconButtonSize));

        // Out to the land in front of the house, and back in.
        screen.btnLandDoor = UiFactory.IconButton(canvas.Transform, UiIcon.Door, UiTheme.Teal, screen.OnClickLandDoor, caption: LandTerms.LAND_go_outside);
        UiFactory.Place(screen.btnLandDoor.GameObject.RectTransform!, new Vector2(1, 0.5f), new Vector2(-36, 155), new Vector2(UiTheme.IconButtonSize, UiTheme.IconButtonSize));

        var bar = UiFactory.Group(canvas.Transform, "Decoration", stretch: true);
        screen.decorationBar = bar.GameObject;
        screen.panel = UIBuildHouse.Create(bar);
        screen.btnDone = UiFactory.Button(bar, HouseTerms.HOUSE_decorate_done, UiTheme.Green, () => screen.OnClickEndBuild(), new Vector2(200, UiTheme.ButtonHeight));
        UiFactory.Place(screen.btnDone.GameObject.RectTransform!, new Vector2(1, 0), new Vector2(-24, 24), new Vector2(200, UiTheme.ButtonHeight));
        screen.btnViewFloor = UiFactory.Button(bar, HouseTerms.HOUSE_view_floor, UiTheme.Teal, screen.OnCamInGround, new Vector2(170, UiTheme.ButtonHeight));
        UiFactory.Place(screen.btnViewFloor.GameObject.RectTransform!, new Vector2(0, 0), new Vector2(24, 24), new Vector2(170, UiTheme.ButtonHeight));
        screen.btnViewWall = UiFactory.Button(bar, HouseTerms.HOUSE_view_wall, UiTheme.Teal, screen.OnCamInWall, new Vector2(170, UiTheme.ButtonHeight));
        UiFactory.Place(screen.btnViewWall.GameObject.RectTransform!, new Vector2(0, 0), new Vector2(206, 24), new Vector2(170, UiTheme.ButtonHeight));
        screen.likeHouse = LikeHouseButtons.Add(canvas.GameObject, screen.btnLike, screen.btnGoOutSide);
        screen.infomationLikeHouse = title.GameObject.AddComponent<InfomationLikeHouse>();
        (screen.infomationLikeHouse.textName, screen.infomationLikeHouse.textCountLike) = (screen.txtOwner, screen.txtLikes);
        screen.uIChangePet = UIChangePet.Create(bar);
        screen.panel.ShowChangePet = screen.ShowChangePet;
        bar.GameObject.SetActive(false);
        return screen;
    }

    protected override void OnEnable()
    {
        EventManager.Instance.AddEvent(EventName.ON_CLICK_GOOUTSIDE, GoOutside);
        ShowOwner();
    }

    protected override void OnDisable() => EventManager.Instance.RemoveEvent(EventName.ON_CLICK_GOOUTSIDE, GoOutside);

    protected override void Start() => ShowOwner();

    private static void GoOutside(object? data) => HouseExit.BackToCity();

    private void ShowOwner()
    {
        var mine = MyHouseData.Instance.IsOwnHouse;
        btnDecorate?.GameObject.SetActive(mine && !MyHouseData.Instance.IsShowUIBuilder && OpenInsideHomeRaise.IsOpen);
        btnLandDoor?.GameObject.SetActive(!MyHouseData.Instance.IsShowUIBuilder);
        btnBuyHouse?.GameObject.SetActive(mine && !MyHouseData.Instance.IsShowUIBuilder);
        btnOpenPet?.GameObject.SetActive(mine && !MyHouseData.Instance.IsShowUIBuilder);
        btnGoOutSide?.GameObject.SetActive(!MyHouseData.Instance.IsShowUIBuilder);
        btnLike?.GameObject.SetActive(!mine && MasterManager.DataManager?.MyHouseInitSO.IsMine == false);
    }

    /// <summary>Goes out to the land, or back into the house.</summary>
    public void OnClickLandDoor()
    {
        if (MyHouseControl.Current is not { } house)
            return;
        var outside = OpenInsideHomeRaise.IsOpen;
        house.GoOutside(outside);
        if (btnLandDoor is not null && UiFactory.CaptionOf(btnLandDoor) is { } caption)
            caption.Value = outside ? LandTerms.LAND_go_inside : LandTerms.LAND_go_outside;
        ShowOwner();
    }

    /// <summary>A visitor likes the house once; the count shown is the server's.</summary>
    public Task OnClickLike() => likeHouse?.OnClickLike() ?? Task.CompletedTask;

    /// <summary>Enters decoration: the builder camera over the floor and the panel with the owned furniture.</summary>
    public async Task OnBuildHouse()
    {
        if (!MyHouseData.Instance.IsOwnHouse || MyHouseData.Instance.IsShowUIBuilder)
            return;
        await Entry.WaitAsync();
        try
        {
            MyHouseData.Instance.IsShowUIBuilder = true;
            await GetEquipment();
            if (IsDestroyed)
                return;
            // The display goes and the follow camera holds still while the builder camera is in use.
            EventManager.Instance.Notify(EventName.LockCamera, this);
            if (followCamera is not null)
            {
                followCamera.FollowEnabled = false;
                if (Camera.Main is { } camera)
                    _followFieldOfView = camera.FieldOfView;
            }
            if (cameraMyhouse is not null)
            {
                cameraMyhouse._camera = Camera.Main;
                cameraMyhouse.Enabled = true;
            }
            btnDecorate?.GameObject.SetActive(false);
            btnBuyHouse?.GameObject.SetActive(false);
            btnOpenPet?.GameObject.SetActive(false);
            btnGoOutSide?.GameObject.SetActive(false);
            ownerTitle?.SetActive(false);
            // The pet naps out of the way while the room is arranged.
            PetController.Instance?.ShowHidePet(false);
            EventManager.Instance.Notify(EventName.ON_HIDE_PET);
            foreach (var shown in inTheWay())
                shown.SetActive(false);
            decorationBar?.SetActive(true);
            OnCamInGround();
            panel?.Reload();
        }
        finally
        {
            Entry.Release();
        }
    }

    /// <summary>Leaves decoration (not while a piece is on its way to storage); a piece still picked goes back as it was.</summary>
    public void OnClickEndBuild()
    {
        if (!MyHouseData.Instance.IsShowUIBuilder || !MyHouseData.Instance.IsCanBack)
            return;
        buildHouseSystem?.OnClickCancel();
        MyHouseData.Instance.IsShowUIBuilder = false;
        if (cameraMyhouse is not null)
            cameraMyhouse.Enabled = false;
        if (Camera.Main is { } camera)
            camera.FieldOfView = _followFieldOfView;
        if (followCamera is not null)
            followCamera.FollowEnabled = true;
        uIChangePet?.Hide();
        decorationBar?.SetActive(false);
        ownerTitle?.SetActive(true);
        foreach (var shown in inTheWay())
            shown.SetActive(true);
        PetController.Instance?.ShowHidePet(true);
        EventManager.Instance.Notify(EventName.UnlockCamera, true);
        ShowOwner();
        DecorationEnded?.Invoke();
    }

    /// <summary>The bag read again from the server, for the panel's furniture and pets.</summary>
    public static async Task GetEquipment()
    {
        if (MasterManager.DataManager?.InventoryDataSo is { } inventory)
        {
            inventory.InventoryData.Clear();
            await inventory.GetData();
        }
    }

    /// <summary>The furniture panel; its cells reach it through the house screen.</summary>
    public UIBuildHouse? UIBuildHouse => panel;

    /// <summary>The build-house (decorate) button: into decoration on everything the child has in storage.</summary>
    public void OnClickBuildHouse() => OnClickOpenInventory().Forget("Decoration");

    /// <summary>Enters decoration on the furniture's first tab.</summary>
    public async Task OnClickOpenInventory()
    {
        await OnBuildHouse();
        panel?.OnClickOpenInventory();
    }

    /// <summary>Enters decoration on the pets, where a tapped pet opens the change-pet panel.</summary>
    public async Task OnClickOpenPet()
    {
        SaveDataUserActivity.Instance.AddActionCommon("OpenPet", null);
        await OnBuildHouse();
        panel?.OnClickOpenPet();
    }

    /// <summary>A pet picked in the panel: the change-pet panel opens for it.</summary>
    public void ShowChangePet(InventoryItemModel item)
    {
        if (uIChangePet is null)
            return;
        uIChangePet.cameraMyhouse = cameraMyhouse;
        uIChangePet.Init(item);
    }

    /// <summary>Leaves the house for the city (the house's door).</summary>
    public static void OnClickGoOutside() => LikeHouseButtons.OnClickExit();

    /// <summary>The builder camera looking down on the floor from the front.</summary>
    public void OnCamInGround() => Aim(new Vector3(0, 10.5f, 9.5f), new Vector3(0, 0, 0.9f), 44);

    /// <summary>The builder camera facing the back wall.</summary>
    public void OnCamInWall() => Aim(new Vector3(0, 2.2f, 7f), new Vector3(0, 2.2f, -3f), 50);

    private static void Aim(Vector3 eye, Vector3 at, float fieldOfView)
    {
        if (!MyHouseData.Instance.IsShowUIBuilder || Camera.Main is not { } camera)
            return;
        camera.Transform.Position = eye;
        camera.Transform.LookAt(at);
        camera.FieldOfView = fieldOfView;
    }

    public void HidePanelSelectItem() => panel?.GameObject.SetActive(false);

    public void ShowPanelSelectItem()
    {
        panel?.GameObject.SetActive(true);
        panel?.Reload();
    }

    public void ReloadTab() => panel?.Reload();
}
