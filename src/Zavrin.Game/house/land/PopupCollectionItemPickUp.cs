using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.Physics;
using Zavrin.Engine.Rendering;
using Zavrin.Engine.Rendering.Meshes;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Core;
using Zavrin.UiKit;

namespace Zavrin;

/// <summary>
/// The bubble over something to pick up: dimmed and deaf to taps while the player is away, lit and tappable once the
/// player stands near. In the city it is a 3D bubble tapped through the world's tap detectors; on the land it is a
/// screen button kept over its pick-up, whose press runs the confirm action.
/// </summary>
public sealed class PopupCollectionItemPickUp : Behaviour
{
    private const float DimAlpha = 100f / 255f;

    private bool _lit;
    public List<MeshRenderer> renderers = [];
    public Button? btnConfirm;
    public List<Button> btnExits = [];
    public PopupElementFollowObject3D? popupElementFollowObject3D;
    public CanvasGroup? canvasGroup;

    public PopupElementFollowObject3D? PopupElementFollowObject3D => popupElementFollowObject3D;

    /// <summary>Whether the confirm button acts.</summary>
    public bool isClick => _lit;

    public Action? OnConfirm { get; set; }

    public bool IsLit => _lit;

    // The billboard turns the bubble's +Z to the camera, so the mark stands just in front of the white blob.
    public const float MarkDepth = 0.17f;

    // The question mark's strokes, its centres and sizes on the bubble's face: the hook, its stem and the dot.
    private static readonly (Vector2 At, Vector2 Size)[] QuestionMark =
    [
        (new(0, 0.2f), new(0.24f, 0.07f)),
        (new(-0.1f, 0.15f), new(0.07f, 0.07f)),
        (new(0.1f, 0.12f), new(0.07f, 0.14f)),
        (new(0.04f, 0.05f), new(0.1f, 0.07f)),
        (new(0, -0.02f), new(0.07f, 0.1f)),
        (new(0, -0.16f), new(0.08f, 0.08f)),
    ];

    /// <summary>A white bubble with a question mark, <paramref name="height"/> over its parent, turning to the camera.</summary>
    public static PopupCollectionItemPickUp Create(Transform parent, float height, Color mark)
    {
        var root = new GameObject("Bubble", parent);
        root.Transform.LocalPosition = new Vector3(0, height, 0);
        var bubble = root.AddComponent<PopupCollectionItemPickUp>();
        bubble.renderers.Add(Part(root.Transform, PrimitiveType.Blob, Vector3.Zero, new Vector3(0.8f, 0.62f, 0.3f), Color.White));
        bubble.renderers.Add(Part(root.Transform, PrimitiveType.Cone, new Vector3(-0.16f, -0.34f, 0), new Vector3(0.2f, 0.24f, 0.1f), Color.White));
        foreach (var (at, size) in QuestionMark)
            bubble.renderers.Add(Part(root.Transform, PrimitiveType.Cube, new Vector3(at, MarkDepth), new Vector3(size, 0.04f), mark));
        root.AddComponent<BoxCollider>().Size = new Vector3(0.9f, 0.8f, 0.4f);
        root.AddComponent<CameraFacingBillBoard>();
        return bubble;
    }

    /// <summary>A round collect button on <paramref name="canvas"/>, kept over <paramref name="target"/>.</summary>
    public static PopupCollectionItemPickUp CreateOnScreen(Transform canvas, Transform target, UiIcon icon)
    {
        var root = GameObject.CreateUI("CollectBubble", canvas).RectTransform!;
        root.SizeDelta = new Vector2(96, 96);
        var bubble = root.GameObject.AddComponent<PopupCollectionItemPickUp>();
        bubble.canvasGroup = root.GameObject.AddComponent<CanvasGroup>();
        bubble.btnConfirm = UiFactory.IconButton(root, icon, UiTheme.Yellow, bubble.ClickConfirm, 88);
        UiFactory.Place(bubble.btnConfirm.GameObject.RectTransform!, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(88, 88));
        bubble.popupElementFollowObject3D = root.GameObject.AddComponent<PopupElementFollowObject3D>();
        bubble.popupElementFollowObject3D.panel = root;
        bubble.popupElementFollowObject3D.SetTarget(target);
        return bubble;
    }

    protected override void Start()
    {
        foreach (var exit in btnExits)
            exit.OnClick.AddListener(ClickExit);
    }

    /// <summary>The confirm button: acts only while the bubble is lit.</summary>
    public void ClickConfirm() => Confirm();

    public void ClickExit() => Hide();

    public void Hide() => GameObject.SetActive(false);

    private static MeshRenderer Part(Transform parent, PrimitiveType type, Vector3 at, Vector3 size, Color color)
    {
        var part = Primitive.Create(type, type.ToString(), parent, color);
        part.Transform.LocalPosition = at;
        part.Transform.LocalScale = size;
        var renderer = part.GetComponent<MeshRenderer>()!;
        renderer.Material.Unlit = true;
        return renderer;
    }

    /// <summary>A tap on the bubble: taken only while it is lit.</summary>
    public void Confirm()
    {
        if (_lit)
            OnConfirm?.Invoke();
    }

    /// <summary>Dims the bubble and stops taps.</summary>
    public void Buble() => SetLit(false);

    /// <summary>Lights the bubble and takes taps.</summary>
    public void UnBuble() => SetLit(true);

    private void SetLit(bool lit)
    {
        _lit = lit;
        if (canvasGroup is not null)
            canvasGroup.Alpha = lit ? 1f : DimAlpha;
        foreach (var renderer in renderers)
        {
            var color = renderer.Material.Color;
            renderer.Material.Color = new Color(color.R, color.G, color.B, lit ? 1f : DimAlpha);
        }
    }
}
