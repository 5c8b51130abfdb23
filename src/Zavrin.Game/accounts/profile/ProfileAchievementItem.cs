/*
 * Draws one cell of the achievement grid and handles the tap on it. Create builds all the layers
 * once, and InitData switches them between a badge and an empty cell, so a cell can be filled
 * again later. A tap goes to ProfileAchievementsService, which deselects the previous cell and
 * fills the detail card, and then the cell marks itself as selected. Variable holds the current
 * record, and whether it has a value decides if the cell can be tapped.
 */
using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Images;
using Zavrin.UiKit;

namespace Zavrin.Login.Profile;

/// <summary>One badge of the achievement grid: the level's icon on the tier's colour, or the look of an empty cell.</summary>
public sealed class ProfileAchievementItem : Behaviour
{
    public static readonly Vector2 Size = new(176, 110);

    /// <summary>
    /// Besides colouring empty cells, this is the last fallback of ShowImgBg.
    /// </summary>
    private static readonly Color EmptyFill = new(0.93f, 0.93f, 0.93f, 0.55f);

    public Image imgIcon = null!;
    public Image imgBg = null!;
    public GameObject iconDisc = null!;
    public Button btnShowInfo = null!;
    public GameObject selectedOb = null!;
    public GameObject highlightOb = null!;
    public GameObject iconNodata = null!;
    public GameObject bgNodata = null!;
    public GameObject dotItem = null!;
    public ImageTierSO imageTierSO = ImageTierSO.Default;

    private ProfileAchievementsService _service = null!;

    public int IndexAchievementItem { get; private set; }

    /// <summary>
    /// It starts as an empty variable, not null, because HideSelectedItem reads it before InitData
    /// has run.
    /// </summary>
    public ProfileAchievementItemVariable Variable { get; private set; } = new();

    public Sprite? spriteIcon => imgIcon.Sprite;

    public static ProfileAchievementItem Create(Transform parent, ProfileAchievementsService service)
    {
        var root = GameObject.CreateUI("Achievement", parent);
        root.RectTransform!.SizeDelta = Size;
        var item = root.AddComponent<ProfileAchievementItem>();
        item._service = service;
        // The layers are created from back to front, so this order matters: selection frame,
        // backgrounds, highlight, disc, icon, then the red dot.
        item.selectedOb = UiFactory.Sliced(root.Transform, "Selected", UiSprites.Panel, UiTheme.Title).GameObject;
        item.selectedOb.RectTransform!.StretchToParent();
        // Added to the stretched size, this makes the frame 186 by 120 around a cell of 176 by
        // 110, so a rim of 5 shows on each side. The highlight below uses -16 and stays 8 inside
        // the edge.
        item.selectedOb.RectTransform.SizeDelta = new Vector2(10, 10);
        item.bgNodata = UiFactory.Sliced(root.Transform, "EmptyBackground", UiSprites.Panel, EmptyFill).GameObject;
        item.bgNodata.RectTransform!.StretchToParent();
        item.imgBg = UiFactory.Sliced(root.Transform, "Background", UiSprites.Panel, Color.White);
        item.imgBg.RectTransform.StretchToParent();
        item.highlightOb = UiFactory.Sliced(root.Transform, "Highlight", UiSprites.Panel, Color.White.WithAlpha(0.35f)).GameObject;
        item.highlightOb.RectTransform!.StretchToParent();
        item.highlightOb.RectTransform.SizeDelta = new Vector2(-16, -16);
        var empty = UiFactory.Icon(root.Transform, UiIcon.Trophy, 58, UiTheme.InkSoft.WithAlpha(0.35f));
        item.iconNodata = empty.GameObject;
        // White pictograms read on a dark disc whatever the tier's pastel.
        item.iconDisc = UiFactory.Sliced(root.Transform, "IconDisc", UiSprites.Circle, UiTheme.Title).GameObject;
        UiFactory.Place(item.iconDisc.RectTransform!, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(88, 88));
        item.imgIcon = UiFactory.Icon(root.Transform, UiIcon.Star, 60);
        item.btnShowInfo = root.AddComponent<Button>();
        item.btnShowInfo.TargetGraphic = item.imgBg;
        item.btnShowInfo.OnClick.AddListener(item.OnClickItem);
        root.AddComponent<ZaviButtonEffect>();
        item.dotItem = UiFactory.Badge(root.Transform).GameObject;
        // Variable is still empty here, so this also leaves the button off until InitData brings a
        // record.
        item.HideSelectedItem();
        return item;
    }

