/*
 * Shows one picked pet and carries the choice through to the house. Create builds the card once
 * and leaves it inactive; Init stores the picked record, fills the card and opens it. A tap on the
 * button reaches OnClickChange, which either calls the server or queues the call. Both routes end
 * in ChangePetNormal or UnSetPetNormal, which write the new pet id to the user data and to the
 * selected-pet variable and then close the panel. The steps share _itemData, so Init must run
 * before the button can do anything.
 */
using System.Numerics;
using Zavrin.Common;
using Zavrin.Engine.Async;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Images;
using Zavrin.Engine.UI.Typography;
using Zavrin.UiKit;

namespace Zavrin.MyHouse;

/// <summary>
/// The house screen's small panel for a pet picked in the house's list: its picture and one button that takes it
/// out, changes to it or calls it home, saved at once or, offline, queued for when the connection returns.
/// </summary>
public sealed class UIChangePet : Behaviour
{
    public Image? imgPet;
    public Text? txtButtonUse, txtName;
    public Button? btnUse, btnCancel;
    public global::MyHouse.CameraMyhouse? cameraMyhouse;
    /// <summary>
    /// Set only by Init and kept after Hide. The handlers read it at the moment they run, and while
    /// it is null a tap on the button does nothing.
    /// </summary>
    private InventoryItemModel? _itemData;

    public static PetSelectedVariable? petSelectedVariable => MasterManager.DataManager?.PetSelectedVariable;

    public InventoryItemModel? Item => _itemData;

    /// <summary>
    /// Leaves cameraMyhouse null: the caller has to assign it, otherwise Show and Hide skip the
    /// zoom lock.
    /// </summary>
    public static UIChangePet Create(Transform parent)
    {
        var card = UiFactory.Panel(parent, new Vector2(360, 430), UiTheme.Paper, name: "UIChangePet");
        UiFactory.Place(card, new Vector2(1, 0.5f), new Vector2(-40, -20), new Vector2(360, 430));
        // With the pivot on the right edge, the -40 offset counts from the card's right side and
        // not from its centre.
        card.Pivot = new Vector2(1, 0.5f);
        var view = card.GameObject.AddComponent<UIChangePet>();
        var title = UiFactory.Label(card, HouseTerms.HOUSE_pet_choose_title, UiTheme.BodyText, UiTheme.Title, bold: true);
        UiFactory.Place(title.RectTransform, new Vector2(0.5f, 0), new Vector2(0, 36), new Vector2(320, 44));
        view.imgPet = GameObject.CreateUI("Picture", card).AddComponent<Image>();
        // The picture, its name and the button each take a band of their own: the name never lies on the pet's legs.
        UiFactory.Place(view.imgPet.RectTransform, new Vector2(0.5f, 0.5f), new Vector2(0, -37), new Vector2(170, 170));
        view.imgPet.PreserveAspect = true;
        view.txtName = UiFactory.Label(card, string.Empty, UiTheme.BodyText, UiTheme.Ink, bold: true);
        UiFactory.Place(view.txtName.RectTransform, new Vector2(0.5f, 1), new Vector2(0, -110), new Vector2(320, 40));
        view.btnUse = UiFactory.Button(card, TextTerms.COMMON_use, UiTheme.Green, null, new Vector2(200, UiTheme.ButtonHeight));
        UiFactory.Place(view.btnUse.GameObject.RectTransform!, new Vector2(0.5f, 1), new Vector2(0, -40), new Vector2(200, UiTheme.ButtonHeight));
        view.txtButtonUse = UiFactory.CaptionOf(view.btnUse);
        view.btnCancel = UiFactory.IconButton(card, UiIcon.Close, UiTheme.Red, null, 56);
        UiFactory.Place(view.btnCancel.GameObject.RectTransform!, new Vector2(1, 0), new Vector2(-8, 8), new Vector2(56, 56));
        // The listeners attach in OnEnable, so the buttons have to be assigned before the panel is
        // next switched on.
        card.GameObject.SetActive(false);
        return view;
    }

    protected override void OnEnable()
    {
        btnUse?.OnClick.AddListener(OnClickChange);
        btnCancel?.OnClick.AddListener(OnClickCancel);
    }

    /// <summary>
    /// Mirrors OnEnable. Without the removal each reopening would add another listener, and one tap
    /// would run OnClickChange several times.
    /// </summary>
    protected override void OnDisable()
    {
        btnUse?.OnClick.RemoveListener(OnClickChange);
        btnCancel?.OnClick.RemoveListener(OnClickCancel);
    }

    /// <summary>Opens the panel for a picked pet.</summary>
    public void Init(InventoryItemModel data)
    {
        _itemData = data;
        // Hidden until the new texture arrives, so the previous pet's picture does not stand
        // beside the new name.
        imgPet?.GameObject.SetActive(false);
        // The catalogue's name wins, then the name in the record itself, then an empty text.
        if (txtName is not null)
            txtName.Value = MasterManager.DataManager?.ItemDataSO.GetItemByItemID(data.ItemId)?.Name ?? data.Name ?? string.Empty;
        // Not awaited: the panel opens straight away and the picture follows when it is loaded.
        ShowImageItem().Forget("Pet picture");
        SetTextButton();
        SetActiveButton(true);
        Show();
    }

