/*
 * Fills a daily-login panel with a hand-made event of three rows, two gifts each, and reads back
 * what the rows show. The translations are set first, then the screen and panel are built, then
 * Init hands the event over and the host steps once before any label or rectangle is read.
 */
using Zavrin.Engine.Core;
using Zavrin.Event.CollectLetterEvent;
using Zavrin.Event.DailyLogin;
using Zavrin.Game.Tests.Core;

namespace Zavrin.Game.Tests.Events;

/// <summary>A daily-login event's rows name their day on the left, beside the gifts.</summary>
public sealed class DailyLoginRowTests : GameTest
{
    [Fact]
    public void Each_row_names_its_day_from_the_server_s_number_or_its_place_and_the_day_stands_clear_of_the_gifts()
    {
        TextTerms.SetTranslations(BuiltContent.Terms("vi"));
        var screen = EventController.Build();
        var panel = (CollectLetterEventDetail)CollectLetterEventDetail.Build(screen.eventContentParent!, EventType.DAILY_LOGIN);
        // An order of 0 stands for a row without a day number.
        static ObjectRewardDto Day(string id, int order) => new()
        {
            Id = id, EventId = "ev-daily-login", ObjectIds = [], MaxExchanges = 1, RemainExchanges = 1, Order = order,
            RewardItems = [new RewardItemModel { RewardType = 0, Amount = 50 }, new RewardItemModel { RewardType = 1, Amount = 100 }],
        };
        // The server's numbers win over the rows' order; a row without one takes its place in the list.
        var dto = new BaseEventDto
        {
            Id = "ev-daily-login", Type = EventType.DAILY_LOGIN, Title = "Đăng nhập mỗi ngày",
            FromTime = DateTime.UtcNow.AddDays(-1), ToTime = DateTime.UtcNow.AddDays(6),
            ObjectFindingEvent = new ObjectFindingEventDto { EventId = "ev-daily-login", ObjectRewards = [Day("d-2", 2), Day("d-1", 1), Day("d-x", 0)] },
        };
        panel.Init(dto, screen);
        Host.Step();

        // Cast throws if the panel built a row of any other kind for this event type.
        var rows = panel.Missions.Cast<DailyLoginEventMissionItem>().ToList();
        Assert.Equal(["d-2", "d-1", "d-x"], rows.Select(r => r.Model!.Id));
        // "d-2" comes first yet reads 2, from its order; "d-x" has order 0 and sits at index 2, so
        // it reads 3.
        Assert.Equal(["Ngày 2", "Ngày 1", "Ngày 3"], rows.Select(r => r.indexText!.Value));
        foreach (var row in rows)
        {
            var day = row.indexText!.RectTransform.WorldRect;
            Assert.True(row.indexText.GameObject.ActiveInHierarchy);
            // Text wider than its box could still run into the gifts, so the rectangle comparison
            // below means something only if this holds.
            Assert.True(row.indexText.PreferredWidth <= day.Width, "the day's label fits its box: " + row.indexText.Value);
            var gifts = row.RewardCells.Select(c => ((RectTransform)c.Transform).WorldRect).ToList();
            Assert.Equal(2, gifts.Count);
            // A gift may touch the day's right edge but not cross it.
            Assert.All(gifts, gift => Assert.True(gift.X >= day.X + day.Width, $"a gift at {gift.X} under the day ending at {day.X + day.Width}"));
        }
    }
}
