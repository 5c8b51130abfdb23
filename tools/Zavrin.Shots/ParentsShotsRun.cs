using Microsoft.Extensions.Logging;
using Zavrin.Common;
using Zavrin.Engine.Scenes;
using Zavrin.Engine.Storage;
using Zavrin.Popups;
using Zavrin.UIGlobal;
using Zavrin.World;

namespace Zavrin.Shots;

/// <summary>
/// Screenshots of the parents' side as a family meets it: a seed child logged in through the login form, the
/// head-up display's clock and its notice, the general play-time warning, the area's overview with the skill
/// columns, and today's extension and the weekday limit in their step-button and snapping looks.
/// Meant for a fresh data folder.
/// </summary>
internal static class ParentsShotsRun
{
    public static int Run(AppSettings settings, string folder, ILoggerFactory loggers, ILogger log)
        => ShotScript.RunGame<ParentsShotDirector>(settings, folder, loggers, log, "Zavrin parents", 20000, "parents screenshots");
}

internal sealed class ParentsShotDirector : ShotScript
{
    private static NewsPopup? News => FindObjectsByType<NewsPopup>().FirstOrDefault(p => p.GameObject.ActiveInHierarchy);

    private static ParentController Area => ParentController.Current!;

    private static ParentsPopupManage Manage => Area.popupParentMain.parentsPopupManage;

    private static bool NoticeShown => FindObjectsByType<NoticePopup>().Any(n => n.GameObject.ActiveInHierarchy);

    protected override void Start()
    {
        Do(() => LogIn("be_pin"));
        Until(() => CitySetup.Current is not null && !LoadingProcess.Instance.GameObject.ActiveSelf && UIGlobalScreen.Instance is not null);
        Until(() => News is { Loading.IsCompleted: true });
        Do(() => News!.OnClickClose());
        Until(() => UIGlobalScreen.Instance!.btnTime!.GameObject.ActiveInHierarchy);
        Wait(60);
        Shot("hud-clock");
        Do(() => UIGlobalScreen.Instance!.btnTime!.OnClick.Invoke());
        Wait(20);
        Shot("hud-clock-notice");
        Do(() => UIGlobalScreen.Instance!.btnBig!.OnClick.Invoke());

        // The idle hint in the city, clear of the middle where the child stands.
        Do(RunOutIdleTime);
        Until(() => Hint is not null, 600);
        Wait(40);
        Shot("city-hint-card");
        Do(UIGlobalScreen.HintOff);
        Wait(10);

        // The general warning: the world's setting says an hour, and the child has been online a little longer.
        Do(() =>
        {
            var config = MasterManager.DataManager!.LimitTimePlaySO;
            (config.LimitTimePlay, config.Enable) = (60, true);
            DevicePrefs.DeleteKey(LimitTimePlayUiGlobal.ShownKey);
            var warning = UIGlobalScreen.Instance!.GameObject.GetComponent<LimitTimePlayUiGlobal>()!;
            warning.OnlineMinutes = () => Task.FromResult<float?>(60.5f);
            warning.Enabled = false;
            warning.Enabled = true;
        });
        Until(() => NoticeShown);
        Wait(40);
        Shot("playtime-warning");
        Do(() => PopupManager.Instance.ClearAllPopup());

        Do(() => SceneGameManager.Instance.LoadScene(SceneNameConfig.PARENT, LoadSceneMode.Additive, null, false));
        Until(() => ParentController.Current is { ItemFillController.GameObject.ActiveInHierarchy: true });
        Do(() => PressPin("2468"));
        Until(() => Area.popupParentMain.parentsPopupOverView.listParentOveriewColumn.Any(c => c.GameObject.ActiveSelf));
        Wait(40);
        Shot("overview-skill-columns");

        Do(() => Area.popupParentMain.btnTabManage.OnClick.Invoke());
        Until(() => Manage.Rows.Count == 7);
        Wait(20);
        Shot("manage-tab");
        // The idle time runs out over the area: no hint covers a parent's controls.
        Do(RunOutIdleTime);
        Until(() => Watcher.elapsedTime < 0, 600);
        Wait(120);
        Shot("manage-tab-idle-no-hint");
        Do(() =>
        {
            if (Hint is not null)
                throw new InvalidOperationException("A hint shows over the parents' area.");
        });
        Do(() =>
        {
            ParentPickers.Use(ParentPickerStyle.Stepper);
            Manage.btnExtend.OnClick.Invoke();
        });
        Wait(20);
        Do(() => Manage.popupExtendToday.btnMax.OnClick.Invoke());
        Wait(20);
        Shot("extend-today-steps");
        Do(() => Manage.popupExtendToday.btnX.OnClick.Invoke());
        Do(() => Manage.Rows[1].btnItem.OnClick.Invoke());
        Wait(20);
        Shot("weekday-limit-steps");
        Do(() => Manage.parentsPopupExtend.btnX.OnClick.Invoke());
        Do(() =>
        {
            ParentPickers.Use(ParentPickerStyle.Snapping);
            Manage.btnExtend.OnClick.Invoke();
        });
        Wait(40);
        Shot("extend-today-wheels");
        Do(() => Manage.popupExtendTodayNew.allowLimit.Value = 0);
        Wait(20);
        Shot("extend-today-wheels-no-limit");
        Do(() => Manage.popupExtendTodayNew.btnX.OnClick.Invoke());
        Do(() => ParentPickers.Use(ParentPickerStyle.Toggle));
        End();
    }

    private static HintPopup? Hint => FindObjectsByType<HintPopup>().FirstOrDefault(h => h.GameObject.ActiveInHierarchy && !h.IsDestroyed);

    private static TrackingHintPopup Watcher => UIGlobalScreen.Instance!.GameObject.GetComponent<TrackingHintPopup>()!;

    /// <summary>The first idle time of a day's hints, passed at once.</summary>
    internal static void RunOutIdleTime()
    {
        DevicePrefs.DeleteKey(TrackingHintPopup.HintClickStep);
        DevicePrefs.DeleteKey(TrackingHintPopup.HintClickDelay);
        Watcher.elapsedTime = MasterManager.DataManager!.HintSO.FirstTimeOpenHintTime;
    }

    /// <summary>A seed child's login through the login form.</summary>
    internal static void LogIn(string username)
    {
        var form = Login.Screen.PopupLogin;
        form.Show();
        form.usernameInput.Text = username;
        form.passwordInput.Text = "demo123";
        form.loginBtn.OnClick.Invoke();
    }

    /// <summary>Types digits on the parents' PIN pad's own keys.</summary>
    internal static void PressPin(string digits)
    {
        var keys = Area.ItemFillController.GameObject.GetComponentsInChildren<ItemNumberInput>();
        foreach (var digit in digits)
            keys.Single(key => key.typeInput == TypeInput.Number && key.value == digit.ToString()).btnItem.OnClick.Invoke();
    }
}
