/*
 * Build lays out the cell with a count of 0 and an icon without a picture; Init, called on the
 * result, then shows the real count at once and the picture once ContentController has returned
 * it.
 */
using System.Globalization;
using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Typography;
using Zavrin.Engine.UI.Images;
using Zavrin.UiKit;

namespace Zavrin.Event.CollectLetterEvent;

/// <summary>One held letter of the collect-letter panel: its picture and how many the player holds.</summary>
public sealed class LetterCollected : Behaviour
{
    public Image? icon;
    public Text? amountText;

    public string? Id { get; private set; }

    public int Amount { get; private set; }

    public async Task Init(string id, int amount)
    {
        Id = id;
        Amount = amount;
        if (amountText is not null)
            amountText.Value = amount.ToString(CultureInfo.InvariantCulture);
        var picture = await ContentController.Instance.GetImageById(id);
        // The cell can be destroyed while the picture is awaited, so it is checked again before
        // its icon is touched; with no picture the icon stays as it was.
        if (picture is not null && this.IsAlive() && icon is not null)
            icon.Sprite = new Sprite(picture);
    }

    public static LetterCollected Build(Transform parent)
    {
        var cell = UiFactory.Panel(parent, new Vector2(96, 110), UiTheme.Cloud, UiTheme.PaperEdge, "Held");
        var item = cell.GameObject.AddComponent<LetterCollected>();
        item.icon = GameObject.CreateUI("Icon", cell).AddComponent<Image>();
        // A picture that is not square is fitted into the 70 by 70 area without stretching.
        item.icon.PreserveAspect = true;
        UiFactory.Place(item.icon.RectTransform, new Vector2(0.5f, 0), new Vector2(0, 8), new Vector2(70, 70));
        item.amountText = UiFactory.Label(cell, "0", UiTheme.BodyText, UiTheme.Title, bold: true);
        UiFactory.Place(item.amountText.RectTransform, new Vector2(0.5f, 1), new Vector2(0, -4), new Vector2(90, 28));
        return item;
    }
}
