using Zavrin.Common;

namespace Zavrin;

/// <summary>The timed hints.</summary>
public class HintSO : DataAsset
{
    /// <summary>Hints are for players up to and including this level.</summary>
    public int AppliedLevel { get; set; }
}
