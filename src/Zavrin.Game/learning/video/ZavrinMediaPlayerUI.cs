/*
 * Drives the lesson video's controls from two sides: player and input events change state, and
 * Update brings the display in line with it each frame. OnEnable hooks the handlers and clears the
 * display, and OnDisable unhooks the same ones; Update does nothing until Prepared sets
 * _following. A timeline press pauses the player, each handle move is judged against the seek rule
 * and leaves at most one pending target, and the release seeks to what is left and resumes. The
 * controller's flags decide whether forward seeks count, when the required time is reported and
 * whether the bar may hide.
 */
using System.Globalization;
using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.Runtime;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Images;
using Zavrin.Engine.UI.Typography;
using Zavrin.Engine.Video;

namespace Zavrin.Learning;

/// <summary>
/// The control bar over the lesson video: the time, the timeline, play and pause, and the lesson's rules. It tells
/// the controller when the player starts and ends and when the required time has played, and refuses forward seeks
/// while free seeking is not allowed. The bar and the back button hide after 1.5 s without input while the video
/// plays, and a tap on the video shows or hides them.
/// </summary>
public sealed class ZavrinMediaPlayerUI : Behaviour
{
    public const float HideAfter = 1.5f;
    private const float SeekEvery = 0.15f;

    public VideoPlayer mediaPlayer = null!;
    public LearningVideoController controller = null!;
    public RawImage rawImage = null!;
    public RectTransform videoArea = null!;
    public GameObject controls = null!;
    public Text tmpTime = null!;
    public Slider sliderTimeline = null!;
    public PointerDownElement timelinePress = null!;
    public Button btnPlayPause = null!;
    public Text tmpPlayPause = null!;
    public Button btnSurface = null!;
    private bool _following;
    private bool _dragging;
    private bool _wasPlaying;
    /// <summary>
    /// Seconds into the video still to be sought during a drag; -1 means nothing is pending,
    /// because 0 is a valid target.
    /// </summary>
    private double _dragTarget = -1;
    private double _lastSeek;
    private float _idle;
    private Vector2 _lastPointer;

    protected override void OnEnable()
    {
        mediaPlayer.Prepared += OnPrepared;
        mediaPlayer.PlaybackStarted += OnStarted;
        mediaPlayer.Finished += OnFinished;
        sliderTimeline.OnValueChanged.AddListener(OnDragStep);
        timelinePress.OnPointerDownAction = OnDragStart;
        timelinePress.OnPointerUpAction = OnDragEnd;
        btnPlayPause.OnClick.AddListener(TogglePlay);
        btnSurface.OnClick.AddListener(ToggleControls);
        _following = false;
        tmpTime.Value = "00:00 / 00:00";
        sliderTimeline.SetValueWithoutNotify(0);
        rawImage.Texture = null;
        ShowControls(true);
    }

    protected override void OnDisable()
    {
        mediaPlayer.Prepared -= OnPrepared;
        mediaPlayer.PlaybackStarted -= OnStarted;
        mediaPlayer.Finished -= OnFinished;
        sliderTimeline.OnValueChanged.RemoveListener(OnDragStep);
        timelinePress.OnPointerDownAction = null;
        timelinePress.OnPointerUpAction = null;
        btnPlayPause.OnClick.RemoveListener(TogglePlay);
        btnSurface.OnClick.RemoveListener(ToggleControls);
        // The release handler is gone by now, so a drag cut off here must be ended by hand or
        // Update would go on treating the handle as held.
        _dragging = false;
    }

    /// <summary>Shows or hides the bar and the back button together.</summary>
    public void ShowControls(bool show)
    {
        controls.SetActive(show);
        controller.btnBack.GameObject.SetActive(show);
        // Each showing restarts the countdown, so the bar gets the full HideAfter again.
        _idle = 0;
    }

    /// <summary>"mm:ss / mm:ss".</summary>
    public static string FormatTime(double played, double length) => string.Create(CultureInfo.InvariantCulture,
        $"{(int)(played / 60):00}:{(int)(played % 60):00} / {(int)(length / 60):00}:{(int)(length % 60):00}");

