using System.Numerics;
using Zavrin.Common;

namespace Zavrin.MiniGames.Basketball;

/// <summary>
/// The configuration of basketball: the levels of a match, the combo bonuses, the bot's default power list
/// and the fixed spots of the matching screen, the result screen and the return to the city.
/// </summary>
public class BasketballData : DataAsset
{
    /// <summary>The play record has one slot per level and the level marks one per level; a match keeps to ten.</summary>
    public const int MaxLevels = 10;

    public List<BasketBallDataLevel> listDataLevel = new();
    public List<int> configCombo = new();
    public List<float> configDataBot = new();
    public List<float> dataOtherPlayer = new();
    public Vector3 positionPlayerMatching;
    public Vector3 positionPlayerEndGameLoseLose;
    public Vector3 positionPlayerEndGameWin;
    public Vector3 positionOtherPlayerMatchingStart;
    public Vector3 positionOtherPlayerMatchingEnd;
    public Vector3 positionCameraEndGame;
    public Vector3 positionPlayerBackToCityMap;

    public List<BasketBallDataLevel> ListDataLevel => listDataLevel;
    public List<int> ConfigCombo => configCombo;

    public List<float> ConfigDataBot
    {
        get => configDataBot;
        set => configDataBot = value ?? new List<float>();
    }

    public Vector3 PositionPlayerMatching => positionPlayerMatching;
    public Vector3 PositionPlayerEndGameLose => positionPlayerEndGameLoseLose;
    public Vector3 PositionPlayerEndGameWin => positionPlayerEndGameWin;
    public Vector3 PositionOtherPlayerMatchingStart => positionOtherPlayerMatchingStart;
    public Vector3 PositionOtherPlayerMatchingEnd => positionOtherPlayerMatchingEnd;
    public Vector3 PositionCameraEndGame => positionCameraEndGame;
    public Vector3 PositionPlayerBackToCityMap => positionPlayerBackToCityMap;

    /// <summary>The level at <paramref name="index"/>, or the last one when the index runs past the list.</summary>
    public BasketBallDataLevel Level(int index) => listDataLevel[Math.Clamp(index, 0, listDataLevel.Count - 1)];

    /// <summary>What the code needs of the asset; a faulty asset is refused before a match starts.</summary>
    public string? Problem()
    {
        if (listDataLevel.Count is 0 or > MaxLevels)
            return $"a match needs 1 to {MaxLevels} levels, not {listDataLevel.Count}";
        for (var i = 0; i < listDataLevel.Count; i++)
        {
            var level = listDataLevel[i];
            if (level.valueCorrect <= 0)
                return $"level {i} has a band centre of {level.valueCorrect}";
            if (level.throwAngleCorrect is <= 0 or >= 90)
                return $"level {i} throws at {level.throwAngleCorrect} degrees";
        }
        return configCombo.Count < listDataLevel.Count - 1 ? "the combo list is shorter than the levels less one" : null;
    }
}

/// <summary>One level of a match: the spots, the power band, the throw and its points, the clock.</summary>
public class BasketBallDataLevel
{
    public Vector3 posPlayer;
    public Vector3 posOtherPlayer;
    public Vector3 posTargetPerfect;
    public Vector3 posCameraPlayer;
    public float valueCorrect;
    public float valueRangeCorrect;
    public float valuePerfect;
    public float forceMultiplierCorrect;
    public float throwAngleCorrect;
    public float forceMultiplierPerfect;
    public float throwAnglePerfect;
    public int scoreCorrect;
    public int scorePerfect;
    public float timePlayGame;

    public Vector3 PosPlayer => posPlayer;
    public Vector3 PosOtherPlayer => posOtherPlayer;
    public Vector3 PosTargetPerfect => posTargetPerfect;
    public Vector3 PosCameraPlayer => posCameraPlayer;
    public float ValueCorrect => valueCorrect;
    public float ValueRangeCorrect => valueRangeCorrect;
    public float ValuePerfect => valuePerfect;
    public float ForceMultiplierCorrect => forceMultiplierCorrect;
    public float ThrowAngleCorrect => throwAngleCorrect;
    public float ForceMultiplierPerfect => forceMultiplierPerfect;
    public float ThrowAnglePerfect => throwAnglePerfect;
    public int ScoreCorrect => scoreCorrect;
    public int ScorePerfect => scorePerfect;
    public float TimePlayGame => timePlayGame;

    /// <summary>The band's low (included) and high (excluded) bar values.</summary>
    public Vector2 Band => new(valueCorrect - valueRangeCorrect / 2, valueCorrect + valueRangeCorrect / 2);
}
