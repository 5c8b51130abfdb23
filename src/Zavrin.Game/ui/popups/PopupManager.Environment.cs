using Zavrin.Engine.Core;

namespace Zavrin.Popups;

// The environment popup, a developer tool: nothing in a build without it.
public partial class PopupManager
{
    private PopupChangeEnvironment? popupChangeEnvironment;

    /// <summary>Opens the environment popup on the popup panel, replacing an open one; none unless the build has the tool.</summary>
    public PopupChangeEnvironment? ShowPopupChangeEnvironment()
    {
        if (!EnvironmentSwitch.IsEnabled)
            return null;
        if (popupChangeEnvironment.IsAlive())
            Destroy(popupChangeEnvironment.GameObject);
        popupChangeEnvironment = PopupChangeEnvironment.Create(panel);
        return popupChangeEnvironment;
    }
}
