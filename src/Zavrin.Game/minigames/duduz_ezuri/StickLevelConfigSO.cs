using Zavrin.Common;

namespace Zavrin;

/// <summary>The stick minigame's level configuration.</summary>
public class StickLevelConfigSO : DataAsset
{}
