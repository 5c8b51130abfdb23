/*
 * Drives the profile screen through the real login, scene loading and popups, and reads the
 * results off its controls. Each test logs in the demo player first; most then call Open, which
 * returns the presenter once its achievements are there, and work on its Screen. Taps are made by
 * invoking click events, and WaitFor steps in wherever the answer comes later. Static state such
 * as translations, the shared opening data and the user's values is used throughout, so the order
 * of setup, opening and closing matters.
 */
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.Localization;
using Zavrin.Game.Tests.Core;
using Zavrin.Login;
using Zavrin.Login.Profile;
using Zavrin.Model;
using Zavrin.UiKit;

namespace Zavrin.Game.Tests.Accounts;

/// <summary>The profile screen of the demo player and of a seed player, against the local world's seed data.</summary>
public sealed class ProfileScreenTests : AccountsTest
{
    /// <summary>
    /// The scene must be registered before anything opens it. Only the history terms get
    /// translations here; other terms show as their keys, which is why tests compare with texts
    /// such as TITLE_quiz_star.
    /// </summary>
    public ProfileScreenTests()
    {
        ProfileScene.Register(Host.Runtime.Scenes);
        TextTerms.SetTranslations(new Dictionary<string, string>
        {
            ["USER_HISTORY_LEVEL_UP"] = "[author] vừa đạt cấp độ mới {0}",
            ["USER_HISTORY_LOGIN_ACTION"] = "[author] vừa tham gia",
            ["PROFILE_activity_time_now"] = "vừa xong",
            ["PROFILE_activity_time_mins"] = "{0} phút trước",
            ["PROFILE_activity_time_hour"] = "{0} giờ trước",
        });
    }

    /// <summary>
    /// The translations are static and would leak into the next test if they were not dropped here.
    /// </summary>
    public override void Dispose()
    {
        TextTerms.SetTranslations(null);
        base.Dispose();
    }

    /// <summary>
    /// Returns only once the success callback has delivered a user. No failure callback is passed,
    /// so a refused login shows up as a wait that is never satisfied.
    /// </summary>
    private void LogIn()
    {
        GameManager.Instance.IsCheckReconnectComplete = true;
        UserModel? user = null;
        new LoginService().SendLogin("demo_be", "demo123", u => user = u, null);
        WaitFor(() => user is not null, "the login");
    }

    // The directory learns the player's friendships as the city's realtime start fills it.
    private void LoadRelations() => Host.Run(() => SocketDataManager.Instance.GetAllUser());

    /// <summary>
    /// Waits twice: the presenter exists before its achievement cells do, and callers read those
    /// cells straight away. An earlier profile must be gone before the next call, or the search
    /// could return the old presenter.
    /// </summary>
    private ProfileMainPresenter Open(string userId, Action? onClose = null)
    {
        Assert.True(Host.Run(() => ProfileOpener.Open(userId, onClose)));
        ProfileMainPresenter? presenter = null;
        WaitFor(() => (presenter = EngineObject.FindFirstObjectByType<ProfileMainPresenter>()) is not null, "the profile scene");
        WaitFor(() => presenter!.AchievementCells.Count >= 12, "the achievements");
        return presenter!;
    }

    /// <summary>
    /// Counts hidden parents too, so a control that is itself active on a hidden tab is not shown.
    /// Tests use ActiveSelf where the control's own switch is meant.
    /// </summary>
    private static bool Shown(Component component) => component.GameObject.ActiveInHierarchy;

