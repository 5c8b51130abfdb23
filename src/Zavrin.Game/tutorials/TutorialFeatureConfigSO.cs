using Zavrin.Common;

namespace Zavrin;

/// <summary>Feature tutorials still to run: each flag is set until its feature's tutorial has been played through.</summary>
public class TutorialFeatureConfigSO : DataAsset
{
    /// <summary>The typing race's first-run hand is still to show.</summary>
    public bool IsTypingRace;
    public bool IsJumpy;
    public bool IsFlyUp;
    public bool IsMemoryCard = true;
    public bool IsMiceGrab = true;
    public bool IsClawMachine = true;
}
