/*
 * Shows one pet from the bag and lets the player take it out, call it home, feed it or treat it.
 * SetDataPet fills the panel from the chosen item, and button taps then go through the server
 * before the world's pet, the chosen pet and the current pet id are changed. The shared
 * MyPetHealth value drives the live display through OnValueChange, which repaints once per frame
 * at most. IsActive decides nearly every display choice: the pet that is out follows the shared
 * health and bands, another one its stored stamina and state. OnEnable and OnDisable must stay
 * paired, since they hold the subscriptions.
 */
using System.Globalization;
using System.Numerics;
using Zavrin.Common;
using Zavrin.Engine.Async;
using Zavrin.Engine.Core;
using Zavrin.Engine.Runtime;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Images;
using Zavrin.Engine.UI.Typography;
using Zavrin.UiKit;

namespace Zavrin;

/// <summary>
/// The pet panel of the inventory: the chosen pet's stamina bar and number, its state (hungry, tired, or the
/// sickness with the medicine it needs), and three buttons: take it out or call it home, feed it, treat it. It
/// follows the automatic recalls of the pet in the world through their topics.
/// </summary>
public sealed class PetInteractInventory : Behaviour
{
    public const float ClickCooldownSeconds = 0.8f;
    private const int CaptionSize = 21;
    private const float CaptionInset = 8;
    private const float ButtonsBottom = 18;
    /// <summary>
    /// Distance from the card's bottom edge to the row above the buttons: the buttons' own offset,
    /// their height and a gap of 8.
    /// </summary>
    private const float AboveButtons = ButtonsBottom + UiTheme.ButtonHeight + 8;

    public PopupUseMedicine? popupUseMedicine;
    public PopUpUseFood? popupUseFood;
    public CacheDataInventory cacheDataLazyInventory = ItemScreens.InventoryCache;
    public Text? txtUsePet, txtUnSetPet, txtStamina, txtMyPetStamina, txtSick;
    public GameObject? objMedicineId, objStamina, statusPet, statusPetTired, statusPetHungry, statusPetMedicine;
    public GameObject? lockUseFood, lockUseMedicine, lockSetPet, bgUnset;
    public Image? imageMedicine, imageStamina;
    public Color colorNormal = UiTheme.Green.Fill, colorHungry = UiTheme.Yellow.Fill, colorTired = UiTheme.Red.Fill;
    public Slider? sliderStamina;
    public Button? btnSpawnPet, btnUseFood, btnUseMedicine;

    private InventoryItemVariable? _data;
    /// <summary>
    /// Decides what the next tap on the spawn button does: true runs UnsetPet, false runs SetPet.
    /// SetCaption keeps it in step with the text, but some paths set it alone.
    /// </summary>
    private bool _isSelected;
    private bool _canClick = true;
    /// <summary>
    /// Set by the first accepted tap and kept after the cooldown ends; only OnDisable clears it, so
    /// later taps in the same showing start no new rest.
    /// </summary>
    private Task? _myCoroutine;
    /// <summary>
    /// A version number rather than a time: each health change raises it, and a waiting refresh
    /// gives up when its own number is no longer the latest.
    /// </summary>
    private int _couldownChangePet;
    /// <summary>
    /// The pet that was out when the panel opened or was last taken out here. UnsetPet leaves it
    /// alone, so it still names the recalled pet when ReloadStatusPet compares it with the shown
    /// one.
    /// </summary>
    private string? _cacheIdPet;

    public string? IdPet { get; private set; }
    public float Stamina { get; private set; }
    public int TypeHealth { get; private set; }
    public string? MedicineId { get; private set; }

    /// <summary>Whether the spawn button calls the shown pet home (true) or takes it out (false).</summary>
    public bool IsSelected => _isSelected;

    public bool CanClick => _canClick;

    private static DataManager Data => MasterManager.DataManager!;

    /// <summary>
    /// Worked out afresh at each use, so the answer flips as soon as SetCurrentPetId runs; steps
    /// that depend on it must be placed before or after that call with care.
    /// </summary>
    private bool IsActive => IdPet is not null && IdPet == Data.UserDataVariable.GetCurrentPetId();