    private bool IsCurrent => MyHouseData.IsUsePet(_itemData?.ItemId);

    /// <summary>
    /// Three cases: with no pet out (null or empty id) the button offers "use"; with the shown pet
    /// out it offers to recall it; with another one out it offers to change. If pet A is out,
    /// opening A gives the recall text and opening B the change text.
    /// </summary>
    public void SetTextButton()
    {
        if (txtButtonUse is null)
            return;
        var current = MasterManager.DataManager?.UserDataVariable.GetCurrentPetId();
        txtButtonUse.Value = string.IsNullOrEmpty(current) ? TextTerms.COMMON_use : IsCurrent ? TextTerms.HOUSE_pet_recall : TextTerms.COMMON_button_change;
    }

    public async Task ShowImageItem()
    {
        if (_itemData?.ItemId is not { } id)
            return;
        var texture = await ContentController.Instance.GetImageById(id);
        // The panel may have been destroyed or given another pet during the load. If A's texture
        // arrives after B was picked, the ids differ and A's picture is dropped.
        if (imgPet is null || imgPet.IsDestroyed || _itemData?.ItemId != id)
            return;
        if (texture is not null)
            imgPet.Sprite = new Sprite(texture);
        imgPet.GameObject.SetActive(true);
    }

    public void SetActiveButton(bool isActive)
    {
        if (btnUse is not null)
            btnUse.Interactable = isActive;
    }

    // The house camera does not zoom while the panel is open.
    public void Show()
    {
        GameObject.SetActive(true);
        if (cameraMyhouse is not null)
            cameraMyhouse.SetActiveZoom(false);
    }

    /// <summary>
    /// Cancel, success and failure all close through here, which gives the camera its zoom back.
    /// Switching the object off directly would leave the zoom locked.
    /// </summary>
    public void Hide()
    {
        GameObject.SetActive(false);
        if (cameraMyhouse is not null)
            cameraMyhouse.SetActiveZoom(true);
    }

    public void OnClickCancel() => Hide();

    /// <summary>Takes the pet out, changes to it or calls it home; offline the call waits in the queue and the change shows at once.</summary>
    public void OnClickChange()
    {
        if (_itemData is not { } item)
            return;
        // Locked before the request starts, so a second tap cannot send it twice; ChangePetNormal,
        // UnSetPetNormal and OnChangePetError unlock it.
        SetActiveButton(false);
        var current = IsCurrent;
        if (GameManager.Instance.HasInternet(false))
        {
            (current ? UnsetPetAPI() : ChangePetAPI()).Forget("Change the home pet");
            return;
        }
        if (current)
        {
            GameManager.Instance.AddAPIBackground(CacheAPIMyHouse.UnSetPetEndpoint, item);
            UnSetPetNormal();
        }
        else
        {
            GameManager.Instance.AddAPIBackground(CacheAPIMyHouse.UsePetEndpoint, item);
            ChangePetNormal();
        }
    }

    /// <summary>
    /// The local pet changes only after the server has answered true, so a refused call leaves the
    /// user data as it was. Only a RestCallException is turned into a notice here; other exceptions
    /// pass on to the caller's Forget.
    /// </summary>
    public async Task ChangePetAPI()
    {
        try
        {
            if (_itemData?.ItemId is { } id && await APIMasterCall.PutUsePet(id))
                ChangePetNormal();
        }
        catch (API.RestCallException failure)
        {
            // A failure without a server record still gets an exception object built from its
            // message, so OnChangePetError has something to show.
            OnChangePetError(failure.Record ?? new API.APIException { Message = failure.Message });
        }
    }

    public async Task UnsetPetAPI()
    {
        try
        {
            if (await APIMasterCall.PutUnsetPet())
                UnSetPetNormal();
        }
        catch (API.RestCallException failure)
        {
            OnChangePetError(failure.Record ?? new API.APIException { Message = failure.Message });
        }
    }

    /// <summary>
    /// Common end of the online and the offline route. User data and selected-pet variable must
    /// change together, or the button text and the pet on show could disagree.
    /// </summary>
    public void ChangePetNormal()
    {
        MasterManager.DataManager?.UserDataVariable.SetCurrentPetId(_itemData?.ItemId);
        petSelectedVariable?.SetPet(_itemData?.ItemId);
        SetActiveButton(true);
        Hide();
    }

    /// <summary>
    /// "No pet" is null in the user data but an empty string in the selected-pet variable;
    /// SetTextButton accepts either for the user data.
    /// </summary>
    public void UnSetPetNormal()
    {
        MasterManager.DataManager?.UserDataVariable.SetCurrentPetId(null);
        petSelectedVariable?.SetPet(string.Empty);
        SetActiveButton(true);
        Hide();
    }

    /// <summary>A failed change: the panel closes, the button works again and the server's reason shows.</summary>
    public void OnChangePetError(API.APIException exception)
    {
        Hide();
        SetActiveButton(true);
        PopupManager.Instance.ShowNotice(TextTerms.COMMON_notification, TextTerms.Localize(PetController.ErrorMessage(exception)), TextTerms.COMMON_button_close, null, true);
    }
}
