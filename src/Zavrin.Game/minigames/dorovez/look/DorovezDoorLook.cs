/*
 * Builds answer doors from primitives and wires them to ButtonAnswer. Register stores a builder
 * under the template name; the doors it makes get the same shared values, but their own tweens and
 * their own plate on the screen layer. A door's origin is at floor level in the middle, with the
 * viewer's side towards +z. The plate is not a child of the door, so DoorPlate moves, shows, hides
 * and destroys it, and reads the hinge's rotation to tell open from closed.
 */
using System.Numerics;
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.Locals;
using Zavrin.Engine.Physics;
using Zavrin.Engine.Rendering;
using Zavrin.Engine.Rendering.Meshes;
using Zavrin.Engine.Tweening;
using Zavrin.Engine.UI.Core;
using Zavrin.UiKit;

namespace Zavrin.MiniGame.Dorovez;

/// <summary>An answer door: a bright frame and leaf on a hinge, a glow behind it, its markers and its answer plate on screen.</summary>
public static class DorovezDoorLook
{
    public const string Template = "DorovezDoor";
    public const float Width = 3.2f;
    public const float Height = 4.6f;

    private static readonly Color[] Leaves = [new(0.94f, 0.33f, 0.31f), new(0.26f, 0.65f, 0.96f), new(0.4f, 0.73f, 0.42f), new(1f, 0.65f, 0.15f), new(0.67f, 0.28f, 0.74f)];

    /// <summary>The shared answer assets and the screen layer the plates go on, for the doors the pool makes next.</summary>
    public sealed record Shared(NotifyingValue<bool> IsCorrect, NotifyingValue<int> AnswerIndex, NotifyingValue<bool> IsClicked,
        NotifyingValue<int> DownIndex, RectTransform Plates);

    private static readonly RuntimeLocal<int> MadeSlot = new();

    public static void Register(Shared shared) => Zavrin.Engine.Runtime.EngineRuntime.Current.Templates.Register(Template, go => Build(go, shared));

