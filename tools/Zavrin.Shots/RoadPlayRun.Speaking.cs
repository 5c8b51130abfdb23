using Zavrin.Learning;
using Zavrin.Popups;
using Zavrin.Learning.Speaking;

namespace Zavrin.Shots;

internal sealed partial class RoadPlayDirector
{
    private static QuizSpeakingManager? Speaking => LearningQuizManager.Current?.CurrentQuestion?.GetComponent<QuizSpeakingManager>();

    /// <summary>The notice a record button brings where nothing can hear the child.</summary>
    private static NoticePopup? SpeakingNotice => Speaking is null ? null : FindObjectsByType<NoticePopup>()
        .FirstOrDefault(n => n.GameObject.ActiveInHierarchy && n.btnConfirm is { GameObject.ActiveInHierarchy: true });

    /// <summary>
    /// The unit's speaking lesson on a machine with nothing to hear the child by (the virtual screen has no
    /// microphone): its four lines are two of a chat and two sentences to read. The first line's record button finds no
    /// microphone and its notice is closed; from then on each line's "Tiếp" leads on at once, and the last line's
    /// record button shows the notice naming the button that ends the lesson.
    /// </summary>
    private void SpeakingWithoutMicrophone()
    {
        Tap(() => Item<LearningActivityItem>(Units?.activityContent, 7)?.btnItem, "the \"Nói tiếng Anh\" activity");
        Until(() => LearningQuizManager.Current is { isQuizReady: true } && Speaking?.GetLastRecordView() is not null, "the speaking question");
        Wait(30);
        Picture("speaking");
        for (var line = 1; line <= 4; line++)
            SpeakingLine(line, tryFirst: line is 1 or 4);
        Until(() => LessonResult is not null, "the speaking lesson's result");
        CloseResourceNotice(5);
        Wait(40);
        Picture("speaking-result");
        Tap(() => LessonResult?.btnQuit, "the speaking result's way out");
        Until(() => LessonResult is null && Units is not null, "the unit after the speaking result");
    }

    /// <summary>One line: when <paramref name="tryFirst"/>, its record button and the notice that it cannot be heard; then the button that leads on.</summary>
    private void SpeakingLine(int line, bool tryFirst)
    {
        var what = "line " + line.ToString(System.Globalization.CultureInfo.InvariantCulture);
        SpeakTextView? said = null;
        SpeakTextData? saying = null;
        Until(() => (said = Speaking?.GetLastRecordView()?.GetSpeakTextViewActive()) is { Data: { } data } && (saying = data) is not null,
            "the speaking " + what);
        Wait(20);
        if (tryFirst)
        {
            Tap(() => said?.ButtonRecord, "the record button of the speaking " + what);
            Until(() => SpeakingNotice is not null, 600, "the notice that the speaking " + what + " cannot be heard");
            Wait(20);
            Picture("speaking-" + what.Replace(' ', '-') + "-notice");
            Tap(() => SpeakingNotice?.btnConfirm, "the notice's close button");
            Until(() => SpeakingNotice is null, "the notice to close");
            Wait(20);
        }
        Picture("speaking-" + what.Replace(' ', '-') + (tryFirst ? "-after-the-notice" : "-unsaid"));
        Tap(() => Speaking?.QuizManager.ButtonNext.Button, "the button the notice names, on the speaking " + what);
        Until(() => LessonResult is not null || Speaking?.GetLastRecordView()?.Data is { } next && next != saying,
            "the speaking lesson to go on from " + what);
    }
}
