/*
 * Pins down, case by case, how text is filtered before it is shown: blocked words in chat, markup
 * in received messages, and the address of a mail's picture. The three theories are independent of
 * each other; the word cases share one static filter.
 */
using Zavrin.Chat;
using Zavrin.MailBox;

namespace Zavrin.Game.Tests.Social;

public class ChatFilterCasesTests
{
    /// <summary>
    /// The entries are chosen to overlap: "dumb" begins the allowed "dumbbell", the allowed "class"
    /// begins "classic", and "bad" begins "bad   word". Changing one entry can therefore alter the
    /// result of cases about another.
    /// </summary>
    private static readonly BlockWordsController Filter = new(new BanChatConfigResponseDto
    {
        BlockWordDtos =
        [
            new() { Word = "đ.m", Type = BlockWordTypeEnum.ALL },
            new() { Word = "dumb", Type = BlockWordTypeEnum.CHAT },
            new() { Word = "dumbbell", Type = BlockWordTypeEnum.ALL, ModeType = ModeTypeEnum.ALLOW },
            new() { Word = "bad", Type = BlockWordTypeEnum.CHAT },
            new() { Word = "bad   word", Type = BlockWordTypeEnum.CHAT },
            new() { Word = "classic", Type = BlockWordTypeEnum.CHAT },
            new() { Word = "class", Type = BlockWordTypeEnum.CHAT, ModeType = ModeTypeEnum.ALLOW },
            new() { Word = "ngu", Type = BlockWordTypeEnum.CHAT },
        ],
    });

    // Matching starts at a word's start and ends at a word's end; masked characters keep the text's length.
    [Theory]
    [InlineData("", false, "")]
    [InlineData("đ.m", true, "***")]
    [InlineData("đ.m nó", true, "*** nó")]
    [InlineData("nói đ.m giữa câu", true, "nói *** giữa câu")]
    [InlineData("Đ.M!", true, "***!")]
    [InlineData("đ.mà", false, "đ.mà")]
    [InlineData("that is dumb, really", true, "that is ****, really")]
    [InlineData("a dumbbell is heavy, dumb", true, "a dumbbell is heavy, ****")]
    [InlineData("dumbo", false, "dumbo")]
    [InlineData(",bad", true, ",***")]
    [InlineData("xbad", false, "xbad")]
    [InlineData("badx", false, "badx")]
    [InlineData("so bad", true, "so ***")]
    [InlineData("bad!", true, "***!")]
    [InlineData("b.a.d day", true, "***** day")]
    [InlineData("BaD Day", true, "*** Day")]
    [InlineData("a bad   word here", true, "a ********** here")]
    [InlineData("bad word", true, "********")]
    [InlineData("classic ngu", true, "classic ***")]
    [InlineData("  ngu  ", true, "  ***  ")]
    [InlineData("Ngu\tngu", true, "***\t***")]
    public void Blocked_words_are_masked_where_they_stand_whole(string text, bool found, string masked)
    {
        // Spacing in an entry is loose: "bad   word" also matches "bad word", and all eight
        // characters are masked, not just the three of "bad". An accented letter continues a word,
        // so "đ.mà" stays. With "class" allowed, "classic" stays although it is listed as blocked.
        Assert.Equal(found, Filter.ReplaceBlockWordsChat(text, out var textNew));
        Assert.Equal(masked, textNew);
    }

    /// <summary>
    /// Both the size and the sprite must be acceptable: index 3 of Smiles passes at 200% but not at
    /// 900%, while index 6 or another sheet fails. A refused emoji leaves an empty text, whereas
    /// plain styling tags lose only the tags.
    /// </summary>
    [Theory]
    [InlineData("<color=red>HI</color>", "HI")]
    [InlineData("<size=200%><sprite=\"Smiles\" index=3>", "<size=200%><sprite=\"Smiles\" index=3>")]
    [InlineData("<size=900%><sprite=\"Smiles\" index=3>", "")]
    [InlineData("<size=100%><sprite=\"Secret\" index=0>", "")]
    [InlineData("<size=100%><sprite=\"Smiles\" index=6>", "")]
    [InlineData("a <b>bold</b> move", "a bold move")]
    public void Received_text_keeps_only_a_known_emoji_as_markup(string received, string shown)
    {
        Assert.Equal(shown, ChatText.Clean(received));
        // Does not depend on the case's data: 500 characters must be cut to exactly the maximum
        // length.
        Assert.Equal(ChatText.MaxLength, ChatText.Clean(new string('a', 500)).Length);
    }

    /// <summary>
    /// A path with a leading slash resolves against the host's root, so the base's "/files/" does
    /// not appear in the result. Another host, a file address and an empty text all give null.
    /// </summary>
    [Theory]
    [InlineData("/content/social/welcome.png", "https://content.local:5003/content/social/welcome.png")]
    [InlineData("https://content.local:5003/p.png", "https://content.local:5003/p.png")]
    [InlineData("https://elsewhere.example/p.png", null)]
    [InlineData("file:///etc/passwd", null)]
    [InlineData("", null)]
    public void A_mail_picture_comes_only_from_the_content_host(string thumbnail, string? address)
    {
        Assert.Equal(address, MailThumbnail.Address(thumbnail, new Uri("https://content.local:5003/files/")));
    }
}
