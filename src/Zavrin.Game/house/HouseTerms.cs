/*
 * Supplies the texts of the house and pet screens. Each property passes its own name to
 * TextTerms.Localize, so the property name is also the lookup key and nothing is stored in this
 * class. To add a term, declare a property in the same form and add an entry with exactly that
 * name to the term tables.
 */
namespace Zavrin;

/// <summary>The house feature's own words (the "house" term tables).</summary>
public static class HouseTerms
{
    /// <summary>
    /// The compiler turns nameof into the plain string "HOUSE_select_tool_title". Renaming the
    /// property therefore changes the key as well, and the term tables must be renamed with it.
    /// </summary>
    public static string HOUSE_select_tool_title => TextTerms.Localize(nameof(HOUSE_select_tool_title));
    public static string HOUSE_select_tool_hint => TextTerms.Localize(nameof(HOUSE_select_tool_hint));
    public static string HOUSE_select_tool_clean => TextTerms.Localize(nameof(HOUSE_select_tool_clean));
    /// <summary>
    /// Returned just as it was looked up; no amount is filled in here, so that is left to the
    /// caller.
    /// </summary>
    public static string HOUSE_picked_up_amount => TextTerms.Localize(nameof(HOUSE_picked_up_amount));
    public static string HOUSE_button_storage => TextTerms.Localize(nameof(HOUSE_button_storage));
    public static string HOUSE_button_rotate => TextTerms.Localize(nameof(HOUSE_button_rotate));
    public static string HOUSE_button_place => TextTerms.Localize(nameof(HOUSE_button_place));
    public static string HOUSE_button_cancel => TextTerms.Localize(nameof(HOUSE_button_cancel));
    /// <summary>
    /// This and the next term are two independent keys; the shared beginning of their names has no
    /// effect on the lookup.
    /// </summary>
    public static string HOUSE_decorate => TextTerms.Localize(nameof(HOUSE_decorate));
    public static string HOUSE_decorate_done => TextTerms.Localize(nameof(HOUSE_decorate_done));
    public static string HOUSE_drag_hint => TextTerms.Localize(nameof(HOUSE_drag_hint));
    public static string HOUSE_storage_empty => TextTerms.Localize(nameof(HOUSE_storage_empty));
    public static string HOUSE_owner => TextTerms.Localize(nameof(HOUSE_owner));
    public static string HOUSE_buying_empty => TextTerms.Localize(nameof(HOUSE_buying_empty));
    public static string HOUSE_like => TextTerms.Localize(nameof(HOUSE_like));
    public static string HOUSE_view_floor => TextTerms.Localize(nameof(HOUSE_view_floor));
    public static string HOUSE_view_wall => TextTerms.Localize(nameof(HOUSE_view_wall));
    /// <summary>
    /// The PET_ prefix is part of the key, so it must stay even though the class is named for the
    /// house.
    /// </summary>
    public static string PET_care_title => TextTerms.Localize(nameof(PET_care_title));
    public static string PET_button_play => TextTerms.Localize(nameof(PET_button_play));
    public static string PET_button_feed => TextTerms.Localize(nameof(PET_button_feed));
    public static string PET_act_sit => TextTerms.Localize(nameof(PET_act_sit));
    public static string PET_act_jump => TextTerms.Localize(nameof(PET_act_jump));
    public static string PET_act_happy => TextTerms.Localize(nameof(PET_act_happy));
    public static string PET_act_sleep => TextTerms.Localize(nameof(PET_act_sleep));
    public static string PET_act_resting => TextTerms.Localize(nameof(PET_act_resting));
    public static string PET_feed_choose => TextTerms.Localize(nameof(PET_feed_choose));
    public static string PET_feed_full => TextTerms.Localize(nameof(PET_feed_full));
    /// <summary>
    /// HOUSE_ and PET_ terms alternate from here on; the order of declaration does not matter
    /// because each lookup goes by name.
    /// </summary>
    public static string HOUSE_buying_title => TextTerms.Localize(nameof(HOUSE_buying_title));
    public static string HOUSE_button_buy => TextTerms.Localize(nameof(HOUSE_button_buy));
    public static string HOUSE_button_change => TextTerms.Localize(nameof(HOUSE_button_change));
    public static string HOUSE_button_in_use => TextTerms.Localize(nameof(HOUSE_button_in_use));
    public static string HOUSE_tab_pet => TextTerms.Localize(nameof(HOUSE_tab_pet));
    public static string HOUSE_open_furniture => TextTerms.Localize(nameof(HOUSE_open_furniture));
    public static string HOUSE_pet_choose_title => TextTerms.Localize(nameof(HOUSE_pet_choose_title));
    public static string HOUSE_button_go_outside => TextTerms.Localize(nameof(HOUSE_button_go_outside));
    public static string HOUSE_button_go_home => TextTerms.Localize(nameof(HOUSE_button_go_home));
    public static string PET_medicine_title => TextTerms.Localize(nameof(PET_medicine_title));
    public static string PET_medicine_buy_use => TextTerms.Localize(nameof(PET_medicine_buy_use));
    public static string PET_medicine_done => TextTerms.Localize(nameof(PET_medicine_done));
    /// <summary>
    /// Like the others, this is looked up again on each read, so a caller that keeps the string
    /// keeps the text of that moment.
    /// </summary>
    public static string PET_recall_button => TextTerms.Localize(nameof(PET_recall_button));
}
