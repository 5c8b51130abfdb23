using Microsoft.Data.Sqlite;
using Zavrin.Engine.Core;
using Zavrin.Event.CollectLetterEvent;
using Zavrin.Event.Tournament;
using Zavrin.Game.Tests.Road;
using Zavrin.UIGlobal;

namespace Zavrin.Game.Tests.Events;

/// <summary>The events as a child meets them against the local world: the screen from the HUD, letter boxes in the city, words and a tournament.</summary>
public sealed class EventRoadTests : GameRoadTest
{
    protected override bool WorldFollowsFrames => true;

    private static EventController? Screen => EngineObject.FindObjectsByType<EventController>().FirstOrDefault(s => s.IsAlive() && s.GameObject.ActiveInHierarchy);

    /// <summary>The device clock moved on by the test.</summary>
    /// <summary>The rating the world asks for once the child has been online long enough, closed with the pointer.</summary>
    private void CloseTheRatingAsked()
    {
        WaitFor(() => PopupRating.Instance is { IsDestroyed: false } p && p.GameObject.ActiveInHierarchy, "the rating popup");
        TapOnScreen(PopupRating.Instance!.btnClose, "the rating's close");
        WaitFor(() => PopupRating.Instance is not { IsDestroyed: false, GameObject.ActiveInHierarchy: true }, "the rating popup to close");
    }

    private sealed class ShiftedClock : TimeProvider
    {
        public TimeSpan Offset { get; set; }

        public override DateTimeOffset GetUtcNow() => System.GetUtcNow() + Offset;
    }

    private EventController OpenScreen()
    {
        UIGlobalScreen.Instance!.BtnEvent!.OnClick.Invoke();
        WaitFor(() => Screen is { Rows.Count: > 0 } s && s.CurrentEventDetail is not null, "the event screen with its first event shown");
        return Screen!;
    }

    [Fact]
    public void The_screen_lists_the_events_page_by_page_with_their_states_and_drops_one_whose_rewards_end()
    {
        var clock = new ShiftedClock();
        Seam(EventClock.Use(clock));
        EnterCity();
        WaitFor(() => Letter3DManager.Instance!.Starting is { IsCompleted: true }, "the city's first event list");
        EventApi.Instance.SetPageSize(4);
        var screen = OpenScreen();
        // The plain button shows the first event, in its kind's panel.
        Assert.Equal("ev-letters-spring", screen.SelectedRow!.GetId());
        Assert.IsType<CollectLetterEventDetail>(screen.CurrentEventDetail);
        // Four rows fit without scrolling, so the list's last row is in view at once and the next page comes.
        WaitFor(() => screen.Rows.Count == 8, "the second page");
        Assert.Equal(["ev-letters-spring", "ev-daily-login", "ev-quiz-cup", "ev-letters-soon", "ev-login-last-day", "ev-letters-ended",
            "event-sessional-spring", "event-exchange-harvest"],
            screen.Rows.Select(r => r.GetId()));
        NextFrame();
        Assert.Equal([EventPhase.Running, EventPhase.Running, EventPhase.Upcoming, EventPhase.Upcoming, EventPhase.EndingSoon, EventPhase.Ended,
            EventPhase.Running, EventPhase.Running],
            screen.Rows.Select(r => r.Phase));
        Assert.True(screen.Rows[5].disable!.ActiveSelf);
        // Beside its "ended" badge, the ended event counts down to the end of its gifts, not to an end already past.
        Assert.Equal(TextTerms.EVENT_status_ended, screen.Rows[5].textStatus!.Value);
        Assert.Matches(@"^Còn \d\d : \d\d : \d\d để nhận quà$", screen.Rows[5].txtTimeEvent!.Value);
        Assert.True(EventApi.Instance.CheckHasLastItem());

        // A day on, the ended event's rewards are over and the one ending today has ended: both leave the list.
        clock.Offset = TimeSpan.FromHours(21);
        WaitFor(() => screen.Rows.Count == 6, "the over events to leave");
        Assert.DoesNotContain(screen.Rows, r => r.GetId() is "ev-letters-ended" or "ev-login-last-day");
        screen.RaiseButtonBack();
        WaitFor(() => Screen is null && UIGlobalScreen.Instance!.IsShown, "the screen to close and the HUD to come back");
        Settle();
    }

