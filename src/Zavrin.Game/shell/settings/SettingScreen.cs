/*
 * Puts together the settings canvas: a panel with a title, a row of tab buttons and one page per
 * tab, of which ShowTab keeps just the chosen one active. Build makes the pages hidden, fills
 * them, then shows the first and sets the texts. Activating a page triggers its component's
 * OnEnable, which loads the stored values, so the pages must be filled before ShowTab runs.
 * Closing is left to the setting tab, which stores the frame rate first.
 */
using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Typography;
using Zavrin.UiKit;

namespace Zavrin;

/// <summary>
/// The settings scene's screen: three tabs (settings, sound mixer, account) in one panel, with a close button.
/// The chosen tab's button cannot be pressed again.
/// </summary>
public class SettingScreen : Behaviour
{
    /// <summary>
    /// A tab's place in this list is its index, so AddTab must be called in the order of the
    /// indexes it is given; AccountTab relies on the account page being third.
    /// </summary>
    private readonly List<(Button Button, Text Caption, GameObject Page, Func<string> Term)> _tabs = new();
    private Text _title = null!;

    public SettingPopupSettingScreen SettingTab { get; private set; } = null!;

    public SettingView SoundTab { get; private set; } = null!;

    public GameObject AccountTab => _tabs[2].Page;

    public int CurrentTab { get; private set; }

    /// <summary>Builds the settings screen on a canvas of its own; registered as the "Setting" scene.</summary>
    public static SettingScreen Build()
    {
        var canvas = UiFactory.Canvas("SettingCanvas", 500);
        var screen = canvas.GameObject.AddComponent<SettingScreen>();
        UiFactory.ModalBackdrop(canvas.Transform);
        var panel = UiFactory.Panel(canvas.Transform, new Vector2(1160, 650));
        var header = GameObject.CreateUI("Header", panel).RectTransform!;
        UiFactory.Place(header, new Vector2(0.5f, 0), new Vector2(0, 14), new Vector2(700, 60));
        screen._title = UiFactory.Label(header, string.Empty, UiTheme.TitleText + 4, UiTheme.Title, bold: true);
        var pages = GameObject.CreateUI("Pages", panel).RectTransform!;
        pages.AnchorMin = Vector2.Zero;
        pages.AnchorMax = Vector2.One;
        pages.Pivot = Vector2.Zero;
        // The pages fill the panel below its top 150, which is left for the title and tabs: of the
        // height of 650, 500 remains.
        pages.AnchoredPosition = new Vector2(0, 150);
        pages.SizeDelta = new Vector2(0, -150);

        var settingPage = Page(pages, "SettingTab");
        var soundPage = Page(pages, "SoundTab");
        var accountPage = Page(pages, "AccountTab");
        // The tabs read their stored values when they show, so they are built hidden.
        settingPage.GameObject.SetActive(false);
        soundPage.GameObject.SetActive(false);
        accountPage.GameObject.SetActive(false);
        screen.AddTab(panel, 0, settingPage.GameObject, () => TextTerms.SETTING_tab_setting);
        screen.AddTab(panel, 1, soundPage.GameObject, () => TextTerms.SETTING_tab_sound);
        screen.AddTab(panel, 2, accountPage.GameObject, () => TextTerms.SETTING_tab_account);

        // Build comes right after the component is added and before the page is shown; a page
        // enabled unbuilt would return from OnEnable without loading anything.
        screen.SettingTab = settingPage.GameObject.AddComponent<SettingPopupSettingScreen>();
        screen.SettingTab.Build(settingPage);
        screen.SoundTab = soundPage.GameObject.AddComponent<SettingView>();
        screen.SoundTab.Build(soundPage);
        ShellApp.Current.AttachAccountForms(accountPage, canvas.Transform);

        var close = UiFactory.IconButton(panel, UiIcon.Close, UiTheme.Red, screen.SettingTab.Close);
        UiFactory.Place(close.GameObject.RectTransform!, new Vector2(1, 0), new Vector2(22, -22), new Vector2(UiTheme.IconButtonSize, UiTheme.IconButtonSize));
        // Must follow the building of the tabs, as it activates the first page; Translate also
        // needs SettingTab to be set.
        screen.ShowTab(0);
        screen.Translate();
        return screen;
    }

    /// <summary>
    /// Switching disables the old page and enables the new one, so slider listeners are detached
    /// from the one and stored values read afresh for the other. An index outside the list leaves
    /// no page shown.
    /// </summary>
    public void ShowTab(int index)
    {
        CurrentTab = index;
        for (var i = 0; i < _tabs.Count; i++)
        {
            _tabs[i].Page.SetActive(i == index);
            _tabs[i].Button.Interactable = i != index;
            SettingPieces.Restyle(_tabs[i].Button, i == index ? SettingPieces.Chosen : SettingPieces.Idle);
        }
    }

    /// <summary>Every text of the screen, read again in the current language.</summary>
    public void Translate()
    {
        _title.Value = TextTerms.SETTING_title;
        foreach (var tab in _tabs)
            tab.Caption.Value = tab.Term();
        // The sound tab is not called here, because it reads its own texts each time it is
        // enabled.
        SettingTab.Translate();
    }

    private void AddTab(RectTransform panel, int index, GameObject page, Func<string> term)
    {
        // Tab centres lie 260 apart, at 320, 580 and 840; with a width of 240 that leaves 20
        // between buttons.
        var (button, caption) = SettingPieces.Button(panel, "Tab" + index, SettingPieces.Idle, Vector2.Zero, new Vector2(320 + index * 260, 118), new Vector2(240, 60), () =>
        {
            SoundManager.Instance.PlaySFX(SFX_NAME.BUTTON_LOW);
            ShowTab(index);
        });
        _tabs.Add((button, caption, page, term));
    }

    private static RectTransform Page(RectTransform parent, string name)
    {
        var page = GameObject.CreateUI(name, parent).RectTransform!;
        page.StretchToParent();
        return page;
    }
}
