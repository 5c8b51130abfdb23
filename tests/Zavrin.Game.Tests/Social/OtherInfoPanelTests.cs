using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Game.Tests.Road;

namespace Zavrin.Game.Tests.Social;

/// <summary>The panel of a player tapped in the city, against the local world.</summary>
public sealed class OtherInfoPanelTests : GameRoadTest
{
    // What the world's tap detector does on a release over a player: it holds the tap and tells the id. The id is the
    // one read when the players were picked: the city recycles its bots' characters for other bots as they come and go.
    private static void Tap(OtherInfo player, string id)
    {
        InputManager.OtherInfo = player;
        EventManager.Instance.Notify(EventName.ClickUserInfo, id);
    }

    [Fact]
    public void A_tapped_player_shows_as_a_row_one_at_a_time_and_closing_frees_the_tap_and_the_record()
    {
        EnterCity();
        WaitFor(() => EngineObject.FindObjectsByType<OtherInfo>().Count(p => OtherInfoDetector.GetID(p).Length > 0) >= 2, "two players in the city");
        var players = EngineObject.FindObjectsByType<OtherInfo>().Where(p => OtherInfoDetector.GetID(p).Length > 0).Take(2).ToList();
        var (first, second) = (OtherInfoDetector.GetID(players[0]), OtherInfoDetector.GetID(players[1]));
        var panel = OtherInfoPresenter.Instance!;
        var table = MasterManager.DataManager!.RealtimeFriendTableSO;

        Tap(players[0], first);
        WaitFor(() => panel.IsShown && panel.ItemFriendView.Data?.Value.UserId == first, "the first player's row");
        Assert.Null(InputManager.OtherInfo);
        Assert.True(table.TryGetValue(first, out _));
        Assert.True(panel.ItemFriendView.btnInfomation!.GameObject.ActiveSelf);
        // The card was built as the game started, before its pictures had come: the face is there once it shows.
        var face = panel.ItemFriendView.avatarDisplay!.GameObject.GetComponentsInChildren<Zavrin.Engine.UI.Images.Image>().Single(image => image.GameObject.Name == "Face");
        WaitFor(() => face.Sprite is not null, "the tapped player's face");

        // A second tap replaces the first player, whose record leaves the shared table.
        Tap(players[1], second);
        try
        {
            WaitFor(() => panel.ItemFriendView.Data?.Value.UserId == second, "the second player's row");
        }
        catch (TimeoutException timeout)
        {
            throw new TimeoutException(timeout.Message + Environment.NewLine + "Shown " + panel.IsShown + ", row " + panel.ItemFriendView.Data?.Value.UserId
                + ", first " + first + ", second " + second + ", online " + GameManager.Instance.HasInternet(false) + ", table: " + string.Join(", ", table.Data.Keys), timeout);
        }
        Assert.False(table.TryGetValue(first, out _));
        Assert.True(table.TryGetValue(second, out _));

        NextFrame();
        panel.btnClose.OnClick.Invoke();
        WaitFor(() => !panel.IsShown, "the panel to close");
        Assert.False(table.TryGetValue(second, out _));
        Assert.Null(InputManager.OtherInfo);
        // Closing again removes nothing more and does not fail.
        panel.OnClickClose();
        Settle();
    }
}
