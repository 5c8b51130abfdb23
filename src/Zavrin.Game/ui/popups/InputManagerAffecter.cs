using Zavrin.Engine.Core;

namespace Zavrin.World;

/// <summary>On popups that hide the joystick while open; nested popups keep it hidden until the last closes.</summary>
public sealed class InputManagerAffecter : Behaviour
{
    protected override void OnEnable() => UiApp.Current.PopupShown(true);

    protected override void OnDisable() => UiApp.Current.PopupShown(false);
}
