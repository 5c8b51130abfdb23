using System.Numerics;
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.Runtime;
using Zavrin.Engine.UI.Events;

namespace Zavrin;

/// <summary>
/// Turns the model root it sits on by the horizontal drag on its drag areas: the root follows the whole drag
/// since the press, the next drag goes on from where the last ended, and choosing another category or item
/// turns it back.
/// </summary>
public sealed class ListenRotation : Behaviour
{
    public List<InputRotationElementUI> inputRotationElementUIs = new();
    public ValueAsset<int>? selectedCategory;
    public List<InventoryItemVariable> lastSelecteds = new();

    /// <summary>Degrees per pixel of horizontal drag. Our turns are counter-clockwise seen from above, so a positive
    /// value moves the side facing the viewer the way the finger goes.</summary>
    public float _sensitivity = 0.5f;

    private Vector3 _rotation;
    private Vector3 _lastRotation;

    protected override void Start()
    {
        foreach (var area in inputRotationElementUIs)
        {
            area.OndistanceInputRotation += Change;
            area.OnPointerUpEvent += SaveRotation;
        }
        if (selectedCategory is not null)
            selectedCategory.Changed += OnCategoryChanged;
        foreach (var holder in lastSelecteds)
            holder.AddListener(ResetRotation);
    }

    protected override void OnDestroy()
    {
        foreach (var area in inputRotationElementUIs)
        {
            area.OndistanceInputRotation -= Change;
            area.OnPointerUpEvent -= SaveRotation;
        }
        if (selectedCategory is not null)
            selectedCategory.Changed -= OnCategoryChanged;
        foreach (var holder in lastSelecteds)
            holder.RemoveListener(ResetRotation);
    }

    protected override void Update()
    {
        foreach (var area in inputRotationElementUIs)
            area.CheckAndExcute();
    }

    public void Change(Vector3 delta)
    {
        // A drag that began on a model that turns itself is that model's.
        if (GetComponentInChildren<AutoRotateShop>() is { IsRotating: true })
            return;
        _rotation.Y = _sensitivity * delta.X;
        Transform.Rotation = MathUtil.FromEulerDegrees(_lastRotation + _rotation);
    }

    public void SaveRotation()
    {
        _lastRotation += _rotation;
        _rotation = Vector3.Zero;
    }

    public void ResetRotation()
    {
        Transform.Rotation = Quaternion.Identity;
        _lastRotation = Vector3.Zero;
        _rotation = Vector3.Zero;
    }

    private void OnCategoryChanged(int _) => ResetRotation();
}

/// <summary>A drag area of a turned model: while pressed it reports, each frame, the pointer's offset since the press.</summary>
public sealed class InputRotationElementUI : MiniInput, IPointerDownHandler, IPointerUpHandler
{
    private bool _isDowing;
    private Vector3 _lastPointerDown;

    public event Action<Vector3>? OndistanceInputRotation;

    public event Action? OnPointerDownEvent;

    public event Action? OnPointerUpEvent;

    public void OnPointerDown(PointerEventData eventData)
    {
        _isDowing = true;
        _lastPointerDown = new Vector3(GameInput.PointerPosition, 0);
        OnPointerDownEvent?.Invoke();
    }

    public void OnPointerUp(PointerEventData? eventData)
    {
        if (!_isDowing)
            return;
        _isDowing = false;
        OnPointerUpEvent?.Invoke();
    }

    public override bool Condition() => _isDowing && IsActiveAndEnabled;

    public override void OnUpdate() => OndistanceInputRotation?.Invoke(new Vector3(GameInput.PointerPosition, 0) - _lastPointerDown);

    // A drag cut short by the area going away ends as a release, so the turn it made is kept.
    protected override void OnDisable() => OnPointerUp(null!);
}
