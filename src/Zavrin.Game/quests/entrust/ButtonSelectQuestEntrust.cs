using System.Numerics;
using Commons.Scripts.Utilities;
using Zavrin.Engine.Core;
using Zavrin.Engine.Physics;
using Zavrin.Engine.Rendering;
using Zavrin.Engine.Rendering.Meshes;
using Zavrin.Engine.UI.Typography;

namespace Zavrin;

/// <summary>
/// One 3D button of the entrusted quests' ring: a quest's card (its name on the overlay above it, a done marker) or
/// an empty card. A click opens the quest, unless the card is empty or the quest is already complete.
/// </summary>
public sealed class ButtonSelectQuestEntrust : Behaviour, IResetComponent
{
    public const string Template = "EntrustRingButton";
    private static readonly Vector3 CardSize = new(2.6f, 1.6f, 0.3f);
    private static readonly Vector2 NameSize = new(220, 70);

    public Text? tmpName;
    public Button3D btn = null!;
    public GameObject objHasData = null!, objNoData = null!, objDone = null!;
    public ColorButton3D color = null!;
    private Action<QuestModel>? _onClick;
    private QuestModel _data = new();

    public QuestModel Data
    {
        get => _data;
        set => _data = value;
    }

    public static void Register(TemplateLibrary templates) => templates.Register(Template, Build);

    public void ResetToDefault()
    {
    }

    /// <summary>Takes a ring entry: an entry without a name is an empty card.</summary>
    public void SetData(QuestModel entry, Action<QuestModel> onClick)
    {
        _data = entry;
        if (string.IsNullOrEmpty(entry.Name))
        {
            objNoData.SetActive(true);
            objHasData.SetActive(false);
            return;
        }
        objNoData.SetActive(false);
        objHasData.SetActive(true);
        if (tmpName is not null)
            tmpName.Value = entry.Name;
        _onClick = onClick;
        objDone.SetActive(entry.CheckComplete());
    }

    protected override void Start()
    {
        btn.onOver.AddListener(color.OnOver);
        btn.onExit.AddListener(color.OnExit);
        btn.onClick.AddListener(OnClick);
    }

    public void OnClick()
    {
        if (string.IsNullOrEmpty(_data.Name) || _data.CheckComplete())
            return;
        _onClick?.Invoke(_data);
    }

    // The name rides on the 2D overlay over the card, as long as the card shows a quest.
    protected override void LateUpdate()
    {
        if (tmpName is null)
            return;
        var point = objHasData.ActiveSelf && Camera.Main is { } camera
            ? ScreenPoint.OnCanvas(camera, Transform.Position + new Vector3(0, CardSize.Y * 0.5f + 0.5f, 0), tmpName.RectTransform)
            : null;
        tmpName.GameObject.SetActive(point is not null);
        if (point is { } at)
        {
            var rect = tmpName.RectTransform;
            rect.AnchorMin = Vector2.Zero;
            rect.AnchorMax = Vector2.Zero;
            rect.Pivot = new Vector2(0.5f, 0.5f);
            rect.SizeDelta = NameSize;
            rect.AnchoredPosition = at;
        }
    }

    protected override void OnDisable() => tmpName?.GameObject.SetActive(false);

    private static void Build(GameObject root)
    {
        var cell = root.AddComponent<ButtonSelectQuestEntrust>();
        root.AddComponent<BoxCollider>().Size = CardSize;
        var card = new GameObject("Card", root.Transform);
        card.Transform.LocalScale = CardSize;
        var frame = card.AddComponent<MeshRenderer>();
        frame.Mesh = PrimitiveMeshes.Cube();
        frame.Material = new Material(Color.White, unlit: true);
        cell.color = root.AddComponent<ColorButton3D>();
        cell.color.meshRenderer = frame;
        cell.btn = root.AddComponent<Button3D>();
        cell.objHasData = Face(card.Transform, "HasData", new Color(0.98f, 0.62f, 0.2f), new Vector3(0.9f, 0.8f, 1.1f));
        cell.objNoData = Face(card.Transform, "NoData", new Color(0.6f, 0.64f, 0.7f), new Vector3(0.9f, 0.8f, 1.1f));
        cell.objDone = Face(card.Transform, "Done", new Color(0.2f, 0.78f, 0.3f), new Vector3(0.25f, 0.4f, 1.3f));
        cell.objDone.Transform.LocalPosition = new Vector3(0.3f, 0.2f, 0);
        cell.objDone.SetActive(false);
    }

    // A slab inside the card; sizes are relative to the card, whose scale the children share.
    private static GameObject Face(Transform parent, string name, Color tint, Vector3 scale)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalScale = scale;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = PrimitiveMeshes.Cube();
        renderer.Material = new Material(tint, unlit: true);
        return go;
    }
}
