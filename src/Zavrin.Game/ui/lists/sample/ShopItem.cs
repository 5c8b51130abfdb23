using System.Globalization;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Typography;

namespace LazyScroller;

/// <summary>The lazy list sample's cell: shows its row's number; a tap selects it, and the selected cell's button rests.</summary>
public class ShopItem : LazyItem
{
    public Button? button;
    public Text? text;

    private ItemSO? _item;

    // The click stores the plain index, so selection is judged by the index.
    public override bool IsSelected() => Context.SelectedData is int selected && selected == Index;

    public override void UpdateContent(object? data)
    {
        if (data is not ItemSO item)
            return;
        _item = item;
        if (text is not null)
            text.Value = _item.Index.ToString(CultureInfo.InvariantCulture);
    }

    public override void Register()
    {
        button?.OnClick.AddListener(OnClick);
        Context.OnCellClicked += OnCellClicked;
    }

    public override void Unregister()
    {
        button?.OnClick.RemoveListener(OnClick);
        Context.OnCellClicked -= OnCellClicked;
    }

    private void OnCellClicked(object? selected)
    {
        if (button is not null)
            button.Interactable = !IsSelected();
    }

    private void OnClick()
    {
        Context.SelectedData = Index;
        Context.SelectAtIndex(Index);
    }
}
