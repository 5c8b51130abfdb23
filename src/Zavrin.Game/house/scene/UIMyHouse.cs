using System.Globalization;
using System.Numerics;
using Zavrin.Common;
using Zavrin.Engine.Async;
using Zavrin.Engine.Core;
using Zavrin.Engine.Locals;
using Zavrin.Engine.Rendering;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Typography;
using Zavrin.UiKit;

namespace Zavrin.MyHouse;

/// <summary>
/// The house screen: whose house it is and its likes, the like button for a visitor, the way back to the city, the
/// ways in and out of the house (hidden while the child stands in the door, whose own buttons show), and for the
/// owner, inside, decoration: the builder camera over the room, the furniture panel, the floor and wall views and the
/// end of decoration, after which the house's walking area is rebuilt.
/// </summary>
public sealed class UIMyHouse : Behaviour
{
    // One gate per runtime: a runtime that ends while it holds the gate must not hold up another.
    private static readonly RuntimeLocal<SemaphoreSlim> EntrySlot = new(() => new(1, 1));
    private static SemaphoreSlim Entry => EntrySlot.Value;

    // The house's own buttons stand one column in from the display's right-hand column, a caption's room apart, and
    // end above the display's bottom row and the jump button.
    private const float Column = -186;
    private const float Row = 100;

    public BuildHouseSystem? buildHouseSystem;
    public UIBuildHouse? panel;
    public FollowCamera? followCamera;
    public global::MyHouse.CameraMyhouse? cameraMyhouse;
    public Button? btnDecorate, btnDone, btnLike, btnViewFloor, btnViewWall, btnBuyHouse, btnOpenPet, btnExit;
    /// <summary>Into the house from its ground, and back out.</summary>
    public Button? btnGoHome, btnGoOutSide;
    public GameObject? groupBtnDoor;
    public UIChangePet? uIChangePet;
    public LikeHouseButtons? likeHouse;
    public InfomationLikeHouse? infomationLikeHouse;
    public Text? txtOwner, txtLikes;
    public GameObject? decorationBar, ownerTitle;

    /// <summary>What stands in the builder camera's way while decorating (the player and the pet); the house scene fills it.</summary>
    public Func<IEnumerable<GameObject>> inTheWay = () => [];
    private float _followFieldOfView = 60f;
    private bool _inside;

    public global::MyHouse.CameraMyhouse? CameraMyHouse => cameraMyhouse;

    /// <summary>The child is inside the house (the screen's own record of the door taken last).</summary>
    public bool IsInside => _inside;

    /// <summary>Raised when decoration ends, with the furniture as it now stands.</summary>
    public event Action? DecorationEnded;

