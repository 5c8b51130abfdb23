/*
 * Plays lesson and quiz videos through the learning screens of a local world and checks what the
 * child sees, earns and keeps on disk. The constructor points the static MediaFetch at the world's
 * own certificate authority, and StandardMedia puts the standard handler back when disposed. Tests
 * open a lesson with the helpers, then wait on the player's state instead of sleeping, because
 * playback speed varies. The cache tests compare the encrypted file with the bytes the world
 * serves, using the same password constant for both directions.
 */
using System.Text.Json;
using Zavrin.API;
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.Security;
using Zavrin.Learning;
using Zavrin.TestKit.TimeLimits;

namespace Zavrin.Game.Tests.Learning;

/// <summary>Lesson videos from the local world: the lesson's rules, the rewards, the encrypted cache and the quiz's video questions.</summary>
/// <remarks>Each plays real videos through ffmpeg, which a loaded machine slows down.</remarks>
[TimeLimit(180)]
public sealed class LessonVideoTests : LearningWorldTest
{
    public LessonVideoTests()
    {
        // The method itself is passed, not a handler. The setting is static and would outlive this
        // test, hence the disposable registered right after it.
        MediaFetch.Use(new PinnedAuthority(Endpoints.CertificateAuthority).CreateHandler);
        Seam(new StandardMedia());
    }

    /// <summary>
    /// Looked up at each use, so it follows the current screen; a controller of another type fails
    /// here with a clear message instead of a null later.
    /// </summary>
    private static LearningVideoController Video => Scope.learningUnitScreen.learningVideoController as LearningVideoController
        ?? throw new InvalidOperationException("No video screen");

    private static Zavrin.Engine.Video.VideoPlayer Player => Video.mediaPlayer;

    /// <summary>
    /// Belongs to the current question: after Next it gives another question's panels, so a test
    /// must read it again.
    /// </summary>
    private static QuestionPanels Panels => Quiz.CurrentQuestion!.GetComponent<PanelChoiceQuestion>()!.panels;

    /// <summary>
    /// Stays at zero until CountDownloads subscribes, so earlier downloads are not counted.
    /// </summary>
    private int _progressTopics;

    private void CountDownloads() =>
        EventManager.Instance.AddEvent(EventName.ON_DOWNLOAD_VIDEO_PROGRESS, _ => _progressTopics++);

    /// <summary>The English lesson that is only a video (8 s required of 14 s).</summary>
    private void OpenEnglishVideo()
    {
        // The video-only lesson is the last item of the unit's list. Waiting for a shown frame,
        // not just an active screen, lets tests read the player's time at once.
        Items<LearningActivityItem>(Units.activityContent).Last().btnItem!.OnClick.Invoke();
        WaitFor(() => Video.GameObject.ActiveInHierarchy && Player.FramesShown > 0, "the lesson video on screen");
    }

    /// <summary>The maths lesson: a video (6 s required) before a quiz of two video questions; skipped once allowed.</summary>
    private void SkipToMathsQuiz()
    {
        OpenUnit(Maths, 3);
        Items<LearningActivityItem>(Units.activityContent).First().btnItem!.OnClick.Invoke();
        WaitFor(() => Video.GameObject.ActiveInHierarchy && Player.FramesShown > 0, "the lesson video on screen");
        // Skip must be locked at first, or the wait below would pass without proving that the six
        // seconds are required.
        Assert.False(Video.btnSkip.Interactable);
        WaitFor(() => Video.btnSkip.Interactable, "the required six seconds");
        Video.btnSkip.OnClick.Invoke();
        Assert.True(Video.btnNext.GameObject.ActiveSelf);
        Video.btnNext.OnClick.Invoke();
        WaitFor(() => Quiz is { isQuizReady: true }, "the quiz");
    }

    /// <summary>A drag of the timeline: press, move to a share of the video, release.</summary>
    private static void Drag(float to)
    {
        // The value is a share from 0 to 1, so 0.9 of a 14 s video means 12.6 s. It is set between
        // press and release, the order in which a real drag reaches the player.
        var bar = Video.zavrinMediaPlayerUI;
        bar.timelinePress.OnPointerDownAction!();
        bar.sliderTimeline.Value = to;
        bar.timelinePress.OnPointerUpAction!();
    }

