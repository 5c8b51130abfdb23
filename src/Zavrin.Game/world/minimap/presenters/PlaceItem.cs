using System.Numerics;
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Typography;
using Zavrin.UiKit;

namespace Zavrin;

/// <summary>
/// A row of the camera minimap's place lists: the place's display name on a button that walks the player
/// there through "MiniMap_GoToPosition".
/// </summary>
public abstract class PlaceItem<TRecord> : Behaviour where TRecord : class
{
    public Button btnItem = null!;
    public Text txtNameArea = null!;
    protected TRecord? _data;

    public TRecord? Data => _data;

    public void Initialized(TRecord info)
    {
        _data = info;
        txtNameArea.Value = RichText.Escape(LocalName(info)?.Replace("@", "\n"));
    }

    public void OnClickItem()
    {
        if (_data is null)
            return;
        btnItem.Interactable = false;
        EventManager.Instance.Notify(EventName.MiniMap_GoToPosition, Position(_data));
    }

    protected abstract string? LocalName(TRecord info);

    protected abstract Vector3 Position(TRecord info);
}

/// <summary>Makes the rows of the camera minimap's place lists.</summary>
public static class PlaceItems
{
    /// <summary>An empty row under <paramref name="parent"/>, its button already answering clicks.</summary>
    public static TItem Create<TItem, TRecord>(Transform parent, ButtonStyle style) where TItem : PlaceItem<TRecord>, new() where TRecord : class
    {
        var button = UiFactory.Button(parent, string.Empty, style, null, new Vector2(SelectPlaceView.RowWidth, UiTheme.MinTarget));
        var item = button.GameObject.AddComponent<TItem>();
        item.btnItem = button;
        // The list may be built while its panel is hidden.
        item.txtNameArea = button.GameObject.GetComponentInChildren<Text>(includeInactive: true)!;
        // A long name shrinks a little to stay on one line of its row.
        item.txtNameArea.HorizontalOverflow = HorizontalWrapMode.Overflow;
        item.txtNameArea.ResizeTextForBestFit = true;
        item.txtNameArea.ResizeTextMinSize = (int)UiTheme.SmallText;
        item.txtNameArea.ResizeTextMaxSize = (int)UiTheme.ButtonText;
        button.OnClick.AddListener(item.OnClickItem);
        return item;
    }
}

/// <summary>A fixed area of the camera minimap's area list.</summary>
public sealed class AreaItem : PlaceItem<RegionModel>
{
    protected override string? LocalName(RegionModel info) => info.localName;

    protected override Vector3 Position(RegionModel info) => info.GetPosition();
}

/// <summary>A fixed NPC of the camera minimap's NPC list.</summary>
public sealed class NPCInMapItem : PlaceItem<NPCModel>
{
    protected override string? LocalName(NPCModel info) => info.localName;

    protected override Vector3 Position(NPCModel info) => info.GetPosition();
}
