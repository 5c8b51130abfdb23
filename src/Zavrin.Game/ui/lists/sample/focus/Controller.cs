using System.Globalization;
using Zavrin;
using Zavrin.Engine.Core;

namespace FocusSample;

/// <summary>The focus list's sample: a thousand numbered rows with next and previous buttons, the first in the middle.</summary>
public class Controller : Behaviour
{
    public const int RowCount = 1000;

    public FocusScroller? scrollView;
    public FocusNavigation? navigation;

    protected override void Start()
    {
        if (scrollView is null)
            return;
        scrollView.Initialized();
        navigation?.Initialize();
        var rows = Enumerable.Range(0, RowCount)
            .Select(i => (object?)new EquipmentData { Name = i.ToString(CultureInfo.InvariantCulture) })
            .ToList();
        scrollView.UpdateData(rows);
        scrollView.JumpTo(0, FocusAlignment.Middle);
    }
}