    /// <summary>Fills the cell; <paramref name="isMine"/> shows the red dot of a level the player has not looked at.</summary>
    public void InitData(ProfileAchievementItemVariable data, int index, bool isMine)
    {
        // Variable must be replaced before HideSelectedItem runs, since that method sets the
        // button from the new record.
        Variable = data;
        SetItemIndex(index);
        HideSelectedItem();
        if (data.Value is not { } value)
        {
            iconNodata.SetActive(true);
            bgNodata.SetActive(true);
            imgBg.GameObject.SetActive(false);
            imgIcon.GameObject.SetActive(false);
            iconDisc.SetActive(false);
            btnShowInfo.Interactable = false;
            dotItem.SetActive(false);
            return;
        }
        iconNodata.SetActive(false);
        bgNodata.SetActive(false);
        imgBg.GameObject.SetActive(true);
        btnShowInfo.Interactable = true;
        dotItem.SetActive(isMine && value.RedDot);
        ShowImgIcon(data.listIcon, value.Level);
        ShowImgBg(value.Level);
        // A kind not reached yet keeps its badge in grey.
        if (iconDisc.GetComponent<Image>() is { } disc)
            disc.Color = value.Level > 0 ? UiTheme.Title : UiTheme.Gray.Fill;
    }

    public void ShowImgIcon(IReadOnlyList<Sprite> listSprite, int index)
    {
        // With the four built-in icons, level 6 shows the one at index 3. When the kind has no
        // icons, the disc is hidden together with the icon.
        var icon = IconAchievementSO.IconOf(listSprite, index);
        imgIcon.Sprite = icon;
        imgIcon.GameObject.SetActive(icon is not null);
        iconDisc.SetActive(icon is not null);
    }

    /// <summary>The tier colour of the level, limited to the tiers 0 to 6; a tier without a colour takes the first tier's.</summary>
    public void ShowImgBg(int level)
    {
        var tier = (ItemTierEnum)Math.Clamp(level, 0, 6);
        var colours = imageTierSO.Icons.Dictionary;
        // If the set lacks the first tier's colour as well, the pale fill of an empty cell is
        // used.
        imgBg.Color = colours.TryGetValue(tier, out var colour) ? colour : colours.GetValueOrDefault(ItemTierEnum.COMMON, EmptyFill);
    }

    /// <summary>
    /// The service turns this index into the card's place: index 6 gives column 2, row 1 and an
    /// arrow on the right.
    /// </summary>
    public void SetItemIndex(int index) => IndexAchievementItem = index;

    public void ShowSelectedItem()
    {
        // A selected cell takes no further taps; HideSelectedItem enables it again when another
        // cell is chosen.
        btnShowInfo.Interactable = false;
        selectedOb.SetActive(true);
        highlightOb.SetActive(true);
    }

    public void HideSelectedItem()
    {
        btnShowInfo.Interactable = Variable.Value is not null;
        selectedOb.SetActive(false);
        highlightOb.SetActive(false);
    }

    public void OnClickItem()
    {
        // The service goes first because it calls HideSelectedItem on the cell it holds. In the
        // reverse order, a cell that was still held would lose the look it had just been given.
        _service.ShowAchievementItem(this);
        ShowSelectedItem();
        if (dotItem.ActiveSelf && Variable.Value is { } value)
        {
            // The dot is hidden before the call, so a later tap does not report the same level
            // again. The call is not awaited; MarkSeen logs its failures itself.
            dotItem.SetActive(false);
            _ = _service.MarkSeen(value);
        }
    }
}
