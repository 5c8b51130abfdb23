/*
 * Rebuilds a grade dropdown from a list; "all" takes index 0, so the grade at list index 2 becomes
 * entry 3 and a selected index must be lowered by one to find its grade.
 */
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;

namespace Zavrin.Learning;

/// <summary>A grade filter: "all", then one entry per grade.</summary>
public sealed class LearningDropdown : Behaviour
{
    public Dropdown? dropdown;
    public List<Dropdown.OptionData> options = [];

    public void SetOptions(List<LearningGradeModel> grades)
    {
        if (dropdown is null)
            return;
        dropdown.ClearOptions();
        options = [new Dropdown.OptionData(TextTerms.ALL), .. grades.Select(g => new Dropdown.OptionData(Utils.LocalizeWithFormat(TextTerms.GRADE_0_, g.name ?? string.Empty)))];
        dropdown.AddOptions(options);
    }
}
