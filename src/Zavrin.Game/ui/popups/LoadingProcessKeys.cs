namespace Zavrin;

/// <summary>Keys of the loading overlay shared by more than one feature.</summary>
public static class LoadingProcessKeys
{
    /// <summary>A visit to a friend's house: shown when the visit starts, hidden when the house is ready.</summary>
    public const string OpenMyHouse = "OpenMyHouse";
}
