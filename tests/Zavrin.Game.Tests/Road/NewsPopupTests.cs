/*
 * Covers the news popup from both ends: news already queued when the child enters the city, and
 * news that come later. The popup on screen and the queue in UpComingNotificationSO are checked
 * together, because a popup that closes but stays queued could show again. Accepting and closing
 * must both empty that queue.
 */
using Zavrin.Common;

namespace Zavrin.Game.Tests.Road;

/// <summary>The world's welcome news popup shows when the child walks into the city and leads to the shop.</summary>
public sealed class NewsPopupTests : GameRoadTest
{
    /// <summary>
    /// Enters the city with the news left open and returns the popup only once its loading has
    /// completed, so callers can look at the picture at once.
    /// </summary>
    private NewsPopup EnterCityToTheNews()
    {
        UseStarterClothes();
        EnterCity(closeNews: false);
        WaitFor(() => ShownNews() is { Loading.IsCompleted: true }, "the welcome news popup with its picture");
        return ShownNews()!;
    }

    [Fact]
    public void The_welcome_news_shows_its_picture_and_its_button_opens_the_shop_on_its_tab()
    {
        var popup = EnterCityToTheNews();
        Assert.True(popup.img!.Texture is not null, popup.dataUpComing!.ImagesURL);
        Assert.Equal("Đến cửa hàng", popup.txtConfirm!.Value);
        Assert.True(popup.btnAccept!.GameObject.ActiveInHierarchy);
        Assert.Contains("cửa hàng", popup.txtContent!.Value, StringComparison.Ordinal);

        popup.btnAccept.OnClick.Invoke();
        WaitFor(() => ItemScreens.Shop is { GameObject.ActiveInHierarchy: true }, "the shop");
        // The shop being visible does not yet mean its tab is chosen, so the tab gets its own
        // wait.
        WaitFor(() => ItemScreens.Shop!.ShopData.configTabItemTypeSo?.ItemTypes.Contains(ItemTypeEnum.UPPER_BODY) == true, "the shirts tab");
        Assert.Null(ShownNews());
        Assert.Empty(MasterManager.DataManager!.UpComingNotificationSO.ListNewsPopupNotification);
        Settle();
    }

    [Fact]
    public void Closing_the_news_drops_it_and_the_city_does_not_show_it_again()
    {
        var popup = EnterCityToTheNews();
        popup.btnCloses[0].OnClick.Invoke();
        Host.Step(2);
        Assert.Null(ShownNews());
        var queue = MasterManager.DataManager!.UpComingNotificationSO;
        Assert.Empty(queue.ListNewsPopupNotification);

        // Asks for the check of unread news by hand; with the queue empty, nothing may appear in
        // the frames that follow.
        EventManager.Instance.Notify(EventName.CHECK_UNREAD_NOTIFICATION_POPUP);
        Host.Step(3);
        Assert.Null(ShownNews());
        Settle();
    }

    [Fact]
    public void News_that_arrive_after_the_child_walked_into_the_city_show_at_once()
    {
        // On a slow network the login's news come after the city has looked at its empty queue.
        EnterCity();
        WaitFor(() => ShownNews() is null, "the welcome news to close");

        // Fetches the news again while the child already stands in the city, which stands for the
        // late answer.
        Run(new Login.LoginService().GetUpComingPopupDataAsync);
        WaitFor(() => ShownNews() is not null, "the late news");
        Settle();
    }
}
