using Zavrin.Common;

namespace Zavrin;

/// <summary>Owned items with lookups by id.</summary>
public class ItemInventoryDataSO : DataAsset
{}
