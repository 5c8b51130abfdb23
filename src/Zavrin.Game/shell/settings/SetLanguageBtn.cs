using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.Localization;
namespace Zavrin;

/// <summary>Switches the game to one language; the choice is kept for the next start.</summary>
public class SetLanguageBtn : Behaviour
{
    public string _Language = string.Empty;

    public void OnClickBtn() => ChangeCurrentLanguage();

    /// <summary>Nothing for a language the term tables do not have.</summary>
    public void ChangeCurrentLanguage()
    {
        var localizer = Localizer.Current;
        if (!localizer.HasLanguage(_Language) || !localizer.SetLanguage(_Language))
            return;
        MasterManager.SettingGeneralSO?.SetLanguageSO(localizer.CurrentCode);
    }

    /// <summary>Whether the game shows English now (any other language counts as Vietnamese).</summary>
    public static bool IsEnglish() => Localizer.Current.CurrentLanguage?.BaseCode == "en";
}