    [Fact]
    public void The_own_title_tab_lists_the_titles_and_a_tap_wears_moves_and_takes_off_the_title()
    {
        LogIn();
        var profile = Open(User.Value!.Id!);
        var screen = profile.Screen;
        // The button is not sure to be there when Open returns, as Open waits for the achievements
        // only.
        WaitFor(() => Shown(screen.BtnTitle), "the title tab's button");
        screen.BtnTitle.OnClick.Invoke();
        var panel = screen.ProfileTitlePanel;
        WaitFor(() => panel.Items.Count == 4, "the titles");
        Assert.True(screen.TabTitleMiniGame.ActiveInHierarchy && !screen.TabHistory.ActiveInHierarchy);
        Assert.Equal(["TITLE_quiz_star", "TITLE_fast_typer", "TITLE_memory_master", "TITLE_little_builder"], panel.Items.Select(i => i.txtNameTitle.Value));
        // No end: no time text; 5 hours and 30 hours left.
        Assert.False(panel.Items[0].txtTimeLeft.GameObject.ActiveSelf);
        Assert.StartsWith("5 ", panel.Items[1].txtTimeLeft.Value);
        Assert.StartsWith("1 ", panel.Items[2].txtTimeLeft.Value);
        Assert.False(Shown(screen.TabTitleProfile.RectTransform!));

        // Wearing a title shows at once, before any host step: the item, the user's title and the
        // strip on the profile all change with the tap.
        panel.OnItemClick(panel.Items[1]);
        Assert.Equal([false, true, false, false], panel.Items.Select(i => i.IsWorn));
        Assert.Equal("TITLE_fast_typer", User.Title.Value);
        Assert.True(Shown(screen.TabTitleProfile.RectTransform!));
        // A refused call would put the old choice back: the world took it.
        Host.StepSeconds(1);
        Assert.Equal("title-fast-typer", User.TitleId.Value);

        // A tap on another title moves the mark, so two are never worn together; the second tap on
        // the same one takes it off.
        panel.OnItemClick(panel.Items[3]);
        Assert.Equal([false, false, false, true], panel.Items.Select(i => i.IsWorn));
        panel.OnItemClick(panel.Items[3]);
        Assert.All(panel.Items, i => Assert.False(i.IsWorn));
        Assert.True(string.IsNullOrEmpty(User.TitleId.Value));
        Assert.False(Shown(screen.TabTitleProfile.RectTransform!));
        // The same second of waiting as above, now to see that the cleared title is not put back.
        Host.StepSeconds(1);
        Assert.True(string.IsNullOrEmpty(User.TitleId.Value));
    }

    [Theory]
    [InlineData("vi")]
    [InlineData("en")]
    public void Each_tab_s_heading_names_its_content_without_repeating_a_tab_s_caption(string language)
    {
        // The game's own term tables: the captions and headings are those a child reads.
        TextTerms.SetTranslations(null);
        // Folder and language are set before the screen is opened, so its captions are built from
        // these tables.
        Localizer.Current.LoadFolder(Path.Combine(BuiltContent.Sources, "terms"));
        Localizer.Current.SetLanguage(language);
        LogIn();
        var screen = Open(User.Value!.Id!).Screen;
        WaitFor(() => Shown(screen.BtnTitle), "the title tab's button");
        var tabs = new[] { screen.BtnAchievement, screen.BtnHistory, screen.BtnTitle };
        var captions = tabs.Select(t => UiFactory.CaptionOf(t)!.Value).ToList();
        // Three different captions are needed first; with two alike the comparison below would say
        // less than it seems to.
        Assert.Equal(3, captions.Distinct().Count());
        foreach (var tab in tabs)
        {
            tab.OnClick.Invoke();
            // The open tab's button is locked, which also shows that the tap has taken effect
            // before the heading is read.
            Assert.False(tab.Interactable);
            var heading = screen.TabTitle.Value;
            // A heading that still starts with PROFILE_ is a term key without a translation in
            // this language.
            Assert.False(string.IsNullOrWhiteSpace(heading) || heading.StartsWith("PROFILE_", StringComparison.Ordinal), $"the heading \"{heading}\" is a text");
            // Compares with whole captions, of the other tabs as well as its own; a heading that
            // merely contains a caption's word passes.
            Assert.DoesNotContain(heading, captions);
        }
    }

