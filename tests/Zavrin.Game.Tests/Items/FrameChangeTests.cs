using Zavrin.Game.Tests.Core;
using Zavrin.Model;
using Zavrin.Game.Tests.Net.Rest.Support;

namespace Zavrin.Game.Tests.Items;

/// <summary>Wearing another frame against the local world, with and without the player's own record in the user directory.</summary>
public sealed class FrameChangeTests : LocalWorldClientTest
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Wearing_an_owned_frame_logs_no_error_and_the_directorys_own_record_follows_when_it_is_there(bool inDirectory)
    {
        var me = LogIn("framer");
        var directory = SocketDataManager.Instance;
        if (inDirectory)
            directory.Users[me] = new UserModel { Id = me };
        // The child wears a frame the world no longer counts as owned, and goes back to the basic one.
        User.SetAvatarFrameID("AVATAR_FRAME_LEVEL_5");
        var frames = Host.Run(() => AvatarFrameChoice.Load());
        var choice = new AvatarFrameChoice();
        choice.Select(frames.First(f => f.IsOwner && f.UniqueName != AvatarFrameChoice.Worn));
        using var log = new LogCapture();

        Assert.True(Host.Run(choice.Change));

        Assert.DoesNotContain(log.Lines, line => line.Level >= Microsoft.Extensions.Logging.LogLevel.Error);
        Assert.Equal(choice.Selected!.UniqueName, AvatarFrameChoice.Worn);
        Assert.Equal(inDirectory ? choice.Selected.UniqueName : null, directory.Users.GetValueOrDefault(me)?.AvatarFrameUniqueName);
    }
}
