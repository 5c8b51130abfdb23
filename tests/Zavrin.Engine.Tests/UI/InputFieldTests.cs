/*
 * Drives a single input field with scripted mouse, keyboard and clipboard input and checks its
 * text, caret, focus and events. The constructor builds the field for each test, and Focus clicks
 * it so that it takes the keyboard. Tests script their input first and then call Host.Step with
 * enough frames for it to play out before asserting. Caret positions rely on the fixed 11 px
 * character width of the headless font at size 20.
 */
using System.Numerics;
using Zavrin.Engine.Input;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Typography;

namespace Zavrin.Engine.Tests.UI;

public sealed class InputFieldTests : UITest
{
    private readonly InputField _field;
    /// <summary>
    /// Collects the text of each OnEndEdit call in order, so comparing it with a one-item list also
    /// proves the event came just once.
    /// </summary>
    private readonly List<string> _ended = new();

    public InputFieldTests()
    {
        var canvas = MakeCanvas();
        // The field covers x 100 to 500 and y 100 to 140. The text starts 5 px in, at x = 105,
        // which the caret tests count from.
        _field = MakeImage("field", canvas, 100, 100, 400, 40).GameObject.AddComponent<InputField>();
        var text = Place("text", _field, 5, 5, 390, 30).GameObject.AddComponent<Text>();
        text.FontSize = 20;
        _field.TextComponent = text;
        _field.Placeholder = Place("placeholder", _field, 5, 5, 390, 30).GameObject.AddComponent<Text>();
        _field.OnEndEdit.AddListener(_ended.Add);
    }

    /// <summary>
    /// Clicks at x = 300, to the right of short texts, so the caret lands at their end. Called soon
    /// after another click it would make a double click and select everything, hence the
    /// half-second waits before some calls.
    /// </summary>
    private void Focus()
    {
        Host.Input.Click(new Vector2(300, 120));
        Host.Step(4);
    }

    [Fact]
    public void Clicking_focuses_and_typed_Vietnamese_is_appended_and_edited()
    {
        Focus();
        Assert.True(_field.IsFocused);
        Assert.Same(_field.GameObject, Events.CurrentSelectedGameObject);

        // Decomposed input (as some keyboards send it) ends up precomposed.
        Host.Input.Type("Xin chào, ");
        // An "o" followed by the combining dot below, two code points that must be joined into the
        // single "ọ" expected in the text.
        Host.Input.Type("Ho\u0323c tiếng Anh");
        Host.Step(3);
        Assert.Equal("Xin chào, Học tiếng Anh", _field.Text);
        Assert.Equal(_field.Text, _field.TextComponent!.Value);
        Assert.False(_field.Placeholder!.Enabled);

        // Two Backspaces take "nh" off the end, Home moves the caret to the start, and Delete then
        // removes the "X" after it.
        Host.Input.Tap(Key.Backspace);
        Host.Input.Tap(Key.Backspace);
        Host.Input.Tap(Key.Home);
        Host.Input.Tap(Key.Delete);
        Host.Step(9);
        Assert.Equal("in chào, Học tiếng A", _field.Text);

        Host.Input.Tap(Key.Enter);
        Host.Step(3);
        Assert.False(_field.IsFocused);
        Assert.Equal(["in chào, Học tiếng A"], _ended);
    }

    [Fact]
    public void Quick_presses_a_slow_frame_gathers_from_the_platform_s_queue_all_reach_the_field()
    {
        // Four Backspaces queued between two frames, and Ctrl+A with Ctrl held: each press is one, in the queue's order.
        var queued = new Queue<Key>([Key.Backspace, Key.Backspace, Key.Backspace, Key.Backspace]);
        var frame = new InputFrame();
        // The first callback hands out one key a call and returns 0 once the queue is empty, which
        // ends the reading. The other two answer false, so the four presses can only come from the
        // queue.
        Zavrin.Engine.Platform.RaylibInput.ReadKeys(frame, () => queued.Count > 0 ? (int)queued.Dequeue() : 0, _ => false, _ => false);
        Assert.Equal(Enumerable.Repeat(Key.Backspace, 4), frame.KeysPressed);
        var held = new Queue<Key>([Key.A]);
        var selecting = new InputFrame();
        Zavrin.Engine.Platform.RaylibInput.ReadKeys(selecting, () => held.Count > 0 ? (int)held.Dequeue() : 0,
            code => code == (int)Key.LeftControl, code => code == (int)Key.A);
        // A is listed twice: once from the queue and once because the last callback answers true
        // for it. Left Ctrl, reported by the callback before that, lands in KeysHeld only.
        Assert.Equal([Key.A, Key.A], selecting.KeysPressed);
        Assert.Contains(Key.LeftControl, selecting.KeysHeld);

        Focus();
        Host.Input.Type("Cá Dũng CảmBNa ");
        Host.Step(2);
        // The four Backspaces arrive in one frame and must remove exactly the four characters "BNa
        // ", trailing space included.
        Host.Input.TapTogether(frame.KeysPressed);
        Host.Step(3);
        Assert.Equal("Cá Dũng Cảm", _field.Text);

        // Ctrl+A selects the whole text, so the characters typed after Ctrl is lifted replace it
        // instead of being appended.
        Host.Input.Hold(Key.LeftControl);
        Host.Input.TapTogether([Key.A]);
        Host.Input.Lift(Key.LeftControl);
        Host.Input.Type("Bé Na");
        Host.Step(6);
        Assert.Equal("Bé Na", _field.Text);
    }

