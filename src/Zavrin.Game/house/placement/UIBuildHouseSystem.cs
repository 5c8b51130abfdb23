/*
 * Builds a hidden row of four buttons on its own canvas and relays their clicks to callbacks held
 * by the instance. Create builds the view, InitButtonAction supplies the callbacks, and then
 * ShowUI and HideUI toggle the group. While it shows, the caller has to keep it current:
 * UpdatePositionButton moves it to a scene point and UpdateUI sets which buttons respond.
 */
using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.Rendering;
using Zavrin.Engine.UI.Controls;
using Zavrin.UiKit;

namespace Zavrin.MyHouse;

/// <summary>The four buttons that follow the picked piece: store, turn, place and cancel.</summary>
public sealed class UIBuildHouseSystem : Behaviour
{
    private const float ButtonSize = 76;
    private const float Gap = 58;

    public RectTransform? objGroupBtn;
    public Button? btnStorage, btnRotate, btnPlaceItem, btnCancel;
    private Action? _onClickStorage, _onClickRotate, _onClickPlaceItem, _onClickCancel;

    public static UIBuildHouseSystem Create(Transform parent)
    {
        var canvas = UiFactory.Canvas("BuildHouseButtons", 12);
        canvas.Transform.SetParent(parent);
        var view = canvas.GameObject.AddComponent<UIBuildHouseSystem>();
        // With the constants above, the group is 4 * 76 + 3 * 58 = 478 wide and 76 + 34 = 110
        // high.
        var group = UiFactory.Group(canvas.Transform, "Buttons", stretch: false);
        // A caption's pill is wider than its button: the buttons stand far enough apart that no pill covers the next.
        UiFactory.Place(group, Vector2.Zero, Vector2.Zero, new Vector2(ButtonSize * 4 + 3 * Gap, ButtonSize + 34));
        view.objGroupBtn = group;
        var row = UiFactory.Row(group, "Row", new Vector2(0.5f, 0.5f), Vector2.Zero, group.SizeDelta, Gap);
        // Each lambda reads its callback field at click time, so InitButtonAction can run after
        // the buttons exist, or run again to replace the callbacks.
        view.btnStorage = UiFactory.IconButton(row, UiIcon.Bag, UiTheme.Orange, () => Run(view._onClickStorage, storage: true), ButtonSize, HouseTerms.HOUSE_button_storage);
        view.btnRotate = UiFactory.IconButton(row, UiIcon.Back, UiTheme.Blue, () => Run(view._onClickRotate), ButtonSize, HouseTerms.HOUSE_button_rotate);
        view.btnPlaceItem = UiFactory.IconButton(row, UiIcon.Check, UiTheme.Green, () => Run(view._onClickPlaceItem), ButtonSize, HouseTerms.HOUSE_button_place);
        view.btnCancel = UiFactory.IconButton(row, UiIcon.Close, UiTheme.Red, () => Run(view._onClickCancel), ButtonSize, HouseTerms.HOUSE_button_cancel);
        // Only the group is switched off; the canvas and this component stay active.
        group.GameObject.SetActive(false);
        return view;
    }

    public void InitButtonAction(Action onClickStorage, Action onClickRotate, Action onClickPlaceItem, Action onClickCancel) =>
        (_onClickStorage, _onClickRotate, _onClickPlaceItem, _onClickCancel) = (onClickStorage, onClickRotate, onClickPlaceItem, onClickCancel);

    private static void Run(Action? action, bool storage = false)
    {
        // The event is logged before the callback runs, so it records the press even when no
        // callback is set or the callback fails.
        if (storage)
            AnalyticsManager.Instance.LogEventWithParameter("ArrangeItem", new Dictionary<string, object?> { ["Type"] = "Remove" });
        action?.Invoke();
    }

    public void ShowUI() => objGroupBtn?.GameObject.SetActive(true);

    public void HideUI() => objGroupBtn?.GameObject.SetActive(false);

    /// <summary>Centres the group under the given point of the scene, so the piece itself stays in sight.</summary>
    public void UpdatePositionButton(Camera camera, Vector3 world)
    {
        // Without a canvas point the group keeps its last position.
        if (objGroupBtn is null || ScreenPoint.OnCanvas(camera, world, objGroupBtn) is not { } at)
            return;
        // Half the width, 239 units, is taken off X so that the row's middle, not its left edge,
        // meets the point.
        objGroupBtn.AnchoredPosition = at + new Vector2(-objGroupBtn.SizeDelta.X * 0.5f, 70);
    }

    /// <summary>
    /// Cancel is left out, so these flags never disable it.
    /// </summary>
    public void UpdateUI(bool isNewItem, bool isValid, bool canRotate)
    {
        if (btnStorage is not null)
            btnStorage.Interactable = !isNewItem;
        if (btnPlaceItem is not null)
            btnPlaceItem.Interactable = isValid;
        if (btnRotate is not null)
            btnRotate.Interactable = canRotate;
    }
}
