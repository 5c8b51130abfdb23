using System.Collections;
using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.Physics;
using Zavrin.Engine.Rendering;
using Zavrin.Engine.Rendering.Meshes;
using Zavrin.Engine.Runtime;
using Zavrin.Engine.Tweening;

namespace Zavrin.SessionalEvent;

/// <summary>
/// A sessional item standing in the city: a question book on a lit stand, with a bubble that takes taps only
/// while the local player stands within its area.
/// </summary>
public sealed class SessionalEventItem : TriggerDetectMainPlayer
{
    public const string Template = "SessionalEventItem";
    public const float AreaRadius = 3.5f;

    public PopupCollectionItemPickUp? popupCollectionItemPickUp;
    public BookAnimation? BookAnimation;
    private SessionalHistoryModel? _data;

    public SessionalHistoryModel? Data => _data;

    public Action<SessionalEventItem>? OnClickItem { get; set; }

    public bool IsAnswered { get; private set; }

    public static void Build(GameObject root)
    {
        root.AddComponent<SphereCollider>().IsTrigger = true;
        root.GetComponent<SphereCollider>()!.Radius = AreaRadius;
        var item = root.AddComponent<SessionalEventItem>();
        Part(root.Transform, PrimitiveType.Cylinder, new Vector3(0, 0.3f, 0), new Vector3(0.9f, 0.6f, 0.9f), new Color(0.55f, 0.36f, 0.2f));
        var lights = root.AddComponent<SessionalEventLight>();
        for (var i = 0; i < 3; i++)
        {
            var angle = i * MathF.Tau / 3;
            lights.objectLights.Add(Part(root.Transform, PrimitiveType.Sphere, new Vector3(MathF.Cos(angle) * 0.5f, 0.62f, MathF.Sin(angle) * 0.5f),
                new Vector3(0.14f), new Color(1f, 0.85f, 0.25f)).GameObject);
        }
        var model = new GameObject("Book", root.Transform);
        model.Transform.LocalPosition = new Vector3(0, 0.95f, 0);
        Part(model.Transform, PrimitiveType.Cube, new Vector3(0, 0, 0), new Vector3(0.7f, 0.5f, 0.16f), new Color(0.2f, 0.45f, 0.9f));
        Part(model.Transform, PrimitiveType.Cube, new Vector3(0.02f, 0, 0.01f), new Vector3(0.62f, 0.44f, 0.17f), new Color(0.98f, 0.96f, 0.9f));
        Part(model.Transform, PrimitiveType.Cube, new Vector3(0, 0.08f, -0.09f), new Vector3(0.34f, 0.06f, 0.01f), new Color(1f, 0.8f, 0.1f));
        model.AddComponent<Spin>();
        item.BookAnimation = root.AddComponent<BookAnimation>();
        item.BookAnimation.objItem = model.Transform;
        item.BookAnimation.objectEffectOpen = OpeningBurst;
        var blue = new Color(0.2f, 0.45f, 0.9f);
        var bubble = item.popupCollectionItemPickUp = PopupCollectionItemPickUp.Create(root.Transform, 2.1f, blue);
        // A blue rim behind the white bubble (the bubble's -Z looks away from the camera): on the city's white
        // pavements a white bubble alone is not seen.
        var rim = Part(bubble.Transform, PrimitiveType.Blob, new Vector3(0, 0, -0.06f), new Vector3(0.94f, 0.76f, 0.3f), blue);
        rim.Material.Unlit = true;
        bubble.renderers.Add(rim);
    }

    // Yellow sparks fly out of the opened book and fade with it.
    private static GameObject OpeningBurst(Transform book)
    {
        var burst = new GameObject("Opened", book);
        burst.Transform.LocalPosition = new Vector3(0, 1.1f, 0);
        for (var i = 0; i < 6; i++)
        {
            var angle = i * MathF.Tau / 6;
            var spark = Part(burst.Transform, PrimitiveType.Sphere, Vector3.Zero, new Vector3(0.12f), new Color(1f, 0.85f, 0.2f));
            spark.Transform.LocalMoveTo(new Vector3(MathF.Cos(angle), 0.6f, MathF.Sin(angle)), BookAnimation.Seconds);
        }
        return burst;
    }

    private static MeshRenderer Part(Transform parent, PrimitiveType type, Vector3 at, Vector3 size, Color color)
    {
        var part = Primitive.Create(type, type.ToString(), parent, color);
        part.Transform.LocalPosition = at;
        part.Transform.LocalScale = size;
        return part.GetComponent<MeshRenderer>()!;
    }

    protected override void Start()
    {
        if (popupCollectionItemPickUp is not null)
            popupCollectionItemPickUp.OnConfirm = ClickItem;
    }

    public override void OnPlayerExitArea(Transform? other) => popupCollectionItemPickUp?.Buble();

    public override void OnPlayerEnterArea(Transform? other) => popupCollectionItemPickUp?.UnBuble();

    public void ResetToDefault()
    {
        IsAnswered = false;
        BookAnimation?.ResetToDefault();
        foreach (var child in Transform.Children.Where(c => c.GameObject.Name == "Opened").ToList())
            Destroy(child.GameObject);
    }

    /// <summary>The item's question was answered: it takes no more taps.</summary>
    public void Select()
    {
        IsAnswered = true;
        popupCollectionItemPickUp?.GameObject.SetActive(false);
    }

    public void ClickItem() => OnClickItem?.Invoke(this);

    public IEnumerator IePlayReleaseAnimation()
    {
        popupCollectionItemPickUp?.GameObject.SetActive(false);
        if (BookAnimation is not null)
            yield return BookAnimation.IePlayReleaseAnimation(null);
    }

    public void SetData(SessionalHistoryModel history) => _data = history;

    public void Init(SessionalHistoryModel history) => SetData(history);

    /// <summary>Stands the item where the server placed it; the city places items at its own places instead.</summary>
    public void SetPosition()
    {
        if (_data is not null)
            Transform.Position = _data.GetPosition();
    }
}

/// <summary>Turns the book slowly so that it catches the eye.</summary>
public sealed class Spin : Behaviour
{
    public float degreesPerSecond = 60;

    protected override void Update() =>
        Transform.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, degreesPerSecond * MathF.PI / 180 * Time.DeltaTime);
}
