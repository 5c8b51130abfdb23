using Zavrin.Common;
using Zavrin.LocalServer.Minigames.TypingRace;
using Zavrin.TestKit.TimeLimits;
using Zavrin.UiKit;

namespace Zavrin.Game.Tests.Minigames.TypingRace;

/// <summary>
/// The typing race of a child alone against the local world: nobody else comes, the world sends the room to bots, the
/// device races two bots, and the podium the world answers with is the race the child watched.
/// </summary>
[TimeLimit(240)]
public sealed class TypingRaceBotRoadTests : TypingRaceRoadTest
{
    [Fact]
    public void Alone_in_quick_play_the_child_races_bots_and_the_podium_shows_the_scores_the_runners_ran()
    {
        EnterCity();
        WaitFor(() => TcpInitialized.Instance.IsIdentifySuccess, "the realtime connection");
        var screen = OpenRaceRoom();
        // Both ways to play and the child's holding show the ticket's own picture, each way's cost beside it.
        var room = screen.RoomGame!;
        WaitFor(() => new[] { room.imgTicketQuick, room.imgTicketFriend, room.imgTicketTotal }.All(icon => icon!.Sprite != UiIcons.Get(UiIcon.Ticket)),
            "the ticket's picture on both costs and the holding");
        Assert.Equal(("-1", "-1"), (room.txtTicketQuick!.Value, room.txtTicketFriend!.Value));
        QuickPlayWithTicket(screen);

        // Nobody comes: the world's wait runs out and it tells the device to race bots.
        WorldClock.Skip(TypingRaceTimings.Default.QuickPlayTimeout);
        WaitFor(() => Race.gameMode == 2, "the switch to bots");
        GameTimeUntil(() => Race.Question is not null && Board.interactable, "the race against bots", 30);
        Assert.Equal(2, Race.BotIds.Count);

        var sentences = Race.BotRaceData!.gameLevels!.Count;
        for (var level = 0; level < sentences; level++)
        {
            WaitFor(() => Race.Question is not null && Board.interactable, "sentence " + (level + 1));
            // The child types the sentence, taking the seconds a child takes; its last letter sends it.
            Type(Race.Question!.content!);
            WaitFor(() => !Board.interactable, "the sentence sent");
            WorldClock.Skip(TimeSpan.FromSeconds(12));
            if (level < sentences - 1)
                GameTimeUntil(() => Board.interactable, "the next sentence", 10);
        }

        WaitFor(() => Race.IsFinished && Race.typingRaceMultiplayerUI!.EndGameUI is { GameObject.ActiveSelf: true }, "the podium");
        // What the runners ran on the device, best first, is what the podium shows: same runners, same points, same order.
        var ran = Race.userInfos.Values.OrderByDescending(info => info.score).Select(info => (info.displayName, info.score)).ToList();
        var podium = Race.typingRaceMultiplayerUI!.EndGameUI!.rows.Take(ran.Count)
            .Select(row => (row.Name.Value[(row.Name.Value.IndexOf(". ", StringComparison.Ordinal) + 2)..], int.Parse(row.Score.Value,
                System.Globalization.CultureInfo.InvariantCulture))).ToList();
        Assert.Equal(3, ran.Count);
        Assert.Equal(ran, podium);
        Assert.True(ran.Single(r => r.displayName == MasterManager.DataManager!.UserDataVariable.GetDisplayName()).score > 0);
        Settle();
    }
}
