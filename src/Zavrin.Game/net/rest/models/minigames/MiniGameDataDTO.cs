/*
 * Holds what a single-player run is built from: its levels, three formula texts each paired with a
 * parameter list, and run-wide limits. The parameterless constructor leaves the reference members
 * null, so readers must check them.
 */
namespace Zavrin.MiniGame;

/// <summary>The data of a started single-player run: its levels and its score formulas.</summary>
public class MiniGameDataDTO
{
    public string? gameId;
    public GameType gameType;
    public FirstTimeUserActivityTrackingEnum firstTimeUserActivityTracking;
    public List<GameLevelDTO>? gameLevels;
    public string? ScoringFormular;
    public List<string>? ScoringFormularParameters;
    public string? BonusFormular;
    public List<string>? BonusFormularParameters;
    public string? PenaltyFormular;
    public List<string>? PenaltyFormularParameters;
    public Dictionary<int, double>? PenaltyRates;
    public int numberObject;
    public int numberGrab;
    public int limitTime;
    public bool isTutorial;
    public CustomConfigModel? CustomConfigModel;
    public string? BotConfig;

    public MiniGameDataDTO()
    {
    }

    /// <summary>
    /// Keeps the caller's list itself, so later changes to that list show here too.
    /// </summary>
    public MiniGameDataDTO(List<GameLevelDTO> gameLevels) => this.gameLevels = gameLevels;
}
