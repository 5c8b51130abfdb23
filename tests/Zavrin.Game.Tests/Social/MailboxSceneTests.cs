/*
 * Runs the mailbox through its own buttons: taking gold, showing attachments, deleting a page of
 * mails, counting down to expiry and laying out the rows. Tests enter the city, then call
 * OpenMailbox, which returns the list once it has mails, and mostly go on to Open, which returns
 * the content screen once it shows the mail asked for. Some tests change a loaded mail's model
 * directly before opening it, which lets them choose its times without waiting for seeded ones.
 */
using Zavrin.Engine.Core;
using Zavrin.Game.Tests.Road;
using Zavrin.MailBox;
using Zavrin.UIGlobal;

namespace Zavrin.Game.Tests.Social;

/// <summary>The mailbox a child opens from the head-up display, against the seeded mails of the local world.</summary>
public sealed class MailboxSceneTests : GameRoadTest
{
    [Fact]
    public void A_mails_gold_is_taken_once_and_the_mail_shows_it_taken_when_opened_again()
    {
        EnterCity();
        var list = OpenMailbox();
        var goldBefore = User.Value!.TotalGold;
        // The mail must be unhandled and have gold as its first attachment. Its id and amount are
        // kept here because the mailbox is closed and loaded anew further down.
        var mail = list.Items.First(item => item.Model is { handled: false, rewardItemModels: [{ typeEnum: RewardTypeEnum.GOLD }, ..] }).Model!;
        // Summed, since a mail may hold more than one gold attachment and the total has to rise by
        // all of them.
        var gold = mail.rewardItemModels.Where(reward => reward.typeEnum == RewardTypeEnum.GOLD).Sum(reward => reward.amount);
        var content = Open(list, mail.id);
        WaitFor(() => content.btnReceive is { Interactable: true, GameObject.ActiveSelf: true }, "the take button");
        content.btnReceive.OnClick.Invoke();
        WaitFor(() => content.objTaken.ActiveSelf && !content.btnReceive.GameObject.ActiveSelf && content.btnRemove.GameObject.ActiveSelf, "the attachments marked taken");
        WaitFor(() => User.Value!.TotalGold == goldBefore + gold, "the gold in the child's total");

        // Opened again from a fresh mailbox, the world tells the mail handled: nothing more to take.
        Close();
        list = OpenMailbox();
        content = Open(list, mail.id);
        Assert.True(content.objTaken.ActiveSelf);
        Assert.False(content.btnReceive.GameObject.ActiveSelf);
        // The total is compared again only after settling, so that a second payment arriving late
        // would show up here.
        Settle();
        Assert.Equal(goldBefore + gold, User.Value!.TotalGold);
    }

    [Fact]
    public void An_attachment_shows_the_items_own_picture_or_the_frame_on_an_avatar_and_the_mail_receives_with_its_own_words()
    {
        EnterCity();
        var list = OpenMailbox();
        Assert.Equal("Nhận hết", Caption(list.btnReceiveAll));
        // Reads the list anew on each call, so the wait below notices mails that load later. Null
        // means no loaded mail has an attachment of this type.
        MailBoxItemModel? With(RewardTypeEnum type) => list.Items.Select(item => item.Model).FirstOrDefault(model => model!.rewardItemModels.Any(r => r.typeEnum == type));
        WaitFor(() => With(RewardTypeEnum.ITEM) is not null && With(RewardTypeEnum.AVATAR_FRAME) is not null, "mails with an item and a frame");

        var content = Open(list, With(RewardTypeEnum.ITEM)!.id);
        var cell = Assert.Single(content.rewardList.Cells);
        WaitFor(() => cell.icon.Sprite is not null, "the item's picture");
        Assert.True(cell.item.ActiveSelf);
        // The cell has one display for each kind of reward, and an item must leave the avatar,
        // gold and experience displays off.
        Assert.False(cell.avatarDisplay.GameObject.ActiveSelf || cell.imgGold.ActiveSelf || cell.imgExp.ActiveSelf);
        Assert.Equal(("Mũ lưỡi trai đỏ", "x1"), (cell.nameText.Value, cell.amountText.Value));
        Assert.Equal("Nhận quà", Caption(content.btnReceive));

        // Opening another mail gives a content screen to read afresh, so the cell is fetched again
        // instead of reusing the item's.
        content = Open(list, With(RewardTypeEnum.AVATAR_FRAME)!.id);
        cell = Assert.Single(content.rewardList.Cells);
        WaitFor(() => cell.avatarDisplay.imgIconAvatar!.Sprite is not null, "the frame on the avatar");
        Assert.True(cell.avatarDisplay.GameObject.ActiveSelf);
        Assert.False(cell.item.ActiveSelf);
        Assert.False(cell.received.ActiveSelf);
    }

