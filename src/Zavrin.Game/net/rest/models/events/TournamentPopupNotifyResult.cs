namespace Zavrin;

/// <summary>The tournament notices of the start-of-play popup.</summary>
public class TournamentPopupNotifyResult
{
    public bool viewMain;
    public List<NotifyDataResult>? notifiDataResult;
}

/// <summary>One tournament notice: the round and event times and the user's registration.</summary>
public class NotifyDataResult
{
    public string? UpcomingDescription;
    public DateTime RoundStartTime;
    public DateTime RoundEndTime;
    public DateTime EventStartTime;
    public DateTime EventEndTime;
    public string? ImageURL;
    public string? EventId;
    public string? EventName;
    public DateTime EstimatedOpenMatchTime;
    public float WaitingSeconds = 120;
    public TournamentEventPlayerRole PlayerRole;
    public RoundMode RoundMode;
    public List<DateTime>? activeTimeRangesConverted;
    public bool AllowRegister;
    public bool Registered;
    public DateTime AllowRegisterTime;
}