    private static void Build(GameObject go, Shared shared)
    {
        // The counter runs on over the doors built and the remainder wraps it: with five colours,
        // counts 0 to 4 take them in turn and count 5 starts again at the first.
        var leafColour = Leaves[MadeSlot.Value++ % Leaves.Length];
        var root = go.Transform;
        // The box is raised by half its height, so it spans y 0 to 4.6 and does not sink below the
        // floor.
        var hit = go.AddComponent<BoxCollider>();
        (hit.Center, hit.Size) = (new Vector3(0, Height / 2, 0), new Vector3(Width, Height, 0.6f));
        // At 3.7 wide and 4.9 high it shows 0.25 past the door on both sides and 0.3 above;
        // ButtonAnswer recolours it to mark the choice.
        var frame = Part(PrimitiveType.Cube, "Frame", root, new Vector3(0, Height / 2 + 0.15f, -0.12f), new Vector3(Width + 0.5f, Height + 0.3f, 0.15f), Color.Black);
        Part(PrimitiveType.Cube, "PostLeft", root, new Vector3(-Width / 2 - 0.05f, Height / 2, 0), new Vector3(0.3f, Height, 0.4f), new Color(1f, 0.92f, 0.6f));
        Part(PrimitiveType.Cube, "PostRight", root, new Vector3(Width / 2 + 0.05f, Height / 2, 0), new Vector3(0.3f, Height, 0.4f), new Color(1f, 0.92f, 0.6f));
        Part(PrimitiveType.Cube, "Lintel", root, new Vector3(0, Height + 0.1f, 0), new Vector3(Width + 0.4f, 0.35f, 0.45f), new Color(1f, 0.92f, 0.6f));
        Part(PrimitiveType.Sphere, "Lamp", root, new Vector3(0, Height + 0.45f, 0.1f), new Vector3(0.45f, 0.45f, 0.45f), new Color(1f, 0.85f, 0.2f));
        Part(PrimitiveType.Cube, "Glow", root, new Vector3(0, (Height - 0.2f) / 2, -0.05f), new Vector3(Width - 0.2f, Height - 0.2f, 0.05f), new Color(1f, 0.98f, 0.8f));
        var hinge = new GameObject("Hinge", root).Transform;
        // The pivot sits at x -1.5 and the leaf's centre 1.5 from it, so the 3.0 wide leaf is
        // centred in the opening yet swings about its left edge.
        hinge.LocalPosition = new Vector3(-Width / 2 + 0.1f, 0, 0.08f);
        var leaf = Part(PrimitiveType.Cube, "Leaf", hinge, new Vector3(Width / 2 - 0.1f, Height / 2 - 0.05f, 0), new Vector3(Width - 0.2f, Height - 0.1f, 0.18f), leafColour);
        // A child of the scaled leaf, so these are fractions of it: 0.7 of 3.0 is 2.1 wide, and
        // 0.35 of 4.5 is about 1.6 high.
        Part(PrimitiveType.Cube, "Panel", leaf.Transform, new Vector3(0, 0.12f, 0.6f), new Vector3(0.7f, 0.35f, 0.5f), Color.Lerp(leafColour, Color.White, 0.35f));
        Part(PrimitiveType.Sphere, "Knob", hinge, new Vector3(Width - 0.55f, Height / 2 - 0.2f, 0.18f), new Vector3(0.25f, 0.25f, 0.2f), new Color(1f, 0.84f, 0.25f));

        var door = go.AddComponent<ButtonAnswer>();
        door.hitArea = hit;
        door.frame = frame.GetComponent<MeshRenderer>();
        door.posOut = Marker("PosOut", root, new Vector3(0, 0, 1.9f), Quaternion.Identity);
        door.posIn = Marker("PosIn", root, new Vector3(0, 0, -1.8f), Quaternion.Identity);
        door.posZoomCam = Marker("PosZoomCam", root, new Vector3(0, 2.8f, 7.5f), MathUtil.FromEulerDegrees(-6, 0, 0));
        (door.IsCorrect, door.AnswerIndex, door.isClicked, door.DownIndex) = (shared.IsCorrect, shared.AnswerIndex, shared.IsClicked, shared.DownIndex);
        var leafSize = leaf.Transform.LocalScale;
        door.tween = new TweenPlayer(() =>
        {
            // A pulse stopped halfway leaves the leaf enlarged; starting again from the stored
            // size keeps repeated presses from adding up.
            leaf.Transform.LocalScale = leafSize;
            return leaf.Transform.ScaleTo(leafSize * new Vector3(1.06f, 1.04f, 1), 0.12f).SetLoops(2, LoopType.Yoyo);
        });
        door.animOpen = new TweenPlayer(() => hinge.LocalRotateTo(MathUtil.FromEulerDegrees(0, 100, 0), 0.6f).SetEase(Ease.OutBack));
        door.rewindOpen = () =>
        {
            // The tween is killed before the reset, and the rotation must end exactly at Identity,
            // because DoorPlate takes anything else for an open door.
            hinge.KillTweens();
            hinge.LocalRotation = Quaternion.Identity;
        };

        var plate = UiFactory.Sliced(shared.Plates, "Plate", UiSprites.Pill, Color.White);
        plate.RectTransform.AnchorMin = plate.RectTransform.AnchorMax = Vector2.Zero;
        plate.RectTransform.SizeDelta = new Vector2(172, 60);
        // The plate lies over its own door; as a raycast target it would count as interface, and
        // ButtonAnswer would ignore presses on it.
        plate.RaycastTarget = false;
        var text = UiFactory.Label(plate.Transform, string.Empty, UiTheme.TitleText, UiTheme.Ink, TextAnchor.MiddleCenter, bold: true);
        text.RectTransform.StretchToParent();
        text.ResizeTextForBestFit = true;
        text.ResizeTextMinSize = 14;
        text.ResizeTextMaxSize = 30;
        door.textAnswer = text;
        var follow = go.AddComponent<DoorPlate>();
        (follow.plate, follow.door, follow.hinge) = (plate.RectTransform, door, hinge);
    }

    private static GameObject Part(PrimitiveType shape, string name, Transform parent, Vector3 at, Vector3 size, Color colour)
    {
        var part = Primitive.Create(shape, name, parent, colour);
        part.Transform.LocalPosition = at;
        part.Transform.LocalScale = size;
        return part;
    }

    private static Transform Marker(string name, Transform parent, Vector3 at, Quaternion turn)
    {
        var marker = new GameObject(name, parent).Transform;
        marker.LocalPosition = at;
        marker.LocalRotation = turn;
        return marker;
    }
}

/// <summary>Keeps a door's answer plate over the door on screen while the door is shown and closed.</summary>
public sealed class DoorPlate : Behaviour
{
    public RectTransform? plate;
    public ButtonAnswer? door;
    public Transform? hinge;

    protected override void OnEnable() => plate?.GameObject.SetActive(true);

    protected override void OnDisable() => plate?.GameObject.SetActive(false);

    protected override void OnDestroy()
    {
        // The canvas may have gone first and taken the plate with it.
        if (plate.IsAlive())
            EngineObject.Destroy(plate.GameObject);
    }

    /// <summary>
    /// Runs after the Update calls, so camera and door movement made there is already in.
    /// </summary>
    protected override void LateUpdate()
    {
        if (plate is null || door is null)
            return;
        var open = hinge is not null && hinge.LocalRotation != Quaternion.Identity;
        // Aims about 2.85 above the floor (4.6 times 0.62) and 0.3 along world z. An open door or
        // a missing main camera gives no point, which hides the plate below.
        var point = !open && Camera.Main is { } camera ? ScreenPoint.OnCanvas(camera, Transform.Position + new Vector3(0, DorovezDoorLook.Height * 0.62f, 0.3f), plate) : null;
        plate.GameObject.SetActive(point is not null);
        if (point is { } at)
            plate.AnchoredPosition = at;
    }
}
