/*
 * Assembles the whole keyboard in code: a panel, four centred rows of keys, and the side buttons
 * for case, numbers, backspace and submit. Create fills the layouts, lines and button fields first
 * and calls Initialize last, which connects them and shows the lower-case letters. After that the
 * switches only load another layout into the same keys, so no key is created or destroyed when the
 * characters change.
 */
using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Layout;
using Zavrin.UiKit;

namespace Zavrin.KeyBoard;

public sealed partial class KeyBoard
{
    private const float KeyWidth = 92;
    private const float KeyHeight = 72;
    private const int KeysPerRow = 10;

    /// <summary>A keyboard along the bottom of the screen, in the kit's look, with an English letter layout.</summary>
    public static KeyBoard Create(Transform parent)
    {
        // Four rows of 72 with three gaps of 10 take 318 units; the height of 358 less the 24
        // inset of the rows leaves 334.
        var size = new Vector2(1180, 4 * (KeyHeight + 10) + 30);
        var panel = UiFactory.Panel(parent, size, UiTheme.Cloud, UiTheme.Blue.Fill, "KeyBoard");
        UiFactory.Place(panel, new Vector2(0.5f, 1), new Vector2(0, -8), size);
        var board = panel.GameObject.AddComponent<KeyBoard>();
        board.rectTransform = panel;
        // Entry i of a layout fills row i, so each layout needs four strings, with at most ten
        // characters in the first three and one in the last, or the surplus is not shown.
        board.alphabetLayout = ["qwertyuiop", "asdfghjkl", "zxcvbnm", " "];
        board.numberAndSign = ["1234567890", "-/:;()&@\"", ".,?!'", " "];
        board.specialCharacter = ["[]{}#%^*+=", "_\\|~<>$€£", ".,?!'", " "];
        var rows = UiFactory.Group(panel, "Rows");
        rows.SizeDelta = new Vector2(-24, -24);
        var column = rows.GameObject.AddComponent<VerticalLayoutGroup>();
        column.Spacing = 10;
        column.ChildAlignment = TextAnchor.MiddleCenter;
        column.ChildControlWidth = false;
        column.ChildControlHeight = false;
        column.ChildForceExpandWidth = false;
        column.ChildForceExpandHeight = false;
        for (var r = 0; r < 4; r++)
        {
            var row = UiFactory.Group(rows, "Row" + r, stretch: false);
            row.SizeDelta = new Vector2(1150, KeyHeight);
            var layout = row.GameObject.AddComponent<HorizontalLayoutGroup>();
            layout.Spacing = 10;
            layout.ChildAlignment = TextAnchor.MiddleCenter;
            layout.ChildControlWidth = false;
            layout.ChildControlHeight = false;
            layout.ChildForceExpandWidth = false;
            layout.ChildForceExpandHeight = false;
            var line = new KeyLine();
            // Children line up in the order they are added, so the switches come before the space
            // key, and backspace and submit after the keys.
            if (r == 3)
                board.AddSwitches(row);
            var keys = r == 3 ? 1 : KeysPerRow;
            for (var k = 0; k < keys; k++)
                line._keys.Add(MakeKey(row, r == 3 ? 520 : KeyWidth));
            if (r == 2)
                board.btnBackSpace = SideButton(row, UiIcon.Back, UiTheme.Orange, 150);
            if (r == 3)
                board.btnSubmit = SideButton(row, UiIcon.Check, UiTheme.Green, 200);
            board.lines.Add(line);
        }
        // Must follow the loop: it wires only the buttons and lines already set, and a key added
        // later would have no board.
        board.Initialize();
        return board;
    }

    /// <summary>
    /// The two handlers share the captured case flag, so leaving the numbers brings back the
    /// letters in the case last chosen with shift.
    /// </summary>
    private void AddSwitches(RectTransform row)
    {
        var shift = SideButton(row, UiIcon.Up, UiTheme.Blue, 110);
        var lower = true;
        // The assignment passes on the new value: the first tap turns true into false, which loads
        // the upper-case layout.
        shift.OnClick.AddListener(() => SwitchWithLowerUpper(lower = !lower));
        var numbers = UiFactory.Button(row, "123", UiTheme.Purple, null, new Vector2(130, KeyHeight));
        Element(numbers.GameObject, 130);
        var showingNumbers = false;
        numbers.OnClick.AddListener(() =>
        {
            showingNumbers = !showingNumbers;
            if (showingNumbers)
                SwitchNumberWithSpecialCharacter(true);
            else
                SwitchWithLowerUpper(lower);
            if (UiFactory.CaptionOf(numbers) is { } caption)
                caption.Value = showingNumbers ? "ABC" : "123";
        });
    }

    private static Key MakeKey(RectTransform row, float width)
    {
        var button = UiFactory.Button(row, string.Empty, new ButtonStyle(Color.White, UiTheme.Ink), null, new Vector2(width, KeyHeight));
        Element(button.GameObject, width);
        // The caption starts empty and gets its text from SetKey when a layout loads; previewText
        // stays null, which SetKey skips.
        var key = button.GameObject.AddComponent<Key>();
        key.btnKey = button.GameObject.AddComponent<ExtendButton>();
        key.tmpKey = UiFactory.CaptionOf(button);
        return key;
    }

    private static Button SideButton(RectTransform row, UiIcon icon, ButtonStyle style, float width)
    {
        var button = UiFactory.Button(row, string.Empty, style, null, new Vector2(width, KeyHeight));
        Element(button.GameObject, width);
        UiFactory.Icon(button.Transform, icon, 40, style.Text);
        return button;
    }

    private static void Element(GameObject go, float width)
    {
        var element = go.AddComponent<LayoutElement>();
        element.PreferredWidth = width;
        element.PreferredHeight = KeyHeight;
    }
}
