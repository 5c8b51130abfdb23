using Zavrin.Engine.Core;
using Zavrin.Engine.Rendering;

namespace Zavrin.World;

/// <summary>
/// Caps the detail of a scene's level-of-detail groups, for devices on low graphics. The scene lists the groups;
/// the cap is applied by whoever holds the controller.
/// </summary>
public sealed class LODController : Behaviour
{
    public SettingGeneralSO? settingSO;
    public List<LODGroup> lodGroup { get; } = new();
    public int _currentGraphic;

    /// <summary>
    /// Spreads the thresholds of the group's levels up to <paramref name="desiredLOD"/> evenly from the whole
    /// screen down (level i of n at 1 - i/n) and gives the levels past it threshold 0, so the first of those is
    /// drawn at any distance beyond the cap's level and nothing past it ever is.
    /// </summary>
    public static void SetMaxLOD(LODGroup lodGroup, float desiredLOD)
    {
        ArgumentNullException.ThrowIfNull(lodGroup);
        var lods = lodGroup.GetLODs();
        var n = lods.Length;
        for (var i = 0; i < n; i++)
        {
            var threshold = i <= MathF.Min(desiredLOD, n - 1) ? 1f - (float)i / n : 0f;
            lods[i] = lods[i] with { ScreenRelativeTransitionHeight = threshold };
        }
        lodGroup.SetLODs(lods);
        lodGroup.RecalculateBounds();
    }
}
