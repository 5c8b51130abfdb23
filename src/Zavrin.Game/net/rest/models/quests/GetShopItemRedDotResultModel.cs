namespace Zavrin;

/// <summary>The shop items that carry a red dot.</summary>
public class GetShopItemRedDotResultModel
{
    public List<string>? ItemIds;
}