    [Fact]
    public void A_letter_box_appears_in_the_city_is_picked_up_once_and_a_word_trades_to_its_cap()
    {
        EnterCity();
        var letters = Letter3DManager.Instance!;
        WaitFor(() => letters.Spawners.ContainsKey("ev-letters-spring"), "the letter event's spawner");
        // The event's cycle is 20 s: three boxes come with each.
        GameTimeUntil(() => letters.Boxes.Count >= 3, "the first boxes", 40);
        var box = letters.Boxes[0];
        Assert.Contains(box.LetterId, (string[])["LETTER_C", "LETTER_A", "LETTER_T", "LETTER_S", "LETTER_U"]);
        Assert.Equal(36, box.objectId.Length);
        // Two quick taps: one report.
        box.PickUp();
        box.PickUp();
        WaitFor(() => !letters.Boxes.Contains(box), "the box to open and go");
        Assert.Equal(1L, Scalar("SELECT count FROM event_letters WHERE user_id = $u AND object_id = $o", ("$u", User.Value!.Id!), ("$o", box.LetterId)));
        Assert.Equal(1L, Scalar("SELECT COUNT(*) FROM event_letter_boxes WHERE user_id = $u", ("$u", User.Value!.Id!)));

        // With letters for three CATs held, CAT trades three times and then its button stays off.
        foreach (var letter in (string[])["LETTER_C", "LETTER_A", "LETTER_T"])
        {
            Scalar("""
                INSERT INTO event_letters (user_id, event_id, object_id, count) VALUES ($u, 'ev-letters-spring', $o, 3)
                ON CONFLICT (user_id, event_id, object_id) DO UPDATE SET count = 3
                """, ("$u", User.Value!.Id!), ("$o", letter));
        }
        var screen = OpenScreen();
        var panel = (CollectLetterEventDetail)screen.CurrentEventDetail!;
        var cat = (CollectLetterEventMissionItem)panel.Missions.Single(m => m.Model!.Id == "word-cat");
        Assert.All(cat.Letters, l => Assert.True(l.Active));
        var gold = Scalar("SELECT gold FROM accounts WHERE id = $u", ("$u", User.Value!.Id!));
        for (var trade = 1; trade <= 3; trade++)
        {
            Assert.True(cat.buttonExchange!.Interactable);
            cat.buttonExchange.OnClick.Invoke();
            WaitFor(() => cat.remainExchange!.Value == trade + "/3", "trade " + trade);
        }
        Assert.False(cat.buttonExchange!.Interactable);
        // The word keeps all its tiles, greyed, once its letters are spent.
        Assert.Equal(["LETTER_C", "LETTER_A", "LETTER_T"], cat.Letters.Select(l => l.Id));
        Assert.All(cat.Letters, l => Assert.False(l.Active));
        Assert.Equal(0, panel.Held.Single(h => h.Id == "LETTER_C").Amount);
        Assert.Equal(gold + 600, Scalar("SELECT gold FROM accounts WHERE id = $u", ("$u", User.Value!.Id!)));
        Settle();
    }

    [Fact]
    public void The_first_days_log_in_gift_shows_its_reward_and_the_gold_it_paid()
    {
        EnterCity();
        PointerTap(UIGlobalScreen.Instance!.BtnEvent!);
        WaitFor(() => Screen is { Rows.Count: > 0 } s && s.CurrentEventDetail is not null, "the event screen");
        PointerTap(Screen!.Rows.First(r => r.GetId() == "ev-daily-login").btn!);
        WaitFor(() => Screen!.CurrentEventDetail is CollectLetterEventDetail { Missions.Count: > 0 } d && d.Missions[0].Model?.EventId == "ev-daily-login",
            "the log-in gifts");
        var first = ((CollectLetterEventDetail)Screen!.CurrentEventDetail!).Missions.First(m => m.Model!.Id == "login-day-1");
        var gold = User.TotalGold.Value;

        PointerTap(first.buttonExchange!);
        // The world pays the day and tells the child of it: the reward popup, and the display's gold.
        WaitFor(() => EngineObject.FindObjectsByType<EventRewardPopup>().Any(p => p.IsAlive() && p.GameObject.ActiveInHierarchy), "the day's reward");
        var reward = EngineObject.FindObjectsByType<EventRewardPopup>().First(p => p.IsAlive() && p.GameObject.ActiveInHierarchy);
        Assert.Equal([(0, 50L)], reward.Rewards.Select(r => (r.RewardType, r.Amount)));
        WaitFor(() => User.TotalGold.Value == gold + 50, "the gold the day paid");
        WaitFor(() => !first.buttonExchange!.Interactable, "the day's button to go grey");
        Settle();
    }

