using System.Text.Json;
using Zavrin.Model;

namespace Zavrin;

/// <summary>
/// The game configuration of the core service. Members whose records belong to other features (maps,
/// locations, clothes sets, hints, rewards, the play-time warning) are kept as JSON for those features;
/// an absent member stays empty.
/// </summary>
public class GetConfigsResponseModel
{
    public List<JsonElement>? Maps { get; set; }
    public List<JsonElement>? Items { get; set; }
    public List<JsonElement>? ClothesSets { get; set; }
    public List<JsonElement>? NPCs { get; set; }
    public List<JsonElement>? Locations { get; set; }
    public List<UserModel>? listBots { get; set; }
    public List<string>? listItemSo { get; set; }
    public ZaviConfigModel? ZaviConfig { get; set; }
    public DerevUdeConfigDto? DerevUdeConfig { get; set; }
    public Dictionary<GameType, string>? RealtimeGameConfigs { get; set; }
    public string? AndroidMinVersion { get; set; }
    public string? IosMinVersion { get; set; }
    public bool IsReviewing { get; set; }
    public HintSO.HintConfigModel? HintConfig { get; set; }
    public string? AIKey { get; set; }
    public Tessaly.APIDataType.OnlineRewardConfig? RewardConfig { get; set; }
    public BanChatConfigResponseDto? BanChatConfig { get; set; }
    public limitTimePlayConfigDto? limitTimePlayConfigDto { get; set; }
}

/// <summary>Local-reminder offsets and daily check-in modes of the game configuration.</summary>
public class ZaviConfigModel
{
    public List<int>? AndroidNoticeOfflinePeriod { get; set; }
    public List<int>? IosNoticeOfflinePeriod { get; set; }
    public int DailyCheckinModeAndroid { get; set; }
    public int DailyCheckinModeIOS { get; set; }
    public string? TicketId { get; set; }
}