    /// <summary>
    /// Relies on the enum's numeric order: VIRUS_SICK and every kind with a higher number count as
    /// sick, so a new healthy state must be numbered below it.
    /// </summary>
    private static bool IsSickKind(int kind) => kind >= (int)Zavrin.TypeHealth.VIRUS_SICK;

    /// <summary>Builds the panel under the pet's model on the preview card, and its two popups over the screen.</summary>
    public static PetInteractInventory Build(RectTransform card, Transform popups, PetPopupHooks? hooks = null)
    {
        var panel = card.GameObject.AddComponent<PetInteractInventory>();
        panel.objStamina = UiFactory.Group(card, "Stamina", stretch: false).GameObject;
        // The bar, the state and the illness stand above the three buttons, which take the card's bottom edge.
        UiFactory.Place(panel.objStamina.RectTransform!, new Vector2(0.5f, 1), new Vector2(0, -AboveButtons), new Vector2(380, 52));
        panel.sliderStamina = ShellBars.Bar(panel.objStamina.Transform, "Bar", new Vector2(0.5f, 0.5f), new Vector2(-30, 0), new Vector2(300, 34), panel.colorNormal, false, UiTheme.Cloud);
        // Health is drawn on a scale up to 100, the same scale the feeding limit of 99 is set
        // against.
        panel.sliderStamina.MaxValue = 100;
        panel.imageStamina = panel.sliderStamina.FillRect!.GetComponent<Image>();
        // Two numbers share the bar: this one holds the shown pet's stored stamina, the next one
        // the live shared health. The code switches them so that one is visible at a time.
        panel.txtStamina = UiFactory.Label(panel.sliderStamina.Transform, string.Empty, UiTheme.BodyText, UiTheme.Ink, bold: true);
        panel.txtMyPetStamina = UiFactory.Label(panel.sliderStamina.Transform, string.Empty, UiTheme.BodyText, UiTheme.Ink, bold: true);
        panel.statusPet = UiFactory.Group(card, "Status", stretch: false).GameObject;
        UiFactory.Place(panel.statusPet.RectTransform!, new Vector2(0.5f, 1), new Vector2(165, -AboveButtons), new Vector2(48, 48));
        panel.statusPetHungry = UiFactory.Icon(panel.statusPet.Transform, UiIcon.Pet, 44, UiTheme.Orange.Fill).GameObject;
        panel.statusPetTired = UiFactory.Icon(panel.statusPet.Transform, UiIcon.Clock, 44, UiTheme.Blue.Fill).GameObject;
        panel.statusPetMedicine = UiFactory.Icon(panel.statusPet.Transform, UiIcon.Plus, 44, UiTheme.Red.Fill).GameObject;
        panel.objMedicineId = UiFactory.Group(card, "Medicine", stretch: false).GameObject;
        UiFactory.Place(panel.objMedicineId.RectTransform!, new Vector2(0.5f, 1), new Vector2(-30, -AboveButtons + 2), new Vector2(320, 56));
        panel.imageMedicine = GameObject.CreateUI("MedicinePicture", panel.objMedicineId.Transform).AddComponent<Image>();
        UiFactory.Place(panel.imageMedicine.RectTransform, new Vector2(0, 0.5f), new Vector2(10, -28), new Vector2(56, 56));
        panel.imageMedicine.PreserveAspect = true;
        panel.txtSick = UiFactory.Label(panel.objMedicineId.Transform, string.Empty, UiTheme.BodyText, UiTheme.Red.Fill, TextAnchor.MiddleLeft, bold: true);
        UiFactory.Place(panel.txtSick.RectTransform, new Vector2(0, 0.5f), new Vector2(80, -24), new Vector2(290, 48));
        panel.objMedicineId.SetActive(false);

        // Button centres fall at -130, 0 and 130; with a width of 126 that leaves a gap of 4
        // between neighbours.
        var x = -130f;
        // Each style comes with a setter that stores the finished button and its lock shade in the
        // right fields, so the order of this list is the order on screen.
        foreach (var (style, assign) in new (ButtonStyle, Action<Button, GameObject>)[]
        {
            (UiTheme.Green, (b, l) => (panel.btnSpawnPet, panel.lockSetPet) = (b, l)),
            (UiTheme.Orange, (b, l) => (panel.btnUseFood, panel.lockUseFood) = (b, l)),
            (UiTheme.Pink, (b, l) => (panel.btnUseMedicine, panel.lockUseMedicine) = (b, l)),
        })
        {
            var button = UiFactory.Button(card, string.Empty, style, null, new Vector2(126, UiTheme.ButtonHeight));
            UiFactory.Place(button.GameObject.RectTransform!, new Vector2(0.5f, 1), new Vector2(x, -ButtonsBottom), new Vector2(126, UiTheme.ButtonHeight));
            var shade = UiFactory.Sliced(button.Transform, "Lock", UiSprites.Button, UiTheme.Shadow);
            shade.RectTransform.StretchToParent();
            // The shade and the button overlap completely, so the shade must let taps through;
            // whether a tap counts is left to the button's Interactable.
            shade.RaycastTarget = false;
            assign(button, shade.GameObject);
            x += 130;
        }
        // Created before the captions so that they follow it among the button's children and are
        // not covered by it.
        panel.bgUnset = UiFactory.Sliced(panel.btnSpawnPet!.Transform, "Active", UiSprites.Button, UiTheme.Orange.Fill).GameObject;
        panel.bgUnset.RectTransform!.StretchToParent();
        panel.bgUnset.GetComponent<Image>()!.RaycastTarget = false;
        panel.txtUsePet = Caption(panel.btnSpawnPet, TextTerms.ITEMS_pet_walk);
        panel.txtUnSetPet = Caption(panel.btnSpawnPet, HouseTerms.PET_recall_button);
        Caption(panel.btnUseFood!, TextTerms.ITEMS_pet_feed);
        Caption(panel.btnUseMedicine!, TextTerms.ITEMS_pet_treat);
        panel.popupUseFood = PopUpUseFood.Build(popups);
        panel.popupUseMedicine = PopupUseMedicine.Build(popups);
        if (hooks is not null)
        {
            // Only the medicine popup asks for the pet list to be reloaded; showing and hiding the
            // model is shared by both popups.
            panel.popupUseMedicine.ActionReloadData = hooks.ReloadPets;
            panel.popupUseFood.ActionShow = panel.popupUseMedicine.ActionShow = hooks.ShowModel;
            panel.popupUseFood.ActionClose = panel.popupUseMedicine.ActionClose = hooks.HideModel;
        }
        return panel;
    }

