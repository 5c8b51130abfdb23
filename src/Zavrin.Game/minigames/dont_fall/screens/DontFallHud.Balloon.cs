/*
 * Animates the balloon and the bird during a run. A wrong answer starts a chain of callbacks: the
 * bird flies in, the crack grows, then the balloon shakes, and each step starts the next when its
 * tween completes, or at once if a picture it needs is missing. The mask goes up when the chain
 * starts and comes down when the shake ends, so a step that dropped its callback would leave it
 * up. Stickers still to be shown wait in listClone, which MoveResetHotAirBalloon refills.
 */
using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.Tweening;

namespace Zavrin.MiniGame.DontFall;

// The balloon and the bird: the float, the peck with its crack and patch, the shake and the fall.
public partial class DontFallHud
{
    public void ResetHotAirBalloon()
    {
        if (imgHotAirBalloon is not null && posResetHotAirBalloon is not null)
            imgHotAirBalloon.AnchoredPosition = posResetHotAirBalloon.AnchoredPosition;
    }

    public void MoveResetHotAirBalloon()
    {
        if (floatingHotAirBalloon is not null)
            floatingHotAirBalloon.Playing = true;
        // A fresh copy, because ShowCrack removes each sticker it reveals from listClone while
        // listSticker must stay whole for the next reset.
        listClone = [.. listSticker];
        foreach (var sticker in listSticker)
            sticker.SetActive(false);
        if (imgHotAirBalloon is not { } balloon || posResetHotAirBalloon is null)
            return;
        var home = posResetHotAirBalloon.AnchoredPosition;
        // Already home to within 0.01, so there is nothing to animate and the mask stays as it is.
        if (MathF.Abs(balloon.AnchoredPosition.Y - home.Y) < 0.01f)
            return;
        SetActiveMask(true);
        Tweens.To(() => balloon.AnchoredPosition.Y, y => balloon.AnchoredPosition = new Vector2(balloon.AnchoredPosition.X, y), home.Y, config.TIME_RESET_HOT_AIR_BALLOON)
            .OnComplete(() => SetActiveMask(false));
    }

    public void OnAnswerWrong(bool isEnd, Action? onDone)
    {
        SetActiveMask(true);
        MoveBird(() => ShowCrack(() => MoveHotAirBalloon(onDone)));
    }

    public void MoveBird(Action? then)
    {
        if (imgBird is not { } bird || imgHotAirBalloon is null)
        {
            then?.Invoke();
            return;
        }
        if (birdFly is not null)
            birdFly.Playing = false;
        // The bird stops at a fixed distance from the balloon's current x. Only x is tweened, so
        // it keeps its own height, and its sway is paused during the flight.
        var target = imgHotAirBalloon.AnchoredPosition.X + config.DISTANCE_BIRD_MOVE;
        Tweens.To(() => bird.AnchoredPosition.X, x => bird.AnchoredPosition = new Vector2(x, bird.AnchoredPosition.Y), target, config.TIME_BIRD_MOVE)
            .SetEase(Ease.Linear).OnComplete(() => then?.Invoke());
    }

    public void ShowCrack(Action? then)
    {
        _controller?.Sound?.SoundAirBalloonExploded();
        if (imgCrack is not { } crack)
        {
            then?.Invoke();
            return;
        }
        // Starts from nothing, since the previous crack left the scale at 1 and the growth would
        // not be seen.
        crack.LocalScale = Vector3.Zero;
        crack.GameObject.SetActive(true);
        crack.ScaleTo(1, config.TIME_SHOW_CRACK).SetEase(Ease.Linear).OnComplete(() =>
        {
            // This wait runs beside the chain, not in it: the callback below fires as soon as the
            // crack is fully grown, so the balloon can already be shaking when the bird goes home
            // and the crack gives way to a sticker.
            Tweens.DelayedCall(config.TIME_HIDE_BIRD, () =>
            {
                RestBird();
                crack.GameObject.SetActive(false);
                if (birdFly is not null)
                    birdFly.Playing = true;
                if (listClone.Count > 0)
                {
                    // A random sticker not yet shown in this round; removing it below keeps it
                    // from being picked twice. Once the list is empty, later cracks add no
                    // sticker.
                    var pick = Random.Shared.Next(listClone.Count);
                    listClone[pick].SetActive(true);
                    listClone.RemoveAt(pick);
                }
            }, ignoreTimeScale: true);
            then?.Invoke();
        });
    }

