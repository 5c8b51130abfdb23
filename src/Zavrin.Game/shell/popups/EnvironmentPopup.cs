using Zavrin.Engine.Core;

namespace Zavrin.Popups;

// The environment popup, a developer tool: nothing in a build without it.
public static class EnvironmentPopup
{
    extension(PopupManager popups)
    {
        /// <summary>Opens the environment popup on the popup panel, replacing an open one; none unless the build has the tool.</summary>
        public PopupChangeEnvironment? ShowPopupChangeEnvironment()
        {
            if (!EnvironmentSwitch.IsEnabled)
                return null;
            var records = popups.Feature<EnvironmentPopupRecord>();
            if (records.popupChangeEnvironment.IsAlive())
                EngineObject.Destroy(records.popupChangeEnvironment.GameObject);
            records.popupChangeEnvironment = PopupChangeEnvironment.Create(popups.panel);
            return records.popupChangeEnvironment;
        }
    }
}

/// <summary>The open environment popup.</summary>
internal sealed class EnvironmentPopupRecord : FeaturePopups
{
    public PopupChangeEnvironment? popupChangeEnvironment;
}
