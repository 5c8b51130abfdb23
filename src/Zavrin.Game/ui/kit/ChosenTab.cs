using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;

namespace Zavrin.UiKit;

/// <summary>
/// A tab of a group that makes the chosen tab not pressable: the chosen one keeps its colours and wears a white ring,
/// instead of greying out as a disabled button does, which read as a tab that cannot be opened.
/// </summary>
public sealed class ChosenTab : Behaviour
{
    private Button? _button;
    private GameObject? _ring;

    /// <summary>Gives a button made by <see cref="UiFactory.Button"/> the chosen-tab look.</summary>
    public static ChosenTab On(Button button)
    {
        button.Colors = button.Colors with { Disabled = Color.White };
        button.FadedWhenDisabled.Clear();
        var ring = UiFactory.Sliced(button.Transform, "Chosen", UiSprites.Button, Color.Clear);
        ring.RaycastTarget = false;
        ring.RectTransform.StretchToParent();
        ring.RectTransform.SizeDelta = new System.Numerics.Vector2(14, 14);
        ring.RectTransform.SetAsFirstSibling();
        ring.Color = Color.White;
        var tab = button.GameObject.AddComponent<ChosenTab>();
        tab._button = button;
        tab._ring = ring.GameObject;
        ring.GameObject.SetActive(!button.Interactable);
        return tab;
    }

    /// <summary>Whether the tab is the chosen one of its group.</summary>
    public bool IsChosen => _button is { Interactable: false };

    protected override void LateUpdate()
    {
        if (_ring is not null && _ring.ActiveSelf != IsChosen)
            _ring.SetActive(IsChosen);
    }
}
