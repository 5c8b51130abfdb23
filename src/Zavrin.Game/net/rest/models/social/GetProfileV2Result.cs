/*
 * Holds a profile's level, experience and social counts, zero or false until assigned.
 */
namespace Zavrin;

/// <summary>A profile summary.</summary>
public class GetProfileV2Result
{
    public int Level;
    public long TotalExp;
    public bool IsLiked;
    public int LikeCount;
    public int FriendCount;
    public long ExpToNextLevel;
}
