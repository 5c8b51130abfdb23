using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.Runtime;

namespace Zavrin.Popups;

/// <summary>Hides its popup (or destroys it, with <see cref="IsDestroy"/>) when the popups are cleared.</summary>
public sealed class HidePopupEvent : Behaviour
{
    public bool IsDestroy;

    private EngineRuntime? _runtime;

    protected override void Awake()
    {
        _runtime = EngineRuntime.Current;
        EventManager.Instance.AddEvent(EventName.HIDE_POPUP, HidePopup);
    }

    protected override void OnDestroy() => EventManager.Instance.RemoveEvent(EventName.HIDE_POPUP, HidePopup);

    private void HidePopup()
    {
        // The topic bus outlives an engine run; a popup of a run that has ended leaves it alone.
        if (!EngineRuntime.HasCurrent || !ReferenceEquals(_runtime, EngineRuntime.Current))
        {
            EventManager.Instance.RemoveEvent(EventName.HIDE_POPUP, HidePopup);
            return;
        }
        GameObject.SetActive(false);
        if (IsDestroy)
            Destroy(GameObject);
    }
}
