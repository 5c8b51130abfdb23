using System.Text.Json;

namespace Zavrin.Engine.Content.Building;

/// <summary>
/// content/generate.json: stand-in content to make where there is no art. Kinds: "picture" (a coloured
/// rectangle or ellipse with a label), "sound" (a tone), "model" (primitive parts, or one cube), "town" (a
/// generated town scene), "town-map" (that town seen from above) and "figure" (a mesh, its texture and its pictures).
/// </summary>
public sealed record GenerateManifest
{
    public const string FileName = "generate.json";

    /// <summary>"generate.json", or a manifest of its own per feature such as "items.generate.json".</summary>
    public static bool IsManifest(string relativePath)
        => relativePath == FileName || (!relativePath.Contains('/') && relativePath.EndsWith("." + FileName, StringComparison.Ordinal));

    public IReadOnlyList<GenerateItem> Items { get; init; } = [];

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

public sealed record GenerateItem
{
    public required string Key { get; init; }

    /// <summary>"picture", "sound" or "model".</summary>
    public required string Kind { get; init; }

    public IReadOnlyList<string> Labels { get; init; } = [];

    public IReadOnlyList<string> Dependencies { get; init; } = [];

    // Pictures
    public int Width { get; init; } = 128;

    public int Height { get; init; } = 128;

    /// <summary>"#RRGGBB" or "#RRGGBBAA"; pictures and single-cube models.</summary>
    public string Color { get; init; } = "#808080";

    /// <summary>"rect" or "ellipse".</summary>
    public string Shape { get; init; } = "rect";

    public string? Label { get; init; }

    // Sounds
    /// <summary>Tone pitch in hertz.</summary>
    public float Frequency { get; init; } = 440f;

    /// <summary>Seconds.</summary>
    public float Duration { get; init; } = 0.2f;

    public float Volume { get; init; } = 0.5f;

    // Models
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

    // Figures: low-poly meshes with their texture and pictures, several outputs from one item.
    public Figures.FigureDescription? Figure { get; init; }
}
