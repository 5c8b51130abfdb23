using System.Numerics;

namespace Zavrin.MiniGames.Basketball;

/// <summary>
/// The court's configuration: five levels that move back from the hoop, each with its band, strength and
/// points. The rim's centre is the scene's origin at <see cref="RimHeight"/>; the players face it from +Z.
/// </summary>
public static class BasketballCourt
{
    public const float RimHeight = 3.05f;
    public const float RimRadius = 0.3f;
    public const float BallRadius = 0.12f;
    /// <summary>Where the ball leaves the hands: up from the feet, and forward toward the hoop.</summary>
    public const float ReleaseHeight = 2.0f;
    public const float ReleaseForward = 0.35f;
    /// <summary>The ball's mass, which the throw also takes as its gravity.</summary>
    public const float BallMass = 9.81f;
    public const float Side = 0.75f;

    private static readonly (float Distance, float Centre, float Range, float Angle, int Points)[] Levels =
    [
        (3.0f, 0.5f, 0.22f, 55, 100),
        (3.6f, 0.62f, 0.2f, 55, 120),
        (4.2f, 0.42f, 0.18f, 56, 140),
        (4.8f, 0.7f, 0.16f, 57, 160),
        (5.4f, 0.55f, 0.15f, 58, 200),
    ];

    /// <summary>The bot's power per level when the start reply brings none: right, short, right, long, right.</summary>
    public static readonly float[] BotPowers = [0.5f, 0.3f, 0.43f, 0.95f, 0.56f];

    public static BasketballData Default()
    {
        var data = new BasketballData
        {
            configCombo = [50, 100, 150, 200],
            configDataBot = [.. BotPowers],
            positionPlayerMatching = new Vector3(-1.1f, 0, 6.3f),
            positionOtherPlayerMatchingStart = new Vector3(7, 0, 6.3f),
            positionOtherPlayerMatchingEnd = new Vector3(1.1f, 0, 6.3f),
            positionPlayerEndGameWin = new Vector3(-0.9f, 0.4f, 6),
            positionPlayerEndGameLoseLose = new Vector3(0.9f, 0.16f, 6),
            positionCameraEndGame = new Vector3(0, 2.0f, 10.2f),
            // Beside the city's court on the town side, off its floor (so the question is not asked again at once)
            // and clear of the trees and the hill behind it, so the camera sees the child.
            positionPlayerBackToCityMap = new Vector3(-42, 0, 12),
        };
        foreach (var (distance, centre, range, angle, points) in Levels)
        {
            data.listDataLevel.Add(new BasketBallDataLevel
            {
                posPlayer = new Vector3(-Side, 0, distance),
                posOtherPlayer = new Vector3(Side, 0, distance),
                posTargetPerfect = new Vector3(0, RimHeight, 0),
                posCameraPlayer = new Vector3(0, 2.6f, distance + 4.2f),
                valueCorrect = centre,
                valueRangeCorrect = range,
                valuePerfect = centre,
                forceMultiplierCorrect = RightStrength(distance, angle),
                throwAngleCorrect = angle,
                forceMultiplierPerfect = RightStrength(distance, angle),
                throwAnglePerfect = angle,
                scoreCorrect = points,
                scorePerfect = points * 2,
                timePlayGame = 10,
            });
        }
        return data;
    }

    /// <summary>
    /// The strength that drops a ball released at the spot through the rim's centre: the level formula reaches its
    /// own height at the distance, so the strength makes up for the climb to the rim.
    /// </summary>
    public static float RightStrength(float distance, float angle)
    {
        var d = MathF.Sqrt(distance * distance + Side * Side) - ReleaseForward;
        var h = RimHeight - ReleaseHeight;
        var reach = d * MathF.Tan(angle * MathF.PI / 180f);
        return MathF.Sqrt(reach / (reach - h));
    }
}
