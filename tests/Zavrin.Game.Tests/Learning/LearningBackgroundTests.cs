using System.Numerics;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Events;
using Zavrin.Engine.UI.Images;
using Zavrin.Learning;

namespace Zavrin.Game.Tests.Learning;

/// <summary>The subject screen's background: the grazing deer stands on its own meadow, in full view, under a sky to every corner.</summary>
public sealed class LearningBackgroundTests : LearningWorldTest
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void The_deer_stands_on_the_meadow_with_nothing_drawn_over_it(int width, int height)
    {
        Host.Resize(width, height);
        OpenLearning();
        Host.Step(30);
        var subject = Find<AnimBackGroundSubject>();
        var picture = subject.skeletonDeer!.Transform.Children.Single().GameObject;
        var deer = picture.RectTransform!.WorldRect;
        var meadow = subject.Transform.Find("Meadow")!.GameObject.RectTransform!.WorldRect;

        Assert.True(deer.X >= 0 && deer.XMax <= width && deer.Y >= 0 && deer.YMax <= height, $"the deer {deer} on a {width}x{height} screen");
        Assert.True(deer.YMax > meadow.Y && deer.YMax <= meadow.YMax, $"the deer's feet ({deer.YMax}) on the meadow {meadow}");
        var events = Host.Runtime.GetSystem<EventSystem>()!;
        // The background takes no taps; made to, the pointer's hit test walks it in the order it is drawn.
        foreach (var graphic in Find<AnimBackGroundControl>().GameObject.GetComponentsInChildren<Graphic>())
            graphic.RaycastTarget = true;
        // Its head, body and feet: whatever is drawn topmost there must be the deer itself.
        foreach (var point in new[] { new Vector2(deer.Center.X, deer.Y + deer.Height * 0.2f), deer.Center, new Vector2(deer.Center.X, deer.YMax - deer.Height * 0.1f) })
        {
            var top = events.RaycastAll(point).FirstOrDefault();
            Assert.True(top.GameObject == picture, $"at {point} the topmost is '{top.GameObject?.Name}' under '{top.GameObject?.Transform.Parent?.GameObject.Name}', not the deer");
        }
    }
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void The_sky_is_drawn_opaque_into_every_corner_of_the_screen(int width, int height)
    {
        Host.Resize(width, height);
        OpenLearning();
        Host.Step(30);
        var sky = Find<AnimBackGroundSubject>().Transform.Find("Sky")!.GameObject.GetComponent<Image>()!;

        foreach (var corner in new[] { new Vector2(1, 1), new Vector2(width - 1, 1), new Vector2(1, height - 1), new Vector2(width - 1, height - 1) })
            Assert.True(OpaqueAt(sky, corner), $"the sky {sky.RectTransform.WorldRect} leaves the corner {corner} of the {width}x{height} screen bare");
    }

    /// <summary>Whether the image covers the point with its colour: inside its rectangle, where its picture (if any) is opaque.</summary>
    private static bool OpaqueAt(Image image, Vector2 point)
    {
        var rect = image.RectTransform.WorldRect;
        if (!rect.Contains(point) || image.Color.A < 0.99f)
            return false;
        if (image.Sprite is not { } sprite)
            return true;
        Assert.Equal(ImageType.Simple, image.Type);
        var (u, v) = ((point.X - rect.X) / rect.Width, (point.Y - rect.Y) / rect.Height);
        var area = sprite.Rect;
        return sprite.Texture.GetPixel((int)(area.X + u * (area.Width - 1)), (int)(area.Y + v * (area.Height - 1))).A > 0.99f;
    }
}
