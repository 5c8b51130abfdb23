/*
 * Builds a marquee and an emoji picker in code and drives each through the behaviour a player
 * would see. The marquee test puts a label inside a clipping window, lets ToastMessageMoving
 * scroll it, and compares glyph edges with the mask's rectangle in world units. The picker test
 * builds ListEmojiChat, presses tabs through their OnClick events, and reads which tab is on and
 * which items are listed.
 */
using System.Numerics;
using Zavrin.Chat;
using Zavrin.Game.Tests.Core;

namespace Zavrin.Game.Tests.Ui;

/// <summary>The rolling notice's marquee and the emoji picker's sheet tabs.</summary>
public class MarqueeAndEmojiTabsTests : GameTest
{
    [Fact]
    public void The_marquee_comes_in_at_the_masks_right_edge_and_shows_every_letter_whole_before_the_mask_cuts_it()
    {
        var canvas = UiKit.UiFactory.Canvas("Banner");
        var window = UiKit.UiFactory.Group(canvas.Transform, "Marquee", stretch: false);
        UiKit.UiFactory.Place(window, new Vector2(0, 0.5f), new Vector2(40, 0), new Vector2(200, 40));
        window.GameObject.AddComponent<Engine.UI.Core.RectMask2D>();
        var text = UiKit.UiFactory.Label(window, "Tuần lễ đọc sách đã bắt đầu!", UiKit.UiTheme.BodyText, UiKit.UiTheme.Ink, Engine.UI.Core.TextAnchor.MiddleLeft);
        UiKit.UiFactory.Place(text.RectTransform, new Vector2(0, 0.5f), Vector2.Zero, new Vector2(200, 40));
        text.HorizontalOverflow = Engine.UI.Typography.HorizontalWrapMode.Overflow;
        var marquee = window.GameObject.AddComponent<ToastMessageMoving>();
        marquee.text = text;
        marquee.scrollSpeed = 100;
        var mask = Engine.UI.Core.RectMask2D.ClipRectFor(text.Transform, includeSelf: false);
        // World distance covered in one fixed step: 100 units a second, times the step length,
        // times the canvas scale. It is the tolerance for the start position, because the text may
        // already have moved one step when it is read.
        var step = 100 * Host.FixedDeltaTime * text.RectTransform.LossyScale.X;
        (float Left, float Right) Glyph(int i)
        {
            // Glyph positions are measured from the text's left edge in unscaled units, so they
            // are scaled and added to the world position before being compared with the mask.
            var glyph = text.Layout.Glyphs[i];
            var scale = text.RectTransform.LossyScale.X;
            var left = text.RectTransform.WorldRect.X + glyph.X * scale;
            return (left, left + glyph.Advance * scale);
        }

        Host.Step();
        Assert.InRange(text.RectTransform.WorldRect.X, mask.X + mask.Width - step - 0.01f, mask.X + mask.Width + 0.01f);

        // Each letter must be seen whole inside the mask before the mask's left edge first takes a bit of it.
        var letters = text.Layout.Glyphs.Count;
        var seenWhole = new bool[letters];
        var cutBeforeSeen = new List<int>();
        var cut = new bool[letters];
        // The condition is also the probe: each poll notes which letters are wholly inside and
        // which have just crossed the left edge, and the wait ends once all have crossed.
        GameTimeUntil(() =>
        {
            for (var i = 0; i < letters; i++)
            {
                var (left, right) = Glyph(i);
                if (left >= mask.X - 0.01f && right <= mask.X + mask.Width + 0.01f)
                    seenWhole[i] = true;
                if (left < mask.X - 0.01f && !cut[i])
                {
                    cut[i] = true;
                    // Spaces and glyphs without width show nothing, so they can't count as letters
                    // lost to the reader.
                    if (!seenWhole[i] && text.Layout.Glyphs[i].Advance > 0 && !char.IsWhiteSpace((char)text.Layout.Glyphs[i].Codepoint))
                        cutBeforeSeen.Add(i);
                }
            }
            return cut.All(c => c);
        }, "every letter past the mask's left edge", 30);
        Assert.Empty(cutBeforeSeen);

        // Wholly gone on the left, it comes in again at the right edge.
        GameTimeUntil(() => text.RectTransform.WorldRect.X > mask.X, "the text back", 10);
        // The text's left edge was outside the mask until it jumped back, so the wait above ends
        // on the jump itself and the position is at most one step away from the right edge.
        Assert.InRange(text.RectTransform.WorldRect.X, mask.X + mask.Width - step - 0.01f, mask.X + mask.Width + 0.01f);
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
        // Copied, because comparing the picker's list with itself would pass whatever the second
        // press did. Pressing the lit tab again must leave the same items in place.
        var shown = picker.itemEmojis.ToList();
        picker.emojiTabs[1].btnTab.OnClick.Invoke();
        Assert.Equal(shown, picker.itemEmojis);

        picker.Hide();
        picker.Show();
        Assert.Equal([false, true], picker.emojiTabs.Select(tab => tab.IsOn));
        // The exact count also catches items being added a second time when the picker opens
        // again.
        Assert.Equal(6, picker.itemEmojis.Count);
        Assert.All(picker.itemEmojis, item => Assert.Equal("Things", item.nameAsset));
    }
}
