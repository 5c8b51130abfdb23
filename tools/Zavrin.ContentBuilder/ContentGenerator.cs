/*
 * Turns one manifest item into the bytes of a content file, together with the extension and
 * content type that ContentBuilder records for it. Generate chooses a maker by the item's Kind:
 * plain pictures, tones and models are made here, and the other kinds are handed to their own
 * generators. ContentBuilder takes "figure" and "video" items out beforehand, so they need no case
 * in the switch. It calls Generate for many items in parallel, so a maker must not depend on
 * another item's result or on shared mutable state. Unusable items throw InvalidDataException,
 * which ends the build.
 */
using System.Text.Json;
using Zavrin.Engine.UI.Skeletal;

namespace Zavrin.ContentBuilding;

/// <summary>Makes the bytes of a generated item.</summary>
internal static class ContentGenerator
{
    public const int SoundFrequency = 22050;

    /// <summary>
    /// Kinds match exactly, including case. When the speech generator returns null, the item
    /// becomes a tone instead, so its Frequency and Duration must then pass the checks in Tone.
    /// </summary>
    public static (byte[] Bytes, string Extension, ContentType Type) Generate(GenerateItem item, EmojiSet emoji) => item.Kind switch
    {
        "picture" => (Picture(item, emoji), ".png", ContentType.Picture),
        "sound" => (Tone(item), ".wav", ContentType.Audio),
        "speech" => (SpeechGenerator.Generate(item) ?? Tone(item), ".wav", ContentType.Audio),
        "model" => (Model(item), ".model.json", ContentType.Model),
        "melody" => (MelodyGenerator.Generate(item), ".wav", ContentType.Audio),
        "town" => (CityGenerator.Scene(item), SceneDescription.FileExtension + ".json", ContentType.Scene),
        "town-map" => (CityGenerator.Picture(item), ".png", ContentType.Picture),
        "claw-machine" => (ClawMachineGenerator.Scene(item), SceneDescription.FileExtension + ".json", ContentType.Scene),
        "claw-toy" => (ClawMachineGenerator.Picture(item, emoji), ".png", ContentType.Picture),
        "basketball-court" => (BasketballCourtGenerator.Scene(item), SceneDescription.FileExtension + ".json", ContentType.Scene),
        "race-track" => (RaceTrackGenerator.Scene(item), SceneDescription.FileExtension + ".json", ContentType.Scene),
        "jumpy" => (Minigames.JumpyPictures.Generate(item), ".png", ContentType.Picture),
        "dont-fall" => (Minigames.DontFallPictures.Generate(item), ".png", ContentType.Picture),
        "basketball" => (Minigames.BasketballPictures.Generate(item), ".png", ContentType.Picture),
        "throw-ball" => (Minigames.ThrowBallPictures.Generate(item), ".png", ContentType.Picture),
        "memory-cards" => (Minigames.MemoryCardPictures.Generate(item), ".png", ContentType.Picture),
        "mice-grab" => (Minigames.MiceGrabPictures.Generate(item), ".png", ContentType.Picture),
        "dorovez" => (Minigames.DorovezGenerator.Scene(item), SceneDescription.FileExtension + ".json", ContentType.Scene),
        "skeleton" => (SkeletonGenerator.Generate(item), SkeletonData.FileExtension, ContentType.Text),
        _ => throw new InvalidDataException($"Generated item '{item.Key}' has an unknown kind '{item.Kind}'."),
    };

    private static byte[] Picture(GenerateItem item, EmojiSet emoji)
    {
        // Checked before the canvas is created, so a bad size fails with the item's key in the
        // message.
        if (item.Width is <= 0 or > 4096 || item.Height is <= 0 or > 4096)
            throw new InvalidDataException($"Picture '{item.Key}' must be 1 to 4096 pixels on each side.");
        var canvas = new PictureCanvas(item.Width, item.Height);
        var color = Rgba.Parse(item.Color);
        switch (item.Shape)
        {
            case "rect":
                canvas.FillRect(0, 0, item.Width, item.Height, color);
                break;
            case "ellipse":
                canvas.FillEllipse(color);
                break;
            case "dots":
                canvas.FillRect(0, 0, item.Width, item.Height, new Rgba(255, 248, 225));
                // Here the item's colour paints the dots, over a fixed background. A Count of 0
                // still gives one dot, and 50 gives 20.
                canvas.FillDots(Math.Clamp(item.Count, 1, 20), color);
                return PngWriter.Encode(item.Width, item.Height, canvas.Pixels);
            case "emoji":
                EmojiPicture.Draw(canvas, item, emoji);
                return PngWriter.Encode(item.Width, item.Height, canvas.Pixels);
            case "icon":
                EmojiPicture.DrawIcon(canvas, item, emoji);
                return PngWriter.Encode(item.Width, item.Height, canvas.Pixels);
            default:
                throw new InvalidDataException($"Picture '{item.Key}' has an unknown shape '{item.Shape}'.");
        }
        // Only "rect" and "ellipse" get here; the other shapes return earlier, and "emoji" places
        // its own label.
        canvas.DrawCenteredText(item.Label ?? "", color.Contrasting);
        return PngWriter.Encode(item.Width, item.Height, canvas.Pixels);
    }

    /// <summary>A sine tone with 5 ms fades so that it starts and ends without a click.</summary>
    private static byte[] Tone(GenerateItem item)
    {
        if (item.Duration is <= 0 or > 60 || item.Frequency <= 0)
            throw new InvalidDataException($"Sound '{item.Key}' needs a positive frequency and a duration up to 60 s.");
        var frames = Math.Max(1, (int)Math.Round(item.Duration * SoundFrequency));
        // 22050 / 200 gives 110 frames, about 5 ms. Very short sounds use half their length, so
        // the two fades never overlap.
        var fade = Math.Min(frames / 2, SoundFrequency / 200);
        var samples = new float[frames];
        var volume = Math.Clamp(item.Volume, 0f, 1f);
        for (var i = 0; i < frames; i++)
        {
            // The distance to the nearer end sets the gain: with a fade of 110, frame 0 gets 0,
            // frame 55 gets 0.5, and frame 110 gets 1. A fade of 0 occurs only for a one-frame
            // sound and would otherwise divide by zero.
            var envelope = fade == 0 ? 1f : Math.Min(1f, Math.Min(i, frames - 1 - i) / (float)fade);
            samples[i] = volume * envelope * MathF.Sin(2f * MathF.PI * item.Frequency * i / SoundFrequency);
        }
        return WavWriter.Encode(samples, 1, SoundFrequency);
    }

    private static byte[] Model(GenerateItem item)
    {
        // Size and Color count only when Parts is null, giving a single cube, 1 by 1 by 1 without
        // a Size. An empty Parts list is kept as it is.
        var parts = item.Parts ?? [new ModelPart { Shape = "cube", Scale = item.Size ?? [1, 1, 1], Color = item.Color }];
        return JsonSerializer.SerializeToUtf8Bytes(new ModelDescription { Name = item.Key, Parts = parts }, ContentCatalog.Json);
    }
}
