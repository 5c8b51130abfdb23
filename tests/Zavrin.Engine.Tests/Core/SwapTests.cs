/*
 * Checks that Swap.In sets a value through the given setter and that disposing it restores what
 * the getter returned before, innermost first when nested.
 */
using Zavrin.Engine.Core;

namespace Zavrin.Engine.Tests.Core;

public sealed class SwapTests
{
    private static string _setting = "first";

    [Fact]
    public void Nested_swaps_put_back_each_previous_value_once_even_when_disposed_twice()
    {
        var outer = Swap.In(() => _setting, v => _setting = v, "second");
        using (Swap.In(() => _setting, v => _setting = v, "third"))
            Assert.Equal("third", _setting);
        Assert.Equal("second", _setting);

        outer.Dispose();
        Assert.Equal("first", _setting);
        // A value set after the restore shows whether the second Dispose writes "first" again; it
        // must do nothing.
        _setting = "changed later";
        outer.Dispose();

        Assert.Equal("changed later", _setting);
    }
}
