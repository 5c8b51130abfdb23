using Zavrin.Common;
using Zavrin.Engine.Core;

namespace Zavrin.Popups;

/// <summary>Hides its popup (or destroys it, with <see cref="IsDestroy"/>) when the popups are cleared.</summary>
public sealed class HidePopupEvent : Behaviour
{
    public bool IsDestroy;

    protected override void Awake() => EventManager.Instance.AddEvent(EventName.HIDE_POPUP, HidePopup);

    protected override void OnDestroy() => EventManager.Instance.RemoveEvent(EventName.HIDE_POPUP, HidePopup);

    private void HidePopup(object? data)
    {
        GameObject.SetActive(false);
        if (IsDestroy)
            Destroy(GameObject);
    }
}
