using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.Rendering;
using Zavrin.Engine.Rendering.Drawing;
using Zavrin.Engine.Rendering.Meshes;

namespace Zavrin.Engine.Tests.Rendering;

/// <summary>What stands between the eye and its target fades while it does and comes back after; a merged one leaves its batch meanwhile.</summary>
public class OccluderFadeTests : EngineTest
{
    private static readonly Vector3 Eye = new(0, 2, 10);
    private static readonly Vector3 Target = new(0, 1, 0);

    private static MeshRenderer Cube(string name, Vector3 position, Color? color = null)
    {
        var go = Primitive.Create(PrimitiveType.Cube, color: color ?? Color.White);
        go.Name = name;
        go.Transform.Position = position;
        return go.GetComponent<MeshRenderer>()!;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void What_stands_between_fades_what_stands_beside_does_not_and_it_comes_back_once_out_of_the_way(bool merged)
    {
        var between = Cube("between", new Vector3(0, 1.5f, 5));
        var beside = Cube("beside", new Vector3(4, 1.5f, 5));
        var underTarget = Cube("the target's own", Target);
        if (merged)
            StaticBatching.Combine([between, beside], new GameObject("batches").Transform);
        var fade = new OccluderFade();

        for (var i = 0; i < 10; i++)
            fade.Update(Eye, [Target], 0.1f, underTarget.Transform);

        Assert.Equal(fade.FadedOpacity, between.Opacity, 3);
        Assert.Equal(1f, beside.Opacity);
        Assert.Equal(1f, underTarget.Opacity);
        Assert.Equal([between], fade.Faded);

        // The eye moves aside: the cube is no longer in the way and eases back rather than popping.
        var aside = new Vector3(-6, 2, 10);
        fade.Update(aside, [Target], 0.1f, underTarget.Transform);
        Assert.InRange(between.Opacity, fade.FadedOpacity + 0.01f, 0.99f);
        for (var i = 0; i < 10; i++)
            fade.Update(aside, [Target], 0.1f, underTarget.Transform);
        Assert.Equal(1f, between.Opacity);
        Assert.Empty(fade.Faded);
    }

    [Fact]
    public void A_small_piece_at_the_lens_is_not_drawn_while_a_large_one_there_and_a_small_one_further_off_stay()
    {
        // Beside the eye, off every line to the target: only nearness can hide it.
        var atTheLens = Cube("a traffic light's head", Eye + new Vector3(1.2f, 0, -0.5f));
        var further = Cube("a lamp down the road", Eye + new Vector3(3.5f, 0, -2f));
        var house = Cube("a house beside the lens", Eye + new Vector3(-4.5f, 0, 0));
        house.Transform.LocalScale = new Vector3(6, 6, 6);
        var fade = new OccluderFade { NearDistance = 2f };

        for (var i = 0; i < 10; i++)
            fade.Update(Eye, [Target], 0.1f);

        Assert.Equal(0f, atTheLens.Opacity, 3);
        Assert.Equal(1f, further.Opacity);
        Assert.Equal(1f, house.Opacity);

        // Left behind, it eases back.
        var on = Eye + new Vector3(0, 0, -6);
        for (var i = 0; i < 10; i++)
            fade.Update(on, [Target], 0.1f);
        Assert.Equal(1f, atTheLens.Opacity);
        Assert.Empty(fade.Faded);
    }

    [Fact]
    public void Any_of_the_lines_counts_and_letting_go_puts_everything_back_at_once()
    {
        // Low in front of the target's feet: the line to the head passes over it, the one to the body does not.
        var low = Cube("low", new Vector3(0, 0.2f, 3));
        var fade = new OccluderFade();

        fade.Update(Eye, [Target + new Vector3(0, 1, 0)], 1f);
        Assert.Equal(1f, low.Opacity);
        fade.Update(Eye, [Target + new Vector3(0, 1, 0), new Vector3(0, 0.2f, 0)], 1f);
        Assert.Equal(fade.FadedOpacity, low.Opacity, 3);

        fade.Release();
        Assert.Equal(1f, low.Opacity);
        Assert.Empty(fade.Faded);
    }

    [Fact]
    public void Only_the_fading_layers_fade_as_the_objects_stand_now()
    {
        const int characters = 9;
        var wall = Cube("wall", new Vector3(0, 1.5f, 6));
        var passerBy = Cube("passer-by", new Vector3(0, 1.5f, 4));
        passerBy.GameObject.Layer = characters;
        var gone = Cube("gone", new Vector3(0, 1.5f, 3));
        var fade = new OccluderFade();

        fade.Update(Eye, [Target], 1f);
        Assert.Equal(fade.FadedOpacity, wall.Opacity, 3);
        Assert.Equal(1f, passerBy.Opacity);
        Assert.Equal(fade.FadedOpacity, gone.Opacity, 3);

        // Moved between layers after it was made, it is counted where it stands now; a destroyed one is let go.
        wall.GameObject.Layer = characters;
        passerBy.GameObject.Layer = Layers.Default;
        EngineObject.DestroyImmediate(gone.GameObject);
        fade.Update(Eye, [Target], 1f);
        Assert.Equal(1f, wall.Opacity);
        Assert.Equal(fade.FadedOpacity, passerBy.Opacity, 3);
        Assert.Equal([passerBy], fade.Faded);
        var listed = RenderWorld.For(Host.Runtime).RenderersOn(Layers.Default);
        Assert.DoesNotContain(gone, Enumerable.Range(0, listed.Count).Select(i => listed[i]));
    }

    [Fact]
    public void A_faded_renderer_leaves_its_batch_and_is_drawn_see_through_by_itself_until_it_is_opaque_again()
    {
        var camera = new GameObject("camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0, 0, 10);
        // Both in one cell of the batching.
        var near = Cube("near", new Vector3(1, 0, 3), new Color(1, 0, 0));
        var far = Cube("far", new Vector3(3, 0, 1), new Color(0, 0, 1));
        StaticBatching.Combine([near, far], new GameObject("batches").Transform);
        var batcher = new SceneBatcher();
        var lighting = new SceneLighting();
        var world = RenderWorld.For(Host.Runtime);

        // Each cube shows two faces, four triangles, to the camera.
        (int Opaque, int Transparent) Triangles()
        {
            lighting.Gather(world);
            batcher.Build(world, camera, lighting);
            var firstTransparent = batcher.FirstTransparentBuffer < 0 ? batcher.BufferCount : batcher.FirstTransparentBuffer;
            var opaque = Enumerable.Range(0, firstTransparent).Sum(b => batcher.Buffers[b].IndexCount) / 3;
            return (opaque, batcher.Counts.Triangles - opaque);
        }

        Assert.Equal((8, 0), Triangles());

        near.Opacity = 0.3f;
        Assert.Equal((4, 4), Triangles());
        // The see-through buffer holds the near cube at its opacity, the batch the far one alone.
        var faded = batcher.Buffers[batcher.FirstTransparentBuffer];
        Assert.All(faded.Indices.Take(faded.IndexCount), v =>
        {
            Assert.InRange(faded.Positions[v * 3 + 2], 2.5f, 3.5f);
            Assert.Equal(Color.ToByte(0.3f), faded.Colors[v * 4 + 3]);
        });
        var batch = batcher.Buffers[0];
        Assert.All(batch.Indices.Take(batch.IndexCount), v => Assert.InRange(batch.Positions[v * 3 + 2], 0.5f, 1.5f));

        near.Opacity = 1f;
        Assert.Equal((8, 0), Triangles());
    }
}
