using Zavrin.Engine.Async;
using Zavrin.Engine.Core;
using Zavrin.Engine.Locals;
using Zavrin.Engine.Rendering;
using Zavrin.Engine.Runtime;
using Zavrin.Engine.Tweening;

namespace Zavrin;

/// <summary>
/// The first-run intro of the "Newbie" scene: its timeline plays with the city music muted, the soft mask opens at
/// 14 s, and when the timeline stops the mask closes and the tutorial scene replaces the intro.
/// </summary>
public sealed class FirstNewbieManager : Behaviour
{
    public const float MaskTime = 14f;
    public const float LeaveDelay = 0.3f;

    public IntroTimeline? playableDirector;
    public GameObject? softMask, maskIn, maskOut;
    public Camera? cameraShot;
    public bool actionPerformed;

    private bool _leaving;

    public static FirstNewbieManager? Current { get => CurrentSlot.Value; private set => CurrentSlot.Value = value; }
    private static readonly RuntimeLocal<FirstNewbieManager?> CurrentSlot = new();

    protected override void Start()
    {
        Current = this;
        SoundManager.Instance.MuteMusic();
        playableDirector?.Play();
        if (playableDirector is not null)
            playableDirector.Stopped += OnTimelineStopped;
        AnalyticsManager.Instance.LogEvent("OpenSceneStart");
        softMask?.SetActive(false);
        maskIn?.SetActive(false);
        maskOut?.SetActive(false);
        WatchTimeline().Forget("Intro timeline watch");
    }

    /// <summary>Opens the mask once the timeline has reached <see cref="MaskTime"/>; a shorter timeline never opens it.</summary>
    private async Task WatchTimeline()
    {
        while (this.IsAlive() && playableDirector is { Time: < MaskTime, IsPlaying: true })
            await EngineRuntime.Current.Frames.NextFrame();
        if (!this.IsAlive() || actionPerformed || playableDirector is not { Time: >= MaskTime })
            return;
        softMask?.SetActive(true);
        maskIn?.SetActive(true);
        maskOut?.SetActive(false);
        actionPerformed = true;
    }

    private void OnTimelineStopped()
    {
        if (_leaving)
            return;
        _leaving = true;
        AnalyticsManager.Instance.LogEvent("OpenSceneEnd");
        cameraShot?.GameObject.SetActive(true);
        softMask?.SetActive(true);
        maskIn?.SetActive(false);
        maskOut?.SetActive(true);
        Tweens.DelayedCall(LeaveDelay, () =>
        {
            cameraShot?.GameObject.SetActive(false);
            TutorialScenes.LoadTutorial(null).Forget("Into the tutorial");
        }, ignoreTimeScale: true);
    }

    protected override void OnDestroy()
    {
        if (SoundManager.IsActive)
            SoundManager.Instance.UnMuteMusic();
        if (playableDirector is not null)
            playableDirector.Stopped -= OnTimelineStopped;
        if (Current == this)
            Current = null;
    }
}
