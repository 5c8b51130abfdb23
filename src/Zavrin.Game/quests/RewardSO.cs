using Zavrin.Common;

namespace Zavrin;

/// <summary>Pending rewards for the reward popups.</summary>
public class RewardSO : DataAsset
{}
