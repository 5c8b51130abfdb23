namespace Zavrin.MiniGames.Basketball;

/// <summary>The animator states of a character, played by name.</summary>
public enum BasketballPlayerAnim
{
    None = 0,
    Idle = 1,
    Walk = 2,
    HitBall = 3,
    ThrowBall = 4,
    Victory = 5,
    Lose = 6,
}

/// <summary>Where a ball is in its life.</summary>
public enum StatusBall
{
    Hit = 0,
    Throwing = 1,
    IsOnGround = 2,
}

/// <summary>The state of one level mark.</summary>
public enum StatusLevel
{
    None = 0,
    Correct = 1,
    Cancel = 2,
}

/// <summary>The states of the power band's animation.</summary>
public enum NameAnimCorrect
{
    ValueCorrect = 0,
    ValueCorrectDefault = 1,
}
