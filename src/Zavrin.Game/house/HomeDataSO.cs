using Zavrin.Common;

namespace Zavrin;

/// <summary>Houses the user can buy or use.</summary>
public class HomeDataSO : DataAsset
{}
