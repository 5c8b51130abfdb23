/*
 * Drives the lobby as a client would, from the city through the game select into a room list, and
 * checks it against rooms seeded in the test world. OpenLobby does the walk for nearly all tests;
 * they then call the lobby's handlers or tap its controls and wait for the replies. Counts, names
 * and room states in the assertions come from the seed, so changing the seed changes them. Several
 * controls lock for a while after use, hence the waits before the next request. A test that
 * obtains tickets outside the lobby hides and reopens it before reading the amount.
 */
using System.Numerics;
using Commons.Scripts.API;
using Zavrin.Common;
using Zavrin.Engine.Async;
using Zavrin.Engine.UI.Controls;
using Zavrin.Game.Tests.Road;
using Zavrin.UiKit;
using Zavrin.TestKit.TimeLimits;

namespace Zavrin.Game.Tests.Minigames.QuizArena;

/// <summary>The quiz arena's lobby over the world's seeded rooms: the window of pages, searches, placeholders, the knock-out variant and tickets.</summary>
[TimeLimit(180)]
public sealed class LobbyRoadTests : GameRoadTest
{
    /// <summary>
    /// Returns once a page has loaded and at least one row exists. That row may be a placeholder,
    /// so a test that needs real rooms filters on info itself.
    /// </summary>
    private MutiplayerLobby OpenLobby(GameType gameType, bool isViewer = false, bool asAdmin = false)
    {
        EnterCity();
        // No account of the world is a manager: the client is told it is one, to reach the managers' forms.
        if (asAdmin)
            User.Value!.UserRole = Model.UserRole.ADMIN;
        WaitFor(() => TcpInitialized.Instance.IsIdentifySuccess, "the realtime connection");
        GameServices.Get<IFunctionCommonService>().DoActionByType(NPCFunctionType.OpenDerevUde).Forget("Opening the arena");
        // The pattern checks the type as well as the entries, which is what lets the next line
        // cast without a test of its own.
        WaitFor(() => MultiplayerGamesControler.Instance is MultiplayerGamesScreen { MutiplayerGameSelect.Entries.Count: > 0 }, "the game select");
        var screen = (MultiplayerGamesScreen)MultiplayerGamesControler.Instance!;
        screen.OpenMutiplayerLobby(gameType, null, isViewer);
        var lobby = screen.MutiplayerLobby!;
        WaitFor(() => lobby.listPage.Count > 0 && lobby.Rows.Any(), "the first rooms");
        return lobby;
    }

    /// <summary>
    /// The ids of real rooms in the order they stand on screen; placeholders, whose info is null,
    /// are left out. Keeping the order lets a test compare whole pages.
    /// </summary>
    private static List<string?> Shown(MutiplayerLobby lobby) => lobby.Rows.Where(row => row.info is not null).Select(row => row.id).ToList();

    /// <summary>
    /// Moves the list to a vertical position, 0 for the bottom and 1 for the top, and waits for the
    /// window of pages that should follow. The lock is awaited before the move so that no earlier
    /// load is still running, and again after it so that the caller reads a settled list.
    /// </summary>
    private void Scroll(MutiplayerLobby lobby, float position, int pageMin, int pageMax)
    {
        WaitFor(() => !lobby.isGetingListRoom, "the list's lock to run out");
        lobby.OnScrollChangeValue(new Vector2(0, position));
        WaitFor(() => lobby.currentPageMin == pageMin && lobby.currentPageMax == pageMax && !lobby.isGetingListRoom, $"pages {pageMin} to {pageMax}");
    }