    [Fact]
    public void Characters_of_a_slow_frame_go_in_where_their_keys_fall_among_the_editing_keys()
    {
        var submitted = new List<string>();
        _field.OnSubmit.AddListener(submitted.Add);
        Focus();
        // "Cá", Backspace, "o", Enter, "hi" in one frame: "Co" is sent; the field no longer has the keyboard after Enter.
        Host.Input.TypeTogether([Key.C, Key.A, Key.Backspace, Key.O, Key.Enter, Key.H, Key.I], "Cáohi");
        Host.Step(3);
        // Seven keys came with only five characters, as Backspace and Enter bring none. The field
        // has to match each character to its key to know that "á" is deleted and "o" comes before
        // Enter.
        Assert.Equal(["Co"], submitted);
        Assert.Equal("Co", _field.Text);

        // A field that takes the keyboard back on submit (a chat) keeps what came after Enter.
        _field.OnSubmit.AddListener(_ =>
        {
            // Clearing first means the characters after Enter start from an empty field. The
            // submitted text was already recorded by the listener added earlier.
            _field.SetTextWithoutNotify(string.Empty);
            _field.ActivateInputField();
        });
        Host.StepSeconds(0.5); // not a double click, which would select everything
        Focus();
        Host.Input.TypeTogether([Key.O, Key.K, Key.Enter, Key.H, Key.I], "okhi");
        Host.Step(3);
        // The second text is "Cook" because the field still held "Co" when it was focused again
        // and "ok" was typed at its end.
        Assert.Equal(["Co", "Cook"], submitted);
        Assert.Equal("hi", _field.Text);
    }

    [Fact]
    public void Clicking_in_the_text_puts_the_caret_there()
    {
        _field.Text = "abcdefgh";
        Focus();
        // The text ends at 105 + 8 * 11 = 193, so the click at x = 300 falls past it and the caret
        // goes after the eighth character.
        Assert.Equal(8, _field.CaretPosition);
        Host.StepSeconds(0.5); // not a double click, which would select everything
        // 20 px font: 11 px per character headless; x = 105 + 3.4 characters.
        Host.Input.Click(new Vector2(105 + 11 * 3.4f, 120));
        Host.Step(4);
        // 3.4 characters in, the nearest gap between characters is the one after the third.
        Assert.Equal(3, _field.CaretPosition);
        Host.Input.Type("X");
        Host.Step(2);
        Assert.Equal("abcXdefgh", _field.Text);

        Host.StepSeconds(0.5);
        Host.Input.Click(new Vector2(120, 120));
        Host.Input.Click(new Vector2(120, 120)); // a double click selects everything
        Host.Input.Type("Z");
        Host.Step(8);
        Assert.Equal("Z", _field.Text);
    }

    [Fact]
    public void A_long_single_line_scrolls_to_keep_the_caret_in_view()
    {
        Focus();
        Host.Input.Type(new string('a', 25) + new string('b', 25));
        Host.Step(2);
        // 50 characters of 11 px in a 390 px text: the end shows, so x 105 is character 160 / 11.
        Host.StepSeconds(0.5);
        Host.Input.Click(new Vector2(105 + 11 * 10.4f, 120));
        Host.Step(4);
        // The line is 550 px long, so 160 px are scrolled out on the left. The click is at 160 +
        // 114.4 = 274.4 px, or 24.9 characters, which rounds to 25, between the last "a" and the
        // first "b".
        Assert.Equal(25, _field.CaretPosition);

        // Home brings the caret to the start and the scroll back to 0, so the same click now means
        // character 10.4 and gives 10.
        Host.Input.Tap(Key.Home);
        Host.Step(3);
        Host.StepSeconds(0.5);
        Host.Input.Click(new Vector2(105 + 11 * 10.4f, 120));
        Host.Step(4);
        Assert.Equal(10, _field.CaretPosition);
    }

