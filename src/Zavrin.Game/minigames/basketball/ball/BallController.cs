using Zavrin.Engine.Core;
using Zavrin.Engine.Rendering;

namespace Zavrin.MiniGames.Basketball;

/// <summary>The pool of balls that both characters take from, and what the match asks of the balls out of it.</summary>
public sealed class BallController : Behaviour
{
    public Pooler<Ball>? pooler;
    public float timeResetBall = 5;
    public Material? ballMaterialMyPlayer;
    public Material? ballMaterialOtherPlayer;
    private Action<Ball>? _actionBallOnGround;

    private IReadOnlyList<Ball> Out => pooler?.ExternalPool ?? [];

    protected override void Start() => _actionBallOnGround ??= ReleaseBall;

    public Ball? CreateBall(int combo)
    {
        _actionBallOnGround ??= ReleaseBall;
        if (pooler is null)
            return null;
        var ball = pooler.Get();
        if (ball is null)
            return null;
        ball.ResetBall(combo, _actionBallOnGround);
        // The balls of a level come in pairs, the local player's first: it takes the odd count's look.
        ball.SetMaterial(Out.Count % 2 == 0 ? ballMaterialMyPlayer : ballMaterialOtherPlayer);
        return ball;
    }

    public void ResetAllBall()
    {
        foreach (var ball in Out.ToArray())
        {
            ball.ResetPropertiesBall();
            ReleaseBall(ball);
        }
    }

    public void ReleaseBall(Ball ball)
    {
        if (pooler is not null && Out.Contains(ball))
            pooler.Release(ball);
    }

    public bool IsHasThrowingBall() => Out.Any(ball => ball.StatusBall == StatusBall.Throwing);

    public bool IsOnGround() => Out.All(ball => ball.StatusBall == StatusBall.IsOnGround);
}
