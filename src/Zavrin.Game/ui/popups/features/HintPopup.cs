using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Typography;
using Zavrin.UiKit;

namespace Zavrin;

/// <summary>The idle hint: a light bulb card that suggests what to do next, under every other popup.</summary>
public sealed class HintPopup : Behaviour
{
    public Text? txtContent;
    public Button? btnConfirm;
    public Canvas? canvas;
    private Action? _onConfirm;

    public static void Build(GameObject root)
    {
        var rect = root.RectTransform!;
        rect.StretchToParent();
        var popup = root.AddComponent<HintPopup>();
        popup.canvas = root.AddComponent<Canvas>();
        var card = UiFactory.Panel(rect, new Vector2(460, 130), UiTheme.Cream, name: "HintCard");
        UiFactory.Place(card, new Vector2(0.5f, 1), new Vector2(0, -200), new Vector2(460, 130));
        var bulb = UiFactory.Icon(card, UiIcon.Bulb, 70, UiTheme.Yellow.Fill);
        UiFactory.Place(bulb.RectTransform, new Vector2(0, 0.5f), new Vector2(22, 0), new Vector2(70, 70));
        popup.txtContent = UiFactory.Label(card, TextTerms.HINT_content, UiTheme.BodyText, UiTheme.Ink, TextAnchor.MiddleLeft);
        UiFactory.Place(popup.txtContent.RectTransform, new Vector2(0, 0.5f), new Vector2(108, 0), new Vector2(230, 100));
        popup.btnConfirm = UiFactory.Button(card, TextTerms.CONFIRM, UiTheme.Green, null, new Vector2(100, UiTheme.MinTarget));
        UiFactory.Place(popup.btnConfirm.GameObject.RectTransform!, new Vector2(1, 0.5f), new Vector2(-20, 0), new Vector2(100, UiTheme.MinTarget));
    }

    protected override void Start() => btnConfirm?.OnClick.AddListener(() =>
    {
        Destroy(GameObject);
        _onConfirm?.Invoke();
    });

    public void ShowOneButton(Action? onConfirm) => _onConfirm = onConfirm;

    public void SetCanvasSortOrder(int order)
    {
        if (canvas is null)
            return;
        canvas.OverrideSorting = true;
        canvas.SortingOrder = order;
    }
}
