using Microsoft.Extensions.DependencyInjection;
using Zavrin.Engine.DependencyInjection;

namespace Zavrin.Login.Security;

/// <summary>The settings' account tab scope: the tab, its forms and the services they share, set before it wakes.</summary>
public sealed class SettingLifeTimeScope : LifetimeScope
{
    public SettingPopupAccountScreen settingPopupAccountScreen = null!;

    protected override void Configure(IServiceCollection services)
    {
        services.AddEntryPoint<SettingPresenter>();
        services.AddSingleton<SettingPopupAccountService>();
        services.AddSingleton(settingPopupAccountScreen);
        services.AddSingleton(settingPopupAccountScreen.DisplayName);
        services.AddSingleton(settingPopupAccountScreen.ChangePassword);
        services.AddSingleton(settingPopupAccountScreen.LinkAccount);
        services.AddSingleton(settingPopupAccountScreen.Email);
        services.AddSingleton(settingPopupAccountScreen.PopupDeleteAccount);
    }
}

/// <summary>Connects the account tab's buttons to the account forms; each button clicks as it opens its form.</summary>
public sealed class SettingPresenter(SettingPopupAccountScreen tab, DisplayNameForm displayName, PopupChangePWScreen changePassword,
    PopupRegisterScreen register, EmailLinkForms linkedEmail, PopupDeleteAccountScreen deleteAccount) : IStartable
{
    public void Start()
    {
        Open(tab.BtnDisplayName, displayName.Show);
        Open(tab.BtnChangePassword, changePassword.Show);
        Open(tab.BtnCreateAccount, register.Show);
        // Linking and unlinking is decided by what the account has.
        Open(tab.BtnLinkedEmail, () => _ = linkedEmail.CheckLinkedEmail());
        Open(tab.BtnDeleteAccount, deleteAccount.Show);
    }

    private static void Open(Engine.UI.Controls.Button button, Action show) => button.OnClick.AddListener(() =>
    {
        SoundManager.Instance.PlaySFX(SFX_NAME.BUTTON);
        show();
    });
}