    // One line inside the button: a long word ("Chữa bệnh") shrinks rather than run over the button's edges.
    private static Text Caption(Button button, string text)
    {
        var label = UiFactory.Label(button.Transform, text, CaptionSize, Color.White, bold: true);
        label.HorizontalOverflow = HorizontalWrapMode.Overflow;
        label.ResizeTextForBestFit = true;
        label.ResizeTextMinSize = 14;
        label.ResizeTextMaxSize = CaptionSize;
        // A negative size on a stretched label insets it: 8 on each side takes 16 off the button's
        // 126 and leaves 110 for the text.
        label.RectTransform.SizeDelta = new Vector2(-2 * CaptionInset, 0);
        label.RaycastTarget = false;
        return label;
    }

    protected override void OnEnable()
    {
        btnSpawnPet?.OnClick.AddListener(ClickSpawnPet);
        btnUseFood?.OnClick.AddListener(ClickFood);
        btnUseMedicine?.OnClick.AddListener(ClickMedicine);
        EventManager.Instance.AddEvent(EventName.RELOAD_STATUS_PET, UpdatePetStatus);
        EventManager.Instance.AddEvent(EventName.RELOAD_PET_STAMINA, ReloadStaminaPet);
        EventManager.Instance.AddEvent(EventName.CLOSE_POPUP_PET, ClosePopup);
        if (MasterManager.DataManager is { } data)
        {
            data.MyPetHealth.Changed += OnValueChange;
            // Remembered now because an automatic recall may empty the current id before the panel
            // hears of it.
            _cacheIdPet = data.UserDataVariable.GetCurrentPetId();
        }
        // Shown again, the panel takes taps whatever an earlier cooldown left.
        CheckClick(true);
    }

