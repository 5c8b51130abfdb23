/*
 * Queues four impostors, marks three of them as wanted at different frames and distances, and
 * checks the order in which TakeNext empties the shared queue.
 */
using System.Numerics;
using Zavrin.Engine.Rendering;
using Zavrin.Engine.Rendering.Drawing;
using Zavrin.Engine.Rendering.Impostors;
using Zavrin.Engine.Rendering.Meshes;

namespace Zavrin.Engine.Tests.Rendering;

/// <summary>Which waiting picture the baker draws next.</summary>
public class ImpostorBakerTests : EngineTest
{
    private static Impostor Asked() => Impostor.Of([new ImpostorPart(PrimitiveMeshes.Cube(), new Material(), Matrix4x4.Identity)]);

    [Fact]
    public void Pictures_wanted_in_view_go_first_nearest_first_then_the_rest_in_the_order_asked()
    {
        // Pending is static, so it is emptied before and after, even on failure, to keep other
        // pictures out of the order.
        ImpostorBaker.Pending.Clear();
        try
        {
            var first = Asked();
            var far = Asked();
            var stale = Asked();
            var near = Asked();
            const long frame = 100;
            far.Want(frame, 15f);
            // A want from the frame before still counts as in view, and 11 is nearer than 15.
            near.Want(frame - 1, 11f);
            // Wanted long ago and no longer in view: back in the order it was asked for.
            stale.Want(frame - 5, 1f);

            var order = Enumerable.Range(0, 4).Select(_ => ImpostorBaker.TakeNext(frame)).ToList();

            Assert.Equal([near, far, first, stale], order);
            Assert.Empty(ImpostorBaker.Pending);
        }
        finally
        {
            ImpostorBaker.Pending.Clear();
        }
    }
}
