using Zavrin.Engine.Locals;

namespace Zavrin.Login;

/// <summary>The loading screen the login flow shows while a login or a scene load runs.</summary>
public static class LoginLoading
{
    /// <summary>Whether the flow asked for the loading screen last.</summary>
    public static bool IsShown { get => IsShownSlot.Value; private set => IsShownSlot.Value = value; }
    private static readonly RuntimeLocal<bool> IsShownSlot = new();

    public static void SetActive(bool active)
    {
        IsShown = active;
        LoadingProcess.Instance.SetActive(active);
    }
}
