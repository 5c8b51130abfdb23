using System.Numerics;
using System.Text;
using Zavrin.Engine.Core;
using Zavrin.Engine.Input;
using Zavrin.Engine.Runtime;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Events;
using Zavrin.Engine.UI.Typography;

namespace Zavrin.Engine.UI.Controls;

/// <summary>What the field accepts and how it shows it.</summary>
public enum ContentType
{
    /// <summary>Any text.</summary>
    Standard,
    /// <summary>Shown as '*'; never copied to the clipboard.</summary>
    Password,
    /// <summary>Digits with an optional leading minus.</summary>
    IntegerNumber,
    /// <summary>The characters an e-mail address may hold, one '@'.</summary>
    EmailAddress,
}

/// <summary>What Enter does.</summary>
public enum LineType
{
    /// <summary>Enter ends the edit.</summary>
    SingleLine,
    /// <summary>Enter starts a new line.</summary>
    MultiLineNewline,
}

/// <summary>
/// An editable text. Selecting it (a click, or <see cref="ActivateInputField"/>) gives it the keyboard:
/// typed characters insert at the caret, Backspace/Delete/Left/Right/Home/End edit and move (Shift
/// extends the selection), Ctrl+A/C/X/V select all, copy, cut and paste through the input system's
/// clipboard, Enter ends a single-line edit, Escape ends any. Text is kept NFC-normalised; the
/// character limit counts UTF-16 characters of that form.
/// </summary>
public sealed class InputField : Selectable, IPointerClickHandler
{
    private const string EmailSpecials = "!#$%&'*+-/=?^_`{|}~.@";

    private string _text = string.Empty;
    private Text? _textComponent;
    private Graphic? _placeholder;
    private ContentType _contentType;
    private int _caret;
    private int _anchor;
    private double _blinkStart;
    private LineType _lineType;

    /// <summary>Raised with the text after each change.</summary>
    public UIEvent<string> OnValueChanged { get; } = new();

    /// <summary>Raised after Enter ended a single-line edit, with the text: the field's "send".</summary>
    public UIEvent<string> OnSubmit { get; } = new();

    /// <summary>Raised when the edit ends (Enter on a single line, Escape, or focus moving away), with the text.</summary>
    public UIEvent<string> OnEndEdit { get; } = new();

    /// <summary>The text that shows the field's content.</summary>
    public Text? TextComponent
    {
        get => _textComponent;
        set
        {
            if (_textComponent is not null)
                _textComponent.EditedBy = null;
            _textComponent = value;
            if (value is not null)
            {
                value.RichText = false;
                value.EditedBy = this;
                value.HorizontalOverflow = MultiLine ? HorizontalWrapMode.Wrap : HorizontalWrapMode.Overflow;
            }
            Refresh();
        }
    }

    /// <summary>Shown while the field is empty.</summary>
    public Graphic? Placeholder
    {
        get => _placeholder;
        set
        {
            _placeholder = value;
            Refresh();
        }
    }

    /// <summary>The field's text; setting it raises <see cref="OnValueChanged"/>.</summary>
    public string Text
    {
        get => _text;
        set => SetText(value, notify: true);
    }

    /// <summary>What the field accepts and how it shows its text.</summary>
    public ContentType ContentType
    {
        get => _contentType;
        set
        {
            _contentType = value;
            Refresh();
        }
    }

    /// <summary>A single line scrolls sideways to keep the caret in view; multi-line text wraps.</summary>
    public LineType LineType
    {
        get => _lineType;
        set
        {
            _lineType = value;
            if (_textComponent is not null)
                _textComponent.HorizontalOverflow = MultiLine ? HorizontalWrapMode.Wrap : HorizontalWrapMode.Overflow;
        }
    }

    /// <summary>Whether Enter starts a new line.</summary>
    public bool MultiLine => LineType != LineType.SingleLine;

    /// <summary>Most characters the text may hold; 0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    /// <summary>Seconds for one caret blink (on then off).</summary>
    public float CaretBlinkRate { get; set; } = 0.85f;

