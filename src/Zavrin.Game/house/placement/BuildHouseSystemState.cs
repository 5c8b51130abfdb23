namespace Zavrin.MyHouse;

/// <summary>Where the furniture placement is: idle, a piece picked, a piece dragged, or a change on its way to the server.</summary>
public enum BuildHouseSystemState
{
    None = 0,
    SelectItem = 1,
    DragItem = 2,
    CallingApi = 3,
}

public static class BuildHouseConfig
{
    /// <summary>The loading overlay's key while a furniture change is on its way.</summary>
    public static string keyPopupCallingApiChangeItem { get; } = "CallingApiChangeHouseItem";
}
