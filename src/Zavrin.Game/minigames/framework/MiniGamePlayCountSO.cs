using Zavrin.Common;

namespace Zavrin;

/// <summary>Play counts of the minigames.</summary>
public class MiniGamePlayCountSO : DataAsset
{}