    /// <summary>The caret's colour.</summary>
    public Color CaretColor { get; set; } = new(0.1f, 0.1f, 0.1f);

    /// <summary>The colour behind selected text.</summary>
    public Color SelectionColor { get; set; } = new(0.66f, 0.81f, 1f, 0.75f);

    /// <summary>Whether the field has the keyboard.</summary>
    public bool IsFocused { get; private set; }

    /// <summary>The caret's index in the text; setting it clears the selection.</summary>
    public int CaretPosition
    {
        get => _caret;
        set
        {
            _caret = Math.Clamp(value, 0, _text.Length);
            _anchor = _caret;
            RestartBlink();
        }
    }

    /// <summary>The selected range (start inclusive, end exclusive); empty when start equals end.</summary>
    public (int Start, int End) Selection => (Math.Min(_anchor, _caret), Math.Max(_anchor, _caret));

    /// <summary>Whether the caret shows this frame (focused, on the bright half of a blink).</summary>
    public bool CaretVisible
    {
        get
        {
            if (!IsFocused)
                return false;
            if (CaretBlinkRate <= 0)
                return true;
            var phase = (EngineRuntime.Current.Clock.UnscaledTime - _blinkStart) % CaretBlinkRate;
            return phase < CaretBlinkRate / 2;
        }
    }

    /// <summary>Sets the text without raising <see cref="OnValueChanged"/>.</summary>
    public void SetTextWithoutNotify(string value) => SetText(value, notify: false);

    /// <summary>Selects the field and gives it the keyboard.</summary>
    public void ActivateInputField()
    {
        if (!IsInteractable())
            return;
        if (EventSystem.Current.CurrentSelectedGameObject != GameObject)
        {
            EventSystem.Current.SetSelectedGameObject(GameObject);
            return;
        }
        if (IsFocused)
            return;
        IsFocused = true;
        _anchor = 0;
        _caret = _text.Length;
        _anchor = _caret;
        RestartBlink();
    }

    /// <summary>Ends the edit and gives the keyboard back.</summary>
    public void DeactivateInputField()
    {
        if (!IsFocused)
            return;
        IsFocused = false;
        _anchor = _caret;
        if (_textComponent is not null)
            _textComponent.ScrollX = 0;
        OnEndEdit.Invoke(_text);
    }

    /// <inheritdoc/>
    public override void OnSelect(BaseEventData eventData)
    {
        base.OnSelect(eventData);
        ActivateInputField();
    }

    /// <inheritdoc/>
    public override void OnDeselect(BaseEventData eventData)
    {
        DeactivateInputField();
        base.OnDeselect(eventData);
    }

