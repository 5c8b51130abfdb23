using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Typography;

namespace Zavrin.Engine.Localization;

/// <summary>
/// Keeps a label in the current language: the text is composed again (usually from terms) whenever the language
/// changes, also while the label is hidden, so a screen built once never shows the old language.
/// </summary>
public sealed class LocalizedText : Component
{
    private Localizer? _localizer;
    private Func<string> _compose = () => string.Empty;

    /// <summary>Writes the composed text into the object's label now and after each language change.</summary>
    public static LocalizedText Bind(Text label, Func<string> compose)
    {
        ArgumentNullException.ThrowIfNull(label);
        var bound = label.GameObject.GetComponent<LocalizedText>() ?? label.GameObject.AddComponent<LocalizedText>();
        bound._compose = compose;
        bound.Refresh();
        return bound;
    }

    /// <summary>The label shows one term, translated.</summary>
    public static LocalizedText Bind(Text label, string term) => Bind(label, () => Loc.Get(term));

    /// <summary>Writes the text for the current language.</summary>
    public void Refresh()
    {
        if (GetComponent<Text>() is { } label)
            label.Value = _compose();
    }

    internal override void OnAttached()
    {
        base.OnAttached();
        _localizer = Localizer.Current;
        _localizer.LanguageChanged += OnLanguageChanged;
    }

    internal override void RunDestroyHooks()
    {
        if (_localizer is not null)
            _localizer.LanguageChanged -= OnLanguageChanged;
        _localizer = null;
        base.RunDestroyHooks();
    }

    private void OnLanguageChanged(Language language) => Refresh();
}
