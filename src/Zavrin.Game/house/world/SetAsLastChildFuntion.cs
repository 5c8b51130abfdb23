using Zavrin.Common;
using Zavrin.Engine.Core;

namespace Zavrin.MyHouse;

/// <summary>Brings a screen element to the front of its siblings, shown.</summary>
public sealed class SetAsLastChildFuntion
{
    public Transform? root;

    public void Set(GameObject element)
    {
        element.SetActive(true);
        element.Transform.SetAsLastSibling();
    }
}

/// <summary>The house and land scenes' one holder of the bring-to-front step for their popups.</summary>
public sealed class PopupManagerBuilding : Singleton<PopupManagerBuilding>
{
    public SetAsLastChildFuntion setAsLastChildFuntion = new();
}
