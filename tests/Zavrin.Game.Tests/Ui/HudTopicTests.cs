/*
 * Checks how the in-game display reacts to topics raised on the shared EventManager and to changes
 * in the player's data. The constructor loads the master data, fills in a player record, touches
 * GameManager and only then creates the screen, and xUnit repeats that for each test case. A test
 * then raises a topic or writes a value, steps the simulated host where the reaction takes frames
 * or time, and reads active flags, texts, veils and lifted elements. The EventManager and
 * PopupManager are reached through static instances, so a test that adds its own listener also
 * removes it.
 */
using Zavrin.Common;
using Zavrin.Game.Tests.Core;
using Zavrin.Model;
using Zavrin.UIGlobal;

namespace Zavrin.Game.Tests.Ui;

public class HudTopicTests : GameTest
{
    private readonly UIGlobalScreen _hud;
    private readonly DataManager _data;

    public HudTopicTests()
    {
        // TotalExp starts at 0 with 100 needed, so the level bar begins empty and its share has a
        // nonzero divisor.
        _data = LoadMaster().dataManager!;
        _data.UserDataVariable.SetData(new UserModel { Id = "u1", DisplayName = "Na", TotalExp = 0, ExpToNextLevel = 100 }, true);
        // The app-lifetime object is up before any screen, as in the app (it resets the per-login state when it starts).
        _ = GameManager.Instance;
        // The screen comes after the data and GameManager, and one frame is stepped so its
        // start-up work is done before a test body runs. The red dot test counts on this, as it
        // expects one load to have happened already.
        _hud = UIGlobalScreen.Create();
        Host.Step();
    }

    public override void Dispose()
    {
        // The display is destroyed before the base teardown, and at once, because no frame is
        // stepped here to carry out a deferred destroy.
        Zavrin.Engine.Core.EngineObject.DestroyImmediate(_hud.GameObject);
        base.Dispose();
    }

    /// <summary>
    /// Several tests assert straight after this call without stepping the host, so they rely on
    /// listeners running inside Notify.
    /// </summary>
    private static void Raise(Topic topic) => EventManager.Instance.Notify(topic);

    private static void Raise<TPayload>(Topic<TPayload> topic, TPayload data) => EventManager.Instance.Notify(topic, data);

    /// <summary>A topic of the shared table by its field's name, for cases written as text.</summary>
    private static Topic Named(string field) => (Topic)typeof(EventName).GetField(field)!.GetValue(null)!;

    /// <summary>
    /// 12,345 is shown in thousands with one decimal, 12.3K, while 999 and 0 stay as plain digits.
    /// These cases pass whether the second decimal is cut or rounded.
    /// </summary>
    [Theory]
    [InlineData(12_345L, "12.3K")]
    [InlineData(999L, "999")]
    [InlineData(0L, "0")]
    public void The_displays_gold_follows_the_players_amount_shortened(long gold, string shown)
    {
        _data.UserDataVariable.TotalGold.Value = gold;
        Host.Step();

        // The texts under the icon are gathered together and one must equal the expected string,
        // so the test does not depend on which child holds the amount.
        var texts = _hud.IconGold!.GameObject.GetComponentsInChildren<Zavrin.Engine.UI.Typography.Text>().Select(t => t.Value);
        Assert.Contains(shown, texts);
    }

    /// <summary>
    /// 1500 is shown in full and 12,345 is shortened, so the shortening starts somewhere between
    /// the two and not at 1000.
    /// </summary>
    [Theory]
    [InlineData(2, 1500, "2", "1500")]
    [InlineData(15, 12_345, "15", "12.3K")]
    public void A_new_record_of_the_player_shows_its_level_and_gold_at_once(int level, int gold, string shownLevel, string shownGold)
    {
        // The whole record is replaced under the same id instead of writing one value, so the
        // level badge and the gold must both refresh from a single SetData.
        _data.UserDataVariable.SetData(new UserModel { Id = "u1", DisplayName = "Na", Level = level, TotalGold = gold, TotalExp = 0, ExpToNextLevel = 100 }, false);
        Host.Step();

        // The badge is found by the child name "Level" under the avatar slot; renaming that child
        // makes Find fail here.
        var badge = _hud.AvatarSlot!.Transform.Find("Level")!.GameObject.GetComponentInChildren<Zavrin.Engine.UI.Typography.Text>()!;
        Assert.Equal(shownLevel, badge.Value);
        var texts = _hud.IconGold!.GameObject.GetComponentsInChildren<Zavrin.Engine.UI.Typography.Text>().Select(t => t.Value);
        Assert.Contains(shownGold, texts);
    }

