using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.Tweening;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Typography;
using Zavrin.UiKit;

namespace Zavrin.Popups;

/// <summary>The short cheer of a pick-up: a yellow pill with a star that pops in, stays a moment and fades out.</summary>
public static class PickUpCheer
{
    private const float InSeconds = 0.3f;
    private const float StaySeconds = 1.4f;
    private const float OutSeconds = 0.4f;

    /// <summary>Builds the cheer over <paramref name="root"/>: its text, its panel and the player of its one play.</summary>
    public static (Text Text, RectTransform Panel, TweenPlayer Player) Build(GameObject root)
    {
        root.RectTransform!.StretchToParent();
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
        var text = UiFactory.Label(panel, string.Empty, UiTheme.TitleText - 4, UiTheme.Yellow.Text, TextAnchor.MiddleCenter, bold: true);
        text.RectTransform.SizeDelta = new Vector2(-110, 0);
        text.RectTransform.AnchoredPosition = new Vector2(40, 0);
        var group = panel.GameObject.AddComponent<CanvasGroup>();
        return (text, panel, new TweenPlayer(() => Cheer(panel, group)));
    }

    // Pop in, stay, fade out.
    private static Sequence Cheer(Transform panel, CanvasGroup group)
    {
        panel.KillTweens();
        panel.LocalScale = new Vector3(UiTheme.PopupStartScale, UiTheme.PopupStartScale, 1);
        group.Alpha = 0;
        var sequence = Tweens.Sequence().SetUpdate(true).SetTarget(panel);
        sequence.Append(panel.ScaleTo(1f, InSeconds).SetEase(Ease.OutBack));
        sequence.Join(group.FadeTo(1, InSeconds));
        sequence.AppendInterval(StaySeconds);
        sequence.Append(group.FadeTo(0, OutSeconds));
        return sequence;
    }
}
