/*
 * Reads the world's C# source as text, gathers the terms its refusals carry, and checks that the
 * Vietnamese and English term files have words for each. WorldRefusals finds the refusal calls by
 * regex and resolves each argument through its string literals or through named constants. An
 * argument it can neither resolve nor exempt fails the test, so a new way of writing a refusal is
 * noticed. Words loads the table of one language.
 */
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Zavrin.LocalServer.Tests;

/// <summary>
/// The client shows a refusal's term through its term tables, and a term without words reaches the child as the bare
/// code ("ROOM_FULL"). The world's source is walked for every term it refuses with, REST and realtime alike.
/// </summary>
public sealed partial class RefusalTermsTests
{
    /// <summary>
    /// Climbs from the test's output folder to the one holding Zavrin.slnx, so the tests must run
    /// from inside the repository.
    /// </summary>
    private static string Repository(params string[] parts)
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder is not null && !File.Exists(Path.Combine(folder.FullName, "Zavrin.slnx")))
            folder = folder.Parent;
        return Path.Combine([folder!.FullName, .. parts]);
    }

    // A refusal's term is the argument after the status or code: ApiException.Refused(term), new ApiException(status,
    // term), new ErrorMessage(code, term), a room's Error(session, code, term), ApiJson.Error(status, term).
    [GeneratedRegex(@"(?:ApiException\.Refused\(|new ApiException\([^,()]+,|new ErrorMessage\([^,()]+,|\bError\(session, [^,()]+,|ApiJson\.Error\([^,()]+,)\s*(?<arg>[^;\n]*)")]
    private static partial Regex RefusalCall();

    /// <summary>
    /// Takes only quoted text shaped like an identifier: "ROOM_FULL" matches, while "Room is full"
    /// does not because of its spaces.
    /// </summary>
    [GeneratedRegex(@"""(?<term>[A-Za-z][A-Za-z0-9_]+)""")]
    private static partial Regex Literal();

    [GeneratedRegex(@"const string (?<name>\w+) = ""(?<term>[^""]+)""")]
    private static partial Regex Constant();

    [GeneratedRegex(@"^(?<name>[\w.]+)")]
    private static partial Regex Identifier();

    /// <summary>
    /// Captures the arms of the TermFor switch up to the first closing brace and semicolon.
    /// Singleline lets the dot cross line ends.
    /// </summary>
    [GeneratedRegex(@"TermFor\(int status\) => status switch\s*\{(?<cases>.*?)\};", RegexOptions.Singleline)]
    private static partial Regex StatusTerms();

    internal static SortedSet<string> WorldRefusals()
    {
        var sources = Directory.GetFiles(Repository("src", "Zavrin.LocalServer"), "*.cs", SearchOption.AllDirectories)
            .Where(path => !path.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}", StringComparison.Ordinal))
            .ToDictionary(path => path, File.ReadAllText);
        // A lookup allows one constant name to be declared in several classes and then yields all
        // their terms. An unknown name gives an empty sequence instead of throwing, which the Any
        // call below relies on.
        var constants = sources.Values.SelectMany(text => Constant().Matches(text))
            .ToLookup(match => match.Groups["name"].Value, match => match.Groups["term"].Value);
        var terms = new SortedSet<string>(StringComparer.Ordinal);
        var unread = new List<string>();
        foreach (var (path, text) in sources)
        {
            foreach (Match call in RefusalCall().Matches(text))
            {
                var argument = call.Groups["arg"].Value;
                // The argument runs to the end of the line or the first semicolon, so a
                // conditional such as full ? "ROOM_FULL" : "NOT_ENOUGH_GOLD" yields both terms.
                var literals = Literal().Matches(argument).Select(m => m.Groups["term"].Value).ToList();
                if (literals.Count > 0)
                {
                    terms.UnionWith(literals);
                    continue;
                }
                // Keeps the last part of a dotted name, so Terms.RoomFull is looked up as
                // RoomFull. An argument that starts with no name gives an empty string and ends up
                // in unread.
                var name = Identifier().Match(argument).Groups["name"].Value.Split('.')[^1];
                if (constants[name].Any())
                    terms.UnionWith(constants[name]);
                else if (!argument.StartsWith("ApiJson.TermFor", StringComparison.Ordinal) && name is not ("term" or "message" or "string"))
                    unread.Add($"{Path.GetFileName(path)}: {argument}");
            }
            // Supplies the terms of the calls exempted above for passing ApiJson.TermFor, whose
            // values exist only in this switch.
            if (StatusTerms().Match(text) is { Success: true } statuses)
                terms.UnionWith(Literal().Matches(statuses.Groups["cases"].Value).Select(m => m.Groups["term"].Value));
        }
        Assert.True(unread.Count == 0, "Refusals whose term the walk cannot read: " + string.Join("; ", unread));
        return terms;
    }

    private static Dictionary<string, string> Words(string language)
    {
        // Files with the same language code are merged, and a later file wins for a repeated term.
        // A null value becomes empty and so counts as having no words.
        var words = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var file in Directory.GetFiles(Repository("content", "terms"), "*.json"))
        {
            using var document = JsonDocument.Parse(File.ReadAllText(file));
            if (document.RootElement.GetProperty("code").GetString() != language)
                continue;
            foreach (var term in document.RootElement.GetProperty("terms").EnumerateObject())
                words[term.Name] = term.Value.GetString() ?? string.Empty;
        }
        return words;
    }

    [Theory]
    [InlineData("vi")]
    [InlineData("en")]
    public void Every_term_the_world_refuses_with_has_words(string language)
    {
        var refusals = WorldRefusals();
        var words = Words(language);

        // The walk reads realtime and REST refusals, plain and through constants.
        Assert.Superset(new SortedSet<string> { "ROOM_FULL", "INVITE_TOO_SOON", "NOT_ENOUGH_GOLD", "JOIN_ROOM_DO_NOT_ENOUGH_TICKET", "TOO_MANY_LOGIN_ATTEMPTS", "UNSUPPORTED_MEDIA_TYPE" }, refusals);
        // A term whose text equals itself counts as bare too, since the child would still see the
        // code.
        var bare = refusals.Where(term => !words.TryGetValue(term, out var text) || string.IsNullOrWhiteSpace(text) || text == term).ToList();
        Assert.True(bare.Count == 0, $"Refusals without {language} words: " + string.Join(", ", bare));
    }
}
