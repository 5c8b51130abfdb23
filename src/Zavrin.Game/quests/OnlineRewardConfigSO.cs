using Zavrin.Common;

namespace Zavrin;

/// <summary>The online-time reward data.</summary>
public class OnlineRewardConfigSO : DataAsset
{
    /// <summary>The held online-reward reply.</summary>
    public object? reply;

    /// <summary>The online rewards of the game configuration.</summary>
    public Tessaly.APIDataType.OnlineRewardConfig? Config { get; set; }

    public void Clear() => reply = null;
}
