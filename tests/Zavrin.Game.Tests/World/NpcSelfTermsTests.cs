/*
 * Reads the seeded city NPCs and the Vietnamese terms, decides from each name whether the NPC is a
 * man or a woman, and checks the spoken lines and voices against that. City talks and tutorial
 * lines are both term keys, so they are gathered in one list and looked up together. Mismatches
 * are collected and reported at once at the end.
 */
using System.Text.Json;
using System.Text.RegularExpressions;
using Zavrin.Game.Tests.Core;

namespace Zavrin.Game.Tests.World;

/// <summary>
/// What an NPC says of itself agrees with the name over its head: an NPC called "Cô …" neither calls itself "chú"
/// nor speaks in a man's voice, in its city talks or in its tutorial lines, and the reverse.
/// </summary>
public sealed partial class NpcSelfTermsTests
{
    [Fact]
    public void Every_npc_named_as_a_man_or_a_woman_speaks_as_one()
    {
        var terms = VietnameseTerms();
        using var city = JsonDocument.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Seed", "city.json")));
        var newbie = new NPCNewbieDetailsSO();
        var faults = new List<string>();
        var checkedNpcs = 0;
        foreach (var npc in city.RootElement.GetProperty("Npcs").EnumerateArray())
        {
            var unique = npc.GetProperty("UniqueName").GetString()!;
            // The name the dialogs show comes from the terms when they hold one.
            var names = new[] { npc.GetProperty("Name").GetProperty("Vi").GetString()!, terms.GetValueOrDefault(unique + "_NAME") }.OfType<string>();
            // The trailing space keeps a name such as "Công" from counting as "Cô".
            var woman = names.Any(n => n.StartsWith("Cô ", StringComparison.Ordinal));
            var man = names.Any(n => n.StartsWith("Chú ", StringComparison.Ordinal));
            // Equal flags mean neither title or both: an NPC with neither is skipped, while one
            // with both fails at once.
            if (woman == man)
            {
                Assert.False(woman, $"{unique} is named both aunt and uncle: {string.Join(", ", names)}");
                continue;
            }
            checkedNpcs++;
            var lines = npc.TryGetProperty("Talks", out var talks) ? talks.EnumerateArray().Select(t => t.GetString()!).ToList() : [];
            var voices = new List<NPCInfo.VoiceTypeEnum> { (NPCInfo.VoiceTypeEnum)npc.GetProperty("VoiceType").GetInt32() };
            // Only NPCs whose unique name is a known kind with a tutorial entry add tutorial lines
            // and a second voice.
            if (Enum.TryParse<ENPCType>(unique, out var type) && newbie.TryGetValue(type, out var tutorial) && tutorial is not null)
            {
                lines.AddRange(tutorial.ContentDialogKeys);
                voices.Add(tutorial.voiceType);
            }
            var wrongWord = woman ? UncleWord() : AuntWord();
            foreach (var key in lines)
            {
                // A key without a term is passed over, as there is no text to check.
                if (terms.TryGetValue(key, out var line) && wrongWord.IsMatch(line))
                    faults.Add($"{unique} ({string.Join(" / ", names)}) says \"{line}\"");
            }
            foreach (var voice in voices.Where(v => IsWomansVoice(v) != woman))
                faults.Add($"{unique} ({string.Join(" / ", names)}) speaks as {voice}");
        }
        // Without this floor, a seed with renamed NPCs would pass with nothing checked; at least
        // four are needed.
        Assert.True(checkedNpcs > 3, "the seed names too few aunts and uncles for the check to mean anything");
        Assert.Empty(faults);
    }

    /// <summary>
    /// Any voice outside these three counts as a man's in the comparison above.
    /// </summary>
    private static bool IsWomansVoice(NPCInfo.VoiceTypeEnum voice) =>
        voice is NPCInfo.VoiceTypeEnum.YOUNG_WOMAN or NPCInfo.VoiceTypeEnum.MIDDLE_AGE_WOMAN or NPCInfo.VoiceTypeEnum.OLD_WOMAN;

    // "chú ý" (attention) is no uncle.
    [GeneratedRegex(@"\bchú\b(?! ý)", RegexOptions.IgnoreCase)]
    private static partial Regex UncleWord();

    /// <summary>
    /// Word boundaries keep longer words such as "công" from matching.
    /// </summary>
    [GeneratedRegex(@"\bcô\b", RegexOptions.IgnoreCase)]
    private static partial Regex AuntWord();

    /// <summary>
    /// Merges the tables whose file names end in "vi.json"; a key found in several keeps the value
    /// read last, and a null value becomes empty text.
    /// </summary>
    private static Dictionary<string, string> VietnameseTerms()
    {
        var terms = new Dictionary<string, string>();
        foreach (var file in Directory.EnumerateFiles(Path.Combine(BuiltContent.Sources, "terms"), "*vi.json"))
        {
            using var table = JsonDocument.Parse(File.ReadAllText(file));
            foreach (var term in table.RootElement.GetProperty("terms").EnumerateObject())
                terms[term.Name] = term.Value.GetString() ?? string.Empty;
        }
        return terms;
    }
}
