/*
 * A pick runs from the button's click to OnClickSelect, which locks the letter and sends it on
 * ClickTopic. The verdict comes back through SetBackGroundSelect or SetBackGroundSelectFalse,
 * which tint the button and end the checking state. The lock itself stays until the next Init.
 */
using System.Globalization;
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Images;

namespace Zavrin.MiniGame.DontFall;

/// <summary>A letter button: picked once per topic, then shown right or wrong.</summary>
public class CellWordTopic : CellWord
{
    public static readonly Topic<char> ClickTopic = EventName.OnClickCellTopic;

    public Button? btnSelect;
    public Sprite? selectSprite;
    public Sprite? selectSpriteFalse;
    public Color selectTextColor = Color.White;
    private bool _isSelect;
    private bool _checkSelect;
    private Sprite? _defaultSprite;
    private Color _defaultTextColor = Color.White;

    public bool IsChecking => _checkSelect;

    public bool IsSelected => _isSelect;

    protected override void Awake()
    {
        // Takes the look that ResetBackGround and the verdicts use later, so background and
        // txtChar must be assigned before Awake runs.
        _defaultSprite = background?.Sprite;
        _defaultTextColor = txtChar?.Color ?? Color.White;
    }

    protected override void OnEnable() => btnSelect?.OnClick.AddListener(OnClickSelect);

    protected override void OnDisable() => btnSelect?.OnClick.RemoveListener(OnClickSelect);

    public override void Init(char c)
    {
        _isSelect = false;
        _checkSelect = false;
        CellCharacter = c;
        ResetBackGround();
        SetText(char.ToLower(c, CultureInfo.InvariantCulture).ToString());
    }

    public void ResetBackGround()
    {
        SetBackGroundAndColorText(_defaultSprite, selectTextColor);
        if (background is not null)
            background.Color = Color.White;
    }

    public void OnClickSelect()
    {
        if (_isSelect)
            return;
        _isSelect = true;
        // Both flags are set before the notice goes out: a listener may judge the letter at once,
        // and its clearing of _checkSelect would otherwise be overwritten.
        _checkSelect = true;
        EventManager.Instance.Notify(ClickTopic, CellCharacter);
    }

    public void SetBackGroundSelect()
    {
        // Without a selectSprite the old sprite stays and the tint alone marks the pick.
        SetBackGroundAndColorText(selectSprite, _defaultTextColor);
        if (background is not null)
            background.Color = new Color(0.55f, 0.9f, 0.45f, 1);
        _checkSelect = false;
    }

    public void SetBackGroundSelectFalse()
    {
        SetBackGroundAndColorText(selectSpriteFalse, _defaultTextColor);
        if (background is not null)
            background.Color = new Color(1f, 0.45f, 0.4f, 1);
        _checkSelect = false;
    }
}
