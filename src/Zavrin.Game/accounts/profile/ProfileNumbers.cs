using System.Globalization;

namespace Zavrin.Login.Profile;

/// <summary>The numbers the profile draws: the EXP bar, and the texts of a term that carries a value.</summary>
public static class ProfileNumbers
{
    /// <summary>
    /// The EXP bar's fill, or null when it is hidden (no EXP at all). A server that sends no next-level EXP
    /// shows a full bar rather than an endless one, and the fill never leaves 0 to 1.
    /// </summary>
    public static float? ExpFill(long totalExp, long expToNextLevel)
    {
        if (totalExp == 0)
            return null;
        if (expToNextLevel <= 0)
            return 1f;
        return Math.Clamp((float)totalExp / expToNextLevel, 0f, 1f);
    }

    /// <summary>
    /// A known term with a value: its "{0}" filled when the text has one, else the value and the text side by
    /// side (<paramref name="valueFirst"/> puts the value before the text).
    /// </summary>
    public static string WithValue(string term, string value, bool valueFirst)
    {
        var text = TextTerms.Localize(term);
        if (text.Contains("{0}", StringComparison.Ordinal))
            return text.Replace("{0}", value, StringComparison.Ordinal);
        return valueFirst ? value + " " + text : text + " " + value;
    }

    public static string Number(double value) => value.ToString(CultureInfo.CurrentCulture);
}
