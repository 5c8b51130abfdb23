using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.Physics.Dynamics;
using Zavrin.Engine.Rendering;

namespace Zavrin.MiniGame.ClawToy;

/// <summary>One toy template of the cabinet: the word it stands for and how a toy of it is made.</summary>
public sealed class SpawnToyData
{
    public ToyTemplate ToyPrefab = null!;
    public int InDex;
    public string toyName = string.Empty;
}

/// <summary>
/// A toy template: a hidden drawn object, its picture and the radius of its body. A toy made from it is a copy
/// of the drawing on a round rigid body, so the claw can hold it between its fingers.
/// </summary>
public sealed class ToyTemplate
{
    public GameObject? look;
    public ToyPicture? picture;
    public float radius = 0.3f;
    public float mass = 0.3f;

    public Toy Instantiate(DynamicsWorld world, Vector3 position, Quaternion rotation, Transform? parent)
    {
        var go = new GameObject("Toy " + (picture?.Name ?? string.Empty), parent);
        go.Transform.Position = position;
        go.Transform.Rotation = rotation;
        GameObject? drawing = null;
        if (look is not null)
        {
            drawing = MeshCopy.Clone(look, go.Transform, "Look");
            drawing.Transform.LocalPosition = Vector3.Zero;
            drawing.Transform.LocalRotation = Quaternion.Identity;
            drawing.SetActive(true);
        }
        // Once its picture has loaded, a toy shows the thing's drawing; its shapes stand in until then.
        if (picture?.Sprite is { } sprite)
            ToyFace.Attach(go, drawing, sprite, radius);
        var body = world.AddBody(go, Jitter2.Dynamics.MotionType.Dynamic, new Jitter2.Collision.Shapes.SphereShape(radius));
        body.Body!.SetMassInertia(mass);
        body.Body.Friction = 0.8f;
        var toy = go.AddComponent<Toy>();
        toy.body = body;
        toy.sprite = picture;
        toy.renderers.AddRange(go.GetComponentsInChildren<MeshRenderer>());
        toy.outline = go.AddComponent<ClawOutline>();
        toy.outline.Attach(toy.renderers, radius);
        return toy;
    }
}
