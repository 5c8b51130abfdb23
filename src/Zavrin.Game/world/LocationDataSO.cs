using Zavrin.Common;

namespace Zavrin;

/// <summary>The world's locations.</summary>
public class LocationDataSO : DataAsset
{}
