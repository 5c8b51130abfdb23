using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.Rendering;
using Zavrin.Engine.Rendering.Meshes;
using Zavrin.Engine.UI.Images;

namespace Zavrin.MiniGame.ClawToy;

/// <summary>
/// A toy's picture on its ball: a round badge that turns to the camera every frame, so the child sees the thing
/// (its drawing from the toy's picture) however the ball rolls in the pile or swings in the claw.
/// </summary>
public sealed class ToyFace : Behaviour
{
    /// <summary>The badge's width against the ball's diameter: a little wider, so the ball shows only as its rim.</summary>
    private const float Width = 1.08f;

    private float _radius;

    /// <summary>Puts the picture on the toy, in place of its drawn shapes; the ball behind takes the picture's own background.</summary>
    public static void Attach(GameObject toy, GameObject? drawing, Sprite picture, float radius)
    {
        drawing?.SetActive(false);
        var ball = Primitive.Create(PrimitiveType.Sphere, "Ball", toy.Transform, BallColour(picture.Texture));
        ball.Transform.LocalScale = new Vector3(radius * 2);
        var badge = Primitive.Create(PrimitiveType.Quad, "Face", toy.Transform);
        badge.Transform.LocalScale = new Vector3(radius * 2 * Width);
        badge.GetComponent<MeshRenderer>()!.Material = new Material(Color.White, unlit: true) { Texture = picture.Texture, Cutout = true };
        var face = badge.AddComponent<ToyFace>();
        face._radius = radius;
        face.Turn();
    }

    protected override void LateUpdate() => Turn();

    private void Turn()
    {
        if (Camera.Main is not { } camera || Transform.Parent is not { } toy)
            return;
        var eye = camera.Transform.Position;
        var towards = eye - toy.Position;
        if (towards.LengthSquared() < 1e-6f)
            return;
        towards = Vector3.Normalize(towards);
        // In front of the ball by its radius, so the ball never cuts through the picture.
        Transform.Position = toy.Position + towards * _radius;
        // A quad shows its face along its local +Z, opposite to where a transform looks.
        Transform.LookAt(Transform.Position - towards, camera.Transform.Up);
    }

    /// <summary>The colour at the picture's middle left edge of its badge: the toy's background.</summary>
    private static Color BallColour(Texture2D texture)
    {
        var pixel = texture.GetPixel(texture.Width * 6 / 100, texture.Height / 2);
        return new Color(pixel.R, pixel.G, pixel.B, 1f);
    }
}
