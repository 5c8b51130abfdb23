/*
 * Fills the demo's world with objects made from engine primitives and moves some of them. The
 * static methods only create and place things; movement comes from the two behaviours they attach,
 * Spinner for some props and CircleWalker for characters, which work on their own transform every
 * update. Heights are chosen so that objects stand on the ground at y = 0.
 */
using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.Rendering;
using Zavrin.Engine.Rendering.Meshes;
using Zavrin.Engine.Timing;

namespace Zavrin.App.Demo;

/// <summary>The demo's 3D part: camera, light, ground, a few props and walking characters built of primitives.</summary>
internal static class DemoWorld
{
    public static Camera CreateCamera(Vector3 position, Vector3 lookAt)
    {
        var go = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        var camera = go.AddComponent<Camera>();
        camera.FieldOfView = 55;
        go.Transform.Position = position;
        // Needs the position set first, as the direction is taken from where the camera stands.
        go.Transform.LookAt(lookAt);
        var light = new GameObject("Sun").AddComponent<Light>();
        light.Transform.EulerAngles = new Vector3(-50, 30, 0);
        return camera;
    }

    public static void CreateGround(float size)
    {
        var ground = Primitive.Create(PrimitiveType.Plane, "Ground", color: new Color(0.42f, 0.7f, 0.38f));
        // The plane primitive is 10 units wide at scale 1, so a size of 60 needs a scale of 6.
        ground.Transform.LocalScale = new Vector3(size / 10f, 1, size / 10f);
    }

    public static void CreateProps()
    {
        Prop(PrimitiveType.Cube, new Vector3(-4, 1, -2), new Vector3(2, 2, 2), new Color(0.95f, 0.55f, 0.25f), spin: true);
        Prop(PrimitiveType.Sphere, new Vector3(0, 1.2f, -4), new Vector3(2.4f, 2.4f, 2.4f), new Color(0.3f, 0.6f, 0.95f), spin: false);
        Prop(PrimitiveType.Cylinder, new Vector3(4, 1, -2), new Vector3(1.4f, 1, 1.4f), new Color(0.9f, 0.85f, 0.3f), spin: true);
        Prop(PrimitiveType.Capsule, new Vector3(1.5f, 1, 1), new Vector3(1, 1, 1), new Color(0.8f, 0.4f, 0.8f), spin: false);
    }

    /// <summary>
    /// Position is the shape's centre, so y has to be half the height for it to rest on the ground:
    /// the cube of height 2 sits at y = 1.
    /// </summary>
    private static void Prop(PrimitiveType type, Vector3 position, Vector3 scale, Color color, bool spin)
    {
        var go = Primitive.Create(type, type.ToString(), color: color, withCollider: true);
        go.Transform.Position = position;
        go.Transform.LocalScale = scale;
        if (spin)
            go.AddComponent<Spinner>();
    }

    /// <summary>A character of six primitives walking a circle.</summary>
    public static GameObject CreateCharacter(int index, Vector3 center, float radius, Color shirt)
    {
        var root = new GameObject($"Character {index}");
        Part(root, PrimitiveType.Capsule, new Vector3(0, 1.0f, 0), new Vector3(0.5f, 0.35f, 0.35f), shirt);
        Part(root, PrimitiveType.Sphere, new Vector3(0, 1.65f, 0), new Vector3(0.42f, 0.42f, 0.42f), new Color(0.98f, 0.82f, 0.68f));
        Part(root, PrimitiveType.Cube, new Vector3(-0.33f, 1.05f, 0), new Vector3(0.14f, 0.55f, 0.14f), shirt);
        Part(root, PrimitiveType.Cube, new Vector3(0.33f, 1.05f, 0), new Vector3(0.14f, 0.55f, 0.14f), shirt);
        // A leg 0.7 high centred at 0.35 reaches down to exactly 0, so the root's origin lies
        // between the feet.
        Part(root, PrimitiveType.Cube, new Vector3(-0.12f, 0.35f, 0), new Vector3(0.16f, 0.7f, 0.16f), new Color(0.2f, 0.25f, 0.45f));
        Part(root, PrimitiveType.Cube, new Vector3(0.12f, 0.35f, 0), new Vector3(0.16f, 0.7f, 0.16f), new Color(0.2f, 0.25f, 0.45f));
        var walker = root.AddComponent<CircleWalker>();
        walker.Center = center;
        walker.Radius = radius;
        walker.Angle = index * 2.39996f; // golden angle spreads them out
        // Seven different speeds, 0.3 to 0.6 radians a second, so characters drift apart instead
        // of circling in step; index 3 gets 0.45.
        walker.Speed = 0.3f + index % 7 * 0.05f;
        return root;
    }

    private static void Part(GameObject root, PrimitiveType type, Vector3 position, Vector3 scale, Color color)
    {
        // Parented to the root on creation, so the position and scale below are set in the root's
        // space.
        var part = Primitive.Create(type, type.ToString(), root.Transform, color);
        part.Transform.LocalPosition = position;
        part.Transform.LocalScale = scale;
    }
}

internal sealed class Spinner : Behaviour
{
    /// <summary>
    /// Scaled by the frame's duration, so the turn is 40 degrees a second at any frame rate, a full
    /// one in 9 seconds.
    /// </summary>
    protected override void Update() => Transform.Rotate(new Vector3(0, 40f * Time.DeltaTime, 0));
}

internal sealed class CircleWalker : Behaviour
{
    public Vector3 Center { get; set; }

    public float Radius { get; set; } = 5;

    /// <summary>
    /// In radians; the starting value sets where on the circle the walk begins.
    /// </summary>
    public float Angle { get; set; }

    /// <summary>
    /// Radians a second, so the pace over the ground grows with the radius: 0.3 at radius 6 is 1.8
    /// units a second.
    /// </summary>
    public float Speed { get; set; } = 0.5f;

    protected override void Update()
    {
        Angle += Speed * Time.DeltaTime;
        var position = Center + new Vector3(MathF.Cos(Angle) * Radius, 0, MathF.Sin(Angle) * Radius);
        // A point 0.1 radians further along the circle, which makes the character face the way it
        // walks. This holds for a positive speed and a radius above zero; at zero both points
        // coincide and give no direction.
        var ahead = Center + new Vector3(MathF.Cos(Angle + 0.1f) * Radius, 0, MathF.Sin(Angle + 0.1f) * Radius);
        Transform.Position = position;
        // Comes after the move, so that the character turns from its new place.
        Transform.LookAt(ahead);
    }
}
