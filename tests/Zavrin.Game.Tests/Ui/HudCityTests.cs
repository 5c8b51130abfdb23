/*
 * Tests the head-up display together with the map's controls, popups and the rolling banner, often
 * by clicking real screen positions. StartHud brings the display into its city layout with the
 * button features switched on; the tests then create map controls, raise popups or press buttons
 * and check what is visible. Visibility has several holders: the display's layout, open popups,
 * and screens that put the display away through static notifications. The layout tests run on
 * hosts of their own at a given window size and measure in pixels; they set static texts, so they
 * reset the translations at the end.
 */
using System.Numerics;
using System.Text.Json;
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.Hosting;
using Zavrin.Engine.Storage;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Events;
using Zavrin.Engine.UI.Typography;
using Zavrin.Game.Tests.Core;
using Zavrin.Game.Tests.World;
using Zavrin.Minimap;
using Zavrin.Model;
using Zavrin.UIGlobal;

namespace Zavrin.Game.Tests.Ui;

/// <summary>The head-up display and the city map as one screen: one set of controls, buttons that lead somewhere.</summary>
public sealed class HudCityTests : WorldTest
{
    private static readonly FeatureEnum[] EveryButtonFeature =
    [
        FeatureEnum.CHAT, FeatureEnum.FRIEND, FeatureEnum.INVENTORY, FeatureEnum.SHOP, FeatureEnum.MAIL,
        FeatureEnum.ARENA, FeatureEnum.MY_HOUSE, FeatureEnum.MINIGAME, FeatureEnum.QUEST, FeatureEnum.EVENT,
    ];

    /// <summary>The display in its city layout with every feature's button enabled.</summary>
    private static UIGlobalScreen StartHud(HeadlessHost host)
    {
        _ = GameManager.Instance;
        var hud = UIGlobalScreen.Create();
        host.Step();
        foreach (var feature in EveryButtonFeature)
            Data.UiGlobalConfigSO.SetFlag(feature, true);
        // The flags are set after the display exists, so this topic follows to make it lay out its
        // city buttons with them.
        EventManager.Instance.Notify(EventName.ON_HIDE_UI_MYHOUSE);
        host.Step(2);
        return hud;
    }

    private UIGlobalScreen StartHud() => StartHud(Host);

    /// <summary>The display on a runtime of its own, at its window size: it takes this test's folder and the language's texts.</summary>
    private UIGlobalScreen StartHudOwnRuntime(HeadlessHost host, string language)
    {
        // Static data and texts are put in place before the display is built, so that its first
        // layout reads this test's folder, language and user. The master data is loaded after the
        // runtime has been prepared.
        DataFolder.Use(DataFolderPath);
        TextTerms.SetTranslations(ShippedTerms(language));
        GameComposition.Prepare(host.Runtime);
        LoadMaster();
        Data.UserDataVariable.SetData(new UserModel { UserId = "me", DisplayName = "Minh", TotalExp = 10, ExpToNextLevel = 100 }, true);
        return StartHud(host);
    }

