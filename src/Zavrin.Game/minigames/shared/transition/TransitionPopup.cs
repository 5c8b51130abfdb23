/*
 * Runs a level announcement in one of two independent ways. ShowNextLevel hands everything to the
 * NextLevelAction, while ShowAndHideVertical drives the banner through a chain in which each stage
 * starts the next: slide in, showDone, type the text, wait, slide out, hideDone. The fields
 * tweenMove and _typing hold the stage in progress, which a new announcement stops before it
 * begins its own; typeNextLevel picks the exit point.
 */
using System.Collections;
using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.Routines;
using Zavrin.Engine.Tweening;
using Zavrin.Engine.UI.Typography;

namespace Zavrin.MiniGame;

/// <summary>
/// Announces a level between two levels of a game: either the animated number (<see cref="NextLevelAction"/>)
/// or a banner "Level n" that slides in sideways, types its text letter by letter and slides out again.
/// </summary>
public sealed class TransitionPopup : Behaviour
{
    /// <summary>The banner's rest point (off screen), its shown point and its exit on the far side.</summary>
    public RectTransform? posDefaultVertical;
    public RectTransform? posStartVertical;
    public RectTransform? posEndVertical;
    public GameObject? contentOb;
    public Ease ease = Ease.Linear;
    public Text? txtLevel;
    public Text? txtLevelSub;
    public TypeNextLevel typeNextLevel = TypeNextLevel.ShowAndHide;
    public float displaySpeed = 0.1f;
    public float timeDelaytoNext = 0.5f;
    public Tween? tweenMove;
    private string _level = string.Empty;
    public NextLevelAction? nextLevel;
    private Routine? _typing;

    /// <summary>The banner's text once set, e.g. "Level 12".</summary>
    public string LevelText => _level;

    public void ShowNextLevel(Action? start, Action? done, int level) => nextLevel?.ShowNextLevel(start, done, level);

    public void ShowAndHideVertical(float timeShow, Ease easing, Action? showDone, Action? hideDone, int level)
    {
        // The reset comes before the text is built, because it clears _level as well.
        ResetBanner();
        _level = "Level " + level.ToString(System.Globalization.CultureInfo.InvariantCulture);
        ease = easing;
        contentOb?.SetActive(true);
        // A move left from an earlier call would keep writing the same X as the new one.
        tweenMove?.Kill();
        // With None there is no slide and neither callback runs.
        switch (typeNextLevel)
        {
            case TypeNextLevel.ShowAndHide:
                ShowAndHide(timeShow, showDone, hideDone);
                break;
            case TypeNextLevel.ShowToNext:
                ShowAndNext(timeShow, showDone, hideDone);
                break;
        }
    }

    public void ShowAndHide(float timeShow, Action? showDone, Action? hideDone) => Slide(timeShow, showDone, hideDone, posDefaultVertical);

    public void ShowAndNext(float timeShow, Action? showDone, Action? hideDone) => Slide(timeShow, showDone, hideDone, posEndVertical);

    private void ResetBanner()
    {
        StopRoutine(_typing);
        _typing = null;
        if (Banner is { } banner && posDefaultVertical is not null)
            banner.AnchoredPosition = posDefaultVertical.AnchoredPosition;
        _level = string.Empty;
        contentOb?.SetActive(false);
        foreach (var text in Texts)
        {
            text.Value = string.Empty;
            text.GameObject.SetActive(false);
        }
    }

    private RectTransform? Banner => contentOb?.RectTransform;

    /// <summary>
    /// OfType drops a null entry, so loops over this need no null check.
    /// </summary>
    private IEnumerable<Text> Texts => new[] { txtLevel, txtLevelSub }.OfType<Text>();

    private void Slide(float timeShow, Action? showDone, Action? hideDone, RectTransform? exit)
    {
        if (Banner is not { } banner || posStartVertical is null)
            return;
        tweenMove = MoveX(banner, posStartVertical.AnchoredPosition.X, timeShow).OnComplete(() =>
        {
            showDone?.Invoke();
            _typing = StartRoutine(Typing(() =>
            {
                // The exit falls back to the rest point, then to the current X; in that last case
                // the banner stays put but hideDone still follows.
                tweenMove = MoveX(banner, (exit ?? posDefaultVertical)?.AnchoredPosition.X ?? banner.AnchoredPosition.X, timeShow)
                    .SetDelay(timeDelaytoNext)
                    .OnComplete(() =>
                    {
                        hideDone?.Invoke();
                        contentOb?.SetActive(false);
                    });
            }));
        });
    }

    /// <summary>
    /// Only X is driven; Y is read again at each write, so the banner keeps whatever height it has.
    /// </summary>
    private Tweener<float> MoveX(RectTransform banner, float x, float duration) =>
        Tweens.To(() => banner.AnchoredPosition.X, value => banner.AnchoredPosition = new Vector2(value, banner.AnchoredPosition.Y), x, duration)
            .SetEase(ease).SetTarget(banner).SetUpdate(true);

    /// <summary>Types the banner's text from nothing to the whole of it, one character per step.</summary>
    private IEnumerator Typing(Action completed)
    {
        foreach (var text in Texts)
            text.GameObject.SetActive(true);
        // The bound is inclusive so that the full text is reached: "Level 12" has 8 characters and
        // takes 9 steps from empty, about 0.9 seconds at a displaySpeed of 0.1.
        for (var i = 0; i <= _level.Length; i++)
        {
            var shown = _level[..i];
            foreach (var text in Texts)
                text.Value = shown;
            yield return new WaitForSeconds(displaySpeed);
        }
        // Cleared before the exit slide starts, since the routine is ending and a later reset
        // should find nothing to stop.
        _typing = null;
        completed();
    }

    protected override void OnDisable()
    {
        tweenMove?.Kill();
        tweenMove = null;
    }
}
