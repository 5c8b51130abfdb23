using Zavrin.Common;

namespace Zavrin;

/// <summary>The server's play-time warning settings.</summary>
public class LimitTimePlaySO : DataAsset
{
    /// <summary>Minutes a day the parents allow.</summary>
    public int LimitTimePlay { get; set; }
}
