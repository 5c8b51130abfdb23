using Zavrin.Common;

namespace Zavrin;

/// <summary>The online-time reward data.</summary>
public class OnlineRewardConfigSO : DataAsset
{
    /// <summary>The held online-reward reply.</summary>
    public object? reply;

    public void Clear() => reply = null;
}
