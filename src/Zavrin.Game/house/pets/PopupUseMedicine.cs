using System.Globalization;
using System.Numerics;
using Zavrin.Common;
using Zavrin.Engine.Async;
using Zavrin.Engine.Core;
using Zavrin.Engine.Tweening;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Images;
using Zavrin.Engine.UI.Typography;
using Zavrin.UiKit;

namespace Zavrin;

/// <summary>
/// The treatment of a sick pet from the bag: the pet (drawn in the popup) looking unwell, its illness, and the one
/// medicine the server says cures it with its price; one button buys it and gives it, then the pet takes its pill
/// and the popup shows its stamina again.
/// </summary>
public sealed class PopupUseMedicine : Behaviour
{
    private const float BarWidth = 360;

    public Button? btnClose, btnBuyAndUse;
    public Text? txtNamePet, txtNameItem, txtDescriptionItem, txtPrice, txtNameSick, txtStatusPet;
    public Image? imgItemMedicine, imgSlideStatus;
    public Slider? sliderStamina;
    public Color colorNormal = UiTheme.Green.Fill, colorHungry = UiTheme.Yellow.Fill, colorTired = UiTheme.Red.Fill;
    public GameObject? objUseItemDone;
    public PetModelView? petModel;
    public RectTransform? posDFItem;
    public Transform? posMove;
    public CacheDataInventory cacheDataLazyInventory = ItemScreens.InventoryCache;
    public AnimationPopup? popupAnimation;
    public string? medicineId, buyId, petId;
    public int priceItem;
    public float staminaPet;
    public int typeHealth;

    /// <summary>After a treatment: the bag's pet panel shows the pet as the server now has it.</summary>
    public Action<bool, float, int, bool>? ActionUseDoneItem;

    /// <summary>After a treatment: the bag looks at its pets' tab again.</summary>
    public Action? ActionReloadData;

    /// <summary>The bag hides its own 3D preview while the popup is open and shows it again after.</summary>
    public Action? ActionClose, ActionShow;

    public bool IsShown => GameObject.ActiveSelf;

    private static DataManager Data => MasterManager.DataManager!;

