using System.Globalization;
using System.Numerics;
using Zavrin.API;
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Typography;
using Zavrin.UiKit;

namespace Zavrin;

/// <summary>
/// The house panel of the buying screen: the house's name and description, its price in gold and materials against
/// the player's stock, and the one button its status allows (buy, move in, or the house in use).
/// </summary>
public sealed class ItemHomeBuyingView : Behaviour
{
    public static readonly Color Enough = new(0x08 / 255f, 0x7E / 255f, 0x1B / 255f);

    public Text? textName, textDescription, textGold, textWood, textStone, textSteel;
    public GameObject? objectGold, objectWood, objectStone, objectSteel, objectBuyMoney, objOwner, objNotOwner;
    public Button? buttonBuyHome, buttonChangeHome, buttonUsingHome;
    /// <summary>The house tutorial's hands: one on the buy button, one on the screen's way back once the house is bought.</summary>
    public HandMovement? handAnimBuyHouse, handAnimBackBuyHouse;
    public EHomeStatus status;
    public Func<ItemHomeBuyingView, Task>? OnClickButtonBuyHomeAction, OnClickButtonChangeHomeAction;

    public Action<ItemHomeBuyingView>? OnClickButtonUsingHomeAction,
        OnBoughtHomeAction, OnChangedHomeAction;

    private HomeItemVariable? _data;

    public HomeItemVariable? Data => _data;

    public static ItemHomeBuyingView Build(Transform parent)
    {
        var panel = UiFactory.Panel(parent, new Vector2(620, 640), UiTheme.Paper, name: "House");
        UiFactory.Place(panel, new Vector2(1, 0.5f), new Vector2(-40, 0), new Vector2(620, 640));
        var view = panel.GameObject.AddComponent<ItemHomeBuyingView>();
        view.textName = UiFactory.Label(panel, string.Empty, UiTheme.TitleText, UiTheme.Title, bold: true);
        UiFactory.Place(view.textName.RectTransform, new Vector2(0.5f, 0), new Vector2(0, 30), new Vector2(560, 56));
        view.textDescription = UiFactory.Label(panel, string.Empty, UiTheme.BodyText, UiTheme.InkSoft);
        UiFactory.Place(view.textDescription.RectTransform, new Vector2(0.5f, 0), new Vector2(0, 92), new Vector2(560, 60));
        view.objOwner = UiFactory.Icon(panel, UiIcon.Check, 48, Enough).GameObject;
        UiFactory.Place(view.objOwner.RectTransform!, new Vector2(1, 0), new Vector2(-24, 30), new Vector2(56, 56));
        var money = UiFactory.Group(panel, "Price", stretch: false);
        UiFactory.Place(money, new Vector2(0.5f, 0), new Vector2(0, 170), new Vector2(560, 300));
        view.objectBuyMoney = money.GameObject;
        view.objNotOwner = money.GameObject;
        (view.objectGold, view.textGold) = Row(money, 0, UiIcon.Coin, "Vàng");
        (view.objectWood, view.textWood) = Row(money, 1, UiIcon.Wood, "Gỗ");
        (view.objectStone, view.textStone) = Row(money, 2, UiIcon.Stone, "Đá");
        (view.objectSteel, view.textSteel) = Row(money, 3, UiIcon.Star, "Thép");
        var size = new Vector2(300, UiTheme.MinTarget + 12);
        view.buttonBuyHome = UiFactory.Button(panel, HouseTerms.HOUSE_button_buy, UiTheme.Green, null, size);
        view.buttonChangeHome = UiFactory.Button(panel, HouseTerms.HOUSE_button_change, UiTheme.Blue, null, size);
        view.buttonUsingHome = UiFactory.Button(panel, HouseTerms.HOUSE_button_in_use, UiTheme.Gray, null, size);
        foreach (var button in new[] { view.buttonBuyHome, view.buttonChangeHome, view.buttonUsingHome })
            UiFactory.Place(button.GameObject.RectTransform!, new Vector2(0.5f, 1), new Vector2(0, -30), size);
        view.handAnimBuyHouse = HandMovement.Build(panel, "HandBuyHouse");
        return view;
    }

    /// <summary>Shows a tutorial hand bobbing over its target, or hides it.</summary>
    public static void ShowHand(HandMovement? hand, Component? target, bool show)
    {
        if (hand is null)
            return;
        hand.GameObject.SetActive(show && target is not null);
        if (show && target is not null)
            hand.PointAt(target.Transform);
    }

