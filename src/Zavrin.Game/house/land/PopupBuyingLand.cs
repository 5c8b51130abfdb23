/*
 * Builds a buy button that follows a world object on screen and reports its click together with a
 * payload. Create assembles the button and its follower, Start connects the click, and ClickBuy
 * hands Data to OnClickBuy.
 */
using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.UiKit;

namespace Zavrin;

/// <summary>The small buy button that floats over a plot the player stands on and may buy.</summary>
public sealed class PopupBuyingLand : Behaviour
{
    public Button? buttonClickBuy;
    public PopupElementFollowObject3D? popupElementFollowObject3D;

    /// <summary>
    /// Passed back untouched to OnClickBuy. It is read at the moment of the click, so a later
    /// assignment replaces what the handler receives.
    /// </summary>
    public object? Data { get; set; }

    public Action<object?>? OnClickBuy { get; set; }

    public PopupElementFollowObject3D? PopupElementFollowObject3D => popupElementFollowObject3D;

    public static PopupBuyingLand Create(Transform canvas, Transform target)
    {
        var root = GameObject.CreateUI("BuyPlot", canvas).RectTransform!;
        root.SizeDelta = new Vector2(220, UiTheme.ButtonHeight);
        var view = root.GameObject.AddComponent<PopupBuyingLand>();
        view.buttonClickBuy = UiFactory.Button(root, LandTerms.LAND_buy_plot, UiTheme.Green, null, new Vector2(220, UiTheme.ButtonHeight));
        UiFactory.Place(view.buttonClickBuy.GameObject.RectTransform!, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(220, UiTheme.ButtonHeight));
        view.popupElementFollowObject3D = root.GameObject.AddComponent<PopupElementFollowObject3D>();
        // Set before SetTarget, which positions the panel at once and returns early without one.
        view.popupElementFollowObject3D.panel = root;
        view.popupElementFollowObject3D.SetTarget(target);
        return view;
    }

    protected override void Start() => buttonClickBuy?.OnClick.AddListener(ClickBuy);

    public void ClickBuy() => OnClickBuy?.Invoke(Data);
}
