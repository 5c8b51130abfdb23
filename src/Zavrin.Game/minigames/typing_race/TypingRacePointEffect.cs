using Zavrin.Engine.Core;
using MemoryCard;

namespace Zavrin;

/// <summary>The two pop-ups of an answer's points: the normal points and the time bonus.</summary>
public sealed class TypingRacePointEffect : Behaviour
{
    public PointBonus? normal;
    public PointBonus? bonus;

    /// <summary>Flies both to their targets; each arrival calls its action, at once for 0 points.</summary>
    public void ShowAndMove(int normalPoints, int bonusPoints, Action? normalArrived, Action? bonusArrived)
    {
        Fly(normal, normalPoints, normalArrived);
        Fly(bonus, bonusPoints, bonusArrived);
    }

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