    private void Click(Component control)
    {
        // Goes through the pointer rather than the click event, so whatever lies on top at the
        // control's centre receives it.
        Host.Input.Click(control.GameObject.RectTransform!.WorldRect.Center);
        Host.Step(3);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_map_drives_the_player_from_the_display_pad_when_the_display_is_up_and_from_its_own_otherwise(bool withHud)
    {
        var hud = withHud ? StartHud() : null;
        Yard();
        var player = Mine();
        var map = new GameObject("Map");
        var input = MobileControls.Create(map.Transform);
        Host.Step();
        input.DefineTarget(player);

        // Without the display the right side is false through the null check alone; that the map
        // then has controls of its own is checked below.
        Assert.Equal(withHud, hud is not null && ReferenceEquals(hud.MovePad, input.joystick));
        Assert.Equal(withHud, hud is not null && ReferenceEquals(hud.JumpButton, input.jumpButton));
        // Only a map without the display draws controls (or map buttons) of its own; the newbie drag area draws nothing.
        Assert.Equal(!withHud, map.GetComponentsInChildren<Joystick>().Count > 0 || map.GetComponentsInChildren<Button>().Count > 0);

        var centre = input.joystick!.GameObject.RectTransform!.WorldRect.Center;
        Host.Input.MoveTo(centre);
        Host.Input.Press();
        // Screen Y grows downwards, so taking 80 off drags the stick up; it stays held while one
        // second passes.
        Host.Input.MoveTo(centre - new Vector2(0, 80));
        Steps(1f);
        Host.Input.Release();
        Host.Step();

        // Up on the pad walks along -Z without a camera.
        var at = player.Transform.Position;
        // Forward is negative Z here, so -at.Z is the distance walked. Sideways drift must stay
        // under a fifth of it: after 2 units ahead, less than 0.4 to the side.
        Assert.True(-at.Z > 1f && MathF.Abs(at.X) < -at.Z / 5, $"the player went to {at}");

        Host.Input.MoveTo(input.jumpButton!.GameObject.RectTransform!.WorldRect.Center);
        Host.Input.Press();
        // Held for two frames before the release, so that a frame sees the press; the jump must
        // still be running one frame after the release.
        Host.Step(2);
        Host.Input.Release();
        Host.Step();
        Assert.True(player.GetComponent<PlayerAnimation>()!.IsJumping);
    }

    [Fact]
    public void Popups_that_take_the_input_hide_the_display_pad_and_jump_until_the_last_one_closes()
    {
        var hud = StartHud();
        MobileControls.Create(new GameObject("Map").Transform);
        Host.Step();
        bool ControlsShown() => hud.MovePad!.GameObject.ActiveInHierarchy && hud.JumpButton!.GameObject.ActiveInHierarchy;
        Assert.True(ControlsShown());

        var first = new GameObject("Popup 1").AddComponent<InputManagerAffecter>();
        var second = new GameObject("Popup 2").AddComponent<InputManagerAffecter>();
        // No frame is stepped here or below: the controls must follow the popups at once.
        Assert.False(ControlsShown());

        // A layout change of the display while a popup is open does not bring them back.
        EventManager.Instance.Notify(EventName.ON_HIDE_UI_MYHOUSE);
        first.GameObject.SetActive(false);
        Assert.False(ControlsShown());

        second.GameObject.SetActive(false);
        Assert.True(ControlsShown());

        // The display's own layouts still decide over the controls as a whole.
        hud.OnClickVazibot();
        Assert.False(ControlsShown());
    }

    [Fact]
    public void Open_notices_hide_the_pad_and_jump_until_the_last_one_closes()
    {
        var hud = StartHud();
        MobileControls.Create(new GameObject("Map").Transform);
        Host.Step();
        bool ControlsShown() => hud.MovePad!.GameObject.ActiveInHierarchy && hud.JumpButton!.GameObject.ActiveInHierarchy;
        // Makes a new list at each call, so closing notices in the loop below does not disturb the
        // iteration.
        List<NoticePopup> Notices() => EngineObject.FindObjectsByType<NoticePopup>().Where(n => !n.GameObject.IsPendingDestroy).ToList();

        PopupManager.Instance.ShowNotice("t", "queued", "ok", null, false);
        Host.Step();
        Assert.False(ControlsShown());
        // A first-order notice over the other one, then a message without buttons.
        PopupManager.Instance.ShowNoticeFirstOrder("t", "urgent", "ok", null, 10100);
        PopupManager.Instance.ShowPopupNoticeWithoutButtonConfrim("t", "sent", true);
        Host.Step();
        Assert.False(ControlsShown());

        foreach (var notice in Notices())
        {
            notice.ClickConfirm();
            Host.Step();
        }
        Assert.Empty(Notices());
        Assert.False(ControlsShown());
        EngineObject.FindFirstObjectByType<PopupNoticeWithoutButtonConfrim>()!.ClickClose();
        Host.Step(30);
        Assert.True(ControlsShown());
    }

    [Fact]
    public void A_popup_that_was_open_before_the_input_manager_started_cannot_hide_the_controls_when_it_closes()
    {
        var hud = StartHud();
        // Opened before the map's controls exist, so the manager has not heard of its opening;
        // closing it must not be taken for a change that hides the pad.
        var early = new GameObject("Loading notice").AddComponent<InputManagerAffecter>();
        var input = MobileControls.Create(new GameObject("Map").Transform);
        Host.Step();

        early.GameObject.SetActive(false);
        Assert.True(hud.MovePad!.GameObject.ActiveInHierarchy);

        // Once the city is gone, popups count on no manager.
        EngineObject.DestroyImmediate(input.GameObject);
        Assert.Null(InputManager.OnPopupChangeAction);
    }

    public static TheoryData<string> UnbuiltFeatureButtons => new() { "quest", "mail", "event", "chat", "friend" };

    /// <summary>
    /// An unknown name falls to the minimap button, so a new case needs its own arm here.
    /// </summary>
    private static Button ButtonNamed(UIGlobalScreen hud, string name) => name switch
    {
        "quest" => hud.btnQuest!,
        "mail" => hud.btnMailBox!,
        "event" => hud.btnEvent!,
        "chat" => hud.btnChat!,
        "friend" => hud.ButtonFuntionUI!.BtnFriend!,
        "setting" => hud.btnSetting!,
        "select map" => hud.btnSelectMap!,
        _ => hud.btnMiniMap!,
    };

    [Theory]
    [MemberData(nameof(UnbuiltFeatureButtons))]
    public void A_button_of_a_feature_not_built_yet_shows_a_friendly_notice_and_keeps_the_display(string button)
    {
        var hud = StartHud();
        GameManager.Instance.SetInternet(true);

        Click(ButtonNamed(hud, button));

        Assert.Equal([TextTerms.HUD_feature_coming], PopupManager.Instance.Shown.Select(p => p.Content));
        Assert.True(hud.IsShown);
        Assert.Empty(SceneGameManager.Instance.Scenes);
    }

    [Fact]
    public void The_setting_button_opens_the_settings_over_the_display()
    {
        var hud = StartHud();
        // Registers a scene under the settings' name that makes one bare object, so the load can
        // finish within the test.
        Host.Runtime.Scenes.Register(SceneNameConfig.SETTING, scene => _ = new GameObject("Settings"));

        Click(hud.btnSetting!);
        Host.StepUntil(() => Host.Runtime.Scenes.IsLoaded(SceneNameConfig.SETTING), 60);

        Assert.Equal([SceneNameConfig.SETTING], SceneGameManager.Instance.Scenes);
        Assert.True(Host.Runtime.Scenes.IsLoaded(SceneNameConfig.SETTING));
        Assert.Empty(PopupManager.Instance.Shown);
    }

    [Theory]
    [InlineData("shop")]
    [InlineData("bag")]
    public void Shop_and_bag_cover_the_display_once_their_data_is_in_and_the_return_uncovers_it(string button)
    {
        var hud = StartHud();
        GameManager.Instance.SetInternet(true);
        var key = button == "shop" ? "ClickShop" : "ClickInventory";
        // Keeps the data load open until SetResult, which lets the test look at the state between
        // click and arrival: loading shown, display still up.
        var load = new TaskCompletionSource();
        Provide<IItemScreenData>(new FakeItemScreenData(() => load.Task));
        var buttons = hud.ButtonFuntionUI!;
        Click(button == "shop" ? buttons.btnShops[0] : buttons.btnInventory!);
        Assert.True(PopupManager.Instance.IsLoading(key));
        Assert.True(hud.IsShown);

        load.SetResult();
        Host.Step(2);
        Assert.False(PopupManager.Instance.IsLoading(key));
        Assert.False(hud.IsShown);

        UIGlobalScreen.NotifyOpenIGlobal();
        Assert.True(hud.IsShown);
    }

    [Fact]
    public void The_welcome_banner_is_out_of_sight_before_the_display_is_up_and_while_a_screen_has_put_it_away()
    {
        PopupManager.Instance.ShowPopupUpComing(new UpComingModel { Content = "Chào mừng bé", CustomNotificationConfig = new() { CountRepeat = 2 } }, null);
        Host.Step(3);
        // Looks at the text inside the popup, because ActiveInHierarchy is false as soon as one
        // ancestor is switched off, wherever the hiding happens.
        var text = EngineObject.FindObjectsByType<UpComingPopup>().Single().txtContent!.GameObject;
        // The login and the character creation come before the display: the banner waits.
        Assert.False(text.ActiveInHierarchy);

        var hud = StartHud();
        Host.Step();
        Assert.True(text.ActiveInHierarchy);

        UIGlobalScreen.NotifyHideUIGlobal();
        Host.Step();
        Assert.False(text.ActiveInHierarchy);
        UIGlobalScreen.NotifyOpenIGlobal();
        Host.Step();
        Assert.True(hud.IsShown && text.ActiveInHierarchy);
    }

    [Fact]
    public void A_rolling_notice_scrolls_through_its_passes_in_sight_then_goes_and_runs_its_close_action_once()
    {
        StartHud();
        var closed = 0;
        List<UpComingPopup> Banners() => EngineObject.FindObjectsByType<UpComingPopup>().Where(p => !p.GameObject.IsPendingDestroy).ToList();
        // Ten characters scroll in five-second passes, twice.
        PopupManager.Instance.ShowPopupUpComing(new UpComingModel { Content = "Chào bé ạ!", CustomNotificationConfig = new() { CountRepeat = 2 } }, () => closed++);
        // Four seconds count, the 30 hidden ones do not, and five more make nine of the ten
        // seconds that two passes take, so the banner is still there. The next two bring it to
        // eleven: it goes and the action has run.
        Host.StepSeconds(4);
        // While a screen has put the display away the banner is out of sight, and its passes wait with it.
        UIGlobalScreen.NotifyHideUIGlobal();
        Host.StepSeconds(30);
        UIGlobalScreen.NotifyOpenIGlobal();
        Host.StepSeconds(5);
        Assert.Single(Banners());
        Assert.Equal(0, closed);

        Host.StepSeconds(2);
        Assert.Empty(Banners());
        Assert.Equal(1, closed);
        Host.StepSeconds(10);
        Assert.Equal(1, closed);
    }

    [Theory]
    [InlineData("minimap", "ShowMiniMap")]
    [InlineData("select map", "ON_OPEN_SELECT_MAP")]
    public void The_map_buttons_raise_their_topics(string button, string topic)
    {
        var hud = StartHud();
        // Listening starts before the click, so the topic cannot be missed. A topic string other
        // than ShowMiniMap stands for the map-selection topic.
        var raised = Record(topic == "ShowMiniMap" ? EventName.ShowMiniMap : EventName.ON_OPEN_SELECT_MAP);

        Click(ButtonNamed(hud, button));

        Assert.Single(raised);
    }

    /// <summary>The display's own terms in one language, as the app ships them.</summary>
    private static Dictionary<string, string> ShippedTerms(string language)
    {
        // Climbs from the test binaries to the folder that holds the solution file, so the tests
        // have to run from somewhere below it.
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(folder.FullName, "Zavrin.slnx")))
            folder = folder.Parent!;
        using var table = JsonDocument.Parse(File.ReadAllText(Path.Combine(folder.FullName, "content", "terms", $"ui.{language}.json")));
        // ToDictionary copies the strings out at once, before the parsed document is disposed on
        // return.
        return table.RootElement.GetProperty("terms").EnumerateObject().ToDictionary(t => t.Name, t => t.Value.GetString()!);
    }

    [Theory]
    [InlineData(1280, 720, "vi")]
    [InlineData(1920, 1080, "vi")]
    [InlineData(1024, 768, "vi")]
    [InlineData(1280, 720, "en")]
    [InlineData(1024, 768, "en")]
    public void In_the_city_nothing_overlaps_every_target_is_large_and_no_text_is_small(int width, int height, string language)
    {
        // A host of its own, as the window size is part of the case; the calls below step this one
        // and not the fixture's Host.
        using var host = new HeadlessHost(width, height);
        var hud = StartHudOwnRuntime(host, language);
        var map = CameraMinimapPanel.Create(new GameObject("city").Transform);
        // The world's welcome banner rolls over the display without covering any of it.
        PopupManager.Instance.ShowPopupUpComing(new UpComingModel { Content = "Chào mừng bé đến với thế giới Zavrin!", CustomNotificationConfig = new() { CountRepeat = 2 } }, null);
        host.Step(3);
        // The whole bar: its rolling text may stand anywhere in its masked window.
        var banner = EngineObject.FindObjectsByType<UpComingPopup>().Single().txtContent!.RectTransform.Parent!.Parent!.GameObject;
        // Turns canvas units into pixels for the font check at the end: a size of 40 at a scale of
        // 0.5 is exactly 20 and passes.
        var scale = hud.GetComponent<Canvas>()!.ScaleFactor;

        // What a finger can press: interactive, visible controls, plus the pad added by hand. The
        // count matters later, as the size check takes that many from the front of elements.
        var targets = hud.GameObject.GetComponentsInChildren<Selectable>().Where(s => s.Interactable && s.GameObject.ActiveInHierarchy)
            .Select(s => s.GameObject).Append(hud.MovePad!.GameObject).ToList();
        // Targets have to stay first here. Each element carries two measures: Target is its full
        // rectangle for the size rule, Footprint the visible parts of its graphics for the overlap
        // rule.
        var elements = targets.Concat([hud.userInfo!, hud.menuTopMoney!, hud.groupQuest!, map.previewView!.GameObject, banner])
            .Select(e => (e.Name, Target: e.RectTransform!.WorldRect, Footprint: Footprint(e))).ToList();
        // The profile button is a part of the player card.
        var standalone = elements.Where(e => !IsInside(e.Name, hud)).ToList();

        // Guards against passing with a display that shows next to nothing.
        Assert.True(standalone.Count >= 18, $"only {standalone.Count} elements are shown");
        foreach (var (name, target, _) in elements.Take(targets.Count))
            Assert.True(target.Width >= 48 && target.Height >= 48, $"{name} is {target.Width}x{target.Height} px");
        for (var i = 0; i < standalone.Count; i++)
        {
            for (var j = i + 1; j < standalone.Count; j++)
            {
                var (a, b) = (standalone[i], standalone[j]);
                // The first pair of overlapping rectangles, or the default when there is none.
                // Footprint drops empty rectangles, so a real hit cannot equal the default pair of
                // zero-sized ones.
                var meet = a.Footprint.SelectMany(r => b.Footprint.Where(r.Overlaps).Select(o => (r, o))).FirstOrDefault();
                Assert.True(meet == default, $"{a.Name} {meet.r} overlaps {b.Name} {meet.o}");
            }
        }
        var screen = new RectF(0, 0, width, height);
        // Cutting a rectangle to the screen gives it back unchanged just when it lies wholly
        // inside.
        Assert.All(standalone.SelectMany(e => e.Footprint), r => Assert.Equal(r, screen.Intersect(r)));
        foreach (var text in hud.GameObject.GetComponentsInChildren<Text>().Where(t => t.GameObject.ActiveInHierarchy && t.Value.Length > 0))
            Assert.True(text.ResolvedFontSize * scale >= 20, $"'{text.Value}' is drawn at {text.ResolvedFontSize * scale} px");
        // Removed by hand while this host still exists; the translations are static and would
        // otherwise carry over into later tests.
        EngineObject.DestroyImmediate(hud.GameObject);
        EngineObject.DestroyImmediate(map.GameObject);
        PopupManager.Instance.DestroyUpComing();
        TextTerms.SetTranslations(null);
    }

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void In_the_house_every_caption_is_whole_on_the_screen(int width, int height)
    {
        using var host = new HeadlessHost(width, height);
        // The game's bold font runs wider than the headless measure ("Thành phố" at 0.64 of its size a letter): captions
        // are measured as wide as it draws them.
        EventSystem.Current.FontMetrics = new WideFontMetrics();
        var hud = StartHudOwnRuntime(host, "vi");
        hud.SetUpUIInMyHouse();
        host.Step(3);
        var scale = hud.GetComponent<Canvas>()!.ScaleFactor;

        var screen = new RectF(0, 0, width, height);
        // A caption is recognised by its parent being named "Caption"; renaming that object would
        // empty this list.
        var captions = hud.GameObject.GetComponentsInChildren<Text>()
            .Where(t => t.GameObject.ActiveInHierarchy && t.Transform.Parent!.GameObject.Name == "Caption" && t.Value.Length > 0).ToList();
        // Makes sure that the filter found captions, since the loop below passes on an empty list.
        Assert.Contains(captions, t => t.Value == "Thành phố");
        foreach (var caption in captions)
        {
            var pill = caption.Transform.Parent!.GameObject.RectTransform!.WorldRect;
            // The words as drawn, centred on their label: a one-line caption may run past its label's rectangle.
            var label = caption.RectTransform.WorldRect;
            // The laid-out width in pixels, spread evenly about the label's centre: 200 pixels of
            // text around X 150 run from 50 to 250, even if the label is narrower.
            var inked = caption.Layout.ContentSize.X * scale;
            var words = new RectF(label.Center.X - inked / 2, label.Y, inked, label.Height);
            Assert.True(Within(screen, pill), $"'{caption.Value}' has its pill at {pill} on a {width}x{height} screen");
            Assert.True(Within(screen, words), $"'{caption.Value}' is drawn at {words} on a {width}x{height} screen");
        }
        EngineObject.DestroyImmediate(hud.GameObject);
        TextTerms.SetTranslations(null);
    }

    private sealed class WideFontMetrics : IFontMetrics
    {
        /// <summary>
        /// Combining accents add no width and other characters take 0.64 of the size, whatever font
        /// or style is asked for: at size 20 that is 12.8 each, so the nine characters of "Thành
        /// phố" measure 115.2.
        /// </summary>
        public float Advance(Font font, FontStyle style, float size, int codepoint) =>
            TextCodepoints.IsCombiningMark(codepoint) ? 0f : 0.64f * size;

        public float Ascent(Font font, float size) => 0.95f * size;

        public float LineHeight(Font font, float size) => 1.2f * size;
    }

    /// <summary>
    /// Allows half a pixel on each side: an X of -0.4 passes on a screen that starts at 0, -0.6
    /// does not.
    /// </summary>
    private static bool Within(RectF screen, RectF r) =>
        r.X >= screen.X - 0.5f && r.Y >= screen.Y - 0.5f && r.XMax <= screen.XMax + 0.5f && r.YMax <= screen.YMax + 0.5f;

    /// <summary>Whether the element is the profile button, a part of the player card.</summary>
    private static bool IsInside(string name, UIGlobalScreen hud) => name == hud.btnProfile!.GameObject.Name;

    /// <summary>The rectangles an element draws into (a button's caption hangs below it).</summary>
    // What a child sees of each graphic: a rolling text outside its window is masked away.
    private static List<RectF> Footprint(GameObject element) =>
        element.GetComponentsInChildren<Graphic>().Where(g => g.GameObject.ActiveInHierarchy)
            .Select(g => RectMask2D.ClipRectFor(g.Transform, includeSelf: false).Intersect(g.RectTransform.WorldRect))
            .Where(r => r.Width > 0 && r.Height > 0).ToList();
}
