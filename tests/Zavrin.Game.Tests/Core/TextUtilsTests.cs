/*
 * Checks the text helpers in Utils: stripping Vietnamese marks, masking blocked words, closing
 * half-revealed rich text, and small parsing and validation functions. It also guards the blocked
 * word list itself, because a malformed entry would fail silently by never matching. The last
 * tests cover weighted picks, where the draw is passed in so that the outcome is fixed.
 */
using Zavrin.Common;

namespace Zavrin.Game.Tests.Core;

public class TextUtilsTests
{
    [Fact]
    public void Vietnamese_text_becomes_an_ascii_key()
    {
        var plain = Utils.RemoveUnicode("Đường Hồ Chí Minh, Ấp Ỷ");

        Assert.Equal("Duong Ho Chi Minh, Ap Y", plain);
        Assert.Equal("DuongHoChiMinh", Utils.RemoveSpecialCharactersExceptUnderscore(Utils.RemoveUnicode("Đường Hồ Chí Minh")));
        // A base letter with a combining mark is not a precomposed letter and stays.
        Assert.Equal("e\u0301", Utils.RemoveUnicode("e\u0301"));
    }

    /// <summary>
    /// The mask takes the place of the word and the one character after it, and ends in a space, so
    /// "NGU!" becomes "*** " and a word at the very end gains a trailing space. A following letter
    /// blocks the match, as in "nguyên", but a preceding one does not: "angu " becomes "a*** ".
    /// </summary>
    [Theory]
    [InlineData("bạn ngu quá", "bạn *** quá")]
    [InlineData("bạn ngu", "bạn *** ")]
    [InlineData("NGU!", "*** ")]
    [InlineData("ngu1", "ngu1")]
    [InlineData("ngu2", "*** ")]
    [InlineData("nguyên", "nguyên")]
    [InlineData("angu ", "a*** ")]
    [InlineData("ĐỒ NGU", "*** ")]
    [InlineData("óc chó thật", "*** thật")]
    [InlineData("thằng ăn hại!", "*** ")]
    [InlineData("cút xéo đi", "*** đi")]
    [InlineData("thằng khốn nạn!", "*** nạn!")]
    [InlineData("con chó của tớ tên là Mi", "con chó của tớ tên là Mi")]
    public void Blocked_words_are_masked_with_the_character_after_them(string text, string expected)
        => Assert.Equal(expected, Utils.ReplaceWordCurse(text));

    [Fact]
    public void The_blocked_word_list_is_whole_and_every_entry_can_match()
    {
        var words = Utils.list;
        // The three counts pin the list against accidental edits: 437 entries with 426 distinct
        // ones means 11 repeats, and 268 entries contain a space. Change them together with the
        // list.
        Assert.Equal(437, words.Count);
        Assert.Equal(426, words.Distinct(StringComparer.Ordinal).Count());
        Assert.Equal(268, words.Count(w => w.Contains(' ')));
        // A decomposed or capitalised entry, or a stray pattern character, would never match what children type.
        Assert.All(words, w =>
        {
            Assert.InRange(w.Length, 2, 15);
            Assert.Equal(w.Normalize(System.Text.NormalizationForm.FormC), w);
            Assert.Equal(w.ToLowerInvariant(), w);
            Assert.All(w, c => Assert.True(char.IsLetterOrDigit(c) || c is ' ' or '`' or '~', $"'{c}' in '{w}'"));
            // Each entry is run through the real masking, so one that cannot match itself fails
            // here.
            Assert.StartsWith("*** ", Utils.ReplaceWordCurse(w));
        });
    }

    /// <summary>
    /// An open tag gets its closing tag, a tag cut off in the middle is dropped, and balanced text
    /// passes unchanged.
    /// </summary>
    [Theory]
    [InlineData("<b>Hel", "<b>Hel</b>")]
    [InlineData("Hi <co", "Hi ")]
    [InlineData("<b>done</b> <i>x</i>", "<b>done</b> <i>x</i>")]
    public void Partly_revealed_rich_text_is_made_safe(string text, string expected) => Assert.Equal(expected, Utils.GetTextWithoutTag(text));

    [Fact]
    public void Small_clean_ups()
    {
        Assert.Equal(" ab cd", Utils.CutString("ab cd ef", 5));
        Assert.Equal(string.Empty, Utils.CutString(null, 5));
        Assert.Equal("a b\tc", Utils.GetTrimText("  a   b\tc "));
        Assert.Equal("Hello World", Utils.ToCamelCase("hello WORLD"));
        Assert.Equal(new Version(1, 2, 4), Utils.ParseVersion("1.2-beta3-4"));
        Assert.Null(Utils.ParseVersion("not a version"));
        Assert.True(Utils.IsAudioUrl("https://x.org/a/b.MP3?x=1"));
        // A dot inside the query changes the answer: ?x=1 above is accepted, ?v=1.2 is not.
        Assert.False(Utils.IsAudioUrl("https://x.org/a/b.mp3?v=1.2"));
        Assert.True(Utils.IsVideoLink("clip.webm"));
        Assert.True(Utils.IsValidEmail("kid@example.org"));
        // An address with a display name is refused even though the address inside it is well
        // formed.
        Assert.False(Utils.IsValidEmail("Kid <kid@example.org>"));
        Assert.False(Utils.IsValidEmail(null));
        Assert.True(Utils.IsAllPunctuation("?!…"));
        Assert.False(Utils.IsAllPunctuation(""));
    }

    /// <summary>
    /// The running totals are 0.2, 0.5 and 1.0, and the pick is the first one strictly above the
    /// draw. A draw equal to a total therefore moves on: 0.2 gives index 1 and 0.5 gives index 2.
    /// </summary>
    [Theory]
    [InlineData(0.1, 0)]
    [InlineData(0.2, 1)]
    [InlineData(0.49, 1)]
    [InlineData(0.5, 2)]
    [InlineData(0.99, 2)]
    public void Weighted_picks_follow_the_running_total(double draw, int expected)
        => Assert.Equal(expected, Utils.PickByWeight([0.2f, 0.3f, 0.5f], 1f, draw));

    [Fact]
    public void A_weighted_pick_of_no_weights_is_minus_one() => Assert.Equal(-1, Utils.RandomChest([], 1f));
}
