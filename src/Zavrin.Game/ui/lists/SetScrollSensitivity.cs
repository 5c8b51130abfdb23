using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;

namespace Zavrin;

/// <summary>Sets how far one wheel notch scrolls the scroll rectangle of its object, each time the object is enabled.</summary>
public class SetScrollSensitivity : Behaviour
{
    public float scrollSensitivity = 4;

    protected override void OnEnable()
    {
        if (GetComponent<ScrollRect>() is { } scroll)
            scroll.ScrollSensitivity = scrollSensitivity;
    }
}
