using Zavrin.Engine.Core;
using Zavrin.Engine.Physics;
using Zavrin.Engine.Rendering;
using Zavrin.Engine.Runtime;

namespace Zavrin.MyHouse;

/// <summary>A press of the pointer casts into the world from a camera; whatever it hits on the mask is handed on at once.</summary>
public sealed class RaycastToWorldPosiition : Behaviour
{
    public const float MaxDistance = 100000f;

    public int layerMask = Layers.AllLayers;
    public Camera? m_camera;
    public Action<RaycastHit[]>? OnHits;

    protected override void Update()
    {
        var input = EngineRuntime.Current.Input;
        if (!input.GetButtonDown(0) || (m_camera ?? Camera.Main) is not { } camera)
            return;
        var hits = Physics.RaycastAll(camera.ScreenPointToRay(input.PointerPosition), MaxDistance, layerMask);
        if (hits.Length > 0)
            OnHits?.Invoke(hits);
    }
}