    protected override void OnDisable()
    {
        btnSpawnPet?.OnClick.RemoveListener(ClickSpawnPet);
        btnUseFood?.OnClick.RemoveListener(ClickFood);
        btnUseMedicine?.OnClick.RemoveListener(ClickMedicine);
        if (MasterManager.DataManager is { } data)
            data.MyPetHealth.Changed -= OnValueChange;
        EventManager.Instance.RemoveEvent(EventName.RELOAD_STATUS_PET, UpdatePetStatus);
        EventManager.Instance.RemoveEvent(EventName.RELOAD_PET_STAMINA, ReloadStaminaPet);
        EventManager.Instance.RemoveEvent(EventName.CLOSE_POPUP_PET, ClosePopup);
        // This does not stop a running Cooldown; it finds null when it wakes and leaves the button
        // alone. It also lets the first tap of the next showing rest the button again.
        _myCoroutine = null;
        // Makes a refresh still waiting for the next frame out of date, so it does not repaint a
        // closed panel.
        _couldownChangePet++;
    }

    /// <summary>
    /// The lock has the last word: ending a cooldown does not make a button clickable while its
    /// shade is up. A missing shade counts as unlocked.
    /// </summary>
    public void CheckClick(bool canClick)
    {
        _canClick = canClick;
        if (btnSpawnPet is not null)
            btnSpawnPet.Interactable = canClick && !(lockSetPet?.ActiveSelf ?? false);
    }

    /// <summary>Shows the pet of the chosen holder.</summary>
    public void SetDataPet(object? data)
    {
        // Takes either the bag's holder or a bare item model; null, another type or an item that
        // is no pet leaves the panel as it was.
        _data = data as InventoryItemVariable;
        var item = _data?.Value ?? data as InventoryItemModel;
        if (item is null || !item.IsPet())
            return;
        IdPet = item.ItemId;
        Stamina = item.Health;
        TypeHealth = item.TypeHealth;
        MedicineId = item.MedicineId;
        SetSlider(Stamina);
        // The shared health takes the shown pet's value whether or not that pet is out.
        // OnValueChange listens to it and reads IdPet and TypeHealth, so those are filled in
        // first.
        Data.MyPetHealth.Value = Stamina;
        SetColorText(Stamina);
        if (IsActive)
        {
            bgUnset?.SetActive(true);
            WriteMyStamina();
            txtMyPetStamina?.GameObject.SetActive(true);
            txtStamina?.GameObject.SetActive(false);
            ShowStatusPet(Stamina);
            CheckStaminaPet(Stamina);
        }
        else
        {
            bgUnset?.SetActive(false);
            // A sick pet has no stored number to show, since ShowMedicineMode hides the whole bar
            // below; its medicine picture is loaded instead.
            if (IsSickKind(TypeHealth))
            {
                txtMyPetStamina?.GameObject.SetActive(true);
                txtStamina?.GameObject.SetActive(false);
                ShowPetMedicine(MedicineId).Forget("Medicine picture");
            }
            else
            {
                ShowStatusPet(Stamina);
                txtMyPetStamina?.GameObject.SetActive(false);
                txtStamina?.GameObject.SetActive(true);
                WriteStamina(Stamina);
            }
            // Choosing another pet ends a running cooldown. It comes before the next call, which
            // lets the button be clicked only while _canClick is true.
            CheckClick(true);
            SetStatusButtonSpawnPet(Stamina > 99 || Stamina > 0);
            // Food is offered up to and including 99: a pet at 99 can eat, one at 100 cannot.
            SetStatusButtonFood(Stamina <= 99);
            SetStatusButtonMedicine(false);
            SetCaption(recall: false);
        }
        // Must stay after both branches, because sickness overrides the buttons they have just set
        // from stamina, for the active pet too.
        if (IsSickKind(TypeHealth))
            ShowMedicineMode();
        else
        {
            objMedicineId?.SetActive(false);
            objStamina?.SetActive(true);
        }
    }

    /// <summary>
    /// Swaps the bar for the illness line and leaves treatment as the one open button, so a sick
    /// pet can be neither walked nor fed.
    /// </summary>
    private void ShowMedicineMode()
    {
        objMedicineId?.SetActive(true);
        objStamina?.SetActive(false);
        SetStatusButtonSpawnPet(false);
        SetStatusButtonFood(false);
        SetStatusButtonMedicine(true);
        if (txtSick is not null)
            txtSick.Value = GetHealthStatusText(TypeHealth);
    }

