using Zavrin.Common;

namespace Zavrin;

/// <summary>The user's owned items.</summary>
public class InventoryDataVariable : DataAsset
{
}
