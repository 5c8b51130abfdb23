namespace Zavrin;

/// <summary>Fetches the feature status and applies it to the switched-on list and the head-up display flags.</summary>
public static class FeatureStatus
{
    public const string Url = "/Common/Feature-status";
    public const int Retries = 3;

    /// <summary>The status from the topic's data, or fetched when the topic carried none.</summary>
    public static async Task<FeatureStatusModel?> Resolve(FeatureStatusModel? data)
        => data ?? await ServicesManager.APIServices.GetAsync<FeatureStatusModel>(Url, null, null, true, Retries, null);

    /// <summary>Replaces the switched-on list and sets exactly its features' flags.</summary>
    public static void Apply(FeatureStatusModel? status, DataManager data, UIGlobalConfigSO flags)
    {
        data.UpdateConfigSO.SetData(status?.listFeatureForAndroid);
        flags.ResetAllButtons();
        data.UpdateConfigSO.UpdateUIGlobalConfig(flags, data.UpdateConfigSO.ListFeatureEnum.Count > 0);
    }
}
