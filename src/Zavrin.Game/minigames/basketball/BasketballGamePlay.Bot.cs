using Zavrin.Common;
using Zavrin.Model;

namespace Zavrin.MiniGames.Basketball;

/// <summary>The choice of the opponent: one of the game state's bot users, or the court's own bot.</summary>
public sealed partial class BasketballGamePlay
{
    public void RandomBot()
    {
        // Never the child's own name: "Minh VS Minh" reads as playing oneself.
        var mine = MasterManager.DataManager?.UserDataVariable.GetDisplayName();
        var bots = MasterManager.DataManager?.BotInfoCollection.GetCurrent()?
            .Where(bot => !string.Equals(bot.DisplayName?.Trim(), mine?.Trim(), StringComparison.OrdinalIgnoreCase)).ToList();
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
