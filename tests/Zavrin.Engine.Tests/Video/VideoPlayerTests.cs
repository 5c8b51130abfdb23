/*
 * Plays the grey ramp, and files that cannot play, through a VideoPlayer and checks its pictures,
 * clock and events. NewPlayer logs the player's events as strings in one list, StepUntil steps
 * frames until a condition holds, and ShownFrame turns a pixel of the current picture back into a
 * frame index. The playing tests therefore compare three things: which picture is up, what the
 * clock says and which events came in what order. The last theory needs no player and checks only
 * the size arithmetic.
 */
using Zavrin.Engine.Core;
using Zavrin.Engine.Video;

namespace Zavrin.Engine.Tests.Video;

public class VideoPlayerTests : EngineTest
{
    /// <summary>
    /// Events in the order they were raised. xUnit makes a new instance for each test case, so the
    /// list starts empty every time.
    /// </summary>
    private readonly List<string> _events = [];

    private VideoPlayer NewPlayer(string? path)
    {
        // The handlers are attached before the caller can call Play, Prepare or Seek, so no event
        // those calls cause is missed.
        var player = new GameObject("video").AddComponent<VideoPlayer>();
        player.Url = path;
        player.Prepared += _ => _events.Add("prepared");
        player.PlaybackStarted += _ => _events.Add("started");
        player.Finished += _ => _events.Add("finished");
        player.SeekCompleted += p => _events.Add($"seek {p.Time:0.00}");
        player.ErrorReceived += (_, message) => _events.Add("error: " + message);
        return player;
    }

    private void StepUntil(Func<bool> condition, string what) =>
        Eventually.OnThisThread(condition, what, () => Host.Step(), TimeSpan.FromSeconds(20));

    /// <summary>
    /// One pixel is enough because each test frame is a single grey: level 180 gives 180 / 5 =
    /// frame 36, and rounding absorbs an error of two levels. The texture must exist, so callers
    /// first wait for a picture.
    /// </summary>
    private static int ShownFrame(VideoPlayer player) => TestVideos.FrameOf(player.Texture!.Pixels[0]);

    [Fact]
    public void PlaysEveryPictureInOrderAtTheVideosPaceAndEnds()
    {
        var player = NewPlayer(TestVideos.GreyRamp);
        player.Play();
        StepUntil(() => player.IsPrepared, "the video to open");
        Assert.Equal((TestVideos.Width, TestVideos.Height), (player.Width, player.Height));
        Assert.Equal(2.0, player.Length, 1);
        Assert.True(player.Info!.HasAudio);

        var seen = new List<int>();
        var clockAtFrame = new List<double>();
        StepUntil(() =>
        {
            // Adds at most one entry per step. If the counter rose by two in one step, the picture
            // passed over would be missing from the list and the check below would fail.
            if (player.FramesShown > seen.Count)
            {
                seen.Add(ShownFrame(player));
                clockAtFrame.Add(player.Time);
            }
            return player.IsEnded;
        }, "the video to end");

        // 60 steps a second and 24 pictures a second: every picture is shown, none twice, in order.
        Assert.Equal(Enumerable.Range(0, TestVideos.Frames), seen.Distinct());
        Assert.Equal(seen.OrderBy(f => f), seen);
        // Each picture may appear from its due time until the next one is due: frame 12 is due at
        // 0.5 s, so the clock must read between 0.499 and about 0.542.
        Assert.All(seen.Zip(clockAtFrame), p => Assert.InRange(p.Second, p.First / 24.0 - 0.001, p.First / 24.0 + 1 / 24.0));
        Assert.Equal(["prepared", "started", "finished"], _events);
        Assert.Equal(player.Length, player.Time);
        Assert.False(player.IsPlaying);
    }

