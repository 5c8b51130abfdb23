using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace Zavrin.ContentBuilding.Tests;

/// <summary>
/// The local world's seeded questions, lessons and game words against the pictures the content builder draws
/// for them: a picture shows what its question is about (by the emoji set's own names of its drawing), and a
/// question that asks to count what it shows has the count for its right answer.
/// </summary>
public sealed partial class SeedPictureTests
{
    private static readonly string Root = FindRoot();

    // Vietnamese words of the seed for the things drawn, so a question asked only in Vietnamese still names them.
    private static readonly Dictionary<string, string> Glossary = new(StringComparer.Ordinal)
    {
        ["táo"] = "apple", ["ngôi sao"] = "star", ["mặt trời"] = "sun", ["mèo"] = "cat", ["chó"] = "dog",
        ["chim"] = "bird", ["cá"] = "fish", ["gấu"] = "bear", ["chấm"] = "dot", ["hoa"] = "flower",
        ["mầm"] = "sprout", ["hạt"] = "seed", ["cây"] = "plant", ["con vật"] = "animal",
    };

    /// <summary>Something seeded with pictures: where it is, the words it is asked or named with, its right answers.</summary>
    private sealed record Asked(string Where, string Words, IReadOnlyList<string> Right, IReadOnlyList<string> Media, bool Counts);

    /// <summary>What a picture shows: the names of each thing drawn in it, and how many of the last are shown.</summary>
    private sealed record Shown(IReadOnlyList<HashSet<string>> Things, int? Count);

    [Fact]
    public void Every_seeded_picture_shows_what_its_question_asks_about()
    {
        var pictures = Pictures();
        var names = EmojiNames();
        var faults = new List<string>();
        foreach (var asked in Seeded())
            faults.AddRange(Check(asked, pictures, names));
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Theory]
    [InlineData("""{ "key": "q", "kind": "picture", "shape": "dots", "count": 6 }""", "Count the stars", "6", "shows dot where the question is about")]
    [InlineData("""{ "key": "q", "kind": "picture", "shape": "emoji", "emoji": "⭐", "count": 5 }""", "Count the stars", "6", "shows 5 where the right answer is 6")]
    [InlineData("""{ "key": "q", "kind": "picture", "shape": "emoji", "emoji": "🐶" }""", "What animal is this? Cat", "Cat", "shows dog")]
    [InlineData("""{ "key": "q", "kind": "picture", "shape": "emoji", "emoji": "🐱" }""", "Con mèo", "Con mèo", null)]
    [InlineData("""{ "key": "q", "kind": "picture", "shape": "emoji", "emoji": "🍎" }""", "A_PLE: which letter is missing?", "P", null)]
    public void A_picture_of_another_thing_or_count_is_caught(string item, string question, string right, string? fault)
    {
        var pictures = new Dictionary<string, GenerateItem> { ["q"] = JsonSerializer.Deserialize<GenerateItem>(item, Zavrin.Engine.Content.ContentCatalog.Json)! };
        var counts = question.StartsWith("Count", StringComparison.Ordinal);
        var faults = Check(new Asked("case", question, [right], ["q"], counts), pictures, EmojiNames()).ToList();

        if (fault is null)
            Assert.Empty(faults);
        else
            Assert.Contains(fault, Assert.Single(faults), StringComparison.Ordinal);
    }

    private static IEnumerable<string> Check(Asked asked, Dictionary<string, GenerateItem> pictures, Dictionary<string, HashSet<string>> names)
    {
        var words = Words(asked.Words, asked.Right);
        Shown? last = null;
        foreach (var key in asked.Media)
        {
            if (!pictures.TryGetValue(key, out var item))
            {
                // Sounds and other media are not pictures; a seeded picture must be made.
                if (key.Contains("/pictures/", StringComparison.Ordinal) || key.Contains("/videos/", StringComparison.Ordinal))
                    yield return $"{asked.Where}: no content item makes {key}";
                continue;
            }
            last = ShownBy(item, names);
            foreach (var thing in last.Things.Where(t => !t.Overlaps(words)))
                yield return $"{asked.Where}: {key} shows {string.Join('/', thing.Take(3))} where the question is about {string.Join(' ', words.Order())}";
        }
        if (asked.Counts && last?.Count is { } count && !asked.Right.Contains(count.ToString(System.Globalization.CultureInfo.InvariantCulture)))
            yield return $"{asked.Where}: the picture shows {count} where the right answer is {string.Join(" or ", asked.Right)}";
    }

