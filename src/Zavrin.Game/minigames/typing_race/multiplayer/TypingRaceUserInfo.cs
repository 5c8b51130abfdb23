namespace Zavrin;

/// <summary>One player of a race over the network, as the race keeps it.</summary>
public sealed class TypingRaceUserInfo
{
    public string playerId = string.Empty;
    public string playerKey = string.Empty;
    public string displayName = string.Empty;
    public int level;
    public List<string>? Equipments;
    public string? avatarFrameUniqueName;
    public bool isMine;
    public int rank = -1;
    public int score;
    public List<RewardItemModel>? rewardItems;
    public int index = -1;
    public bool isLoser;
    public bool isConnected;
}
