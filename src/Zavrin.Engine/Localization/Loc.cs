namespace Zavrin.Engine.Localization;

/// <summary>Static access to the current runtime's <see cref="Localizer"/>.</summary>
public static class Loc
{
    /// <summary>The term in the current language.</summary>
    public static string Get(string term) => Localizer.Current.Translate(term);

    /// <summary>The term in the current language with the values put in its placeholders.</summary>
    public static string Format(string term, params object?[] args) => Localizer.Current.Format(term, args);

    /// <summary>The current language's code.</summary>
    public static string CurrentCode => Localizer.Current.CurrentCode;
}
