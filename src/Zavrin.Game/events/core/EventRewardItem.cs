/*
 * Draws one reward as a picture with an amount and opens its details on a tap. Build creates the
 * cell with all three pictures in place; Init, which can run again on the same cell, shows the one
 * that fits the reward type. Gold and experience use built-in icons, while items and avatar frames
 * load theirs in the background. A tap goes through the detail panel given to Init.
 */
using System.Globalization;
using System.Numerics;
using System.Text.Json;
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Typography;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Images;
using Zavrin.UiKit;

namespace Zavrin;

/// <summary>One reward cell of a mission row: a picture by reward type and the amount; a tap shows what it is.</summary>
public sealed class EventRewardItem : Behaviour
{
    public const float Size = 86;

    public Image? imgGold, imgExp, icon;
    public Text? amountText;
    public Button? buttonShowInfo;
    private RewardItemModel? _model;
    private EventDetail? _eventDetail;

    public RewardItemModel? Model => _model;

    public void Init(RewardItemModel model, EventDetail eventDetail)
    {
        _model = model;
        _eventDetail = eventDetail;
        // All three are hidden first, so a reused cell keeps no earlier picture, and a type not
        // handled below shows only its amount.
        imgGold?.GameObject.SetActive(false);
        imgExp?.GameObject.SetActive(false);
        icon?.GameObject.SetActive(false);
        if (amountText is not null)
            amountText.Value = "<size=20>x</size>" + model.Amount.ToString(CultureInfo.InvariantCulture);
        switch ((RewardTypeEnum)model.RewardType)
        {
            case RewardTypeEnum.GOLD:
                imgGold?.GameObject.SetActive(true);
                break;
            case RewardTypeEnum.EXP:
                imgExp?.GameObject.SetActive(true);
                break;
            case RewardTypeEnum.ITEM or RewardTypeEnum.AVATAR_FRAME:
                icon?.GameObject.SetActive(true);
                // Items are looked up by ItemId and avatar frames by DataId. The load is not
                // awaited, so the icon keeps its current picture until the texture arrives.
                _ = LoadIcon(model.RewardType == (int)RewardTypeEnum.ITEM ? model.ItemId : model.DataId);
                break;
        }
    }

    // Content keys are looked up in the catalogue, never made into a path.
    private async Task LoadIcon(string? key)
    {
        var texture = string.IsNullOrEmpty(key) ? null : await ContentController.Instance.GetImageById(key);
        // The cell may have been destroyed during the await, so it is checked before the icon is
        // touched; a missing texture leaves the picture as it was.
        if (texture is null || !this.IsAlive() || icon is null)
            return;
        icon.Sprite = new Sprite(texture);
    }

    public void OnClickShowInfo()
    {
        // The details need a non-empty ItemId whatever the reward type; otherwise the tap only
        // logs the model as an error.
        if (_model is { ItemId.Length: > 0 } model)
            _ = _eventDetail?.ShowRewardInfo(model);
        else
            Debugger.Log("OnClickShowInfo() fail " + JsonSerializer.Serialize(_model), LogLevel.ERROR);
    }

    public static EventRewardItem Build(Transform parent)
    {
        var cell = UiFactory.Panel(parent, new Vector2(Size, Size), UiTheme.Cloud, UiTheme.PaperEdge, "Reward");
        var item = cell.GameObject.AddComponent<EventRewardItem>();
        item.buttonShowInfo = cell.GameObject.AddComponent<Button>();
        // The panel must have a child named Body carrying an Image, or building the cell fails
        // here.
        item.buttonShowInfo.TargetGraphic = cell.Find("Body")!.GetComponent<Image>();
        item.buttonShowInfo.OnClick.AddListener(item.OnClickShowInfo);
        item.imgGold = UiFactory.Icon(cell, UiIcon.Coin, 52, UiTheme.Gold);
        item.imgExp = UiFactory.Icon(cell, UiIcon.Star, 52, UiTheme.Orange.Fill);
        item.icon = UiFactory.Icon(cell, UiIcon.Gift, 56);
        // Interface y runs down, so -8 lifts the pictures, away from the amount in the lower
        // corner.
        foreach (var picture in (Image[])[item.imgGold, item.imgExp, item.icon])
            picture.RectTransform.AnchoredPosition = new Vector2(0, -8);
        item.amountText = UiFactory.Label(cell, string.Empty, UiTheme.SmallText, UiTheme.Ink, TextAnchor.LowerRight, bold: true);
        // Init wraps the x in a size tag, which would appear as literal text without this.
        item.amountText.RichText = true;
        item.amountText.RectTransform.SizeDelta = new Vector2(-10, -6);
        return item;
    }
}
