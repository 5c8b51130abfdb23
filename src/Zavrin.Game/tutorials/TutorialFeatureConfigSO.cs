using Zavrin.Common;

namespace Zavrin;

/// <summary>Feature tutorials still to run.</summary>
public class TutorialFeatureConfigSO : DataAsset
{
    /// <summary>The typing race's first-run hand is still to show.</summary>
    public bool IsTypingRace;
    public bool IsJumpy;
    public bool IsFlyUp;
}
