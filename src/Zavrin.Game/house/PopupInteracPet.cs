/*
 * Shows a message card while a pet is played with and announces when it ends. The card's button
 * only destroys the object; OnDestroy then sends the events that unlock the camera and bring the
 * UI back.
 */
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.Rendering;
using Zavrin.UiKit;

namespace Zavrin;

/// <summary>The screen over a pet the player plays with; closing it gives the camera and the display back.</summary>
public sealed class PopupInteracPet : Behaviour
{
    public Pet? pet;
    public Camera? cameraCanvas;
    public MessageCard? card;

    public static void Build(GameObject root)
    {
        var view = root.AddComponent<PopupInteracPet>();
        view.card = MessageCard.Build(root, UiTheme.Pink, TextTerms.COMMON_notification, TextTerms.COMMON_button_close);
    }

    protected override void Start() => card?.Action.OnClick.AddListener(() => Destroy(GameObject));

    public void SetCameraCanvas(Camera? camera) => cameraCanvas = camera;

    protected override void OnDestroy()
    {
        // Sent from here and not from the button, so destroying the popup by another route sends
        // them too.
        EventManager.Instance.Notify(EventName.UnlockCamera);
        EventManager.Instance.Notify(EventName.ShowUIMyHouse);
        EventManager.Instance.Notify(EventName.ShowUIGlobal);
    }
}
