using System.Text.Json;
using Commons.Scripts.API;
using Zavrin.Game.Tests.Net.Rest.Support;

namespace Zavrin.Game.Tests.Items;

/// <summary>A box names a frame drop by the frame's record id; its picture is the one the world's frame record names.</summary>
public sealed class BoxFrameDropTests : LocalWorldClientTest
{
    [Fact]
    public void A_frame_drop_shows_the_picture_its_frame_record_names_and_anything_else_keeps_its_own_key()
    {
        var name = "frames_" + Guid.NewGuid().ToString("N")[..10];
        var core = ServicesManager.APIServices;
        Host.Run(() => core.PostAsync<JsonElement>(ZavrinEndPoint.REGISTER, new { Username = name, Password = "correct horse 7" }, null, null, true, 3, null));
        var login = Host.Run(() => core.PostAsync<Zavrin.Model.UserModel>(ZavrinEndPoint.NORMAL_LOGIN, new { UserName = name, Password = "correct horse 7" }, null, null, true, 3, null));
        ServicesManager.SetBearerToken(login.AccessToken!);

        (RewardTypeEnum Type, string Id, string Key)[] cases =
        [
            (RewardTypeEnum.AVATAR_FRAME, "frame-level-5", "AVATAR_FRAME_LEVEL_5"),
            (RewardTypeEnum.AVATAR_FRAME, "frame-level-1", "AVATAR_FRAME_LEVEL_622fd876-4e7f-44bb-bb86-81c0d66ee129"),
            (RewardTypeEnum.AVATAR_FRAME, "frame-gift-heart", "AVATAR_FRAME_GIFT_HEART"),
            // A frame the world does not know, and an item that happens to share a frame's id.
            (RewardTypeEnum.AVATAR_FRAME, "frame-unknown", "frame-unknown"),
            (RewardTypeEnum.ITEM, "frame-level-5", "frame-level-5"),
        ];
        foreach (var (type, id, key) in cases)
            Assert.Equal(key, Host.Run(() => ItemReceivedRateModelView.PictureKey(type, id)));
    }
}
