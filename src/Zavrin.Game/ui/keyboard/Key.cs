/*
 * Turns presses on the on-screen keys into characters for their board. A press marks the key and
 * reports it to the board, which first releases a different key selected before it; the release
 * sends the character to EnterKey. KeyLine gives its keys the board, without which they type
 * nothing, and deals out each layout's characters.
 */
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Typography;

namespace Zavrin.KeyBoard;

/// <summary>One key: it types its character when released, or at once when another key is pressed meanwhile.</summary>
public sealed class Key : Behaviour
{
    public Text? tmpKey;
    public Text? previewText;
    public ExtendButton? btnKey;
    private KeyBoard? _board;
    private char _key;
    private bool _isPointerDown;

    protected override void Start()
    {
        btnKey?.onPointerDown.AddListener(_ => PointerDown());
        btnKey?.onPointerUp.AddListener(_ => PointerUp());
    }

    public void SetBoard(KeyBoard board) => _board = board;

    public char GetKey() => _key;

    public void SetKey(char key)
    {
        _key = key;
        var label = key == ' ' ? "Space" : char.ToUpperInvariant(key).ToString();
        if (tmpKey is not null)
            tmpKey.Value = label;
        if (previewText is not null)
            previewText.Value = label;
    }

    public void SetActivePreview(bool active)
    {
    }

    public void PointerDown()
    {
        _isPointerDown = true;
        _board?.SelectKey(this);
    }

    public void PointerUp()
    {
        // The board may already have released this key when another was pressed, so the later
        // pointer-up must not type it again.
        if (!_isPointerDown)
            return;
        _isPointerDown = false;
        _board?.EnterKey(_key);
    }
}

/// <summary>One row of keys; a row shows as many keys as its layout string has characters.</summary>
[Serializable]
public class KeyLine
{
    public string keyTemplate = string.Empty;
    public List<Key> _keys = new();

    public void Init(KeyBoard board)
    {
        foreach (var key in _keys)
            key.SetBoard(board);
    }

    public void SetData(string characters)
    {
        // With ten keys and "zxcvbnm", keys 0 to 6 get letters and 7 to 9 are hidden; characters
        // past the last key are dropped.
        for (var i = 0; i < _keys.Count; i++)
        {
            var shown = i < characters.Length;
            if (shown)
                _keys[i].SetKey(characters[i]);
            _keys[i].GameObject.SetActive(shown);
        }
    }
}
