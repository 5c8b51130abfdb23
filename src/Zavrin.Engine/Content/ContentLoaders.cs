using System.Text;
using System.Text.Json;
using Zavrin.Engine.Audio;
using Zavrin.Engine.Rendering;
using Zavrin.Engine.UI.Skeletal;

namespace Zavrin.Engine.Content;

/// <summary>
/// Turns downloaded bytes into objects by the type asked for. Built in: byte[] and string for any item,
/// <see cref="Texture2D"/> (decoded pixels, no window needed) for pictures, <see cref="AudioClip"/> for sounds, <see cref="ModelDescription"/>
/// for models, <see cref="SceneDescription"/> for scenes and <see cref="SkeletonData"/> for 2D skeletons. The game may register loaders of its own types.
/// </summary>
public sealed class ContentLoaders
{
    private readonly Dictionary<Type, Func<ContentEntry, byte[], object>> _loaders = new();

    /// <summary>The loaders of the built-in content types.</summary>
    public ContentLoaders()
    {
        Register<byte[]>((_, bytes) => bytes);
        Register<string>((_, bytes) => Encoding.UTF8.GetString(bytes));
        Register<Texture2D>((_, bytes) => Texture2D.FromEncoded(bytes), ContentType.Picture);
        Register<AudioClip>((entry, bytes) => AudioClip.Decode(entry.Key, bytes, Path.GetExtension(entry.File)), ContentType.Audio);
        Register<ModelDescription>((_, bytes) => Json<ModelDescription>(bytes), ContentType.Model);
        Register<SceneDescription>((_, bytes) => Json<SceneDescription>(bytes), ContentType.Scene);
        Register<SkeletonData>((_, bytes) => SkeletonData.Parse(bytes), ContentType.Text);
    }

    /// <summary>Adds or replaces the loader of a type; with <paramref name="only"/> it refuses items of other types.</summary>
    public void Register<T>(Func<ContentEntry, byte[], T> load, ContentType? only = null) where T : notnull =>
        _loaders[typeof(T)] = (entry, bytes) =>
        {
            if (only is { } type && entry.Type != type)
                throw new ContentException($"Content '{entry.Key}' is {entry.Type}, not {type}.");
            return load(entry, bytes);
        };

    /// <summary>Loaders may run on any thread.</summary>
    public T Load<T>(ContentEntry entry, byte[] bytes)
    {
        if (!_loaders.TryGetValue(typeof(T), out var load))
            throw new ContentException($"No loader reads content as {typeof(T).Name}.");
        try
        {
            return (T)load(entry, bytes);
        }
        catch (Exception e) when (e is InvalidDataException or JsonException or NotSupportedException or FormatException)
        {
            throw new ContentException($"Content '{entry.Key}' could not be read as {typeof(T).Name}: {e.Message}", e);
        }
    }

    private static T Json<T>(byte[] bytes) =>
        JsonSerializer.Deserialize<T>(bytes, ContentCatalog.Json) ?? throw new InvalidDataException("The description is empty.");
}
