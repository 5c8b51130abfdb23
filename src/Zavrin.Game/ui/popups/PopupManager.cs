using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.Runtime;
using Zavrin.Engine.Tweening;
using Zavrin.Engine.UI.Core;
using Zavrin.UiKit;

namespace Zavrin.Popups;

/// <summary>
/// The one service through which features show popups. Queued popups show one at a time, each next one
/// when the current one's object goes away; cached popup kinds keep one live instance each; a few urgent
/// popups go straight onto the canvas. It also holds the keyed loading overlay.
/// </summary>
public partial class PopupManager : Singleton<PopupManager>
{
    /// <summary>The popup canvas draws above the head-up display and the scenes' own screens.</summary>
    public const int CanvasOrder = 1000;

    /// <summary>The overlay blocks taps under it, but the first-order notices (10003, 10100) stay above it.</summary>
    public const int LoadingOrder = 10000;

    /// <summary>
    /// The out-of-play-time popup stands over every screen and popup, queued or cached, whenever they come; only the
    /// loading overlay and the first-order notices are above it.
    /// </summary>
    public const int OutOfTimeOrder = LoadingOrder - 1;

    private const float CachedShowDelay = 0.02f;

    public Canvas canvas = null!;
    public RectTransform panel = null!;
    private Canvas _upComingLayer = null!;
    private Canvas _outOfTimeLayer = null!;
    public LoadingPopup loadingPopup = null!;
    private readonly Progresses _popups = new();
    private readonly Progresses _progressForNotificationTournament = new();
    private ProgressStep? _current;

    /// <summary>
    /// The popups asked for that are queued or on screen, oldest first: a request leaves when the queue
    /// drops it or its popup goes away.
    /// </summary>
    public List<PopupRequest> Shown { get; } = new();

    protected override void Awake()
    {
        base.Awake();
        if (GameObject.IsPendingDestroy)
            return;
        PopupTemplates.EnsureRegistered(EngineRuntime.Current.Templates);
        canvas = UiFactory.Canvas("PopupCanvas", CanvasOrder);
        canvas.Transform.SetParent(Transform, false);
        panel = UiFactory.Group(canvas.Transform, "Panel");
        // The world's rolling notices keep to the head-up display's layer, under the screens and popups; the notice
        // itself gives the layer the display's scale while it is up.
        _upComingLayer = UiFactory.Canvas("UpComingCanvas", UpComingPopup.SortingOrder);
        _upComingLayer.Transform.SetParent(Transform, false);
        _outOfTimeLayer = UiFactory.Canvas("OutOfTimeCanvas", OutOfTimeOrder);
        _outOfTimeLayer.Transform.SetParent(Transform, false);
        var loadingCanvas = UiFactory.Canvas("LoadingCanvas", LoadingOrder);
        loadingCanvas.Transform.SetParent(Transform, false);
        loadingPopup = GameObject.AddComponent<LoadingPopup>();
        loadingPopup.Build(loadingCanvas.Transform);
        InitCachedRecords();
    }

    /// <summary>The queue, for screens that wait on it.</summary>
    public bool IsQueueIdle => _current is null;

    /// <summary>
    /// Whether a popup stands over the screens now: the queue's, or one shown straight on the popup layer (the
    /// credited resources' popup, a notice, a dialog).
    /// </summary>
    public bool IsAnyPopupUp => !IsQueueIdle || panel.Children.Any(c => c.GameObject.ActiveInHierarchy && !c.GameObject.IsPendingDestroy);

    public static string GetPath(PopupType type) => type.ToString();

    /// <summary>Makes the template of a queued kind under the canvas; none, with an error logged, when it is missing.</summary>
    public GameObject? CreatePopup(PopupType type)
    {
        var name = GetPath(type);
        var templates = EngineRuntime.Current.Templates;
        if (!templates.Contains(name))
        {
            Debugger.Log("No popup template for popup type " + name, LogLevel.ERROR);
            return null;
        }
        return templates.Instantiate(name, canvas.Transform, ui: true);
    }

