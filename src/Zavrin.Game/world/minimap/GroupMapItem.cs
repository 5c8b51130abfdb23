using Zavrin.Engine.Core;
using Zavrin.Model;

namespace Zavrin;

/// <summary>One page of the map selection: its four map buttons, a button for each map of the page and the rest hidden.</summary>
public sealed class GroupMapItem : Behaviour
{
    public GroupItem<BtnMapItem, MapModel> items = new();
    private List<MapModel>? _data;

    public void SetData(object? data)
    {
        _data = data as List<MapModel>;
        items.SetDisableEnable().SetData(_data);
    }
}