    [Fact]
    public void The_minigame_topic_opens_the_select_when_one_listens_and_otherwise_says_the_games_are_coming()
    {
        // Nobody listens for ShowMiniGameSelect yet, so the display falls back to a popup with the
        // coming-soon text.
        Raise(EventName.ShowMiniGame);
        Assert.Equal([TextTerms.MINIGAME_coming_soon], PopupManager.Instance.Shown.Select(p => p.Content));

        var opened = 0;
        void Open() => opened++;
        EventManager.Instance.AddEvent(UIGlobalScreen.ShowMiniGameSelect, Open);
        // The listener sits on the shared EventManager, so it is removed even when the raise
        // throws. Both calls pass the same local function, and the two delegates made from it
        // compare equal, which lets RemoveEvent find it.
        try
        {
            Raise(EventName.ShowMiniGame);
        }
        finally
        {
            EventManager.Instance.RemoveEvent(UIGlobalScreen.ShowMiniGameSelect, Open);
        }
        Assert.Equal(1, opened);
        // The one popup is still that of the first raise: with a listener present, the second
        // raise added none.
        Assert.Single(PopupManager.Instance.Shown);
    }

    [Fact]
    public void The_camera_topics_hide_and_show_the_display()
    {
        Raise(EventName.LockCamera);
        Assert.False(_hud.IsShown);
        Raise(EventName.UnlockCamera, true);
        Assert.True(_hud.IsShown);
    }

    [Fact]
    public void A_held_key_keeps_the_display_hidden_until_it_is_released()
    {
        // The same key is sent twice but held once, so a single release is enough later. Holding a
        // key does not hide a display that is already up; it only stops the next unlock from
        // showing it.
        Raise(EventName.DeactiveUIGlobalByKey, "shop");
        Raise(EventName.DeactiveUIGlobalByKey, "shop");
        Assert.True(_hud.IsShown);
        Assert.Equal(["shop"], _hud.ControlActiveKeys);

        // The lock hides the display, and the unlock that would normally bring it back is refused
        // because "shop" is still held.
        Raise(EventName.LockCamera);
        Raise(EventName.UnlockCamera, true);
        Assert.False(_hud.IsShown);

        // Releasing the last key does not show the display by itself. It takes another
        // UnlockCamera after the release.
        Raise(EventName.ActiveUIGlobalByKey, "shop");
        Assert.False(_hud.IsShown);
        Raise(EventName.UnlockCamera, true);
        Assert.True(_hud.IsShown);
    }

    /// <summary>
    /// The fill is TotalExp divided by ExpToNextLevel, so 340 of 500 gives 0.68, compared to three
    /// decimals. At 0 experience the fill object is switched off as well, not just drawn with no
    /// width.
    /// </summary>
    [Theory]
    [InlineData(0, 100, 0f)]
    [InlineData(25, 100, 0.25f)]
    [InlineData(340, 500, 0.68f)]
    public void The_level_bar_is_the_share_of_the_next_level_and_empty_without_experience(long total, long next, float fill)
    {
        _data.UserDataVariable.ExpToNextLevel.Value = next;
        _data.UserDataVariable.TotalExp.Value = total;

        Assert.Equal(fill, _hud.LevelBarFill, 3);
        Assert.Equal(total != 0, _hud.fillSlider!.ActiveSelf);
    }

