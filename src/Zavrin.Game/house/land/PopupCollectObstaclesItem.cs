/*
 * Builds a button that follows an obstacle on screen, with a small tool picture in its corner.
 * Create assembles it with the picture transparent, and Start connects the click to OnClick.
 * SetData records the wanted key and starts a load that runs on its own; the picture appears only
 * if that key is still the wanted one when the load ends.
 */
using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Images;
using Zavrin.UiKit;

namespace Zavrin;

/// <summary>The button over an obstacle the player stands at: it shows the kind of tool that clears it and opens the tool list.</summary>
public sealed class PopupCollectObstaclesItem : Behaviour
{
    public PopupElementFollowObject3D? uIElementFollowObject3D;
    public Button? btn;
    public Image? imageToolPreview;

    public Action? OnClick { get; set; }

    public PopupElementFollowObject3D? UIElementFollowObject3D => uIElementFollowObject3D;

    /// <summary>
    /// The key last asked for. ShowPreview compares it after loading to tell whether its result is
    /// still wanted.
    /// </summary>
    public string? PreviewKey { get; private set; }

    public static PopupCollectObstaclesItem Create(Transform canvas, Transform target)
    {
        var root = GameObject.CreateUI("ObstacleButton", canvas).RectTransform!;
        root.SizeDelta = new Vector2(112, 112);
        var view = root.GameObject.AddComponent<PopupCollectObstaclesItem>();
        view.btn = UiFactory.IconButton(root, UiIcon.Hand, UiTheme.Orange, null, 100, LandTerms.LAND_clean_obstacle);
        UiFactory.Place(view.btn.GameObject.RectTransform!, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(100, 100));
        view.imageToolPreview = GameObject.CreateUI("ToolPreview", view.btn.Transform).AddComponent<Image>();
        UiFactory.Place(view.imageToolPreview.RectTransform, new Vector2(1, 1), new Vector2(-4, -4), new Vector2(48, 48));
        // The picture lies over the button's corner and must not catch taps itself.
        view.imageToolPreview.RaycastTarget = false;
        view.imageToolPreview.Color = Color.Clear;
        view.uIElementFollowObject3D = root.GameObject.AddComponent<PopupElementFollowObject3D>();
        view.uIElementFollowObject3D.panel = root;
        view.uIElementFollowObject3D.SetTarget(target);
        return view;
    }

    protected override void Start() => btn?.OnClick.AddListener(ClickButton);

    public void ClickButton() => OnClick?.Invoke();

    /// <summary>Shows the picture of the tool kind (its key is the kind's name); a missing picture leaves the hand alone.</summary>
    public void SetData(string idPreviewTool)
    {
        PreviewKey = idPreviewTool;
        if (imageToolPreview is null)
            return;
        // Clears the earlier tool's picture at once, so it does not stand for the new tool while
        // loading or when no picture is found.
        imageToolPreview.Color = Color.Clear;
        _ = ShowPreview(idPreviewTool);
    }

    private async Task ShowPreview(string key)
    {
        var texture = await ItemContent.LoadImageContent(key);
        // The wait may outlast the view or the request. If SetData gets key A and then key B, a
        // late A no longer matches PreviewKey and is dropped.
        if (texture is not null && imageToolPreview.IsAlive() && PreviewKey == key)
        {
            imageToolPreview!.Sprite = new Sprite(texture);
            imageToolPreview.Color = Color.White;
        }
    }
}
