namespace Zavrin;

/// <summary>The modes of the quiz arena's rooms.</summary>
public enum GameModeEnums
{
    NORMAL = 0,
    KNOCK_OUT = 1,
}
