/*
 * Places a book in front of a camera, asks the city's spawner to send one sweet, and samples the
 * sweet's centre on the HUD every frame until it has landed. The book's world position is turned
 * into a screen point by the camera, and that point is what the start of the recorded path is
 * compared with; its end is compared with the centre of the Events button.
 */
using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.Rendering;
using Zavrin.Engine.Runtime;
using Zavrin.Game.Tests.World;
using Zavrin.SessionalEvent;
using Zavrin.UIGlobal;

namespace Zavrin.Game.Tests.Events;

/// <summary>The sweet of a right answer leaves the book where the child sees it in the city and lands on the Events button.</summary>
public sealed class SweetsFlightTests : WorldTest
{
    [Theory]
    [InlineData(2f, 0.5f, -8f)]
    [InlineData(-3f, 1.5f, -12f)]
    public void A_sweet_flies_from_the_books_screen_point_to_the_events_button(float x, float y, float z)
    {
        _ = GameManager.Instance;
        var hud = UIGlobalScreen.Create();
        Host.Step();
        // The spawner is handed no camera, so the tag marks this one as the main camera.
        var camera = new GameObject("cam") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0, 2, 0);
        camera.Transform.LookAt(new Vector3(0, 1, -10));
        var book = new GameObject("Book");
        book.Transform.Position = new Vector3(x, y, z);
        var spawner = SessionalEventItemSpawner.Create(new GameObject("City").Transform, []);
        Host.Step();
        var seen = camera.WorldToScreenPoint(book.Transform.Position);
        // Guards the set-up: a book outside the window would make the start check meaningless.
        Assert.InRange(seen.X, 0, Screen.Width);
        Assert.InRange(seen.Y, 0, Screen.Height);

        spawner.PlayCandyMoveToEventButtonEffect(book.Transform, 1);
        var effect = hud.PopupEffectObjectMove!;
        var path = new List<Vector2>();
        // At least three frames run, so a sweet that is not yet counted as flying does not end the
        // loop early; 120 frames cap a flight that never lands.
        for (var frame = 0; frame < 120 && (frame < 3 || effect.Flying > 0); frame++)
        {
            Host.Step();
            // The display lays itself out again while the sweet is in the air.
            ((RectTransform)effect.Transform).StretchToParent();
            if (effect.Transform.Children.FirstOrDefault(c => c.GameObject.ActiveSelf) is RectTransform sweet)
                path.Add(sweet.WorldRect.Center);
        }

        Assert.NotEmpty(path);
        Assert.InRange(Vector2.Distance(path[0], new Vector2(seen.X, seen.Y)), 0, 40);
        var button = hud.BtnEvent!.GameObject.RectTransform!.WorldRect.Center;
        // The last point was recorded while the sweet was still active, so it may lie slightly
        // short of the button.
        Assert.InRange(Vector2.Distance(path[^1], button), 0, 40);
        Assert.Equal(0, effect.Flying);
    }
}
