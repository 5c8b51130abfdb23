namespace Zavrin;

/// <summary>The server's feature status: for each platform the features that are on.</summary>
public class FeatureStatusModel
{
    public List<FeatureEnum>? listFeatureForAndroid { get; set; }
    public List<FeatureEnum>? listFeatureForIOS { get; set; }
    public List<FeatureEnum>? ListFeatureRedDots { get; set; }
}
