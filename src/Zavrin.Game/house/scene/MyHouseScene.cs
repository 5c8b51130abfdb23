using Zavrin.Engine.Core;
using Zavrin.Engine.Scenes;

namespace Zavrin.MyHouse;

/// <summary>The house scenes: "MyHouse" shows the own or a visited house; the house tutorial opens the same house.</summary>
public static class MyHouseScene
{
    public static void Register(SceneManager scenes)
    {
        ArgumentNullException.ThrowIfNull(scenes);
        scenes.Register(MyHouseData.MyHouseScene, _ => Build(MyHouseData.MyHouseScene));
        scenes.Register(MyHouseData.TutorialUpgradeHouseScene, _ => Build(MyHouseData.TutorialUpgradeHouseScene));
    }

    private static void Build(string name) => new GameObject(name).AddComponent<MyHouse>();
}
