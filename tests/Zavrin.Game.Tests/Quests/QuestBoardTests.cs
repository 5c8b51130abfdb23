using Zavrin.Engine.Core;
using Zavrin.Engine.Rendering;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Images;
using Zavrin.Game.Tests.Road;
using Zavrin.Game.Tests.Tutorials;
using Zavrin.UiKit;

namespace Zavrin.Game.Tests.Quests;

/// <summary>The quest board reached as a child reaches it: from the city's display, through the mini quest list, with real clicks.</summary>
public sealed class QuestBoardTests : GameRoadTest
{
    private static MiniQuestScreen? Mini => EngineObject.FindObjectsByType<MiniQuestScreen>().FirstOrDefault(s => s.IsAlive() && s.GameObject.ActiveInHierarchy);

    // The display comes back as a new one when the board's scene closes: the test goes on once the old one is gone and
    // the new one's list has loaded (its presenter has started, so its buttons act).
    private static bool DisplayBack() => OnlyNewDisplay() && Mini is { scroller.Items.Count: > 0 };

    private static bool OnlyNewDisplay() => EngineObject.FindObjectsByType<MiniQuestScreen>().Count(s => s.IsAlive() && !s.IsDestroyed) == 1;

    private static QuestScreen? Board => EngineObject.FindObjectsByType<QuestScreen>().FirstOrDefault(s => s.IsAlive() && s.GameObject.ActiveInHierarchy);

    private static EventRewardPopup? Reward => Shown<EventRewardPopup>();

    private long Owned(string itemId) =>
        new WorldRecords(WorldFolder, () => User.Value!.Id!).Scalar("SELECT COALESCE(SUM(amount), 0) FROM inventory WHERE user_id = $id AND item_id = '" + itemId + "'");

    private static T? Shown<T>() where T : Component =>
        EngineObject.FindObjectsByType<T>().FirstOrDefault(s => s.IsAlive() && s.GameObject.ActiveInHierarchy);

    // The sample source lives as long as the process: each test starts from its four quests in progress.
    public QuestBoardTests() => FakeApi.Instance.questDtos = new FakeApi().questDtos;

    private void Click(Button button)
    {
        Assert.True(button.GameObject.ActiveInHierarchy && button.Interactable, button.GameObject.Name + " can be pressed");
        // A tap spans three frames: a reply landing in them opens or closes its loading overlay over the button, which
        // then takes the press or the release and the tap is lost. So the tap waits until no call is unanswered.
        Settle();
        // A screen that slides in moves its buttons between the press and the release: the tap waits until the
        // button has stood still for a few frames, as a child's eye does.
        var still = 0;
        var last = button.GameObject.RectTransform!.WorldRect;
        try
        {
            WaitFor(() =>
            {
                var now = button.GameObject.RectTransform!.WorldRect;
                still = now == last ? still + 1 : 0;
                last = now;
                return still >= 3 && OnTop(button);
            }, button.GameObject.Name + " standing still under the pointer, with no popup or overlay over it");
        }
        catch (TimeoutException timeout)
        {
            var hits = Zavrin.Engine.UI.Events.EventSystem.Current.RaycastAll(button.GameObject.RectTransform!.WorldRect.Center);
            throw new TimeoutException(timeout.Message + " On top: " + string.Join(" > ", hits.Take(3).Select(h => Path(h.GameObject.Transform))), timeout);
        }
        Host.Input.Click(button.GameObject.RectTransform!.WorldRect.Center);
        Host.Step(2);
    }

    /// <summary>One tap on the button in the first frame that draws it shown and enabled, with no wait for the screen to settle.</summary>
    private void TapAtOnce(Func<Button?> find)
    {
        WaitFor(() => find() is { } shown && shown.GameObject.ActiveInHierarchy && shown.Interactable, "the button shown and enabled");
        Host.Input.Click(find()!.GameObject.RectTransform!.WorldRect.Center);
        Host.Step(3);
    }

