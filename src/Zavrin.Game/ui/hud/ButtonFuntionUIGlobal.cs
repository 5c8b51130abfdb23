/*
 * Connects a screen's friend, shop, inventory and setting buttons to what they open. Wire attaches
 * the listeners; friend and setting go straight to FeatureScene, while shop and inventory taps
 * pass through OneAtATime into Load, which checks the connection, refills the data, opens the
 * popup and hides the head-up display. The gate is shared by the instances of one runtime, so
 * loads from different screens queue up. GetDataShop and GetDataInventory do not take the gate
 * themselves; the click handlers do it for them.
 */
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.Locals;
using Zavrin.Engine.UI.Controls;
using Zavrin.UIGlobal;

namespace Zavrin;

/// <summary>
/// The friend, shop, inventory and setting buttons of a screen: it loads the shop or inventory data
/// (one load at a time across every screen) behind a loading overlay before opening them.
/// </summary>
public sealed class ButtonFuntionUIGlobal : Behaviour
{
    private const float LoadTimeOut = 30;
    // One gate per runtime: a runtime that ends while it holds the gate must not hold up another.
    private static readonly RuntimeLocal<SemaphoreSlim> SemaphoreSlot = new(() => new(1, 1));
    private static SemaphoreSlim semaphore => SemaphoreSlot.Value;

    public bool hasBtnFriend, hasBtnSetting, hasButtonShop, hasButtonInventory;
    public Button? btnFriend, btnSetting, btnInventory;
    public List<Button> btnShops = new();
    public HandMovement? handMovement;

    /// <summary>Runs before the inventory opens.</summary>
    public List<Action> onClickInventory = new();

    public Button? BtnFriend => btnFriend;

    /// <summary>Wires the buttons this screen has; a missing one stays unwired.</summary>
    public void Wire(Button? friend, Button? shop, Button? inventory, Button? setting)
    {
        (btnFriend, hasBtnFriend) = (friend, friend is not null);
        (btnInventory, hasButtonInventory) = (inventory, inventory is not null);
        (btnSetting, hasBtnSetting) = (setting, setting is not null);
        btnShops = shop is null ? [] : [shop];
        hasButtonShop = shop is not null;
        if (hasBtnSetting)
            btnSetting!.OnClick.AddListener(ClickSetting);
        foreach (var button in btnShops.Where(_ => hasButtonShop))
            button.OnClick.AddListener(ClickShop);
        if (hasButtonInventory)
            btnInventory!.OnClick.AddListener(ClickInventory);
        if (hasBtnFriend)
            btnFriend!.OnClick.AddListener(ClickFriend);
        if (MasterManager.DataManager is { } data)
        {
            data.UiGlobalConfigSO.ResetAllButtons();
            data.UpdateConfigSO.UpdateUIGlobalConfig(data.UiGlobalConfigSO, true);
        }
    }

    public void ClickFriend()
    {
        // Both checks come before the notifications, so the display stays up when there is no
        // connection or FeatureScene shows its notice instead of a scene.
        if (!UiApp.Current.HasInternet(true))
            return;
        if (!FeatureScene.Open(SceneNameConfig.FRIEND))
            return;
        EventManager.Instance.Notify(EventName.HideUIMyHouse);
        EventManager.Instance.Notify(EventName.HideUIGlobal);
    }

    public async void ClickShop()
    {
        // Nothing can await an async void handler, so an exception from the load has to be caught
        // here; it would otherwise escape to the synchronization context.
        try
        {
            UiApp.Current.LogEventClick("Shop");
            await OneAtATime(GetDataShop);
            UIGlobalScreen.HintOff();
            MasterManager.DataManager?.RedDotSo.ClickFeature(FeatureEnum.SHOP);
        }
        catch (Exception e)
        {
            Debugger.LogException(e, "Opening the shop failed");
        }
    }

