using System.Numerics;
using Zavrin.Engine.Core;

namespace Zavrin.MiniGames.Basketball;

/// <summary>The volume inside the net: a ball that drops into it during its flight scores, once.</summary>
public sealed class BasketballNet : BallVolume
{
    public BasketballGamePlay? gamePlay;
    public BasketballScore? basketballScore;
    public BasketballCameraController? cameraController;
    public BasketballNetLook? netAnim;
    public BasketballParticles? netParticles;
    public BasketballShowBonusScore? showScore;
    public BasketballShowComboScore? showCombo;
    /// <summary>The volume: a short cylinder inside the net, <see cref="depth"/> under the rim's centre (the object).</summary>
    public float radius = 0.22f;
    public float halfHeight = 0.12f;
    /// <summary>Deep enough that a ball bouncing on the rim and out again has not passed through.</summary>
    public float depth = 0.2f;

    public override bool Contains(Vector3 position)
    {
        var d = position - (Transform.Position - new Vector3(0, depth, 0));
        return MathF.Abs(d.Y) <= halfHeight && d.X * d.X + d.Z * d.Z <= radius * radius;
    }

    public override void OnBallEnter(Ball ball)
    {
        // A ball counts once, and only while it flies: one that rolls back in, or lies on the floor, scores nothing.
        if (ball.StatusBall != StatusBall.Throwing || ball.HasScored || basketballScore is null)
            return;
        ball.HasScored = true;
        var points = basketballScore.CalculatorScore(ball);
        netParticles?.Play();
        gamePlay?.SetStatusLevel(ball, StatusLevel.Correct);
        ball.ShowHideVfx(false);
        netAnim?.Play("Net");
        gamePlay?.Sound?.PlayScore();
        if (!ball.IsMyPlayerOwner || gamePlay is null)
            return;
        gamePlay.LogAnalyticsTurn(true);
        cameraController?.CameraFollowPlayer();
        var combo = ball.ComboCurrent;
        gamePlay.NoteLocalHit(combo);
        if (combo < 1)
            showScore?.ShowBonusScore(points);
        else
            showCombo?.ShowComboScore(gamePlay, combo, points);
    }
}