    /// <summary>A tap on a ring card where the ring's camera shows it.</summary>
    private void Tap(ButtonSelectQuestEntrust card)
    {
        var camera = Camera.Main!;
        Assert.Equal("EntrustCamera", camera.GameObject.Name);
        var screen = camera.WorldToScreenPoint(card.Transform.Position);
        var point = new System.Numerics.Vector2(screen.X, screen.Y);
        // A 3D card takes the tap only where no interface element stands over it: a notice the world sends late may.
        WaitFor(() => Zavrin.Engine.UI.Events.EventSystem.Current.RaycastAll(point).Count == 0, "the card at " + point + " uncovered");
        Host.Input.Click(point);
        Host.Step(4);
    }

    private static string Plain(string rich) => System.Text.RegularExpressions.Regex.Replace(rich, "</?color[^>]*>", string.Empty);

    private static string Path(Transform at) => at.Parent is { } parent ? Path(parent) + "/" + at.GameObject.Name : at.GameObject.Name;

    private static bool OnTop(Button button)
    {
        var hits = Zavrin.Engine.UI.Events.EventSystem.Current.RaycastAll(button.GameObject.RectTransform!.WorldRect.Center);
        return hits.Count > 0 && (hits[0].GameObject == button.GameObject || hits[0].GameObject.Transform.IsChildOf(button.Transform));
    }

