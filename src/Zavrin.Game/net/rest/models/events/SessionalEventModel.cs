namespace Zavrin;

/// <summary>The sessional part of an event: its schedule, daily question limit, gifts and ranking.</summary>
public class SessionalEventModel
{
    public string? EventId;
    public BaseEvent? BaseEvent;
    public EventType Type;
    public List<int> EventReminderTimes = [5, 3, 1];
    public List<int> EventTimes = [8, 14, 20];
    public string? BankId;
    public int EventDuration = 1800;
    public int ItemDropInterval;
    public int ItemExistenceTime;
    public int MaxQuestionsPerDay;
    public int NumberItemDrop;
    public List<SessionalRewardDto>? SessionalRewardDto;
    public List<SessionalRewardDto>? sessionalRewardUserDto;
    public List<SessionalHistoryModel>? SessionalHistories;
    public List<SessionalRankingDto>? sessionalLeaderBoardDto;
    public List<SessionalRewardRankDto>? sessionalRewardRankDto;
    public int CurrentUserPoint;
    public string? backgroundImage;
    public int LimitUserInRank;
    public int NumberQuestionInDay;

    /// <summary>Today's answers have reached the daily limit; a limit of 0 is always reached.</summary>
    public bool HasReachedMaxDailyAnswers() => NumberQuestionInDay >= MaxQuestionsPerDay;
}
