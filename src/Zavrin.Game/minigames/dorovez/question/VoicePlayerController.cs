/*
 * Plays a question's audio clip beside a progress slider and unlocks a replay button when a
 * countdown ends. Init stores the clip and schedules StartPlay 0.1 seconds later; StartPlay starts
 * the sound, the slider tween and the countdown, which finishes in EndVoice. The replay button
 * leads back to StartPlay, so first play and replay share one path. The tween and routine handles
 * are kept in fields so that later calls can cancel what is still running.
 */
using System.Collections;
using Zavrin.Engine.Audio;
using Zavrin.Engine.Core;
using Zavrin.Engine.Routines;
using Zavrin.Engine.Tweening;
using Zavrin.Engine.UI.Controls;

namespace Zavrin.MiniGame.Dorovez;

/// <summary>
/// The sound of a question: played a moment after it is shown, with a progress slider; the replay button plays it
/// again once the clip's time (rounded up to whole seconds) has passed. Its handler is bound once while it is enabled.
/// </summary>
public sealed class VoicePlayerController : Behaviour
{
    public AudioSource? audioSource;
    public Button? btnReplay;
    public Slider? sliderTime;
    public float _time;

    private Tween? _slide;
    private Routine? _countdown;
    private Sequence? _delayedStart;

    /// <summary>How many countdowns ran to their end.</summary>
    public int Ended { get; private set; }

    private bool _bound;

    protected override void OnEnable() => Bind();

    /// <summary>Binds the replay button once, however many questions the part shows.</summary>
    private void Bind()
    {
        if (_bound || btnReplay is null)
            return;
        btnReplay.OnClick.AddListener(StartPlay);
        _bound = true;
    }

    protected override void OnDisable()
    {
        btnReplay?.OnClick.RemoveListener(StartPlay);
        _bound = false;
        _slide?.Kill();
        // Cancels a start that is still waiting, so the clip does not begin after the part is
        // disabled.
        _delayedStart?.Kill();
    }

    public void Init(AudioClip clip)
    {
        Bind();
        _time = 0;
        if (sliderTime is not null)
            sliderTime.Value = 0;
        if (audioSource is not null)
            audioSource.Clip = clip;
        // Drops a start still pending from an earlier Init, so two quick calls lead to one
        // StartPlay.
        _delayedStart?.Kill();
        _delayedStart = Tweens.DelayedCall(0.1f, StartPlay);
    }

    public void StartPlay()
    {
        if (audioSource?.Clip is not { } clip)
            return;
        audioSource.Play();
        _slide?.Kill();
        if (sliderTime is { } slider)
        {
            slider.Value = 0;
            _slide = Tweens.To(() => slider.Value, v => slider.Value = v, 1, clip.Length).SetEase(Ease.Linear);
        }
        // Must be set before the countdown starts, because StartCountdown copies it.
        _time = clip.Length;
        btnReplay?.GameObject.SetActive(true);
        if (btnReplay is not null)
            btnReplay.Interactable = false;
        _countdown = StartRoutine(StartCountdown());
    }

    public IEnumerator StartCountdown()
    {
        // Works on a copy, so SetTimer does not change a countdown under way. Whole one-second
        // waits round the length up: 2.3 goes to 1.3, 0.3 and -0.7, so the button unlocks after
        // three seconds while the slider is full at 2.3.
        var current = _time;
        while (current > 0)
        {
            yield return new WaitForSeconds(1);
            current -= 1;
        }
        Ended++;
        EndVoice();
    }

    public void EndVoice()
    {
        _slide?.Kill();
        if (sliderTime is not null)
            sliderTime.Value = 1;
        ShowBtnReplay();
        if (audioSource?.Clip is not null)
        {
            StopRoutine(_countdown);
            audioSource.Stop();
        }
    }

    public void ShowBtnReplay()
    {
        if (btnReplay is null)
            return;
        btnReplay.GameObject.SetActive(true);
        btnReplay.Interactable = true;
    }

    public void DisableAllBtn()
    {
        if (btnReplay is not null)
            btnReplay.Interactable = false;
        if (sliderTime is not null)
            sliderTime.Interactable = false;
    }

    public void SetTimer(float totalTime) => _time = totalTime;

    /// <summary>
    /// With a clip set, this stops the countdown before its end, so Ended does not grow. The replay
    /// button is locked, not hidden.
    /// </summary>
    public void Clear()
    {
        DisableAllBtn();
        _delayedStart?.Kill();
        _slide?.Kill();
        if (sliderTime is not null)
            sliderTime.Value = 1;
        if (audioSource?.Clip is not null)
        {
            StopRoutine(_countdown);
            audioSource.Stop();
        }
    }
}