    public void Enqueue(PopupType type, object?[] args) => Enqueue(type, args, null);

    internal void Enqueue(PopupType type, object?[] args, PopupRequest? request)
    {
        ProgressStep step = null!;
        step = Step(request, data =>
        {
            var popup = CreatePopup(type);
            if (popup is null)
            {
                EndStep(step);
                return;
            }
            if (popup.GetComponent<ISetDatable>() is { } datable)
                datable.SetData(data ?? []);
            AttachEndHook(popup, step, request, onDisable: false);
        }, args);
        Add(step);
    }

    public void EnqueueAndActionStart<T>(PopupType type, Action<T> onStart) where T : class =>
        EnqueueAndActionStart(type, onStart, null);

    internal void EnqueueAndActionStart<T>(PopupType type, Action<T> onStart, PopupRequest? request) where T : class
    {
        ProgressStep step = null!;
        step = Step(request, _ =>
        {
            var popup = CreatePopup(type);
            if (popup is null)
            {
                EndStep(step);
                return;
            }
            popup.Transform.SetAsLastSibling();
            popup.GetComponent<ISetDatable>()?.SetData([]);
            if (popup.GetComponent<T>() is { } component)
                onStart(component);
            else
                Debugger.Log("Popup " + GetPath(type) + " has no " + typeof(T).Name, LogLevel.ERROR);
            AttachEndHook(popup, step, request, onDisable: false);
        }, null);
        Add(step);
    }

    /// <summary>Queues a cached popup: it is made at the step's start and shown a moment later; hiding it ends the step.</summary>
    public void ShowPopupByCache<T>(CachePopup<T> cachePopup, Transform? parent, object?[] args) where T : class =>
        ShowPopupByCache(cachePopup, args, null);

    /// <summary>As above; <paramref name="onCreated"/> gets the fresh instance when its step makes it, before it is shown.</summary>
    internal void ShowPopupByCache<T>(CachePopup<T> cachePopup, object?[] args, Action<T>? onCreated) where T : class
    {
        ProgressStep step = null!;
        step = Step(null, _ =>
        {
            var instance = GetPopup(cachePopup, panel);
            if (instance is null)
            {
                EndStep(step);
                return;
            }
            onCreated?.Invoke(instance);
            Tweens.DelayedCall(CachedShowDelay, () =>
            {
                var go = cachePopup.CacheObject;
                if (go is null || !ReferenceEquals(cachePopup.Cache, instance))
                {
                    EndStep(step);
                    return;
                }
                go.SetActive(true);
                if (go.GetComponent<ISetDatable>() is { } datable)
                    datable.SetData(args);
                IShowable.TryShow(instance);
                if (go.GetComponent<PopupStepHook>() is null)
                    AttachEndHook(go, step, null, onDisable: true);
            }, ignoreTimeScale: true);
        }, args);
        Add(step);
    }

    /// <summary>Replaces a cached kind's live instance with a fresh one under the parent, on top of its siblings.</summary>
    public T? GetPopup<T>(CachePopup<T> cachePopup, Transform parent) where T : class
    {
        cachePopup.TryDestroyObject();
        cachePopup.Cache = null;
        var go = EngineRuntime.Current.Templates.Instantiate(cachePopup.Template, parent, ui: true);
        if (go is null)
            return null;
        var instance = typeof(T) == typeof(GameObject) ? go as T : go.GetComponent<T>();
        if (instance is null)
        {
            Debugger.Log("Popup template " + cachePopup.Template + " has no " + typeof(T).Name, LogLevel.ERROR);
            EngineObject.Destroy(go);
            return null;
        }
        cachePopup.Cache = instance;
        go.Transform.SetAsLastSibling();
        return instance;
    }