    [Fact]
    public void The_character_limit_holds_for_typing_and_pasting()
    {
        _field.CharacterLimit = 8;
        Focus();
        Host.Input.Type("Học tiếng Anh");
        Host.Step(2);
        Assert.Equal("Học tiến", _field.Text);

        _field.Text = "ab";
        // With two characters already there and a limit of 8, only the first six of the clipboard,
        // "ừm, xi", fit.
        _field.CaretPosition = 2;
        Host.Input.ClipboardText = "ừm, xin lỗi";
        Host.Input.Hold(Key.LeftControl);
        Host.Input.Tap(Key.V);
        Host.Input.Lift(Key.LeftControl);
        Host.Step(5);
        Assert.Equal("abừm, xi", _field.Text);
    }

    [Fact]
    public void A_password_shows_stars_and_is_never_copied()
    {
        _field.ContentType = ContentType.Password;
        Focus();
        Host.Input.Type("bí mật");
        Host.Step(2);
        Assert.Equal("bí mật", _field.Text);
        Assert.Equal("******", _field.TextComponent!.Value);

        // A marker value: if Ctrl+C copied either the password or its stars, this text would be
        // gone.
        Host.Input.ClipboardText = "before";
        Host.Input.Hold(Key.LeftControl);
        Host.Input.Tap(Key.A);
        Host.Input.Tap(Key.C);
        Host.Input.Lift(Key.LeftControl);
        Host.Step(6);
        Assert.Equal("before", Host.Input.ClipboardText);
    }

    [Fact]
    public void Copy_and_paste_go_through_the_clipboard()
    {
        Focus();
        Host.Input.Type("Anh");
        Host.Input.Hold(Key.LeftControl);
        Host.Input.Tap(Key.A);
        Host.Input.Tap(Key.C);
        // End drops the selection and puts the caret after the text. Without it the paste would
        // replace the selected "Anh" and leave a single one.
        Host.Input.Tap(Key.End);
        Host.Input.Tap(Key.V);
        Host.Input.Lift(Key.LeftControl);
        Host.Step(12);
        Assert.Equal("Anh", Host.Input.ClipboardText);
        Assert.Equal("AnhAnh", _field.Text);
    }

    [Theory]
    [InlineData(LineType.SingleLine, "một hai", true)]
    [InlineData(LineType.MultiLineNewline, "một\nhai\n", false)]
    public void Enter_and_pasted_new_lines_follow_the_line_type(LineType lineType, string expected, bool endsEdit)
    {
        _field.LineType = lineType;
        Focus();
        // A Windows line break counts as one break: a single line turns it into one space, a
        // multi-line field into "\n". The Enter that follows adds the second "\n" there, but ends
        // the edit in a single line.
        Host.Input.ClipboardText = "một\r\nhai";
        Host.Input.Hold(Key.LeftControl);
        Host.Input.Tap(Key.V);
        Host.Input.Lift(Key.LeftControl);
        Host.Input.Tap(Key.Enter);
        Host.Step(8);
        Assert.Equal(expected, _field.Text);
        Assert.Equal(!endsEdit, _field.IsFocused);
    }

    [Fact]
    public void Characters_typed_with_AltGr_are_not_taken_for_shortcuts()
    {
        _field.ContentType = ContentType.EmailAddress;
        Focus();
        Host.Input.Type("be");
        Host.Input.Hold(Key.LeftControl);
        // On Windows, AltGr is reported as Ctrl and right Alt together, so the held Ctrl must not
        // turn "@" into a shortcut.
        Host.Input.Hold(Key.RightAlt);
        Host.Input.Type("@");
        Host.Input.Lift(Key.RightAlt);
        Host.Input.Type("x"); // Ctrl alone: a shortcut chord, the character is dropped
        Host.Input.Lift(Key.LeftControl);
        Host.Step(8);
        Assert.Equal("be@", _field.Text);
    }

    /// <summary>
    /// The number keeps a minus only at the front. The address loses accented letters, the space
    /// and the second "@", while the standard type lets the whole text through.
    /// </summary>
    [Theory]
    [InlineData(ContentType.IntegerNumber, "-12a3-4", "-1234")]
    [InlineData(ContentType.EmailAddress, "bé@trường.vn @x", "b@trng.vnx")]
    [InlineData(ContentType.Standard, "Tiếng Việt 123", "Tiếng Việt 123")]
    public void Content_types_filter_typed_characters(ContentType type, string typed, string expected)
    {
        _field.ContentType = type;
        Focus();
        Host.Input.Type(typed);
        Host.Step(2);
        Assert.Equal(expected, _field.Text);
    }

    [Fact]
    public void Clicking_elsewhere_ends_the_edit()
    {
        Focus();
        Host.Input.Type("xin");
        // The point is outside the field with no other control under it, so the click also leaves
        // nothing selected.
        Host.Input.Click(new Vector2(900, 600));
        Host.Step(6);
        Assert.False(_field.IsFocused);
        Assert.Null(Events.CurrentSelectedGameObject);
        Assert.Equal(["xin"], _ended);
    }
}