    public static UIMyHouse Create(Transform parent)
    {
        var canvas = UiFactory.Canvas("UIMyHouse", 8, edgeAnchored: true);
        canvas.Transform.SetParent(parent);
        var screen = canvas.GameObject.AddComponent<UIMyHouse>();
        // Whose house it is and its likes, under the display's gold: the middle of the top is the display's reward clock.
        var title = UiFactory.Sliced(canvas.Transform, "Owner", UiSprites.Pill, UiTheme.Paper);
        screen.ownerTitle = title.GameObject;
        UiFactory.Place(title.RectTransform, new Vector2(0, 0), new Vector2(22, 178), new Vector2(420, 54));
        // The room's names keep off it: the NPC by the bed would have its plate half under the owner's name.
        World.PlateClearArea.Mark(title.RectTransform);
        screen.txtOwner = UiFactory.Label(title.Transform, string.Empty, UiTheme.BodyText, UiTheme.Title, bold: true);
        screen.txtOwner.RectTransform.SizeDelta = new Vector2(-130, 0);
        screen.txtOwner.RectTransform.AnchoredPosition = new Vector2(-50, 0);
        screen.txtOwner.ResizeTextForBestFit = true;
        screen.txtOwner.ResizeTextMinSize = 14;
        screen.txtOwner.ResizeTextMaxSize = (int)UiTheme.BodyText;
        var heart = UiFactory.Icon(title.Transform, UiIcon.Heart, 34, UiTheme.Pink.Fill);
        UiFactory.Place(heart.RectTransform, new Vector2(1, 0.5f), new Vector2(-80, 0), new Vector2(34, 34));
        screen.txtLikes = UiFactory.Label(title.Transform, "0", UiTheme.BodyText, UiTheme.Ink, TextAnchor.MiddleLeft, bold: true);
        UiFactory.Place(screen.txtLikes.RectTransform, new Vector2(1, 0.5f), new Vector2(-8, 0), new Vector2(60, 40));

        // Decorating, the pets and the houses to buy are the owner's: a visitor's screen never shows them.
        var ownerOnly = UiFactory.Group(canvas.Transform, "OwnerOnly", stretch: true);
        var owner = canvas.GameObject.AddComponent<SetActiveObjectMyHouseByOwnerRelationship>();
        owner.objectOnlyMines.Add(ownerOnly.GameObject);
        screen.btnDecorate = UiFactory.IconButton(ownerOnly, UiIcon.Pencil, UiTheme.Orange, screen.OnClickBuildHouse, caption: HouseTerms.HOUSE_decorate);
        UiFactory.Place(screen.btnDecorate.GameObject.RectTransform!, new Vector2(1, 0.5f), new Vector2(Column, 0), new Vector2(UiTheme.IconButtonSize, UiTheme.IconButtonSize));
        // The house butler's errand: the houses to buy or move into.
        screen.btnBuyHouse = UiFactory.IconButton(ownerOnly, UiIcon.House, UiTheme.Green,
            () => NpcTalk.DoActionByType(NPCFunctionType.OpenHomeBuying).Forget("House buying"), caption: HouseTerms.HOUSE_buying_title);
        UiFactory.Place(screen.btnBuyHouse.GameObject.RectTransform!, new Vector2(1, 0.5f), new Vector2(Column, -2 * Row), new Vector2(UiTheme.IconButtonSize, UiTheme.IconButtonSize));
        screen.btnOpenPet = UiFactory.IconButton(ownerOnly, UiIcon.Pet, UiTheme.Teal, () => screen.OnClickOpenPet().Forget("Pets"), caption: HouseTerms.HOUSE_tab_pet);
        UiFactory.Place(screen.btnOpenPet.GameObject.RectTransform!, new Vector2(1, 0.5f), new Vector2(Column, -Row), new Vector2(UiTheme.IconButtonSize, UiTheme.IconButtonSize));
        screen.btnExit = UiFactory.IconButton(canvas.Transform, UiIcon.Map, UiTheme.Blue, null, caption: TextTerms.HUD_city);
        UiFactory.Place(screen.btnExit.GameObject.RectTransform!, new Vector2(0, 0.5f), new Vector2(36, -130), new Vector2(UiTheme.IconButtonSize, UiTheme.IconButtonSize));
        screen.btnLike = UiFactory.IconButton(canvas.Transform, UiIcon.Heart, UiTheme.Pink, null, caption: HouseTerms.HOUSE_like);
        UiFactory.Place(screen.btnLike.GameObject.RectTransform!, new Vector2(1, 0.5f), new Vector2(Column, 0), new Vector2(UiTheme.IconButtonSize, UiTheme.IconButtonSize));

        // Out to the land in front of the house, and back in; one of the two shows.
        var doors = UiFactory.Group(canvas.Transform, "GroupBtnDoor", stretch: true);
        screen.groupBtnDoor = doors.GameObject;
        screen.btnGoHome = UiFactory.IconButton(doors, UiIcon.Door, UiTheme.Teal, screen.OnClickGoHome, caption: HouseTerms.HOUSE_button_go_home);
        UiFactory.Place(screen.btnGoHome.GameObject.RectTransform!, new Vector2(1, 0.5f), new Vector2(Column, Row), new Vector2(UiTheme.IconButtonSize, UiTheme.IconButtonSize));
        screen.btnGoOutSide = UiFactory.IconButton(doors, UiIcon.Door, UiTheme.Teal, screen.OnClickGoOutside, caption: HouseTerms.HOUSE_button_go_outside);
        UiFactory.Place(screen.btnGoOutSide.GameObject.RectTransform!, new Vector2(1, 0.5f), new Vector2(Column, Row), new Vector2(UiTheme.IconButtonSize, UiTheme.IconButtonSize));

        var bar = UiFactory.Group(canvas.Transform, "Decoration", stretch: true);
        screen.decorationBar = bar.GameObject;
        // Decorating is arranging what the child owns, as in the bag: the display's hints wait until it ends.
        if (MasterManager.DataManager is not null)
            ChangeStatusLocalSO.AddEventWithSceneObject(bar.GameObject, UserStatusEnum.IN_INVENTORY);
        screen.panel = UIBuildHouse.Create(bar);
        screen.btnDone = UiFactory.Button(bar, HouseTerms.HOUSE_decorate_done, UiTheme.Green, () => screen.OnClickEndBuild(), new Vector2(200, UiTheme.ButtonHeight));
        UiFactory.Place(screen.btnDone.GameObject.RectTransform!, new Vector2(1, 0), new Vector2(-24, 24), new Vector2(200, UiTheme.ButtonHeight));
        screen.btnViewFloor = UiFactory.Button(bar, HouseTerms.HOUSE_view_floor, UiTheme.Teal, screen.OnCamInGround, new Vector2(170, UiTheme.ButtonHeight));
        UiFactory.Place(screen.btnViewFloor.GameObject.RectTransform!, new Vector2(0, 0), new Vector2(24, 24), new Vector2(170, UiTheme.ButtonHeight));
        screen.btnViewWall = UiFactory.Button(bar, HouseTerms.HOUSE_view_wall, UiTheme.Teal, screen.OnCamInWall, new Vector2(170, UiTheme.ButtonHeight));
        UiFactory.Place(screen.btnViewWall.GameObject.RectTransform!, new Vector2(0, 0), new Vector2(206, 24), new Vector2(170, UiTheme.ButtonHeight));
        var addLike = UiFactory.Label(title.Transform, "+1", UiTheme.BodyText, UiTheme.Pink.Fill, TextAnchor.MiddleLeft, bold: true);
        UiFactory.Place(addLike.RectTransform, new Vector2(1, 0.5f), new Vector2(-8, 34), new Vector2(60, 40));
        screen.likeHouse = LikeHouseButtons.Add(canvas.GameObject, screen.btnLike, screen.btnExit, addLike);
        // Its labels are given before it first wakes, so it fills them as it is enabled.
        title.GameObject.SetActive(false);
        screen.infomationLikeHouse = title.GameObject.AddComponent<InfomationLikeHouse>();
        (screen.infomationLikeHouse.textName, screen.infomationLikeHouse.textCountLike) = (screen.txtOwner, screen.txtLikes);
        title.GameObject.SetActive(true);
        screen.uIChangePet = UIChangePet.Create(bar);
        screen.panel.ShowChangePet = screen.ShowChangePet;
        bar.GameObject.SetActive(false);
        return screen;
    }