    /// <summary>
    /// With ten rooms a page and two pages kept, the window goes 1, 1 to 2, 2 to 3 and back to 1 to
    /// 2. The counter follows the last page of the window times its size: 10, 20, 30 and 20 of 30.
    /// It counts closed and finished rooms too, so it can exceed the number of rows.
    /// </summary>
    [Fact]
    public void Scrolling_slides_a_window_of_pages_that_never_lists_closed_or_finished_rooms()
    {
        var lobby = OpenLobby(GameType.DerevUde);
        // The world seeds 30 rooms of the arena, three closed and three finished: they count, but are never rows.
        Assert.Equal("30/30", lobby.txtPage!.Value);
        Assert.Equal(24, Shown(lobby).Count);
        // Twenty-four rooms fill the list by themselves, so no placeholders are added.
        Assert.Empty(lobby.listRoomNodata);

        (lobby.currentPageSize, lobby.limitPageView) = (10, 2);
        WaitFor(() => lobby.btnRefresh!.Interactable, "the refresh button");
        lobby.RefreshPage();
        // No frame is stepped since the call, so RefreshPage itself must lock the button rather
        // than a later reply.
        Assert.False(lobby.btnRefresh!.Interactable);
        WaitFor(() => lobby.listPage.Count == 1 && lobby.Rows.Any(), "page 1 again");
        Assert.Equal("10/30", lobby.txtPage.Value);
        var firstPage = Shown(lobby);
        WaitFor(() => lobby.btnRefresh.Interactable, "the refresh button's lock to run out");

        Scroll(lobby, 0, 1, 2);
        Assert.Equal("20/30", lobby.txtPage.Value);
        Scroll(lobby, 0, 2, 3);
        Assert.Equal("30/30", lobby.txtPage.Value);
        // Only two pages are kept, so loading page 3 must drop page 1 along with its first room.
        Assert.DoesNotContain(firstPage[0], Shown(lobby));
        Assert.All(lobby.Rows.Where(row => row.info is not null), row => Assert.DoesNotContain(row.info!.Status, new[] { RoomGameStatus.Close, RoomGameStatus.Finish }));

        // The last page is loaded: the bottom asks nothing more.
        lobby.OnScrollChangeValue(Vector2.Zero);
        // Read straight after the call: a request would have raised the lock by now.
        Assert.False(lobby.isGetingListRoom);

        // Back to the top: page 1 comes above in its own order and page 3 goes.
        Scroll(lobby, 1, 1, 2);
        Assert.Equal("20/30", lobby.txtPage.Value);
        // Page 1 can hold fewer than ten rows because closed and finished rooms are dropped from
        // it, so its own count is used instead of the page size.
        Assert.Equal(firstPage, Shown(lobby).Take(firstPage.Count));
        // A page put back above the others must not list a room that is already there.
        Assert.Equal(Shown(lobby).Distinct().Count(), Shown(lobby).Count);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void The_room_list_shows_whole_rows_only_with_the_next_one_wholly_below_its_edge(int width, int height)
    {
        Host.Resize(width, height);
        var lobby = OpenLobby(GameType.DerevUde);
        // One row beyond the visible ones must exist, since the last assertion reads the row at
        // index VisibleRows.
        WaitFor(() => lobby.Rows.Count > MutiplayerLobby.VisibleRows, "more rooms than the list shows");
        // A few frames let the layout settle before the rectangles are read.
        Host.Step(3);
        // Y grows downwards in these rectangles: a row lies below the list once its Y reaches the
        // view's YMax. The half unit of slack in the checks absorbs rounding.
        var view = lobby.scrollView!.GameObject.RectTransform!.WorldRect;
        var rows = lobby.Rows.Select(row => row.GameObject.RectTransform!.WorldRect).ToList();
        for (var i = 0; i < MutiplayerLobby.VisibleRows; i++)
            Assert.True(rows[i].Y >= view.Y - 0.5f && rows[i].YMax <= view.YMax + 0.5f, $"row {i + 1} at {rows[i]} is cut by the list at {view}");
        var next = rows[MutiplayerLobby.VisibleRows];
        Assert.True(next.Y >= view.YMax - 0.5f, $"row {MutiplayerLobby.VisibleRows + 1} at {next} shows in part inside the list at {view}");
    }

    [Fact]
    public void Each_room_row_shows_the_ticket_its_entry_costs_before_it_is_tapped()
    {
        var lobby = OpenLobby(GameType.DerevUde);
        var rows = lobby.Rows.Where(row => row.info is not null).ToList();
        // Without this the checks over all rows would pass on an empty list.
        Assert.NotEmpty(rows);
        Assert.All(rows, row => Assert.NotNull(row.info!.RoomInfo!.RequiredItem));
        // Pictures can arrive after the rows do, so both picture and cost are awaited. The cost is
        // written as a change to the child's tickets: one ticket reads "-1".
        WaitFor(() => rows.All(row => row.imgTicket!.Sprite is not null && row.txtTicket!.Value == "-1"), "the rows' ticket pictures and costs");
        Host.Step(3);
        var first = rows[0];
        Assert.True(first.objTicket!.ActiveInHierarchy);
        // The ticket's picture in its own colours, not under the stand-in icon's tint.
        Assert.Equal(Zavrin.Engine.Core.Color.White, first.imgTicket!.Color);
        // The cost sits inside its row on screen, not hidden behind the list's edge.
        var row = first.GameObject.RectTransform!.WorldRect;
        var ticket = first.imgTicket!.RectTransform!.WorldRect;
        // The width is tested first because a collapsed picture would lie inside its row and still
        // be invisible.
        Assert.True(ticket.Width > 0 && ticket.X >= row.X && ticket.XMax <= row.XMax + 0.5f && ticket.Y >= row.Y - 0.5f && ticket.YMax <= row.YMax + 0.5f,
            $"the ticket at {ticket} lies outside its row at {row}");
    }

    [Fact]
    public void A_search_lists_its_rooms_over_placeholders_or_says_none_was_found()
    {
        var lobby = OpenLobby(GameType.DerevUde);
        WaitFor(() => !lobby.isGetingListRoom, "the list's lock to run out");
        lobby.SearchRoom("Bạn thân");
        Assert.True(lobby.btnClearSearch!.GameObject.ActiveSelf);
        // Three rooms match, and three placeholders pad the list up to FewestRows.
        WaitFor(() => lobby.Rows.Count == MutiplayerLobby.FewestRows, "the found rooms");
        Assert.Equal(3, Shown(lobby).Count);
        Assert.Equal(3, lobby.listRoomNodata.Count);
        // Placeholders come last and do nothing when tapped.
        Assert.All(lobby.Rows.Skip(3), row => Assert.Null(row.info));
        // The last row is a placeholder and the first a real room, so the two taps show that only
        // the real one opens the popup. It stays open on purpose: the empty search below has to
        // close it.
        lobby.Rows[^1].btnSelect!.OnClick.Invoke();
        Assert.False(lobby.joinPopup!.GameObject.ActiveSelf);
        lobby.Rows[0].btnSelect!.OnClick.Invoke();
        Assert.True(lobby.joinPopup.GameObject.ActiveSelf);

        lobby.SearchRoom("không có phòng này");
        WaitFor(() => lobby.objNotFound!.ActiveSelf, "the not-found box");
        Assert.Equal(TextTerms.DEREVUDE_message_no_room_found, lobby.txtNotFound!.Value);
        Assert.Empty(lobby.Rows);
        // The popup was open for a room of the former search, which is no longer listed.
        Assert.False(lobby.joinPopup.GameObject.ActiveSelf);
        Assert.True(lobby.btnNextPageDisable!.GameObject.ActiveSelf);

        lobby.ClearSearch();
        // Waiting for the full count, not just for any row, makes sure the unfiltered list has
        // replaced the search.
        WaitFor(() => Shown(lobby).Count == 24, "every room again");
        Assert.False(lobby.objNotFound!.ActiveSelf);
        Assert.False(lobby.btnClearSearch.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_knock_out_lobby_for_a_viewer_offers_no_play_and_badges_each_room_by_its_mode()
    {
        var lobby = OpenLobby(GameType.DEREVUDE_KNOCKOUT, isViewer: true);
        Assert.False(lobby.BtQuickPlay!.GameObject.ActiveSelf);
        Assert.False(lobby.btnCreateRoom!.GameObject.ActiveSelf);
        Assert.False(lobby.btnAddTicket!.GameObject.ActiveSelf);
        Assert.False(lobby.btnCreateRoomEvent!.GameObject.ActiveSelf);
        // The answer depends on the game as well as the player: this child may not create a
        // knock-out room but may create an arena room.
        Assert.False(lobby.ValidatePlayerTypeCreateRoom(GameType.DEREVUDE_KNOCKOUT));
        Assert.True(lobby.ValidatePlayerTypeCreateRoom(GameType.DerevUde));
        // The seed's five knock-out rooms and the tournament's two match rooms.
        var rows = lobby.Rows.Where(row => row.info is not null).ToList();
        Assert.Equal(7, rows.Count);
        Assert.All(rows, row => Assert.True(row.eventStatus!.GameObject.ActiveSelf));
        Assert.Contains(rows, row => row.eventStatus!.txtEvent!.Value == TextTerms.DEREVUDE_mode_knockout);
        Assert.Contains(rows, row => row.eventStatus!.txtEvent!.Value == TextTerms.DEREVUDE_mode_scored);
        // A reused row shows a normal room without the badge.
        lobby.Hide();
        ((MultiplayerGamesScreen)MultiplayerGamesControler.Instance!).OpenMutiplayerLobby(GameType.DerevUde, null, false);
        // The knock-out list had seven rooms, so the exact count of 24 proves that the arena's
        // rooms have replaced it before the badges are read.
        WaitFor(() => Shown(lobby).Count == 24, "the arena's rooms");
        Assert.All(lobby.Rows, row => Assert.False(row.eventStatus!.GameObject.ActiveSelf));
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void A_knock_out_rows_lock_and_mode_badge_stand_side_by_side_between_the_name_and_the_status(int width, int height)
    {
        Host.Resize(width, height);
        var lobby = OpenLobby(GameType.DEREVUDE_KNOCKOUT, isViewer: true);
        Host.Step(3);
        // Only rooms with a password carry the lock. The check that follows keeps the loop from
        // passing with nothing to look at.
        var locked = lobby.Rows.Where(row => row.info is { HasPassword: true }).ToList();
        Assert.NotEmpty(locked);
        foreach (var row in locked)
        {
            var name = row.info!.RoomInfo!.RoomName;
            var lockMark = row.objLock!.RectTransform!.WorldRect;
            var badge = row.eventStatus!.GameObject.RectTransform!.WorldRect;
            var status = row.imgStatus!.RectTransform.WorldRect;
            Assert.True(row.objLock.ActiveInHierarchy && row.eventStatus.GameObject.ActiveInHierarchy, $"{name}: lock or badge missing");
            // Read from left to right: the lock must end before the badge begins, and the badge
            // before the status begins. Touching edges are allowed.
            Assert.True(lockMark.XMax <= badge.X, $"{name}: the lock at {lockMark} lies under the badge at {badge}");
            Assert.True(badge.XMax <= status.X, $"{name}: the badge at {badge} runs into the status at {status}");
            var caption = row.eventStatus.txtEvent!;
            // The width the caption would like is compared with the badge's own size, so text that
            // is squeezed or cut off fails even though its rectangle fits.
            Assert.True(caption.PreferredWidth <= row.eventStatus.GameObject.RectTransform.Size.X,
                $"{name}: \"{caption.Value}\" is wider than its badge");
        }
    }

    [Fact]
    public void Without_a_ticket_quick_play_opens_the_cart_and_joins_after_the_purchase()
    {
        var lobby = OpenLobby(GameType.DerevUde);
        // Waits for the value itself, because the expected amount is 0 and could not be told from
        // tickets that have not loaded yet.
        WaitFor(() => lobby.ticketSO?.Value is not null, "the child's tickets");
        Assert.Equal(0, lobby.ticketSO!.Value!.Amount);
        Assert.Equal("0", lobby.txtTicketAmount!.Value);
        Assert.Equal("-1", lobby.txtTicketRequire!.Value);
        lobby.QuickPlay();
        var cart = lobby.cartEquipmentView!;
        Assert.True(cart.GameObject.ActiveSelf);
        // The cart must hold the very object the lobby reads, not an equal one.
        Assert.Same(lobby.ticketSO, cart.Data);
        Host.Step();
        cart.btnBuy!.OnClick.Invoke();
        WaitFor(() => lobby.txtTicketAmount.Value == "1", "the bought ticket");
        // Quick play is not called again: the purchase alone has to carry on with the join that
        // the missing ticket interrupted.
        WaitFor(() => DerevUdeController.Instance is not null, "the quick join after the purchase");
    }

    [Fact]
    public void The_join_popup_waits_for_a_password_offers_full_or_playing_rooms_only_to_viewers_and_says_when_the_password_is_wrong()
    {
        var lobby = OpenLobby(GameType.DerevUde);
        var popup = lobby.joinPopup!;
        // Finds a listed room by its seeded name and throws if no row has it, so a renamed seed
        // room fails here and not in a later assertion.
        RoomModel Room(string name) => lobby.Rows.Select(row => row.info).First(room => room?.RoomInfo?.RoomName == name)!;

        lobby.SelectRoomCallBack(Room("Ong chăm chỉ 27"));
        Assert.True(popup.objPassword!.ActiveSelf);
        Assert.False(popup.btnJoin!.Interactable);
        Assert.False(popup.btnViewer!.Interactable);
        // One character is enough to free both buttons, and emptying the field locks them again.
        // The popup does not judge the password itself.
        popup.inputPassword!.Text = "a";
        Assert.True(popup.btnJoin.Interactable && popup.btnViewer.Interactable);
        popup.inputPassword.Text = string.Empty;
        Assert.False(popup.btnJoin.Interactable || popup.btnViewer.Interactable);

        // Entering as viewer costs no ticket: a child without one is not sent to the cart, and the world checks the password.
        popup.inputPassword.Text = "  sai  ";
        popup.ClickViewer();
        Assert.False(popup.btnViewer.Interactable);
        Assert.False(lobby.cartEquipmentView!.GameObject.ActiveSelf);
        // The notice and the button's lock end separately, so each has its own wait.
        WaitFor(() => popup.txtPasswordNotice!.Value == TextTerms.COMMON_incorrect_password, "the wrong-password notice");
        WaitFor(() => popup.btnViewer.Interactable, "the viewer button's lock to run out");

        // The same popup is reused for each room, so this also checks that the password field of
        // the room before is gone. The joinable room must stay last: ClickJoin below acts on
        // whichever room was selected last.
        foreach (var (name, joinable) in new[] { ("Tiếng Anh nhí 25", false), ("Bạn thân 28", false), ("Vòng tròn tri thức 30", true) })
        {
            lobby.SelectRoomCallBack(Room(name));
            Assert.Equal(joinable, popup.btnJoin.GameObject.ActiveSelf);
            Assert.True(popup.btnViewer.GameObject.ActiveSelf && popup.btnViewer.Interactable);
            Assert.False(popup.objPassword.ActiveSelf);
        }

        // Playing without a ticket closes the popup for the ticket's cart.
        popup.ClickJoin();
        Assert.False(popup.GameObject.ActiveSelf);
        Assert.True(lobby.cartEquipmentView.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_new_room_needs_a_name_keeps_names_and_passwords_short_and_enters_with_the_choices_remembered()
    {
        var lobby = OpenLobby(GameType.DerevUde);
        // The tickets are obtained behind the lobby's back, so it is hidden and opened again to
        // load the new amount.
        Run(() => EntryTickets.ForClient());
        lobby.Hide();
        ((MultiplayerGamesScreen)MultiplayerGamesControler.Instance!).OpenMutiplayerLobby(GameType.DerevUde, null, false);
        WaitFor(() => lobby.ticketSO?.Value is { Amount: > 0 }, "the bought tickets");
        TapOnScreen(lobby.btnCreateRoom!, "the create button");
        var create = lobby.createPopup!;
        Assert.True(create.GameObject.ActiveSelf);
        // Nothing chosen before: each list shows its first option, on among its rows.
        WaitFor(() => create.ChoiceLabels.Select(label => label?.Value).SequenceEqual(["Toán", "Lớp 1", "5 câu", "4 người"]), "the first options chosen");
        // Subjects, grades, question counts and player limits, in the same order as the labels
        // above. The index into optionRows used further down follows this order.
        Assert.Equal([3, 5, 3, 3], create.optionRows.Select(rows => rows.Count));
        Assert.All(create.optionRows, rows => Assert.True(rows[0].toggle!.IsOn));
        // Creating costs the room's ticket, shown in its own picture.
        WaitFor(() => create.imgTicket!.Sprite != UiIcons.Get(UiIcon.Ticket), "the ticket's picture");
        Assert.Equal(("-1", true), (create.txtTicket!.Value, create.objTicket!.ActiveInHierarchy));
        // The password's eye shows whether it is hidden.
        Assert.Equal(UiIcons.Get(UiIcon.EyeClosed), create.imgPasswordType!.Sprite);
        // The picture is only the icon; the button to tap is found among its parents.
        TapOnScreen(create.imgPasswordType.GameObject.GetComponentInParent<Button>()!, "the password's eye");
        Assert.Equal((UiIcons.Get(UiIcon.Eye), false), (create.imgPasswordType.Sprite, create.isHidePass));
        Assert.Equal("Bé Thỏ", create.inputName!.Text);
        Assert.False(create.objEventForm!.ActiveSelf);
        // Spaces alone count as no name, and the form refuses them with its own message.
        create.inputName.Text = "   ";
        create.CreateRoom();
        Assert.Equal(TextTerms.DEREVUDE_create_room_message_name_cannot_blank, create.txtError!.Value);
        create.inputName.Text = "x";
        // Typing clears the old message at once, without another try at creating.
        Assert.Equal(string.Empty, create.txtError.Value);
        // Twenty characters are cut to MaxTextLength in both fields as the text is set.
        create.inputName.Text = new string('a', 20);
        create.inputPassword!.Text = new string('1', 20);
        Assert.Equal(MutiplayerCreateRoomPopup.MaxTextLength, create.inputName.Text.Length);
        Assert.Equal(MutiplayerCreateRoomPopup.MaxTextLength, create.inputPassword.Text.Length);

        // The subject is changed twice, so the first choice has to be switched off again; the
        // count of chosen rows below checks that just one remains.
        foreach (var (list, option) in new[] { (0, "Tiếng Anh"), (0, "Khoa học"), (3, "6 người") })
            TapOnScreen(create.optionRows[list].Single(row => row.txtContent!.Value.StartsWith(option, StringComparison.Ordinal)).toggle!, option);
        Assert.Equal(["Khoa học", "Lớp 1", "5 câu", "6 người"], create.ChoiceLabels.Select(label => label?.Value));
        Assert.Equal(1, create.optionRows[0].Count(row => row.toggle!.IsOn));
        // The outer spaces are dropped on the way: the room is called "Lớp Na".
        create.inputName.Text = "  Lớp Na  ";
        create.CreateRoom();
        WaitFor(() => DerevUdeController.Instance is { } arena && arena.GetRoomInfo() is not null, "the new room");
        Assert.Equal("Lớp Na", DerevUdeController.Instance!.GetRoomInfo()!.RoomName);
        // The saved number is the option's own value, not its row: the list has three rows, 0 to
        // 2, yet 3 is stored. The default of -1 makes a missing key fail.
        Assert.Equal(3, SaveSystem.Instance.GetInt("DerevUde_SUBJECT", -1));
        Assert.Equal(6, SaveSystem.Instance.GetInt("DerevUde_LIMIT_PLAYER", -1));
    }

    [Fact]
    public void A_creation_the_world_refuses_for_want_of_a_ticket_says_so_and_keeps_the_form()
    {
        var lobby = OpenLobby(GameType.DerevUde);
        Run(() => EntryTickets.ForClient(1));
        lobby.Hide();
        ((MultiplayerGamesScreen)MultiplayerGamesControler.Instance!).OpenMutiplayerLobby(GameType.DerevUde, null, false);
        WaitFor(() => lobby.ticketSO?.Value is { Amount: 1 }, "the bought ticket");
        // The form is opened while the ticket is still free, so the client sees no reason to stop
        // and the refusal has to come from the world.
        lobby.CreateRoom();
        var create = lobby.createPopup!;
        // Meanwhile the same account opened a room elsewhere that waits on that ticket.
        Run(() => ServicesManager.APIServices.PostAsync<System.Text.Json.JsonElement>(ZavrinEndPoint.MULTIPLAYER_CREATE_ROOM,
            new { RoomName = "Elsewhere", GameType = 100, Password = "", MaxPlayer = 4, NumberQuestion = 5 }, null, null, true, 3, null));
        create.inputName!.Text = "Lớp Na";
        create.inputPassword!.Text = "sun42";
        create.CreateRoom();
        WaitFor(() => create.txtError!.Value.Length > 0, "the refusal");
        Assert.Equal(TextTerms.Localize("JOIN_ROOM_DO_NOT_ENOUGH_TICKET"), create.txtError!.Value);
        // If the term had no translation and Localize gave back its key, the comparison above
        // would still pass. This one catches a raw key shown to the child.
        Assert.DoesNotContain("TICKET", create.txtError.Value, StringComparison.Ordinal);
        Assert.True(create.GameObject.ActiveSelf);
        // The typed text survives, and the creating flag is down again, so the child can retry
        // from the same form.
        Assert.Equal(("Lớp Na", "sun42", false), (create.inputName.Text, create.inputPassword.Text, create.isCreatingRoom));
        Assert.Null(DerevUdeController.Instance);
    }

    [Fact]
    public void An_invitation_card_names_the_room_s_subject_and_grade_from_the_configuration_and_Nodata_for_what_it_does_not_list()
    {
        OpenLobby(GameType.DerevUde);
        // Subject 1 and grade 3 are both configured, so both get their names.
        Assert.Equal((TextTerms.Localize("ARENA_subject_math"), "Lớp 3"),
            ItemNoticeInviteInfo.Conditions(new InviteRoomResponse { GameType = GameType.DerevUde, Subject = 1, Grade = 3 }));
        // Neither subject 9 nor grade 99 is listed, and each part falls back to NoData.
        Assert.Equal((ItemNoticeInviteInfo.NoData, ItemNoticeInviteInfo.NoData),
            ItemNoticeInviteInfo.Conditions(new InviteRoomResponse { GameType = GameType.DerevUde, Subject = 9, Grade = 99 }));
    }

    [Fact]
    public void The_game_select_shows_each_game_s_picture_and_players_with_the_tournament_badge_on_the_knock_out_game_only()
    {
        // Repeats the first steps of OpenLobby instead of calling it, because that method goes on
        // into a lobby and this test needs to stop at the game select.
        EnterCity();
        WaitFor(() => TcpInitialized.Instance.IsIdentifySuccess, "the realtime connection");
        GameServices.Get<IFunctionCommonService>().DoActionByType(NPCFunctionType.OpenDerevUde).Forget("Opening the arena");
        WaitFor(() => MultiplayerGamesControler.Instance is MultiplayerGamesScreen { MutiplayerGameSelect.Entries.Count: 3 }, "the game select");
        var screen = (MultiplayerGamesScreen)MultiplayerGamesControler.Instance!;
        var entries = screen.MutiplayerGameSelect!.Entries;
        Assert.Equal([GameType.DerevUde, GameType.TypingRace, GameType.DEREVUDE_KNOCKOUT], entries.Select(entry => entry.Info!.GameType));
        Assert.Equal([false, false, true], entries.Select(entry => entry.objEvent!.ActiveSelf));
        Assert.All(entries, entry => Assert.True(entry.objPlayerCount!.ActiveSelf && !entry.objLock!.ActiveSelf));
        Assert.Equal(TextTerms.DEREVUDE_title, entries[0].txtName!.Value);
        // The width tells the game's own picture from whatever stands there before it has loaded.
        WaitFor(() => entries.All(entry => entry.imgIcon!.Sprite?.Texture is { Width: 256 }), "the games' pictures");
        // The badge leaves the knock-out game's picture, its glove, in sight.
        var knockOut = entries[2];
        Assert.False(knockOut.objEvent!.RectTransform!.WorldRect.Overlaps(knockOut.imgIcon!.RectTransform.WorldRect), "the badge covers the game's picture");

        entries[0].BtSelect!.OnClick.Invoke();
        WaitFor(() => screen.MutiplayerLobby!.GameObject.ActiveSelf, "the arena's lobby");
        // The select must give way to the lobby, so the two are not on screen together.
        Assert.False(screen.MutiplayerGameSelect.GameObject.ActiveSelf);
    }

    /// <summary>
    /// The state of each mode row in order, so one comparison shows both which mode is on and that
    /// the other is off.
    /// </summary>
    private static bool[] ModesOn(MutiplayerCreateRoomPopup create) => create.gameModeRows.Select(row => row.toggle!.IsOn).ToArray();

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void A_managers_knock_out_form_takes_one_mode_of_two_and_the_viewer_box_by_taps_and_starts_afresh_each_time(int width, int height)
    {
        Host.Resize(width, height);
        // The manager's role is set on the client alone. It opens the managers' form, but the
        // world still knows the account as a child, which is what brings the refusal later in this
        // test.
        var lobby = OpenLobby(GameType.DEREVUDE_KNOCKOUT, asAdmin: true);
        TapOnScreen(lobby.btnCreateRoomEvent!, "the managers' create button");
        var create = lobby.createPopup!;
        WaitFor(() => create.objEventForm!.ActiveInHierarchy, "the knock-out form");
        Assert.Equal([TextTerms.Localize("DEREVUDE_mode_scored_short"), TextTerms.DEREVUDE_mode_knockout], create.gameModeRows.Select(row => row.txtContent!.Value));
        Assert.Equal([true, false], ModesOn(create));
        Assert.Equal(0, create.gameModeIndex);
        var viewer = create.toggleViewer!;
        Assert.True(viewer.GameObject.ActiveInHierarchy);
        Assert.False(viewer.IsOn);

        // One mode at a time, whichever row was tapped last; a tap on the chosen one keeps it.
        foreach (var (row, index) in new[] { (1, 1), (0, 0), (0, 0), (1, 1) })
        {
            // The taps cover a change each way and a second tap on the chosen row. They end on row
            // 1, the mode that the check after the refusal expects to find kept.
            TapOnScreen(create.gameModeRows[row].toggle!, "mode row " + row);
            Assert.Equal(index, create.gameModeIndex);
            Assert.Equal([index == 0, index == 1], ModesOn(create));
        }
        // The box ticks and unticks, its mark with it.
        foreach (var on in new[] { true, false, true })
        {
            // Ends ticked, for the same later check.
            TapOnScreen(viewer, "the viewer box");
            Assert.Equal(on, viewer.IsOn);
            Assert.Equal(on, viewer.Graphic!.Enabled);
        }

        // The world keeps knock-out rooms to itself: the refusal is told and the form keeps the choices.
        create.inputName!.Text = "Vòng loại";
        TapOnScreen(Create(create), "\"Tạo phòng\"");
        WaitFor(() => create.txtError!.Value.Length > 0, "the refusal");
        Assert.Equal(TextTerms.Localize("ROOM_NEEDS_ADMIN"), create.txtError!.Value);
        Assert.True(create.GameObject.ActiveSelf);
        Assert.Equal((1, true), (create.gameModeIndex, viewer.IsOn));
        Assert.Null(DerevUdeController.Instance);

        // Closed and opened again, the form starts from the first mode with the box clear.
        create.Back();
        WaitFor(() => !create.GameObject.ActiveSelf, "the form to close");
        TapOnScreen(lobby.btnCreateRoomEvent!, "the managers' create button again");
        WaitFor(() => create.objEventForm!.ActiveInHierarchy, "the knock-out form again");
        // Both choices had been moved off their defaults, so finding the defaults here shows that
        // reopening resets them.
        Assert.Equal([true, false], ModesOn(create));
        Assert.Equal((0, false), (create.gameModeIndex, viewer.IsOn));
    }

    [Fact]
    public void The_knock_out_form_shows_no_viewer_box_to_a_child_and_the_arenas_form_no_knock_out_rows()
    {
        // Show is called directly, since the lobby gives a child no button to the knock-out form.
        // The game decides whether the event form appears; the viewer box inside it depends on the
        // player as well.
        var create = OpenLobby(GameType.DerevUde).createPopup!;
        create.Show(GameType.DerevUde);
        Assert.False(create.objEventForm!.ActiveSelf);
        create.Back();
        // Opened on the knock-out game for a child (no button of the lobby leads there), the box stays hidden.
        create.Show(GameType.DEREVUDE_KNOCKOUT);
        Assert.True(create.objEventForm.ActiveInHierarchy);
        Assert.False(create.toggleViewer!.GameObject.ActiveInHierarchy);
    }

    /// <summary>
    /// Finds the form's create button by its object name, which ends in the caption's term. Single
    /// throws when there is no match or more than one, so a renamed or doubled button fails here.
    /// </summary>
    private static Button Create(MutiplayerCreateRoomPopup create) =>
        create.GetComponentsInChildren<Button>().Single(button => button.GameObject.Name == "Button " + LobbyTerms.ROOM_create_button);
}
