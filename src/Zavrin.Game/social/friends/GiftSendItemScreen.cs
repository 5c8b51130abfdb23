/*
 * Draws one gift as a square tile and reports a tap on it. Build makes the tile with its overlay
 * and both marks hidden, InitItemSendGift fills it from an item, and Start connects the button.
 * The tap's topic carries the tile itself, so a listener can read ItemModel from it. A tile knows
 * nothing of its neighbours: clearing their overlay with HideItemSelected is left to the code that
 * holds them.
 */
using System.Globalization;
using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Typography;
using Zavrin.Common;
using Zavrin.UiKit;

namespace Zavrin;

/// <summary>One gift of the gift dialog: its gold or experience mark and amount; a tap picks it.</summary>
public sealed class GiftSendItemScreen : Behaviour
{
    public const float Size = 190;

    public Button btnItem = null!;
    public GameObject selectedOb = null!, goldOb = null!, expOb = null!;
    public Text? txtScore;
    public Text txtCount = null!;
    private ItemModel? _itemModel;

    public ItemModel? ItemModel => _itemModel;

    protected override void Start()
    {
        btnItem.OnClick.RemoveAllListeners();
        btnItem.OnClick.AddListener(OnClickItem);
    }

    public void OnClickItem()
    {
        SoundManager.Instance.PlaySFX(SFX_NAME.BUTTON);
        // Notified before the overlay goes on, so a listener that hides the overlay of the tiles
        // during the notice does not put out the one just tapped.
        EventManager.Instance.Notify(EventNameFriend.ClickItemGift, this);
        ShowItemSelected();
    }

    /// <summary>
    /// Expects a tile fresh from Build, since it turns marks on but none off. Null changes nothing;
    /// a type other than Gold or Exp gets its count without a mark.
    /// </summary>
    public void InitItemSendGift(ItemModel? itemModel)
    {
        if (itemModel is null)
            return;
        _itemModel = itemModel;
        if (itemModel.GameType == GameTypeEnum.Gold)
            goldOb.SetActive(true);
        if (itemModel.GameType == GameTypeEnum.Exp)
            expOb.SetActive(true);
        txtCount.Value = itemModel.Count.ToString(CultureInfo.InvariantCulture);
    }

    public void ShowItemSelected() => selectedOb.SetActive(true);

    public void HideItemSelected() => selectedOb.SetActive(false);

    public static GiftSendItemScreen Build(Transform parent)
    {
        var tile = UiFactory.Panel(parent, new Vector2(Size, Size), UiTheme.Cream, UiTheme.PaperEdge, "Gift");
        tile.GameObject.AddComponent<Engine.UI.Layout.LayoutElement>().PreferredWidth = Size;
        var view = tile.GameObject.AddComponent<GiftSendItemScreen>();
        var selected = UiFactory.Sliced(tile, "Selected", UiSprites.Panel, UiTheme.Green.Fill.WithAlpha(0.45f));
        selected.RectTransform.StretchToParent();
        view.selectedOb = selected.GameObject;
        // Both marks take the same place, so InitItemSendGift should light only one.
        GameObject Mark(UiIcon icon)
        {
            var image = UiFactory.Icon(tile, icon, 96);
            UiFactory.Place(image.RectTransform, new Vector2(0.5f, 0), new Vector2(0, 22), new Vector2(96, 96));
            image.GameObject.SetActive(false);
            return image.GameObject;
        }
        view.goldOb = Mark(UiIcon.Coin);
        view.expOb = Mark(UiIcon.Star);
        view.txtCount = UiFactory.Label(tile, string.Empty, UiTheme.ButtonText, UiTheme.Ink, TextAnchor.MiddleCenter, bold: true);
        UiFactory.Place(view.txtCount.RectTransform, new Vector2(0.5f, 1), new Vector2(0, -16), new Vector2(Size - 20, 40));
        view.btnItem = tile.GameObject.AddComponent<Button>();
        view.HideItemSelected();
        return view;
    }
}
