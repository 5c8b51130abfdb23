using System.Text.Json;

namespace Zavrin.ContentBuilding;

/// <summary>
/// content/generate.json and any *.generate.json: stand-in content to make where there is no art. Kinds: "picture"
/// (a coloured rectangle or ellipse with a label), "sound" (a tone), "melody" (notes), "model" (primitive parts, or
/// one cube), "town" (a generated town scene), "race-track" (the typing race's track scene), "town-map" (that town seen from above), "skeleton" (a 2D skeleton of an
/// interface figure), "figure" (a mesh, its texture and its pictures) and "video" (a lesson video of slides).
/// </summary>
public sealed record GenerateManifest
{
    /// <summary>The manifest's file name in a source folder.</summary>
    public const string FileName = "generate.json";

    /// <summary>The entries to generate.</summary>
    public IReadOnlyList<GenerateItem> Items { get; init; } = [];

    /// <summary>Reads a manifest file.</summary>
    public static GenerateManifest Load(string path)
    {
        try
        {
            return JsonSerializer.Deserialize<GenerateManifest>(File.ReadAllBytes(path), ContentCatalog.Json) ?? new GenerateManifest();
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"{path} is not a valid manifest: {e.Message}", e);
        }
    }
}

/// <summary>One generated entry: its key, kind and the values its generator uses.</summary>
public sealed record GenerateItem
{
    /// <summary>The catalogue key of the generated entry.</summary>
    public required string Key { get; init; }

    /// <summary>"picture", "sound" or "model".</summary>
    public required string Kind { get; init; }

    /// <summary>Labels of the entry in the catalogue.</summary>
    public IReadOnlyList<string> Labels { get; init; } = [];

    /// <summary>Keys the entry needs loaded with it.</summary>
    public IReadOnlyList<string> Dependencies { get; init; } = [];

    // Pictures
    /// <summary>A picture's width in pixels.</summary>
    public int Width { get; init; } = 128;

    /// <summary>A picture's height in pixels.</summary>
    public int Height { get; init; } = 128;

    /// <summary>"#RRGGBB" or "#RRGGBBAA"; pictures and single-cube models.</summary>
    public string Color { get; init; } = "#808080";

    /// <summary>"rect", "ellipse", "dots", "emoji" (a drawing of the emoji set on the colour) or "icon" (its line drawing in white).</summary>
    public string Shape { get; init; } = "rect";

    /// <summary>"emoji" and "icon" pictures: the emoji drawn, as its characters ("🐱").</summary>
    public string? Emoji { get; init; }

    /// <summary>Text drawn on a picture.</summary>
    public string? Label { get; init; }

    /// <summary>"dots" and "emoji" pictures: how many dots or drawings to lay out.</summary>
    public int Count { get; init; }

    /// <summary>"speech" sounds: the espeak-ng voice that says the label ("en", "vi").</summary>
    public string Voice { get; init; } = "en";

    // Sounds
    /// <summary>Tone pitch in hertz.</summary>
    public float Frequency { get; init; } = 440f;

    /// <summary>Seconds.</summary>
    public float Duration { get; init; } = 0.2f;

    /// <summary>A sound's volume from 0 to 1.</summary>
    public float Volume { get; init; } = 0.5f;

    // Melodies
    /// <summary>The notes of a "melody".</summary>
    public IReadOnlyList<MelodyNote>? Notes { get; init; }

    /// <summary>"soft" (default) or "bell".</summary>
    public string Wave { get; init; } = "soft";

    // Models
    /// <summary>A model's parts.</summary>
    public IReadOnlyList<ModelPart>? Parts { get; init; }

    /// <summary>Size of the single cube of a model without parts.</summary>
    public float[]? Size { get; init; }

    // Towns ("town" scenes and their "town-map" pictures, which take their size from Width)
    /// <summary>"sunny", "seaside", "snow", "flower" or "autumn".</summary>
    public string? Theme { get; init; }

    /// <summary>Varies the trees and small details.</summary>
    public int Seed { get; init; }

    /// <summary>The map id the scene's NPC holder announces.</summary>
    public string? MapId { get; init; }

    /// <summary>Anchor name → place of the town ("school", "park", ...): a marker object "Anchor_" + name stands there.</summary>
    public IReadOnlyDictionary<string, string>? Anchors { get; init; }

    /// <summary>Components of an extra "Controllers" object that a town's own scene adds (the tutorial's guide in the tutorial town).</summary>
    public IReadOnlyList<string>? Controllers { get; init; }

    // Race tracks ("race-track" scenes)
    /// <summary>"alone" (the race with bots on the device) or "together" (the race over the network).</summary>
    public string? Race { get; init; }

    // Figures: low-poly meshes with their texture and pictures, several outputs from one item.
    /// <summary>The figure of a "figure" item.</summary>
    public Figures.FigureDescription? Figure { get; init; }

    // Videos
    /// <summary>The screens of a "video", in order; its size is <see cref="Width"/> by <see cref="Height"/> and its voice <see cref="Voice"/>.</summary>
    public IReadOnlyList<VideoSlide>? Slides { get; init; }
}
