using Microsoft.Extensions.Logging;
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.Logging;
using Zavrin.Engine.Runtime;

namespace Zavrin;

/// <summary>The cap on other characters in the city, looked up from the device's memory in the cap table.</summary>
public sealed class RAMInfo : Behaviour
{
    private static ILogger Log => EngineLog.For("Device");

    private List<ConfigBotNumber> _botConfig = [];

    public IReadOnlyList<ConfigBotNumber> botConfig
    {
        get => _botConfig;
        set => _botConfig = value.OrderBy(row => row.amount).ThenBy(row => row.graphicsMemory).ThenBy(row => row.systemMemory).ToList();
    }

    /// <summary>System memory in MB.</summary>
    public int SystemMemory { get; set; } = (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024 * 1024));

    /// <summary>The graphics device as the engine read it from the driver.</summary>
    public GraphicsInfo Graphics { get; set; } = EngineRuntime.Current.Graphics;

    /// <summary>Graphics memory in MB: the driver's figure, or the engine's documented stand-in where it gives none.</summary>
    public int GraphicsMemory => Graphics.MemoryMB;

    protected override void Awake()
    {
        if (Log.IsEnabled(Microsoft.Extensions.Logging.LogLevel.Information))
            Log.DeviceInfo(Environment.MachineName, Environment.OSVersion, System.Runtime.InteropServices.RuntimeInformation.ProcessArchitecture, SystemMemory, Graphics.DeviceName, Graphics.DeviceType, GraphicsMemory, Graphics.MemoryFromDriver ? "" : " (stand-in)");
    }

    public int GetMaxLimitPlayerByRam()
    {
        for (var i = _botConfig.Count - 1; i >= 0; i--)
        {
            var row = _botConfig[i];
            if (row.graphicsMemory <= GraphicsMemory && row.systemMemory <= SystemMemory)
            {
                return row.amount;
            }
        }
        return 0;
    }
}
