using Zavrin.Common;
using Zavrin.Engine.UI.Images;
using Zavrin.UiKit;

namespace Zavrin.MyHouse;

/// <summary>The furniture cells' background pictures: the first for a cell at rest, the second for the chosen one.</summary>
public sealed class BuildHouseItemBackground : DataAsset
{
    public const int Normal = 0, Chosen = 1;

    public List<Sprite> backgrounds = new();

    public static BuildHouseItemBackground Default { get; } = new() { backgrounds = [UiSprites.Panel, UiSprites.Button] };

    /// <summary>The picture at the index; past the end of the list, the first one.</summary>
    public Sprite? GetBackground(int index) =>
        index >= 0 && index < backgrounds.Count ? backgrounds[index] : backgrounds.FirstOrDefault();
}
