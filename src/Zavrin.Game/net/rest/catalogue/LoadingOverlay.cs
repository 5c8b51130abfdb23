using System.Runtime.CompilerServices;
using Zavrin.Engine.Core;

/// <summary>
/// The catalogue's keyed loading overlay. Calls that overlap under one key share one overlay, which
/// stays until the last of them ends (or the key's time-out runs out).
/// </summary>
internal static class LoadingOverlay
{
    public const float TimeOut = 30f;

    private static readonly ConditionalWeakTable<PopupManager, Dictionary<string, Entry>> OpenKeys = new();

    public static Lease Open(string key)
    {
        var popups = PopupManager.Instance;
        var open = OpenKeys.GetOrCreateValue(popups);
        if (!open.TryGetValue(key, out var entry))
        {
            entry = new Entry();
            open[key] = entry;
            popups.ShowLoading(key, () => Forget(open, key, entry), TimeOut);
        }
        entry.Count++;
        return new Lease(popups, open, key, entry);
    }

    private static void Forget(Dictionary<string, Entry> open, string key, Entry entry)
    {
        if (open.TryGetValue(key, out var current) && current == entry)
            open.Remove(key);
    }

    internal sealed class Entry
    {
        public int Count;
    }

    /// <summary>One call's hold on its key; closing twice counts once.</summary>
    public sealed class Lease : IDisposable
    {
        private readonly PopupManager _popups;
        private readonly Dictionary<string, Entry> _open;
        private readonly string _key;
        private readonly Entry _entry;
        private bool _closed;

        internal Lease(PopupManager popups, Dictionary<string, Entry> open, string key, Entry entry)
        {
            _popups = popups;
            _open = open;
            _key = key;
            _entry = entry;
        }

        public void Close()
        {
            if (_closed)
                return;
            _closed = true;
            if (--_entry.Count > 0 || !_open.TryGetValue(_key, out var current) || current != _entry)
                return;
            _open.Remove(_key);
            if (_popups.IsAlive())
                _popups.HideLoading(_key);
        }

        public void Dispose() => Close();
    }
}
