/*
 * Checks the game's texts and the data files it loads from content. The first tests read the
 * repository's real term tables and compare them with the static accessors of TextTerms, found by
 * reflection, so a new accessor or table is covered without editing the tests. Others replace the
 * translations or load small tables to test renamed accessors and language switches. The last ones
 * build a pack and initialise the catalogue before loading from it.
 */
using System.Reflection;
using System.Text.Json;
using Zavrin.Engine.Localization;

namespace Zavrin.Game.Tests.Shell;

public sealed class TermsAndConfigTests : ShellTest
{
    /// <summary>
    /// Climbs from the test's output folder to the first parent holding Zavrin.slnx and joins the
    /// parts to it. Run outside the repository, the climb ends at null and the method throws.
    /// </summary>
    private static string RepositoryFile(params string[] parts)
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder is not null && !File.Exists(Path.Combine(folder.FullName, "Zavrin.slnx")))
            folder = folder.Parent;
        return Path.Combine([folder!.FullName, .. parts]);
    }

    /// <summary>Every term table of the language, added up as the game loads them.</summary>
    private static Dictionary<string, string> Table(string language)
    {
        var terms = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var file in Directory.GetFiles(RepositoryFile("content", "terms"), "*.json"))
        {
            using var document = JsonDocument.Parse(File.ReadAllText(file));
            if (document.RootElement.GetProperty("code").GetString() != language)
                continue;
            // A key that occurs in two tables of one language silently takes the text of the file
            // read last; the test for one table per key exists to rule that out.
            foreach (var term in document.RootElement.GetProperty("terms").EnumerateObject())
                terms[term.Name] = term.Value.GetString()!;
        }
        return terms;
    }

    [Theory]
    [InlineData("vi")]
    [InlineData("en")]
    public void Every_accessor_has_a_text_in_both_languages(string language)
    {
        TextTerms.SetTranslations(Table(language));
        // Every public static property of TextTerms is taken for a term, so a property added there
        // for another purpose would need a text as well.
        var accessors = typeof(TextTerms).GetProperties(BindingFlags.Public | BindingFlags.Static);

        var missing = accessors
            .Where(p => string.IsNullOrWhiteSpace(TextTerms.Translate(TermOf(p))))
            .Select(p => p.Name)
            .ToList();

        // Guards against an empty pass: if reflection found no accessors, the list of missing
        // texts would be empty too.
        Assert.True(accessors.Length >= 302);
        Assert.Empty(missing);
    }

    [Fact]
    public void Every_term_key_has_one_table_in_each_language()
    {
        // The language is part of the key, so COMMON_yes in one Vietnamese and one English table
        // is fine, while two English tables with it are reported.
        var owners = new Dictionary<(string Language, string Key), List<string>>();
        foreach (var file in Directory.GetFiles(RepositoryFile("content", "terms"), "*.json"))
        {
            var table = TermTable.Parse(File.ReadAllText(file), Path.GetFileName(file));
            foreach (var key in table.Terms.Keys)
            {
                if (!owners.TryGetValue((table.Language.Code, key), out var files))
                    owners[(table.Language.Code, key)] = files = [];
                files.Add(Path.GetFileName(file));
            }
        }

        var twice = owners.Where(o => o.Value.Count > 1).Select(o => $"{o.Key.Key} ({string.Join(", ", o.Value)})").Order().ToList();
        Assert.True(twice.Count == 0, "Defined in two tables: " + string.Join("; ", twice));
    }

    /// <summary>
    /// A C# name cannot hold a question mark, colon or brace, so these three accessors end in an
    /// underscore and are mapped to their real keys. All others are named exactly as their term.
    /// </summary>
    private static string TermOf(PropertyInfo accessor) => accessor.Name switch
    {
        "COMMON_quit_" => "COMMON_quit?",
        "COMMON_username_" => "COMMON_username:",
        "GRADE_0_" => "GRADE{0}",
        var name => name,
    };

    [Fact]
    public void The_three_renamed_accessors_read_their_own_terms_and_the_grade_pattern_stays_unformatted()
    {
        // COMMON_quit and COMMON_quit? get different texts, so an accessor reading its neighbour's
        // term would show.
        TextTerms.SetTranslations(new Dictionary<string, string> { ["COMMON_quit?"] = "Quit?", ["COMMON_quit"] = "Quit", ["GRADE{0}"] = "Grade {0}", ["COMMON_username:"] = "Name:" });

        Assert.Equal("Quit?", TextTerms.COMMON_quit_);
        Assert.Equal("Quit", TextTerms.COMMON_quit);
        Assert.Equal("Grade {0}", TextTerms.GRADE_0_);
        Assert.Equal("Name:", TextTerms.COMMON_username_);
    }

    [Fact]
    public void A_language_switch_changes_what_every_accessor_reads_at_once()
    {
        // Drops any translations set directly, so that the accessors read from the localizer
        // loaded below.
        TextTerms.SetTranslations(null);
        var localizer = Localizer.Current;
        localizer.Load("""{ "code": "vi", "name": "Tiếng Việt", "terms": { "COMMON_yes": "Có" } }""");
        localizer.Load("""{ "code": "en", "name": "English", "terms": { "COMMON_yes": "Yes" } }""");
        localizer.SetLanguage("vi");
        Assert.Equal("Có", TextTerms.COMMON_yes);

        var english = new Engine.Core.GameObject("en").AddComponent<SetLanguageBtn>();
        english._Language = "en";
        english.ChangeCurrentLanguage();

        Assert.Equal("Yes", TextTerms.COMMON_yes);
        // The setting stores the full culture name, not the short code that the button carries.
        Assert.Equal("en-US", Master.settingGeneralSO!.GetLanguageSO());
        // No French table is loaded, so the click must leave English in place.
        english._Language = "fr";
        english.ChangeCurrentLanguage();
        Assert.Equal("en", localizer.CurrentCode);
    }

    [Fact]
    public void Item_and_bot_files_load_by_their_names_and_a_name_too_short_for_a_test_stops_nothing()
    {
        UsePack([], [
            ("ab.json", "[]"),
            ("items_vi.json", """[{"ItemId":"hat","Name":"Mũ"},{"ItemId":"hat","Name":"Mũ hai"}]"""),
            ("items_en.json", """[{"ItemId":"hat","Name":"Hat"}]"""),
            ("bot_city_en.json", """[{"Id":"b1","Name":"Cap","userId":"bot-1"}]"""),
            ("broken_vi.json", "not json"),
        ]);
        var data = Master.dataManager!;
        Host.Run(async () =>
        {
            await ContentController.Instance.InitializeCatalogue();
            // The names that cannot load come first: one too short, one absent from the pack and
            // one that is not JSON. If any of them ended the loop, the lists checked below would
            // stay empty.
            await ContentController.Instance.LoadDataFromJson(["ab", "missing", "broken_vi", "items_vi", "items_en", "bot_city_en"]);
        });

        // The first definition of an item id wins.
        Assert.Equal(["Mũ"], data.itemDataSOVN.ListItemData.Select(i => i.Name));
        // The bot file feeds two places: its name joins the English item list after the hat, and
        // its user id goes to the bot list.
        Assert.Equal(["Hat", "Cap"], data.itemDataSOEN.ListItemData.Select(i => i.Name));
        Assert.Equal(["bot-1"], data.BotDataSO.ListBots.Select(b => b.UserId));
    }

    [Fact]
    public void Loading_several_ids_loads_a_repeated_one_once_and_skips_a_missing_one()
    {
        UsePack(["a", "b"]);
        var clips = Host.Run(async () =>
        {
            await ContentController.Instance.InitializeCatalogue();
            return await ContentController.Instance.Gets<Engine.Audio.AudioClip>(["a", "missing", "b", "a"]);
        });

        // Four ids were asked for and two come back, in the order of their first mention.
        Assert.Equal(["a", "b"], clips.Keys);
        Assert.Equal("House_Item_In_Shop_7", ContentController.GetId3DInShop("7"));
    }
}