    private static Shown ShownBy(GenerateItem item, Dictionary<string, HashSet<string>> names)
    {
        HashSet<string> Named(string emoji) => names.TryGetValue(emoji.Replace("\uFE0F", "", StringComparison.Ordinal), out var n)
            ? n : throw new InvalidDataException($"The emoji set has no names for {emoji}.");
        var count = Math.Max(1, item.Count);
        if (item.Emoji is { } emoji)
            return new Shown(EmojiPicture.Things(emoji).Select(Named).ToList(), count);
        if (item.Shape == "dots")
            return new Shown([["dot"]], count);
        if (item.Slides is { } slides)
        {
            // A video shows the things counted on its slides; the last counted slide gives the count.
            var counted = slides.Where(s => s.Count > 0).ToList();
            return new Shown(counted.Select(s => s.Emoji is { } e ? Named(e) : ["dot"]).ToList(), counted.Count > 0 ? counted[^1].Count : null);
        }
        // Pictures of text (a sum, a word) show no thing to name.
        return new Shown([], null);
    }

    /// <summary>The question's words in English (singular), with the glossary's words for its Vietnamese and each gap filled with a right answer.</summary>
    private static HashSet<string> Words(string text, IReadOnlyList<string> right)
    {
        var lower = (text + " " + string.Join(' ', right)).ToLowerInvariant();
        var words = WordPattern().Matches(lower).Select(m => m.Value).ToList();
        foreach (var gap in words.Where(w => w.Contains('_', StringComparison.Ordinal)).ToList())
            words.AddRange(right.Select(r => gap.Replace("_", r.ToLowerInvariant(), StringComparison.Ordinal)));
        words.AddRange(Glossary.Where(g => lower.Contains(g.Key, StringComparison.Ordinal)).Select(g => g.Value));
        return words.Select(Singular).ToHashSet(StringComparer.Ordinal);
    }

    private static string Singular(string word) => word.Length > 3 && word.EndsWith('s') && !word.EndsWith("ss", StringComparison.Ordinal) ? word[..^1] : word;

    [GeneratedRegex(@"[\p{L}\p{N}_]+")]
    private static partial Regex WordPattern();

    // Names of a kind rather than of a thing: a dog is no answer to "What animal is this?" when the answer is the cat.
    private static readonly HashSet<string> Kinds = ["animal", "face"];

    /// <summary>Each emoji of the set with its names: the annotation and the tags, word by word, singular, kinds left out.</summary>
    private static Dictionary<string, HashSet<string>> EmojiNames()
    {
        var data = Path.Combine(Root, EmojiSet.PackagePath, "data", "openmoji.json");
        Assert.True(File.Exists(data), EmojiSet.Missing);
        var names = new Dictionary<string, HashSet<string>>(StringComparer.Ordinal);
        foreach (var entry in JsonNode.Parse(File.ReadAllText(data))!.AsArray())
        {
            var text = string.Join(' ', new[] { "annotation", "tags", "openmoji_tags" }.Select(k => (string?)entry![k] ?? ""));
            names.TryAdd(((string)entry!["emoji"]!).Replace("\uFE0F", "", StringComparison.Ordinal),
                WordPattern().Matches(text.ToLowerInvariant()).Select(m => Singular(m.Value)).Where(w => !Kinds.Contains(w)).ToHashSet(StringComparer.Ordinal));
        }
        return names;
    }

    /// <summary>Every generated item of the content sources, by key.</summary>
    private static Dictionary<string, GenerateItem> Pictures() =>
        Directory.EnumerateFiles(Path.Combine(Root, "content"), "*generate.json")
            .SelectMany(f => GenerateManifest.Load(f).Items)
            .ToDictionary(i => i.Key, StringComparer.Ordinal);

