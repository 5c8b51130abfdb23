using Zavrin.Common;
using Zavrin.UIGlobal;

namespace Zavrin.Game.Tests.Road;

/// <summary>The head-up display's player card shows the player's own avatar and follows a change of frame.</summary>
public sealed class HudCardTests : GameRoadTest
{
    [Fact]
    public void The_player_card_draws_the_players_avatar_and_a_new_frame()
    {
        // The item and look catalogues, as start-up loads them, so that the new character is dressed.
        UseStarterClothes();
        EnterCity();
        var hud = UIGlobalScreen.Instance!;
        var avatar = hud.AvatarSlot!.GetComponentsInChildren<AvatarDisplay>().Single();
        WaitFor(() => avatar.imgBodyAvatar!.Sprite is not null, "the avatar's clothes on the card");

        Assert.Null(avatar.imgIconAvatar!.Sprite);
        User.SetAvatarFrameID("AVATAR_FRAME_LEVEL_5");
        WaitFor(() => avatar.imgIconAvatar!.Sprite is not null, "the frame on the card");
        Settle();
    }
}
