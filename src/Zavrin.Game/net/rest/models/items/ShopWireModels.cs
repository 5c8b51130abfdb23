namespace Zavrin;

/// <summary>One entry of the shop or inventory list replies, merged into catalogue definitions by the list loads.</summary>
public class ItemShopModel
{
    public string? Id;
    public string? ItemId;
    public long Gold;
    public bool IsSale;
    public float SaleOffPercentage;
    public int Amount;
    public bool RedDot;
}

/// <summary>One line of a purchase request: the shop entry and the amount.</summary>
public class BuyItemModel
{
    public string? MarketPlaceId;
    public int Amount;
}

/// <summary>A shop error as the server words it: its status code and message.</summary>
public class ErrorMessageShop
{
    public int StatusCode;
    public string? Message;
}

/// <summary>A named group of clothing items; items join it through <see cref="ItemModel.ClothesSetId"/>.</summary>
public class ClothesSetModel
{
    public string? Id;
    public string? Name;
    public string? Description;
}

/// <summary>The paging block of a paged list reply.</summary>
public class PageModel
{
    public int TotalPages;
    public int TotalItems;
    public int PageIndex;
    public int PageSize;
}

/// <summary>The reply of the paged item lists and of the item lookup by id.</summary>
public class GetInventoryModel
{
    public List<InventoryItemModel>? Items;
    public PageModel? Paged;
}