    /// <summary>
    /// Downloads the file separately from the game's cache, as the reference to compare with.
    /// Task.Run keeps the awaits off the caller's synchronization context, so blocking on the
    /// result cannot deadlock.
    /// </summary>
    private byte[] Served(string url)
    {
        using var client = new HttpClient(new PinnedAuthority(Endpoints.CertificateAuthority).CreateHandler());
        return Task.Run(() => client.GetByteArrayAsync(new Uri(url))).GetAwaiter().GetResult();
    }

    private static string CachedFile(string url) => LessonVideoCache.EncryptedPath(LessonVideoCache.FileName(url));

    [Fact]
    public void A_lesson_video_needs_its_required_time_before_skip_seeks_only_backwards_until_then_and_pays_once()
    {
        OpenLearning();
        OpenUnit(English);
        // Read before the video opens, so that the later sums show exactly what the watch paid.
        var gold = Gold();
        OpenEnglishVideo();
        var url = Learning.currentActivity.videoUrl!;
        Assert.False(Video.btnSkip.Interactable);
        Assert.False(Video.btnNext.GameObject.ActiveSelf);

        // Three seconds leave room on both sides: a drag to 0.1 (1.4 s) goes backwards and one to
        // 0.9 (12.6 s) goes forwards.
        WaitFor(() => Player.Time >= 3, "three seconds played");
        Drag(0.9f);
        // The forward drag is refused: time stays near 3 s instead of jumping to 12.6 s.
        Assert.InRange(Player.Time, 2.9, 4);
        Drag(0.1f);
        WaitFor(() => Player.IsPlaying && Player.Time < 2.5, "the backward seek");
        Assert.False(Video.btnSkip.Interactable);

        WaitFor(() => Video.btnSkip.Interactable, "skip at the required time");
        // The child has now watched about 9.6 s in all, 3 s before the backward seek and 6.6 s
        // after it. Skip still opens at position 8, so seconds seen twice do not count twice.
        Assert.InRange(Player.Time, 8, 8.5);
        WaitFor(() => Gold() == gold + 30, "the watch reported with its reward");
        // 0.95 of 14 s is 13.3 s, past the 12 s awaited and close to the end.
        Drag(0.95f);
        WaitFor(() => Player.Time > 12, "a forward seek once free");
        WaitFor(() => Video.btnNext.GameObject.ActiveSelf, "the end");
        Assert.False(Video.btnSkip.GameObject.ActiveSelf);

        // The end reports the watch again: the world pays nothing more, the popup still shows what was earned.
        Video.btnNext.OnClick.Invoke();
        var popup = Result();
        Assert.Equal("30", popup.tmpGold!.Value);
        Assert.Equal(gold + 30, Gold());
        Assert.False(Video.GameObject.ActiveSelf);

        // Kept encrypted, byte for byte the served video; the plain copy went with the screen.
        var served = Served(url);
        var stored = File.ReadAllBytes(CachedFile(url));
        // Padding fills up to the next multiple of 16 and adds a whole block when the length
        // already is one: 100 bytes and 96 bytes both become 112. An exact match leaves no room
        // for a header.
        Assert.Equal(16 * (served.Length / 16 + 1), stored.Length);
        Assert.Equal(served, LearningVideoController.Decrypt(stored, LessonVideoSettings.DefaultPassword));
        Assert.False(File.Exists(LessonVideoCache.PlainPath(LessonVideoCache.FileName(url))));
    }

