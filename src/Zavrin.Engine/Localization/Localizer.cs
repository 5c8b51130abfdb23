using System.Globalization;
using Zavrin.Engine.Logging;
using Zavrin.Engine.Runtime;
using Zavrin.Engine.Storage;

namespace Zavrin.Engine.Localization;

/// <summary>
/// The texts of the current language by term. The language is chosen on first use: the one kept in the
/// device preferences under <see cref="LanguageKey"/>, else the system's language when available, else
/// Vietnamese. A missing term gives the term itself and is logged once.
/// </summary>
public sealed class Localizer : EngineSystem
{
    /// <summary>The preference that keeps the player's language.</summary>
    public const string LanguageKey = "LANGUAGE";
    /// <summary>The language used when neither the player's choice nor the system's is loaded.</summary>
    public const string FallbackLanguage = "vi";

    private readonly PreferenceStore _preferences;
    private readonly Func<CultureInfo> _systemCulture;
    private readonly List<Language> _languages = new();
    private readonly Dictionary<string, Dictionary<string, string>> _terms = new(StringComparer.OrdinalIgnoreCase);
    private readonly HashSet<(string, string)> _reported = new();
    private Language? _current;

    /// <summary>A localizer that keeps the choice in the current runtime's preferences.</summary>
    public Localizer() : this(StorageSystem.Current.Preferences)
    {
    }

    /// <summary>A localizer keeping the choice in <paramref name="preferences"/>; <paramref name="systemCulture"/> gives the system's language.</summary>
    public Localizer(PreferenceStore preferences, Func<CultureInfo>? systemCulture = null)
    {
        _preferences = preferences;
        _systemCulture = systemCulture ?? (() => CultureInfo.CurrentUICulture);
    }

    /// <summary>The current runtime's localizer.</summary>
    public static Localizer Current => EngineRuntime.Current.GetOrAddSystem<Localizer>();

    /// <summary>Raised with the new language when it changes.</summary>
    public event Action<Language>? LanguageChanged;

    /// <summary>The loaded languages in the order they came.</summary>
    public IReadOnlyList<Language> Languages => _languages;

    /// <summary>The current language; null only while no table is loaded.</summary>
    public Language? CurrentLanguage
    {
        get
        {
            if (_current is null && _languages.Count > 0)
                _current = ChooseStartLanguage();
            return _current;
        }
    }

    /// <summary>The current language's code; empty before any is loaded.</summary>
    public string CurrentCode => CurrentLanguage?.Code ?? string.Empty;

    /// <summary>The current language's name; empty before any is loaded.</summary>
    public string CurrentName => CurrentLanguage?.Name ?? string.Empty;

    /// <summary>Adds a table; a second table of the same language adds to (and overrides) its terms.</summary>
    public void Add(TermTable table)
    {
        var known = _languages.Find(l => string.Equals(l.Code, table.Language.Code, StringComparison.OrdinalIgnoreCase));
        if (known is null)
        {
            _languages.Add(table.Language);
            _terms[table.Language.Code] = new Dictionary<string, string>(StringComparer.Ordinal);
            known = table.Language;
        }
        var terms = _terms[known.Code];
        foreach (var (term, text) in table.Terms)
            terms[term] = text;
    }

    /// <summary>Adds a term table from JSON text; <paramref name="source"/> names it in errors.</summary>
    public void Load(string json, string source = "terms") => Add(TermTable.Parse(json, source));

    /// <summary>Adds a term table from a JSON stream; <paramref name="source"/> names it in errors.</summary>
    public void Load(Stream stream, string source = "terms") => Add(TermTable.Parse(stream, source));

    /// <summary>The sounds of the terms, read from the folder the tables were last loaded from; none before that.</summary>
    public LocalizedAudio? Sounds { get; private set; }

    /// <summary>Loads every *.json table of a folder in name order; a broken file is logged and skipped. Its sound files are the terms' sounds.</summary>
    public void LoadFolder(string folder) => LoadFolder(TermFolder.Read(folder));

    /// <summary>Adds the tables of a folder read beforehand; its sound files are the terms' sounds.</summary>
    public void LoadFolder(TermFolder read)
    {
        Sounds = new LocalizedAudio(this, read.Path);
        foreach (var table in read.Tables)
            Add(table);
    }

    /// <summary>The loaded language of that name or code, or null.</summary>
    public Language? FindLanguage(string nameOrCode)
        => _languages.Find(l => string.Equals(l.Code, nameOrCode, StringComparison.OrdinalIgnoreCase) || string.Equals(l.Name, nameOrCode, StringComparison.OrdinalIgnoreCase))
           ?? _languages.Find(l => l.Matches(nameOrCode));

    /// <summary>Whether a language of that name or code is loaded.</summary>
    public bool HasLanguage(string nameOrCode) => FindLanguage(nameOrCode) is not null;

    /// <summary>Switches to a loaded language by name or code and keeps the choice; false (and no change) for an unknown one.</summary>
    public bool SetLanguage(string nameOrCode)
    {
        var language = FindLanguage(nameOrCode);
        if (language is null)
            return false;
        _preferences.SetString(LanguageKey, language.Code);
        try
        {
            _preferences.Save();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Still kept in memory and saved again at shutdown.
            EngineLog.Error(e, "Saving the language choice failed");
        }
        if (language == CurrentLanguage)
            return true;
        _current = language;
        LanguageChanged?.Invoke(language);
        return true;
    }

    /// <summary>The term's text in the current language; false, with the term itself, when it has none.</summary>
    public bool TryTranslate(string term, out string text)
    {
        text = term;
        var language = CurrentLanguage;
        return language is not null && _terms[language.Code].TryGetValue(term, out text!);
    }

    /// <summary>The term's text in the current language, or the term itself (logged once) when it has none.</summary>
    public string Translate(string term)
    {
        if (TryTranslate(term, out var text))
            return text;
        if (_reported.Add((CurrentCode, term)))
            EngineLog.Error($"Localization term '{term}' is missing in '{CurrentCode}'.");
        return term;
    }

    /// <summary>The term's text with {0}, {1}… filled in under the language's culture; a broken pattern is logged and left as it is.</summary>
    public string Format(string term, params object?[] args)
    {
        var pattern = Translate(term);
        try
        {
            return string.Format(CultureOf(CurrentLanguage), pattern, args);
        }
        catch (FormatException)
        {
            if (_reported.Add((CurrentCode, "format:" + term)))
                EngineLog.Error($"Localization term '{term}' in '{CurrentCode}' is not a valid format pattern.");
            return pattern;
        }
    }

    private Language ChooseStartLanguage()
    {
        var kept = _preferences.GetString(LanguageKey);
        if (kept.Length > 0 && FindLanguage(kept) is { } keptLanguage)
            return keptLanguage;
        var system = _systemCulture().TwoLetterISOLanguageName;
        return _languages.Find(l => string.Equals(l.BaseCode, system, StringComparison.OrdinalIgnoreCase))
               ?? FindLanguage(FallbackLanguage)
               ?? _languages[0];
    }

    private static CultureInfo CultureOf(Language? language)
    {
        if (language is null)
            return CultureInfo.InvariantCulture;
        try
        {
            return CultureInfo.GetCultureInfo(language.Code);
        }
        catch (CultureNotFoundException)
        {
            return CultureInfo.InvariantCulture;
        }
    }
}
