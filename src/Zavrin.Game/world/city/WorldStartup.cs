using Zavrin.Common;
using Zavrin.Engine.Async;
using Zavrin.Engine.Content;

namespace Zavrin.World;

/// <summary>What the game's start-up hands the world: the content its map scenes come from, and the configuration's maps.</summary>
public static class WorldStartup
{
    public static void Attach(ContentService content)
    {
        CityScene.Register(content);
        ContentController.ConfigurationApplied -= OnConfiguration;
        ContentController.ConfigurationApplied += OnConfiguration;
        if (MasterManager.SettingGeneralSO is { } settings)
        {
            settings.currentLanguageSO.Changed -= OnLanguageChanged;
            settings.currentLanguageSO.Changed += OnLanguageChanged;
        }
    }

    /// <summary>Maps and places are named by the server: a new language asks for their names again.</summary>
    private static void OnLanguageChanged(string _) => ContentController.Instance.RefreshConfigs().Forget("Configuration in the new language");

    private static void OnConfiguration(GetConfigsResponseModel reply) => WorldData.ApplyConfiguration(reply.Maps, reply.Locations);
}
