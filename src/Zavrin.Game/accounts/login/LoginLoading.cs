namespace Zavrin.Login;

/// <summary>The loading screen the login flow shows while a login or a scene load runs.</summary>
public static class LoginLoading
{
    /// <summary>Whether the flow asked for the loading screen last.</summary>
    public static bool IsShown { get; private set; }

    public static void SetActive(bool active)
    {
        IsShown = active;
        LoadingProcess.Instance.SetActive(active);
    }
}
