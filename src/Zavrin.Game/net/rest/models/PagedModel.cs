namespace Commons.Scripts.DataModels;

/// <summary>A page of a list reply with the totals over all pages.</summary>
public class PagedModel : PagingModel
{
    public int TotalPages { get; set; }

    public long TotalItems { get; set; }
}
