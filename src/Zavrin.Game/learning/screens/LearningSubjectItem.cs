using Zavrin.Engine.Async;
using Zavrin.Common;
using Zavrin.Engine.Core;

namespace Zavrin.Learning;

/// <summary>A subject of the subject list; an upcoming one shows its mark and takes no tap.</summary>
public sealed class LearningSubjectItem : LearningItem
{
    /// <summary>The subject whose tap also tells analytics that the English unit list was opened.</summary>
    public const string EnglishName = "English";

    public LearningSubjectModel? learningSubject;
    public GameObject? upcoming;
    public GameObject? effect;
    public GameObject? iconQuest;

    /// <summary>The book drawn on the backdrop until the subject's own picture is there.</summary>
    public GameObject? sign;

    public override void SetData(object data)
    {
        learningSubject = data as LearningSubjectModel;
        if (learningSubject is null)
            return;
        if (tmpTitle is not null)
            tmpTitle.Value = Zavrin.Engine.UI.Typography.Text.Escape(learningSubject.name);
        Show(iconQuest, false);
        if (!string.IsNullOrEmpty(learningSubject.thumbnail) && imgBackground is not null)
            ShowPicture(learningSubject.thumbnail, imgBackground).Forget("Subject picture");
        Show(upcoming, learningSubject.isUpcoming);
        Show(effect, !learningSubject.isUpcoming);
        if (learningSubject.isUpcoming)
            UnbindTap();
        else
            BindTap();
        Show(iconQuest, QuestManager.PointsAt(subjectId: learningSubject.id));
    }

    private async Task ShowPicture(string url, Zavrin.Engine.UI.Images.Image picture)
    {
        var before = picture.Sprite;
        await Utils.DownloadImage(url, picture, 0, null);
        if (picture.IsAlive() && picture.Sprite != before)
            Show(sign, false);
    }

    public override void SetItemAction()
    {
        if (learningSubject is null || learningSubject.isUpcoming)
            return;
        if (string.Equals(learningSubject.name, EnglishName, StringComparison.Ordinal))
            AnalyticsManager.Instance.LogEvent("Unitlist");
        MasterManager.DataManager!.LearningDataSO.SetCurrentSubject(learningSubject);
        EventManager.Instance.Notify(EventName.ON_OPEN_SUBJECT);
    }
}
