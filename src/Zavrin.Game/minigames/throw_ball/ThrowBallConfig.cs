/*
 * Holds the tuning values shared by the throw-ball run, its balls and its balloon row; they are
 * plain writable fields, and a lesson overwrites maxLevel with its question count.
 */
using Zavrin.Common;

namespace Zavrin.MiniGame.ThrowBall;

/// <summary>The throw-ball field's constants, in field units (x to the right, y up).</summary>
public class ThrowBallConfig : DataAsset
{
    public string ballTag = "Ball";
    public string moveAnim = "Move";
    public string throwAnim = "Throw";
    public int limitLeft = -5;
    public int limitRight = 5;
    public int limitTop = 10;
    public int limitDown;
    public float playerSpeed = 5;
    /// <summary>
    /// Multiplied by the ball's mass as an impulse, so it is the launch speed whatever the mass.
    /// </summary>
    public float throwForce = 10;
    public float scaleGravity = 0.08f;
    public float rangeBetweenBalloon = 3;
    public int maxLevel;
    public float timeDelayFall = 0.5f;
    public int maxHeart = 10;
    public float timeDelaySpeech = 0.5f;
    public int maxNumberSpeech = 3;
    public int maxAddScore = 100;
    public List<string> gameTags = [];
    public MiniGameTagsOperator tagsOperator;
}

public enum MiniGameTagsOperator
{
    OR = 0,
    AND = 1,
}
