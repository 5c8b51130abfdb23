using Zavrin.Common;

namespace Zavrin;

/// <summary>The item catalogue in one language.</summary>
public class ItemDataSO : DataAsset
{}
