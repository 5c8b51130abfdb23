using Commons.Scripts.Utilities;
using Zavrin.Engine.Rendering;

namespace Zavrin;

/// <summary>
/// An event's banner or thumbnail: fetched only over http(s) from the content host, within the picture fetch's size
/// and time limits; anything else is not fetched at all.
/// </summary>
public static class EventPicture
{
    public static async Task<Texture2D?> Load(string? url)
        => ContentHostAddress.Of(url) is { } address ? await PictureFetch.LoadAsync(address) : null;
}
