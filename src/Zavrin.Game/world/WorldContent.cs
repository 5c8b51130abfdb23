using Zavrin.Common;
using Zavrin.Engine.Content;
using Zavrin.Engine.Core;
using Zavrin.Engine.Locals;
using Zavrin.Engine.Rendering;

namespace Zavrin.World;

/// <summary>The downloadable content the world loads its maps, NPC models, vehicles and map pictures from.</summary>
public static class WorldContent
{
    public static ContentService? Service { get => ServiceSlot.Value; set => ServiceSlot.Value = value; }
    private static readonly RuntimeLocal<ContentService?> ServiceSlot = new();

    public static bool Exists(string? key) => !string.IsNullOrEmpty(key) && Service?.Locate(key) is not null;

    /// <summary>A model built under a parent; null (and a logged error) when there is no such content or it fails to load.</summary>
    public static async Task<GameObject?> InstantiateAsync(string key, Transform? parent, CancellationToken cancellation = default)
    {
        if (Service is null || !Exists(key))
            return null;
        try
        {
            return await Service.InstantiateAsync(key, parent, cancellation);
        }
        catch (ContentException failure)
        {
            Debugger.Log("Content " + key + ": " + failure.Message, LogLevel.ERROR);
            return null;
        }
    }

    public static async Task<Texture2D?> LoadPictureAsync(string key)
    {
        if (Service is null || !Exists(key))
            return null;
        try
        {
            return await Service.LoadAsync<Texture2D>(key);
        }
        catch (ContentException failure)
        {
            Debugger.Log("Picture " + key + ": " + failure.Message, LogLevel.ERROR);
            return null;
        }
    }
}
