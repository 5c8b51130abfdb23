/*
 * Draws a resource tile that compares a collected count with the count needed. Create builds the
 * tile, and SetData stores the model and sets the picture, both texts and the veil. The shadow and
 * the highlight are not part of SetData: SetImageIconShadow and SetObjectAnimations read the
 * stored model, so they have to be called after it, and again whenever the model changes.
 */
using System.Globalization;
using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.Tweening;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Images;
using Zavrin.Engine.UI.Typography;
using Zavrin.UiKit;

namespace Zavrin.ExchangeEvent;

/// <summary>
/// A resource tile: the resource's picture, its collected count against the count needed (red until reached, then
/// green), a veil while unfinished and a highlight once done.
/// </summary>
public sealed class ExchangeEventItemView : Behaviour
{
    public Image? imageIcon, imageIconShadow;
    public Text? txtProgress, txtCurrentCollect;
    public GameObject? objUnfinished;
    /// <summary>
    /// SetObjectAnimations switches all of these together; Create adds the single glow.
    /// </summary>
    public List<GameObject> objAnimations = [];
    public Event.CollectLetterEvent.AnimationSingleEventCallBack? animatorEffect;
    /// <summary>
    /// The same glow object that Create puts in the list, also reachable by itself.
    /// </summary>
    public GameObject? objAnimation;
    /// <summary>
    /// Null until SetData. The shadow is then left hidden and the tile counts as not done.
    /// </summary>
    private ExchangeEventResourceExchangeData? _resourceExchangeData;

    public GameObject? ObjAnimation => objAnimation;

    public IReadOnlyList<GameObject> ObjAnimations => objAnimations;

    public Event.CollectLetterEvent.AnimationSingleEventCallBack? AnimatorEffect => animatorEffect;

    /// <summary>The highlight's pulse, played when the tile is done.</summary>
    public const string Pulse = "Pulse";

    public Image? ImageIcon => imageIcon;

    public ExchangeEventResourceExchangeData? ResourceExchangeData => _resourceExchangeData;

    public void SetData(ExchangeEventResourceExchangeData model)
    {
        _resourceExchangeData = model;
        ContentIcons.Show(imageIcon, model.ItemId, Color.White);
        // Asked once, so the text's format and the veil cannot disagree within one fill.
        var done = model.IsDone();
        if (txtProgress is not null)
        {
            // Both formats belong to the requirement chip, so a change there also changes this
            // tile. They are given the collected count first and the needed count second.
            txtProgress.Value = string.Format(CultureInfo.InvariantCulture,
                done ? ExchangeEventResourceRequireView.Met : ExchangeEventResourceRequireView.Unmet, model.CurrentCollect, model.RequireCollect);
        }
        objUnfinished?.SetActive(!done);
        if (txtCurrentCollect is not null)
            txtCurrentCollect.Value = model.CurrentCollect.ToString(CultureInfo.InvariantCulture);
    }

    public void SetImageIconShadow() => ContentIcons.Show(imageIconShadow, _resourceExchangeData?.ItemId, ResourcePicture.Shadow);

    /// <summary>The highlight shows once the collected count reaches the count needed.</summary>
    public void SetObjectAnimations()
    {
        // The comparison with true turns a missing model into "not done" instead of failing.
        var done = _resourceExchangeData?.IsDone() == true;
        foreach (var highlight in objAnimations)
            highlight.SetActive(done);
        // Comes after the glow is switched on, because the effect sits on the glow itself. It
        // plays at each call while the tile is done, not just at the moment it becomes done.
        if (done)
            animatorEffect?.Play(Pulse, null);
    }

    /// <summary>
    /// The parts are made from back to front: glow, back, picture, veil, texts. The order matters,
    /// as the veil has to dim the picture but leave the counts readable.
    /// </summary>
    public static ExchangeEventItemView Create(Transform parent)
    {
        var root = GameObject.CreateUI("ResourceTile", parent);
        root.RectTransform!.SizeDelta = new Vector2(96, 110);
        var view = root.AddComponent<ExchangeEventItemView>();
        var glow = UiFactory.Icon(root.Transform, UiIcon.Star, 96, UiTheme.Yellow.Fill.WithAlpha(0.55f));
        glow.RectTransform.AnchoredPosition = new Vector2(0, 10);
        // Starts hidden, so a new tile does not look done before SetObjectAnimations has run.
        glow.GameObject.SetActive(false);
        view.objAnimations.Add(glow.GameObject);
        view.objAnimation = glow.GameObject;
        view.animatorEffect = glow.GameObject.AddComponent<Event.CollectLetterEvent.AnimationSingleEventCallBack>();
        var pulse = glow.Transform;
        // Two loops of 0.4 s there and back: the glow grows to 1.15 and returns to the size it
        // started from, 0.8 s in all. An odd number of loops would leave it enlarged.
        view.animatorEffect.AddState(Pulse, () => pulse.ScaleTo(1.15f, 0.4f).SetEase(Ease.InOutQuad).SetLoops(2, LoopType.Yoyo));
        var back = UiFactory.Sliced(root.Transform, "Back", UiSprites.Panel, UiTheme.Cloud);
        UiFactory.Place(back.RectTransform, new Vector2(0.5f, 0), new Vector2(0, 2), new Vector2(80, 72));
        (view.imageIcon, view.imageIconShadow) = ResourcePicture.Build(root.Transform, new Vector2(0, 16), 56);
        var unfinished = UiFactory.Sliced(root.Transform, "Unfinished", UiSprites.Panel, new Color(0, 0, 0, 0.18f));
        // Same place and size as the back, so the veil covers it exactly; resize the two together.
        UiFactory.Place(unfinished.RectTransform, new Vector2(0.5f, 0), new Vector2(0, 2), new Vector2(80, 72));
        view.objUnfinished = unfinished.GameObject;
        view.txtCurrentCollect = UiFactory.Label(root.Transform, string.Empty, UiTheme.SmallText, UiTheme.Title, TextAnchor.LowerRight, bold: true);
        UiFactory.Place(view.txtCurrentCollect.RectTransform, new Vector2(0.5f, 0), new Vector2(0, 4), new Vector2(72, 24));
        view.txtProgress = UiFactory.Label(root.Transform, string.Empty, UiTheme.SmallText + 2, UiTheme.Ink, TextAnchor.MiddleCenter, bold: true);
        // Stands at the bottom of the 110 high tile, from 82 to 108, clear of the back, which ends
        // at 74.
        UiFactory.Place(view.txtProgress.RectTransform, new Vector2(0.5f, 1), new Vector2(0, -2), new Vector2(96, 26));
        return view;
    }
}
