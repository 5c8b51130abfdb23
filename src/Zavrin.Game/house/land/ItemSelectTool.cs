/*
 * Builds and fills one cell of a tool list, then reports clicks on it. Create lays out the button
 * with both background panels, the picture and the labels; SetData then stores a tool, refreshes
 * the texts and panels at once and loads the picture afterwards. The stored tool drives
 * everything: IsEnough decides the amount's colour, the visible panel and which of the two click
 * actions runs. A cell can be given another tool while a picture is still loading, so the late
 * result is checked before it is shown.
 */
using System.Globalization;
using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Images;
using Zavrin.Engine.UI.Typography;
using Zavrin.UiKit;

namespace Zavrin;

/// <summary>One tool in the tool choice: its picture, how many the user owns and how long the cleaning takes.</summary>
public sealed class ItemSelectTool : Behaviour
{
    public static readonly Vector2 Size = new(150, 200);

    public Button? btn;
    public Image? imageIcon;
    public Text? textAmount, textTime;
    public Color outlineColorEnough = UiTheme.Green.Fill;
    public Color outlineColorNotEnough = UiTheme.Red.Fill;
    public GameObject? objectNormal, objectDisable;
    public string FormatEnough = "{0}/{1}";
    public string FormatNotEnough = "<color=red>{0}</color>/{1}";
    private CleaningTool? _data;

    public CleaningTool? Data => _data;

    public Action<ItemSelectTool>? OnClickToolWhenEnough { get; set; }
    public Action<ItemSelectTool>? OnClickToolWhenNotEnough { get; set; }

    public static ItemSelectTool Create(Transform parent)
    {
        var root = GameObject.CreateUI("Tool", parent).RectTransform!;
        root.SizeDelta = Size;
        var cell = root.GameObject.AddComponent<ItemSelectTool>();
        // The button gets no click action here; Start adds Click once btn has been assigned.
        cell.btn = UiFactory.Button(root, string.Empty, new ButtonStyle(UiTheme.Paper, UiTheme.Ink), null, Size);
        UiFactory.Place(cell.btn.GameObject.RectTransform!, new Vector2(0.5f, 0.5f), Vector2.Zero, Size);
        var face = cell.btn.Transform;
        var normal = UiFactory.Sliced(face, "Enough", UiSprites.Panel, UiTheme.Mint);
        UiFactory.Place(normal.RectTransform, new Vector2(0.5f, 0), new Vector2(0, 8), new Vector2(Size.X - 16, 112));
        // This panel and the not-enough one share the same place and size (134 wide, from 150 -
        // 16), so SetStateDisplay can swap them without moving anything.
        cell.objectNormal = normal.GameObject;
        var disable = UiFactory.Sliced(face, "NotEnough", UiSprites.Panel, UiTheme.Cream);
        UiFactory.Place(disable.RectTransform, new Vector2(0.5f, 0), new Vector2(0, 8), new Vector2(Size.X - 16, 112));
        var plus = UiFactory.Sliced(disable.Transform, "Buy", UiSprites.Circle, UiTheme.Orange.Fill);
        UiFactory.Place(plus.RectTransform, new Vector2(1, 0), new Vector2(-4, 4), new Vector2(36, 36));
        UiFactory.Icon(plus.Transform, UiIcon.Plus, 24);
        cell.objectDisable = disable.GameObject;
        // The faint bag stands in while no picture has loaded. The picture is made after it, at
        // 100 against 64, so that it lies over the bag.
        var placeholder = UiFactory.Icon(face, UiIcon.Bag, 64, UiTheme.InkSoft.WithAlpha(0.35f));
        UiFactory.Place(placeholder.RectTransform, new Vector2(0.5f, 0), new Vector2(0, 32), new Vector2(64, 64));
        cell.imageIcon = GameObject.CreateUI("Picture", face).AddComponent<Image>();
        UiFactory.Place(cell.imageIcon.RectTransform, new Vector2(0.5f, 0), new Vector2(0, 14), new Vector2(100, 100));
        cell.imageIcon.PreserveAspect = true;
        // The picture lies over the button, so it must not catch the pointer itself.
        cell.imageIcon.RaycastTarget = false;
        // Clear until SetData has a texture; otherwise an image with no sprite could hide the bag
        // behind a plain block.
        cell.imageIcon.Color = Color.Clear;
        cell.textAmount = UiFactory.Label(face, string.Empty, UiTheme.TitleText, UiTheme.Ink, TextAnchor.MiddleCenter, bold: true);
        UiFactory.Place(cell.textAmount.RectTransform, new Vector2(0.5f, 1), new Vector2(0, -40), new Vector2(Size.X - 20, 36));
        cell.textTime = UiFactory.Label(face, string.Empty, UiTheme.SmallText, UiTheme.InkSoft, TextAnchor.MiddleCenter);
        UiFactory.Place(cell.textTime.RectTransform, new Vector2(0.5f, 1), new Vector2(0, -10), new Vector2(Size.X - 20, 30));
        return cell;
    }

