using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Typography;
using Zavrin.UiKit;

namespace Zavrin;

/// <summary>The out-of-play-time popup: the day's play time is used up; the parents' area owns what it offers.</summary>
public sealed class PopupOutOfTime : Behaviour
{
    public Text? txtContent;

    public static void Build(GameObject root)
    {
        var frame = PopupFrame.Build(root, new Vector2(600, 360), UiTheme.Purple, closeButton: false);
        var popup = root.AddComponent<PopupOutOfTime>();
        // While a notice is open the movement pad and jump button step aside.
        root.AddComponent<InputManagerAffecter>();
        frame.Title.Value = TextTerms.PARENT_out_of_time_title;
        var icon = UiFactory.Icon(frame.Card, UiIcon.Calendar, 88, UiTheme.Purple.Fill);
        UiFactory.Place(icon.RectTransform, new Vector2(0.5f, 0), new Vector2(0, PopupFrame.ContentTop), new Vector2(88, 88));
        popup.txtContent = UiFactory.Label(frame.Card, TextTerms.PARENT_out_of_time_content, UiTheme.BodyText + 2, UiTheme.Ink);
        UiFactory.Place(popup.txtContent.RectTransform, new Vector2(0.5f, 0), new Vector2(0, PopupFrame.ContentTop + 100), new Vector2(520, 100));
    }
}
