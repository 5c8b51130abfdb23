/*
 * Checks that loading the icon drawings fills the sprites already handed out instead of replacing
 * them. It runs on a local world with content.
 */
using Zavrin.Engine.Rendering;
using Zavrin.Game.Tests.Net.Rest.Support;
using Zavrin.UiKit;

namespace Zavrin.Game.Tests.Ui;

/// <summary>The interface's icons take their drawings from the world's content, in the sprites already on screen.</summary>
public sealed class IconDrawingTests : LocalWorldClientTest
{
    public IconDrawingTests() : base(withContent: true) => UseWorldContent();

    [Fact]
    public void Every_icon_has_a_drawing_in_the_content_and_shows_it_in_the_sprite_handed_out_before()
    {
        var icons = Enum.GetValues<UiIcon>();
        // The sprites are taken before the load, so the reference check below shows that screens
        // holding them need not fetch them again.
        var sprites = icons.ToDictionary(i => i, UiIcons.Get);
        var content = ContentController.Instance;

        Host.Run(() => IconDrawings.LoadAsync(content));

        foreach (var icon in icons)
        {
            var drawing = Host.Run(() => content.Get<Texture2D>(UiIcons.DrawingKey(icon)));
            Assert.True(drawing is not null, $"the content has no drawing of {icon} ({UiIcons.DrawingKey(icon)})");
            Assert.Same(sprites[icon], UiIcons.Get(icon));
            // Comparing pixels shows that the drawing itself arrived, not just that the sprite
            // object stayed.
            Assert.True(sprites[icon].Texture.Pixels.SequenceEqual(drawing.Pixels), $"{icon} does not show its drawing");
        }
    }
}
