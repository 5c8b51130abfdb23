/*
 * Checks the two waits on a BlockingCollection: Next, which removes items until one matches or
 * time runs out, and NoneWithin, which is true when no match arrives in the given time.
 */
using System.Collections.Concurrent;

namespace Zavrin.TestKit.Tests;

public sealed class ArrivalsTests
{
    [Fact]
    public async Task The_next_match_is_taken_as_it_arrives_from_another_thread_and_the_others_are_skipped()
    {
        using var items = new BlockingCollection<int>();
        items.Add(1);
        var adding = Task.Run(async () =>
        {
            await Task.Delay(20);
            items.Add(2);
            items.Add(4);
        });

        // 1 is odd and 2 is not above two, so both are passed over and 4 is returned. Skipped
        // items are removed as well, which leaves the collection empty.
        Assert.Equal(4, items.Next(i => i % 2 == 0 && i > 2, "an even number above two"));
        Assert.Empty(items);
        var failure = Assert.Throws<TimeoutException>(() => items.Next(_ => true, "a fifth item", TimeSpan.FromMilliseconds(20)));
        Assert.Contains("a fifth item", failure.Message);
        // Brings up any exception from the adding task before the collection is disposed.
        await adding;
    }

    [Theory]
    [InlineData(new[] { 1, 3 }, true)]
    [InlineData(new[] { 1, 2 }, false)]
    public void A_silence_holds_only_while_no_match_arrives(int[] arriving, bool silent)
    {
        using var items = new BlockingCollection<int>();
        foreach (var item in arriving)
            items.Add(item);

        Assert.Equal(silent, items.NoneWithin(i => i % 2 == 0, TimeSpan.FromMilliseconds(30)));
    }
}
