using System.Numerics;

namespace Zavrin.MiniGames.Basketball;

/// <summary>The floor's volume: a flying ball that reaches the floor ends its flight there.</summary>
public sealed class BasketballPlane : BallVolume
{
    public BasketballGamePlay? gamePlay;
    public BasketballCameraController? cameraController;
    /// <summary>The floor's top height and the balls' radius: a ball whose bottom is this close to the floor touches it.</summary>
    public float floorHeight;
    public float ballRadius = 0.12f;

    public override bool Contains(Vector3 position) => position.Y - ballRadius <= floorHeight + 0.03f;

    public override void OnBallEnter(Ball ball)
    {
        if (ball.StatusBall == StatusBall.Hit)
            return;
        ball.ShowHideVfx(false);
        if (ball.IsMyPlayerOwner && gamePlay is not null)
        {
            cameraController?.CameraFollowPlayer();
            if (gamePlay.IsMyStatusLevelNone())
                gamePlay.LogAnalyticsTurn(false);
        }
        gamePlay?.SetStatusLevel(ball, StatusLevel.Cancel);
        ball.Land();
        gamePlay?.Sound?.PlayBounce();
        gamePlay?.CheckAllBallOnGround();
    }
}
