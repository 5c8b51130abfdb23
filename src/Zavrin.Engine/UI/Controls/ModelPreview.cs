using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.Physics;
using Zavrin.Engine.Rendering;
using Zavrin.Engine.UI.Events;
using Zavrin.Engine.UI.Images;

namespace Zavrin.Engine.UI.Controls;

/// <summary>
/// A 3D preview inside an interface rectangle. A camera of its own looks at a stage far from the world and
/// draws the stage's layer (<see cref="Layers.UI3D"/>) into a render texture that the rectangle's
/// <see cref="RawImage"/> shows, at the rectangle's pixel size; the camera maps screen points through the
/// rectangle, so a ray through a point of the picture goes where the picture shows it. An unseen floor on
/// <see cref="Layers.PreviewFloor"/> lies under the stage for such rays to find. Pressing and dragging over the
/// rectangle reports the pointer's offset from the press, for turning the model.
/// </summary>
public sealed class ModelPreview : Behaviour, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    private const float FloorSide = 40f;
    private static int _stages;
    private GameObject? _rig;
    private RenderTexture? _texture;
    private RawImage? _image;
    private Light? _light;

    /// <summary>Where models go; everything under it must be on <see cref="Layers.UI3D"/> (see <see cref="Show"/>).</summary>
    public Transform Stage { get; private set; } = null!;

    /// <summary>The preview's own camera.</summary>
    public Camera Camera { get; private set; } = null!;

    /// <summary>The camera's distance in front of the stage and the height it looks at.</summary>
    public float Distance { get; set; } = 4f;

    /// <summary>The height above the stage the camera looks at.</summary>
    public float LookHeight { get; set; } = 0.8f;

    /// <summary>Render resolution as a share of the rectangle's size on screen.</summary>
    public float PixelScale { get; set; } = 1f;

    /// <summary>Whether the pointer is held down on the rectangle.</summary>
    public bool IsPressed { get; private set; }

    /// <summary>Raised when the pointer goes down on the rectangle.</summary>
    public event Action? Pressed;

    /// <summary>The pointer's offset from where it was pressed, in screen pixels.</summary>
    public event Action<Vector2>? Dragged;

    /// <summary>Raised when the pointer is released after a press.</summary>
    public event Action? Released;

    /// <inheritdoc/>
    protected override void Awake()
    {
        _image = GameObject.GetComponent<RawImage>() ?? GameObject.AddComponent<RawImage>();
        _rig = new GameObject("ModelPreviewStage");
        _rig.Transform.Position = new Vector3(2000f + 50f * _stages++, -1000f, 0f);
        var stage = new GameObject("Stage", _rig.Transform);
        stage.Layer = Layers.UI3D;
        Stage = stage.Transform;
        var camera = new GameObject("PreviewCamera", _rig.Transform);
        Camera = camera.AddComponent<Camera>();
        Camera.CullingMask = 1 << Layers.UI3D;
        Camera.FieldOfView = 30f;
        Camera.BackgroundColor = new Color(0, 0, 0, 0);
        var floor = new GameObject("PreviewFloor", _rig.Transform) { Layer = Layers.PreviewFloor };
        var ground = floor.AddComponent<BoxCollider>();
        ground.Size = new Vector3(FloorSide, 0.02f, FloorSide);
        ground.Center = new Vector3(0, -0.01f, 0);
        var light = new GameObject("PreviewLight", _rig.Transform);
        _light = light.AddComponent<Light>();
        _light.Intensity = 0.7f;
        light.Transform.LookAt(light.Transform.Position + new Vector3(0.3f, -0.6f, -1f));
        _texture = new RenderTexture(1, 1);
        Camera.TargetTexture = _texture;
        _image.RenderTexture = _texture;
        _image.Color = Color.White;
        Place();
    }

    /// <summary>Puts a model on the stage (at its centre) and on the preview layer with all its descendants.</summary>
    public void Show(GameObject model)
    {
        model.Transform.SetParent(Stage, worldPositionStays: false);
        SetLayer(model.Transform, Layers.UI3D);
    }

    /// <summary>Puts an object and all its descendants on a layer.</summary>
    public static void SetLayer(Transform root, int layer)
    {
        root.GameObject.Layer = layer;
        for (var i = 0; i < root.ChildCount; i++)
            SetLayer(root.GetChild(i), layer);
    }

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        _rig?.SetActive(true);
    }

    /// <inheritdoc/>
    protected override void OnDisable()
    {
        _rig?.SetActive(false);
        IsPressed = false;
    }

    /// <inheritdoc/>
    protected override void LateUpdate()
    {
        Place();
        if (GameObject.RectTransform is not { } rect || _texture is null)
            return;
        Camera.ScreenRect = rect.WorldRect;
        var size = rect.WorldRect.Size * PixelScale;
        var width = Math.Clamp((int)size.X, 1, 2048);
        var height = Math.Clamp((int)size.Y, 1, 2048);
        if (width != _texture.Width || height != _texture.Height)
            _texture.Resize(width, height);
    }

    /// <inheritdoc/>
    protected override void OnDestroy()
    {
        _texture?.Dispose();
        if (_rig is not null)
            Destroy(_rig);
    }

    /// <inheritdoc/>
    public void OnPointerDown(PointerEventData eventData)
    {
        IsPressed = true;
        Pressed?.Invoke();
    }

    /// <inheritdoc/>
    public void OnDrag(PointerEventData eventData)
    {
        if (IsPressed)
            Dragged?.Invoke(eventData.Position - eventData.PressPosition);
    }

    /// <inheritdoc/>
    public void OnPointerUp(PointerEventData eventData)
    {
        if (!IsPressed)
            return;
        IsPressed = false;
        Released?.Invoke();
    }

    private void Place()
    {
        if (_rig is null)
            return;
        var origin = _rig.Transform.Position;
        Camera.Transform.Position = origin + new Vector3(0, LookHeight + Distance * 0.12f, Distance);
        Camera.Transform.LookAt(origin + new Vector3(0, LookHeight, 0));
    }
}
