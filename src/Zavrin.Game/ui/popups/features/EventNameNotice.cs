using Zavrin.Common;

namespace Zavrin;

/// <summary>The rolling-notice and news topics: each carries the notice that came in.</summary>
public static class EventNameNotice
{
    public static readonly Topic<UpComingModel> SHOW_UP_COMING_POPUP = new("SHOW_UP_COMING_POPUP");
    public static readonly Topic<UpComingModel> SHOW_NOTIFICATION_POPUP = new("SHOW_NOTIFICATION_POPUP");
}
