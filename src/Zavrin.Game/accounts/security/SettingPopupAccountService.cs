using Zavrin.Engine.Core;

namespace Zavrin.Login.Security;

/// <summary>The account tab's service, shared by the tab's forms through the settings scope; it keeps no state.</summary>
public sealed class SettingPopupAccountService
{
    /// <summary>Takes one of the tab's objects off the screen.</summary>
    public void Hide(GameObject target) => target.SetActive(false);
}
