using Zavrin.Common;

namespace Zavrin;

/// <summary>Friends present in the current map.</summary>
public class FriendDataSO : DataAsset
{}
