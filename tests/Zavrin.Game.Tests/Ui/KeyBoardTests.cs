/*
 * Drives the on-screen keyboard through its character entry, backspace and key presses, then
 * checks the text and the change events. The constructor builds a board on a fresh canvas and
 * records each reported text in a list, so tests can check how often an event came as well as what
 * it said.
 */
using Zavrin.Game.Tests.Core;

namespace Zavrin.Game.Tests.Ui;

public class KeyBoardTests : GameTest
{
    private readonly KeyBoard.KeyBoard _board;
    private readonly List<string> _changes = new();

    public KeyBoardTests()
    {
        var canvas = UiKit.UiFactory.Canvas("Keys");
        _board = KeyBoard.KeyBoard.Create(canvas.Transform);
        _board.onValueChanged.AddListener(_changes.Add);
        Host.Step();
    }

    private void Type(string text)
    {
        foreach (var c in text)
            _board.EnterKey(c);
    }

    /// <summary>
    /// With a limit of 5, "abcde" followed by "f" drops the "e" and gives "abcdf". With a limit of
    /// 3, "xyzw" reaches "xyz" and then becomes "xyw". A limit of 0 lets the text grow freely.
    /// </summary>
    [Theory]
    [InlineData(5, "abcde", "f", "abcdf")]
    [InlineData(0, "abcdefgh", "i", "abcdefghi")]
    [InlineData(3, "", "xyzw", "xyw")]
    public void At_the_limit_a_key_replaces_the_last_character_and_no_limit_means_none(int limit, string start, string keys, string result)
    {
        _board.SetLimitCharacter(limit);
        Type(start + keys);
        Assert.Equal(result, _board.GetContent());
        Assert.Equal(result, _changes[^1]);
    }

    [Fact]
    public void Backspace_on_an_empty_text_does_nothing_and_otherwise_removes_one_character()
    {
        _board.OnClickBackSpace();
        Assert.Empty(_changes);

        Type("ab");
        _board.OnClickBackSpace();
        Assert.Equal(["a", "ab", "a"], _changes);
    }

    [Fact]
    public void Cutting_to_a_lower_limit_raises_no_event()
    {
        // Neither SetContent nor the cut raises a change event; only edits made by key do so in
        // these tests.
        _board.SetContent("abcdef");
        _board.SetLimitCharacter(3);
        Assert.Equal("abc", _board.GetContent());
        Assert.Empty(_changes);
    }

    [Fact]
    public void A_second_key_pressed_while_holding_the_first_types_the_first_at_once_and_only_once()
    {
        var keys = _board.lines[0]._keys;
        // A key normally types on release. Pressing the second key commits the first early, so the
        // first key's later release must not type "q" again.
        keys[0].PointerDown();
        keys[1].PointerDown();
        Assert.Equal("q", _board.GetContent());

        keys[0].PointerUp();
        keys[1].PointerUp();
        Assert.Equal("qw", _board.GetContent());
    }

    [Fact]
    public void A_row_shows_as_many_keys_as_its_characters_in_capitals()
    {
        var line = _board.lines[0];
        line.SetData("qwe");

        // The fourth key stays off because "qwe" fills only three. The caption is in capitals
        // although typing gives lower case.
        Assert.Equal([true, true, true, false], line._keys.Take(4).Select(k => k.GameObject.ActiveSelf));
        Assert.Equal(["Q", "W", "E"], line._keys.Take(3).Select(k => k.tmpKey!.Value));
        line.SetData(" ");
        Assert.Equal("Space", line._keys[0].tmpKey!.Value);
    }

    [Fact]
    public void A_keyboard_that_is_not_interactable_changes_and_raises_nothing()
    {
        var submitted = new List<string>();
        _board.onSubmit.AddListener(submitted.Add);
        _board.interactable = false;

        Type("a");
        _board.OnClickBackSpace();
        _board.btnSubmit!.OnClick.Invoke();

        Assert.Equal(string.Empty, _board.GetContent());
        Assert.Empty(_changes);
        Assert.Empty(submitted);
    }

    [Fact]
    public void The_letter_layout_switches_between_lower_and_upper_case()
    {
        // False selects upper case and true lower case, as the typed "Q" followed by "q" shows.
        _board.SwitchWithLowerUpper(false);
        _board.lines[0]._keys[0].PointerDown();
        _board.lines[0]._keys[0].PointerUp();
        _board.SwitchWithLowerUpper(true);
        _board.lines[0]._keys[0].PointerDown();
        _board.lines[0]._keys[0].PointerUp();

        Assert.Equal("Qq", _board.GetContent());
    }
}
