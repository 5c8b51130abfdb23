/*
 * Takes the rating popup through confirming, closing and the hide topic, and tells the outcomes
 * apart by the requests recorded at the rating address and by whether the popup is still alive.
 * The constructor makes the server answer true by default, so a logged-in confirm gets a reply.
 */
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Game.Tests.Net.Rest.Support;

namespace Zavrin.Game.Tests.Shell;

public sealed class RatingTests : ShellTest
{
    public RatingTests()
    {
        Server.Default = new Reply(200, "true");
    }

    private RecordedRequest[] Ratings => Server.Requests.Where(r => r.Target == PopupRating.RatingUrl).ToArray();

    private static PopupRating Open() => PopupRating.Show("RATING_popup_title", "RATING_popup_text", "COMMON_confirm");

    /// <summary>
    /// Star ids count from zero, so choosing id 1 sends 2 stars; with no choice, all five are lit
    /// and sent. After five the popup stays open under the title RATE_US, after two it goes.
    /// </summary>
    [Theory]
    [InlineData(null, 5, true)]
    [InlineData(1, 2, false)]
    public void Confirming_sends_the_lit_stars_and_only_four_or_five_lead_to_the_rate_us_message(int? chosen, int stars, bool asksToRate)
    {
        LogIn("user-1");
        var popup = Open();
        Host.Step();
        if (chosen is { } index)
            EngineObject.FindObjectsByType<VoteItem>().Single(star => star.id == index).btnSelect!.OnClick.Invoke();

        Host.Run(() => popup.Confirm());

        Assert.Contains($"\"NumberStar\":{stars}", Assert.Single(Ratings).Body);
        Assert.Equal(asksToRate, popup.IsAlive());
        if (asksToRate)
            Assert.Equal("RATE_US", popup.Title);
    }

    [Fact]
    public void Closing_sends_no_rating_and_closes_at_once()
    {
        LogIn("user-1");
        var popup = Open();

        popup.Close();
        Host.Step();

        Assert.Empty(Ratings);
        Assert.False(popup.IsAlive());
    }

    [Fact]
    public void The_hide_topic_closes_the_popup_without_sending_and_a_logged_out_confirm_sends_nothing()
    {
        var popup = Open();
        EventManager.Instance.Notify(EventName.HIDE_POPUP_RATE);
        // No frame runs in between, so the topic has to close the popup within Notify.
        Assert.False(popup.IsAlive());

        var second = Open();
        Host.Run(() => second.Confirm());

        Assert.Empty(Ratings);
        Assert.False(second.IsAlive());
    }
}
