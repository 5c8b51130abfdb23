using System.Numerics;
using Zavrin.Common;
using Zavrin.Engine.Async;
using Zavrin.Engine.Core;
using Zavrin.Engine.Tweening;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Images;
using Zavrin.Engine.UI.Layout;
using Zavrin.Engine.UI.Typography;
using Zavrin.UiKit;

namespace Zavrin;

/// <summary>
/// One reward in a popup or a result screen: gold, exp, an item's picture (looked up in the catalogue) or an avatar
/// frame, with its amount. It grows in when its popup plays its tween.
/// </summary>
public class RewardItemView : Behaviour, IResetComponent, ISetDatable
{
    public const string Template = "RewardItemView";
    public const float Size = 132;

    public Image? imgExp, imgGold, imgIcon;
    public Image? imgAvatarFrame;
    public bool hasXInAmount;
    public Text txtAmount = null!;
    public Text? txtName;
    public TweenPlayer tweenPlayer = null!;
    public GameObject? root;
    protected RewardItemModel? _data;

    public RewardItemModel? Data => _data;

    public static void Register(TemplateLibrary templates) => templates.Register(Template, root => Build(root, withName: true));

    /// <summary>A view made on the spot, for the popups that lay their cards out once.</summary>
    public static RewardItemView Create(Transform parent)
    {
        var root = GameObject.CreateUI(Template, parent);
        return Build(root, withName: false);
    }

    public virtual void ResetToDefault()
    {
    }

    public virtual void SetData(object?[] args)
    {
        _data = args is [RewardItemModel reward, ..] ? reward : null;
        txtAmount.GameObject.SetActive(true);
        txtAmount.Value = (hasXInAmount ? "x" : string.Empty) + _data!.Amount.ToString(System.Globalization.CultureInfo.InvariantCulture);
        ShowImage(_data).Forget(nameof(RewardItemView));
    }

    public void Active(bool active) => (root ?? GameObject).SetActive(active);

    public void PlayTweenPlayer() => tweenPlayer.Play();

    /// <summary>Hides every picture, then shows the one of the reward's kind; an item's picture arrives later.</summary>
    protected virtual async Task ShowImage(RewardItemModel reward)
    {
        HideImages();
        switch ((RewardTypeEnum)reward.RewardType)
        {
            case RewardTypeEnum.GOLD:
                imgGold?.GameObject.SetActive(true);
                break;
            case RewardTypeEnum.EXP:
                imgExp?.GameObject.SetActive(true);
                break;
            case RewardTypeEnum.ITEM:
                if (MasterManager.DataManager?.FindItem(reward.ItemId) is not { } item)
                    return;
                if (txtName is not null)
                    txtName.Value = item.Name ?? string.Empty;
                await ShowPicture(reward.ItemId);
                break;
            case RewardTypeEnum.AVATAR_FRAME:
                await ShowFrame(reward.DataId);
                break;
        }
    }

    protected void HideImages()
    {
        imgExp?.GameObject.SetActive(false);
        imgGold?.GameObject.SetActive(false);
        imgIcon?.GameObject.SetActive(false);
        imgAvatarFrame?.GameObject.SetActive(false);
    }

    /// <summary>The avatar frame's picture, once it has loaded.</summary>
    protected async Task ShowFrame(string? frameKey)
    {
        if (imgAvatarFrame is null || MasterManager.DataManager is not { } data)
            return;
        imgAvatarFrame.GameObject.SetActive(true);
        if (string.IsNullOrEmpty(frameKey) || await data.GetAvatarFrame(frameKey) is not { } texture || imgAvatarFrame.IsDestroyed)
            return;
        imgAvatarFrame.Sprite = new Sprite(texture);
        imgAvatarFrame.Color = Color.White;
    }

    /// <summary>The item's icon, shown at once, takes its picture once it has loaded.</summary>
    protected async Task ShowPicture(string? itemId)
    {
        if (imgIcon is null)
            return;
        imgIcon.GameObject.SetActive(true);
        if (string.IsNullOrEmpty(itemId) || await ContentController.Instance.GetImageById(itemId) is not { } texture || imgIcon.IsDestroyed)
            return;
        imgIcon.Sprite = new Sprite(texture);
        imgIcon.Color = Color.White;
    }