    protected override void Update()
    {
        if (!_following)
            return;
        var time = _dragging && _dragTarget >= 0 ? _dragTarget : mediaPlayer.Time;
        // Fractions are cut off and minutes don't roll into hours: 125.9 of 3600 seconds reads
        // "02:05 / 60:00".
        tmpTime.Value = FormatTime(time, mediaPlayer.Length);
        if (!_dragging && mediaPlayer.Length > 0)
            sliderTimeline.SetValueWithoutNotify((float)(mediaPlayer.Time / mediaPlayer.Length));
        tmpPlayPause.Value = mediaPlayer.IsPlaying ? TextTerms.LEARN_video_pause : TextTerms.LEARN_video_play;
        // Tested each frame, so the call repeats until isWatchedVideo is true; this class only
        // reads that flag.
        if (controller.isPlayed && !controller.isWatchedVideo && mediaPlayer.Time >= controller.requiredDuration)
            controller.OnVideoCanSkip();
        // Handle moves can come faster than the player should seek, so they are spaced by
        // SeekEvery; a newer move replaces the waiting target.
        if (_dragging && _dragTarget >= 0 && Time.RealtimeSinceStartup - _lastSeek >= SeekEvery)
            ApplySeek();
        AutoHide();
    }

    private void AutoHide()
    {
        // Controls stay while nothing plays yet, or once the video is over.
        if (!controller.isPlayed || controller.isVideoEnd || !mediaPlayer.IsPlaying || _dragging)
        {
            _idle = 0;
            return;
        }
        var pointer = GameInput.PointerPosition;
        if (pointer != _lastPointer || GameInput.GetMouseButton(0))
        {
            _lastPointer = pointer;
            if (!controls.ActiveSelf)
                ShowControls(true);
            _idle = 0;
            return;
        }
        // Unscaled time keeps the countdown running at its usual pace when the game's time scale
        // changes.
        _idle += Time.UnscaledDeltaTime;
        if (_idle >= HideAfter && controls.ActiveSelf)
            ShowControls(false);
    }

    private void OnPrepared(VideoPlayer player)
    {
        tmpTime.Value = "00:00 / 00:00";
        _following = true;
        rawImage.Texture = player.Texture;
        Fit(player.Width, player.Height);
        if (controller.isVideoLoadedFirstSecond)
            player.Seek(1);
    }

    private void OnStarted(VideoPlayer player) => controller.isPlayed = true;

    private void OnFinished(VideoPlayer player)
    {
        ShowControls(true);
        controller.OnVideoEnd();
    }

    private void TogglePlay()
    {
        // Once the video has ended the button does nothing; dragging the timeline back is what
        // plays it again.
        if (mediaPlayer.IsPlaying)
            mediaPlayer.Pause();
        else if (mediaPlayer.IsPrepared && !controller.isVideoEnd)
            mediaPlayer.Play();
    }

    private void ToggleControls() => ShowControls(!controls.ActiveSelf);

    private void OnDragStart()
    {
        if (!mediaPlayer.IsPrepared)
            return;
        _dragging = true;
        _wasPlaying = mediaPlayer.IsPlaying;
        if (_wasPlaying)
            mediaPlayer.Pause();
        // The press counts as a first step, so a tap without movement also seeks; _dragging must
        // already be set or the step is ignored.
        OnDragStep(sliderTimeline.Value);
    }

    /// <summary>Before the required time only backward seeks are taken; a forward one puts the handle back.</summary>
    private void OnDragStep(float value)
    {
        if (!_dragging || mediaPlayer.Length <= 0)
            return;
        var target = value * mediaPlayer.Length;
        // With 200 s of video at 60 s, a handle at 0.4 asks for 80 s and is refused, while 0.2
        // asks for 40 s and is taken.
        if (!controller.isCanDrag && target >= mediaPlayer.Time)
        {
            _dragTarget = -1;
            // Set without notifying, since a notification would re-enter this handler with a
            // target at the current time, which is refused again.
            sliderTimeline.SetValueWithoutNotify((float)(mediaPlayer.Time / mediaPlayer.Length));
            return;
        }
        _dragTarget = target;
    }

    private void OnDragEnd()
    {
        if (!_dragging)
            return;
        // Seeks to the last target if the spacing in Update still held it back.
        if (_dragTarget >= 0)
            ApplySeek();
        _dragging = false;
        if (controller.isCanDrag)
            controller.btnSkip.Interactable = true;
        // After the end, playback resumes only from more than 0.01 s before the end.
        if (!controller.isVideoEnd || mediaPlayer.Time < mediaPlayer.Length - 0.01)
            mediaPlayer.Play();
    }

    private void ApplySeek()
    {
        mediaPlayer.Seek(_dragTarget);
        _lastSeek = Time.RealtimeSinceStartup;
        _dragTarget = -1;
    }

    /// <summary>The video as large as fits its area, keeping its shape.</summary>
    private void Fit(int width, int height)
    {
        if (width <= 0 || height <= 0)
            return;
        var area = videoArea.Size;
        // The smaller ratio wins: 1920x1080 in a 960x600 area gives min(0.5, 0.56), so 960x540.
        var scale = MathF.Min(area.X / width, area.Y / height);
        rawImage.RectTransform.SizeDelta = new Vector2(width * scale, height * scale);
    }
}
