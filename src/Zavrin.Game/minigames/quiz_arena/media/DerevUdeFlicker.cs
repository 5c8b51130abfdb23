/*
 * Blinks for as long as the object is enabled: the image switches between alpha 0 and 1 in its own
 * colour while the text alternates between two colours. Awake remembers the image's colour,
 * OnEnable refreshes the text colours and starts the loop, and OnDisable stops it and puts the
 * normal text colour back.
 */
using System.Collections;
using Zavrin;
using Zavrin.Engine.Core;
using Zavrin.Engine.Routines;
using Zavrin.Engine.UI.Images;
using Zavrin.Engine.UI.Typography;

/// <summary>A blinking decoration: its picture and text swap between the answer colours every half second.</summary>
public sealed class DerevUdeFlicker : Behaviour
{
    public Text? text;
    public Color normalTextColor = new(0.12f, 0.18f, 0.24f);
    public Color flickerTextColor = Color.White;

    private Routine? _fadeInAndOut;
    private Image? _image;
    private Color _color;

    protected override void Awake()
    {
        _image = GameObject.GetComponent<Image>();
        _color = _image?.Color ?? Color.White;
    }

    protected override void OnEnable()
    {
        // Without a running arena the colours set on the fields stay in use.
        if (DerevUdeController.Instance is { } arena)
        {
            normalTextColor = arena.GetColorAnswerNormal();
            flickerTextColor = arena.GetColorAnswerAnswer();
        }
        _fadeInAndOut = StartRoutine(FadeInAndOut());
    }

    protected override void OnDisable()
    {
        StopRoutine(_fadeInAndOut);
        if (text is not null)
            text.Color = normalTextColor;
    }

    /// <summary>
    /// Endless by design; only OnDisable ends it. One full blink takes 0.5 + 0.5 = 1 second.
    /// </summary>
    private IEnumerator FadeInAndOut()
    {
        while (true)
        {
            SetLook(0f, normalTextColor);
            yield return new WaitForSeconds(0.5f);
            SetLook(1f, flickerTextColor);
            yield return new WaitForSeconds(0.5f);
        }
    }

    private void SetLook(float alpha, Color textColour)
    {
        if (_image is not null)
            _image.Color = _color.WithAlpha(alpha);
        if (text is not null)
            text.Color = textColour;
    }
}
