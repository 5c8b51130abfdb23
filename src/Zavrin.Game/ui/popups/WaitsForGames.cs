using Zavrin.Engine.Core;

namespace Zavrin.Popups;

/// <summary>A city popup that keeps out of a game being played: hidden while the city's notices are held, back after.</summary>
public sealed class WaitsForGames : Behaviour
{
    protected override void Awake()
    {
        var popups = PopupManager.Instance;
        popups.CityNoticesHeld += Held;
        if (popups.IsHoldingCityNotices)
            GameObject.SetActive(false);
    }

    private void Held(bool held)
    {
        if (!IsDestroyed)
            GameObject.SetActive(!held);
    }

    protected override void OnDestroy()
    {
        if (PopupManager.IsActive)
            PopupManager.Instance.CityNoticesHeld -= Held;
    }
}
