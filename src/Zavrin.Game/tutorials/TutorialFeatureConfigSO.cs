using Zavrin.Common;

namespace Zavrin;

/// <summary>Feature tutorials still to run.</summary>
public class TutorialFeatureConfigSO : DataAsset
{
    public bool IsJumpy;
    public bool IsFlyUp;
}
