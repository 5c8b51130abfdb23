using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.Rendering;
using Zavrin.Engine.Rendering.Meshes;
using Zavrin.Game.Tests.Core;

namespace Zavrin.Game.Tests.World;

public class LODControllerTests : GameTest
{
    private static (LODGroup Group, MeshRenderer[] Renderers) Group(int levels)
    {
        var root = new GameObject("tree");
        var group = root.AddComponent<LODGroup>();
        var renderers = Enumerable.Range(0, levels).Select(i =>
        {
            var go = new GameObject("level " + i);
            go.Transform.SetParent(root.Transform, false);
            var renderer = go.AddComponent<MeshRenderer>();
            renderer.Mesh = PrimitiveMeshes.Cube(1f);
            return renderer;
        }).ToArray();
        group.SetLODs(renderers.Select((r, i) => new LOD(0.9f - i * 0.2f, [r])).ToArray());
        return (group, renderers);
    }

    [Theory]
    [InlineData(4, 0f, new[] { 1f, 0f, 0f, 0f })]
    [InlineData(4, 2f, new[] { 1f, 0.75f, 0.5f, 0f })]
    [InlineData(4, 1.5f, new[] { 1f, 0.75f, 0f, 0f })]
    [InlineData(4, 3f, new[] { 1f, 0.75f, 0.5f, 0.25f })]
    [InlineData(4, 9f, new[] { 1f, 0.75f, 0.5f, 0.25f })]
    [InlineData(4, -1f, new[] { 0f, 0f, 0f, 0f })]
    [InlineData(1, 5f, new[] { 1f })]
    [InlineData(0, 2f, new float[0])]
    public void The_cap_spreads_thresholds_up_to_the_desired_level_and_zeroes_the_rest(int levels, float desired, float[] thresholds)
    {
        var (group, renderers) = Group(levels);

        LODController.SetMaxLOD(group, desired);

        var lods = group.GetLODs();
        Assert.Equal(thresholds, lods.Select(l => l.ScreenRelativeTransitionHeight).ToArray());
        Assert.Equal(renderers, lods.SelectMany(l => l.Renderers).ToArray());
    }

    [Fact]
    public void The_cap_measures_the_group_again()
    {
        var (group, renderers) = Group(2);
        group.RecalculateBounds();
        renderers[1].Transform.LocalPosition = new Vector3(0, 4, 0);

        LODController.SetMaxLOD(group, 1);

        Assert.Equal(5f, group.Size, 3);
    }
}
