/*
 * Fills a lesson activity's list entry and starts the activity when it is tapped. SetData stores
 * the model, refreshes the marks, gift button and picture, deletes an outdated cached video and
 * binds the tap. The tap runs StartActivity, which records the activity as current, asks the
 * server to start it and announces the opening once the details are stored. The gift button only
 * sends the rewards out as a preview event.
 */
using Zavrin.Engine.Async;
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Images;

namespace Zavrin.Learning;

/// <summary>A lesson activity of the open unit: its video and quiz marks, its gift, and the tap that starts it.</summary>
public sealed class LearningActivityItem : LearningItem
{
    /// <summary>Cached lesson videos this many whole days old or older are deleted.</summary>
    public const int VideoKeepDays = 30;

    public Image? imgVideo;
    public Image? imgQuiz;
    public GameObject? imgVideoCheckmark;
    public GameObject? imgQuizCheckmark;
    public GameObject? iconQuest;
    public Button? btnGiftEnable;
    public LearningActivityModel? learningActivity;

    protected override void OnEnable() => btnGiftEnable?.OnClick.AddListener(ShowPreviewGift);

    protected override void OnDisable() => btnGiftEnable?.OnClick.RemoveListener(ShowPreviewGift);

    public override void SetData(object data)
    {
        learningActivity = data as LearningActivityModel;
        // Hidden first, so an item filled again with something other than an activity does not
        // keep an old quest mark.
        Show(iconQuest, false);
        if (learningActivity is not null)
        {
            if (tmpTitle is not null)
                tmpTitle.Value = Zavrin.Engine.UI.Typography.Text.Escape(learningActivity.name);
            if (!string.IsNullOrEmpty(learningActivity.thumbnail) && imgBackground is not null)
                Utils.DownloadImage(learningActivity.thumbnail, imgBackground, 1f, null).Forget("Activity picture");
            ShowVideoAndQuiz();
            SetGift();
            CheckAndDeleteVideo();
            Show(iconQuest, QuestManager.PointsAt(activityId: learningActivity.id));
        }
        BindTap();
    }

    /// <summary>
    /// Needs learningActivity to be set; SetData calls it only after its null check.
    /// </summary>
    public void ShowVideoAndQuiz()
    {
        var activity = learningActivity!;
        var hasVideo = !string.IsNullOrEmpty(activity.videoUrl);
        Show(imgVideo?.GameObject, hasVideo);
        Show(imgQuiz?.GameObject, activity.hasQuiz);
        // Status 1 ticks the video alone and status 2 ticks both, each only if the activity has
        // that part: with status 2 and no video, just the quiz tick shows.
        Show(imgVideoCheckmark, hasVideo && activity.status is 1 or 2);
        Show(imgQuizCheckmark, activity.hasQuiz && activity.status == 2);
    }

    /// <summary>
    /// The pattern also fails for a missing activity or reward list, so the button is hidden then.
    /// </summary>
    public void SetGift() => Show(btnGiftEnable?.GameObject, learningActivity is { rewardItems.Count: > 0, hasReceivedReward: false });

    /// <summary>Deletes this activity's cached lesson video once it is a month old.</summary>
    public void CheckAndDeleteVideo()
    {
        if (learningActivity?.videoUrl is not { Length: > 0 } url)
            return;
        var file = LessonVideoCache.EncryptedPath(LessonVideoCache.FileName(url));
        // Days drops the part-day, so a file aged 29 days and 23 hours counts 29 and stays, while
        // one aged exactly 30 days is deleted. Both times are UTC, which keeps the local time zone
        // out of the age.
        if (File.Exists(file) && (DateTime.UtcNow - File.GetCreationTimeUtc(file)).Days > VideoKeepDays - 1)
            File.Delete(file);
    }

    public void ShowPreviewGift() => EventManager.Instance.Notify(EventName.ON_UNIT_PREVIEW_GIFT, learningActivity?.rewardItems);

    /// <summary>Shows the activity's rewards in the reward popup.</summary>
    public void ClaimGift() => PopupManager.Instance.ShowReward(learningActivity?.rewardItems ?? [], null, null);

    public override void SetItemAction() => StartActivity().Forget("Activity start");

    private async Task StartActivity()
    {
        if (!GameManager.Instance.HasInternet(true) || string.IsNullOrEmpty(learningActivity?.id))
            return;
        var learning = MasterManager.DataManager!.LearningDataSO;
        // Set before the request, so the activity stays current even when the reply brings no
        // details and nothing opens.
        learning.SetCurrentActivity(learningActivity);
        var reply = await APIMasterCall.PostStartActivity(learningActivity.id);
        AnalyticsManager.Instance.LogEventActivity(true);
        if (reply?.activity is not { } detail)
            return;
        // Stored before the event goes out, so its listeners can already read the details.
        learning.SetCurrentActivityDetail(detail);
        EventManager.Instance.Notify(EventName.ON_OPEN_ACTIVITY);
    }
}
