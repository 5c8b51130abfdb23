using Zavrin.Engine.Core;
using Zavrin.Engine.Runtime;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Lists;
using Zavrin.Engine.UI.Typography;
using Zavrin.UiKit;

namespace Zavrin;

/// <summary>One number of a snapping picker.</summary>
public sealed class NumberCellView : SmoothCell<int, object>
{
    public const string Template = nameof(NumberCellView);

    public Text txtNumber = null!;

    public static void Register()
    {
        var templates = EngineRuntime.Current.Templates;
        if (templates.Contains(Template))
            return;
        templates.Register(Template, go =>
        {
            var cell = go.AddComponent<NumberCellView>();
            cell.txtNumber = UiFactory.Label(go.Transform, string.Empty, UiTheme.HeroText, UiTheme.Ink, TextAnchor.MiddleCenter, bold: true);
        });
    }

    public void SetData(int n) => txtNumber.Value = TextTerms.Format("{0:D2}", n);

    public override void UpdateContent(int data) => SetData(data);

    /// <summary>The number at the snap point reads strongest; the others fade towards the edges.</summary>
    public override void UpdatePosition(float position) => txtNumber.Color = UiTheme.Ink.WithAlpha(1 - Math.Min(0.75f, Math.Abs(position - 0.5f) * 1.8f));
}

/// <summary>
/// A wheel of numbers that snaps: the number that comes to rest in the middle of the view is the chosen one.
/// The hours and minutes pickers of the snapping look of today's extension.
/// </summary>
public abstract class SnapingPicker : Behaviour
{
    public const float CellSize = 150;

    public SmoothScrollView<int, object> scroller = null!;
    protected readonly List<int> values = new();

    protected abstract IEnumerable<int> Values { get; }

    /// <summary>The chosen value changed by a snap.</summary>
    protected abstract void OnSnapped(int value);

    public bool IsMoving => scroller.IsMoving;

    /// <summary>Makes this the wheel's source of numbers and of snaps, and fills it.</summary>
    public void SetData()
    {
        NumberCellView.Register();
        scroller.CellTemplate = NumberCellView.Template;
        scroller.CellSize = CellSize;
        scroller.Snap = true;
        scroller.SnapAlignment = 0.5f;
        // The first and last numbers can reach the middle.
        scroller.PaddingHead = scroller.PaddingTail = CellSize;
        scroller.Snapped -= Snap;
        scroller.Snapped += Snap;
        Reload();
    }

    public void Reload()
    {
        values.Clear();
        values.AddRange(Values);
        scroller.UpdateContents(values);
    }

    private void Snap(int index) => OnSnapped(values[Math.Clamp(index, 0, values.Count - 1)]);

    /// <summary>Puts the value at <paramref name="index"/> in the middle at once, and chooses it.</summary>
    protected void MoveTo(int index)
    {
        index = Math.Clamp(index, 0, values.Count - 1);
        scroller.JumpTo(index, scroller.SnapAlignment);
        OnSnapped(values[index]);
    }

    public void SetScrollPosition(float position) => scroller.ScrollPosition = position;

    public void AddVelocity(float velocity) => scroller.AddVelocity(velocity);

    /// <summary>A wheel still moving comes to rest at once on its nearest number.</summary>
    public void SnapNow() => scroller.SnapNow();
}

/// <summary>The hours wheel, 0 to 23.</summary>
public sealed class SnapingHours : SnapingPicker
{
    public int CurrentHours;

    protected override IEnumerable<int> Values => Enumerable.Range(0, 24);

    protected override void OnSnapped(int value) => CurrentHours = value;

    public void MoveToHour(int h) => MoveTo(h);
}

/// <summary>The minutes wheel, 0 to 55 in fives.</summary>
public sealed class SnapingMinute : SnapingPicker
{
    public int CurrentMinute;

    protected override IEnumerable<int> Values => Enumerable.Range(0, 12).Select(i => i * 5);

    protected override void OnSnapped(int value) => CurrentMinute = value;

    public void MoveToMinute(int m) => MoveTo(m / 5);
}