    protected override void OnEnable()
    {
        EventManager.Instance.AddEvent(EventName.ON_TRIGGER_DOOR, OnShowButton);
        EventManager.Instance.AddEvent(EventName.UI_GLOBAL_MY_HOUSE, ShowButtonInOutSide);
        ShowOwner();
    }

    protected override void OnDisable()
    {
        EventManager.Instance.RemoveEvent(EventName.ON_TRIGGER_DOOR, OnShowButton);
        EventManager.Instance.RemoveEvent(EventName.UI_GLOBAL_MY_HOUSE, ShowButtonInOutSide);
    }

    /// <summary>The screen as the house scene starts: no decoration, the child outside.</summary>
    public void Init()
    {
        decorationBar?.SetActive(false);
        MyHouseData.Instance.IsShowUIBuilder = false;
        ShowInOutside();
        PlayHouseMusic();
    }

    /// <summary>One of the house's tunes at random, looping; a tune already playing goes on, and music turned off stays silent.</summary>
    private static void PlayHouseMusic()
    {
        var sound = SoundManager.Instance;
        if (sound.GetHouseBGM() is not { Count: > 0 } clips)
            return;
        sound.PlayMusic(clips[Random.Shared.Next(clips.Count)], looping: true, restart: false, sound.IsOnBackGroundMusic() ? 0f : 1f);
    }

    public void Show() => GameObject.SetActive(true);

    public void Hide() => GameObject.SetActive(false);

    /// <summary>Outside: the way in shows; decorating and the pets wait for the inside.</summary>
    public void ShowInOutside()
    {
        _inside = false;
        EventManager.Instance.Notify(EventName.ON_TRIGGER_DOOR, false);
        ShowOwner();
    }

    /// <summary>Inside: the way out shows, and in the own house decorating and the pets.</summary>
    public void ShowInHome()
    {
        _inside = true;
        EventManager.Instance.Notify(EventName.ON_TRIGGER_DOOR, false);
        ShowOwner();
    }

    /// <summary>The house scene came up (topic "UI_GLOBAL_MY_HOUSE"): the way in shows.</summary>
    public void ShowButtonInOutSide()
    {
        btnGoOutSide?.GameObject.SetActive(false);
        btnGoHome?.GameObject.SetActive(true);
        ShowExit();
    }

    // The display, once loaded over the house, has its own way to the city; the house's shows only without it.
    private void ShowExit() => btnExit?.GameObject.SetActive(!MyHouseData.Instance.IsShowUIBuilder && !UIGlobal.UIGlobalScreen.Instance.IsAlive());

    /// <summary>In the door's trigger the model's own door buttons answer, so the screen's pair stands aside.</summary>
    public void OnShowButton(bool atDoor) => groupBtnDoor?.SetActive(!atDoor);