    public static PopupUseMedicine Build(Transform parent)
    {
        var root = GameObject.CreateUI(nameof(PopupUseMedicine), parent);
        root.RectTransform!.StretchToParent();
        var frame = PopupFrame.Build(root, new Vector2(1000, 620), UiTheme.Pink, closeButton: true);
        frame.Title.Value = HouseTerms.PET_medicine_title;
        var view = root.AddComponent<PopupUseMedicine>();
        view.popupAnimation = frame.AddAnimationPopup();
        view.btnClose = frame.Close;
        var card = frame.Card;

        var stage = UiFactory.Group(card, "PetModel", stretch: false);
        UiFactory.Place(stage, new Vector2(0, 0), new Vector2(40, PopupFrame.ContentTop + 60), new Vector2(BarWidth, 300));
        view.petModel = PetModelView.Create(stage);
        view.posMove = stage;
        view.txtNamePet = UiFactory.Label(card, string.Empty, UiTheme.TitleText, UiTheme.Title, TextAnchor.MiddleLeft, bold: true);
        UiFactory.Place(view.txtNamePet.RectTransform, new Vector2(0, 0), new Vector2(40, PopupFrame.ContentTop + 10), new Vector2(BarWidth, 48));
        view.txtNameSick = UiFactory.Label(card, string.Empty, UiTheme.BodyText + 2, UiTheme.Red.Fill, TextAnchor.MiddleLeft, bold: true);
        UiFactory.Place(view.txtNameSick.RectTransform, new Vector2(0, 0), new Vector2(40, PopupFrame.ContentTop + 370), new Vector2(BarWidth, 44));
        view.sliderStamina = ShellBars.Bar(card, "Stamina", new Vector2(0, 0), new Vector2(40 + BarWidth / 2, PopupFrame.ContentTop + 457), new Vector2(BarWidth, 34), view.colorTired, false, UiTheme.Cloud);
        view.sliderStamina.MaxValue = 100;
        view.imgSlideStatus = view.sliderStamina.FillRect!.GetComponent<Image>();
        view.txtStatusPet = UiFactory.Label(card, string.Empty, UiTheme.BodyText, UiTheme.Ink, TextAnchor.MiddleLeft, bold: true);
        UiFactory.Place(view.txtStatusPet.RectTransform, new Vector2(0, 0), new Vector2(40, PopupFrame.ContentTop + 470), new Vector2(BarWidth + 40, 44));

        var medicine = UiFactory.Panel(card, new Vector2(460, 440), UiTheme.Cream, name: "Medicine");
        UiFactory.Place(medicine, new Vector2(1, 0), new Vector2(-40, PopupFrame.ContentTop + 20), new Vector2(460, 440));
        view.imgItemMedicine = GameObject.CreateUI("Picture", medicine).AddComponent<Image>();
        UiFactory.Place(view.imgItemMedicine.RectTransform, new Vector2(0.5f, 0), new Vector2(0, 20), new Vector2(130, 130));
        view.imgItemMedicine.PreserveAspect = true;
        view.txtNameItem = UiFactory.Label(medicine, string.Empty, UiTheme.BodyText + 4, UiTheme.Title, bold: true);
        UiFactory.Place(view.txtNameItem.RectTransform, new Vector2(0.5f, 0), new Vector2(0, 160), new Vector2(420, 44));
        view.txtDescriptionItem = UiFactory.Label(medicine, string.Empty, UiTheme.SmallText, UiTheme.InkSoft);
        UiFactory.Place(view.txtDescriptionItem.RectTransform, new Vector2(0.5f, 0), new Vector2(0, 208), new Vector2(420, 70));
        view.btnBuyAndUse = UiFactory.Button(medicine, HouseTerms.PET_medicine_buy_use, UiTheme.Green, null, new Vector2(320, UiTheme.MinTarget + 8));
        UiFactory.Place(view.btnBuyAndUse.GameObject.RectTransform!, new Vector2(0.5f, 1), new Vector2(0, -24), new Vector2(320, UiTheme.MinTarget + 8));
        var price = UiFactory.Icon(medicine, UiIcon.Coin, 36);
        UiFactory.Place(price.RectTransform, new Vector2(0.5f, 1), new Vector2(-40, -110), new Vector2(36, 36));
        view.txtPrice = UiFactory.Label(medicine, string.Empty, UiTheme.BodyText + 2, UiTheme.Gold, TextAnchor.MiddleLeft, bold: true);
        UiFactory.Place(view.txtPrice.RectTransform, new Vector2(0.5f, 1), new Vector2(40, -110), new Vector2(110, 40));
        var done = UiFactory.Panel(medicine, new Vector2(460, 440), UiTheme.Mint, name: "UseItemDone");
        done.StretchToParent();
        UiFactory.Icon(done, UiIcon.Check, 110, UiTheme.Green.Fill).RectTransform.AnchoredPosition = new Vector2(0, 60);
        var doneText = UiFactory.Label(done, HouseTerms.PET_medicine_done, UiTheme.BodyText + 2, UiTheme.Ink, bold: true);
        UiFactory.Place(doneText.RectTransform, new Vector2(0.5f, 0.5f), new Vector2(0, -80), new Vector2(400, 90));
        view.objUseItemDone = done.GameObject;
        view.posDFItem = medicine;
        root.SetActive(false);
        return view;
    }

    protected override void OnEnable()
    {
        btnClose?.OnClick.AddListener(OnClickClose);
        btnBuyAndUse?.OnClick.AddListener(OnClickBuyAndUseAsync);
        AnalyticsManager.Instance.LogEvent("PetPopupTreatment");
    }

    protected override void OnDisable()
    {
        btnClose?.OnClick.RemoveListener(OnClickClose);
        btnBuyAndUse?.OnClick.RemoveListener(OnClickBuyAndUseAsync);
    }

    public void ShowPopup()
    {
        ActionClose?.Invoke();
        popupAnimation?.Show();
    }

    public void OnClickClose()
    {
        popupAnimation?.Hide();
        Tweens.DelayedCall(0.2f, () => ActionShow?.Invoke(), ignoreTimeScale: true);
    }

    /// <summary>The medicine that cures the pet: its picture, and its name, description and price from the pet shop.</summary>
    public async Task InitData(string idMedicine)
    {
        objUseItemDone?.SetActive(false);
        medicineId = idMedicine;
        var texture = await ItemContent.LoadImageContent(idMedicine);
        if (imgItemMedicine is not null && !imgItemMedicine.IsDestroyed && texture is not null)
            imgItemMedicine.Sprite = new Sprite(texture);
        foreach (var entry in await APIMasterCall.GetPetItem() ?? [])
        {
            if (entry.itemId != idMedicine)
                continue;
            buyId = entry.id;
            priceItem = entry.price;
            SetText(txtNameItem, entry.name);
            SetText(txtDescriptionItem, entry.description);
            SetText(txtPrice, entry.price.ToString(CultureInfo.InvariantCulture));
        }
    }

