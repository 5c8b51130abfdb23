using Zavrin.Common;
using Zavrin.Engine.Core;

namespace Zavrin.Minimap;

/// <summary>Hides the camera minimap's canvas while the camera is locked or the map selection is open.</summary>
public sealed class Minimap : Behaviour
{
    private static readonly (string Topic, bool Show)[] Topics =
    [
        (EventName.LockCamera, false),
        (EventName.UnlockCamera, true),
        (EventName.ON_CLOSE_SELECT_MAP, true),
        (EventName.ON_OPEN_SELECT_MAP, false),
    ];

    public GameObject canvas = null!;
    public ValueAsset<bool> minimapShowing = new(false);

    protected override void Awake()
    {
        foreach (var (topic, show) in Topics)
            EventManager.Instance.AddEvent(topic, show ? ActiveMiniMap : InActiveMiniMap);
    }

    protected override void OnDestroy()
    {
        foreach (var (topic, show) in Topics)
            EventManager.Instance.RemoveEvent(topic, show ? ActiveMiniMap : InActiveMiniMap);
    }

    protected override void OnEnable() => minimapShowing.Value = true;

    protected override void OnDisable() => minimapShowing.Value = false;

    public void ActiveMiniMap(object? data)
    {
        minimapShowing.Value = true;
        canvas.SetActive(true);
    }

    public void InActiveMiniMap(object? data)
    {
        minimapShowing.Value = false;
        canvas.SetActive(false);
    }
}