    public void HideAllButton()
    {
        btnGoHome?.GameObject.SetActive(false);
        btnGoOutSide?.GameObject.SetActive(false);
        btnBuyHouse?.GameObject.SetActive(false);
    }

    public void ShowAllButton()
    {
        btnGoHome?.GameObject.SetActive(true);
        btnGoOutSide?.GameObject.SetActive(true);
    }

    /// <summary>Into the house.</summary>
    public void OnClickGoHome()
    {
        AnalyticsManager.Instance.LogEvent("InHome");
        EventManager.Instance.Notify(EventName.ON_CLICK_GOHOME);
        EventManager.Instance.Notify(EventName.ON_PLAYER_IN_HOME_VEHICLE);
        ShowInHome();
        CountAction("FirstGoInHouse");
    }

    /// <summary>Out onto the house's ground.</summary>
    public void OnClickGoOutside()
    {
        EventManager.Instance.Notify(EventName.ON_CLICK_GOOUTSIDE);
        EventManager.Instance.Notify(EventName.ON_PLAYER_OUT_HOME_VEHICLE);
        ShowInOutside();
    }

    // A per-user count on the device, logged with its new value.
    private static void CountAction(string action)
    {
        var key = (MasterManager.DataManager?.UserDataVariable.Value?.Id ?? string.Empty) + action;
        var count = SaveSystem.Instance.GetInt(key, 0) + 1;
        SaveSystem.Instance.SetInt(key, count);
        SaveDataUserActivity.Instance.AddActionCommon(action, count.ToString(CultureInfo.InvariantCulture));
    }

    private void ShowOwner()
    {
        var mine = !IsUiFriend();
        var building = MyHouseData.Instance.IsShowUIBuilder;
        btnDecorate?.GameObject.SetActive(mine && !building && _inside);
        btnOpenPet?.GameObject.SetActive(mine && !building && _inside);
        btnBuyHouse?.GameObject.SetActive(mine && !building);
        btnGoHome?.GameObject.SetActive(!building && !_inside);
        btnGoOutSide?.GameObject.SetActive(!building && _inside);
        ShowExit();
        btnLike?.GameObject.SetActive(!mine && MasterManager.DataManager?.MyHouseInitSO.IsMine == false);
    }

    /// <summary>The house on display is another child's: the screen is a visitor's.</summary>
    public static bool IsUiFriend() => !MyHouseData.Instance.IsOwnHouse;

    /// <summary>A visitor likes the house once; the count shown is the server's.</summary>
    public Task OnClickLike() => likeHouse?.OnClickLike() ?? Task.CompletedTask;

    /// <summary>Enters decoration: the builder camera over the floor and the panel with the owned furniture.</summary>
    public async Task OnBuildHouse(Func<Task>? refresh = null)
    {
        if (IsUiFriend() || MyHouseData.Instance.IsShowUIBuilder)
            return;
        await Entry.WaitAsync();
        try
        {
            MyHouseData.Instance.IsShowUIBuilder = true;
            await (refresh ?? GetEquipment)();
            if (IsDestroyed)
                return;
            // The display goes and the follow camera holds still while the builder camera is in use.
            EventManager.Instance.Notify(EventName.LockCamera);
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
            btnExit?.GameObject.SetActive(false);
            ownerTitle?.SetActive(false);
            // The pet naps out of the way while the room is arranged.
            PetController.Instance?.ShowHidePet(false);
            EventManager.Instance.Notify(EventName.ON_HIDE_PET);
            foreach (var shown in inTheWay())
                shown.SetActive(false);
            PopupManager.Instance.HideHintPopup();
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
        ShowInHome();
        // The house is entered again: the pet comes in beside the player.
        if (!string.IsNullOrEmpty(MasterManager.DataManager?.UserDataVariable.GetCurrentPetId()))
            EventManager.Instance.Notify(EventName.ON_CLICK_GOHOME);
        EventManager.Instance.Notify(EventName.UnlockCamera, true);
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

    /// <summary>The bag read again for the pet list (the same reading as the furniture's).</summary>
    public static Task GetPet() => GetEquipment();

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
        await OnBuildHouse(GetPet);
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

    /// <summary>Collapses the panel while a piece is placed, its open buttons hidden too.</summary>
    public void HidePanelSelectItem()
    {
        panel?.SetActivePanel(false, true);
        panel?.SetActiveButtonOpen(false);
    }

    public void ShowPanelSelectItem()
    {
        panel?.SetActivePanel(true, false);
        panel?.Reload();
    }

    public void ReloadTab() => panel?.Reload();
}
