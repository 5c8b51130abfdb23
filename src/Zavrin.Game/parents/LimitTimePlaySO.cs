using Zavrin.Common;

namespace Zavrin;

/// <summary>The server's play-time warning settings.</summary>
public class LimitTimePlaySO : DataAsset
{}
