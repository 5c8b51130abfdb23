using Zavrin.Engine.Core;
using Zavrin.Engine.Tweening;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Layout;

namespace Commons.Scripts.Utilities;

/// <summary>
/// A short list rebuilt whole on every load: one pooled cell per row, in row order, each given its row
/// through <see cref="ISetDatable.SetData"/>. It can move its scroll bar back to the top and glide it by a step.
/// </summary>
[Serializable]
public class ScrollerWithData<T1, T2> where T1 : Component, ISetDatable
{
    public Zavrin.Pooler<T1> poolItem = new();
    public bool isResetScrollBarWhenLoad;
    public Scrollbar? scrollbar;
    private List<T2> _data = new();
    private RectTransform? _rectToRebuild;
    private List<T1>? _items;

    public Scrollbar? Scrollbar => scrollbar;

    /// <summary>The cells of the last load, in row order.</summary>
    public IReadOnlyList<T1> Items => _items ??= new();

    /// <summary>The rows of the last load (the caller's own list).</summary>
    public IReadOnlyList<T2> Data => _data;

    public void InitIfNeeded()
    {
        _rectToRebuild ??= poolItem.Parent as RectTransform;
        _items ??= new();
    }

    public void Load(List<T2> data, Action<T1, T2>? onInitItem = null)
    {
        ArgumentNullException.ThrowIfNull(data);
        InitIfNeeded();
        ClearAll();
        _data = data;
        for (var i = 0; i < data.Count; i++)
        {
            var row = data[i];
            var cell = poolItem.Get();
            cell.Transform.SetSiblingIndex(i);
            cell.SetData([row]);
            onInitItem?.Invoke(cell, row);
            _items!.Add(cell);
        }
        ResetSrollerPosition();
    }

    public void LoadEmpty()
    {
        InitIfNeeded();
        ResetSrollerPosition();
        ClearAll();
    }

    public void ClearAll()
    {
        poolItem.ReturnAll();
        _items?.Clear();
    }

    public void ResetSrollerPosition()
    {
        if (isResetScrollBarWhenLoad && scrollbar is not null)
            scrollbar.Value = 1;
    }

    public void RebuildLayout()
    {
        InitIfNeeded();
        if (_rectToRebuild is not null)
            LayoutRebuilder.ForceRebuildLayoutImmediate(_rectToRebuild);
        ResetSrollerPosition();
    }

    /// <summary>
    /// Glides the scroll bar by <paramref name="distance"/> (a share of the whole, kept within 0..1) over
    /// <paramref name="time"/> seconds; a jump still running stops where it is and the new one starts there.
    /// </summary>
    public void Jump(float distance, float time)
    {
        if (scrollbar is not { } bar)
            return;
        var from = bar.Value;
        Tweens.Kill(this);
        var target = Math.Clamp(from + distance, 0, 1);
        var value = from;
        Tweens.To(() => value, v =>
        {
            value = v;
            if (bar.IsAlive())
                bar.Value = v;
        }, target, time).SetEase(Ease.InOutBack).SetTarget(this);
    }

    /// <summary>Hides the whole scroll view (the object that holds the viewport and the content).</summary>
    public void Hide() => ScrollView()?.SetActive(false);

    public void Show() => ScrollView()?.SetActive(true);

    private GameObject? ScrollView() => poolItem.Parent?.Parent?.Parent?.GameObject;
}
