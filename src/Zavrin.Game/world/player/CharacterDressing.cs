using Zavrin.Engine.Core;

namespace Zavrin.World;

/// <summary>
/// Colours a body from a list of equipment ids until the item catalogue's dressing takes over: each worn
/// id picks its part's colour from a friendly palette, so the same clothes always look the same.
/// </summary>
public static class CharacterDressing
{
    private static readonly Color[] Shirts =
    [
        new(0.98f, 0.42f, 0.42f), new(0.3f, 0.66f, 0.98f), new(1f, 0.8f, 0.25f), new(0.45f, 0.82f, 0.5f),
        new(0.72f, 0.52f, 0.98f), new(1f, 0.6f, 0.78f), new(0.3f, 0.82f, 0.8f), new(1f, 0.58f, 0.3f),
    ];

    private static readonly Color[] Pants = [new(0.22f, 0.3f, 0.55f), new(0.3f, 0.3f, 0.34f), new(0.55f, 0.4f, 0.3f), new(0.2f, 0.5f, 0.45f)];

    private static readonly Color[] Hair = [new(0.22f, 0.15f, 0.1f), new(0.1f, 0.1f, 0.12f), new(0.6f, 0.4f, 0.2f), new(0.85f, 0.7f, 0.35f)];

    private static readonly Color[] Shoes = [new(0.95f, 0.95f, 0.95f), new(0.9f, 0.3f, 0.3f), new(0.25f, 0.25f, 0.3f), new(0.3f, 0.55f, 0.95f)];

    public static void Apply(CharacterBody body, IReadOnlyList<string>? equipments)
    {
        var ids = equipments ?? [];
        var seed = ids.Count == 0 ? 0 : Stable(string.Join(",", ids));
        body.SetColor(CharacterBody.Shirt, Shirts[(int)(seed % (uint)Shirts.Length)]);
        body.SetColor(CharacterBody.Pants, Pants[(int)(seed / 8 % (uint)Pants.Length)]);
        body.SetColor(CharacterBody.Hair, Hair[(int)(seed / 32 % (uint)Hair.Length)]);
        body.SetColor(CharacterBody.Shoes, Shoes[(int)(seed / 128 % (uint)Shoes.Length)]);
    }

    /// <summary>FNV-1a: the same text gives the same number on every run.</summary>
    private static uint Stable(string text)
    {
        var hash = 2166136261u;
        foreach (var c in text)
            hash = (hash ^ c) * 16777619u;
        return hash;
    }
}