    private static RewardItemView Build(GameObject root, bool withName) => Build<RewardItemView>(root, withName, frame: true);

    /// <summary>The card every member of the family shares: a white body, the pictures over each other and the amount under them.</summary>
    protected static T Build<T>(GameObject root, bool withName, bool frame) where T : RewardItemView, new()
    {
        var rect = root.RectTransform!;
        rect.SizeDelta = new Vector2(Size, Size + 20);
        var element = root.AddComponent<LayoutElement>();
        element.PreferredWidth = Size;
        element.PreferredHeight = Size + 20;
        var view = root.AddComponent<T>();
        var body = UiFactory.Group(rect, "Body", stretch: true);
        view.root = body.GameObject;
        UiFactory.Shadow(body, 4);
        UiFactory.Sliced(body, "Card", UiSprites.Panel, Color.White).RectTransform.StretchToParent();
        Image Picture(UiIcon icon, Color tint)
        {
            var image = UiFactory.Icon(body, icon, 76, tint);
            UiFactory.Place(image.RectTransform, new Vector2(0.5f, 0), new Vector2(0, 14), new Vector2(76, 76));
            image.GameObject.SetActive(false);
            return image;
        }
        view.imgGold = Picture(UiIcon.Coin, Color.White);
        view.imgExp = Picture(UiIcon.Star, Color.White);
        // The gift stands in until the item's own picture has loaded.
        view.imgIcon = Picture(UiIcon.Gift, UiTheme.Pink.Fill);
        if (frame)
            view.imgAvatarFrame = Picture(UiIcon.Profile, UiTheme.Purple.Fill);
        view.hasXInAmount = true;
        view.txtAmount = UiFactory.Label(body, string.Empty, UiTheme.BodyText, UiTheme.Ink, TextAnchor.MiddleCenter, bold: true);
        UiFactory.Place(view.txtAmount.RectTransform, new Vector2(0.5f, 1), new Vector2(0, -12), new Vector2(Size - 12, 36));
        if (withName)
        {
            view.txtName = UiFactory.Label(body, string.Empty, UiTheme.SmallText, UiTheme.InkSoft, TextAnchor.MiddleCenter);
            UiFactory.Place(view.txtName.RectTransform, new Vector2(0.5f, 1), new Vector2(0, 18), new Vector2(Size + 20, 28));
        }
        view.tweenPlayer = new TweenPlayer(() =>
        {
            rect.LocalScale = new Vector3(0.01f, 0.01f, 1);
            return rect.ScaleTo(1f, 0.3f).SetEase(Ease.OutBack).SetUpdate(true);
        });
        return view;
    }
}

/// <summary>
/// The level-up and achievement popups' reward cell: an item shows its picture by id without the catalogue, so an id
/// the catalogue lacks still gets its picture.
/// </summary>
public sealed class RewardItemTCPView : RewardItemView
{
    public new const string Template = "RewardItemTCPView";

    public static new void Register(TemplateLibrary templates) => templates.Register(Template, root => Build<RewardItemTCPView>(root, withName: false, frame: true));

    public static new RewardItemTCPView Create(Transform parent) => Build<RewardItemTCPView>(GameObject.CreateUI(Template, parent), withName: false, frame: true);

    protected override async Task ShowImage(RewardItemModel reward)
    {
        if ((RewardTypeEnum)reward.RewardType != RewardTypeEnum.ITEM)
        {
            await base.ShowImage(reward);
            return;
        }
        HideImages();
        await ShowPicture(reward.ItemId);
    }
}

/// <summary>An avatar frame as a reward: the frame of its unique name, no amount.</summary>
public sealed class RewardItemAvatarFrame : RewardItemView
{
    public AvatarFrameModel? Frame { get; private set; }

    public static new RewardItemAvatarFrame Create(Transform parent) => Build<RewardItemAvatarFrame>(GameObject.CreateUI("RewardItemAvatarFrame", parent), withName: false, frame: true);

    public override void SetData(object?[] args)
    {
        Frame = args is [AvatarFrameModel frame, ..] ? frame : null;
        txtAmount.GameObject.SetActive(false);
        HideImages();
        if (Frame is not null)
            ShowFrame(Frame.UniqueName).Forget(nameof(RewardItemAvatarFrame));
    }
}
