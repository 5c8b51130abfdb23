/*
 * Keeps the minimap's canvas and its minimapShowing flag in step with four event topics. Awake
 * builds one observer per topic and subscribes it, the handlers switch flag and canvas together,
 * and OnDestroy unsubscribes. Enabling or disabling the component changes the flag alone.
 */
using Zavrin.Common;
using Zavrin.Engine.Core;

namespace Zavrin.Minimap;

/// <summary>Hides the camera minimap's canvas while the camera is locked or the map selection is open.</summary>
public sealed class Minimap : Behaviour
{
    /// <summary>
    /// Shared by all instances, so it holds factories rather than observers: Awake passes itself
    /// in, and each resulting observer is bound to that one minimap.
    /// </summary>
    private static readonly Func<Minimap, TopicObserver>[] Topics =
    [
        m => EventName.LockCamera.Observer(m.InActiveMiniMap),
        m => EventName.UnlockCamera.Observer(_ => m.ActiveMiniMap()),
        m => EventName.ON_CLOSE_SELECT_MAP.Observer(m.ActiveMiniMap),
        m => EventName.ON_OPEN_SELECT_MAP.Observer(m.InActiveMiniMap),
    ];

    /// <summary>
    /// Holds the very observers given to AddEvent, so that OnDestroy can hand the same objects to
    /// RemoveEvent.
    /// </summary>
    private readonly List<TopicObserver> _observers = [];

    public GameObject canvas = null!;
    public ValueAsset<bool> minimapShowing = new(false);

    protected override void Awake()
    {
        foreach (var observe in Topics)
        {
            var observer = observe(this);
            _observers.Add(observer);
            EventManager.Instance.AddEvent(observer);
        }
    }

    protected override void OnDestroy()
    {
        foreach (var observer in _observers)
            EventManager.Instance.RemoveEvent(observer);
        _observers.Clear();
    }

    protected override void OnEnable() => minimapShowing.Value = true;

    protected override void OnDisable() => minimapShowing.Value = false;

    public void ActiveMiniMap()
    {
        minimapShowing.Value = true;
        canvas.SetActive(true);
    }

    public void InActiveMiniMap()
    {
        minimapShowing.Value = false;
        canvas.SetActive(false);
    }
}