    [Fact]
    public void A_closed_rounds_place_reaches_the_child_as_its_reward_popups_and_the_gold_it_paid()
    {
        EnterCity();
        WaitFor(() => TcpInitialized.Instance.IsIdentifySuccess, "the realtime connection");
        var me = User.Value!.Id!;
        // The child's registration and first-round result as the world's room recorded them: third behind the two seeded players.
        Scalar("INSERT INTO event_registrations (event_id, user_id, registered_at) VALUES ('ev-quiz-cup', $u, '2026-01-01T00:00:00Z')", ("$u", me));
        Scalar("""
            INSERT INTO event_round_results (event_id, round_id, user_id, point, corrects, count_match, played_at)
            VALUES ('ev-quiz-cup', 'cup-round-1', $u, 700, 5, 1, '2026-01-01T00:00:00Z')
            """, ("$u", me));
        var gold = User.TotalGold.Value;

        // The round ends five hours on: the world pays the third place and tells it, one popup a notice. (So long
        // online, the world also asks for a rating, over everything: the child closes it.)
        WorldClock.Skip(TimeSpan.FromHours(5.1));
        CloseTheRatingAsked();
        var shown = new List<(int, string?, long)>();
        for (var i = 0; i < 3; i++)
        {
            EventRewardPopup? popup = null;
            WaitFor(() => (popup = EngineObject.FindObjectsByType<EventRewardPopup>().FirstOrDefault(p => p.IsAlive() && p.GameObject.ActiveInHierarchy)) is not null,
                "the place's reward popup " + (i + 1));
            shown.AddRange(popup!.Rewards.Select(r => (r.RewardType, r.RewardType == 2 ? r.ItemId : null, r.Amount)));
            TapOnScreen(popup.btnClose!, "the reward's close");
            WaitFor(() => !popup.IsAlive(), "the reward popup to close");
        }
        Assert.Equal([(0, null, 200L), (1, null, 40L), (2, "box-gift-2", 1L)], shown);
        WaitFor(() => User.TotalGold.Value == gold + 200, "the gold the place paid");
        Assert.Equal(gold + 200, Scalar("SELECT gold FROM accounts WHERE id = $u", ("$u", me)));
        Settle();
    }

    [Fact]
    public void A_single_rounds_ranking_follows_the_room_chosen_and_its_rows_wear_avatars()
    {
        // Three and a half hours on, the cup's first round, a Single one with two rooms, has begun (its rooms open at
        // four hours): its ranking opens.
        var clock = new ShiftedClock();
        Seam(EventClock.Use(clock));
        EnterCity();
        clock.Offset = TimeSpan.FromHours(3.5);
        WorldClock.Skip(clock.Offset);
        // So long online, the world asks for a rating over everything: the child closes it before going on.
        CloseTheRatingAsked();
        var panel = SelectCup(OpenScreen());
        WaitFor(() => panel.LastSetUp == TournamentSetUp.BeforeRoomOpen && panel.btnRanking!.Interactable, "the round under way");
        PointerTap(panel.btnRanking!);
        var board = Screen!.leaderBoard!;
        WaitFor(() => board.GameObject.ActiveInHierarchy && board.Loading is { IsCompleted: true } && board.Rows.Count > 0, "the first room's ranking");
        var rooms = panel.Dto!.TournamentEvent!.rounds![0].matches!;
        Assert.Equal(["Trận 1", "Trận 2"], rooms.Select(m => m.name));
        Assert.Equal((rooms[0].id, "Trận 1"), (board.CurrentRoomId, board.dropdownRoomID!.CaptionText!.Value));
        // The seed's players read as names, each row with its player's figure: the row's own look, else the default frame and clothes.
        Assert.Equal(["An", "Minh", "Lily", "Khoa"], board.Rows.Select(r => r.txtName!.Value));
        Assert.All(board.Rows, r => Assert.True(r.avatarDisplay is { GameObject.ActiveInHierarchy: true }, r.Data!.DisplayName + " has no avatar"));
        var look = LeaderBoardTournamentItem.AvatarOf(board.Rows[0].Data!);
        Assert.Equal(LeaderBoardTournamentItem.DefaultFrame, look.AvatarFrameUniqueName);
        Assert.Equal(LeaderBoardTournamentItem.DefaultEquipments, look.Equipments!);
        var own = LeaderBoardTournamentItem.AvatarOf(new LeaderBoardTournamentDTO { AvatarFrameUniqueName = "frame-star", Equipments = ["hat-sun"] });
        Assert.Equal(("frame-star", "User"), (own.AvatarFrameUniqueName, own.DisplayName));
        Assert.Equal(["hat-sun"], own.Equipments!);
        var away = board.Rows.First(r => r.Data!.Status == TournamentRankStatusEnum.EXIT);
        Assert.Equal(("-", EventTerms.TOURNAMENT_give_up), (away.Rank, away.Mark));

        // The second room, chosen in the list: the world answers with that room's own players, in the same round.
        PointerTap(board.dropdownRoomID);
        WaitFor(() => board.dropdownRoomID.IsExpanded && board.dropdownRoomID.Rows.Count == 2, "the rooms' list");
        PointerTap(board.dropdownRoomID.Rows[1]);
        WaitFor(() => board.CurrentRoomId == rooms[1].id && board.Loading is { IsCompleted: true } && board.Rows.Count > 0, "the second room's ranking");
        Assert.Equal("Trận 2", board.dropdownRoomID.CaptionText.Value);
        Assert.False(board.dropdownRoomID.IsExpanded);
        Assert.Equal(["Hà", "Tuấn", "Mai", "Sam"], board.Rows.Select(r => r.txtName!.Value));
        Assert.Equal(["1", "2", "3", "-"], board.Rows.Select(r => r.Rank));
        Settle();
    }