    /// <summary>Makes a cached kind's instance directly on the canvas (or the given layer), on top, without destroying an older one.</summary>
    internal T? CreateOnCanvas<T>(CachePopup<T> record, Canvas? layer = null) where T : class
    {
        var go = EngineRuntime.Current.Templates.Instantiate(record.Template, (layer ?? canvas).Transform, ui: true);
        var instance = go?.GetComponent<T>();
        if (go is null || instance is null)
        {
            if (go is not null)
                EngineObject.Destroy(go);
            Debugger.Log("Popup template " + record.Template + " has no " + typeof(T).Name, LogLevel.ERROR);
            return null;
        }
        record.Cache = instance;
        go.Transform.SetAsLastSibling();
        go.SetActive(true);
        return instance;
    }

    /// <summary>Ends the current step, whichever it is, and starts the next.</summary>
    public void Next()
    {
        _current = null;
        _popups.EndCurrentAndNext();
    }

    public void ClearAllPopup()
    {
        _current = null;
        foreach (var step in _popups.Steps)
        {
            if (step is RequestStep { Request: { } request })
                Shown.Remove(request);
        }
        _popups.EndAll();
        EventManager.Instance.Notify(EventName.HIDE_POPUP);
        foreach (var feature in FeatureRecords)
            feature.ClearWithQueue();
    }

    private void Add(ProgressStep step)
    {
        if (step is RequestStep { Request: { } request })
            Shown.Add(request);
        // Nothing queued comes up while the out-of-time popup is open: it waits, and the popup's parents' button
        // clears what waits with the rest.
        if (popupOutOfTime.IsExist())
            _popups.Add(step);
        else
            _popups.AddAndTryNext(step);
    }

    private RequestStep Step(PopupRequest? request, Action<object?[]?> start, object?[]? data)
    {
        var step = new RequestStep { Request = request, Data = data! };
        step.OnStart = args =>
        {
            _current = step;
            start(args);
        };
        return step;
    }

    // A popup ends only its own step: after a clear, an orphan popup going away must not end a newer one.
    private void EndStep(ProgressStep step)
    {
        if (step is RequestStep { Request: { } request })
            Shown.Remove(request);
        if (ReferenceEquals(_current, step))
            Next();
    }

    private void AttachEndHook(GameObject popup, ProgressStep step, PopupRequest? request, bool onDisable)
    {
        if (step is RequestStep shown)
            shown.Popup = popup;
        var hook = popup.AddComponent<PopupStepHook>();
        hook.OnDestroyed = () => EndStep(step);
        if (onDisable)
            hook.OnDisabled = () => EndStep(step);
    }

    /// <summary>Records a popup shown outside the queue until its object goes away.</summary>
    internal void Track(Component? popup, PopupRequest request)
    {
        if (popup is null)
            return;
        Shown.Add(request);
        var hook = popup.GameObject.AddComponent<PopupStepHook>();
        hook.OnDestroyed = () => Shown.Remove(request);
    }

    private sealed class RequestStep : ProgressStep
    {
        public PopupRequest? Request;

        /// <summary>The popup the step put on screen, once it has.</summary>
        public GameObject? Popup;
    }

    /// <summary>Ends every queued popup, the one on screen included, which goes away.</summary>
    private void CloseQueue()
    {
        var onScreen = (_current as RequestStep)?.Popup;
        ClearAllPopup();
        if (onScreen is { IsDestroyed: false })
            EngineObject.Destroy(onScreen);
    }

    public void ShowLoading(string key, Action? onTimeOut, float timeOut) => loadingPopup.ShowLoading(key, onTimeOut, timeOut);

    public void HideLoading(string key) => loadingPopup.HideLoading(key);

    /// <summary>Whether the overlay is up (at least one key is held).</summary>
    public bool IsLoadingShown => !loadingPopup.AreAllLoadingProcessesCompleted();

    public bool IsLoading(string key) => loadingPopup.IsActive(key);
}
