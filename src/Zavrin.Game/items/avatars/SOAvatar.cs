using Zavrin.Common;

namespace Zavrin;

/// <summary>One row of the level table of avatar frames; both level ends are inclusive.</summary>
public class InfoAvatar
{
    public string? Id;
    public string? uniqueName;
    public AvatarFrameType AvatarFrameType;
    public int LevelStart;
    public int LevelEnd;
}

/// <summary>The level table of avatar frames and the frame given to records that come without one.</summary>
public class SOAvatar : DataAsset
{
    public const string DefaultAvatarFrame = "AVATAR_FRAME_LEVEL_622fd876-4e7f-44bb-bb86-81c0d66ee129";

    public List<InfoAvatar> _avatars = new();

    public List<InfoAvatar> Avatars => _avatars;

    public InfoAvatar? Get(int level) => _avatars.Find(row => row.LevelStart <= level && level <= row.LevelEnd);

    public InfoAvatar? Get(string uniqueName) => GetByUniqueName(uniqueName);

    public InfoAvatar? GetByUniqueName(string uniqueName) => _avatars.Find(row => string.Equals(row.uniqueName, uniqueName, StringComparison.Ordinal));
}
