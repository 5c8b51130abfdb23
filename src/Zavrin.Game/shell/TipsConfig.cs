using Zavrin.Common;

namespace Zavrin;

/// <summary>Loading tips in one language.</summary>
public class TipsConfig : DataAsset
{}
