/*
 * Lets the player pick a food, set a number of portions, and buy and feed them with one tap.
 * InteractPet calls Init to load the pet and the foods, and opens the panel through popup; Start
 * or OnEnable binds the buttons and follows MyPetHealth. A tapped FoodItem runs HandheldButton,
 * which stores the choice, and SetQuantity then refreshes locks, price and gold check.
 * BuyAndUseItem sends purchase and use to the server, updates gold, health and animations, and
 * starts Countdown. While Countdown holds isUse false, CheckGold keeps the use button locked.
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
/// The feeding panel over the pet: its stamina and health band, the foods of the pet shop, a quantity within what is
/// still useful and the gold at hand, and one button that buys the food and feeds it; a four-second lock follows.
/// </summary>
public sealed class HandleUsePetFood : Behaviour
{
    /// <summary>
    /// Countdown waits one second at each of 3, 2, 1 and 0, so a value of 3 locks for four seconds.
    /// </summary>
    public const int LockCount = 3;
    /// <summary>
    /// Width of the stamina bar at 100 health; the fill is a share of it.
    /// </summary>
    private const float BarWidth = 360;

    public AnimationPopup? popup;
    public Button? btnClose, btnIncrease, btnReduce, btnUse;
    public GameObject? lockIncrease, lockReduce, lockButtonUse, popupNodata, popupUse;
    public RectTransform? isSpawn;
    public Text? txtStamina, txtNamePet, txtDescriptionStatusPet, txtPlusStamina, txtFoodName, txtFoodDescription, txtPriceFood, txtQuantityFood;
    public Image? imgStamina, imgFood;
    public Color colorNormal = UiTheme.Green.Fill, colorHungry = UiTheme.Yellow.Fill, colorTired = UiTheme.Red.Fill;
    /// <summary>
    /// The cells now in the isSpawn row; InitFoodPet destroys and rebuilds them together with this
    /// list.
    /// </summary>
    public readonly List<FoodItem> item = new();

    /// <summary>
    /// Gold and stamina are per portion. All three belong to the food last chosen and are set
    /// before SetQuantity reads them.
    /// </summary>
    public int priceItem, valueStamina, maxQuantity;
    /// <summary>
    /// buyId names the shop entry for the purchase, itemID the food for the use, and petId the pet
    /// that eats. BuyAndUseItem does nothing while one of them is null.
    /// </summary>
    public string? buyId, itemID, petId;
    /// <summary>
    /// The gold read by the last CheckGold; BuyAndUseItem subtracts the cost from it.
    /// </summary>
    public long cacheGold;
    /// <summary>
    /// isUse is false during the lock after a feeding. isShowPopup is true from Bind to OnDisable
    /// and lets health changes recolour the bar.
    /// </summary>
    public bool isUse = true, isShowPopup;

    /// <summary>The chosen quantity.</summary>
    public int Quantity { get; private set; } = 1;

    /// <summary>The pet drawn in the popup, with its moods.</summary>
    public PetModelView? petModel;

    /// <summary>Where the flying food pictures start and the pet they fly to.</summary>
    public RectTransform? posDFItem;

    /// <summary>Raised after a feeding the server took, with the pet's health as it now is.</summary>
    public event Action<PetInformation>? Fed;

    /// <summary>Raised when a chosen food costs more gold than there is.</summary>
    public event Action? GoldShort;

    private static DataManager Data => MasterManager.DataManager!;

    /// <summary>
    /// Builds the whole panel in code and returns it inactive; popup.Show opens it later, while
    /// Init may already fill it before that.
    /// </summary>
    public static HandleUsePetFood Build(Transform parent)
    {
        var root = GameObject.CreateUI("HandleUsePetFood", parent);
        var frame = PopupFrame.Build(root, new Vector2(1000, 660), UiTheme.Orange, closeButton: true);
        frame.Title.Value = HouseTerms.PET_button_feed;
        var view = root.AddComponent<HandleUsePetFood>();
        view.popup = frame.AddAnimationPopup();
        view.btnClose = frame.Close;
        var card = frame.Card;
        view.txtNamePet = UiFactory.Label(card, string.Empty, UiTheme.TitleText, UiTheme.Title, TextAnchor.MiddleLeft, bold: true);
        UiFactory.Place(view.txtNamePet.RectTransform, new Vector2(0, 0), new Vector2(40, PopupFrame.ContentTop + 10), new Vector2(BarWidth, 48));
        var bar = UiFactory.Sliced(card, "Stamina", UiSprites.Pill, UiTheme.Cloud);
        UiFactory.Place(bar.RectTransform, new Vector2(0, 0), new Vector2(40, PopupFrame.ContentTop + 70), new Vector2(BarWidth, 36));
        view.imgStamina = UiFactory.Sliced(bar.Transform, "Fill", UiSprites.Pill, view.colorNormal);
        // Anchored to the left edge and stretched over the bar's height, the fill takes its width
        // from SizeDelta.X alone, and a Y of 0 means full height. OnValueChangeStamina relies on
        // this.
        view.imgStamina.RectTransform.AnchorMin = new Vector2(0, 0);
        view.imgStamina.RectTransform.AnchorMax = new Vector2(0, 1);
        view.imgStamina.RectTransform.Pivot = new Vector2(0, 0.5f);
        view.imgStamina.RectTransform.SizeDelta = new Vector2(BarWidth, 0);
        view.txtStamina = UiFactory.Label(bar.Transform, string.Empty, UiTheme.BodyText, UiTheme.Ink, bold: true);
        view.txtDescriptionStatusPet = UiFactory.Label(card, string.Empty, UiTheme.BodyText, UiTheme.Ink, TextAnchor.MiddleLeft, bold: true);
        UiFactory.Place(view.txtDescriptionStatusPet.RectTransform, new Vector2(0, 0), new Vector2(40, PopupFrame.ContentTop + 118), new Vector2(BarWidth + 40, 44));
        view.txtPlusStamina = UiFactory.Label(card, string.Empty, UiTheme.TitleText, UiTheme.Green.Fill, TextAnchor.MiddleLeft, bold: true);
        UiFactory.Place(view.txtPlusStamina.RectTransform, new Vector2(0, 0), new Vector2(BarWidth + 60, PopupFrame.ContentTop + 64), new Vector2(160, 48));

        var stage = UiFactory.Group(card, "PetModel", stretch: false);
        UiFactory.Place(stage, new Vector2(0, 0), new Vector2(40, PopupFrame.ContentTop + 360), new Vector2(420, 210));
        view.petModel = PetModelView.Create(stage);
        view.posDFItem = card;
        view.isSpawn = UiFactory.Row(card, "Foods", new Vector2(0, 0), new Vector2(40, PopupFrame.ContentTop + 180), new Vector2(420, 170), 16);
        // This label shares the right side of the card with the use panel, so one is shown while
        // the other is hidden. HandheldButton rewrites its text when the pet is full.
        view.popupNodata = UiFactory.Label(card, HouseTerms.PET_feed_choose, UiTheme.BodyText + 2, UiTheme.InkSoft, bold: true).GameObject;
        UiFactory.Place(view.popupNodata.RectTransform!, new Vector2(1, 0), new Vector2(-40, PopupFrame.ContentTop + 200), new Vector2(440, 120));

        var use = UiFactory.Panel(card, new Vector2(440, 430), UiTheme.Cream, name: "Use");
        UiFactory.Place(use, new Vector2(1, 0), new Vector2(-40, PopupFrame.ContentTop + 20), new Vector2(440, 430));
        view.popupUse = use.GameObject;
        view.imgFood = GameObject.CreateUI("Food", use).AddComponent<Image>();
        UiFactory.Place(view.imgFood.RectTransform, new Vector2(0.5f, 0), new Vector2(0, 20), new Vector2(120, 120));
        view.imgFood.PreserveAspect = true;
        view.txtFoodName = UiFactory.Label(use, string.Empty, UiTheme.BodyText + 4, UiTheme.Title, bold: true);
        UiFactory.Place(view.txtFoodName.RectTransform, new Vector2(0.5f, 0), new Vector2(0, 150), new Vector2(400, 44));
        view.txtFoodDescription = UiFactory.Label(use, string.Empty, UiTheme.SmallText, UiTheme.InkSoft);
        UiFactory.Place(view.txtFoodDescription.RectTransform, new Vector2(0.5f, 0), new Vector2(0, 196), new Vector2(400, 40));
        view.btnReduce = UiFactory.Button(use, "-", UiTheme.Blue, null, new Vector2(64, 64));
        UiFactory.Place(view.btnReduce.GameObject.RectTransform!, new Vector2(0.5f, 0), new Vector2(-110, 250), new Vector2(64, 64));
        view.txtQuantityFood = UiFactory.Label(use, "1", UiTheme.TitleText, UiTheme.Ink, bold: true);
        UiFactory.Place(view.txtQuantityFood.RectTransform, new Vector2(0.5f, 0), new Vector2(0, 250), new Vector2(120, 64));
        view.btnIncrease = UiFactory.Button(use, "+", UiTheme.Blue, null, new Vector2(64, 64));
        UiFactory.Place(view.btnIncrease.GameObject.RectTransform!, new Vector2(0.5f, 0), new Vector2(110, 250), new Vector2(64, 64));
        view.lockReduce = Lock(view.btnReduce);
        view.lockIncrease = Lock(view.btnIncrease);
        view.btnUse = UiFactory.Button(use, HouseTerms.PET_button_feed, UiTheme.Green, null, new Vector2(300, UiTheme.MinTarget + 8));
        UiFactory.Place(view.btnUse.GameObject.RectTransform!, new Vector2(0.5f, 1), new Vector2(0, -20), new Vector2(300, UiTheme.MinTarget + 8));
        view.txtPriceFood = UiFactory.Label(view.btnUse.Transform, string.Empty, UiTheme.SmallText, UiTheme.Gold, TextAnchor.MiddleRight, bold: true);
        view.txtPriceFood.RectTransform.SizeDelta = new Vector2(-24, 0);
        view.lockButtonUse = Lock(view.btnUse);
        root.SetActive(false);
        return view;
    }

    /// <summary>
    /// Adds a hidden shade over a button. The shade only darkens, as it takes no taps; Interactable
    /// is what stops them, so the check methods set both together.
    /// </summary>
    private static GameObject Lock(Button button)
    {
        var shade = UiFactory.Sliced(button.Transform, "Lock", UiSprites.Button, UiTheme.Shadow);
        shade.RectTransform.StretchToParent();
        shade.RaycastTarget = false;
        shade.GameObject.SetActive(false);
        return shade.GameObject;
    }

    // Added before its parts are made, the component binds them from its first start on.
    private bool _started;

    protected override void Start()
    {
        _started = true;
        Bind();
    }

    /// <summary>
    /// Skipped before Start, so that the listeners and the health subscription are not added twice
    /// on the first run.
    /// </summary>
    protected override void OnEnable()
    {
        if (_started)
            Bind();
    }

    /// <summary>
    /// Must be paired with OnDisable: without the removal there, each reopening would add another
    /// handler, and one tap would then change the quantity or buy more than once.
    /// </summary>
    private void Bind()
    {
        btnClose?.OnClick.AddListener(OnClickClose);
        btnIncrease?.OnClick.AddListener(IncreaseQuantity);
        btnReduce?.OnClick.AddListener(ReduceQuantity);
        btnUse?.OnClick.AddListener(OnClickUse);
        Data.MyPetHealth.Changed += OnValueChangeStamina;
        popupNodata?.SetActive(true);
        popupUse?.SetActive(false);
        isShowPopup = true;
        isUse = true;
        // Draws the present health, since Changed reports only later changes. It comes after
        // isShowPopup is set, otherwise the bar's colour and the status words would be left out.
        OnValueChangeStamina(Data.MyPetHealth.Value);
    }

    protected override void OnDisable()
    {
        btnClose?.OnClick.RemoveAllListeners();
        btnIncrease?.OnClick.RemoveAllListeners();
        btnReduce?.OnClick.RemoveAllListeners();
        btnUse?.OnClick.RemoveAllListeners();
        // Asks for the manager directly instead of through Data, so that a panel disabled when
        // there is no manager skips this step rather than throwing.
        if (MasterManager.DataManager is { } data)
            data.MyPetHealth.Changed -= OnValueChangeStamina;
        isShowPopup = false;
    }

    /// <summary>Called each time the interaction popup opens: the pet's state and the shop's foods, neither awaited.</summary>
    public void Init()
    {
        popupUse?.SetActive(false);
        InitInformationPet().Forget("Pet information");
        InitFoodPet().Forget("Pet foods");
    }

    /// <summary>
    /// The model starts loading first and is not awaited, so it can appear while the name and the
    /// health are still on their way.
    /// </summary>
    public async Task InitInformationPet()
    {
        var current = Data.UserDataVariable.GetCurrentPetId();
        if (current is { Length: > 0 })
            LoadPet(current);
        await ReadPet(current);
        await PetStamina.Reload();
        // Redraws after the reload in every case, without relying on Changed having been raised.
        OnValueChangeStamina(Data.MyPetHealth.Value);
    }

    /// <summary>The pet fed (the one out, or the one chosen in the bag): its name from the server's list; the entry found.</summary>
    public async Task<InventoryItemModel?> ReadPet(string? id)
    {
        // With no match, petId and the shown name keep their earlier values and the result is
        // null. The loop runs to the end, so of several matching entries the last one counts.
        InventoryItemModel? found = null;
        foreach (var entry in await APIMasterCall.GetItemInforPet() ?? [])
        {
            if (!entry.IsPetItem() || entry.ItemId != id)
                continue;
            petId = entry.ItemId;
            found = entry;
            if (txtNamePet is not null)
                txtNamePet.Value = entry.Name ?? string.Empty;
        }
        return found;
    }

    /// <summary>Draws the pet in the popup, idle.</summary>
    public void LoadPet(string id) => ShowModel(id).Forget("Pet in the popup");

    private async Task ShowModel(string id)
    {
        // A pet already shown is not loaded again and keeps its present mood; only a newly loaded
        // model is set to idle.
        if (petModel is not null && petModel.PetId != id && await petModel.LoadByIdEquipment(id) is not null)
            SetAnimPetFood();
    }

    /// <summary>The pet in the popup stands idle.</summary>
    public void SetAnimPetFood() => petModel?.petAnimation?.RunAnimationIdle();

    public async Task InitFoodPet()
    {
        // The old cells go before the request, so a failed one leaves the row empty instead of
        // showing foods from an earlier load.
        foreach (var cell in item)
            Destroy(cell.GameObject);
        item.Clear();
        List<PetItem>? foods;
        try
        {
            foods = await APIMasterCall.GetPetItem();
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            Debugger.Log("Pet foods: " + e.Message, LogLevel.WARNING);
            return;
        }
        // The panel may have been destroyed while the list was loading, and new cells would then
        // have no parent.
        if (IsDestroyed || isSpawn is null)
            return;
        foreach (var entry in foods ?? [])
        {
            if (entry.itemType != (int)ItemTypeEnum.PET_FOOD)
                continue;
            var cell = FoodItem.Create(isSpawn);
            cell.SetData(entry).Forget("Food picture");
            // Each cell reports its own values through this one handler, so the choice is kept
            // here and not in the cells.
            cell.action = HandheldButton;
            item.Add(cell);
        }
    }

    /// <summary>A food was tapped: it is chosen, and unless the pet is full the use panel opens with one portion.</summary>
    public void HandheldButton(string buyIdOfFood, string id, string title, string description, int stamina, int price)
    {
        // Matching by item id puts out the earlier choice and lights the new one in a single pass.
        foreach (var cell in item)
            cell.BgSelect?.SetActive(cell.ItemId == id);
        var health = Data.MyPetHealth.Value;
        // True from 100 up: 99.9 is floored to 99 and may still be fed. A full pet only changes
        // the hint's text, and the stored choice stays as it was.
        if (MathF.Floor(health) > 99)
        {
            if (popupNodata?.GetComponent<Text>() is { } full)
                full.Value = HouseTerms.PET_feed_full;
            return;
        }
        ShowFoodPicture(id).Forget("Food picture");
        if (txtFoodName is not null)
            txtFoodName.Value = title;
        if (txtFoodDescription is not null)
            txtFoodDescription.Value = description;
        priceItem = price;
        buyId = buyIdOfFood;
        itemID = id;
        valueStamina = stamina;
        // Rounded up, so the last portion may be used only in part: at health 62.5 with 15 per
        // portion, 37.5 / 15 = 2.5 gives 3 portions.
        var max = MathF.Ceiling((100 - health) / valueStamina);
        // A food worth 0 stamina divides to infinity, which has no meaningful int value. The
        // lowest int makes CheckQuantityMax lock the plus button, so one portion is all that can
        // be chosen.
        maxQuantity = float.IsFinite(max) ? (int)max : int.MinValue;
        // Must follow the assignments above, because it reads maxQuantity and priceItem. It also
        // puts the count back to one for each newly tapped food.
        SetQuantity(1);
        popupNodata?.SetActive(false);
        popupUse?.SetActive(true);
    }

    private async Task ShowFoodPicture(string id)
    {
        var texture = await ItemContent.LoadImageContent(id);
        // The load may end after the panel is gone. Without a texture the picture shown before
        // stays.
        if (imgFood is not null && !imgFood.IsDestroyed && texture is not null)
            imgFood.Sprite = new Sprite(texture);
    }

    /// <summary>
    /// The limits sit on the two buttons and not on the number: SetQuantity stores what it is
    /// given, and the checks it calls then lock plus or minus at the ends of the range.
    /// </summary>
    public void IncreaseQuantity() => SetQuantity(Quantity + 1);

    public void ReduceQuantity() => SetQuantity(Quantity - 1);

    /// <summary>Every assignment refreshes the plus and minus locks, the price and whether the gold at hand pays for it.</summary>
    public void SetQuantity(int quantity)
    {
        Quantity = quantity;
        CheckQuantityMax();
        if (txtQuantityFood is not null)
            txtQuantityFood.Value = Quantity.ToString(CultureInfo.InvariantCulture);
        // Multiplied as long, since price times quantity can pass the int range: 1,500,000 x 2,000
        // is 3,000,000,000, above 2,147,483,647. CheckGold does the same.
        if (txtPriceFood is not null)
            txtPriceFood.Value = ((long)Quantity * priceItem).ToString(CultureInfo.InvariantCulture);
        CheckQuantityMin();
        CheckGold();
    }

    /// <summary>Minus is locked at one portion.</summary>
    public void CheckQuantityMin()
    {
        var few = Quantity < 2;
        if (btnReduce is not null)
            btnReduce.Interactable = !few;
        lockReduce?.SetActive(few);
    }

    /// <summary>Whether the gold at hand pays for the chosen portions; the use button follows.</summary>
    public bool CheckGold()
    {
        cacheGold = Data.UserDataVariable.TotalGold.Value;
        // Exactly enough gold is enough: 300 gold pays for 3 portions at 100, and 299 does not.
        var poor = cacheGold < (long)priceItem * Quantity;
        // Two conditions must hold, enough gold and no running lock, so a quantity change during
        // the lock cannot free the button.
        if (btnUse is not null)
            btnUse.Interactable = !poor && isUse;
        lockButtonUse?.SetActive(poor || !isUse);
        // Raised on each check that falls short, so also on a quantity change and at the end of
        // the lock, but not for a food that costs nothing.
        if (poor && priceItem > 0)
            GoldShort?.Invoke();
        return !poor;
    }

    /// <summary>The gold shown after a purchase.</summary>
    public static void ChangeGold(long gold) => Data.UserDataVariable.TotalGold.Value = gold;

    /// <summary>
    /// Locks plus once the chosen number reaches maxQuantity, for example at 3 of 3. At full health
    /// it returns early and leaves the lock as it is.
    /// </summary>
    public void CheckQuantityMax()
    {
        if (Data.MyPetHealth.Value >= 100)
            return;
        lockIncrease?.SetActive(Quantity >= maxQuantity);
        if (btnIncrease is not null)
            btnIncrease.Interactable = Quantity < maxQuantity;
    }

    /// <summary>
    /// The number is floored while the bar uses the exact value: 62.5 reads 62 and fills 360 x 62.5
    /// / 100 = 225. The clamp keeps the fill inside the bar for values below 0 or above 100.
    /// </summary>
    public void OnValueChangeStamina(float health)
    {
        if (txtStamina is not null)
            txtStamina.Value = ((int)MathF.Floor(health)).ToString(CultureInfo.InvariantCulture) + "/ 100";
        if (imgStamina is not null)
            imgStamina.RectTransform.SizeDelta = new Vector2(BarWidth * Math.Clamp(health, 0, 100) / 100f, 0);
        if (isShowPopup)
            SetColorSlide();
    }

    /// <summary>The bar and the status line take the colour and the words of the pet's health band.</summary>
    public void SetColorSlide()
    {
        // Reads the shared health and its two thresholds, not a passed value. Without a band, the
        // colour and words stay as they were.
        if (PetStaminaBand.Of(Data.MyPetHealth.Value, Data.ValuePetHungry.Value, Data.ValuePetTired.Value) is not { } band)
            return;
        var colour = PetStaminaBand.Colour(band, colorNormal, colorHungry, colorTired)!.Value;
        if (imgStamina is not null)
            imgStamina.Color = colour;
        if (txtDescriptionStatusPet is not null)
        {
            txtDescriptionStatusPet.Value = TextTerms.Localize(PetStaminaBand.Term(band));
            // Hungry is the one band whose words differ from the bar's colour, with orange text
            // instead of colorHungry.
            txtDescriptionStatusPet.Color = band == TypeHealth.HUNGRY ? UiTheme.Orange.Fill : colour;
        }
    }

    private void OnClickUse() => BuyAndUseItem().Forget("Feeding the pet");

    /// <summary>Buys the chosen quantity and feeds it; a failed purchase or use stops before anything changes here.</summary>
    public async Task BuyAndUseItem()
    {
        // Nothing is sent during the lock, before a food is chosen, or before ReadPet has found
        // the pet.
        if (!isUse || buyId is null || itemID is null || petId is null)
            return;
        // Copied before the first await, so purchase, use and the sums below take the same count
        // even if plus or minus is tapped meanwhile.
        var quantity = Quantity;
        await APIMasterCall.BuyItem(buyId, quantity);
        // Runs only after the purchase has succeeded; an exception from either call leaves the
        // method before the gold, health or panel is touched.
        var fed = await APIMasterCall.UsePetItem(itemID, petId, quantity);
        if (IsDestroyed)
            return;
        if (txtPlusStamina is not null)
            txtPlusStamina.Value = "+ " + (valueStamina * quantity).ToString(CultureInfo.InvariantCulture);
        var full = fed.Health >= 100;
        popupUse?.SetActive(!full);
        popupNodata?.SetActive(full);
        // Must come before SetQuantity(1) below, whose CheckGold reads this balance again to
        // decide whether another portion can be paid.
        ChangeGold(cacheGold - (long)priceItem * quantity);
        // Only the pet out is the one whose health the world shows.
        var isOut = petId == Data.UserDataVariable.GetCurrentPetId();
        if (isOut)
            PetStamina.Apply(fed);
        // One picture flies for each portion. ActionFeeding then delays the eating mood, so that
        // it starts once the food has arrived.
        if (posDFItem is not null && petModel is not null)
            for (var i = 0; i < quantity; i++)
                ItemAnim.Create(posDFItem, [new Vector2(560, -300), new Vector2(620, -260), new Vector2(680, -300)], itemID, petModel.Transform);
        petModel?.petAnimation?.ActionFeeding();
        // Not awaited, but it runs up to its first wait at once, so isUse is already false when
        // SetQuantity(1) follows and the use button stays locked.
        Countdown(LockCount).Forget("Feeding lock");
        if (!full)
            SetQuantity(1);
        if (isOut)
            EventManager.Instance.Notify(EventName.ON_USE_PET_ITEM);
        Fed?.Invoke(fed);
    }

    /// <summary>The use button rests one second for each count from n down to 0.</summary>
    public async Task Countdown(int count)
    {
        isUse = false;
        if (btnUse is not null)
            btnUse.Interactable = false;
        lockButtonUse?.SetActive(true);
        for (var i = count; i >= 0; i--)
            await EngineRuntime.Current.Frames.Seconds(1);
        if (IsDestroyed)
            return;
        isUse = true;
        // Sets the same number again only to rerun the checks. isUse has to be true by then, or
        // CheckGold would keep the button locked.
        SetQuantity(Quantity);
    }

    /// <summary>
    /// Clears the highlights as well, so that no food looks chosen when the panel opens again,
    /// since Bind then starts with the use panel hidden.
    /// </summary>
    public void OnClickClose()
    {
        popup?.Hide();
        foreach (var cell in item)
            cell.BgSelect?.SetActive(false);
        Closed?.Invoke();
    }

    /// <summary>Raised when the popup closes, by its own close button or for the popup that holds it.</summary>
    public event Action? Closed;
}
