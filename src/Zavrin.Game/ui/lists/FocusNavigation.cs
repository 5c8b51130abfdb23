/*
 * Keeps two buttons and an index text in step with a focus list's selection. Initialize sends
 * button clicks to the list and subscribes to its selection event; each event then runs
 * HandleClickCell, which refreshes the text and both buttons. Nothing is refreshed before the
 * first such event, nor by new data or the list's own ScrollTo, which do not raise it.
 */
using System.Globalization;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Typography;

namespace Zavrin;

/// <summary>Previous and next buttons and a current-index text for a <see cref="FocusScroller"/>; each part is optional.</summary>
public class FocusNavigation : Behaviour
{
    public FocusScroller? scroller;
    public bool hasBtnNext;
    public Button? btnNext;
    public bool hasBtnPrevious;
    public Button? btnPrevious;
    public bool hasTxtCurrentIndex;
    public Text? txtCurrentIndex;

    /// <summary>Formats the zero-based index.</summary>
    public string formatCurrentIndex = "{0}";

    /// <summary>
    /// Call once, after scroller is set: a second call subscribes again, and each selection is then
    /// handled twice.
    /// </summary>
    public void Initialize()
    {
        var list = scroller ?? throw new InvalidOperationException("The navigation has no list.");
        RegisterOnClickButton(hasBtnNext, btnNext, list.SelectNextCell);
        RegisterOnClickButton(hasBtnPrevious, btnPrevious, list.SelectPrevCell);
        list.OnOnCellClickedAction += HandleClickCell;
    }

    public void HandleClickCell(int index)
    {
        UpdateTxtCurrentIndex(index);
        UpdateBtnPrevious(index);
        UpdateBtnNext(index);
    }

    public void UpdateTxtCurrentIndex(int index)
    {
        if (hasTxtCurrentIndex && txtCurrentIndex is not null)
            txtCurrentIndex.Value = string.Format(CultureInfo.CurrentCulture, formatCurrentIndex, index);
    }

    public void UpdateBtnPrevious(int index)
    {
        if (hasBtnPrevious && btnPrevious is not null)
            btnPrevious.Interactable = index != 0;
    }

    public void UpdateBtnNext(int index)
    {
        // With 5 rows, index 4 compares 5 with 5 and disables the button; index 3 leaves it
        // enabled.
        if (hasBtnNext && btnNext is not null && scroller is not null)
            btnNext.Interactable = scroller.DataCount != index + 1;
    }

    public static void RegisterOnClickButton(bool hasButton, Button? button, Action action)
    {
        if (hasButton && button is not null)
            button.OnClick.AddListener(action);
    }
}
