using Zavrin.Engine.Async;
using Zavrin.Common;
using Zavrin.Engine.Core;

namespace Zavrin.Learning;

/// <summary>A grade of the open subject; coming soon (or with nothing but upcoming units) it shows its mark and takes no tap.</summary>
public sealed class LearningGradeItem : LearningItem
{
    public Zavrin.Engine.UI.Typography.Text? tmpGrade;
    public string? learningGradeItemPrefab;
    public GameObject? commingSoonOb;
    public LearningGradeModel? learningGrade;

    public override void SetData(object data)
    {
        learningGrade = data as LearningGradeModel;
        if (learningGrade is null)
            return;
        if (tmpGrade is not null)
            tmpGrade.Value = Utils.LocalizeWithFormat(TextTerms.GRADE_0_, Zavrin.Engine.UI.Typography.Text.Escape(learningGrade.name));
        if (!string.IsNullOrEmpty(learningGrade.thumbnail) && imgBackground is not null)
            Utils.DownloadImage(learningGrade.thumbnail, imgBackground, 0, null).Forget("Grade picture");
        BindTap();
        SetObjectUpcomingSoon();
    }

    public void SetObjectUpcomingSoon()
    {
        var units = learningGrade?.units;
        var soon = learningGrade is { isComingSoon: true } || units is null || units.TrueForAll(u => u.isUpcoming);
        Show(commingSoonOb, soon);
    }

    public override void SetItemAction()
    {
        if (!GameManager.Instance.HasInternet(true))
            return;
        if (commingSoonOb is { ActiveSelf: true } || learningGrade is null)
            return;
        MasterManager.DataManager!.LearningDataSO.SetCurrentGrade(learningGrade);
        EventManager.Instance.Notify(EventName.ON_OPEN_GRADE);
    }

    /// <summary>Runs the item button's tap handlers, as a tap would.</summary>
    public void Invoke() => btnItem?.OnClick.Invoke();

    /// <summary>One unit item per model under the parent.</summary>
    public void CreateUnitItem(List<LearningUnitModel> lst, string template, Zavrin.Engine.Core.Transform parent)
    {
        foreach (var unit in lst)
            LearningService.MakeItem(template, parent)?.SetData(unit);
    }
}
