using Zavrin.Engine.Rendering.Drawing;

namespace Zavrin.Engine.Tests.Rendering;

/// <summary>The batcher's parallel slices: every slice runs once, whoever runs it, and a failing one is told to the caller.</summary>
public class FrameSlicesTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(5000)]
    public void EverySliceRunsExactlyOnceBeforeTheCallReturns(int count)
    {
        var runs = new int[count];
        FrameSlices.Run(count, i => Interlocked.Increment(ref runs[i]));
        Assert.All(runs, r => Assert.Equal(1, r));
    }

    [Fact]
    public void AFailingSliceIsThrownToTheCallerOnceTheOthersAreDone()
    {
        var done = 0;
        var failure = Assert.Throws<InvalidOperationException>(() => FrameSlices.Run(64, i =>
        {
            if (i == 13)
                throw new InvalidOperationException("slice 13");
            Interlocked.Increment(ref done);
        }));
        Assert.Equal("slice 13", failure.Message);
        Assert.Equal(63, done);
    }
}