    /// <summary>
    /// Each case damages the cache differently: a cut file and a wrong password spoil the
    /// decryption, while the last case decrypts well and fails only as a video.
    /// </summary>
    [Theory]
    [InlineData("intact")]
    [InlineData("cut short")]
    [InlineData("another password")]
    [InlineData("not a video")]
    public void A_watched_video_opens_from_the_cache_on_its_preview_and_a_broken_cache_file_is_fetched_again(string cache)
    {
        OpenLearning();
        OpenUnit(English);
        OpenEnglishVideo();
        var url = Learning.currentActivity.videoUrl!;
        var gold = Gold();
        // Both conditions matter: leaving before the reward arrives could leave the activity
        // unwatched, and the screen would then open with Skip locked.
        WaitFor(() => Video.btnSkip.Interactable && Gold() > gold, "the required time, reported");
        Video.btnBack.OnClick.Invoke();
        WaitFor(() => ActivitiesShown() && Items<LearningActivityItem>(Units.activityContent).Last().learningActivity!.status is 1 or 2, "the unit with the video watched");

        var file = CachedFile(url);
        var good = File.ReadAllBytes(file);
        switch (cache)
        {
            case "cut short":
                // The encrypted length is a multiple of 16, so half of it is a multiple of 8 and
                // five more bytes make it odd: the file never ends on a whole block.
                File.WriteAllBytes(file, good[..(good.Length / 2 + 5)]);
                break;
            case "another password":
                // The same video under another key: length and block structure stay valid, and
                // only the password is wrong.
                File.WriteAllBytes(file, LearningVideoController.Encrypt(LearningVideoController.Decrypt(good, LessonVideoSettings.DefaultPassword), "other"));
                break;
            case "not a video":
                File.WriteAllBytes(file, LearningVideoController.Encrypt(new byte[5000], LessonVideoSettings.DefaultPassword));
                break;
        }
        // Subscribed only now, because the first watch downloaded the video and would have raised
        // the count.
        CountDownloads();
        Items<LearningActivityItem>(Units.activityContent).Last().btnItem!.OnClick.Invoke();
        WaitFor(() => Video.GameObject.ActiveInHierarchy, "the video screen");
        // Watched before: Skip at once and Play offered.
        Assert.True(Video.btnSkip.Interactable);
        Assert.True(Video.btnPlay.GameObject.ActiveSelf);

        if (cache == "intact")
        {
            // The tolerance shows a frame held at 1 s, not one passed while playing; the thirty
            // steps after it confirm that the player stays paused.
            WaitFor(() => Video.isVideoLoadedFirstSecond && Player.FramesShown > 0 && Math.Abs(Player.Time - 1) < 0.05, "the preview at 1 s");
            Host.Step(30);
            Assert.False(Player.IsPlaying);
            Video.btnPlay.OnClick.Invoke();
            WaitFor(() => Player.IsPlaying && Player.Time > 1.5, "playing the cached video");
            // No progress event since the screen was reopened means the video came from the cache.
            Assert.Equal(0, _progressTopics);
            return;
        }
        // A file that does not decrypt or play is dropped; Play fetches it again and it plays.
        WaitFor(() => !File.Exists(file), "the broken file dropped");
        Assert.False(Video.isVideoLoadedFirstSecond);
        Video.btnPlay.OnClick.Invoke();
        WaitFor(() => Player.IsPlaying && Player.Time > 0.5, "the fetched video playing");
        Assert.True(_progressTopics > 0);
        // Equal to the first file byte for byte, which also requires that encrypting the same
        // video twice gives the same bytes.
        Assert.Equal(good, File.ReadAllBytes(file));
        Assert.Null(EngineObject.FindFirstObjectByType<NoticePopup>());
    }

    [Fact]
    public void The_lesson_video_leads_to_its_quiz_whose_video_questions_keep_their_replay_rules()
    {
        OpenLearning();
        SkipToMathsQuiz();

        // One replay allowed: the video plays by itself, then once more, then no more.
        var once = Panels.layoutVideo!;
        WaitFor(() => once.videoPlayer.IsPlaying, "the question's video playing by itself");
        Assert.False(once.btnReplay!.Interactable);
        // Pause and resume arrive as global events, and the player must obey before the next
        // frame, as no step runs between the calls.
        EventManager.Instance.Notify(EventName.ON_QUIZ_PAUSE_VIDEO);
        Assert.False(once.videoPlayer.IsPlaying);
        EventManager.Instance.Notify(EventName.ON_QUIZ_UNPAUSE_VIDEO);
        Assert.True(once.videoPlayer.IsPlaying);
        WaitFor(() => once.videoPlayer.IsEnded, "its end");
        Assert.True(once.btnReplay.Interactable);
        Assert.Equal("1", once.tmpNumberReplay!.Value);
        once.btnReplay.OnClick.Invoke();
        // The only replay is spent when it starts, not when it ends: counter and button change at
        // once.
        Assert.Equal(("0", false), (once.tmpNumberReplay.Value, once.btnReplay.Interactable));
        WaitFor(() => once.videoPlayer.IsEnded, "the end of the only replay");
        Assert.False(once.btnReplay.Interactable);
        // With a replay limit the timeline stays locked even after the end, otherwise dragging
        // back would get round the limit.
        Assert.False(once.sliderTime.Interactable);
        Tap(1);
        Quiz.btnNext!.OnClick.Invoke();

        // No limit: the counter hides, the timeline is free after a full view and replay stays on.
        var free = Panels.layoutTextVideo!;
        // The counter's parent is checked, since the whole group is hidden and not only the
        // number.
        Assert.False(free.tmpNumberReplay!.Transform.Parent!.GameObject.ActiveSelf);
        WaitFor(() => free.videoPlayer.IsEnded, "the second video's end");
        Assert.True(free.sliderTime.Interactable);
        free.btnReplay!.OnClick.Invoke();
        Assert.True(free.btnReplay.Interactable);
        WaitFor(() => free.videoPlayer.IsEnded, "the end of a free replay");
        // The quit popup pauses and resumes; a video at its end stays there.
        Quiz.btnBack!.OnClick.Invoke();
        WaitFor(() => EngineObject.FindFirstObjectByType<LearningPopupConfirmQuit>() is not null, "the quit popup");
        // The popup locks the timeline, and staying must unlock it again without restarting a
        // video that has ended.
        Assert.False(free.sliderTime.Interactable);
        Find<LearningPopupConfirmQuit>().btnStay!.OnClick.Invoke();
        Host.Step(10);
        Assert.True(free.sliderTime.Interactable);
        Assert.False(free.videoPlayer.IsPlaying);
        Tap(0);
        Quiz.btnFinish!.OnClick.Invoke();
        var result = Result();
        Assert.Equal((10.0, true), (result.learningQuizSubmit.score, result.learningQuizSubmit.isPass));
    }

