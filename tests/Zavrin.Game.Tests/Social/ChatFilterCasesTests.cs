using Zavrin.Chat;
using Zavrin.MailBox;

namespace Zavrin.Game.Tests.Social;

public class ChatFilterCasesTests
{
    private static readonly BlockWordsController Filter = new(new BanChatConfigResponseDto
    {
        BlockWordDtos =
        [
            new() { Word = "đ.m", Type = BlockWordTypeEnum.ALL },
            new() { Word = "dumb", Type = BlockWordTypeEnum.CHAT },
            new() { Word = "dumbbell", Type = BlockWordTypeEnum.ALL, ModeType = ModeTypeEnum.ALLOW },
        ],
    });

    // A word holding punctuation is masked wherever it stands, not only at the end of the text.
    [Theory]
    [InlineData("đ.m", true, "***")]
    [InlineData("đ.m nó", true, "*** nó")]
    [InlineData("nói đ.m giữa câu", true, "nói *** giữa câu")]
    [InlineData("that is dumb, really", true, "that is ****, really")]
    [InlineData("a dumbbell is heavy", false, "a dumbbell is heavy")]
    [InlineData("dumbo", false, "dumbo")]
    public void Chat_words_are_masked_where_they_stand(string text, bool found, string masked)
    {
        Assert.Equal(found, Filter.ReplaceBlockWordsChat(text, out var textNew));
        Assert.Equal(masked, textNew);
    }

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
        Assert.Equal(ChatText.MaxLength, ChatText.Clean(new string('a', 500)).Length);
    }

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
