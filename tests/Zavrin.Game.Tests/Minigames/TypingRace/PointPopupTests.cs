/*
 * Runs the two pop-ups of one answer from their start to the score label in the corner and looks
 * at them on every check of the wait. The callbacks record who arrived, which ends the wait and
 * also proves that the points come in before the bonus.
 */
using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Game.Tests.Core;
using Zavrin.UiKit;

namespace Zavrin.Game.Tests.Minigames.TypingRace;

/// <summary>An answer's two points pop-ups as the race screens build them, on their way to the score.</summary>
public sealed class PointPopupTests : GameTest
{
    [Fact]
    public void The_points_and_the_bonus_never_stand_over_each_other_and_both_reach_the_score()
    {
        var screen = GameObject.CreateUI("Canvas");
        screen.RectTransform!.SizeDelta = new Vector2(1280, 720);
        var score = GameObject.CreateUI("Score", screen.Transform);
        UiFactory.Place(score.RectTransform!, new Vector2(1, 1), new Vector2(-60, -40), new Vector2(120, 60));
        var effect = TypingRaceLook.PointEffect(screen.Transform, score.Transform);
        NextFrame();
        var arrived = new List<string>();
        effect.ShowAndMove(110, 52, () => arrived.Add("points"), () => arrived.Add("bonus"));
        var overlaps = 0;
        GameTimeUntil(() =>
        {
            // Compared only while both are active, since a hidden pop-up covers nothing. Counting
            // instead of asserting here lets the flight finish before the verdict.
            if (effect.normal!.GameObject.ActiveSelf && effect.bonus!.GameObject.ActiveSelf
                && Shown(effect.normal).Overlaps(Shown(effect.bonus)))
                overlaps++;
            return arrived.Count == 2;
        }, "both pop-ups at the score", 5);
        Assert.Equal(0, overlaps);
        Assert.Equal(["points", "bonus"], arrived);
    }

    // Where a pop-up's number shows, as big as it is drawn.
    private static RectF Shown(MemoryCard.PointBonus popup) => popup.txtPoin!.RectTransform.WorldRect;
}
