using Zavrin.Common;

namespace Zavrin;

/// <summary>Material pick-up settings.</summary>
public class PickUpSpwanConfigSO : DataAsset
{}
