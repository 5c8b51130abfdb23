/*
 * Numbers the games with explicit values that have gaps, so a new game needs an unused number and
 * existing ones must keep theirs.
 */
namespace Zavrin;

/// <summary>The games by number.</summary>
public enum GameType
{
    None = 0,
    DontFall = 1,
    ThrowBall = 2,
    MemoryCard = 3,
    Jumpy = 4,
    MiceGrab = 5,
    HouseBuilding = 8,
    Dorovez = 9,
    TypingRace = 10,
    Basketball = 11,
    DerevUde = 100,
    DEREVUDE_KNOCKOUT = 101,
    ClawMachine = 110,
    StickNinja = 200,
    FakeGame = 999,
}
