using Zavrin.Common;

namespace Zavrin;

/// <summary>Features shown in one place of the game.</summary>
public class FeatureDisplayConfigClientSO : DataAsset
{}
