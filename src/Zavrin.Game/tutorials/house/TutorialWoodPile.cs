/*
 * Builds step 2 of the house tutorial: a hidden panel with the pick-up button, and a log pile
 * inside a trigger sphere. BuildPanel runs first, because Create wires the button it returns to
 * the new pile. The pile can stand in the room before step 2, so Arm must run before entering the
 * area enables the button. A press then goes through the bubble to PickUp, which raises the topic
 * the tutorial waits for.
 */
using System.Numerics;
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.Physics;
using Zavrin.Engine.Rendering.Meshes;
using Zavrin.Engine.Tweening;
using Zavrin.Engine.UI.Controls;
using Zavrin.UiKit;

namespace Zavrin;

/// <summary>
/// The house tutorial's wood: a pile of logs with its bubble, lit while the child stands by it, and the wood panel
/// whose button picks the pile up only then. Picking it up raises "DONE_PICKUP_HOUSE_ITEM"; the step save that
/// follows is what grants the wood.
/// </summary>
public sealed class TutorialWoodPile : TriggerDetectMainPlayer
{
    public const float AreaRadius = 2.2f;

    public PopupCollectionItemPickUp? popupCollectionItemPickUp;
    public Button? buttonPickUp;
    public GameObject? model;

    /// <summary>
    /// Set by Arm and not cleared afterwards; until then entering the area changes nothing.
    /// </summary>
    private bool _armed;

    public bool PickedUp { get; private set; }

    /// <summary>The wood panel: its text and the pick-up button, hidden until step 2.</summary>
    public static (GameObject Panel, Button PickUp) BuildPanel(Transform canvas)
    {
        var panel = UiFactory.Panel(canvas, new Vector2(620, 200), name: "PopupRewardWood");
        UiFactory.Place(panel, new Vector2(0.5f, 1), new Vector2(0, -160), new Vector2(620, 200));
        var icon = UiFactory.Icon(panel, UiIcon.Bag, 88, new Color(0.62f, 0.4f, 0.2f));
        UiFactory.Place(icon.RectTransform, new Vector2(0, 0.5f), new Vector2(24, 20), new Vector2(88, 88));
        var text = UiFactory.Label(panel, Utils.GetLocalize("HOUSE_TUTORIAL_wood"), UiTheme.BodyText, UiTheme.Ink, Engine.UI.Core.TextAnchor.MiddleLeft, bold: true);
        UiFactory.Place(text.RectTransform, new Vector2(0, 0.5f), new Vector2(130, 36), new Vector2(460, 90));
        text.HorizontalOverflow = Engine.UI.Typography.HorizontalWrapMode.Wrap;
        var button = UiFactory.Button(panel, Utils.GetLocalize("HOUSE_TUTORIAL_pick_up"), UiTheme.Green, null, new Vector2(240, UiTheme.ButtonHeight));
        button.GameObject.Name = "ButtonPickUpWood";
        UiFactory.Place(button.GameObject.RectTransform!, new Vector2(0.5f, 0), new Vector2(0, 20), new Vector2(240, UiTheme.ButtonHeight));
        panel.GameObject.SetActive(false);
        return (panel.GameObject, button);
    }

    public static TutorialWoodPile Create(Transform parent, Vector3 at, Button pickUp)
    {
        var root = new GameObject("TutorialWood", parent);
        root.Transform.LocalPosition = at;
        var area = root.AddComponent<SphereCollider>();
        area.IsTrigger = true;
        area.Radius = AreaRadius;
        var pile = root.AddComponent<TutorialWoodPile>();
        var logs = new GameObject("Logs", root.Transform);
        // Two logs lie side by side at x = -0.21 and 0.21, and the third rests above them at x =
        // 0, y = 0.55.
        for (var i = 0; i < 3; i++)
        {
            var log = Primitive.Create(PrimitiveType.Cylinder, "Log", logs.Transform, new Color(0.6f, 0.38f, 0.18f));
            log.Transform.LocalPosition = new Vector3(i == 2 ? 0 : (i - 0.5f) * 0.42f, i == 2 ? 0.55f : 0.2f, 0);
            // A quarter turn about X swings the upright axis onto Z, so the logs lie flat.
            log.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2);
            log.Transform.LocalScale = new Vector3(0.4f, 0.45f, 0.4f);
        }
        pile.model = logs;
        pile.popupCollectionItemPickUp = PopupCollectionItemPickUp.Create(root.Transform, 1.6f, new Color(0.6f, 0.38f, 0.18f));
        pile.popupCollectionItemPickUp.Buble();
        // The button calls the bubble's Confirm rather than PickUp, so this handler must be set
        // for a press to collect the wood.
        pile.popupCollectionItemPickUp.OnConfirm = pile.PickUp;
        pile.buttonPickUp = pickUp;
        pile.buttonPickUp.OnClick.AddListener(() => pile.popupCollectionItemPickUp.Confirm());
        pile.buttonPickUp.Interactable = false;
        return pile;
    }

    /// <summary>From step 2 on the pile can be picked up, once the child stands by it.</summary>
    public void Arm()
    {
        _armed = true;
        // An entry made before arming was ignored, so a child already standing here would
        // otherwise have to walk out and back in.
        if (PlayerInArea)
            OnPlayerEnterArea(null);
    }

    public override void OnPlayerEnterArea(Transform? other)
    {
        if (!_armed || PickedUp)
            return;
        popupCollectionItemPickUp?.UnBuble();
        if (buttonPickUp is not null)
            buttonPickUp.Interactable = true;
    }

    /// <summary>
    /// Needs no armed check, since it only returns to the waiting look: bubble up, button off.
    /// </summary>
    public override void OnPlayerExitArea(Transform? other)
    {
        popupCollectionItemPickUp?.Buble();
        if (buttonPickUp is not null)
            buttonPickUp.Interactable = false;
    }

    private void PickUp()
    {
        if (PickedUp)
            return;
        // Set before anything else so that a second confirm or a later entry returns early and the
        // topic is raised once.
        PickedUp = true;
        OnPlayerExitArea(null);
        // Comes after the exit call, which has just brought the bubble up again.
        popupCollectionItemPickUp?.GameObject.SetActive(false);
        model?.Transform.ScaleTo(Vector3.Zero, 0.5f);
        SoundManager.Instance.PlaySFX(SFX_NAME.GIFT_BOX_OPEN);
        EventManager.Instance.Notify(EventName.DONE_PICKUP_HOUSE_ITEM);
    }
}
