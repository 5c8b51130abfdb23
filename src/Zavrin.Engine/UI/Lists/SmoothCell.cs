using Zavrin.Engine.Core;

namespace Zavrin.Engine.UI.Lists;

/// <summary>
/// The root component of a cell template of a <see cref="SmoothScrollView{TData, TContext}"/>. Cells are
/// reused for whichever item comes into view: <see cref="UpdateContent"/> must set everything an item shows.
/// </summary>
public abstract class SmoothCell<TData, TContext> : Behaviour where TContext : class
{
    /// <summary>The item index this cell shows; -1 while it is kept unused.</summary>
    public int Index { get; internal set; } = -1;

    /// <summary>The object the view shares with all its cells (selection, callbacks).</summary>
    public TContext Context { get; internal set; } = null!;

    /// <summary>Shows the item.</summary>
    public abstract void UpdateContent(TData data);

    /// <summary>
    /// Where the cell's centre is in the viewport: 0 at its start (upper or left) edge, 1 at its end edge,
    /// beyond for cells partly out; called after every move, for effects that follow the position.
    /// </summary>
    public virtual void UpdatePosition(float position)
    {
    }
}
