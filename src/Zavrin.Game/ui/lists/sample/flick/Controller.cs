/*
 * Start wires the list's scroll event, the two buttons and the cell filler, then loads the rows
 * and sets the buttons for page 0. A button press animates a jump to another row, and the
 * scrolling reported on the way, like that of a flick, refreshes which buttons can be pressed. The
 * page is not stored here but read from the view's first data index each time.
 */
using System.Globalization;
using Zavrin;
using Zavrin.Engine.Core;
using Zavrin.Engine.Tweening;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Lists;

namespace FlickSample;

/// <summary>The paging list's sample: ten rows (00 to 99) turned a page at a time by flicks or by next and previous buttons.</summary>
public class Controller : Behaviour
{
    public const int RowCount = 10;
    public const float JumpSeconds = 0.2f;

    public FlickSnapScroller? scroller;
    public Button? btnNext;
    public Button? btnPre;

    private RecyclingScrollView View => scroller?.scroller ?? throw new InvalidOperationException("The sample has no list.");

    protected override void Start()
    {
        if (scroller is null)
            return;
        View.ScrollerScrolled += OnScrolled;
        btnNext?.OnClick.AddListener(Next);
        btnPre?.OnClick.AddListener(Previous);
        scroller.OnSetDataCellView = (cell, row) => (cell as Item)?.SetData(row);
        var digits = CultureInfo.InvariantCulture;
        // Each digit is written twice, so row 3 is the string 33; Item casts it back to string.
        scroller.LoadData(Enumerable.Range(0, RowCount).Select(i => (object?)(i.ToString(digits) + i.ToString(digits))));
        UpdateButtons(0);
    }

    protected override void OnDestroy()
    {
        // View would throw here on a missing list, so the field is tested directly.
        if (scroller?.scroller is { } view)
            view.ScrollerScrolled -= OnScrolled;
    }

    private int CurrentPage => Math.Max(0, View.StartDataIndex);

    private void OnScrolled(RecyclingScrollView view, float position) => UpdateButtons(CurrentPage);

    private void UpdateButtons(int index)
    {
        var count = scroller?.Data.Count ?? 0;
        // With ten rows, page 9 rests the next button and page 0 the previous one.
        if (btnNext is not null)
            btnNext.Interactable = index < count - 1;
        if (btnPre is not null)
            btnPre.Interactable = index > 0;
    }

    private void Next() => JumpTo(Math.Clamp(CurrentPage + 1, 0, scroller?.Data.Count ?? 0));

    private void Previous() => JumpTo(CurrentPage > 0 ? CurrentPage - 1 : 0);

    private void JumpTo(int page) => View.JumpToDataIndex(page, useSpacing: true, tweenType: Ease.Linear, tweenTime: JumpSeconds);
}
