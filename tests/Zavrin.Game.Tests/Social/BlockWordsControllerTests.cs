/*
 * Checks that a small word list masks names and chat lines by different word types, putting one
 * asterisk for each matched character. Both tests share one static filter and only query it.
 */
namespace Zavrin.Game.Tests.Social;

public class BlockWordsControllerTests
{
    /// <summary>
    /// The type picks the text a word applies to: ALL reaches both, CHAT and NAME one each. An
    /// ALLOW entry blocks nothing, so "stupido" is missing from the name list below.
    /// </summary>
    private static readonly BlockWordsController Filter = new(new BanChatConfigResponseDto
    {
        BlockWordDtos =
        [
            new() { Word = "đồ ngu", Type = BlockWordTypeEnum.ALL },
            new() { Word = "ngu", Type = BlockWordTypeEnum.CHAT },
            new() { Word = "stupid", Type = BlockWordTypeEnum.NAME },
            new() { Word = "stupido", Type = BlockWordTypeEnum.ALL, ModeType = ModeTypeEnum.ALLOW },
        ],
    });

    /// <summary>
    /// The mask covers what stands between the letters too: "Đồ  Ngu" has 2 + 2 + 3 characters and
    /// gives seven asterisks, "S.t.u.p.i.d" gives eleven.
    /// </summary>
    [Theory]
    [InlineData("Bé Đồ  Ngu", true, "Bé *******")]
    [InlineData("S.t.u.p.i.d!", true, "***********!")]
    [InlineData("stupid ngu", true, "****** ngu")]
    [InlineData("Stupidity", false, "Stupidity")]
    [InlineData("stupido", false, "stupido")]
    [InlineData("bestupid", false, "bestupid")]
    public void A_name_is_masked_only_where_a_name_word_stands_whole(string name, bool found, string masked)
    {
        Assert.Equal(found, Filter.ReplaceBlockWordsName(name, out var textNew));
        Assert.Equal(masked, textNew);
    }

    [Fact]
    public void Chat_and_name_words_apply_to_their_own_texts()
    {
        Assert.True(Filter.ReplaceBlockWordsChat("ngu quá", out var chat));
        Assert.Equal("*** quá", chat);
        Assert.False(Filter.ReplaceBlockWordsChat("stupid", out _));
        Assert.Equal(["đồ ngu", "stupid"], Filter.GetBlockWordsName());
    }
}
