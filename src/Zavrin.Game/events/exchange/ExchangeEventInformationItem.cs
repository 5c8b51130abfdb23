/*
 * Draws one way of earning a resource as a row of the information popup. Build lays out the parts
 * once, and SetData fills them: the action type gives the keys of the picture and texts, the first
 * reward gives the rate, the progress and the item's picture. A tap on the button hands the row
 * itself to OnClickGoToAction, whose handler reads the action back from Data, so the row has to be
 * filled before a tap means anything.
 */
using System.Globalization;
using System.Numerics;
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Images;
using Zavrin.Engine.UI.Layout;
using Zavrin.Engine.UI.Typography;
using Zavrin.UiKit;

namespace Zavrin.ExchangeEvent;

/// <summary>One way of earning a resource: the action's picture, name and text, its drop rate, today's progress and a go-to button.</summary>
public sealed class ExchangeEventInformationItem : Behaviour, ISetDatable
{
    public const string Template = "ExchangeEventInformationItem";
    public static readonly Vector2 Size = new(840, 112);

    public Image? imageActivity;
    public Text? txtActivityName, txtActivityDescription, txtPercentDrop, txtProgressDrop;
    public Button? btnGoTo;
    public ExchangeEventItemRewardView? exchangeEventItemView;
    /// <summary>
    /// Null until the first SetData; kept whole so that the click handler can tell which action the
    /// row stands for.
    /// </summary>
    private ResourceConfigDTO? _data;

    public Action<ExchangeEventInformationItem>? OnClickGoToAction { get; set; }

    public ResourceConfigDTO? Data => _data;

    public static void Build(GameObject root)
    {
        root.RectTransform!.SizeDelta = Size;
        root.AddComponent<LayoutElement>().PreferredHeight = Size.Y;
        var card = UiFactory.Sliced(root.Transform, "Card", UiSprites.Panel, UiTheme.Cloud);
        card.RectTransform.StretchToParent();
        var view = root.AddComponent<ExchangeEventInformationItem>();
        // Left to right: where the resource is earned, the resource itself, the texts, the go-to button.
        var picture = UiFactory.Sliced(root.Transform, "Activity", UiSprites.Panel, UiTheme.Blue.Fill.WithAlpha(0.25f));
        UiFactory.Place(picture.RectTransform, new Vector2(0, 0.5f), new Vector2(16, 0), new Vector2(88, 88));
        view.imageActivity = GameObject.CreateUI("Picture", picture.Transform).AddComponent<Image>();
        view.imageActivity.RectTransform.StretchToParent();
        view.imageActivity.PreserveAspect = true;
        view.exchangeEventItemView = ExchangeEventItemRewardView.Create(root.Transform, 64);
        UiFactory.Place(view.exchangeEventItemView.GameObject.RectTransform!, new Vector2(0, 0.5f), new Vector2(116, 0), new Vector2(64, 64));
        // The texts start 16 after the resource's picture (116 + 64 + 16 = 196) and end at 676.
        // The button's left edge is at 840 - 20 - 130 = 690, so 14 stay free between them; a wider
        // text column would run under the button.
        const float texts = 196, width = 480;
        view.txtActivityName = UiFactory.Label(root.Transform, string.Empty, UiTheme.BodyText + 2, UiTheme.Ink, TextAnchor.MiddleLeft, bold: true);
        UiFactory.Place(view.txtActivityName.RectTransform, new Vector2(0, 0), new Vector2(texts, 10), new Vector2(width, 32));
        view.txtActivityDescription = UiFactory.Label(root.Transform, string.Empty, UiTheme.BodyText - 4, UiTheme.InkSoft, TextAnchor.UpperLeft);
        UiFactory.Place(view.txtActivityDescription.RectTransform, new Vector2(0, 0), new Vector2(texts, 44), new Vector2(width, 28));
        view.txtPercentDrop = UiFactory.Label(root.Transform, string.Empty, UiTheme.BodyText - 4, UiTheme.Green.Fill, TextAnchor.MiddleLeft, bold: true);
        UiFactory.Place(view.txtPercentDrop.RectTransform, new Vector2(0, 0), new Vector2(texts, 76), new Vector2(210, 26));
        view.txtProgressDrop = UiFactory.Label(root.Transform, string.Empty, UiTheme.BodyText - 4, UiTheme.InkSoft, TextAnchor.MiddleLeft);
        // Shares the line with the rate: that one takes 210, this one starts 220 along and gets
        // the remaining 260, ending level with the texts above.
        UiFactory.Place(view.txtProgressDrop.RectTransform, new Vector2(0, 0), new Vector2(texts + 220, 76), new Vector2(width - 220, 26));
        view.btnGoTo = UiFactory.Button(root.Transform, TextTerms.QUEST_button_go, UiTheme.Green, null, new Vector2(130, UiTheme.ButtonHeight - 8));
        UiFactory.Place(view.btnGoTo.GameObject.RectTransform!, new Vector2(1, 0.5f), new Vector2(-20, 0), new Vector2(130, UiTheme.ButtonHeight - 8));
    }

