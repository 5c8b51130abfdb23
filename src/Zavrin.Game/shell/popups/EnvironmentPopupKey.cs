using Zavrin.Engine.Core;
using Zavrin.Engine.Input;
using Zavrin.Engine.Runtime;

namespace Zavrin;

/// <summary>Opens the environment popup with a key (F2), in builds that have the tool.</summary>
public sealed class EnvironmentPopupKey : Behaviour
{
    public Key OpenKey { get; set; } = Key.F2;

    protected override void Update()
    {
        if (EnvironmentSwitch.IsEnabled && EngineRuntime.Current.Input.GetKeyDown(OpenKey))
            PopupManager.Instance.ShowPopupChangeEnvironment();
    }
}
