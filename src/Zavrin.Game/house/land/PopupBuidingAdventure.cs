/*
 * Builds the pair of camera buttons and flips between them. Create places both on the same spot at
 * the right edge and hides the back button, and Start connects their clicks. A click swaps which
 * button is active and then raises the matching callback; the camera itself is not touched here,
 * so that work belongs to whoever sets the callbacks.
 */
using System.Numerics;
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.UiKit;

namespace Zavrin;

/// <summary>The land's two camera buttons: a view over every plot, and back to the player.</summary>
public sealed class PopupBuidingAdventure : Behaviour
{
    public Button? buttonOpenArrangeFurniture, buttonCloseArrangeFurniture;

    /// <summary>
    /// May stay unset: the click then only swaps the buttons.
    /// </summary>
    public Action? OnClickOpenArrangeFurniture { get; set; }
    public Action? OnClickCloseArrangeFurniture { get; set; }

    public static PopupBuidingAdventure Create(Transform canvas)
    {
        var root = UiFactory.Group(canvas, "CameraButtons", stretch: true);
        var view = root.GameObject.AddComponent<PopupBuidingAdventure>();
        // The null is the click action; Start adds the listener instead, so a click has no effect
        // before Start has run.
        view.buttonOpenArrangeFurniture = UiFactory.IconButton(root, UiIcon.Map, UiTheme.Teal, null, caption: LandTerms.LAND_view_plots);
        UiFactory.Place(view.buttonOpenArrangeFurniture.GameObject.RectTransform!, new Vector2(1, 0.5f), new Vector2(-36, 0), new Vector2(UiTheme.IconButtonSize, UiTheme.IconButtonSize));
        view.buttonCloseArrangeFurniture = UiFactory.IconButton(root, UiIcon.Back, UiTheme.Teal, null, caption: LandTerms.LAND_view_back);
        UiFactory.Place(view.buttonCloseArrangeFurniture.GameObject.RectTransform!, new Vector2(1, 0.5f), new Vector2(-36, 0), new Vector2(UiTheme.IconButtonSize, UiTheme.IconButtonSize));
        // Shown exactly while the plots are looked over; the display's hints wait as long.
        if (MasterManager.DataManager is not null)
            ChangeStatusLocalSO.AddEventWithSceneObject(view.buttonCloseArrangeFurniture.GameObject, UserStatusEnum.IN_MINIMAP);
        // Both buttons share one anchor, offset and size, so one must be inactive or they would
        // cover each other.
        view.buttonCloseArrangeFurniture.GameObject.SetActive(false);
        return view;
    }

    protected override void Start()
    {
        buttonOpenArrangeFurniture?.OnClick.AddListener(OpenArrangeFurniture);
        buttonCloseArrangeFurniture?.OnClick.AddListener(CloseArrangeFurniture);
    }

    public void OpenArrangeFurniture()
    {
        // The swap comes before the callback, so a handler already finds the back button active.
        buttonOpenArrangeFurniture?.GameObject.SetActive(false);
        buttonCloseArrangeFurniture?.GameObject.SetActive(true);
        OnClickOpenArrangeFurniture?.Invoke();
    }

    public void CloseArrangeFurniture()
    {
        buttonCloseArrangeFurniture?.GameObject.SetActive(false);
        buttonOpenArrangeFurniture?.GameObject.SetActive(true);
        OnClickCloseArrangeFurniture?.Invoke();
    }
}
