using Zavrin.Common;
using Zavrin.Engine.Async;

namespace Zavrin;

// The exchange event's information, opened from its panel.
public sealed partial class EventController
{
    /// <summary>Fetches how resources are earned and shows it; going to a way of earning leaves the event screen.</summary>
    public void ShowPopupExchangeEvent() => ShowExchangeInformation().Forget("Exchange information");

    private async Task ShowExchangeInformation()
    {
        try
        {
            var config = await APIMasterCall.ExchangeEventGetResourceConfig(APIMasterCall.OnErrorCallAPIDefault);
            if (config is not null)
                PopupManager.Instance.ShowExchangeEventPopupInformation(config, RaiseButtonBack);
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            Debugger.Log("Exchange information failed: " + e.Message, LogLevel.WARNING);
        }
    }
}
