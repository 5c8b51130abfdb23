using Zavrin.Login.Profile;

namespace Zavrin.SslSocket.Request;

/// <summary>The body of R_COMMON_CHANGE_EQUIPMENT: what the character wears, by body position (written as the member's name).</summary>
public sealed class UpdateCharacterEquipmentRequest : RequestDTO
{
    public string UserId { get; set; } = "";

    public Dictionary<BodyPositionEnum, string> CharacterEquipments { get; set; } = [];

    public string UserName { get; set; } = "";

    public string? DisplayName { get; set; }
}
