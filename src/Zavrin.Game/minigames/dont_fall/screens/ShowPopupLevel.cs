/*
 * Runs on being enabled: OnEnable hooks the timer and calls DisplayLevel, which pauses the
 * countdown and starts the timer that Update ticks. When the timer ends, OnTimerDone shrinks the
 * popup and, after a delay, either shows the lose screen or restarts the countdown and adds a
 * topic. Both paths end by deactivating the object, so enabling it again replays the sequence.
 */
using Zavrin.Engine.Core;
using Zavrin.Engine.Tweening;

namespace Zavrin.MiniGame.DontFall;

/// <summary>The popup between levels: it keeps the countdown paused for a while, then lets the level's first topic in.</summary>
public class ShowPopupLevel : Behaviour
{
    public float timeChange = 2f;
    public DontFallGameTimer? gameTimer;
    public DontFallHud? hud;
    public DontFallController? controller;
    public DontFallConfig config = new();
    public int numberOfTimeRun;
    private Timer? timer;

    protected override void Awake() => timer = new Timer(timeChange);

    protected override void OnEnable()
    {
        timer ??= new Timer(timeChange);
        timer.OnTimerDone += OnTimerDone;
        DisplayLevel();
    }

    protected override void OnDisable()
    {
        if (timer is not null)
            timer.OnTimerDone -= OnTimerDone;
        timer?.StopTimer();
    }

    protected override void Update() => timer?.Tick();

    private void DisplayLevel()
    {
        Transform.LocalScale = new System.Numerics.Vector3(0.6f, 0.6f, 1);
        Transform.ScaleTo(1, 0.35f).SetEase(Ease.OutBack);
        controller?.Sound?.PlaySoundSFXTransition4();
        controller?.Sound?.PlaySoundLevel(config.CURRENT_LEVEL, null);
        gameTimer?.PauseCountDown(true);
        timer?.StartTimer();
        numberOfTimeRun = 0;
    }

    private void OnTimerDone()
    {
        numberOfTimeRun++;
        Transform.ScaleTo(0.6f, 0.3f);
        // This branch leaves the countdown paused, since no level follows.
        if (config.COMMING_SOON)
        {
            controller?.ShowLose();
            Tweens.DelayedCall(0.75f, () => GameObject.SetActive(false), ignoreTimeScale: true);
            return;
        }
        // The 0.75 s wait outlasts the 0.3 s shrink. The run can end meanwhile, so HasEnded is
        // read inside the callback.
        Tweens.DelayedCall(0.75f, () =>
        {
            if (controller?.HasEnded == true)
            {
                GameObject.SetActive(false);
                return;
            }
            gameTimer?.StartCountDown();
            GameObject.SetActive(false);
            controller?.AddTopic();
            hud?.PlaySound();
        }, ignoreTimeScale: true);
    }
}
