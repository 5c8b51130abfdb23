using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.Physics;
using Zavrin.Engine.Rendering;
using Zavrin.Engine.Runtime;

namespace Zavrin.MyHouse;

/// <summary>While decorating, a tap on a piece of furniture (not on the interface) picks it, or starts dragging the picked one.</summary>
public sealed class BuildHouseInput : Behaviour
{
    /// <summary>The layer of the furniture's tap boxes.</summary>
    public const int LAYER_BUILD_HOUSE_ITEM = 13;

    /// <summary>The layer of the floor and back-wall planes a dragged piece follows.</summary>
    public const int LAYER_HOUSE_WALL = 14;

    public Camera? cameraBuild;
    public BuildHouseSystem? buildHouseSystem;

    protected override void Update()
    {
        var input = EngineRuntime.Current.Input;
        if (!MyHouseData.Instance.IsShowUIBuilder || !input.GetButtonDown(0) || Utils.IsPointerOverUIElement() || cameraBuild is null || buildHouseSystem is null)
            return;
        var hits = Physics.RaycastAll(cameraBuild.ScreenPointToRay(input.PointerPosition), 1000f, 1 << LAYER_BUILD_HOUSE_ITEM);
        // Every piece under the pointer is offered, nearest first: with one picked already, only that one answers (it
        // starts a drag), so a picked piece hidden behind another can still be dragged out.
        foreach (var hit in hits.OrderBy(h => h.Distance))
        {
            if (hit.Collider.GameObject.GetComponentInParent<HouseItem>() is { } item)
                buildHouseSystem.SelectItemToChange(item);
        }
    }
}