    [Fact]
    public void The_letter_that_completes_a_word_is_cheered_once()
    {
        EnterCity();
        var letters = Letter3DManager.Instance!;
        GameTimeUntil(() => letters.Boxes.Count(b => b.LetterId != "LETTER_U") >= 2, "two boxes with letters of the running event's words", 80);
        var boxes = letters.Boxes.Where(b => b.LetterId != "LETTER_U").Take(2).ToList();
        // Plenty of every letter but the first box's: that box's letter completes the words that lack it.
        foreach (var letter in ((string[])["LETTER_C", "LETTER_A", "LETTER_T", "LETTER_S"]).Where(l => l != boxes[0].LetterId))
        {
            Scalar("INSERT INTO event_letters (user_id, event_id, object_id, count) VALUES ($u, 'ev-letters-spring', $o, 5)",
                ("$u", User.Value!.Id!), ("$o", letter));
        }
        var cheers = PopupManager.Instance.popupCongrationCollectLetter;
        Assert.Null(cheers.Cache);
        boxes[0].PickUp();
        WaitFor(() => letters.CheckingWords is { IsCompleted: true } && cheers.Cache is not null, "the cheer for the completed word");
        var cheer = cheers.Cache!;
        Assert.Contains(cheer.Shown, ((string[])["CAT", "SAT", "AT"]).Select(w => TextTerms.COMMON_you_have_picked_up + " 1 " + w));
        GameTimeUntil(() => !cheer.GameObject.ActiveSelf, "the cheer to fade out by itself", 10);

        // Every word is ready now: the next letter completes nothing new, so no second cheer.
        var firstCheck = letters.CheckingWords;
        WaitFor(() => !letters.Boxes.Contains(boxes[0]), "the first box to open and go");
        boxes[1].PickUp();
        WaitFor(() => letters.CheckingWords != firstCheck && letters.CheckingWords is { IsCompleted: true }, "the second letter's check");
        Assert.Same(cheer, cheers.Cache);
        Assert.False(cheer.GameObject.ActiveSelf);
        Settle();
    }

