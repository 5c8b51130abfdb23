using Zavrin.Common;

namespace Zavrin;

/// <summary>Red-dot notices per feature.</summary>
public class RedDotSO : DataAsset
{}