    [Fact]
    public void The_mini_list_opens_the_board_whose_actions_move_a_quest_from_in_progress_to_claimed_and_gone()
    {
        EnterCity();
        WaitFor(() => Mini is { scroller.Items.Count: 4 }, "the mini list's four sample quests");
        Assert.Contains("Đã chơi:</color> <color=#FFEA00>0/5", Mini!.scroller.Items[0].txtContent.Value, StringComparison.Ordinal);
        Click(Mini.btnExpand);
        WaitFor(() => Mini.Expanded, "the unfolded list");

        Click(Mini.btnOpenQuest);
        WaitFor(() => Board is { scrollerProgress.Items.Count: 4 }, "the board on its Day tab");
        var board = Board!;
        Assert.False(board.btnTabDay.Interactable);
        Assert.All(board.TabButtons.Where(t => t != board.btnTabDay), t => Assert.True(t.Interactable));
        Assert.Equal("Đang thực hiện(4)", board.tmpNumberProgress.Value);
        Assert.Equal("Có thể nhận(0)", board.tmpNumberDone.Value);
        Assert.Equal("Thi đấu bắn bóng", board.tmpTitleContent.Value);
        // The display's list names a quest's kind as the board's open tab does, and the board's row counts the quest's
        // steps in words, apart from the progress its detail counts.
        var openTab = board.TabButtons.Single(t => !t.Interactable).GameObject.GetComponentInChildren<Zavrin.Engine.UI.Typography.Text>()!.Value;
        Assert.StartsWith("<color=#FFA400>[" + openTab + "]</color>", Mini.scroller.Items[0].txtContent.Value, StringComparison.Ordinal);
        Assert.Equal("Thi đấu bắn bóng\n" + QuestTerms.Step(1, 2), Plain(board.scrollerProgress.Items[0].tmpContents[0].Value));
        Assert.EndsWith("- Hoàn thành: 0/5", board.tmpTarget.Value, StringComparison.Ordinal);
        Assert.True(board.btnGoTo.GameObject.ActiveSelf && board.btnCancelQuest.GameObject.ActiveSelf);
        Assert.False(board.btnClaim.GameObject.ActiveSelf);
        Assert.False(board.tmpTimeProgress.GameObject.ActiveSelf);

        // Go to: the quest is complete and waits in the claimable list; the mini list drops it from the same reload.
        Click(board.btnGoTo);
        WaitFor(() => board.scrollerDone.Items.Count == 1 && Mini.scroller.Items.Count == 3, "the quest moved to the claimable list");
        Assert.Equal("Có thể nhận(1)", board.tmpNumberDone.Value);
        Click(board.scrollerDone.Items[0].Btn);
        WaitFor(() => board.btnClaim.GameObject.ActiveSelf, "the claimable quest selected");
        Assert.False(board.btnGoTo.GameObject.ActiveSelf || board.btnCancelQuest.GameObject.ActiveSelf);

        // The child played the quest's five matches today, as the world counted them: the claim pays what the detail
        // showed, into the world's inventory, and says so.
        PlayedToday(gameType: 1, runs: 5);
        var shown = Cards(board).Select(card => (card.Data!.ItemId, card.Data.Amount)).ToList();
        Assert.Equal([("ticket-minigame", 4L), ("cookie", 4L)], shown);
        var owned = shown.Select(item => Owned(item.ItemId!)).ToList();
        Click(board.btnClaim);
        WaitFor(() => Reward is not null, "what the claim paid");
        Assert.Equal(shown, Reward!.Rewards.Select(r => (r.ItemId, r.Amount)));
        Assert.Equal(owned.Zip(shown, (had, item) => had + item.Amount), shown.Select(item => Owned(item.ItemId!)));
        WaitFor(() => Reward.btnClose!.GameObject.ActiveInHierarchy, "the claim once the rewards are all shown");
        Click(Reward.btnClose!);
        WaitFor(() => board.scrollerDone.Items.Count == 0, "the claimed quest gone");
        Assert.Equal(3, board.scrollerProgress.Items.Count);
        Assert.DoesNotContain(board.scrollerProgress.Data, q => q.Name == "Thi đấu bắn bóng");

        // Cancel takes the selected quest off the board; the tabs keep listing what is left.
        Click(board.btnCancelQuest);
        WaitFor(() => board.scrollerProgress.Items.Count == 2, "the cancelled quest gone");
        Click(board.btnTabMain);
        WaitFor(() => board.btnTabDay.Interactable, "the Main tab chosen");
        Host.Step(20);
        Assert.Equal(2, board.scrollerProgress.Items.Count);
        Assert.False(board.btnTabMain.Interactable);

        Click(board.btnClose);
        WaitFor(() => Board is null && !SceneGameManager.Instance.ContainScene(SceneNameConfig.QUEST) && DisplayBack(), "the board closed");

        // A tap on a summary performs that quest; reopening the board shows it claimable, on the Day tab again.
        // The quest performed is the one whose summary goes from the list (the list may re-lay its rows meanwhile).
        var before = Mini!.scroller.Items.Select(item => item.QuestId).ToList();
        // The child taps a summary the list shows once it has settled: the list re-lays its rows as they load, and
        // one out of its view lies under the bar.
        Settle();
        Button? inView = null;
        var settled = 0;
        WaitFor(() =>
        {
            var now = Mini.scroller.Items.Select(item => item.btnQuestMini).FirstOrDefault(OnTop);
            settled = now is not null && ReferenceEquals(now, inView) ? settled + 1 : 0;
            inView = now;
            return settled >= 5;
        }, "a summary in view, settled");
        Host.Input.Click(inView!.GameObject.RectTransform!.WorldRect.Center);
        Host.Step(2);
        WaitFor(() => Mini.scroller.Items.Count == 1, "the performed quest dropped from the mini list");
        var tapped = Assert.Single(before.Except(Mini.scroller.Items.Select(item => item.QuestId)));
        Click(Mini.btnOpenQuest);
        WaitFor(() => Board is { scrollerDone.Items.Count: 1 }, "the board again");
        Assert.Equal(tapped, Board!.scrollerDone.Items[0].Data!.Id);
        Assert.False(Board.btnTabDay.Interactable);
        // The open tab reads as chosen: in its own colour, not faded like a disabled button.
        Assert.Equal(UiTheme.Orange.Fill, Board.btnTabDay.GetComponent<Image>()!.Color);
        Assert.Equal(Color.White, Board.btnTabDay.GetComponent<Image>()!.TintColor);
        Assert.All(Board.TabButtons.Where(t => t != Board.btnTabDay), t => Assert.Equal(UiTheme.Blue.Fill, t.GetComponent<Image>()!.Color));
        Settle();
    }

