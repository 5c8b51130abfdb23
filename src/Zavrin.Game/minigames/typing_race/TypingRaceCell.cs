using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Images;
using Zavrin.Engine.UI.Typography;

namespace Zavrin;

/// <summary>
/// One character of the answer strip: before it is typed it shows its hint (the letter, or "_" for a hidden
/// one), then what was typed in the colour of right or wrong. A space shows as a bar instead of a letter.
/// </summary>
public sealed class TypingRaceCell : Behaviour
{
    public Text? txtCell;
    public Image? space;
    public GameObject? highlightNormal;
    public GameObject? highlightSpace;
    public RectTransform? rectTransform;
    public object? controller;

    public char HintWord { get; private set; }

    public char CorrectChar { get; private set; }

    public void Initialize(int id, object owner)
    {
        controller = owner;
        SetDefault();
    }

    public void SetDefault()
    {
        txtCell?.GameObject.SetActive(false);
        CorrectChar = '\0';
    }

    public void Hide() => GameObject.SetActive(false);

    public void SetDataAndShow(char hint, char correct, Color colour)
    {
        HintWord = hint;
        CorrectChar = correct;
        GameObject.SetActive(true);
        SetCellText(hint, colour);
    }

    public void SetCellText(char character, Color colour)
    {
        if (space is not null)
            space.Color = colour;
        if (txtCell is not null)
        {
            txtCell.Color = colour;
            txtCell.Value = character.ToString();
        }
        var isSpace = character == ' ';
        space?.GameObject.SetActive(isSpace);
        txtCell?.GameObject.SetActive(!isSpace);
    }

    public void SetBlink(bool on)
    {
        highlightNormal?.SetActive(on && CorrectChar != ' ');
        highlightSpace?.SetActive(on && CorrectChar == ' ');
    }

    public float GetCellWith() => rectTransform?.SizeDelta.X ?? 0;
}

/// <summary>Blinks its object's graphics while it is shown: the strip's cursor.</summary>
public sealed class CursorBlink : Behaviour
{
    private float _time;

    protected override void OnEnable() => _time = 0;

    protected override void Update()
    {
        _time += Engine.Runtime.Time.UnscaledDeltaTime;
        if (GetComponent<Image>() is { } image)
            image.Alpha = (int)(_time * 2.5f) % 2 == 0 ? 1f : 0.15f;
    }
}