    [Fact]
    public void The_city_and_house_layouts_follow_the_enabled_features()
    {
        // The reset gives the flags a known start. The mini-game button is expected to be hidden
        // although its flag is not set here, so that result rests on the reset.
        _data.UiGlobalConfigSO.ResetAllButtons();
        _data.UiGlobalConfigSO.SetFlag(FeatureEnum.MY_HOUSE, true);
        _data.UiGlobalConfigSO.SetFlag(FeatureEnum.QUEST, false);

        // This topic lays out the city: the button to the house shows and the button to the city
        // map is hidden. The house topic further down swaps the two.
        Raise(EventName.ON_HIDE_UI_MYHOUSE);
        Assert.True(_hud.btnGoHome!.GameObject.ActiveSelf);
        Assert.False(_hud.btnMiniGame!.GameObject.ActiveSelf);
        Assert.False(_hud.groupQuest!.ActiveSelf);
        Assert.False(_hud.btnMapcity!.GameObject.ActiveSelf);

        Raise(EventName.UI_GLOBAL_MY_HOUSE);
        Assert.True(_hud.btnMapcity.GameObject.ActiveSelf);
        Assert.False(_hud.btnGoHome.GameObject.ActiveSelf);
        Assert.True(_hud.InOutSide);
        // The property runs opposite to the payload: raising true turns InOutSide from true to
        // false.
        Raise(EventName.OpenInsideHomeRaise, true);
        Assert.False(_hud.InOutSide);
    }

    [Fact]
    public void The_red_dots_load_once_per_login()
    {
        // The display made in the constructor has already caused the one load, so a second display
        // in the same login must leave the count at 1.
        Assert.Equal(1, _data.RedDotSo.LoadCount);
        var second = UIGlobalScreen.Create();
        Host.Step();
        Assert.Equal(1, _data.RedDotSo.LoadCount);
        // Dispose destroys only the display held in the field, so the second one is destroyed
        // here.
        Zavrin.Engine.Core.EngineObject.DestroyImmediate(second.GameObject);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(9)]
    public void Newbie_steps_without_a_layout_hide_everything_and_show_no_hand(int step)
    {
        _data.UserDataVariable.CurrentStepNewbie.Value = step;
        Raise(EventName.UI_GLOBAL_TUTORIAL);
        // A full second is longer than the half-second wait of the first step's hand, so a hand
        // that was merely late would be caught.
        Host.StepSeconds(1);

        Assert.False(_hud.handMovement!.GameObject.ActiveSelf);
        Assert.False(_hud.groupButtonBot!.ActiveSelf);
        Assert.False(_hud.userInfo!.ActiveSelf);
    }