    [Fact]
    public void PauseHoldsTheClockAndSeekShowsThePictureAtTheTarget()
    {
        var player = NewPlayer(TestVideos.GreyRamp);
        player.Play();
        StepUntil(() => player.Time >= 0.5, "half a second to play");
        player.Pause();
        // The clock is compared exactly after 30 more steps, so even a tiny drift while paused
        // fails.
        var held = player.Time;
        Host.Step(30);
        Assert.Equal(held, player.Time);
        Assert.True(player.IsPaused);

        // Seeking while paused shows the target picture without playing on.
        player.Seek(1.5);
        StepUntil(() => _events.Any(e => e.StartsWith("seek", StringComparison.Ordinal)), "the seek");
        // 1.5 s × 24 pictures a second = frame 36.
        Assert.Equal(36, ShownFrame(player));
        Host.Step(30);
        Assert.Equal(1.5, player.Time, 3);

        // Back to the start and play on: pictures follow from there.
        player.Seek(0.25);
        player.Play();
        // If the clock still stood at the earlier 1.5 s, this wait would end at once, and the
        // range check after it would see picture 36 and fail.
        StepUntil(() => player.Time >= 0.75, "playing from the new position");
        // 0.75 s × 24 = frame 18, with one picture of leeway on either side.
        Assert.InRange(ShownFrame(player), 17, 19);

        // Playing after the end starts again from the beginning.
        player.Seek(player.Length);
        StepUntil(() => player.IsEnded, "the end after seeking to it");
        player.Play();
        // The last picture reads as frame 47, so one left over from the end cannot satisfy this;
        // only a picture from the first five can.
        StepUntil(() => player.IsPlaying && player.FramesShown > 0 && ShownFrame(player) < 5, "a replay from the start");

        // Held and sent to its end, it is ended at once, and plays again from the start.
        player.Pause();
        player.Seek(player.Length);
        // No frame is stepped after the seek, so a paused player has to reach its ended state
        // inside Seek itself.
        Assert.True(player.IsEnded);
        player.Play();
        StepUntil(() => player.IsPlaying && player.Time > 0.2 && ShownFrame(player) < 10, "playing from the start again");
    }

    [Fact]
    public void PrepareShowsTheFirstPictureWithoutPlayingAndSeekBeforeOpeningIsKept()
    {
        var player = NewPlayer(TestVideos.GreyRamp);
        // Asked for before the video is open; the first picture shown must then be 1.0 s × 24 =
        // frame 24, not frame 0.
        player.Seek(1.0);
        player.Prepare();
        StepUntil(() => player.FramesShown > 0, "the first picture");
        Assert.Equal(24, ShownFrame(player));
        Host.Step(30);
        Assert.False(player.IsPlaying);
        Assert.Equal(1.0, player.Time, 3);
        Assert.DoesNotContain("started", _events);
    }

    [Theory]
    [InlineData("missing")]
    [InlineData("garbage")]
    [InlineData("cut short")]
    [InlineData("no ffmpeg")]
    public void AFileThatCannotPlayRaisesAnErrorAndStaysClosed(string fault)
    {
        var path = Path.Combine(DataPath, "video.mp4");
        // "missing" has no case: nothing is written, so the path names no file.
        switch (fault)
        {
            case "garbage":
                File.WriteAllText(path, "this is not a video");
                break;
            case "cut short":
                var whole = File.ReadAllBytes(TestVideos.GreyRamp);
                // ffmpeg puts an MP4's index at the end unless told otherwise, so the first third
                // of the bytes has picture data but no index to read it by.
                File.WriteAllBytes(path, whole[..(whole.Length / 3)]);
                break;
            case "no ffmpeg":
                File.Copy(TestVideos.GreyRamp, path);
                // The video itself is good here; only the probe tool cannot be started.
                FfmpegTools.FfprobePath = "/nonexistent/ffprobe";
                break;
        }
        try
        {
            var player = NewPlayer(path);
            player.Play();
            StepUntil(() => _events.Count > 0, "an answer");
            // Single also requires that the error is the only event, so neither "prepared" nor a
            // second error may come with it.
            Assert.StartsWith("error: ", _events.Single(), StringComparison.Ordinal);
            if (fault == "no ffmpeg")
                Assert.Equal("error: " + FfmpegTools.MissingMessage, _events.Single());
            Assert.False(player.IsPrepared);
            Assert.False(player.IsPlaying);
        }
        finally
        {
            // The path is static and outlives this test, so it is put back even when an assertion
            // fails; otherwise later tests could not open videos.
            FfmpegTools.FfprobePath = "ffprobe";
        }
    }

    /// <summary>
    /// The cases fit pictures into 1280 × 720, never enlarge them and round down to even sides:
    /// 1080 × 1920 scales by 720 / 1920 = 0.375 to 405 × 720, then 404 × 720, and 333 × 201 only
    /// loses its odd pixels.
    /// </summary>
    [Theory]
    [InlineData(640, 360, 640, 360)]
    [InlineData(1920, 1080, 1280, 720)]
    [InlineData(1080, 1920, 404, 720)]
    [InlineData(333, 201, 332, 200)]
    public void LargePicturesAreDecodedSmallerKeepingTheirShape(int width, int height, int decodedWidth, int decodedHeight) =>
        Assert.Equal((decodedWidth, decodedHeight), VideoPlayer.DecodedSize(width, height));
}
