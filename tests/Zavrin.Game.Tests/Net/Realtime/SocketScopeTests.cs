/*
 * Checks that a scene's socket scope with no manager of its own resolves the process-wide
 * SocketManager, and the same object on repeated calls.
 */
using Zavrin.Engine.Core;
using Zavrin.Game.Tests.Net.Realtime.Support;

namespace Zavrin.Game.Tests.Net.Realtime;

public sealed class SocketScopeTests : RealtimeTest
{
    [Fact]
    public void A_scene_scope_without_its_own_socket_manager_hands_out_the_process_wide_one()
    {
        var scope = new GameObject("socket scope").AddComponent<SocketLifetimeScope>();

        Assert.Same(SocketManager.Instance, scope.Resolve<SocketManager>());
        Assert.Same(scope.Resolve<SocketManager>(), scope.Resolve<SocketManager>());
    }
}