    [Fact]
    public void The_first_newbie_step_shows_the_hand_half_a_second_later()
    {
        _data.UserDataVariable.CurrentStepNewbie.Value = 1;
        Raise(EventName.UI_GLOBAL_TUTORIAL);
        // The hand is due at 0.5 seconds: the first check falls at 0.4 and the second at 0.6, one
        // on each side.
        Host.StepSeconds(0.4);
        Assert.False(_hud.handMovement!.GameObject.ActiveSelf);
        Host.StepSeconds(0.2);
        Assert.True(_hud.handMovement.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_end_of_the_tutorial_hides_the_event_button_when_its_flag_is_cleared()
    {
        // The shop step turns the event button on first; otherwise the final check could pass on a
        // button that was never shown.
        Raise(EventName.UI_GLOBAL_TUTORIAL_SHOP);
        Assert.True(_hud.btnEvent!.GameObject.ActiveSelf);
        _data.UiGlobalConfigSO.btnEvent = false;

        Raise(EventName.UI_GLOBAL_END_TUTORIAL);
        Assert.False(_hud.btnEvent.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_arena_hint_keeps_the_first_lift_and_the_others_drop_it()
    {
        // Element 0 is lifted by hand before the hint. The arena hint must leave it in Lifted,
        // while the home hint that follows must take it out.
        _hud.overlaySorting!.Process(0);
        Raise(EventName.UI_GLOBAL_HINT_AREA);
        Host.StepSeconds(0.3);
        Assert.Contains(0, _hud.overlaySorting.Lifted);

        Raise(EventName.UI_GLOBAL_HINT_HOME);
        Host.StepSeconds(0.3);
        Assert.DoesNotContain(0, _hud.overlaySorting.Lifted);
    }

    [Theory]
    [InlineData("UI_GLOBAL_HINT_QUEST", "QuestPanel", true)]
    [InlineData("UI_GLOBAL_HINT_LEARNING", "learn", false)]
    [InlineData("UI_GLOBAL_HINT_AREA", "arena", false)]
    [InlineData("UI_GLOBAL_HINT_HOME", "home", false)]
    [InlineData("UI_GLOBAL_HINT_GAME", "minigame", false)]
    public void Each_idle_hint_points_its_hand_at_its_own_button(string topic, string target, bool leaning)
    {
        // Each target name stands for one transform, and the default arm serves "minigame". The
        // comparison below is by reference, so a different object at the same place would not
        // pass.
        var expected = target switch
        {
            "QuestPanel" => _hud.groupQuest!.Transform,
            "learn" => _hud.btnLearn!.Transform,
            "arena" => _hud.btnMutiplayer!.Transform,
            "home" => _hud.btnGoHome!.Transform,
            _ => _hud.btnMiniGame!.Transform,
        };
        Raise(Named(topic));
        var hint = _hud.handMovementHintPopup!;
        // The hand is still hidden right after the topic and up within 0.3 seconds, so a hint
        // starts with a delay. The quest hint uses image1 and the other four use image, with just
        // one of the two active at a time.
        Assert.False(hint.GameObject.ActiveSelf);
        Host.StepSeconds(0.3);

        Assert.True(hint.GameObject.ActiveSelf);
        Assert.Same(expected, hint.Target);
        Assert.Equal(leaning, hint.image1!.GameObject.ActiveSelf);
        Assert.Equal(!leaning, hint.image!.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Inactive children are included because the sparkle's object is switched off until its hint
    /// starts; without that the lookup would miss it.
    /// </summary>
    private Zavrin.Engine.Particles.ParticleSystem WhiteHint(Zavrin.Engine.Core.GameObject element) =>
        element.GetComponentInChildren<Zavrin.Engine.Particles.ParticleSystem>(includeInactive: true)!;

    [Fact]
    public void A_hint_sparkles_white_on_its_own_button_until_the_hint_ends()
    {
        // The systems are collected into a list before the hint starts, so the later checks look
        // at the same five objects throughout.
        var hints = _hud.overlaySorting!.listparticleWhite.Select(WhiteHint).ToList();
        Assert.Equal(5, hints.Count);
        var learn = WhiteHint(_hud.btnLearn!.GameObject);

        Raise(EventName.UI_GLOBAL_HINT_LEARNING);
        // The sparkle is still off at 0.25 seconds and running by 0.4. ActiveInHierarchy is
        // checked so that an active sparkle under a hidden parent does not count.
        Host.StepSeconds(0.25);
        Assert.False(learn.GameObject.ActiveInHierarchy);
        Host.StepSeconds(0.15);

        Assert.True(learn.GameObject.ActiveInHierarchy && learn.IsEmitting);
        Assert.Single(hints, h => h.GameObject.ActiveSelf);

        Raise(EventName.UI_GLOBAL_HINT_OFF_CANVAS);
        // No frame is stepped after the off topic, so the sparkles must be switched off and have
        // no live particles at once.
        Assert.All(hints, h => Assert.False(h.GameObject.ActiveSelf || h.IsAlive));
    }

    [Fact]
    public void A_hint_started_by_hand_wraps_a_step_past_the_list_starts_late_and_outlasts_a_removal_before_it_starts()
    {
        var overlay = _hud.overlaySorting!;
        var quest = WhiteHint(overlay.listparticleWhite[0]);

        // Step 9 is past the end of the five entries and lands on entry 0, the quest. The wrap
        // therefore returns to the first entry and does not take the remainder, which would be 4.
        overlay.ShowParticleWhite(9);
        Host.Step();
        // The removal comes while the sparkle is still waiting to start, and the sparkle must
        // appear all the same.
        overlay.RemoveParticleWhite(0);
        Host.StepSeconds(0.15);
        Assert.True(quest.GameObject.ActiveSelf && quest.IsEmitting);

        // A lifted hint's own sparkle waits longer than a white one.
        var learn = WhiteHint(overlay.stepElements[4]);
        // The lifted element's sparkle is still off after 0.15 seconds and on by 0.25, while the
        // white one above was running by 0.15 plus one frame.
        overlay.ShowCanvasHint(4);
        Host.StepSeconds(0.15);
        Assert.False(learn.GameObject.ActiveSelf);
        Host.StepSeconds(0.1);
        Assert.True(learn.GameObject.ActiveSelf && learn.IsEmitting);

        overlay.RemoveCanvas(4);
        Assert.False(learn.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_lift_one_at_a_time_darkens_the_veil_lowers_the_last_element_and_a_lift_of_nothing_only_lowers()
    {
        var overlay = _hud.overlaySorting!;
        var (inventory, shop) = (overlay.stepElements[0], overlay.stepElements[1]);
        // An element counts as lifted when it has a Canvas that overrides sorting. One without a
        // Canvas fails the pattern and counts as lowered, with no null check needed.
        bool Lifted(Zavrin.Engine.Core.GameObject element) => element.GetComponent<Zavrin.Engine.UI.Core.Canvas>() is { OverrideSorting: true };
        // The rows run in order on one overlay and build on each other: the second shows the
        // inventory button lowered only because the first lifted it, and the last lowers the shop
        // button by lifting null.
        var steps = new (string What, Action Lift, bool Inventory, bool Shop)[]
        {
            ("the inventory button", () => overlay.ProgressElement(inventory), true, false),
            ("the shop button in its place", () => overlay.ProgressSceneObject(shop), false, true),
            ("the shop button again", () => overlay.ProgressElement(shop), false, true),
            ("nothing", () => overlay.ProgressElement(null), false, false),
        };
        foreach (var (what, lift, expectInventory, expectShop) in steps)
        {
            // The veil is set back to white before each lift; otherwise a dark veil left by the
            // row before would hide a lift that fails to darken it.
            overlay.SetBgWhite();
            lift();
            Assert.True((Lifted(inventory), Lifted(shop)) == (expectInventory, expectShop), what + $": lifted inventory {Lifted(inventory)}, shop {Lifted(shop)}");
            Assert.True(overlay.bgBlack!.GameObject.ActiveSelf && !overlay.bgWhite!.GameObject.ActiveSelf, what + ": the veil turns dark");
        }
    }

    [Fact]
    public void A_tutorial_step_darkens_the_veil_lowers_the_step_before_and_a_step_past_the_list_lifts_the_first()
    {
        var overlay = _hud.overlaySorting!;
        var (inventory, shop) = (overlay.stepElements[0], overlay.stepElements[1]);
        bool Lifted(Zavrin.Engine.Core.GameObject element) => element.GetComponent<Zavrin.Engine.UI.Core.Canvas>() is { OverrideSorting: true };

        Raise(EventName.UI_GLOBAL_TUTORIAL_INVENTORY);
        Raise(EventName.UI_GLOBAL_TUTORIAL_HAND_INVENTORY);
        Assert.True(Lifted(inventory) && overlay.bgWhite!.GameObject.ActiveSelf);

        // The shop step follows without the inventory's back step in between.
        Raise(EventName.UI_GLOBAL_TUTORIAL_SHOP);
        // The tuple comparison checks both elements together: the shop is up and the inventory,
        // whose back step never came, is down.
        Assert.True((Lifted(inventory), Lifted(shop)) == (false, true), $"lifted inventory {Lifted(inventory)}, shop {Lifted(shop)}");
        Assert.True(overlay.bgBlack!.GameObject.ActiveSelf && !overlay.bgWhite!.GameObject.ActiveSelf, "the veil turns dark");
        Assert.Equal([1], overlay.Lifted);

        // The index equals the element count, one past the last valid index, and the overlay goes
        // back to element 0.
        overlay.Process(overlay.stepElements.Count);
        Assert.True((Lifted(inventory), Lifted(shop)) == (true, false), $"past the list: lifted inventory {Lifted(inventory)}, shop {Lifted(shop)}");
        Assert.Same(inventory, overlay.PreviousLifted);
    }

    [Fact]
    public void The_spawn_block_veils_the_display_white_and_the_minigame_step_veils_it_dark()
    {
        var overlay = _hud.overlaySorting!;
        // The order is dark veil, then white. The second topic follows with no reset between, so
        // it must also take the white veil away.
        bool[] Shown() => [overlay.bgBlack!.GameObject.ActiveSelf, overlay.bgWhite!.GameObject.ActiveSelf];

        Raise(EventName.BLOCK_SPAWN);
        Assert.Equal([false, true], Shown());
        Raise(EventName.UI_SELECT_MINIGAME);
        Assert.Equal([true, false], Shown());
    }

    [Fact]
    public void A_folded_menu_shows_a_red_dot_only_when_a_button_it_hides_has_one()
    {
        // A new login: every feature the child has not opened yet has news.
        var homeDot = _hud.redDotCollapSubMenu!.redDots[1];
        Assert.True(homeDot.ActiveSelf);
        // Off means folded. The summary dot appears on folding because a hidden button has news,
        // and goes on unfolding because the buttons show their own dots again.
        _hud.tgCollapseExpandSub!.IsOn = false;
        Assert.True(_hud.redDotCollapSubMenu.redDotCollap!.ActiveSelf);
        _hud.tgCollapseExpandSub.IsOn = true;
        Assert.False(_hud.redDotCollapSubMenu.redDotCollap.ActiveSelf);

        // Opening the side menu's features marks them seen: their dots go, and the next fold finds nothing to sum up.
        foreach (var feature in new[] { FeatureEnum.MAP, FeatureEnum.HOME, FeatureEnum.LEARNING })
            _data.RedDotSo.ClickFeature(feature);
        Assert.False(homeDot.ActiveSelf);
        _hud.tgCollapseExpandSub.IsOn = false;
        Assert.False(_hud.redDotCollapSubMenu.redDotCollap.ActiveSelf);
        // The other menu still has news on its buttons.
        _hud.tgCollapseExpand!.IsOn = false;
        Assert.True(_hud.redDotCollapMainMenu!.redDotCollap!.ActiveSelf);
    }

    [Fact]
    public void A_feature_switched_off_during_play_takes_its_button_off_the_display_at_once()
    {
        CommonHideFuntion.AttachTo(_hud);
        // The model carries the full list of switched-on features, not a change to it, so leaving
        // CHAT out of the next one is what switches it off.
        Raise(ShellEvents.HANDLE_CONFIG_TCP, new FeatureStatusModel { listFeatureForAndroid = [FeatureEnum.CHAT, FeatureEnum.MAIL, FeatureEnum.MINIGAME] });
        Host.Step();
        Raise(EventName.ON_HIDE_UI_MYHOUSE);
        Assert.True(_hud.btnChat!.GameObject.ActiveSelf);

        // No layout topic follows this second list, so the chat button has to disappear from the
        // new configuration alone.
        Raise(ShellEvents.HANDLE_CONFIG_TCP, new FeatureStatusModel { listFeatureForAndroid = [FeatureEnum.MAIL, FeatureEnum.MINIGAME] });
        Host.Step();

        Assert.False(_hud.btnChat.GameObject.ActiveSelf);
        Assert.True(_hud.btnMailBox!.GameObject.ActiveSelf);
        Assert.True(_hud.btnMiniGame!.GameObject.ActiveSelf);
        // The house shows only what the house allows of the switched-on features.
        Raise(EventName.UI_GLOBAL_MY_HOUSE);
        Assert.False(_hud.btnMiniGame.GameObject.ActiveSelf);
        Assert.True(_hud.btnMailBox.GameObject.ActiveSelf);
    }
}
