using Microsoft.Data.Sqlite;
using Zavrin.LocalServer.Models;
using Zavrin.LocalServer.Rest;
using Zavrin.LocalServer.Seed;
using Zavrin.LocalServer.Storage;

namespace Zavrin.LocalServer.Users;

/// <summary>The avatar frames, which of them a player owns, and the one the player wears.</summary>
internal sealed class AvatarFrameService(SeedData seed, RedDotStore redDots)
{
    public List<AvatarFrameModel> For(SqliteTransaction tx, string userId, int userLevel, string? language)
    {
        var seen = redDots.Seen(tx, userId, RedDotFeature.AvatarFrame);
        return seed.AvatarFrames.Select(frame =>
        {
            var owned = Owns(tx, userId, frame, userLevel);
            return new AvatarFrameModel(frame.Id, frame.UniqueName, frame.Name.Pick(language), frame.Description.Pick(language),
                frame.AvatarFrameType, owned, owned && !seen.Contains(frame.Id));
        }).ToList();
    }

    /// <summary>Puts on an owned frame and returns its unique name.</summary>
    public string Wear(SqliteTransaction tx, string userId, int userLevel, string frameId)
    {
        var frame = seed.AvatarFrames.FirstOrDefault(candidate => candidate.Id == frameId)
            ?? throw new ApiException(404, "AVATAR_FRAME_NOT_FOUND");
        if (!Owns(tx, userId, frame, userLevel))
        {
            throw ApiException.Refused("AVATAR_FRAME_NOT_OWNED");
        }
        tx.Execute("UPDATE accounts SET avatar_frame = $frame WHERE id = $id", ("$frame", frame.UniqueName), ("$id", userId));
        return frame.UniqueName;
    }

    /// <summary>A level frame from its level on; any frame once won from a box.</summary>
    private static bool Owns(SqliteTransaction tx, string userId, SeedAvatarFrame frame, int userLevel) =>
        (frame.AvatarFrameType == AvatarFrameType.LEVEL && frame.Level is { } needed && userLevel >= needed)
        || Shop.Inventory.Owned(tx, userId, Shop.BoxOpening.FrameItemId(frame.Id)) > 0;
}