    /// <summary>
    /// Changes the tap's action together with its text: recall true shows the call-home caption and
    /// makes the next tap run UnsetPet.
    /// </summary>
    private void SetCaption(bool recall)
    {
        _isSelected = recall;
        txtUnSetPet?.GameObject.SetActive(recall);
        txtUsePet?.GameObject.SetActive(!recall);
    }

    private void SetSlider(float value)
    {
        if (sliderStamina is not null)
            sliderStamina.Value = value;
    }

    private void WriteStamina(float stamina)
    {
        // Rounded down, so 57.9 reads 57, and written without the device's number format.
        if (txtStamina is not null)
            txtStamina.Value = ((int)MathF.Floor(stamina)).ToString(CultureInfo.InvariantCulture);
    }

    private void WriteMyStamina()
    {
        if (txtMyPetStamina is not null)
            txtMyPetStamina.Value = ((int)MathF.Floor(Data.MyPetHealth.Value)).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The active pet's buttons by its stamina.</summary>
    public void CheckStaminaPet(float stamina)
    {
        // At 0 the spawn button is locked and shows the walk caption, yet _isSelected stays true
        // because this pet is still the current one.
        SetStatusButtonSpawnPet(stamina > 0);
        SetStatusButtonFood(stamina <= 99);
        SetStatusButtonMedicine(false);
        txtUnSetPet?.GameObject.SetActive(stamina > 0);
        txtUsePet?.GameObject.SetActive(stamina <= 0);
        _isSelected = true;
    }

    /// <summary>
    /// Clickable and enabled differ here alone: during the cooldown the button ignores taps but
    /// shows no lock shade.
    /// </summary>
    public void SetStatusButtonSpawnPet(bool enabled) => SetButton(btnSpawnPet, lockSetPet, enabled && _canClick, enabled);

    public void SetStatusButtonFood(bool enabled) => SetButton(btnUseFood, lockUseFood, enabled, enabled);

    public void SetStatusButtonMedicine(bool enabled) => SetButton(btnUseMedicine, lockUseMedicine, enabled, enabled);

    private static void SetButton(Button? button, GameObject? mark, bool clickable, bool enabled)
    {
        if (button is not null)
            button.Interactable = clickable;
        mark?.SetActive(!enabled);
    }

    /// <summary>The hungry or tired mark: the active pet's by the live bands, another's by its state.</summary>
    public void ShowStatusPet(float stamina)
    {
        statusPetMedicine?.SetActive(false);
        statusPet?.SetActive(true);
        if (IsActive)
        {
            // A value equal to a limit falls in the lower band. With limits of, say, 50 and 20, 51
            // hides the mark, 50 shows hungry and 20 shows tired; a value below 0 leaves the icons
            // as they stand.
            var h = Data.MyPetHealth.Value;
            if (h > Data.ValuePetHungry.Value)
                statusPet?.SetActive(false);
            else if (h > Data.ValuePetTired.Value)
                Icons(hungry: true);
            else if (h >= 0)
                Icons(hungry: false);
            return;
        }
        // Sick kinds have no case here; ShowPetMedicine puts up their mark.
        switch ((Zavrin.TypeHealth)TypeHealth)
        {
            case Zavrin.TypeHealth.TIRED: Icons(hungry: false); break;
            case Zavrin.TypeHealth.HUNGRY: Icons(hungry: true); break;
            case Zavrin.TypeHealth.NORMAL: statusPet?.SetActive(false); break;
        }
    }

    private void Icons(bool hungry)
    {
        statusPetHungry?.SetActive(hungry);
        statusPetTired?.SetActive(!hungry);
    }

    /// <summary>The bar's colour: the active pet's by the live bands, another's by its state.</summary>
    public void SetColorText(float stamina)
    {
        if (imageStamina is null)
            return;
        // The active pet's stamina is rounded down before it is compared, so the colour agrees
        // with the whole number written on the bar.
        var band = IsActive ? PetStaminaBand.Of(MathF.Floor(stamina), Data.ValuePetHungry.Value, Data.ValuePetTired.Value) : PetStaminaBand.Of(TypeHealth);
        // A band without a colour gives null, and the bar keeps the one it has.
        if (PetStaminaBand.Colour(band, colorNormal, colorHungry, colorTired) is { } c)
            imageStamina.Color = c;
    }

    public static string GetHealthStatusText(int healthValue) => (Zavrin.TypeHealth)healthValue switch
    {
        Zavrin.TypeHealth.VIRUS_SICK => TextTerms.PET_status_sick,
        Zavrin.TypeHealth.COLD => TextTerms.PET_status_cold,
        Zavrin.TypeHealth.STOMACH_ACHE => TextTerms.PET_status_abdominal_pain,
        _ => "Unknown health status",
    };

    /// <summary>The medicine mark and the picture of the medicine the sickness needs.</summary>
    public async Task ShowPetMedicine(string? idMedicine)
    {
        // The mark changes before the wait, so it is right while the picture still loads. Without
        // an id or an image the method ends here and the old picture stays.
        statusPet?.SetActive(true);
        statusPetHungry?.SetActive(false);
        statusPetTired?.SetActive(false);
        statusPetMedicine?.SetActive(true);
        if (imageMedicine is null || idMedicine is null)
            return;
        var texture = await ContentController.Instance.GetImageById(idMedicine);
        // The panel may be gone by the time the picture arrives, so the image is checked again
        // after the wait; a failed load keeps the old picture.
        if (texture is not null && !imageMedicine.IsDestroyed)
            imageMedicine.Sprite = new Sprite(texture);
    }

    /// <summary>Every change of the health in focus: the colour at once, the bar and the buttons at the end of the frame.</summary>
    public void OnValueChange(float health)
    {
        var refresh = ++_couldownChangePet;
        // Until the refresh runs, the live number borrows the stored one; WriteMyStamina then puts
        // the real value in.
        if (txtStamina is not null && txtMyPetStamina is not null)
            txtMyPetStamina.Value = txtStamina.Value;
        // Hidden first so no old mark lingers: another pet's mark is worked out again at once, the
        // active pet's returns with the refresh.
        statusPet?.SetActive(false);
        if (!IsActive)
            ShowStatusPet(health);
        SetColorText(health);
        RefreshAtEndOfFrame(refresh).Forget("Pet stamina");
    }

    private async Task RefreshAtEndOfFrame(int refresh)
    {
        await EngineRuntime.Current.Frames.NextFrame();
        // Three changes in one frame start refreshes 1, 2 and 3; only the third still matches the
        // counter, so the bar and buttons are set once.
        if (refresh != _couldownChangePet || IsDestroyed)
            return;
        // Read after the wait rather than passed in, so the refresh shows the last value written.
        var h = MathF.Floor(Data.MyPetHealth.Value);
        if (IsActive)
        {
            statusPet?.SetActive(true);
            ShowStatusPet(h);
            SetSlider(h);
            CheckStaminaPet(h);
        }
        WriteMyStamina();
    }

    /// <summary>Takes the shown pet out or calls it home; the first tap after the panel opens rests the button a moment.</summary>
    public void ClickSpawnPet()
    {
        if (!GameManager.Instance.HasInternet(false) || !_canClick)
            return;
        (_isSelected ? UnsetPet(true) : SetPet()).Forget("Pet out");
        // The tap has already been carried out above; from the second one on, only the rest is
        // skipped.
        if (_myCoroutine is not null)
            return;
        CheckClick(false);
        _myCoroutine = Cooldown();
    }

    private async Task Cooldown()
    {
        await EngineRuntime.Current.Frames.Seconds(ClickCooldownSeconds);
        // A null task means the panel was hidden during the wait, and OnEnable then decides about
        // taps.
        if (!IsDestroyed && _myCoroutine is not null)
            CheckClick(true);
    }

    /// <summary>The shown pet goes out: the pet out before is called home first (the server agreeing), then this one comes.</summary>
    public async Task SetPet()
    {
        if (IdPet is not { } id)
            return;
        // The panel turns to its out state before the server answers, while the choice and the
        // current pet id change only after it has agreed.
        SetCaption(recall: true);
        bgUnset?.SetActive(true);
        txtStamina?.GameObject.SetActive(false);
        // A placeholder until the new pet's health is written through OnValueChange or
        // WriteMyStamina.
        if (txtMyPetStamina is not null)
            txtMyPetStamina.Value = "--";
        // With no pet controller or no user id there is no pet in the world to exchange, so only
        // the server is told, and its refusal ends the method.
        if (PetController.Instance is { } pets && Data.UserDataVariable.Value?.Id is { } me)
        {
            if (!string.IsNullOrEmpty(Data.UserDataVariable.GetCurrentPetId()))
            {
                // The old pet must be released first. On a refusal it stays in the world and
                // remains the current pet, and the new one is not spawned.
                if (!await PetController.UnsetPetAPI())
                    return;
                pets.RecallPet(me);
            }
            // The city is tried before the house. In neither place nothing is spawned, but the
            // choice below is still recorded.
            if (CityPlayer() is { } player)
                pets.SpawnerPet(id, player, true, true);
            else if (PetController.PlayerInHouse is not null)
                pets.SpawnerPetInHouse(id, me, true);
        }
        else if (!await APIMasterCall.PutUsePet(id, PetController.OnChangePetError))
            return;
        Data.PetSelectedVariable.SetPet(id);
        // From here IsActive holds for the shown pet, so SetColorText below judges it by the live
        // bands instead of its stored state.
        Data.UserDataVariable.SetCurrentPetId(id);
        _cacheIdPet = id;
        ReloadDataPet().Forget("Pet list");
        SetColorText(Data.MyPetHealth.Value);
        txtMyPetStamina?.GameObject.SetActive(true);
    }

    /// <summary>
    /// Gives null while the own house exists, even if a city player could be found, which sends
    /// SetPet to the house branch.
    /// </summary>
    private static MainPlayer? CityPlayer() => MyHouse.MyHouse.Instance is null ? CitySetup.Current?.Player : null;

    /// <summary>Calls the shown pet home; only the server's yes empties the pet out.</summary>
    public async Task UnsetPet(bool isSetTxt)
    {
        _isSelected = false;
        if (isSetTxt)
        {
            // A caller passing false keeps the caption and the orange backing, but the tap's
            // action has already been turned round above.
            SetCaption(recall: false);
            bgUnset?.SetActive(false);
        }
        // Freezes the last live number in the stored text before the wait, so the health seen is
        // the one the pet had when called.
        SwapStaminaText();
        var done = await PetController.UnsetPetAPI();
        AnalyticsManager.Instance.LogEvent("RecallPet");
        if (!done)
            return;
        if (Data.UserDataVariable.Value?.Id is { } me)
            PetController.Instance?.RecallPet(me);
        Data.PetSelectedVariable.IsSelected = false;
        Data.UserDataVariable.SetCurrentPetId(null);
        // Awaited, unlike in SetPet: the pet is no longer active, so the colour set next comes
        // from TypeHealth, which this call brings up to date.
        await ReloadDataPet();
        SwapStaminaText();
    }

    /// <summary>
    /// Copies before it switches, so the number on the bar does not jump when the stored text takes
    /// over from the live one.
    /// </summary>
    private void SwapStaminaText()
    {
        if (txtStamina is not null && txtMyPetStamina is not null)
            txtStamina.Value = txtMyPetStamina.Value;
        txtStamina?.GameObject.SetActive(true);
        txtMyPetStamina?.GameObject.SetActive(false);
        SetColorText(Data.MyPetHealth.Value);
    }

    public void ClickFood()
    {
        if (popupUseFood is null || IdPet is null || !GameManager.Instance.HasInternet(true))
            return;
        popupUseFood.ShowPopup();
        popupUseFood.Init(IdPet, Stamina, TypeHealth);
        // Assigned rather than added, so opening the popup again replaces the callback and one
        // meal reports back once.
        popupUseFood.ActionUseItem = ReloadStatusPet;
    }

    public void ClickMedicine()
    {
        // Without a known medicine the popup has nothing to offer, so the tap does nothing.
        if (popupUseMedicine is null || IdPet is null || MedicineId is null || !GameManager.Instance.HasInternet(true))
            return;
        popupUseMedicine.ShowPopup();
        popupUseMedicine.InitData(MedicineId).Forget("Medicine");
        popupUseMedicine.InitPetModel(IdPet, TypeHealth, Stamina).Forget("Sick pet");
        popupUseMedicine.ActionUseDoneItem = ReloadStatusPet;
    }

    /// <summary>After a food or a medicine was used: the panel shows the pet as the server now has it.</summary>
    public void ReloadStatusPet(bool isSelect, float stamina, int typeHealth, bool isUseMedicine)
    {
        // Nothing was used, so the panel keeps what it shows.
        if (!isSelect)
            return;
        _isSelected = false;
        Stamina = MathF.Floor(stamina);
        WriteStamina(Stamina);
        TypeHealth = typeHealth;
        ShowStatusPet(Stamina);
        SetColorText(stamina);
        // Still sick after the item: the medicine view stays and the stamina buttons below are not
        // reached.
        if (IsSickKind(typeHealth))
        {
            ShowMedicineMode();
            SetCaption(recall: false);
            return;
        }
        SetStatusButtonFood(Stamina <= 99);
        SetStatusButtonMedicine(false);
        SetStatusButtonSpawnPet(Stamina > 0);
        objMedicineId?.SetActive(false);
        objStamina?.SetActive(true);
        if (!IsActive)
        {
            SetCaption(recall: false);
            txtStamina?.GameObject.SetActive(true);
            txtMyPetStamina?.GameObject.SetActive(false);
            bgUnset?.SetActive(false);
            SetSlider(Stamina);
        }
        else
            SetCaption(recall: true);
        // After a treatment the stored number is shown without the orange backing, even for the
        // active pet, overriding what was set just above.
        if (isUseMedicine)
        {
            txtStamina?.GameObject.SetActive(true);
            txtMyPetStamina?.GameObject.SetActive(false);
            bgUnset?.SetActive(false);
        }
    }

    /// <summary>After a sick recall: the shown pet's sickness and medicine from the server.</summary>
    public async Task ReloadStatusPet()
    {
        // The recalled pet is not the one on show, so the list is refreshed in the background and
        // the view is left alone.
        if (IdPet != _cacheIdPet)
        {
            ReloadDataPet().Forget("Pet list");
            return;
        }
        // No reply counts as an empty list: the loop is skipped and the medicine view uses the
        // sickness already known.
        var pets = await APIMasterCall.GetItemInforPet();
        foreach (var pet in pets ?? [])
        {
            if (!pet.IsPetItem() || pet.ItemId != IdPet)
                continue;
            // The bag's own entry is updated as well, so choosing this pet again shows the same
            // illness and medicine.
            if (cacheDataLazyInventory.Get(pet.ItemId)?.Value is { } cached)
                (cached.TypeHealth, cached.MedicineId) = (pet.TypeHealth, pet.MedicineId);
            (TypeHealth, MedicineId) = (pet.TypeHealth, pet.MedicineId);
        }
        ShowMedicineMode();
        ShowPetMedicine(MedicineId).Forget("Medicine picture");
        _isSelected = false;
    }

    /// <summary>Every owned pet's health, state and needed medicine, from the server into the bag's list.</summary>
    public async Task ReloadDataPet()
    {
        var pets = await APIMasterCall.GetItemInforPet();
        foreach (var pet in pets ?? [])
        {
            // IntoBag must succeed before the state is taken over. Only TypeHealth of the shown
            // pet follows here; Stamina and the buttons are not touched.
            if (PetStamina.IntoBag(cacheDataLazyInventory, pet) && pet.ItemId == IdPet)
                TypeHealth = pet.TypeHealth;
        }
    }

    /// <summary>
    /// Answers the topic a Pet sends after its sick recall. The food popup goes first, since a sick
    /// pet cannot be fed.
    /// </summary>
    public void UpdatePetStatus()
    {
        popupUseFood?.OnClickClose();
        ReloadStatusPet().Forget("Pet status");
    }

    /// <summary>
    /// Answers the tired recall's topic: only the list is reloaded, with no switch to the medicine
    /// view.
    /// </summary>
    public void ReloadStaminaPet()
    {
        popupUseFood?.OnClickClose();
        ReloadDataPet().Forget("Pet list");
    }

    public void ClosePopup()
    {
        // With the food popup closed there is nothing to do, and no request goes to the server.
        if (popupUseFood is not { IsShown: true } food)
            return;
        ReloadStatusPet().Forget("Pet status");
        food.OnClickClose();
    }
}
