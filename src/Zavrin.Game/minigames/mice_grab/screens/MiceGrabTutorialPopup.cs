/*
 * Shows the level banner as a timed sequence and then runs the caller's action. Show starts the
 * entry tweens, the level sound and the Showing routine together; that routine then times the
 * stay, the exit and the action, which runs about 3 seconds after the call.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.Routines;
using Zavrin.Engine.Tweening;
using Zavrin.Engine.UI.Images;
using Zavrin.Engine.UI.Typography;

namespace Zavrin.MiniGame.MiceGrab;

/// <summary>The level banner: it slides in with its stars and the level number, stays 2 s, slides out, then play goes on.</summary>
public class MiceGrabTutorialPopup : Behaviour
{
    public const float ShownSeconds = 2;
    public const float OutSeconds = 1;

    public Transform? slideChangeLevel;
    public Transform? tweenStar;
    public Image? image;
    public Text? txtPrepare;
    public GameObject? banner;
    private MiceGrabController? _controller;
    private Routine? _routine;

    public void Initialize(MiniGameController controller)
    {
        _controller = controller as MiceGrabController;
        banner?.SetActive(false);
    }

    public void Show(int level, Action? action)
    {
        // Without a banner there is nothing to wait for, so the action runs at once and play can
        // go on.
        if (banner is null)
        {
            action?.Invoke();
            return;
        }
        // A second Show replaces the first: the stopped routine no longer hides the banner midway,
        // and its action is not run.
        StopRoutine(_routine);
        banner.SetActive(true);
        SlideIn();
        _controller?.Sound?.PlaySoundLevel(level + 1, null);
        _routine = StartRoutine(Showing(level, action));
    }

    private void SlideIn()
    {
        if (slideChangeLevel is not null)
        {
            // Running tweens are killed before the scale is reset, or an exit still in progress
            // would fight the new entry.
            slideChangeLevel.KillTweens();
            slideChangeLevel.LocalScale = new Vector3(0.2f, 0.2f, 1);
            slideChangeLevel.ScaleTo(Vector3.One, 0.45f).SetEase(Ease.OutBack);
        }
        if (tweenStar is not null)
        {
            tweenStar.KillTweens();
            tweenStar.LocalScale = Vector3.Zero;
            tweenStar.ScaleTo(Vector3.One, 0.6f).SetEase(Ease.OutBack).SetDelay(0.2f);
        }
    }

    private IEnumerator Showing(int level, Action? action)
    {
        if (image is not null)
            image.Enabled = true;
        // Level is zero-based: 0 becomes " 1", which SetTextPrepare trims to "1" before placing it
        // in the level term.
        SetTextPrepare(string.Format(CultureInfo.InvariantCulture, " {0}", level + 1));
        yield return new WaitForSeconds(ShownSeconds);
        // The exit tween takes 0.8 of the 1-second wait that follows, so it has finished before
        // the banner is switched off.
        slideChangeLevel?.ScaleTo(new Vector3(0.2f, 0.2f, 1), OutSeconds * 0.8f).SetEase(Ease.InBack);
        yield return new WaitForSeconds(OutSeconds);
        banner?.SetActive(false);
        action?.Invoke();
    }

    public void SetTextPrepare(string text)
    {
        if (txtPrepare is not null)
            txtPrepare.Value = TextTerms.Format(TextTerms.MINIGAME_level, text.Trim());
    }

    public bool IsShown => banner?.ActiveSelf ?? false;
}
