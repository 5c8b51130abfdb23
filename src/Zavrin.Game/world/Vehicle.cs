using Zavrin.Common;

namespace Zavrin;

/// <summary>One vehicle definition.</summary>
public class Vehicle : DataAsset
{}