    [Fact]
    public void A_quiz_video_that_cannot_be_fetched_tells_the_child_and_the_question_is_still_answered()
    {
        // The world lost the quiz's video file.
        var catalog = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(WorldFolder, "content", "catalog.json")));
        // The file's name on disk is found through its catalog key. It is deleted before the
        // learning area opens, so no earlier download can have cached it.
        var entry = catalog.RootElement.GetProperty("entries").EnumerateArray().Single(e => e.GetProperty("key").GetString() == "learning/videos/quiz-apples");
        File.Delete(Path.Combine(WorldFolder, "content", entry.GetProperty("file").GetString()!));
        OpenLearning();
        SkipToMathsQuiz();

        var panel = Panels.layoutVideo!;
        WaitFor(() => panel.Failed, "the failed download");
        WaitFor(() => EngineObject.FindFirstObjectByType<NoticePopup>() is { } notice && notice.txtContent!.Value == TextTerms.ERROR_video_load_fail, "the notice");
        Assert.False(panel.btnReplay!.Interactable);
        Tap(1);
        // An answer alone unlocks Next; a failed video must not trap the child in the question.
        Assert.True(Quiz.btnNext!.Interactable);
    }

    [Fact]
    public void Queued_downloads_run_one_at_a_time_in_order_into_the_same_cache()
    {
        OpenLearning();
        var catalog = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(WorldFolder, "content", "catalog.json")));
        var urls = catalog.RootElement.GetProperty("entries").EnumerateArray()
            .Where(e => e.GetProperty("key").GetString()!.StartsWith("learning/videos/", StringComparison.Ordinal))
            .Select(e => new Uri(Endpoints.ContentBaseUrl, e.GetProperty("file").GetString()).AbsoluteUri).ToList();
        Assert.Equal(3, urls.Count);

        var queue = VideoDownloadManager.Instance;
        // All are queued before any wait, so the second and third must wait their turn.
        foreach (var url in urls)
            queue.EnqueueDownload(url, LessonVideoCache.FileName(url));
        Assert.True(queue.IsDownloading);
        WaitFor(() => !queue.IsDownloading, "the queue to empty");

        var written = urls.Select(u => File.GetLastWriteTimeUtc(CachedFile(u))).ToList();
        // Write times already in queue order show that downloads finished one after another; equal
        // times pass as well.
        Assert.Equal(written.Order(), written);
        foreach (var url in urls)
            Assert.Equal(Served(url), LearningVideoController.Decrypt(File.ReadAllBytes(CachedFile(url)), LessonVideoSettings.DefaultPassword));
    }

    /// <summary>
    /// Gives the static media handler back after the test, so later tests do not keep trusting only
    /// this world's authority.
    /// </summary>
    private sealed class StandardMedia : IDisposable
    {
        public void Dispose() => MediaFetch.Use(HttpHandlers.Standard);
    }
}
