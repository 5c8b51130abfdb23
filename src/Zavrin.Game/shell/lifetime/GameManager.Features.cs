using Zavrin.Common;

namespace Zavrin;

// A new feature status from the login data or after an app-config update.
public partial class GameManager
{
    private void ConfigOnOffTCP(FeatureStatusModel? data) => _ = ConfigOnOffAsync(data);

    private static async Task ConfigOnOffAsync(FeatureStatusModel? data)
    {
        try
        {
            var status = await FeatureStatus.Resolve(data);
            if (MasterManager.DataManager is { } manager)
                FeatureStatus.Apply(status, manager, manager.UiGlobalConfigSO);
        }
        catch (Exception e)
        {
            Debugger.Log("Feature status: " + e.Message, LogLevel.ERROR);
        }
    }
}