    [Fact]
    public void A_gift_chosen_in_the_selection_popup_is_granted_once_by_the_world()
    {
        EnterCity();
        var me = User.Value!.Id!;
        Scalar("INSERT INTO sessional_points (user_id, event_id, points, earned, updated_at) VALUES ($u, 'event-sessional-spring', 100, 100, '2026-01-01T00:00:00Z')",
            ("$u", me));
        BaseEventDto? sessional = null;
        Run(async () => sessional = await EventApi.Instance.GetEventContent("event-sessional-spring", EventType.Sessional));
        var gifts = sessional!.SessionalEvent!.sessionalRewardUserDto!;
        var popup = PopupManager.Instance.ShowPopupSelectReward(gifts, "event-sessional-spring")!;
        NextFrame();
        Assert.Equal(gifts.Count, popup.Cells.Count);
        Assert.False(popup.btnReward!.Interactable);

        // Choosing presses one cell at a time; the take button buys the last one chosen, and a second press sends nothing more.
        var lamp = popup.Cells.Single(c => c.Data!.ItemId == "lamp-star");
        popup.Cells.First(c => c != lamp).btn!.OnClick.Invoke();
        lamp.btn!.OnClick.Invoke();
        Assert.Equal([lamp], popup.Cells.Where(c => !c.btn!.Interactable));
        popup.btnReward.OnClick.Invoke();
        var taking = popup.Taking!;
        popup.btnReward.OnClick.Invoke();
        WaitFor(() => taking.IsCompleted && popup.Taking!.IsCompleted, "the gift to be taken");
        Assert.False(popup.GameObject.ActiveSelf);
        Assert.True(lamp.Data!.IsOwned);
        Assert.Equal(40L, Scalar("SELECT points FROM sessional_points WHERE user_id = $u", ("$u", me)));
        var lamps = Scalar("SELECT COALESCE(SUM(amount), 0) FROM inventory WHERE user_id = $u AND item_id = 'lamp-star'", ("$u", me));
        Assert.True(lamps > 0);

        // The same gift offered again from a stale list: the world refuses it, and nothing is paid or granted twice.
        popup = PopupManager.Instance.ShowPopupSelectReward(gifts, "event-sessional-spring")!;
        NextFrame();
        lamp = popup.Cells.Single(c => c.Data!.ItemId == "lamp-star");
        lamp.btn!.OnClick.Invoke();
        popup.btnReward!.OnClick.Invoke();
        WaitFor(() => popup.Taking is { IsCompleted: true }, "the refusal");
        Assert.True(popup.GameObject.ActiveSelf);
        Assert.False(lamp.Data!.IsOwned);
        Assert.Equal(1L, Scalar("SELECT COUNT(*) FROM sessional_gifts WHERE user_id = $u", ("$u", me)));
        Assert.Equal(40L, Scalar("SELECT points FROM sessional_points WHERE user_id = $u", ("$u", me)));
        Assert.Equal(lamps, Scalar("SELECT COALESCE(SUM(amount), 0) FROM inventory WHERE user_id = $u AND item_id = 'lamp-star'", ("$u", me)));
        Settle();
    }

    [Fact]
    public void A_tournament_opens_on_registration_and_registering_keeps_the_rules_and_lists_the_child_in_the_ranking()
    {
        EnterCity();
        var screen = OpenScreen();
        screen.Rows.Single(r => r.GetId() == "ev-quiz-cup").btn!.OnClick.Invoke();
        WaitFor(() => screen.CurrentEventDetail is TournamentEventDetail { LastSetUp: TournamentSetUp.OpenTime }, "the tournament in its registration phase");
        var panel = (TournamentEventDetail)screen.CurrentEventDetail!;
        Assert.StartsWith(TextTerms.TOURNAMENT_countdown_to_registration_deadline.Replace("{0}", string.Empty, StringComparison.Ordinal).Trim(), panel.timeCountDown!.Value, StringComparison.Ordinal);
        Assert.DoesNotContain("{0}", panel.timeCountDown.Value, StringComparison.Ordinal);
        Assert.Equal("Cúp đố vui - " + TextTerms.COMMON_round + " 1", panel.title!.Value);
        Assert.True(panel.buttonRegister!.GameObject.ActiveSelf);
        Assert.False(panel.buttonDetail!.GameObject.ActiveSelf);
        panel.buttonRegister.OnClick.Invoke();
        WaitFor(() => !panel.buttonRegister.GameObject.ActiveSelf, "the registration");
        Assert.True(panel.buttonDetail.GameObject.ActiveSelf);
        Assert.True(panel.Dto!.TournamentEvent!.registered);
        Settle();
    }

    private TournamentEventDetail SelectCup(EventController screen)
    {
        screen.Rows.Single(r => r.GetId() == "ev-quiz-cup").btn!.OnClick.Invoke();
        WaitFor(() => screen.CurrentEventDetail is TournamentEventDetail { Dto.Id: "ev-quiz-cup" }, "the tournament's panel");
        return (TournamentEventDetail)screen.CurrentEventDetail!;
    }

