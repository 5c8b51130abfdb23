namespace Zavrin;

/// <summary>One house with its state and price.</summary>
public class HomeItemModel
{
    public string? HouseId;
    public string? Name;
    public bool IsOwn;
    public int Amount;
    public long Gold;
    public long Wood;
    public long Stone;
    public long Steel;
    public string? Description;
}
