using Zavrin.Common;

namespace Zavrin.MyHouse;

/// <summary>The house and land scenes' one way to bring an element to the front.</summary>
public sealed class PopupManagerBuilding : Singleton<PopupManagerBuilding>
{
    public SetAsLastChildFuntion setAsLastChildFuntion = new();
}
