/*
 * Shows a hint bubble that stays beside a drop. DialogContent.Build makes the bubble inactive,
 * with a FollowObject on the same object; SetData then fills the text and passes on the target,
 * but leaves activating the bubble to the caller. From then on FollowObject moves it each frame.
 * DropPress only relays pointer down and up to its callbacks.
 */
using System.Numerics;
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Events;
using Zavrin.Engine.UI.Typography;
using Zavrin.UiKit;

namespace Zavrin;

/// <summary>Moves <see cref="model"/> after a target each frame, by a share of the way left.</summary>
public sealed class FollowObject : Behaviour
{
    public Transform? model;
    public Transform? targetObject;
    public Vector3 offset;
    public float offsetSpeed = 0.35f;
    public bool initialized;

    public void SetData(Transform target)
    {
        targetObject = target;
        // Snaps this component's own object, not model, to the target without the offset. In a
        // bubble from Build both are one object, and the next Tick applies the offset.
        Transform.Position = target.Position;
        initialized = true;
    }

    public void Initialize() => initialized = true;

    protected override void Update() => Tick();

    public void Tick()
    {
        if (!initialized || model is null || targetObject is null)
            return;
        // At a share of 0.35 a gap of 100 shrinks to 65, then 42.25, so the pace depends on the
        // frame rate; a share of 1 arrives in one tick.
        model.Position = Vector3.Lerp(model.Position, targetObject.Position + offset, Math.Clamp(offsetSpeed, 0, 1));
    }
}

/// <summary>The hint bubble beside a drop of a box: what the drop is, until the finger lifts.</summary>
public sealed class DialogContent : Behaviour
{
    public Text? txtContent;
    public FollowObject? followObject;
    public Button? btnClose;

    public Action? OnHideDialog { get; set; }

    public static DialogContent Build(Transform parent, string name, float side)
    {
        var bubble = UiFactory.Sliced(parent, name, UiSprites.Panel, UiTheme.HudBar.WithAlpha(0.95f));
        UiFactory.Place(bubble.RectTransform, Vector2.Zero, Vector2.Zero, new Vector2(300, 120));
        bubble.RaycastTarget = false;
        var dialog = bubble.GameObject.AddComponent<DialogContent>();
        dialog.txtContent = UiFactory.Label(bubble.Transform, string.Empty, UiTheme.SmallText, UiTheme.OnDark, TextAnchor.MiddleCenter, bold: true);
        dialog.txtContent.RectTransform.SizeDelta = new Vector2(-24, -16);
        dialog.txtContent.HorizontalOverflow = HorizontalWrapMode.Wrap;
        dialog.followObject = bubble.GameObject.AddComponent<FollowObject>();
        dialog.followObject.model = bubble.Transform;
        // A side of 1 shifts the bubble by 210 in x, -1 by -210.
        dialog.followObject.offset = new Vector3(side * 210, -40, 0);
        dialog.followObject.offsetSpeed = 1;
        bubble.GameObject.SetActive(false);
        return dialog;
    }

    protected override void Start() => btnClose?.OnClick.AddListener(ClickClose);

    public void SetData(string content, Transform target)
    {
        if (txtContent is not null)
            txtContent.Value = content;
        followObject?.SetData(target);
    }

    public void ClickClose() => Utils.HideSceneObject(this);

    /// <summary>
    /// Reacts to the disabling itself, so hiding the bubble without ClickClose is reported too.
    /// </summary>
    protected override void OnDisable() => OnHideDialog?.Invoke();
}

/// <summary>Tells when a press starts and ends on a drop cell.</summary>
public sealed class DropPress : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    public Action? OnDown { get; set; }

    public Action? OnUp { get; set; }

    public void OnPointerDown(PointerEventData eventData) => OnDown?.Invoke();

    public void OnPointerUp(PointerEventData eventData) => OnUp?.Invoke();
}
