using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Typography;
using Zavrin.Common;
using Zavrin.UiKit;

namespace Zavrin;

/// <summary>
/// The idle hint: a light bulb card that suggests one of five features of the display (which lights its button),
/// under every other popup, closing by itself after the configured time.
/// </summary>
public sealed class HintPopup : Behaviour
{
    public Text? txtContent, txtContent1;
    public Button? btnConfirm;
    public Canvas? canvas;
    private Action? _onConfirm;
    private int _lastRandomValue;

    /// <summary>
    /// The drawing order the idle watcher gives the hint: over every screen a hint may come over (the land, the house)
    /// and over the display's veil, so the card that names the lit button reads in full; under the popups, as their
    /// first.
    /// </summary>
    public const int SortingOrder = Popups.PopupManager.CanvasOrder - 1;

    /// <summary>The card's size and its upper left corner from the screen's upper left corner.</summary>
    public static readonly Vector2 CardSize = new(480, 124), CardCorner = new(228, 118);

    /// <summary>By the drawn value 1 to 5: the display's highlight topic and the hint's two texts.</summary>
    private static readonly (Topic Topic, string Name)[] Features =
    [
        (EventName.UI_GLOBAL_HINT_QUEST, "quest"),
        (EventName.UI_GLOBAL_HINT_LEARNING, "learn"),
        (EventName.UI_GLOBAL_HINT_AREA, "arena"),
        (EventName.UI_GLOBAL_HINT_HOME, "home"),
        (EventName.UI_GLOBAL_HINT_GAME, "game"),
    ];

    /// <summary>The feature the popup shows, 1 to 5.</summary>
    public int Feature => _lastRandomValue;

    public static void Build(GameObject root)
    {
        var rect = root.RectTransform!;
        rect.StretchToParent();
        var popup = root.AddComponent<HintPopup>();
        popup.canvas = root.AddComponent<Canvas>();
        // High on the left, under the display's top row and left of the online gift: clear of the middle of the view,
        // where the child stands, and of the rolling notice's ticker under it.
        var card = UiFactory.Panel(rect, CardSize, UiTheme.Cream, name: "HintCard");
        UiFactory.Place(card, Vector2.Zero, CardCorner, CardSize);
        var bulb = UiFactory.Icon(card, UiIcon.Bulb, 70, UiTheme.Yellow.Fill);
        UiFactory.Place(bulb.RectTransform, new Vector2(0, 0.5f), new Vector2(22, 0), new Vector2(70, 70));
        popup.txtContent = UiFactory.Label(card, TextTerms.HINT_content, UiTheme.BodyText, UiTheme.Ink, TextAnchor.MiddleLeft);
        UiFactory.Place(popup.txtContent.RectTransform, new Vector2(0, 0.5f), new Vector2(104, 15), new Vector2(232, 68));
        popup.txtContent.HorizontalOverflow = HorizontalWrapMode.Wrap;
        // A long message shrinks to its own lines instead of running into the reward under it.
        FitInside(popup.txtContent, UiTheme.BodyText);
        popup.txtContent1 = UiFactory.Label(card, string.Empty, UiTheme.SmallText, UiTheme.Ink, TextAnchor.MiddleLeft);
        UiFactory.Place(popup.txtContent1.RectTransform, new Vector2(0, 0.5f), new Vector2(104, -38), new Vector2(232, 30));
        popup.txtContent1.HorizontalOverflow = HorizontalWrapMode.Wrap;
        FitInside(popup.txtContent1, UiTheme.SmallText);
        popup.btnConfirm = UiFactory.Button(card, TextTerms.CONFIRM, UiTheme.Green, null, new Vector2(120, UiTheme.MinTarget));
        UiFactory.Place(popup.btnConfirm.GameObject.RectTransform!, new Vector2(1, 0.5f), new Vector2(-16, 0), new Vector2(120, UiTheme.MinTarget));
    }

    private static void FitInside(Text text, float size)
    {
        text.VerticalOverflow = VerticalWrapMode.Truncate;
        text.ResizeTextForBestFit = true;
        text.ResizeTextMaxSize = (int)size;
        text.ResizeTextMinSize = (int)(size * 2 / 3);
    }

    protected override void Start()
    {
        var hints = MasterManager.DataManager?.HintSO;
        var seconds = hints is { TimeShow.Count: > 0 } ? hints.TakeAutoCloseHintTime() : 5;
        EventManager.Instance.Notify(EventName.RESET_TIME_HINT);
        Engine.Tweening.Tweens.DelayedCall(seconds, () =>
        {
            if (this.IsAlive())
                Hide();
        }, ignoreTimeScale: true);
        btnConfirm?.OnClick.AddListener(ClickConfirm);
        // Its texts are filled once, in the language of the moment: a change of language takes the hint away.
        Engine.Localization.Localizer.Current.LanguageChanged += OnLanguageChanged;
    }

    private void OnLanguageChanged(Engine.Localization.Language language) => Hide();

    /// <summary>The confirm: the popup goes and the owner's confirm runs (the watcher moves the hints on).</summary>
    public void ClickConfirm()
    {
        Hide();
        _onConfirm?.Invoke();
    }

    public void Hide() => Destroy(GameObject);

    /// <summary>Draws a feature other than this popup's last, lights its button on the display and fills the texts.</summary>
    public void ShowOneButton(Action? onConfirm)
    {
        _onConfirm = onConfirm;
        var (topic, name) = Features[GetRandomFeature() - 1];
        EventManager.Instance.Notify(topic);
        var reward = Utils.GetLocalize("HINT_" + name + "_reward");
        if (txtContent is not null)
            txtContent.Value = string.Format(System.Globalization.CultureInfo.CurrentCulture, Utils.GetLocalize("HINT_" + name + "_message"),
                Utils.GetLocalize("HINT_" + name + "_name_icon"), reward);
        if (txtContent1 is not null)
            txtContent1.Value = reward;
    }

    /// <summary>A feature from 1 to 5 other than this popup's last, which it becomes.</summary>
    public int GetRandomFeature()
    {
        int value;
        do
            value = Random.Shared.Next(1, 6);
        while (value == _lastRandomValue);
        return _lastRandomValue = value;
    }

    protected override void OnDestroy()
    {
        Engine.Localization.Localizer.Current.LanguageChanged -= OnLanguageChanged;
        EventManager.Instance.Notify(EventName.UI_GLOBAL_HINT_OFF_CANVAS);
        EventManager.Instance.Notify(EventName.RESET_TIME_HINT);
    }

    /// <summary>Nothing to do: the hint goes by its own timer, its confirm or the display's topic.</summary>
    public void TurnOffHintPopup()
    {
    }

    public void SetCanvasSortOrder(int order)
    {
        if (canvas is null)
            return;
        canvas.OverrideSorting = true;
        canvas.SortingOrder = order;
    }
}
