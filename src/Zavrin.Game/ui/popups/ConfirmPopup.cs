/*
 * Build makes the card, close button and empty label on a root object and stores the two parts the
 * instance needs later. Start then wires the close button, and SetData fills the label from the
 * first argument, so the text stays empty until it is called.
 */
using System.Globalization;
using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Typography;
using Zavrin.UiKit;

namespace Zavrin.Popups;

/// <summary>The confirmation popup kind's template: a line naming it and the number it was given, and a close button.</summary>
public sealed class ConfirmPopup : Behaviour, ISetDatable
{
    public Button? btnClose;
    public Text? tmpDescribe;

    public static void Build(GameObject root)
    {
        var frame = PopupFrame.Build(root, new Vector2(520, 300), UiTheme.Blue, closeButton: true);
        var popup = root.AddComponent<ConfirmPopup>();
        popup.btnClose = frame.Close;
        popup.tmpDescribe = UiFactory.Label(frame.Card, string.Empty, UiTheme.BodyText, UiTheme.Ink, TextAnchor.MiddleCenter);
        UiFactory.Place(popup.tmpDescribe.RectTransform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(440, 120));
    }

    protected override void Start() => btnClose?.OnClick.AddListener(() => Destroy(GameObject));

    public void SetData(object?[] args)
    {
        // Only an int counts: 7 gives ConfirmPopup7, while no arguments or another type leave the
        // label as it was.
        if (tmpDescribe is not null && args.Length > 0 && args[0] is int number)
            tmpDescribe.Value = nameof(ConfirmPopup) + number.ToString(CultureInfo.InvariantCulture);
    }
}