    private static (GameObject Row, Text Text) Row(Transform parent, int index, UiIcon icon, string name)
    {
        var row = UiFactory.Sliced(parent, name, UiSprites.Pill, UiTheme.Cream);
        UiFactory.Place(row.RectTransform, new Vector2(0.5f, 0), new Vector2(0, index * 72), new Vector2(520, 60));
        var label = UiFactory.Label(row.Transform, name, UiTheme.BodyText, UiTheme.Ink, TextAnchor.MiddleLeft, bold: true);
        UiFactory.Place(label.RectTransform, new Vector2(0, 0.5f), new Vector2(70, 0), new Vector2(200, 50));
        // The materials are pictures in their own colours; the others take the price's gold.
        var picture = UiFactory.Icon(row.Transform, icon, 40, icon is UiIcon.Wood or UiIcon.Stone ? Color.White : UiTheme.Gold);
        UiFactory.Place(picture.RectTransform, new Vector2(0, 0.5f), new Vector2(16, 0), new Vector2(40, 40));
        var money = row.GameObject.AddComponent<ItemMoney>();
        money.text = UiFactory.Label(row.Transform, string.Empty, UiTheme.BodyText + 2, UiTheme.Ink, TextAnchor.MiddleRight, bold: true);
        UiFactory.Place(money.text.RectTransform, new Vector2(1, 0.5f), new Vector2(-24, 0), new Vector2(260, 50));
        return (row.GameObject, money.text);
    }

    protected override void Start()
    {
        buttonBuyHome?.AddCall(ClickBuyHome);
        buttonChangeHome?.AddCall(ClickChangeHome);
        buttonUsingHome?.OnClick.AddListener(ClickUsingHome);
        EventManager.Instance.AddEvent(EventName.TUTORIAL_OFF_HAND_BUY_HOUSE, SetUpOffHand);
        if (MasterManager.DataManager?.UserDataVariable.HouseCompleted.Value != false)
            return;
        ShowHand(handAnimBuyHouse, buttonBuyHome, true);
        if (IsHomeInUsingStatus())
            FindFirstObjectByType<UIHomeBuying>()?.EnableClose();
        UpdateStateStepThree(status);
    }

    public bool IsHomeInUsingStatus() => status == EHomeStatus.Using;

    /// <summary>In the house tutorial a hand points at the way back exactly while the house shown is the one lived in.</summary>
    public void UpdateStateStepThree(EHomeStatus homeStatus) =>
        ShowHand(handAnimBackBuyHouse, FindFirstObjectByType<UIHomeBuying>()?.buttonClose, homeStatus == EHomeStatus.Using);

    protected override void OnDestroy()
    {
        EventManager.Instance.RemoveEvent(EventName.TUTORIAL_OFF_HAND_BUY_HOUSE, SetUpOffHand);
        if (_data is not null)
            _data.Changed.RemoveListener(OnChanged);
    }

    /// <summary>The tutorial's hand on the buy button goes.</summary>
    public void SetUpOffHand() => ShowHand(handAnimBuyHouse, null, false);

    /// <summary>Binds a house: only its changes are heard from now on.</summary>
    public void SetData(HomeItemVariable? holder)
    {
        if (_data is not null)
            _data.Changed.RemoveListener(OnChanged);
        _data = holder;
        if (holder is null)
            return;
        holder.Changed.AddListener(OnChanged);
        var house = holder.Value;
        if (textName is not null)
            textName.Value = house.Name ?? string.Empty;
        if (textDescription is not null)
            textDescription.Value = house.Description ?? string.Empty;
        ShowRuntimeChangeUI();
        AnalyticsManager.Instance.LogEventWithParameter("ViewHouse", new Dictionary<string, object?> { ["HouseName"] = house.Name });
    }

    private void OnChanged(HomeItemModel _) => ShowRuntimeChangeUI();

    public void ShowRuntimeChangeUI()
    {
        if (_data?.Value is not { } house || MasterManager.DataManager is not { } data)
            return;
        var materials = data.MaterialItemUserSO;
        var gold = data.UserDataVariable.TotalGold.Value;
        status = GetStatus(_data, gold >= house.Gold, materials.TotalWood.Value >= house.Wood, materials.TotalStone.Value >= house.Stone,
            materials.TotalSteel.Value >= house.Steel);
        buttonBuyHome?.GameObject.SetActive(status is EHomeStatus.EnoughToBuy or EHomeStatus.NotEnoughToBuy);
        if (buttonBuyHome is not null)
            buttonBuyHome.Interactable = status == EHomeStatus.EnoughToBuy;
        buttonChangeHome?.GameObject.SetActive(status == EHomeStatus.Owner);
        buttonUsingHome?.GameObject.SetActive(status == EHomeStatus.Using);
        objectBuyMoney?.SetActive(!house.IsOwn);
        objOwner?.SetActive(house.IsOwn);
        if (house.IsOwn)
            return;
        var completed = data.UserDataVariable.HouseCompleted.Value;
        // In the house tutorial only the wood is asked.
        if (completed)
        {
            ShowTextMoney(textGold, objectGold, gold, house.Gold);
            ShowTextMoney(textStone, objectStone, materials.TotalStone.Value, house.Stone);
            ShowTextMoney(textSteel, objectSteel, materials.TotalSteel.Value, house.Steel);
        }
        else
        {
            objectGold?.SetActive(false);
            objectStone?.SetActive(false);
            objectSteel?.SetActive(false);
        }
        ShowTextMoney(textWood, objectWood, materials.TotalWood.Value, house.Wood);
    }

