/*
 * Plays the lessons that contain videos, photographs them and logs how fast they start and run.
 * PlayVideos follows PlayQuizzes and uses its OpenSubject, Answer and Result, so it too has to
 * begin on a unit screen. Waits follow the player's own clock or frame count, which ties the
 * pictures to moments in the video however fast the game runs.
 */
using Zavrin.Learning;

namespace Zavrin.Shots;

internal sealed partial class LearningShotDirector
{
    private static LearningVideoController? Video => FindFirstObjectByType<LearningVideoController>();

    /// <summary>
    /// Needs a current question that is a PanelChoiceQuestion; the video waits below read its
    /// panels again for each question.
    /// </summary>
    private static QuestionPanels Panels => Run!.CurrentQuestion!.GetComponent<PanelChoiceQuestion>()!.panels;

    /// <summary>Scrolls the list whose view is <paramref name="viewport"/> to its end, as a child's wheel or finger does.</summary>
    private static void ScrollToEnd(Zavrin.Engine.Core.Transform viewport)
    {
        // The ScrollRect sits on the viewport's parent, so callers pass the list content's Parent.
        // The end is 1 across but 0 down.
        var scroll = viewport.Parent!.GameObject.GetComponent<Zavrin.Engine.UI.Controls.ScrollRect>()!;
        if (scroll.Horizontal)
            scroll.HorizontalNormalizedPosition = 1;
        else
            scroll.VerticalNormalizedPosition = 0;
    }

    /// <summary>The English lesson that is only a video, then the maths lesson whose video leads to a quiz of video questions.</summary>
    private void PlayVideos()
    {
        // The child closes the city's news card if it came up on the way.
        Do(() =>
        {
            // Presses the first close button of each card; a card without one is passed over.
            foreach (var news in FindObjectsByType<NewsPopup>())
                news.btnCloses.FirstOrDefault()?.OnClick.Invoke();
        });
        OpenSubject(2);
        // The English unit's nine activities and eight games: the board as it opens, then both lists at their ends.
        Wait(40);
        Shot("39-english-unit");
        Do(() => ScrollToEnd(Units.gamesContent.Parent!));
        Do(() => ScrollToEnd(Units.activityContent.Parent!));
        Wait(40);
        Shot("39b-english-unit-scrolled");
        var pressed = new System.Diagnostics.Stopwatch();
        Do(() =>
        {
            pressed.Restart();
            Items<LearningActivityItem>(Units.activityContent).Last().btnItem!.OnClick.Invoke();
        });
        // The pattern is false while there is no controller, so this also waits for the video
        // screen to open.
        Until(() => Video is { mediaPlayer.FramesShown: > 0 });
        Do(() => Zavrin.Common.Debugger.Log($"Learning figure: video lesson pressed to its first picture in {pressed.ElapsedMilliseconds} ms", Zavrin.Common.LogLevel.NORMAL));
        Until(() => Video!.mediaPlayer.Time >= 0.6);
        Shot("40-lesson-video");
        Until(() => Video!.mediaPlayer.Time >= 2.2);
        Shot("41-lesson-video-moving");
        // Shared by the two steps around Measure: the first notes frames and clock, the second
        // works out the rate from the differences.
        var shownBefore = 0L;
        var clockBefore = 0.0;
        Do(() => (shownBefore, clockBefore) = (Video!.mediaPlayer.FramesShown, Video.mediaPlayer.Time));
        Measure("lesson video playing (640x360, 24 fps)", 240);
        Do(() =>
        {
            var player = Video!.mediaPlayer;
            // For example, 48 more pictures over 2.0 seconds of video give 24.0. The lower bound
            // prevents a division by zero if the clock has not moved.
            var rate = (player.FramesShown - shownBefore) / Math.Max(0.001, player.Time - clockBefore);
            Zavrin.Common.Debugger.Log($"Learning figure: lesson video shown at {rate:F1} pictures per second of video time", Zavrin.Common.LogLevel.NORMAL);
        });
        Until(() => Video!.btnSkip.Interactable);
        Wait(10);
        Shot("42-lesson-video-skip-open");
        Do(() => Video!.btnSkip.OnClick.Invoke());
        Wait(30);
        Shot("43-lesson-video-skipped");
        Do(() => Video!.btnNext.OnClick.Invoke());
        Result("44-lesson-video-win");

        OpenSubject(0);
        Do(() => Items<LearningUnitItem>(Units.content).ElementAt(3).btnItem!.OnClick.Invoke());
        // A single activity is the sign that the board has changed to the chosen unit.
        Until(() => Items<LearningActivityItem>(Units.activityContent).Count() == 1);
        Wait(40);
        Do(() => Items<LearningActivityItem>(Units.activityContent).First().btnItem!.OnClick.Invoke());
        Until(() => Video is { mediaPlayer.Time: >= 1.5 });
        Shot("45-maths-video");
        Until(() => Video!.btnSkip.Interactable);
        Do(() => Video!.btnSkip.OnClick.Invoke());
        Wait(20);
        Do(() => Video!.btnNext.OnClick.Invoke());
        // Run is tested first because Panels dereferences it and would throw before the quiz
        // exists.
        Until(() => Run is { isQuizReady: true } && Panels.layoutVideo is { videoPlayer.Time: >= 1.5 });
        Shot("46-quiz-video");
        Do(() => Answer(1));
        Do(() => Run!.btnNext!.OnClick.Invoke());
        Until(() => Panels.layoutTextVideo is { videoPlayer.Time: >= 1.0 });
        Do(() => Answer(0));
        Shot("47-quiz-text-video");
        Do(() => Run!.btnFinish!.OnClick.Invoke());
        Result("48-video-quiz-result");
    }
}
