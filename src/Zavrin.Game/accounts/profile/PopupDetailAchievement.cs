/*
 * Builds and fills the card that describes a selected achievement. Create lays out the controls in
 * code and returns the component with its fields set; they are null before that, so a card has to
 * come from Create. ProfileAchievementsService then calls InitDetailAchievement for each
 * selection, which overwrites the same controls with the values that AchievementDetailText works
 * out.
 */
using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Images;
using Zavrin.Engine.UI.Typography;
using Zavrin.UiKit;

namespace Zavrin.Login.Profile;

/// <summary>The card beside a tapped achievement: its name, description, progress to the next milestone and the next level's name.</summary>
public sealed class PopupDetailAchievement : Behaviour
{
    public static readonly Vector2 Size = new(340, 340);

    public Text txtTitle = null!;
    public Text txtContent = null!;
    public Text txtTitleNext = null!;
    public Text txtCurrentPoint = null!;
    public Image imgIcon = null!;
    public Slider sliderProgress = null!;
    public GameObject sliderFill = null!;

    public static PopupDetailAchievement Create(Transform parent)
    {
        var card = UiFactory.Panel(parent, Size, UiTheme.Paper, UiTheme.Title, "AchievementDetail");
        var popup = card.GameObject.AddComponent<PopupDetailAchievement>();
        var disc = UiFactory.Sliced(card, "IconDisc", UiSprites.Circle, UiTheme.Title);
        UiFactory.Place(disc.RectTransform, new Vector2(0, 0), new Vector2(22, 22), new Vector2(84, 84));
        popup.imgIcon = UiFactory.Icon(card, UiIcon.Star, 56);
        // The icon is centred on the disc: (84 - 56) / 2 leaves 14 on each side, and 22 + 14 gives
        // the position 36. Changing one size means moving the icon too.
        UiFactory.Place(popup.imgIcon.RectTransform, new Vector2(0, 0), new Vector2(36, 36), new Vector2(56, 56));
        popup.txtTitle = Text(card, new Vector2(122, 24), new Vector2(196, 80), UiTheme.BodyText, UiTheme.Title, bold: true);
        popup.txtContent = Text(card, new Vector2(24, 120), new Vector2(292, 84), UiTheme.SmallText, UiTheme.Ink, bold: false);
        popup.txtTitleNext = Text(card, new Vector2(24, 210), new Vector2(292, 56), UiTheme.SmallText, UiTheme.InkSoft, bold: true);
        var bar = UiFactory.Sliced(card, "Progress", UiSprites.Pill, UiTheme.Cloud);
        UiFactory.Place(bar.RectTransform, new Vector2(0, 0), new Vector2(24, 278), new Vector2(292, 36));
        var fill = UiFactory.Sliced(bar.Transform, "Fill", UiSprites.Pill, UiTheme.Green.Fill);
        fill.RectTransform.StretchToParent();
        popup.sliderProgress = bar.GameObject.AddComponent<Slider>();
        // The slider only displays progress, so the player must not be able to drag it.
        popup.sliderProgress.Interactable = false;
        popup.sliderProgress.FillRect = fill.RectTransform;
        popup.sliderFill = fill.GameObject;
        popup.txtCurrentPoint = UiFactory.Label(bar.Transform, string.Empty, UiTheme.SmallText, UiTheme.Ink, TextAnchor.MiddleCenter, bold: true);
        return popup;
    }

    public void InitDetailAchievement(ProfileAchievementItem item, AchievementDto data)
    {
        var text = AchievementDetailText.Of(data);
        txtTitle.Value = text.Title;
        // The picture comes from the cell, not the record, so the cell must have been filled by
        // InitData first.
        imgIcon.Sprite = item.spriteIcon;
        txtContent.Value = text.Content;
        txtContent.GameObject.SetActive(text.ContentShown);
        // Fill is null at 0 points, which hides the fill object altogether. With 0 points and a
        // milestone of 0 the bar is empty, yet the texts are those of the highest level and the
        // description is hidden.
        sliderFill.SetActive(text.Fill is not null);
        sliderProgress.Value = text.Fill ?? 0f;
        txtTitleNext.Value = text.NextTitle;
        txtCurrentPoint.Value = text.Points;
    }

    private static Text Text(RectTransform card, Vector2 position, Vector2 size, float fontSize, Color colour, bool bold)
    {
        var label = UiFactory.Label(card, string.Empty, fontSize, colour, TextAnchor.MiddleLeft, bold);
        UiFactory.Place(label.RectTransform, Vector2.Zero, position, size);
        label.HorizontalOverflow = HorizontalWrapMode.Wrap;
        // Names and descriptions come from the data, so markup in them is shown as typed instead
        // of being applied.
        label.RichText = false;
        label.ResizeTextForBestFit = true;
        label.ResizeTextMinSize = 18;
        // Best fit picks a size from 18 up to the requested one, cut to a whole number, so
        // fontSize should not be below 18.
        label.ResizeTextMaxSize = (int)fontSize;
        return label;
    }
}
