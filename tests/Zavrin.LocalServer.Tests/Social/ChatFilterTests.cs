/*
 * Runs one shared ChatFilter over short texts and checks both its verdict and the masked text, in
 * which each character of a blocked word becomes an asterisk and spaces stay.
 */
using Zavrin.LocalServer.Social;

namespace Zavrin.LocalServer.Tests.Social;

public sealed class ChatFilterTests
{
    /// <summary>
    /// The second list holds words to leave alone, though they resemble blocked ones: "đồ ngủ"
    /// differs from "đồ ngu" by one tone mark.
    /// </summary>
    private static readonly ChatFilter Filter = new(["đồ ngu", "stupid", "dumb", "đ.m"], ["dumbbell", "đồ ngủ"]);

    [Theory]
    [InlineData("Cậu là đồ ngu", "Cậu là ** ***", true)]
    [InlineData("STUPID game", "****** game", true)]
    [InlineData("stupid, stupid!", "******, ******!", true)]
    [InlineData("đ.m nó", "*** nó", true)]
    [InlineData("nói đ.m giữa câu", "nói *** giữa câu", true)]
    [InlineData("cuối câu đ.m", "cuối câu ***", true)]
    [InlineData("a dumbbell is heavy", "a dumbbell is heavy", false)]
    [InlineData("dumb and dumbbell", "**** and dumbbell", true)]
    [InlineData("stupidity is a word", "stupidity is a word", false)]
    [InlineData("đồ ngủ đẹp", "đồ ngủ đẹp", false)]
    [InlineData("", "", false)]
    public void Masks_blocked_words_where_they_stand_alone(string text, string expected, bool found)
    {
        Assert.Equal(found, Filter.Mask(text, out var masked));
        Assert.Equal(expected, masked);
    }
}
