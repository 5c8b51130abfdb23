using System.Numerics;
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Images;
using Zavrin.Engine.UI.Typography;

namespace Zavrin.MiniGame.ThrowBall;

/// <summary>An answer balloon of the falling row; a ball that reaches it decides the row.</summary>
public class Balloon : Behaviour
{
    public const float Radius = 0.9f;

    public ThrowBallConfig config = new();
    public ThrowBallCollisionVariable collisionTrigger = new();
    public Text? wordText;
    public ValueAsset<Vector2> posCol = new();
    public List<Sprite> iconBalloons = [];
    public Image? iconBalloon;
    public ValueAsset<int> bonusScore = new();
    private bool _isCorrectWord;

    /// <summary>The row holder's height, read when a ball hits.</summary>
    public Func<float>? RowHeight { get; set; }

    public bool IsCorrectWord => _isCorrectWord;

    public void Init(MiniGameAnswerDTO answer)
    {
        if (iconBalloon is not null)
        {
            if (iconBalloons.Count > 0)
                iconBalloon.Sprite = iconBalloons[Random.Shared.Next(iconBalloons.Count)];
            iconBalloon.GameObject.SetActive(true);
        }
        if (wordText is not null)
            wordText.Value = Text.Escape(answer.content ?? string.Empty);
        _isCorrectWord = answer.isCorrect;
    }

    /// <summary>Points of a hit at height <paramref name="h"/>: the share of the way from the bottom line to the top, rounded up.</summary>
    public static int Points(float h, ThrowBallConfig config) =>
        (int)Math.Ceiling((h - config.limitDown) * (double)config.maxAddScore / (config.limitTop - config.limitDown));

    public void OnHit(BallThrow ball)
    {
        if (!ball.CompareTag(config.ballTag) || collisionTrigger.IsPending || iconBalloon?.GameObject.ActiveSelf == false || !GameObject.ActiveInHierarchy)
            return;
        posCol.Value = iconBalloon is not null ? new Vector2(iconBalloon.Transform.Position.X, iconBalloon.Transform.Position.Y) : Vector2.Zero;
        bonusScore.Value = Points(RowHeight?.Invoke() ?? 0, config);
        collisionTrigger.Value = _isCorrectWord ? ThrowBallCollisionType.Correct : ThrowBallCollisionType.InCorrect;
        iconBalloon?.GameObject.SetActive(false);
    }
}
