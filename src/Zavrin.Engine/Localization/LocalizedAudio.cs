using Zavrin.Engine.Audio;
using Zavrin.Engine.Storage;

namespace Zavrin.Engine.Localization;

/// <summary>
/// Sounds by term: a term's text in the current language names a sound file inside <see cref="Folder"/>, so each
/// language can bring its own recording of the same line. Decoded clips are kept per file.
/// </summary>
public sealed class LocalizedAudio(Localizer localizer, string folder)
{
    private readonly Dictionary<string, AudioClip> _clips = new(StringComparer.Ordinal);

    /// <summary>The folder of the recordings.</summary>
    public string Folder { get; } = Path.GetFullPath(folder);

    /// <summary>
    /// The clip of the term in the current language; null when the term has no text there. A file outside the
    /// folder, missing or not a sound raises.
    /// </summary>
    public AudioClip? Get(string term)
    {
        if (!localizer.TryTranslate(term, out var file) || string.IsNullOrWhiteSpace(file))
            return null;
        var path = SafePath.Inside(Folder, file);
        if (!_clips.TryGetValue(path, out var clip))
        {
            clip = AudioClip.Load(path);
            _clips[path] = clip;
        }
        return clip;
    }
}
