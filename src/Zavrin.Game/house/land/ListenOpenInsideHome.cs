using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.Rendering;

namespace Zavrin;

/// <summary>Shows and hides chosen scene objects as the inside of the house opens and closes; opening it also puts the navigation line away.</summary>
public sealed class ListenOpenInsideHome : Behaviour
{
    public Camera? mainCamera;
    public List<GameObject?> objectsHideWhenOpenInside = [];
    public List<GameObject?> objectsShowWhenOpenInside = [];

    protected override void OnEnable() => EventManager.Instance.AddEvent(EventName.OpenInsideHomeRaise, OnTopic);

    protected override void OnDisable() => EventManager.Instance.RemoveEvent(EventName.OpenInsideHomeRaise, OnTopic);

    private void OnTopic(bool open) => HandleOpenInsideHome(open);

    public void HandleOpenInsideHome(bool open)
    {
        foreach (var shown in objectsHideWhenOpenInside)
            shown?.SetActive(!open);
        foreach (var shown in objectsShowWhenOpenInside)
            shown?.SetActive(open);
        if (!open)
            return;
        EventManager.Instance.Notify(EventName.DisableButtonTurnOffNavigationLine);
        EventManager.Instance.Notify(EventName.DISABLE_LINE_NAVIGATION);
    }
}
