/*
 * Makes an answer button that carries two hidden marks, one for right and one for wrong. Create
 * builds the slot, Init gives it an answer and clears the marks, and ShowResult later reveals the
 * mark that fits the answer. Clicks are only passed on through OnClickItem; the slot does not
 * judge them itself.
 */
using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Typography;
using Zavrin.UiKit;

namespace Zavrin;

/// <summary>One answer slot of a question: its button, and a right or wrong mark once the answer is known.</summary>
public sealed class ItemAnswer : Behaviour
{
    public static readonly Vector2 Size = new(370, 84);

    public Button? btn;
    public GameObject? objRight, objWrong;
    private LearningAnswerModel? _data;

    public LearningAnswerModel? Data => _data;

    public Action<ItemAnswer>? OnClickItem { get; set; }

    public static ItemAnswer Create(Transform parent)
    {
        var button = UiFactory.Button(parent, string.Empty, UiTheme.Blue, null, Size);
        var slot = button.GameObject.AddComponent<ItemAnswer>();
        slot.btn = button;
        slot.objRight = Mark(button.Transform, UiIcon.Check, UiTheme.Green.Fill);
        slot.objWrong = Mark(button.Transform, UiIcon.Close, UiTheme.Red.Fill);
        slot.HideAllState();
        return slot;
    }

    private static GameObject Mark(Transform parent, UiIcon icon, Color color)
    {
        var disc = UiFactory.Sliced(parent, "Mark " + icon, UiSprites.Circle, color);
        UiFactory.Place(disc.RectTransform, new Vector2(1, 0.5f), new Vector2(-10, -3), new Vector2(56, 56));
        // The icon is a child of the disc, so switching the disc on or off takes the icon with it.
        UiFactory.Icon(disc.Transform, icon, 36);
        return disc.GameObject;
    }

    protected override void Start() => btn?.OnClick.AddListener(ClickButton);

    public void Init(LearningAnswerModel answer)
    {
        _data = answer;
        SetText();
        // A slot can be given a new answer, so marks shown for the previous one must go.
        HideAllState();
    }

    public void SetText()
    {
        if (btn is not null && UiFactory.CaptionOf(btn) is { } caption)
            caption.Value = Text.Escape(_data?.content);
    }

    public void HideAllState()
    {
        objRight?.SetActive(false);
        objWrong?.SetActive(false);
    }

    public void ShowRight() => objRight?.SetActive(true);

    public void ShowWrong() => objWrong?.SetActive(true);

    public void ShowResult()
    {
        // Clears both marks first, so a repeated call never leaves the two showing together.
        HideAllState();
        // A slot without an answer counts as wrong, since null is not equal to true.
        if (_data?.isCorrect == true)
            ShowRight();
        else
            ShowWrong();
    }

    /// <summary>
    /// Passes the slot rather than the answer, so the listener can read Data and also show a mark
    /// on it.
    /// </summary>
    public void ClickButton() => OnClickItem?.Invoke(this);
}
