namespace Zavrin;

/// <summary>The gift dialog's topics: a row asks for the dialog, the dialog was cancelled, a gift was picked.</summary>
public static class EventNameFriend
{
    public const string ClickSendGift = "ClickSendGift";
    public const string ClickCancelSendGift = "ClickCancelSendGift";
    public const string ClickItemGift = "ClickItemGift";
}