    [Fact]
    public void Every_reward_card_of_the_sample_quests_shows_its_items_picture_and_amount()
    {
        var board = OpenBoard();
        var quests = board.scrollerProgress.Data.ToList();
        foreach (var quest in quests)
        {
            // The board opens on its first quest, whose button stays pressed; the others are chosen by a tap.
            if (board.tmpTitleContent.Value != quest.Name)
                Click(board.scrollerProgress.Items.First(row => row.Data!.Id == quest.Id).Btn);
            WaitFor(() => board.tmpTitleContent.Value == quest.Name, quest.Name + "'s detail");
            WaitFor(() => Cards(board).Count == quest.Reward!.Count && Cards(board).All(card => card.imgItem is { GameObject.ActiveSelf: true, Sprite: not null } icon
                && icon.Color == Color.White), quest.Name + "'s reward cards with their pictures");
            // A single one says no number.
            Assert.Equal(quest.Reward!.Select(r => (r.ItemId, r.Amount >= 2 ? "x" + r.Amount : null)),
                Cards(board).Select(card => (card.Data!.ItemId, card.txtAmount!.GameObject.ActiveSelf ? card.txtAmount.Value : null)));
        }
        Settle();
    }

    [Fact]
    public void A_claim_of_a_quest_the_world_did_not_count_is_refused_in_words_and_stays_claimable()
    {
        var board = OpenBoard();
        // "Go to" completes the quest on the device only: the child has not played the five matches.
        Click(board.btnGoTo);
        WaitFor(() => board.scrollerDone.Items.Count == 1, "the quest claimable");
        var quest = board.scrollerDone.Items[0].Data!.Id;
        PlayedToday(gameType: 1, runs: 4);
        var before = Owned("ticket-minigame");
        Click(board.scrollerDone.Items[0].Btn);
        WaitFor(() => board.btnClaim.GameObject.ActiveSelf, "the claim button");
        Click(board.btnClaim);

        WaitFor(() => Shown<NoticePopup>() is not null, "the refusal told");
        Assert.Equal("Con chưa làm xong nhiệm vụ này hôm nay. Con làm xong rồi nhận quà nhé!", Shown<NoticePopup>()!.txtContent!.Value);
        Assert.Null(Reward);
        Click(Shown<NoticePopup>()!.btnConfirm!);
        WaitFor(() => Shown<NoticePopup>() is null, "the notice closed");
        Host.Step(20);
        Assert.Equal(quest, Assert.Single(board.scrollerDone.Data).Id);
        Assert.True(board.btnClaim.GameObject.ActiveInHierarchy);
        Assert.Equal(UserQuestStatus.COMPLETED, FakeApi.Instance.questDtos.Single(q => q.Id == quest).Status);
        Assert.Equal(before, Owned("ticket-minigame"));

        // A second claim of the day is refused in its own words.
        PlayedToday(gameType: 1, runs: 1);
        new WorldRecords(WorldFolder, () => User.Value!.Id!).Execute(
            "INSERT INTO board_claims (user_id, quest_id, day) VALUES ($id, '" + quest + "', '" + DateTimeOffset.Now.ToString("yyyy-MM-dd", System.Globalization.CultureInfo.InvariantCulture) + "')");
        Click(board.btnClaim);
        WaitFor(() => Shown<NoticePopup>() is not null, "the second refusal told");
        Assert.Equal("Con đã nhận quà của nhiệm vụ này rồi.", Shown<NoticePopup>()!.txtContent!.Value);
        Click(Shown<NoticePopup>()!.btnConfirm!);
        Settle();
    }

