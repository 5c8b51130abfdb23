/*
 * Builds a yellow pill with a star and a text line, and animates it through a TweenPlayer whose
 * sequence comes from Cheer. Build wires the view once; SetData then fills in the text, and
 * ResetPanel recentres the panel in its holder. When the player reports its end, the handler added
 * in Start deactivates the whole object, so the popup is hidden rather than destroyed.
 */
using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI;
using Zavrin.Engine.Tweening;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Typography;
using Zavrin.UiKit;

namespace Zavrin;

/// <summary>A short cheer when the player picks up building material: it pops in, stays a moment and fades out by itself.</summary>
public sealed class PopupCongrationPickUpItem : Behaviour
{
    /// <summary>
    /// With the two below, one run lasts 0.3 + 1.4 + 0.4 = 2.1 seconds, as the fade-in shares the
    /// pop-in's time.
    /// </summary>
    private const float InSeconds = 0.3f;
    private const float StaySeconds = 1.4f;
    private const float OutSeconds = 0.4f;

    public Text? textPickUp;
    public RectTransform? panel;
    public TweenPlayer? tweenPlayer;

    public TweenPlayer? TweenPlayer => tweenPlayer;

    public static void Build(GameObject root)
    {
        root.RectTransform!.StretchToParent();
        var view = root.AddComponent<PopupCongrationPickUpItem>();
        // The panel sits centred in a holder, so putting it back at the holder's origin puts it back in place.
        var holder = UiFactory.Group(root.Transform, "Holder", stretch: false);
        UiFactory.Place(holder, new Vector2(0.5f, 0), new Vector2(0, 150), new Vector2(520, 92));
        var panel = GameObject.CreateUI("Panel", holder).RectTransform!;
        UiFactory.Place(panel, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(520, 92));
        UiFactory.Shadow(panel, offset: 6);
        var pill = UiFactory.Sliced(panel, "Pill", UiSprites.Pill, UiTheme.Yellow.Fill);
        pill.RectTransform.StretchToParent();
        var star = UiFactory.Sliced(panel, "Star", UiSprites.Circle, UiTheme.Orange.Fill);
        UiFactory.Place(star.RectTransform, new Vector2(0, 0.5f), new Vector2(14, 0), new Vector2(68, 68));
        UiFactory.Icon(star.Transform, UiIcon.Star, 44);
        view.textPickUp = UiFactory.Label(panel, string.Empty, UiTheme.TitleText - 4, UiTheme.Yellow.Text, TextAnchor.MiddleCenter, bold: true);
        // Stretched over the 520-wide panel, the label becomes 410 wide and, moved 40 right, spans
        // 95 to 505, clear of the star.
        view.textPickUp.RectTransform.SizeDelta = new Vector2(-110, 0);
        view.textPickUp.RectTransform.AnchoredPosition = new Vector2(40, 0);
        var group = panel.GameObject.AddComponent<CanvasGroup>();
        view.panel = panel;
        view.tweenPlayer = new TweenPlayer(() => Cheer(panel, group));
    }

    // Pop in, stay, fade out.
    private static Sequence Cheer(Transform panel, CanvasGroup group)
    {
        // An earlier run may still be moving the panel; it has to stop before scale and alpha are
        // set back, or it would overwrite them.
        panel.KillTweens();
        panel.LocalScale = new Vector3(UiTheme.PopupStartScale, UiTheme.PopupStartScale, 1);
        group.Alpha = 0;
        // With the panel as its target, the sequence can be found by KillTweens on the next run.
        var sequence = Tweens.Sequence().SetUpdate(true).SetTarget(panel);
        sequence.Append(panel.ScaleTo(1f, InSeconds).SetEase(Ease.OutBack));
        sequence.Join(group.FadeTo(1, InSeconds));
        sequence.AppendInterval(StaySeconds);
        sequence.Append(group.FadeTo(0, OutSeconds));
        return sequence;
    }

    protected override void Start()
    {
        if (tweenPlayer is not null)
            tweenPlayer.EndReached += Hide;
    }

    /// <summary>"You picked up {amount} {name}".</summary>
    public void SetData(string name, int amount)
    {
        // The term takes the amount first and the name second, the reverse of this method's
        // parameters.
        if (textPickUp is not null)
            textPickUp.Value = TextTerms.Format(HouseTerms.HOUSE_picked_up_amount, amount, name);
    }

    public void ResetPanel()
    {
        if (panel is not null)
            panel.LocalPosition = new Vector3(0, 0, 0);
    }

    public void Hide() => GameObject.SetActive(false);
}
