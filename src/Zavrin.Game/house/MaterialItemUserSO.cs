using Zavrin.Common;

namespace Zavrin;

/// <summary>The user's building materials.</summary>
public class MaterialItemUserSO : DataAsset
{}
