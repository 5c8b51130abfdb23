using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.Runtime;
using Zavrin.Engine.UI.Typography;

namespace Zavrin;

/// <summary>
/// A marquee over its own masked window: the text comes in at the window's right edge, slides left at an even speed
/// and, once wholly out on the left, comes in again from the right. Every letter so crosses the whole window before
/// the mask takes it; a text that began at the left edge would lose its first letter at once. A text changed while it
/// runs is measured afresh and starts over.
/// </summary>
public sealed class ToastMessageMoving : Behaviour
{
    public Text text = null!;
    /// <summary>Units per second.</summary>
    public float scrollSpeed = 50;
    /// <summary>When above 0, the seconds one pass takes: the speed then follows from the text's width.</summary>
    public float passSeconds;
    /// <summary>Raised each time the text has crossed the whole window and comes in again.</summary>
    public event Action? Passed;
    private float textWidth, startPosition, endPosition;
    private string? _measured;

    protected override void Start() => Measure();

    private void Measure()
    {
        _measured = text.Value;
        textWidth = text.PreferredWidth;
        var window = GameObject.RectTransform!.Rect.Width;
        startPosition = window;
        endPosition = startPosition - window - textWidth;
        if (passSeconds > 0)
            scrollSpeed = (startPosition - endPosition) / passSeconds;
        Place(startPosition);
    }

    protected override void Update()
    {
        if (_measured != text.Value)
            Measure();
        var x = text.RectTransform.AnchoredPosition.X - scrollSpeed * Time.UnscaledDeltaTime;
        if (x > endPosition)
        {
            Place(x);
            return;
        }
        Place(startPosition);
        Passed?.Invoke();
    }

    private void Place(float x) => text.RectTransform.AnchoredPosition = new Vector2(x, text.RectTransform.AnchoredPosition.Y);
}
