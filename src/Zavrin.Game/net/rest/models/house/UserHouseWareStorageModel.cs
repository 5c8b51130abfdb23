namespace Zavrin;

/// <summary>A placed piece put back into storage.</summary>
public class UserHouseWareStorageModel
{
    public string? UserHouseWareId;
    public string? itemId;
}
