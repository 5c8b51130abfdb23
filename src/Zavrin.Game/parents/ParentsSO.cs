using Zavrin.Common;

namespace Zavrin;

/// <summary>The parents' area data.</summary>
public class ParentsSO : DataAsset
{}
