using Zavrin.Common;

namespace Zavrin;

/// <summary>The features the server has switched on, for this platform.</summary>
public class UpdateConfigSO : DataAsset
{
    public List<FeatureEnum> ListFeatureEnum = new();

    public void SetData(List<FeatureEnum>? functionActives) => ListFeatureEnum = functionActives?.ToList() ?? new List<FeatureEnum>();

    /// <summary>Sets the button flag of every switched-on feature; callers clear the flags first.</summary>
    public void UpdateUIGlobalConfig(UIGlobalConfigSO uiGlobalConfig, bool isActive)
    {
        foreach (var feature in ListFeatureEnum)
            uiGlobalConfig.SetFlag(feature, isActive);
    }

    /// <summary>The member of exactly that name, or <see cref="FeatureEnum.None"/>.</summary>
    public static FeatureEnum GetCatagoryEnum(string eCatagory)
        => Enum.TryParse<FeatureEnum>(eCatagory, ignoreCase: false, out var value) && Enum.IsDefined(value) && !int.TryParse(eCatagory, out _) ? value : FeatureEnum.None;
}

/// <summary>Holds the app's update configuration for the scene objects that read it.</summary>
public sealed class HideFunctionController : Engine.Core.Behaviour
{
    public UpdateConfigSO? m_UpdateConfigSO;
}
