using System.Numerics;
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.Physics;
using Zavrin.Engine.Rendering;
using Zavrin.Engine.Runtime;
using Zavrin.Engine.UI.Controls;

namespace Zavrin;

/// <summary>
/// A previewed model that turns when dragged on itself: each frame's sideways movement turns it about the
/// vertical. A model that is not furniture first faces the viewer. A model shown in an interface picture
/// is picked through that picture (<see cref="preview"/>).
/// </summary>
public sealed class AutoRotateShop : Behaviour
{
    public Camera? cam;
    public bool isFurnitureObject;
    public bool isAllowPointerUI;
    public ModelPreview? preview;

    private readonly float _sensitivity = 0.4f;
    private Vector3 _mouseReference;
    private Vector3 _mouseOffset;
    private Vector3 _rotation;
    private bool _isRotating;
    private RaycastHit _hit;

    /// <summary>Whether a drag on the model is turning it now.</summary>
    public bool IsRotating => _isRotating;

    protected override void OnEnable()
    {
        if (!isFurnitureObject)
            Transform.Rotation = MathUtil.FromEulerDegrees(new Vector3(0, 180, 0));
    }

    protected override void OnDisable() => _isRotating = false;

    protected override void Update()
    {
        var input = EngineRuntime.Current.Input;
        var pointer = new Vector3(input.PointerPosition, 0);
        // Up at the frame's end ends the turn, also after a tap that went down and up within the frame.
        if (!input.GetButton(0))
        {
            _isRotating = false;
        }
        else if (input.GetButtonDown(0) && IsPointerOnModel(input.PointerPosition))
        {
            _isRotating = true;
            _mouseReference = pointer;
        }
        else if (_isRotating)
        {
            _mouseOffset = pointer - _mouseReference;
            _rotation.Y = -_sensitivity * _mouseOffset.X;
            Transform.Rotation = MathUtil.FromEulerDegrees(Transform.EulerAngles + _rotation);
            _mouseReference = pointer;
        }
    }

    private bool IsPointerOnModel(Vector2 pointer)
    {
        if (!isAllowPointerUI && Utils.IsPointerOverUIElement())
            return false;
        var camera = cam ?? Camera.Main;
        if (preview is null && camera is null)
            return false;
        var ray = preview?.Camera.ScreenPointToRay(pointer) ?? camera!.ScreenPointToRay(pointer);
        if (!Physics.Raycast(ray, out _hit))
            return false;
        return _hit.Transform == Transform || _hit.Transform.IsChildOf(Transform);
    }
}