    [Fact]
    public void Another_players_profile_shows_their_achievements_and_takes_one_like()
    {
        LogIn();
        var profile = Open("bot-khoa");
        var screen = profile.Screen;

        Assert.Equal("Khoa", screen.AvatarDisplay.tmpNames[0].Value);
        Assert.Equal("0", screen.txtCountLike.Value);
        Assert.True(Shown(screen.BtnLikeProfile) && screen.BtnLikeProfile.Interactable);
        Assert.False(screen.BtnEditNameOb.ActiveInHierarchy || Shown(screen.BtnParent) || Shown(screen.BtnChangeAvatar));
        var cells = profile.AchievementCells;
        // The grid has twelve cells but only seven achievements. The five left over hold no value
        // and cannot be tapped.
        Assert.Equal(12, cells.Count);
        Assert.Equal(7, cells.Count(c => c.Variable.Value is not null));
        Assert.All(cells.Skip(7), c => Assert.False(c.btnShowInfo.Interactable));
        Assert.All(cells, c => Assert.False(c.dotItem.ActiveSelf));
        // The seed gives this player points in every kind: level 7 has passed two of the three level milestones.
        Assert.Equal([2, 2, 2, 3, 1, 2, 1], cells.Take(7).Select(c => c.Variable.Value!.Level));

        cells[6].OnClickItem();
        Assert.True(screen.PopupDetailAchievement.GameObject.ActiveSelf);
        Assert.True(screen.ArrowsRight[1].ActiveSelf);
        // Choosing a second cell has to undo the first: the mark on cell 6 and the right arrow at
        // index 1 go out, and cell 1 lights the left arrow at index 0.
        cells[1].OnClickItem();
        Assert.False(cells[6].selectedOb.ActiveSelf);
        Assert.True(cells[1].selectedOb.ActiveSelf && screen.ArrowsLeft[0].ActiveSelf && !screen.ArrowsRight[1].ActiveSelf);

        Host.Run(profile.OnClickBtnLikeFriend);
        Assert.Equal("1", screen.txtCountLike.Value);
        Assert.False(screen.BtnLikeProfile.Interactable);
        // Asks the world again instead of trusting the screen, which might have counted the like
        // by itself.
        var summary = Host.Run(() => APIMasterCall.GetProfile("bot-khoa", false));
        Assert.Equal((1, true), (summary.LikeCount, summary.IsLiked));

        profile.ClickBack();
        // The old scene has to be unloaded first; the reopened profile then shows the like from
        // stored data and not from leftover controls.
        WaitFor(() => !IsLoaded(ProfileMainPresenter.SceneName), "the profile to close");
        var again = Open("bot-khoa");
        Assert.Equal("1", again.Screen.txtCountLike.Value);
        Assert.False(again.Screen.BtnLikeProfile.Interactable);
        Settle();
    }

    [Fact]
    public void The_own_profile_lists_the_history_newest_first_with_its_age()
    {
        Host.Runtime.Scenes.Register(ProfileMainPresenter.ParentScene, _ => { });
        LogIn();
        var profile = Open(User.Value!.Id!);
        var screen = profile.Screen;
        Assert.Equal("Bé Na", screen.NameField.Text);
        Assert.Equal("2", screen.txtCountLike.Value);
        Assert.False(Shown(screen.BtnLikeProfile));
        Assert.True(screen.BtnEditNameOb.ActiveInHierarchy && Shown(screen.BtnParent) && Shown(screen.BtnChangeAvatar));
        Assert.True(screen.SliderFill.ActiveSelf);
        // The bar is compared as a range, since the exact fraction is a float.
        Assert.InRange(screen.ExpSlider.Value, 0.4f, 0.5f);

        screen.BtnHistory.OnClick.Invoke();
        WaitFor(() => profile.HistoryLines.Count == 5, "the history");
        var lines = profile.HistoryLines;
        // The two oldest entries are 2900 and 4400 minutes old, or 2 days 0:20 and 3 days 1:20.
        // Ages like these show as a date, while 5 hours still shows as hours. The current culture
        // is passed because it decides what the slashes in the format become.
        var now = DateTimeOffset.Now;
        Assert.Equal(
            ["vừa xong", "25 phút trước", "5 giờ trước", now.AddMinutes(-2900).ToString("dd/MM/yyyy", System.Globalization.CultureInfo.CurrentCulture), now.AddMinutes(-4400).ToString("dd/MM/yyyy", System.Globalization.CultureInfo.CurrentCulture)],
            lines.Select(l => l.txtTime.Value));
        // The [author] mark becomes the player's coloured name and {0} the level reached.
        Assert.Equal("<color=#EF5DA8>Bé Na</color> vừa đạt cấp độ mới 4", lines[1].txtContent.Value);
        Assert.False(screen.TabAchivement.ActiveSelf);

        // Another player's name is refused under the field, and the field goes back to the player's own.
        screen.NameField.OnEndEdit.Invoke("Minh");
        WaitFor(() => screen.NameToast.Value.Length > 0, "the name's refusal");
        Assert.Equal(("DISPLAY_NAME_EXISTED", "Bé Na"), (screen.NameToast.Value, screen.NameField.Text));
        Settle();
    }

