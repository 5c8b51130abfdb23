using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;

namespace Zavrin;

/// <summary>A short list rebuilt whole: one pooled cell per row, each handed with its row to <see cref="OnInitItem"/>.</summary>
[Serializable]
public class ScrollerPool<T> where T : Component
{
    public Pooler<T> pooler = new();
    public Scrollbar? scrollbar;

    public Pooler<T> Pooler => pooler;

    public Action<T, object?>? OnInitItem { get; set; }

    /// <summary>The cells now shown.</summary>
    public IReadOnlyList<T> AllItemShow => pooler.ExternalPool;

    public ScrollerPool<T> SetData(List<object?> data)
    {
        ArgumentNullException.ThrowIfNull(data);
        pooler.LoadDataAsScroller(data, OnInitItem);
        return this;
    }

    public void ResetScrollbar()
    {
        if (scrollbar is not null)
            scrollbar.Value = 0;
    }
}
