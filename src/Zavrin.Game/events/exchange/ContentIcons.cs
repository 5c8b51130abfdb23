using Zavrin.Engine.Async;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Images;

namespace Zavrin.ExchangeEvent;

/// <summary>
/// Pictures of the exchange event by content key: a server string is only ever a key looked up in the content
/// catalogue, never part of a file path; a key the catalogue lacks leaves the picture hidden.
/// </summary>
public static class ContentIcons
{
    public static void Show(Image? image, string? key, Color tint)
    {
        if (image is null)
            return;
        image.Color = Color.Clear;
        if (string.IsNullOrEmpty(key) || !ItemContent.ContentResourceExists(key))
            return;
        Load(image, key, tint).Forget("Exchange event picture");
    }

    private static async Task Load(Image image, string key, Color tint)
    {
        if (await ItemContent.GetImageById(key) is { } texture && image.IsAlive())
        {
            image.Sprite = new Sprite(texture);
            image.Color = tint;
        }
    }
}