    /// <summary>
    /// One row per friendship: a friend, a player whose request waits for an answer, one who was
    /// already sent a request, and one with no tie. The visit button shows in all four.
    /// </summary>
    [Theory]
    [InlineData("bot-khoa", "visit remove")]
    [InlineData("bot-mai", "accept visit")]
    [InlineData("bot-linh", "(add) visit")]
    [InlineData("bot-tuan", "add visit")]
    public void Another_players_profile_offers_the_friend_actions_of_the_friendship(string userId, string expected)
    {
        LogIn();
        // Must come before Open, because the offered buttons depend on the friendships held in the
        // directory.
        LoadRelations();
        var screen = Open(userId).Screen;
        var view = screen.ItemFriendView;
        // The array's order is the order of the words in the expected text, not the order on the
        // screen.
        var buttons = new (string Name, Engine.UI.Controls.Button? Button)[]
        {
            ("add", view.btnSendRequest), ("accept", view.btnAcceptAddFriend),
            ("visit", screen.BtnVisitHouse), ("remove", screen.BtnRemoveFriend),
        };
        // A greyed button is written in brackets: the request already sent.
        Assert.Equal(expected, string.Join(' ', buttons.Where(b => b.Button!.GameObject.ActiveInHierarchy).Select(b => b.Button!.Interactable ? b.Name : "(" + b.Name + ")")));
        Assert.False(screen.ProfileTitle.ActiveInHierarchy || Shown(screen.BtnTitle));
        Settle();
    }

    [Fact]
    public void Unfriending_from_the_profile_asks_first_and_the_remove_button_goes_with_the_friendship()
    {
        LogIn();
        LoadRelations();
        // The question is built from a template, which has to be registered before the remove
        // button is tapped.
        PopupTemplates.Register(Host.Runtime.Templates, nameof(ConfirmUnFriendScreen), ConfirmUnFriendScreen.Build);
        var profile = Open("bot-an");
        var screen = profile.Screen;
        Assert.True(Shown(screen.BtnRemoveFriend));
        screen.BtnRemoveFriend.OnClick.Invoke();
        ConfirmUnFriendScreen? confirm = null;
        // Finding the popup is not enough; it must also be active in the hierarchy before it can
        // be answered.
        WaitFor(() => (confirm = EngineObject.FindFirstObjectByType<ConfirmUnFriendScreen>()) is { GameObject.ActiveInHierarchy: true }, "the unfriend question");
        // The tap alone changes nothing: the friendship lasts until the question is accepted.
        Assert.True(Shown(screen.BtnRemoveFriend));
        Host.Step(3);
        confirm!.btnAccept!.OnClick.Invoke();
        WaitFor(() => !Shown(screen.BtnRemoveFriend), "the friendship to end");
        // With the friendship gone the player can be sent a request again, and visiting stays
        // possible.
        Assert.True(Shown(screen.ItemFriendView.btnSendRequest!) && Shown(screen.BtnVisitHouse));
        Settle();
    }

    [Fact]
    public void The_own_name_shows_as_a_button_that_opens_the_field_and_follows_the_typing()
    {
        LogIn();
        var screen = Open(User.Value!.Id!).Screen;
        Assert.True(Shown(screen.BtnChangeName) && !screen.NameField.GameObject.ActiveInHierarchy);
        Assert.Equal("Bé Na", screen.TxtName.Value);
        screen.BtnChangeName.OnClick.Invoke();
        Assert.True(screen.NameField.GameObject.ActiveInHierarchy && screen.NameField.IsFocused && !Shown(screen.BtnChangeName));
        // Setting Text raises the change event, so the label follows before the edit has ended.
        screen.NameField.Text = "Bé Na Xinh";
        Assert.Equal("Bé Na Xinh", screen.TxtName.Value);
        // Leaving the field unchanged sends nothing and shows the name again.
        screen.NameField.Text = "Bé Na";
        screen.NameField.OnEndEdit.Invoke("Bé Na");
        Assert.True(Shown(screen.BtnChangeName) && !screen.NameField.GameObject.ActiveInHierarchy);
        Assert.True(screen.ProfileInfo.ActiveInHierarchy && !screen.ProfileTitle.ActiveInHierarchy);
        Settle();
    }

