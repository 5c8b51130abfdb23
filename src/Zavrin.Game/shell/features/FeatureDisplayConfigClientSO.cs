using Zavrin.Common;

namespace Zavrin;

/// <summary>The features one kind of screen shows at all (city, house, tutorials).</summary>
public class FeatureDisplayConfigClientSO : DataAsset
{
    public List<FeatureEnum> Features = new();
}
