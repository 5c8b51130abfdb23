using Zavrin.Common;

namespace Zavrin;

/// <summary>Feature tutorials still to run: each flag is set until its feature's tutorial has been played through.</summary>
public class TutorialFeatureConfigSO : DataAsset
{
    public bool IsMemoryCard { get; set; } = true;

    public bool IsMiceGrab { get; set; } = true;

    public bool IsClawMachine { get; set; } = true;

    public bool IsJumpy { get; set; } = true;

    public bool IsFlyUp { get; set; } = true;
}
