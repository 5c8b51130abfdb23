using Zavrin.Common;
using Zavrin.Model;

namespace Zavrin.MiniGames.Basketball;

/// <summary>The choice of the opponent: one of the game state's bot users, or the court's own bot.</summary>
public sealed partial class BasketballGamePlay
{
    public void RandomBot()
    {
        var data = MasterManager.DataManager;
        var bots = data?.BotInfoCollection.Besides(data.UserDataVariable.GetDisplayName());
        if (bots is not { Count: > 0 })
        {
            // A fresh record every time: an earlier opponent taken from the list is another child's shared record.
            _botInfo = new UserModel
            {
                DisplayName = BasketballMatching.BotFallbackName,
                Equipments = [.. BasketballMatching.BotFallbackEquipment],
                AvatarFrameUniqueName = BasketballMatching.BotFrame,
            };
            return;
        }
        var chosen = bots[Random.Shared.Next(bots.Count)];
        if (!string.IsNullOrEmpty(chosen.AvatarFrameUniqueName))
        {
            _botInfo = chosen;
            return;
        }
        // The frame goes on a copy, so the game state's bot is left as it was.
        _botInfo = new UserModel
        {
            Id = chosen.Id,
            DisplayName = chosen.DisplayName,
            Equipments = chosen.Equipments is null ? null : [.. chosen.Equipments],
            Level = chosen.Level,
            AvatarFrameUniqueName = BasketballMatching.BotFrame,
        };
    }
}
