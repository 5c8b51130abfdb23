using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.Rendering;
using Zavrin.Engine.Rendering.Meshes;

namespace Zavrin.Login.Creation;

/// <summary>Character creation: the outfit panel with the 3D character, and the age panel over it at first.</summary>
public sealed class CreateUserScreen
{
    private readonly GameObject _stage;

    public CreateUserScreen(Transform parent, CreateUserService service, LoginService loginService)
    {
        Service = service;
        SkinUser = new CreateSkinUser(parent, service, loginService);
        AgeUser = new CreateAgeUser(parent, service);
        SkinUser.OnClickCompleteAction = AgeUser.TrackingAge;
        _stage = BuildStage(out var character);
        SkinUser.skin = character;
        SkinUser.TurnArea.Target = character;
    }

    public CreateUserService Service { get; }
    public CreateSkinUser SkinUser { get; }
    public CreateAgeUser AgeUser { get; }
    public bool IsShown => SkinUser.Root.GameObject.ActiveSelf;

    public void Show()
    {
        AccountActivity.Add("TimingStart", "TimeCreateCharacter");
        _stage.SetActive(true);
        SkinUser.Root.GameObject.SetActive(true);
    }

    public void Hide()
    {
        _stage.SetActive(false);
        SkinUser.Hide();
        AgeUser.Hide();
    }

    /// <summary>The outfit panel with a random outfit, then the age panel over it.</summary>
    public void Init()
    {
        SkinUser.Show();
        AgeUser.Show();
    }

    /// <summary>The camera, the light, a round floor and the character, to the left of the outfit card.</summary>
    private static GameObject BuildStage(out PreviewCharacter character)
    {
        var stage = new GameObject("Creation stage");
        var cameraObject = new GameObject("Creation camera", stage.Transform) { Tag = Camera.MainCameraTag };
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = 40;
        camera.BackgroundColor = AccountsLook.Sky;
        cameraObject.Transform.Position = new Vector3(0, 1.3f, 6.2f);
        cameraObject.Transform.LookAt(new Vector3(0, 1.0f, 0));
        var light = new GameObject("Creation light", stage.Transform).AddComponent<Light>();
        light.Transform.EulerAngles = new Vector3(-40, 25, 0);
        var floor = Primitive.Create(PrimitiveType.Cylinder, "Floor", stage.Transform, new Color(0.55f, 0.82f, 0.45f));
        floor.Transform.Position = new Vector3(-1.45f, -0.05f, 0);
        floor.Transform.LocalScale = new Vector3(1.6f, 0.05f, 1.6f);
        character = PreviewCharacter.Create(new Vector3(-1.45f, 0, 0));
        character.Transform.SetParent(stage.Transform);
        stage.SetActive(false);
        return stage;
    }
}
