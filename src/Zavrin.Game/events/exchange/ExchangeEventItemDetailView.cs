/*
 * Draws one exchange as a row of the event's list. Build puts all visible parts in an inner "Row",
 * so the panel can slide and fade them while the root keeps its place in the list. SetData copies
 * the state of the exchange into the chips, the count, the reward and the button; a click only
 * passes the row to OnClickExchangeAction, and the panel makes the request. The row does not watch
 * its exchange, so SetData has to run again after the count or the player's resources change.
 */
using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Layout;
using Zavrin.UiKit;

namespace Zavrin.ExchangeEvent;

/// <summary>One exchange of the event: the resources it takes, the item it gives, how often it has been made and its button.</summary>
public sealed class ExchangeEventItemDetailView : Behaviour
{
    public const string Template = "ExchangeEventItemDetailView";
    public static readonly Vector2 Size = new(760, 124);

    public ExchangeEventItemRewardView? itemToReward;
    public ButtonExchangeView? btnExchange;
    /// <summary>
    /// Chips for the needed resources, filled anew at each SetData.
    /// </summary>
    public Pooler<ExchangeEventResourceRequireView> poolerItems = new();
    public RectTransform? objAnimation;
    public CanvasGroup? fade;
    /// <summary>
    /// The panel's own object, not a copy: the panel raises CurrentExchange on it after a
    /// successful exchange.
    /// </summary>
    private ExchangeEventDTO? _data;

    public ExchangeEventDTO? Data => _data;

    public Action<ExchangeEventItemDetailView>? OnClickExchangeAction { get; set; }

    public static void Build(GameObject root)
    {
        root.RectTransform!.SizeDelta = Size;
        root.AddComponent<LayoutElement>().PreferredHeight = Size.Y;
        var view = root.AddComponent<ExchangeEventItemDetailView>();
        var moving = GameObject.CreateUI("Row", root.Transform).RectTransform!;
        moving.StretchToParent();
        view.objAnimation = moving;
        view.fade = moving.GameObject.AddComponent<CanvasGroup>();
        UiFactory.Sliced(moving, "Card", UiSprites.Panel, Color.White).RectTransform.StretchToParent();
        // Laid out from the right edge: the button with its count, the reward, the plus, and the needed resources
        // ending at the plus, so nothing overlaps whatever the row's width.
        var chips = UiFactory.Row(moving, "Needs", new Vector2(1, 0.5f), new Vector2(-330, 0), new Vector2(400, 100), 6);
        // Aligned to the right, so a few chips stand next to the plus and further ones grow to the
        // left.
        chips.GameObject.GetComponent<HorizontalLayoutGroup>()!.ChildAlignment = TextAnchor.MiddleRight;
        view.poolerItems = new Pooler<ExchangeEventResourceRequireView> { itemPrefab = ExchangeEventResourceRequireView.Template, parent = chips, maxPoolSize = 6 };
        UiFactory.Place(UiFactory.Icon(moving, UiIcon.Plus, 40, UiTheme.InkSoft).RectTransform, new Vector2(1, 0.5f), new Vector2(-286, 0), new Vector2(40, 40));
        view.itemToReward = ExchangeEventItemRewardView.Create(moving, 72);
        // Measured from the right edge, the button covers 30 to 180, the reward 200 to 272, the
        // plus 286 to 326 and the needs 330 to 730 of the row's 760. Widening one part means
        // moving all those to its left.
        UiFactory.Place(view.itemToReward.GameObject.RectTransform!, new Vector2(1, 0.5f), new Vector2(-200, 0), new Vector2(72, 72));
        var button = UiFactory.Button(moving, EventTerms.EVENT_exchange, UiTheme.Green, null, new Vector2(150, UiTheme.ButtonHeight - 8));
        UiFactory.Place(button.GameObject.RectTransform!, new Vector2(1, 0.5f), new Vector2(-30, -14), new Vector2(150, UiTheme.ButtonHeight - 8));
        view.btnExchange = root.AddComponent<ButtonExchangeView>();
        view.btnExchange.btn = button;
        // This slider gets a text but no bar image, so SetImageProgress does nothing for it and
        // only "current/max" is shown.
        var count = new GameObject("Count", moving).AddComponent<ExchangeEventSlider>();
        count.txtProgress = UiFactory.Label(moving, string.Empty, UiTheme.SmallText + 2, UiTheme.InkSoft, TextAnchor.MiddleCenter, bold: true);
        UiFactory.Place(count.txtProgress.RectTransform, new Vector2(1, 0.5f), new Vector2(-30, 34), new Vector2(150, 26));
        view.btnExchange.sliders.Add(count);
        // The text's own object is listed, since the text is a child of the row and not of
        // "Count"; switching "Count" off would leave it visible.
        view.btnExchange.objLimitDisplays.Add(count.txtProgress.GameObject);
        // Written out: the game's font has no infinity sign.
        var unlimited = UiFactory.Label(moving, TextTerms.PARENT_control_time_unlimit, UiTheme.SmallText, UiTheme.InkSoft, TextAnchor.MiddleCenter, bold: true);
        unlimited.ResizeTextForBestFit = true;
        unlimited.ResizeTextMinSize = 12;
        unlimited.ResizeTextMaxSize = (int)UiTheme.SmallText;
        // Takes the count's line, 10 wider on each side for the longer word. The two overlap, so
        // SetData must show just one of them.
        UiFactory.Place(unlimited.RectTransform, new Vector2(1, 0.5f), new Vector2(-20, 34), new Vector2(170, 26));
        view.btnExchange.objUnlimitedDisplays.Add(unlimited.GameObject);
    }

    protected override void Start() => btnExchange?.Btn?.OnClick.AddListener(ClickExchange);

    public void SetData(ExchangeEventDTO exchange)
    {
        _data = exchange;
        // The chips come with no step between them and no entrance, as the whole row is animated
        // by the panel.
        StartRoutine(ExchangeEventUtils.Generate<ExchangeEventResourceRequireView, ResourceRequireDTO>(poolerItems, exchange.Resources,
            (chip, requirement) => chip.SetData(requirement), 0, null));
        // The maximum goes first: setting it redraws nothing, and SetImmediateValue reads it for
        // the text. In the other order, a reused row would show its new count against the old cap.
        btnExchange?.SetMaxSliders(exchange.MaxExchange);
        btnExchange?.SetImmediateValue(exchange.CurrentExchange);
        itemToReward?.SetImageIcon(exchange.RewardItemId);
        itemToReward?.SetImageShadowIcon(exchange.RewardItemId);
        itemToReward?.SetAnimationEffect(exchange.CanExchange());
        // Follows the same test as the reward's highlight, so a glowing reward and a usable button
        // go together.
        if (btnExchange?.Btn is { } button)
            button.Interactable = exchange.CanExchange();
        btnExchange?.SetObjectUnlimited(exchange.IsUnlimited());
        btnExchange?.SetObjectLimited(!exchange.IsUnlimited());
    }

    public void ClickExchange() => OnClickExchangeAction?.Invoke(this);
}