    protected override void Start() => btnGoTo?.OnClick.AddListener(ClickGoTo);

    /// <summary>
    /// Untyped way in for callers that know only ISetDatable. The first argument must be a
    /// ResourceConfigDTO; further ones are ignored, and with anything else the row keeps what it
    /// showed.
    /// </summary>
    public void SetData(object?[] args)
    {
        if (args is [ResourceConfigDTO config, ..])
            SetData(config);
    }

    /// <summary>
    /// Fills the row. A configuration without rewards keeps its picture, name and text with empty rate and
    /// progress, so the list goes on past it.
    /// </summary>
    public void SetData(ResourceConfigDTO config)
    {
        _data = config;
        // The name of the enum value becomes part of three keys. LEARN gives "ExchangeEvent_LEARN"
        // for the picture, "ExchangeEvent_LEARN_Name" and "ExchangeEvent_LEARN_Description" for
        // the texts, so renaming a value means renaming its content and translations too.
        var action = config.ActionType.ToString();
        ContentIcons.Show(imageActivity, "ExchangeEvent_" + action, Color.White);
        Set(txtActivityName, Utils.GetLocalize(string.Format(CultureInfo.InvariantCulture, "ExchangeEvent_{0}_Name", action)));
        Set(txtActivityDescription, Utils.GetLocalize(string.Format(CultureInfo.InvariantCulture, "ExchangeEvent_{0}_Description", action)));
        // Only the first reward is shown, even if the configuration lists more. An empty or null
        // list gives null here.
        var first = config.Rewards is [var reward, ..] ? reward : null;
        if (first is null)
            Debugger.Log("Data is Error", LogLevel.ERROR);
        Set(txtPercentDrop, first is null ? string.Empty : TextTerms.Format(TextTerms.EXCHANGE_event_drop_rate, first.Rate));
        // Both wordings get the limit first and the amount second, so their translations must keep
        // the same order of placeholders.
        Set(txtProgressDrop, first is null ? string.Empty
            : TextTerms.Format(first.IsMaxReward() ? TextTerms.EXCHANGE_today_limit_max : TextTerms.EXCHANGE_today_limit, first.LimitAmount, first.Amount));
        // Set at each fill, so a reused row does not keep a disabled button from its earlier use.
        if (btnGoTo is not null)
            btnGoTo.Interactable = true;
        // Without a reward the id is null, and ContentIcons then makes the picture clear, so a
        // reused row does not go on showing its previous item.
        exchangeEventItemView?.SetImageIcon(first?.ItemId);
        exchangeEventItemView?.SetImageShadowIcon(first?.ItemId);
        // The highlight that marks an obtainable item elsewhere is switched off here, as this row
        // only informs.
        exchangeEventItemView?.SetAnimationEffect(false);
    }

    public void ClickGoTo() => OnClickGoToAction?.Invoke(this);

    private static void Set(Text? label, string value)
    {
        if (label is not null)
            label.Value = value;
    }
}
