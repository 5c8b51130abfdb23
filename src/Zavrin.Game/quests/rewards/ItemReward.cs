using System.Numerics;
using Zavrin.Common;
using Zavrin.Engine.Async;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Images;
using Zavrin.Engine.UI.Layout;
using Zavrin.Engine.UI.Typography;
using Zavrin.UiKit;

namespace Zavrin;

/// <summary>
/// One reward on a result screen or a quest's detail: the background of the item's tier, its picture (gold, exp or
/// the item's own) and its amount, which shows only from 2 up and shortens from 100,000 (150K). A cell can be marked
/// as chosen.
/// </summary>
public sealed class ItemReward : Behaviour, ISetDatable
{
    public Image? imgExp, imgGold, imgItem;
    public GameObject? objSelected;
    public Text? txtAmount;
    /// <summary>One background per item tier, in tier order; the first is every other reward's.</summary>
    public List<GameObject> backgrounds = new();
    public bool hasXInAmount = true;
    private RewardItemModel? _data;

    /// <summary>The side of a quest detail's square slot.</summary>
    public const float Size = QuestLook.RewardSlotSize;

    public RewardItemModel? Data => _data;

    /// <summary>A square slot of a quest's detail, sized for its row.</summary>
    public static ItemReward Create(Transform parent) => Create(parent, new Vector2(Size, Size));

    /// <summary>
    /// A cell of the given size: a wide one sets its picture left of the amount, a square one above it.
    /// </summary>
    public static ItemReward Create(Transform parent, Vector2 size)
    {
        var rect = UiFactory.Group(parent, nameof(ItemReward), stretch: false);
        rect.SizeDelta = size;
        var element = rect.GameObject.AddComponent<LayoutElement>();
        element.PreferredWidth = size.X;
        element.PreferredHeight = size.Y;
        var cell = rect.GameObject.AddComponent<ItemReward>();
        UiFactory.Shadow(rect, 4);
        foreach (var tier in Enum.GetValues<ItemTierEnum>())
        {
            var background = UiFactory.Sliced(rect, "Background" + tier, UiSprites.Panel, ImageTierSO.Default.Icons.Dictionary[tier]);
            background.RectTransform.StretchToParent();
            cell.backgrounds.Add(background.GameObject);
        }
        var wide = size.X >= size.Y * 1.4f;
        var side = wide ? size.Y * 0.66f : size.Y * 0.56f;
        Image Picture(UiIcon icon)
        {
            var image = UiFactory.Icon(rect, icon, side);
            if (wide)
                UiFactory.Place(image.RectTransform, new Vector2(0, 0.5f), new Vector2(10, 0), new Vector2(side, side));
            else
                UiFactory.Place(image.RectTransform, new Vector2(0.5f, 0), new Vector2(0, size.Y * 0.1f), new Vector2(side, side));
            image.GameObject.SetActive(false);
            return image;
        }
        cell.imgGold = Picture(UiIcon.Coin);
        cell.imgExp = Picture(UiIcon.Star);
        cell.imgItem = Picture(UiIcon.Gift);
        cell.txtAmount = wide
            ? UiFactory.Label(rect, string.Empty, size.Y > 70 ? UiTheme.TitleText : UiTheme.BodyText, UiTheme.Title, TextAnchor.MiddleRight, bold: true)
            : UiFactory.Label(rect, string.Empty, UiTheme.BodyText, UiTheme.Ink, TextAnchor.MiddleCenter, bold: true);
        if (wide)
            UiFactory.Place(cell.txtAmount.RectTransform, new Vector2(1, 0.5f), new Vector2(-10, 0), new Vector2(size.X - side - 28, size.Y - 10));
        else
            UiFactory.Place(cell.txtAmount.RectTransform, new Vector2(0.5f, 1), new Vector2(0, -6), new Vector2(size.X - 12, size.Y * 0.28f));
        var mark = UiFactory.Icon(rect, UiIcon.Check, 36, UiTheme.Green.Fill);
        UiFactory.Place(mark.RectTransform, new Vector2(1, 0), new Vector2(6, -6), new Vector2(36, 36));
        cell.objSelected = mark.GameObject;
        cell.objSelected.SetActive(false);
        return cell;
    }

    public void SetData(object?[] args)
    {
        if (args is [RewardItemModel reward, ..])
            Init(reward);
    }

    /// <summary>The background, then the picture, then the amount.</summary>
    public void Init(RewardItemModel reward)
    {
        _data = reward;
        var item = reward.RewardType == (int)RewardTypeEnum.ITEM ? MasterManager.DataManager?.FindItem(reward.ItemId) : null;
        if (backgrounds.Count > 0)
        {
            var tier = (int)(item?.ItemTier ?? ItemTierEnum.COMMON);
            for (var i = 0; i < backgrounds.Count; i++)
                backgrounds[i].SetActive(i == (tier < backgrounds.Count ? tier : 0));
        }
        imgExp?.GameObject.SetActive(false);
        imgGold?.GameObject.SetActive(false);
        imgItem?.GameObject.SetActive(false);
        switch ((RewardTypeEnum)reward.RewardType)
        {
            case RewardTypeEnum.GOLD:
                imgGold?.GameObject.SetActive(true);
                break;
            case RewardTypeEnum.EXP:
                imgExp?.GameObject.SetActive(true);
                break;
            case RewardTypeEnum.ITEM:
                ShowPicture(reward.ItemId).Forget(nameof(ItemReward));
                break;
        }
        if (txtAmount is null)
            return;
        // Read as unsigned, as the server's counts are: 0 and 1 say nothing, anything else (a negative too) shows.
        var shown = (ulong)reward.Amount >= 2;
        txtAmount.GameObject.SetActive(shown);
        if (shown)
            txtAmount.Value = (hasXInAmount ? "x" : string.Empty) + Utils.ConvertMoneyToString(reward.Amount, 0);
    }

    public void SetActiveSelected(bool selected) => objSelected?.SetActive(selected);

    // The item's own picture by its id, shown as it arrives; the gift stands in until then.
    private async Task ShowPicture(string? itemId)
    {
        if (imgItem is null)
            return;
        imgItem.GameObject.SetActive(true);
        if (string.IsNullOrEmpty(itemId) || await ContentController.Instance.GetImageById(itemId) is not { } texture || imgItem.IsDestroyed || _data?.ItemId != itemId)
            return;
        imgItem.Sprite = new Sprite(texture);
        imgItem.Color = Color.White;
    }
}