    /// <summary>Puts the bird back at its resting place beside the balloon.</summary>
    public void RestBird()
    {
        if (imgBird is null || imgHotAirBalloon is null)
            return;
        var balloon = imgHotAirBalloon.AnchoredPosition;
        // Layout y grows downwards: "below the balloon" is a larger y.
        imgBird.AnchoredPosition = new Vector2(balloon.X + config.DISTANCE_BETWEEN_BIRD_AND_HOT_AIR_BALLOON, balloon.Y + config.HEIGHT_BETWEEN_BIRD_AND_HOT_AIR_BALLOON);
    }

    public void MoveHotAirBalloon(Action? then)
    {
        if (floatingHotAirBalloon is not null)
            floatingHotAirBalloon.Playing = false;
        var lives = lifeVariable.Value;
        // With 3 or more lives the hit is light (strength 10, small smoke); with 2 or fewer it is
        // heavy (strength 50, big smoke), and at 0 the losing sound joins in.
        if (lives > 2)
        {
            Puff(vfxSmoke);
            config.STRENGTH_CONFIG = 10;
        }
        else
        {
            config.STRENGTH_CONFIG = 50;
            Puff(vfxSmokebig);
            if (lives <= 0)
                _controller?.Sound?.PlayEffectLose();
        }
        if (imgHotAirBalloon is not { } balloon)
        {
            SetActiveMask(false);
            then?.Invoke();
            return;
        }
        var start = balloon.AnchoredPosition;
        var strength = config.STRENGTH_CONFIG;
        // Half a second of shaking that dies away. Each frame is offset from the saved start, not
        // from the last position, so the balloon cannot drift. With strength 50, each axis moves
        // up to 50 units at first and up to 25 halfway through.
        Tweens.To(() => 0f, t =>
        {
            var fade = 1 - t;
            balloon.AnchoredPosition = start + new Vector2(Random.Shared.NextSingle() * 2 - 1, Random.Shared.NextSingle() * 2 - 1) * strength * fade;
        }, 1f, 0.5f).SetEase(Ease.Linear).OnComplete(() =>
        {
            balloon.AnchoredPosition = start;
            SetActiveMask(false);
            if (floatingHotAirBalloon is not null)
                floatingHotAirBalloon.Playing = true;
            then?.Invoke();
        });
    }

    private static void Puff(GameObject? smoke)
    {
        if (smoke is null)
            return;
        smoke.SetActive(true);
        // Shrinks the smoke first, so that a repeated puff grows from 0.3 again.
        smoke.Transform.LocalScale = new Vector3(0.3f, 0.3f, 1);
        smoke.Transform.ScaleTo(1.3f, 0.6f).SetEase(Ease.OutQuint).OnComplete(() => smoke.SetActive(false));
    }

    public void DropHotAirBalloon()
    {
        if (imgHotAirBalloon is not { } balloon)
            return;
        // Layout y grows downwards, so a positive distance makes the balloon fall. The sway goes
        // on during the fall and stops on landing, until MoveResetHotAirBalloon switches it back
        // on.
        var target = balloon.AnchoredPosition.Y + config.DISTANCE_HOT_AIR_BALLOON_MOVE_END;
        Tweens.To(() => balloon.AnchoredPosition.Y, y => balloon.AnchoredPosition = new Vector2(balloon.AnchoredPosition.X, y), target, config.TIME_HOT_AIR_BALLOON_MOVE)
            .SetEase(Ease.Linear).OnComplete(() =>
            {
                if (floatingHotAirBalloon is not null)
                    floatingHotAirBalloon.Playing = false;
                SetActiveMask(false);
            });
    }
}
