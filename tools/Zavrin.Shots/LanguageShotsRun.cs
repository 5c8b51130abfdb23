using Zavrin.Engine.Async;
using Microsoft.Extensions.Logging;
using Zavrin.Popups;
using Zavrin.UIGlobal;
using Zavrin.World;

namespace Zavrin.Shots;

/// <summary>
/// Screenshots of a language switch from the settings: the city in Vietnamese, the question, the login screen and
/// the city again in English, with the minimap and an NPC's talk, so that any text left in the old language shows.
/// Meant for a fresh data folder.
/// </summary>
internal static class LanguageShotsRun
{
    private const int MaxFrames = 9000;

    public static int Run(AppSettings settings, string folder, ILoggerFactory loggers, ILogger log)
        => ShotScript.RunGame<LanguageShotDirector>(settings, folder, loggers, log, "Zavrin language", MaxFrames, "language screenshots");
}

internal sealed class LanguageShotDirector : ShotScript
{
    private static NewsPopup? News => FindObjectsByType<NewsPopup>().FirstOrDefault(p => p.GameObject.ActiveInHierarchy);

    private static bool IsSettled() => CitySetup.Current is not null && !LoadingProcess.Instance.GameObject.ActiveSelf && UIGlobalScreen.Instance is not null;

    private static SettingScreen? Settings => FindFirstObjectByType<SettingScreen>();

    protected override void Start()
    {
        QuickPlay();
        Until(IsSettled);
        Until(() => News is { Loading.IsCompleted: true });
        Do(() => News!.OnClickClose());
        Wait(60);
        Shot("vi-city");

        Do(() => UIGlobalScreen.Instance!.btnSetting!.OnClick.Invoke());
        Until(() => Settings is { SettingTab.GameObject.ActiveInHierarchy: true });
        Wait(20);
        Do(() => Settings!.SettingTab.tgEN.OnClick.Invoke());
        Wait(30);
        Shot("vi-question");
        Do(() => PopupManager.Instance.Shown.Last(p => p.Kind == PopupKind.Notice).OnConfirm!());
        Until(() => FindFirstObjectByType<Zavrin.Login.LoginPresenter>() is not null && !LoadingProcess.Instance.GameObject.ActiveSelf);
        Wait(40);
        Shot("en-login");

        Do(() => Login.Screen.OnClickQuickLogin());
        Until(IsSettled);
        Until(() => News is { Loading.IsCompleted: true });
        Wait(30);
        Shot("en-news");
        Do(() => News!.OnClickClose());
        Wait(90);
        Shot("en-city");
        Do(() => UIGlobalScreen.Instance!.btnMiniMap!.OnClick.Invoke());
        Wait(40);
        Shot("en-minimap");
        Do(() => FindFirstObjectByType<UIMiniMapManager>()!.ClickBack());
        Wait(20);
        Do(() => UIGlobalScreen.Instance!.btnSetting!.OnClick.Invoke());
        Until(() => Settings is { SettingTab.GameObject.ActiveInHierarchy: true });
        Wait(20);
        Shot("en-settings");
        Do(() => Settings!.ShowTab(2));
        Wait(20);
        Shot("en-account");
        Do(() => Settings!.SettingTab.Close());
        Until(() => Settings is null && IsSettled());
        Wait(20);

        // The shop in English: the items by their English names.
        Do(() => ItemScreens.OpenShop().Forget("Shop"));
        Until(() => ItemScreens.Shop is { } shop && shop.GameObject.ActiveInHierarchy);
        Wait(60);
        Shot("en-shop");
        Do(ItemScreens.HideShop);
        Wait(30);

        // The profile's achievements: the seed's starting friends reach the friends achievement's first step.
        Do(() => UIGlobalScreen.Instance!.btnProfile!.OnClick.Invoke());
        Until(() => FindFirstObjectByType<Zavrin.Login.Profile.ProfileMainScreen>() is { } p && p.GameObject.ActiveInHierarchy && !LoadingProcess.Instance.GameObject.ActiveSelf);
        Wait(60);
        Shot("en-profile-achievements");
        End();
    }
}
