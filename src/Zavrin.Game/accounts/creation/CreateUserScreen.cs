using Zavrin.Engine.UI;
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
        AgeUser = new CreateAgeUser(Root, service);
        SkinUser.OnClickCompleteAction = AgeUser.TrackingAge;
    }

    public RectTransform Root { get; }
    public CreateUserService Service { get; }
    public CreateSkinUser SkinUser { get; }
    public CreateAgeUser AgeUser { get; }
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
        Root.GameObject.SetActive(false);
    }

    /// <summary>The outfit panel with a random outfit, then the age panel over it.</summary>
    public void Init()
    {
        SkinUser.Show();
        AgeUser.Show();
    }
}