    private static IEnumerable<Asked> Seeded()
    {
        var seed = Path.Combine(Root, "src", "Zavrin.LocalServer", "Seed");
        static string Key(string path) => Path.ChangeExtension(path, null)!;
        static string Text(JsonNode? node) => node switch
        {
            JsonObject o => string.Join(' ', o.Select(p => (string?)p.Value ?? "")),
            JsonValue v => (string?)v ?? "",
            _ => "",
        };

        foreach (var q in JsonNode.Parse(File.ReadAllText(Path.Combine(seed, "quiz_arena.json")))!["Questions"]!.AsArray())
        {
            var right = q!["Answers"]!.AsArray().Where(a => (bool?)a!["IsCorrect"] == true).Select(a => (string)a!["Content"]!).ToList();
            var english = (string?)q["Titles"]?["en"] ?? "";
            yield return new Asked("arena " + q["Id"], Text(q["Titles"]) + " " + Text(q["Content"]), right,
                q["Media"]?.AsArray().Select(m => Key((string)m!)).ToList() ?? [], CountsShown(english));
        }

        // The sessional event asks in Vietnamese only.
        foreach (var q in JsonNode.Parse(File.ReadAllText(Path.Combine(seed, "sessional-event.json")))!["Questions"]!.AsArray().Where(q => q!["Picture"] is JsonValue))
        {
            var right = q!["Answers"]!.AsArray().Where(a => (bool?)a!["IsCorrect"] == true).Select(a => (string)a!["Content"]!).ToList();
            var words = (string)q["Title"]! + " " + (string)q["Content"]!;
            var counts = words.Contains("mấy", StringComparison.Ordinal) || words.Contains("bao nhiêu", StringComparison.Ordinal);
            yield return new Asked("sessional " + q["Id"], words, right, [Key((string)q["Picture"]!)], counts);
        }

        foreach (var q in Objects(JsonNode.Parse(File.ReadAllText(Path.Combine(seed, "learning.json")))).Where(o => o["images"] is not null || o["videos"] is not null))
        {
            var right = q["answers"]?.AsArray().Where(a => (bool?)a!["isCorrect"] == true).Select(a => (string)a!["content"]!).ToList() ?? [];
            var english = ((string?)q["questionTitle"]?["en"] ?? "") + " " + ((q["content"] as JsonObject)?["en"] is { } c ? (string?)c : "");
            var media = (q["images"]?.AsArray() ?? []).Concat(q["videos"]?.AsArray() ?? []).Select(m => Key((string)m!)).ToList();
            yield return new Asked("lesson " + q["id"], Text(q["questionTitle"]) + " " + Text(q["content"]), right, media, CountsShown(english));
        }

        // The games' words: each word's picture shows the word.
        foreach (var w in Objects(JsonNode.Parse(File.ReadAllText(Path.Combine(seed, "minigames.json")))).Where(o => o["picture"] is JsonValue && o["word"] is not null))
            yield return new Asked("game word " + w["id"], Text(w["word"]), [], [Key((string)w["picture"]!)], false);
    }

    // A question that asks to count what it shows; "one more apple makes how many?" counts something else.
    private static bool CountsShown(string english) =>
        english.TrimStart().StartsWith("How many", StringComparison.OrdinalIgnoreCase) || english.TrimStart().StartsWith("Count", StringComparison.OrdinalIgnoreCase);

    private static IEnumerable<JsonObject> Objects(JsonNode? node)
    {
        if (node is JsonObject o)
        {
            yield return o;
            foreach (var child in o.SelectMany(p => Objects(p.Value)))
                yield return child;
        }
        else if (node is JsonArray a)
        {
            foreach (var child in a.SelectMany(Objects))
                yield return child;
        }
    }

    private static string FindRoot()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder is not null && !File.Exists(Path.Combine(folder.FullName, "Zavrin.slnx")))
            folder = folder.Parent;
        return folder?.FullName ?? throw new DirectoryNotFoundException("The repository root (Zavrin.slnx) was not found.");
    }
}