    /// <summary>
    /// Hands its task to the caller, so unlike ClickShop a failure surfaces there, and the hint and
    /// the red dot are left untouched.
    /// </summary>
    public Task NewsPopupClickShop()
    {
        UiApp.Current.LogEventClick("Shop");
        return OneAtATime(GetDataShop);
    }

    public async void ClickInventory()
    {
        try
        {
            await OneAtATime(GetDataInventory);
            // With no data manager or no user both patterns fail, and the two tutorial steps are
            // skipped. They run after the await, when the load has finished.
            var user = MasterManager.DataManager?.UserDataVariable;
            if (user is { IsCompleteNewbie.Value: false })
                UiApp.Current.LogEvent("Newbie5TapInventory");
            if (user is { CurrentStepNewbie.Value: 4 })
                EventManager.Instance.Notify(EventName.CLICK_INVENTORY);
            UIGlobalScreen.HintOff();
            MasterManager.DataManager?.RedDotSo.ClickFeature(FeatureEnum.INVENTORY);
        }
        catch (Exception e)
        {
            Debugger.LogException(e, "Opening the inventory failed");
        }
    }

    /// <summary>
    /// The service is looked up inside the lambda, so only once Load has passed its connection
    /// check and put up the overlay.
    /// </summary>
    public Task GetDataShop() => Load("ClickShop", () => GameServices.Get<IItemScreenData>().LoadShop(), PopupManager.Instance.ShowShop);

    public Task GetDataInventory() => Load("ClickInventory", () => GameServices.Get<IItemScreenData>().LoadInventory(), () =>
    {
        // Runs once the data is in. An action that throws keeps the popup closed, and one that
        // adds to or removes from this list breaks the enumeration.
        foreach (var action in onClickInventory)
            action();
        PopupManager.Instance.ShowInventory();
    });

    public void ClickSetting() => FeatureScene.Open(SceneNameConfig.SETTING);

    /// <summary>Closes the profile scene, tells the realtime side the scene is gone and gives the camera back.</summary>
    public void RemoverProfile()
    {
        UiApp.Current.CloseScene("ProfileUpdate");
        TcpInitialized.Instance.SendStatusOnRemoveScene();
        EventManager.Instance.Notify(EventName.UnlockCamera, true);
    }

    public void SetActiveButtonShop(bool active)
    {
        handMovement?.GameObject.SetActive(active);
        foreach (var button in btnShops)
        {
            button.GameObject.SetActive(active);
            // Each pass moves the hand, so with several shop buttons it ends on the last one.
            if (active)
                handMovement?.SetPosHandShop(button.Transform);
        }
    }

    public void SetActiveButtonInventory(bool active)
    {
        btnInventory?.GameObject.SetActive(active);
        handMovement?.GameObject.SetActive(active);
        if (active)
            handMovement?.PointAt(btnInventory?.Transform);
    }

    public void SetActiveButtonFriend(bool active) => btnFriend?.GameObject.SetActive(active);

    /// <summary>
    /// The popup opens only after the refill completes, so it finds the new data. The overlay goes
    /// last, under the same key it was shown with, and so covers the switch from display to popup.
    /// </summary>
    private static async Task Load(string key, Func<Task> refill, Action open)
    {
        if (!UiApp.Current.HasInternet(true))
            return;
        PopupManager.Instance.ShowLoading(key, null, LoadTimeOut);
        await refill();
        open();
        EventManager.Instance.Notify(EventName.LockCamera);
        EventManager.Instance.Notify(EventName.HideUIMyHouse);
        EventManager.Instance.Notify(EventName.HideUIGlobal);
        PopupManager.Instance.HideLoading(key);
    }

    private static async Task OneAtATime(Func<Task> load)
    {
        // A second tap is queued, not dropped: it waits here until the first load releases, then
        // runs its own. The wait stays outside the try so that only a holder releases. The
        // semaphore is not re-entrant, so a load that called OneAtATime again would wait forever.
        await semaphore.WaitAsync();
        try
        {
            await load();
        }
        finally
        {
            semaphore.Release();
        }
    }
}