    [Fact]
    public void A_registered_child_joins_the_free_round_from_the_panel_plays_it_against_bots_and_is_ranked_in_its_leaderboard()
    {
        var clock = new ShiftedClock();
        Seam(EventClock.Use(clock));
        EnterCity();
        Run(() => Minigames.QuizArena.EntryTickets.ForClient());
        WaitFor(() => TcpInitialized.Instance.IsIdentifySuccess, "the realtime connection");
        var screen = OpenScreen();
        var panel = SelectCup(screen);
        WaitFor(() => panel.LastSetUp == TournamentSetUp.OpenTime, "the registration phase");
        panel.buttonRegister!.OnClick.Invoke();
        WaitFor(() => !panel.buttonRegister.GameObject.ActiveSelf, "the registration");

        // Seven and a half hours on, the Free round's first play session runs, on the device and in the world.
        clock.Offset = TimeSpan.FromHours(7.5);
        WorldClock.Skip(clock.Offset);
        screen.RaiseButtonBack();
        WaitFor(() => Screen is null, "the screen to close");
        screen = OpenScreen();
        panel = SelectCup(screen);
        WaitFor(() => panel.LastSetUp == TournamentSetUp.MatchOpen, "the play session");
        Assert.True(panel.buttonJoin!.GameObject.ActiveSelf);
        panel.buttonJoin.OnClick.Invoke();
        WaitFor(() => DerevUdeController.Instance is { } arena && arena.GetRoomInfo() is not null, "the round's knock-out room");
        var arena = DerevUdeController.Instance!;
        Assert.Equal("ev-quiz-cup", arena.GetRoomInfo()!.EventId);

        // The room starts by itself with bots in the free places; the child takes the first answer of each question.
        var answers = arena.Gameplay!.derevUdeGroupAnswers!;
        var seen = new HashSet<string>();
        bool Ended() => arena.derevudeEndGame is { } end
            && (end.popupResult?.GameObject.ActiveSelf == true || end.popupResultEventKnockOut?.GameObject.ActiveSelf == true);
        while (!Ended())
        {
            FramesUntil(() => Ended() || (answers.GetQuestionId() is { Length: > 0 } id && !seen.Contains(id) && answers.NumberOfAnswers > 0),
                "the next question or the end", TimeSpan.FromSeconds(60));
            if (Ended())
                break;
            seen.Add(answers.GetQuestionId());
            Assert.Contains(arena.GetUserInfoInGame().Keys, id => id.StartsWith("bot", StringComparison.Ordinal));
            answers.answers[0].btn!.OnClick.Invoke();
            answers.btnConfirm!.OnClick.Invoke();
        }
        Assert.NotEmpty(seen);
        var mine = arena.GetDerevUdeUserInfo(arena.GetMyId())!;

        // The world wrote the child's result into the round's leaderboard, once.
        LeaderBoardTournamentRespone? board = null;
        Run(async () => board = await APIMasterCall.GetLeaderBoardTournamentModeFree("ev-quiz-cup", "cup-round-2"));
        var row = board!.leaderboard!.Single(r => r.UserId == User.Value!.Id);
        Assert.Equal((mine.score, 1), (row.Point, row.CountMatch));
        Assert.Equal(1L, Scalar("SELECT COUNT(*) FROM event_round_results WHERE user_id = $u", ("$u", User.Value!.Id!)));
        // The child's battle log of the round lists the room just played, with the child's score in it.
        GetTournamentRoundBattleLogResult? log = null;
        Run(async () => log = await APIMasterCall.GetBattleLogTournament("ev-quiz-cup", "cup-round-2", User.Value!.Id));
        var played = Assert.Single(log!.Leaderboard!, room => room.Key == arena.GetRoomInfo()!.RoomId);
        Assert.Equal(mine.score, played.Value.Single(r => r.UserId == User.Value!.Id).Point);
        Settle();
    }

    private long Scalar(string sql, params (string Name, object Value)[] parameters)
    {
        using var connection = new SqliteConnection("Data Source=" + Path.Combine(WorldFolder, "localworld.db") + ";Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        foreach (var (name, value) in parameters)
            command.Parameters.AddWithValue(name, value);
        return Convert.ToInt64(command.ExecuteScalar() ?? 0L, System.Globalization.CultureInfo.InvariantCulture);
    }
}
