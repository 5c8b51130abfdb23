namespace Zavrin.Engine.Localization;

/// <summary>Static access to the current runtime's <see cref="Localizer"/>.</summary>
public static class Loc
{
    public static string Get(string term) => Localizer.Current.Translate(term);

    public static string Format(string term, params object?[] args) => Localizer.Current.Format(term, args);

    public static string CurrentCode => Localizer.Current.CurrentCode;
}
