using Zavrin.Common;
using Zavrin.Engine.Content;
using Zavrin.Engine.Rendering;
using Zavrin.UiKit;

namespace Zavrin;

/// <summary>The interface's icons drawn from the content: each takes its painted stand-in's place once it has loaded.</summary>
public static class IconDrawings
{
    /// <summary>Loads every icon's drawing with <paramref name="load"/> (null for one the content lacks) into its sprite.</summary>
    public static async Task LoadAsync(Func<string, Task<Texture2D?>> load)
    {
        foreach (var icon in Enum.GetValues<UiIcon>())
        {
            try
            {
                if (await load(UiIcons.DrawingKey(icon)) is { } drawing)
                    UiIcons.UseDrawing(icon, drawing);
            }
            catch (ContentException failure)
            {
                Debugger.Log("Icon " + icon + ": " + failure.Message, LogLevel.WARNING);
            }
        }
    }

    /// <summary>Loads the drawings from the game's content.</summary>
    public static Task LoadAsync(ContentController content) => LoadAsync(content.Get<Texture2D>);
}