    [Theory]
    [InlineData("DerevUdeNew")]
    [InlineData("MultiPlayerGameTypingRace")]
    public void No_like_button_shows_while_a_multiplayer_game_is_open(string game)
    {
        LogIn();
        // An empty scene under the game's name is enough, as the profile only has to find that
        // game loaded. It is loaded additively and before Open, because the buttons are read right
        // after opening.
        Host.Runtime.Scenes.Register(game, _ => { });
        SceneGameManager.Instance.LoadScene(game, Zavrin.Engine.Scenes.LoadSceneMode.Additive, null, false);
        var profile = Open("bot-minh");
        Assert.False(profile.Screen.BtnLikeProfile.GameObject.ActiveSelf);
        Assert.False(profile.Screen.ItemFriendView.GameObject.ActiveSelf || profile.Screen.BtnVisitHouse.GameObject.ActiveInHierarchy);
        Settle();
    }

    [Fact]
    public void An_openers_flag_hides_the_inventory_button_for_that_opening_only()
    {
        LogIn();
        // Turns the inventory feature on first; without it the button could be missing for another
        // reason than the flag.
        Master.dataManager!.UpdateConfigSO.SetData([FeatureEnum.INVENTORY]);
        var own = User.Value!.Id!;
        Assert.True(Open(own).Screen.BtnInventory.GameObject.ActiveSelf);
        Close();

        ProfileDataInitSO.Shared.DisableBtnInventory = true;
        Assert.False(Open(own).Screen.BtnInventory.GameObject.ActiveSelf);
        // Opening uses the flag up: it is already false here, although the profile it applied to
        // is still open, and the next opening shows the button again.
        Assert.False(ProfileDataInitSO.Shared.DisableBtnInventory);
        Close();

        Assert.True(Open(own).Screen.BtnInventory.GameObject.ActiveSelf);
        Close();
        // The feature is still on, so here the button is missing because the profile belongs to
        // someone else.
        Assert.False(Open("bot-an").Screen.BtnInventory.GameObject.ActiveSelf);
        Settle();
    }

    /// <summary>
    /// Waits for the scene and the presenter to be gone, since Open would otherwise find the old
    /// presenter and return it.
    /// </summary>
    private void Close()
    {
        EngineObject.FindFirstObjectByType<ProfileMainPresenter>()!.ClickBack();
        WaitFor(() => !IsLoaded(ProfileMainPresenter.SceneName) && EngineObject.FindFirstObjectByType<ProfileMainPresenter>() is null, "the profile to close");
    }

    [Fact]
    public void The_player_card_opens_the_players_own_profile_with_its_summary()
    {
        LogIn();
        // Leaves another player in the shared data on purpose; the card has to replace that player
        // with the logged-in one.
        ProfileDataInitSO.Shared.ProfileModel = new UserModel { Id = "bot-an" };
        new Zavrin.UIGlobal.UIGlobalService().OnClickProfile();
        ProfileMainPresenter? presenter = null;
        // Cannot use Open, because the card itself must do the opening.
        WaitFor(() => (presenter = EngineObject.FindFirstObjectByType<ProfileMainPresenter>()) is not null, "the profile scene");

        Assert.True(ProfileDataInitSO.Shared.IsMine());
        Assert.Equal(("2", false), (presenter!.Screen.txtCountLike.Value, presenter.Screen.BtnLikeProfile.GameObject.ActiveSelf));
        // This number comes with the fetched summary; the model set above carried only an id.
        Assert.Equal(700, ProfileDataInitSO.Shared.ProfileModel!.ExpToNextLevel);
        Settle();
    }

    [Fact]
    public void An_openers_close_action_replaces_the_back_buttons_own_closing_once()
    {
        LogIn();
        // Counts runs of the opener's action. Paired with hudShown it tells which of the two ways
        // of closing a tap took.
        var closed = 0;
        var profile = Open("bot-an", () => closed++);
        var hudShown = 0;
        EventManager.Instance.AddEvent(EventName.ShowUIGlobal, () => hudShown++);

        // The first tap runs only the opener's action: the counts are (1, 0) and the scene stays
        // loaded, as this action does not unload it.
        profile.ClickBack();
        Assert.Equal((1, 0), (closed, hudShown));
        Assert.True(IsLoaded(ProfileMainPresenter.SceneName));
        // The action is spent, so the second tap takes the usual way: it raises ShowUIGlobal and
        // unloads the scene, giving (1, 1).
        profile.ClickBack();
        Assert.Equal((1, 1), (closed, hudShown));
        WaitFor(() => !IsLoaded(ProfileMainPresenter.SceneName), "the profile to close");
        Settle();
    }
}
