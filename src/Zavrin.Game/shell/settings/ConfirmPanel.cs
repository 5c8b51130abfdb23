/*
 * Asks a yes/no question on a shaded layer built once and kept hidden between questions. Ask fills
 * in the texts, keeps the caller's callback and shows the layer; either button goes through
 * Answer, which hides the layer and hands true or false to that callback. Only one callback is
 * held at a time, so a new Ask replaces the one before it.
 */
using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Images;
using Zavrin.Engine.UI.Typography;

namespace Zavrin;

/// <summary>The settings' yes/no question over the screen, answered once.</summary>
internal sealed class ConfirmPanel
{
    private readonly GameObject _root;
    private readonly Text _title;
    private readonly Text _text;
    private readonly Text _yes;
    private readonly Text _no;
    private Action<bool>? _answer;

    public ConfirmPanel(Transform parent)
    {
        _root = GameObject.CreateUI("Confirm", parent);
        _root.RectTransform!.StretchToParent();
        _root.AddComponent<Image>().Color = ShellLook.Shade;
        var panel = ShellLook.Centered(_root.Transform, "Panel", ShellLook.Cream, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(600, 320));
        var band = ShellLook.Box(panel, "TitleBand", ShellLook.SkyDeep, new Vector2(0, 0), Vector2.Zero, new Vector2(0, 64));
        // Anchored from the left edge to the right, the band takes the panel's width; its own size
        // adds 0 to that and gives the height of 64.
        band.AnchorMax = new Vector2(1, 0);
        _title = ShellLook.Label(band, string.Empty, 28, Color.White);
        var body = GameObject.CreateUI("Body", panel).RectTransform!;
        body.AnchorMin = body.AnchorMax = body.Pivot = new Vector2(0.5f, 0);
        body.AnchoredPosition = new Vector2(0, 80);
        body.SizeDelta = new Vector2(540, 130);
        _text = ShellLook.Label(body, string.Empty, 24, ShellLook.Ink);
        (YesButton, _yes) = ShellLook.Button(panel, "Yes", ShellLook.ButtonGreen, new Vector2(0.5f, 1f), new Vector2(120, -56), new Vector2(200, 64), () => Answer(true));
        (NoButton, _no) = ShellLook.Button(panel, "No", ShellLook.ButtonRed, new Vector2(0.5f, 1f), new Vector2(-120, -56), new Vector2(200, 64), () => Answer(false));
        _root.SetActive(false);
    }

    public Button YesButton { get; }

    public Button NoButton { get; }

    public bool IsShown => _root.ActiveSelf;

    public string Text => _text.Value;

    public void Ask(string text, Action<bool> answer)
    {
        _title.Value = TextTerms.COMMON_notification;
        _text.Value = text;
        _yes.Value = TextTerms.COMMON_yes;
        _no.Value = TextTerms.COMMON_no;
        _answer = answer;
        _root.SetActive(true);
    }

    private void Answer(bool yes)
    {
        // The panel is hidden and the field emptied before the callback runs, so a callback that
        // calls Ask again keeps its new question shown and its new answer stored.
        _root.SetActive(false);
        var answer = _answer;
        _answer = null;
        answer?.Invoke(yes);
    }
}
