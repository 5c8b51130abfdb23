using Zavrin.Common;

namespace Zavrin;

/// <summary>The friend table kept current by realtime notices.</summary>
public class FriendTableSO : DataAsset
{}
