/*
 * Builds the notice that play time is over and handles its two ways out. Build creates the card
 * and both buttons on a template's root, Start connects the clicks and OnDestroy disconnects them.
 * Quitting goes to AppQuit, while the parents' button opens the parents' area and puts the popup
 * away. PopupManager keeps newly queued popups waiting while this one exists.
 */
using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.Hosting;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Typography;
using Zavrin.UiKit;

namespace Zavrin;

/// <summary>The out-of-play-time popup: the day's play time is used up; the child quits or a parent opens the parents' area.</summary>
public sealed class PopupOutOfTime : Behaviour
{
    public Text? txtContent;
    /// <summary>
    /// Both buttons are filled in by Build and used unchecked in Start and OnDestroy, so the
    /// component must be created through Build.
    /// </summary>
    public Button btnQuit = null!;
    public Button btnParent = null!;

    public static void Build(GameObject root)
    {
        // Without a close button, the two buttons below are the only controls the card offers. Its
        // height is fixed, so a longer text still has to fit the 520 by 100 box.
        var frame = PopupFrame.Build(root, new Vector2(600, 360), UiTheme.Purple, closeButton: false);
        var popup = root.AddComponent<PopupOutOfTime>();
        // While a notice is open the movement pad and jump button step aside.
        root.AddComponent<InputManagerAffecter>();
        frame.Title.Value = TextTerms.PARENT_out_of_time_title;
        var icon = UiFactory.Icon(frame.Card, UiIcon.Calendar, 88, UiTheme.Purple.Fill);
        UiFactory.Place(icon.RectTransform, new Vector2(0.5f, 0), new Vector2(0, PopupFrame.ContentTop), new Vector2(88, 88));
        popup.txtContent = UiFactory.Label(frame.Card, TextTerms.PARENT_out_of_time_content, UiTheme.BodyText + 2, UiTheme.Ink);
        UiFactory.Place(popup.txtContent.RectTransform, new Vector2(0.5f, 0), new Vector2(0, PopupFrame.ContentTop + 100), new Vector2(520, 100));
        popup.btnQuit = UiFactory.Button(frame.Card, TextTerms.Localize("PARENT_out_of_time_quit"), UiTheme.Gray, null, new Vector2(220, UiTheme.ButtonHeight));
        // Centres at -125 and 125 with a width of 220 leave 30 units between the buttons.
        UiFactory.Place(popup.btnQuit.GameObject.RectTransform!, new Vector2(0.5f, 1), new Vector2(-125, -24), new Vector2(220, UiTheme.ButtonHeight));
        popup.btnParent = UiFactory.Button(frame.Card, TextTerms.Localize("PARENT_out_of_time_parent"), UiTheme.Purple, null, new Vector2(220, UiTheme.ButtonHeight));
        UiFactory.Place(popup.btnParent.GameObject.RectTransform!, new Vector2(0.5f, 1), new Vector2(125, -24), new Vector2(220, UiTheme.ButtonHeight));
    }

    protected override void Start()
    {
        btnQuit.OnClick.AddListener(OnClickQuit);
        btnParent.OnClick.AddListener(OnClickParent);
    }

    protected override void OnDestroy()
    {
        btnQuit.OnClick.RemoveListener(OnClickQuit);
        btnParent.OnClick.RemoveListener(OnClickParent);
    }

    /// <summary>
    /// Only asks for the quit; the popup stays up meanwhile.
    /// </summary>
    public void OnClickQuit() => AppQuit.Request();

    public void OnClickParent()
    {
        UiApp.Current.OpenParentsArea();
        Hide();
    }

    /// <summary>
    /// Deactivates the object without destroying it, so the click listeners stay attached until
    /// OnDestroy.
    /// </summary>
    public void Hide() => GameObject.SetActive(false);
}
