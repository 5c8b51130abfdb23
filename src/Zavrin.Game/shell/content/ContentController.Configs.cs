using System.Text.Json;
using Zavrin.Common;
using Zavrin.Engine.Content;
using Zavrin.Engine.Hosting;
using Zavrin.Engine.Locals;
namespace Zavrin;

// The game configuration: fetched at the end of the start-up and on every app-config update.
public partial class ContentController
{
    public const string ConfigsUrl = "/Common/getconfigs?ExcludeItems=true&ExcludeBots=true&ExcludeLevelMapping=true";
    public const int ConfigsRetries = 2;
    public const int QuitNoticeSortOrder = 10100;

    /// <summary>The last configuration reply, for the features that read its records themselves.</summary>
    public static GetConfigsResponseModel? Configuration { get => ConfigurationSlot.Value; private set => ConfigurationSlot.Value = value; }
    private static readonly RuntimeLocal<GetConfigsResponseModel?> ConfigurationSlot = new();

    /// <summary>Raised on the main thread after a configuration reply was distributed.</summary>
    public static event Action<GetConfigsResponseModel>? ConfigurationApplied { add => ConfigurationAppliedSlot.Value += value; remove => ConfigurationAppliedSlot.Value -= value; }
    private static readonly RuntimeLocal<Action<GetConfigsResponseModel>?> ConfigurationAppliedSlot = new();

    /// <summary>Fetches and distributes the configuration; completes at once (after the notice) when offline, fails when there is no reply.</summary>
    public async Task GetConfigs()
    {
        if (await FetchConfigs() is { } reply)
            Apply(reply);
    }

    /// <summary>The configuration reply; null (after the notice) when offline, a failure when there is no reply.</summary>
    private static async Task<GetConfigsResponseModel?> FetchConfigs()
    {
        if (!GameManager.Instance.HasInternet(false))
        {
            ShowErrorInternet();
            return null;
        }
        return await ServicesManager.APIServices.GetAsync<GetConfigsResponseModel>(ConfigsUrl, null, null, true, ConfigsRetries,
            () => PopupManager.Instance.ShowNoticeFirstOrder(TextTerms.COMMON_notification, TextTerms.INTERNET_CHECK, TextTerms.COMMON_quit, AppQuit.Request, QuitNoticeSortOrder))
            ?? throw new InvalidDataException("The game configuration reply is empty.");
    }

    /// <summary>
    /// Fetches the configuration again after the player switched language: the names of maps and places come
    /// in the language asked for. Offline or failing, the old names stay; nothing stops the game.
    /// </summary>
    public async Task RefreshConfigs()
    {
        if (!GameManager.Instance.HasInternet(false))
            return;
        // The language can change again while this reply is on its way (a speaking lesson switches to English and back):
        // a reply in a language no longer current is dropped, as the newer language's own reply follows it.
        var asked = Zavrin.API.ClientLanguage.HeaderValue();
        try
        {
            if (await ServicesManager.APIServices.GetAsync<GetConfigsResponseModel>(ConfigsUrl, null, null, false, ConfigsRetries, null) is { } reply
                && asked == Zavrin.API.ClientLanguage.HeaderValue())
                Apply(reply);
        }
        catch (Exception failure)
        {
            Debugger.Log("The configuration in the new language: " + failure.Message, LogLevel.WARNING);
        }
    }

    private void Apply(GetConfigsResponseModel reply)
    {
        var data = MasterManager.DataManager ?? throw new InvalidOperationException("No game data is loaded.");
        Configuration = reply;
        Debugger.LogDebug("BlockWords " + JsonSerializer.Serialize(reply.BanChatConfig));
        // The configuration's AI key stays unused: the voices come from the game server's own speech service.
        _ = LoadDataFromJson(reply.listItemSo);
        _ = ShellApp.Current.ApplyClothesSets(reply.ClothesSets, Catalogue);
        if (reply.DerevUdeConfig is not null)
            data.SetDerevUdeConfig(reply.DerevUdeConfig);
        data.SetDataBotInfo(data.BotDataSO.ListBots);
        if (reply.ZaviConfig is not null)
            data.MobileNotificationSO.SetTimeNotification(reply.ZaviConfig);
        data.SetRealtimeGameConfigs(reply.RealtimeGameConfigs ?? new Dictionary<GameType, string>());
        if (reply.BanChatConfig is not null)
            data.SetBanChatConfig(reply.BanChatConfig);
        if (reply.HintConfig is { } hints)
            data.HintSO.SetDataHint(hints);
        if (reply.limitTimePlayConfigDto is { } limit)
            data.LimitTimePlaySO.SetData(limit);
        else
            Debugger.Log("The play-time limit configuration is null", LogLevel.ERROR);
        data.VersionSO.CurrentServerAndroidVersion = reply.AndroidMinVersion ?? string.Empty;
        data.VersionSO.CurrentServerIOSVersion = reply.IosMinVersion ?? string.Empty;
        data.RebuildNpcLookups();
        EventManager.Instance.Notify(EventName.REAL_TIME_CHECKING_VERSION);
        data.IsReviewing = reply.IsReviewing;
        data.SetOnlineRewardConfig(reply.RewardConfig);
        ConfigurationAppliedSlot.Value?.Invoke(reply);
    }

    /// <summary>
    /// Loads the named JSON files one after another: "_vi"/"_en" item catalogues and "bot_" bot lists. A name
    /// too short for a test simply fails that test; a file that cannot be read is logged and the rest still load.
    /// </summary>
    public async Task LoadDataFromJson(List<string>? listId)
    {
        if (listId is null || listId.Count == 0)
            return;
        var data = MasterManager.DataManager;
        if (data is null)
            return;
        // The configuration may arrive before the content catalogue has answered: a key looked up then would
        // count as missing and the item catalogue would stay empty.
        if (Catalogue is not null)
        {
            try
            {
                await InitializeCatalogue();
            }
            catch (ContentException e)
            {
                Debugger.Log("LoadDataFromJson: " + e.Message, LogLevel.ERROR);
                return;
            }
        }
        foreach (var key in listId)
        {
            try
            {
                var text = await GetTextAsset(key);
                if (text is null)
                    continue;
                var baseName = key.Replace(".json", string.Empty, StringComparison.Ordinal);
                if (baseName.EndsWith("_en", StringComparison.Ordinal))
                    ShellApp.Current.AddItemCatalogue(true, text);
                else if (baseName.EndsWith("_vi", StringComparison.Ordinal))
                    ShellApp.Current.AddItemCatalogue(false, text);
                if (baseName.StartsWith("bot_", StringComparison.Ordinal))
                    data.BotDataSO.AddRangeDataFromTextAsset(text);
            }
            catch (Exception e)
            {
                Debugger.Log("LoadDataFromJson " + key + ": " + e.Message, LogLevel.ERROR);
            }
        }
    }

    /// <summary>The no-connection notice; its one button quits the app.</summary>
    public static void ShowErrorInternet()
        => PopupManager.Instance.ShowNotice(TextTerms.COMMON_notification, TextTerms.ERROR_check_connection, TextTerms.COMMON_button_close, AppQuit.Request, true);
}