    /// <summary>Owned: in use or not. Not owned: enough only when all four stocks cover the price.</summary>
    public static EHomeStatus GetStatus(HomeItemVariable holder, bool enoughGold, bool enoughWood, bool enoughStone, bool enoughSteel)
    {
        ArgumentNullException.ThrowIfNull(holder);
        if (holder.Value.IsOwn)
            return string.Equals(holder.Value.HouseId, MasterManager.DataManager?.GetHouseId(), StringComparison.Ordinal) ? EHomeStatus.Using : EHomeStatus.Owner;
        return enoughGold && enoughWood && enoughStone && enoughSteel ? EHomeStatus.EnoughToBuy : EHomeStatus.NotEnoughToBuy;
    }

    /// <summary>"stock/price" with the stock red while short and green when enough; a price of 0 hides its row.</summary>
    public static void ShowTextMoney(Text? text, GameObject? row, long current, long target)
    {
        if (text is null)
            return;
        var format = current < target ? "<color=red>{0}</color>/{1}" : "<color=#087E1B>{0}</color>/{1}";
        text.Value = string.Format(CultureInfo.InvariantCulture, format, Utils.FormatGoldDown(current, 1, "."), Utils.FormatGold(target));
        row?.SetActive(target != 0);
    }

    /// <summary>The purchase the display's action starts; the call ends with the world's answer.</summary>
    public Task ClickBuyHome()
    {
        AnalyticsManager.Instance.LogEventWithParameter("BuyHouse", new Dictionary<string, object?> { ["HouseName"] = _data?.Value.Name });
        return OnClickButtonBuyHomeAction?.Invoke(this) ?? Task.CompletedTask;
    }

    public Task ClickChangeHome() => OnClickButtonChangeHomeAction?.Invoke(this) ?? Task.CompletedTask;

    public void ClickUsingHome() => OnClickButtonUsingHomeAction?.Invoke(this);

    /// <summary>Buys the house; a refused or failed purchase changes nothing here and shows no success.</summary>
    public async Task SendBoughtHomeAsync()
    {
        if (_data is not { } holder || holder.Value.HouseId is not { } id)
            return;
        if (!await Succeeded(APIMasterCall.PostBuyHome(id, APIMasterCall.OnErrorCallAPIDefault)))
            return;
        var data = MasterManager.DataManager!;
        var house = holder.Value;
        data.UserDataVariable.TotalGold.Value -= house.Gold;
        data.MaterialItemUserSO.TotalWood.Value -= house.Wood;
        data.MaterialItemUserSO.TotalStone.Value -= house.Stone;
        data.MaterialItemUserSO.TotalSteel.Value -= house.Steel;
        if (data.UserDataVariable.CurrentStepHouse.Value == 3)
        {
            EventManager.Instance.Notify(EventName.BACK_BUYHOUSE);
            AnalyticsManager.Instance.LogEvent("HouseTut4Buy");
            FindFirstObjectByType<UIHomeBuying>()?.EnableClose();
            // The first house is moved into as part of buying it: the child hears of the purchase, not of a change.
            await ChangeHomeAsync(told: false);
            SetUpOffHand();
        }
        holder.ChangeOwner();
        holder.Raise();
        OnBoughtHomeAction?.Invoke(this);
        AnalyticsManager.Instance.LogEventWithParameter("BuyHouseSuccess", new Dictionary<string, object?> { ["HouseName"] = house.Name });
    }

    /// <summary>Makes the house the current one; a refused or failed change leaves everything as it was.</summary>
    public Task SendChangeHomeAsync() => ChangeHomeAsync(told: true);

    /// <summary>The change of house; unless <paramref name="told"/>, made without its notice.</summary>
    private async Task ChangeHomeAsync(bool told)
    {
        if (_data is not { } holder || holder.Value.HouseId is not { } id)
            return;
        if (!await Succeeded(APIMasterCall.PostChangeHome(id, APIMasterCall.OnErrorCallAPIDefault)))
            return;
        holder.ChangeUsing();
        holder.Raise();
        if (told)
            OnChangedHomeAction?.Invoke(this);
        else
            NotifyChangeHome();
    }

    // A refused or failed call has shown its notice through the error handler; a false reply is a refusal too.
    private static async Task<bool> Succeeded(Task<bool> call)
    {
        try
        {
            return await call;
        }
        catch (RestCallException)
        {
            return false;
        }
    }

    public void NotifyChangeHome() => EventManager.Instance.Notify(EventName.ChangeHome, _data?.Value.HouseId);

    public void ShowUsingHome() =>
        PopupManager.Instance.ShowPopupNoticeWithoutButtonConfrim(TextTerms.COMMON_notification, TextTerms.HOUSE_change_popup_house_in_use, true);

    /// <summary>The happy notice of a house just bought, with its name.</summary>
    public void ShowBoughtHome() => ShowSuccess(TextTerms.Format(TextTerms.HOUSE_notice_buy_success, _data?.Value.Name));

    /// <summary>The happy notice of a house just moved into.</summary>
    public void ShowChangedHome() => ShowSuccess(TextTerms.HOUSE_notice_change_house_success);

    private static void ShowSuccess(string content) =>
        PopupManager.Instance.ShowPopupSubScription(TextTerms.COMMON_notice_title, content, string.Empty, TextTerms.COMMON_button_close, true, true, TextTerms.COMMON_yeah, null, null);
}
