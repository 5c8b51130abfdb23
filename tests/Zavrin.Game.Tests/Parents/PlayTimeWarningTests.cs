using Zavrin.Engine.Storage;
using Zavrin.UIGlobal;

namespace Zavrin.Game.Tests.Parents;

/// <summary>The general play-time warning of the head-up display: once per login, and only while it is switched on.</summary>
public sealed class PlayTimeWarningTests : ParentsAreaTest
{
    [Fact]
    public void The_warning_shows_once_per_login_and_its_switch_silences_the_countdown_too()
    {
        LogIn("be_pin");
        var config = Master.dataManager!.LimitTimePlaySO;
        var warning = UIGlobalScreen.Instance!.GameObject.GetComponent<LimitTimePlayUiGlobal>()!;
        (config.LimitTimePlay, config.Enable) = (60, true);
        DevicePrefs.DeleteKey(LimitTimePlayUiGlobal.ShownKey);

        // Past the limit: at once, and only once.
        Restart(warning, 60.5f);
        WaitFor(() => DevicePrefs.HasKey(LimitTimePlayUiGlobal.ShownKey), "the warning");
        PopupManager.Instance.ClearAllPopup();
        Restart(warning, 75f);
        Host.StepSeconds(2);
        Assert.Equal(0, warning._timeDifferenceInMinutes);

        // Switched off, the countdown's end says nothing either.
        DevicePrefs.DeleteKey(LimitTimePlayUiGlobal.ShownKey);
        config.Enable = false;
        Restart(warning, 59.5f);
        WaitFor(() => warning._timeDifferenceInMinutes == 1, "the countdown to the limit");
        Host.StepSeconds(61);
        Assert.Equal(0, warning._timeDifferenceInMinutes);
        Assert.False(DevicePrefs.HasKey(LimitTimePlayUiGlobal.ShownKey));
        Settle();
    }

    private void Restart(LimitTimePlayUiGlobal warning, float online)
    {
        warning.OnlineMinutes = () => Task.FromResult<float?>(online);
        warning.Enabled = false;
        warning.Enabled = true;
        Host.StepSeconds(1.5);
    }
}
