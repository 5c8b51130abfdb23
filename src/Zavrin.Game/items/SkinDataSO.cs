using Zavrin.Common;

namespace Zavrin;

/// <summary>The skin catalogue.</summary>
public class SkinDataSO : DataAsset
{}
