namespace Zavrin;

/// <summary>How a tournament round is played: one match room, or a knock-out room anyone registered joins.</summary>
public enum RoundMode
{
    Single = 0,
    Free = 1,
}

/// <summary>The user's part in a tournament.</summary>
public enum TournamentEventPlayerRole
{
    none = 0,
    player = 1,
    viewer = 2,
}

/// <summary>How a tournament match ranks its players.</summary>
public enum TournamentMatchMode
{
    Scoring = 0,
    Knockout = 1,
}

/// <summary>Where a tournament match stands.</summary>
public enum TournamentMatchStatus : short
{
    NotOpened = 0,
    Opened = 1,
    Playing = 5,
    Paused = 6,
    Finished = 10,
}