    private static string Caption(Zavrin.Engine.UI.Controls.Button button) =>
        button.GameObject.GetComponentsInChildren<Zavrin.Engine.UI.Typography.Text>().First().Value;

    [Fact]
    public void Deleting_with_every_loaded_mail_ticked_keeps_the_mails_not_loaded_yet()
    {
        EnterCity();
        var list = OpenMailbox();
        // The ids are copied before the delete, because the list's own items change with it. They
        // are what later tells the mails that came in from those that were ticked.
        var ticked = list.Items.Select(item => item.Model!.id).ToList();
        // A full first page is the precondition here: only then can there be mails left that
        // ticking everything loaded did not reach.
        Assert.Equal(list.config.pageSize, ticked.Count);
        list.selectAll.OnClick.Invoke();
        Assert.True(list.tickAll.ActiveSelf);
        WaitFor(() => list.btnRemoveAll.Interactable, "the delete button");
        list.btnRemoveAll.OnClick.Invoke();
        WaitFor(() => list.popupDeleteMail.ActiveSelf, "the delete question");
        list.btnDelete.OnClick.Invoke();

        // The seed holds more mails than a page: those come in once the ticked ones are gone.
        WaitFor(() => list.Items.Count > 0 && list.Items.All(item => !ticked.Contains(item.Model!.id)), "the mails after the ticked ones");
        // The wait above also asks for at least one mail, since All holds for an empty list and
        // would pass in the moment between the delete and the next page.
        Assert.False(list.mailEmptyScreen.ActiveSelf);
    }

    [Fact]
    public void An_open_mail_counts_down_to_its_expiry_and_says_once_that_it_expired()
    {
        EnterCity();
        var list = OpenMailbox();
        var mail = list.Items[0].Model!;
        // The mail deletes itself in a day, two hours and three minutes, then in a few seconds while open.
        mail.expireTime = DateTime.UtcNow + new TimeSpan(1, 2, 3, 30);
        var content = Open(list, mail.id);
        // The expiry was set 30 seconds past the third minute and the text leaves seconds out, so
        // opening the mail may take almost half a minute before the 3 would turn into a 2.
        Assert.Equal("Tự xóa sau 1 Ngày 2 Giờ 3 Phút", content.txtExpire.Value);
        // Below a minute only seconds are written, and 4.5 gives 4, not 5.
        Assert.Equal("Tự xóa sau 4 giây", MailBoxContentScreen.ExpiryText(TimeSpan.FromSeconds(4.5)));
        // With no whole day left the day part is dropped, while zero minutes are still written.
        Assert.Equal("Tự xóa sau 2 Giờ 0 Phút", MailBoxContentScreen.ExpiryText(TimeSpan.FromHours(2)));

        mail.expireTime = DateTime.UtcNow.AddSeconds(3);
        // Init is called again so that the open screen takes up the new expiry.
        content.Init(mail);
        var first = content.txtExpire.Value;
        // The unit is checked along with the change, so a text that merely differs from the first
        // one does not count as a countdown.
        WaitFor(() => content.txtExpire.Value != first && content.txtExpire.Value.EndsWith("giây", StringComparison.Ordinal), "the seconds counting down");
        WaitFor(() => content.txtExpire.Value == TextTerms.MAILBOX_expired && Notices().Count == 1, "the expired mail's notice");
        // One notice was already seen, so settling gives a repeated one the time to appear before
        // the count is checked again.
        Settle();
        Assert.Single(Notices());
    }