    /// <summary>Ended runs of a game today in the world's records, as the world keeps them when the child plays.</summary>
    private void PlayedToday(int gameType, int runs)
    {
        var records = new WorldRecords(WorldFolder, () => User.Value!.Id!);
        var now = DateTimeOffset.UtcNow.ToString("O", System.Globalization.CultureInfo.InvariantCulture);
        for (var i = 0; i < runs; i++)
        {
            records.Execute("INSERT INTO minigame_runs (id, user_id, game_type, newbie, started_at, reply, ended_at) VALUES ('"
                + Guid.NewGuid().ToString("N") + "', $id, " + gameType + ", 0, '" + now + "', '{}', '" + now + "')");
        }
    }

    [Fact]
    public void The_mini_lists_entrust_button_opens_the_quest_scene_on_the_entrusted_quests()
    {
        EnterCity();
        WaitFor(() => Mini is { scroller.Items.Count: 4 }, "the mini list's four sample quests");
        Click(Mini!.btnOpenEntrust);
        WaitFor(() => Shown<EntrustFilterScreen>() is not null && !SceneGameManager.Instance.ContainScene(SceneNameConfig.UI_GLOBAL),
            "the entrusted quests' period choice in place of the display");
        Assert.Null(Board);
        Click(Shown<EntrustFilterScreen>()!.btnDay);
        WaitFor(() => Shown<EntrustListScreen>() is { Buttons.Count: 6 }, "the day's ring");
        Settle();
    }

    /// <summary>The city, then the board through the unfolded mini list, with its four sample quests.</summary>
    private QuestScreen OpenBoard()
    {
        EnterCity();
        WaitFor(() => Mini is { scroller.Items.Count: 4 }, "the mini list's four sample quests");
        Click(Mini!.btnExpand);
        Click(Mini.btnOpenQuest);
        WaitFor(() => Board is { scrollerProgress.Items.Count: 4 }, "the board on its Day tab");
        return Board!;
    }

    private static List<ItemReward> Cards(QuestScreen board) => board.groupItemsRewards.items.Where(slot => slot.GameObject.ActiveSelf).ToList();

