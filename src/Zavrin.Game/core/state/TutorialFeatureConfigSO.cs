using Zavrin.Common;

namespace Zavrin;

/// <summary>
/// Feature tutorials still to run: each flag is set until its feature's tutorial has been played through. The flags
/// live in memory only; the server's list of first-time activities is the lasting record and is applied at each login.
/// </summary>
public class TutorialFeatureConfigSO : DataAsset
{
    public bool IsAddFriend;
    public bool IsSendGift;
    public bool IsLikeHouse;
    public bool IsJoinDerevUde;
    public bool IsBuyPet;
    public bool IsLearning;
    public bool IsClawMachine = true;
    public bool IsMemoryCard = true;
    /// <summary>Jumpy's first-run hand is still to show.</summary>
    public bool IsJumpy;
    public bool IsMiceGrab = true;
    /// <summary>The typing race's first-run hand is still to show.</summary>
    public bool IsTypingRace;
    /// <summary>Don't Fall's first-run hand is still to show.</summary>
    public bool IsFlyUp;

    /// <summary>
    /// Sets the flags from the activities the server has recorded as done: every tutorial is due except the friends'
    /// three, which are off whatever the list holds, and those whose activity is listed.
    /// </summary>
    public void Init(IReadOnlyCollection<FirstTimeUserActivityTrackingEnum>? tutorialFeatureDones)
    {
        SetAllTrue();
        IsAddFriend = false;
        IsSendGift = false;
        IsLikeHouse = false;
        foreach (var done in tutorialFeatureDones ?? [])
        {
            switch (done)
            {
                case FirstTimeUserActivityTrackingEnum.SEND_ADD_FRIEND_REQUEST: IsAddFriend = false; break;
                case FirstTimeUserActivityTrackingEnum.SEND_GIFT_FRIEND: IsSendGift = false; break;
                case FirstTimeUserActivityTrackingEnum.LEARNING: IsLearning = false; break;
                case FirstTimeUserActivityTrackingEnum.LIKE_HOUSE: IsLikeHouse = false; break;
                case FirstTimeUserActivityTrackingEnum.PET_OWNER: IsBuyPet = false; break;
                case FirstTimeUserActivityTrackingEnum.PLAY_GAME_MEMORY_CARD: IsMemoryCard = false; break;
                case FirstTimeUserActivityTrackingEnum.PLAY_GAME_JUMPY: IsJumpy = false; break;
                case FirstTimeUserActivityTrackingEnum.PLAY_GAME_DONT_FALL: IsFlyUp = false; break;
                case FirstTimeUserActivityTrackingEnum.PLAY_GAME_GRAB_MICE: IsMiceGrab = false; break;
                case FirstTimeUserActivityTrackingEnum.PLAY_GAME_CLAW_MACHINE: IsClawMachine = false; break;
                case FirstTimeUserActivityTrackingEnum.PLAY_GAME_TYPING_RACE: IsTypingRace = false; break;
            }
        }
    }

    /// <summary>Makes every feature tutorial due again (a maintenance operation).</summary>
    public void SetAllTrue()
    {
        IsAddFriend = IsSendGift = IsLikeHouse = IsJoinDerevUde = IsBuyPet = IsLearning = true;
        IsClawMachine = IsMemoryCard = IsJumpy = IsMiceGrab = IsTypingRace = IsFlyUp = true;
    }
}