    [Fact]
    public void An_open_mail_shows_when_it_was_sent_down_to_the_second_in_local_time()
    {
        EnterCity();
        var list = OpenMailbox();
        var mail = list.Items[0].Model!;
        // The parts are single digits to show the zero padding: on a machine set to UTC the text
        // is 04/03/2026 05:06:07. The expected text is built from the machine's own zone, so the
        // test holds in other zones too.
        mail.timeCreate = new DateTime(2026, 3, 4, 5, 6, 7, DateTimeKind.Utc);
        var content = Open(list, mail.id);
        var local = mail.timeCreate.ToLocalTime();
        Assert.Equal($"{local.Day:D2}/{local.Month:D2}/{local.Year} {local.Hour:D2}:{local.Minute:D2}:{local.Second:D2}", content.txtTime.Value);
    }

    [Fact]
    public void A_mail_about_to_expire_wears_its_tag_inside_its_own_row_clear_of_its_date_and_gift()
    {
        // The narrowest window the game takes, where the row's room is tightest.
        Host.Resize(1024, 768);
        EnterCity();
        var list = OpenMailbox();
        WaitFor(() => list.Items.Any(item => item.ShowsClock), "a mail about to expire");
        Settle();
        var rows = list.Items.Where(item => item.GameObject.ActiveInHierarchy).ToList();
        foreach (var item in rows.Where(item => item.ShowsClock))
        {
            var tag = item.iconClock.RectTransform!.WorldRect;
            var row = item.GameObject.RectTransform!.WorldRect;
            // Both are upright rectangles, so having the two opposite corners inside the row puts
            // the whole tag inside it.
            Assert.True(row.Contains(tag.Min) && row.Contains(tag.Max), "the tag " + tag + " outside its row " + row);
            Assert.DoesNotContain(rows.Where(other => other != item), other => other.GameObject.RectTransform!.WorldRect.Overlaps(tag));
            var date = item.time.RectTransform.WorldRect;
            // The date's box can be wider than its words, so only the written part is tested.
            // PreferredWidth is in the text's own units, and the box's world width over its
            // SizeDelta scales it: a box 200 wide drawn at 100 turns a preferred width of 120 into
            // 60.
            var written = new RectF(date.X, date.Y, item.time.PreferredWidth * date.Width / item.time.RectTransform.SizeDelta.X, date.Height);
            Assert.False(written.Overlaps(tag), "the tag " + tag + " over the date " + written);
            Assert.False(item.iconGift.RectTransform!.WorldRect.Overlaps(tag), "the tag over the gift");
        }
    }

    /// <summary>
    /// Filters on the expiry text, so other notices on screen do not disturb the count.
    /// </summary>
    private static List<NoticePopup> Notices() => EngineObject.FindObjectsByType<NoticePopup>()
        .Where(n => !n.IsDestroyed && n.txtContent?.Value == TextTerms.MAILBOX_expired).ToList();

    /// <summary>
    /// Returns only when at least one mail is loaded, which is why callers may read Items[0]
    /// straight away.
    /// </summary>
    private MailBoxListScreen OpenMailbox()
    {
        WaitFor(() => UIGlobalScreen.Instance?.btnMailBox is { Interactable: true, GameObject.ActiveInHierarchy: true }, "the mail button");
        UIGlobalScreen.Instance!.btnMailBox!.OnClick.Invoke();
        WaitFor(() => Shown<MailBoxListScreen>() is { Items.Count: > 0 }, "the mailbox's first page");
        return Shown<MailBoxListScreen>()!;
    }

    /// <summary>
    /// The mail must be among the loaded items, or First throws. The wait compares ids because a
    /// content screen may still be showing the mail opened before.
    /// </summary>
    private MailBoxContentScreen Open(MailBoxListScreen list, string id)
    {
        list.Items.First(item => item.Model?.id == id).buttonMine.OnClick.Invoke();
        WaitFor(() => Shown<MailBoxContentScreen>() is { Shown.id: var open } && open == id, "the mail opened");
        return Shown<MailBoxContentScreen>()!;
    }

    /// <summary>
    /// Waits until the list is gone, so that the next OpenMailbox cannot pick up the old screen
    /// with its old models.
    /// </summary>
    private void Close()
    {
        EngineObject.FindFirstObjectByType<CloseMailBox>()!.Close();
        WaitFor(() => Shown<MailBoxListScreen>() is null, "the mailbox closed");
    }

    private static T? Shown<T>() where T : Behaviour =>
        EngineObject.FindObjectsByType<T>().FirstOrDefault(view => !view.IsDestroyed && view.GameObject.ActiveInHierarchy);
}