    /// <summary>The sick pet: its model looking unwell, its name, its illness and a full bar in the tired colour.</summary>
    public async Task InitPetModel(string idPet, int nameSick, float stamina)
    {
        petId = idPet;
        staminaPet = stamina;
        SetText(txtStatusPet, TextTerms.PET_inventory_status_sick);
        Colour(colorTired);
        if (sliderStamina is not null)
            sliderStamina.Value = 100;
        GetHealthStatusText(nameSick);
        var load = petModel?.LoadByIdEquipment(idPet) ?? Task.FromResult<HandleAnimStatusPet?>(null);
        foreach (var pet in await APIMasterCall.GetItemInforPet() ?? [])
            if (pet.ItemId == idPet)
                SetText(txtNamePet, pet.Name);
        SetAnimPetSick(await load);
    }

    public static void SetAnimPetSick(HandleAnimStatusPet? model) => model?.RunAnimationSick();

    /// <summary>The illness's name for the sick kinds; any other kind leaves the label as it is.</summary>
    public string GetHealthStatusText(int healthValue)
    {
        if ((TypeHealth)healthValue is not (TypeHealth.VIRUS_SICK or TypeHealth.COLD or TypeHealth.STOMACH_ACHE))
            return "Unknown health status";
        var text = PetInteractInventory.GetHealthStatusText(healthValue);
        SetText(txtNameSick, text);
        return text;
    }

    private void OnClickBuyAndUseAsync() => OnClickBuyAndUse().Forget("Treating the pet");

    /// <summary>
    /// Buys the medicine and gives it to the pet. A failed purchase stops before the medicine is used; gold is taken
    /// here only once both have succeeded.
    /// </summary>
    public async Task OnClickBuyAndUse()
    {
        if (buyId is null || medicineId is null || petId is null)
            return;
        var gold = Data.UserDataVariable.TotalGold.Value;
        await APIMasterCall.BuyItem(buyId, 1);
        await APIMasterCall.UsePetItem(medicineId, petId, 1);
        if (IsDestroyed)
            return;
        if (posDFItem is not null)
            ItemAnim.Create(posDFItem, [new Vector2(0, 120)], medicineId, posMove);
        objUseItemDone?.SetActive(true);
        await ReloadDataInventory();
        ActionReloadData?.Invoke();
        ActionUseDoneItem?.Invoke(true, staminaPet, typeHealth, true);
        UseMedicineDone();
        Data.UserDataVariable.TotalGold.Value = gold - priceItem;
        AnalyticsManager.Instance.LogEvent("UseMedicineSuccess");
    }

    /// <summary>The bag's pets from the server: each one's health, state and needed medicine; this pet takes its pill.</summary>
    public async Task ReloadDataInventory()
    {
        foreach (var pet in await APIMasterCall.GetItemInforPet() ?? [])
        {
            if (!PetStamina.IntoBag(cacheDataLazyInventory, pet))
                continue;
            if (pet.ItemId == petId)
                (staminaPet, typeHealth) = (MathF.Floor(pet.Health), pet.TypeHealth);
            if (petModel?.petAnimation is not { } model)
                break;
            model.RunAnimationSick();
            model.ActionUseMedicine();
        }
    }

    /// <summary>The pet is well: its stamina (the live one for the pet out) and the colour of its state.</summary>
    public void UseMedicineDone()
    {
        var stamina = petId == Data.UserDataVariable.GetCurrentPetId() ? Data.MyPetHealth.Value : staminaPet;
        SetText(txtNameSick, stamina.ToString(CultureInfo.CurrentCulture) + " / 100");
        if (txtNameSick is not null)
            txtNameSick.Color = UiTheme.Ink;
        // The words go with the colour: a cured pet may still be hungry or worn out.
        var band = PetStaminaBand.Of(typeHealth);
        SetText(txtStatusPet, TextTerms.Localize(PetStaminaBand.Term(band ?? TypeHealth.NORMAL)));
        if (sliderStamina is not null)
            sliderStamina.Value = staminaPet;
        if (PetStaminaBand.Colour(band, colorNormal, colorHungry, colorTired) is { } c)
            Colour(c);
    }

    private void Colour(Color colour)
    {
        if (txtStatusPet is not null)
            txtStatusPet.Color = colour;
        if (imgSlideStatus is not null)
            imgSlideStatus.Color = colour;
    }

    private static void SetText(Text? label, string? text)
    {
        if (label is not null)
            label.Value = text ?? string.Empty;
    }
}
