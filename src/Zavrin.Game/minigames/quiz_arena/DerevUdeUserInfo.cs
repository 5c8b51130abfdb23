namespace Zavrin;

/// <summary>Who a player of the arena is.</summary>
public class DerevudeUserInfoBase
{
    public string playerId = string.Empty;
    public string displayName = string.Empty;
    public int level;
    public List<string>? skins;
    public bool isMine;
}

/// <summary>A player in the match: where they stand, how they score, whether they are still in.</summary>
public sealed class DerevUdeUserInfo : DerevudeUserInfoBase
{
    public int rank = -1;
    public int oldScore;
    public int answerTime;
    public int score;
    public int numberAnswerCorrect;
    public object? avatarData;
    public List<RewardItemModel>? rewardItems;
    public int index = -1;
    public int rankingSorted = 1000;
    public bool isLoser;
    public bool isConnected;

    /// <summary>The user's match status from the server; 2 means the user has not joined the match.</summary>
    public int status;

    public const int NotJoined = 2;

    /// <summary>Ranked players by rank, then those with rank 0, then the unranked.</summary>
    public static int SortKey(int rank) => rank >= 1 ? rank : 999 - rank;
}
