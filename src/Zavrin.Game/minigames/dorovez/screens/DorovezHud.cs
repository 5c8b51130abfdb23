using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.Rendering;
using Zavrin.Engine.UI.Controls;

namespace Zavrin.MiniGame.Dorovez;

/// <summary>
/// The game's screen: the score and the clock, the back and end-of-tutorial buttons, the question screen, and the
/// switch between the door scene and the two reaction scenes (each with its own camera), behind a screen-change wipe.
/// </summary>
public sealed class DorovezHud : MiniGameHud
{
    public const int WinFrom = 3;
    public const int WinTo = 5;

    public Transform? parentPopup;
    public DorovezPopupVariable popupsVariable = new();
    public NotifyingValue<int> _score = new();
    public DorovezConfetti? effect;
    public Button? btnBack;
    public Button? btnEndTuto;
    public GameObject? screen;
    public TweenPlayer? tweenScore;
    public Camera? camAnim;
    public CamMovement? camAnswer;
    public GameObject? objectAnimMeow;
    public GameObject? objectAnimDog;
    public GameObject? objectNormal;
    public GameObject? popupChangeScreen;
    public TweenPlayer? popupChangeTween;
    public TweenPlayer? animatorTime;
    private DorovezController? _controller;

    /// <summary>How many times the clock pulsed.</summary>
    public int Pulses { get; private set; }

    public override void Initialize(MiniGameController controller)
    {
        Unbind();
        _controller = controller as DorovezController;
        popupsVariable.Parent = parentPopup;
        if (_controller is null)
            return;
        btnBack?.OnClick.AddListener(_controller.ExitGame);
        btnEndTuto?.OnClick.AddListener(_controller.TurnOffTuto);
        if (popupChangeTween is not null)
            popupChangeTween.EndReached += _controller.CheckCorrect;
    }

    protected override void OnDisable() => Unbind();

    private void Unbind()
    {
        if (_controller is null)
            return;
        btnBack?.OnClick.RemoveListener(_controller.ExitGame);
        btnEndTuto?.OnClick.RemoveListener(_controller.TurnOffTuto);
        if (popupChangeTween is not null)
            popupChangeTween.EndReached -= _controller.CheckCorrect;
    }

    public void ShowScreen(bool isActive) => screen?.SetActive(isActive);

    /// <summary>Shows the wipe (it plays as it is shown and reports its end) or hides it.</summary>
    public void ShowPopupChangeScreen(bool isActive)
    {
        popupChangeScreen?.SetActive(isActive);
        if (isActive)
            popupChangeTween?.Play();
        else
            popupChangeTween?.Stop();
    }

    public void ChangeScreen(bool isCorrect)
    {
        ShowPopupChangeScreen(false);
        objectAnimMeow?.SetActive(isCorrect);
        objectAnimDog?.SetActive(!isCorrect);
        objectNormal?.SetActive(false);
        Switch(reaction: true);
    }

    public void ChangeBackScreen()
    {
        objectAnimMeow?.SetActive(false);
        objectAnimDog?.SetActive(false);
        objectNormal?.SetActive(true);
        Switch(reaction: false);
    }

    /// <summary>One camera draws at a time: the reaction scenes' or the doors'.</summary>
    private void Switch(bool reaction)
    {
        if (camAnim is not null)
        {
            camAnim.GameObject.SetActive(reaction);
            camAnim.GameObject.Tag = reaction ? Camera.MainCameraTag : "Untagged";
        }
        if (camAnswer?.cam is { } answer)
        {
            answer.GameObject.SetActive(!reaction);
            answer.GameObject.Tag = reaction ? "Untagged" : Camera.MainCameraTag;
        }
    }

    public void PlayTweenScore()
    {
        tweenScore?.Stop();
        tweenScore?.Play();
    }

    public void AnimTime()
    {
        Pulses++;
        animatorTime?.Play();
    }

    /// <summary>The end of the run: the win popup with confetti from 3 right answers, else the lose popup.</summary>
    public void ShowPopupEnd()
    {
        var score = _score.Value;
        var isWin = score is >= WinFrom and <= WinTo;
        if (isWin)
            effect?.Play();
        _controller?.Sound?.PlaySoundEffect(isWin ? DorovezSounds.Win : DorovezSounds.Lose, 1, null, false, false);
        popupsVariable.Value = new DorovezPopupData { Dorovez = score, isWin = isWin };
    }

    public void ClosePopupEnd()
    {
        effect?.Clear();
        effect?.Stop();
    }
}
