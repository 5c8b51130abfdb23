/*
 * Steps through the houses on offer, binds the one at the current index to the panel and passes it
 * to OnSelectHouse, through which the screen loads its model. Build only creates the arrows and
 * keeps the panel; OnStart wires the clicks and shows a house at once, so the house list and
 * OnSelectHouse must be set before it runs. A panel click comes here through the panel's action
 * fields and goes back into the panel's own send or show methods.
 */
using System.Numerics;
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.UiKit;

namespace Zavrin;

/// <summary>Browses the buying screen's houses in a ring (past the last comes the first) and answers the panel's buttons.</summary>
public sealed class LoopItemDisplay : Behaviour
{
    public Button? buttonPrevious, buttonNext;
    public ItemHomeBuyingView? itemHomeBuyingView;
    public readonly CircularListNavigator circularListNavigator = new();
    public Action<HomeItemVariable>? OnSelectHouse;

    private static HomeDataSO Homes => MasterManager.DataManager!.HomesDataSO;

    public static LoopItemDisplay Build(Transform parent, ItemHomeBuyingView view)
    {
        // The component sits on the panel's object but the arrows hang under the parent, so hiding
        // the panel leaves them visible and they must be hidden separately.
        var display = view.GameObject.AddComponent<LoopItemDisplay>();
        display.itemHomeBuyingView = view;
        display.buttonPrevious = UiFactory.IconButton(parent, UiIcon.Back, UiTheme.Blue, size: 80);
        UiFactory.Place(display.buttonPrevious.GameObject.RectTransform!, new Vector2(0, 0.5f), new Vector2(40, 0), new Vector2(80, 80));
        // The same arrow turned the other way, so both read alike.
        display.buttonNext = UiFactory.IconButton(parent, UiIcon.Back, UiTheme.Blue, size: 80);
        UiFactory.Place(display.buttonNext.GameObject.RectTransform!, new Vector2(1, 0.5f), new Vector2(-700, 0), new Vector2(80, 80));
        display.buttonNext.Transform.LocalScale = new Vector3(-1, 1, 1);
        return display;
    }

    public void OnStart()
    {
        // The count is taken once here, so a list refilled later would leave the ring with the old
        // length.
        circularListNavigator.MaxCount = Homes.Data.Count;
        buttonPrevious?.OnClick.AddListener(ClickPrevious);
        buttonNext?.OnClick.AddListener(ClickNext);
        if (itemHomeBuyingView is { } view)
        {
            view.OnClickButtonUsingHomeAction = OnClickButtonUsingHome;
            view.OnClickButtonChangeHomeAction = OnClickButtonChangeHome;
            view.OnClickButtonBuyHomeAction = OnClickButtonBuyHome;
            view.OnBoughtHomeAction = OnBoughtHome;
            view.OnChangedHomeAction = OnChangedHome;
        }
        LoadItemAtIndex(circularListNavigator.CurrentIndex);
        // Before the house tutorial is done only one house is listed, so there is nothing to step
        // to.
        if (MasterManager.DataManager?.UserDataVariable.HouseCompleted.Value == false)
        {
            buttonPrevious?.GameObject.SetActive(false);
            buttonNext?.GameObject.SetActive(false);
        }
    }

    public void ClickNext() => LoadItemAtIndex(circularListNavigator.MoveNext());

    public void ClickPrevious() => LoadItemAtIndex(circularListNavigator.MovePrevious());

    public void LoadItemAtIndex(int index)
    {
        // An index outside the list leaves the current house in place: with 3 houses, 0 to 2 load
        // and 3 does nothing.
        if (index < 0 || index >= Homes.Data.Count)
            return;
        var house = Homes.Data[index];
        itemHomeBuyingView?.SetData(house);
        OnSelectHouse?.Invoke(house);
    }

    public static Task OnClickButtonBuyHome(ItemHomeBuyingView view) => view.SendBoughtHomeAsync();

    public static Task OnClickButtonChangeHome(ItemHomeBuyingView view) => view.SendChangeHomeAsync();

    public void OnClickButtonUsingHome(ItemHomeBuyingView view) => view.ShowUsingHome();

    public void OnBoughtHome(ItemHomeBuyingView view)
    {
        // Binding the same house again redraws name, price and buttons; SetData removes its
        // listener first, so none is doubled.
        view.SetData(view.Data);
        // In the house tutorial the next step is the way back.
        if (MasterManager.DataManager?.UserDataVariable.HouseCompleted.Value == false)
            ItemHomeBuyingView.ShowHand(view.handAnimBackBuyHouse, FindFirstObjectByType<UIHomeBuying>()?.buttonClose, true);
        view.ShowBoughtHome();
    }

    /// <summary>
    /// Runs only for a change asked for by the button; the move made within a tutorial purchase
    /// sends the ChangeHome event without it.
    /// </summary>
    public void OnChangedHome(ItemHomeBuyingView view)
    {
        view.ShowChangedHome();
        view.SetData(view.Data);
        view.NotifyChangeHome();
    }
}
