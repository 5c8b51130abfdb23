using Zavrin.Common;

namespace Zavrin;

/// <summary>Features switched by the server's feature status.</summary>
public class UpdateConfigSO : DataAsset
{
    // Used by the head-up display until the feature switches land.
    /// <summary>The features the server's feature status switches on.</summary>
    public List<FeatureEnum> EnabledFeatures { get; set; } = new();

    /// <summary>Sets the head-up display flag of every enabled feature to the value.</summary>
    public void UpdateUIGlobalConfig(UIGlobalConfigSO config, bool value)
    {
        foreach (var feature in EnabledFeatures)
            config.Set(feature, value);
    }
}