    [Fact]
    public void The_entrusted_quests_take_a_quest_through_receive_cancel_and_quick_complete_and_a_board_claim_takes_it_off_the_ring()
    {
        Click(OpenBoard().btnGotoEntrust);
        WaitFor(() => Shown<EntrustFilterScreen>() is not null && !SceneGameManager.Instance.ContainScene(SceneNameConfig.UI_GLOBAL),
            "the period choice without the head-up display");
        var filter = Shown<EntrustFilterScreen>()!;
        Assert.Null(Board);
        Assert.False(filter.btnWeek.Interactable || filter.btnMonth.Interactable);

        Click(filter.btnDay);
        WaitFor(() => Shown<EntrustListScreen>() is { Buttons.Count: 6 }, "the day's ring");
        var ring = Shown<EntrustListScreen>()!;
        Assert.Null(Shown<EntrustFilterScreen>());
        // The ring has the window to itself: the city's map preview goes with the display.
        Assert.Single(EngineObject.FindObjectsByType<Zavrin.Minimap.Minimap>(), map => !map.canvas.ActiveSelf);
        Assert.Equal("Nhiệm vụ ngày", ring.txtTitle.Value);
        Assert.Equal("<color=#FF0000>00:00</color> mỗi ngày sẽ cập nhật nhiệm vụ", ring.txtTimeUpdate.Value);
        Assert.Equal("<color=#FAFF02>0</color>/4", ring.txtCount.Value);
        Assert.Equal(2, ring.Buttons.Count(b => string.IsNullOrEmpty(b.Data.Name)));
        Host.Step(2);
        // Only the near side of the ring responds: the first card faces the camera, the fourth is at the back.
        Assert.True(ring.Buttons[0].btn.interactable);
        Assert.False(ring.Buttons[3].btn.interactable);

        // Quick complete: the detail closes, the counter counts it, and its card no longer opens the detail.
        var first = ring.Buttons[0];
        Tap(first);
        WaitFor(() => Shown<EntrustDetailScreen>() is not null, "the first quest's detail");
        var detail = Shown<EntrustDetailScreen>()!;
        Assert.Equal("Thi đấu bắn bóng (1/2)", detail.tmpName.Value);
        Assert.Equal(2, detail.groupItemRewards.items.Count(slot => slot.GameObject.ActiveSelf));
        Assert.True(detail.btnCancelProgress.GameObject.ActiveSelf);
        Assert.False(detail.btnReceive.GameObject.ActiveSelf);
        Click(detail.btnQuickComplete);
        WaitFor(() => Shown<EntrustDetailScreen>() is null && ring.txtCount.Value == "<color=#FAFF02>1</color>/4", "the quest completed");
        Assert.Equal(UserQuestStatus.COMPLETED, first.Data.Status);
        Assert.False(first.objDone.ActiveSelf);
        Tap(first);
        Host.Step(10);
        Assert.Null(Shown<EntrustDetailScreen>());

        // Cancel progress, then receive it again.
        var second = ring.Buttons[1];
        Tap(second);
        WaitFor(() => Shown<EntrustDetailScreen>() is not null, "the second quest's detail");
        Click(detail.btnCancelProgress);
        WaitFor(() => Shown<EntrustDetailScreen>() is null && second.Data.Status == UserQuestStatus.TO_DO, "the quest back to do");
        Tap(second);
        WaitFor(() => detail.btnReceive.GameObject.ActiveInHierarchy, "the receive button of a quest to do");
        Assert.False(detail.btnCancelProgress.GameObject.ActiveSelf);
        Click(detail.btnReceive);
        WaitFor(() => Shown<EntrustDetailScreen>() is null && second.Data.Status == UserQuestStatus.INPROGRESS, "the quest received");
        Tap(second);
        WaitFor(() => detail.btnCancelProgress.GameObject.ActiveInHierarchy, "the cancel button again");
        Click(detail.btnClose);

        // Back to the filter, whose close brings the head-up display back and ends the scene.
        Click(ring.btnClose);
        WaitFor(() => Shown<EntrustFilterScreen>() is not null, "the period choice again");
        Assert.NotEqual("EntrustCamera", Camera.Main?.GameObject.Name);
        Click(Shown<EntrustFilterScreen>()!.btnClose);

        // The completed quest is claimed once on the board, and the ring drops it for good. The child taps the board's
        // button once, the moment the new display shows it: that one tap opens the board.
        TapAtOnce(() => OnlyNewDisplay() ? Mini?.btnOpenQuest : null);
        WaitFor(() => Board is { scrollerDone.Items.Count: 1 }, "the completed quest claimable on the board after one tap");
        Assert.Single(EngineObject.FindObjectsByType<Zavrin.Minimap.Minimap>(), map => map.canvas.ActiveSelf);
        Click(Board!.scrollerDone.Items[0].Btn);
        WaitFor(() => Board!.btnClaim.GameObject.ActiveSelf, "the claim button");
        // The world pays the quest the child quick-completed once it has counted its five matches of the day.
        PlayedToday(gameType: 1, runs: 5);
        Click(Board!.btnClaim);
        WaitFor(() => Reward is not null, "what the claim paid");
        WaitFor(() => Reward!.btnClose!.GameObject.ActiveInHierarchy, "the claim once the rewards are all shown");
        Click(Reward!.btnClose!);
        WaitFor(() => Board is { scrollerDone.Items.Count: 0 }, "the claim");
        Click(Board!.btnGotoEntrust);
        WaitFor(() => Shown<EntrustFilterScreen>() is not null, "the period choice");
        Click(Shown<EntrustFilterScreen>()!.btnDay);
        WaitFor(() => Shown<EntrustListScreen>() is { Buttons.Count: 6 } list && list.txtCount.Value == "<color=#FAFF02>0</color>/3", "the ring without the claimed quest");
        Assert.DoesNotContain(Shown<EntrustListScreen>()!.Buttons, b => b.Data.Name == "Thi đấu bắn bóng");
        Assert.Equal(3, Shown<EntrustListScreen>()!.Buttons.Count(b => string.IsNullOrEmpty(b.Data.Name)));
        Settle();
    }
}
