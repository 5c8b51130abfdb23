using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.Rendering.Detail;

namespace Zavrin.World;

/// <summary>
/// Caps the detail of a map's level-of-detail groups on low graphics. A scene that lists no groups gets every
/// group of the scene; the graphics level is read once when the map starts (a change of it logs out first).
/// </summary>
public sealed class LODController : Behaviour
{
    /// <summary>The most detailed level a group keeps on low graphics: its second level is drawn unless the object fills the screen.</summary>
    public const float LowGraphicLOD = 0f;

    public SettingGeneralSO? settingSO;
    public List<LODGroup> lodGroup { get; } = new();

    /// <summary>The graphics level the cap was applied for: 0 low, 1 high.</summary>
    public int _currentGraphic;

    protected override void Start()
    {
        settingSO ??= MasterManager.SettingGeneralSO;
        if (lodGroup.Count == 0)
            lodGroup.AddRange(GameObject.Scene.RootObjects.SelectMany(r => r.GetComponentsInChildren<LODGroup>(includeInactive: true)));
        _currentGraphic = settingSO?.IsLowGraphic() == true ? 0 : 1;
        if (_currentGraphic != 0)
            return;
        // A group of one level has nothing coarser to fall back on; capping it would only hide it.
        foreach (var group in lodGroup.Where(g => g.LodCount > 1))
            SetMaxLOD(group, LowGraphicLOD);
    }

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
