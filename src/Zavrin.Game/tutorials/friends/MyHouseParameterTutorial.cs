using Zavrin.Engine.Core;
using Zavrin.Engine.Scenes;

namespace Zavrin;

/// <summary>Marks the house scene for the friends' house tutorial: a mask of the house's own, above its screens and hidden until the tutorial shows it.</summary>
public sealed class MyHouseParameterTutorial : Behaviour
{
    /// <summary>Above the house's screen and the head-up display over it, below the popups.</summary>
    public const int SortingOrder = 400;

    public PopupMasking? popupMasking;

    public PopupMasking? PopupMasking => popupMasking;

    /// <summary>Each house scene gets its marker as it loads.</summary>
    public static void Register(SceneManager scenes) => scenes.SceneLoaded += (scene, _) =>
    {
        if (scene.Name != MyHouseData.MyHouseScene)
            return;
        var holder = EngineObject.FindObjectsByType<global::Zavrin.MyHouse.MyHouse>().FirstOrDefault(house => house.GameObject.Scene == scene);
        if (holder is null)
            return;
        var marker = TutorialMasks.Marker<MyHouseParameterTutorial>(holder.Transform);
        marker.popupMasking = TutorialMasks.Hidden(marker.Transform, SortingOrder);
    };
}
