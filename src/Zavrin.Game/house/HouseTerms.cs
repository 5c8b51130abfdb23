namespace Zavrin;

/// <summary>The house feature's own words (the "house" term tables).</summary>
public static class HouseTerms
{
    public static string HOUSE_select_tool_title => TextTerms.Localize(nameof(HOUSE_select_tool_title));
    public static string HOUSE_select_tool_hint => TextTerms.Localize(nameof(HOUSE_select_tool_hint));
    public static string HOUSE_select_tool_clean => TextTerms.Localize(nameof(HOUSE_select_tool_clean));
    public static string HOUSE_picked_up_amount => TextTerms.Localize(nameof(HOUSE_picked_up_amount));
}
