using Zavrin.Engine.Core;
using MemoryCard;

namespace Zavrin;

/// <summary>The two pop-ups of an answer's points: the normal points and the time bonus.</summary>
public sealed class TypingRacePointEffect : Behaviour
{
    public PointBonus? normal;
    public PointBonus? bonus;

    /// <summary>
    /// Flies the answer's points to the score, then its bonus (both on their way at once would run into each other);
    /// each arrival calls its action, at once for 0 points.
    /// </summary>
    public void ShowAndMove(int normalPoints, int bonusPoints, Action? normalArrived, Action? bonusArrived) =>
        Fly(normal, normalPoints, () =>
        {
            normalArrived?.Invoke();
            Fly(bonus, bonusPoints, bonusArrived);
        });

    public void Show(int normalPoints, int bonusPoints)
    {
        normal?.ShowBonusPoint(normalPoints);
        bonus?.ShowBonusPoint(bonusPoints);
    }

    private static void Fly(PointBonus? popup, int points, Action? arrived)
    {
        if (popup is null || points == 0)
        {
            arrived?.Invoke();
            return;
        }
        popup.ShowBonusPointMove(points, arrived);
    }
}
