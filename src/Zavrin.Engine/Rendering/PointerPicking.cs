using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.Runtime;

namespace Zavrin.Engine.Rendering;

/// <summary>
/// A component that hears the pointer on the 3D object it sits on: the object's collider is what the
/// pointer picks (see <see cref="PointerPicker"/>).
/// </summary>
public interface IPointer3DHandler
{
    /// <summary>The primary button went down with the pointer on the object.</summary>
    void OnPointerDown3D(Vector2 screenPosition);

    /// <summary>The primary button went up after a press on the object, wherever the pointer is now.</summary>
    void OnPointerUp3D(Vector2 screenPosition);

    /// <summary>Each frame the pointer is on the object.</summary>
    void OnPointerOver3D();

    /// <summary>The pointer left the object.</summary>
    void OnPointerExit3D();
}

/// <summary>
/// Picks the 3D object under the pointer each frame, with a ray from the main camera against the
/// colliders, and tells the <see cref="IPointer3DHandler"/> components of the nearest one. The release
/// goes to the object that was pressed, as a tap ends where it began.
/// </summary>
public sealed class PointerPicker : EngineSystem
{
    private GameObject? _over;
    private GameObject? _pressed;

    /// <summary>The picker of the current runtime, added on first use.</summary>
    public static PointerPicker Current => EngineRuntime.Current.GetOrAddSystem<PointerPicker>();

    /// <inheritdoc />
    public override int Order => -50;

    /// <summary>The layers the pointer can pick.</summary>
    public int LayerMask { get; set; } = Physics.Physics.DefaultRaycastLayers;

    /// <summary>The object under the pointer this frame, if any.</summary>
    public GameObject? Over => _over.IsAlive() ? _over : null;

    /// <inheritdoc />
    public override void EarlyUpdate()
    {
        var input = EngineRuntime.Current.Input;
        var pointer = input.PointerPosition;
        var hit = Pick(pointer);
        if (!ReferenceEquals(hit, _over))
        {
            Send(_over, static h => h.OnPointerExit3D());
            _over = hit;
        }
        Send(_over, static h => h.OnPointerOver3D());
        if (input.GetButtonDown(0) && _over is not null)
        {
            _pressed = _over;
            Send(_pressed, h => h.OnPointerDown3D(pointer));
        }
        if (input.GetButtonUp(0) && _pressed is not null)
        {
            var pressed = _pressed;
            _pressed = null;
            Send(pressed, h => h.OnPointerUp3D(pointer));
        }
    }

    private GameObject? Pick(Vector2 pointer)
    {
        if (Camera.Main is not { } camera)
            return null;
        return Physics.Physics.Raycast(camera.ScreenPointToRay(pointer), out var hit, float.PositiveInfinity, LayerMask) ? hit.Collider.GameObject : null;
    }

    private static void Send(GameObject? target, Action<IPointer3DHandler> call)
    {
        if (!target.IsAlive() || !target.ActiveInHierarchy)
            return;
        foreach (var handler in target.GetComponents<IPointer3DHandler>())
        {
            if (handler is not Behaviour { IsActiveAndEnabled: false })
                call(handler);
        }
    }
}
