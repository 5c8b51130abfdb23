using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Lists;

namespace Zavrin;

/// <summary>A handle on a recycling view for a "next" control; the views page by flick instead, so it moves nothing.</summary>
public sealed class RecycleScrollExtension : Behaviour
{
    public RecyclingScrollView? scroller;

    public void Next()
    {
    }
}