    /// <inheritdoc/>
    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (eventData.Button != PointerButton.Left || !IsFocused || _textComponent is null)
            return;
        var rect = _textComponent.RectTransform;
        var local = rect.InverseTransformPoint(new Vector3(eventData.Position, 0));
        var point = new Vector2(local.X + _textComponent.ScrollX, local.Y) - rect.Rect.Min;
        CaretPosition = _textComponent.Layout.CharIndexAt(point);
    }

    /// <inheritdoc/>
    public void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.ClickCount >= 2 && IsFocused)
        {
            _anchor = 0;
            _caret = _text.Length;
        }
    }

    /// <inheritdoc/>
    protected override void OnDisable()
    {
        if (EventSystem.Current.CurrentSelectedGameObject == GameObject)
            EventSystem.Current.SetSelectedGameObject(null);
        base.OnDisable();
    }

    /// <inheritdoc/>
    protected override void Update()
    {
        if (!IsFocused)
            return;
        var input = EngineRuntime.Current.Input;
        // AltGr arrives as Ctrl+Alt on some systems and types characters ('@' on many layouts): not a shortcut.
        var ctrl = (input.GetKey(Key.LeftControl) || input.GetKey(Key.RightControl)) && !input.GetKey(Key.RightAlt) && !input.GetKey(Key.LeftAlt);
        var shift = input.GetKey(Key.LeftShift) || input.GetKey(Key.RightShift);
        // A slow frame gathers quick typing: the characters go in where their keys fall among the editing keys, so
        // "hi", Enter, "ok" sends "hi" and keeps "ok" (when the field is still focused after Enter).
        var typed = ctrl ? [] : Typed(input.InputString);
        var next = 0;
        foreach (var key in input.KeysPressed)
        {
            if (!IsFocused)
                return;
            if (!ctrl && TypesCharacter(key))
            {
                if (next < typed.Count)
                    Insert(typed[next++]);
                continue;
            }
            HandleKey(key, ctrl, shift, input);
        }
        // Characters without a key press of their own (an input method's, a layout's extra keys) come last.
        if (IsFocused && next < typed.Count)
            Insert(string.Concat(typed.Skip(next)));
    }

    /// <summary>The keys of printable characters have codes below the editing and function keys.</summary>
    private static bool TypesCharacter(Key key) => (int)key is > 0 and < (int)Key.Escape;

    /// <summary>The frame's typed text, one entry per character as the user sees it; control characters dropped.</summary>
    private List<string> Typed(string text)
    {
        var typed = new List<string>();
        var elements = System.Globalization.StringInfo.GetTextElementEnumerator(text);
        while (elements.MoveNext())
        {
            var element = (string)elements.Current;
            if ((element == "\n" && MultiLine) || !char.IsControl(element[0]))
                typed.Add(element);
        }
        return typed;
    }

    /// <inheritdoc/>
    protected override void LateUpdate()
    {
        if (IsFocused && !MultiLine && _textComponent is not null)
            KeepCaretInView(_textComponent);
    }

    private void KeepCaretInView(Text text)
    {
        var layout = text.Layout;
        var width = text.RectTransform.Size.X;
        var caretX = layout.CaretAt(_caret, 0, 0, 0).Position.X;
        var scroll = text.ScrollX;
        if (caretX - scroll > width)
            scroll = caretX - width;
        else if (caretX - scroll < 0)
            scroll = caretX;
        var contentStart = layout.Glyphs.Count > 0 ? layout.Glyphs[0].X : 0;
        var contentEnd = layout.Lines.Count > 0 ? contentStart + layout.Lines[0].Width : 0;
        // Never leave empty space on the right while text is hidden on the left.
        scroll = MathF.Max(0, MathF.Min(scroll, contentEnd - width));
        text.ScrollX = MathF.Max(0, scroll);
    }

    private void HandleKey(Key key, bool ctrl, bool shift, InputSystem input)
    {
        switch (key)
        {
            case Key.Backspace:
                if (!DeleteSelection() && _caret > 0)
                    Remove(_caret - PreviousLength(_caret), _caret);
                break;
            case Key.Delete:
                if (!DeleteSelection() && _caret < _text.Length)
                    Remove(_caret, _caret + NextLength(_caret));
                break;
            case Key.Left:
                MoveCaret(_anchor != _caret && !shift ? Selection.Start : _caret - PreviousLength(_caret), shift);
                break;
            case Key.Right:
                MoveCaret(_anchor != _caret && !shift ? Selection.End : _caret + NextLength(_caret), shift);
                break;
            case Key.Home:
                MoveCaret(0, shift);
                break;
            case Key.End:
                MoveCaret(_text.Length, shift);
                break;
            case Key.Enter:
                if (MultiLine)
                {
                    Insert("\n");
                }
                else
                {
                    var submitted = _text;
                    EndEdit();
                    OnSubmit.Invoke(submitted);
                }
                break;
            case Key.Escape:
                EndEdit();
                break;
            case Key.A when ctrl:
                _anchor = 0;
                _caret = _text.Length;
                break;
            case Key.C when ctrl:
                Copy(input);
                break;
            case Key.X when ctrl:
                Copy(input);
                if (_contentType != ContentType.Password)
                    DeleteSelection();
                break;
            case Key.V when ctrl:
                var clip = input.Clipboard;
                if (!string.IsNullOrEmpty(clip))
                    Insert(MultiLine ? clip.Replace("\r", "") : clip.Replace("\r", "").Replace('\n', ' '));
                break;
        }
    }

    private void EndEdit()
    {
        if (EventSystem.Current.CurrentSelectedGameObject == GameObject)
            EventSystem.Current.SetSelectedGameObject(null);
        else
            DeactivateInputField();
    }

    private void Copy(InputSystem input)
    {
        var (start, end) = Selection;
        if (_contentType != ContentType.Password && end > start)
            input.SetClipboard(_text[start..end]);
    }

    private void MoveCaret(int position, bool extend)
    {
        _caret = Math.Clamp(position, 0, _text.Length);
        if (!extend)
            _anchor = _caret;
        RestartBlink();
    }

    private bool DeleteSelection()
    {
        var (start, end) = Selection;
        if (end <= start)
            return false;
        Remove(start, end);
        return true;
    }

    private void Remove(int start, int end)
    {
        _text = _text.Remove(start, end - start);
        _caret = _anchor = start;
        Changed();
    }

    /// <summary>Inserts at the caret (replacing the selection) what the content type accepts, within the character limit.</summary>
    public void Insert(string value)
    {
        var (start, end) = Selection;
        var before = _text[..start];
        var after = _text[end..];
        var accepted = new StringBuilder();
        foreach (var c in value)
        {
            if (Accepts(c, before + accepted, after))
                accepted.Append(c);
        }
        var insert = accepted.ToString();
        string text;
        while (true)
        {
            text = (before + insert + after).Normalize(NormalizationForm.FormC);
            if (CharacterLimit <= 0 || text.Length <= CharacterLimit || insert.Length == 0)
                break;
            var cut = insert.Length - 1;
            if (cut > 0 && char.IsLowSurrogate(insert[cut]))
                cut--;
            insert = insert[..cut];
        }
        if (insert.Length == 0 && end == start)
            return;
        _text = text;
        _caret = _anchor = Math.Min((before + insert).Normalize(NormalizationForm.FormC).Length, _text.Length);
        Changed();
    }

    private bool Accepts(char c, string before, string after)
    {
        switch (_contentType)
        {
            case ContentType.IntegerNumber:
                if (char.IsAsciiDigit(c))
                    return !(before.Length == 0 && after.StartsWith('-'));
                return c == '-' && before.Length == 0 && !after.Contains('-');
            case ContentType.EmailAddress:
                if (c == '@')
                    return !before.Contains('@') && !after.Contains('@');
                return char.IsAsciiLetterOrDigit(c) || EmailSpecials.Contains(c);
            default:
                return true;
        }
    }

    private void SetText(string value, bool notify)
    {
        var text = (value ?? string.Empty).Normalize(NormalizationForm.FormC);
        if (CharacterLimit > 0 && text.Length > CharacterLimit)
            text = text[..CharacterLimit];
        if (text == _text)
            return;
        _text = text;
        _caret = Math.Min(_caret, _text.Length);
        _anchor = Math.Min(_anchor, _text.Length);
        Refresh();
        if (notify)
            OnValueChanged.Invoke(_text);
    }

    private void Changed()
    {
        RestartBlink();
        Refresh();
        OnValueChanged.Invoke(_text);
    }

    private void Refresh()
    {
        if (_textComponent is not null)
            _textComponent.Value = _contentType == ContentType.Password ? new string('*', _text.Length) : _text;
        if (_placeholder is not null)
            _placeholder.Enabled = _text.Length == 0;
    }

    private void RestartBlink() => _blinkStart = EngineRuntime.Current.Clock.UnscaledTime;

    private int PreviousLength(int index) => index >= 2 && char.IsLowSurrogate(_text[index - 1]) && char.IsHighSurrogate(_text[index - 2]) ? 2 : 1;

    private int NextLength(int index) => index + 1 < _text.Length && char.IsHighSurrogate(_text[index]) ? 2 : 1;
}
