using Zavrin.Common;
using Zavrin.Game.Tests.Minigames.QuizArena;
using Zavrin.LocalServer.Minigames.TypingRace;
using Zavrin.TestKit.TimeLimits;

namespace Zavrin.Game.Tests.Minigames.TypingRace;

/// <summary>
/// The typing race between two children against the local world: the child plays the game, the friend speaks the
/// protocol from a second connection. Both press quick play; the world seats them in one race and judges it.
/// </summary>
[TimeLimit(240)]
public sealed class TypingRaceTwoPlayerRoadTests : TypingRaceRoadTest
{
    [Fact]
    public void A_child_and_a_friend_meet_through_quick_play_race_four_sentences_and_both_see_the_world_s_ranking()
    {
        EnterCity();
        WaitFor(() => TcpInitialized.Instance.IsIdentifySuccess, "the realtime connection");
        using var friend = Await(ArenaProtocolPlayer.Enter(Endpoints, "an", City));
        var screen = OpenRaceRoom();
        QuickPlayWithTicket(screen);
        Assert.Equal(RoomType.QuickPlay, Race.RoomTypeOfMatch);
        // A free place's invite button asks friends in; the chat button opens the room's chat.
        var waiting = Race.typingRaceMultiplayerUI!.PopupWaitingOtherPlayer!;
        NextFrame();
        Assert.Equal("Đang chờ người chơi...", waiting.txtWaitingForPlayer!.Value);
        waiting.itemUserInfos[2].btnInviteFriend!.OnClick.Invoke();
        Assert.True(waiting.popupInviteFriend!.GameObject.ActiveSelf);
        waiting.HidePopupInviteFriend();
        waiting.BtnChat!.OnClick.Invoke();
        Chat.ChatSceneScreen? chat = null;
        WaitFor(() => (chat = Zavrin.Engine.Core.EngineObject.FindFirstObjectByType<Chat.ChatSceneScreen>()) is { roomChatBtn.Interactable: false }, "the room's chat");
        Assert.True(chat!.roomChatBtn.GameObject.ActiveSelf && !chat.inviteDerevUdeBtn.GameObject.ActiveSelf);
        chat.btnClose.OnClick.Invoke();
        WaitFor(() => Zavrin.Engine.Core.EngineObject.FindFirstObjectByType<Chat.ChatSceneScreen>() is null, "the chat to close");

        var room = Await(Task.Run(() => friend.QuickPlay(GameType.TypingRace)));
        Assert.Contains(room.Users!, user => user.UserId == MasterManager.DataManager!.UserDataVariable.Value!.Id);
        WaitFor(() => Race.userInfos.Count == 2, "the friend on a place");
        // The friend's place shows the figure over its ring; the other stays free, with its invite button alone.
        var taken = waiting.itemUserInfos.Single(slot => slot.GetIdPlayer() == friend.Id);
        var free = waiting.itemUserInfos.Single(slot => slot.GetIdPlayer().Length == 0);
        Assert.True(taken.vfxSelectChar!.ActiveSelf && taken.figure!.ActiveSelf && !taken.btnInviteFriend!.GameObject.ActiveSelf);
        Assert.True(!free.vfxSelectChar!.ActiveSelf && !free.figure!.ActiveSelf && free.btnInviteFriend!.GameObject.ActiveSelf);
        // Shown again without a player, a place keeps no id, so the next arrival still takes it.
        free.ShowHideButtonInvited(false);
        Assert.True(free.vfxSelectChar.ActiveSelf && free.figure.ActiveSelf && !free.btnInviteFriend.GameObject.ActiveSelf);
        Assert.Empty(free.GetIdPlayer());
        free.ShowHideButtonInvited(true);
        Assert.True(!free.vfxSelectChar.ActiveSelf && !free.figure.ActiveSelf && free.btnInviteFriend.GameObject.ActiveSelf);

        // The world's start time-out passes with two ready: a race between them, not against bots.
        WorldClock.Skip(TypingRaceTimings.Default.QuickPlayTimeout);
        var snapshot = Await(Task.Run(friend.Play));
        WaitFor(() => Race.Question is not null && Board.interactable, "the child's countdown");
        var counted = Race.Question;
        Assert.NotEqual(2, Race.gameMode);
        Assert.Equal(2, snapshot.UserRooms!.Count);
        // The friend runs in a lane of its own beside the child's.
        var friendRunner = Race.players.Single(runner => runner.UserId == friend.Id);
        Assert.True(Math.Abs(friendRunner.Transform.Position.X - Race.MyPlayer!.Transform.Position.X) > 0.5f);

        // Every sentence, the first too, opens with its own notice once the world's wait before it is over; the first
        // one's notice sets again the sentence the child's countdown showed, so the child types once it is in.
        WorldClock.Skip(TimeSpan.FromMilliseconds(snapshot.TimeWaitStart));
        for (var level = 0; level < snapshot.NumberOfQuestion; level++)
        {
            var question = Await(Task.Run(() => friend.NextQuestion()));
            WaitFor(() => Race.QuestionId == question.Id && Board.interactable && !ReferenceEquals(Race.Question, counted), "sentence " + (level + 1));
            // The friend sends a slip as final; the child types the whole sentence.
            friend.Answer(question, "x", submit: true);
            Type(Race.Question!.content!);
            WaitFor(() => !Board.interactable, "the sentence sent");
            // Both final, the world judges the sentence and waits before the next one, or the end.
            Await(Task.Run(() => friend.NextResult()));
            WorldClock.Skip(TypingRaceTimings.Default.BetweenQuestions);
        }

        var end = Await(Task.Run(() => friend.End()));
        WaitFor(() => Race.IsFinished && Race.typingRaceMultiplayerUI!.EndGameUI is { GameObject.ActiveSelf: true }, "the podium");
        var me = MasterManager.DataManager!.UserDataVariable.Value!;
        var board = end.ScoreBoard!;
        Assert.Equal(1, board.Single(row => row.UserId == me.Id).Rank);
        Assert.Equal(2, board.Single(row => row.UserId == friend.Id).Rank);
        var rows = Race.typingRaceMultiplayerUI!.EndGameUI!.rows;
        Assert.Equal("1. " + me.DisplayName, rows[0].Name.Value);
        Assert.StartsWith("2. ", rows[1].Name.Value, StringComparison.Ordinal);
        Assert.Equal(board.Single(row => row.UserId == me.Id).InvidualScore.ToString(System.Globalization.CultureInfo.InvariantCulture), rows[0].Score.Value);
        Settle();
    }
}
