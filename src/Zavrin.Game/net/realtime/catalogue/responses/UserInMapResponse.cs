namespace Zavrin.SslSocket.Response;

/// <summary>One user of N_COMMON_LIST_USER_IN_MAP (a JSON array of them): who stands on the map, dressed how.</summary>
public sealed class UserInMapResponse
{
    public string UserId { get; set; } = "";

    public string DisplayName { get; set; } = "";

    public int Level { get; set; }

    /// <summary>Item ids by body position member name.</summary>
    public Dictionary<string, string> CharacterEquipments { get; set; } = [];

    public UserStatusEnum Status { get; set; } = UserStatusEnum.ON_MAP;

    public string TitlePicked { get; set; } = "";

    public string? MapId { get; set; }
}
