/*
 * Checks the reversible encoding of arbitrary keys into file names, and the two ways of building a
 * path from them. SafePath.Combine accepts any key because it encodes it first, while
 * SafePath.Inside takes a name as it is and throws when it would leave the folder.
 */
using Zavrin.Engine.Storage;

namespace Zavrin.Engine.Tests.Storage;

public class SafeFileNameTests
{
    /// <summary>
    /// Unsafe characters become % and the upper-case hex of their UTF-8 bytes, so "ế" gives
    /// %E1%BA%BF. Capitals are escaped too, as are a leading dot and the first letter of names
    /// Windows reserves, such as "con".
    /// </summary>
    [Theory]
    [InlineData("lumo_setting-1.json", "lumo_setting-1.json")]
    [InlineData("LumoSetting", "%4Cumo%53etting")]
    [InlineData("../x", "%2E.%2Fx")]
    [InlineData("..", "%2E.")]
    [InlineData(".hidden", "%2Ehidden")]
    [InlineData("a/b\\c:d", "a%2Fb%5Cc%3Ad")]
    [InlineData("100%", "100%25")]
    [InlineData("con", "%63on")]
    [InlineData("nul.txt", "%6Eul.txt")]
    [InlineData("tiếng", "ti%E1%BA%BFng")]
    [InlineData("https://cdn.example/a?b=1", "https%3A%2F%2Fcdn.example%2Fa%3Fb%3D1")]
    public void Encodes_everything_outside_the_safe_set_and_decodes_back(string text, string expected)
    {
        var name = SafeFileName.Encode(text);

        Assert.Equal(expected, name);
        Assert.True(SafeFileName.TryDecode(name, out var back));
        Assert.Equal(text, back);
    }

    [Fact]
    public void Names_differing_only_in_case_map_to_different_case_insensitive_names()
    {
        var upper = SafeFileName.Encode("Save");
        var lower = SafeFileName.Encode("save");

        // "Save" becomes "%53ave" and "save" stays as it is, so they remain two files on a file
        // system that ignores case.
        Assert.NotEqual(upper.ToLowerInvariant(), lower.ToLowerInvariant());
    }

    [Fact]
    public void Long_names_are_capped_with_a_hash_that_keeps_them_apart()
    {
        // Each "é" takes six characters once encoded, 1,200 in all, and the texts differ only in
        // their last letter. The part that is kept is therefore the same, and only the hash can
        // tell them apart.
        var a = SafeFileName.Encode(new string('é', 200) + "a");
        var b = SafeFileName.Encode(new string('é', 200) + "b");

        Assert.True(a.Length <= SafeFileName.MaxLength);
        Assert.NotEqual(a, b);
        Assert.Equal(a, SafeFileName.Encode(new string('é', 200) + "a"));
        Assert.DoesNotMatch("%.?~", a); // no escape cut in half before the hash
        // A hashed name no longer holds the whole text, so decoding has to report failure.
        Assert.False(SafeFileName.TryDecode(a, out _));
    }

    /// <summary>
    /// Decoding accepts only what Encode can return: "A" would have been written as %41, "%4" is a
    /// broken escape, and "~" introduces a hash.
    /// </summary>
    [Theory]
    [InlineData("%2e.")] // lower-case hex is never produced
    [InlineData("A")]
    [InlineData("%4")]
    [InlineData("x~0123")]
    public void Names_the_encoding_never_produces_do_not_decode(string name)
        => Assert.False(SafeFileName.TryDecode(name, out _));

    [Theory]
    [InlineData("../x")]
    [InlineData("..")]
    [InlineData("/etc/passwd")]
    [InlineData("a/../../b")]
    public void Encoded_keys_stay_inside_their_folder(string key)
    {
        var folder = Path.Combine(Path.GetTempPath(), "zavrin-safe");
        var path = SafePath.Combine(folder, key, ".json");

        Assert.Equal(Path.GetFullPath(folder), Path.GetDirectoryName(path));
    }

    /// <summary>
    /// "." is refused as well, since it names the folder itself and not a file in it.
    /// </summary>
    [Theory]
    [InlineData("../x")]
    [InlineData("..")]
    [InlineData(".")]
    [InlineData("/etc/passwd")]
    public void Raw_names_that_leave_the_folder_are_refused(string fileName)
    {
        var folder = Path.Combine(Path.GetTempPath(), "zavrin-safe");
        Assert.Throws<ArgumentException>(() => SafePath.Inside(folder, fileName));
    }
}
