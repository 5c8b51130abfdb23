namespace Zavrin.Engine.Core;

/// <summary>Layer names and masks. Layers 0-31; a few come named.</summary>
public static class Layers
{
    /// <summary>The layer of objects that name none.</summary>
    public const int Default = 0;
    /// <summary>Objects on it are missed by raycasts.</summary>
    public const int IgnoreRaycast = 2;
    /// <summary>The interface's layer.</summary>
    public const int UI = 5;
    /// <summary>On-screen controls for touch input.</summary>
    public const int MobileInput = 6;

    /// <summary>
    /// Models shown inside the interface, drawn only by preview cameras. The last layer, clear of the low ones
    /// a game gives its own objects (a player character on 8 must still be drawn, and what it carries too).
    /// </summary>
    public const int UI3D = 31;

    /// <summary>The unseen floor under a preview's stage: rays find it, no camera draws it.</summary>
    public const int PreviewFloor = 30;

    private static readonly string?[] Names = CreateNames();

    private static string?[] CreateNames()
    {
        var names = new string?[32];
        names[Default] = "Default";
        names[1] = "TransparentFX";
        names[IgnoreRaycast] = "Ignore Raycast";
        names[4] = "Water";
        names[UI] = "UI";
        names[MobileInput] = "MobileInput";
        names[PreviewFloor] = "PreviewFloor";
        names[UI3D] = "UI3D";
        return names;
    }

    /// <summary>Names a layer from 0 to 31.</summary>
    public static void SetName(int layer, string name)
    {
        CheckRange(layer);
        Names[layer] = name;
    }

    /// <summary>The layer's name; empty for a layer without one.</summary>
    public static string LayerToName(int layer)
    {
        CheckRange(layer);
        return Names[layer] ?? string.Empty;
    }

    /// <summary>The layer with that name, or -1.</summary>
    public static int NameToLayer(string name) => Array.IndexOf(Names, name);

    /// <summary>A mask of the named layers; unknown names are left out.</summary>
    public static int GetMask(params string[] names)
    {
        var mask = 0;
        foreach (var name in names)
        {
            var layer = NameToLayer(name);
            if (layer >= 0)
                mask |= 1 << layer;
        }
        return mask;
    }

    /// <summary>A mask of every layer.</summary>
    public const int AllLayers = ~0;

    private static void CheckRange(int layer)
    {
        if (layer is < 0 or > 31)
            throw new ArgumentOutOfRangeException(nameof(layer), layer, "Layers run from 0 to 31.");
    }
}
