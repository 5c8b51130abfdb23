using Zavrin.Common;
using Zavrin.Engine.Timing;

namespace Zavrin;

/// <summary>
/// The popup service: the keyed loading overlay with its per-key time-outs, and the popups that
/// features ask for. This part keeps the requested popups in <see cref="Shown"/>; building them from
/// templates and drawing them belongs to the popup framework.
/// </summary>
public class PopupManager : Singleton<PopupManager>
{
    private readonly Dictionary<string, LoadingKey> _loading = new(StringComparer.Ordinal);

    /// <summary>The popups asked for, oldest first, until cleared.</summary>
    public List<PopupRequest> Shown { get; } = new();

    /// <summary>Whether the overlay panel is showing (at least one key is open).</summary>
    public bool IsLoadingShown => _loading.Count > 0;

    public bool IsLoading(string key) => _loading.ContainsKey(key);

    public void ShowLoading(string key, Action? onTimeOut, float timeOut)
    {
        if (_loading.ContainsKey(key))
        {
            Debugger.Log("Loading process with key '" + key + "' is already active.", LogLevel.ERROR);
            return;
        }
        _loading[key] = new LoadingKey(timeOut, onTimeOut);
    }

    public void HideLoading(string key)
    {
        if (!_loading.Remove(key))
            Debugger.Log("No active loading process found for key '" + key + "'.", LogLevel.WARNING);
    }

    public void ShowNotice(string tittle, string content, string confirm, Action? onConfirm, bool showEmoji)
        => Shown.Add(new PopupRequest(PopupKind.Notice, tittle, content, confirm, onConfirm));

    /// <summary>Clears all popups, then shows a one-button notice above everything at the given sort order.</summary>
    public void ShowNoticeFirstOrder(string tittle, string content, string confirm, Action? onConfirm, int sortOrder)
    {
        try
        {
            ClearAllPopup();
        }
        catch (Exception e)
        {
            Debugger.LogException(e, "Clearing the popups failed");
        }
        Shown.Add(new PopupRequest(PopupKind.FirstOrderNotice, tittle, content, confirm, onConfirm, SortOrder: sortOrder));
    }

    public void ShowPopupMaintance(string tittle, string content, string confirm, string time, Action? onConfirm)
    {
        ClearAllPopup();
        Shown.Add(new PopupRequest(PopupKind.Maintenance, tittle, content, confirm, onConfirm, Time: time));
    }

    public void ShowPopupNoticeFriendError(string message)
        => Shown.Add(new PopupRequest(PopupKind.FriendError, string.Empty, message, string.Empty, null));

    public void ShowPopupOutOfTime()
    {
        ClearAllPopup();
        Shown.Add(new PopupRequest(PopupKind.OutOfTime, string.Empty, string.Empty, string.Empty, null));
    }

    public void ClearAllPopup()
    {
        Shown.Clear();
        EventManager.Instance.Notify(EventName.HIDE_POPUP);
    }

    public void DestroyUpComing() => Shown.RemoveAll(p => p.Kind == PopupKind.UpComing);

    protected override void Update()
    {
        if (_loading.Count == 0)
            return;
        foreach (var (key, loading) in _loading.ToList())
        {
            loading.Remaining -= Time.DeltaTime;
            if (loading.Remaining > 0 || !_loading.TryGetValue(key, out var current) || current != loading)
                continue;
            loading.OnTimeOut?.Invoke();
            if (_loading.TryGetValue(key, out current) && current == loading)
                _loading.Remove(key);
        }
    }

    private sealed class LoadingKey(float timeOut, Action? onTimeOut)
    {
        public float Remaining = timeOut;
        public readonly Action? OnTimeOut = onTimeOut;
    }
}
