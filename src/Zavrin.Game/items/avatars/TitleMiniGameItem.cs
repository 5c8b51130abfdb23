/*
 * Builds and fills one tappable row of a title list, entirely from code. Create assembles the
 * background, button, mark and two labels and returns the row unmarked; InitData must follow,
 * since until then the labels are empty and Data is null. ProfileTitlePanel hangs its tap handler
 * on BtnClick and moves the mark with ShowHideSeleted. The row decides nothing about what is worn:
 * it only shows what the panel tells it.
 */
using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Typography;
using Zavrin.UiKit;

namespace Zavrin;

/// <summary>One title in the profile's title list: its name, the time it has left and, when worn, its mark.</summary>
public sealed class TitleMiniGameItem : Behaviour
{
    public static readonly Vector2 Size = new(740, 72);

    public Text txtNameTitle = null!;
    public Text txtTimeLeft = null!;
    public Button btnClick = null!;
    public GameObject onSlected = null!;

    private string? _id;
    private string? _name;
    /// <summary>
    /// DateTime.MinValue, also the value before InitData, stands for a title without end in
    /// TitleChoice.TimeLeft.
    /// </summary>
    private DateTime _expiredDate;

    public Button BtnClick => btnClick;

    public string? Id => _id;

    /// <summary>The title's name term (the row's own name, not its object's).</summary>
    public new string? Name => _name;

    public DateTime ExpiredDate => _expiredDate;

    /// <summary>The row as the server sent it.</summary>
    public TitleMiniGameDTO? Data { get; private set; }

    /// <summary>
    /// Read from the mark object itself, so there is no separate flag to keep in step; PostUseTitle
    /// relies on this right after setting the marks.
    /// </summary>
    public bool IsWorn => onSlected.ActiveSelf;

    public static TitleMiniGameItem Create(Transform parent)
    {
        var root = GameObject.CreateUI("TitleRow", parent);
        root.RectTransform!.SizeDelta = Size;
        var back = UiFactory.Sliced(root.Transform, "Background", UiSprites.Panel, UiTheme.Cream);
        back.RectTransform.StretchToParent();
        var item = root.AddComponent<TitleMiniGameItem>();
        item.btnClick = root.AddComponent<Button>();
        item.btnClick.TargetGraphic = back;
        var worn = UiFactory.Sliced(root.Transform, "Worn", UiSprites.Panel, UiTheme.Green.Fill.WithAlpha(0.25f));
        worn.RectTransform.StretchToParent();
        var check = UiFactory.Icon(worn.Transform, UiIcon.Check, 40, UiTheme.Green.Fill);
        UiFactory.Place(check.RectTransform, new Vector2(0, 0.5f), new Vector2(16, 0), new Vector2(40, 40));
        item.onSlected = worn.GameObject;
        item.txtNameTitle = UiFactory.Label(root.Transform, string.Empty, UiTheme.BodyText, UiTheme.Ink, TextAnchor.MiddleLeft, bold: true);
        // The columns share the 740 of Size: 40 for the check, 440 for the name and 200 for the
        // time leave 60 for margins and gaps, so widening one takes room from another.
        UiFactory.Place(item.txtNameTitle.RectTransform, new Vector2(0, 0.5f), new Vector2(70, 0), new Vector2(440, Size.Y - 8));
        item.txtNameTitle.ResizeTextForBestFit = true;
        item.txtNameTitle.ResizeTextMinSize = (int)UiTheme.SmallText;
        item.txtNameTitle.ResizeTextMaxSize = (int)UiTheme.BodyText;
        item.txtTimeLeft = UiFactory.Label(root.Transform, string.Empty, UiTheme.SmallText, UiTheme.InkSoft, TextAnchor.MiddleRight);
        UiFactory.Place(item.txtTimeLeft.RectTransform, new Vector2(1, 0.5f), new Vector2(-20, 0), new Vector2(200, Size.Y - 8));
        // A new row starts unworn; without this IsWorn would be true for each row until the panel
        // hid its mark.
        worn.GameObject.SetActive(false);
        return item;
    }

    /// <summary>
    /// Leaves the mark alone, so a refilled row keeps its worn state until ShowHideSeleted is
    /// called.
    /// </summary>
    public void InitData(TitleMiniGameDTO data)
    {
        Data = data;
        _id = data.TitleId;
        _name = data.Name;
        _expiredDate = data.ExpiredDate;
        txtNameTitle.Value = TextTerms.Localize(data.Name);
        SetTimeLeft(data);
    }

    public void SetTimeLeft(TitleMiniGameDTO data)
    {
        // Computed once per call, so the label does not count down by itself. With 5 hours 20
        // minutes left it shows 5 and the hours term; with 30 hours, 1.25 days, it shows 1 and the
        // days term. Null, for no end, hides the label.
        var left = TitleChoice.TimeLeft(data.ExpiredDate, DateTime.UtcNow);
        txtTimeLeft.GameObject.SetActive(left is not null);
        txtTimeLeft.Value = left ?? string.Empty;
    }

    public void ShowHideSeleted(bool isShow) => onSlected.SetActive(isShow);
}
