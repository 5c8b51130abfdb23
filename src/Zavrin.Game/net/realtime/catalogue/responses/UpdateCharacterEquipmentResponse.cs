namespace Zavrin.SslSocket.Response;

/// <summary>The body of N_COMMON_UPDATE_EQUIPMENT: whose character has changed clothes.</summary>
public sealed class UpdateCharacterEquipmentResponse
{
    public string UserId { get; set; } = "";

    public string UserName { get; set; } = "";

    public string? DisplayName { get; set; }
}
