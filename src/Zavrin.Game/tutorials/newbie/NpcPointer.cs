using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.Rendering;
using Zavrin.Engine.Rendering.Meshes;
using Zavrin.Engine.Tweening;
using Zavrin.UiKit;

namespace Zavrin;

/// <summary>
/// The pointing hand over a scene NPC: a hand on the tutorial's canvas that stays over the NPC's head wherever the
/// camera looks, and a glowing ring at its feet (the NPC's highlight). The NPC is walked to with the camera behind
/// the child, so the hand tends to fall on the child's own name: the hand's whole swing keeps name plates off it.
/// </summary>
public sealed class NpcPointer : Behaviour
{
    // The hand stands at the NPC's feet and points up at it.
    private const float Above = 0.2f;
    private const float HandSize = 84;
    private const float Bob = 12;

    public Transform? target;
    public GameObject? ring;
    public RectTransform? hand;

    public static NpcPointer Create(Transform canvas, Transform npc, string name)
    {
        // A steady swing area, so a name set down under the hand does not bob with it.
        var swing = UiFactory.Group(canvas, name, stretch: false);
        swing.AnchorMin = swing.AnchorMax = Vector2.Zero;
        swing.Pivot = new Vector2(0.5f, 0);
        swing.SizeDelta = new Vector2(HandSize, HandSize + 2 * Bob);
        World.PlateClearArea.Mark(swing);
        var icon = UiFactory.Icon(swing, UiIcon.Hand, HandSize, Color.White);
        UiFactory.Shadow(icon.RectTransform, 4);
        UiFactory.Place(icon.RectTransform, new Vector2(0.5f, 0), new Vector2(0, Bob), new Vector2(HandSize, HandSize));
        icon.RaycastTarget = false;
        var pointer = swing.GameObject.AddComponent<NpcPointer>();
        pointer.target = npc;
        pointer.hand = icon.RectTransform;
        var ring = Primitive.Create(PrimitiveType.Cylinder, name + "Ring", npc, new Color(1f, 0.85f, 0.2f, 0.75f));
        ring.Transform.LocalPosition = new Vector3(0, 0.02f, 0);
        ring.Transform.LocalScale = new Vector3(1.8f, 0.02f, 1.8f);
        ring.GetComponent<MeshRenderer>()!.Material.Unlit = true;
        ring.Transform.ScaleTo(new Vector3(2.3f, 0.02f, 2.3f), 0.6f).SetLoops(-1, LoopType.Yoyo);
        pointer.ring = ring;
        pointer.Show(false);
        return pointer;
    }

    public void Show(bool shown)
    {
        GameObject.SetActive(shown);
        ring?.SetActive(shown);
    }

    protected override void LateUpdate()
    {
        if (target is null || target.IsDestroyed || Camera.Main is not { } camera)
            return;
        if (ScreenPoint.OnCanvas(camera, target.Position + new Vector3(0, Above, 0), GameObject.RectTransform!) is { } point)
            GameObject.RectTransform!.AnchoredPosition = point - new Vector2(0, Bob);
        hand!.AnchoredPosition = new Vector2(0, Bob + Bob * MathF.Sin((float)Engine.Runtime.Time.RealtimeSinceStartup * 5f));
    }
}
