using Zavrin.Common;

namespace Zavrin;

/// <summary>Which house is shown (own or another user's).</summary>
public class MyHouseInitSO : DataAsset
{}
