using Zavrin.Engine.UI.Images;
using Zavrin.Game.Tests.World;
using Zavrin.Model;
using Zavrin.UIGlobal;

namespace Zavrin.Game.Tests.Events;

/// <summary>The Events button's one dot follows the events' flags: unseen events, then what the server says can be claimed.</summary>
public sealed class EventRedDotTests : WorldTest
{
    private static BaseEventDto Event(string id, bool isRedot, double rewardsDueInDays = 3) =>
        new() { Id = id, IsRedot = isRedot, DueRewardTime = EventClock.UtcNow.AddDays(rewardsDueInDays) };

    private UIGlobalScreen Hud()
    {
        _ = GameManager.Instance;
        var hud = UIGlobalScreen.Create();
        ButtonEventRedDot.Attach(hud);
        Host.Step();
        return hud;
    }

    private static int DotsShown(UIGlobalScreen hud) =>
        hud.BtnEvent!.GameObject.GetComponentsInChildren<Image>(includeInactive: true).Count(i => i.GameObject.Name == "RedDot" && i.GameObject.ActiveSelf);

    [Fact]
    public void The_button_shows_one_dot_while_an_event_is_unseen_or_claimable()
    {
        var hud = Hud();
        var dots = Data.EventRedDot;
        Assert.Equal(0, DotsShown(hud));

        dots.Init([Event("new", isRedot: false), Event("claim", isRedot: true), Event("over", isRedot: true, rewardsDueInDays: -1)]);
        Assert.Equal(1, DotsShown(hud));
        Assert.False(dots.redDotEachEventDict.ContainsKey("over"));

        // Opened: the unclaimable one loses its flag, the claimable one keeps the button lit.
        dots.SeenEvent("new");
        dots.SeenEvent("claim");
        Assert.False(dots.redDotEachEventDict["new"].Value);
        Assert.Equal(1, DotsShown(hud));

        // The claim is made: the next list clears the last flag and with it the button's dot.
        dots.Init([Event("new", isRedot: false), Event("claim", isRedot: false)]);
        Assert.Equal(0, DotsShown(hud));

        // The seen markers are the user's: another child on the device sees both events as new.
        Data.UserDataVariable.SetData(new UserModel { UserId = "sister", DisplayName = "Lan", Equipments = [] }, true);
        dots.Init([Event("new", isRedot: false), Event("claim", isRedot: false)]);
        Assert.True(dots.redDotEachEventDict["new"].Value && dots.redDotEachEventDict["claim"].Value);
        Assert.Equal(1, DotsShown(hud));
    }

    [Fact]
    public void A_removed_button_stops_following_the_flag()
    {
        var hud = Hud();
        var dot = hud.BtnEvent!.GameObject.GetComponent<ButtonEventRedDot>()!;
        Zavrin.Engine.Core.EngineObject.Destroy(dot);
        Host.Step();
        Data.EventRedDot.Init([Event("new", isRedot: false)]);
        Assert.True(Data.EventRedDot.redDotAll.Value);
        Assert.Equal(0, DotsShown(hud));
    }
}
