using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Images;
using Zavrin.UiKit;

namespace Zavrin.Login.Creation;

/// <summary>Character creation: the outfit panel with the dressed character, and the age panel over it at first.</summary>
public sealed class CreateUserScreen
{
    public CreateUserScreen(Engine.Core.Transform parent, CreateUserService service, LoginService loginService)
    {
        Service = service;
        Root = UiFactory.Group(parent, "CreateUserScreen");
        Root.GameObject.AddComponent<Image>().Color = UiTheme.Cloud;
        SkinUser = new CreateSkinUser(Root, service, loginService);
        NameUser = new CreateNameUser(Root, service);
        AgeUser = new CreateAgeUser(Root, service);
        SkinUser.OnClickCompleteAction = AgeUser.TrackingAge;
        SkinUser.btnName.OnClick.AddListener(ShowCreateNameUser);
    }

    public RectTransform Root { get; }
    public CreateUserService Service { get; }
    public CreateSkinUser SkinUser { get; }
    public CreateAgeUser AgeUser { get; }
    public CreateNameUser NameUser { get; }
    public bool IsShown => Root.GameObject.ActiveSelf && SkinUser.Root.GameObject.ActiveSelf;

    public void Show()
    {
        AccountActivity.Add("TimingStart", "TimeCreateCharacter");
        Root.GameObject.SetActive(true);
        SkinUser.Root.GameObject.SetActive(true);
    }

    public void Hide()
    {
        SkinUser.Hide();
        AgeUser.Hide();
        NameUser.Hide();
        Root.GameObject.SetActive(false);
    }

    /// <summary>The outfit panel with a random outfit, then the age panel over it.</summary>
    public void Init()
    {
        SkinUser.Show();
        AgeUser.Show();
    }

    public void ShowCreateSkinUser() => SkinUser.Root.GameObject.SetActive(true);

    public void HideCreateSkinUser() => SkinUser.Hide();

    public void ShowCreateAgeUser() => AgeUser.Show();

    public void HideCreateAgeUser() => AgeUser.Hide();

    /// <summary>The name panel; a name it accepts goes onto the outfit panel and into the user record.</summary>
    public void ShowCreateNameUser() => NameUser.Show(OnUpdateDisplayNameUser);

    public void HideCreateNameUser() => NameUser.Hide();

    public void OnUpdateDisplayNameUser(string displayName) => SkinUser.SetTextDisplayName(displayName);
}
