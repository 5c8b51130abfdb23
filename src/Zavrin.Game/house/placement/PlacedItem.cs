using Zavrin.Engine.Core;

namespace Zavrin;

/// <summary>The cells one placed piece takes, with the item it is and the id it was placed under.</summary>
public sealed class PlacedItem
{
    public List<Vector3Int> occupiedPositions;
    public string ItemID;
    public string IDPlaced;

    public PlacedItem(List<Vector3Int> occupiedPositions, string itemID, string iDPlaced)
    {
        this.occupiedPositions = occupiedPositions;
        ItemID = itemID;
        IDPlaced = iDPlaced;
    }
}
