using System.Numerics;
using Zavrin.Chat;
using Zavrin.Game.Tests.Core;

namespace Zavrin.Game.Tests.Ui;

/// <summary>The rolling notice's marquee and the emoji picker's sheet tabs.</summary>
public class MarqueeAndEmojiTabsTests : GameTest
{
    [Fact]
    public void The_marquee_starts_where_the_text_stands_slides_left_and_comes_back_from_the_right_once_gone()
    {
        var canvas = UiKit.UiFactory.Canvas("Banner");
        var window = UiKit.UiFactory.Group(canvas.Transform, "Marquee", stretch: false);
        UiKit.UiFactory.Place(window, new Vector2(0, 0.5f), Vector2.Zero, new Vector2(200, 40));
        var text = UiKit.UiFactory.Label(window, "Tuần lễ đọc sách đã bắt đầu!", UiKit.UiTheme.BodyText, UiKit.UiTheme.Ink, Engine.UI.Core.TextAnchor.MiddleLeft);
        UiKit.UiFactory.Place(text.RectTransform, new Vector2(0, 0.5f), Vector2.Zero, new Vector2(200, 40));
        var marquee = window.GameObject.AddComponent<ToastMessageMoving>();
        marquee.text = text;
        marquee.scrollSpeed = 100;
        float X() => text.RectTransform.AnchoredPosition.X;

        Host.Step();
        Assert.InRange(X(), -100 * Host.FixedDeltaTime - 0.01f, 0);
        GameTimeUntil(() => X() < -text.PreferredWidth + 5, "the text almost gone on the left", 30);
        GameTimeUntil(() => X() > 0, "the text back", 1);
        Assert.InRange(X(), 190, 200);
    }

    [Fact]
    public void The_picked_sheets_tab_is_lit_the_others_grey_and_the_picker_opens_again_on_it()
    {
        var canvas = UiKit.UiFactory.Canvas("Chat");
        var picker = ListEmojiChat.Build(canvas.Transform, new Vector2(600, 300));
        picker.Show();
        Assert.Equal(["Smiles", "Things"], picker.emojiTabs.Select(tab => tab.GetNameAsset()));
        Assert.Equal([true, false], picker.emojiTabs.Select(tab => tab.IsOn));
        Assert.True(picker.emojiTabs[0].imageIconActive.GameObject.ActiveSelf);
        Assert.False(picker.emojiTabs[0].imageIconInActive.GameObject.ActiveSelf);
        Assert.Equal(UiKit.UiTheme.Gray.Fill, picker.emojiTabs[1].imageIconInActive.Color);

        picker.emojiTabs[1].btnTab.OnClick.Invoke();
        Assert.Equal([false, true], picker.emojiTabs.Select(tab => tab.IsOn));
        Assert.All(picker.itemEmojis, item => Assert.Equal("Things", item.nameAsset));
        var shown = picker.itemEmojis.ToList();
        picker.emojiTabs[1].btnTab.OnClick.Invoke();
        Assert.Equal(shown, picker.itemEmojis);

        picker.Hide();
        picker.Show();
        Assert.Equal([false, true], picker.emojiTabs.Select(tab => tab.IsOn));
        Assert.Equal(6, picker.itemEmojis.Count);
        Assert.All(picker.itemEmojis, item => Assert.Equal("Things", item.nameAsset));
    }
}
