using Zavrin.Common;
using Zavrin.SslSocket.Common;

namespace Zavrin.SslSocket.Handler;

/// <summary>Items dropped for the user: those of events with answers left today are merged into the sessional store.</summary>
[EventMessageHandler(NotifyType.N_SESSIONAL_EVENT_ITEMS_DROP)]
public sealed class UpdateSessionalHistoryHandle : NoticeHandler<List<SessionalHistoryModel>>
{
    protected override ValueTask Apply(List<SessionalHistoryModel> items)
    {
        if (MasterManager.DataManager?.SessionalEventItemSpawnDataSO is not { } store)
            return default;
        var open = store.GetUnansweredEventIds().ToHashSet(StringComparer.Ordinal);
        var kept = items.Where(item => item.EventId is not null && open.Contains(item.EventId)).ToList();
        Debugger.LogTCP("N_SESSIONAL_EVENT_ITEMS_DROP: ", WireJson.Describe(kept));
        store.SetData(kept);
        store.Raise();
        return default;
    }
}
