using Zavrin.Common;

namespace Zavrin;

/// <summary>The clothes sets.</summary>
public class ClothesSetsSO : DataAsset
{}
