using System.Numerics;
using Zavrin;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Images;
using Zavrin.UiKit;

/// <summary>A letter gift box of a running collect-letter event on the map picture; it follows its box while shown.</summary>
public sealed class LetterInMiniMap : Behaviour
{
    public const string Template = "LetterInMiniMap";
    public const float Size = 26f;

    public Image icon = null!;
    private LetterGiftBox? _letterGiftBox;
    private UIMiniMapRender? _uiMiniMapRender;

    // Read when needed: a pooled marker is given its box before it first wakes.
    private RectTransform Rect => GameObject.RectTransform!;

    public LetterGiftBox? LetterGiftBox => _letterGiftBox;

    public void SetData(LetterGiftBox box, UIMiniMapRender render)
    {
        _letterGiftBox = box;
        _uiMiniMapRender = render;
        Follow();
    }

    protected override void Update() => Follow();

    private void Follow()
    {
        if (!_letterGiftBox.IsAlive() || _uiMiniMapRender is null)
            return;
        var at = _uiMiniMapRender.KeepOffNames(_uiMiniMapRender.GetUIPosition(_letterGiftBox!.Transform.Position), Size);
        // An unmoved marker is not laid out again.
        if (Vector3.DistanceSquared(Rect.LocalPosition, at) > 0.01f)
            Rect.LocalPosition = at;
    }

    /// <summary>A small gold gift: a square box with a red ribbon across it.</summary>
    public static void Build(GameObject root)
    {
        UiFactory.Place(root.RectTransform!, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(Size, Size));
        var marker = root.AddComponent<LetterInMiniMap>();
        marker.icon = MapMarkers.Block(root.Transform, "Icon", UiTheme.Yellow.Fill, new Vector2(Size, Size), UiSprites.Panel).GameObject.GetComponent<Image>()!;
        marker.icon.RaycastTarget = false;
        MapMarkers.Block(marker.icon.Transform, "Ribbon", UiTheme.Red.Fill, new Vector2(6, Size)).GameObject.GetComponent<Image>()!.RaycastTarget = false;
    }
}
