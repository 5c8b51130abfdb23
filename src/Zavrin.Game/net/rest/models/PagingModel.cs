namespace Commons.Scripts.DataModels;

/// <summary>The paging of a list reply, from page 1 of 20 when the reply leaves it out.</summary>
public class PagingModel
{
    public int PageIndex { get; set; } = 1;

    public int PageSize { get; set; } = 20;
}
