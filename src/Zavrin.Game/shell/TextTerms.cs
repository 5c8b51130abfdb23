using Zavrin.Engine.Localization;

namespace Zavrin;

/// <summary>The localization terms, each as its text in the current language.</summary>
public static class TextTerms
{
    public static string DEREVUDE_mode_scored => Loc.Get(nameof(DEREVUDE_mode_scored));

    public static string DEREVUDE_mode_knockout => Loc.Get(nameof(DEREVUDE_mode_knockout));

    public static string DEREVUDE_mode_scored_short => Loc.Get(nameof(DEREVUDE_mode_scored_short));
}
