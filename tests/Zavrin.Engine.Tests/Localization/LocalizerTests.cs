/*
 * Checks how a Localizer looks up terms, fills patterns, switches language and picks its first
 * one. Create loads two in-memory tables, Vietnamese before English, into a localizer whose choice
 * is saved in the test's temp folder. Two localizers made in one test therefore share one
 * preference file, and that is how a restart is played out. A CapturedLog opened just before the
 * calls under test collects the errors they log.
 */
using System.Globalization;
using Zavrin.Engine.Localization;
using Zavrin.Engine.Storage;
using Zavrin.Engine.Tests.Storage;

namespace Zavrin.Engine.Tests.Localization;

public class LocalizerTests : IDisposable
{
    /// <summary>
    /// The raw string is not interpolated, so {0} reaches the table as it stands, in a key as well
    /// as in a value.
    /// </summary>
    private const string Vietnamese = """
        {"code": "vi", "name": "Tiếng Việt", "terms": {"COMMON_no": "Không", "COMMON_quit?": "Thoát?", "GRADE{0}": "Lớp {0}", "USER_MAX_QUESTION": "Tối đa {0} câu mỗi ngày"}}
        """;

    private const string English = """
        {"code": "en-US", "name": "English (United States)", "terms": {"COMMON_no": "No", "GRADE{0}": "Grade {0}", "BROKEN": "Grade {0"}}
        """;

    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    private string PrefsPath => Path.Combine(_folder.Path, PreferenceStore.DefaultFileName);

    /// <summary>
    /// The culture goes in as a delegate in place of the machine's own, so results don't depend on
    /// where the tests run.
    /// </summary>
    private Localizer Create(string culture = "vi-VN")
    {
        var localizer = new Localizer(new PreferenceStore(PrefsPath), () => CultureInfo.GetCultureInfo(culture));
        localizer.Load(Vietnamese, "vi.json");
        localizer.Load(English, "en.json");
        return localizer;
    }

    [Fact]
    public void A_missing_term_gives_the_term_itself_and_one_error()
    {
        var localizer = Create();
        using var log = new CapturedLog();

        Assert.Equal("NOT_A_TERM", localizer.Translate("NOT_A_TERM"));
        Assert.Equal("NOT_A_TERM", localizer.Translate("NOT_A_TERM"));
        Assert.Equal("common_no", localizer.Translate("common_no")); // terms keep their case

        // Three misses give two errors: NOT_A_TERM is reported once though asked for twice, and
        // common_no once.
        Assert.Equal(2, log.Errors.Count);
        Assert.Equal("Thoát?", localizer.Translate("COMMON_quit?"));
    }

    [Fact]
    public void Formats_with_the_language_and_keeps_a_broken_pattern()
    {
        var localizer = Create();
        Assert.Equal("Tối đa 5 câu mỗi ngày", localizer.Format("USER_MAX_QUESTION", 5));
        Assert.Equal("Lớp {0}", localizer.Translate("GRADE{0}"));

        // No table has the code "en", so this must find "en-US". BROKEN exists only in that table.
        localizer.SetLanguage("en");
        using var log = new CapturedLog();
        // The brace is never closed, so the pattern can't be formatted and must come back
        // unchanged.
        Assert.Equal("Grade {0", localizer.Format("BROKEN", 3));
        Assert.Single(log.Errors);
    }

    [Fact]
    public void Switching_raises_the_event_and_the_choice_survives_a_restart()
    {
        var localizer = Create();
        var changes = new List<string>();
        localizer.LanguageChanged += l => changes.Add(l.Code);
        Assert.Equal("vi", localizer.CurrentCode);

        Assert.True(localizer.SetLanguage("English (United States)"));
        Assert.True(localizer.SetLanguage("en-US")); // already current: no second event
        Assert.False(localizer.SetLanguage("fr"));

        Assert.Equal(["en-US"], changes);
        Assert.Equal("No", localizer.Translate("COMMON_no"));
        Assert.Equal("English (United States)", localizer.CurrentName);
        // The culture alone would give "vi", so "en-US" can only come from the saved choice.
        Assert.Equal("en-US", Create(culture: "vi-VN").CurrentCode);
    }

    [Theory]
    [InlineData("en-GB", "en-US")]
    [InlineData("vi-VN", "vi")]
    [InlineData("fr-FR", "vi")]
    [InlineData("", "vi")]
    public void The_first_language_is_the_system_one_when_available_else_vietnamese(string culture, string expected)
        => Assert.Equal(expected, Create(culture).CurrentCode);

    [Fact]
    public void A_folder_loads_every_table_merging_by_language_and_skipping_broken_files()
    {
        var content = Directory.CreateDirectory(Path.Combine(_folder.Path, "terms")).FullName;
        File.WriteAllText(Path.Combine(content, "a-vi.json"), Vietnamese);
        // This table has no name and repeats COMMON_no. The later value must win while the name
        // from the first table stays.
        File.WriteAllText(Path.Combine(content, "b-vi-extra.json"), """{"code": "vi", "terms": {"COMMON_no": "Không nhé", "CLOSE": "Đóng"}}""");
        File.WriteAllText(Path.Combine(content, "c-broken.json"), """{"code": "en", "terms": {"COMMON_no": """);
        var localizer = new Localizer(new PreferenceStore(PrefsPath), () => CultureInfo.InvariantCulture);
        using var log = new CapturedLog();

        localizer.LoadFolder(content);

        Assert.Equal(["vi"], localizer.Languages.Select(l => l.Code));
        Assert.Equal("Tiếng Việt", localizer.CurrentName);
        Assert.Equal(("Không nhé", "Đóng"), (localizer.Translate("COMMON_no"), localizer.Translate("CLOSE")));
        Assert.Contains(log.Errors, e => e.Contains("c-broken.json"));
    }
}