    protected override void Start() => btn?.OnClick.AddListener(Click);

    /// <summary>
    /// A cell without a tool counts as not enough. The picture's key doesn't use this test: it
    /// looks only at whether the owned count is zero.
    /// </summary>
    public bool IsEnough => _data?.IsEnough() ?? false;

    public async Task SetData(CleaningTool? dataTool)
    {
        // Must come first, because the three setters below read the stored tool and not the
        // parameter.
        _data = dataTool;
        SetTextAmount();
        SetTextTime();
        SetStateDisplay();
        if (_data is null || imageIcon is null)
            return;
        var texture = await ItemContent.LoadImageContent(SetKeyItem());
        // The wait may outlast the cell or its tool. If tool B is set while A's picture loads, A's
        // texture arrives, no longer matches the stored tool and is dropped.
        if (texture is not null && imageIcon.IsAlive() && ReferenceEquals(_data, dataTool))
        {
            imageIcon.Sprite = new Sprite(texture);
            imageIcon.Color = Color.White;
        }
    }

    /// <summary>An owned tool shows its picture; a missing one its greyed picture.</summary>
    public string SetKeyItem() => _data is { exist: not 0 } ? _data.ItemId ?? string.Empty : "Disable_" + _data?.ItemId;

    public void SetTextAmount()
    {
        // With no tool the label keeps its earlier text.
        if (textAmount is null || _data is null)
            return;
        textAmount.Value = _data.exist.ToString(CultureInfo.InvariantCulture);
        textAmount.Color = IsEnough ? outlineColorEnough : outlineColorNotEnough;
    }

    public void SetTextTime()
    {
        if (textTime is not null && _data is not null)
            textTime.Value = GetTimeString(_data.DefaultTime);
    }

    public void SetStateDisplay()
    {
        // Exactly one panel is on after this; with no tool it is the not-enough one.
        objectNormal?.SetActive(IsEnough);
        objectDisable?.SetActive(!IsEnough);
    }

    /// <summary>Seconds as "45s", "1.5m" or "2h": one decimal at most, halves to even.</summary>
    public static string GetTimeString(float duration)
    {
        // The unit is chosen from the unrounded seconds, and a limit belongs to the larger unit:
        // 60 gives "1m" and 3600 gives "1h". Rounding follows, so 75 becomes 1.25 and then "1.2m".
        var (value, unit) = duration < 60 ? (duration, "s") : duration < 3600 ? (duration / 60, "m") : (duration / 3600, "h");
        return Math.Round(value, 1, MidpointRounding.ToEven).ToString(CultureInfo.InvariantCulture) + unit;
    }

    /// <summary>Letting go of the cell changes nothing on it: the popup refills every cell when it opens again.</summary>
    public void SetDeselect()
    {
    }

    public void Click()
    {
        if (IsEnough)
        {
            // The action runs before the log reads the stored tool, so a handler that gives this
            // cell another tool would also change the name that is logged.
            OnClickToolWhenEnough?.Invoke(this);
            AnalyticsManager.Instance.LogEventWithParameter("HouseClickTool", new Dictionary<string, object?> { ["Tool"] = _data?.name });
        }
        else
        {
            OnClickToolWhenNotEnough?.Invoke(this);
        }
    }
}
