using System.Collections;
using System.Globalization;
using Zavrin.Engine.Core;
using Zavrin.Engine.Runtime;

namespace Zavrin;

/// <summary>Counts one loading key's time-out down, frame by frame in game time, and ends the key when it runs out.</summary>
public sealed class LoadingTimeoutChecker : Behaviour
{
    public Action? onTimeoutAction;
    public float timeoutDuration;
    public bool isTimeoutActive;
    public Popups.LoadingPopup? parentLoadingPopup;
    public string loadingKey = string.Empty;

    public static LoadingTimeoutChecker Create(Popups.LoadingPopup loadingPopup, string key, Action? onTimeout, float timeout)
    {
        var go = new GameObject(string.Format(CultureInfo.InvariantCulture, "TimeoutChecker_{0}_{1}", key, timeout));
        var checker = go.AddComponent<LoadingTimeoutChecker>();
        checker.Initialize(loadingPopup, key, onTimeout, timeout);
        return checker;
    }

    public void Initialize(Popups.LoadingPopup loadingPopup, string key, Action? onTimeout, float timeout)
    {
        parentLoadingPopup = loadingPopup;
        loadingKey = key;
        onTimeoutAction = onTimeout;
        timeoutDuration = timeout;
        isTimeoutActive = true;
        StartRoutine(TimeoutCountdown());
    }

    public void CancelTimeout()
    {
        isTimeoutActive = false;
        StopAllRoutines();
    }

    private IEnumerator TimeoutCountdown()
    {
        // A time-out of zero or less ends on the next frame, once the key has been registered.
        if (timeoutDuration <= 0)
            yield return null;
        while (timeoutDuration > 0)
        {
            timeoutDuration -= Time.DeltaTime;
            yield return null;
        }
        if (!isTimeoutActive)
            yield break;
        onTimeoutAction?.Invoke();
        parentLoadingPopup?.HideLoading(loadingKey);
    }
}
