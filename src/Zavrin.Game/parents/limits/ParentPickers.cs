using Zavrin.Engine.Locals;

namespace Zavrin;

/// <summary>The look of the manage tab's time pickers: hour and minute toggle lists, step buttons, or snapping wheels.</summary>
public enum ParentPickerStyle
{
    Toggle = 0,
    Stepper = 1,
    Snapping = 2,
}

/// <summary>The pickers' look of this run, chosen once by the app's settings.</summary>
public static class ParentPickers
{
    public static ParentPickerStyle Style { get => StyleSlot.Value; private set => StyleSlot.Value = value; }
    private static readonly RuntimeLocal<ParentPickerStyle> StyleSlot = RuntimeLocal.Setting<ParentPickerStyle>(ParentPickerStyle.Toggle);

    public static void Use(ParentPickerStyle style) => Style = style;
}
