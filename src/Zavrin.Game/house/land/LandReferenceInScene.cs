using Zavrin.Engine.Core;
using Zavrin.Engine.Rendering;

namespace Zavrin;

/// <summary>What the land needs of its scene: the pose of the view over the plots, the camera that follows the player and the areas the player stands in.</summary>
public sealed class LandReferenceInScene
{
    public Transform? positionCameraBuyingLand;
    public Camera? cameraPlayer;
    public TriggerCollection triggerCollectionPlayer = new();

    public Transform? PositionCameraBuyingLand => positionCameraBuyingLand;

    public Camera? CameraPlayer => cameraPlayer;

    public TriggerCollection TriggerCollectionPlayer => triggerCollectionPlayer;
}
