/*
 * Looks up each basketball text under its own property's name, taken with nameof, so renaming a
 * property also changes the key handed to TextTerms.Localize.
 */
namespace Zavrin.MiniGames.Basketball;

/// <summary>Basketball's own words (the "minigames" term tables).</summary>
public static class BasketballTerms
{
    public static string BASKETBALL_title => TextTerms.Localize(nameof(BASKETBALL_title));

    public static string BASKETBALL_finding => TextTerms.Localize(nameof(BASKETBALL_finding));

    public static string BASKETBALL_hold => TextTerms.Localize(nameof(BASKETBALL_hold));

    public static string BASKETBALL_leave => TextTerms.Localize(nameof(BASKETBALL_leave));
}
