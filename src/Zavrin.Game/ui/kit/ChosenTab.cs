using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;

namespace Zavrin.UiKit;

/// <summary>
/// A tab of a group that makes the chosen tab not pressable: the chosen one keeps its colours and stands on a white ring,
/// instead of greying out as a disabled button does, which read as a tab that cannot be opened.
/// </summary>
public sealed class ChosenTab : Behaviour
{
    private const float RingWidth = 7;

    private Button? _button;
    private GameObject? _ring;

    /// <summary>Gives a placed button made by <see cref="UiFactory.Button"/> the chosen-tab look.</summary>
    public static ChosenTab On(Button button)
    {
        button.Colors = button.Colors with { Disabled = Color.White };
        button.FadedWhenDisabled.Clear();
        // The ring stands behind the button as its sibling: a child would be drawn over the button's face.
        var face = button.GameObject.RectTransform!;
        var ring = UiFactory.Sliced(face.Parent!, "Chosen " + button.GameObject.Name, UiSprites.Button, Color.White);
        ring.RaycastTarget = false;
        ring.RectTransform.SetSiblingIndex(face.GetSiblingIndex());
        var tab = button.GameObject.AddComponent<ChosenTab>();
        tab._button = button;
        tab._ring = ring.GameObject;
        tab.Follow();
        ring.GameObject.SetActive(!button.Interactable);
        return tab;
    }

    /// <summary>Whether the tab is the chosen one of its group.</summary>
    public bool IsChosen => _button is { Interactable: false };

    /// <summary>The ring behind the tab, shown while the tab is the chosen one and on screen.</summary>
    public GameObject? Ring => _ring;

    protected override void OnEnable() => Show(IsChosen);

    protected override void OnDisable() => Show(false);

    protected override void LateUpdate() => Show(IsChosen);

    private void Show(bool shown)
    {
        if (_ring is null)
            return;
        if (_ring.ActiveSelf != shown)
            _ring.SetActive(shown);
        if (shown)
            Follow();
    }

    // A group that hides a tab moves the others up: the ring goes where its tab stands now.
    private void Follow()
    {
        if (_button?.GameObject.RectTransform is not { } face || _ring?.RectTransform is not { } rect)
            return;
        (rect.AnchorMin, rect.AnchorMax, rect.Pivot) = (face.AnchorMin, face.AnchorMax, face.Pivot);
        rect.AnchoredPosition = face.AnchoredPosition;
        rect.SizeDelta = face.SizeDelta + new System.Numerics.Vector2(RingWidth * 2, RingWidth * 2);
    }
}
