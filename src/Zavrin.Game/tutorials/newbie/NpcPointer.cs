using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.Rendering;
using Zavrin.Engine.Rendering.Meshes;
using Zavrin.Engine.Tweening;
using Zavrin.UiKit;

namespace Zavrin;

/// <summary>
/// The pointing hand over a scene NPC: a hand on the tutorial's canvas that stays over the NPC's head wherever the
/// camera looks, and a glowing ring at its feet (the NPC's highlight).
/// </summary>
public sealed class NpcPointer : Behaviour
{
    // The hand stands at the NPC's feet and points up at it.
    private const float Above = 0.2f;

    public Transform? target;
    public GameObject? ring;

    public static NpcPointer Create(Transform canvas, Transform npc, string name)
    {
        var icon = UiFactory.Icon(canvas, UiIcon.Hand, 84, Color.White);
        icon.GameObject.Name = name;
        UiFactory.Shadow(icon.RectTransform, 4);
        icon.RectTransform.AnchorMin = icon.RectTransform.AnchorMax = Vector2.Zero;
        icon.RectTransform.Pivot = new Vector2(0.5f, 0);
        icon.RaycastTarget = false;
        var pointer = icon.GameObject.AddComponent<NpcPointer>();
        pointer.target = npc;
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
        var bob = 12f * MathF.Sin((float)Engine.Timing.Time.RealtimeSinceStartup * 5f);
        if (ScreenPoint.OnCanvas(camera, target.Position + new Vector3(0, Above, 0), GameObject.RectTransform!) is { } point)
            GameObject.RectTransform!.AnchoredPosition = point + new Vector2(0, bob);
    }
}
