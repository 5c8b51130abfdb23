using System.Numerics;
using Zavrin.Chat;
using Zavrin.Engine.UI.Layout;
using Zavrin.Game.Tests.Core;
using Zavrin.UiKit;

namespace Zavrin.Game.Tests.Social;

/// <summary>The emoji picker's grid cut to each sheet, its width cap and its opening and closing.</summary>
public sealed class EmojiPickerTests : GameTest
{
    private static ListEmojiChat Picker(float width) => ListEmojiChat.Build(UiFactory.Canvas("Chat").Transform, new Vector2(width, 340));

    /// <summary>The columns the laid-out emoji stand in, the grid's height and the size each emoji is given.</summary>
    private (int Columns, float Height, Vector2 Cell) Laid(ListEmojiChat picker)
    {
        // The sheet shown before goes at the frame's end.
        NextFrame();
        LayoutRebuilder.ForceRebuildLayoutImmediate(picker.itemEmojisParent);
        var rects = picker.itemEmojis.Select(item => item.GameObject.RectTransform!).ToList();
        return (rects.Select(rect => rect.AnchoredPosition.X).Distinct().Count(), picker.itemEmojisParent.SizeDelta.Y,
            rects.Select(rect => rect.SizeDelta).Distinct().Single());
    }

    [Fact]
    public void Each_sheets_tab_cuts_the_grid_to_its_own_cell_size_and_rows_and_a_sheet_left_at_the_defaults_gets_100_in_4_rows_sent_at_300_percent()
    {
        var picker = Picker(900);
        var defaults = new EmojiGroupInfo("Things", "Things");
        picker.chatEmojiSO.chatEmojiDatas[1] = defaults with
        {
            iconActive = picker.chatEmojiSO.chatEmojiDatas[1].iconActive,
            iconInActive = picker.chatEmojiSO.chatEmojiDatas[1].iconInActive,
        };
        picker.Show();
        var smiles = picker.chatEmojiSO.chatEmojiDatas[0];
        // Two rows of 96 for the smiles; four rows of 100, the default, for the things.
        var cases = new (int Tab, int Rows, float Cell, string Sent)[]
        {
            (0, smiles.fixedRow, smiles.cellSize, "<size=200%>"),
            (1, 4, 100, "<size=300%>"),
            (0, smiles.fixedRow, smiles.cellSize, "<size=200%>"),
        };
        Assert.Equal((2, 96), (smiles.fixedRow, smiles.cellSize));
        foreach (var (tab, rows, cell, sent) in cases)
        {
            picker.emojiTabs[tab].btnTab.OnClick.Invoke();
            Assert.Equal((GridConstraint.FixedRowCount, rows), (picker.gridLayoutGroupEmoji.Constraint, picker.gridLayoutGroupEmoji.ConstraintCount));
            // Six emoji: as many columns as the rows need, the grid as tall as its rows.
            Assert.Equal(((int)Math.Ceiling(6f / rows), rows * cell + (rows - 1) * 8, new Vector2(cell)), Laid(picker));
            string? said = null;
            picker.OnChoose = text => said = text;
            picker.itemEmojis[0].Click();
            Assert.StartsWith(sent, said);
        }
    }

    [Theory]
    [InlineData(1200, 950)]
    [InlineData(950, 950)]
    [InlineData(800, 800)]
    public void The_picker_is_never_wider_than_its_cap_and_keeps_its_height(float built, float shown)
    {
        var picker = Picker(built);
        picker.Show();
        Assert.Equal(new Vector2(shown, 340), picker.rectListEmojiChat.SizeDelta);
    }

    [Fact]
    public void The_picker_fades_in_and_out_and_any_pick_or_opening_brings_the_grid_back_to_its_left_end()
    {
        // Narrow enough that the smiles' three columns of 96 do not fit: the grid scrolls.
        var picker = Picker(260);
        picker.Show();
        Assert.True(picker.GameObject.ActiveSelf);
        var fade = picker.GetComponent<Engine.UI.Core.CanvasGroup>()!;
        Assert.True(fade.Alpha < 0.5f);
        GameTimeUntil(() => fade.Alpha >= 1, "the picker to fade in", ListEmojiChat.ShowSeconds + 0.1);
        Assert.Equal(1, picker.Transform.LocalScale.X, 3);

        LayoutRebuilder.ForceRebuildLayoutImmediate(picker.rectListEmojiChat);
        picker.scrollRectListEmojiChat.HorizontalNormalizedPosition = 1;
        Assert.True(picker.scrollRectListEmojiChat.HorizontalNormalizedPosition > 0.5f);
        // The sheet already shown: nothing rebuilt, only back to the left end.
        var shown = picker.itemEmojis.ToList();
        picker.emojiTabs[0].btnTab.OnClick.Invoke();
        Assert.Equal(0, picker.scrollRectListEmojiChat.HorizontalNormalizedPosition, 3);
        Assert.Equal(shown, picker.itemEmojis);

        picker.scrollRectListEmojiChat.HorizontalNormalizedPosition = 1;
        picker.Hide();
        Assert.Equal(0, picker.scrollRectListEmojiChat.HorizontalNormalizedPosition, 3);
        Assert.False(picker.btClose.GameObject.ActiveSelf);
        // Still there while it fades out, gone after.
        Assert.True(picker.GameObject.ActiveSelf);
        GameTimeUntil(() => !picker.GameObject.ActiveSelf, "the picker to close", ListEmojiChat.HideSeconds + 0.1);
        Assert.Equal(0, fade.Alpha, 3);

        picker.Show();
        Assert.True(picker.btClose.GameObject.ActiveSelf);
        GameTimeUntil(() => fade.Alpha >= 1, "the picker to fade in again", ListEmojiChat.ShowSeconds + 0.1);
    }
}
