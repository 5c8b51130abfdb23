/*
 * Looks each text up anew on every read, using the property's own name as the term key, so
 * renaming a property also changes the key it asks the term tables for.
 */
namespace Zavrin;

/// <summary>The land's own words (the "land" term tables).</summary>
public static class LandTerms
{
    public static string LAND_clean_obstacle => TextTerms.Localize(nameof(LAND_clean_obstacle));
    public static string LAND_buy_plot => TextTerms.Localize(nameof(LAND_buy_plot));
    public static string LAND_buy_plot_title => TextTerms.Localize(nameof(LAND_buy_plot_title));
    public static string LAND_go_outside => TextTerms.Localize(nameof(LAND_go_outside));
    public static string LAND_go_inside => TextTerms.Localize(nameof(LAND_go_inside));
    public static string LAND_view_plots => TextTerms.Localize(nameof(LAND_view_plots));
    public static string LAND_view_back => TextTerms.Localize(nameof(LAND_view_back));
}
