using Zavrin.Engine.Core;
using Zavrin.Engine.Tweening;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Core;

namespace Zavrin.KeyBoard;

/// <summary>
/// The game's own on-screen keyboard: it owns the typed text and hands it out through
/// <see cref="onValueChanged"/> after every change and <see cref="onSubmit"/> on submit.
/// </summary>
public sealed partial class KeyBoard : Behaviour
{
    public RectTransform? rectTransform;
    public List<KeyLine> lines = new();
    public Button? btnBackSpace, btnSubmit;
    public string[] alphabetLayout = ["", "", "", ""];
    public string[] numberAndSign = ["", "", "", ""];
    public string[] specialCharacter = ["", "", "", ""];
    public float speed = 10;
    private string _content = string.Empty;
    private string[] _upperAlphabetLayout = [];
    private Key? _selectedKey;
    private float _defaultPosY;
    private int _limitCharacter;
    public UIEvent<string> onValueChanged = new();
    public UIEvent<string> onSubmit = new();
    public bool interactable = true;

    /// <summary>Wires the buttons and keys and loads the lower-case layout; a built keyboard calls it once.</summary>
    public void Initialize()
    {
        btnSubmit?.OnClick.AddListener(() =>
        {
            if (interactable)
                onSubmit.Invoke(_content);
        });
        btnBackSpace?.OnClick.AddListener(OnClickBackSpace);
        _upperAlphabetLayout = new string[alphabetLayout.Length];
        for (var i = 0; i < alphabetLayout.Length; i++)
        {
            alphabetLayout[i] = alphabetLayout[i].ToLowerInvariant();
            _upperAlphabetLayout[i] = alphabetLayout[i].ToUpperInvariant();
        }
        foreach (var line in lines)
            line.Init(this);
        LoadLayout(alphabetLayout);
    }

    protected override void Start() => Tweens.DelayedCall(0, () => _defaultPosY = rectTransform?.AnchoredPosition.Y ?? 0, ignoreTimeScale: true);

    /// <summary>On a machine with a keyboard of its own, its typing reaches the text as the on-screen keys would.</summary>
    protected override void Update()
    {
        if (!interactable)
            return;
        var input = Engine.Runtime.EngineRuntime.Current.Input;
        foreach (var typed in input.InputString)
        {
            if (!char.IsControl(typed))
                EnterKey(typed);
        }
        if (input.GetKeyDown(Engine.Input.Key.Backspace))
            OnClickBackSpace();
        if (input.GetKeyDown(Engine.Input.Key.Enter))
            onSubmit.Invoke(_content);
    }

    protected override void OnDestroy()
    {
        if (TweenMove is { IsActive: true })
            TweenMove.Kill();
    }

    public float DefaultPosY => _defaultPosY;

    /// <summary>A move animation its user runs on the keyboard; it is stopped when the keyboard goes.</summary>
    public Tween? TweenMove { get; set; }

    public void Show() => GameObject.SetActive(true);

    public void Hide() => GameObject.SetActive(false);

    public void ShowHideKeyBoard(bool show) => GameObject.SetActive(show);

    public void ClearText()
    {
        _content = string.Empty;
        onValueChanged.Invoke(_content);
    }

    /// <summary>The most characters the text may hold; 0 means no limit.</summary>
    public void SetLimitCharacter(int limit)
    {
        _limitCharacter = Math.Max(0, limit);
        if (_limitCharacter > 0 && _content.Length > _limitCharacter)
            _content = _content[.._limitCharacter];
    }

    public void SetContent(string content) => _content = content ?? string.Empty;

    public string GetContent() => _content;

    public void SelectKey(Key key)
    {
        if (!interactable)
            return;
        if (_selectedKey is not null && !ReferenceEquals(_selectedKey, key))
            _selectedKey.PointerUp();
        _selectedKey = key;
    }

    public void EnterKey(char key)
    {
        if (!interactable)
            return;
        // At the limit a new key replaces the last character instead of being refused.
        if (_limitCharacter > 0 && _content.Length >= _limitCharacter)
            _content = _content[..^1];
        _content += key;
        onValueChanged.Invoke(_content);
    }

    public void OnClickBackSpace()
    {
        if (!interactable || _content.Length == 0)
            return;
        _content = _content[..^1];
        onValueChanged.Invoke(_content);
    }

    public void SwitchWithLowerUpper(bool value) => LoadLayout(value ? alphabetLayout : _upperAlphabetLayout);

    public void SwitchNumberWithSpecialCharacter(bool value) => LoadLayout(value ? numberAndSign : specialCharacter);

    public void LoadLayout(string[] layout)
    {
        for (var i = 0; i < lines.Count && i < layout.Length; i++)
            lines[i].SetData(layout[i]);
    }

    public float GetTimeMove(float y) => MathF.Abs(y - (rectTransform?.AnchoredPosition.Y ?? 0)) / speed;
}
