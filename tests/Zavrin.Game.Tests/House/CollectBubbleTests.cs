using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.Rendering;
using Zavrin.Game.Tests.Core;

namespace Zavrin.Game.Tests.House;

/// <summary>The 3D collect bubble (the wood pile's, the city's question book's): its question mark stands in front of the white blob, wherever the camera looks from.</summary>
public sealed class CollectBubbleTests : GameTest
{
    [Theory]
    [InlineData(0f, 1.6f, -6f)]
    [InlineData(5f, 3f, 2f)]
    [InlineData(-4f, 8f, 4f)]
    public void The_mark_is_nearer_the_camera_than_the_blob_it_is_drawn_on(float x, float y, float z)
    {
        var eye = new GameObject("Eye") { Tag = Camera.MainCameraTag };
        var camera = eye.AddComponent<Camera>();
        eye.Transform.Position = new Vector3(x, y, z);
        var holder = new GameObject("Pile");
        var bubble = PopupCollectionItemPickUp.Create(holder.Transform, 1.6f, Color.Black);
        eye.Transform.LookAt(bubble.Transform.Position);
        // The billboard finds the camera in one frame and turns to it in the next.
        Host.Step();
        Host.Step();

        float Depth(MeshRenderer part) => Vector3.Dot(part.Transform.Position - eye.Transform.Position, camera.Transform.Forward);
        var blob = bubble.renderers[0];
        var front = Depth(blob) - blob.Transform.LocalScale.Z / 2;
        var marks = bubble.renderers.Where(r => r.Material.Color == Color.Black).ToList();
        Assert.NotEmpty(marks);
        Assert.All(marks, mark => Assert.True(Depth(mark) < front, $"a stroke of the mark at depth {Depth(mark)} behind the blob's face at {front}"));
    }
}
