using Zavrin.Engine.Core;

namespace Zavrin.MyHouse;

/// <summary>Brings a screen element to the front: shown, and drawn after its siblings.</summary>
public sealed class SetAsLastChildFuntion
{
    /// <summary>Kept with the holder; nothing reads it.</summary>
    public Transform? root;

    public void Set(GameObject element)
    {
        ArgumentNullException.ThrowIfNull(element);
        element.SetActive(true);
        element.Transform.SetAsLastSibling();
    }
}
