/*
 * Shapes world data for the client: maps, NPCs and locations with their placements, and the login
 * reply that bundles the last two with the feature status. NPCs and locations share NpcMapModel,
 * so a change to it reaches both lists. Names given by JsonPropertyName are used exactly as
 * written, whatever naming policy the serializer has.
 */
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;

namespace Zavrin.LocalServer.Models;

/// <summary>
/// Without explicit JSON names the serializer's naming policy decides; under WireJson.Options,
/// UniqueName stays UniqueName, unlike the uniqueName of the records below.
/// </summary>
public sealed record MapModel(
    string Id, string Name, string Description, bool Enabled, string UniqueName, string ThumbnailUrl, int Order);

/// <summary>
/// The property: target puts each JSON name on the generated property, where the serializer looks
/// for it; otherwise the attribute would aim at the constructor parameter.
/// </summary>
public sealed record NpcMapModel(
    [property: JsonPropertyName("id")] string Id,
    [property: JsonPropertyName("npcId")] string NpcId,
    [property: JsonPropertyName("mapId")] string MapId,
    [property: JsonPropertyName("positionX")] float PositionX,
    [property: JsonPropertyName("positionY")] float PositionY,
    [property: JsonPropertyName("positionZ")] float PositionZ,
    [property: JsonPropertyName("rotateR")] float RotateR,
    [property: JsonPropertyName("scaleX")] float ScaleX,
    [property: JsonPropertyName("scaleY")] float ScaleY,
    [property: JsonPropertyName("scaleZ")] float ScaleZ,
    [property: JsonPropertyName("name")] string Name,
    [property: JsonPropertyName("uniqueName")] string UniqueName,
    [property: JsonPropertyName("description")] string Description,
    [property: JsonPropertyName("message")] string Message);

/// <summary>
/// Record equality compares Talks and NpcMaps through the lists' own Equals, so two NPCs with equal
/// entries in separate List objects are unequal.
/// </summary>
public sealed record NpcModel(
    [property: JsonPropertyName("id")] string Id,
    [property: JsonPropertyName("name")] string Name,
    [property: JsonPropertyName("uniqueName")] string UniqueName,
    [property: JsonPropertyName("description")] string Description,
    [property: JsonPropertyName("message")] string Message,
    [property: JsonPropertyName("talks")] IReadOnlyList<string> Talks,
    [property: JsonPropertyName("npcMaps")] IReadOnlyList<NpcMapModel> NpcMaps,
    [property: JsonPropertyName("voiceType")] int VoiceType);

public sealed record LocationModel(
    [property: JsonPropertyName("id")] string Id,
    [property: JsonPropertyName("name")] string Name,
    [property: JsonPropertyName("uniqueName")] string UniqueName,
    [property: JsonPropertyName("description")] string Description,
    [property: JsonPropertyName("message")] string Message,
    [property: JsonPropertyName("npcMaps")] IReadOnlyList<NpcMapModel> NpcMaps);

/// <summary>Reply of "/account/users/get-login-data"; <see cref="UserBanChat"/> is null while the player is not banned.</summary>
public sealed record LoginDataResult(
    object? UserBanChat,
    IReadOnlyList<NpcModel> NPCs,
    IReadOnlyList<LocationModel> Locations,
    JsonNode FeatureStatus);
