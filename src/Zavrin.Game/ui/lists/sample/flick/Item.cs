using Zavrin.Engine.UI.Lists;
using Zavrin.Engine.UI.Typography;

namespace FlickSample;

/// <summary>The paging list sample's cell: one line of text.</summary>
public class Item : RecyclingCellView
{
    public Text? someTextText;

    public void SetData(object? data)
    {
        if (someTextText is not null)
            someTextText.Value = (string)data!;
    }
}
