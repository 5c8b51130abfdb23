using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Core;

namespace Zavrin.Popups;

/// <summary>While its popup is enabled, gives the canvas it sits on a screen-match rule of its own, and puts the old rule back after.</summary>
public sealed class CustomCanvasScalerPopup : Behaviour
{
    public ScreenMatchMode screenMatchMode;
    public float matchWidthOrHeight;
    private ScreenMatchMode _preScreenMatchMode;
    private float _preMatchWidthOrHeight;
    private CanvasScaler? _canvasScaler;

    protected override void OnEnable()
    {
        _canvasScaler = Transform.Parent?.GameObject.GetComponentInParent<CanvasScaler>();
        if (_canvasScaler is null)
            return;
        _preScreenMatchMode = _canvasScaler.ScreenMatchMode;
        _preMatchWidthOrHeight = _canvasScaler.MatchWidthOrHeight;
        _canvasScaler.ScreenMatchMode = screenMatchMode;
        _canvasScaler.MatchWidthOrHeight = matchWidthOrHeight;
    }

    protected override void OnDisable()
    {
        if (_canvasScaler is not { } scaler || !scaler.IsAlive())
            return;
        scaler.ScreenMatchMode = _preScreenMatchMode;
        scaler.MatchWidthOrHeight = _preMatchWidthOrHeight;
    }
}
