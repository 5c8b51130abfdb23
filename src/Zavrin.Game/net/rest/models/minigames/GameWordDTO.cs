using System.Text.Json.Serialization;
using Zavrin.Engine.Audio;
using Zavrin.Engine.UI.Images;

namespace Zavrin.MiniGame;

/// <summary>Which two forms of a word belong together.</summary>
public enum GameContentType
{
    TEXT_IMG = 0,
    TEXT_AUDIO = 1,
    TEXT_VIDEO = 2,
    IMG_AUDIO = 3,
    IMG_VIDEO = 4,
    AUDIO_VIDEO = 5,
}

/// <summary>The form a memory card shows.</summary>
public enum TypeItem
{
    None = 0,
    Image = 1,
    Text = 2,
    Audio = 3,
}

/// <summary>One word of a run with its picture and sound addresses.</summary>
public class GameWordDTO
{
    public string? id;
    public string? word;
    public string? picture;
    public string? audio;
    public string? video;

    [JsonIgnore]
    public AudioClip? audioClip;

    [JsonIgnore]
    public Sprite? sprite;

    public GameContentType contentType;

    [JsonIgnore]
    public TypeItem itemType;

    /// <summary>Frees the downloaded picture; a sound clip is plain memory and goes with the run's lists.</summary>
    public void Release() => sprite?.Texture.Dispose();
}
